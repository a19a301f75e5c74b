/*
 * Checks the rules of the block games: scoring, clearing, bombs, coins, the clock, the dealing of
 * pieces and the stored text. Most tests build a game object with Start from a Position text or a
 * document, make a move with Place or PlaceObject, and compare score and picture, with no table on
 * the screen. A few go through the app because they concern the table, the profile or the log. The
 * app in _app must be running even for the others, as the pieces are looked up in its content.
 */
using Kelvo.Games.Blocks;
using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Hexa;
using Kelvo.Tools;
using static Kelvo.Tools.BlockPlaying;

namespace Kelvo.Tests.Games.Blocks;

public sealed class BlockRulesTests : IDisposable
{
    /// <summary>
    /// Columns 0 to 8 are filled and column 9 is free, so a dot at (0, 9) scores 10 for its cell
    /// and 100 for the row.
    /// </summary>
    private const string Gap = "RRRRRRRRR";

    // The piece lists are content, which needs a running app.
    private readonly TestApp _app = TestApp.AtHome();

    /// <summary>
    /// The test framework makes a new instance of this class for each case and disposes of it
    /// afterwards, so no case sees the app of another.
    /// </summary>
    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Lines cleared together pay more than apart: one gives 100, two 300, four 1000, on top of 10
    /// for each cell dropped. A bomb cleared with its line adds 300, and two add 900. In the colour
    /// mode full rows count for nothing; touching blocks of one colour clear from three up, paying
    /// 30, 60 and 90 for three, four and five. On the hexagons an edge line of five comes to 100 in
    /// all, whether one cell or two completed it.
    /// </summary>
    [Theory]
    [InlineData(GameMode.block, "", "Square2", 0, 0, 40, "##/##")]
    [InlineData(GameMode.block, Gap, "Dot", 0, 9, 110, "")]
    [InlineData(GameMode.block, ".RRRRRRRRR/RR/R/R/R/R/R/R/R/R", "Dot", 0, 0, 310, "/.#")]
    [InlineData(GameMode.block, $"{Gap}/{Gap}/{Gap}/{Gap}", "Bar4_b", 1, 9, 1040, "")]
    [InlineData(GameMode.bomb, $"R1RRRRRRR/{Gap}/7", "Bar2_b", 0, 9, 620, "//6")]
    [InlineData(GameMode.bomb, "R1RRRRRRR/RRR5RRRRR", "Bar2_b", 0, 9, 1220, "")]
    [InlineData(GameMode.color, "RR", "Dot_R", 0, 2, 40, "")]
    [InlineData(GameMode.color, "RR.G/.R/.B", "Dot_R", 0, 2, 70, "...#//.#")]
    [InlineData(GameMode.color, "G/G//G/G", "Dot_G", 2, 0, 100, "")]
    [InlineData(GameMode.color, "RGRGRGRGR", "Dot_G", 0, 9, 10, "##########")]
    [InlineData(GameMode.hexa, "", "Diamond_a", 0, 0, 40, "##/##")]
    [InlineData(GameMode.hexa, "RRR", "Pair_a", 0, 3, 100, "")]
    [InlineData(GameMode.hexa, "RRRR/.....R/......R/.......R/........R", "Dot", 0, 4, 300, "")]
    [InlineData(GameMode.hexa, "/R/R/R/R", "Dot", 0, 0, 100, "")]
    public void A_move_clears_and_scores(GameMode mode, string board, string piece, int row, int column, int score, string left)
    {
        // The piece is put in all three slots, so Place, which uses slot 0, gets it and the tray
        // is not emptied by the move.
        var game = Start(mode, Position(board, $"{piece} {piece} {piece}"));

        Assert.NotNull(Place(game, row, column));

        Assert.Equal((score, left), (game.Score, game.Board.Picture()));
    }

