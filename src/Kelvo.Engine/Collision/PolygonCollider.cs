namespace Kelvo.Engine;

/// <summary>A convex polygon, such as a triangle. Its corners run anticlockwise and are relative to its position.</summary>
public class PolygonCollider(params Vector2[] corners)
    : Collider(Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)))
{
    private readonly Side[] _sides = [.. corners.Select((corner, i) => new Side(corner, corners[(i + 1) % corners.Length]))];

    public override bool Contains(Vector2 point)
    {
        foreach (var side in _sides)
        {
            if (side.HeightOf(point - Position) > 0)
            {
                return false;
            }
        }

        return true;
    }

    public override Vector2 ClosestPoint(Vector2 point)
    {
        if (Contains(point))
        {
            return point;
        }

        var local = point - Position;
        var closest = _sides[0].From;
        foreach (var side in _sides)
        {
            var candidate = side.ClosestPoint(local);
            closest = Vector2.DistanceSquared(candidate, local) < Vector2.DistanceSquared(closest, local) ? candidate : closest;
        }

        return Position + closest;
    }

    private protected override RayHit? Entry(Vector2 origin, Vector2 direction)
    {
        // The ray is inside from the last side that it crosses inwards to the first that it crosses outwards.
        var (enters, leaves, normal) = (0f, float.PositiveInfinity, -direction);
        foreach (var side in _sides)
        {
            var (height, approach) = (side.HeightOf(origin), -Vector2.Dot(direction, side.Normal));
            if (height > 0 && approach <= 0)
            {
                return null;
            }

            if (approach < 0)
            {
                leaves = Math.Min(leaves, height / approach);
            }
            else if (height > 0 && height / approach > enters)
            {
                (enters, normal) = (height / approach, side.Normal);
            }
        }

        return enters <= leaves ? new RayHit(this, enters, normal) : null;
    }

    private readonly record struct Side(Vector2 From, Vector2 To)
    {
        public Vector2 Normal { get; } = Vector2.Normalize(new Vector2(To.Y - From.Y, From.X - To.X));

        /// <summary>How far outside this side a point lies.</summary>
        public float HeightOf(Vector2 point) => Vector2.Dot(point - From, Normal);

        public Vector2 ClosestPoint(Vector2 point) =>
            Vector2.Lerp(From, To, Math.Clamp(Vector2.Dot(point - From, To - From) / Vector2.DistanceSquared(From, To), 0, 1));
    }
}

/// <summary>An upright rectangle, given relative to its position.</summary>
public sealed class BoxCollider(Rect box)
    : PolygonCollider(box.Min, new Vector2(box.Right, box.Y), box.Max, new Vector2(box.X, box.Top));
