namespace Kelvo.Services;

/// <summary>What a rewarded video is asked for. Every kind is shown and capped alike.</summary>
public enum VideoAdType
{
    RewardCoin,
    ContinueLevel,
    DoubleCoins,
}

/// <summary>The games' one way to adverts: rewarded videos with a daily cap, paced interstitials and the banner.</summary>
public sealed class AdsManager : Component
{
    public const int MaxTodayShowVideoAdPlayCount = 10;
    public const int MaxTodayShowInterstailAdPlayCount = 10;

    private const int GamesWithoutInterstitials = 5;
    private const float InterstitialDelay = 0.5f;
    private const float SignInDelay = 0.5f;

    // An interstitial is due when both have been reached since the last one.
    private const int InterstailAdCooldownTime = 300;
    private const int InterstailAdPlayMaxCount = 1;

    private DateTime _playInterstailAdDateTime = DateTime.MinValue;
    private bool _hasInit;
    private bool _isInterstitialComing;
    private Action<bool>? _currentVideoAdCallback;
    private Action<bool>? _currentRewardInterstitialAdCallback;

    public static AdsManager Instance => Scene.Persistent<AdsManager>();

    /// <summary>Chances for an interstitial since the last one; win dialogs add one before they ask for it.</summary>
    public int CurrentInterstailAdPlayCount { get; set; }

    public bool IsBannerShowing { get; private set; }

    private static KelvoSdkManager Bridge => KelvoSdkManager.Instance;

    private static PlayerInfo Player => PlayerInfo.Instance;

    // A game and its result dialog may both ask within the delay, before the first advert has started the cool-down.
    private bool IsInterstitialDue =>
        !_isInterstitialComing
        && (Runtime.Current.Now - _playInterstailAdDateTime).TotalSeconds >= InterstailAdCooldownTime
        && CurrentInterstailAdPlayCount >= InterstailAdPlayMaxCount;

    /// <summary>Starts the advert network and, at the first start of a day, clears the daily counts.</summary>
    public void Init()
    {
        if (_hasInit)
        {
            return;
        }

        _hasInit = true;
        Bridge.AdInit();
        if (!Player.HasInterstailToday)
        {
            Player.HasInterstailToday = true;
            Player.PlayInterstailAdTimes = 0;
            Player.BuyRemoveInterstailAdToday = false;
            Player.PlayVideoAdTimes = 0;
        }
    }

    /// <summary>Whether a rewarded video can be shown now. When it cannot, a toast tells the player why.</summary>
    public bool IsRewardVideoReady(VideoAdType gameAdType)
    {
        var isCapped = Player.PlayVideoAdTimes >= MaxTodayShowVideoAdPlayCount;
        if (!isCapped && Bridge.IsVideoAdReady())
        {
            return true;
        }

        UIManager.Instance.OpenTip(Localization.GetString(isCapped ? "adLimit" : "noAd"));
        return false;
    }

    /// <summary>Shows a video, then tells the callback whether it earned its reward. With none ready it only loads one.</summary>
    public void ShowRewardVideo(VideoAdType videoAdType, Action<bool>? callback)
    {
        _currentVideoAdCallback = callback;
        if (!Bridge.IsVideoAdReady())
        {
            Bridge.LoadVideoAd();
            return;
        }

        KelvoSdkController.Instance.VideoADCallBackEvent -= SdkVideoAdCallBack;
        KelvoSdkController.Instance.VideoADCallBackEvent += SdkVideoAdCallBack;
        Bridge.ShowVideoAd();
    }

    /// <summary>Asks for an interstitial; the daily cap and the pacing decide whether one is shown.</summary>
    public void ShowInterstitialAd()
    {
        var isAllowed = Player.PlayInterstailAdTimes < MaxTodayShowInterstailAdPlayCount
            && Player.PlayTimes > GamesWithoutInterstitials
            && !Player.BuyRemoveInterstailAdToday;
        if (!isAllowed || !(PlayerData.testMode || IsInterstitialDue))
        {
            return;
        }

        if (Bridge.IsInterstitialAdReady())
        {
            _isInterstitialComing = true;
            Delay.Call(InterstitialDelay, PlayInterstitial);
        }
        else
        {
            Bridge.LoadInterstitialAd();
        }
    }

    public bool IsRewardInterstitialAdReady()
    {
        if (!Bridge.IsRewardInterstitialAdReady())
        {
            Bridge.LoadRewardInterstitialAd();
        }

        return Bridge.IsRewardInterstitialAdReady();
    }

    public void ShowRewardInterstitialAd(Action<bool>? callback)
    {
        _currentRewardInterstitialAdCallback = callback;
        if (!Bridge.IsRewardInterstitialAdReady())
        {
            Bridge.LoadRewardInterstitialAd();
            return;
        }

        KelvoSdkController.Instance.RewardInterstitialADCallBackEvent -= SdkRewardInterstitialAdCallBack;
        KelvoSdkController.Instance.RewardInterstitialADCallBackEvent += SdkRewardInterstitialAdCallBack;
        Bridge.ShowRewardInterstitialAd();
    }

    public int GetRewardCoin() => 0;

    public void ShowBanner() => ApplyBannerForGame(true);

    public void HideBanner() => ApplyBannerForGame(false);

    public void ApplyBannerForGame(bool show)
    {
        if (show == IsBannerShowing)
        {
            return;
        }

        IsBannerShowing = show;
        if (show)
        {
            Bridge.ShowBanner();
        }
        else
        {
            Bridge.HideBanner();
        }
    }

    /// <summary>Forgets the callback before calling it, so that it may ask for another advert.</summary>
    private static void Complete(ref Action<bool>? pending, bool success)
    {
        var callback = pending;
        pending = null;
        callback?.Invoke(success);
    }

    private void SdkVideoAdCallBack(bool success)
    {
        EngineLog.Info("SdkVideoAdCallBack success:" + success);

        // The cap counts every video that was started, rewarded or not.
        Player.PlayVideoAdTimes++;
        KelvoSdkController.Instance.VideoADCallBackEvent -= SdkVideoAdCallBack;
        Complete(ref _currentVideoAdCallback, success);
        if (success)
        {
            Player.BuyRemoveInterstailAdToday = true;
        }
    }

    private void SdkRewardInterstitialAdCallBack(bool success)
    {
        EngineLog.Info("SdkRewardInterstitialAdCallBack success:" + success);
        KelvoSdkController.Instance.RewardInterstitialADCallBackEvent -= SdkRewardInterstitialAdCallBack;
        Complete(ref _currentRewardInterstitialAdCallback, success);
    }

    private void PlayInterstitial()
    {
        // The daily sign-in is how a player switches interstitials off, so it is offered after each one.
        if (!Player.BuyRemoveInterstailAdToday)
        {
            Delay.Call(SignInDelay, () => UIManager.Instance.OpenQueueUI(UIID.SignedDialog, AninPostionType.RightToCenter));
        }

        _isInterstitialComing = false;
        _playInterstailAdDateTime = Runtime.Current.Now;
        Player.PlayInterstailAdTimes++;
        CurrentInterstailAdPlayCount = 0;
        Bridge.ShowInterstitialAd();
    }
}
