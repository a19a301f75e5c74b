namespace Kelvo.Framework;

/// <summary>Scene changes, the local clock and outward links for the brick games and the template buttons.</summary>
public static class CUtils
{
    public const string RatedKey = "rate_game";
    public const string LikedKeyPrefix = "like_page_";

    public static void LoadScene(int sceneIndex, bool useScreenFader = false) =>
        LoadScene(GameScenes.NameOf(sceneIndex), useScreenFader);

    /// <param name="useScreenFader">Goes through the <see cref="ScreenFader"/>; with none in the scene, nothing happens.</param>
    public static void LoadScene(string sceneName, bool useScreenFader = false)
    {
        if (useScreenFader)
        {
            ScreenFader.instance?.GotoScene(sceneName);
        }
        else
        {
            GameScenes.Load(sceneName);
        }
    }

    /// <summary>Seconds since 1970 on the local clock. It jumps when that clock is set, so nothing is timed by it.</summary>
    public static double GetCurrentTime() => (Runtime.Current.Now - DateTime.UnixEpoch).TotalSeconds;

    public static void RateGame()
    {
        if (JobWorker.instance is { } worker)
        {
            worker.onLink2Store?.Invoke();
            Preferences.Encrypted.SetInt(RatedKey, 1);
        }
    }

    public static void LikeFacebookPage(string faceID)
    {
        Links.Open(AppSettings.Current.FacebookPagePrefix + Uri.EscapeDataString(faceID));
        Preferences.Encrypted.SetInt(LikedKeyPrefix + faceID, 1);
    }

    /// <summary>Does nothing: adverts are the <see cref="AdsManager"/>'s.</summary>
    public static void ShowInterstitialAd()
    {
    }

    /// <inheritdoc cref="ShowInterstitialAd"/>
    public static void ShowBannerAd()
    {
    }

    /// <inheritdoc cref="ShowInterstitialAd"/>
    public static void CloseBannerAd()
    {
    }
}
