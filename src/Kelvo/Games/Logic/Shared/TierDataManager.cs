namespace Kelvo.Games.Logic;

/// <summary>What sudoku and minesweeper both keep: the highest playable level, and a record for each level and tier.</summary>
public abstract class TierDataManager<T>(string levelKey, string difficultyKey, int totalLevels) : Singleton<T>
    where T : class, new()
{
    protected const int ProgressId = 0;

    public int UnlockedLevel => DifficultyDataList.Find(record => record.difficultyId == ProgressId)?.unlockedLevel ?? 1;

    protected RecordList<TierLevelData> LevelDataList { get; } = [];

    protected RecordList<TierDifficultyData> DifficultyDataList { get; } = [];

    /// <summary>The most that a win stores as the unlocked level.</summary>
    protected virtual int HighestUnlock => int.MaxValue;

    public static string GetAwardsStrByTierAndStar(DifficultyTier tier, int stars) =>
        ConfigLevelAwards.AwardsFor((int)tier, stars);

    public static int GetCoinFromAwardsStr(string text) =>
        Utils.StrToAwardList(text).Find(award => award.Config?.ItemType == ItemType.Coin)?.Num ?? 0;

    public static int GetStarRating(int errorCount) => Math.Clamp(3 - errorCount, 1, 3);

    /// <summary>Adds a result's awards to the inventory without a dialog, and tells how many coins were among them.</summary>
    public static int GrantAwards(DifficultyTier tier, int stars)
    {
        var awards = GetAwardsStrByTierAndStar(tier, stars);
        ItemManager.Instance.AddItemDataList(Utils.StrToAwardList(awards), showDialog: false);
        return GetCoinFromAwardsStr(awards);
    }

    public override void LoadData(Dictionary<string, object?> dict)
    {
        LevelDataList.Load(dict, levelKey);
        if (DifficultyDataList.Load(dict, difficultyKey))
        {
            foreach (var tier in Enum.GetValues<DifficultyTier>())
            {
                DifficultyRecord((int)tier);
            }
        }
    }

    public override void SaveData(Dictionary<string, object?> dict)
    {
        dict[levelKey] = LevelDataList.ToString();
        dict[difficultyKey] = DifficultyDataList.ToString();
    }

    public bool IsLevelPassed(int levelId) => FindLevel(levelId)?.passed ?? false;

    public int GetLevelBestStar(int levelId) => FindLevel(levelId)?.bestStar ?? 0;

    public bool TryUnlockLevel(int levelId)
    {
        if (UnlockedLevel >= levelId)
        {
            return false;
        }

        DifficultyRecord(ProgressId).unlockedLevel = Math.Min(levelId, HighestUnlock);
        LevelLeaderboard.Post(Math.Min(levelId - 1, totalLevels));
        PlayerInfo.Instance.SaveData();
        return true;
    }

    /// <summary>For the developer panel: sets the unlocked level, up or down.</summary>
    public void ForceUnlockLevel(int level)
    {
        DifficultyRecord(ProgressId).unlockedLevel = Math.Clamp(level, 1, totalLevels);
        PlayerInfo.Instance.SaveData();
    }

    /// <summary>Makes a change and saves it, if it is an improvement.</summary>
    protected static bool SaveIf(bool improves, Action change)
    {
        if (improves)
        {
            change();
            PlayerInfo.Instance.SaveData();
        }

        return improves;
    }

    protected TierLevelData LevelRecord(int id) =>
        LevelDataList.GetOrAdd(record => record.levelId == id, () => new() { levelId = id });

    protected TierDifficultyData DifficultyRecord(int id) =>
        DifficultyDataList.GetOrAdd(record => record.difficultyId == id, () => new() { difficultyId = id });

    private TierLevelData? FindLevel(int id) => LevelDataList.Find(record => record.levelId == id);
}
