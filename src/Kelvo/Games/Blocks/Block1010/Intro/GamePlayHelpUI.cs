namespace Kelvo.Games.Blocks.Block1010;

/// <summary>The tutorial: a hand shows the player how to fill a row, and then a column. Nothing of it is stored.</summary>
public sealed class GamePlayHelpUI : BaseUI
{
    private const float Pitch = 160;
    private const float CardSide = Lesson.BoardSize * Pitch + 56;
    private const float PauseSeconds = 1;
    private const float HandSeconds = 2.5f;

    private PlayArea _play = null!;
    private Label _headline = null!;
    private Label _help = null!;
    private Box _frame = null!;
    private HintHand _hand = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        StartRoutine(Teach());
    }

    protected override Node Layout()
    {
        _frame = new Box(radius: 42) { Border = 8, BorderColor = Palette.Blue }.Sized(Lesson.BoardSize * Pitch + 22, Pitch + 22);
        var card = BoardCard(CardSide, CardSide, top: 470).With(_frame);
        _play = new PlayArea(card, new SquareCells(Pitch), BlockBoard.Square(Lesson.BoardSize));
        _hand = new HintHand();
        _play.Dragged += _hand.Hide;
        _play.Moved += _ => OpenSlots(only: null);
        return Screen(
            Column(_headline = Title(), _help = Words(null, TextStyles.Bold(46, Palette.Muted)))
                .Spaced(12).Top(210, Metrics.Margin),
            _play,
            _hand);
    }

    private IEnumerator<Wait> Teach()
    {
        yield return Wait.For(Run(new Lesson(isRow: true, Random), number: 1, "Blocks.Help1", "Blocks.Help3"));
        yield return Wait.For(Run(new Lesson(isRow: false, Random), number: 2, "Blocks.Help4", "Blocks.Help5"));
        GoForward(UIID.ClassicHelpIntro3Popup);
    }

    private IEnumerator<Wait> Run(Lesson lesson, int number, string taskKey, string doneKey)
    {
        _headline.Localize("Blocks.Lesson", number);
        _help.Localize(taskKey);
        (_frame.Active, _frame.Rotation) = (true, lesson.IsRow ? 0 : 90);
        _play.Board.IsLit = lesson.IsLit;
        _play.Show(lesson);
        OpenSlots(only: lesson.FirstSlot);
        After(PauseSeconds, () => HandAnimation(lesson));

        yield return Wait.Until(() => lesson.IsComplete);
        _headline.Localize("Blocks.Help2");
        _headline.Pulse();
        _help.Localize(doneKey);
        _frame.Active = false;
        yield return Wait.Seconds(PauseSeconds);
    }

    private void HandAnimation(Lesson lesson)
    {
        var slot = _play.Slots[lesson.FirstSlot];
        if (lesson.TotalMoves == 0 && !slot.Pointer.IsPressed)
        {
            var target = _play.DropPoint(slot.Index, lesson.FirstTarget);
            _hand.ShowDrag(_play.ToLocal(slot.ScreenPosition), _play.ToLocal(target), HandSeconds);
        }
    }

    private void OpenSlots(int? only)
    {
        foreach (var slot in _play.Slots)
        {
            slot.Interactable = only is null || only == slot.Index;
        }
    }
}
