/*
 * Stages the screens that stand in front of outside services: the rating prompt, the reward
 * video's countdown, leaderboards and sharing. Each method calls the same managers the games call
 * and then waits or settles the app, apart from the share picture, which only switches its parts
 * on. Two of the pictures are built by running another one's method last.
 */
using Kelvo.Shell;

namespace Kelvo.Tools;

internal static class ServicesTools
{
    [Shot(UIID.RateDialog)]
    private static void RatingPrompt(TestApp app) =>
        app.Open(UIID.RateDialog, "", Localization.GetString("RateHighscoreDesc")).Wait(1);

    [Shot("Plugin-countdown")]
    private static void Countdown(TestApp app)
    {
        // No callback is passed, as the picture is taken during the countdown, 1.4 seconds in.
        AdsManager.Instance.ShowRewardVideo(VideoAdType.RewardCoin, null);
        app.Wait(1.4f);
    }

    [Shot("Plugin-leaderboard")]
    private static void Leaderboard(TestApp app)
    {
        // The clock moves on after each post, so the scores carry different dates: when the board
        // opens they are 15, 12, 9, 6 and 3 days old, the best one newest.
        foreach (var score in (int[])[640, 1280, 2380, 5120, 12470])
        {
            KelvoSdkManager.Instance.PostScoreToLeaderboard(ConfigGame.datas[0].LeaderBoardId, score);
            app.Clock.Advance(TimeSpan.FromDays(3));
        }

        EmptyLeaderboard(app);
    }

    /// <summary>
    /// The board is empty only because nothing was posted before; the method itself opens whatever
    /// scores there are.
    /// </summary>
    [Shot("Plugin-leaderboard-empty")]
    private static void EmptyLeaderboard(TestApp app)
    {
        KelvoSdkManager.Instance.OpenLeaderBoard(ConfigGame.datas[0].LeaderBoardId);
        app.Settle();
    }

    [Shot("Plugin-leaderboard-all")]
    private static void AllLeaderboards(TestApp app)
    {
        foreach (var game in ConfigGame.datas)
        {
            KelvoSdkManager.Instance.PostScoreToLeaderboard(game.LeaderBoardId, app.Runtime.Random.Next(20, 9000));
        }

        SocialManager.Instance.ShowLeaderboardsUI();
        app.Settle();
    }

    [Shot("Plugin-share")]
    private static void Share(TestApp app)
    {
        KelvoSdkManager.Instance.ShareGame("", "", "/home/player/.local/share/kelvo-puzzles/screenshot.png");
        app.Settle();
    }

    [Shot("Plugin-share-over-result")]
    private static void ShareOverResult(TestApp app)
    {
        var result = new GameOverData { gameOverType = GameOverType.Score, score = 932, highScore = 932, isNewHighScore = true };
        // The result has to be open and settled first, so that the share panel comes to lie over
        // it.
        app.Open(UIID.GameOverDialog, result).Settle();
        Share(app);
    }

    [Shot("SharePicture")]
    private static void SharePicture(TestApp app)
    {
        NativeShareScript.Instance.CanvasShareObj.Active = true;
        PrintScreen.Instance.SetLogo(true);
        PrintScreen.Instance.SetUI(true);
    }
}
