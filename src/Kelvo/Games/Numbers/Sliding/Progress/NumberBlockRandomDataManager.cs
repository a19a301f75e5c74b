/*
 * Runs the random mode on one record, RandomData, which LoadData fills from the profile and
 * SaveData writes back under the same key. StartRandomRandom draws a pack and level, the counting
 * methods follow plays and refreshes, and SaveResult ends a won game. Counting and winning save
 * the profile at once, while a draw changes only memory until the next save.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The random mode: draws its levels, counts its plays and refreshes, and pays its award.</summary>
public sealed class NumberBlockRandomDataManager : Singleton<NumberBlockRandomDataManager>
{
    private const string ProfileKey = "numberblockrandomdata";

    public NumberBlockRandomData RandomData => field ??= new() { today = TimeUtils.GetTodayDay() };

    public static (int DifficultyId, int LevelId) RandomRandom() => ConfigNumberBlockRandom.Draw(Runtime.Current.Random);

    public static void SaveResultAward(int difficultyId, int stars) =>
        ModeAward.Grant<ConfigNumberBlockRandom>(difficultyId, stars);

    public static string PackTitle(int packId) => NumberBlockDataManager.Instance.TitleOf(packId, "RandomModelTitle");

    /// <summary>Always empty: the mode's award is granted at the win, not listed.</summary>
    public static List<ItemCellData> GetRewardList(int star, int configId) => [];

    public override void LoadData(Dictionary<string, object?> dict) => RandomData.Load(dict, ProfileKey);

    public override void SaveData(Dictionary<string, object?> dict) => dict[ProfileKey] = RandomData.ToString();

    public void StartRandomRandom()
    {
        (RandomData.difficultyId, RandomData.levelId) = RandomRandom();
        EngineLog.Info($"StartRandomRandom difficultyId:{RandomData.difficultyId} levelId:{RandomData.levelId}");
    }

    public void UpdateRandomTimes(int times)
    {
        RandomData.todayPlayTimes += times;
        PlayerInfo.Instance.SaveData();
    }

    public void UseRefresh()
    {
        RandomData.todayRefreshTimes++;
        PlayerInfo.Instance.SaveData();
    }

    /// <summary>Takes the day's extra refreshes, and uses the first of them.</summary>
    public void UseVideoRefresh()
    {
        // Set before UseRefresh, whose single save then holds both changes. With 3 of 3 refreshes
        // used and 2 extra ones, the remainder goes from 0 to 2 and then to 1.
        RandomData.todayVideoBuyRefreshTimes = 1;
        UseRefresh();
    }

    public void SaveResult(bool useHint, int difficultyId, int stars)
    {
        // The total is raised before it is posted. A win with a hint counts here too; the hint
        // only holds back the award below.
        GameDataManager.Instance.PostCurrentScoreToLeaderboard(++RandomData.playSuccessTimes);
        PlayerInfo.Instance.SaveData();
        if (!useHint)
        {
            SaveResultAward(difficultyId, stars);
        }
    }
}
