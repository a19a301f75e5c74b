/*
 * Plays the sliding puzzle through taps, swipes and keys, and checks the board, the clock, the
 * items and the progress of its packs. Most tests begin with StartSliding, which puts a position
 * written as text on the board, act on cells by number, and compare the outcome through
 * AssertBoard. Slides and dialogs take time and the solver works in the background, so a test
 * settles, waits or calls WaitForWork before it reads a result. The game manager and the item
 * counts are shared state that belongs to the running app.
 */
using Kelvo.Games.Numbers.Sliding;
using Kelvo.Shell;
using Kelvo.Tests.Services;
using Kelvo.Tools;
using static Kelvo.Tests.Shell.ShellSteps;
using static Kelvo.Tools.NumberPlaying;

namespace Kelvo.Tests.Games.Numbers;

/// <summary>The sliding puzzle's board and its packs, as a player meets them.</summary>
public sealed class SlidingPlayTests
{
    /// <summary>
    /// Rows go from top to bottom, the dot is the hole, and cells are numbered from 0. The hole is
    /// on cell 0 here and tile 8 on cell 8.
    /// </summary>
    private const string Mixed = ". 1 3/5 2 6/4 7 8";
    /// <summary>
    /// The hole is on cell 7, so sliding tile 8 left from cell 8 solves the board.
    /// </summary>
    private const string OneMoveLeft = "1 2 3/4 5 6/7 . 8";

    private static NumberBlockGameManager Game => NumberBlockGameManager.Instance;

    [Fact]
    public void The_first_level_is_guided_for_free_and_its_win_survives_a_restart()
    {
        // Before the start the board lies solved with its hole on cell 8. The tap and the key
        // would each move tile 8, so a board that is still solved shows that input is not taken
        // yet.
        using var app = TestApp.AtHome().EnterNumbers("Classic").Tap("Pack 1").TapCells(7).Press(Key.Right);
        Assert.True(app.SlideBoard.Grid.IsSolved);

        app.Tap("Numbers.Start").Wait(0.1f).WaitForWork();
        // The guide names one cell at a time, so it has to be asked again after each tap until it
        // is no longer active.
        while (app.SlideBoard.Hint.IsHintActive())
        {
            app.TapCells(app.SlideBoard.Hint.GetHintMove()!.Value);
        }

        app.WaitFor(UIID.GameOverDialog);
        // The one hint held is still there, so the guide has cost nothing.
        Assert.Equal((3, 20, 1), (app.Get<GameOverDialog>().Snapshot.stars, PlayerInfo.Instance.Coin, Held(ItemType.Hint)));
        app.Tap("Common.NextLevel").Wait(1).WaitForWork();
        Assert.True(app.Shows("Level 2"));
        Assert.False(app.SlideBoard.Hint.IsHintActive());
        app.Tap("Menu").Tap("Back").WaitFor(UIID.NumberBlockLevelUI).Tap("Back").Restart().EnterNumbers("Classic").Tap("Pack 1");
        Assert.True(app.Shows("Level 2"));
    }

    [Fact]
    public void Taps_swipes_and_keys_slide_only_towards_the_hole()
    {
        using var app = TestApp.AtHome().StartSliding(Mixed);

        // None of these can slide. Cell 4 shares no row or column with the hole on cell 0, neither
        // swipe points at the hole, and no tile lies above it for Down or left of it for Right.
        app.TapCells(4);
        Swipe(app, 2, Vector2Int.Right);
        Swipe(app, 3, Vector2Int.Left);
        app.Press(Key.Down).Press(Key.Right);
        AssertBoard(app, Mixed, moves: 0);

        // A tap two cells away shifts both tiles, 1 and 3, and counts as one move. The swipe from
        // cell 8 does the same with 6 and 8.
        AssertBoard(app.TapCells(2), "1 3 ./5 2 6/4 7 8", moves: 1);
        AssertBoard(Swipe(app, 8, Vector2Int.Up), "1 3 6/5 2 8/4 7 .", moves: 2);
        AssertBoard(app.Press(Key.Right), "1 3 6/5 2 8/4 . 7", moves: 3);
        // Without the menu this key would slide tile 4, so unchanged rows show that it was
        // ignored.
        AssertBoard(app.Tap("Menu").Press(Key.Right), "1 3 6/5 2 8/4 . 7", moves: 3);
    }

