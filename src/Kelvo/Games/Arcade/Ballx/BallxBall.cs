namespace Kelvo.Games.Arcade.Ballx;

/// <summary>A ball. It is moved by position, and looks one step ahead with a ray for something to bounce off.</summary>
public sealed class BallxBall(float radius)
{
    private const float LookAhead = 1.2f;
    private const float TimeToConsiderBeingStuck = 10;
    private const float MaxAliveTime = 12;
    private const float NearHorizontalYThreshold = 0.12f;
    private const int FlatBounceLimit = 3;
    private const float BounceDownBiasWeight = 0.35f;

    private static readonly Vector2 BaseOffsetDirection = new(0, -0.2f);

    private readonly CircleCollider _collider = new(radius) { Tag = BallxBallxConstants.BallxBall_TAG };

    /// <summary>Seconds since the last brick or pickup.</summary>
    private float _timer;

    /// <summary>Seconds since the last brick, pickup or wall.</summary>
    private float _aliveTimer;

    private int _flatBounceCount;

    /// <summary>Raised when the ball is back.</summary>
    public event Action<BallxBall>? HitFloor;

    public event Action<BallxPickup>? HitPickup;

    public bool IsFlying { get; private set; }

    public float Speed { get; private set; }

    public Vector2 Direction { get; private set; }

    public Vector2 Position => _collider.Position;

    /// <summary>Where it was a step ago, for drawing between steps.</summary>
    public Vector2 LastPosition { get; private set; }

    public void Launch(Vector2 from, Vector2 direction, float speed)
    {
        (_collider.Position, LastPosition, Direction, Speed) = (from, from, Vector2.Normalize(direction), speed);
        (IsFlying, _timer, _aliveTimer, _flatBounceCount) = (true, 0, 0, 0);
    }

    public void Stop() => IsFlying = false;

    public void Step(float seconds, CollisionSpace space)
    {
        LastPosition = Position;
        _collider.Position += Direction * Speed * seconds;
        _timer += seconds;
        _aliveTimer += seconds;

        var touched = space.TriggerTouching(_collider);
        if (_aliveTimer >= MaxAliveTime || touched?.Tag == BallxBallxConstants.FLOOR_TAG)
        {
            Stop();
            HitFloor?.Invoke(this);
            return;
        }

        if (touched?.Owner is BallxPickup pickup)
        {
            (_timer, _aliveTimer) = (0, 0);
            HitPickup?.Invoke(pickup);
        }

        var ahead = space.Raycast(Position, Direction, Speed * seconds * LookAhead);
        if (ahead is { Collider.Tag: BallxBallxConstants.HITABLE_TAG } hit)
        {
            Bounce(hit);
        }
    }

    private void Bounce(RayHit hit)
    {
        _aliveTimer = 0;
        if (hit.Collider.Owner is IHitableByBallxBall brick)
        {
            _timer = 0;
            brick.BallxBallHit(this);
        }

        // A ball that has got inside something must leave exactly the way it came.
        var reflected = Vector2.Normalize(Vector2.Reflect(Direction, hit.Normal));
        Direction = hit.StartedInside ? reflected : BentDownIfFlat(reflected);
    }

    private Vector2 BentDownIfFlat(Vector2 direction)
    {
        _flatBounceCount = Math.Abs(direction.Y) < NearHorizontalYThreshold ? _flatBounceCount + 1 : 0;
        if (_flatBounceCount <= FlatBounceLimit)
        {
            return direction;
        }

        if (_timer >= TimeToConsiderBeingStuck)
        {
            _timer = 0;
            direction = Vector2.Normalize(direction + BaseOffsetDirection);
        }

        return Vector2.Normalize(Vector2.Lerp(direction, -Vector2.UnitY, BounceDownBiasWeight));
    }
}
