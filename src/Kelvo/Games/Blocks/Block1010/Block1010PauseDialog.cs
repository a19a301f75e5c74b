namespace Kelvo.Games.Blocks.Block1010;

/// <summary>A plain pause for the timer mode. The clock stands still under any dialog.</summary>
public sealed class Block1010PauseDialog : BaseUI
{
    public override void Open(object?[] args)
    {
        base.Open(args);
        Block1010GameManager.Instance.SaveGameData();
    }

    protected override Node Layout() =>
        DialogFrame("Blocks.Paused", onDismiss: null,
            PrimaryButton("Common.Continue", Close).OnEscape(),
            Row(
                QuietButton("Common.Home", () => Answer(eEventType.MenuDialogBack)),
                QuietButton("Common.Retry", () => Answer(eEventType.MenuDialogRetry))));

    private void Answer(eEventType answer)
    {
        Close();
        EventCenter.NotifyEvent(answer);
    }
}
