namespace Kelvo.Engine;

/// <summary>Where a ray met a collider. The normal points out of the collider.</summary>
public readonly record struct RayHit(Collider Collider, float Distance, Vector2 Normal)
{
    public bool StartedInside => Distance == 0;
}

/// <summary>A convex shape that is moved by setting its position. It is plain data, in whatever units its game uses.</summary>
public abstract class Collider(Rect localBounds)
{
    public Vector2 Position { get; set; }

    /// <summary>A trigger is an area to be touched; see <see cref="CollisionSpace.TriggerTouching"/>.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>What kind of thing this is, for whoever hits it.</summary>
    public string Tag { get; init; } = "";

    /// <summary>The thing that this is the shape of.</summary>
    public object? Owner { get; set; }

    public Rect Bounds => localBounds.Offset(Position);

    public abstract bool Contains(Vector2 point);

    /// <summary>The point itself when it lies inside.</summary>
    public abstract Vector2 ClosestPoint(Vector2 point);

    /// <summary>A ray that starts inside hits at once, with a normal that points back along it.</summary>
    /// <param name="direction">Of length 1.</param>
    public RayHit? Raycast(Vector2 origin, Vector2 direction, float length)
    {
        if (Contains(origin))
        {
            return new RayHit(this, 0, -direction);
        }

        return Entry(origin - Position, direction) is { } hit && hit.Distance <= length ? hit : null;
    }

    /// <summary>Where an endless ray enters the shape, from a point outside given relative to its position.</summary>
    private protected abstract RayHit? Entry(Vector2 origin, Vector2 direction);
}
