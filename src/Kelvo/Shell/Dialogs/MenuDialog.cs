/*
 * Offers sound, leaderboard, settings and the ways on from a paused game. Open refreshes what
 * depends on the game in front, and back, retry and continue all end in Leave. A GameScreen that
 * opened the menu listens for the resulting event.
 */
namespace Kelvo.Shell;

/// <summary>
/// The menu of every game. Once it has slid out it raises one of its three events; dismissing it counts as continuing,
/// so that no game is left paused.
/// </summary>
public sealed class MenuDialog : SlidingDialog
{
    private DialogCard _card = null!;
    private Button _leaderboardButton = null!;
    private Button _homeButton = null!;
    private Button _backButton = null!;

    public static void Show() => UIManager.Instance.OpenUI(UIID.MenuDialog);

    public override void Open(object?[] args)
    {
        // The empty list makes SlidingDialog use its default side, whatever was passed in.
        base.Open([]);
        _leaderboardButton.Active = GameDataManager.Instance.ShouldShowLeaderboard();
        _card.Heading.Text = GameDataManager.Instance.CurrentGameName();
        // Exactly one of the two buttons shows. Both call OnBackClick, so only the wording
        // differs; the screen's OnMenuBack decides where it leads.
        _backButton.Active = !(_homeButton.Active = GameScreen.WayOutIsHome);
    }

    public void OnBackClick() => Leave(eEventType.MenuDialogBack);

    public void OnRetryClick() => Leave(eEventType.MenuDialogRetry);

    public void OnContinueClick() => Leave(eEventType.MenuDialogContinue);

    protected override Node Layout() =>
        _card = DialogFrame(null, onDismiss: OnContinueClick,
            Column(
                MusicSwitch(),
                SoundSwitch(),
                _leaderboardButton = LinkRow("rank", "Common.Leaderboard", GameDataManager.Instance.OpenLeaderboardUI),
                LinkRow("settings", "Common.Settings", SettingDialog.Show)).Spaced(16),
            Spacer(0),
            PrimaryButton("Common.Continue", OnContinueClick, "play"),
            Row(
                _homeButton = QuietButton("Common.Home", OnBackClick, "home"),
                _backButton = QuietButton("Common.Back", OnBackClick, "back"),
                QuietButton("Common.Retry", OnRetryClick, "retry")));

    /// <summary>
    /// The event is handed to SlideOut as its callback, unlike SlidingDialog.Answer, which answers
    /// while the slide is still starting.
    /// </summary>
    private void Leave(eEventType answer) => SlideOut(() => EventCenter.NotifyEvent(answer));
}
