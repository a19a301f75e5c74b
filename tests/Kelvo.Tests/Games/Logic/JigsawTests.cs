/*
 * Plays the jigsaw through its level list, board, hints and result dialog in a TestApp.
 * SolveJigsaw places the pieces, or only as many as asked for, and Result plays on to the dialog
 * and returns its data. TileRegion links the views to the rules: its pieces and hint pieces are on
 * screen, while its Board knows what is placed. Tests compare the two sides, mostly after a wait,
 * since pieces take time to move.
 */
using Kelvo.Games.Logic.Jigsaw;
using Kelvo.Shell;
using Kelvo.Tools;

namespace Kelvo.Tests.Games.Logic;

/// <summary>The jigsaw as a player meets it.</summary>
public sealed class JigsawTests
{
    [Fact]
    public void A_level_is_played_from_its_tile_and_the_way_on_from_an_earlier_one_is_the_level_reached()
    {
        using var app = TestApp.AtHome().Tap("Jigsaw").Tap("Level 1");
        Assert.True(Result(app) is { isWin: true, level: 1, hasNextLevel: true, coins: 0 });
        Assert.Equal(2, Result(app.Tap("Next level")).level);
        Assert.Equal(6, new StoredValue<int>("num_move_1_1", 0).GetValue());

        app.Tap("Home").WaitFor(UIID.HomeUI).Restart().Tap("Jigsaw").Tap("Level 1");
        Result(app);

        // Levels 1 and 2 are won, so the way on from a repeated level 1 skips 2 and leads to 3.
        Assert.True(app.Tap("Next level").Shows("Level 3"));
    }

    [Fact]
    public void A_locked_level_can_be_played_but_moves_nobody_on()
    {
        using var app = TestApp.AtHome().Tap("Jigsaw");
        // Only the open level's tile carries a label; the locked ones show no number.
        Assert.Equal(["1"], app.Live<Label>().Where(label => label.Parent is LevelTile).Select(label => label.Text));

        Assert.False(Result(app.Tap("Level 120")).hasNextLevel);
        // Winning the last level out of turn must not raise the level reached.
        Assert.Equal(1, JigsawManager.Instance.Data.Level);
    }

    [Fact]
    public void Nothing_interrupts_the_way_to_the_result_and_a_retry_brings_the_pieces_back()
    {
        using var app = TestApp.AtHome().EnterJigsaw();
        // The button's place is noted beforehand, so the later click goes to that point whatever
        // has become of the button.
        var (replay, region) = (app.Control("Replay")!.ScreenPosition, app.Get<TileRegion>());
        // Copied into a list now; a lazy query would read the positions after the retry and
        // compare them with themselves.
        var tray = region.pieces.Select(piece => piece.ScreenPosition).ToList();

        // Both Escape and the click on Replay come between the last piece and the result, and both
        // must be ignored.
        app.SolveJigsaw().Press(Key.Escape).Click(replay).WaitFor(UIID.GameOverDialog);
        Assert.False(app.IsOpen(UIID.MenuDialog));
        Assert.True(region.Board.IsComplete);

        app.Tap("Retry").Settle();
        Assert.Equal(tray, region.pieces.Select(piece => piece.ScreenPosition));
        // The tiles must be fully opaque again after the end of the previous round.
        Assert.All(region.pieces.SelectMany(piece => piece.tiles), tile => Assert.Equal(1, tile.Alpha));
        Assert.True(Result(app).isWin);
    }

    [Fact]
    public void A_miss_a_tap_and_an_interrupted_drag_all_send_the_piece_to_the_tray()
    {
        using var app = TestApp.AtHome().EnterJigsaw();
        var (region, piece) = (app.Get<TileRegion>(), app.Get<TileRegion>().pieces[0]);
        // Three ways to lose a placement, run in this order on the same piece: dropped off the
        // board, clicked after it was placed, and held over its home when Escape opens the menu.
        // In the last one the pointer is released only under the menu.
        Action[] mishaps =
        [
            () => app.HoldOver(piece, new Vector2Int(-3, 0)).PointerUp(),
            () => app.SolveJigsaw(1).Settle().Click(piece.ScreenPosition),
            () => app.HoldOver(piece, piece.Shape.center).Press(Key.Escape).Settle().PointerUp().Tap("Continue"),
        ];

        Assert.All(mishaps, mishap =>
        {
            mishap();
            // Leaves time for the flight back, which the next mishap also needs, as it starts from
            // the tray.
            app.Wait(1);
            Assert.Equal((Piece.Status.OnBottom, null), (piece.status, region.Board.PlaceOf(piece.Shape)));
        });
    }

