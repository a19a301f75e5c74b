namespace Kelvo.Games.Numbers.Sliding;

/// <summary>What the random and the daily mode both keep: the level that was drawn, and the day's allowance of plays.</summary>
public abstract class DrawnLevelData(GameMode mode) : ItemData
{
    /// <summary>The day that the counters belong to.</summary>
    public int today { get; set; }

    public int todayPlayTimes { get; set; }

    public int levelId { get; set; }

    public int difficultyId { get; set; }

    public GameMode Mode => mode;

    public ConfigNumberMode? Config => NumberModes.ModeConfig(mode);

    /// <summary>Whether today's extra plays for a video have been taken.</summary>
    public abstract bool HasVideoPlays { get; set; }

    public int TodayMaxPlayTimes => Config is { } row ? row.PlayCount + (HasVideoPlays ? row.VideoPlayCount : 0) : 0;

    public int RemainingPlayTimes => TodayMaxPlayTimes - todayPlayTimes;
}
