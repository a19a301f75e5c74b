/*
 * Pins the output of the seeded generators. Literal values for level 1 of Sudoku and Minesweeper
 * give a readable failure, and a digest over all levels of each game catches a change in any
 * other. SeededRandom is compared with the runtime's Random draw by draw.
 */
using Kelvo.Games.Logic;
using Kelvo.Games.Logic.Hanoi;
using Kelvo.Games.Logic.Minesweeper;
using Kelvo.Games.Logic.Sudoku;

namespace Kelvo.Tests.Games.Logic;

/// <summary>Levels are rebuilt from their seeds, so a change in any generator would change what players have passed.</summary>
public sealed class SeededBoardTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-115138)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void The_sequence_is_the_subtractive_one_that_the_runtime_also_has(int seed)
    {
        var (ours, reference) = (new SeededRandom(seed), new Random(seed));

        // The refused call must not use up a draw, or the comparisons that follow would be out of
        // step.
        Assert.Throws<ArgumentOutOfRangeException>(() => ours.Next(-1));
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(reference.NextDouble(), ours.Sample());
            Assert.Equal(reference.Next(i), ours.Next(i));
            // This range is wider than int.MaxValue, which the seeded Random handles by a separate
            // path with its own use of draws. A mismatch there also shifts each later comparison.
            Assert.Equal(reference.Next(int.MinValue + i, int.MaxValue), ours.Next(int.MinValue + i, int.MaxValue));
        }
    }

    [Fact]
    public void Every_sudoku_is_the_one_its_seed_gives()
    {
        // The solution slice covers the top three rows and the puzzle slice the bottom three, with
        // 0 for an empty square.
        var (solution, puzzle) = SudokuGenerator.Generate(1);
        Assert.Equal("847592631912836574563714829", string.Concat(solution[..27]));
        Assert.Equal("305041267670253098091670045", string.Concat(puzzle[54..]));

        Assert.Equal("eac082a8b8e1baa31aaf99c38352fdb4", Digest(SudokuConfig.TOTAL_LEVELS, level =>
        {
            var (full, clues) = SudokuGenerator.Generate(level);
            return string.Concat(full.Concat(clues));
        }));
    }

    [Fact]
    public void Every_minefield_is_the_one_its_seed_gives()
    {
        var first = new Minefield(1);
        first.PlaceMines((3, 3));
        Assert.Equal([(0, 5), (2, 0), (3, 0), (4, 1), (4, 6), (6, 0), (7, 1), (7, 2)], first.Mines);

        Assert.Equal("0357f7e68592e6902fd5e46a85930f79", Digest(MinesweeperConfig.TOTAL_LEVELS, level =>
        {
            var field = new Minefield(level);
            // The first cell dug varies with the level, so the digest also covers how mines are
            // placed around different starting cells.
            field.PlaceMines((level % field.Rows, level % 7));
            return string.Concat(field.Cells.Select(cell => field.IsMine(cell) ? '*' : '.'));
        }));
    }

    // The fewest moves and first hints in this digest were found by breadth-first search over all positions.
    [Fact]
    public void Every_tower_level_has_its_start_position_its_fewest_moves_and_its_first_hint() =>
        Assert.Equal("a5207162917a1e32a98b9d24a0823181", Digest(HanoiTowerConfig.TOTAL_LEVELS, level =>
        {
            var position = HanoiScrambler.StartOf(level);
            var (steps, first) = position.ShortestWayTo(HanoiTowerConfig.GetTowers(level).Target);
            return $"{position.Code} {steps} {first?.FromTower}{first?.ToTower}";
        }));

    /// <summary>
    /// Levels count from 1 and join with line breaks in order, so a change to one level's text or
    /// to the number of levels changes the hash.
    /// </summary>
    private static string Digest(int levels, Func<int, string> describe) =>
        Utils.GetMD5Hash(string.Join('\n', Enumerable.Range(1, levels).Select(describe)));
}
