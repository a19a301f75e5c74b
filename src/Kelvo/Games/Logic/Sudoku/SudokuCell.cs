/*
 * Draws one square and hands clicks on to the game manager. What it shows arrives in two steps:
 * Show copies the digit and its visual, then Highlight works out the flags and the digit's color
 * from the selection and the rest of the board. Highlight reads what Show stored, so Show has to
 * come first. Notes are not stored here; OnDraw asks the game for them each time.
 */
using static Kelvo.Games.Logic.Sudoku.SudokuConfig;

namespace Kelvo.Games.Logic.Sudoku;

/// <summary>One square of the board: a digit or its notes, on a ground that shows how it stands to the selection.</summary>
public sealed class SudokuCell : Node
{
    public const float Side = 106;

    private const float NoteStep = 32;

    private readonly SudokuGameManager _game = SudokuGameManager.Instance;
    private readonly TextStyle _clueStyle = TextStyles.Heavy(62);
    private readonly TextStyle _entryStyle = TextStyles.Bold(62);
    private readonly TextStyle _noteStyle = TextStyles.Bold(31, Palette.Ink.Lighter(0.2f));
    private readonly Label _number;
    private CellVisual _visual;

    public SudokuCell(int row, int col)
    {
        (Row, Col) = (row, col);
        _number = Add(Figure(_clueStyle));
        this.Named($"Cell {row},{col}").Sized(Side);
        Pointer.Click += _ =>
        {
            AudioManager.Instance.PlayAudio(SudokuGameUI.TouchSound);
            _game.SelectCell(row, col);
        };
    }

    public int Row { get; }

    public int Col { get; }

    public int Value { get; private set; }

    public bool IsSelected { get; private set; }

    public bool IsRelated { get; private set; }

    public bool IsSameNumber { get; private set; }

    public bool IsInConflict { get; private set; }

    /// <summary>
    /// The order is a ranking, as the first match wins: a selected cell that is also in conflict
    /// keeps the selection's blue ground.
    /// </summary>
    private Color Ground => this switch
    {
        { IsSelected: true } => Palette.Blue.Lighter(0.66f),
        { IsInConflict: true } => Palette.Red.Backdrop(),
        { IsSameNumber: true } => Palette.Blue.Lighter(0.72f),
        { IsRelated: true } => Palette.Blue.Lighter(0.9f),
        _ => Palette.Card,
    };

    public void Show(CellVisual visual, bool pops)
    {
        (Value, _visual) = (_game.GetCellValue(Row, Col), visual);
        _number.Text = Value == 0 ? "" : Digits.Of(Value);
        _number.Font = (visual == CellVisual.Clue ? _clueStyle : _entryStyle).Font;
        if (pops)
        {
            _number.Pulse(1.35f);
        }
    }

    /// <summary>Takes up everything that depends on other cells.</summary>
    public void Highlight(SudokuCell? selected)
    {
        IsSelected = selected == this;
        IsRelated = selected is not null
            && SudokuGrid.ShareUnit(SudokuGrid.CellAt(Row, Col), SudokuGrid.CellAt(selected.Row, selected.Col));
        // The test for 0 keeps the empty cells from lighting up together when an empty one is
        // selected.
        IsSameNumber = !IsSelected && Value != 0 && Value == selected?.Value;
        // Asked afresh and not read from the visual, because an entry elsewhere can start or end a
        // conflict without Show being called here.
        IsInConflict = _game.IsConflict(Row, Col);
        // Clues come first and so stay in ink even when in conflict; a hint in conflict turns red
        // before its orange is considered.
        _number.Color = _visual switch
        {
            CellVisual.Clue => Palette.Ink,
            _ when IsInConflict => Palette.Red.Darker(0.1f),
            CellVisual.UserHint => Palette.Orange.Lip(),
            _ => Palette.Blue.Lip(),
        };
    }

    protected override void OnDraw(Painter painter)
    {
        painter.Box(Rect.Inset(1), Pointer.IsHovered ? Ground.Darker(0.04f) : Ground);
        if (IsSelected)
        {
            painter.Frame(Rect.Inset(1), Palette.Blue, 6);
        }

        for (var digit = 1; digit <= BOARD_SIZE && Value == 0; digit++)
        {
            if (_game.HasNote(Row, Col, digit))
            {
                var (line, place) = Math.DivRem(digit - 1, SUBGRID_SIZE);
                painter.Text(Digits.Of(digit), _noteStyle, new Vector2(place - 1, 1 - line) * NoteStep);
            }
        }
    }
}
