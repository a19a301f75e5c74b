/*
 * A press shows the rewarded video if one is ready and otherwise only logs a toast text. Coins are
 * credited in OnVideoEnded, and only when it is told that the reward was earned.
 */
namespace Kelvo.Shell;

/// <summary>Trades a rewarded video for a few coins.</summary>
public sealed class RewardedVideoButton : ServiceButton
{
    private const int Coins = 20;

    protected override void OnCreated()
    {
        base.OnCreated();
        // OnPressed plays the press sound itself, in both branches.
        Button.Silent();
    }

    protected override void OnPressed()
    {
        if (AdsManager.Instance.IsRewardVideoReady(VideoAdType.RewardCoin))
        {
            AdsManager.Instance.ShowRewardVideo(VideoAdType.RewardCoin, OnVideoEnded);
        }
        else
        {
            EngineLog.Info("Toast: " + Localization.GetString("CoinUI.Tip2"));
        }

        Sound.instance.PlayButton();
    }

    private static void OnVideoEnded(bool rewarded)
    {
        if (rewarded)
        {
            PlayerInfo.Instance.Coin += Coins;
            EngineLog.Info("Toast: " + Localization.GetString("Tip.CoinReward", Coins));
        }
    }
}
