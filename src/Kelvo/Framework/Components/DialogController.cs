namespace Kelvo.Framework;

public enum DialogType
{
    Pause,
    QuitGame,
    Settings,
    Rate,
}

/// <summary>The brick games' own dialog service. The shared dialogs have taken its place, so it shows nothing.</summary>
public sealed class DialogController : Component
{
    public static DialogController instance => Scene.Persistent<DialogController>();

    public void ShowDialog(DialogType type)
    {
    }
}
