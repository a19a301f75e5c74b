namespace Kelvo.Engine;

/// <summary>This frame's input for polling. While the asker is covered, nothing is pressed, held or released.</summary>
public readonly struct InputView(InputSystem input, bool isOpen)
{
    /// <summary>False under a dialog or another screen, and while the asker's panel is leaving.</summary>
    public bool IsOpen => isOpen;

    /// <summary>On the screen.</summary>
    public Vector2 PointerPosition => input.PointerPosition;

    public bool PointerPressed => isOpen && input.WentDown;

    public bool PointerHeld => isOpen && input.IsDown;

    public bool PointerReleased => isOpen && input.WentUp;

    public bool PointerIsOverUi => input.IsOverUi;

    public bool KeyPressed(Key key) => isOpen && input.PressedKey == key;

    public bool KeyHeld(Key key) => isOpen && input.IsHeld(key);

    public bool KeyReleased(Key key) => isOpen && input.ReleasedKey == key;

    /// <summary>The direction of the arrow key pressed in this frame, or zero.</summary>
    public Vector2Int ArrowPressed => (isOpen ? input.PressedKey : Key.None) switch
    {
        Key.Left => Vector2Int.Left,
        Key.Right => Vector2Int.Right,
        Key.Up => Vector2Int.Up,
        Key.Down => Vector2Int.Down,
        _ => Vector2Int.Zero,
    };
}