    [Fact]
    public void A_hint_takes_no_clicks_survives_a_replay_and_costs_nothing_when_there_is_none_left_to_show()
    {
        using var app = TestApp.AtHome().EnterJigsaw();
        var region = app.Get<TileRegion>();
        // With the one hint of the start this makes 5. The level has three pieces, so the fourth
        // tap finds nothing to show and 2 remain.
        ItemManager.Instance.AddItemNum(ItemManager.KeyHintId, 4);

        app.Tap("Hint").Tap("Hint").Tap("Hint").Tap("Hint").SolveJigsaw(1).Settle();
        Assert.Equal((2, 3), (ItemManager.Instance.HaveItemNum(ItemType.Hint), JigsawManager.Instance.UseHintNumber));
        // Picking at the hint's place must find the real piece there, so the hint lets clicks
        // through.
        Assert.Same(region.pieces[0], Scene.Pick(region.hintPieces[0].ScreenPosition)?.Parent);

        app.Tap("Replay");
        // A replay keeps the paid hints on the board but starts the count of used ones again.
        Assert.Equal((3, 0), (region.hintPieces.Count, JigsawManager.Instance.UseHintNumber));
    }

    [Fact]
    public void Clicks_on_the_board_itself_change_nothing()
    {
        using var app = TestApp.AtHome().EnterJigsaw(45);
        var region = app.Get<TileRegion>();
        // A list made before the clicks still holds a tile that a click removed, so IsLive can
        // tell.
        var board = app.Live<Tile>().Where(tile => tile.type != Tile.Type.Normal).ToList();

        foreach (var cell in region.Board.Level.Slots.Concat(region.Board.Level.Stones))
        {
            app.Click(region.ScreenPointOf(cell));
        }

        Assert.All(board, tile => Assert.True(tile is { IsLive: true, Alpha: 1 }));
        Assert.Equal(region.Board.Level.Slots.Count, region.Board.FreeSlots.Count());
        Assert.True(Result(app).isWin);
    }

    [Fact]
    public void A_missing_level_is_logged_and_told_and_leads_back_to_the_list()
    {
        using var app = TestApp.AtHome().Tap("Jigsaw");
        // No such level exists. It is set directly because the list has no tile for it.
        JigsawManager.Instance.SelectLevel = 999;

        app.Get<JigsawListUI>().GoForward(UIID.JigsawMainUI);
        app.WaitFor(UIID.OKDialog).Tap("OK");

        Assert.Contains(app.Logged, entry => entry.Text.Contains("Level_999"));
        Assert.Equal((UIID.JigsawListUI, false), (app.Front, app.IsOpen(UIID.JigsawMainUI)));
        // The failed opening must not stop a normal level from being played afterwards.
        Assert.True(Result(app.Tap("Level 1")).isWin);
    }

    [Fact]
    public void The_stored_hint_count_keeps_its_label_up_to_date()
    {
        using var app = TestApp.AtHome();
        var label = Scene.Ui.Add(Widgets.Body().With(new HintText()));

        // The stored count goes from 5 to 4, and the label must follow without being told to
        // refresh.
        GameState.hint.ChangeValue(-1);

        Assert.Equal("4", label.Text);
    }

    /// <summary>
    /// Needs a level in front, solves what is left of it and waits for the dialog before reading
    /// its data.
    /// </summary>
    private static GameOverData Result(TestApp app) =>
        app.SolveJigsaw().WaitFor(UIID.GameOverDialog).Get<GameOverDialog>().Snapshot;
}
