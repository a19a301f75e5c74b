namespace Kelvo.Games.Arcade.Ballx;

/// <summary>The launcher of one game: it aims, fires its balls one after another and gathers them again.</summary>
public sealed class BallxPlayer(BallxGrid grid)
{
    public const int NumberOfDots = 10;

    private const float TrajectorySpacing = 0.5f;
    private const float MinDotUpToFire = 0.3f;
    private const float Negligible = 0.0001f;

    private readonly List<BallxBall> _balls = [];
    private readonly Vector2[] _trajectoryDots = new Vector2[NumberOfDots];
    private int _stopedBallxBallsCount;
    private int _thisTurnBallCount;
    private int _firedCount;
    private float _untilNextBall = float.PositiveInfinity;
    private (Vector2 From, Vector2 Direction) _shot;

    /// <summary>Raised when the last ball of a volley is back.</summary>
    public event Action? TurnEnded;

    public event Action<BallxPickup>? Collected;

    public float Speed { get; init; } = 8;

    /// <summary>Seconds between two balls.</summary>
    public float SpawnFrequency { get; set; } = 0.25f;

    public IReadOnlyList<BallxBall> BallxBalls => _balls;

    public ReadOnlySpan<Vector2> TrajectoryDots => IsReady ? _trajectoryDots : [];

    public Vector2 Position { get; private set; } = grid.Bounds.LauncherStart;

    /// <summary>The launcher is a ball itself; this is the width of both.</summary>
    public float BallWidth => 0.3f * grid.Bounds.stepX;

    public float LeftWallX => grid.Bounds.Inside.X;

    public float RightWallX => grid.Bounds.Inside.Right;

    /// <summary>True from <see cref="StartTurn"/> until the shot: there is one shot to a turn.</summary>
    public bool IsReady { get; private set; }

    /// <summary>False from the shot until the first ball is back.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>The count of balls in hand, as "x6"; null while it is hidden.</summary>
    public string? nRemainingBallxBalls { get; private set; }

    /// <summary>Where the count stands: it stays behind when the launcher moves during a volley.</summary>
    public float CountX => IsFiring ? _shot.From.X : Position.X;

    private bool IsFiring => _firedCount < _thisTurnBallCount;

    /// <summary>Lifts an aim that is too flat, or points down, to the lowest allowed angle on its side.</summary>
    public static Vector2 AdjustMinAngle(Vector2 dir)
    {
        if (dir.LengthSquared() < Negligible)
        {
            return Vector2.UnitY;
        }

        var unit = Vector2.Normalize(dir);
        var side = unit.X * unit.X < Negligible ? 1 : Math.Sign(unit.X);
        return unit.Y >= MinDotUpToFire ? unit : new Vector2(side * MathF.Cos(MathF.Asin(MinDotUpToFire)), MinDotUpToFire);
    }

    public void AddBallxBall()
    {
        var ball = new BallxBall(BallWidth / 2);
        ball.HitFloor += OnBallxBallHitWall;
        ball.HitPickup += pickup => Collected?.Invoke(pickup);
        _balls.Add(ball);
    }

    public void UpdateBallxBalls() => SetNRemainingBallxBalls(_balls.Count);

    public void SetNRemainingBallxBalls(int count) => nRemainingBallxBalls = $"x{count}";

    public void ReturnToStart() => Position = grid.Bounds.LauncherStart;

    public void StartTurn()
    {
        IsReady = true;
        UpdateBallxBalls();
        ShowReadyTrajectory();
    }

    public void ShowReadyTrajectory() => SetTrajectoryPoints(Vector2.UnitY);

    /// <summary>Aims at a point.</summary>
    public void Fire(Vector2 target) => SetTrajectoryPoints(AdjustMinAngle(target - Position));

    /// <summary>Starts the volley towards a point.</summary>
    public void EndFiring(Vector2 target)
    {
        if (IsReady)
        {
            (IsReady, IsShown, _shot) = (false, false, (Position, AdjustMinAngle(target - Position)));
            (_stopedBallxBallsCount, _firedCount, _thisTurnBallCount, _untilNextBall) = (0, 0, _balls.Count, 0);
        }
    }

    public void Step(float seconds)
    {
        if (IsFiring && _untilNextBall <= 0)
        {
            _balls[_firedCount++].Launch(_shot.From, _shot.Direction, Speed);
            SetNRemainingBallxBalls(_thisTurnBallCount - _firedCount);
            _untilNextBall += SpawnFrequency;
        }
        else if (!IsReady && _untilNextBall <= -2 * SpawnFrequency)
        {
            (nRemainingBallxBalls, _untilNextBall) = (null, float.PositiveInfinity);
        }

        _untilNextBall -= seconds;
        for (var i = 0; i < _firedCount; i++)
        {
            if (_balls[i].IsFlying)
            {
                _balls[i].Step(seconds, grid.Space);
            }
        }
    }

    private void SetTrajectoryPoints(Vector2 direction)
    {
        var (left, right, dot) = (LeftWallX + BallWidth, RightWallX - BallWidth, Position);
        for (var i = 0; i < NumberOfDots; i++)
        {
            dot += direction * TrajectorySpacing;
            if (dot.X < left || dot.X > right)
            {
                dot.X = 2 * Math.Clamp(dot.X, left, right) - dot.X;
                direction.X = -direction.X;
            }

            _trajectoryDots[i] = dot;
        }
    }

    private void OnBallxBallHitWall(BallxBall ball)
    {
        if (_stopedBallxBallsCount++ == 0)
        {
            Position = Position with { X = Math.Clamp(ball.Position.X, LeftWallX + BallWidth, RightWallX - BallWidth) };
            IsShown = true;
        }

        if (_stopedBallxBallsCount == _thisTurnBallCount)
        {
            TurnEnded?.Invoke();
        }
    }
}
