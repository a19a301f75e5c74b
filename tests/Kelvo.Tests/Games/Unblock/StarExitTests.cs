/*
 * Plays the star puzzle through its screens and compares what the board shows with the move count,
 * the stars, the items held and the saved record. Many tests call EnterPractice, which swaps a
 * tiny level into the running game, so that distances and move counts can be worked out by hand.
 * SlideBlock drags a block and FlickBlock throws it; both take a distance in cells from where the
 * block stands. Board holds the blocks and the state of the hint, Game the current level and its
 * moves, and Saved the results that outlive a restart.
 */
using Kelvo.Games.Unblock.Unblock2;
using Kelvo.Shell;
using Kelvo.Tools;
using static Kelvo.Tools.UnblockPlaying;

namespace Kelvo.Tests.Games.Unblock;

/// <summary>The second exit puzzle as a player meets it.</summary>
public sealed class StarExitTests : IDisposable
{
    // Block 1 lies at column 1 of the bottom row, which is otherwise free; block 2 bars the main block's way.
    private static readonly Block2Level Practice = new(1, 1,
        hints: [new(2, 1), new(0, 4)],
        blockInfors: [new(true, 0, 3, 2, 1), new(false, 1, 0, 2, 1), new(false, 4, 3, 1, 2), new(false, 0, 0, 0, 0)]);

    private readonly TestApp _app = TestApp.AtHome();

    private static Block2GameManager Game => Block2GameManager.Instance;

    private static Block2DataManager Saved => Block2DataManager.Instance;

    private static PlayingManager Board => PlayingManager.instance;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_level_is_played_from_the_tile_to_its_result_and_its_best_is_kept()
    {
        // Undo and Retry are clicked while the solved board is on its way to the result. They must
        // have no effect: the win dialog still comes, and the Undo item is still held below.
        _app.StarPacks().EnterLevel("Unblock2.Pack2", 1).SolveExit().Click("Undo").Click("Retry").WaitFor(UIID.Unblock2WinDialog);
        Assert.True(_app.Shows("Best 6"));
        Assert.Equal((3, 1), (_app.Get<FlyingStars>().Earned, Held(ItemType.Undo)));

        _app.Tap("Common.Retry").Settle().Tap("Hint");
        foreach (var (block, cells) in Game.CurrentLevel.hints)
        {
            _app.FlickBlock(block, cells);
        }

        Assert.Empty(_app.Live<HintHand>());
        // The replay with the hint earns one star where the first win earned three; the record
        // checked at the end keeps the three.
        Assert.Equal(1, _app.WaitFor(UIID.Unblock2WinDialog).Get<FlyingStars>().Earned);
        // A double tap must count once, or the game would go past level 2.
        _app.DoubleTap("Common.NextLevel").Settle();
        Assert.True(_app.Shows("Level 2"));

        _app.Tap("Back").Tap("Back").Settle().Tap("Back").WaitFor(UIID.HomeUI);
        _app.Restart().StarPacks().EnterLevel("Unblock2.Pack2", 1);
        // The record reads level, pack, stars, moves: level 1 of pack 2 with three stars in 6
        // moves. It is read after a restart, so it comes from what was saved.
        Assert.Equal(("1:2:3:6:0:0", 6), (Saved.GetBlock2LevelData(2, 1).ToString(), Game.bestMove));
    }

    [Theory]
    [InlineData(false, 0.4f, 1)]
    [InlineData(false, 0.6f, 2)]
    [InlineData(false, 9f, 4)]
    [InlineData(false, -3f, 0)]
    [InlineData(true, 1.2f, 3)]
    [InlineData(true, -0.3f, 0)]
    [InlineData(true, 2.5f, 4)]
    public void A_drag_snaps_to_a_cell_and_a_flick_goes_twice_as_far(bool isFlick, float cells, int column)
    {
        EnterPractice();

        // Block 1 starts at column 1 and is 2 wide, so its columns run from 0 to 4. A drag of 0.6
        // ends at 1.6 and snaps to 2. A flick of 1.2 counts double and ends at 3.4, which snaps to
        // 3, while one of 2.5 would end at 6 and is held at 4.
        _ = isFlick ? _app.FlickBlock(1, cells) : _app.SlideBlock(1, cells);

        // A block that snaps back to column 1 has not moved, so no move is counted.
        Assert.Equal((column, column == 1 ? 0 : 1), (Board.Data![1].X, Game.move));
    }

