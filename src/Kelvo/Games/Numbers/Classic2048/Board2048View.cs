/*
 * Shows the tiles of a Grid2048 and animates changes that the grid has already made. The map _grid
 * is updated at once while the pictures follow, and _activeAnimCount counts the motions still
 * running, so that the manager can wait for AreAllTilesDone. Show rebuilds everything from the
 * grid; Spawn, Slide and Smash change single tiles and rely on the map having kept step.
 */
namespace Kelvo.Games.Numbers.Classic2048;

/// <summary>The tiles of 2048 and their motion, in the board's own units.</summary>
public sealed class Board2048View : Node
{
    public const float Pitch = 170;

    private const float MOVE_DURATION = 0.08f;
    private const float SCALE_DURATION = 0.025f;
    private const float PulseScale = 1.875f;

    private static readonly Vector2 Middle = new((Grid2048.GRID_SIZE - 1) / 2f);
    private static readonly BurstStyle Shards = new() { Count = 12, Size = 26, Speed = 420, Gravity = 1100 };

    private readonly Dictionary<Vector2Int, Tile2048> _grid = [];
    private readonly Pool<Tile2048> _tiles;
    private readonly Particles _particles = new();
    private readonly CleanBlock _cleanBlock = new(150);
    private int _activeAnimCount;

    public Board2048View(Action<Tile2048> onTileClicked)
    {
        _tiles = new Pool<Tile2048>(Add(new Node()), () =>
        {
            var tile = new Tile2048();
            // Hooked when the tile is made, not in Spawn, because a pooled tile is used again and
            // would gather one more handler each time.
            tile.Pointer.Click += _ => onTileClicked(tile);
            return tile;
        });
        this.With(_particles, _cleanBlock);
    }

    public static Vector2 GridToLocalPos(Vector2Int cell) => (cell - Middle) * Pitch;

    public static Vector2Int LocalPosToGrid(Vector2 point)
    {
        // Rounds to the nearest cell centre: (80, -200) gives (1.97, 0.32) and so cell (2, 0). The
        // result is not clamped, so a point off the board gives a cell outside the grid.
        var cell = Vector2.Round(point / Pitch + Middle);
        return new Vector2Int((int)cell.X, (int)cell.Y);
    }

    public bool AreAllTilesDone() => _activeAnimCount <= 0;

    /// <summary>Drops whatever is in motion and shows the grid as it is.</summary>
    public void Show(Grid2048 grid)
    {
        // Dropped motions cannot be relied on to count themselves down, so the counter is set to 0
        // along with them.
        this.KillAllTweens();
        (_activeAnimCount, _cleanBlock.Active) = (0, false);
        _grid.Clear();
        _tiles.ReturnAll();
        foreach (var cell in grid.Occupied)
        {
            Spawn(cell, grid[cell]);
        }
    }

    public void Spawn(Vector2Int cell, int value)
    {
        var tile = _grid[cell] = _tiles.Take();
        (tile.Cell, tile.Position) = (cell, GridToLocalPos(cell));
        tile.Init(value);
    }

    /// <summary>
    /// Moves must come in the order Grid2048.Move lists them, nearest the edge first. Then a tile
    /// that leaves a cell is out of the map before the next one lands there, and a tile still found
    /// at the target is one to merge with.
    /// </summary>
    public void Slide(TileMoveData move)
    {
        var (tile, mergeTarget) = (_grid[move.From], _grid.GetValueOrDefault(move.To));
        _grid.Remove(move.From);
        (_grid[move.To], tile.Cell) = (tile, move.To);
        tile.BringToFront();
        var motion = tile.Sequence().Append(tile.MoveTo(GridToLocalPos(move.To), MOVE_DURATION).Eased(Ease.Linear));
        if (mergeTarget is not null)
        {
            // The arriving tile takes the new value and the old one is hidden only when the slide
            // ends; until then both are seen with their old values.
            motion.Call(Merge)
                .Append(tile.ScaleTo(PulseScale, SCALE_DURATION))
                .Append(tile.ScaleTo(Tile2048.RestScale, SCALE_DURATION));
        }

        _activeAnimCount++;
        motion.Unscaled().Then(() => _activeAnimCount--);

        void Merge()
        {
            tile.Change(move.mergeNewValue);
            mergeTarget.Active = false;
        }
    }

    /// <summary>The tile stays until the hammer falls on it.</summary>
    public void Smash(Tile2048 tile)
    {
        // Leaves the map at once, but counts as a motion until the blow, which keeps the board
        // from being at rest.
        _grid.Remove(tile.Cell);
        _activeAnimCount++;
        _cleanBlock.PlayAnimation(tile.Position, onBlow: () =>
        {
            _particles.Burst(tile.Position, tile.Color, Shards);
            tile.Active = false;
            _activeAnimCount--;
        });
    }

    protected override void OnDraw(Painter painter)
    {
        for (var i = 0; i < Grid2048.Cells.Count; i++)
        {
            // Two units smaller than a tile at rest, which therefore covers its slot.
            painter.Slot(Rect.Around(GridToLocalPos(Grid2048.Cells[i]), Tile2048.TILE_SIZE * Tile2048.RestScale - 2));
        }
    }
}
