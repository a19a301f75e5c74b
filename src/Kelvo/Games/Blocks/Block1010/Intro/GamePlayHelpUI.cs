/*
 * Builds the tutorial's board, texts, frame and hand, and passes them to a ClassicHelp_Gameplay
 * component that runs the lessons. Open starts that component's routine, so Layout must have
 * created it by then. When both lessons are done, the callback moves on to ClassicHelpIntro3Popup.
 */
namespace Kelvo.Games.Blocks.Block1010;

/// <summary>The tutorial's screen, with a small board and a tray of its own. Nothing of it is stored.</summary>
public sealed class GamePlayHelpUI : BaseUI
{
    private const float Pitch = 160;
    private const float CardSide = Lesson.BoardSize * Pitch + 56;
    private const float FrameMargin = 22;

    private ClassicHelp_Gameplay _tutorial = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        StartRoutine(_tutorial.Teach(helpComplete: () => GoForward(UIID.ClassicHelpIntro3Popup)));
    }

    protected override Node Layout()
    {
        // One line of the board long and one cell high, plus the margin; the tutorial turns it by
        // 90 degrees to mark a column.
        var frame = new Box(radius: 42) { Border = 8, BorderColor = Palette.Blue }
            .Sized(Lesson.BoardSize * Pitch + FrameMargin, Pitch + FrameMargin);
        var card = BoardCard(CardSide, CardSide, top: 470).With(frame);
        var play = new PlayArea(card, new SquareCells(Pitch), BlockBoard.Square(Lesson.BoardSize));
        var (headline, help, hand) = (Title(), Words(null, TextStyles.Bold(46, Palette.Muted)), new HintHand());
        return Screen(Column(headline, help).Spaced(12).Top(210, Metrics.Margin), play, hand)
            .With(_tutorial = new ClassicHelp_Gameplay(play, headline, help, frame, hand));
    }
}
