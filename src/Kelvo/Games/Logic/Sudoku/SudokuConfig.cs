/*
 * Fixes the measures of the grid and works out how hard a level is. GetLevelConfig limits the
 * level to the valid range, finds the band that holds it, and raises the number of holes with the
 * level's progress through that band. The bands, the hole table and the warm-up band have to agree
 * for this to work.
 */
namespace Kelvo.Games.Logic.Sudoku;

/// <summary>The measures of the grid and the table of levels.</summary>
public static class SudokuConfig
{
    public const int BOARD_SIZE = 9;
    public const int SUBGRID_SIZE = 3;
    public const int TOTAL_CELLS = BOARD_SIZE * BOARD_SIZE;
    public const int MIN_CLUES = 17;
    public const int TOTAL_LEVELS = 1000;
    public const int MAX_HINTS_PER_GAME = 999;
    public const int MAX_ERRORS = 3;

    /// <summary>
    /// The bands must cover 1 to TOTAL_LEVELS without a gap, since First throws for a level that
    /// none of them holds. Each tier used here also needs an entry in HoleConfig.
    /// </summary>
    public static readonly IReadOnlyList<LevelBand> LevelBands =
    [
        new(DifficultyTier.Easy, 1, 170),
        new(DifficultyTier.Medium, 171, 340),
        new(DifficultyTier.Hard, 341, 510),
        new(DifficultyTier.Expert, 511, 680),
        new(DifficultyTier.Master, 681, 835),
        new(DifficultyTier.Extreme, 836, TOTAL_LEVELS),
    ];

    /// <summary>The holes of a tier's first level, and how many more its last has.</summary>
    public static readonly IReadOnlyDictionary<DifficultyTier, (int Base, int Spread)> HoleConfig =
        new Dictionary<DifficultyTier, (int, int)>
        {
            // Easy runs from 35 to 40 holes. Extreme ends at 61 + 3 = 64, which is just what
            // MIN_CLUES allows: 81 - 17.
            [DifficultyTier.Easy] = (35, 5),
            [DifficultyTier.Medium] = (42, 6),
            [DifficultyTier.Hard] = (48, 6),
            [DifficultyTier.Expert] = (54, 5),
            [DifficultyTier.Master] = (58, 4),
            [DifficultyTier.Extreme] = (61, 3),
        };

    // The first levels are gentler than the rest of their tier.
    private const int WarmUpHoles = 15;
    /// <summary>
    /// Overlaps the Easy band and is tested before it, so levels 1 to 10 never reach that band.
    /// </summary>
    private static readonly LevelBand WarmUp = new(DifficultyTier.Easy, 1, 10);

    public enum SudokuGameState
    {
        Menu,
        Ready,
        Playing,
        Won,
        Lost,
    }

    public enum CellVisual
    {
        Empty,
        Clue,
        UserNormal,
        UserConflict,
        UserHint,
        PencilMark,
    }

    public enum CellActionMode
    {
        Normal,
        Note,
    }

    public static (DifficultyTier Tier, int Holes, int Clues) GetLevelConfig(int levelId)
    {
        // Level 0 is treated as 1, and 1200 as 1000.
        var level = Math.Clamp(levelId, 1, TOTAL_LEVELS);
        var band = WarmUp.Holds(level) ? WarmUp : LevelBands.First(each => each.Holds(level));
        var (least, spread) = HoleConfig[band.Tier];
        // The warm-up climbs from 15 holes to 30 instead of using the Easy figures.
        var holes = band == WarmUp
            ? (int)MathF.Round(band.Progress(level) * WarmUpHoles + WarmUpHoles)
            : Math.Min(least + (int)MathF.Round(band.Progress(level) * spread), TOTAL_CELLS - MIN_CLUES);
        return (band.Tier, holes, TOTAL_CELLS - holes);
    }

    public static string GetDifficultyName(DifficultyTier tier) => Localization.GetString(tier.ToString());
}
