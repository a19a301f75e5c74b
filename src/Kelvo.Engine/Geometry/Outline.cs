/*
 * Keeps its own copy of the corners, works out their bounds at once, and builds the Skia path when
 * Path is first read. Contains tests the sharp-cornered polygon, so a point in a tip that the
 * rounding cuts off still counts as inside.
 */
using SkiaSharp;

namespace Kelvo.Engine;

/// <summary>An unchanging polygon with optionally rounded corners, to draw and to hit-test. Make it once and share it.</summary>
public sealed class Outline
{
    private readonly Vector2[] _points;
    private readonly Lazy<SKPath> _path;

    public Outline(IEnumerable<Vector2> points, float cornerRadius = 0)
    {
        _points = [.. points];
        _path = new Lazy<SKPath>(() => Trace(cornerRadius));
        // Aggregate has no seed here, so an empty list of points throws.
        Bounds = Rect.Between(_points.Aggregate(Vector2.Min), _points.Aggregate(Vector2.Max));
    }

    public Rect Bounds { get; }

    internal SKPath Path => _path.Value;

    /// <summary>A regular polygon about the origin whose first corner lies at the given angle (90 is straight up).</summary>
    public static Outline Regular(int corners, float radius, float cornerRadius = 0, float firstCornerDegrees = 90) =>
        new(
            Enumerable.Range(0, corners)
                .Select(i => float.DegreesToRadians(firstCornerDegrees + 360f * i / corners))
                .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius),
            cornerRadius);

    public bool Contains(Vector2 point)
    {
        var inside = false;
        var a = _points[^1];
        foreach (var b in _points)
        {
            // Counts the edges crossed by a ray going right. One end must be above the point and
            // the other not, so a corner is not counted twice and a level edge never reaches the
            // division.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
            {
                inside = !inside;
            }

            a = b;
        }

        return inside;
    }

    private SKPath Trace(float radius)
    {
        using var path = new SKPathBuilder();
        // Starts halfway along the closing edge, because ArcTo rounds a corner between the current
        // position and the next one; starting on a corner would leave that corner unrounded.
        var start = (_points[^1] + _points[0]) / 2;
        path.MoveTo(start.X, start.Y);
        for (var i = 0; i < _points.Length; i++)
        {
            var (corner, next) = (_points[i], _points[(i + 1) % _points.Length]);
            path.ArcTo(corner.X, corner.Y, next.X, next.Y, radius);
        }

        path.Close();
        return path.Detach();
    }
}
