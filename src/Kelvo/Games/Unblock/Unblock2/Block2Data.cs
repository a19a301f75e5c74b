namespace Kelvo.Games.Unblock.Unblock2;

/// <summary>The saved record of a pack of the second exit puzzle.</summary>
public sealed class Block2Data : PackUnlockData
{
    public int packId { get; set; }

    /// <summary>The highest level solved, or 0.</summary>
    public int completedLevel { get; set; }

    public override string ToString() => Join(packId, completedLevel, unlockState, todayUnlockState, today, getReward);

    protected override void Read(RecordReader fields)
    {
        packId = fields.Int();
        completedLevel = Math.Max(fields.Int(completedLevel), 0);
        unlockState = fields.Int(unlockState);
        todayUnlockState = fields.Int(todayUnlockState);
        today = fields.Int(today);
        ExpireTodayUnlock();
        getReward = fields.Int(getReward);
    }
}

/// <summary>The saved record of a level that was played or shown.</summary>
public sealed class Block2LevelData : ItemData
{
    public int levelId { get; set; }

    public int packId { get; set; }

    public int starEarn { get; set; }

    /// <summary>The fewest moves, or 0.</summary>
    public int moveNum { get; set; }

    /// <summary>Only carried along, as is <see cref="unlockState"/>.</summary>
    public int isSelect { get; set; }

    public int unlockState { get; set; }

    public override string ToString() => Join(levelId, packId, starEarn, moveNum, isSelect, unlockState);

    protected override void Read(RecordReader fields)
    {
        levelId = fields.Int();
        packId = fields.Int(packId);
        starEarn = Math.Clamp(fields.Int(starEarn), 0, Block2GameManager.StarsPerLevel);
        moveNum = Math.Max(fields.Int(moveNum), 0);
        isSelect = fields.LenientInt(isSelect);
        unlockState = fields.Int(unlockState);
    }
}
