/*
 * Plays the block games through a whole test app, by taps and by pieces held and dropped, and
 * checks what the player sees and what is stored. A test starts at TestApp.AtHome, enters a game
 * by the menus or by EnterBlocks or EnterHexagons, then reads app.BlockGame and the app's
 * singletons. Position makes a saved game from text: slashes part the rows, a dot is an empty
 * cell, a letter a block, a dollar sign a coin block, a digit a bomb's count. Board.Picture
 * answers in that form, with # for plain blocks and empty ends cut. Restart reopens the app on
 * what was stored.
 */
using Kelvo.Games.Blocks;
using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Hexa;
using Kelvo.Shell;
using Kelvo.Tests.Services;
using Kelvo.Tools;
using static Kelvo.Tools.BlockPlaying;

namespace Kelvo.Tests.Games.Blocks;

/// <summary>The 10x10 game as a player meets it.</summary>
public sealed class Block1010Tests
{
    /// <summary>
    /// Columns 0 to 8 are taken, with a coin at column 4, so a single cell dropped at (0, 9)
    /// completes the row.
    /// </summary>
    private const string RowButOne = "RRRR$RRRR";
    /// <summary>
    /// Rows 6 to 9 lack only column 5 and hold a coin at column 4, so one upright bar of four
    /// clears four lines and pays four coins.
    /// </summary>
    private const string FourCoinLines = "//////RRGG$.BYYP/RRGG$.BYYP/OOON$.PPGG/OOON$.PPGG";
    private const string FourLines = "//////RRGGB.BYYP/RRGGB.BYYP/OOONN.PPGG/OOONN.PPGG";

    // No square of two by two is free, so a tray of such squares ends the game.
    private const string Crowded = "G.G.G.G.G//G.G.G.G.G//G.G.G.G.G//G.G.G.G.G//G.G.G.G.G";

    /// <summary>
    /// PlayBlocks(500) has to run the game out before its moves do, because the next step waits for
    /// the revive dialog. The score is read before declining; as the first game's score it must
    /// also be the best one shown after the restart.
    /// </summary>
    [Fact]
    public void A_game_is_played_from_its_tile_to_its_result_and_back()
    {
        using var app = TestApp.AtHome(seed: 7);
        app.Tap("Blocks").Tap("Classic").Tap("OK").Tap("Skip").Wait(0.6f).PlayBlocks(500);
        var score = app.BlockGame.Score;

        app.WaitFor(UIID.ReviveDialog).Tap("Revive.Decline").WaitFor(UIID.GameOverDialog);

        Assert.True(app.Shows("New best!") && app.Shows("Classic"));
        app.Tap("Home").WaitFor(UIID.HomeUI).Restart().Tap("Blocks").Tap("Classic");
        Assert.Equal("", app.BlockGame.Board.Picture());
        Assert.True(app.Shows($"Best {Widgets.Grouped(score)}"));
    }

    [Theory]
    [InlineData(GameMode.timer, "Timer")]
    [InlineData(GameMode.plus, "Plus")]
    [InlineData(GameMode.bomb, "Bomb")]
    public void Each_mode_is_played_from_its_card_to_its_result_and_back(GameMode mode, string name)
    {
        using var app = TestApp.AtHome(seed: 5).EnterBlocks(mode).PlayBlocks(500);
        var score = app.BlockGame.Score;

        app.WaitFor(UIID.ReviveDialog).Tap("Revive.Decline").WaitFor(UIID.GameOverDialog);
        // The result must show the score the game stood at when it ended, so the two are compared
        // before Home and Restart put an empty game in its place.
        Assert.Equal(score, app.Get<GameOverDialog>().Snapshot.score);
        Assert.True(app.Shows(name));
        app.Tap("Home").WaitFor(UIID.HomeUI).Restart().EnterBlocks(mode);

        Assert.Equal((mode, "", 0), (app.BlockGame.Mode, app.BlockGame.Board.Picture(), app.BlockGame.Score));
        Assert.True(app.Shows($"Best {Widgets.Grouped(score)}"));
    }

