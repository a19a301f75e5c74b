/*
 * Saves the game as the pause dialog opens, then lets the player continue, go home or retry.
 * Continuing or dismissing only closes it. Home and retry go through Answer, which raises an event
 * and leaves the action itself to the listeners.
 */
namespace Kelvo.Games.Blocks.Block1010;

/// <summary>A plain pause for the timer mode. The clock stands still under any dialog.</summary>
public sealed class Block1010PauseDialog : BaseUI
{
    public override void Open(object?[] args)
    {
        base.Open(args);
        BlockModes.SaveGameData();
    }

    protected override Node Layout() =>
        DialogFrame("Blocks.Paused", onDismiss: OnResumeButtonOnclick,
            PrimaryButton("Common.Continue", OnResumeButtonOnclick, "play"),
            Row(
                QuietButton("Common.Home", OnHomeButtonPressed, "home"),
                QuietButton("Common.Retry", OnRestartButtonPressed, "retry")));

    private void OnResumeButtonOnclick() => Close();

    private void OnHomeButtonPressed() => Answer(eEventType.MenuDialogBack);

    private void OnRestartButtonPressed() => Answer(eEventType.MenuDialogRetry);

    private void Answer(eEventType answer)
    {
        // Closes first, so that listeners act after the dialog has been told to go.
        Close();
        EventCenter.NotifyEvent(answer);
    }
}
