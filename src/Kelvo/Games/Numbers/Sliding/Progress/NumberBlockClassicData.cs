namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The progress in one classic or casual pack.</summary>
public sealed class NumberBlockClassicData : ItemData
{
    // Far above any pack's length, and low enough that the counts of a damaged profile can still be added up.
    private const int MostLevels = 9999;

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
        completedLevel = Math.Clamp(fields.LenientInt(completedLevel), 0, MostLevels);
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
