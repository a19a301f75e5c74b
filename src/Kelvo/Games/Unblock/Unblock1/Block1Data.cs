namespace Kelvo.Games.Unblock.Unblock1;

/// <summary>The saved record of a pack of the first exit puzzle.</summary>
public sealed class Block1Data : PackUnlockData
{
    /// <summary>The pack's first row.</summary>
    public int configId { get; set; }

    public int difficultyId { get; set; }

    public ConfigUnBlockNormal? Config => ConfigUnBlockNormal.GetByKey(configId);

    public override string ToString() => Join(configId, difficultyId, unlockState, todayUnlockState, today, getReward);

    protected override void Read(RecordReader fields)
    {
        configId = fields.Int();
        difficultyId = fields.Int();
        unlockState = fields.Int();
        todayUnlockState = fields.Int();
        today = fields.Int();
        ExpireTodayUnlock();
        getReward = fields.Int(getReward);
    }
}

/// <summary>The saved record of a level that was started at least once.</summary>
public sealed class Block1LevelData : ItemData
{
    /// <summary>The pack and the level, as in "2_17".</summary>
    public string levelId { get; set; } = "";

    /// <summary>1 when passed.</summary>
    public int state { get; set; }

    public int playTimes { get; set; }

    /// <summary>The last pass was the first. Not saved.</summary>
    public bool newRecord { get; set; }

    public override string ToString() => $"{levelId}{FieldSeparator}{Join(state, playTimes)}";

    protected override void Read(RecordReader fields)
    {
        levelId = fields.Text();
        state = fields.Int();
        playTimes = fields.Int(playTimes);
    }
}
