/*
 * Decides on opening whether to show its one button, by asking if a RewardCoin video is ready. A
 * finished video closes the popup and, only on success, grants CoinPopup.VideoCoins.
 */
namespace Kelvo.Shell;

/// <summary>Offers coins for a video, but only while there is one to show.</summary>
public sealed class DialogPopup : BaseUI
{
    private Button _freeReviveButton = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        UpdateUI();
    }

    /// <summary>
    /// Nothing here polls, so call this again if readiness may have changed while the popup is
    /// open.
    /// </summary>
    public void UpdateUI() => _freeReviveButton.Active = AdsManager.Instance.IsRewardVideoReady(VideoAdType.RewardCoin);

    protected override Node Layout() =>
        DialogFrame("CoinUI.Title1", onDismiss: Close,
                Body("CoinUI.Offer").Colored(Palette.Muted),
                _freeReviveButton = VideoButton("BuyItem.Video", OnFreeReviveButton))
            .Medallion(new Image(Art("gift_video")));

    private void OnFreeReviveButton()
    {
        Log.Error("OnfreeReviveButton click !!!!!!!!!!");
        RewardVideo.Show(FinishVideo);
    }

    private void FinishVideo(bool success)
    {
        // Closes on failure too.
        Close();
        if (success)
        {
            CoinReward.Grant(CoinPopup.VideoCoins);
        }
    }
}
