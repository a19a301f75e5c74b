using Kelvo.Shell;

namespace Kelvo.Games.Logic;

/// <summary>What the screens of the generated puzzles share: the header, the row of counters and the result.</summary>
public abstract class LevelScreen(string music, int totalLevels) : GameScreen
{
    /// <summary>The room between the header and the item bar.</summary>
    protected static readonly Insets PlayArea = new(Side, Metrics.ContentTop + 14, Side, Metrics.ItemBarHeight);

    private const float Side = (Scene.Width - Metrics.BoardWidth) / 2;

    private GameHeader _header = null!;

    protected abstract int Level { get; }

    protected abstract string DifficultyKey { get; }

    public override void Open(object?[] args)
    {
        base.Open([args.At(0, AninPostionType.RightToCenter)]);
        AudioManager.Instance.PlayMusic(music);
    }

    /// <summary>The menu button shows the pause sign that every game's menu button shows: the menu stops the play.</summary>
    protected GameHeader Header() =>
        _header = new GameHeader(MenuButton(OpenMenu), isCompact: true).With(
            IconButton("settings", SettingDialog.Show).Named("Settings")
                .Pin(Anchor.TopLeft, Metrics.Margin + Metrics.IconButtonSize + 24, Metrics.Margin));

    /// <summary>The counters over the board, with the restart button at the far end, away from the controls of play.</summary>
    protected Stack StatusRow(params ReadOnlySpan<Node?> counters) =>
        Row([.. counters, Spring(), RestartButton()]).Spaced(20);

    protected void ShowLevel() =>
        _header.ShowTitle(Localization.GetString("lb_level", Level), Localization.GetString(DifficultyKey));

    protected void ShowWin(int stars, int coins) =>
        StartRoutine(ShowResult(new() { isWin = true, stars = stars, coins = coins }));

    /// <summary>Shows the lost level with the line that says why, since the result covers the board.</summary>
    protected void ShowLoss(string reasonKey) =>
        StartRoutine(ShowResult(new() { reason = Localization.GetString(reasonKey) }));

    private Button RestartButton() =>
        Pressable(OnMenuRetry, Icon("retry", 44), Words("Logic.Restart", TextStyles.Heavy(38)).OneLine())
            .Named("Restart").AsCard(Box.Round).Spaced(12).Sized(270, 88 + Metrics.CardLip);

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
