namespace Kelvo.Framework;

public enum DialogType
{
    Pause,
    QuitGame,
    Settings,
    Rate,
}

public enum DialogShow
{
    STACK,
}

/// <summary>The brick games' own dialog service. The shared dialogs have taken its place, so it shows nothing.</summary>
public sealed class DialogController : Component
{
    /// <summary>Listeners may add themselves, but no dialog ever opens.</summary>
    public event Action? onDialogsOpened
    {
        add { }
        remove { }
    }

    /// <inheritdoc cref="onDialogsOpened"/>
    public event Action? onDialogsClosed
    {
        add { }
        remove { }
    }

    public static DialogController instance => Scene.Persistent<DialogController>();

    public void ShowDialog(DialogType type)
    {
    }

    public void ShowYesNoDialog(object? obj, string text, Action? onYes, object? obj2, DialogShow show = DialogShow.STACK)
    {
    }

    public bool IsDialogShowing() => false;
}
