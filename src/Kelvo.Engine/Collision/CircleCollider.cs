/*
 * Answers point, overlap and ray queries for a disc; the base class's Raycast calls Entry only
 * once Contains has ruled out a start inside.
 */
namespace Kelvo.Engine;

/// <summary>A disc about its position.</summary>
public sealed class CircleCollider(float radius) : Collider(Rect.Around(Vector2.Zero, 2 * radius))
{
    public float Radius => radius;

    public override bool Contains(Vector2 point) => Vector2.DistanceSquared(point, Position) <= radius * radius;

    /// <summary>
    /// The centre counts as inside, so Normalize never gets a zero vector.
    /// </summary>
    public override Vector2 ClosestPoint(Vector2 point) =>
        Contains(point) ? point : Position + Vector2.Normalize(point - Position) * radius;

    public bool Overlaps(Collider other) => Bounds.Overlaps(other.Bounds) && Contains(other.ClosestPoint(Position));

    private protected override RayHit? Entry(Vector2 origin, Vector2 direction)
    {
        var toNearest = -Vector2.Dot(origin, direction);
        // From (-3, 0) towards (1, 0) at radius 1, toNearest is 3 and this is 1, so the ray enters
        // at 2.
        var halfChordSquared = radius * radius - (origin + direction * toNearest).LengthSquared();
        if (toNearest < 0 || halfChordSquared < 0)
        {
            return null;
        }

        var distance = toNearest - MathF.Sqrt(halfChordSquared);
        return new RayHit(this, distance, Vector2.Normalize(origin + direction * distance));
    }
}
