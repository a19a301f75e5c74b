/*
 * Keeps one level's mines and cell states, and works out from them what the game manager asks. The
 * constructor only sizes the board and seeds the generator; the mine set stays empty until
 * PlaceMines runs with the first opened cell. PlaceMines is meant to run once per field, and
 * before Flood, whose spreading depends on counting the mines around a cell.
 */
namespace Kelvo.Games.Logic.Minesweeper;

/// <summary>A level's cells: where the mines lie, and what the player has done to each.</summary>
public sealed class Minefield
{
    private readonly HashSet<(int Row, int Col)> _mines = [];
    private readonly CellState[,] _states;
    private readonly SeededRandom _rng;

    public Minefield(int level)
    {
        (Tier, Rows, Cols, MineCount) = MinesweeperConfig.GetLevelConfig(level);
        _states = new CellState[Rows, Cols];
        // The seed comes from the level and its board alone, so replaying a level starts from the
        // same seed: level 1 gives 8 * 1009 + 8 * 97 + 8 + 100003 = 108859.
        _rng = new SeededRandom(Rows * 1009 + Cols * 97 + MineCount + level * 100003);
    }

    public DifficultyTier Tier { get; }

    public int Rows { get; }

    public int Cols { get; }

    public int MineCount { get; }

    /// <summary>Row by row.</summary>
    public IEnumerable<(int Row, int Col)> Cells => Enumerable.Range(0, Rows * Cols).Select(index => Math.DivRem(index, Cols));

    public IEnumerable<(int Row, int Col)> Mines => Cells.Where(IsMine);

    public CellState this[(int Row, int Col) cell]
    {
        get => _states[cell.Row, cell.Col];
        set => _states[cell.Row, cell.Col] = value;
    }

    public bool Contains((int Row, int Col) cell) => cell.Row >= 0 && cell.Row < Rows && cell.Col >= 0 && cell.Col < Cols;

    public bool IsMine((int Row, int Col) cell) => _mines.Contains(cell);

    public int MinesAround((int Row, int Col) cell) => Around(cell).Count(IsMine);

    /// <summary>Lays the level's own mines, then moves those on and around the first cell opened elsewhere.</summary>
    public void PlaceMines((int Row, int Col) first)
    {
        var cells = Cells.ToArray();
        for (var i = 0; i < MineCount; i++)
        {
            // Draws from slot i onwards; the cell at i then fills the drawn slot, so no cell is
            // drawn twice.
            var drawn = _rng.Next(i, cells.Length);
            _mines.Add(cells[drawn]);
            cells[drawn] = cells[i];
        }

        var safe = Around(first).Append(first).ToHashSet();
        var moved = _mines.RemoveWhere(safe.Contains);
        // The level table leaves at least nine cells without a mine, so there is room for the
        // moved mines and the total stays MineCount.
        var free = Cells.Where(cell => !safe.Contains(cell) && !IsMine(cell)).ToArray();
        _rng.Shuffle(free.AsSpan());
        _mines.UnionWith(free.Take(moved));
    }

    /// <summary>Opens a safe cell and spreads from every cell with no mine around it; answers the cells, nearest first.</summary>
    public List<(int Row, int Col)> Flood((int Row, int Col) start)
    {
        List<(int Row, int Col)> opened = [start];
        this[start] = CellState.Revealed;
        // The list is both result and queue. A cell is marked before it is queued, so it can't
        // enter twice, and flagged cells stay shut.
        for (var i = 0; i < opened.Count; i++)
        {
            if (MinesAround(opened[i]) == 0)
            {
                foreach (var next in Around(opened[i]).Where(cell => this[cell] == CellState.Hidden))
                {
                    this[next] = CellState.Revealed;
                    opened.Add(next);
                }
            }
        }

        return opened;
    }

    private IEnumerable<(int Row, int Col)> Around((int Row, int Col) cell) =>
        MinesweeperConfig.Neighbors.Select(step => (cell.Row + step.Row, cell.Col + step.Col)).Where(Contains);
}
