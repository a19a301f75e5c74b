/*
 * Plays the random and daily modes of the sliding puzzle through the app's screens, and checks the
 * records behind all modes directly. A test that plays starts an app at home, enters a mode by
 * name, and then reads coins, dialogs and texts; a test of a record calls a data manager and
 * compares what it stored. The managers are reached through static instances, so a test has its
 * app or sandbox in place before it touches them. Advancing the app's clock is what brings a new
 * day.
 */
using Kelvo.Games.Numbers.Sliding;
using Kelvo.Shell;
using Kelvo.Tests.Services;
using Kelvo.Tests.Shell;
using Kelvo.Tools;

namespace Kelvo.Tests.Games.Numbers;

/// <summary>The random mode, the daily challenge, and the records of all modes. The date is 14 March 2026.</summary>
public sealed class NumberModeTests
{
    private static NumberBlockGameManager Game => NumberBlockGameManager.Instance;

    private static NumberBlockRandomData RandomData => NumberBlockRandomDataManager.Instance.RandomData;

    /// <summary>
    /// Looked up again at each use, so it follows whatever record the manager holds at that moment.
    /// </summary>
    private static NumberBlockTodayChallengeData Daily => NumberBlockTodayChallengeDataManager.Instance.TodayChallengeData;

    /// <summary>
    /// A win pays 20 coins. Random adds 15 when no hint was used; Daily opens the award dialog too,
    /// but its coins stay at 20.
    /// </summary>
    [Theory]
    [InlineData("Random", false, 20 + 15)]
    [InlineData("Random", true, 20)]
    [InlineData("Daily", false, 20)]
    public void A_drawn_level_costs_a_play_pays_without_a_hint_and_has_no_next(string mode, bool withHint, int coins)
    {
        using var app = TestApp.AtHome().EnterNumbers(mode).Tap("Numbers.Start");
        // Puts level 1 of pack 1 in place of the drawn one, so the size is known to be 3x3
        // whatever was drawn.
        Game.InitLevel(1, 1);
        app.Tap("Numbers.Start");
        Game.hasUsedHintThisGame = withHint;
        var par = Game.currentParSteps;
        Assert.True(app.Shows("3x3") && app.Shows($"{StarRule.ThreeStarLimit(par)}"));

        app.SolveSliding().Wait(1);

        Assert.Equal((coins, !withHint), (PlayerInfo.Instance.Coin, app.IsOpen(UIID.AwardItemDialog)));
        Assert.False(app.Get<GameOverDialog>().Snapshot.hasNextLevel);
        Assert.True(app.Shows("Attempt 1"));
        Assert.DoesNotContain(app.Texts, text => text.StartsWith("Level", StringComparison.Ordinal));
        if (!withHint)
        {
            app.Tap("OK");
        }

        app.Tap("Home").WaitFor(mode == "Daily" ? UIID.NumberBlockTodayChallengeUI : UIID.NumberBlockRandomUI).Tap("Back");
        app.WaitFor(UIID.NumberBlockUI).Tap("Back").WaitFor(UIID.HomeUI);
        // The counters show plays left over plays allowed. One play is gone from Daily's 3 and
        // Random's 10, and reading them after a restart proves that this was stored.
        Assert.True(app.Restart().EnterNumbers(mode).Shows(mode == "Daily" ? "2/3" : "9/10"));
        Assert.True(app.Shows(mode == "Daily" ? "Days won: 1" : "Boards solved: 1"));
    }

    [Fact]
    public void With_no_plays_left_start_says_so_a_video_gives_more_once_and_tomorrow_brings_all()
    {
        using var app = TestApp.AtHome();
        // The field counts plays used, so 3 leaves none. The video lifts the limit to 5, and 5 - 3
        // gives the 2/5 below.
        Daily.todayPlayTimes = 3;
        Assert.True(app.EnterNumbers("Daily").Tap("Numbers.Start").Shows("No plays left. A video gives more."));

        Assert.True(app.Watch("MorePlays").Shows("2/5"));
        Daily.todayPlayTimes = 5;
        app.Tap("Back").Tap("Numbers.Daily").Tap("Numbers.Start");
        Assert.True(app.Shows("No plays left until tomorrow."));
        Assert.Null(app.Control("MorePlays"));

        // A new day clears the used plays and the two extra ones alike, so the limit is 3 again
        // and not 5.
        app.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(app.Tap("Back").Tap("Numbers.Daily").Shows("3/3"));
    }

