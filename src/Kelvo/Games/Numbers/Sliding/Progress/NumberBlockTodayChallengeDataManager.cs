/*
 * Runs the daily challenge around one record, made with the manager. The constructor, loading and
 * CheckToday all pass through the record's Renew, which calls back here for a level drawn with the
 * date as seed. SaveResult takes a win, updates the bests, the day count and the award, and then
 * saves the profile.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The daily challenge, whose level follows from the date alone.</summary>
public sealed class NumberBlockTodayChallengeDataManager : Singleton<NumberBlockTodayChallengeDataManager>
{
    private const string ProfileKey = "numberblocktodaychallengetotaldata";

    /// <summary>
    /// Property initialisers run before this body, so the record already exists. Renew needs only
    /// the static draw, which does not touch Instance while this object is still being built.
    /// </summary>
    public NumberBlockTodayChallengeDataManager() => TodayChallengeData.Renew();

    public NumberBlockTodayChallengeData TodayChallengeData { get; } = new();

    /// <summary>A seeded <see cref="Random"/> is Knuth's subtractive generator, so a date draws alike everywhere.</summary>
    public static (int DifficultyId, int LevelId) RandomTodayChallenge(int seed) =>
        ConfigNumberBlockTodayChallenge.Draw(new Random(seed));

    public static (int DifficultyId, int LevelId) RandomTodayChallenge() => RandomTodayChallenge(TimeUtils.GetTodayInt());

    public static void SaveResultAward(int difficultyId, int stars) =>
        ModeAward.Grant<ConfigNumberBlockTodayChallenge>(difficultyId, stars);

    public static string PackTitle(int packId) => NumberBlockDataManager.Instance.TitleOf(packId, "TodayChallengeTitle");

    public override void LoadData(Dictionary<string, object?> dict) => TodayChallengeData.Load(dict, ProfileKey);

    public override void SaveData(Dictionary<string, object?> dict) => dict[ProfileKey] = TodayChallengeData.ToString();

    public void CheckToday()
    {
        if (TodayChallengeData.Renew())
        {
            PlayerInfo.Instance.SaveData();
        }
    }

    public void UpdateTodayChallengeTimes(int times)
    {
        TodayChallengeData.todayPlayTimes += times;
        PlayerInfo.Instance.SaveData();
    }

    public void SaveResult(int step, int time, int starEarned, bool useHint, int difficultyId)
    {
        var data = TodayChallengeData;
        // A best of 0 means none yet, and a tie is no improvement. With bests of 50 moves and 90
        // seconds, a win in 55 moves and 80 seconds keeps the 50 and lowers the time to 80.
        var (isFewer, isFaster) = (data.bestStep == 0 || step < data.bestStep, data.bestTime == 0 || time < data.bestTime);
        data.bestStep = isFewer ? step : data.bestStep;
        data.bestTime = isFaster ? time : data.bestTime;
        data.starEarn = isFewer || isFaster ? Math.Max(data.starEarn, starEarned) : data.starEarn;
        // The flag lets only the first win of a date raise the count of days won.
        if (data.todayPlaySuccess == 0)
        {
            data.todayPlaySuccess = 1;
            GameDataManager.Instance.PostCurrentScoreToLeaderboard(++data.playSuccessDays);
        }

        // The award goes by this win's stars, not the day's best. A win with a hint skips the
        // award and the post, though its bests and its day have been recorded above.
        if (data.bestStep > 0 && !useHint)
        {
            SaveResultAward(difficultyId, starEarned);
            PostBestStep();
        }

        PlayerInfo.Instance.SaveData();
    }

    // The mode's first leaderboard ranks the days won, so moves go to its second. The game server has a list for neither.
    private void PostBestStep()
    {
        if (!ChannelManager.Instance.HasNetwork && TodayChallengeData.Config?.LeaderBoardId2 is { Length: > 0 } leaderboardId)
        {
            KelvoSdkManager.Instance.PostScoreToLeaderboard(leaderboardId, TodayChallengeData.bestStep);
        }
    }
}
