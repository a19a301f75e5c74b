/*
 * Answers questions about the board by turning row and column into a cell number and passing them
 * on; nothing here changes the game. Rows and columns are not checked, so callers must stay within
 * 0 to 8. Digits are checked, and one outside 1 to 9 gets false, 0 or (-1, -1).
 */
using static Kelvo.Games.Logic.Sudoku.SudokuConfig;
using static Kelvo.Games.Logic.Sudoku.SudokuGrid;

namespace Kelvo.Games.Logic.Sudoku;

// The board as the screen asks about it: by row and column.
public sealed partial class SudokuGameManager
{
    /// <summary>-1 when nothing is selected.</summary>
    public int SelectedRow => _selected is { } cell ? RowOf(cell) : -1;

    public int SelectedCol => _selected is { } cell ? ColOf(cell) : -1;

    /// <summary>The filling that hints follow, row by row.</summary>
    public IReadOnlyList<int> solution => _board.Solution;

    public int GetCellValue(int row, int col) => _board[CellAt(row, col)];

    public bool IsClue(int row, int col) => _board.IsClue(CellAt(row, col));

    public bool IsConflict(int row, int col) => _board.IsConflict(CellAt(row, col));

    public bool HasNote(int row, int col, int num) => IsDigit(num) && _board.HasNote(CellAt(row, col), num);

    /// <summary>
    /// Clues and wrong entries count as well as right ones.
    /// </summary>
    public int GetRemainingCount(int num) => IsDigit(num) ? BOARD_SIZE - _board.Count(num) : 0;

    /// <summary>
    /// The digit check matters for 0, which Find would take as a search for an empty cell.
    /// </summary>
    public (int Row, int Col) FindCellByNumber(int num) =>
        IsDigit(num) && _board.Find(num) is { } cell ? (RowOf(cell), ColOf(cell)) : (-1, -1);

    public int GetEmptyCount() => _board.Count(0);

    public bool IsComplete() => _board.IsComplete;

    public CellVisual GetCellVisual(int row, int col) => VisualOf(CellAt(row, col));

    private static bool IsDigit(int num) => num is >= 1 and <= BOARD_SIZE;

    /// <summary>
    /// A clue is recognized before conflicts are looked at and so stays a clue. UserHint never
    /// comes from here; a hinted cell that is asked about again is an ordinary entry.
    /// </summary>
    private CellVisual VisualOf(int cell) => _board[cell] switch
    {
        0 => CellVisual.Empty,
        _ when _board.IsClue(cell) => CellVisual.Clue,
        _ when _board.IsConflict(cell) => CellVisual.UserConflict,
        _ => CellVisual.UserNormal,
    };
}
