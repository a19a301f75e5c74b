/*
 * Turns one result into the closing view of a play and sends the player's choice back as an event.
 * Open stores the result in Snapshot first, because the view, the rating prompt, sharing and the
 * bonus all read it there. Back, retry and next go through Answer. The video bonus is paid by the
 * dialog itself, in OnVideoFinished, and the visibility of its button marks that it is still to be
 * had.
 */
namespace Kelvo.Shell;

/// <summary>The result of a play in any game, whose <see cref="GameOverData"/> is its argument. It answers by events.</summary>
public sealed partial class GameOverDialog : BaseUI
{
    public const int VideoCoinExtraBonus = 200;
    public const int VideoCoinMaxBonus = 500;
    private const int ScoreWorthRating = 1000;
    private const int LevelsBetweenRatings = 5;

    /// <summary>The result on show.</summary>
    public GameOverData Snapshot { get; private set; } = new();

    public static void Show(GameOverData data) => UIManager.Instance.OpenUI(UIID.GameOverDialog, data);

    public override void Open(object?[] args)
    {
        base.Open(args);
        Snapshot = args.At<GameOverData>(0) ?? new GameOverData();
        // Each opening counts as a play, so a game should open the dialog once per result.
        PlayerInfo.Instance.PlayTimes++;
        UpdateUI();
        AskForRating();
        AdsManager.Instance.ShowInterstitialAd();
    }

    /// <summary>
    /// Matches the credited coins up to 300 and adds 200, so the bonus never exceeds 500: 120 coins
    /// give 320, and 450 give 500.
    /// </summary>
    public int GetVideoBonusCoins() => Math.Min(Snapshot.coins, VideoCoinMaxBonus - VideoCoinExtraBonus) + VideoCoinExtraBonus;

    /// <summary>
    /// Back and retry raise the same events as the menu, so a GameScreen handles both dialogs with
    /// the same methods.
    /// </summary>
    public void OnBackBtnClick()
    {
        if (!IsLeaving)
        {
            Answer(eEventType.MenuDialogBack);
            AdsManager.Instance.HideBanner();
        }
    }

    public void OnRetryClick() => Answer(eEventType.MenuDialogRetry);

    public void OnNextLevelClick() => Answer(eEventType.GameOverDialogNext);

    public void OnShareClick() =>
        GameDataManager.Instance.ShareScore(Snapshot.score, Snapshot.level, Snapshot.gameOverType == GameOverType.Score);

    public void OnVideoCoinClick()
    {
        if (!IsLeaving && _videoCoinButton.Active)
        {
            RewardVideo.Show(OnVideoFinished, type: VideoAdType.DoubleCoins);
        }
    }

    /// <summary>
    /// The IsLeaving check lets only the first press answer. The dialog closes before the event
    /// goes out, so listeners run with it already on its way out.
    /// </summary>
    private void Answer(eEventType answer)
    {
        if (!IsLeaving)
        {
            Close();
            EventCenter.NotifyEvent(answer);
        }
    }

    private void UpdateUI()
    {
        var result = Snapshot;
        var isLevel = result.gameOverType == GameOverType.Level;
        // A loss has one heading; a win is worded by whether the play has a title of its own
        // instead of a level number.
        _card.Heading.Localize(!result.isWin ? "gameover" : result.levelTitle is null ? "levelComplete" : "GameOver.Solved");
        (_reason.Text, _reason.Active) = (result.reason ?? "", !result.isWin && !string.IsNullOrEmpty(result.reason));
        _gameName.Text = GameDataManager.Instance.CurrentGameName();
        ShowStars(result.isWin ? result.stars : 0);

        _levelRoot.Active = isLevel;
        _level.Text = result.levelTitle ?? Localization.GetString("lb_level", result.level);

        // A level's difficulty, or the mode of a game played for a score.
        _difficultyRoot.Active = !string.IsNullOrEmpty(result.difficulty);
        _difficulty.Text = _difficultyRoot.Active ? Localization.GetString(result.difficulty!) : "";

        _score.Active = _bestRoot.Active = result.gameOverType == GameOverType.Score;
        _score.Value.Text = Grouped(result.score);
        _best.Localize("Common.BestScore", Grouped(result.highScore));

        _coins.Active = _videoCoinButton.Active = _bonusTotal.Active = result.coins > 0;
        _coins.Value.Text = $"+{result.coins}";
        _videoCoinNum.Text = $"+{GetVideoBonusCoins()}";

        // The bonus comes on top of the coins above, which the sum says plainly.
        _bonusTotal.Localize("GameOver.BonusTotal", result.coins, GetVideoBonusCoins(), result.coins + GetVideoBonusCoins());
        // Reads the flags set just above, so it has to come after them.
        _figures.Active = _score.Active || _coins.Active;

        // The green button is the way on: to the next level if there is one, else to another try.
        _nextButton.Active = _quietRetryButton.Active = isLevel && result.isWin && result.hasNextLevel;
        _primaryRetryButton.Active = !_nextButton.Active;
        _backButton.Active = !(_homeButton.Active = GameScreen.WayOutIsHome);
        _leaderboardButton.Active = GameDataManager.Instance.ShouldShowLeaderboard();
        _shareButton.Active = ChannelManager.Instance.ShowShare;

        // A win without a new record shows the badge as well; the argument to Show tells the two
        // cases apart.
        _highScoreTip.Active = result.isNewHighScore || result.isWin;
        _highScoreTip.Show(result.isNewHighScore);
        if (_highScoreTip.Active)
        {
            AudioManager.Instance.PlayAudio("win");
        }
    }

    private void ShowStars(int stars)
    {
        _stars.Active = stars > 0;
        _card.Body.Padding = _card.Body.Padding with { Top = stars > 0 ? TopUnderStars : TopWithoutStars };
        _stars.Play(stars);
    }

    private void AskForRating()
    {
        var rating = RateDataManager.Instance;
        if (!rating.CanShowRate)
        {
            return;
        }

        // The score must exceed 1000, and a record is tried before the level rule. Otherwise a win
        // asks at every fifth level: 10 does, 11 does not.
        if (Snapshot is { isNewHighScore: true, score: > ScoreWorthRating })
        {
            rating.OpenRateDialog(RateType.Highscore);
        }
        else if (Snapshot.isWin && Snapshot.level % LevelsBetweenRatings == 0)
        {
            rating.OpenRateDialog(RateType.Level);
        }
    }

    private void OnVideoFinished(bool success)
    {
        if (success && _videoCoinButton.Active)
        {
            // Hiding the button before paying makes the check above fail for a second callback, so
            // the bonus is paid once.
            _videoCoinButton.Active = _bonusTotal.Active = false;
            PlayerInfo.Instance.Coin += GetVideoBonusCoins();
            // Snapshot.coins is left unchanged, so both calls give the same bonus: 120 coins
            // become +440.
            _coins.Value.Text = $"+{Snapshot.coins + GetVideoBonusCoins()}";
            _coins.Value.ZoomsFromRest = true;
            _coins.Value.Scaled(1).ScaleTo(1.3f, 0.2f).PingPong(2).Unscaled();
        }
    }
}
