namespace Kelvo.Desktop;

/// <summary>
/// The desktop's stand-in for the phone's plug-in, so that nothing behind a login, a video or a leaderboard is a dead end.
/// Everything stays on this machine. Like a real plug-in it never answers within the call, but on a later frame.
/// </summary>
public sealed class LocalPlugin : INativeActivity
{
    private const string StoreLoginKey = "Plugin.StoreLogin";
    private const string SignedInKey = "Plugin.SignedIn";
    private const string AchievementKeyPrefix = "Plugin.Achievement.";
    private const string Failure = "0";

    private static KelvoSdkController Controller => KelvoSdkController.Instance;

    public string GetDataConfig(string key) => MyJsonData.GetString(JsonText.ParseObject(GetAllDataConfig()), key);

    public string GetAllDataConfig() => JsonText.Write(new Dictionary<string, object?> { ["channel"] = AppSettings.Current.Channel });

    public string GetID() => DeviceId.Value;

    // Store login. The device is the account, so every channel opens the same profile.
    public void SDKInit(string productCode, string productKey) { }

    public bool HasLogin() => Preferences.Plain.HasKey(StoreLoginKey);

    public void SDKLogin()
    {
        Preferences.Plain.SetInt(StoreLoginKey, 1);
        Answer(() => Controller.OnSdkLogin($"{KelvoSdkController.Success}|{DeviceId.Value}"));
    }

    // Cloud copy
    public void GetServerData(string savePath) => Answer(() =>
    {
        if (CloudFolder.Download(savePath) is { } copy)
        {
            Controller.OnGetServerData(Convert.ToBase64String(copy));
        }
    });

    public void UpdateServerData(string savePath) => CloudFolder.Upload(savePath);

    // Analytics, rating and sharing
    public void LogEvent(string eventName, string eventParams) => EngineLog.Info($"Analytics {eventName} {eventParams}");

    public void RateGame()
    {
        if (ChannelManager.Instance.ShowRate)
        {
            Links.Open(ChannelManager.Instance.RatGames);
        }
        else
        {
            UIManager.Instance.OpenTip(Localization.GetString("Rate.Thanks"));
        }
    }

    public void Share(string title, string content, string imagePath) => new ShareCard(imagePath).Show();

    public void StartChooser(SendIntent intent, string title) => new ShareCard(intent.FilePath).Show();

    // Adverts. A reward costs a short countdown; the rest show nothing.
    public void AdInit() { }

    public void ShowPrivacyOptionsForm() { }

    public bool IsVideoAdReady() => true;

    public void LoadVideoAd() { }

    public void ShowVideoAd() => new CountdownCard(rewarded => Controller.OnVideoADCallBack(Flag(rewarded))).Show();

    public bool IsInterstitialAdReady() => true;

    public void LoadInterstitialAd() { }

    public void ShowInterstitialAd() { }

    public bool IsRewardInterstitialAdReady() => true;

    public void LoadRewardInterstitialAd() { }

    public void ShowRewardInterstitialAd() =>
        new CountdownCard(rewarded => Controller.OnRewardInterstitialADCallBack(Flag(rewarded))).Show();

    public void ShowBanner() { }

    public void HideBanner() { }

    // Platform sign-in, leaderboards and achievements
    public void LoginGoogle(bool isSilent)
    {
        Preferences.Plain.SetInt(SignedInKey, 1);
        Answer(() => Controller.OnGoogleLogin(KelvoSdkController.Success));
    }

    public bool IsGoogleSignedIn() => Preferences.Plain.HasKey(SignedInKey);

    public void OpenLeaderBoard(string leaderboardId) => LeaderboardCard.For(leaderboardId).Show();

    public void ShowAllLeaderboardsUI() => LeaderboardCard.ForAllGames().Show();

    public void SubmitScores(string leaderboardId, int score) => PostScoreToLeaderboard(leaderboardId, score);

    public void PostScoreToLeaderboard(string leaderboardID, int score) => LocalLeaderboards.Post(leaderboardID, score);

    public void UnlockAchievement(string id)
    {
        Preferences.Plain.SetInt(AchievementKeyPrefix + id, 1);
        Answer(() => Controller.OnAchievementUnlock(id));
    }

    private static string Flag(bool success) => success ? KelvoSdkController.Success : Failure;

    private static void Answer(Action callback) => Runtime.Current.Post(callback);
}
