namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The progress in one classic or casual pack.</summary>
public sealed class NumberBlockClassicData : ItemData
{
    public int difficultyId { get; set; }

    public int completedLevel { get; set; }

    public int unlockState { get; set; }

    /// <summary>1 while the pack is open for the day of the month in <see cref="today"/>.</summary>
    public int todayUnlockState { get; set; }

    public int today { get; set; }

    public int getReward { get; set; }

    public bool UnlockState => unlockState == 1;

    public bool TodayUnlockState => todayUnlockState == 1;

    public bool GetReward => getReward == 1;

    public ConfigNumberBlockClassic? Config => ConfigNumberBlockClassic.GetByKey(difficultyId);

    public override string ToString() => Join(difficultyId, completedLevel, unlockState, todayUnlockState, today, getReward);

    protected override void Read(RecordReader fields)
    {
        difficultyId = fields.LenientInt(difficultyId);
        completedLevel = fields.LenientInt(completedLevel);
        unlockState = fields.LenientInt(unlockState);
        todayUnlockState = fields.LenientInt(todayUnlockState);
        if (fields.HasMore)
        {
            today = TimeUtils.GetTodayDay();
            todayUnlockState = fields.LenientInt(0) == today ? todayUnlockState : 0;
        }

        getReward = fields.LenientInt(getReward);
    }
}
