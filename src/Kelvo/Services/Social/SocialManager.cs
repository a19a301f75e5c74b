namespace Kelvo.Services;

/// <summary>
/// Signs the player in to the platform's games service and, once signed in, uses its leaderboards and achievements.
/// </summary>
public sealed class SocialManager : Component
{
    private const string HasLoginKey = "hasLogin";

    private bool _hasInit;

    /// <summary>Raised once, after the next successful sign-in, and then emptied. A failed sign-in leaves it waiting.</summary>
    public event Action? AuthenticateEvent;

    public static SocialManager Instance => Scene.Persistent<SocialManager>();

    public bool IsAuthenticated { get; set; }

    /// <summary>Signs in without a prompt when the last sign-in succeeded.</summary>
    public void Init()
    {
        if (_hasInit)
        {
            return;
        }

        _hasInit = true;
        EngineLog.Info("SocialManager 0.0");
        if (Preferences.Plain.GetInt(HasLoginKey, 0) == 1)
        {
            EngineLog.Info("SocialManager 1.0");
            Authenticate(true);
        }
    }

    public void Authenticate(bool isSilent)
    {
        EngineLog.Info("Login Authenticate isSilent:" + isSilent);
        KelvoSdkController.Instance.GoogleLoginEvent -= AuthenticateCallBack;
        KelvoSdkController.Instance.GoogleLoginEvent += AuthenticateCallBack;
        KelvoSdkManager.Instance.LoginGoogle(isSilent);
    }

    /// <summary>Puts an action into <see cref="AuthenticateEvent"/>, once however often it is asked for.</summary>
    public void AfterSignIn(Action action)
    {
        AuthenticateEvent -= action;
        AuthenticateEvent += action;
    }

    /// <summary>Shows the platform's leaderboards, signing in first when needed.</summary>
    public void ShowLeaderboardsUI()
    {
        if (!IsAuthenticated)
        {
            AfterSignIn(ShowLeaderboardsUI);
            Authenticate(false);
            return;
        }

        PlayerInfo.Instance.ShowLeaderBoardTimes++;
        KelvoSdkManager.Instance.ShowAllLeaderboardsUI();
    }

    /// <summary>
    /// While signed out the best score waits under the board's id; the next post after a sign-in takes it along.
    /// </summary>
    public void PostScoreToLeaderboard(string leaderboardID, int score)
    {
        EngineLog.Info($"Login 1.0 PostScoreToLeaderboard leaderboardID{leaderboardID} score:{score}");
        var best = Math.Max(score, Preferences.Plain.GetInt(leaderboardID, 0));
        if (IsAuthenticated)
        {
            EngineLog.Info($"Login 2.0 PostScoreToLeaderboard leaderboardID{leaderboardID} score:{best}");
            KelvoSdkManager.Instance.PostScoreToLeaderboard(leaderboardID, best);
        }

        Preferences.Plain.SetInt(leaderboardID, IsAuthenticated ? 0 : best);
    }

    public void UnlockAchievement(string id)
    {
        if (IsAuthenticated)
        {
            KelvoSdkManager.Instance.UnlockAchievement(id);
            AchievementsManager.Instance.SetShowGPAchievementsType(id, 1);
        }
    }

    // The plug-in has no operation for these three.
    public void IncrementAchievement(string achievementID, float increment) { }

    public void ShowAchievementsUI() { }

    public void SignOut() { }

    private void AuthenticateCallBack(bool success)
    {
        KelvoSdkController.Instance.GoogleLoginEvent -= AuthenticateCallBack;
        EngineLog.Info("Login 1.0 AuthenticateCallBack success:" + success);
        IsAuthenticated = success;
        Preferences.Plain.SetInt(HasLoginKey, success ? 1 : 0);
        if (!success)
        {
            return;
        }

        var waiting = AuthenticateEvent;
        AuthenticateEvent = null;
        waiting?.Invoke();
        PlayerInfo.Instance.CheckAndSubmitScoreToLeadBoard();
    }
}
