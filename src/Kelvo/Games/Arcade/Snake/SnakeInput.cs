/*
 * Turns swipes and keys into directions and queues them with the snake manager. The SwipeInput
 * added on creation reports swipes to OnSwipe and arrow keys to OnKey, while OnFrame polls the
 * letters and the space bar itself. Both ways end in Steer, but OnKey drops keys that come too
 * soon after a swipe.
 */
namespace Kelvo.Games.Arcade.Snake;

/// <summary>Steers by swipes, the arrow keys and W, A, S, D; the space bar pauses.</summary>
public sealed class SnakeInput : Component
{
    /// <summary>Seconds after a swipe in which keys are ignored.</summary>
    private const float INPUT_COOLDOWN = 0.1f;

    /// <summary>
    /// Negative infinity puts the last swipe infinitely far back, so keys work before the first
    /// one.
    /// </summary>
    private double _lastGestureTime = double.NegativeInfinity;

    /// <summary>
    /// The first match wins: W and D pressed in one frame give Up.
    /// </summary>
    private Vector2Int LetterPressed =>
        Input.KeyPressed(Key.W) ? Vector2Int.Up
        : Input.KeyPressed(Key.S) ? Vector2Int.Down
        : Input.KeyPressed(Key.A) ? Vector2Int.Left
        : Input.KeyPressed(Key.D) ? Vector2Int.Right
        : Vector2Int.Zero;

    protected override void OnCreated() => Node.AddComponent(new SwipeInput(OnSwipe) { OnArrow = OnKey });

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.Space))
        {
            SnakeGameManager.Instance.TogglePause();
        }
        else if (LetterPressed != Vector2Int.Zero)
        {
            OnKey(LetterPressed);
        }
    }

    /// <summary>
    /// The last arm would also turn a zero vector into Right, which is why OnFrame filters zero out
    /// first.
    /// </summary>
    private static void Steer(Vector2Int onScreen) => SnakeGameManager.Instance.QueueDirection(onScreen switch
    {
        { Y: > 0 } => SnakeDirection.Up,
        { Y: < 0 } => SnakeDirection.Down,
        { X: < 0 } => SnakeDirection.Left,
        _ => SnakeDirection.Right,
    });

    private void OnSwipe(Vector2Int direction)
    {
        _lastGestureTime = Time.Now;
        Steer(direction);
    }

    private void OnKey(Vector2Int direction)
    {
        if (Time.Now - _lastGestureTime > INPUT_COOLDOWN)
        {
            Steer(direction);
        }
    }
}
