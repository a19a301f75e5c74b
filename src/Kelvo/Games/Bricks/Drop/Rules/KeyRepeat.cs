namespace Kelvo.Games.Bricks.Drop;

/// <summary>A held direction: due at once, again after a pause, and then quickly. A move that is blocked stays due.</summary>
internal sealed class KeyRepeat
{
    private const float FirstPause = 0.2f;
    private const float LaterPause = 0.1f;

    private bool _isPressed;
    private double? _next;

    public void Press() => _isPressed = true;

    public void Release() => (_isPressed, _next) = (false, null);

    public bool IsDue(double now) => _isPressed && (_next is null || now > _next);

    public void Fire(double now) => _next = now + (_next is null ? FirstPause : LaterPause);
}
