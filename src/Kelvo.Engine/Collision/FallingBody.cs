namespace Kelvo.Engine;

/// <summary>
/// An upright box that falls among boxes which are moved by position. It neither bounces nor sticks to a side, and
/// while it stands it rides its ground with a vertical velocity of exactly 0.
/// </summary>
public sealed class FallingBody(Vector2 size)
{
    public const float Gravity = 9.81f;

    /// <summary>Feet that meet a box no further than this below its top step onto it.</summary>
    public const float LedgeHeight = 0.05f;

    // Short steps make a flight end at the same place whatever the frame rate.
    private const float LongestStep = 0.004f;
    private const float Skin = 0.001f;

    private readonly List<BoxCollider> _touching = [];

    /// <summary>Raised with the box and its normal when a contact begins, and again only after a separation.</summary>
    public event Action<BoxCollider, Vector2>? ContactBegan;

    public BoxCollider Collider { get; private set; } = Standing(size, Vector2.Zero);

    /// <summary>The middle of the lower side.</summary>
    public Vector2 Position
    {
        get => Collider.Position;
        private set => Collider.Position = value;
    }

    public Vector2 Velocity { get; set; }

    public BoxCollider? Ground { get; private set; }

    /// <summary>Puts the body somewhere else, at rest and touching nothing.</summary>
    public void Place(Vector2 position)
    {
        (Position, Velocity, Ground) = (position, Vector2.Zero, null);
        _touching.Clear();
    }

    public void Resize(Vector2 newSize) => Collider = Standing(newSize, Position);

    public void Step(float seconds, IReadOnlyList<BoxCollider> solids)
    {
        var steps = (int)MathF.Ceiling(seconds / LongestStep);
        for (var step = 0; step < steps; step++)
        {
            Move(seconds / steps);
            for (var i = 0; i < solids.Count; i++)
            {
                Meet(solids[i]);
            }
        }
    }

    private static BoxCollider Standing(Vector2 size, Vector2 position) =>
        new(new Rect(-size.X / 2, 0, size.X, size.Y)) { Position = position };

    private void Move(float seconds)
    {
        var body = Collider.Bounds;
        if (Ground?.Bounds is { } ground && Velocity.Y <= 0 && body.X < ground.Right && ground.X < body.Right)
        {
            Velocity = Velocity with { Y = 0 };
            Position = new Vector2(Position.X + Velocity.X * seconds, ground.Top);
            return;
        }

        var gain = new Vector2(0, -Gravity * seconds);
        Ground = null;
        Position += (Velocity + gain / 2) * seconds;
        Velocity += gain;
    }

    private void Meet(BoxCollider solid)
    {
        var (body, box) = (Collider.Bounds, solid.Bounds);
        if (!body.Overlaps(box))
        {
            if (!body.Inset(-2 * Skin).Overlaps(box))
            {
                _touching.Remove(solid);
            }

            return;
        }

        var (normal, depth) = WayOut(body, box);
        Position += normal * depth;
        if (Vector2.Dot(Velocity, normal) > 0)
        {
            // Already on its way out, as after a jump from a rising box.
            return;
        }

        Velocity -= normal * Vector2.Dot(Velocity, normal);
        Ground = normal.Y > 0 ? solid : Ground;
        if (!_touching.Contains(solid))
        {
            _touching.Add(solid);
            ContactBegan?.Invoke(solid, normal);
        }
    }

    private static (Vector2 Normal, float Depth) WayOut(Rect body, Rect box)
    {
        var (up, down, left, right) = (box.Top - body.Y, body.Top - box.Y, body.Right - box.X, box.Right - body.X);
        var least = Math.Min(down, Math.Min(left, right));
        if (up <= Math.Max(least, LedgeHeight))
        {
            return (Vector2.UnitY, up);
        }

        return (least == left ? -Vector2.UnitX : least == right ? Vector2.UnitX : -Vector2.UnitY, least + Skin);
    }
}
