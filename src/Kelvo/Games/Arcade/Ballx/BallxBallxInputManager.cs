namespace Kelvo.Games.Arcade.Ballx;

/// <summary>
/// The surface behind a screen's buttons on which the player aims. It reports points in the field's units; a gesture
/// that strays onto a button, or is cut short, ends without a shot.
/// </summary>
public sealed class BallxBallxInputManager : Node
{
    private readonly Node _field;
    private bool _firingGestureActive;

    public BallxBallxInputManager(Node field)
    {
        _field = field;
        this.Stretch();
        Pointer.Down += OnDown;
        Pointer.Up += OnUp;
    }

    public event Action<Vector2>? OnSwipeStarted;

    /// <summary>Raised on every frame of a gesture.</summary>
    public event Action<Vector2>? OnSwipe;

    public event Action<Vector2>? OnSwipeEnded;

    public event Action? OnSwipeCancelled;

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (StillAims(Input.PointerPosition))
        {
            OnSwipe?.Invoke(_field.ToLocal(Input.PointerPosition));
        }
    }

    private void OnDown(PointerEvent e)
    {
        _firingGestureActive = true;
        OnSwipeStarted?.Invoke(_field.ToLocal(e.Position));
    }

    private void OnUp(PointerEvent e)
    {
        if (StillAims(e.Position, e.Cancelled))
        {
            _firingGestureActive = false;
            OnSwipeEnded?.Invoke(_field.ToLocal(e.Position));
        }
    }

    private bool StillAims(Vector2 screenPoint, bool isCancelled = false)
    {
        if (_firingGestureActive && (isCancelled || Scene.Pick(screenPoint)?.Closest<Button>() is not null))
        {
            _firingGestureActive = false;
            OnSwipeCancelled?.Invoke();
        }

        return _firingGestureActive;
    }
}
