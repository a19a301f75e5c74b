/*
 * Lays out the cells and keeps them in step with the game's events. A reset shows all cells again,
 * a change shows one, and a new selection shows none; all three end in Highlight. That pass covers
 * the whole board because one digit or selection can alter marks in distant cells.
 */
using static Kelvo.Games.Logic.Sudoku.SudokuConfig;

namespace Kelvo.Games.Logic.Sudoku;

/// <summary>The board: 81 cells, and the heavy lines around their boxes.</summary>
public sealed class SudokuController : Grid
{
    private const float LineWidth = 6;

    private static readonly Color LineColor = Palette.Ink.Lighter(0.25f);

    private readonly SudokuGameManager _game = SudokuGameManager.Instance;
    private readonly SudokuCell[] _cells;

    public SudokuController() : base(BOARD_SIZE, new Vector2(SudokuCell.Side))
    {
        Color = Palette.Empty.Darker(0.08f);
        // The array has to follow the cell numbering, because the indexer looks cells up by
        // CellAt.
        _cells = [.. SudokuGrid.Cells.Select(cell => Add(new SudokuCell(SudokuGrid.RowOf(cell), SudokuGrid.ColOf(cell))))];
    }

    public SudokuCell this[int row, int col] => _cells[SudokuGrid.CellAt(row, col)];

    protected override void OnEnabled()
    {
        this.Listen(eEventType.SudokuReset, OnReset);
        this.Listen<int, int, CellVisual>(eEventType.SudokuCellChanged, OnCellChanged);
        this.Listen<int, int>(eEventType.SudokuCellSelected, (_, _) => Highlight());
    }

    protected override void OnDrawOver(Painter painter)
    {
        for (var box = 1; box < SUBGRID_SIZE; box++)
        {
            var at = Rect.X + box * SUBGRID_SIZE * SudokuCell.Side;
            painter.Line(new Vector2(at, Rect.Y), new Vector2(at, Rect.Top), LineColor, LineWidth);
            painter.Line(new Vector2(Rect.X, at), new Vector2(Rect.Right, at), LineColor, LineWidth);
        }

        painter.Frame(Rect.Inset(-4), LineColor, LineWidth, radius: 14);
    }

    private void OnReset()
    {
        // All values are renewed before Highlight runs, or cells would be compared with digits of
        // the previous board.
        foreach (var cell in _cells)
        {
            cell.Show(_game.GetCellVisual(cell.Row, cell.Col), pops: false);
        }

        Highlight();
    }

    private void OnCellChanged(int row, int col, CellVisual visual)
    {
        this[row, col].Show(visual, pops: true);
        Highlight();
    }

    private void Highlight()
    {
        // A row of -1 means no selection; the null then clears the marks that depend on one.
        var selected = _game.SelectedRow >= 0 ? this[_game.SelectedRow, _game.SelectedCol] : null;
        foreach (var cell in _cells)
        {
            cell.Highlight(selected);
        }
    }
}
