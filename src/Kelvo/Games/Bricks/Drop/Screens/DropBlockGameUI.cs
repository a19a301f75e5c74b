using Kelvo.Shell;

namespace Kelvo.Games.Bricks.Drop;

/// <summary>The drop-brick game's screen. Each opening starts a game in the mode that the screen before it has saved.</summary>
public sealed partial class DropBlockGameUI : GameScreen, IDropBlockScreen
{
    private readonly DropBlockGameManager _game = DropBlockGameManager.Instance;
    private DropBlockContinueDialog? _continueDialog;
    private int _secondsShown;

    /// <summary>In any order: the side to come in from, and <c>true</c> for no slide at all.</summary>
    public override void Open(object?[] args)
    {
        var side = args.OfType<AninPostionType>().FirstOrDefault(AninPostionType.RightToCenter);
        base.Open(args.Contains(true) ? [] : [side]);
        AudioManager.Instance.PlayMusic("bg2");
        _game.Init(this);
        _game.Replay();
    }

    public void OnPauseClick() => SetState(GAMESTATE.PAUSED);

    public void OnResumeClick() => SetState(GAMESTATE.PLAYING);

    public void OnHomeBtnClick() => OpenMenu();

    public void OnBackBtnClick() => OpenMenu();

    /// <summary>Opens the menu without changing the game's state.</summary>
    public void OnMenuClick() => MenuDialog.Show();

    public void OnReplayClick() => _game.Replay();

    public void OnNextClick()
    {
        AdvanceToNextLevel();
        _game.Replay();
    }

    /// <summary>Only clicks, as do the rating and settings handlers: the shared menu has taken their place.</summary>
    public void OnFacebookClick() => Click();

    public void OnRateBtnClick() => Click();

    public void OnSettingsBtnClick() => Click();

    public void DoBack() => GoHome();

    public void UpdateScoreUI()
    {
        _header.ShowScore(_game.totalScore);
        // The best is the endless game's: a level has stars, not a best score, so it shows none.
        if (_game.IsClassic)
        {
            _header.ShowBest(Math.Max(DropBlockDataManager.Instance.GetHighScore(), _game.totalScore));
        }
        else
        {
            _header.HideBest();
        }
        _level.Heading.Localize(_game.IsClassic ? "DropBlock.Speed" : "Common.Level");
        _level.Value.Text = _game.IsClassic ? $"{_game.currDiff}" : $"{_game.currWorld}-{_game.currLevel}";
        _progressBar.Shown(_game.IsClassic).Value = (float)_game.goal / _game.levelGoal;
        _lines.Shown(_game.IsClassic).Value.Text = Grouped(_game.clearedLine);
        _timer.Active = _divider.Active = !_game.IsClassic;
        _goalCaption.Localize(_game.IsClassic ? "DropBlock.ClassicGoal" : "DropBlock.Goal");
        ShowTime();
    }

    public void UpdatePanels()
    {
        _overUI.Active = false;
        _pauseUI.Active = _controls.Grey = _game.IsPaused();
        _hold.Pointer.Enabled = !_game.IsPaused();
        // Each button, so that the white arrows fade as the coloured ones grey.
        foreach (var control in _controls.Children)
        {
            control.Interactable = !_game.IsPaused();
        }
    }

    public void ShowDestroyEffect(Vector2Int cell, int brickType) => _well.Break(cell, brickType);

    public void ShowScoreTip(Vector2Int cell, int score) =>
        TipsManager.Instance.ShowScore(Scene.ScreenToUi(_well.ToScreen(_well.RectOf(cell).Center)), score);

    public void ShowReviveDialog() => ReviveDialog.Show(Localization.GetString("ReviveDesc"), OnReviveSuccess, OnReviveFailed);

    public void ShowContinueDialog()
    {
        _continueDialog ??= PanelCatalog.Build(new DropBlockContinueDialog
        {
            onYesClick = () => _game.OnContinueAnswer(true),
            onNoClick = () => _game.OnContinueAnswer(false),
        });
        _continueDialog.Open([]);
    }

    protected override void OnMenuOpened() => _game.gameState = _game.IsPlaying() ? GAMESTATE.PAUSED : _game.gameState;

    protected override void OnMenuBack() => DoBack();

    protected override void OnMenuContinue() => OnResumeClick();

    protected override void OnMenuRetry() => OnReplayClick();

    protected override void OnGameOverNext() => OnNextClick();

    protected override double IdleFor => 0;

    // Input is closed under every dialog, the coin offer included, and the game stands still with it.
    protected override void OnFixedStep()
    {
        if (Input.IsOpen)
        {
            _game.FixedTick();
        }
    }

    protected override void OnFrame()
    {
        ReadKeys();
        if (Input.IsOpen)
        {
            _game.Advance(Time.Delta);
        }

        if (!_game.IsClassic && (int)MathF.Ceiling(_game.remainTime) != _secondsShown)
        {
            ShowTime();
        }

        _holdPreview.Grey = _game.IsPaused() || (!_game.holdable && _game.CurrentBrick is { movable: true });
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && Input.IsOpen)
        {
            ReleaseControls();
            OnPauseClick();
        }
    }

    private static void Click() => AudioManager.Instance.PlayAudio(AudioManager.ClickSound);

    private void OnReviveSuccess() => _game.Revive();

    private void OnReviveFailed() => _game.ShowEndGame(_game.IsClassic, complete: false, "DropBlock.LostStack");

    private void SetState(GAMESTATE state)
    {
        if (_game.gameState != GAMESTATE.ENDGAME)
        {
            _game.gameState = state;
            UpdatePanels();
        }
    }

    private void AdvanceToNextLevel()
    {
        if (_game.NextLevel is var (world, level))
        {
            var progress = DropBlockDataManager.Instance.levelData;
            progress.currentWorld = world;
            progress.SetCurrentLevel(world, level);
        }
    }

    private void ShowTime()
    {
        _secondsShown = (int)MathF.Ceiling(_game.remainTime);
        _timer.Value.Text = DropBlockOverUI.Clock(_secondsShown);
        _timer.Value.Color = _game.WarningTime ? Palette.Red : Palette.Ink;
    }
}
