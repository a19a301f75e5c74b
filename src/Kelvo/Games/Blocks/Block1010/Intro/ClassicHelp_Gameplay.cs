/*
 * Teach plays the row lesson and then the column lesson as one routine, and calls helpComplete
 * when both are done. Run sets up the texts, the frame and the board for a lesson, opens its first
 * slot alone and waits until the lesson is complete. Meanwhile the play area's events hide the
 * hand on a drag and open the slots after a move.
 */
namespace Kelvo.Games.Blocks.Block1010;

/// <summary>Runs the tutorial's two lessons on its screen: a hand shows how to fill a row, and then a column.</summary>
/// <param name="frame">Marks the line to fill.</param>
public sealed class ClassicHelp_Gameplay(PlayArea play, Label headline, Label help, Node frame, HintHand handImage) : Component
{
    private const float PauseSeconds = 1;
    private const float HandSeconds = 2.5f;

    public IEnumerator<Wait> Teach(Action helpComplete)
    {
        yield return Wait.For(Run(new Lesson(isRow: true, Random), number: 1, "Blocks.Help1", "Blocks.Help3"));
        yield return Wait.For(Run(new Lesson(isRow: false, Random), number: 2, "Blocks.Help4", "Blocks.Help5"));
        helpComplete();
    }

    public void StophandAnimation() => handImage.Hide();

    protected override void OnCreated()
    {
        play.Dragged += StophandAnimation;
        // Only the first move of a lesson is prescribed; after it the player may use any slot.
        play.Moved += _ => OpenSlots(only: null);
    }

    private IEnumerator<Wait> Run(Lesson lesson, int number, string taskKey, string doneKey)
    {
        headline.Localize("Blocks.Lesson", number);
        help.Localize(taskKey);
        (frame.Active, frame.Rotation) = (true, lesson.IsRow ? 0 : 90);
        play.Board.IsLit = lesson.IsLit;
        play.Show(lesson);
        OpenSlots(only: lesson.FirstSlot);
        // The hand comes a second later without holding up the routine, so the player may move
        // before it.
        After(PauseSeconds, () => HandAnimation(lesson));

        yield return Wait.Until(() => lesson.IsComplete);
        headline.Localize("Blocks.Help2");
        headline.Pulse();
        help.Localize(doneKey);
        frame.Active = false;
        yield return Wait.Seconds(PauseSeconds);
    }

    private void HandAnimation(Lesson lesson)
    {
        var slot = play.Slots[lesson.FirstSlot];
        // Checked when the delay has run out: a move already made, or a piece being held, makes
        // the hint pointless.
        if (lesson.TotalMoves == 0 && !slot.Pointer.IsPressed)
        {
            var target = play.DropPoint(slot.Index, lesson.FirstTarget);
            handImage.ShowDrag(play.ToLocal(slot.ScreenPosition), play.ToLocal(target), HandSeconds);
        }
    }

    private void OpenSlots(int? only)
    {
        foreach (var slot in play.Slots)
        {
            // Null opens every slot, while 0 opens slot 0 and shuts the others.
            slot.Interactable = only is null || only == slot.Index;
        }
    }
}
