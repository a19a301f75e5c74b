/*
 * Does exact whole-number arithmetic on grid places and steps, and turns into a Vector2 by itself
 * wherever floats are wanted.
 */
namespace Kelvo.Engine;

/// <summary>A place or a step on a grid; y is up.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static readonly Vector2Int Zero = new(0, 0);
    public static readonly Vector2Int Up = new(0, 1);
    public static readonly Vector2Int Down = new(0, -1);
    public static readonly Vector2Int Left = new(-1, 0);
    public static readonly Vector2Int Right = new(1, 0);

    /// <summary>
    /// Floats hold whole numbers exactly up to 16,777,216; larger coordinates may be rounded here.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator -(Vector2Int v) => new(-v.X, -v.Y);

    public static Vector2Int operator *(Vector2Int v, int factor) => new(v.X * factor, v.Y * factor);
}