    [Theory]
    [InlineData("Classic", "numbers-classic-3")]
    [InlineData("Casual", "numbers-casual")]
    [InlineData("Random", "numbers-random")]
    [InlineData("Daily", "numbers-daily")]
    public void A_modes_screen_opens_the_leaderboard_of_that_mode(string mode, string leaderboard)
    {
        using var app = TestApp.AtHome().EnterNumbers(mode);
        // The fake records plugin calls as text, so it has to be installed before the tap.
        var plugin = FakeActivity.Install();

        app.Tap("Common.Leaderboard");

        Assert.Contains($"OpenLeaderBoard({leaderboard})", plugin.Calls);
    }

    [Fact]
    public void Refreshes_draw_another_level_until_the_free_and_the_bought_ones_are_used()
    {
        // The fixed seed makes the draws repeatable, which the check for more than one size
        // depends on.
        using var app = TestApp.AtHome(seed: 3).EnterNumbers("Random").Tap("Numbers.Start").Tap("Numbers.Start");
        PlayerInfo.Instance.Coin = 40;
        HashSet<int> sizes = [];

        Refresh(3);
        // With the three free draws used, the same button offers more for coins. Buying counts as
        // a draw as well: 3 + 1 + 2 gives the 6 recorded below, while the plays stay at 1.
        app.Tap("Refresh").Tap("Buy").Tap("OK");
        Refresh(2);

        Assert.True(app.Tap("Refresh").Shows("No new boards left today."));
        Assert.Equal((6, 1), (RandomData.todayRefreshTimes, RandomData.todayPlayTimes));
        Assert.True(sizes.Count > 1);

        void Refresh(int times)
        {
            for (var i = 0; i < times; i++)
            {
                var size = app.Tap("Refresh").SlideBoard.gameSize;
                Assert.True(size == RandomData.difficultyId + 2);
                Assert.Contains(app.Texts, text => text.StartsWith($"{size}x{size}", StringComparison.Ordinal));
                sizes.Add(size);
            }
        }
    }

    [Fact]
    public void A_date_draws_the_same_level_for_everyone_and_each_such_level_has_its_file()
    {
        using var sandbox = new Sandbox();

        // The generator's first numbers for this date are 64 of 100, and then 2 of 1 to 30.
        Assert.Equal((2, 2), NumberBlockTodayChallengeDataManager.RandomTodayChallenge(20240315));
        // A level that cannot be loaded gives null, and null > 0 is false, so a level that the
        // draw could pick but that has no data fails here.
        Assert.All(ConfigNumberBlockTodayChallenge.datas, draw => Assert.All(
            Enumerable.Range(1, draw.MaxLevel),
            level => Assert.True(NumberBlockClassicLevels.GetLevelData(draw.DifficultId, level)?.parSteps > 0)));
        Assert.Equal(25, NumberBlockCasualDataManager.Instance.GetLevelData(3, 15)?.tiles?.Length);
        // A missing level gives null and logs the name that was looked for, in which pack 2
        // appears as 4x4.
        Assert.Null(NumberBlockClassicLevels.GetLevelData(2, 1000));
        Assert.EndsWith("NumberBlock_Challenge_4x4_1000", sandbox.Log[^1].Text);
    }

