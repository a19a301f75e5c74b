namespace Kelvo.Data;

/// <summary>Whether a mode is open: for good, or for one day, which is known by its day of the month.</summary>
public sealed class UnlockData : ItemData
{
    public int id { get; set; }

    public int unlockState { get; set; }

    public int todayUnlockState { get; set; }

    public int today { get; set; }

    public bool UnlockState => ConfigUnlock.GetByKey(id)?.UnlockState == 1 || RealUnlockState || todayUnlockState == 1;

    public bool RealUnlockState => unlockState == 1;

    public override string ToString() => Join(id, unlockState, todayUnlockState, today);

    protected override void Read(RecordReader fields)
    {
        id = fields.Int();
        unlockState = fields.Int(unlockState);
        todayUnlockState = fields.Int(todayUnlockState);
        today = fields.Int(today);
        if (today != TimeUtils.GetTodayDay())
        {
            todayUnlockState = 0;
            today = TimeUtils.GetTodayDay();
        }
    }
}
