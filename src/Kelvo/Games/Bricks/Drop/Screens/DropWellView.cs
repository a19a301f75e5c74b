/*
 * Paints the well from the game manager's current state at each draw and keeps no copy of the
 * bricks. The shadow goes down first, so that real bricks cover it, and Draw then paints each
 * brick by its type. Break adds chips through a separate particle node.
 */
namespace Kelvo.Games.Bricks.Drop;

/// <summary>Draws the well of the drop-brick game straight from its rules.</summary>
public sealed class DropWellView : WellView
{
    private const float CellSize = DropBlockBrick.BRICK_SIZE;

    private static readonly Color Stone = Palette.Muted.Lighter(0.15f);
    private static readonly BurstStyle Chips = new() { Count = 3, Size = 13, Speed = 280, Gravity = 900 };

    private static readonly Color[] ColorsByType =
        [Palette.Teal, Palette.Red, Palette.Yellow, Palette.Purple, Palette.Green, Palette.Orange, Palette.Blue];

    private readonly DropBlockGameManager _game = DropBlockGameManager.Instance;
    private readonly Particles _particles;

    /// <summary>
    /// Rows count from 0, so the extra one makes FatalRow itself visible.
    /// </summary>
    public DropWellView() : base(CellSize, rows: DropBlockGameManager.FatalRow + 1) =>
        _particles = Add(new Particles().Pin(Anchor.BottomLeft));

    /// <summary>
    /// StaticType is tested before the table is used; any other type must be from 0 to 6.
    /// </summary>
    public static Color ColorOf(int brickType) => brickType == DropBlockBrick.StaticType ? Stone : ColorsByType[brickType];

    public void Break(Vector2Int cell, int brickType) => _particles.Burst(RectOf(cell).Center, ColorOf(brickType), Chips);

    protected override void OnDraw(Painter painter)
    {
        base.OnDraw(painter);
        // Cuts off whatever reaches beyond the well's edge.
        using var inside = painter.Clip(Rect);
        var shadow = _game.shadowBrick;
        foreach (var part in shadow.parts)
        {
            var (rect, color) = (RectOf(shadow.brickPos + part.pos), ColorOf(shadow.brickType));
            painter.Slot(rect, color.WithAlpha(0.2f));
            painter.Frame(rect, color.WithAlpha(0.6f), BrickBorder.BORDER_SIZE, rect.Width / 5);
        }

        foreach (var brick in _game.Bricks)
        {
            Draw(painter, brick);
        }
    }

    private void Draw(Painter painter, DropBlockBrick brick)
    {
        if (brick.brickType == DropBlockBrick.StaticType)
        {
            // Stones are painted cell by cell, each as a piece of its own, without the brick's
            // outline.
            foreach (var part in brick.parts)
            {
                painter.Piece(RectOf(brick.brickPos + part.pos), Stone);
            }

            return;
        }

        // Moves the origin to the brick, as its borders are drawn relative to it: brickPos (3, 5)
        // shifts by 3 cells across and 5 along y.
        using var placed = painter.Push((Vector2)brick.brickPos * CellSize);
        brick.borders.Draw(painter, CellSize, ColorOf(brick.brickType).Lighter(brick.IsHighlighted ? 0.45f : 0));
    }
}
