/*
 * Records stars, passes and best times by level and by tier, and saves after a change. LoadData
 * reads the profile when it has sudoku data; otherwise Migrate moves old preferences into the
 * records, once for this instance. The old keys are deleted later, and only after the profile has
 * been saved with the new records.
 */
namespace Kelvo.Games.Logic.Sudoku;

/// <summary>Sudoku progress, with best times. It takes over what an older version kept in the preferences.</summary>
public sealed class SudokuDataManager() : TierDataManager<SudokuDataManager>(
    PlayerInfo.KeySudokuLevelData, PlayerInfo.KeySudokuDifficultyData, SudokuConfig.TOTAL_LEVELS)
{
    private bool _hasMigrated;

    protected override int HighestUnlock => SudokuConfig.TOTAL_LEVELS;

    public override void LoadData(Dictionary<string, object?> dict)
    {
        if (dict.ContainsKey(PlayerInfo.KeySudokuLevelData) || dict.ContainsKey(PlayerInfo.KeySudokuDifficultyData))
        {
            base.LoadData(dict);
        }
        else if (!_hasMigrated)
        {
            // Set before the work starts, so a later load without sudoku data leaves the records
            // as they are.
            _hasMigrated = true;
            Migrate();
        }
    }

    /// <returns>Whether the stars are the level's best so far.</returns>
    public bool RecordLevelPassed(int levelId, int stars)
    {
        var record = LevelRecord(levelId);
        // Compared before the next line raises bestStar. Equal stars are no improvement, but the
        // record is saved anyway, as the level may be newly passed.
        var improves = stars > record.bestStar;
        (record.passed, record.bestStar) = (true, Math.Max(record.bestStar, stars));
        PlayerInfo.Instance.SaveData();
        return improves;
    }

    public bool RecordLevelBestTime(int levelId, int seconds)
    {
        var record = LevelRecord(levelId);
        return SaveIf(Beats(seconds, record.bestTime), () => record.bestTime = seconds);
    }

    public bool RecordWin(DifficultyTier tier, int seconds)
    {
        var record = DifficultyRecord((int)tier);
        return SaveIf(Beats(seconds, record.bestTime), () => record.bestTime = seconds);
    }

    /// <summary>
    /// A negative best time means none yet, so any time beats it. An equal time does not count: 95
    /// against 95 is false.
    /// </summary>
    private static bool Beats(int seconds, int bestTime) => bestTime < 0 || seconds < bestTime;

    private static void DeleteOnceSaved(List<string> oldKeys)
    {
        // If the save fails, the old keys stay, so the progress is not lost with them.
        if (PlayerInfo.Instance.TrySaveData())
        {
            oldKeys.ForEach(Preferences.Plain.DeleteKey);
            Preferences.Plain.Save();
        }
    }

    private void Migrate()
    {
        List<string> oldKeys = [];
        DifficultyRecord(ProgressId).unlockedLevel = Take("Sudoku_UnlockedLevel") ?? 1;
        foreach (var tier in Enum.GetValues<DifficultyTier>())
        {
            // The pattern turns away both a missing key and a negative time.
            if (Take($"Sudoku_BestTime_{tier}") is >= 0 and int seconds)
            {
                DifficultyRecord((int)tier).bestTime = seconds;
            }
        }

        for (var level = 1; level <= SudokuConfig.TOTAL_LEVELS; level++)
        {
            // All three are taken before the test below, because Take also lists the key for
            // deletion. Moved into the ?? chain, the later ones would be skipped once a value was
            // found.
            var passed = Take($"Sudoku_LevelPassed_{level}");
            var stars = Take($"Sudoku_LevelStar_{level}");
            var seconds = Take($"Sudoku_LevelBest_{level}");
            if ((passed ?? stars ?? seconds) is not null)
            {
                // One old key is enough for a record. With only a star value of 2, the level
                // becomes not passed, 2 stars, no time (-1).
                var record = LevelRecord(level);
                (record.passed, record.bestStar, record.bestTime) = (passed == 1, stars ?? 0, seconds ?? -1);
            }
        }

        EngineLog.Info($"Sudoku progress migrated: {LevelDataList.Count} levels, {DifficultyDataList.Count} difficulties");
        if (oldKeys.Count > 0)
        {
            // The profile cannot be saved while it is being read.
            Delay.Call(0, () => DeleteOnceSaved(oldKeys), unscaled: true);
        }

        // Reads an old value and notes its key in oldKeys, so that what was read is also what gets
        // deleted.
        int? Take(string key)
        {
            if (!Preferences.Plain.HasKey(key))
            {
                return null;
            }

            oldKeys.Add(key);
            return Preferences.Plain.GetInt(key);
        }
    }
}
