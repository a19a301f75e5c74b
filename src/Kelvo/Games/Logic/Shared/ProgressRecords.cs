namespace Kelvo.Games.Logic;

/// <summary>The best that the player has done on one level.</summary>
public sealed class TierLevelData : ItemData
{
    public int levelId { get; set; }

    public bool passed { get; set; }

    public int bestStar { get; set; }

    /// <summary>In seconds; negative for none.</summary>
    public int bestTime { get; set; } = -1;

    public override string ToString() => Join(levelId, passed ? 1 : 0, bestStar, bestTime);

    protected override void Read(RecordReader fields)
    {
        levelId = fields.LenientInt(levelId);
        passed = fields.Flag(passed);
        bestStar = fields.LenientInt(bestStar);
        bestTime = fields.LenientInt(bestTime);
    }
}

/// <summary>The best time of one tier or, under the id 0, how far the player has come.</summary>
public sealed class TierDifficultyData : ItemData
{
    public int difficultyId { get; set; }

    /// <summary>In seconds; negative for none.</summary>
    public int bestTime { get; set; } = -1;

    public int unlockedLevel { get; set; } = 1;

    public override string ToString() => Join(difficultyId, bestTime, unlockedLevel);

    protected override void Read(RecordReader fields)
    {
        difficultyId = fields.LenientInt(difficultyId);
        bestTime = fields.LenientInt(bestTime);
        unlockedLevel = fields.LenientInt(unlockedLevel);
    }
}
