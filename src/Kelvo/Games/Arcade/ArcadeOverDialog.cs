/*
 * Builds a result card whose buttons end in a replay or a departure, both supplied or overridable
 * by the subclass. Layout creates the card and its buttons and keeps them in fields, which
 * ShowResult then fills in, so the layout must exist before a result is shown. Each button goes
 * through Answer, which closes the dialog and runs the choice.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Arcade;

/// <summary>An arcade game's own card for the result of its last play.</summary>
public abstract class ArcadeOverDialog(string picture) : BaseUI
{
    private readonly Stat _score = new("Common.Score");
    private readonly Stat _best = new("Common.Best");
    private readonly Label _newBest = Heading("Common.NewBest").Colored(Palette.Orange);
    private DialogCard _card = null!;
    private Button _homeButton = null!;
    private Button _backButton = null!;

    /// <summary>Further figures, for a row under the score.</summary>
    protected virtual Node? Extras() => null;

    protected abstract void Replay();

    protected virtual void Leave() => EventCenter.NotifyEvent(eEventType.MenuDialogBack);

    protected void ShowResult(int score, int best, bool isNewBest, string titleKey = "gameover")
    {
        _card.Heading.Localize(titleKey);
        (_score.Value.Text, _best.Value.Text, _newBest.Active) = (Grouped(score), Grouped(best), isNewBest);
        // The inner assignment runs first and its value is negated, so exactly one of the two ways
        // out is active; both call Leave.
        _backButton.Active = !(_homeButton.Active = GameScreen.WayOutIsHome);
    }

    protected override Node Layout() =>
        _card = DialogFrame(null, onDismiss: null,
                _newBest,
                Well(Row(_score, _best), Extras()),
                PrimaryButton("Common.Retry", () => Answer(Replay), "retry"),
                _homeButton = QuietButton("Common.Home", () => Answer(Leave), "home").OnEscape(),
                _backButton = QuietButton("Common.Back", () => Answer(Leave), "back").OnEscape())
            .Medallion(new Image(Art(picture)));

    private void Answer(Action answer)
    {
        // Closing comes first, so an answer that shows this dialog again is not undone by the
        // close.
        Close();
        answer();
    }
}
