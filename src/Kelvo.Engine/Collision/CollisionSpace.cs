namespace Kelvo.Engine;

/// <summary>The colliders of one game. A query sees them where they are now, and one that was removed no longer.</summary>
public sealed class CollisionSpace
{
    private readonly List<Collider> _colliders = [];

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>The nearest hit along a ray, triggers included.</summary>
    /// <param name="direction">Of length 1.</param>
    public RayHit? Raycast(Vector2 origin, Vector2 direction, float length)
    {
        var reach = Rect.Around(origin, 2 * length);
        RayHit? nearest = null;
        foreach (var collider in _colliders)
        {
            if (reach.Overlaps(collider.Bounds) && collider.Raycast(origin, direction, nearest?.Distance ?? length) is { } hit)
            {
                nearest = hit;
            }
        }

        return nearest;
    }

    /// <summary>The first trigger that a disc touches.</summary>
    public Collider? TriggerTouching(CircleCollider visitor)
    {
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger && visitor.Overlaps(collider))
            {
                return collider;
            }
        }

        return null;
    }
}
