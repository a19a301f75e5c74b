namespace Kelvo.Framework;

/// <summary>The double-tap guard: shuts all input out for a moment, which a pause cannot prolong.</summary>
public sealed class InputManager : Component
{
    public static InputManager instance => Scene.Persistent<InputManager>();

    public static bool isTouchAvailable => Runtime.Current.Input.Enabled;

    /// <summary>Whether input is let through; if so, by default it is shut out for <paramref name="delay"/> seconds.</summary>
    public bool canInput(float delay = 0.5f, bool disableOnAvailable = true)
    {
        var available = isTouchAvailable;
        if (available && disableOnAvailable)
        {
            DisableTouchForDelay(delay);
        }

        return available;
    }

    public void DisableTouchForDelay(float delay)
    {
        Runtime.Input.Enabled = false;
        StopAllRoutines();
        After(delay, EnableTouch, unscaled: true);
    }

    public void EnableTouch() => Runtime.Input.Enabled = true;
}
