namespace Kelvo.Games.Logic.Minesweeper;

public enum MinesweeperGameState
{
    Menu,
    Ready,
    Playing,
    Won,
    Lost,
}

public enum CellState
{
    Hidden,
    Revealed,
    Flagged,

    /// <summary>A mine that was hit and survived by a revive.</summary>
    Exploded,
}

/// <summary>The table of levels.</summary>
public static class MinesweeperConfig
{
    public const int TOTAL_LEVELS = 500;
    public const int MIN_ROWS = 5;
    public const int MAX_ROWS = 20;
    public const int MIN_COLS = 5;
    public const int MAX_COLS = 16;

    public static readonly IReadOnlyList<LevelBand> LevelBands =
    [
        new(DifficultyTier.Easy, 1, 85),
        new(DifficultyTier.Medium, 86, 170),
        new(DifficultyTier.Hard, 171, 270),
        new(DifficultyTier.Expert, 271, 370),
        new(DifficultyTier.Master, 371, 445),
        new(DifficultyTier.Extreme, 446, TOTAL_LEVELS),
    ];

    /// <summary>A tier's board, with the mines of its first level.</summary>
    public static readonly IReadOnlyDictionary<DifficultyTier, (int Rows, int Cols, int Mines)> DefaultConfig =
        new Dictionary<DifficultyTier, (int, int, int)>
        {
            [DifficultyTier.Easy] = (8, 8, 8),
            [DifficultyTier.Medium] = (10, 10, 15),
            [DifficultyTier.Hard] = (12, 12, 25),
            [DifficultyTier.Expert] = (14, 14, 40),
            [DifficultyTier.Master] = (16, 15, 55),
            [DifficultyTier.Extreme] = (MAX_ROWS, MAX_COLS, 75),
        };

    public static readonly IReadOnlyList<(int Row, int Col)> Neighbors =
        [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1)];

    /// <summary>The share by which the mines grow from a tier's first level to its last.</summary>
    private const float MineGrowth = 0.35f;

    public enum CellVisual
    {
        Hidden,
        Revealed,
        Flagged,
        Mine,
        MineExploded,
        WrongFlag,
        Num1,
        Num2,
        Num3,
        Num4,
        Num5,
        Num6,
        Num7,
        Num8,
    }

    public enum CellActionMode
    {
        Reveal,
        Flag,
    }

    public static (DifficultyTier Tier, int Rows, int Cols, int Mines) GetLevelConfig(int levelId)
    {
        var level = Math.Clamp(levelId, 1, TOTAL_LEVELS);
        var band = LevelBands.First(each => each.Holds(level));
        var (rows, cols, mines) = DefaultConfig[band.Tier];
        mines += (int)MathF.Round(mines * MineGrowth * band.Progress(level));

        // The first cell opened and its neighbours are always free.
        return (band.Tier, rows, cols, Math.Clamp(mines, 1, rows * cols - 9));
    }
}
