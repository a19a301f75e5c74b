/*
 * Shows a run and turns the player's choices into calls on the manager. Open subscribes to the
 * world's events and then starts the run; from there score, bonus and charge arrive as events,
 * while the item timer is read from the controller every late frame. The menu's hooks pause,
 * resume, restart or leave through the manager, which moves the world along.
 */
namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>The screen of a run: score, charge bar, bonus text and item timer over the world.</summary>
public sealed partial class AnimalJumpGameUI : ArcadeScreen
{
    /// <summary>
    /// The tenths of a second last written, so the text is rebuilt only when the visible figure
    /// changes.
    /// </summary>
    private int _shownTenths;

    public bool isPaused => Manager.GameState == AnimalJumpGameState.Paused;

    private static AnimalJumpGameManager Manager => AnimalJumpGameManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        // Listening has to begin before OnStartGame, which already sends the start event and the
        // first score. It also has to follow base.Open, as the scenery is used here.
        this.Listen<int>(eEventType.AnimalJumpScoreChanged, OnScoreChanged);
        this.Listen<AnimalJumpBonusInfo>(eEventType.AnimalJumpBonusText, OnBonus);
        this.Listen<float>(eEventType.AnimalJumpPowerChanged, OnPowerChanged);
        this.Listen(eEventType.AnimalJumpPowerStart, OnPowerStart);
        this.Listen(eEventType.AnimalJumpPowerEnd, OnPowerEnd);
        this.Listen<float>(eEventType.AnimalJumpCameraSpeedChanged, _scenery.ScrollAt);
        this.Listen(eEventType.AnimalJumpGameStart, _scenery.Rewind);
        (_powerBar.Active, _tipObject.Active) = (false, true);
        UpdateTokenDisplay();
        OnStartGame();
    }

    public void OnStartGame()
    {
        // A fade still running would go on changing the alpha set below.
        _bonus.KillTweens();
        _bonus.Alpha = 0;
        Manager.StartGame();
    }

    public void UpdateTokenDisplay() => _tokens.Value.Text = Grouped(AnimalJumpDataManager.Instance.GetRedToken());

    public void OnPauseClick()
    {
        // A run that is about to show its result must not be left before the result is stored.
        if (!isPaused && !Manager.JumpGameController.isDeathScrolling)
        {
            Click();
            OpenMenu();
        }
    }

    /// <summary>
    /// Opens the menu as the pause button does, instead of leaving at once.
    /// </summary>
    public void OnHomeClick() => OnPauseClick();

    public void OnResumeClick() => Manager.Resume();

    public void OnRestartClick()
    {
        // This screen closes first, since Restart opens the game screen again. The StartGame hook,
        // by contrast, begins a new run on the open screen.
        Close();
        Manager.Restart();
    }

    public override UIID WayOut => UIID.AnimalJumpHomeUI;

    protected override void OnMenuOpened() => Manager.Pause();

    protected override void StartGame() => OnStartGame();

    protected override void ResumeGame() => OnResumeClick();

    protected override void LeaveGame()
    {
        Manager.GoHome(AninPostionType.LeftToCenter);
        SlideOut();
    }

    protected override double IdleFor => 0;

    protected override void OnLateFrame()
    {
        var world = Manager.JumpGameController;
        _powerUpSliderObject.Active = world.activeItemRemaining > 0;
        if (!_powerUpSliderObject.Active)
        {
            // Past this point the remaining time is above 0, so the duration it is divided by has
            // been set.
            return;
        }

        _powerUpSlider.Value = world.activeItemRemaining / world.activeItemDurationMax;
        _giantIcon.Active = world.activeItem == AnimalJumpGameController.ActiveItemType.Giant;
        // Relies on there being two timed items; a third would need a test of its own.
        _doubleScoreIcon.Active = !_giantIcon.Active;
        // 4.96 s becomes 50 tenths and shows as "5.0s".
        var tenths = (int)MathF.Round(world.activeItemRemaining * 10);
        if (tenths != _shownTenths)
        {
            (_shownTenths, _powerUpSecondsText.Text) = (tenths, $"{tenths / 10}.{tenths % 10}s");
        }
    }

    private void OnScoreChanged(int score)
    {
        _header.ShowScore(score);
        // The stored best is raised only when the run ends or the app quits, so during a record
        // run the current score stands in for it.
        _header.ShowBest(Math.Max(score, AnimalJumpDataManager.Instance.GetHighScore()));
    }

    private void OnBonus(AnimalJumpBonusInfo info)
    {
        // Ends the fade of the previous bonus, which would otherwise hide the new one early.
        _bonus.KillTweens();
        (_bonusText.Text, _bonus.Alpha) = (info.streak > 1 ? $"+{info.Gain} {info.streak}X" : $"+{info.Gain}", 1);
        _bonusText.Color = info.streak > 0 ? Palette.Red : Palette.Ink;
        _bonus.PopIn();
        _bonus.FadeTo(0, 0.3f).Delayed(0.9f);
    }

    private void OnPowerStart()
    {
        (_tipObject.Active, _powerBar.Active) = (false, true);
        // Empties the bar, which still holds the level of the last charge.
        OnPowerChanged(0);
    }

    private void OnPowerChanged(float progress) =>
        (_powerSlider.Value, _powerSlider.FillColor) = (progress, Color.Lerp(Palette.Yellow, Palette.Red, progress));

    private void OnPowerEnd() => _powerBar.Active = false;
}