    /// <summary>
    /// The move fills the last room for the pieces left and also brings the bomb at 1 to its end.
    /// Both would stop the game, and the bomb must be the reason given.
    /// </summary>
    [Theory]
    [InlineData(false, "Dot Square2 Square2")]
    [InlineData(true, "Dot Pair_a Pair_a")]
    public void A_bomb_that_goes_off_as_the_board_fills_up_is_why_the_game_stops(bool hexagons, string pieces)
    {
        // No two empty cells touch, and every line keeps one after the drop.
        var board = string.Join('/', Enumerable.Range(0, 10).Select(row => string.Concat(Enumerable.Range(0, 10)
            .Select(column => (row, column) == (4, 4) ? '1' : (row + column) % 3 == 0 ? '.' : 'R'))));
        BlockGame game = hexagons ? new HexaBlockManager(GameMode.bomb, new(1)) : new Block1010Controller(GameMode.bomb, new(1));
        game.InitGame(Position(board, pieces));

        Assert.NotNull(Place(game, 4, 2));

        // The used slot is null and is passed over by OfType; the check proves that the board
        // really is full for the other two, so both reasons do apply.
        Assert.DoesNotContain(game.Tray.Slots.OfType<Block>(), game.Board.HasRoomFor);
        Assert.Equal(OverReasonType.Bomb, game.OverReason);
    }

    /// <summary>
    /// The rows hold 5, 6, 7, 8, 9, 8, 7, 6 and 5 cells, 61 in all, and nine lines run in each of
    /// three directions. Row 0 ends at column 4, so a pair placed there would need a cell that does
    /// not exist.
    /// </summary>
    [Fact]
    public void The_hexagon_has_61_cells_in_27_lines_and_nothing_hangs_over_its_edge()
    {
        var game = Start(GameMode.hexa, Position("", "Pair_a Dot Dot"));

        Assert.Equal((61, 27), (game.Board.BlockList.Count, game.Board.Lines.Count));
        Assert.Null(Place(game, 0, 4));
    }

    [Fact]
    public void The_square_game_in_the_hexa_mode_is_nine_wide_and_clears_long_diagonals_only()
    {
        // Start would choose the hexagon board for this mode, so the square game is built
        // directly.
        var game = new Block1010Controller(GameMode.hexa, new(1));
        game.InitGame(Position("........R////R/.R/..R/...R"));

        Place(game, 8, 4);

        // The drop completes the diagonal from (4, 0) to (8, 4) for 10 and 100 points. The block
        // at (0, 8) fills a corner diagonal of one cell by itself and must stay.
        Assert.Equal((81, 110, "........#"), (game.Board.BlockList.Count, game.Score, game.Board.Picture()));
    }

    [Fact]
    public void Absurd_numbers_in_a_saved_game_neither_pay_nor_overflow()
    {
        var saved = Position("RRRRRRRRR", score: int.MaxValue);
        var fortunes = saved.Cells.Select(cell => cell with { Item = new ItemModedetails(int.MaxValue) });

        _app.EnterBlocks(saved: saved with { Cells = [.. fortunes] }).DropPiece(0, 0, 9).Wait(1);

        // The clear would add 110 to a score already at its largest value, so the score has to
        // stop there instead of wrapping round to a negative number, and the nine huge coins pay
        // nothing.
        Assert.Equal((int.MaxValue, 0), (_app.BlockGame.Score, PlayerInfo.Instance.Coin));
    }

    [Fact]
    public void A_loose_coin_removes_itself()
    {
        var coin = new CoinItem();
        var node = _app.EnterBlocks().Table.Add(new Node().With(coin));

        coin.DestroyObject();

        Assert.DoesNotContain(node, _app.Frame().Table.Children);
    }

    /// <summary>
    /// The limits belong to the lower tier: 2000 is still tier 0 and 2001 is tier 1, with further
    /// steps just above 10,000 and 100,000. The hexagons lack the last step.
    /// </summary>
    [Theory]
    [InlineData(GameMode.block, new[] { 0, 1, 1, 2, 2, 3 })]
    [InlineData(GameMode.hexa, new[] { 0, 1, 1, 2, 2, 2 })]
    public void The_score_sets_the_tier(GameMode mode, int[] tiers)
    {
        int[] scores = [2000, 2001, 10_000, 10_001, 100_000, 100_001];

        Assert.Equal(tiers, scores.Select(score => Start(mode, Position("", score: score)).Tray.blockProbabilityIndex));
    }

