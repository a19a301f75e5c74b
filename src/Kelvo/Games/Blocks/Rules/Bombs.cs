namespace Kelvo.Games.Blocks;

/// <summary>The rules of the bomb mode.</summary>
public static class Bombs
{
    public const int ShortestFuse = 6;
    public const int LongestFuse = 9;

    private const int MovesBetween = 5;
    private const int MostOnBoard = 10;

    public static bool HasExploded(BlockBoard board) => board.BlockList.Any(cell => cell.Bomb?.counter <= 0);

    /// <summary>Takes a move off every fuse.</summary>
    public static void BombCounter(BlockBoard board) => ChangeFuses(board, moves => moves - 1);

    /// <summary>Without this, a revive would put the player one move before the same explosion.</summary>
    public static void RenewFuses(BlockBoard board) => ChangeFuses(board, moves => Math.Max(moves, ShortestFuse));

    /// <summary>Every fifth move brings bombs, and more of them as the game goes on.</summary>
    public static void PlaceBomb(BlockBoard board, int totalMoves, Random random)
    {
        var due = totalMoves switch
        {
            _ when totalMoves % MovesBetween != 0 => 0,
            <= 50 => 1,
            <= 100 => 2,
            _ => 3,
        };
        var room = MostOnBoard - board.BlockList.Count(cell => cell.Bomb is not null);
        for (var i = 0; i < Math.Min(due, room); i++)
        {
            board.PickPlainCell(random)?.Bomb = new BombModedetails(random.Next(ShortestFuse, LongestFuse + 1));
        }
    }

    private static void ChangeFuses(BlockBoard board, Func<int, int> change)
    {
        foreach (var cell in board.BlockList)
        {
            if (cell.Bomb is { } bomb)
            {
                cell.Bomb = new BombModedetails(change(bomb.counter));
            }
        }
    }
}
