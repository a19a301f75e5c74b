using Kelvo.Shell;

namespace Kelvo.Games.Arcade;

/// <summary>The steps with which every arcade game ends.</summary>
internal static class ArcadeFlow
{
    public static void OfferRevive(Action onRevive, Action onDecline) =>
        ReviveDialog.Show(Localization.GetString("ReviveDesc"), onRevive, onDecline);

    /// <summary>Posts a new best score, if the game that is being played has a leaderboard.</summary>
    public static void PostBest(int score)
    {
        if (GameDataManager.Instance.HasLeaderboard())
        {
            GameDataManager.Instance.PostCurrentScoreToLeaderboard(score);
        }
    }

    /// <param name="reasonKey">The text key of why the run was lost, where the board does not show it.</param>
    public static void ShowResult(int score, int best, bool isNewBest, int coins = 0, bool isWin = false, string? reasonKey = null) =>
        GameOverDialog.Show(new GameOverData
        {
            gameOverType = GameOverType.Score,
            score = score,
            highScore = best,
            isNewHighScore = isNewBest,
            coins = coins,
            isWin = isWin,
            reason = reasonKey is null ? null : Localization.GetString(reasonKey),
        });
}
