using static Kelvo.Games.Logic.Sudoku.SudokuConfig;

namespace Kelvo.Games.Logic.Sudoku;

/// <summary>One puzzle as it stands: clues, entries and notes, and the solution that the entries are heading for.</summary>
public sealed class SudokuBoard
{
    private readonly int[] _clues;
    private readonly int[] _values;
    private readonly int[] _notes = new int[TOTAL_CELLS];
    private int[] _solution;

    public SudokuBoard(int level)
    {
        (_solution, _clues) = SudokuGenerator.Generate(level);
        _values = [.. _clues];
    }

    public IReadOnlyList<int> Solution => _solution;

    /// <summary>Any filling that breaks no rule counts.</summary>
    public bool IsComplete => SudokuGrid.Cells.All(cell => _values[cell] != 0 && !IsConflict(cell));

    public int this[int cell]
    {
        get => _values[cell];
        set => _values[cell] = value;
    }

    public bool IsClue(int cell) => _clues[cell] != 0;

    public bool IsConflict(int cell) => _values[cell] != 0 && !SudokuGrid.MayStand(_values, cell, _values[cell]);

    public int Count(int digit) => _values.AsSpan().Count(digit);

    /// <summary>The first cell that holds the digit, or with 0 the first empty one.</summary>
    public int? Find(int digit) => Array.IndexOf(_values, digit) is >= 0 and var cell ? cell : null;

    public bool HasNote(int cell, int digit) => (_notes[cell] >> digit & 1) != 0;

    public void ToggleNote(int cell, int digit) => _notes[cell] ^= 1 << digit;

    /// <returns>Whether there were any.</returns>
    public bool ClearNotes(int cell)
    {
        var hadNotes = _notes[cell] != 0;
        _notes[cell] = 0;
        return hadNotes;
    }

    /// <summary>
    /// Writes a digit and tells whether it is right. Most puzzles have several solutions, so a digit is right when any of
    /// them has it together with the right entries so far; that one then becomes the solution.
    /// </summary>
    public bool Enter(int cell, int digit)
    {
        _values[cell] = digit;
        if (digit != _solution[cell])
        {
            int[] trusted = [.. _values.Select((value, index) => index == cell || value == _solution[index] ? value : 0)];
            _solution = SudokuSolver.Solve(trusted) ?? _solution;
        }

        return digit == _solution[cell];
    }
}
