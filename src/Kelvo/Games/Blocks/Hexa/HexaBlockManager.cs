namespace Kelvo.Games.Blocks.Hexa;

/// <summary>The rules of the hexagon game. With a timer or bombs, only its columns and rows are lines.</summary>
public sealed class HexaBlockManager(GameMode mode, Random random)
    : BlockGame(mode, BlockBoard.Hexagon(Side, withDiagonals: mode == GameMode.hexa), new HexaBlockTrayManager(random), random)
{
    public const int Side = 5;

    private const int MovesBetweenCoins = 9;

    protected override bool UndoReplacesPieces => false;

    /// <summary>A move scores its lines or, when it completes none, its cells.</summary>
    protected override Clearing ClearAndScore(Block piece)
    {
        var clearing = CheckForRowColumn();
        UpdateScore(clearing.Points > 0 ? clearing.Points : piece.ObjectDetails.totalBlocks * PointsPerCell);
        return clearing;
    }

    protected override void FinishMove()
    {
        Tray.OnPlacingBlock();
        CheckForRestObjectPlacing();
        AdvanceBombs();
        PlaceItem(MovesBetweenCoins);
    }

    protected override void GiveBackTime(Countdown countdown) => countdown.RestartTimer(Countdown.UndoBonus);

    protected override int CoinsInItem()
    {
        ReadOnlySpan<int> mostByTier = Mode switch
        {
            GameMode.bomb => [2, 3, 4],
            GameMode.timer => [1, 3, 3],
            _ => [1, 2, 3],
        };
        return Random.Next(1, mostByTier[Tray.blockProbabilityIndex] + 1);
    }
}
