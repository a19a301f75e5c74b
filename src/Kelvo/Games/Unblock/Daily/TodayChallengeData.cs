namespace Kelvo.Games.Unblock.Daily;

/// <summary>The saved record of one daily challenge. Read on another day of the month, it forgets that day's part.</summary>
public sealed class TodayChallengeData : ItemData
{
    public int configId { get; set; }

    /// <summary>The day of the month that the record belongs to, which is also the level played.</summary>
    public int levelId { get; set; }

    /// <summary>The pack played.</summary>
    public int difficultyId { get; set; }

    public int unlockState { get; set; }

    public int todayUnlockState { get; set; }

    /// <summary>Attempts started, over all days.</summary>
    public int playTimes { get; set; }

    /// <summary>Today's fewest moves or seconds, or 0.</summary>
    public int bestNum { get; set; }

    public int starEarn { get; set; }

    public int playSuccessDays { get; set; }

    public int todayPlaySuccess { get; set; }

    /// <summary>The last result was a new best. Not saved.</summary>
    public bool newRecord { get; set; }

    public ConfigTodayChallenge? Config => ConfigTodayChallenge.GetByKey(configId);

    public bool IsOpen => unlockState == 1 || todayUnlockState == 1;

    public override string ToString() => Join(
        configId, levelId, difficultyId, unlockState, playTimes, bestNum, starEarn,
        playSuccessDays, todayPlaySuccess, todayUnlockState);

    protected override void Read(RecordReader fields)
    {
        configId = fields.Int();
        levelId = fields.Int();
        difficultyId = fields.Int();
        unlockState = fields.Int(0);
        playTimes = fields.Int(0);
        bestNum = Math.Max(fields.Int(0), 0);
        starEarn = fields.Int(0);
        playSuccessDays = fields.Int(0);
        todayPlaySuccess = fields.Int(0);
        todayUnlockState = fields.Int(0);
        if (levelId != TimeUtils.GetTodayDay())
        {
            (levelId, bestNum, starEarn, todayPlaySuccess, todayUnlockState) = (TimeUtils.GetTodayDay(), 0, 0, 0, 0);
        }
    }
}

/// <summary>The days on which any challenge was solved.</summary>
public sealed class TodayChallengeTotalData : ItemData
{
    public int playSuccessDays { get; set; }

    /// <summary>1 when the day of the month <see cref="today"/> is counted already.</summary>
    public int todayPlaySuccess { get; set; }

    public int today { get; set; }

    public override string ToString() => Join(playSuccessDays, todayPlaySuccess, today);

    protected override void Read(RecordReader fields)
    {
        playSuccessDays = fields.Int();
        todayPlaySuccess = fields.Int(0);
        today = fields.Int(0);
    }
}
