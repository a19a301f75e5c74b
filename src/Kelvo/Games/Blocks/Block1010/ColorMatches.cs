namespace Kelvo.Games.Blocks.Block1010;

/// <summary>The colour mode, in which three or more cells of one colour in a straight run clear, and lines do not.</summary>
public static class ColorMatches
{
    private const int ShortestRun = 3;
    private const int PointsPerCell = 30;

    private static readonly RowColumnData Up = new(-1, 0);
    private static readonly RowColumnData Left = new(0, -1);

    public static Clearing Clear(BlockBoard board)
    {
        var cells = board.BlockList
            .OrderBy(cell => cell.columnId)
            .Where(cell => HasMatch(board, cell))
            .SelectMany(cell => GetColoreBlockDataToDestroy(board, cell))
            .Distinct()
            .ToList();
        var rank = cells.Count switch
        {
            0 => 0,
            <= 4 => 1,
            <= 7 => 2,
            _ => 3,
        };
        return new Clearing(cells.ConvertAll(cell => cell.Clear()), PointsPerCell * Math.Max(cells.Count - 2, 0), rank);
    }

    public static bool HasMatch(BlockBoard board, BlockData cell) =>
        cell.isFilled && (HasHorizontalMatch(board, cell) || HasVerticalMatch(board, cell));

    /// <summary>A run in which the row number changes, and which therefore stands upright on the screen.</summary>
    public static bool HasHorizontalMatch(BlockBoard board, BlockData cell) => InColumn(board, cell).Count() + 1 >= ShortestRun;

    /// <summary>A run in which the column number changes.</summary>
    public static bool HasVerticalMatch(BlockBoard board, BlockData cell) => InRow(board, cell).Count() + 1 >= ShortestRun;

    /// <summary>A cell on a run takes along its like neighbours across the run too, however few they are.</summary>
    private static IEnumerable<BlockData> GetColoreBlockDataToDestroy(BlockBoard board, BlockData cell) =>
        [cell, .. InColumn(board, cell), .. InRow(board, cell)];

    private static IEnumerable<BlockData> InColumn(BlockBoard board, BlockData cell) =>
        Alike(board, cell, Up).Concat(Alike(board, cell, RowColumnData.Column));

    private static IEnumerable<BlockData> InRow(BlockBoard board, BlockData cell) =>
        Alike(board, cell, Left).Concat(Alike(board, cell, RowColumnData.Row));

    private static IEnumerable<BlockData> Alike(BlockBoard board, BlockData cell, RowColumnData step) =>
        board.Walk(cell, step).Skip(1).TakeWhile(other => other.Color == cell.Color);
}
