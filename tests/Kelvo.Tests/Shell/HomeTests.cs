/*
 * Checks the home screen: its game tiles, its slides, the tabs for shop, settings and about, and
 * the top bar. Tests that concern movement read the X of a window or page at chosen frames, where
 * 0 is its resting place. Others change a value in one place and look for it in another, at times
 * across a restart. The last ones start the app with altered settings, which must be passed to
 * TestApp.AtHome because they decide what the pages offer.
 */
using Kelvo.Shell;

namespace Kelvo.Tests.Shell;

public class HomeTests
{
    [Fact]
    public void Two_quick_clicks_launch_only_the_first_game()
    {
        using var app = TestApp.AtHome();
        var (first, second) = (ConfigGame.datas[1], ConfigGame.datas[0]);
        // The position is taken before the first click, because the second click goes to a place
        // on the screen and not to a named tile.
        var otherTile = app.Control(second.Name)!.ScreenRect.Center;

        app.Click(first.Name).Tap(otherTile);

        Assert.Equal(first.Id, GameDataManager.Instance.CurrentGameId);
        Assert.True(app.IsOpen(first.OpenUI));
        Assert.False(app.IsOpen(second.OpenUI) || app.IsOpen(UIID.HomeUI));
    }

    [Fact]
    public void Every_tile_opens_its_own_game_once_even_on_a_double_click()
    {
        using var app = TestApp.AtHome();
        var games = GameDataManager.Instance.GetGameDataList().OfType<GameData>().Select(data => data.Config!).ToList();
        // Sixteen different screens are needed for the loop to mean anything: if two games shared
        // one, opening the wrong game could pass unnoticed.
        Assert.Equal(16, games.Select(game => game.OpenUI).Distinct().Count());

        foreach (var game in games)
        {
            app.DoubleTap(game.Name).Settle();

            // Dialogs are left out, as a game may open one over its board. What remains must be
            // exactly one screen, so home is closed and the double click opened no second copy.
            var screens = UIManager.Instance.OpenedUIs.Where(panel => !panel.IsDialog).Select(panel => panel.ID);
            Assert.Equal(game.Id, GameDataManager.Instance.CurrentGameId);
            Assert.Equal([game.OpenUI], screens);
            UIManager.Instance.CloseALLOnlyHomeUI();
            app.Settle();
        }
    }

    [Fact]
    public void Home_slides_in_from_the_left_whenever_it_comes_back_but_not_at_the_start()
    {
        using var app = TestApp.AtHome();
        var window = app.Get<HomeUI>().Window!;
        Assert.Equal(0, window.X);

        app.Tap("Sudoku");
        UIManager.Instance.CloseALLOnlyHomeUI();

        // Read straight after the call, while home still stands left of its place; settling then
        // brings it to 0.
        Assert.True(window.X < 0);
        Assert.Equal(0, app.Settle().Get<HomeUI>().Window!.X);
    }

    /// <summary>The tap's frame builds and fills the game's screen; it paints the slide only from the next frame on.</summary>
    [Theory]
    [InlineData("Sudoku", UIID.SudokuGameUI)]
    [InlineData("Jigsaw", UIID.JigsawListUI)]
    public void A_tile_opens_its_game_in_the_frame_of_the_tap_and_both_screens_slide_from_the_next(string tile, UIID screen)
    {
        using var app = TestApp.AtHome();

        app.Click(tile);
        var (home, game) = (app.Get<HomeUI>().Window!, UIManager.Instance.GetByOpen(screen)!.Window!);
        Assert.True(app.IsOpen(screen));
        // Both screens exist but neither has moved: home is at rest and the game waits one full
        // width to the right.
        Assert.Equal((0, UIManager.Instance.UIWidth), (home.X, game.X));

        app.Frames(1);
        Assert.True(home.X < 0 && game.X < UIManager.Instance.UIWidth, $"{home.X}, {game.X}");
        // NaN stands for a wrong front screen: it equals no number, so the assertion fails in that
        // case too. Settle runs first, so game.X is read at rest.
        Assert.Equal(0, app.Settle().Front == screen ? game.X : float.NaN);
    }

    [Fact]
    public void Tabs_pressed_during_a_slide_leave_one_page_in_place_and_reopening_shows_the_games()
    {
        using var app = TestApp.AtHome();

        // Each tab is pressed five frames into the slide of the one before, so pages are replaced
        // while still moving. Just one may be left, resting at 0.
        app.Click("Shop").Frames(5).Click("Settings").Frames(5).Tap("About");
        Assert.Equal(0, Assert.IsType<AboutUI>(Assert.Single(app.Live<HomePanel>())).X);

        app.Click("Shop").Open(UIID.HomeUI);
        Assert.Equal(0, Assert.IsType<HomeGameUI>(Assert.Single(app.Live<HomePanel>())).X);
        // The page was reset by reopening home and not by a tap on the tab, so the tab's own state
        // has to follow.
        Assert.True(((Toggle)app.Control("Games")!).IsOn);
    }

