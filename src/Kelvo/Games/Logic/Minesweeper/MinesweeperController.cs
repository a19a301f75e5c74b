/*
 * Lays out the cells of the current level and hands the manager's cell changes on to them. The
 * reset event runs Build, which sizes the card and fills _cells row by row, the order on which the
 * indexer depends. A change event then looks up its cell and starts the new look after a delay
 * that grows with distance.
 */
using static Kelvo.Games.Logic.Minesweeper.MinesweeperConfig;

namespace Kelvo.Games.Logic.Minesweeper;

/// <summary>The field, on a card as wide as the screen, unless that would make it too tall.</summary>
public sealed class MinesweeperController : Node
{
    private const float CardPadding = 22;
    private const float SpacingShare = 1 / 18f;
    private const float RippleSecondsPerCell = 0.022f;

    private static readonly Vector2 LargestCard = new(Metrics.BoardWidth, 1310);

    private readonly MinesweeperGameManager _game = MinesweeperGameManager.Instance;
    private readonly Grid _grid = new(1, Vector2.One);
    private readonly Box _card = BoardCard().At(0, 0);
    private readonly Particles _debris = new() { Unscaled = true };
    private readonly Pool<MinesweeperCell> _pool;
    private MinesweeperCell[] _cells = [];

    // The cells that change in one frame do so in a ripple from the first of them.
    private (long Frame, Vector2 Origin) _ripple;

    public MinesweeperController()
    {
        _pool = new Pool<MinesweeperCell>(_grid, () => new MinesweeperCell());
        this.With(_card.With(_grid, _debris));
    }

    public MinesweeperCell this[int row, int col] => _cells[row * _game.Cols + col];

    protected override void OnEnabled()
    {
        this.Listen(eEventType.MinesweeperReset, Build);
        this.Listen<int, int, CellVisual>(eEventType.MinesweeperCellChanged, OnCellChanged);
    }

    private void Build()
    {
        var counts = new Vector2(_game.Cols, _game.Rows);
        var fit = (LargestCard - new Vector2(2 * CardPadding)) / counts;
        // The tighter direction decides, and whole units keep the pitch even. The gap is taken out
        // of the pitch, not added to it.
        var pitch = MathF.Floor(Math.Min(fit.X, fit.Y));
        var spacing = new Vector2(pitch * SpacingShare);
        (_grid.Columns, _grid.CellSize, _grid.Gap) = (_game.Cols, new Vector2(pitch) - spacing, spacing);
        // A row of n cells has n - 1 gaps, so one is taken off: 20 rows at pitch 54 take 20 * 54 -
        // 3 = 1077, before padding.
        Size = _card.Size = counts * pitch - spacing + new Vector2(2 * CardPadding);
        var indices = Enumerable.Range(0, _game.Rows * _game.Cols);
        _pool.Show(indices, (cell, index) =>
        {
            cell.Init(index / _game.Cols, index % _game.Cols);
            cell.HitMargin = spacing.X / 2;
        });
        _cells = [.. _pool.InUse];
    }

    private void OnCellChanged(int row, int col, CellVisual visual)
    {
        var (cell, place) = (this[row, col], new Vector2(col, row));
        if (_ripple.Frame != Time.Frame)
        {
            _ripple = (Time.Frame, place);
        }

        // The cell still has its old look here, so when ForceLose announces the hit mine again
        // there is no second burst.
        if (visual == CellVisual.MineExploded && cell.Visual != visual)
        {
            _debris.Burst(cell.Position, Palette.Orange, new BurstStyle { Count = 16, Speed = 900 });
        }

        // A cell 3 columns and 4 rows from the origin is 5 away and starts 0.11 seconds later.
        cell.Show(visual, Vector2.Distance(place, _ripple.Origin) * RippleSecondsPerCell);
    }
}
