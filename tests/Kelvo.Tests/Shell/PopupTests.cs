/*
 * Checks the smaller popups: free currency, renaming, gifts, rating, the countdown to continue and
 * quitting. Some are opened by their id through the app, while others are built and opened
 * directly by Show. Rename types a name as a player would, and its tests follow the coins through
 * a first and a second rename. PausableGame stands in for a running game, so that the popups'
 * pausing can be read back.
 */
using Kelvo.Shell;
using static Kelvo.Tests.Shell.ShellSteps;

namespace Kelvo.Tests.Shell;

public class PopupTests
{
    [Theory]
    [InlineData(UIID.CoinPopup, ItemType.Coin, 20)]
    [InlineData(UIID.BuyGemDialog, ItemType.Gem, 1)]
    public void A_free_currency_popup_pauses_the_game_and_pays_for_a_whole_video(UIID popup, ItemType currency, int pay)
    {
        using var app = TestApp.AtHome();
        var game = new PausableGame();
        // The popup finds the game to pause through the runtime, so this has to be set before the
        // popup opens.
        app.Runtime.Set<IPausedByPopups>(game);
        var before = Held(currency);

        app.Open(popup);
        Assert.True(game.pasueGame);
        app.Tap("Close");
        Assert.False(game.pasueGame);
        // The first video is broken off and the second watched to its end; only one payment may be
        // counted.
        app.Open(popup).Watch("Take", toTheEnd: false).Open(popup).Watch("Take");

        Assert.Equal(before + pay, Held(currency));
        Assert.True(app.Shows($"x{pay}"));
        Assert.False(game.pasueGame);
    }

    /// <summary>
    /// The second name has thirteen characters, one more than the longest allowed; the first is
    /// empty once its spaces are trimmed.
    /// </summary>
    [Theory]
    [InlineData("   ", "NickName.Tip")]
    [InlineData("ThirteenChars", "NickName.TooLong")]
    public void A_name_that_is_empty_or_too_long_is_refused(string name, string message)
    {
        using var app = TestApp.AtHome();

        Rename(app, name);

        Assert.True(app.Shows(Localization.GetString(message)));
        Assert.Equal(0, PlayerInfo.Instance.SetNicknameTimes);
    }

    [Fact]
    public void The_first_rename_is_free_and_the_second_completes_once_its_coins_are_there()
    {
        using var app = TestApp.AtHome();
        PlayerInfo.Instance.Coin = 99;
        // On the first naming there is no way to close the dialog without a name.
        Assert.Null(app.Tap("Settings").Open(UIID.NickNameDialog).Control("Close"));

        // The spaces are trimmed before the length is checked: fourteen characters typed become
        // twelve, which is just allowed.
        Rename(app, " TwelveLetter ");
        Assert.True(app.Shows("TwelveLetter"));
        // The rename goes through once the video has paid, without Save being pressed again. The
        // 49 coins left are 99 plus the video's coins less the price, so the price is 50 above
        // that pay.
        Rename(app, "Mira").Watch("Get it free").Restart();

        Assert.Equal(("Mira", 49), (PlayerInfo.Instance.PlayerName, PlayerInfo.Instance.Coin));
    }

    [Fact]
    public void A_second_try_without_coins_says_so()
    {
        using var app = TestApp.AtHome();

        // The offer of free coins is closed unused, so the second Save still cannot be paid for
        // and must give the message and keep the old name.
        Rename(Rename(app, "Mira"), "Jonas").Tap("Close").Tap("Save");

        Assert.True(app.Shows(Localization.GetString("NickName.NotEnoughCoin")));
        Assert.Equal("Mira", PlayerInfo.Instance.PlayerName);
    }

    [Fact]
    public void Coin_gifts_pay_once()
    {
        using var app = TestApp.AtHome();

        app.Open(UIID.DialogPopup2, 35).DoubleTap("Collect");
        Show(new DailyRewardPopup());
        app.Settle().DoubleTap("Collect");
        Show(new DialogPopup());
        app.Settle().Watch("Get it free");

        // Each gift counts once although two of them are clicked twice: 35 + 20 + 20 = 75.
        Assert.Equal(35 + 20 + 20, PlayerInfo.Instance.Coin);
        Assert.True(PlayerInfo.Instance.HasShownDailyRewardPopupToday);
    }

    [Fact]
    public void The_plain_rating_popup_counts_a_rating_once()
    {
        using var app = TestApp.AtHome();

        Show(new LevelHelpPopup());
        app.Settle().DoubleTap("Rate.Yes");

        Assert.Equal(1, PlayerInfo.Instance.Ratetimes);
    }

    [Fact]
    public void The_countdown_says_no_as_it_shows_zero()
    {
        using var app = TestApp.AtHome();
        var refusals = 0;
        var dialog = Show(new ContinueDialog { onNoClick = () => refusals++ });
        var isClosed = false;
        dialog.onDialogCompleteClosed += () => isClosed = true;

        dialog.StartRoutine(dialog.IECountDown(3));

        // After 2.5 seconds half a second is left, which is shown rounded up as 1. Another 0.6
        // seconds passes the end, where zero and the refusal come together.
        Assert.True(app.Shows("YES (3)") && app.Wait(2.5f).Shows("YES (1)"));
        Assert.Equal(0, refusals);
        Assert.True(app.Wait(0.6f).Shows("YES (0)"));
        Assert.Equal(1, refusals);
        app.WaitUntil(() => isClosed, timeoutSeconds: 1);
    }

    [Fact]
    public void The_quit_component_registers_itself_and_opens_nothing()
    {
        using var app = TestApp.AtHome();
        var quit = new Node().AddComponent<QuitGame>();

        quit.ShowConfirmDialog();

        Assert.Same(quit, QuitGame.instance);
        Assert.Equal(UIID.HomeUI, app.Settle().Front);
    }

    /// <summary>
    /// Builds and opens a panel without going through UIManager, and returns it typed so that a
    /// test can set callbacks and call its methods.
    /// </summary>
    private static T Show<T>(T panel) where T : BaseUI
    {
        PanelCatalog.Build(panel).Open([]);
        return panel;
    }

    private static TestApp Rename(TestApp app, string name)
    {
        // The field is cleared first, because it may hold the current name and the typed text
        // would be added to it.
        app.Open(UIID.NickNameDialog).Get<TextField>().Text = "";
        return app.Type(name).Press(Key.Enter).Settle();
    }

    private sealed class PausableGame : IPausedByPopups
    {
        public bool pasueGame { get; set; }
    }
}
