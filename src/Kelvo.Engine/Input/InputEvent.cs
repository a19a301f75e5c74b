namespace Kelvo.Engine;

public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    Shift,

    /// <summary>The platform's paste shortcut.</summary>
    Paste,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

public enum PointerButton
{
    Left,
    Right,
}

public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    PointerLeave,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Composition,
}

/// <summary>One thing the player did, as the host queues it. Positions are on the screen (see <see cref="Scene"/>).</summary>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    PointerButton Button = PointerButton.Left,
    Key Key = Key.None,
    float Notches = 0,
    string Text = "")
{
    public static InputEvent Move(Vector2 position) => new(InputKind.PointerMove, position);

    public static InputEvent Down(Vector2 position, PointerButton button = PointerButton.Left) =>
        new(InputKind.PointerDown, position, button);

    public static InputEvent Up(Vector2 position, PointerButton button = PointerButton.Left) =>
        new(InputKind.PointerUp, position, button);

    /// <summary>The pointer has left the window.</summary>
    public static InputEvent Leave() => new(InputKind.PointerLeave);

    /// <summary>Positive notches turn the wheel away from the player.</summary>
    public static InputEvent Wheel(Vector2 position, float notches) => new(InputKind.Wheel, position, Notches: notches);

    /// <summary>Also sent for a held key's repeats, which only text fields act on.</summary>
    public static InputEvent KeyDown(Key key) => new(InputKind.KeyDown, Key: key);

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp, Key: key);

    public static InputEvent Typed(string text) => new(InputKind.Text, Text: text);

    /// <summary>The input method's text so far, not yet committed.</summary>
    public static InputEvent Composing(string text) => new(InputKind.Composition, Text: text);
}
