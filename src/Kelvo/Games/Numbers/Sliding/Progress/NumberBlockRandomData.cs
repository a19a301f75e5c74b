/*
 * Holds the random mode's saved record as one joined string, so ToString and Read must keep the
 * same field order. When the saved day differs from today's, Read clears the day's counters and
 * the drawn level but keeps the win total. The refresh properties work out what is left of the
 * day's allowance from the config row and the flag for the extra refreshes.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The random mode's wins and its counters for the day of the month, which are renewed when it is read.</summary>
public sealed class NumberBlockRandomData() : DrawnLevelData(GameMode.NumberBlockRandom)
{
    public int playSuccessTimes { get; set; }

    public int todayRefreshTimes { get; set; }

    public int todayVideoBuyPlayTimes { get; set; }

    public int todayVideoBuyRefreshTimes { get; set; }

    public override bool HasVideoPlays
    {
        get => todayVideoBuyPlayTimes > 0;
        set => todayVideoBuyPlayTimes = value ? 1 : 0;
    }

    public bool HasVideoRefreshAvailable => todayVideoBuyRefreshTimes <= 0;

    /// <summary>
    /// With a RefreshCount of 3 and a VideoRefreshCount of 2, the maximum is 3, and 5 once the
    /// extra has been taken; without a config row it is 0.
    /// </summary>
    public int RefreshMaxCount =>
        Config is { } row ? row.RefreshCount + (HasVideoRefreshAvailable ? 0 : row.VideoRefreshCount) : 0;

    public int RemainingRefreshCount => RefreshMaxCount - todayRefreshTimes;

    public override string ToString() => Join(
        playSuccessTimes, today, todayPlayTimes, todayRefreshTimes, levelId, difficultyId,
        todayVideoBuyPlayTimes, todayVideoBuyRefreshTimes);

    protected override void Read(RecordReader fields)
    {
        playSuccessTimes = fields.Int();
        today = fields.Int(0);
        todayPlayTimes = fields.Int(0);
        todayRefreshTimes = fields.Int(0);
        levelId = fields.Int(0);
        difficultyId = fields.Int(0);
        todayVideoBuyPlayTimes = fields.Int(0);
        todayVideoBuyRefreshTimes = fields.Int(0);
        if (today != TimeUtils.GetTodayDay())
        {
            today = TimeUtils.GetTodayDay();
            todayPlayTimes = todayRefreshTimes = levelId = difficultyId = todayVideoBuyPlayTimes = todayVideoBuyRefreshTimes = 0;
        }
    }
}
