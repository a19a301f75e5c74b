namespace Kelvo.Games.Bricks.Drop;

/// <summary>The seven shapes that fall, by type.</summary>
public static class DropShapes
{
    public static readonly IReadOnlyList<IReadOnlyList<Vector2Int>> BRICK_POS =
    [
        [new(0, -1), new(0, 0), new(0, 1), new(1, -1)], // Boot, toe to the right
        [new(0, -1), new(0, 0), new(0, 1), new(-1, -1)], // Boot, toe to the left
        [new(-1, 0), new(0, 0), new(0, -1), new(1, -1)], // Step down
        [new(1, 0), new(0, 0), new(0, -1), new(-1, -1)], // Step up
        [new(-1, 0), new(0, 0), new(1, 0), new(0, -1)], // Peg
        [new(0, -1), new(0, 0), new(0, 1), new(0, 2)], // Plank
        [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], // Square
    ];

    public static readonly IReadOnlyList<Vector2> ROTATE_POINTS =
        [new(0, 0), new(0, 0), new(0, 0), new(0, 0), new(0, 0), new(0.5f, 0.5f), new(0.5f, 0.5f)];

    /// <summary>The middle of each shape, from the lower left corner of its square at (0, 0).</summary>
    public static readonly IReadOnlyList<Vector2> CENTER_POINTS =
        [new(1, 0.5f), new(0, 0.5f), new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(1, 1)];

    /// <summary>Where a quarter turn clockwise takes one square of a shape.</summary>
    public static Vector2Int Turned(int type, Vector2Int offset)
    {
        var pivot = ROTATE_POINTS[type];
        return new Vector2Int((int)(pivot.X + (offset.Y - pivot.Y)), (int)(pivot.Y - (offset.X - pivot.X)));
    }
}
