/*
 * Holds one saved record per mode and answers whether the mode is open. Loading reads the records
 * and then adds a default for each ConfigUnlock row that has none, so modes new to the table also
 * appear in older saves. The unlocking methods change a record through GetOrAdd and then save the
 * player's data at once.
 */
namespace Kelvo.Data;

/// <summary>Keeps the unlock state of the modes in <see cref="ConfigUnlock"/>.</summary>
public sealed class UnlockDataManager : Singleton<UnlockDataManager>
{
    private readonly RecordList<UnlockData> _unlocks = [];

    public UnlockDataManager() => EnsureDefaults();

    public IReadOnlyList<UnlockData> UnlockDataList => _unlocks;

    private static int Today => TimeUtils.GetTodayDay();

    public override void LoadData(Dictionary<string, object?> dict)
    {
        _unlocks.Load(dict, PlayerInfo.KeyUnlockData);
        EnsureDefaults();
    }

    public override void SaveData(Dictionary<string, object?> dict) => dict[PlayerInfo.KeyUnlockData] = GetUnlockDataString();

    public string GetUnlockDataString() => _unlocks.ToString();

    /// <summary>
    /// Defaults follow only a non-empty text; after an empty one, records are added as GetOrAdd is
    /// asked for them.
    /// </summary>
    public void SetUnlockData(string text)
    {
        _unlocks.FromString(text);
        if (text.Length > 0)
        {
            EnsureDefaults();
        }
    }

    public bool GetUnlockState(int id) => Find(id)?.UnlockState ?? false;

    /// <summary>
    /// Adds the record if it is missing, so null means that no table row has this type.
    /// </summary>
    public UnlockData? GetDataByUnlockType(UnlockType unlockType) =>
        ConfigUnlock.datas.FirstOrDefault(row => row.UnlockType == unlockType) is { } mode ? RecordOf(mode) : null;

    public bool GetUnlockStateByUnlockType(UnlockType unlockType) => GetDataByUnlockType(unlockType)?.UnlockState ?? false;

    public bool IsConditionPrereqUnlocked(int id) => GetUnlockState(id);

    public bool IsRealConditionPrereqUnlocked(int id) => Find(id)?.RealUnlockState ?? false;

    public void UnlockMode(int id)
    {
        // The initial values count only for a new record; an existing one keeps its day fields and
        // just has unlockState set to 1.
        GetOrAdd(new() { id = id, todayUnlockState = 1, today = Today }).unlockState = 1;
        PlayerInfo.Instance.SaveData();
    }

    public void UnlockModeToday(int id)
    {
        var record = GetOrAdd(new() { id = id });
        record.todayUnlockState = 1;
        // UnlockData.Read clears the day's unlock when this number differs from the current day:
        // stamped 14, it is gone when loaded on the 15th.
        record.today = Today;
        // Sent after the record is changed, so that listeners already find the mode open.
        EventCenter.NotifyEvent(eEventType.Block2Unlock);
        PlayerInfo.Instance.SaveData();
    }

    public void SetUnlockState(int id, int state)
    {
        GetOrAdd(new() { id = id }).unlockState = state;
        PlayerInfo.Instance.SaveData();
    }

    public string GetUnlockTitle(int id) => ConfigUnlock.GetByKey(id) is { } mode ? Localization.GetString(mode.Name) : "";

    public int GetConditionProgress(ConfigCondition? condition) =>
        condition?.ConditionType is ConditionType.Unblock1 or ConditionType.Unblock2 or ConditionType.TodayChallenge
            ? ConditionManager.Instance.ConditionProgress(condition)
            : 0;

    /// <summary>
    /// The range relies on the declaration order of ConditionType: Unblock1, Unblock2,
    /// TodayChallenge, NumberBlock. A type inserted between them would be accepted too.
    /// </summary>
    public string GetConditionDesc(ConfigCondition? condition, string modeName, int earned) =>
        condition is { ConditionType: >= ConditionType.Unblock1 and <= ConditionType.NumberBlock }
            ? Localization.GetString(condition.ConditionDesc, modeName, condition.Param2, earned, condition.Param2)
            : "";

    private UnlockData? Find(int id) => _unlocks.Find(record => record.id == id);

    private UnlockData GetOrAdd(UnlockData fresh) => _unlocks.GetOrAdd(record => record.id == fresh.id, () => fresh);

    /// <summary>
    /// The table's UnlockState seeds only a new record; later changes to the table do not alter a
    /// saved one.
    /// </summary>
    private UnlockData RecordOf(ConfigUnlock mode) =>
        GetOrAdd(new() { id = mode.Id, unlockState = mode.UnlockState, today = Today });

    private void EnsureDefaults()
    {
        foreach (var mode in ConfigUnlock.datas)
        {
            RecordOf(mode);
        }
    }
}
