namespace Kelvo.Shell;

/// <summary>Opens the store's leaderboard on TAPTAP, and the current game's server rank list elsewhere.</summary>
public sealed class LeaderBoardButton : RewardMarkButton
{
    public void OnLeaderBoardButtonPressed()
    {
        Log.Info("OnHomeButtonPressed~~~~~~~~~~~~~~~~~~~");
        if (ChannelManager.Instance.Channel == ChannelType.TAPTAP)
        {
            KelvoSdkManager.Instance.OpenLeaderBoard(AppSettings.Current.StoreLeaderboardId);
        }
        else
        {
            UIManager.Instance.OpenUI(UIID.RankDialog, GameDataManager.Instance.CurrentGameId);
        }
    }

    public void GetReward() => rewardObj.Active = false;

    protected override void OnEnabled() => rewardObj.Active = false;

    protected override void OnPressed() => OnLeaderBoardButtonPressed();
}

/// <summary>Opens the platform's leaderboards, signing in first. It carries a mark until the first visit.</summary>
public class ConnectGameCenterButton : RewardMarkButton
{
    private static bool IsFirstVisit => PlayerInfo.Instance.ShowLeaderBoardTimes == 0;

    public void OnLeaderBoardButtonPressed()
    {
        LogPress();
        if (IsFirstVisit)
        {
            SocialManager.Instance.AfterSignIn(GetReward);
        }
        else
        {
            rewardObj.Active = false;
        }

        SocialManager.Instance.ShowLeaderboardsUI();
    }

    public virtual void GetReward()
    {
        rewardObj.Active = false;
        PlayerInfo.Instance.ShowLeaderBoardTimes = 1;
        SocialManager.Instance.AuthenticateEvent -= GetReward;
    }

    protected virtual void LogPress() => Log.Info("OnHomeButtonPressed~~~~~~~~~~~~~~~~~~~");

    protected override void OnEnabled() => rewardObj.Active = IsFirstVisit;

    protected override void OnPressed() => OnLeaderBoardButtonPressed();
}

/// <summary>Opens the platform's leaderboards too; the first visit is not announced, but pays coins.</summary>
public sealed class GoogleLeaderBoardButton : ConnectGameCenterButton
{
    private const int FirstVisitCoins = 200;

    public override void GetReward()
    {
        base.GetReward();
        CoinReward.Grant(FirstVisitCoins);
    }

    protected override void LogPress() => EngineLog.Error("OnLeaderBoardButtonPressed~~~~~~~~~~~~~~~~~~~");

    protected override void OnEnabled() => rewardObj.Active = false;
}
