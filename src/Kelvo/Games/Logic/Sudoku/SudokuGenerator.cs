/*
 * Fills an empty grid by a randomised depth-first search, then blanks the level's number of cells
 * in a copy. Both steps draw from one SeededRandom.
 */
using static Kelvo.Games.Logic.Sudoku.SudokuConfig;

namespace Kelvo.Games.Logic.Sudoku;

/// <summary>Builds a level's puzzle from its number. The order of the random draws is what fixes the board.</summary>
public static class SudokuGenerator
{
    public static (int[] Solution, int[] Puzzle) Generate(int level)
    {
        var holes = GetLevelConfig(level).Holes;
        // The hole count is part of the seed, so changing it changes the solution too: level 1
        // with 40 holes gives 100003 + 40360 = 140363.
        var rng = new SeededRandom(level * 100003 + holes * 1009);
        var solution = new int[TOTAL_CELLS];
        Fill(solution, 0, rng);

        int[] puzzle = [.. solution];
        int[] cells = [.. SudokuGrid.Cells];
        rng.Shuffle(cells.AsSpan());
        foreach (var cell in cells.AsSpan(0, holes))
        {
            puzzle[cell] = 0;
        }

        return (solution, puzzle);
    }

    private static bool Fill(int[] grid, int cell, SeededRandom rng)
    {
        if (cell == TOTAL_CELLS)
        {
            return true;
        }

        Span<int> candidates = [1, 2, 3, 4, 5, 6, 7, 8, 9];
        rng.Shuffle(candidates);
        foreach (var digit in candidates)
        {
            grid[cell] = digit;
            if (SudokuGrid.MayStand(grid, cell, digit) && Fill(grid, cell + 1, rng))
            {
                return true;
            }
        }

        // MayStand also looks at later cells, so a digit left here would wrongly rule out choices
        // for earlier ones.
        grid[cell] = 0;
        return false;
    }
}