    [Theory]
    [InlineData(GameMode.block, 4)]
    [InlineData(GameMode.plus, 4)]
    [InlineData(GameMode.bomb, 4)]
    [InlineData(GameMode.color, 4)]
    [InlineData(GameMode.hexa, 3)]
    public void A_piece_list_grows_harder_by_tier_and_revives_with_a_single_cell(GameMode mode, int tiers)
    {
        var game = Start(mode, new BoardDocument());
        var pieces = game.Tray.blockList;
        // Each piece's cell count is repeated as often as its weight in the tier, so the average
        // is the weighted mean size. Weights of 3 for one cell and 1 for four cells would give 1,
        // 1, 1, 4 and a mean of 1.75. The means must not fall from one tier to the next.
        var meanSizes = Enumerable.Range(0, tiers)
            .Select(tier => pieces.SelectMany(piece => Enumerable.Repeat(piece.Cells.Count, piece.blockProbability[tier])))
            .Select(sizes => sizes.Average())
            .ToList();

        Assert.Distinct(pieces.Select(piece => piece.Name));
        Assert.All(pieces, piece => Assert.True(game.Board.HasRoomFor(piece)));
        Assert.Equal(meanSizes.Order(), meanSizes);
        game.Revive();
        Assert.Contains(game.Tray.Slots, piece => piece?.Cells.Count == 1);
    }

    /// <summary>
    /// A thousand seeds with three slots each give 3000 pieces, enough for the dot to come out
    /// about twice as often as the bar of five. A lookup returns an empty group for a name it
    /// lacks, so a piece that was not dealt can still be asked for.
    /// </summary>
    [Fact]
    public void Pieces_are_dealt_by_their_weights()
    {
        var dealt = Enumerable.Range(0, 1000)
            .SelectMany(seed => Start(GameMode.bomb, new BoardDocument(), seed).Tray.Slots)
            .ToLookup(piece => piece!.Name);

        Assert.Empty(dealt["Square3"]);
        Assert.InRange((double)dealt["Dot"].Count() / dealt["Bar5_a"].Count(), 1.6, 2.5);
    }

    [Fact]
    public void The_tray_leaves_gaps_for_unknown_names_and_refills_only_when_it_is_empty()
    {
        var game = Start(GameMode.block, Position("", "Dot Gone Dot"));

        Place(game, 0, 0);
        Assert.Equal(["", "", "Dot"], game.ToDocument().PieceNames);
        // The second cell is used because the first was taken by the dot above. This empties the
        // tray, and only now are all three slots filled, including the gap left by the unknown
        // name.
        game.PlaceObject(2, game.Board.BlockList[1]);
        Assert.DoesNotContain(null, game.Tray.Slots);
    }

