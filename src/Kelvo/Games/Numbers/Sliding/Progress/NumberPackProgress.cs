/*
 * Keeps which packs are open and how far each has been played, and answers questions about levels,
 * stars, names and numbering. Records live in one list that is reached through Packs, which first
 * has the table's packs filled in; loading marks that filling as due again. Beside the list stands
 * a single tracked level with its best stars, set by SwitchLevelTrack when a level starts and
 * raised by UpdateDifficultyData when it is won. Wins and unlocks save the profile themselves, and
 * a derived class supplies the table and its own step for a win.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>
/// The saved progress of a family of packs, classic or casual. Levels are counted for every pack; stars are kept for one
/// level only, the tracked one, which is the level last started.
/// </summary>
public abstract class NumberPackProgress : ISaveHooks
{
    public const int DefaultGridSize = 3;

    private readonly RecordList<NumberBlockClassicData> _difficultyDataList = [];
    private readonly TableDefaults _defaults;
    private readonly string _packsKey;
    private readonly string _trackedKey;
    private readonly string _titleKey;

    protected NumberPackProgress(string packsKey, string trackedKey, string titleKey)
    {
        (_packsKey, _trackedKey, _titleKey) = (packsKey, trackedKey, titleKey);
        _defaults = new(EnsureDifficultyDataFromConfig);
    }

    public IReadOnlyList<NumberBlockClassicData> difficultyDataList => Packs;

    public int currentLevelDifficultyId { get; private set; }

    public int currentLevelId { get; private set; }

    public int currentLevelBestStar { get; private set; }

    /// <summary>The family's table.</summary>
    public abstract IReadOnlyList<INumberPack> Rows { get; }

    /// <summary>
    /// Reading through here rather than from the field makes sure that the table's packs have
    /// records. The filling itself comes back through this getter by way of GetDifficultyData, so
    /// Ensure has to allow a nested call.
    /// </summary>
    private RecordList<NumberBlockClassicData> Packs
    {
        get
        {
            _defaults.Ensure();
            return _difficultyDataList;
        }
    }

    public INumberPack? Pack(int difficultyId) => Rows.FirstOrDefault(row => row.DifficultId == difficultyId);

    public void LoadData(Dictionary<string, object?> dict)
    {
        _difficultyDataList.Load(dict, _packsKey);
        // A profile without this key leaves the tracked level as it is in memory.
        if (dict.ContainsKey(_trackedKey))
        {
            SetCurrentLevelStarString(MyJsonData.GetString(dict, _trackedKey));
        }

        // The loaded list may lack packs that the table has, so the defaults must be filled in
        // again on the next read.
        _defaults.Forget();
    }

    public void SaveData(Dictionary<string, object?> dict)
    {
        dict[_packsKey] = GetDifficultyDataString();
        dict[_trackedKey] = GetCurrentLevelStarString();
    }

    /// <summary>
    /// Writes the records as they stand, without first filling in the table's packs.
    /// </summary>
    public string GetDifficultyDataString() => _difficultyDataList.ToString();

    public void SetDifficultyDataString(string text)
    {
        _difficultyDataList.FromString(text);
        _defaults.Forget();
    }

    private void EnsureDifficultyDataFromConfig()
    {
        foreach (var row in Rows)
        {
            GetDifficultyData(row.DifficultId);
        }
    }

    public string GetCurrentLevelStarString() =>
        FormattableString.Invariant($"{currentLevelDifficultyId}:{currentLevelId}:{currentLevelBestStar}");

    public void SetCurrentLevelStarString(string text)
    {
        // Empty text is read as zeros and so clears the tracking. The fields are pack, level and
        // stars, in the order that GetCurrentLevelStarString writes: "2:15:3" is level 15 of pack
        // 2 with three stars. Only the stars are clamped.
        var fields = new RecordReader(text == "" ? "0:0:0" : text);
        currentLevelDifficultyId = fields.LenientInt(currentLevelDifficultyId);
        currentLevelId = fields.LenientInt(currentLevelId);
        currentLevelBestStar = Math.Clamp(fields.LenientInt(currentLevelBestStar), 0, StarRule.MostStars);
    }

    public void ResetCurrentLevelStar() => SwitchLevelTrack(0, 0);

    /// <summary>
    /// The best falls to 0 even when the same level is tracked again, so each start earns its stars
    /// anew.
    /// </summary>
    public void SwitchLevelTrack(int difficultyId, int level) =>
        (currentLevelDifficultyId, currentLevelId, currentLevelBestStar) = (difficultyId, level, 0);

    /// <summary>The pack's record, made on first request. A pack that the table opens is open whatever was saved.</summary>
    public NumberBlockClassicData GetDifficultyData(int difficultyId)
    {
        var state = Pack(difficultyId)?.UnlockState ?? 0;
        var record = Packs.GetOrAdd(
            pack => pack.difficultyId == difficultyId,
            () => new() { difficultyId = difficultyId, unlockState = state, today = TimeUtils.GetTodayDay() });
        // The table can open a pack but not close one: a state of 1 overrides a saved 0, while any
        // other state leaves a saved 1 alone.
        record.unlockState = state == 1 ? 1 : record.unlockState;
        return record;
    }

    public bool IsDifficultyUnlocked(int difficultyId) =>
        GetDifficultyData(difficultyId) is { UnlockState: true } or { TodayUnlockState: true };

    /// <summary>
    /// Looks only at levels, not at whether the pack is open. With 5 levels completed, level 6 is
    /// unlocked and level 7 is not; level 1 needs only 0 completed.
    /// </summary>
    public bool IsLevelUnlocked(int difficultyId, int level) => IsLevelPassed(difficultyId, level - 1);

    /// <summary>
    /// One number stands for the whole pack, so every level up to the highest one won counts as
    /// passed.
    /// </summary>
    public bool IsLevelPassed(int difficultyId, int level) => PackPassedLevel(difficultyId) >= level;

    public int PackPassedLevel(int difficultyId) => GetDifficultyData(difficultyId).completedLevel;

    /// <summary>
    /// Both pack and level must match the tracked ones; for any other level the answer is 0, even
    /// if it was won before.
    /// </summary>
    public int GetLevelStar(int difficultyId, int level) => level == currentLevelId ? PackStartEarn(difficultyId) : 0;

    public int PackStartEarn(int difficultyId) => difficultyId == currentLevelDifficultyId ? currentLevelBestStar : 0;

    /// <summary>
    /// True from three stars up, whatever the number in the name suggests.
    /// </summary>
    public bool PackStartEarn4(int difficultyId) => PackStartEarn(difficultyId) > 2;

    /// <summary>
    /// The tracked level's best alone, not a sum over packs.
    /// </summary>
    public int AllStartEarn() => currentLevelBestStar;

    /// <summary>Records a won level.</summary>
    public void UpdateDifficultyData(int difficultyId, int level, int starEarn)
    {
        var record = GetDifficultyData(difficultyId);
        // Replaying an earlier level must not take progress back: with 12 completed, a win on
        // level 5 leaves 12.
        record.completedLevel = Math.Max(record.completedLevel, level);
        if ((difficultyId, level) == (currentLevelDifficultyId, currentLevelId))
        {
            currentLevelBestStar = Math.Max(currentLevelBestStar, starEarn);
        }

        // Runs before the save, so what the family changes in the record is saved with the win.
        OnLevelWon(record);
        PlayerInfo.Instance.SaveData();
    }

    public void SaveLevelData(int difficultyId, int level, int currentMoves, int parSteps) =>
        UpdateDifficultyData(difficultyId, level, StarRule.GetStarRating(currentMoves, parSteps));

    public void UnlockDifficulty(int difficultyId) => Unlock(difficultyId, record => record.unlockState = 1);

    /// <summary>
    /// The day is stored beside the flag, since this unlock belongs to one day.
    /// </summary>
    public void UnlockTodayDifficulty(int difficultyId) =>
        Unlock(difficultyId, record => (record.todayUnlockState, record.today) = (1, TimeUtils.GetTodayDay()));

    public string DifficultyName(int difficultyId) => Pack(difficultyId) is { } row ? Localization.GetString(row.Name) : "";

    public string DifficultyTitle(int difficultyId) => TitleOf(difficultyId, _titleKey);

    /// <summary>The pack's name inside a mode's text; empty for an unknown pack.</summary>
    public string TitleOf(int difficultyId, string key) =>
        Pack(difficultyId) is null ? "" : Localization.GetString(key, DifficultyName(difficultyId));

    /// <summary>
    /// An unknown pack gets the default size of 3, whereas GetMaxLevel gives it 0 levels.
    /// </summary>
    public int GetGridSizeByDifficulty(int difficultyId) => Pack(difficultyId)?.GridSize ?? DefaultGridSize;

    public int GetMaxLevel(int difficultyId) => Pack(difficultyId)?.MaxLevel ?? 0;

    public int GetGlobalLevelId(int difficultyId, int level) => level + LevelsBefore(difficultyId);

    public int GetLocalLevelId(int difficultyId, int globalLevel) => globalLevel - LevelsBefore(difficultyId);

    public static string GetTapTimeLeaderBoardId(int configId) =>
        ConfigNumberBlock.GetByKey(configId)?.TapTimeLeaderBoardId ?? "";

    public static string GetTapStepLeaderBoardId(int configId) =>
        ConfigNumberBlock.GetByKey(configId)?.TapStepLeaderBoardId ?? "";

    public static string GetTapLeaderBoardId1(GameMode mode) => NumberModes.ModeConfig(mode)?.LeaderBoardId1 ?? "";

    public static string GetTapLeaderBoardId2(GameMode mode) => NumberModes.ModeConfig(mode)?.LeaderBoardId2 ?? "";

    /// <summary>Pays and posts what the family does for a win, before the profile is saved.</summary>
    protected abstract void OnLevelWon(NumberBlockClassicData record);

    /// <summary>
    /// Takes packs to be numbered from 1 and the earlier ones to be as long as this one. With 50
    /// levels each, pack 3 has 100 before it, so its level 7 is global level 107, and
    /// GetLocalLevelId turns 107 back into 7. An unknown pack has an offset of 0.
    /// </summary>
    private int LevelsBefore(int difficultyId) => Math.Max(GetMaxLevel(difficultyId), 0) * (difficultyId - 1);

    private void Unlock(int difficultyId, Action<NumberBlockClassicData> change)
    {
        // Find makes no record, so an id that is neither saved nor in the table changes nothing,
        // saves nothing and raises no event. Otherwise the save comes first, and listeners are
        // told of a state already stored.
        if (Packs.Find(pack => pack.difficultyId == difficultyId) is { } record)
        {
            change(record);
            PlayerInfo.Instance.SaveData();
            EventCenter.NotifyEvent(eEventType.NumberBlockUnlock);
        }
    }
}
