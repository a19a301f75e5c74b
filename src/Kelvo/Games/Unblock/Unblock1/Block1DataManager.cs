/*
 * Holds the level and pack records of one puzzle, loads and saves them, and answers questions
 * about progress, names and conditions. Levels are kept under ids such as "2_17" and packs under
 * their difficulty id. Passing a level goes through SaveLevelState, which updates the record, may
 * give the pack's gem, saves and posts the score. Pack lookups go through GetBlock1Data, which
 * first calls _defaults.Ensure, while Block1GameManager holds the highest passed levels that init
 * works out.
 */
namespace Kelvo.Games.Unblock.Unblock1;

/// <summary>The saved progress of the first exit puzzle.</summary>
public sealed class Block1DataManager : Singleton<Block1DataManager>, IConditionSource
{
    // Before the profile held them, passed levels were kept in the preferences.
    private const string OldStatePrefix = "blockout_";

    private readonly RecordList<Block1LevelData> _block1LevelDataList = [];
    private readonly RecordList<Block1Data> _block1DataList = [];
    private readonly TableDefaults _defaults;

    public Block1DataManager() => _defaults = new(MakePackRecords);

    private static Block1GameManager Game => Block1GameManager.Instance;

    public override void LoadData(Dictionary<string, object?> dict)
    {
        _block1LevelDataList.Load(dict, PlayerInfo.KeyBlock1LevelData);
        // Needs the level records loaded above, because it reads them through GetLevelState.
        init();
        _block1DataList.Load(dict, PlayerInfo.KeyBlock1Data);
        _defaults.Forget();
    }

    public override void SaveData(Dictionary<string, object?> dict)
    {
        dict[PlayerInfo.KeyBlock1LevelData] = _block1LevelDataList.ToString();
        dict[PlayerInfo.KeyBlock1Data] = _block1DataList.ToString();
    }

    /// <summary>Works out each pack's highest passed level from the records.</summary>
    public void init()
    {
        foreach (var (pack, levels) in Block1GameManager.totalLevel.Index())
        {
            // Levels count from 0, and gaps do not matter: with 0, 1 and 3 passed out of 5, the
            // result is 3. With none passed, the value already in levelPass stays.
            Game.levelPass[pack] =
                Enumerable.Range(0, levels).LastOrDefault(level => GetLevelState(pack, level) == 1, Game.levelPass[pack]);
        }
    }

    public void SaveLevelState(int difficulty, int level)
    {
        // The right side is read first, so newRecord is true only if state was still 0. A replay
        // sets it back to false.
        var record = GetLevelData(difficulty, level);
        (record.newRecord, record.state) = (record.state == 0, 1);
        if (Game.IsLastLevel(difficulty, level))
        {
            // Comes before the save so that the gem is written along with the pass.
            GetBlock1Data(difficulty)?.GrantGem();
        }

        PlayerInfo.Instance.SaveData();
        GameDataManager.Instance.PostCurrentScoreToLeaderboard(Game.AllPassLevelCount());
    }

    public void RecordPlayTimes(int difficulty, int level)
    {
        GetLevelData(difficulty, level).playTimes++;
        PlayerInfo.Instance.SaveData();
    }

    public Block1LevelData GetLevelData(int difficulty, int level)
    {
        var id = LevelId(difficulty, level);
        return _block1LevelDataList.GetOrAdd(record => record.levelId == id, () => new() { levelId = id });
    }

    public int GetLevelState(int difficulty, int level)
    {
        var id = LevelId(difficulty, level);
        // The old preference is read only when the level has no record. Find adds none, so asking
        // about an unplayed level leaves the list as it is.
        return _block1LevelDataList.Find(record => record.levelId == id)?.state ?? Preferences.Plain.GetInt(OldStatePrefix + id);
    }

    public Block1Data? GetBlock1Data(int difficultyId)
    {
        _defaults.Ensure();
        return _block1DataList.Find(pack => pack.difficultyId == difficultyId);
    }

    public void UnlockDifficulty(int difficultyId) => GetBlock1Data(difficultyId)?.Unlock(forGood: true, eEventType.Block1Unlock);

    /// <summary>
    /// The opening is stamped with the day of the month and dropped when the record is read on
    /// another day: opened on the 14th and read on the 15th, todayUnlockState goes back to 0.
    /// </summary>
    public void UnlockTodayDifficulty(int difficultyId) =>
        GetBlock1Data(difficultyId)?.Unlock(forGood: false, eEventType.Block1Unlock);

    public ConfigUnBlockNormal? GetConfigUnBlockNormal(int difficulty) =>
        ConfigUnBlockNormal.datas.FirstOrDefault(row => row.DifficultId == difficulty);

    public string ConfigPackName(int difficulty) =>
        GetConfigUnBlockNormal(difficulty) is { } row ? Localization.GetString(row.Name) : "";

    public string ConfigPackDesc(int difficulty) =>
        GetConfigUnBlockNormal(difficulty) is { } row ? Localization.GetString(row.Desc) : "";

    public string PackTitle(int difficulty) => Localization.GetString("Unblock1Title", ConfigPackName(difficulty));

    public string GetBlock1LeaderboardId(int difficultyId) => GetBlock1Data(difficultyId)?.Config?.LeaderBoardId ?? "";

    public bool Measures(ConditionType type) => type is ConditionType.Unblock1 or ConditionType.SealUnblock1;

    public int Progress(ConfigCondition condition) =>
        condition.ConditionType == ConditionType.Unblock1 ? Game.AllPassLevelCount() : Game.PassLevelCount(condition.Param1);

    public string SubjectName(ConfigCondition condition) => ConfigPackName(condition.Param1);

    private void MakePackRecords()
    {
        foreach (var rows in ConfigUnBlockNormal.datas.GroupBy(row => row.DifficultId))
        {
            // Several rows can share a pack, and the first gives configId. A pack that was saved
            // keeps its record.
            var record = _block1DataList.GetOrAdd(
                pack => pack.difficultyId == rows.Key,
                () => new() { configId = rows.First().Id, difficultyId = rows.Key, today = TimeUtils.GetTodayDay() });

            // Whatever was saved: such a pack has no condition that could open it again.
            if (rows.Any(row => row.UnlockState == 1))
            {
                record.unlockState = 1;
            }
        }
    }

    private static string LevelId(int difficulty, int level) => FormattableString.Invariant($"{difficulty}_{level}");
}
