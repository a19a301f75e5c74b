/*
 * Keeps two saved lists, one of packs and one of levels, and answers questions about stars, names
 * and unlock conditions from them and the config rows. LoadData fills both lists and makes the
 * pack defaults due again; the Packs getter then adds a record for each config row before handing
 * the list out. UpdateBlock2Data is the path of a solved level: it raises the bests in both lists,
 * posts the star total and saves the player's data. The lookups for packs and levels add a missing
 * record, so reading can lengthen the lists.
 */
using System.Text.Json.Serialization.Metadata;

namespace Kelvo.Games.Unblock.Unblock2;

/// <summary>The saved progress of the second exit puzzle. Records are made when first asked for.</summary>
public sealed class Block2DataManager : Singleton<Block2DataManager>, IConditionSource
{
    private readonly RecordList<Block2Data> _block2DataList = [];
    private readonly RecordList<Block2LevelData> _block2LevelDataList = [];
    private readonly TableDefaults _defaults;

    public Block2DataManager() => _defaults = new(EnsureBlock2DataFromConfig);

    private RecordList<Block2Data> Packs
    {
        get
        {
            // The fill comes back to this getter through GetBlock2Data, so Ensure has to bear
            // being entered again while it runs.
            _defaults.Ensure();
            return _block2DataList;
        }
    }

    public static ConfigUnBlockChallenge? RowOf(int packId) =>
        ConfigUnBlockChallenge.datas.FirstOrDefault(row => row.DifficultId == packId);

    /// <summary>
    /// Pack 1 gives "Easy", so its level 5 is read from "Easy_5" and the solution from
    /// "Easy_Hint_5". An id outside the enum gives an empty name.
    /// </summary>
    public static string PackFileName(int packId) => Enum.GetName((Block2GameMode)packId) ?? "";

    public static BlockInfor[] BlockInfors(int packId, int levelId) => ReadFile($"{PackFileName(packId)}_{levelId}", UnblockLevelFiles.Default.WrapperBlockInfor);

    public static HintInfor[] BlockHintInfors(int packId, int levelId) =>
        ReadFile($"{PackFileName(packId)}_Hint_{levelId}", UnblockLevelFiles.Default.WrapperHintInfor);

    public override void LoadData(Dictionary<string, object?> dict)
    {
        _block2DataList.Load(dict, PlayerInfo.KeyBlock2Data);
        _block2LevelDataList.Load(dict, PlayerInfo.KeyBlock2LevelData);
        // The lists have just been loaded anew, so packs that the save lacks must be added again
        // on the next access.
        _defaults.Forget();
    }

    private void EnsureBlock2DataFromConfig()
    {
        foreach (var row in ConfigUnBlockChallenge.datas)
        {
            GetBlock2Data(row.DifficultId);
        }
    }

    public override void SaveData(Dictionary<string, object?> dict)
    {
        dict[PlayerInfo.KeyBlock2Data] = _block2DataList.ToString();
        dict[PlayerInfo.KeyBlock2LevelData] = _block2LevelDataList.ToString();
    }

    /// <summary>A pack that its row opens from the start is open, whatever was saved.</summary>
    public Block2Data GetBlock2Data(int packId)
    {
        var pack = Packs.GetOrAdd(
            pack => pack.packId == packId, () => new() { packId = packId, today = TimeUtils.GetTodayDay() });
        // Applied on every lookup and not just on creation, so a pack saved as locked opens once
        // its row says so.
        if (RowOf(packId)?.UnlockState == 1)
        {
            pack.unlockState = 1;
        }

        return pack;
    }

    public Block2LevelData GetBlock2LevelData(int packId, int levelId) =>
        _block2LevelDataList.GetOrAdd(
            level => level.packId == packId && level.levelId == levelId, () => new() { packId = packId, levelId = levelId });

    /// <summary>
    /// The lookup first makes a record if the pack has none, so there is a place in the list to put
    /// the new one.
    /// </summary>
    public void AddOrUpdateBlock2Data(Block2Data record) =>
        Packs[Packs.IndexOf(GetBlock2Data(record.packId))] = record;

    public void AddOrUpdateBlock2LevelData(Block2LevelData record) =>
        _block2LevelDataList[_block2LevelDataList.IndexOf(GetBlock2LevelData(record.packId, record.levelId))] = record;

    /// <summary>Records a solved level. Stars and moves each keep their own best.</summary>
    public void UpdateBlock2Data(int packId, int levelId, int starEarn, int moveNum)
    {
        var pack = GetBlock2Data(packId);
        pack.completedLevel = Math.Max(pack.completedLevel, levelId);
        // This also holds when an earlier level of a finished pack is solved again, so GrantGem
        // can be called more than once for a pack.
        if (pack.completedLevel == RowOf(packId)?.MaxLevel)
        {
            pack.GrantGem();
        }

        var level = GetBlock2LevelData(packId, levelId);
        level.starEarn = Math.Max(level.starEarn, starEarn);
        // Zero means no result yet and must not win the comparison: 12 moves after 0 gives 12, a
        // later 15 leaves 12, and 9 lowers it to 9.
        level.moveNum = level.moveNum == 0 ? moveNum : Math.Min(level.moveNum, moveNum);
        // Must follow the star update above, or the posted total would miss the stars just earned.
        GameDataManager.Instance.PostCurrentScoreToLeaderboard(AllStartEarn());
        PlayerInfo.Instance.SaveData();
    }

    public int AllStartEarn() => _block2LevelDataList.Sum(level => level.starEarn);

    public int PackStartEarn(int packId) =>
        _block2LevelDataList.Where(level => level.packId == packId).Sum(level => level.starEarn);

    public string PackName(int packId) => RowOf(packId) is { } row ? Localization.GetString(row.Name) : "";

    public string PackTitle(int packId) => RowOf(packId) is null ? "" : Localization.GetString("Unblock2Title", PackName(packId));

    public string PackLeaderBoardId(int packId) => RowOf(packId)?.LeaderBoardId ?? "";

    /// <summary>
    /// FindPack searches without adding, so an id that has no record is ignored here.
    /// </summary>
    public void UnlockPack(int packId) => FindPack(packId)?.Unlock(forGood: true, eEventType.Block2Unlock);

    public void UnlockTodayPack(int packId) => FindPack(packId)?.Unlock(forGood: false, eEventType.Block2Unlock);

    public bool Measures(ConditionType type) => type is ConditionType.Unblock2 or ConditionType.SealUnblock2;

    /// <summary>
    /// The Unblock2 condition counts stars over all packs; the other type counts those of the pack
    /// named by Param1.
    /// </summary>
    public int Progress(ConfigCondition condition) =>
        condition.ConditionType == ConditionType.Unblock2 ? AllStartEarn() : PackStartEarn(condition.Param1);

    public string SubjectName(ConfigCondition condition) => PackName(condition.Param1);

    /// <summary>
    /// A null result becomes an empty array, so callers can count and loop without a check.
    /// </summary>
    private static T[] ReadFile<T>(string name, JsonTypeInfo<JsonHelper.Wrapper<T>> format) =>
        JsonHelper.FromJson(AssetsManager.Instance.LoadObjectByName<TextAsset>(name)?.Text, format) ?? [];

    private Block2Data? FindPack(int packId) => Packs.Find(pack => pack.packId == packId);
}
