/*
 * Lets the player sign in once CanSign allows it, paying with a reward video or one gem. Layout
 * creates the label and the buttons, so it has to run before Open, which picks the buttons to show
 * and writes the total of sign-ins. Both ways of paying end in RewardVideoCallback, which does the
 * sign-in, tells the player, logs the event and closes the dialog.
 */
namespace Kelvo.Shell;

/// <summary>The daily sign-in, for a video or a gem. It is offered after an interstitial advert.</summary>
public sealed class SignedDialog : BaseUI
{
    private Label _signedNumText = null!;
    private Button _videoBtn = null!;
    private Button _gemBtn = null!;
    private Button _getedBtn = null!;

    /// <summary>An offer of the day, not of a play: over a result it would hide what the player has just done.</summary>
    public override UIID? Belongs => UIID.HomeUI;

    /// <summary>
    /// Decides both whether the gem button shows and whether its press counts, so the two cannot
    /// follow different rules.
    /// </summary>
    private static bool CanPayWithGem => SignedDataManager.Instance.CanSign && PlayerInfo.Instance.Gem > 0;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        var signs = SignedDataManager.Instance;
        // With CanSign true and no gems, the video button stands alone; with a gem, both offers
        // show. With CanSign false, the button that just dismisses replaces them.
        _videoBtn.Active = signs.CanSign;
        _gemBtn.Active = CanPayWithGem;
        _getedBtn.Active = !signs.CanSign;
        _signedNumText.Localize("SignedTotalDesc", signs.signedData.totalSignCount);
    }

    public void btnVideoOnclick()
    {
        if (AdsManager.Instance.IsRewardVideoReady(VideoAdType.RewardCoin))
        {
            AdsManager.Instance.ShowRewardVideo(VideoAdType.RewardCoin, RewardVideoCallback);
        }
        else
        {
            UIManager.Instance.OpenTip(Localization.GetString("noAd"));
        }
    }

    public void btnGemOnclick()
    {
        if (CanPayWithGem)
        {
            // The gem is taken first, then the payment follows the same path as a video watched to
            // success.
            PlayerInfo.Instance.Gem--;
            RewardVideoCallback(true);
        }
    }

    public void btnNoOnclick() => SlideOut();

    protected override Node Layout() =>
        DialogFrame("Signed.Title", onDismiss: btnNoOnclick,
            Well(
                Picture("gift_chest", 240),
                Cluster(Icon("calendar", 48, Palette.Blue), _signedNumText = Figure(TextStyles.Heavy(44)))).Spaced(14),
            Body("Signed.Desc").Colored(Palette.Muted),
            _videoBtn = VideoButton("Signed.Video", btnVideoOnclick),
            _gemBtn = QuietButton("Signed.Gem", btnGemOnclick).With(Picture("item_gem", 60)),
            _getedBtn = PrimaryButton("Signed.Done", btnNoOnclick, "check"));

    /// <summary>
    /// Common end of both payments. A failed video returns before the grant and before Close, so
    /// the dialog stays open and the player can try again.
    /// </summary>
    private void RewardVideoCallback(bool isSuccess)
    {
        if (!isSuccess)
        {
            Log.Info($"SignedDialog RewardVideoCallback isSuccess:{isSuccess}");
            return;
        }

        SignedDataManager.Instance.DoSignAndGrant();
        UIManager.Instance.OpenTip(Localization.GetString("SignedSuccessDesc"));
        LogEventManager.Instance.LogEvent(LogEventType.videoSigned, new() { ["uid"] = PlayerInfo.Instance.SdkUid });
        Close();
    }
}
