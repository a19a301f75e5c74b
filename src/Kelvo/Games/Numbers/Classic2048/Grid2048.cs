namespace Kelvo.Games.Numbers.Classic2048;

/// <summary>One tile's part in a swipe.</summary>
/// <param name="mergeNewValue">What it becomes by absorbing the tile where it lands; 0 when it only slides.</param>
public readonly record struct TileMoveData(Vector2Int From, Vector2Int To, int mergeNewValue)
{
    public bool isMerge => mergeNewValue > 0;

    public bool isWinMove => mergeNewValue == Grid2048.WinningValue;
}

/// <summary>The rules of 2048: the values of the cells (0 for empty; y is up), the score, and the way back.</summary>
public sealed class Grid2048(Random random)
{
    public const int GRID_SIZE = 4;
    public const int WinningValue = 8192;

    private const float ShareOfTwos = 0.9f;

    private readonly Stack<GameSnapshot> _snapshotHistory = new();
    private int[,] _values = new int[GRID_SIZE, GRID_SIZE];

    /// <summary>Column by column, from the bottom left.</summary>
    public static IReadOnlyList<Vector2Int> Cells { get; } =
        [.. Enumerable.Range(0, GRID_SIZE * GRID_SIZE).Select(index => new Vector2Int(index / GRID_SIZE, index % GRID_SIZE))];

    public int Score { get; set; }

    public int UndoCount => _snapshotHistory.Count;

    public IEnumerable<Vector2Int> Occupied => Cells.Where(cell => this[cell] != 0);

    public bool CanMove => Cells.Any(cell => this[cell] == 0 || Equal(cell, Vector2Int.Right) || Equal(cell, Vector2Int.Up));

    public int this[Vector2Int cell]
    {
        get => _values[cell.X, cell.Y];
        set => _values[cell.X, cell.Y] = value;
    }

    public static bool isInArea(Vector2Int cell) => cell is { X: >= 0 and < GRID_SIZE, Y: >= 0 and < GRID_SIZE };

    public static int GetMoveScore(IEnumerable<TileMoveData> moves) => moves.Sum(move => move.mergeNewValue);

    public void Clear()
    {
        Array.Clear(_values);
        Score = 0;
        ClearHistory();
    }

    public void ClearHistory() => _snapshotHistory.Clear();

    /// <summary>Slides and merges, nearest the edge first. A swipe that moves nothing leaves no step to undo.</summary>
    public List<TileMoveData> Move(Vector2Int direction)
    {
        var before = Snapshot();
        List<TileMoveData> moves = [];
        foreach (var from in Occupied.OrderByDescending(cell => Vector2.Dot(cell, direction)))
        {
            var to = from;
            while (isInArea(to + direction) && this[to + direction] == 0)
            {
                to += direction;
            }

            var (value, next) = (this[from], to + direction);
            var merges = isInArea(next) && this[next] == value && !moves.Exists(move => move.isMerge && move.To == next);
            if (merges || to != from)
            {
                moves.Add(merges ? new TileMoveData(from, next, 2 * value) : new TileMoveData(from, to, 0));
                (this[from], this[moves[^1].To]) = (0, merges ? 2 * value : value);
            }
        }

        if (moves.Count > 0)
        {
            _snapshotHistory.Push(before);
            Score += GetMoveScore(moves);
        }

        return moves;
    }

    /// <summary>Puts a 2, or now and then a 4, on an empty cell; null on a full board.</summary>
    public Vector2Int? Spawn()
    {
        if (Cells.Except(Occupied).ToList() is not { Count: > 0 } empty)
        {
            return null;
        }

        var cell = random.Pick(empty);
        this[cell] = random.Chance(ShareOfTwos) ? 2 : 4;
        return cell;
    }

    public bool Undo()
    {
        if (!_snapshotHistory.TryPop(out var snapshot))
        {
            return false;
        }

        (_values, Score) = snapshot;
        return true;
    }

    /// <summary>Deals the values anew over the cells they hold, which cannot be undone. False with fewer than two.</summary>
    public bool Shuffle()
    {
        var cells = Occupied.ToArray();
        if (cells.Length < 2)
        {
            return false;
        }

        var values = Array.ConvertAll(cells, cell => this[cell]);
        random.Shuffle(cells);
        foreach (var (cell, value) in cells.Zip(values))
        {
            this[cell] = value;
        }

        ClearHistory();
        return true;
    }

    public void Remove(Vector2Int cell)
    {
        _snapshotHistory.Push(Snapshot());
        this[cell] = 0;
    }

    private bool Equal(Vector2Int cell, Vector2Int side) => isInArea(cell + side) && this[cell + side] == this[cell];

    private GameSnapshot Snapshot() => new((int[,])_values.Clone(), Score);

    private readonly record struct GameSnapshot(int[,] gridValues, int score);
}
