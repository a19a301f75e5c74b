namespace Kelvo.Games.Unblock;

/// <summary>A straight block, by its lower left cell. It slides along its own length only.</summary>
public readonly record struct Bar(int X, int Y, int Length, bool IsHorizontal)
{
    public int Width => IsHorizontal ? Length : 1;

    public int Height => IsHorizontal ? 1 : Length;

    /// <summary>The coordinate that sliding changes.</summary>
    public int Place => IsHorizontal ? X : Y;

    /// <summary>The direction in which <see cref="Place"/> grows.</summary>
    public Vector2 Axis => IsHorizontal ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>The area of a single cell.</summary>
    public static Bar Cell(Vector2Int cell) => new(cell.X, cell.Y, 1, IsHorizontal: true);

    public Bar MovedTo(int place) => IsHorizontal ? this with { X = place } : this with { Y = place };

    public bool Overlaps(Bar other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;
}
