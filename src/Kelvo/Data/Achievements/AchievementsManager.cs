namespace Kelvo.Data;

/// <summary>
/// One achievement at a time for each game mode: reach its score, claim its reward, go on to the next.
/// No game reports to it, and it is not among the saved managers.
/// </summary>
public sealed partial class AchievementsManager : Singleton<AchievementsManager>
{
    private const string ProfileKey = "achievement";

    public RecordList<AchievementData> AchievementDataList { get; } = [];

    /// <summary>The games' score hook. It names no mode, so there is nothing it could advance.</summary>
    public void SetUnlockAchievements(int score)
    {
    }

    /// <summary>Starts every mode that has no record on its first achievement.</summary>
    public void Init()
    {
        foreach (var row in ConfigAchievement.datas.Where(row => RecordOf(row.GameMode) is null))
        {
            AchievementDataList.Add(new() { Id = row.Id });
        }
    }

    public List<AchievementData> GetAchievementDataList()
    {
        InitWhenEmpty();
        return AchievementDataList;
    }

    public override void LoadData(Dictionary<string, object?> dict)
    {
        SetItemsData(MyJsonData.GetString(dict, ProfileKey));
        InitWhenEmpty();
    }

    public override void SaveData(Dictionary<string, object?> dict) => dict[ProfileKey] = GetItemsData();

    public string GetItemsData() => AchievementDataList.ToString();

    /// <summary>Merges saved records into the list by game mode. Those that the table no longer has are dropped.</summary>
    public void SetItemsData(string text)
    {
        RecordList<AchievementData> saved = [];
        saved.FromString(text);
        foreach (var loaded in saved)
        {
            if (loaded.Config is { } row)
            {
                var record = AchievementDataList.GetOrAdd(known => known.Config?.GameMode == row.GameMode, () => loaded);
                record.Id = loaded.Id;
                record.state = loaded.state;
            }
        }
    }

    public bool HasReward() => AchievementDataList.Exists(record => record.HasReward);

    /// <summary>Reports a score: a claimed achievement gives way to the next, which may then be met.</summary>
    public void UnlockAchievement(GameMode mode, int score)
    {
        if (RecordOf(mode) is not { Config: { } current } record)
        {
            return;
        }

        if (record.state == AchievementState.Get
            && ConfigAchievement.datas.FirstOrDefault(row => row.GameMode == mode && row.Level > current.Level) is { } next)
        {
            current = next;
            record.Id = next.Id;
            record.state = AchievementState.Lock;
            PlayerInfo.Instance.SaveData();
        }

        if (score >= current.TargetScore)
        {
            record.state = AchievementState.Reward;
            EventCenter.NotifyEvent(eEventType.AchievementReward);
            PlayerInfo.Instance.SaveData();
        }
    }

    public void GetReward(AchievementData dt)
    {
        dt.state = AchievementState.Get;
        ItemManager.Instance.AddItemDataList(Utils.StrToAwardList(dt.Config?.Reward, false), showDialog: false);
        EventCenter.NotifyEvent(eEventType.AchievementReward);
    }

    private AchievementData? RecordOf(GameMode mode) => AchievementDataList.Find(record => record.Config?.GameMode == mode);

    private void InitWhenEmpty()
    {
        if (AchievementDataList.Count == 0)
        {
            Init();
        }
    }
}
