/*
 * Drives the panel manager through a running app, as a player would by taps and Escape, and checks
 * which panel is in front afterwards. Panels are opened directly through the app or queued through
 * the manager, where a queued one waits for the one before it to close. Settle lets the movements
 * finish before the next step, while Frames stops in the midst of one on purpose. Every test gets
 * a new app that starts at home, so HomeUI is what remains when the dialogs are gone.
 */
namespace Kelvo.Tests.Framework;

public sealed class PanelTests : IDisposable
{
    private readonly TestApp _app = TestApp.AtHome();

    private static UIManager Panels => UIManager.Instance;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_sliding_panel_answers_once_even_in_a_pause()
    {
        var retries = 0;
        EventCenter.AddListener(eEventType.MenuDialogRetry, () => retries++);
        // Stopped before the dialog opens, so that both its arrival and its departure have to run
        // without game time.
        Time.Scale = 0;

        _app.Open(UIID.MenuDialog).DoubleTap("Retry");

        Assert.Equal((1, UIID.HomeUI), (retries, _app.Front));
    }

    [Fact]
    public void A_panel_reopened_while_it_leaves_stays_open_and_takes_input()
    {
        var slidOut = 0;
        var panel = _app.Open(UIID.SettingDialog).Get<Kelvo.Shell.SettingDialog>();

        // Interrupts two departures after a few frames each, a slide and then an ordinary close.
        // The slide's callback still has to come, once, and the window must be back at its place,
        // full size and opaque instead of stuck halfway. The final Escape shows that the panel
        // takes input again.
        panel.SlideOut(() => slidOut++);
        _app.Frames(5).Open(UIID.SettingDialog);
        panel.Close();
        _app.Frames(5).Open(UIID.SettingDialog);

        Assert.Equal((1, UIID.SettingDialog), (slidOut, _app.Front));
        Assert.Equal((Vector2.Zero, Vector2.One, 1), (panel.Window!.Position, panel.Window.Scale, panel.Window.Alpha));
        Assert.Equal(UIID.HomeUI, _app.Press(Key.Escape).Settle().Front);
    }

    [Fact]
    public void Queued_dialogs_wait_their_turn_and_neither_a_closed_nor_a_missing_one_disturbs_them()
    {
        // Opened and closed beforehand, so that the menu dialog exists but is closed when CloseUI
        // is called on it below. That call must neither move the queue on nor drop the menu's own
        // place in it.
        _app.Open(UIID.MenuDialog).Press(Key.Escape).Settle();
        Panels.OpenQueueUI(UIID.SettingDialog);
        Panels.OpenQueueUI(UIID.BubbleShooterGameUI);
        Panels.OpenQueueUI(UIID.MenuDialog);

        Panels.CloseUI(UIID.MenuDialog);
        Assert.Equal(UIID.SettingDialog, _app.Settle().Front);
        // Closing the settings brings up the queue's second entry, for which there is no panel.
        // That gives a fault, and the queue goes on to the third.
        Assert.Contains("BubbleShooterGameUI", _app.ExpectFault(() => _app.Press(Key.Escape).Settle()));

        Assert.Equal(UIID.MenuDialog, _app.Settle().Front);
    }

    [Fact]
    public void A_dialog_opened_and_closed_over_a_queued_one_does_not_bring_the_next_over_it()
    {
        Panels.OpenQueueUI(UIID.SettingDialog);
        Panels.OpenQueueUI(UIID.OKDialog, AninPostionType.RightToCenter, "Title", "Next");

        // The menu dialog does not come from the queue, so closing it must not release the next
        // entry: the settings, whose turn it is, are still open.
        _app.Settle().Open(UIID.MenuDialog).Press(Key.Escape).Settle();
        Assert.Equal((UIID.SettingDialog, false), (_app.Front, _app.IsOpen(UIID.OKDialog)));

        Assert.True(_app.Press(Key.Escape).Settle().Shows("Next"));
    }

