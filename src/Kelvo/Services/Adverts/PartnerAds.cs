/*
 * Takes subscriptions and show requests for revive and double-coin adverts without playing one.
 * The static events keep their handlers on the one persistent instance, and a video request only
 * leaves its callback in PendingCallback.
 */
namespace Kelvo.Services;

/// <summary>
/// The wrapper of a second advert network, to which no build is connected: it is never ready and raises nothing.
/// </summary>
public sealed class PartnerAds : Component
{
    private Action? _reviveHandlers;
    private Action? _doubleCoinHandlers;

    /// <summary>
    /// Subscribing goes through Instance, so the handlers belong to that component and must be
    /// removed through the same event.
    /// </summary>
    public static event Action ReviveEvent
    {
        add => Instance._reviveHandlers += value;
        remove => Instance._reviveHandlers -= value;
    }

    public static event Action DoubleCoinEvent
    {
        add => Instance._doubleCoinHandlers += value;
        remove => Instance._doubleCoinHandlers -= value;
    }

    public static PartnerAds Instance => Scene.Persistent<PartnerAds>();

    public string GameId { get; } = AppSettings.Current.AdvertGameId;

    public Action<bool>? PendingCallback { get; private set; }

    public bool IsRewardReady() => false;

    public bool IsReadyVideo(VideoAdType type) => false;

    public bool IsContinueLevelReady() => false;

    public bool IsDoubleCoinsReady() => false;

    /// <summary>
    /// Stores the callback without invoking it; a second request replaces the first.
    /// </summary>
    public void ShowReadyVideo(VideoAdType type, Action<bool> callback) => PendingCallback = callback;

    public void ShowRewardedAd() { }

    public void ShowContinueLevelAd() { }

    public void ShowDoubleCoinsAd() { }
}
