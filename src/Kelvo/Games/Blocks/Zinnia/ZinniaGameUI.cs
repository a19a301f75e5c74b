/*
 * Turns input into calls on ZinniaGameManager and hands the answers to the shows. The rules settle
 * each move at once, so CanInTouch holds input back until the animation has caught up. Changing a
 * colour takes three steps: the button arms the mode, a tap picks the flower, and the panel's
 * choice spends the item and changes the board. OnFrame brings the toggle and the highlight in
 * line with the rules.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>Zinnia's screen: taps, items and the menu go to the rules, and the board acts out what they answer.</summary>
public sealed partial class ZinniaGameUI : GameScreen
{
    private const string Theme = "bg3";
    private const float TutorialDelay = 4;

    /// <summary>
    /// Set when a flower is picked for a new colour, and read once the panel returns the colour.
    /// </summary>
    private Vector2Int _selectStar;
    private bool _playMusic = true;

    /// <summary>Taps and items are taken only while the flowers on show are the rules' board.</summary>
    public bool CanInTouch => Manager.IsPlaying && _show?.IsRunning != true;

    private static ZinniaGameManager Manager => ZinniaGameManager.Instance;

    private static ZinniaDataManager Data => ZinniaDataManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open([args.At(0, AninPostionType.RightToCenter)]);
        ApplySound();
        PlayerData.GameMode = GameMode.zinnia;
        // The board reaches this screen only through BoardStarted, so OnActivate must have
        // subscribed by now.
        Manager.StarGame();
        _tutorial.Active = false;
        After(TutorialDelay, _tutorial.CheckStep);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        Manager.BoardStarted += OnBoardStarted;
        this.Listen<int, int>(eEventType.EnableColorStarPlane, OnEnableColorStarPlane);
    }

    public override void OnDeactivate()
    {
        // The rules are reached through the runtime, not owned by this screen, and would go on
        // calling it.
        Manager.BoardStarted -= OnBoardStarted;
        base.OnDeactivate();
    }

    protected override void OnMenuOpened() => Manager.PauseGame();

    protected override void OnMenuContinue() => Manager.ResumeGame();

    protected override void OnMenuRetry()
    {
        // Only clears the run; StarGame then deals the board and raises BoardStarted.
        Manager.Restart();
        Manager.StarGame();
    }

    protected override void OnMenuBack()
    {
        // An unfinished run is left as stored, to be continued on the next visit.
        if (Manager.IsGameOver)
        {
            Manager.Restart();
        }

        // The sound button silences this game only.
        AudioManager.Instance.PlayMusic(Theme);
        GoHome();
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        // Set silently, since Changed would call ClickModeClicked and clear the selection in every
        // frame.
        _clickMode.SetSilently(Manager.clickMode == ZinniaGameManager.emClickMode.oneClick);
        if (_show?.IsRunning != true && !ReferenceEquals(_shownSelection, Manager.selectedList))
        {
            ShowSelection();
        }
    }

    private void OnStarTapped(Vector2Int cell)
    {
        if (!CanInTouch || _colorPanel.Active)
        {
            return;
        }

        if (_changeColorButton.IsArmed)
        {
            EngineLog.Error($"Choosing a colour for the flower at {cell.X}x{cell.Y}");
            // Row first, then column: the flower at X 3, Y 7 is sent as 7, 3, and
            // OnEnableColorStarPlane turns it round again.
            EventCenter<int, int>.NotifyEvent(eEventType.EnableColorStarPlane, cell.Y, cell.X);
        }
        else if (Manager.Select(cell))
        {
            // The order of the arguments matters: the group must be gone before GameEnd looks for
            // remaining ones, or the end would wait for another tap.
            Act(ShowMove(cell, Manager.DeleteSelectedList(), Manager.GameEnd()));
        }
    }

    private void OnClickChangeColorBtn()
    {
        // An armed button can always be switched off, at no cost, because the item is spent only
        // in SelectColorStar.
        if (_changeColorButton.IsArmed || (CanInTouch && ItemUse.HasOrOffer(ItemType.ChangColor, ToggleSelectColorMode)))
        {
            ToggleSelectColorMode();
        }
    }

    private void ToggleSelectColorMode()
    {
        if (_changeColorButton.IsArmed)
        {
            LeaveColorMode();
            return;
        }

        _changeColorButton.IsArmed = true;
        // A group waiting for its second tap would otherwise stay selected while a flower is being
        // picked.
        Manager.ResetSelectList();
        ShowTip(Localization.GetString("Zinnia.ColorTip"));
    }

    private void LeaveColorMode()
    {
        _changeColorButton.IsArmed = _colorPanel.Active = _tip.Active = false;
        Board.Highlight([]);
    }

    private void OnEnableColorStarPlane(int row, int column)
    {
        _selectStar = new Vector2Int(column, row);
        Board.Highlight([_selectStar]);
        _colorPanel.SetItemPlanPos(StarBoardView.GetPosition(_selectStar));
    }

    private void SelectColorStar(int color)
    {
        LeaveColorMode();
        // The board changes only if the item could be spent. The new colour may break up the last
        // group, hence the check at the end.
        if (ItemUse.Spend(ItemType.ChangColor))
        {
            Manager.ChangeStarColor(_selectStar, color);
            Board.Replant(Manager.Board, _selectStar);
            PlaySound("pop");
            TellIfEnded();
        }
    }

    private void StarOderOnClick()
    {
        // Spend comes last, so no item is lost while a show is running.
        if (CanInTouch && ItemUse.HasOrOffer(ItemType.Shuffle) && ItemUse.Spend(ItemType.Shuffle))
        {
            LeaveColorMode();
            // The rules shuffle and store the board while this argument is evaluated; the routine
            // then only acts out the moves.
            Act(StartChangeOrderStarsMatrix(Manager.ChangeOrderStarsMatrix()));
        }
    }

    private static void MoreGame() => Links.Open(ChannelManager.Instance.MoreGames);

    private void SoundButtonClicked()
    {
        _playMusic = !_playMusic;
        ApplySound();
    }

    private void ApplySound()
    {
        _soundIcon.Sprite = Art(_playMusic ? "icon_sound" : "icon_sound_off");
        if (_playMusic)
        {
            AudioManager.Instance.PlayMusic(Theme);
        }
        else
        {
            AudioManager.Instance.StopMusic();
        }
    }

    private void PlaySound(string clip, float volume = 1)
    {
        // The same switch governs music and effects, so a muted game skips both.
        if (_playMusic)
        {
            AudioManager.Instance.PlayAudio(clip, volume: volume);
        }
    }
}
