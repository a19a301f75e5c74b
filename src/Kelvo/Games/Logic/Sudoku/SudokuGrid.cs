using static Kelvo.Games.Logic.Sudoku.SudokuConfig;

namespace Kelvo.Games.Logic.Sudoku;

/// <summary>The geometry of a grid, which is 81 digits row by row with 0 for an empty cell.</summary>
public static class SudokuGrid
{
    private static readonly int[][] Peers =
        [.. Cells.Select(cell => Cells.Where(other => other != cell && ShareUnit(cell, other)).ToArray())];

    public static IEnumerable<int> Cells => Enumerable.Range(0, TOTAL_CELLS);

    public static int CellAt(int row, int col) => row * BOARD_SIZE + col;

    public static int RowOf(int cell) => cell / BOARD_SIZE;

    public static int ColOf(int cell) => cell % BOARD_SIZE;

    public static int BoxOf(int cell) => RowOf(cell) / SUBGRID_SIZE * SUBGRID_SIZE + ColOf(cell) / SUBGRID_SIZE;

    /// <summary>Whether two cells lie in one row, column or box.</summary>
    public static bool ShareUnit(int a, int b) => RowOf(a) == RowOf(b) || ColOf(a) == ColOf(b) || BoxOf(a) == BoxOf(b);

    /// <summary>Whether no other cell of the cell's row, column and box holds the digit.</summary>
    public static bool MayStand(int[] grid, int cell, int digit)
    {
        foreach (var peer in Peers[cell])
        {
            if (grid[peer] == digit)
            {
                return false;
            }
        }

        return true;
    }
}
