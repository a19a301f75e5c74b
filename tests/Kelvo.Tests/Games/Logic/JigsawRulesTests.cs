/*
 * Checks the jigsaw's rules without playing through its screens: level text, piece shapes,
 * placement, hints and the shipped levels. GameLevel turns text into slots, stones and pieces. A
 * JigsawBoard made from it keeps what has been placed, so tests that place pieces each make a new
 * board. TryPlace says whether a piece fits at a target centre, and TakeHint names a piece
 * together with the centre it should go to.
 */
using Kelvo.Games.Logic.Jigsaw;
using Kelvo.Tools;

namespace Kelvo.Tests.Games.Logic;

/// <summary>
/// In the level text a third number of 1 marks a cell as a stone. In a piece, the last pair is not
/// one of its board cells, and a trailing r marks a decoy.
/// </summary>
public sealed class JigsawRulesTests
{
    // Two upright pairs side by side, a stone, and a decoy.
    private static readonly GameLevel Twins =
        GameLevel.Parse("0,0|0,1|1,0|1,1|2,0,1", "0,0-0,1-0,0||1,0-1,1-2,0|0,0-1,0-5,0-r");

    [Fact]
    public void Every_level_can_be_completed_and_is_laid_out_well()
    {
        using var app = TestApp.AtHome();
        var levels = ConfigJigsaw.datas.Select(row => GameLevel.Load(row.Id)!).ToList();

        Assert.Equal(120, levels.Count);
        Assert.Equal((3, 10), (levels[0].Pieces.Count, levels[^1].Pieces.Count(piece => !piece.isExtra)));
        // The first twenty levels introduce neither stones nor decoys; from the sixty-first on,
        // each must appear in at least ten levels.
        Assert.All(levels[..20], level => Assert.True(level.Stones.Count == 0 && !level.Pieces.Any(piece => piece.isExtra)));
        Assert.InRange(levels[60..].Count(level => level.Stones.Count > 0), 10, 60);
        Assert.InRange(levels[60..].Count(level => level.Pieces.Any(piece => piece.isExtra)), 10, 60);
        Assert.All(levels, level =>
        {
            var board = new JigsawBoard(level);
            // Putting each piece that is no decoy at its own centre must fill the board, which
            // proves that the level has a solution.
            Assert.All(level.Pieces.Where(piece => !piece.isExtra), piece => Assert.True(board.TryPlace(piece, piece.center)));
            Assert.True(board.IsComplete);

            // Decoys are included, so no two pieces may share a cell in the tray.
            Assert.Distinct(level.Pieces.SelectMany(piece => piece.TrayCells));
            Assert.True(IsConnected([.. level.Slots, .. level.Stones]));
            Assert.All(level.Pieces, piece => Assert.True(IsConnected(piece.defaultPositions)));
            Assert.InRange(new JigsawLayout(level).Scale, 1, 2.4f);
        });
    }

    /// <summary>
    /// Starts from an even and an odd column, with moves that change the column's parity and moves
    /// that keep it. The target -5 matters because C# gives -1, not 1, for -5 % 2.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(3, -5)]
    [InlineData(2, 8)]
    public void A_piece_keeps_its_shape_wherever_it_goes(int homeColumn, int targetColumn)
    {
        var center = new Vector2Int(homeColumn, 4);
        // A centre with its whole ring of neighbours, so a wrong offset in any direction shows up.
        var piece = new PieceShape(0, [center, .. JigsawLevelMaker.Around(center)], default, isExtra: false);
        var target = new Vector2Int(targetColumn, 1);

        Assert.Equal(JigsawLevelMaker.Around(target).Append(target).ToHashSet(), piece.GetMatchPositions(target).ToHashSet());
    }

    [Fact]
    public void Any_cover_completes_a_board_but_stones_and_taken_cells_refuse_a_piece()
    {
        var (board, pieces) = (new JigsawBoard(Twins), Twins.Pieces);
        Assert.False(board.TryPlace(pieces[0], new Vector2Int(2, 0)));

        // The twins have the same shape, so each may take the other's home.
        Assert.True(board.TryPlace(pieces[0], pieces[1].center));
        // Cell 0,0 is still free, but the decoy covers two cells side by side and the second does
        // not fit.
        Assert.False(board.TryPlace(pieces[2], new Vector2Int(0, 0)));
        Assert.True(board.TryPlace(pieces[1], pieces[0].center));

        Assert.True(board.IsComplete);
        Assert.Null(board.TakeHint());
    }

    [Fact]
    public void A_hint_takes_a_twins_home_when_its_own_is_taken_and_is_given_once()
    {
        var (board, pieces) = (new JigsawBoard(Twins), Twins.Pieces);
        board.TryPlace(pieces[0], pieces[1].center);

        // The second twin's home is taken, so the hint points to the first one's. After it only
        // the decoy is left, which gets no hint.
        Assert.Equal((pieces[1], pieces[0].center), board.TakeHint());
        Assert.Null(board.TakeHint());
    }

    [Fact]
    public void A_misplaced_piece_gets_its_hint_before_those_in_the_tray()
    {
        var level = GameLevel.Parse("0,0|0,1|0,2", "0,0-0,1-0,0|0,2-2,0");
        var board = new JigsawBoard(level);
        // The single cell is put where the pair belongs. The pair comes first in the level and
        // waits in the tray, yet the misplaced piece must be helped first.
        board.TryPlace(level.Pieces[1], new Vector2Int(0, 1));

        Assert.Equal((level.Pieces[1], new Vector2Int(0, 2)), board.TakeHint());
    }

    /// <summary>
    /// The cases are empty text, a cell with one coordinate, a coordinate that is no number, and a
    /// decoy with a single pair, which leaves no board cell besides the closing pair.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("0,0|1", "0,0-1,0-0,0")]
    [InlineData("0,0", "0,x-0,0")]
    [InlineData("0,0", "0,0-r")]
    public void A_malformed_level_is_refused(string positions, string pieces) =>
        Assert.Throws<FormatException>(() => GameLevel.Parse(positions, pieces));

    /// <summary>
    /// Spreads from the first cell to its neighbours within the list and compares the number
    /// reached. The list must not be empty, and a duplicate cell makes the answer false, because
    /// each cell is reached only once.
    /// </summary>
    private static bool IsConnected(IReadOnlyList<Vector2Int> cells)
    {
        List<Vector2Int> reached = [cells[0]];
        // Goes by index because the list grows during the loop; a foreach would throw.
        for (var i = 0; i < reached.Count; i++)
        {
            // The new cells are gathered into a finished list before AddRange changes the one that
            // the query reads.
            reached.AddRange([.. JigsawLevelMaker.Around(reached[i]).Intersect(cells).Except(reached)]);
        }

        return reached.Count == cells.Count;
    }
}
