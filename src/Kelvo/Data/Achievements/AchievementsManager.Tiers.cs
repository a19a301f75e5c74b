/*
 * Tracks progress toward fixed score tiers, apart from the per-mode records that the rest of the
 * class keeps in the profile. Scores go in through SetCurrentValue, and CheckUnlockAchievements
 * then compares the stored value with the tier's target, so the score has to be stored before the
 * check. Targets, rewards and texts come from models built once on first use, while progress and
 * marks are read from the store on each call.
 */
namespace Kelvo.Data;

// The fixed score tiers and the marks of platform achievements, both kept in the preference store.
public sealed partial class AchievementsManager
{
    /// <summary>
    /// Each key is followed by the enum member's name or the platform id, so renaming a member
    /// loses touch with its stored values.
    /// </summary>
    private const string CurrentValueKey = "AchievementCurrentValue";
    private const string RewardKey = "AchievementsTypeReward";
    private const string ShownKey = "ShowAchievementsType";
    private const string PlatformKey = "ShowGPAchievementsType";
    private const int Complete = 100;

    /// <summary>
    /// Indexed by enum value modulo the length, so adding or removing an entry moves types to other
    /// tiers.
    /// </summary>
    private static readonly (int Target, int Reward)[] Levels =
        [(1_000, 10), (10_000, 60), (50_000, 200), (100_000, 600), (500_000, 1_000)];

    private Dictionary<AchievementsType, Model>? _models;

    public static IReadOnlyDictionary<AchievementsType, Model> AchievementsDatas =>
        Instance._models ??= Enum.GetValues<AchievementsType>().ToDictionary(type => type, CreateModel);

    /// <summary>The tiers that can be earned: all but those of the falling mode.</summary>
    public static IReadOnlyList<AchievementsType> AchievementsOrder { get; } =
    [
        .. Enum.GetValues<AchievementsType>()
            .Where(type => type is < AchievementsType.PrimaryFalling or > AchievementsType.King2Falling),
    ];

    private static Preferences Store => Preferences.Plain;

    public int GetCurrentValue(AchievementsType type) => Store.GetInt(CurrentValueKey + type);

    /// <summary>Keeps the larger value; true when that is the new one.</summary>
    public bool SetCurrentValue(AchievementsType type, int value) => Raise(CurrentValueKey + type, value);

    public int GetAchievementsTypeReward(AchievementsType type) => Store.GetInt(RewardKey + type);

    /// <summary>
    /// Goes through Raise, so a smaller value is ignored; the Show setters below overwrite instead.
    /// </summary>
    public void SetAchievementsTypeReward(AchievementsType type, int value) => Raise(RewardKey + type, value);

    public int GetShowAchievementsType(AchievementsType type) => Store.GetInt(ShownKey + type);

    public void SetShowAchievementsType(AchievementsType type, int value) => Store.SetInt(ShownKey + type, value);

    public int GetShowGPAchievementsType(string id) => Store.GetInt(PlatformKey + id);

    public void SetShowGPAchievementsType(string id, int value) => Store.SetInt(PlatformKey + id, value);

    /// <summary>The whole percent of the tier's target that has been reached, at most 100.</summary>
    public int RateValue(AchievementsType type) =>
        Math.Min((int)((float)GetCurrentValue(type) / AchievementsDatas[type].targetValue * Complete), Complete);

    public void CheckUnlockAchievements(AchievementsType type)
    {
        // RateValue truncates, so 999 of 1,000 gives 99 and does not pass.
        if (AchievementsOrder.Contains(type) && RateValue(type) == Complete)
        {
            SetShowAchievementsType(type, 1);
            UIManager.Instance.OpenUI(UIID.TipPopup, type);
        }
    }

    private static bool Raise(string key, int value)
    {
        // An equal value does not count as larger: with 500 stored, 500 returns false and writes
        // nothing.
        var isLarger = value > Store.GetInt(key);
        if (isLarger)
        {
            Store.SetInt(key, value);
        }

        return isLarger;
    }

    private static Model CreateModel(AchievementsType type)
    {
        // A type numbered 7 gets level 2, hence target 50,000 and reward 200.
        var level = (int)type % Levels.Length;
        var (target, reward) = Levels[level];
        var title = Localization.GetString($"{type}Title");
        return new(type, title, Localization.GetString($"{type}SubTitle"), target, reward, level);
    }

    public sealed record Model(
        AchievementsType achievementsType,
        string title,
        string subtitle,
        int targetValue,
        int RewardValue,
        int medalLevel,
        int currentValue = 0,
        int hasReward = 0);
}
