namespace Kelvo.Games.Logic;

/// <summary>The logic puzzles rank their players by the level passed.</summary>
internal static class LevelLeaderboard
{
    public static void Post(int passedLevel)
    {
        if (passedLevel > 0 && GameDataManager.Instance.HasLeaderboard())
        {
            GameDataManager.Instance.PostCurrentScoreToLeaderboard(passedLevel);
        }
    }
}
