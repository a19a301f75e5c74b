/*
 * Keeps one record per daily challenge and a total of the days with a solve, and carries both
 * between memory and the profile's dictionary. LoadData notes the day, loads the records and marks
 * them as still to be completed. The first use of Records then runs EnsureTodayDataExists over the
 * table. Lookups, results and unlocks go through Records, while SaveData writes the bare list, so
 * saving does not trigger that work.
 */
using Kelvo.Games.Unblock.Unblock2;

namespace Kelvo.Games.Unblock.Daily;

/// <summary>
/// The saved state of the daily challenges. A new day is noticed when the profile is loaded. The challenges' records are
/// completed from their table when first asked for, so that starting up reads neither that table nor the packs'.
/// </summary>
public sealed class TodayChallengeDataManager : Singleton<TodayChallengeDataManager>, IConditionSource
{
    /// <summary>
    /// May be incomplete, so readers should go through Records. EnsureTodayDataExists uses the list
    /// directly because it runs inside Records' own getter.
    /// </summary>
    private readonly RecordList<TodayChallengeData> _allDataList = [];
    private readonly TableDefaults _defaults;
    /// <summary>
    /// Becomes the levelId of the records when they are completed, even if that happens after
    /// midnight.
    /// </summary>
    private int _dayLoaded;

    public TodayChallengeDataManager() => _defaults = new(EnsureTodayDataExists);

    public IReadOnlyList<TodayChallengeData> allDataList => Records;

    public TodayChallengeTotalData TotalData { get; } = new();

    private static int Today => PlayerInfo.Instance.GetDailyLevel();

    private RecordList<TodayChallengeData> Records
    {
        get
        {
            _defaults.Ensure();
            return _allDataList;
        }
    }

    public override void LoadData(Dictionary<string, object?> dict)
    {
        _allDataList.Load(dict, PlayerInfo.KeyTodayChallengeData);
        _dayLoaded = Today;
        // The list has just been loaded afresh, so it must be completed again on its next use.
        _defaults.Forget();
        TotalData.Load(dict, PlayerInfo.KeyTodayChallengeTotalData);
        EnsureTotalDataExists();
    }

    public override void SaveData(Dictionary<string, object?> dict)
    {
        dict[PlayerInfo.KeyTodayChallengeData] = _allDataList.ToString();
        dict[PlayerInfo.KeyTodayChallengeTotalData] = TotalData.ToString();
    }

    public TodayChallengeData? GetTodayChallengeData(int configId) => Records.Find(record => record.configId == configId);

    public int GetTodayChallengeBestNum(int configId) => GetTodayChallengeData(configId)?.bestNum ?? 0;

    /// <summary>Empty before today's first result.</summary>
    public string GetTodayChallengeBestNumStr(int configId) =>
        GetTodayChallengeData(configId) is { bestNum: > 0, Config: { } row } record
            ? GetTodayChallengeNumStr(row.GameMode, record.bestNum)
            : "";

    public string GetTodayChallengeNumStr(GameMode gameMode, int num) =>
        gameMode == GameMode.StepChallenge ? Localization.GetString("Step", num) : num + Localization.GetString("seconds");

    /// <summary>Records a solved challenge. Each challenge counts a day once, and so does the total.</summary>
    /// <param name="currentNum">The moves or the whole seconds.</param>
    public void SaveResult(int configId, int currentNum, int starEarned)
    {
        if (GetTodayChallengeData(configId) is not { } record)
        {
            return;
        }

        // A best of 0 means no result yet today, so the first one is a record. Later only a
        // smaller number is: against 20, 18 is a record and 20 is not. Stars change only along
        // with a record, and then never downwards.
        record.newRecord = record.bestNum == 0 || currentNum < record.bestNum;
        if (record.newRecord)
        {
            (record.bestNum, record.starEarn) = (currentNum, Math.Max(record.starEarn, starEarned));
        }

        // The flag goes back to 0 when TodayChallengeData is read on another day, which lets that
        // day count.
        if (record.todayPlaySuccess == 0)
        {
            (record.playSuccessDays, record.todayPlaySuccess) = (record.playSuccessDays + 1, 1);
        }

        // The total has its own flag: solving two challenges on one day adds 1 to each record but
        // only 1 here.
        if (TotalData.todayPlaySuccess == 0)
        {
            (TotalData.playSuccessDays, TotalData.todayPlaySuccess) = (TotalData.playSuccessDays + 1, 1);
        }

        // Runs for each solve of a known challenge, not just for a new best.
        GameDataManager.Instance.PostCurrentScoreToLeaderboard(currentNum);
        PlayerInfo.Instance.SaveData();
    }

    /// <summary>
    /// Gives an empty list for stars outside 1 to 3, and for an id without a record or table row.
    /// </summary>
    public List<ItemCellData> GetRewardList(int star, int configId) => (star, GetTodayChallengeData(configId)?.Config) switch
    {
        (1, { } row) => Utils.StrToAwardList(row.Award1),
        (2, { } row) => Utils.StrToAwardList(row.Award2),
        (3, { } row) => Utils.StrToAwardList(row.Award3),
        _ => [],
    };

    public void UpdateTodayChallengeTimes(int configId, int times)
    {
        // Adds to the attempts already counted. An unknown id changes nothing, though the save
        // still runs.
        GetTodayChallengeData(configId)?.playTimes += times;
        PlayerInfo.Instance.SaveData();
    }

    /// <summary>
    /// Lasts beyond today, because reading the record on a new day leaves unlockState alone.
    /// </summary>
    public void Unlock(int configId)
    {
        GetTodayChallengeData(configId)?.unlockState = 1;
        PlayerInfo.Instance.SaveData();
    }

    /// <summary>
    /// Opens the challenge for the day only: todayUnlockState is reset when the record is read on
    /// another day.
    /// </summary>
    public void UnlockTodayPack(int configId)
    {
        if (GetTodayChallengeData(configId) is { } record)
        {
            record.todayUnlockState = 1;
            PlayerInfo.Instance.SaveData();
            EventCenter.NotifyEvent(eEventType.Block2Unlock);
        }
    }

    public bool Measures(ConditionType type) => type is ConditionType.TodayChallenge or ConditionType.SealTodayChallenge;

    public int Progress(ConfigCondition condition) => TotalData.playSuccessDays;

    private void EnsureTodayDataExists()
    {
        foreach (var row in ConfigTodayChallenge.datas)
        {
            var record = _allDataList.GetOrAdd(record => record.configId == row.Id, () => new() { configId = row.Id });

            // A record that is new or damaged takes what it lacks from its row, and the day of the load, as if it had
            // been made then.
            record.levelId = _dayLoaded;
            // The table can open a challenge but not close it: any state other than 1 keeps the
            // saved one.
            record.unlockState = row.UnlockState == 1 ? 1 : record.unlockState;
            // Replaces only a pack number that has no row. A saved pack that still exists stays,
            // even if the table now names another.
            if (Block2DataManager.RowOf(record.difficultyId) is null)
            {
                record.difficultyId = row.DifficultId;
            }
        }
    }

    /// <summary>
    /// Starts a new day by clearing the flag, while playSuccessDays carries on. On the same day it
    /// does nothing, so a solve already counted is not counted again.
    /// </summary>
    private void EnsureTotalDataExists()
    {
        if (TotalData.today != Today)
        {
            (TotalData.todayPlaySuccess, TotalData.today) = (0, Today);
        }
    }
}