    [Fact]
    public void A_tap_in_the_gap_beside_a_tile_moves_that_tile()
    {
        using var app = TestApp.AtHome().StartSliding(Mixed);
        var (hole, tile) = (app.PointOfCell(0), app.PointOfCell(1));

        // The middle between the two cells, moved one unit towards the tile, lies in the gap but
        // nearer to the tile than to the hole.
        app.Click((hole + tile) / 2 + Vector2.Normalize(tile - hole)).Wait(0.25f);

        AssertBoard(app, "1 . 3/5 2 6/4 7 8", moves: 1);
        app.Tap("Menu").Tap("Back");
    }

    [Fact]
    public void The_last_move_is_not_taken_under_the_menu_or_on_the_way_out()
    {
        using var app = TestApp.AtHome().StartSliding(OneMoveLeft);
        var (from, to) = (app.PointOfCell(8), app.PointOfCell(7));

        // The winning drag is still held when Escape opens the menu, and is let go under it. Left
        // comes once the level screen has opened. Either one would slide tile 8 into the hole and
        // count a move.
        app.PointerDown(from).PointerTo(to).Press(Key.Escape).PointerUp().Settle().Click("Back");
        app.WaitUntil(() => app.IsOpen(UIID.NumberBlockLevelUI)).Press(Key.Left).Settle();

        Assert.Equal((UIID.NumberBlockLevelUI, 0), (app.Front, Game.moves));
    }

    [Fact]
    public void A_double_click_on_start_does_not_spend_the_hint_that_takes_its_place()
    {
        using var app = TestApp.AtHome().StartSliding(Mixed);
        // Taken while the game runs, because the second click has to land exactly where the hint
        // button appears after the start.
        var point = app.Control("Hint")!.ScreenPosition;
        app.Tap("Menu").Tap("Back").Settle().Tap("Pack 1");

        app.Click(point).Frames(10).Tap(point).WaitForWork();

        Assert.Equal((true, 1), (app.SlideBoard.isStart, Held(ItemType.Hint)));
    }

    [Fact]
    public void Undo_takes_back_a_whole_shift_for_an_item()
    {
        using var app = TestApp.AtHome().StartSliding(Mixed);
        Assert.Null(app.Control("Undo"));

        // The tap on cell 8 slides 6 and 8 up together; one undo brings both back and takes the
        // count from 2 to 1.
        AssertBoard(app.TapCells(2, 8).Tap("Undo"), "1 3 ./5 2 6/4 7 8", moves: 1);

        Assert.Equal(0, Held(ItemType.Undo));
        Assert.Equal("+", app.Live<ItemButton>().Single(button => button.ItemType == ItemType.Undo)
            .Subtree().OfType<ItemChangeText>().Single().Text);
        Assert.Equal(UIID.BuyItemDialog, app.Tap("Undo").Front);
    }

