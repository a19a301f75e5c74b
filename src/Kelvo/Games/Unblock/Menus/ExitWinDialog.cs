using Kelvo.Shell;

namespace Kelvo.Games.Unblock;

/// <summary>What the results of both exit puzzles and of the daily challenge have in common.</summary>
public abstract class ExitWinDialog : BaseUI
{
    private Button _next = null!;
    private Button _primaryRetry = null!;
    private Button _quietRetry = null!;
    private Button _leaderboard = null!;
    private Button _share = null!;

    protected abstract string LeaderBoardId { get; }

    protected Label Subtitle { get; } = Caption().OneLine();

    protected PraiseBadge Praise { get; } = new();

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        _leaderboard.Active = ChannelManager.Instance.ShowLeadboard;
        _share.Active = ChannelManager.Instance.ShowShare;
        AdsManager.Instance.CurrentInterstailAdPlayCount++;
        PlayerInfo.Instance.PlayTimes++;
        AudioManager.Instance.PlayAudio("win");
    }

    public abstract void OnRetryEventHandler();

    public abstract void OnShareHandler();

    public void OnLeaderBoardHandler() => KelvoSdkManager.Instance.OpenLeaderBoard(LeaderBoardId);

    public void OnBackHandler()
    {
        if (!IsLeaving)
        {
            Close();
            LeaveGameScreen();
        }
    }

    /// <summary>Exactly one thing follows a win: its new seals, else the rating prompt, else an advert.</summary>
    protected static void FollowUp(GameMode sealMode, RateType rateType, bool isWorthRating)
    {
        if (Seals.Award(sealMode))
        {
            return;
        }

        if (isWorthRating && RateDataManager.Instance.CanShowRate)
        {
            RateDataManager.Instance.OpenRateDialog(rateType);
        }
        else
        {
            AdsManager.Instance.ShowInterstitialAd();
        }
    }

    protected static Stack BestLine(Label words) => Cluster(Picture("star_on", 42), words);

    protected abstract void LeaveGameScreen();

    /// <summary>The green button is the way on: to the next level if there is one, else to another try.</summary>
    protected void OfferNext(bool hasNext) =>
        (_next.Active, _quietRetry.Active, _primaryRetry.Active) = (hasNext, hasNext, !hasNext);

    /// <summary>Slides out, and then has the game screen start. A second press meanwhile does nothing.</summary>
    protected void CloseAndRaise(eEventType start, Action? prepare = null)
    {
        if (!IsLeaving)
        {
            prepare?.Invoke();
            SlideOut(() => EventCenter.NotifyEvent(start));
        }
    }

    protected DialogCard WinFrame(Node crown, Action? onNext, params ReadOnlySpan<Node?> figures)
    {
        var buttons = Column(
            _next = PrimaryButton("Common.NextLevel", onNext),
            _primaryRetry = PrimaryButton("Common.Retry", OnRetryEventHandler),
            Row(
                QuietButton("Common.Back", OnBackHandler).OnEscape(),
                _quietRetry = QuietButton("Common.Retry", OnRetryEventHandler),
                _leaderboard = SquareButton("rank", "Common.Leaderboard", OnLeaderBoardHandler),
                _share = SquareButton("share", "Common.Share", OnShareHandler)).Spaced(20));
        var card = DialogFrame("levelComplete", onDismiss: null,
            Subtitle,
            Praise,
            Column(Well(figures).Spaced(8)).Padded(new Insets(0, 20, 0, 0)),
            buttons.Padded(new Insets(0, 30, 0, 0)));
        card.Body.Gap = 14;
        return card.Crowned(crown, FlyingStars.StarSize);
    }
}
