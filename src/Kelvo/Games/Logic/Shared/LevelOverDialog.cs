namespace Kelvo.Games.Logic;

/// <summary>A generated puzzle's own card for the result of its current level.</summary>
public abstract class LevelOverDialog(string picture, int totalLevels) : BaseUI
{
    private readonly Label _level = Caption();
    private DialogCard _card = null!;
    private Button _nextButton = null!;

    protected abstract int Level { get; }

    protected abstract bool IsWin { get; }

    public override void Open(object?[] args)
    {
        base.Open(args);
        _card.Heading.Localize(IsWin ? "levelComplete" : "gameover");
        _level.Localize("lb_level", Level);
        _nextButton.Active = IsWin && Level < totalLevels;
        AudioManager.Instance.PlayAudio(IsWin ? "win" : "gameover");
    }

    protected abstract Node Figures();

    protected abstract void StartGame(int level);

    protected override Node Layout() =>
        _card = DialogFrame(null, onDismiss: null,
                _level,
                Well(Figures()),
                _nextButton = PrimaryButton("Common.NextLevel", () => Answer(() => StartGame(Level + 1))),
                Row(
                    QuietButton("Common.Home", () => Answer(Leave), "home").OnEscape(),
                    QuietButton("Common.Retry", () => Answer(() => StartGame(Level)), "retry")))
            .Medallion(new Image(Art(picture)));

    private static void Leave() => EventCenter.NotifyEvent(eEventType.MenuDialogBack);

    private void Answer(Action answer)
    {
        if (TakesAnswers)
        {
            Close();
            answer();
        }
    }
}
