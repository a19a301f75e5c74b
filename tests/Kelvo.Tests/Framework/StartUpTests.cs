/*
 * Starts the whole app and checks what is read, built and shown, and when: the loading screen
 * first, then the profile, then home behind it, and the tables of packs and challenges only once a
 * screen needs them. Each test has an app of its own, taken from its start or already at home.
 * Those on tables look at HasLoad before they open a screen that loads them, and restart to see
 * that the next start reads them as late.
 */
using Kelvo.Games.Logic.Jigsaw;
using Kelvo.Games.Unblock.Unblock1;
using Kelvo.Games.Unblock.Unblock2;
using Kelvo.Shell;
using static Kelvo.Tools.UnblockPlaying;

namespace Kelvo.Tests.Framework;

public sealed class StartUpTests
{
    [Fact]
    public void The_music_starts_and_the_bar_fills_until_home_opens()
    {
        using var app = TestApp.Start().WaitFor(UIID.LoadingUI);
        var bar = app.Get<Slider>();
        Assert.InRange(bar.Value, 0.1, 0.9);
        // The cast cuts the fraction off, so a bar at 0.459 must read 45%.
        Assert.True(app.Shows($"{(int)(bar.Value * 100)}%"));
        Assert.Equal("bg3", AudioManager.Instance.CurrentBGM);

        app.WaitUntil(() => app.IsOpen(UIID.HomeUI), timeoutSeconds: 3);

        // The slider is still held after its screen has closed, so its last value can be read.
        Assert.Equal((1, false), (bar.Value, app.IsOpen(UIID.LoadingUI)));
    }

    [Fact]
    public void The_loading_screen_is_up_before_the_profile_is_read_and_home_is_built_behind_it()
    {
        using var app = TestApp.Start().WaitUntil(() => UIManager.Instance.HasOpenUI(UIID.LoadingUI), what: "the loading screen");
        Assert.False(LoginManager.Instance.IsStarted);

        // GetByOpen finds home once it is built, while IsOpen stays false until it is in front, so
        // the two together show that it waits behind the loading screen.
        app.WaitUntil(() => UIManager.Instance.GetByOpen(UIID.HomeUI) is not null, timeoutSeconds: 1, what: "home to be built");
        var home = UIManager.Instance.GetByOpen(UIID.HomeUI);
        Assert.True(LoginManager.Instance.IsStarted);
        Assert.Equal((true, false), (app.IsOpen(UIID.LoadingUI), app.IsOpen(UIID.HomeUI)));

        app.WaitFor(UIID.HomeUI);
        Assert.Same(home, UIManager.Instance.GetByOpen(UIID.HomeUI));
        Assert.Equal(UIID.HomeUI, app.Front);
    }

    [Fact]
    public void The_loading_screen_has_the_jigsaws_boards_of_the_players_level_and_the_last_to_paint_whole_off_the_scene()
    {
        using var app = TestApp.AtHome();
        // Set before Make, which is called anew below and picks the first board by it.
        JigsawManager.Instance.Data.Level = 7;

        var boards = app.Runtime.Find<LoadingSamples>()!.Make().Cast<TileRegion>().ToList();

        // The table's count serves as the number of the last level; the player's board must come
        // first.
        int[] levels = [7, ConfigJigsaw.datas.Count];
        Assert.Equal(levels.Select(level => GameLevel.Load(level)!.Pieces.Count), boards.Select(board => board.pieces.Count));
        Assert.Equal(levels.Select(level => GameLevel.Load(level)!.Slots), boards.Select(board => board.Board.Level.Slots));
        Assert.All(boards.SelectMany(board => board.Subtree()), node => Assert.False(node.IsLive));
    }

    [Fact]
    public void Start_up_reads_no_table_of_packs_and_their_records_are_made_when_first_shown()
    {
        using var app = TestApp.AtHome();
        Assert.Equal((false, false), (ConfigUnBlockNormal.HasLoad, ConfigNumberBlockClassic.HasLoad));
        Assert.Equal("", Saved(PlayerInfo.KeyBlock1Data));

        app.ClassicPacks();
        Assert.True(app.Shows("0 of 50 levels passed"));
        var packs = Saved(PlayerInfo.KeyBlock1Data);
        // The saved text holds one part for each entry of totalLevel, joined by dashes.
        Assert.Equal(Block1GameManager.totalLevel.Count, packs.Split('-').Length);

        // Made from the table, they need no save of their own: the next start makes them again, as late.
        app.Tap("Back").WaitFor(UIID.HomeUI).Restart();
        Assert.False(ConfigUnBlockNormal.HasLoad);
        app.ClassicPacks();
        Assert.Equal((true, packs), (app.Shows("0 of 50 levels passed"), Saved(PlayerInfo.KeyBlock1Data)));

        // Has the manager write its data into a dictionary made here, and so reads the record as a
        // save would hold it; a missing key throws.
        static string Saved(string key)
        {
            var profile = new Dictionary<string, object?>();
            Block1DataManager.Instance.SaveData(profile);
            return (string)profile[key]!;
        }
    }

    [Fact]
    public void Start_up_reads_neither_the_daily_challenges_table_nor_their_packs_and_a_challenge_plays_todays_level()
    {
        using var app = TestApp.AtHome();
        // The second run follows the restart that ends the first: the tables must be unread again,
        // and the challenge, left unfinished, must give the same level.
        for (var run = 0; run < 2; run++)
        {
            Assert.Equal((false, false), (ConfigTodayChallenge.HasLoad, ConfigUnBlockChallenge.HasLoad));
            app.EnterChallenge("StepChallenge", "Daily.Step1");
            var game = Block2GameManager.Instance;
            Assert.Equal((1, 14, 1), (game.configId, game.levelId, game.packId));
            Assert.True(app.Shows("Stroll"));

            app.Tap("Back").Settle().Tap("Back").Settle().Tap("Back").WaitFor(UIID.HomeUI).Restart();
        }
    }
}
