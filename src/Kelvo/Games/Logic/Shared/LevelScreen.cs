using Kelvo.Shell;

namespace Kelvo.Games.Logic;

/// <summary>What the screens of the generated puzzles share: the header with its three buttons, and the result.</summary>
public abstract class LevelScreen(string music, int totalLevels) : GameScreen
{
    private const float ButtonStep = Metrics.IconButtonSize + 24;

    private GameHeader _header = null!;

    protected abstract int Level { get; }

    protected abstract string DifficultyKey { get; }

    public override void Open(object?[] args)
    {
        base.Open([args.At(0, AninPostionType.RightToCenter)]);
        AudioManager.Instance.PlayMusic(music);
    }

    protected GameHeader Header(Action onRestart) =>
        _header = new GameHeader(MenuButton(OpenMenu)).With(
            CornerButton(1, "settings", SettingDialog.Show).Named("Settings"),
            CornerButton(2, "retry", onRestart).Named("Restart"));

    protected void ShowLevel() =>
        _header.ShowTitle(Localization.GetString("lb_level", Level), Localization.GetString(DifficultyKey));

    protected void ShowWin(int stars, int coins) =>
        StartRoutine(ShowResult(new() { isWin = true, stars = stars, coins = coins }));

    protected void ShowLoss() => StartRoutine(ShowResult(new()));

    private static Button CornerButton(int place, string icon, Action onClick) =>
        IconButton(icon, onClick).Pin(Anchor.TopLeft, Metrics.Margin + place * ButtonStep, Metrics.Margin);

    private IEnumerator<Wait> ShowResult(GameOverData result)
    {
        // Escape in this one frame would put the menu under the result.
        Interactable = false;
        yield return Wait.Frame;
        Interactable = !IsLeaving;
        GameOverDialog.Show(result with
        {
            gameOverType = GameOverType.Level,
            level = Level,
            difficulty = DifficultyKey,
            hasNextLevel = Level < totalLevels,
        });
    }
}
