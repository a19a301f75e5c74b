/*
 * Keeps three integers per game mode, each stored under its property's name followed by
 * PlayerData.GameMode, so changing the mode changes which values are read and written.
 */
namespace Kelvo.Games.Blocks;

/// <summary>The level counters that the block games keep for the mode being played.</summary>
public static class LevelMarks
{
    public static int curLevel
    {
        get => Get(nameof(curLevel), 1);
        set => Set(nameof(curLevel), value);
    }

    public static int nextLevel
    {
        get => Get(nameof(nextLevel), 3);
        set => Set(nameof(nextLevel), value);
    }

    public static int curNeedScore
    {
        get => Get(nameof(curNeedScore), 3);
        set => Set(nameof(curNeedScore), value);
    }

    /// <summary>
    /// Renaming a property changes its key, so values already stored would not be found.
    /// </summary>
    private static int Get(string key, int fallback) => Preferences.Plain.GetInt(key + PlayerData.GameMode, fallback);

    private static void Set(string key, int value) => Preferences.Plain.SetInt(key + PlayerData.GameMode, value);
}
