namespace Kelvo.Games.Blocks;

/// <summary>The step from one cell of a line to the next.</summary>
public readonly record struct RowColumnData(int AddtoRow, int AddtoColumn)
{
    public static readonly RowColumnData Row = new(0, 1);
    public static readonly RowColumnData Column = new(1, 0);
    public static readonly RowColumnData Diagonal = new(1, 1);
}

/// <summary>The cells of a board and the lines that can be completed on it. Rows count from the top.</summary>
public sealed class BlockBoard
{
    private readonly BlockData?[,] _grid;

    private BlockBoard(int size, Func<int, int, bool> hasCell, bool withDiagonals)
    {
        Size = size;
        BlockList =
        [
            .. from row in Enumerable.Range(0, size)
               from column in Enumerable.Range(0, size)
               where hasCell(row, column)
               select new BlockData(row, column),
        ];
        _grid = new BlockData?[size, size];
        foreach (var cell in BlockList)
        {
            _grid[cell.rowId, cell.columnId] = cell;
        }

        RowColumnData[] directions = withDiagonals
            ? [RowColumnData.Diagonal, RowColumnData.Column, RowColumnData.Row]
            : [RowColumnData.Column, RowColumnData.Row];
        Lines =
        [
            .. from step in directions
               from start in BlockList
               where GetBlockData(start.rowId - step.AddtoRow, start.columnId - step.AddtoColumn) is null
               let line = Walk(start, step).ToArray()
               where line.Length > size / 2
               select line,
        ];
    }

    /// <summary>The number of rows, and of columns.</summary>
    public int Size { get; }

    /// <summary>Every cell, row by row.</summary>
    public IReadOnlyList<BlockData> BlockList { get; }

    /// <summary>Every line, in the order in which full ones are cleared. The stubs across a corner are no lines.</summary>
    public IReadOnlyList<BlockData[]> Lines { get; }

    public static BlockBoard Square(int size, bool withDiagonals = false) => new(size, (_, _) => true, withDiagonals);

    /// <summary>A hexagon of hexagons, in which each row starts half a cell left of the row above.</summary>
    public static BlockBoard Hexagon(int side, bool withDiagonals = true) =>
        new(2 * side - 1, (row, column) => Math.Abs(row - column) < side, withDiagonals);

    public BlockData? GetBlockData(int row, int column) => (uint)row < Size && (uint)column < Size ? _grid[row, column] : null;

    /// <summary>The cell that a part of a piece lands on, or null when that is off the board.</summary>
    public BlockData? Under(BlockShapeDetails part, BlockData anchor) =>
        GetBlockData(anchor.rowId + part.rowID, anchor.columnId + part.columnId);

    /// <summary>The fit test: every cell of the piece lands on an empty cell.</summary>
    /// <remarks>
    /// Asked of every cell for every piece in the tray after each move, so it is written as loops: a query's closure and
    /// enumerator for each cell were a fifth of a move's garbage.
    /// </remarks>
    public bool CheckForEmptyBlocks(BlockData anchor, Block piece)
    {
        var parts = piece.Cells;
        for (var index = 0; index < parts.Count; index++)
        {
            if (Under(parts[index], anchor) is not { isFilled: false })
            {
                return false;
            }
        }

        return true;
    }

    public bool HasRoomFor(Block piece)
    {
        for (var index = 0; index < BlockList.Count; index++)
        {
            if (CheckForEmptyBlocks(BlockList[index], piece))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sets down a piece that fits.</summary>
    public void Fill(BlockData anchor, Block piece)
    {
        foreach (var part in piece.Cells)
        {
            Under(part, anchor)!.Color = part.blockColorName;
        }
    }

    public List<BlockData[]> FullLines()
    {
        List<BlockData[]> full = [];
        for (var index = 0; index < Lines.Count; index++)
        {
            if (Array.TrueForAll(Lines[index], static cell => cell.isFilled))
            {
                full.Add(Lines[index]);
            }
        }

        return full;
    }

    /// <summary>The cells from <paramref name="start"/> to the edge of the board.</summary>
    public IEnumerable<BlockData> Walk(BlockData start, RowColumnData step)
    {
        for (var cell = start; cell is not null; cell = Next(cell, step))
        {
            yield return cell;
        }
    }

    /// <summary>A random cell for a new bomb or coin item; null when there is none.</summary>
    public BlockData? PickPlainCell(Random random) =>
        BlockList.Where(cell => cell.IsPlain).ToList() is { Count: > 0 } cells ? random.Pick(cells) : null;

    private BlockData? Next(BlockData cell, RowColumnData step) =>
        GetBlockData(cell.rowId + step.AddtoRow, cell.columnId + step.AddtoColumn);
}
