/*
 * Builds the game screen: header, status pills, board, number keys, note keys, help line and item
 * bar. Layout creates the whole tree in one expression and keeps the parts that change later in
 * fields. Almost every button goes through Touching, which gives it the board's sound and, for
 * some, a keyboard shortcut.
 */
namespace Kelvo.Games.Logic.Sudoku;

public sealed partial class SudokuGameUI
{
    private const float PillWidth = 236;
    private const float ToolWidth = 210;
    private const float NoteRowHeight = 92;

    /// <summary>
    /// NumberKey adds to this as Layout goes through Numbers, so the key for a digit stands at
    /// index digit - 1. Building the keys in another order would break that.
    /// </summary>
    private readonly List<(Button Button, Label Count)> _numberKeys = [];
    /// <summary>
    /// This field and the three below are assigned inside Layout and are null until it has run.
    /// </summary>
    private Pill _timer = null!;
    private Pill _errors = null!;
    private Node _noteKeys = null!;
    private Node _help = null!;

    private static IEnumerable<int> Numbers => Enumerable.Range(1, SudokuConfig.BOARD_SIZE);

    /// <summary>
    /// The help line has the same height as the note keys, so showing one in place of the other
    /// need not shift the rows around them.
    /// </summary>
    protected override Node Layout() =>
        Screen(
            Header(),
            Column(
                StatusRow(
                    _timer = new Pill(Icon("clock", 46, Palette.Muted), PillWidth),
                    _errors = new Pill(Icon("close", 42, Palette.Red), PillWidth)),
                new Node(BoardCard().At(0, 0).With(new SudokuController())).Sized(Metrics.BoardWidth),
                Row([.. Numbers.Select(NumberKey)]).Spaced(10),
                _noteKeys = Row([NotesLabel(), .. Numbers.Select(NoteKey)]).Spaced(8),
                _help = Caption("Sudoku.Help").Sized(Metrics.ContentWidth, NoteRowHeight)).Stretch(PlayArea),
            ItemBar(
                Touching(new ToolButton("eraser", "Sudoku.Erase", OnEraseClick, ToolWidth), Key.Backspace),
                Touching(new ToolButton("pencil", "Sudoku.ClearNotes", OnClearNotesClick, ToolWidth)),
                Touching(new ItemButton(ItemType.Undo, OnUndoClick)),
                Touching(new ItemButton(ItemType.Hint, OnHintClick))).Spaced(48));

    /// <summary>Gives a button the soft sound of the board in place of the usual click.</summary>
    private static Button Touching(Button button, Key shortcut = Key.None)
    {
        button.Shortcut = shortcut;
        // Added beside the action the button was built with, so both run on a click; Silent then
        // keeps the usual sound from playing too.
        button.Clicked += () => AudioManager.Instance.PlayAudio(TouchSound);
        return button.Silent();
    }

    private static Stack NotesLabel() =>
        Cluster(Icon("pencil", 40, Palette.Muted), Caption("Sudoku.Notes").OneLine()).Spaced(8).Wide(170);

    private Button NumberKey(int number)
    {
        // Starts without text; whoever updates the count reaches it through _numberKeys.
        var count = Figure(TextStyles.Caption).Sized(60, 40);
        var key = new Button(() => OnNumberClick(number), Axis.Vertical).Named($"Num{number}").AsCard(28).High(156).Flexible()
            .With(Figure(TextStyles.Heavy(66, Palette.Blue), Digits.Of(number)).Sized(70, 76), count);
        _numberKeys.Add((key, count));
        // Relies on the digit keys following one another in the enum: Digit0 + 7 is Digit7.
        return Touching(key, Key.Digit0 + number);
    }

    /// <summary>
    /// Has no shortcut, as the digit keys already belong to the number keys.
    /// </summary>
    private Button NoteKey(int number) =>
        Touching(Pressable(() => OnNoteClick(number), Figure(TextStyles.Bold(42, Palette.Muted), Digits.Of(number)))
            .Named($"Note{number}").AsCard(24).High(NoteRowHeight).Flexible());
}
