/*
 * Draws one flat-topped hexagon around its own centre, as a coloured piece, a stone sprite or an
 * empty slot according to the kind fixed at construction, and holds the sizes by which HexGrid
 * places cells.
 */
namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>One hexagon: a cell of the board or the tray, a stone, or part of a piece.</summary>
public sealed class Tile : Graphic
{
    public const float EDGE_SIZE = 42;
    public const float WIDTH = 2 * EDGE_SIZE;
    /// <summary>
    /// Close to EDGE_SIZE times the square root of 3, about 72.746, the height of a regular
    /// hexagon.
    /// </summary>
    public const float HEIGHT = 72.744f;

    private const float SlotRadius = EDGE_SIZE - 2.5f;

    /// <summary>
    /// Slightly larger than the drawn hexagon, so that neighbours in a piece leave no seam for the
    /// pointer.
    /// </summary>
    private static readonly Outline HitArea = Outline.Regular(6, EDGE_SIZE + 0.5f, firstCornerDegrees: 0);

    private readonly Sprite? _stone;

    public Tile(Type kind, Color color = default)
    {
        (type, Color, HitShape) = (kind, color, HitArea);
        _stone = kind == Type.Stone ? Art("jigsaw_stone") : null;
        this.Sized(WIDTH, HEIGHT);
    }

    public enum Type
    {
        Background,
        Normal,
        Stone,
    }

    public Type type { get; }

    protected override void OnDraw(Painter painter)
    {
        switch (type)
        {
            case Type.Normal:
                painter.HexPiece(Vector2.Zero, EDGE_SIZE, Color, flatTop: true);
                break;
            case Type.Stone:
                painter.Sprite(_stone, Rect);
                break;
            default:
                painter.HexSlot(Vector2.Zero, SlotRadius, Color, flatTop: true);
                break;
        }
    }
}
