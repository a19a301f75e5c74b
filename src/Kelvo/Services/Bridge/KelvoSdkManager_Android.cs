/*
 * Forwards the app's calls to the host's activity, which is looked up afresh each time; a call
 * made while there is none throws InvalidOperationException. KelvoSdkManager.Instance creates this
 * class when it finds an activity. Operations that answer later return nothing here: their results
 * come back through the KelvoSdkController callbacks. DataReport is not overridden, so it keeps
 * the base class's log line.
 */
namespace Kelvo.Services;

/// <summary>The bridge where the host has a plug-in: forwards each operation to the current activity.</summary>
public sealed class KelvoSdkManager_Android : KelvoSdkManager
{
    // Looked up for every call, because a host may replace its activity while the app runs.
    private static INativeActivity CurrentActivity =>
        Runtime.Current.Find<INativeActivity>() ?? throw new InvalidOperationException("The host has no current activity.");

    public override string GetDataConfig(string key) => CurrentActivity.GetDataConfig(key);

    public override string GetAllDataConfig() => CurrentActivity.GetAllDataConfig();

    /// <summary>
    /// Passes through SdkId.From, as the base class's device id and the user key in OnSdkLogin do.
    /// KelvoSdkController keeps the result as the device's user id, which names the profile file,
    /// so a change of conversion would change that name.
    /// </summary>
    public override string GetID() => SdkId.From(CurrentActivity.GetID());

    public override void SDKInit(string productCode, string productKey) => CurrentActivity.SDKInit(productCode, productKey);

    public override bool HasLogin() => CurrentActivity.HasLogin();

    public override void SDKLogin() => CurrentActivity.SDKLogin();

    public override void OpenLeaderBoard(string leaderboardId) => CurrentActivity.OpenLeaderBoard(leaderboardId);

    public override void SubmitScores(string leaderboardId, int score) => CurrentActivity.SubmitScores(leaderboardId, score);

    /// <summary>
    /// The copy arrives later as Base64 text in OnGetServerData, which decodes it and raises the
    /// GetServerData event.
    /// </summary>
    public override void GetServerData(string savePath) => CurrentActivity.GetServerData(savePath);

    public override void UpdateServerData(string savePath) => CurrentActivity.UpdateServerData(savePath);

    public override void LogEvent(string eventName, string eventParams) => CurrentActivity.LogEvent(eventName, eventParams);

    public override void RateGame() => CurrentActivity.RateGame();

    public override void ShareGame(string title, string content, string imagePath) =>
        CurrentActivity.Share(title, content, imagePath);

    public override void AdInit() => CurrentActivity.AdInit();

    public override void ShowPrivacyOptionsForm() => CurrentActivity.ShowPrivacyOptionsForm();

    public override bool IsVideoAdReady() => CurrentActivity.IsVideoAdReady();

    public override void LoadVideoAd() => CurrentActivity.LoadVideoAd();

    /// <summary>
    /// AdsManager subscribes to the video callback before it calls this, so that the answer finds
    /// its handler.
    /// </summary>
    public override void ShowVideoAd() => CurrentActivity.ShowVideoAd();

    public override bool IsInterstitialAdReady() => CurrentActivity.IsInterstitialAdReady();

    public override void LoadInterstitialAd() => CurrentActivity.LoadInterstitialAd();

    /// <summary>
    /// No callback is named for this one, so AdsManager updates its count and cool-down before the
    /// call.
    /// </summary>
    public override void ShowInterstitialAd() => CurrentActivity.ShowInterstitialAd();

    public override bool IsRewardInterstitialAdReady() => CurrentActivity.IsRewardInterstitialAdReady();

    public override void LoadRewardInterstitialAd() => CurrentActivity.LoadRewardInterstitialAd();

    public override void ShowRewardInterstitialAd() => CurrentActivity.ShowRewardInterstitialAd();

    public override void ShowBanner() => CurrentActivity.ShowBanner();

    public override void HideBanner() => CurrentActivity.HideBanner();

    public override void LoginGoogle(bool isSilent) => CurrentActivity.LoginGoogle(isSilent);

    public override bool IsGoogleSignedIn() => CurrentActivity.IsGoogleSignedIn();

    public override void ShowAllLeaderboardsUI() => CurrentActivity.ShowAllLeaderboardsUI();

    public override void PostScoreToLeaderboard(string leaderboardID, int score)
    {
        // Only positive scores are posted: 0 is dropped without a log line, 1 goes through.
        // SubmitScores has no such limit.
        if (score >= 1)
        {
            CurrentActivity.PostScoreToLeaderboard(leaderboardID, score);
        }
    }

    public override void UnlockAchievement(string id) => CurrentActivity.UnlockAchievement(id);
}
