/*
 * Keeps the daily challenge's saved record, joined and read back in one fixed field order. Renew
 * turns the record over: when the stored date is not today's, it clears the day's figures and
 * draws a new level. Read ends with Renew, so a record saved on an earlier date has become today's
 * by the time loading is done.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The daily challenge: the days won, and the level, plays and bests of one date.</summary>
public sealed class NumberBlockTodayChallengeData() : DrawnLevelData(GameMode.NumberBlockTodayChallenge)
{
    public int playSuccessDays { get; set; }

    public int todayPlaySuccess { get; set; }

    /// <summary>0 for none.</summary>
    public int bestStep { get; set; }

    /// <summary>In seconds; 0 for none.</summary>
    public int bestTime { get; set; }

    public int starEarn { get; set; }

    public int todayVideoBuyTimes { get; set; }

    public override bool HasVideoPlays
    {
        get => todayVideoBuyTimes > 0;
        set => todayVideoBuyTimes = value ? 1 : 0;
    }

    protected override string LogName => "NumberBlockTodayChallengeTotalData";

    public override string ToString() => Join(
        playSuccessDays, todayPlaySuccess, today, todayPlayTimes, levelId, difficultyId,
        bestStep, bestTime, starEarn, todayVideoBuyTimes);

    /// <summary>Moves on to today's challenge; false when the record is today's already.</summary>
    public bool Renew()
    {
        // Repeated calls on one date stop here, which keeps the plays and bests made so far.
        if (today == TimeUtils.GetTodayInt())
        {
            return false;
        }

        today = TimeUtils.GetTodayInt();
        // playSuccessDays is left out because it counts across dates. Bests of 0 mean none, so the
        // first win of the new day sets them.
        todayPlayTimes = todayPlaySuccess = bestStep = bestTime = starEarn = todayVideoBuyTimes = 0;
        (difficultyId, levelId) = NumberBlockTodayChallengeDataManager.RandomTodayChallenge();
        return true;
    }

    protected override void Read(RecordReader fields)
    {
        playSuccessDays = fields.Int();
        todayPlaySuccess = fields.Int(0);
        today = fields.Int(0);
        todayPlayTimes = fields.Int(0);
        levelId = fields.Int(0);
        difficultyId = fields.Int(0);
        bestStep = fields.Int(0);
        bestTime = fields.Int(0);
        starEarn = fields.Int(0);
        todayVideoBuyTimes = fields.Int(0);
        Renew();
    }
}
