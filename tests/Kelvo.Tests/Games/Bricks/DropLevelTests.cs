/*
 * Drives the drop-brick worlds through a TestApp that taps, waits and reads the screen, and checks
 * the outcome on two shared singletons, the game manager and the saved data. Some tests reach a
 * game by tapping a level tile. Others then call StartLevel again with a small hand-made level, so
 * that the clock or the stones are known in advance. Rules on stars and unlocking are checked
 * directly on the saved data. The last theory loads the shipped levels of four worlds and lets an
 * automatic player try them.
 */
using Kelvo.Desktop;
using Kelvo.Games.Bricks.Drop;
using Kelvo.Tools;

namespace Kelvo.Tests.Games.Bricks;

/// <summary>The drop-brick game's worlds.</summary>
public sealed class DropLevelTests
{
    /// <summary>
    /// Evaluated at each use and not cached, so code that runs after a restart asks for the
    /// instance again.
    /// </summary>
    private static DropBlockGameManager Game => DropBlockGameManager.Instance;

    private static DropBlockDataManager Saved => DropBlockDataManager.Instance;

    [Fact]
    public void A_level_is_won_from_its_tile_and_its_stars_survive_a_restart()
    {
        // Level 2 and the second world are still locked here, so the taps on them must leave the
        // level list in front.
        using var app = TestApp.AtHome().EnterWorlds().Tap("Level 2").Tap("NextWorld").Tap("Level 1");
        Assert.Equal(UIID.DropBlockLevelUI, app.Front);
        Assert.True(app.Shows("To unlock, collect 30"));

        app.Tap("PrevWorld").Tap("Level 1").PlayBricks(60).WaitFor(UIID.GameOverDialog);
        // Read before the next level begins, because the same number is looked for after the
        // restart.
        var score = Game.totalScore;
        Assert.True(score > 0 && app.Shows("New best!"));
        app.Tap("Next level");
        Assert.True(app.Shows("1-2"));

        // The one best score counts the level's score too, and the classic card shows it.
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI).Restart().Tap("DropBlock.Name");
        Assert.True(app.Shows($"Best {score:N0}"));
        app.Tap("Common.Levels");
        // A win without a continue earns 3 stars, and 4 worlds of 15 levels with 3 stars each make
        // 180.
        Assert.True(app.Shows("3/180"));
        Assert.True(app.Tap("Common.Play").Shows("1-2"));
    }

    [Fact]
    public void Time_can_be_bought_three_times_with_a_video()
    {
        using var app = TestApp.AtHome().EnterWorlds().Tap("Level 1");
        // Replaces the level that the tile opened by one with a single second on its clock, so
        // time runs out almost at once.
        Game.StartLevel(1, 1, new DropBlockLevel(["x o"], Time: 1, Difficulty: 1));

        // Cancelling the first offer must lead back to the question and use up none of the three
        // continues.
        app.WaitUntil(Game.IsPaused).Settle().Tap("Continue").Tap("Cancel");
        Assert.True(app.Shows("Time is up"));
        for (var continues = 1; continues <= 3; continues++)
        {
            app.Tap("Continue").Wait(CountdownCard.Seconds);
            // Each continue adds 30 seconds to the level's 1, so the total goes 31, 61, 91.
            Assert.Equal((1f + 30 * continues, true), (Game.totalTime, Game.IsPlaying()));
            // Ticks the game directly to use up the bought seconds without waiting for them in app
            // time; the loop ends when the game stops playing.
            while (Game.IsPlaying())
            {
                Game.FixedTick();
            }

            app.Settle();
        }

        // After the third continue no further offer comes, and the lost level leaves level 2
        // locked.
        Assert.Equal(UIID.GameOverDialog, app.Front);
        Assert.Equal(1, Saved.levelData.GetUnlockLevel(1));
    }

    [Theory]
    [InlineData(true, "The time ran out before the last grey stone was cleared.")]
    [InlineData(false, "The bricks were stacked up to the red row.")]
    public void A_lost_level_says_why_and_shows_no_best_score_of_the_endless_game(bool timeUp, string why)
    {
        using var app = TestApp.AtHome();
        // A classic best has to exist first; otherwise its absence from the level screen would
        // prove nothing.
        Saved.SetHighScore(5000);
        Assert.True(app.EnterClassic().Shows("Best 5,000"));
        app.Tap("Menu").Tap("Home").EnterWorlds().Tap("Level 1");
        Assert.DoesNotContain(app.Texts, text => text.StartsWith("Best", StringComparison.Ordinal));

        if (timeUp)
        {
            // With one second on the clock the level is lost by time; the other branch stacks
            // bricks badly until the revive offer appears.
            Game.StartLevel(1, 1, new DropBlockLevel(["x o"], Time: 1, Difficulty: 1));
            app.WaitUntil(Game.IsPaused).Settle().Tap("Revive.Decline");
        }
        else
        {
            app.PlayBricks(40, carelessly: true).WaitFor(UIID.ReviveDialog).Tap("Revive.Decline");
        }

        Assert.True(app.WaitFor(UIID.GameOverDialog).Shows(why));
        app.Tap("Home").WaitFor(UIID.HomeUI);
    }

    [Fact]
    public void After_a_clear_loose_bricks_fall_and_buried_stones_rise()
    {
        using var app = TestApp.AtHome().EnterWorlds().Tap("Level 1");
        // The first string is the top row. These 14 rows span 11 down to -2, so two lie below row
        // 0. The top row lacks only columns 5 and 6, and the row beneath is solid there, so a
        // brick dropped into the gap rests in row 11 and completes it. Columns 0 and 1 are open
        // below the top row, which leaves a shaft for the loose brick. The lower rows name only 8
        // columns, so the brick falling down the shaft cannot fill them.
        string[] rows = ["x x x x x o o x x x", "o o x x x x x x x x", .. Enumerable.Repeat("o o x x x o x x", 12)];
        Game.StartLevel(1, 1, new DropBlockLevel(rows, Time: 99, Difficulty: 1));
        var stones = Game.staticBrick!;
        Assert.Equal((-2, 11), (stones.BottomRow, stones.TopRow));
        // Swaps the current brick for one of a known kind, so the result does not depend on which
        // brick the game had dealt.
        Game.RemoveBrick(Game.CurrentBrick!);
        Game.SpawnABrick(6, allowHold: true);
        // Placed in row 12, on top of the stones at the left, where only the clearing of row 11
        // opens its way down.
        var loose = new DropBlockBrick(Game) { brickPos = new Vector2Int(0, 12) };
        loose.SpawnBrick(6);
        Game.Bricks.Add(loose);

        app.Press(Key.Space).Wait(2);

        // One of 14 rows is gone and the other 13 have risen by one, so the top is back at 11 and
        // the bottom is at -1. The loose brick was lifted with them.
        Assert.Equal((-1, 11), (stones.BottomRow, stones.TopRow));
        Assert.Equal(1, loose.BottomRow);
        // The two are the loose brick and what the clear left of the dropped one.
        Assert.Equal(2, Game.Bricks.Count(brick => brick != stones && !brick.movable));
    }

    [Fact]
    public void Stars_open_the_next_world_and_a_replay_takes_nothing_away()
    {
        using var app = TestApp.AtHome();
        for (var level = 1; level <= 10; level++)
        {
            // Checked before each win, so the second world must still be closed with 27 stars and
            // may open only with the tenth level's 30.
            Assert.Equal(1, Saved.levelData.unlockWorld);
            Saved.CompleteLevel(1, level, continueCount: 0);
        }

        // Replays with 1, 2 and 3 continues return 2, 1 and 1 stars. The calls run while the
        // assertion reads the sequence, so the checks below see their effect, and the total must
        // stay 30.
        Assert.Equal([2, 1, 1], Enumerable.Range(1, 3).Select(continues => Saved.CompleteLevel(1, 1, continues)));
        Assert.Equal((2, 11), (Saved.levelData.unlockWorld, Saved.levelData.GetUnlockLevel(1)));
        Assert.Equal(30, DropBlockUtils.CalculateTotalStar());
    }

    [Fact]
    public void The_summary_panel_records_a_win_and_counts_its_stars_up()
    {
        using var app = TestApp.AtHome().EnterWorlds("1:1:1,3").Tap("Level 3");
        var summary = app.Get<DropBlockGameUI>().Subtree().OfType<DropBlockOverUI>().Single();

        // The panel is fed made-up figures directly: 65 seconds must read 1:05, and one continue
        // must cost one star.
        summary.UpdateInfo(diff: 1, score: 300, line: 3, time: 65, isClassic: false, complete: true, continueCount: 1);

        // The stars are counted up over time, hence the wait before Earned is read.
        Assert.Equal(2, app.Wait(1.5f).Get<StarRow>().Earned);
        Assert.True(app.Shows("1:05"));
        // The win moves world 1 from level 3 to level 4 and adds 1_3,2, which is two stars for
        // level 3 of world 1.
        Assert.Equal("1:1:1,4:1,3:1_3,2", Saved.GetLevelDataString());
    }

    /// <summary>
    /// World 2 closed gives no way on, world 2 open gives one, and world 4 is the last, so nothing
    /// follows it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 15, false)]
    [InlineData(2, 1, 15, true)]
    [InlineData(4, 4, 15, false)]
    public void The_last_level_of_a_world_leads_on_only_to_an_open_world(int unlockWorld, int world, int level, bool leadsOn)
    {
        using var app = TestApp.AtHome().EnterWorlds($"{unlockWorld}:1").Tap("Level 1");
        Game.StartLevel(world, level, DropBlockUtils.LoadLevelJson(world, level));

        Game.ShowEndGame(isClassic: false, complete: true);

        Assert.True(app.Settle().Shows("Level 15"));
        Assert.Equal(leadsOn, app.Control("Next level") is not null);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_level_has_no_full_row_and_can_be_won_in_its_time(int world)
    {
        using var app = TestApp.AtHome();
        PlayerInfo.Instance.AudioOn = false;
        Assert.Equal((15, 15), (DropBlockUtils.GetNumLevels(world), DropBlockLevelData.GetMaxLevel(world)));
        Assert.All(Enumerable.Range(1, 15).Select(level => DropBlockUtils.LoadLevelJson(world, level)), level =>
        {
            // A row is ten wide, so at most nine stones leave a gap; at least one stone means that
            // no row is empty.
            Assert.All(level.Rows, row => Assert.InRange(row.Count(token => token == 'x'), 1, 9));
            // TimeToWin gives null for an attempt that fails, and one success in four attempts is
            // enough.
            Assert.Contains(Enumerable.Range(0, 4), _ => DropBrickPlayer.TimeToWin(level) is not null);
        });
    }
}
