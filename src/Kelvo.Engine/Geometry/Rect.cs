/*
 * Derives edges, centre and combinations from a lower left corner and a size, all as new values.
 * Nothing rejects a negative size: Inset can produce one, and IsEmpty then reports it.
 */
namespace Kelvo.Engine;

/// <summary>An upright rectangle given by its lower left corner and its size; y is up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    /// <summary>
    /// Negated rather than written as two &lt;= tests, so that a NaN size counts as empty too.
    /// </summary>
    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public static Rect Around(Vector2 center, float side) => Around(center, new Vector2(side));

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>
    /// All four edges belong to the rectangle, whereas Overlaps is strict: two rectangles that
    /// share just an edge both contain its points yet do not overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    /// <summary>Moves every side inwards; a negative amount grows the rectangle.</summary>
    public Rect Inset(float amount) => new(X + amount, Y + amount, Width - 2 * amount, Height - 2 * amount);

    public Rect Offset(Vector2 by) => new(Min + by, Size);

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Clamped at zero, so rectangles that lie apart give an empty result and not a negative
        // size.
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>
    /// An empty rectangle adds nothing, not even its position.
    /// </summary>
    public Rect Union(Rect other) =>
        IsEmpty ? other : other.IsEmpty ? this : Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The upright bounds of this rectangle after a transformation.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // A quarter turn has M11 and M22 at 0 and the others at 1 and -1, so 4 by 2 becomes 2 by
        // 4. Absolute values keep the size positive when the matrix flips y.
        var size = new Vector2(
            MathF.Abs(Width * matrix.M11) + MathF.Abs(Height * matrix.M21),
            MathF.Abs(Width * matrix.M12) + MathF.Abs(Height * matrix.M22));
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
