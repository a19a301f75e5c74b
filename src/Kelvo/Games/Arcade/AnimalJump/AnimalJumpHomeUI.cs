/*
 * Lets the player browse the animals, unlock one and start a run with it. Open fills in the saved
 * figures and shows the saved animal; the arrows, and a finished unlock, go through ShowAnimal
 * too, which sets currentPlayerIndex and redraws all that depends on it. Browsing alone saves
 * nothing: the choice is stored on starting a run or on unlocking.
 */
namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>Where an animal is chosen, or unlocked with a video, before a run.</summary>
public sealed partial class AnimalJumpHomeUI : BaseUI
{
    public const float lockedAlpha = 0.4f;

    public static int playerCount => Animal.All.Count;

    public int currentPlayerIndex { get; private set; }

    private static AnimalJumpDataManager Records => AnimalJumpDataManager.Instance;

    private bool IsUnlocked => Records.IsPlayerUnlocked(currentPlayerIndex);

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        CameraController.Instance.SetCameraData(CameraDataType.AnimalJump);
        _highScore.Value.Localize("Common.BestScore", Grouped(Records.GetHighScore()));
        _tokens.Value.Text = Grouped(Records.GetRedToken());
        ShowAnimal(Records.GetCurrentPlayer());
        AudioManager.Instance.PlayMusic("bg6", volume: 0.8f);
    }

    public void OnButtonNextClick() => ShowAnimal((currentPlayerIndex + 1) % playerCount);

    /// <summary>
    /// Adding playerCount first keeps the remainder from going negative: with 4 animals, index 0
    /// gives (0 + 4 - 1) % 4 = 3.
    /// </summary>
    public void OnButtonPrevClick() => ShowAnimal((currentPlayerIndex + playerCount - 1) % playerCount);

    public void OnTokenIconClick()
    {
        if (IsUnlocked)
        {
            return;
        }

        if (!AdsManager.Instance.IsRewardVideoReady(VideoAdType.RewardCoin))
        {
            Toast("noAd");
            return;
        }

        // Copied so that the callback unlocks the animal for which the dialog was opened, even if
        // currentPlayerIndex has changed by then.
        var index = currentPlayerIndex;
        UIManager.Instance.OpenUI(
            UIID.UnLockDialog,
            AninPostionType.LeftToCenter,
            Localization.GetString("AnimalJump.UnlockTitle"),
            Localization.GetString("AnimalJump.UnlockDesc"),
            "",
            () => Unlock(index));
    }

    public void OnStartGameClick()
    {
        if (IsUnlocked)
        {
            Records.SetCurrentPlayer(currentPlayerIndex);
            GoForward(UIID.AnimalJumpGameUI);
        }
        else
        {
            _figure.Pulse(1.06f);
            Toast("AnimalJump.NotUnlocked");
        }
    }

    public void OnHomeClick()
    {
        AnimalJumpGameManager.Instance.JumpGameController.CleanupGameObjects();
        GoBack(UIID.HomeUI);
    }

    private static void Toast(string key) => UIManager.Instance.OpenTip(Localization.GetString(key));

    private void Unlock(int index)
    {
        // Must precede ShowAnimal, which reads the unlocked state to set the opacity and hide the
        // video button.
        Records.UnlockPlayer(index);
        Records.SetCurrentPlayer(index);
        ShowAnimal(index);
        Toast("AnimalJump.UnlockSuccess");
    }

    private void ShowAnimal(int index)
    {
        // Set before anything else, because IsUnlocked looks up this index.
        currentPlayerIndex = index;
        (_figure.Animal, _figure.Alpha) = (Animal.All[index], IsUnlocked ? 1 : lockedAlpha);

        // Setting the pose afresh makes each animal arrive with a wobble.
        _figure.Pose = AnimalPose.Idle;
        // The figure restarts its pose clock only when the pose changes, so Landed straight after
        // Landed would keep the old time.
        _figure.Pose = AnimalPose.Landed;
        _name.Localize(Animal.All[index].NameKey);
        _tokenIcon.Active = !IsUnlocked;
        for (var i = 0; i < playerCount; i++)
        {
            _dots[i].Color = i == index ? Palette.Blue : Palette.Empty;
        }
    }
}
