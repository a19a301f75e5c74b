namespace Kelvo.Games.Bricks.Slide;

/// <summary>A bar on the screen. It glides after the row that the rules give it, and turns a drag into a move.</summary>
public sealed class Brick : Node
{
    public const float BRICK_SIZE = 60;

    private const float RowSpeed = 1000;
    private const float FadeSeconds = 0.5f;
    private const float NudgeDistance = 20;
    private const float NudgeSeconds = 0.5f;
    private const float Volume = 0.5f;

    // The colours that a bar of each width may have.
    private static readonly Color[][] ColorsByType =
    [
        [Palette.Yellow, Palette.Teal, Palette.Red],
        [Palette.Blue, Palette.Orange, Palette.Green],
        [Palette.Purple, Palette.Red],
        [Palette.Teal, Palette.Yellow],
        [Palette.Brown],
    ];

    private readonly GamePlaySlideUI _screen;
    private Tween? _nudge;
    private float _offset;
    private bool _startDestroy;

    public Brick(GamePlaySlideUI screen, Bar bar)
    {
        (_screen, Bar, Color) = (screen, bar, Random.Pick(ColorsByType[bar.brickType]));
        this.Sized(bar.Width * BRICK_SIZE, BRICK_SIZE).Pin(Anchor.BottomLeft, ColumnX, RowY);
        Pointer.DragThreshold = 0;
        Pointer.Down += OnPointerDown;
        Pointer.Drag += OnDrag;
        Pointer.Up += OnPointerUp;
    }

    /// <summary>A drag has put the bar on another column.</summary>
    public event Action? onDrallStopped;

    public Bar Bar { get; }

    public Color Color { get; }

    private bool IsDragged => _screen.CurrentInputBrick == this;

    private float ColumnX => Bar.brickPos.X * BRICK_SIZE;

    private float RowY => Bar.brickPos.Y * BRICK_SIZE;

    /// <summary>Leans to one side and back, to show that the bar can be moved.</summary>
    public void EnableBrickAnim(bool moveRight)
    {
        StopNudge();
        _nudge = this.MoveXTo(ColumnX + (moveRight ? NudgeDistance : -NudgeDistance), NudgeSeconds).PingPong(2);
    }

    public void StopNudge()
    {
        _nudge?.Kill(complete: true);
        _nudge = null;
    }

    /// <summary>The bar's row was cleared: it lets go of the pointer, fades and is destroyed.</summary>
    public void FadeOut()
    {
        StopNudge();
        EndDrag();
        (_startDestroy, Pointer.Enabled, IsHitTarget, X) = (true, false, false, ColumnX);
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (_screen.gameState != GAMESTATE.PLAYING)
        {
            return;
        }

        Y += Math.Clamp(RowY - Y, -RowSpeed * Time.Delta, RowSpeed * Time.Delta);
        if (_startDestroy && (Alpha -= Time.Delta / FadeSeconds) <= 0)
        {
            Destroy();
        }
    }

    protected override void OnDraw(Painter painter)
    {
        var glow = _startDestroy ? 0.45f : IsDragged || Pointer.IsHovered ? 0.15f : 0;
        Bar.borders.Draw(painter, BRICK_SIZE, Color.Lighter(glow));
    }

    private void OnPointerDown(PointerEvent e)
    {
        // One bar at a time.
        if (_screen.CurrentInputBrick is not null)
        {
            return;
        }

        AudioManager.Instance.PlayAudio("blocktap", volume: Volume);
        _screen.StartDrag(this);
        _offset = X - PointerX(e);
    }

    private void OnDrag(PointerEvent e)
    {
        if (IsDragged)
        {
            var well = _screen.Well;
            X = Math.Clamp(PointerX(e) + _offset, well.FindMoveMinX(Bar) * BRICK_SIZE, well.FindMoveMaxX(Bar) * BRICK_SIZE);
        }
    }

    private void OnPointerUp(PointerEvent e)
    {
        if (!IsDragged)
        {
            return;
        }

        // The stack may have moved since the last step of the drag, so the rules have the last word on the column.
        EndDrag();
        var moved = !e.Cancelled && _screen.Well.Slide(Bar, (int)((X + BRICK_SIZE / 2) / BRICK_SIZE));
        X = ColumnX;
        if (moved)
        {
            AudioManager.Instance.PlayAudio("brick_stop", volume: Volume);
            onDrallStopped?.Invoke();
        }
    }

    private void EndDrag()
    {
        if (IsDragged)
        {
            _screen.EndDrag();
        }
    }

    private float PointerX(PointerEvent e) => Parent!.ToLocal(e.Position).X;
}
