/*
 * Runs the play of the level that the game manager holds, from the view of the goal to the way
 * out. Open listens for game events, then shows the goal or starts at once; both ways go through
 * StopPlay first, so no display clock or hint outlives its board. Reset, retry, refresh and the
 * next level all end in OnRealStartGameClick, with InitLevel before it where the level changes.
 * Moves, clock and level belong to the manager, while the screen keeps only the last time shown
 * and whether to keep it up to date.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Numbers.Sliding;

/// <summary>
/// The game screen of all four modes, for the level that was set up before. Arguments: the side it comes from, and true to
/// start at once instead of showing the goal first.
/// </summary>
public sealed partial class NumberBlockGameUI : GameScreen
{
    private const int ExtraSteps = 5;

    /// <summary>
    /// The seconds last written to the label. OnFrame compares them with the game's timer and
    /// writes the text only when they differ.
    /// </summary>
    private int _timerDisplay;
    private bool _isTimerRunning;

    public NumberBlockGameController Board { get; private set; } = null!;

    private static NumberBlockGameManager Game => NumberBlockGameManager.Instance;

    private static NumberBlockRandomDataManager RandomMode => NumberBlockRandomDataManager.Instance;

    public static string FormatTime(float seconds) => TimeUtils.GetMSTime(seconds);

    public override void Open(object?[] args)
    {
        // Passes on only the direction, with a default if none was given. The second argument is
        // read below and does not reach the base class.
        base.Open([args.At(0, AninPostionType.RightToCenter)]);
        this.Listen(eEventType.NumberBlockMoveChanged, UpdateMoveDisplay);
        this.Listen(eEventType.NumberBlockStepsRunOut, HandleStepsRunOut);
        if (args.At<bool>(1))
        {
            OnRealStartGameClick();
        }
        else
        {
            ShowPrepareUI();
        }
    }

    public override void Close()
    {
        StopPlay();
        // Lets the next visit show the first guide again, which a mere reset does not.
        _autoHintScheduled = false;
        base.Close();
    }

    /// <summary>Deals the level afresh and starts the clock.</summary>
    public void OnRealStartGameClick()
    {
        // The order matters: the old hint must go before the tiles are dealt, UpdateUI reads the
        // counts that RestartGame has set, and the guide needs the new board.
        StopPlay();
        Game.RestartGame();
        _isTimerRunning = true;
        UpdateUI(isPlaying: true);
        ScheduleFirstGuide();
    }

    public void OnResetClick() => OnRealStartGameClick();

    public void OnRetryClick() => OnResetClick();

    public void OnBackClick() => OpenMenu();

    public void OnBtnSettingClick() => SettingDialog.Show();

    public void OnUndoClick()
    {
        // With no move to take back, the item is not even asked for.
        if (Board.TakesMoves && Board.GetMoveHistoryCount() > 0)
        {
            ItemUse.Try(ItemType.Undo, Board.UndoMove);
        }
    }

    public void OnRefreshClick()
    {
        if (RandomMode.RandomData.RemainingRefreshCount > 0)
        {
            // Counted before the new deal, because UpdateUI then writes the number of refreshes
            // left on the badge.
            RandomMode.UseRefresh();
            RefreshBoard();
        }
        else if (RandomMode.RandomData.HasVideoRefreshAvailable)
        {
            // The board changes only in the callback; closing the dialog without it leaves the
            // play as it was.
            BuyItemDialog.Show(ItemType.Shuffle, OnRefreshesBought);
        }
        else
        {
            Toast("NoRefreshCountToday");
        }
    }

    /// <summary>For developers: lets the tiles move whatever the state of the game.</summary>
    public void OnTestClick() => Board.isStart = true;

    public override UIID WayOut => NumberModes.StartScreen;

    public void DoBack()
    {
        StopPlay();
        GoBack(WayOut);
    }

    // Only the display stands still under the menu; the game's clock runs on.
    protected override void OnMenuOpened() => _isTimerRunning = false;

    /// <summary>
    /// The next frame brings the label up to the game's clock, including the time spent in the
    /// menu.
    /// </summary>
    protected override void OnMenuContinue() => _isTimerRunning = true;

    protected override void OnMenuRetry() => OnResetClick();

    protected override void OnMenuBack() => DoBack();

    protected override void OnGameOverNext()
    {
        // Comes first, as the start deals whatever level the manager holds.
        Game.InitLevel(Game.currentDifficultyId, Game.currentLevelId + 1);
        OnRealStartGameClick();
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (_isTimerRunning && _timerDisplay != Game.GetTimer())
        {
            UpdateTimerDisplay();
        }

        // Read anew in each frame, so moves, undos and resets need not tell the buttons.
        _btnUndo.Interactable = Board.GetMoveHistoryCount() > 0;
        _btnHint.IsArmed = IsHintBusy;
    }

    private static void Toast(string key, params object?[] values) =>
        UIManager.Instance.OpenTip(Localization.GetString(key, values));

    private static void HandleStepsRunOut()
    {
        // The game stays paused while the dialog is open. It ends in PlayOn or in ForceLose.
        Game.Pause();
        if (ItemManager.Instance.HaveItemNum(ItemType.AddSteps) > 0)
        {
            UseItemDialog.Show(ItemType.AddSteps, PlayOn, Game.ForceLose);
        }
        else
        {
            BuyItemDialog.Show(ItemType.AddSteps, SpendAndPlayOn, Game.ForceLose);
        }

        static void SpendAndPlayOn()
        {
            // A bought item is spent at once, since it was bought for this very use.
            ItemUse.Spend(ItemType.AddSteps);
            PlayOn();
        }

        static void PlayOn()
        {
            // Added before Resume, so the game does not go on with no steps left.
            Game.AddExtraSteps(ExtraSteps);
            Game.Resume();
        }
    }

    private void ShowPrepareUI()
    {
        StopPlay();
        Game.RestartScore();
        // Unshuffled and not started, the board shows the goal, and its tiles wait for the start
        // button.
        Board.StartGame(Game.gameSize, isShuffle: false, autoStart: false);
        UpdateUI(isPlaying: false);
    }

    /// <summary>
    /// Also called when nothing has run yet, such as on the first Open, so it must not rely on a
    /// running play.
    /// </summary>
    private void StopPlay()
    {
        _isTimerRunning = false;
        Game.TimerStop();
        StopHints();
    }

    private void OnRefreshesBought()
    {
        // Books the video's refreshes before RefreshBoard, whose redraw shows the count.
        RandomMode.UseVideoRefresh();
        RefreshBoard();
        LogEventManager.Instance.LogEvent(LogEventType.videoRefreshCount, new() { ["uid"] = PlayerInfo.Instance.SdkUid });
    }

    private void RefreshBoard()
    {
        // Draws the ids that InitLevel reads on the next line, so the two cannot change places.
        RandomMode.StartRandomRandom();
        Game.InitLevel(RandomMode.RandomData.difficultyId, RandomMode.RandomData.levelId);
        OnRealStartGameClick();
    }

    private void UpdateUI(bool isPlaying)
    {
        (_playRoot.Active, _prepareRoot.Active) = (isPlaying, !isPlaying);
        var size = $"{Game.gameSize}x{Game.gameSize}";
        // The target is the three-star limit beside the moves. The par it is reckoned from is not named: it comes from the
        // length of the shuffle, and on many boards it is fewer moves than any solution takes.
        _header.ShowTitle(Game.PlayTitle(), isPlaying ? size : $"{size} · {Localization.GetString("Numbers.Goal")}");
        _btnRefresh.Active = NumberModes.IsRandom;
        _refreshesLeft.Text = $"{RandomMode.RandomData.RemainingRefreshCount}";
        UpdateMoveDisplay();
        UpdateTimerDisplay();
        UpdateBestDisplay();
    }

    private void UpdateMoveDisplay() => _moveCount.Value.Text = $"{Game.moves}";

    /// <summary>
    /// Stores the time as it writes it, so OnFrame compares against exactly what is on the label.
    /// </summary>
    private void UpdateTimerDisplay() => _time.Value.Text = FormatTime(_timerDisplay = Game.GetTimer());

    private void UpdateBestDisplay()
    {
        // A par of 20 gives (320 + 9) / 10 = 32 moves. A par of 0 or less counts as unknown and
        // shows a dash.
        _bestMoveCount.Value.Text = Game.currentParSteps > 0 ? $"{StarRule.ThreeStarLimit(Game.currentParSteps)}" : "-";
        _bestTime.Value.Text = Game.bestTime > 0 ? FormatTime(Game.bestTime) : "-";

        // No other mode keeps a best time.
        _bestTime.Active = NumberModes.IsDaily;
    }
}
