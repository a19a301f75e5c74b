namespace Kelvo.Data;

public enum AchievementState
{
    /// <summary>The target has not been met.</summary>
    Lock,

    /// <summary>The reward can be claimed.</summary>
    Reward,

    /// <summary>The reward has been claimed.</summary>
    Get,
}

/// <summary>The current achievement of one game mode.</summary>
public sealed class AchievementData : ItemData
{
    public int Id { get; set; }

    public AchievementState state { get; set; }

    public ConfigAchievement? Config => ConfigAchievement.GetByKey(Id);

    public bool HasReward => state == AchievementState.Reward;

    public override string ToString() => Join(Id, (int)state);

    protected override void Read(RecordReader fields)
    {
        Id = fields.Int();
        state = (AchievementState)fields.Int();
    }
}
