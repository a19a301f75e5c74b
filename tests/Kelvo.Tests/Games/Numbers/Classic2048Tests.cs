/*
 * Covers the 2048 game from the bare grid up to its dialogs, items and saved best score. Start2048
 * sets up a position from text, keys, swipes or taps change it, and Tiles2048 gives the board back
 * in the same notation for comparison. Moves animate, so tests call Settle before reading a board
 * that is still sliding. Grid2048 is also tested alone for its merging rules.
 */
using Kelvo.Games.Numbers.Classic2048;
using Kelvo.Shell;
using Kelvo.Tools;
using static Kelvo.Tests.Shell.ShellSteps;

namespace Kelvo.Tests.Games.Numbers;

public sealed class Classic2048Tests
{
    /// <summary>
    /// In position texts rows run from top to bottom, parted by slashes, and a dot is an empty
    /// cell. Grid coordinates count y upwards, so the second row of a text is y = 2.
    /// </summary>
    private const string EmptyRows = "/. . . ./. . . ./. . . .";
    private const string Stuck = "2 4 2 4/4 2 4 2/2 4 2 4/4 2 4 2";
    /// <summary>
    /// A swipe left turns the top row into 8 16 32 and leaves its last cell as the only place for
    /// the new tile. A 2 or 4 there matches neither 32 nor 128, so the board is then stuck.
    /// </summary>
    private const string StuckAfterLeft = ". 8 16 32/16 32 64 128/8 16 32 64/16 32 64 128";

