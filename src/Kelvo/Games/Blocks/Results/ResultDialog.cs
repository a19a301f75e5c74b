using Kelvo.Shell;

namespace Kelvo.Games.Blocks;

/// <summary>A block game's own result: score, best and coins, with a few more coins for a video.</summary>
public abstract class ResultDialog : BaseUI
{
    private const int VideoCoins = 20;
    private const float NewRecordDelay = 0.6f;

    private Node _highScoreTip = null!;
    private Stat _score = null!;
    private Stat _coins = null!;
    private Label _best = null!;
    private Button _doubleCoinsButton = null!;

    /// <summary>The line under the title: why the game ended, or where.</summary>
    protected Label Subtitle { get; private set; } = null!;

    public static int GetCoin() => VideoCoins;

    /// <summary>An advert that is watched in place of the video pays the same.</summary>
    public static void FinishRewardInterstitialAd(bool success) => FinishVideo(success);

    /// <summary>Only clicks: a result is left by going home or by trying again.</summary>
    public static void OnCloseButtonPressed()
    {
        if (InputManager.instance.canInput())
        {
            AudioManager.Instance.PlayAudio(AudioManager.ClickSound);
        }
    }

    public override void Open(object?[] args)
    {
        base.Open(args);
        PlayerInfo.Instance.PlayTimes++;
        _doubleCoinsButton.Active = AdsManager.Instance.IsRewardVideoReady(VideoAdType.DoubleCoins);
    }

    public override void Close()
    {
        PlayerInfo.Instance.PickupCoin = 0;
        base.Close();
    }

    /// <summary>A new best is celebrated; any other result is followed by an advert.</summary>
    protected void Announce(bool isNewBest, float advertDelay)
    {
        _highScoreTip.Active = isNewBest;
        if (isNewBest)
        {
            After(NewRecordDelay, () => AudioManager.Instance.PlayAudio("newrecord"));
        }
        else
        {
            After(advertDelay, AdsManager.Instance.ShowInterstitialAd);
        }
    }

    protected void ShowScore(int score, int best)
    {
        (_score.Value.Text, _coins.Value.Text) = (Grouped(score), Grouped(PlayerInfo.Instance.PickupCoin));
        _best.Localize("Common.BestScore", Grouped(best));
    }

    /// <summary>The template, with any more buttons for its last row.</summary>
    protected Node ResultLayout(Action onHome, Action onRetry, params ReadOnlySpan<Node?> extras) =>
        DialogFrame("gameover", onDismiss: null,
            Subtitle = Caption(),
            _highScoreTip = Cluster(Picture("badge_best", 56), Heading("Common.NewBest").Colored(Palette.Orange.Lip())),
            Well(
                Row(_score = new Stat("Common.Score"), _coins = new Stat("Common.Coins", "item_coin")),
                Cluster(Picture("star_on", 42), _best = Caption())).Spaced(8),
            _doubleCoinsButton = VideoButton("GameOver.Bonus", OnDoubleCoinsButtonPressed)
                .With(PriceTag(new Image(Art("item_coin")), Figure(TextStyles.Button, $"+{GetCoin()}"))),
            PrimaryButton("Common.Retry", onRetry),
            Row(
                    QuietButton("Common.Home", onHome).OnEscape(),
                    SquareButton("rank", "Common.Leaderboard", null).With(new LeaderBoardButton())
                        .Shown(ChannelManager.Instance.ShowLeadboard),
                    SquareButton("share", "Common.Share", OnShareButtonPressed)
                        .Shown(ChannelManager.Instance.ShowShare))
                .With(extras).Spaced(20));

    protected virtual void OnShareButtonPressed() => NativeShareScript.Instance.ShareBtnPress();

    private static void FinishVideo(bool success)
    {
        if (success)
        {
            CoinReward.Grant(GetCoin());
        }
    }

    private void OnDoubleCoinsButtonPressed()
    {
        _doubleCoinsButton.Active = false;
        RewardVideo.Show(FinishVideo, type: VideoAdType.DoubleCoins);
    }
}
