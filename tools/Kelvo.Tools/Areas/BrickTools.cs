/*
 * Brings the slide-brick and drop-brick games to the states wanted for pictures, and plays both
 * for timing. Slide-brick boards are laid from strings by LayBars and moved with the pointer,
 * while drop-brick games are entered through the home screen and played with keys by PlayBricks.
 * Level screens depend on the progress string that EnterWorlds stores before it taps its way in.
 */
using Kelvo.Games.Bricks.Drop;

namespace Kelvo.Tools;

/// <summary>The brick games' pictures and timed scenarios.</summary>
internal static class BrickTools
{
    private const string SomeProgress = "1:1:1,7::1_1,3;1_2,3;1_3,2;1_4,3;1_5,1;1_6,3";
    private const string AllOpen = "4:4:1,15;2,15;3,15;4,14";

    /// <summary>
    /// Row 4 counts from the bottom, so it is "2.1..4", with a one-wide bar at column 3 and two
    /// free cells to its right. Dragging it 1.3 columns leaves it between cells.
    /// </summary>
    [Shot(UIID.SlideBlockGameUI)]
    private static void Dragging(TestApp app) =>
        app.EnterSlide().LayBars("..2...1/.3..2.1/2.1..4/5.121/1.2312/32.13/1.5.2").HoldBar(3, 4, 1.3f);

    /// <summary>
    /// Taps the tile directly because EnterSlide would first mark the guide as seen.
    /// </summary>
    [Shot(UIID.SlideBlockGameUI, "guide")]
    private static void Guide(TestApp app) => app.Tap("slide");

    /// <summary>
    /// Row 1 lacks only column 0, below a one-wide bar, and row 0 lacks only column 1, where the
    /// slide takes the other one-wide bar. The two rows can therefore fill one after the other.
    /// </summary>
    [Shot(UIID.SlideBlockGameUI, "combo")]
    private static void Combo(TestApp app) =>
        app.EnterSlide().LayBars("12.3/1/1.1/.45/1.35").SlideBar(2, 2, -1).Wait(1.5f);

    [Shot(UIID.DropBlockHomeUI)]
    private static void Home(TestApp app) => app.Tap("DropBlock.Name").Tap("plus").Tap("plus").Tap("plus");

    [Shot(UIID.DropBlockGameUI)]
    private static void Classic(TestApp app) =>
        app.EnterClassic().Press(Key.F).PlayBricks(24).PlayBricks(3, carelessly: true).Wait(2);

    [Shot(UIID.DropBlockGameUI, "level")]
    private static void Level(TestApp app) => app.EnterWorlds(AllOpen).Tap("Level 4").PlayBricks(3).Wait(1);

    [Shot(UIID.DropBlockGameUI, "paused")]
    private static void Paused(TestApp app) => app.EnterClassic().PlayBricks(8).Press(Key.Escape);

    // Left alone, the bricks of some seeds reach the top before the time is up, and the revive offer comes first.
    [Shot(UIID.DropBlockGameUI, "time-up")]
    private static void TimeUp(TestApp app) =>
        app.EnterWorlds().Tap("Level 1")
            .WaitUntil(() => DropBlockGameManager.Instance.IsPaused() || app.IsOpen(UIID.ReviveDialog), timeoutSeconds: 200)
            .Settle();

    [Shot(UIID.GameOverDialog, "drop-level-time")]
    private static void LevelTimeUp(TestApp app)
    {
        app.EnterWorlds().Tap("Level 1");
        // Replaces the level just entered by a single row with a time of 1, where generated levels
        // get at least 60, so the clock runs out almost at once.
        DropBlockGameManager.Instance.StartLevel(1, 1, new DropBlockLevel(["x o"], Time: 1, Difficulty: 1));
        app.WaitUntil(DropBlockGameManager.Instance.IsPaused).Settle().Tap("Revive.Decline").WaitFor(UIID.GameOverDialog).Settle();
    }

    [Shot(UIID.DropBlockGameUI, "won")]
    private static void Won(TestApp app) => app.EnterWorlds().Tap("Level 1").PlayBricks(60).Wait(1.5f);

    [Shot(UIID.DropBlockGameUI, "summary")]
    private static void Summary(TestApp app)
    {
        // Fills the summary panel inside the game screen directly, so the figures are fixed and no
        // game has to be lost. Single throws unless there is exactly one such panel.
        var summary = app.EnterClassic().Get<DropBlockGameUI>().Subtree().OfType<DropBlockOverUI>().Single();
        summary.UpdateInfo(diff: 4, score: 3800, line: 38, time: 254, isClassic: true, complete: false, continueCount: 0);
        app.Settle();
    }

    [Shot(UIID.DropBlockLevelUI)]
    private static void Levels(TestApp app) => app.EnterWorlds(SomeProgress);

    [Shot(UIID.DropBlockLevelUI, "keys")]
    private static void LevelsByKeys(TestApp app) => app.EnterWorlds(SomeProgress).Press(Key.Up).Press(Key.Up).Press(Key.Left).Settle();

    [Shot(UIID.DropBlockLevelUI, "locked")]
    private static void Locked(TestApp app) => app.EnterWorlds(SomeProgress).Tap("NextWorld");

    [Shot(UIID.DropBlockLevelUI, "last")]
    private static void LastWorld(TestApp app) => app.EnterWorlds(AllOpen);

    [Scenario(UIID.SlideBlockGameUI)]
    private static void SlideBars(TestApp app) => app.EnterSlide().PlayBars(25);

    [Scenario(UIID.DropBlockHomeUI)]
    private static void DropBricks(TestApp app) => app.EnterClassic().PlayBricks(60);
}
