using static Kelvo.Games.Logic.Sudoku.SudokuConfig;
using static Kelvo.Games.Logic.Sudoku.SudokuGrid;

namespace Kelvo.Games.Logic.Sudoku;

/// <summary>
/// Completes a grid, or shows that it cannot be done, fast enough to run at a click. It is an exact cover: a choice (this
/// digit in that cell) meets four needs (the cell is filled; its row, column and box have the digit), and every need must
/// be met once.
/// </summary>
/// <remarks>
/// On a sparse grid a plain search can wander for seconds far from the few cells that make it impossible. So each need
/// remembers the dead ends that it caused, and the search starts over now and then with those needs first.
/// </remarks>
public sealed class SudokuSolver
{
    private const int NeedCount = 4 * TOTAL_CELLS;
    private const int ChoiceCount = TOTAL_CELLS * BOARD_SIZE;
    private const int FirstPatience = 8;

    private static readonly int[][] NeedsOf = [.. Enumerable.Range(0, ChoiceCount).Select(NeedsMetBy)];

    private static readonly int[][] ChoicesFor =
    [
        .. Enumerable.Range(0, ChoiceCount)
            .SelectMany(choice => NeedsOf[choice], (choice, need) => (choice, need))
            .GroupBy(pair => pair.need, pair => pair.choice)
            .OrderBy(choices => choices.Key)
            .Select(choices => choices.ToArray()),
    ];

    private readonly int[] _grid = new int[TOTAL_CELLS];
    private readonly int[] _timesRuledOut = new int[ChoiceCount];
    private readonly int[] _choicesLeft = [.. Enumerable.Repeat(BOARD_SIZE, NeedCount)];
    private readonly int[] _deadEnds = new int[NeedCount];
    private readonly bool[] _isMet = new bool[NeedCount];
    private int _patience;

    private SudokuSolver()
    {
    }

    /// <summary>A full grid that keeps the given digits, or null when there is none.</summary>
    public static int[]? Solve(int[] givens)
    {
        var solver = new SudokuSolver();
        return solver.TakeGivens(givens) && solver.SearchWithRestarts() ? solver._grid : null;
    }

    private static int[] NeedsMetBy(int choice)
    {
        var (cell, digit) = Math.DivRem(choice, BOARD_SIZE);
        return
        [
            cell,
            TOTAL_CELLS + RowOf(cell) * BOARD_SIZE + digit,
            2 * TOTAL_CELLS + ColOf(cell) * BOARD_SIZE + digit,
            3 * TOTAL_CELLS + BoxOf(cell) * BOARD_SIZE + digit,
        ];
    }

    private bool TakeGivens(int[] givens)
    {
        foreach (var cell in Cells.Where(cell => givens[cell] != 0))
        {
            var choice = cell * BOARD_SIZE + givens[cell] - 1;
            if (_timesRuledOut[choice] > 0)
            {
                return false;
            }

            Set(choice, taken: true);
        }

        return true;
    }

    private bool SearchWithRestarts()
    {
        for (var patience = FirstPatience; ; patience += patience / 2)
        {
            _patience = patience;
            var solved = Search();
            if (solved || _patience > 0)
            {
                return solved;
            }
        }
    }

    private bool Search()
    {
        if (MostUrgentNeed() is not { } need)
        {
            return true;
        }

        if (_choicesLeft[need] == 0)
        {
            _deadEnds[need]++;
            _patience--;
        }

        foreach (var choice in ChoicesFor[need])
        {
            if (_timesRuledOut[choice] == 0 && _patience > 0)
            {
                Set(choice, taken: true);
                if (Search())
                {
                    return true;
                }

                Set(choice, taken: false);
            }
        }

        return false;
    }

    /// <summary>A need that leaves nothing to choose, or else the one with the fewest choices for its dead ends.</summary>
    private int? MostUrgentNeed()
    {
        var (best, bestRatio) = ((int?)null, float.MaxValue);
        for (var need = 0; need < NeedCount && bestRatio >= 0; need++)
        {
            if (!_isMet[need])
            {
                var left = _choicesLeft[need];
                var ratio = left <= 1 ? left - 1 : left / (1f + _deadEnds[need]);
                if (ratio < bestRatio)
                {
                    (best, bestRatio) = (need, ratio);
                }
            }
        }

        return best;
    }

    private void Set(int choice, bool taken)
    {
        var change = taken ? 1 : -1;
        _grid[choice / BOARD_SIZE] = taken ? choice % BOARD_SIZE + 1 : 0;
        foreach (var need in NeedsOf[choice])
        {
            _isMet[need] = taken;
            foreach (var rival in ChoicesFor[need])
            {
                _timesRuledOut[rival] += change;
                if (_timesRuledOut[rival] == (taken ? 1 : 0))
                {
                    foreach (var affected in NeedsOf[rival])
                    {
                        _choicesLeft[affected] -= change;
                    }
                }
            }
        }
    }
}
