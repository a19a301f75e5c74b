namespace Kelvo.Shell;

/// <summary>A dialog that its owner makes and holds, rather than opening it by id.</summary>
public abstract class Dialog : BaseUI
{
    /// <summary>Raised when the closing effect has ended.</summary>
    public event Action? onDialogCompleteClosed;

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        onDialogCompleteClosed?.Invoke();
    }
}
