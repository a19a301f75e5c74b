/*
 * Ties the minesweeper screen to the game manager. Open subscribes to the manager's events and
 * starts a game; the handlers then show the level, the mines left, the mode, the revive question
 * and the result. Buttons only call the manager, and their marks change when it announces the new
 * mode.
 */
using Kelvo.Shell;
using static Kelvo.Games.Logic.Minesweeper.MinesweeperConfig;

namespace Kelvo.Games.Logic.Minesweeper;

/// <summary>The minesweeper screen. It always opens on the highest unlocked level.</summary>
public sealed partial class MinesweeperGameUI() : LevelScreen("bg1", TOTAL_LEVELS)
{
    private const float ActiveAlpha = 1;
    private const float InactiveAlpha = 0.5f;

    private readonly MinesweeperGameManager _game = MinesweeperGameManager.Instance;

    protected override int Level => _game.LevelId;

    protected override string DifficultyKey => _game.Difficulty.ToString();

    public override void Open(object?[] args)
    {
        base.Open(args);
        this.Listen<int>(eEventType.MinesweeperLevelChanged, OnLevelChanged);
        this.Listen<int>(eEventType.MinesweeperRemainingChanged, ShowRemaining);
        this.Listen<CellActionMode>(eEventType.MinesweeperActionModeChanged, ShowMode);
        this.Listen<int, int>(eEventType.MinesweeperNeedRevive, OnNeedRevive);
        this.Listen(eEventType.MinesweeperWin, OnWin);
        this.Listen(eEventType.MinesweeperLose, () => ShowLoss("Mines.Lost"));
        // Comes after the subscriptions, so that the screen hears the level and counter events
        // that StartGame sends.
        _game.StartGame(MinesweeperDataManager.Instance.UnlockedLevel);
    }

    public override void Close()
    {
        base.Close();
        // In the Menu state the manager refuses reveals and flags.
        _game.BackToMenu();
    }

    protected override void OnMenuRetry() => _game.StartGame(Level);

    protected override void OnMenuContinue() => AudioManager.Instance.PlayAudio(AudioManager.ClickSound);

    protected override void OnGameOverNext()
    {
        // On the last level there is nothing to move on to, so the call does nothing.
        if (Level < TOTAL_LEVELS)
        {
            _game.StartGame(Level + 1);
        }
    }

    private static void Mark(Button button, bool isActive) =>
        (button.Color, button.Border) = (Palette.Card.WithAlpha(isActive ? ActiveAlpha : InactiveAlpha), isActive ? 7 : 0);

    private void OnRevealModeClick() => _game.SwitchMode(CellActionMode.Reveal);

    private void OnFlagModeClick() => _game.SwitchMode(CellActionMode.Flag);

    private void OnLevelChanged(int level)
    {
        ShowLevel();
        // The mode outlives a game and SwitchMode announces only a difference, so the buttons are
        // marked afresh here.
        ShowMode(_game.CurrentActionMode);
    }

    /// <summary>
    /// The game stays Lost while the dialog is open; its two callbacks either resume play or give
    /// up.
    /// </summary>
    private void OnNeedRevive(int row, int col) =>
        ReviveDialog.Show(Localization.GetString("ReviveDesc"), () => _game.Revive(), _game.ForceLose);

    private void OnWin() => ShowWin(_game.starsEarned, _game.coinsEarned);

    private void ShowRemaining(int mines) => _remaining.Value.Text = Grouped(mines);

    private void ShowMode(CellActionMode mode)
    {
        Mark(_revealModeBtn, mode == CellActionMode.Reveal);
        Mark(_flagModeBtn, mode == CellActionMode.Flag);
    }
}
