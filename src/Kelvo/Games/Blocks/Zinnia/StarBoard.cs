using System.Globalization;

namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>A flower's way from one cell to another.</summary>
public readonly record struct StarMove(Vector2Int From, Vector2Int To);

/// <summary>The ten by ten bed of flowers, each a colour index. Column 0 is on the left and row 0 at the bottom.</summary>
public sealed class StarBoard
{
    public const int Side = 10;
    public const int ColorCount = 5;

    private const string EntrySeparator = "||";

    // From the top row down.
    private const string FirstPlayRows =
        "1312232144" + "1234402221" + "3114413330" + "3314403312" + "2224403331" +
        "2223013322" + "3003303330" + "4440104143" + "1211112010" + "3434020240";

    private static readonly Vector2Int[] Steps = [Vector2Int.Right, Vector2Int.Left, Vector2Int.Down, Vector2Int.Up];

    private static readonly Vector2Int[] RowByRow =
        [.. Enumerable.Range(0, Side * Side).Select(index => new Vector2Int(index % Side, index / Side))];

    private readonly int?[,] _starsMatrix = new int?[Side, Side];

    /// <summary>The occupied cells, row by row from the bottom left.</summary>
    public IEnumerable<Vector2Int> Cells => RowByRow.Where(cell => this[cell] is not null);

    /// <summary>The occupied cells, column by column from the bottom left.</summary>
    public IEnumerable<Vector2Int> CellsByColumn => Cells.OrderBy(cell => cell.X);

    /// <summary>Null for an empty cell, and for one off the board.</summary>
    public int? this[Vector2Int cell]
    {
        get => IsInside(cell) ? _starsMatrix[cell.X, cell.Y] : null;
        set => _starsMatrix[cell.X, cell.Y] = value;
    }

    public static StarBoard Dealt(Random random) => Filled(_ => random.Next(ColorCount));

    /// <summary>The board on which the game is taught.</summary>
    public static StarBoard FirstPlay() => Filled(cell => FirstPlayRows[(Side - 1 - cell.Y) * Side + cell.X] - '0');

    /// <summary>Null for an empty text and, with a log line, for a damaged one.</summary>
    public static StarBoard? FromString(string text)
    {
        if (text.Length == 0)
        {
            return null;
        }

        var board = new StarBoard();
        foreach (var entry in text.Split(EntrySeparator))
        {
            if (Array.ConvertAll(entry.Split('|'), Number) is not [var x, var y, >= 0 and < ColorCount and var color]
                || !IsInside(new Vector2Int(x, y)))
            {
                EngineLog.Warning($"A saved flower board could not be read and is dropped: '{entry}'");
                return null;
            }

            board[new Vector2Int(x, y)] = color;
        }

        return board;

        static int Number(string digits) =>
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
    }

    public override string ToString() => string.Join(EntrySeparator, Cells.Select(cell => $"{cell.X}|{cell.Y}|{this[cell]}"));

    /// <summary>The group of an occupied cell, nearest cells first.</summary>
    public List<Vector2Int> GetSelectedList(Vector2Int start)
    {
        List<Vector2Int> group = [start];
        for (var i = 0; i < group.Count; i++)
        {
            group.AddRange([.. LikeNeighbours(group[i]).Except(group)]);
        }

        return group;
    }

    /// <summary>No flower has a neighbour of its own colour.</summary>
    public bool IsEnded() => !Cells.SelectMany(LikeNeighbours).Any();

    /// <summary>Lets the flowers fall and closes empty columns to the left. Each move ends on a cell free by then.</summary>
    public List<StarMove> adjustMatrix()
    {
        var moves = CellsByColumn
            .GroupBy(cell => cell.X)
            .SelectMany((column, x) => column.Select((cell, y) => new StarMove(cell, new Vector2Int(x, y))))
            .Where(move => move.From != move.To)
            .ToList();
        foreach (var (from, to) in moves)
        {
            (this[to], this[from]) = (this[from], null);
        }

        return moves;
    }

    /// <summary>Deals the same flowers onto the same cells in another order, and tells where each came from.</summary>
    public List<StarMove> Shuffle(Random random)
    {
        var records = Cells.Select(cell => (Cell: cell, Color: this[cell])).ToArray();
        for (var count = records.Length; count > 1; count--)
        {
            var drawn = random.Next(count);
            (records[count - 1], records[drawn]) = (records[drawn], records[count - 1]);
        }

        List<StarMove> moves = [];
        foreach (var (cell, record) in Cells.Zip(records))
        {
            this[cell] = record.Color;
            moves.Add(new StarMove(record.Cell, cell));
        }

        return moves;
    }

    private static bool IsInside(Vector2Int cell) => cell is { X: >= 0 and < Side, Y: >= 0 and < Side };

    private static StarBoard Filled(Func<Vector2Int, int> colorAt)
    {
        var board = new StarBoard();
        foreach (var cell in RowByRow)
        {
            board[cell] = colorAt(cell);
        }

        return board;
    }

    private IEnumerable<Vector2Int> LikeNeighbours(Vector2Int cell) =>
        Steps.Select(step => cell + step).Where(neighbour => this[neighbour] == this[cell]);
}