    [Fact]
    public void A_won_board_is_still_and_pays_and_reports_once_until_it_is_played_again()
    {
        using var app = TestApp.AtHome().StartSliding(OneMoveLeft);
        var plugin = FakeActivity.Install();
        app.TapCells(8).WaitFor(UIID.GameOverDialog).Get<GameOverDialog>().Close();

        // Tile 8 could slide back into the hole by the tap on cell 7 or by the key, and the undo
        // could take the win back. The undo is not spent either, as the count of 1 below shows.
        AssertBoard(app.Wait(3).TapCells(7, 8).Press(Key.Right).Tap("Undo"), "1 2 3/4 5 6/7 8 .", moves: 1);

        Assert.Equal((20, 1), (PlayerInfo.Instance.Coin, Held(ItemType.Undo)));
        // The board is played as level 12 of pack 1. Assert.Single fails on a second report as
        // well as on none.
        Assert.Single(plugin.Calls, call => call.Contains("""{"difficultyId":1,"levelId":12,"time":0,"moves":1,"uid":"""));
        Assert.Contains("PostScoreToLeaderboard(numbers-classic-3, 12)", plugin.Calls);

        // A replay of the same level pays again.
        app.Tap("Reset").TapCells(8).WaitFor(UIID.GameOverDialog);
        Assert.Equal(40, PlayerInfo.Instance.Coin);
    }

    [Fact]
    public void The_clock_stands_still_under_the_menu_and_an_offer_and_a_reset_deals_again()
    {
        // The undo given at the start is spent first.
        using var app = TestApp.AtHome().StartSliding(Mixed, par: 7).TapCells(1).Tap("Undo").TapCells(1).Wait(2);
        // A par of 7 allows 12 moves for three stars, and the screen shows that limit.
        Assert.True(app.Shows("12"));
        var before = Game.GetTimer();

        app.Tap("Menu").Wait(59).Tap("Continue");
        app.Tap("Undo").Wait(30);
        Assert.Equal(UIID.BuyItemDialog, app.Front);
        // Of the 89 seconds spent under the menu and the offer, the clock may gain one at most.
        Assert.InRange(Game.GetTimer(), before, before + 1);

        app.Press(Key.Escape).Settle().Wait(3);
        Assert.InRange(Game.GetTimer(), before + 3, before + 5);

        // Without stored tiles the reset has to deal a new board. Its par is seven tenths of a
        // walk of 22 to 28 steps in whole numbers, 15 to 19, and so no longer 7.
        Game.currentTiles = null;
        app.Tap("Reset").WaitForWork();
        Assert.Equal((0, 0), (Game.moves, Game.GetTimer()));
        Assert.InRange(Game.currentParSteps, 7 * 22 / 10, 7 * 28 / 10);
    }

    [Fact]
    public void The_solvers_par_is_taken_only_when_it_is_asked_for()
    {
        // The solver would find a single move here, so a par that is still 9 when the background
        // work is done shows that it was not replaced.
        using var app = TestApp.AtHome().StartSliding(OneMoveLeft, par: 9).WaitForWork();
        Assert.Equal(9, Game.currentParSteps);

        app.SlideBoard.SolveAndUpdateParSteps();
        app.WaitForWork();

        Assert.Equal(1, Game.currentParSteps);
    }

    [Fact]
    public void A_finished_casual_pack_gives_its_award_once_and_replays_its_last_level()
    {
        using var app = TestApp.AtHome();
        // With 14 levels passed, level 15 is the last one and a single win finishes the pack.
        NumberBlockCasualDataManager.Instance.GetDifficultyData(1).completedLevel = 14;

        app.EnterNumbers("Casual").Tap("Pack 1").Tap("Numbers.Start").SolveSliding().WaitFor(UIID.AwardItemDialog).Tap("OK");
        Assert.Null(app.Control("Common.NextLevel"));
        Assert.True(app.Tap("Back").Shows("All solved!"));
        app.Tap("Back").WaitFor(UIID.HomeUI).Restart().EnterNumbers("Casual").Tap("Pack 1").Tap("Numbers.Start").SolveSliding();

        // One undo was held before and the award gives three; the second win adds none. Casual
        // wins leave the classic progress at 0.
        Assert.Equal((15, 1 + 3), (Game.currentLevelId, Held(ItemType.Undo)));
        Assert.Equal(0, NumberBlockDataManager.Instance.PackPassedLevel(1));
    }

