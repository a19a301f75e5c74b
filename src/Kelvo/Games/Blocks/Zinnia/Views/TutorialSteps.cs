/*
 * Walks a new player through the first steps, with the number of steps passed kept in the player's
 * profile as the only state. CheckStep shows the card for the next step or hides everything once
 * all are passed. The button, a tap on the veil and the first removed group all end in PassStep,
 * which raises the count and checks again.
 */
namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>
/// The three steps of the first game, on a card under the board. The first is also passed by doing as it says; the
/// others veil the board, and a tap on the veil passes them too.
/// </summary>
public sealed class TutorialSteps : Node
{
    private readonly HintHand _hand = new();
    private readonly Box _veil = new(Palette.Card.WithAlpha(0.55f), Metrics.CardRadius);
    private readonly Label _number = Caption().Left();
    private readonly Label _words = Body().Left();
    private readonly TextButton _button;
    private readonly Stack _card;
    private readonly StarBoardView _board;

    public TutorialSteps(StarBoardView board)
    {
        _board = board;
        _button = PrimaryButton(null, PassStep).Named("Step").Wide(220);
        _card = Row(Lines(_number, _words), _button).AsCard().Padded(new Insets(44, 20, 36, 20)).High(350).Bottom(44, 36);
        _card.IsHitTarget = true;
        _veil.Pointer.Click += _ => _button.Press();
        this.Stretch().Hidden().With(_veil, _card, _hand);
    }

    /// <summary>
    /// A negative stored count is taken as no step passed.
    /// </summary>
    private static int Passed => Math.Max(PlayerInfo.Instance.ZinniaPlayedBefore, 0);

    public void CheckStep()
    {
        // With three steps, a count of 2 shows step 3 with the OK button, and passing it makes 3,
        // which hides the node.
        Active = Passed < ZinniaGameManager.TutorialSteps;
        if (!Active)
        {
            return;
        }

        _number.Localize("Zinnia.StepNumber", Passed + 1, ZinniaGameManager.TutorialSteps);
        _words.Localize($"Zinnia.Step{Passed + 1}");
        _button.Label.Localize(Passed + 1 < ZinniaGameManager.TutorialSteps ? "Zinnia.Next" : "Common.OK");
        _veil.Shown(Passed > 0).Sized(Metrics.BoardWidth).ScreenPosition = _board.ScreenPosition;
        _card.Pulse(1.03f);
        PointAtLargestGroup();
    }

    public void OnGroupRemoved()
    {
        // Removals during later steps must not pass them, so only the first step listens.
        if (Active && Passed == 0)
        {
            PassStep();
        }
    }

    private void PassStep()
    {
        PlayerInfo.Instance.ZinniaPlayedBefore = Passed + 1;
        CheckStep();
    }

    private void PointAtLargestGroup()
    {
        _hand.Hide();
        var board = ZinniaGameManager.Instance.Board;
        // The hand belongs to the first step alone, and an empty board gives null and no hand. The
        // list runs outwards from its starting cell, so its middle entry, index 2 of 5, lies
        // partway into the group.
        if (Passed == 0 && board.Cells.Select(board.GetSelectedList).MaxBy(group => group.Count) is { } largest)
        {
            _hand.ShowTap(ToLocal(_board.ScreenPointOf(largest[largest.Count / 2])));
        }
    }
}
