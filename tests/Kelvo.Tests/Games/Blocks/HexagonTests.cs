/*
 * Drives the hexagon block game through its screens: a game is entered from home, pieces are
 * dropped or played automatically, and the score, board picture, tray, coins and open panel are
 * compared. Many tests restart the app midway, because only then do the assertions show what was
 * stored rather than what was still in memory. Fixed seeds or a prepared position make the boards
 * repeatable. The singletons read here belong to the running app, so a test starts its TestApp
 * before it touches them.
 */
using Kelvo.Games.Blocks;
using Kelvo.Games.Blocks.Hexa;
using Kelvo.Tools;
using static Kelvo.Tools.BlockPlaying;

namespace Kelvo.Tests.Games.Blocks;

/// <summary>The hexagon game as a player meets it.</summary>
public sealed class HexagonTests
{
    [Fact]
    public void A_game_is_played_from_its_tile_to_its_result_and_again()
    {
        using var app = TestApp.AtHome(seed: 7).EnterHexagons().PlayBlocks(500).WaitFor(UIID.ReviveDialog);
        // Both are read before the decline, since the result pays 20 coins and the retry sets the
        // score to 0; the old score is needed again after the restart.
        var (score, coins) = (app.BlockGame.Score, PlayerInfo.Instance.Coin);

        app.Tap("Revive.Decline").WaitFor(UIID.GameOverDialog);

        Assert.True(app.Shows("New best!"));
        Assert.Equal(coins + 20, PlayerInfo.Instance.Coin);
        app.Tap("Common.Retry").Wait(1);
        Assert.Equal(("", 0), (app.BlockGame.Board.Picture(), app.BlockGame.Score));
        Assert.False(HexaBlockDataManager.Instance.IsHighScore);
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI).Restart();
        Assert.Equal(score, PlayerDataManager.GetHighScoreByMode(GameMode.hexa));
    }

    [Fact]
    public void The_rules_come_by_themselves_at_the_first_game_and_then_from_the_help_button()
    {
        using var app = TestApp.AtHome().EnterHexagons(rulesSeen: false).Settle();
        Assert.Equal(UIID.HexaHelpUI, app.Front);
        Assert.True(app.Shows("Lines run three ways, as the colours show."));

        app.Tap("Common.OK").PlayBlocks(1);
        Assert.Equal(UIID.HexaBlockGameUI, app.Front);
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI).Restart().Tap(Localization.GetString("hexa")).Settle();
        Assert.Equal(UIID.HexaBlockGameUI, app.Front);

        Assert.Equal(UIID.HexaHelpUI, app.Tap("Help").Front);
        Assert.Equal(UIID.HexaBlockGameUI, app.Press(Key.Escape).Settle().Front);
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI);
    }

    [Fact]
    public void A_game_survives_a_restart_and_then_offers_one_undo_that_keeps_the_tray()
    {
        // The first drop completes the row of four and leaves an empty board at 100 points, and
        // the second adds 10. Undo therefore goes from 110 to 100 and to an empty board.
        using var app = TestApp.AtHome().EnterHexagons(Position("RRRR", "Dot Dot Pair_a")).DropPiece(0, 0, 4).DropPiece(1, 4, 4);
        var saved = app.BlockGame.ToDocument().ToString();
        Assert.Null(app.Control("Undo"));

        app.Restart().EnterHexagons();
        Assert.Equal(saved, app.BlockGame.ToDocument().ToString());
        Assert.True(app.Shows("110"));
        app.Tap("Undo");

        Assert.Equal(("", 100), (app.BlockGame.Board.Picture(), app.BlockGame.Score));
        // Undo takes back the cell and its points but not the piece: both used slots stay empty
        // and only the third piece is left.
        Assert.Equal([null, null, "Pair_a"], app.Table.Slots.Select(slot => slot.Piece?.Name));
        Assert.Null(app.Control("Undo"));
    }

    [Fact]
    public void A_game_killed_after_a_move_comes_back_without_undo_and_one_left_by_the_menu_offers_it()
    {
        using var app = TestApp.AtHome().EnterHexagons(Position("RRRR", "Dot Dot Pair_a")).DropPiece(0, 0, 4);
        var preferences = Path.Combine(app.DataFolder, "preferences.json");
        // Pending work is waited for on both sides of a frame, so that a write started in that
        // frame is also in the file when it is read.
        app.WaitForWork().Frame().WaitForWork();
        var atTheKill = File.ReadAllText(preferences);

        // Putting the earlier text back discards whatever the orderly shutdown stored, which makes
        // the restart look like a kill just after the move.
        app.Restart(() => File.WriteAllText(preferences, atTheKill)).EnterHexagons();
        Assert.Null(app.Control("Undo"));

        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI).EnterHexagons();
        Assert.NotNull(app.Control("Undo"));
        app.Restart().EnterHexagons();
        Assert.NotNull(app.Control("Undo"));
    }

    [Fact]
    public void With_a_timer_diagonals_are_no_lines_the_bar_runs_and_an_undo_sets_a_minute()
    {
        using var app = TestApp.AtHome().EnterHexagons();
        Assert.Empty(app.Live<TimerBar>());
        PlayerData.GameMode = GameMode.timer;

        // The mode was changed under a running game, so a retry is needed to start one with the
        // timer. After 30 seconds a quarter of the bar is gone, which fits an even run of 120
        // seconds.
        app.Tap("Menu").Tap("Retry").Wait(30).PlayBlocks(1);

        Assert.Equal(18, app.BlockGame.Board.Lines.Count);
        Assert.Equal(0.75, app.Get<TimerBar>().Value, tolerance: 0.02);
        HexaBlockGameManager.Instance.ProcessUndo();
        // Undo sets the countdown and does not add to it: with about 90 seconds left, the player
        // ends up at 60.
        Assert.Equal(60, app.BlockGame.Countdown!.TimerValue);
    }

    [Fact]
    public void An_old_profile_gives_its_best_score_and_a_lower_score_does_not_replace_it()
    {
        using var app = TestApp.AtHome();
        // The old text joins mode:score pairs with a dash. The hexagon game takes the 800 stored
        // under 2 and not the higher 1200 stored under 0.
        var oldProfile = new Dictionary<string, object?> { [PlayerInfo.KeyHighScore] = "0:1200-2:800" };
        PlayerDataManager.Instance.LoadData(oldProfile);
        HexaBlockDataManager.Instance.LoadData(oldProfile);

        app.EnterHexagons().PlayBlocks(1).Settle();

        Assert.True(app.Shows("Best 800"));
        Assert.False(HexaBlockDataManager.Instance.IsHighScore);
    }

    [Fact]
    public void A_revive_restores_the_board_and_deals_three_single_cells()
    {
        using var app = TestApp.AtHome(seed: 2).EnterHexagons().PlayBlocks(500).WaitFor(UIID.ReviveDialog);
        // Taken before the revive is used, as it holds the cells and score that the revive has to
        // bring back.
        var beforeLastMove = app.BlockGame.LastMoveData!;

        app.Tap("Revive.Use");

        Assert.Equal(beforeLastMove.Cells, app.BlockGame.ToDocument().Cells);
        Assert.True(app.Shows(Widgets.Grouped(beforeLastMove.CurrentScore)));
        Assert.All(app.Table.Slots, slot => Assert.Equal("Dot", slot.Piece?.Name));
    }
}