    [Fact]
    public void A_flick_against_the_edge_stays_and_a_flick_to_the_exit_wins_only_along_a_free_row()
    {
        EnterPractice().FlickBlock(0, -2);
        Assert.Equal((0, 0), (Board.Data![0].X, Game.move));

        // Doubled, 1.9 would carry the main block to column 4, the exit, but block 2 stands there
        // and stops it at column 2.
        _app.FlickBlock(0, 1.9f);
        Assert.Equal((2, false), (Board.Data[0].X, Board.isWinGame));

        // The same flick from column 0 wins once block 2 has left the row. The earlier flick, the
        // slide back, the slide of block 2 and this flick make 4 moves; the flick against the edge
        // added none.
        _app.SlideBlock(0, -2).SlideBlock(2, 1).FlickBlock(0, 1.9f);
        Assert.Equal((4, true, 4), (Board.Data[0].X, Board.isWinGame, Game.move));
    }

    [Fact]
    public void A_flick_down_against_a_block_stays()
    {
        // Block 1 moves to columns 3 and 4 of the bottom row, under block 2. The flick asks for 4
        // cells down from row 3 and is stopped at row 1, just above block 1.
        EnterPractice().SlideBlock(1, 2).FlickBlock(2, -2);
        Assert.Equal((1, 2), (Board.Data![2].Y, Game.move));

        _app.FlickBlock(2, -1);
        Assert.Equal((1, 2), (Board.Data[2].Y, Game.move));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 1)]
    public void Stars_allow_one_spare_move_and_then_three_more(int moves, int stars)
    {
        EnterPractice();
        for (var spare = 1; spare < moves; spare++)
        {
            _app.SlideBlock(1, spare % 2 == 0 ? -1 : 1);
        }

        _app.SolveExit().WaitFor(UIID.Unblock2WinDialog);
        Assert.Equal((stars, moves), (Saved.GetBlock2LevelData(1, 1).starEarn, Saved.GetBlock2LevelData(1, 1).moveNum));
    }

    [Fact]
    public void Undo_is_spent_only_on_a_move_and_takes_back_only_counted_ones()
    {
        ItemManager.Instance.AddItemNum(ItemManager.KeyUndoId, 1);
        ItemManager.Instance.AddItemNum(ItemManager.KeyHintId, 1);
        EnterPractice().Tap("Undo");
        Assert.Equal("2", Badge(ItemType.Undo));
        // Two counted moves and one undo leave block 1 one cell from its start, and the badge
        // drops with the stock.
        _app.SlideBlock(1, 1).SlideBlock(1, 1).Tap("Undo");
        Assert.Equal((1, 1, 2, "1"), (Held(ItemType.Undo), Game.move, Board.Data![1].X, Badge(ItemType.Undo)));

        // The double tap spends one hint. The board goes back to its start, with block 1 at column
        // 1, and block 1 then stays put because the hint asks for block 2. Sliding block 2 the
        // wrong way moves it but leaves the count at 1.
        _app.DoubleTap("Hint").SlideBlock(1, 1).SlideBlock(2, -2);
        Assert.Equal((1, 1, 1, 1), (Held(ItemType.Hint), Game.move, Board.Data[1].X, Board.Data[2].Y));
        _app.Tap("Undo");
        // Undo puts block 2 back to row 3. The count stays at 1, since the slide taken back was
        // not a counted one.
        Assert.Equal((1, 3, true), (Game.move, Board.Data[2].Y, Board.isHint));

        _app.Tap("Retry");
        Assert.Empty(_app.Live<HintHand>());
        Assert.Equal((0, false), (Game.move, Board.UseHint));
        // The stock of Undo was used up above, so the button now offers to sell more.
        Assert.Equal(UIID.BuyItemDialog, _app.Tap("Undo").Front);
    }

    [Fact]
    public void Undoing_a_step_of_a_hint_shows_that_step_again()
    {
        // The hint asks for block 2 to go from row 3 to row 4. The slide to row 1 misses that and
        // is not counted; the slide of 3 from there reaches row 4, which completes the step and
        // counts as one move.
        EnterPractice().Tap("Hint").SlideBlock(2, -2).SlideBlock(2, 3);
        Assert.Equal((1, 1), (Board.countHint, Game.move));

        _app.Tap("Undo");
        // The block returns to row 1, where the completed step began, and not to its place at the
        // start of the level.
        Assert.Equal((0, 0, 1), (Board.countHint, Game.move, Board.Data![2].Y));

        _app.SlideBlock(2, 3).SlideBlock(0, 4).WaitFor(UIID.Unblock2WinDialog);
    }

    [Fact]
    public void Back_waits_until_there_is_a_board()
    {
        // Ten frames after the click the level is still being opened and has no data, so Back must
        // be ignored until the board is there.
        _app.StarPacks().Tap("Unblock2.Pack1").Settle().Click("Level 1").Frames(10);
        Assert.Null(Board.Data);

        _app.Click("Back").Settle();
        Assert.Equal((UIID.Unblock2GameUI, true), (_app.Front, Board.IsPlaying));
    }

    [Fact]
    public void A_pack_opens_by_the_stars_of_the_pack_before_and_its_end_gives_one_gem()
    {
        PassStarLevels(pack: 1, count: 20, _ => 3);
        PassStarLevels(pack: 2, count: 9, _ => 3);
        Assert.True(_app.StarPacks().Tap("Unblock2.Pack3").Shows("Earn 30 stars in Medium (27/30)"));
        Assert.Equal(UIID.UnLockDialog, _app.Front);

        var gems = PlayerInfo.Instance.Gem;
        // Three more stars bring pack 2 from 27 to the 30 that pack 3 asks for. The second result
        // is worse in stars and better in moves: the record keeps the better of each, and the gem
        // is given once.
        Saved.UpdateBlock2Data(2, 60, starEarn: 3, moveNum: 20);
        Saved.UpdateBlock2Data(2, 60, starEarn: 1, moveNum: 15);
        Assert.Equal(("60:2:3:15:0:0", gems + 1), (Saved.GetBlock2LevelData(2, 60).ToString(), PlayerInfo.Instance.Gem));

        _app.Restart().StarPacks().Tap("Unblock2.Pack3").Tap("Common.OK").EnterLevel("Unblock2.Pack3", 1);
        Assert.True(_app.Shows("Advanced Pack"));
    }

    [Fact]
    public void The_free_boosters_keep_a_stock_of_their_own()
    {
        EnterPractice().Get<Unblock2GameUI>().Window!.Add(new BoosterManager().Pin(Anchor.Top));

        // Two free hints use up their stock, and each replay ends the hint shown. The third tap
        // therefore starts none, and the slide and its undo leave the count at 0.
        _app.Tap("FreeHint").Tap("FreeReplay").Tap("FreeHint").Tap("FreeReplay").Tap("FreeHint").SlideBlock(1, 1).Tap("FreeUndo");

        Assert.True(_app.Shows("AD"));
        // A new BoosterManager also reads 0, so the stock does not belong to one instance. The
        // ordinary hint item is untouched.
        Assert.Equal((false, 0, 0, 1), (Board.isHint, Game.move, new BoosterManager().hintNumber, Held(ItemType.Hint)));
    }

    private static int Held(ItemType type) => ItemManager.Instance.HaveItemNum(type);

    private string Badge(ItemType type) =>
        _app.Live<ItemChangeText>().Single(badge => badge.Closest<ItemButton>()?.ItemType == type).Text;

    /// <summary>
    /// Opens a real level first, because the game screen must exist before its level can be
    /// swapped. Retry then builds the board from Practice. Practice carries the numbers 1 and 1, so
    /// a win is saved as level 1 of pack 1.
    /// </summary>
    private TestApp EnterPractice()
    {
        _app.StarPacks().EnterLevel("Unblock2.Pack1", 1);
        Game.CurrentLevel = Practice;
        return _app.Tap("Retry");
    }
}