    [Fact]
    public void A_game_is_played_from_its_tile_to_its_result_and_its_best_survives_a_restart()
    {
        using var app = TestApp.AtHome().Tap("2048").Play2048(2000).WaitFor(UIID.ReviveDialog);
        var score = app.Board2048.Score;

        var result = app.Tap("Revive.Decline").Get<GameOverDialog>().Snapshot;

        Assert.Equal((score, true, score / 200), (result.highScore, result.isNewHighScore, PlayerInfo.Instance.Coin));
        app.Tap("Common.Retry");
        Assert.Equal((0, 2), (app.Board2048.Score, app.Live<Tile2048>().Count()));
        Assert.False(Classic2048DataManager.Instance.GetSaveData().isHighScore);
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI).Restart();
        Assert.True(app.Tap("2048").Shows($"Best {Widgets.Grouped(score)}"));
    }

    [Fact]
    public void A_second_opening_answers_the_menu_once()
    {
        using var app = TestApp.AtHome().Tap("2048").Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI).Tap("2048");
        var plays = PlayerInfo.Instance.PlayTimes;

        // The screen has been opened twice by now. A menu handler left over from the first opening
        // would restart the game twice and raise PlayTimes by two.
        app.Tap("Menu").Tap("Retry");

        Assert.Equal((plays + 1, 2), (PlayerInfo.Instance.PlayTimes, app.Live<Tile2048>().Count()));
    }

    /// <summary>
    /// Pairs merge from the edge inwards, so 2 2 2 0 gives 4 2 0 0 and not 2 4 0 0. A tile made in
    /// this move does not merge again: 4 0 2 2 stops at 4 4 0 0. The score grows by the value of
    /// each merged tile.
    /// </summary>
    [Theory]
    [InlineData("2 2 2 2", "4 4 0 0", 8)]
    [InlineData("2 2 2 0", "4 2 0 0", 4)]
    [InlineData("2 2 4 0", "4 4 0 0", 4)]
    [InlineData("4 0 2 2", "4 4 0 0", 4)]
    [InlineData("2 4 0 2", "2 4 2 0", 0)]
    public void A_line_merges_once_from_the_edge_in_every_direction(string line, string after, int score)
    {
        Vector2Int[] edges = [new(0, 1), new(3, 1), new(2, 3), new(2, 0)];
        foreach (var (edge, way) in edges.Zip([Vector2Int.Left, Vector2Int.Right, Vector2Int.Up, Vector2Int.Down]))
        {
            var grid = new Grid2048(new Random(1));
            // Cells are listed from the edge the tiles move to, stepping against the move. For
            // Right that is (3, 1), (2, 1), (1, 1), (0, 1), so one expected text fits all four
            // directions.
            var cells = Enumerable.Range(0, 4).Select(steps => edge - way * steps).ToList();
            cells.Zip(NumberPlaying.Position(line)).ToList().ForEach(cell => grid[cell.First] = cell.Second);

            grid.Move(way);

            Assert.Equal((after, score), (string.Join(' ', cells.Select(cell => grid[cell])), grid.Score));
        }
    }

    /// <summary>
    /// The 8 starts at (1, 2). Exactly 30 units leave it there, 31 to the left move it to (0, 2),
    /// and equal distances on both axes count as up and move it to (1, 3).
    /// </summary>
    [Theory]
    [InlineData(30, 30, 1, 2)]
    [InlineData(-31, 0, 0, 2)]
    [InlineData(40, 40, 1, 3)]
    public void A_swipe_must_pass_thirty_units_and_a_diagonal_is_vertical(float dx, float dy, int x, int y)
    {
        using var app = TestApp.AtHome().Start2048(". . . ./. 8 . ./. . . ./. . . .");
        var from = new Vector2(540, 450);

        app.PointerDown(from).PointerTo(from + new Vector2(dx, dy)).PointerUp();

        Assert.Equal(8, app.Board2048.Grid[new Vector2Int(x, y)]);
    }

    [Fact]
    public void A_key_during_a_slide_waits_but_none_is_read_under_a_dialog()
    {
        // Down is pressed while the first slide is still running. If it were dropped, the 16 would
        // stay in the top row instead of reaching the start of the bottom one.
        using var app = TestApp.AtHome().Start2048(". . 8 8" + EmptyRows).Press(Key.Left).Press(Key.Down).Settle();
        Assert.StartsWith("16 ", app.Tiles2048.Split('/')[3]);
        var before = app.Tiles2048;

        app.Tap("Menu").Press(Key.Up).Drag(new Vector2(100, 100), new Vector2(900, 100)).Tap("Continue").Settle();

        Assert.Equal((before, 2), (app.Tiles2048, app.Board2048.GetUndoCount()));
    }

    [Fact]
    public void Making_8192_wins_at_once_and_for_good()
    {
        using var app = TestApp.AtHome().Start2048("4096 4096 . ." + EmptyRows).Press(Key.Left);
        var dialog = app.Get<GameOverDialog>();
        Assert.Equal((true, 3, 100), (dialog.Snapshot.isWin, dialog.Snapshot.stars, PlayerInfo.Instance.Coin));

        dialog.Close();
        // After the win the board is closed to play: Right moves nothing, and Undo neither takes
        // the winning move back nor spends its item.
        app.Settle().Press(Key.Right).Tap("Undo");

        Assert.Equal(("8192 . . ." + EmptyRows, 1), (app.Tiles2048, Held(ItemType.Undo)));
    }

    [Fact]
    public void The_swipe_after_the_last_move_offers_a_revive_that_takes_that_move_back()
    {
        using var app = TestApp.AtHome().Start2048(StuckAfterLeft).Press(Key.Left).Settle();
        // The board is stuck already, but the game goes on until a further swipe finds nothing to
        // move. This leaves the player time to use an item.
        Assert.Equal(UIID.Classic2048GameUI, app.Front);

        app.Press(Key.Up).Settle().Tap("Revive.Use");

        Assert.Equal((StuckAfterLeft, GameState.InGame), (app.Tiles2048, app.Board2048.gameState));
    }

    /// <summary>
    /// Coins are the score divided by 200, rounded down and capped at 100: 20,400 would give 102,
    /// and 1999 gives 9. Against a best of 2000, a score of 1600 still earns two stars and 150
    /// earns one.
    /// </summary>
    [Theory]
    [InlineData(20_400, 100, 2)]
    [InlineData(1999, 9, 2)]
    [InlineData(1600, 8, 2)]
    [InlineData(150, 0, 1)]
    public void With_no_move_to_take_back_the_result_comes_without_a_revive(int score, int coins, int stars)
    {
        using var app = TestApp.AtHome().Start2048(Stuck, score);
        Classic2048DataManager.Instance.SetHighScore(2000, isWin: false);

        app.Press(Key.Up);

        Assert.Equal((coins, stars), (PlayerInfo.Instance.Coin, app.Get<GameOverDialog>().Snapshot.stars));
    }

    [Fact]
    public void The_hammer_is_spent_when_it_lands_holds_the_board_until_then_and_can_be_undone()
    {
        const string rows = ". 8 16 ." + EmptyRows;
        // Three taps arm the hammer, disarm it and arm it again. While it is armed the key must
        // not move the board, and the item is still held because no tile has been hit.
        using var app = TestApp.AtHome().Start2048(rows).Tap("Hammer").Tap("Hammer").Tap("Hammer").Press(Key.Left).Settle();
        Assert.Equal((rows, 1), (app.Tiles2048, Held(ItemType.Hammer)));

        app.Tap(app.Live<Tile2048>().First());

        Assert.Equal((". . 16 ." + EmptyRows, 0), (app.Tiles2048, Held(ItemType.Hammer)));
        Assert.Equal(rows, app.Tap("Undo").Tiles2048);
    }

    [Fact]
    public void A_lone_tile_is_not_shuffled_and_when_hammered_makes_way_for_a_new_one()
    {
        using var app = TestApp.AtHome().Start2048("64 . . ." + EmptyRows).Tap("Shuffle");
        Assert.Equal(1, Held(ItemType.Shuffle));

        app.Tap("Hammer").Tap(app.Get<Tile2048>());

        // Removing the only tile would leave an empty board with nothing to move, so a new 2 or 4
        // takes its place.
        Assert.InRange(Assert.Single(app.Live<Tile2048>()).tileValue, 2, 4);
    }

    [Fact]
    public void A_full_board_gets_no_new_tile()
    {
        using var app = TestApp.AtHome().Start2048(Stuck);

        Assert.Null(app.Board2048.Grid.Spawn());
    }

    [Fact]
    public void A_shuffle_keeps_the_values_and_the_empty_cells_and_ends_the_history()
    {
        using var app = TestApp.AtHome().Start2048(". 8 16 32/64 128 256 ./. . . ./512 . . .").Press(Key.Left).Settle();
        var before = NumberPlaying.Position(app.Tiles2048);

        var after = NumberPlaying.Position(app.Tap("Shuffle").Tiles2048);

        Assert.NotEqual(before, after);
        Assert.Equal(before.Order(), after.Order());
        // Signs are 0 for empty cells and 1 for tiles, so this compares which cells are occupied
        // without regard to their values.
        Assert.Equal(before.Select(Math.Sign), after.Select(Math.Sign));
        Assert.Null(app.Control("Undo"));
        Assert.Equal(UIID.BuyItemDialog, app.Tap("Shuffle").Front);
    }

    [Fact]
    public void Its_own_result_dialog_starts_a_new_game()
    {
        using var app = TestApp.AtHome().Start2048(Stuck, 2380).Open(UIID.Classic2048OverDialog).Tap("New game");

        Assert.Equal((UIID.Classic2048GameUI, 0), (app.Front, app.Board2048.Score));
    }
}