    /// <summary>
    /// In the bomb mode moves 50, 55 and 105 bring one, two and three bombs. Eight bombs already on
    /// the board rise only to 10 at move 105, and on an empty board the dropped cell is the one
    /// place for a bomb. Coins come at move 20 in the square game and at 9 on the hexagons, but not
    /// as a fourth beside three, nor in the colour mode.
    /// </summary>
    [Theory]
    [InlineData(GameMode.bomb, 4, "RRRR", 0, 0)]
    [InlineData(GameMode.bomb, 50, "RRRR", 1, 0)]
    [InlineData(GameMode.bomb, 55, "RRRR", 2, 0)]
    [InlineData(GameMode.bomb, 105, "RRRR", 3, 0)]
    [InlineData(GameMode.bomb, 105, "99999999/RRRR", 10, 0)]
    [InlineData(GameMode.bomb, 60, "", 1, 0)]
    [InlineData(GameMode.block, 20, "RRRR", 0, 1)]
    [InlineData(GameMode.block, 9, "RRRR", 0, 0)]
    [InlineData(GameMode.block, 40, "$$$R", 0, 3)]
    [InlineData(GameMode.hexa, 9, "RRR", 0, 1)]
    [InlineData(GameMode.color, 20, "RGRG", 0, 0)]
    public void Bombs_and_coins_keep_their_rhythms(GameMode mode, int moveNumber, string board, int bombs, int coins)
    {
        var game = Start(mode, Position(board, "Dot Dot_R Dot"));
        // The count is set one short, so that the move made next is the one with the number under
        // test.
        game.TotalMoves = moveNumber - 1;

        Assert.NotNull(game.PlaceObject(mode == GameMode.color ? 1 : 0, game.Board.GetBlockData(5, 5)!));

        var cells = game.Board.BlockList;
        Assert.Equal((bombs, coins), (cells.Count(cell => cell.Bomb is not null), cells.Count(cell => cell.Item is not null)));
        // A cell without a bomb counts as 6 and passes; the range is tested on the bombs alone,
        // old ones included.
        Assert.All(cells, cell => Assert.InRange(cell.Bomb?.counter ?? 6, 6, 9));
    }

    /// <summary>
    /// Two lines add 10 seconds, 30 to 40, and the undo adds 60 to that without first taking the 10
    /// back. From 118 the sum would be 128, so it stops at 120, and the undo cannot raise it
    /// further.
    /// </summary>
    [Theory]
    [InlineData(30, 40, 100)]
    [InlineData(118, 120, 120)]
    public void Lines_and_undo_add_time_up_to_the_full_two_minutes(int before, int afterTwoLines, int afterUndo)
    {
        var game = Start(GameMode.timer, Position($"{Gap}/{Gap}", "Bar2_b Dot Dot") with { TimerValue = before });

        Place(game, 0, 9);
        Assert.Equal(afterTwoLines, game.Countdown!.TimerValue);
        game.ProcessUndo();
        Assert.Equal(afterUndo, game.Countdown.TimerValue);
    }

    /// <summary>Saved games are read back by every version: the text is the one it has always been, to the byte.</summary>
    [Fact]
    public void A_game_is_stored_in_the_text_that_saves_have_always_had()
    {
        // The two spaces between the names make an empty middle slot. The digit and the dollar
        // sign are both blue blocks, one with a bomb of 1 and one with a coin of 1.
        var document = Position("R1/.$G", "Dot  Bar2_a", score: 250) with { BestScore = 1200, TimerValue = 77, Mode = GameMode.timer };
        var stored = string.Join(
            Environment.NewLine,
            "<resources>",
            """  <totalScore score="1200" />""",
            """  <currentScore score="250" />""",
            """  <timerValue time="77" />""",
            $"""  <currentMode modeId="{(int)GameMode.timer}" />""",
            """  <linesValue lines="0" />""",
            """  <suggestedObject1 objectName="Dot(Clone)" />""",
            """  <suggestedObject2 objectName="" />""",
            """  <suggestedObject3 objectName="Bar2_a(Clone)" />""",
            """  <block row="0" col="0">""",
            """    <color color="RED" />""",
            """  </block>""",
            """  <block row="0" col="1">""",
            """    <color color="BLUE" />""",
            """  </block>""",
            """  <bomb row="0" col="1" number="1" />""",
            """  <block row="1" col="1">""",
            """    <color color="BLUE" />""",
            """  </block>""",
            """  <item row="1" col="1" number="1" />""",
            """  <block row="1" col="2">""",
            """    <color color="GREEN" />""",
            """  </block>""",
            "</resources>");

        Assert.Equal(stored, document.ToString());
        // Reading the text and writing it again must give it back unchanged, so nothing in it is
        // lost or reordered on the way.
        Assert.Equal(stored, BoardDocument.FromString(stored)!.ToString());
    }

