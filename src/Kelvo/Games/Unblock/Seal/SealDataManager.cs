/*
 * Keeps a saved record for each seal in the table, works out which seals have been reached, and
 * hands new ones to the store, the log and a dialog. LoadData reads the records and adds the
 * missing ones; UnlockNewSeals compares each locked seal's condition with the player's progress,
 * marks those that qualify and saves once. A store confirmation comes back through the
 * AchievementUnlock event, which Init must have subscribed to, and sets tapUnlockState.
 */
using System.Globalization;

namespace Kelvo.Games.Unblock.Seal;

/// <summary>The seals: badges for progress in several games, each also an achievement of the store.</summary>
public sealed class SealDataManager : Singleton<SealDataManager>, IInitBeforeLogin, ISealCollection
{
    private const float DialogDelay = 0.5f;

    private readonly RecordList<SealData> _sealDataList = [];

    public void Init() => EventCenter<string>.AddListener(eEventType.AchievementUnlock, OnAchievementUnlock);

    public override void LoadData(Dictionary<string, object?> dict)
    {
        _sealDataList.Load(dict, PlayerInfo.KeySealData);
        // Runs after the load, so saved records are kept and only ids without one get a fresh
        // record, with unlockState 0.
        foreach (var row in ConfigSeal.datas)
        {
            GetSealData(row.Id);
        }

        if (ChannelManager.Instance.Channel == ChannelType.TAPTAP)
        {
            // Seals earned but not yet confirmed are reported again at each load, until
            // OnAchievementUnlock sets tapUnlockState to 1.
            _sealDataList.FindAll(seal => seal is { unlockState: 1, tapUnlockState: 0 })
                .ForEach(seal => ReportAchievement(seal.id));
        }
    }

    public override void SaveData(Dictionary<string, object?> dict) => dict[PlayerInfo.KeySealData] = _sealDataList.ToString();

    public void OnAchievementUnlock(string id)
    {
        // An id that is not a whole number, or has no record, is ignored. Find is used rather than
        // GetSealData, which would add a record for an unknown id.
        if (int.TryParse(id, CultureInfo.InvariantCulture, out var number)
            && _sealDataList.Find(seal => seal.id == number) is { } record)
        {
            record.tapUnlockState = 1;
            PlayerInfo.Instance.SaveData();
        }
    }

    public SealData GetSealData(int id) => _sealDataList.GetOrAdd(seal => seal.id == id, () => new() { id = id });

    public bool IsSealUnlocked(int id) => GetSealData(id).unlockState == 1;

    /// <summary>
    /// A record whose table row is gone has a null Config, which equals no mode, so it stays out of
    /// the list.
    /// </summary>
    public List<SealData> GetSealDataList(GameMode gameMode) => _sealDataList.FindAll(seal => seal.Config?.GameMode == gameMode);

    public string SealTitle(GameMode gameMode) => gameMode switch
    {
        GameMode.UnBlock1 => Localization.GetString("SealUnblock1Title"),
        GameMode.UnBlock2 => Localization.GetString("SealUnblock2Title"),
        GameMode.TodayChallenge => Localization.GetString("SealTodayTitle"),
        GameMode.NumberBlock => Localization.GetString("SealNumberTitle"),
        GameMode.TimeChallenge => Localization.GetString("TimeChallenge"),
        GameMode.StepChallenge => Localization.GetString("StepChallenge"),
        _ => "",
    };

    /// <summary>The kinds of condition that lock challenges and number packs count nothing towards a seal.</summary>
    public int GetSealConditionProgress(ConfigCondition? condition) =>
        condition?.ConditionType is ConditionType.TodayChallenge or ConditionType.NumberBlock
            ? 0
            : ConditionManager.Instance.ConditionProgress(condition);

    public string GetSealConditionDesc(int conditionId) => ConfigCondition.GetByKey(conditionId) switch
    {
        null or { ConditionType: ConditionType.TodayChallenge or ConditionType.NumberBlock } => "",
        { ConditionType: ConditionType.Unblock1 } total => Localization.GetString(total.ConditionDesc, total.Param2),
        { ConditionType: ConditionType.Unblock2 } total =>
            Localization.GetString(total.ConditionDesc, total.Param1, total.Param2),
        var condition => ConditionManager.Instance.ConditionDesc(condition),
    };

    public bool HasUnlockableSeal(GameMode gameMode) => GetNewUnlockableSeals(gameMode).Count > 0;

    /// <summary>The game's locked seals whose targets are reached, in table order.</summary>
    public List<ConfigSeal> GetNewUnlockableSeals(GameMode gameMode) =>
        [.. ConfigSeal.datas.Where(row => row.GameMode == gameMode && !IsSealUnlocked(row.Id) && IsReached(row))];

    public void UnlockNewSeals(GameMode gameMode)
    {
        // The list is complete before the loop starts, since UnlockSeal changes the state that its
        // filter reads. A second call finds these seals unlocked and does nothing for them.
        var rows = GetNewUnlockableSeals(gameMode);
        foreach (var row in rows)
        {
            UnlockSeal(row.Id);
            // Seals earned together wait out the same half second, so their dialogs go through the
            // queue.
            Delay.Call(
                DialogDelay, () => UIManager.Instance.OpenQueueUI(UIID.UnlockSealDialog, AninPostionType.RightToCenter, row.Id));
        }

        if (rows.Count > 0)
        {
            PlayerInfo.Instance.SaveData();
        }
    }

    /// <summary>Unlocks and reports a seal; the caller saves.</summary>
    public void UnlockSeal(int id)
    {
        GetSealData(id).unlockState = 1;
        ReportAchievement(id);
        LogEventManager.Instance.LogEvent(LogEventType.UnlockSeal, new() { ["id"] = id, ["uid"] = PlayerInfo.Instance.SdkUid });
    }

    private static void ReportAchievement(int id) =>
        KelvoSdkManager.Instance.UnlockAchievement(id.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A row without a condition is never reached. With Param2 at 20, progress of 19 is too little
    /// and 20 is enough.
    /// </summary>
    private bool IsReached(ConfigSeal row) =>
        ConfigCondition.GetByKey(row.ConditionId) is { } condition && GetSealConditionProgress(condition) >= condition.Param2;
}
