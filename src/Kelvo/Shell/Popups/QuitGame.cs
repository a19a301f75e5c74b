namespace Kelvo.Shell;

/// <summary>Lets a template ask the <see cref="DialogController"/> to confirm quitting.</summary>
public sealed class QuitGame : Component
{
    /// <summary>The one created last.</summary>
    public static QuitGame? instance => Runtime.Current.Find<QuitGame>();

    public void ShowConfirmDialog() => DialogController.instance.ShowDialog(DialogType.QuitGame);

    protected override void OnCreated() => Runtime.Set(this);
}
