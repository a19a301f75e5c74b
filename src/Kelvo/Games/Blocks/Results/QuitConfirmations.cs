namespace Kelvo.Games.Blocks;

/// <summary>Asks whether to close the app, and stores the block game on show before it does.</summary>
[Panel(UIID.QuitConfirmGamePopup)]
public sealed class QuitconfirmGame : BaseUI
{
    private const float QuitDelay = 0.4f;

    protected override Node Layout() =>
        DialogFrame("Blocks.QuitGame", onDismiss: Close,
            Body("Blocks.QuitKept").Colored(Palette.Muted),
            Row(QuietButton("Common.Cancel", Close), PrimaryButton("Common.OK", OnOkButtonPressed)));

    private void OnOkButtonPressed()
    {
        BlockModes.SaveGameData();
        After(QuitDelay, QuitGame, unscaled: true);
    }

    private void QuitGame()
    {
        EngineLog.Info("Quitting Game..");
        Runtime.RequestQuit();
    }
}

/// <summary>Asks whether to leave a game for the home screen. Its clock stops, as under any dialog.</summary>
[Panel(UIID.QuitConfirmPlayPopup)]
public sealed class QuitconfirmPlay : BaseUI
{
    protected override Node Layout() =>
        DialogFrame("Blocks.QuitPlay", onDismiss: OnCloseButtonPressed,
            Body("Blocks.QuitKept").Colored(Palette.Muted),
            Row(QuietButton("Common.No", Close), PrimaryButton("Common.Yes", this.LeaveForHome)));

    private void OnCloseButtonPressed()
    {
        if (InputManager.instance.canInput())
        {
            Close();
        }
    }
}
