namespace Kelvo.Games.Bricks.Drop;

/// <summary>
/// A brick of the drop-brick game: the one being steered, one that has locked, a preview, the shadow or a level's stones.
/// It keeps time by the frames that it is given, so neither a pause nor the wall clock can disturb it.
/// </summary>
public sealed class DropBlockBrick(DropBlockGameManager game) : BrickShape
{
    public const float BRICK_SIZE = 40;
    public const int StaticType = 8;

    private const float LockDelay = 0.2f;
    private const float HighlightSeconds = 0.2f;
    private const float FastShare = 0.05f;
    private const float FlashSpeed = 0.0005f;
    private const float FallSpeed = 0.005f;
    private const float FallLockDelay = 0.05f;

    private readonly KeyRepeat _left = new();
    private readonly KeyRepeat _right = new();
    private double _now;
    private double _lastMoveDownTime = double.NegativeInfinity;
    private double _lastMoveTime = double.NegativeInfinity;
    private bool _flashed;

    /// <summary>The brick has locked, and its highlight is over.</summary>
    public event Action? onStopped;

    /// <summary>Seconds per row, now.</summary>
    public float speed { get; private set; }

    public float normalSpeed
    {
        get;
        init => speed = field = value;
    }

    /// <summary>The player steers it; over for good once it locks.</summary>
    public bool movable { get; set; }

    /// <summary>It lost its support in a level, and is on its way down.</summary>
    public bool falling { get; private set; }

    public bool IsHighlighted { get; private set; }

    private bool CanFall => BottomRow > 0 && game.Well.CanMove(this, Vector2Int.Down);

    public void SpawnBrick(int type)
    {
        brickType = type;
        SetParts(DropShapes.BRICK_POS[type]);
    }

    public void SpawnStaticBrick(IEnumerable<Vector2Int> positions)
    {
        brickType = StaticType;
        SetParts(positions);
    }

    public void DestroyAllPart() => SetParts([]);

    /// <summary>Takes the shape of another brick, and its place so many rows further down.</summary>
    public void Shadow(DropBlockBrick brick, int drop)
    {
        (brickType, brickPos) = (brick.brickType, brick.brickPos + Vector2Int.Down * drop);
        SetParts(brick.parts.Select(part => part.pos));
    }

    /// <summary>The middle of the unturned shape, in cells.</summary>
    public Vector2 GetCenter() => DropShapes.CENTER_POINTS[brickType];

    /// <summary>A level's stones are drawn one by one.</summary>
    public override void UpdateBorder()
    {
        if (brickType != StaticType)
        {
            base.UpdateBorder();
        }
    }

    public void StartMoveLeft() => _left.Press();

    public void StopMoveLeft() => _left.Release();

    public void StartMoveRight() => _right.Press();

    public void StopMoveRight() => _right.Release();

    public void StartMoveFast() => Steer(normalSpeed * FastShare);

    public void StopMoveFast() => Steer(normalSpeed);

    public void MoveFlash()
    {
        if (movable && !_flashed)
        {
            (_flashed, speed) = (true, FlashSpeed);
            AudioManager.Instance.PlayAudio("blocktap");
        }
    }

    public void MoveDown() => Move(Vector2Int.Down);

    public void MoveLeft() => Shift(Vector2Int.Left);

    public void MoveRight() => Shift(Vector2Int.Right);

    /// <summary>A quarter turn clockwise, pushed off a wall if need be, and taken back if it ends in another brick.</summary>
    public void Rotate()
    {
        if (!movable || !game.CanRotate(this))
        {
            return;
        }

        AudioManager.Instance.PlayAudio("blockBack");
        _lastMoveTime = _now;
        var (position, offsets) = (brickPos, parts.ConvertAll(part => part.pos));
        SetParts(offsets.Select(offset => DropShapes.Turned(brickType, offset)));
        brickPos += Vector2Int.Right * (Math.Max(-LeftColumn, 0) - Math.Max(RightColumn - (DropBlockGameManager.NUM_COL - 1), 0));
        if (!game.Well.CanMove(this, Vector2Int.Zero))
        {
            brickPos = position;
            SetParts(offsets);
        }

        game.UpdateShadow();
    }

    /// <summary>Starts to fall if nothing holds the brick up.</summary>
    public bool CheckAndFall()
    {
        if (falling || !CanFall)
        {
            return false;
        }

        (falling, speed) = (true, FallSpeed);
        return true;
    }

    /// <summary>Plays one frame; a fast brick takes several steps in it.</summary>
    public void Advance(float seconds)
    {
        var steps = speed > 0 ? Math.Max((int)(seconds / speed), 1) : 1;
        for (var step = 0; step < steps && (movable || falling); step++)
        {
            _now += (double)seconds / steps;
            Step();
        }
    }

    private void Step()
    {
        if (CanFall)
        {
            if (_now - _lastMoveDownTime > speed)
            {
                MoveDown();
                _lastMoveDownTime = _now;
            }
        }
        else if (_now - _lastMoveTime > (falling ? FallLockDelay : LockDelay))
        {
            Stop();
        }

        if (movable && _left.IsDue(_now) && LeftColumn > 0 && game.Well.CanMove(this, Vector2Int.Left))
        {
            _left.Fire(_now);
            MoveLeft();
        }

        if (movable && _right.IsDue(_now) && RightColumn < DropBlockGameManager.NUM_COL - 1
            && game.Well.CanMove(this, Vector2Int.Right))
        {
            _right.Fire(_now);
            MoveRight();
        }
    }

    private void Stop()
    {
        game.holdable = false;
        if (falling)
        {
            falling = false;
            game.OnBrickStoppedFall();
        }
        else
        {
            ShowStopHighlight();
        }
    }

    private void ShowStopHighlight()
    {
        (movable, IsHighlighted) = (false, true);
        game.After(HighlightSeconds, () =>
        {
            IsHighlighted = false;
            onStopped?.Invoke();
        });
    }

    private void Steer(float secondsPerRow) => speed = movable ? secondsPerRow : speed;

    private void Shift(Vector2Int side)
    {
        AudioManager.Instance.PlayAudio("blocktap");
        Move(side);
    }

    private void Move(Vector2Int delta)
    {
        (_lastMoveTime, brickPos) = (_now, brickPos + delta);
        game.UpdateShadow();
    }
}