    [Fact]
    public void One_dialog_queued_twice_shows_each_message_in_turn()
    {
        Panels.OpenQueueUI(UIID.OKDialog, AninPostionType.RightToCenter, "Title", "First");
        Panels.OpenQueueUI(UIID.OKDialog, AninPostionType.RightToCenter, "Title", "Second");

        Assert.True(_app.Settle().Shows("First"));
        // The second of the two taps must not dismiss the second message, which comes up in the
        // same dialog.
        Assert.True(_app.DoubleTap("OK").Shows("Second"));
        Assert.Equal(UIID.HomeUI, _app.Tap("OK").Front);
    }

    [Fact]
    public void The_top_bar_follows_the_front_panel_that_has_a_row()
    {
        var bar = _app.Get<Kelvo.Shell.TopBarUI>();

        _app.Open(UIID.OKDialog);
        // OKDialog has no row for the bar, so the bar stays with home although the dialog is in
        // front. ThemeUI has one and takes it, and closing both gives it back.
        Assert.Equal(UIID.HomeUI, bar.Closest<BaseUI>()!.ID);
        _app.Open(UIID.ThemeUI);
        Assert.Equal(UIID.ThemeUI, bar.Closest<BaseUI>()!.ID);
        _app.Press(Key.Escape).Settle().Press(Key.Escape).Settle();
        Assert.Equal(UIID.HomeUI, bar.Closest<BaseUI>()!.ID);
    }

    /// <summary>
    /// When scale and alpha run together, alpha decides: the dialog closes after 16 frames, not the
    /// 18 that scale takes alone. With position only, nothing is waited for and the panel is hidden
    /// within the call to Close.
    /// </summary>
    [Theory]
    [InlineData(UICommonAniType.Scale | UICommonAniType.Alpha, 16)]
    [InlineData(UICommonAniType.Scale, 18)]
    [InlineData(UICommonAniType.Position, 0)]
    public void A_dialog_closes_when_its_leading_effect_ends(UICommonAniType effects, int frames)
    {
        var panel = _app.Open(UIID.SettingDialog).Get<Kelvo.Shell.SettingDialog>();
        // Set after the dialog has opened, so that only its closing is affected.
        panel.AniType = effects;
        var started = Time.Frame;

        panel.Close();
        _app.WaitUntil(() => !panel.IsShow);

        Assert.Equal(frames, Time.Frame - started);
    }

    [Fact]
    public void A_destroyed_panel_is_made_afresh_and_closing_all_leaves_home()
    {
        var first = _app.Open(UIID.SettingDialog).Get<BaseUI>();
        Panels.CloseUI(UIID.SettingDialog, destroy: true);
        // The first panel was destroyed and not just hidden, so opening must build another object
        // under the same ID.
        Assert.NotSame(first, _app.Open(UIID.SettingDialog).Get<BaseUI>());

        _app.Open(UIID.MenuDialog);
        Panels.CloseALLOnlyHomeUI();

        Assert.Equal([UIID.HomeUI], _app.Settle().Live<BaseUI>().Select(panel => panel.ID));
    }

    [Fact]
    public void Every_panel_has_a_window_to_slide_and_pop()
    {
        var panels = PanelCatalog.Ids.Select(id => Panels.Get(id)!).ToList();

        // Compares IDs rather than panels, so that a failure names those that lack a window.
        Assert.Empty(panels.Where(panel => panel.Window is null).Select(panel => panel.ID));
    }

    [Theory]
    [InlineData(UIID.ThemeUI)]
    [InlineData(UIID.CoinPopup)]
    [InlineData(UIID.AchievementsPopup)]
    [InlineData(UIID.TipPopup)]
    [InlineData(UIID.DialogPopup2)]
    public void Popups_and_the_theme_panel_are_dialogs_without_the_word_in_their_names(UIID id)
    {
        var panel = Panels.Get(id)!;

        // Being a dialog goes with the layer: these panels hang under uiRoot2 as soon as Get
        // returns them, without having been opened.
        Assert.Equal((true, Panels.uiRoot2), (panel.IsDialog, panel.Parent));
    }
}
