/*
 * Holds the player's progress, with stars and best moves packed as "key:value" text that Find
 * reads and With rebuilds. A win passes through RecordLevelStar, SaveUnlockedLevel and
 * SetBestSteps, which write only when the result beats the stored one and then have PlayerInfo
 * save. LoadData fills the state from a dictionary, and SaveData puts it back as one string.
 */
using System.Globalization;

namespace Kelvo.Games.Logic.Hanoi;

/// <summary>The unlocked level, the stars of each level and the fewest moves for each number of disks.</summary>
public sealed class HanoiTowerDataManager : Singleton<HanoiTowerDataManager>
{
    private HanoiTowerSaveData _saveData = new();

    public int UnlockedLevel => _saveData.unlockedLevel;

    public string BestStepsDict => _saveData.bestStepsDict;

    public override void LoadData(Dictionary<string, object?> dict)
    {
        if (!_saveData.Load(dict, PlayerInfo.KeyHanoiTowerData))
        {
            // A new object takes over, so nothing of the earlier progress stays behind after a
            // failed load.
            _saveData = new HanoiTowerSaveData();
        }
    }

    public override void SaveData(Dictionary<string, object?> dict) => dict[PlayerInfo.KeyHanoiTowerData] = _saveData.ToString();

    public int GetLevelStar(int levelId) => Find(_saveData.starDict, levelId) ?? 0;

    public bool IsLevelPassed(int levelId) => GetLevelStar(levelId) > 0;

    /// <summary>-1 when no level with that many disks has been won.</summary>
    public int GetBestSteps(int n) => Find(BestStepsDict, n) ?? -1;

    public bool RecordLevelStar(int levelId, int star)
    {
        // Stars only rise: a replay with 2 stars leaves a stored 3 alone.
        if (star <= GetLevelStar(levelId))
        {
            return false;
        }

        _saveData.starDict = With(_saveData.starDict, levelId, star);
        PlayerInfo.Instance.SaveData();
        return true;
    }

    public void SetBestSteps(int n, int steps)
    {
        if (Find(BestStepsDict, n) is not { } best || steps < best)
        {
            _saveData.bestStepsDict = With(BestStepsDict, n, steps);
            PlayerInfo.Instance.SaveData();
        }
    }

    public void SaveUnlockedLevel(int levelId)
    {
        if (levelId > UnlockedLevel)
        {
            ForceUnlockLevel(levelId);
            PostMaxLevelToLeaderboard(levelId);
        }
    }

    /// <summary>Sets the unlocked level, up or down, as the developer panel does.</summary>
    public void ForceUnlockLevel(int level)
    {
        _saveData.unlockedLevel = Math.Max(level, 1);
        PlayerInfo.Instance.SaveData();
    }

    /// <summary>
    /// The level just unlocked is still unplayed, so the one below it is posted: unlocking 8 posts
    /// 7.
    /// </summary>
    public void PostMaxLevelToLeaderboard(int unlockedLevel) => LevelLeaderboard.Post(unlockedLevel - 1);

    /// <summary>The entries of a saved list that are well formed.</summary>
    private static IEnumerable<(int Key, int Value)> Entries(string list)
    {
        foreach (var entry in list.Split(','))
        {
            // Entries that do not match are skipped, and so drop out of the list when With next
            // rebuilds it.
            if (entry.Split(':') is [var key, var value] && int.TryParse(key, CultureInfo.InvariantCulture, out var number))
            {
                yield return (number, value.toInt());
            }
        }
    }

    /// <summary>
    /// The cast to int? makes a missing key come out as null, distinct from a stored 0.
    /// </summary>
    private static int? Find(string list, int key) =>
        Entries(list).Where(entry => entry.Key == key).Select(entry => (int?)entry.Value).FirstOrDefault();

    /// <summary>
    /// The new pair goes last and the last value of a key wins, while the key keeps its place:
    /// "3:7,4:15" with key 3 and value 6 becomes "3:6,4:15".
    /// </summary>
    private static string With(string list, int key, int value) =>
        string.Join(',', Entries(list)
            .Append((Key: key, Value: value))
            .GroupBy(entry => entry.Key, entry => entry.Value)
            .Select(values => FormattableString.Invariant($"{values.Key}:{values.Last()}")));
}
