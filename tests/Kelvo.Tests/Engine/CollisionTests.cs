/*
 * Checks ray casts, trigger lookups and the motion of FallingBody against three shapes along the x
 * axis: a box from -1 to 1, a triangle with its right angle at (3, -1), and a trigger disc about
 * (8, 0). Rays and triggers go through the shared CollisionSpace, while bodies are stepped against
 * the box alone.
 */
namespace Kelvo.Tests.Engine;

public sealed class CollisionTests
{
    private readonly BoxCollider _box = new(Rect.Around(Vector2.Zero, 2));
    private readonly PolygonCollider _triangle = new(new(-1, -1), new(1, -1), new(-1, 1)) { Position = new(4, 0) };
    private readonly CircleCollider _disc = new(1) { Position = new(8, 0), IsTrigger = true };
    private readonly CollisionSpace _space = new();

    /// <summary>
    /// Not added in order along the axis: the disc is first in, but from (-3, 0) it is 10 away and
    /// the box 2, so the space has to compare distances.
    /// </summary>
    public CollisionTests() => Array.ForEach<Collider>([_disc, _box, _triangle], _space.Add);

    /// <summary>
    /// At x = 8.6 the disc's edge is at y = sqrt(1 - 0.36) = 0.8, so a ray from y = 3 runs 2.2. The
    /// last row starts inside the box: a hit at distance 0 with the normal against the ray.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 1, 0, 2, -1, 0)]
    [InlineData(0.5f, 4, 0, -1, 3, 0, 1)]
    [InlineData(6, 0, -1, 0, 2, 0.707f, 0.707f)]
    [InlineData(2, 0, 1, 0, 1, -1, 0)]
    [InlineData(8.6f, 3, 0, -1, 2.2f, 0.6f, 0.8f)]
    [InlineData(0.9f, 0, 0, 1, 0, 0, -1)]
    public void A_ray_reports_its_nearest_hit(float x, float y, float dx, float dy, float distance, float normalX, float normalY)
    {
        var hit = _space.Raycast(new(x, y), new(dx, dy), 20)!.Value;

        Assert.Equal(distance, hit.Distance, 0.001f);
        Assert.True(Vector2.Distance(new(normalX, normalY), hit.Normal) < 0.001f, $"The normal is {hit.Normal}.");
    }

    /// <summary>
    /// The last ray starts within the triangle's bounds but beyond its slanted side, x + y = 4, and
    /// leads away.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 1, 0, 1.9f)]
    [InlineData(-3, 1.1f, 1, 0, 20)]
    [InlineData(10, 0, 1, 0, 20)]
    [InlineData(4.5f, 0.5f, 0.6f, 0.8f, 20)]
    public void A_ray_that_is_short_or_passes_by_hits_nothing(float x, float y, float dx, float dy, float length) =>
        Assert.Null(_space.Raycast(new(x, y), new(dx, dy), length));

    [Fact]
    public void Points_and_triggers_go_by_the_shape_and_forget_what_is_removed()
    {
        Assert.True(_triangle.Contains(new(3.5f, 0)));
        Assert.False(_triangle.Contains(new(4.5f, 0.5f)));
        Assert.Null(_space.TriggerTouching(new CircleCollider(0.5f)));
        // The bounds overlap here, but the centres are 1.7 apart and the radii add up to 1.5.
        Assert.Null(_space.TriggerTouching(new CircleCollider(0.5f) { Position = new(9.2f, 1.2f) }));
        Assert.False(new CircleCollider(0.5f) { Position = new(1.4f, 1.4f) }.Overlaps(_box));
        Assert.True(new CircleCollider(0.5f) { Position = new(1.3f, 1.3f) }.Overlaps(_box));

        var visitor = new CircleCollider(0.5f) { Position = new(9.4f, 0) };
        Assert.Same(_disc, _space.TriggerTouching(visitor));
        _space.Remove(_disc);
        Assert.Null(_space.TriggerTouching(visitor));
    }

    [Theory]
    [InlineData(1 / 144f)]
    [InlineData(1 / 10f)]
    public void A_body_lands_once_at_the_same_place_at_any_frame_rate_and_rides_its_ground(float frame)
    {
        // Thrown up at half of gravity, the body is back at its starting height after one second
        // and 4.6 further on: at x = 0 on the box's top.
        var (body, normals) = Thrown(from: new(-4.6f, 1), velocity: new(4.6f, FallingBody.Gravity / 2));
        body.ContactBegan += (_, _) => body.Velocity = Vector2.Zero;
        Run(body, 1.5f, frame);
        Assert.Equal(0, body.Position.X, 0.03f);

        for (var time = 0f; time < 7; time += frame)
        {
            // Seven seconds take the box through more than a full swing, down first, and the body
            // must follow without a new contact.
            _box.Position = new Vector2(0, -2 * MathF.Sin(time));
            body.Step(frame, [_box]);
            Assert.Equal((0, _box.Bounds.Top), (body.Velocity.Y, body.Position.Y));
        }

        Assert.Equal([Vector2.UnitY], normals);
        body.Velocity = new Vector2(0, 3);
        Run(body, 1, frame);
        Assert.Equal([Vector2.UnitY, Vector2.UnitY], normals);
    }

    [Fact]
    public void A_body_that_meets_a_side_slides_down_it()
    {
        var (body, normals) = Thrown(from: new(-2, 0.5f), velocity: new(4, 0));
        Run(body, 1, 1 / 60f);

        Assert.Equal([-Vector2.UnitX], normals);
        Assert.Equal(-1.25f, body.Position.X, 0.01f);
        Assert.Equal(-FallingBody.Gravity, body.Velocity.Y, 0.2f);
    }

    private static (FallingBody, List<Vector2>) Thrown(Vector2 from, Vector2 velocity)
    {
        var (body, normals) = (new FallingBody(new Vector2(0.5f, 1)), new List<Vector2>());
        body.Place(from);
        body.Velocity = velocity;
        body.ContactBegan += (_, normal) => normals.Add(normal);
        return (body, normals);
    }

    private void Run(FallingBody body, float seconds, float frame)
    {
        for (var time = 0f; time < seconds; time += frame)
        {
            body.Step(frame, [_box]);
        }
    }
}