    [Fact]
    public void A_stored_document_is_read_with_its_empty_cells_and_strays_left_out()
    {
        const string Stored = """
            <resources>
              <totalScore score="" /><currentScore score="250" /><timerValue time="77" /><currentMode modeId="" />
              <suggestedObject1 objectName="Dot(Clone)" /><suggestedObject2 objectName="" />
              <suggestedObject3 objectName="Bar2_a(Clone)" />
              <block row="0" col="0"><color color="NONE" /></block>
              <block row="0" col="1"><color color="RED" /></block>
              <block row="0" col="2"><color color="BROWN" /></block>
              <block row="40" col="2"><color color="BLUE" /></block>
              <bomb row="0" col="1" number="7" /><bomb row="5" col="5" number="7" /><item row="0" col="2" number="1" />
            </resources>
            """;

        // Left out are the block of colour NONE, the one in row 40, which is off the board, and
        // the bomb at (5, 5), which has no block under it. The bomb and the coin at (0, 1) and (0,
        // 2) stay, and empty score and mode values are accepted.
        var game = Start(GameMode.timer, BoardDocument.FromString(Stored)!);

        Assert.Equal((".7$", 250, 77), (game.Board.Picture(), game.Score, game.Countdown!.TimerValue));
        Assert.Equal(["Dot", "", "Bar2_a"], game.ToDocument().PieceNames);
        Assert.Contains("""<suggestedObject1 objectName="Dot(Clone)" />""", game.ToDocument().ToString());
    }

    /// <summary>
    /// At (0, 1) the first entry is empty, so the green block after it is ignored too and the cell
    /// is missing from the result.
    /// </summary>
    [Fact]
    public void Of_blocks_stored_at_one_place_the_first_is_read_even_when_it_is_empty()
    {
        const string Stored = """
            <resources>
              <block row="0" col="0"><color color="RED" /></block>
              <block row="0" col="0"><color color="BLUE" /></block>
              <block row="0" col="1"><color color="NONE" /></block>
              <block row="0" col="1"><color color="GREEN" /></block>
              <block row="1" col="0"><color color="BLUE" /></block>
              <bomb row="1" col="0" number="3" />
            </resources>
            """;

        Assert.Equal(
            [new SavedCell(0, 0, BlockColorName.RED, null, null), new SavedCell(1, 0, BlockColorName.BLUE, new BombModedetails(3), null)],
            BoardDocument.FromString(Stored)!.Cells);
    }

    /// <summary>
    /// The four texts fail in different ways: cut off in the middle, a wrong root element, a row
    /// that is no number and a colour that does not exist. In each case the player gets an empty
    /// board and the log an entry.
    /// </summary>
    [Theory]
    [InlineData("<resources><block")]
    [InlineData("<other />")]
    [InlineData("""<resources><block row="x" col="1"><color color="RED" /></block></resources>""")]
    [InlineData("""<resources><block row="1" col="1"><color color="PINK" /></block></resources>""")]
    public void A_damaged_saved_game_is_logged_and_a_new_one_starts(string stored)
    {
        Preferences.Plain.SetString("NewGameDatablock", stored);

        Assert.Equal("", _app.EnterBlocks().BlockGame.Board.Picture());
        Assert.Contains(_app.Logged, entry => entry.Text.StartsWith("A saved board could not be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// The seed fixes the random source, so the same seed deals the same pieces and a test can be
    /// repeated exactly.
    /// </summary>
    private static BlockGame Start(GameMode mode, BoardDocument position, int seed = 1)
    {
        BlockGame game = mode == GameMode.hexa ? new HexaBlockManager(mode, new(seed)) : new Block1010Controller(mode, new(seed));
        game.InitGame(position);
        return game;
    }

    /// <summary>
    /// The cell must lie on the board, as its null case is waved through. A null result means that
    /// the piece in slot 0 was refused there.
    /// </summary>
    private static Move? Place(BlockGame game, int row, int column) => game.PlaceObject(0, game.Board.GetBlockData(row, column)!);
}
