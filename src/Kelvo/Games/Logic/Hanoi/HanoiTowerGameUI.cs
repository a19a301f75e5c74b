/*
 * Connects the manager's events to what the screen shows. Open listens and then starts the
 * unlocked level; step and state events end in Refresh, which sets the figures, the buttons and
 * the hint hand from the manager's state. Buttons and menu choices go back to the manager as
 * calls, and a win opens the result.
 */
using Kelvo.Shell;
using static Kelvo.Games.Logic.Hanoi.HanoiTowerConfig;

namespace Kelvo.Games.Logic.Hanoi;

/// <summary>The screen of the towers. One hint item buys a hand that follows the solution until it is turned off.</summary>
public sealed partial class HanoiTowerGameUI() : LevelScreen("bg5", TOTAL_LEVELS)
{
    private readonly HanoiTowerGameManager _manager = HanoiTowerGameManager.Instance;

    protected override int Level => _manager.LevelId;

    protected override string DifficultyKey => GetDifficultyKey(Level);

    /// <summary>
    /// Lives in the button, so the armed look and the hint itself cannot differ.
    /// </summary>
    private bool HintActive
    {
        get => _hintBtn.IsArmed;
        set => _hintBtn.IsArmed = value;
    }

    public override void Open(object?[] args)
    {
        base.Open(args);
        // Listening comes before StartGame, whose events fill the screen for the first time.
        this.Listen<int>(eEventType.HanoiTowerStepChanged, OnStepChanged);
        this.Listen<HanoiGameState>(eEventType.HanoiTowerStateChanged, OnStateChanged);
        this.Listen(eEventType.HanoiTowerWin, OnWin);

        // On the first visit the hand teaches the game for free.
        var progress = HanoiTowerDataManager.Instance;
        HintActive = progress.UnlockedLevel <= 1 && progress.BestStepsDict.Length == 0;
        // Winning level 1000 unlocks 1001, which has to come back into range.
        _manager.StartGame(Math.Clamp(progress.UnlockedLevel, 1, TOTAL_LEVELS));
    }

    public override void Close()
    {
        base.Close();
        _manager.Pause();
    }

    /// <summary>Shows the next move; false when there is none.</summary>
    public bool StartHintGuide()
    {
        // Worked out anew from the current position, so the hand stays right after a detour or an
        // undo.
        if (_manager.GetNextHintMove() is not { } move)
        {
            return false;
        }

        _board.Hand.Show(_board.GetTopDiskWorldPos(move.FromTower), _board.GetLandingWorldPos(move.ToTower));
        return true;
    }

    protected override void OnMenuOpened() => _manager.Pause();

    protected override void OnMenuContinue() => _manager.Resume();

    protected override void OnMenuRetry() => _manager.StartGame(Level);

    protected override void OnGameOverNext() => _manager.StartGame(Level + 1);

    private void OnUndoClick() => ItemUse.Try(ItemType.Undo, _manager.Undo);

    private void OnHintClick()
    {
        if (HintActive)
        {
            // Switching off goes past ItemUse and so uses no item.
            HintActive = false;
            Refresh();
        }
        else
        {
            // The assignment is also the result: with no move to show, the hint stays off and
            // ItemUse.Try gets false.
            ItemUse.Try(ItemType.Hint, () => HintActive = StartHintGuide(), afterBuying: true);
        }
    }

    private void OnStepChanged(int steps) => Refresh();

    private void OnStateChanged(HanoiGameState state)
    {
        ShowLevel();
        Refresh();
    }

    private void OnWin()
    {
        HintActive = false;
        ShowWin(_manager.StarsEarned, _manager.CoinsEarned);
    }

    private void Refresh()
    {
        var (isPlaying, isPaused) = (_manager.State == HanoiGameState.PLAYING, _manager.State == HanoiGameState.PAUSED);
        _steps.Value.Text = $"{_manager.Steps}";
        _targetSteps.Value.Text = _manager.MinSteps > 0 ? $"{GetTargetSteps(_manager.MinSteps)}" : "-";
        _pauseBtn.Show(isPaused ? "play" : "pause", isPaused ? "HanoiTower.Resume" : "HanoiTower.Pause");
        _pausedVeil.Active = isPaused;
        _undoBtn.Interactable = isPlaying && _manager.CanUndo;
        _hintBtn.Interactable = isPlaying;
        // The guide is asked only while a hint is armed. During a pause it finds no move, so the
        // hand hides, but the hint stays armed and the hand comes back on Resume.
        _board.Hand.Active = HintActive && StartHintGuide();
    }
}
