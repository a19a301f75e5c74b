namespace Kelvo.Shell;

/// <summary>The one way in which a dialog's button asks for a rewarded video.</summary>
public static class RewardVideo
{
    /// <param name="onFinished">Told whether the reward was earned; never called when there is no video.</param>
    /// <param name="refusalKey">A toast of the dialog's own for when there is none, after the advert manager's.</param>
    /// <param name="onStarting">Runs just before a video that is ready.</param>
    public static void Show(
        Action<bool> onFinished, string? refusalKey = null, VideoAdType type = VideoAdType.RewardCoin, Action? onStarting = null)
    {
        if (AdsManager.Instance.IsRewardVideoReady(type))
        {
            onStarting?.Invoke();
            AdsManager.Instance.ShowRewardVideo(type, onFinished);
        }
        else if (refusalKey is not null)
        {
            UIManager.Instance.OpenTip(Localization.GetString(refusalKey));
        }
    }
}
