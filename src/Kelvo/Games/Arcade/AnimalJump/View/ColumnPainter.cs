namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>Draws columns in world units: earth under grass, or a striped pillar if it moves, with a target on top.</summary>
public sealed class ColumnPainter
{
    // The pictures are a column and a quarter wide, and their tops stand a little proud of the surface.
    private const float PictureWidth = AnimalJumpColumn.Width * 1.25f;
    private const float PictureHeight = PictureWidth * 5;
    private const float Overhang = PictureWidth * 0.2f;
    private const float MarkHeight = 0.11f;

    private readonly Sprite? _still = Art("jump_column");
    private readonly Sprite? _moving = Art("jump_column_moving");

    public void Draw(Painter painter, Vector2 top, bool isMoving, bool showsTarget)
    {
        using var placed = painter.Push(top);
        painter.StretchedSprite(
            isMoving ? _moving : _still, new Rect(-PictureWidth / 2, Overhang - PictureHeight, PictureWidth, PictureHeight));
        if (showsTarget)
        {
            Mark(painter, AnimalJumpGameController.LandingBonuses[1], Color.White);
            Mark(painter, AnimalJumpGameController.LandingBonuses[0], Palette.Red);
        }
    }

    private static void Mark(Painter painter, LandingBonus zone, Color color) =>
        painter.Box(new Rect(-zone.landDistance, -MarkHeight * 0.7f, 2 * zone.landDistance, MarkHeight), color, MarkHeight / 2);
}
