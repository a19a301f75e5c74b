namespace Kelvo.Services;

/// <summary>
/// The host's plug-in, as the app sees it. Calls come on the main thread; an operation that answers later does so exactly
/// once, on the main thread, through the <see cref="KelvoSdkController"/> callback named beside it.
/// </summary>
public interface INativeActivity
{
    string GetDataConfig(string key);

    /// <summary>A JSON object whose "channel" holds the store channel id; empty when there is no configuration.</summary>
    string GetAllDataConfig();

    /// <summary>A text that stays the same for this device or account across runs.</summary>
    string GetID();

    void SDKInit(string productCode, string productKey);

    /// <summary>Whether an earlier store login can be resumed without the player.</summary>
    bool HasLogin();

    /// <summary>Answered by <see cref="KelvoSdkController.OnSdkLogin"/>.</summary>
    void SDKLogin();

    void OpenLeaderBoard(string leaderboardId);

    void SubmitScores(string leaderboardId, int score);

    /// <summary>Answered by <see cref="KelvoSdkController.OnGetServerData"/>.</summary>
    void GetServerData(string savePath);

    /// <summary>Stores the bytes of the file as the user's cloud copy.</summary>
    void UpdateServerData(string savePath);

    void LogEvent(string eventName, string eventParams);

    void RateGame();

    void Share(string title, string content, string imagePath);

    void AdInit();

    void ShowPrivacyOptionsForm();

    bool IsVideoAdReady();

    void LoadVideoAd();

    /// <summary>Answered by <see cref="KelvoSdkController.OnVideoADCallBack"/>.</summary>
    void ShowVideoAd();

    bool IsInterstitialAdReady();

    void LoadInterstitialAd();

    void ShowInterstitialAd();

    bool IsRewardInterstitialAdReady();

    void LoadRewardInterstitialAd();

    /// <summary>Answered by <see cref="KelvoSdkController.OnRewardInterstitialADCallBack"/>.</summary>
    void ShowRewardInterstitialAd();

    void ShowBanner();

    void HideBanner();

    /// <summary>Answered by <see cref="KelvoSdkController.OnGoogleLogin"/>.</summary>
    void LoginGoogle(bool isSilent);

    bool IsGoogleSignedIn();

    void ShowAllLeaderboardsUI();

    void PostScoreToLeaderboard(string leaderboardID, int score);

    /// <summary>May be answered by <see cref="KelvoSdkController.OnAchievementUnlock"/>.</summary>
    void UnlockAchievement(string id);

    /// <summary>Lets the player choose where to send a picture, without the plug-in's own share operation.</summary>
    void StartChooser(SendIntent intent, string title);
}

/// <summary>A request to the platform to send a file together with a text.</summary>
public sealed record SendIntent(string Type, string FilePath, string Text);
