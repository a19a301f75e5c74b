/*
 * Sets the board, the tray and the scoring of the 10x10 game by its mode. ClearAndScore pays for
 * the piece and then for what it clears, and FinishMove advances the bombs and brings the tray up
 * to date. The colour mode clears runs of one colour instead of full lines and places no items.
 */
namespace Kelvo.Games.Blocks.Block1010;

/// <summary>The rules of the 10x10 game, in all its modes.</summary>
public sealed class Block1010Controller(GameMode mode, Random random)
    : BlockGame(mode, BoardOf(mode), new Block1010TrayManager(mode, random), random)
{
    public const int BoardSize = 10;

    private const int HexaModeSize = 9;
    private const int MovesBetweenCoins = 20;
    private const int FactorPerBomb = 2;

    protected override bool UndoReplacesPieces => true;

    protected override Clearing ClearAndScore(Block piece)
    {
        UpdateScore(piece.ObjectDetails.totalBlocks * PointsPerCell);
        var clearing = Mode == GameMode.color ? ColorMatches.Clear(Board) : WithBombBonus(CheckForRowColumn());
        UpdateScore(clearing.Points);
        return clearing;
    }

    protected override void FinishMove()
    {
        AdvanceBombs();
        Tray.OnPlacingBlock();
        // Comes after the tray call, so the check sees the tray as that call leaves it.
        CheckForRestObjectPlacing();
        if (Mode != GameMode.color)
        {
            PlaceItem(MovesBetweenCoins);
        }
    }

    private static BlockBoard BoardOf(GameMode mode) =>
        mode == GameMode.hexa ? BlockBoard.Square(HexaModeSize, withDiagonals: true) : BlockBoard.Square(BoardSize);

    private static Clearing WithBombBonus(Clearing clearing)
    {
        var defused = 0;
        for (var index = 0; index < clearing.Cells.Count; index++)
        {
            defused += clearing.Cells[index].Bomb is null ? 0 : 1;
        }

        // A clearing worth 100 pays 200 with one bomb and 600 with three. Without the case for
        // zero, a clearing with no bombs would be multiplied by 0.
        return defused == 0 ? clearing : clearing with { Points = clearing.Points * FactorPerBomb * defused };
    }
}
