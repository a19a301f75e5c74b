/*
 * Shows the result of a level and offers the next level, a retry or the way home. A subclass
 * supplies the level, the outcome, the two figures and the way to start a game. Layout assigns the
 * card and the next button, which Open then fills in, so it must have run by the time base.Open
 * returns.
 */
namespace Kelvo.Games.Logic;

/// <summary>A generated puzzle's own card for the result of its current level.</summary>
public abstract class LevelOverDialog(string picture, int totalLevels) : BaseUI
{
    private readonly Label _level = Caption();
    private readonly Stat[] _stats = [new(key: null), new(key: null)];
    private DialogCard _card = null!;
    private Button _nextButton = null!;

    protected abstract int Level { get; }

    protected abstract bool IsWin { get; }

    /// <summary>Two figures, each with the text key of its caption.</summary>
    protected abstract (string Key, string Value)[] Figures { get; }

    public override void Open(object?[] args)
    {
        base.Open(args);
        _card.Heading.Localize(IsWin ? "levelComplete" : "gameover");
        _level.Localize("lb_level", Level);
        // Hidden after a loss and on the last level, so Level + 1 never passes the total.
        _nextButton.Active = IsWin && Level < totalLevels;
        AudioManager.Instance.PlayAudio(IsWin ? "win" : "gameover");
        foreach (var (stat, (key, value)) in _stats.Zip(Figures))
        {
            stat.Heading.Localize(key);
            stat.Value.Text = value;
        }
    }

    protected abstract void StartGame(int level);

    /// <summary>
    /// The button actions read Level when pressed, so the same layout serves whichever level is
    /// current.
    /// </summary>
    protected override Node Layout() =>
        _card = DialogFrame(null, onDismiss: null,
                _level,
                Well(Row(_stats)),
                _nextButton = PrimaryButton("Common.NextLevel", () => Answer(() => StartGame(Level + 1))),
                Row(
                    QuietButton("Common.Home", () => Answer(Leave), "home").OnEscape(),
                    QuietButton("Common.Retry", () => Answer(() => StartGame(Level)), "retry")))
            .Medallion(new Image(Art(picture)));

    private static void Leave() => EventCenter.NotifyEvent(eEventType.MenuDialogBack);

    private void Answer(Action answer)
    {
        // Closes first, so the card is already gone when the action starts a game or leaves.
        Close();
        answer();
    }
}
