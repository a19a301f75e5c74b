namespace Kelvo.Games.Logic.Hanoi;

/// <summary>The table of levels, and the measures of the board in its own units.</summary>
public static class HanoiTowerConfig
{
    public const int MIN_DISKS = 3;
    public const int MAX_DISKS = 10;
    public const int TOTAL_LEVELS = 1000;
    public const int TOWER_COUNT = 3;
    public const int TOWER_A = 0;
    public const int TOWER_B = 1;
    public const int TOWER_C = 2;

    /// <summary>Each of a move's three legs takes half of this.</summary>
    public const float MOVE_DURATION = 0.3f;
    public const float RAISE_HEIGHT = 60;
    public const float INVALID_SHAKE_DURATION = 0.2f;
    public const float INVALID_SHAKE_AMOUNT = 10;
    public const float DISK_HEIGHT = 40;
    public const float DISK_GAP = -1;

    /// <summary>The levels take these in turn.</summary>
    public static readonly IReadOnlyList<(int Source, int Target)> TowerCombos =
        [(TOWER_A, TOWER_B), (TOWER_A, TOWER_C), (TOWER_B, TOWER_A), (TOWER_B, TOWER_C), (TOWER_C, TOWER_A), (TOWER_C, TOWER_B)];

    private static readonly Tier[] Tiers =
    [
        new(1, "HanoiTower.Beginner", 1, 6),
        new(2, "HanoiTower.Easy", 7, 66),
        new(3, "HanoiTower.Intermediate", 67, 186),
        new(4, "HanoiTower.Advanced", 187, 306),
        new(5, "HanoiTower.Expert", 307, 546),
        new(6, "HanoiTower.Master", 547, TOTAL_LEVELS),
    ];

    private static readonly int[] LevelsWithAnotherDisk = [7, 67, 187, 307, 427, 547, 774];

    // By the number of disks, from the fewest.
    private static readonly (float Min, float Max)[] DiskWidths =
        [(100, 160), (95, 170), (90, 175), (80, 180), (75, 185), (70, 190), (65, 195), (60, 200)];

    public static int GetDiskCount(int level) => MIN_DISKS + LevelsWithAnotherDisk.Count(first => level >= first);

    public static (int Source, int Target) GetTowers(int level) => TowerCombos[(Math.Max(level, 1) - 1) % TowerCombos.Count];

    public static int GetDifficultyTierId(int level) => TierOf(level).Id;

    public static string GetDifficultyKey(int level) => TierOf(level).Key;

    public static string GetDifficultyName(int level) => Localization.GetString(GetDifficultyKey(level));

    public static int GetLevelStartInDifficulty(int level) => TierOf(level).First;

    public static float GetDiskMinWidth(int n) => WidthsFor(n).Min;

    public static float GetDiskMaxWidth(int n) => WidthsFor(n).Max;

    /// <summary>How many random moves make the start position: none in the first tier, then more and more through each.</summary>
    public static int GetScrambleMoves(int level)
    {
        var (tier, n) = (TierOf(level), GetDiskCount(level));
        var (fewest, most) = (2 * n, (1 << n) - 1);
        var progress = Math.Min((float)(level - tier.First) / (tier.Last - tier.First), 1);
        return tier == Tiers[0] ? 0 : (int)MathF.Round((most - fewest) * progress + fewest);
    }

    public static int GetStarRating(int steps, int minSteps) => minSteps <= 0 ? 1 : ((float)steps / minSteps) switch
    {
        <= 1.3f => 3,
        <= 1.7f => 2,
        _ => 1,
    };

    /// <summary>The number of moves that the screen sets as the target.</summary>
    public static int GetTargetSteps(int minSteps) => (int)MathF.Ceiling(minSteps * 1.3f);

    public static int GetCoinReward(int level, int stars) => GetDifficultyTierId(level) * Math.Clamp(stars, 1, 3);

    private static Tier TierOf(int level) => Array.Find(Tiers, tier => level <= tier.Last) ?? Tiers[^1];

    private static (float Min, float Max) WidthsFor(int n) =>
        DiskWidths[(n is >= MIN_DISKS and <= MAX_DISKS ? n : MAX_DISKS) - MIN_DISKS];

    private sealed record Tier(int Id, string Key, int First, int Last);
}
