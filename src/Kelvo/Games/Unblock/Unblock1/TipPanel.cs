/*
 * Spends the hints in tipRemain, which take the first obstacle off the board, and slides a card in
 * when none are left. Toggle moves the card both ways: it refuses further toggles and locks the
 * board until the slide ends, then settles isShowed, _canShow and isLock together. OnFrame works
 * out the dimming from where the card is, so it follows the slide by itself.
 */
namespace Kelvo.Games.Unblock.Unblock1;

/// <summary>
/// A card that a screen of the first exit puzzle can carry. While free hints last, each removes a block; after that the
/// card slides in over the locked board and offers a video.
/// </summary>
public sealed class TipPanel : Box
{
    private const string TipRemainKey = "tipRemain";
    private const int FramesBetweenRefreshes = 21;
    private const float SlideSeconds = 0.2f;

    private readonly Node _bg;
    private readonly Label _noTip = Body();
    private readonly Label _noAd = Caption("noAd").Hidden();
    private bool _canShow = true;

    public TipPanel()
    {
        _bg = Card(Heading("noTip"), _noTip, _noAd, Row(QuietButton("btnno", noHandler), VideoButton("btnyes", yesHandler)));
        this.Stretch().With(_bg.Wide(Metrics.DialogWidth).At(Scene.Width, 0).Hidden());
    }

    /// <summary>
    /// Changes when a slide ends, not when it starts, so yesHandler and buyNow do nothing while the
    /// card is still coming in.
    /// </summary>
    public bool isShowed { get; private set; }

    private static Block1GameManager Game => Block1GameManager.Instance;

    public void showTipPanel()
    {
        if (Game.tipRemain > 0)
        {
            UseHint();
        }
        else if (!Game.isLock)
        {
            Toggle();
        }
    }

    public void yesHandler()
    {
        if (!isShowed)
        {
            return;
        }

        // Hints may have arrived while the card was up. In that case the card leaves and one is
        // spent at once, without a video.
        if (Game.tipRemain > 0)
        {
            Toggle();
            UseHint();
        }
        else if (AdsManager.Instance.IsRewardVideoReady(VideoAdType.RewardCoin))
        {
            Toggle();
            AdsManager.Instance.ShowRewardVideo(VideoAdType.RewardCoin, LogFailure);
        }
        else
        {
            _noAd.Active = true;
        }
    }

    public void noHandler() => Toggle();

    /// <summary>Makes way for a store, and leaves the board locked for it.</summary>
    public void buyNow()
    {
        if (isShowed)
        {
            Toggle(staysLocked: true);
        }
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        // With the card at Scene.Width the factor is 0 and the dimming is invisible; with the card
        // at 0 it is the full strength of Palette.Dim.
        Color = Palette.Dim.WithAlpha(Palette.Dim.A * (1 - _bg.X / Scene.Width));
        if (_bg.Active && Time.Frame % FramesBetweenRefreshes == 0)
        {
            ShowHintsLeft();
        }
    }

    private static void UseHint()
    {
        Preferences.Plain.SetInt(TipRemainKey, --Game.tipRemain);
        Game.Blockout.TakeFirstObstacle()?.PopOut();
    }

    private static void LogFailure(bool isSuccess)
    {
        if (!isSuccess)
        {
            Log.Info($"isSuccess：{isSuccess}");
        }
    }

    private void ShowHintsLeft() =>
        _noTip.Text =
            Game.tipRemain > 0 ? Localization.GetString("tipRemain") + Game.tipRemain : Localization.GetString("noTipSub");

    private void Toggle(bool staysLocked = false)
    {
        _noAd.Active = false;
        if (!_canShow)
        {
            return;
        }

        var shows = !isShowed;
        (_canShow, _bg.Active, Game.isLock) = (false, true, true);
        ShowHintsLeft();
        // The board stays locked while the card is up. After it has left, staysLocked alone
        // decides, which is how buyNow keeps the lock.
        _bg.MoveXTo(shows ? 0 : Scene.Width, SlideSeconds).Eased(Ease.Linear)
            .Then(() => (isShowed, _canShow, _bg.Active, Game.isLock) = (shows, true, shows, shows || staysLocked));
    }
}