    [Fact]
    public void Running_out_of_steps_offers_five_more_and_ends_the_game_when_declined()
    {
        using var app = TestApp.AtHome().StartSliding(Mixed);

        // Raising the event directly saves playing through a whole budget of steps.
        EventCenter.NotifyEvent(eEventType.NumberBlockStepsRunOut);
        app.Settle().Tap("UseItem.Use").TapCells(1);
        // The first allowance is 13 + 10, the item adds 5 and the tap uses 1, which leaves 27.
        Assert.Equal(10 * 13 / 10 + 10 + 5 - 1, Game.GetRemainingMoves());

        EventCenter.NotifyEvent(eEventType.NumberBlockStepsRunOut);
        app.WaitFor(UIID.BuyItemDialog).Tap("Close");
        Assert.False(app.Get<GameOverDialog>().Snapshot.isWin);
        Assert.Equal(11, NumberBlockDataManager.Instance.PackPassedLevel(1));
    }

    [Fact]
    public void The_level_grid_starts_open_levels_and_is_gone_at_the_next_opening()
    {
        using var app = TestApp.AtHome().EnterNumbers("Classic");
        // Passing level 3 opens level 4 and no more, so the grid has no button for level 5.
        NumberBlockDataManager.Instance.UpdateDifficultyData(2, 3, starEarn: 1);
        app.Get<NumberBlockLevelUI>().SelectPack(ConfigNumberBlockClassic.map[2]);
        Assert.Null(app.Wait(1).Control("Level 5"));

        app.Tap("Level 4");

        Assert.Equal((2, 4, 4), (Game.currentDifficultyId, Game.currentLevelId, app.SlideBoard.gameSize));
        Assert.NotNull(app.Tap("Menu").Tap("Back").Settle().Control("Pack 2"));
        Assert.False(app.Get<NumberBlockLevelUI>().isShowLevel);
    }

    [Fact]
    public void The_puzzles_own_dialogs_lead_on_and_back_and_to_the_leaderboards()
    {
        using var app = TestApp.AtHome().StartSliding(Mixed);
        var plugin = FakeActivity.Install();

        // The values are pack, level, moves and seconds. The shared text and the next level, 13,
        // both come from them.
        app.Open(UIID.NumberBlockWinDialog, null, 1, 12, 40, 95.5).Tap("Common.Share").Tap("Common.NextLevel");
        Assert.Equal((13, true), (Game.currentLevelId, app.SlideBoard.isStart));
        Assert.Contains(plugin.Calls, call => call.Contains("I solved level 12 of Classic · Easy 3x3 in Number Slide"));

        app.Open(UIID.NumberBlockLeaderBoardDialog).Tap("Numbers.Casual.Moves").Tap("Close");
        Assert.Contains("OpenLeaderBoard(numbers-casual-3-moves)", plugin.Calls);

        // With the pack left out, the dialog has no next level to offer.
        Assert.Null(app.Open(UIID.NumberBlockWinDialog, null, 13, 40, 95.5).Control("Common.NextLevel"));
        Assert.Equal(UIID.NumberBlockLevelUI, app.Tap("Common.Back").Front);
        Assert.False(app.IsOpen(UIID.NumberBlockGameUI));
    }

    private static TestApp Swipe(TestApp app, int cell, Vector2Int way) =>
        app.Drag(app.PointOfCell(cell), app.PointOfCell(cell) + way * 60);

    /// <summary>
    /// Waits for the slides to end, then compares what could drift apart: the numbers in the grid,
    /// the place where each tile is drawn, and the move counter.
    /// </summary>
    private static void AssertBoard(TestApp app, string rows, int moves)
    {
        var board = app.Settle().SlideBoard;
        Assert.Equal(Position(rows), board.Grid.CaptureCurrentState());
        Assert.All(board.Tiles, tile => Assert.Equal(board.PositionOf(board.Grid.CellOf(tile.number)), tile.Position));
        Assert.Equal(moves, Game.moves);
    }
}