    /// <summary>
    /// The row and column given to HoldPiece are where the middle of this three-cell bar goes: (1,
    /// 1) lights columns 0 to 2 of row 1. At (0, 1) the bar would cover the block at (0, 2), and at
    /// (5, 9) it would reach past the last column, so neither gives a hint.
    /// </summary>
    [Fact]
    public void A_piece_shows_a_hint_where_it_fits_and_goes_back_from_anywhere_else()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position("..R", "Bar3_a Dot Dot"));

        app.HoldPiece(0, 1, 1);
        Assert.Equal([(1, 0), (1, 1), (1, 2)], app.Table.Board.hintColorBlocks.Select(cell => (cell.rowId, cell.columnId)));
        // Letting go over the piece's own slot must return it without a move; the loop then picks
        // up slot 0 again, which works only if the piece is back.
        app.PointerTo(app.Table.Slots[0].ScreenPosition).PointerUp().Settle();
        foreach (var (row, column) in new[] { (0, 1), (5, 9) })
        {
            Assert.Empty(app.HoldPiece(0, row, column).Table.Board.hintColorBlocks);
            app.PointerUp().Settle();
        }

        // The piece that went back is no longer held.
        app.TapCell(5, 5);
        Assert.Equal("..#", app.BlockGame.Board.Picture());
        Assert.Equal(Vector2.Zero, app.Table.Slots[0].View.Position);
    }

    /// <summary>
    /// Both pieces are single cells dropped on the same square, the second with no wait after the
    /// first. The score is 10 for the first cell, 100 for the row and 10 for the second cell, which
    /// must outlast the breaking of the row it landed in.
    /// </summary>
    [Fact]
    public void A_clear_pays_its_coin_once_and_spares_a_piece_dropped_while_it_is_still_breaking()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position(RowButOne));
        var coins = PlayerInfo.Instance.Coin;

        app.DropPiece(0, 0, 9).DropPiece(1, 0, 9).Wait(1);

        Assert.Equal(".........#", app.BlockGame.Board.Picture());
        Assert.True(app.Shows("120"));
        Assert.Equal((coins + 1, 1), (PlayerInfo.Instance.Coin, Block1010GameManager.Instance.GameCoins));
        // The restart shows that the stored game already has the row cleared and the late piece in
        // place, so the coin can't be earned again from the save.
        Assert.Equal((".........#", 120), (app.Restart().EnterBlocks().BlockGame.Board.Picture(), app.BlockGame.Score));
    }

    [Fact]
    public void A_drop_that_pays_four_coins_and_a_best_score_writes_the_profile_once_and_it_survives_a_restart()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position(FourCoinLines, "Bar4_b Dot Dot"));
        var (coins, writes) = (PlayerInfo.Instance.Coin, ProfileWrites());

        // At (7, 5) the bar of four covers rows 6 to 9. The count of writes is taken straight
        // after the release, so four coins and a best score must share one write.
        app.HoldPiece(0, 7, 5).PointerUp();

        Assert.Equal((coins + 4, writes + 1), (PlayerInfo.Instance.Coin, ProfileWrites()));
        var best = Block1010DataManager.Instance.HighScore;
        Assert.True(best > 0);
        app.Restart();
        Assert.Equal((coins + 4, best), (PlayerInfo.Instance.Coin, Block1010DataManager.Instance.HighScore));
    }

    /// <remarks>
    /// The frame of the drop, the third time round, when what is made once has been. Four lines broke into 63 KB of
    /// garbage when each cell's breaking was a sequence of tweens and closures, and a line of five hexagons into 14;
    /// the two texts of the board that are stored made 7 KB of strings and 3 of the hexagons', and are copied into kept
    /// characters now; with coins, the profile's text stays, and its length varies with what the run before has stored.
    /// </remarks>
    [Theory]
    [InlineData(false, FourLines, 7, 5, 15)]
    [InlineData(false, FourCoinLines, 7, 5, 48)]
    [InlineData(true, "RRRR", 0, 4, 6)]
    public void A_drop_that_clears_lines_leaves_little_garbage(bool hexagons, string rows, int row, int column, int mostKilobytes)
    {
        using var app = TestApp.AtHome();
        var pieces = hexagons ? "Dot Dot Dot" : "Bar4_b Dot Dot";
        _ = hexagons ? app.EnterHexagons(Position(rows, pieces)) : app.EnterBlocks(saved: Position(rows, pieces));
        long garbage = 0;
        // Only the last round's figure survives the loop; the first two let caches and other
        // things made once come into being. Each round loads the same position again and shows it
        // on the table, since the drop before has emptied the board.
        for (var round = 0; round < 3; round++)
        {
            app.BlockGame.InitGame(Position(rows, pieces));
            app.Table.Show(app.BlockGame);
            app.Frames(2).HoldPiece(0, row, column);
            // The piece is already held when counting starts, so the figure covers the release
            // alone. The counter adds up this thread's allocations and does not fall when garbage
            // is collected.
            var before = GC.GetAllocatedBytesForCurrentThread();
            app.PointerUp();
            garbage = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal("", app.BlockGame.Board.Picture());
            // The breaking of the lines plays out here, so that it does not run on into the next
            // round's measurement.
            app.Wait(1.3f);
        }

        Assert.InRange(garbage, 1, mostKilobytes * 1024);
    }

    /// <summary>
    /// A game and its undo point are stored on every move: their texts are copied into characters the store keeps, where
    /// each was a string of 2 bytes a character, some 5 KB each for a board a third full.
    /// </summary>
    [Theory]
    [InlineData(false, Crowded)]
    [InlineData(true, "G.G.G/G.G.G.G/G.G.G.G/G.G.G.G.G/G.G.G.G.G/G.G.G.G/G.G.G.G")]
    public void Storing_the_game_and_its_undo_point_after_a_move_makes_no_text(bool hexagons, string rows)
    {
        using var app = TestApp.AtHome();
        _ = hexagons ? app.EnterHexagons(Position(rows)) : app.EnterBlocks(saved: Position(rows));
        BlockGameManager manager = hexagons ? HexaBlockGameManager.Instance : Block1010GameManager.Instance;
        // Two moves are made so that both a game and an undo point are stored before anything is
        // measured.
        app.DropPiece(0, 0, 1).DropPiece(1, 0, 3);
        var saved = hexagons ? HexaBlockDataManager.SavedGameOf(GameMode.hexa) : Block1010DataManager.SavedGameOf(GameMode.block);
        // The text is read out before counting starts, so that the string made for this check is
        // not charged to SaveGameData.
        var stored = saved.GameData;

        var before = GC.GetAllocatedBytesForCurrentThread();
        manager.SaveGameData();
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // The lower bound of 1 shows that the measurement saw the save at all. The upper one has
        // meaning through the last check: the two texts exceed 2000 characters, which as strings
        // would take over 4000 bytes against the 1024 allowed.
        Assert.InRange(garbage, 1, 1024);
        Assert.Equal(stored, saved.GameData);
        Assert.Equal(app.BlockGame.ToDocument().Cells, BoardDocument.FromString(stored)!.Cells);
        Assert.True(stored.Length + saved.SavedLastMoveData.Length > 2000);
    }

    [Theory]
    [InlineData(false, "RRRR$RRRR", 9)]
    [InlineData(true, "RR$R", 4)]
    public void A_coin_flies_from_the_cell_that_held_it(bool hexagons, string row, int gap)
    {
        using var app = TestApp.AtHome();
        _ = hexagons ? app.EnterHexagons(Position(row)) : app.EnterBlocks(saved: Position(row));
        // The coin's place on the screen is taken before the drop, because the clear empties that
        // cell. The coin lies at column 4 or 2 and the gap at 9 or 4, so a flight that began at
        // the dropped piece would start elsewhere.
        var coinCell = app.Table.Board.ScreenPointOf(app.BlockGame.Board.GetBlockData(0, row.IndexOf('$'))!);

        app.DropPiece(0, 0, gap);

        Assert.InRange(Vector2.Distance(app.Get<ItemFlyTip>().ScreenPosition, coinCell), 0, 12);
    }

    /// <summary>
    /// The bomb game is left through the menu and the plus game by a restart, and each is compared
    /// as its whole stored text. The picture before the fourth plus move is kept as well, since
    /// Undo must bring back exactly that after two restarts.
    /// </summary>
    [Fact]
    public void Each_mode_keeps_its_own_game_and_undo_point_through_a_restart()
    {
        using var app = TestApp.AtHome(seed: 3).EnterBlocks(GameMode.bomb).PlayBlocks(7);
        var bombGame = app.BlockGame.ToDocument().ToString();
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI).EnterBlocks(GameMode.plus).PlayBlocks(3);
        var beforeLastMove = app.BlockGame.Board.Picture();
        var plusGame = app.PlayBlocks(1).BlockGame.ToDocument().ToString();

        app.Restart().EnterBlocks(GameMode.bomb);
        Assert.Equal(bombGame, app.BlockGame.ToDocument().ToString());
        Assert.Matches("[0-9]", app.BlockGame.Board.Picture());
        // Seven moves were made in this bomb game, yet it offers no Undo, unlike the plus game
        // below.
        Assert.Null(app.Control("Undo"));

        app.Restart().EnterBlocks(GameMode.plus);
        Assert.Equal(plusGame, app.BlockGame.ToDocument().ToString());
        Assert.Equal(beforeLastMove, app.Tap("Undo").BlockGame.Board.Picture());
    }

    [Fact]
    public void A_move_and_a_loss_of_focus_leave_the_game_stored_as_it_stands()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position("")).DropPiece(0, 4, 4);
        var played = app.BlockGame.ToDocument().ToString();

        app.Runtime.SetFocus(false);

        Assert.Equal("////....#", app.Restart().EnterBlocks().BlockGame.Board.Picture());
        Assert.Equal(played, app.BlockGame.ToDocument().ToString());
    }

    /// <summary>
    /// Undo gives back the coin on its cell and the 50 points, but not the old tray: a fixed set of
    /// three is dealt. The button is absent both before a move and after an undo, so only one move
    /// can be taken back. The first undo uses up the item, and the next one opens the purchase
    /// dialog.
    /// </summary>
    [Fact]
    public void Undo_goes_back_one_move_for_an_item_and_deals_the_first_three_pieces()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position(RowButOne, score: 50));
        Assert.Null(app.Control("Undo"));

        app.DropPiece(0, 0, 9).Tap("Undo");

        Assert.Equal(("####$####", 50), (app.BlockGame.Board.Picture(), app.BlockGame.Score));
        Assert.Equal(["Bar3_a", "Bar2_a", "Dot"], app.Table.Slots.Select(slot => slot.Piece?.Name));
        Assert.Null(app.Control("Undo"));
        Assert.Equal(UIID.BuyItemDialog, app.DropPiece(2, 5, 5).Tap("Undo").Front);
    }

    [Fact]
    public void The_hammer_costs_one_item_and_stays_armed_until_it_meets_a_plain_block()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position("R$G"));
        ItemManager.Instance.AddItemNum(ItemManager.KeyHammerId, 1);

        // The second tap on Hammer neither disarms it nor costs more. The blow then waits through
        // an empty cell, a restart and a coin block, falls on (0, 0), and is spent by the time (0,
        // 2) is tapped. One hammer is added and one used, and the one left is what the player
        // started with.
        app.Tap("Hammer").Tap("Hammer").TapCell(5, 5).Restart().EnterBlocks().TapCell(0, 1).TapCell(0, 0).TapCell(0, 2);

        Assert.Equal((".$#", 0), (app.BlockGame.Board.Picture(), app.BlockGame.Score));
        Assert.Equal(1, ItemManager.Instance.HaveItemNum(ItemType.Hammer));
    }

    /// <summary>
    /// Five purchases take 299 coins down to 49, which is 50 apiece, and then the offer is gone.
    /// Retry brings it back for the new game, where 49 coins fall short and the coin popup opens.
    /// </summary>
    [Fact]
    public void The_offer_sells_five_blows_a_game()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position("RRRRRRR"));
        PlayerInfo.Instance.Coin = 299;

        for (var column = 0; column < 5; column++)
        {
            app.Tap("Offer").Tap("Buy").TapCell(0, column);
        }

        Assert.Equal((".....##", 49), (app.BlockGame.Board.Picture(), PlayerInfo.Instance.Coin));
        Assert.Null(app.Control("Offer"));
        Assert.Equal(UIID.CoinPopup, app.Tap("Menu").Tap("Retry").Tap("Offer").Tap("Buy").Front);
    }

    /// <summary>
    /// The dot at (1, 1) is the fatal move: two squares are left in the tray, so no new pieces are
    /// dealt, and neither fits. The revive restores board and score, and slot 2 then holds a single
    /// cell, which is why dropping it adds just 10.
    /// </summary>
    [Fact]
    public void Pieces_that_fit_nowhere_are_grey_and_a_revive_takes_back_the_fatal_move()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position(Crowded, "Dot Square2 Square2", 70));
        var before = app.BlockGame.Board.Picture();
        Assert.Equal([false, true, true], app.Table.Slots.Select(slot => slot.Grey));

        app.DropPiece(0, 1, 1).WaitFor(UIID.ReviveDialog);
        Assert.True(app.Shows("There is no room for your pieces."));
        app.Tap("Revive.Use");

        Assert.Equal((before, 70), (app.BlockGame.Board.Picture(), app.BlockGame.Score));
        Assert.Equal(80, app.DropPiece(2, 1, 1).BlockGame.Score);
    }

    [Fact]
    public void Declining_a_revive_posts_the_best_score_and_a_double_click_does_not_skip_the_result()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position(Crowded, "Dot Square2 Square2"));
        Block1010DataManager.Instance.HighScore = 900;
        var plugin = FakeActivity.Install();

        // Click and Frames are used here without settling, so the second click comes eight frames
        // after the first, while the result is still opening. It must not start a new game.
        app.DropPiece(0, 1, 1).WaitFor(UIID.ReviveDialog).Click("Revive.Decline").Frames(8).Click("Common.Retry").Settle();

        Assert.Equal(UIID.GameOverDialog, app.Front);
        // The game itself scored 10, so a post that ends in 900 carries the stored best score, and
        // it is sent exactly once.
        Assert.EndsWith("900)", Assert.Single(plugin.Calls, call => call.StartsWith("PostScore", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The upright bar of three covers column 9 of rows 0 to 2, so the number of rows that lack
    /// only that cell is the number of lines cleared, from none to three. In the last case (0, 9)
    /// is taken and the piece goes back.
    /// </summary>
    [Theory]
    [InlineData("", "placeBlock")]
    [InlineData("RRRRRRRRR", "placeBlock singleLine")]
    [InlineData("RRRRRRRRR/RRRRRRRRR", "placeBlock doubleLine combo_5_good")]
    [InlineData("RRRRRRRRR/RRRRRRRRR/RRRRRRRRR", "placeBlock multiLine combo_7_excellent")]
    [InlineData(".........R", "blockBack")]
    public void A_drop_sounds_as_it_turns_out(string board, string sounds)
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position(board, "Bar3_b Dot Dot"));

        app.HoldPiece(0, 1, 9);
        Assert.Equal("blocktap", AudioManager.Instance.SoundSourceList[0].Clip?.Name);
        // The second of waiting lets the pick-up sound end; otherwise it would still be among the
        // playing sources collected below.
        app.Wait(1).PointerUp();

        var playing = AudioManager.Instance.SoundSourceList.Where(source => source.IsPlaying);
        Assert.Equal(sounds, string.Join(' ', playing.Select(source => source.Clip?.Name)));
    }

    [Fact]
    public void The_clock_of_the_next_game_waits_behind_the_result()
    {
        using var app = TestApp.AtHome().EnterBlocks(GameMode.timer, Position("RR") with { TimerValue = 2 });

        // The five seconds are spent on the result screen, and the new game must still show its
        // full 120 afterwards.
        app.WaitFor(UIID.ReviveDialog).Tap("Revive.Decline").WaitFor(UIID.GameOverDialog).Wait(5).Tap("Retry");

        Assert.Equal(("", 120), (app.BlockGame.Board.Picture(), app.BlockGame.Countdown!.TimerValue));
    }

    [Fact]
    public void Retry_calls_off_a_pending_revive_and_forgets_the_new_best()
    {
        using var app = TestApp.AtHome().EnterBlocks(GameMode.plus, Position(Crowded, "Dot Square2 Square2"));

        // The menu is opened before the revive dialog has come up. The two seconds after Retry
        // give a revive that was not called off the time to appear over the new game.
        app.DropPiece(0, 1, 1).Tap("Menu").Wait(2).Tap("Retry").Wait(2);

        Assert.Equal((UIID.Block1010GameUI, GameMode.plus, ""), (app.Front, app.BlockGame.Mode, app.BlockGame.Board.Picture()));
        Assert.False(Block1010GameManager.Instance.IsHighScore);
    }

    /// <summary>
    /// The clock starts at 15, loses 10 in play and holds still for six seconds of pause, then runs
    /// out. A revive after lost time keeps the board and score and sets 60 seconds, of which one
    /// has passed at the last check. The same countdown object serves throughout, so a clock
    /// replaced on revive would fail here.
    /// </summary>
    [Fact]
    public void The_clock_runs_true_stands_still_under_dialogs_and_a_revive_buys_a_minute()
    {
        using var app = TestApp.AtHome().EnterBlocks(GameMode.timer, Position("RR", score: 20) with { TimerValue = 15 });
        var clock = app.BlockGame.Countdown!;
        var left = clock.Left;

        Assert.Equal(left - 10, app.Wait(10).BlockGame.Countdown!.Left, tolerance: 0.05);
        left = app.Tap("Pause").BlockGame.Countdown!.Left;
        Assert.Equal(left, app.Wait(6).BlockGame.Countdown!.Left);

        app.Tap("Continue").WaitFor(UIID.ReviveDialog).Wait(3);
        Assert.True(app.Shows("Time is up!"));
        app.Tap("Revive.Use").Wait(1);
        Assert.Equal(("##", 20, 59), (app.BlockGame.Board.Picture(), app.BlockGame.Score, clock.TimerValue));
    }

    /// <summary>
    /// The move brings the bomb at 1 to its end, and the dialog must come back after a restart. The
    /// revive removes the dropped piece, as row 5 is empty again, and leaves both bombs at 6, the
    /// one that stood at 4 included.
    /// </summary>
    [Fact]
    public void Closing_the_window_does_not_put_out_a_bomb_that_has_gone_off()
    {
        using var app = TestApp.AtHome().EnterBlocks(GameMode.bomb, Position("1.4"));

        app.DropPiece(0, 5, 5).WaitFor(UIID.ReviveDialog).Restart().EnterBlocks(GameMode.bomb).WaitFor(UIID.ReviveDialog);

        Assert.True(app.Shows("A bomb went off!"));
        Assert.Equal("6.6", app.Tap("Revive.Use").BlockGame.Board.Picture());
    }

    [Fact]
    public void Help_and_a_second_opening_leave_the_live_game_alone()
    {
        using var app = TestApp.AtHome().EnterBlocks(GameMode.color).PlayBlocks(1);
        var game = app.BlockGame;

        // Opening the game screen while it is already in front must keep the very same game
        // object, not load an equal one from storage.
        app.Tap("help").Tap("OK").Open(UIID.Block1010GameUI);

        Assert.Equal(UIID.Block1010GameUI, app.Front);
        Assert.Same(game, app.BlockGame);
    }

    /// <summary>
    /// The first lesson fills row 2 around its middle, at columns 2, 0 and 4; the second fills
    /// column 2. Refused drops are tried first, and the empty picture shows that they left no block
    /// behind.
    /// </summary>
    [Fact]
    public void The_tutorial_teaches_a_row_and_a_column_and_stores_nothing()
    {
        // Skip arrives where OK was, in time for the second click of a double click.
        using var app = TestApp.AtHome().Tap("Blocks").Tap("Classic").Click("OK").Frames(12).Click("Skip").Tap("Show me");

        // Only the long piece can be picked up, and only the lit row takes it.
        app.DropPiece(2, 2, 0).DropPiece(0, 1, 1).Settle();
        Assert.Equal("", app.BlockGame.Board.Picture());
        app.DropPiece(0, 2, 2).Wait(0.6f).DropPiece(1, 2, 0).Wait(0.6f).DropPiece(1, 2, 4).Wait(2);
        Assert.True(app.Shows("Now fill the column"));
        app.DropPiece(2, 1, 2).Wait(0.6f);
        // Losing focus normally keeps the game stored, so it is done in the middle of a lesson:
        // the empty board and zero score after the restart show that no lesson was saved.
        app.Runtime.SetFocus(false);
        app.Runtime.SetFocus(true);
        app.DropPiece(1, 3, 2).WaitFor(UIID.ClassicHelpIntro3Popup).Tap("Play");

        Assert.Equal([UIID.Block1010GameUI], UIManager.Instance.OpenedUIs.Select(panel => panel.ID));
        Assert.Equal((10, 0), (app.BlockGame.Board.Size, Block1010DataManager.Instance.HighScore));
        Assert.Equal(UIID.Block1010GameUI, app.Restart().Tap("Blocks").Tap("Classic").Front);
        Assert.Equal(("", 0), (app.BlockGame.Board.Picture(), app.BlockGame.Score));
    }

    [Theory]
    [InlineData("Timer", UIID.TimerModeIntroPopup, GameMode.timer)]
    [InlineData("Plus", UIID.PlusModeIntroScreen, GameMode.plus)]
    [InlineData("Bomb", UIID.BombModeIntroPopup, GameMode.bomb)]
    public void A_mode_shows_its_intro_the_first_time_only(string card, UIID intro, GameMode mode)
    {
        using var app = TestApp.AtHome();

        Assert.Equal(intro, app.Tap("Blocks").Tap(card).Front);
        Assert.Equal(mode, app.Tap("Play").BlockGame.Mode);
        Assert.Equal(mode, app.Restart().Tap("Blocks").Tap(card).BlockGame.Mode);
    }

    // Each write of the profile stores a count one higher than the last.
    private static int ProfileWrites()
    {
        // The count is read from the file and not from PlayerInfo's memory, so only writes that
        // reached the disk are seen. A profile must have been written before the first call, since
        // reading a missing file throws.
        var path = PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid);
        var profile = JsonText.ParseObject(PlayerInfo.DecryptAes(File.ReadAllBytes(path), PlayerInfo.SECRET));
        return MyJsonData.GetInt(profile, PlayerInfo.KeyNum);
    }
}
