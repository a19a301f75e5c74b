namespace Kelvo.Games.Logic.Sudoku;

public sealed partial class SudokuGameUI
{
    private const float BoardTop = 360;
    private const float Side = (Scene.Width - Metrics.BoardWidth) / 2;
    private const float PillTop = 232;
    private const float PillWidth = 236;
    private const float ToolWidth = 210;

    private readonly List<(Button Button, Label Count)> _numberKeys = [];
    private Pill _timer = null!;
    private Pill _errors = null!;

    private static IEnumerable<int> Numbers => Enumerable.Range(1, SudokuConfig.BOARD_SIZE);

    protected override Node Layout() =>
        Screen(
            Header(onRestart: OnMenuRetry),
            _timer = new Pill(Icon("clock", 46, Palette.Muted), PillWidth).Pin(Anchor.TopLeft, Side, PillTop),
            _errors = new Pill(Icon("close", 42, Palette.Red), PillWidth).Pin(Anchor.TopRight, Side, PillTop),
            BoardCard(top: BoardTop).With(new SudokuController()),
            Column(
                Row([.. Numbers.Select(NumberKey)]).Spaced(10),
                Row([NotesLabel(), .. Numbers.Select(NoteKey)]).Spaced(8),
                Words("Sudoku.Help", TextStyles.Small).OneLine()).Spaced(14).Top(BoardTop + Metrics.BoardWidth + 28, Side),
            ItemBar(
                Touching(new ToolButton("eraser", "Sudoku.Erase", OnEraseClick, ToolWidth), Key.Backspace),
                Touching(new ToolButton("pencil", "Sudoku.ClearNotes", OnClearNotesClick, ToolWidth)),
                Touching(new ItemButton(ItemType.Undo, OnUndoClick)),
                Touching(new ItemButton(ItemType.Hint, OnHintClick))).Spaced(48));

    /// <summary>Gives a button the soft sound of the board in place of the usual click.</summary>
    private static Button Touching(Button button, Key shortcut = Key.None)
    {
        button.Shortcut = shortcut;
        button.Clicked += () => AudioManager.Instance.PlayAudio(TouchSound);
        return button.Silent();
    }

    private static Stack NotesLabel() =>
        Cluster(Icon("pencil", 38, Palette.Muted), Words("Sudoku.Notes", TextStyles.Small).OneLine()).Spaced(8).Wide(160);

    private Button NumberKey(int number)
    {
        var count = Figure(TextStyles.Small).Sized(60, 30);
        var key = new Button(() => OnNumberClick(number), Axis.Vertical).Named($"Num{number}").AsCard(28).High(134).Flexible()
            .With(Figure(TextStyles.Heavy(66, Palette.Blue), Digits.Of(number)).Sized(70, 76), count);
        _numberKeys.Add((key, count));
        return Touching(key, Key.Digit0 + number);
    }

    private Button NoteKey(int number) =>
        Touching(Pressable(() => OnNoteClick(number), Figure(TextStyles.Bold(38, Palette.Muted), Digits.Of(number)))
            .Named($"Note{number}").AsCard(24).High(78).Flexible());
}
