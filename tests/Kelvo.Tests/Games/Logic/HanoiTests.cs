/*
 * Plays the towers by tapping pegs and buttons in a TestApp and reads the result from the game
 * manager, the live disks and the hint hand. MoveDisk makes a single move, and SolveHanoi plays on
 * from the current position, to the end or for a given number of moves. Moves take time, so tests
 * wait half a second where a move must finish and omit the wait where a tap should land in the
 * middle of one.
 */
using Kelvo.Games.Logic.Hanoi;
using Kelvo.Shell;
using Kelvo.Tools;

namespace Kelvo.Tests.Games.Logic;

/// <summary>The towers as a player meets them. Level 1 goes from tower 0 to tower 1, level 2 from 0 to 2.</summary>
public sealed class HanoiTests
{
    private static HanoiTowerGameManager Game => HanoiTowerGameManager.Instance;

    private static int Hints => ItemManager.Instance.HaveItemNum(ItemType.Hint);

    [Fact]
    public void The_first_level_is_taught_for_free_played_to_its_result_and_pays_once()
    {
        using var app = TestApp.AtHome().Tap("Hanoi");
        Assert.Single(app.Live<HanoiHintHand>());

        // Two moves there and back leave the disks as they were but count four steps. Solving then
        // takes 7 more, and 11 against 7 is a ratio of 1.57, worth two stars.
        app.MoveDisk(0, 2).Wait(0.5f).MoveDisk(2, 0).Wait(0.5f).MoveDisk(0, 2).Wait(0.5f).MoveDisk(2, 0).Wait(0.5f);
        Assert.True(Result(app) is { isWin: true, stars: 2, coins: 2, difficulty: "HanoiTower.Beginner" });
        // The retry takes the fewest moves and earns three stars, but the level has already paid
        // its coins.
        Assert.True(Result(app.Tap("Retry")) is { stars: 3, coins: 0 });
        Assert.True(app.Tap("Next level").Shows("Level 2"));

        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI).Restart().Tap("Hanoi");
        var progress = HanoiTowerDataManager.Instance;
        // Three disks need 2 × 2 × 2 - 1 = 7 moves, which the retry reached.
        Assert.Equal((2, 3, 7), (Game.LevelId, progress.GetLevelStar(1), progress.GetBestSteps(3)));
        // The player still owns the one hint of the start, so the guiding hand was free.
        Assert.Equal((2, 1), (PlayerInfo.Instance.Coin, Hints));
        Assert.Empty(app.Live<HanoiHintHand>());
    }

    /// <summary>
    /// The ratios are 1.3, 1.43, 1.7 and 1.8: three stars still hold at 1.3 and two at 1.7.
    /// </summary>
    [Theory]
    [InlineData(13, 10, 3)]
    [InlineData(10, 7, 2)]
    [InlineData(17, 10, 2)]
    [InlineData(18, 10, 1)]
    public void Stars_follow_the_ratio_to_the_fewest_moves(int steps, int fewest, int stars) =>
        Assert.Equal(stars, HanoiTowerConfig.GetStarRating(steps, fewest));

    [Fact]
    public void Empty_towers_illegal_moves_and_taps_in_mid_move_or_pause_change_nothing()
    {
        using var app = TestApp.AtHome().EnterHanoi(2).Tap("Tower1");
        Assert.Equal(-1, Game.SelectedTower);

        // The click comes while the disk is in the air and must not select a tower.
        app.MoveDisk(0, 1).Click("Tower0").Wait(0.5f);
        Assert.Equal(-1, Game.SelectedTower);

        // The smallest disk now lies on tower 1, so the same move would put a larger one on it and
        // is refused. The click on a peg falls into the pause. Only the first move may count.
        app.MoveDisk(0, 1).Tap("Pause").Click(app.Live<HanoiTowerPeg>().First().ScreenPosition).Tap("Resume");
        Assert.Equal((1, -1, HanoiGameState.PLAYING), (Game.Steps, Game.SelectedTower, Game.State));
    }

    [Theory]
    [InlineData("Undo")]
    [InlineData("Restart")]
    public void Going_back_in_mid_move_brings_the_disk_and_the_hint_back_to_the_first_tower(string button)
    {
        using var app = TestApp.AtHome().EnterHanoi(2).Tap("Hint");
        var start = Disk(app, 1).ScreenPosition;

        // Sixteen frames leave the disk on its way when the button is pressed.
        app.MoveDisk(0, 2).Frames(16).Click(button);
        // The hand must be back at once, although the disk still needs time to return.
        Assert.InRange(Vector2.Distance(start, app.Get<HanoiHintHand>().ScreenPosition), 0, 1);

        app.Wait(1);
        Assert.Equal((start, 0), (Disk(app, 1).ScreenPosition, Game.Steps));
        Assert.Null(app.Control("Undo"));
    }

    [Fact]
    public void One_hint_follows_the_game_through_the_menu_until_it_is_turned_off()
    {
        using var app = TestApp.AtHome().EnterHanoi(2).Tap("Hint").SolveHanoi(2).Tap("Tower2").Tap("Menu").Tap("Continue");
        Assert.Single(app.Live<HanoiHintHand>());
        Assert.True(Disk(app, 1).Scale.X > 1);

        app.Tap("Hint");

        Assert.Empty(app.Live<HanoiHintHand>());
        // Turning the hint off neither refunds it nor takes another.
        Assert.Equal((0, UIID.HanoiTowerGameUI), (Hints, app.Front));
    }

    /// <summary>
    /// Size 1 is the smallest disk. Single throws if no live disk, or more than one, has the size.
    /// </summary>
    private static HanoiTowerDiskCell Disk(TestApp app, int size) =>
        app.Live<HanoiTowerDiskCell>().Single(disk => disk.DiskSize == size);

    /// <summary>
    /// Needs a game in front. Plays it to the end and returns the data that the result dialog was
    /// opened with.
    /// </summary>
    private static GameOverData Result(TestApp app) =>
        app.SolveHanoi().WaitFor(UIID.GameOverDialog).Get<GameOverDialog>().Snapshot;
}
