/*
 * Maps cells to pixels around the board's centre and back, and paints the slots and the exit gate.
 * Pitch, RectOf and CellAt share _size, which Lay sets, so drawing, dragging and hit-testing agree
 * on one grid.
 */
namespace Kelvo.Games.Unblock;

public abstract partial class ExitBoard
{
    /// <summary>Narrower than other boards, to leave room for the exit.</summary>
    public const float CardSide = 900;

    private const float FieldSide = 864;
    private const float GapShare = 0.035f;
    private const float GateLength = 60;

    private readonly Node _blockLayer = new();
    private readonly Sprite? _arrow = Art("icon_forward");
    /// <summary>
    /// Holds until Lay stores a level's size, so the empty board has slots to draw. Clearing a
    /// level leaves it unchanged.
    /// </summary>
    private Vector2Int _size = new(6, 6);

    /// <summary>From one cell to the next.</summary>
    public float Pitch => FieldSide / Math.Max(_size.X, _size.Y);

    protected Particles Effects { get; } = new();

    /// <summary>Where a block is drawn, from the board's centre.</summary>
    public Rect RectOf(Bar bar) =>
        new Rect((new Vector2(bar.X, bar.Y) - (Vector2)_size / 2) * Pitch, new Vector2(bar.Width, bar.Height) * Pitch)
            .Inset(Pitch * GapShare);

    protected override void OnDraw(Painter painter)
    {
        for (var y = 0; y < _size.Y; y++)
        {
            for (var x = 0; x < _size.X; x++)
            {
                // Without a level the exit's row is null and equals no y, so the slots stay plain.
                painter.Slot(RectOf(new Vector2Int(x, y)), y == Data?.Exit.Y ? Palette.Red.Backdrop() : Palette.Paper);
            }
        }

        if (Data is { Exit: var exit })
        {
            DrawGate(painter, RectOf(exit) with { Width = GateLength });
        }
    }

    private Rect RectOf(Vector2Int cell) => RectOf(Bar.Cell(cell));

    private void DrawGate(Painter painter, Rect gate)
    {
        painter.Box(gate, Palette.Red.Lighter(0.72f), 22);
        if (!isWinGame)
        {
            painter.Sprite(_arrow, Rect.Around(gate.Center, 48), Palette.Red);
        }
    }

    /// <summary>
    /// Reverses RectOf but ignores its inset, so a press in the gap between blocks still hits a
    /// cell. On a 6 by 6 board the pitch is 144, and x = -432 gives column 0. Floor keeps a point
    /// just left of that at -1, where a bare cast would pull it into column 0.
    /// </summary>
    private Vector2Int CellAt(Vector2 point)
    {
        var cell = point / Pitch + (Vector2)_size / 2;
        return new Vector2Int((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y));
    }
}
