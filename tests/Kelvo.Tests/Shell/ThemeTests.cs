/*
 * Buys and wears looks through the shop's rows, then reads the result from the coins, the stored
 * preferences and the pictures in use. Offers joins the label of the active button in each row, so
 * one string shows prices and choices together. The sandbox tests skip the shop and ask the
 * managers directly. Restarts separate what was stored from what was merely held in memory.
 */
using Kelvo.Shell;

namespace Kelvo.Tests.Shell;

public class ThemeTests
{
    [Fact]
    public void A_theme_is_bought_once_and_is_still_worn_after_a_restart()
    {
        using var app = TestApp.AtHome().Open(UIID.ThemeUI);
        PlayerInfo.Instance.Coin = 250;

        app.Tap(ButtonOf(app, "Theme.Black"));
        // The second word is the Black row and the third the default one. Black cost 200 of the
        // 250 coins.
        Assert.Equal("500 Selected Select 200 200 200 200", Offers(app));

        app.Tap(ButtonOf(app, "Theme.ThemeDefault"));
        Assert.Equal("500 Select Selected 200 200 200 200", Offers(app));

        // Black is owned by now, so choosing it again must cost nothing: 50 coins remain at the
        // end. The background is built after the restart and so depends on the stored choice.
        app.Tap(ButtonOf(app, "Theme.Black")).Restart();
        var background = new Image().With(new ThemeHelp(ThemeHelp.ItemType.BgSprite));
        background.GetComponent<ThemeHelp>()!.UpdateUI();

        Assert.Equal(50, PlayerInfo.Instance.Coin);
        Assert.Equal(1, Preferences.Plain.GetInt("ThemeUnlocked_1"));
        // Black shares the default theme's sprite, so the colour is what tells the two apart.
        Assert.Equal(("ThemeDefault", Color.Hex(0x1B1B1B)), (background.Sprite?.Name, background.Color));
    }

    [Fact]
    public void Too_few_coins_for_a_theme_opens_the_coin_popup()
    {
        using var app = TestApp.AtHome().Open(UIID.ThemeUI);
        // One coin short of the price of 200; the refusal must leave both the coins and the row's
        // price as they were.
        PlayerInfo.Instance.Coin = 199;

        app.Tap(ButtonOf(app, "Theme.Black"));

        Assert.Equal((UIID.CoinPopup, 199), (app.Front, PlayerInfo.Instance.Coin));
        Assert.Equal("500 200 Selected 200 200 200 200", Offers(app));
    }

    [Fact]
    public void A_skin_is_refused_then_bought_and_back_leads_home()
    {
        using var app = TestApp.AtHome();
        UIManager.Instance.CloseUI(UIID.HomeUI);
        // The panel is built and opened by hand, with the home screen closed first, so that Back
        // has to bring home to the front itself.
        var panel = UIManager.Instance.uiRoot.Add(PanelCatalog.Build(new BlockUI()).Stretch());
        panel.Open([]);
        // One short of the skin's 500. With 600 the same tap succeeds and leaves 100.
        PlayerInfo.Instance.Coin = 499;

        app.Settle().Tap(ButtonOf(app, "Skin.Block2"));
        Assert.Equal(UIID.BuyGemDialog, app.Front);

        PlayerInfo.Instance.Coin = 600;
        app.Press(Key.Escape).Settle().Tap(ButtonOf(app, "Skin.Block2"));
        Assert.Equal(("Select Selected", 100), (Offers(app), PlayerInfo.Instance.Coin));

        app.Tap("Back");
        Assert.Equal((UIID.HomeUI, false), (app.Front, panel.IsShow));

        app.Restart();
        Assert.Equal(BlockType.Block2, BlockManger.Instance.currentBlock.BlockType);
    }

    [Fact]
    public void Every_theme_and_skin_has_its_pictures()
    {
        using var box = new Sandbox();
        var (themes, skins) = (ThemeManger.Instance, BlockManger.Instance);
        var pictures = new List<Sprite?>();
        foreach (var theme in Enum.GetValues<ThemeType>())
        {
            // The managers' sprites follow the current choice, so it has to be set before they are
            // read.
            themes.SetThemeById(theme);
            pictures.AddRange(themes.bgSprite, themes.bgHomeSprite, themes.shopSprite);
        }

        foreach (var skin in Enum.GetValues<BlockType>())
        {
            skins.SetBlockById(skin);
            pictures.AddRange(skins.shopSprite, skins.blockSprite, skins.block1Sprite, skins.block2Sprite, skins.block3Sprite);
            pictures.AddRange(skins.block4Sprite, skins.block5Sprite, skins.block6Sprite, skins.block7Sprite);
        }

        // A missing picture gives null, and null > 0 is false, so it fails here just as an empty
        // one does.
        Assert.All(pictures, picture => Assert.True(picture?.NativeSize.X > 0));
    }

    [Fact]
    public void A_stored_choice_outside_the_tables_reads_as_the_default()
    {
        using var box = new Sandbox();
        // One value lies past the end of its table and the other before the start, which covers
        // both bounds.
        Preferences.Plain.SetInt("CurrentTheme", 8);
        Preferences.Plain.SetInt("CurrentBlock", -1);

        Assert.Equal(ThemeType.Default, ThemeManger.Instance.currentThemeType);
        Assert.Equal(BlockType.Default, BlockManger.Instance.currentBlockType);
    }

    [Fact]
    public void The_dark_look_reaches_live_handlers_at_once_and_others_when_they_are_enabled()
    {
        using var box = new Sandbox();
        var shown = Scene.Ui.Add(new Box().With(new ThemeSpriteHandler(Color.Black, Color.White)));
        Assert.Equal(Color.White, shown.Color);

        ThemeManager.instance.ToggleThemeStatus(true);
        // Dark is stored as 0. The fallback of -1 tells that apart from a key that was never
        // written.
        Assert.Equal((Color.Black, 0), (shown.Color, Preferences.Plain.GetInt("isDarkTheme", -1)));

        box.Restart();
        Scene.Ui.AddComponent(new ThemeCameraHandler(Color.Black, Color.White));
        Assert.Equal(Color.Black, Scene.Background);
    }

    private static TextButton ButtonOf(TestApp app, string row) =>
        LiveButton(app.Live<LookItem>().Single(item => item.Name == row));

    /// <summary>
    /// Single makes a row with no active button, or with two, fail the test.
    /// </summary>
    private static TextButton LiveButton(Node row) => row.Children.OfType<TextButton>().Single(button => button.Active);

    private static string Offers(TestApp app) => string.Join(' ', app.Live<LookItem>().Select(row => LiveButton(row).Label.Text));
}
