/*
 * Plays Minesweeper through the real screens and checks cells, stars, coins and saved progress.
 * TestApp performs the taps and digs, after which the tests read the shared game manager, the
 * board controller's cells or the result dialog's snapshot. Mines depend on the first cell dug, so
 * tests that rely on known mines dig (0, 0) first. Result sweeps whatever is left of a level and
 * returns its outcome.
 */
using Kelvo.Games.Logic.Minesweeper;
using Kelvo.Shell;
using Kelvo.Tools;
using static Kelvo.Games.Logic.Minesweeper.MinesweeperConfig;

namespace Kelvo.Tests.Games.Logic;

/// <summary>Minesweeper as a player meets it. Begun at (0, 0), level 1 has mines at (0, 5) and (2, 0) among others.</summary>
public sealed class MinesweeperTests
{
    private static MinesweeperGameManager Game => MinesweeperGameManager.Instance;

    [Fact]
    public void A_level_is_played_from_its_tile_and_pays_whenever_its_stars_improve()
    {
        using var app = TestApp.AtHome().Tap("Mines").Dig(0, 0).Dig(0, 5).WaitFor(UIID.ReviveDialog).Tap("Revive.Use");
        Assert.True(app.Shows("7"));
        Assert.True(Result(app) is { isWin: true, stars: 2, coins: 15 });
        Assert.Equal(8, app.Live<MinesweeperCell>().Count(cell => cell.Visual == CellVisual.Flagged));

        // Each improvement pays its own amount: 15 for two stars, 20 for three, then 0 for
        // repeating three. That makes the 35 coins checked after the restart.
        Assert.True(Result(app.Tap("Retry")) is { stars: 3, coins: 20 });
        Assert.True(Result(app.Tap("Retry")) is { stars: 3, coins: 0 });

        app.Tap("Home").WaitFor(UIID.HomeUI).Restart().Tap("Mines");
        Assert.Equal((2, 35), (Game.LevelId, PlayerInfo.Instance.Coin));
    }

    [Fact]
    public void Declining_the_revive_shows_the_mines_and_the_wrong_flags_and_a_retry_has_the_same_mines()
    {
        // The flag on (7, 0) is wrong and the one on (2, 0) is right. Both go in after the first
        // dig, since that dig places the mines.
        using var app = TestApp.AtHome().EnterMines().Dig(0, 0).Dig(7, 0, PointerButton.Right).Dig(2, 0, PointerButton.Right);
        var board = app.Get<MinesweeperController>();

        app.Dig(0, 5).WaitFor(UIID.ReviveDialog).Tap("Revive.Decline").WaitFor(UIID.GameOverDialog);

        Assert.Equal(
            (CellVisual.WrongFlag, CellVisual.Mine, CellVisual.MineExploded),
            (board[7, 0].Visual, board[2, 0].Visual, board[0, 5].Visual));
        Assert.True(app.Get<GameOverDialog>().Snapshot is { isWin: false, stars: 0 });
        Assert.True(app.Shows("A mine went off where you dug."));
        app.Tap("Retry").Dig(0, 0);
        Assert.True(Game.IsMine(0, 5) && board[0, 5].Visual == CellVisual.Hidden);
    }

    [Fact]
    public void Flags_are_limited_guard_their_cell_and_stop_the_flood()
    {
        using var app = TestApp.AtHome().EnterMines().Tap("Flag");
        for (var col = 0; col < 8; col++)
        {
            app.Dig(1, col);
        }

        // Eight flags are the limit, so the ninth on (5, 5) is refused. Digging the flagged (1, 3)
        // does nothing either, which leaves the game Ready with no mines placed.
        app.Dig(5, 5).Tap("Dig").Dig(1, 3);
        Assert.Equal((8, MinesweeperGameState.Ready), (Game.FlagCount, Game.State));

        // With row 1 flagged throughout, the flood can only run along row 0. It opens columns 0 to
        // 4 and stops at the 1 beside the mine at (0, 5), hence five cells.
        app.Dig(0, 0);
        Assert.Equal(5, Game.RevealedCount);
        Assert.Equal(CellVisual.Num1, app.Get<MinesweeperController>()[0, 4].Visual);
    }

    [Fact]
    public void A_press_in_the_gap_between_cells_counts_for_the_nearer_one()
    {
        using var app = TestApp.AtHome().EnterMines();
        var board = app.Get<MinesweeperController>();
        var (left, right, below) = (board[1, 1].ScreenRect, board[1, 2].ScreenRect, board[2, 1].ScreenRect);
        var gap = right.X - left.Right;
        Assert.True(gap >= 4);

        // The first press lies 30% into the gap and belongs to the left cell, the second 80% into
        // it and belongs to the right one. The third is one unit past the midpoint towards the
        // lower cell.
        app.Click(new Vector2(left.Right + gap * 0.3f, left.Center.Y), PointerButton.Right).Frames(2);
        app.Click(new Vector2(right.X - gap * 0.2f, right.Center.Y + right.Height * 0.4f), PointerButton.Right).Frames(2);
        var between = (left.Center + below.Center) / 2;
        app.Click(between + Vector2.Normalize(below.Center - left.Center), PointerButton.Right).Frames(2);

        Assert.Equal(
            (CellVisual.Flagged, CellVisual.Flagged, CellVisual.Flagged, 3),
            (board[1, 1].Visual, board[1, 2].Visual, board[2, 1].Visual, Game.FlagCount));
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI);
    }

    [Fact]
    public void The_largest_field_fits_the_screen_and_its_win_is_the_last()
    {
        using var app = TestApp.AtHome().EnterMines(TOTAL_LEVELS);
        var board = app.Get<MinesweeperController>();
        Assert.All(app.Live<MinesweeperCell>(), cell => Assert.True(cell.Width > 50 && board.Contains(cell.ScreenRect.Max)));
        Assert.True(board.ScreenRect.Y > app.Control("Dig")!.ScreenRect.Top);

        Assert.True(Result(app) is { isWin: true, hasNextLevel: false });
        Assert.True(app.Tap("Home").WaitFor(UIID.HomeUI).Tap("Mines").Shows("Level 500"));
    }

    private static GameOverData Result(TestApp app) => app.Sweep().WaitFor(UIID.GameOverDialog).Get<GameOverDialog>().Snapshot;
}