    [Fact]
    public void A_daily_win_does_not_rank_its_moves_among_the_days_won()
    {
        using var app = TestApp.AtHome().EnterNumbers("Daily").Tap("Numbers.Start");
        var plugin = FakeActivity.Install();

        NumberBlockTodayChallengeDataManager.Instance.SaveResult(30, 95, 1, useHint: false, 1);

        // The first score is the number of days won, the second the 30 moves, each on its own
        // leaderboard.
        Assert.Equal(
            ["PostScoreToLeaderboard(numbers-daily, 1)", "PostScoreToLeaderboard(numbers-daily-moves, 30)"],
            plugin.Calls.Where(call => call.StartsWith("Post")));
    }

    [Fact]
    public void The_daily_bests_improve_apart_and_a_day_is_won_once()
    {
        using var app = TestApp.AtHome();

        NumberBlockTodayChallengeDataManager.Instance.SaveResult(30, 95, 1, useHint: true, 1);
        NumberBlockTodayChallengeDataManager.Instance.SaveResult(25, 120, 2, useHint: true, 1);

        // Each best comes from a different save: 25 moves from the second, 95 seconds from the
        // first. The latter is the 01:35 shown on the screen.
        Assert.Equal((25, 95, 2, 1), (Daily.bestStep, Daily.bestTime, Daily.starEarn, Daily.playSuccessDays));
        Assert.True(app.EnterNumbers("Daily").Tap("Numbers.Start").Tap("Numbers.Start").Shows("01:35"));
    }

    /// <summary>
    /// Today is day 14. A record of day 13 takes the new day and loses its daily fields, while
    /// lasting ones stay, as 3:5:0 does in the second row. Text that is unreadable or stops early
    /// leaves zeros instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(typeof(NumberBlockClassicData), "3:5:0:1:14:1", "3:5:0:1:14:1")]
    [InlineData(typeof(NumberBlockClassicData), "3:5:0:1:13:0", "3:5:0:0:14:0")]
    [InlineData(typeof(NumberBlockClassicData), "3:x", "3:0:0:0:0:0")]
    [InlineData(typeof(NumberBlockRandomData), "7:14:1:2:3:4:1:1", "7:14:1:2:3:4:1:1")]
    [InlineData(typeof(NumberBlockRandomData), "7:13:1:2:3:4:1:1", "7:14:0:0:0:0:0:0")]
    [InlineData(typeof(NumberBlockRandomData), "7", "7:14:0:0:0:0:0:0")]
    [InlineData(typeof(NumberBlockTodayChallengeData), "4:1:20260314:2:9:3:25:95:2:1", "4:1:20260314:2:9:3:25:95:2:1")]
    public void A_record_keeps_its_day_only_on_that_day(Type type, string saved, string read)
    {
        using var app = TestApp.AtHome();
        var record = (ItemData)Activator.CreateInstance(type)!;

        record.FromString(saved);

        Assert.Equal(read, record.ToString());
    }

    [Fact]
    public void Loading_completes_the_packs_from_the_table_and_keeps_those_it_does_not_know()
    {
        using var app = TestApp.AtHome();
        var packs = NumberBlockDataManager.Instance;
        var profile = new Dictionary<string, object?>
        {
            ["numberblockdiffdata"] = "2:15:0:0:14:0-9:1:0:0:14:0",
            ["numberblockdifflvldata"] = "2:15:3",
        };

        packs.LoadData(profile);
        packs.UnlockTodayDifficulty(9);
        packs.SaveData(profile);

        // Stored packs keep their place, and the table's missing ones, 1, 3 and 4, follow them.
        // Loading sets the third field of pack 2 but not of the unknown pack 9, whose fourth field
        // comes from the unlock for today.
        Assert.Equal("2:15:1:0:14:0-9:1:0:1:14:0-1:0:1:0:14:0-3:0:1:0:14:0-4:0:1:0:14:0", profile["numberblockdiffdata"]);
        Assert.Equal((3, 0), (packs.GetLevelStar(2, 15), packs.GetLevelStar(2, 14)));
        Assert.Equal((15, 0), (packs.GetConditionProgress(405), packs.GetConditionProgress(99)));
        Assert.Equal("Medium 4x4", packs.GetGrideName(400));
    }
}
