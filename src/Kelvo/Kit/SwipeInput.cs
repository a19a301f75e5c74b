namespace Kelvo.Kit;

/// <summary>
/// Steering by a swipe anywhere on the screen, judged at its release, or by an arrow key. Like all polled input it is
/// quiet while its node is covered, and a swipe that a dialog interrupts is forgotten.
/// </summary>
public sealed class SwipeInput(Action<Vector2Int> onSwipe) : Component
{
    /// <summary>A swipe has to go further than this along one axis.</summary>
    public const float MinDistance = 30;

    private Vector2? _start;

    /// <summary>Takes the arrow keys, for a game that treats them differently from swipes.</summary>
    public Action<Vector2Int>? OnArrow { get; init; }

    /// <summary>Zero for a movement too short to count; a diagonal is vertical.</summary>
    public static Vector2Int DirectionOf(Vector2 offset, float minDistance = MinDistance)
    {
        var (across, along) = (Math.Abs(offset.X), Math.Abs(offset.Y));
        if (Math.Max(across, along) <= minDistance)
        {
            return Vector2Int.Zero;
        }

        return across > along ? new Vector2Int(Math.Sign(offset.X), 0) : new Vector2Int(0, Math.Sign(offset.Y));
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
        {
            _start = Input.PointerPosition;
        }
        else if (!Input.PointerHeld && _start is { } start)
        {
            _start = null;
            Report(onSwipe, Input.PointerReleased ? DirectionOf(Input.PointerPosition - start) : Vector2Int.Zero);
        }

        Report(OnArrow ?? onSwipe, Input.ArrowPressed);
    }

    private static void Report(Action<Vector2Int> listener, Vector2Int direction)
    {
        if (direction != Vector2Int.Zero)
        {
            listener(direction);
        }
    }
}