    [Fact]
    public void A_gift_taken_in_the_shop_shows_in_the_item_list_and_the_top_bar()
    {
        using var app = TestApp.AtHome();

        app.Tap("Shop").Tap("Free").Tap("OK");

        Assert.Equal("x2", app.Get<ShopUI>().Subtree().OfType<ItemCell>().First(cell => cell.IsLive).NumText.Text);
        Assert.Equal("50", app.Get<TopBarCoinCell>().TextNum.Text);

        app.Restart().Tap("Shop");
        Assert.Equal("x2", app.Get<ShopUI>().Subtree().OfType<ItemCell>().First(cell => cell.IsLive).NumText.Text);
        // The gift was taken before the restart and must not be on offer again after it.
        Assert.Null(app.Control("Free"));
    }

    [Fact]
    public void A_hidden_counter_catches_up_when_it_is_shown()
    {
        using var app = TestApp.AtHome();
        var bar = app.Get<TopBarUI>();

        bar.Show(showGems: false, showCoins: true, [3001, 4001, 5001]);
        // The gems change while their counter is hidden; the next Show has to bring the text up to
        // date.
        PlayerInfo.Instance.Gem = 1234;
        bar.Show(showGems: true, showCoins: true, [6001]);

        Assert.Equal("1,234", bar.GemCell.TextNum.Text);
        // One id replaces the first of three. The other cells keep their old ids, and none of the
        // three may be active.
        Assert.Equal([6001, 4001, 5001], bar.ItemCells.Select(cell => cell.ItemId));
        Assert.DoesNotContain(bar.ItemCells, cell => cell.Active);
    }

    [Fact]
    public void A_switch_flipped_at_home_is_the_same_in_the_menu_and_after_a_restart()
    {
        using var app = TestApp.AtHome();

        app.Tap("Settings").Tap("ToggleMusic").Restart().Open(UIID.MenuDialog);

        Assert.False(((Toggle)app.Control("ToggleMusic")!).IsOn);
        Assert.True(((Toggle)app.Control("ToggleSfx")!).IsOn);
    }

    [Fact]
    public void The_settings_dialog_asks_for_a_rating_in_the_usual_words_and_the_about_page_rates_at_once()
    {
        const string store = "https://example.org/rate";
        var links = new LinkSettings { Rate = store };
        using var app = TestApp.AtHome(new TestOptions { Settings = settings => settings with { Links = links } });

        app.Open(UIID.SettingDialog).Tap("Rate.Yes");
        Assert.Equal(UIID.RateDialog, app.Front);
        Assert.True(app.Shows(Localization.GetString("RateTitle")));
        // From the dialog, the store must not open until the player confirms in the rating dialog.
        Assert.Empty(app.Platform.OpenedUrls);

        // Two Escapes are needed, one for the rating dialog and one for the settings beneath it,
        // before the tabs can be tapped.
        app.Press(Key.Escape).Settle().Press(Key.Escape).Settle().Tap("About").Tap("Rate.Yes");

        Assert.Equal((UIID.HomeUI, 1), (app.Front, RateDataManager.Instance.Data.Ratetimes));
        Assert.Equal([store], app.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_test_build_offers_the_developer_panel(bool testMode)
    {
        using var app = TestApp.AtHome(new TestOptions { Settings = settings => settings with { TestMode = testMode } });

        Assert.Equal(testMode, app.Control("Home.Developer") is not null);
        if (testMode)
        {
            Assert.Equal(UIID.DebugDialog, app.Tap("Home.Developer").Front);
        }
    }

    [Theory]
    [InlineData(ChannelType.Google, "Settings.Privacy")]
    [InlineData(ChannelType.TAPIO, "Rename")]
    [InlineData(ChannelType.TAPTAP, "Settings.Chat")]
    public void The_channel_decides_which_links_the_pages_offer(ChannelType channel, string offered)
    {
        const string page = "https://example.org/";
        // The privacy and chat links are filled in for each channel, so one that is missing from
        // the pages is missing because of the channel.
        var links = new LinkSettings { PrivacyEnglish = page, PrivacyChinese = page, Chat = page };
        using var app = TestApp.AtHome(new TestOptions { Settings = settings => settings with { Links = links } });
        (ChannelManager.Instance.Channel, ChannelManager.Instance.HasNetwork) = (channel, channel == ChannelType.TAPIO);
        string[] optional = ["Settings.Privacy", "Rename", "Settings.Chat"];

        // The query is lazy: its taps on Settings and About happen only when the assertion below
        // walks through it. About is opened only if Settings lacks the control.
        var shown = optional.Where(name => (app.Tap("Settings").Control(name) ?? app.Tap("About").Control(name)) is not null);

        Assert.Equal([offered], shown);
    }
}
