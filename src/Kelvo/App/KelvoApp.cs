using Kelvo.Games.Arcade.AnimalJump;
using Kelvo.Games.Logic.Jigsaw;
using Kelvo.Shell;

namespace Kelvo.App;

/// <summary>Puts the app together in a runtime. The host then steps that runtime, and disposes it at the end.</summary>
public static class KelvoApp
{
    /// <param name="activity">The native plug-in; without one the bridge gives its fixed answers.</param>
    /// <exception cref="StartupException">The game's content cannot be read.</exception>
    public static void Start(Runtime runtime, AppSettings settings, INativeActivity? activity)
    {
        runtime.MakeCurrent();
        runtime.Set(settings);
        PackageManager.OpenContent();
        if (activity is not null)
        {
            runtime.Set(activity);
        }

        PlayerData.testMode = settings.TestMode;
        Scene.Background = Palette.Paper;
        Scene.Ui.Add(new Box(Palette.Paper).Named("Cover").Stretch()).AddComponent<BgScripte>();

        UIManager.Instance.CreateTopBar = () => new TopBarUI();
        runtime.Set<IToaster>(TipsManager.Instance);

        // The jigsaw fills a board with more outlines at once than any other screen: the player's level, and the last,
        // which is among the largest.
        var samples = runtime.Get<LoadingSamples>();
        samples.Add(() => TileRegion.Sample(JigsawManager.Instance.Data.Level));
        samples.Add(() => TileRegion.Sample(ConfigJigsaw.datas.Count));
        SaveOrder.Install();
        UIManager.Instance.OnChangeCurrentScreen += ParseAheadAtHome;

        _ = KelvoSdkController.Instance;
        Scene.Persistent<DateTimeManager>();
        Scene.Persistent<Boot>();
    }

    // The arrow of a list's back button, which home has none of.
    private const string BackArrow = "icon_back";

    // The pictures of the dialogs that end a game or offer to go on with it. Each is quick to parse, but together they
    // took a few milliseconds out of the first frame of a player's first revive or game over, which is busy enough.
    private static readonly string[] EndOfGamePictures =
        ["item_revive", "item_coin", "badge_best", "sparkle", "icon_close", "icon_gift", "icon_rank", "icon_share"];

    // Once home is first shown, and before a tile can open Animal Jump, whose lakeside would otherwise be parsed in the
    // frame that it slides in, or the jigsaw, whose list of levels slides in showing the marks of a level's tile and a
    // back button (2.8 ms of that frame); the pictures of a game's end follow. The pictures are looked up here, on the
    // game's own thread, which alone may touch the assets; only their parsing goes to the pool.
    private static void ParseAheadAtHome(UIID shown)
    {
        if (shown == UIID.HomeUI)
        {
            UIManager.Instance.OnChangeCurrentScreen -= ParseAheadAtHome;
            Sprite[] later = [.. LevelTile.Marks.Append(BackArrow).Concat(EndOfGamePictures).Select(Art).OfType<Sprite>()];
            _ = Scenery.ParseAhead().ContinueWith(_ => Sprite.ParseAhead(later), TaskScheduler.Default);
        }
    }
}
