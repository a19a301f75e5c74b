namespace Kelvo.Services;

/// <summary>
/// The one way out to the native plug-in. This base class is what runs where there is no plug-in: it answers as the
/// Google channel with no login, no rewarded adverts and no cloud copy.
/// </summary>
public class KelvoSdkManager
{
    public static KelvoSdkManager Instance => Runtime.Current.Get(() =>
        Runtime.Current.Find<INativeActivity>() is null ? new KelvoSdkManager() : new KelvoSdkManager_Android());

    // Configuration and identity
    public virtual string GetDataConfig(string key) => "";

    public virtual string GetAllDataConfig() => """{ "channel":"3"}""";

    public virtual string GetID() => SdkId.From(DeviceId.Value);

    // Store login
    public virtual void SDKInit(string productCode, string productKey) { }

    public virtual bool HasLogin() => false;

    public virtual void SDKLogin() { }

    // Store leaderboards
    public virtual void OpenLeaderBoard(string leaderboardId) => Log.Info("OpenLeaderBoard: " + leaderboardId);

    public virtual void SubmitScores(string leaderboardId, int score) => Log.Info($"SubmitScores: {leaderboardId} {score}");

    // Cloud copy of the profile
    public virtual void GetServerData(string savePath) { }

    public virtual void UpdateServerData(string savePath) { }

    // Analytics, rating and sharing
    public virtual void DataReport(string action, string param1, string param2) =>
        EngineLog.Info($"[DataReport] action:{action}/param1:{param1}/param2:{param2}");

    public virtual void LogEvent(string eventName, string eventParams) { }

    public virtual void RateGame() { }

    public virtual void ShareGame(string title, string content, string imagePath) { }

    // Adverts
    public virtual void AdInit() { }

    public virtual void ShowPrivacyOptionsForm() { }

    public virtual bool IsVideoAdReady() => false;

    public virtual void LoadVideoAd() { }

    public virtual void ShowVideoAd() { }

    public virtual bool IsInterstitialAdReady() => true;

    public virtual void LoadInterstitialAd() { }

    public virtual void ShowInterstitialAd() { }

    public virtual bool IsRewardInterstitialAdReady() => false;

    public virtual void LoadRewardInterstitialAd() { }

    public virtual void ShowRewardInterstitialAd() { }

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }

    // Platform sign-in, leaderboards and achievements
    public virtual void LoginGoogle(bool isSilent) { }

    public virtual bool IsGoogleSignedIn() => false;

    public virtual void ShowAllLeaderboardsUI() { }

    public virtual void PostScoreToLeaderboard(string leaderboardID, int score) =>
        Log.Info($"PostScoreToLeaderboard:{leaderboardID}/score:{score}");

    public virtual void UnlockAchievement(string id) => EngineLog.Info("UnlockAchievement:" + id);
}
