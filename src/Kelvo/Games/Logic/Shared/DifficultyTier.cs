namespace Kelvo.Games.Logic;

/// <summary>The tiers of sudoku and minesweeper. A tier's name is its text key, and its number its row of level awards.</summary>
public enum DifficultyTier
{
    Easy = 1,
    Medium,
    Hard,
    Expert,
    Master,
    Extreme,
}

/// <summary>The levels that make up a tier.</summary>
public readonly record struct LevelBand(DifficultyTier Tier, int First, int Last)
{
    public bool Holds(int level) => level >= First && level <= Last;

    /// <summary>From 0 at the first level to 1 at the last. In single precision, on which the boards depend.</summary>
    public float Progress(int level) => (float)(level - First) / (Last - First);
}
