namespace Kelvo.Desktop;

/// <summary>The best few results posted to each leaderboard, kept in the preferences.</summary>
internal static class LocalLeaderboards
{
    private const int Places = 5;
    private const string KeyPrefix = "Plugin.Leaderboard.";

    /// <summary>Best first.</summary>
    public static IReadOnlyList<Entry> Read(string leaderboardId)
    {
        RecordList<Entry> entries = [];
        entries.FromString(Preferences.Plain.GetString(KeyPrefix + leaderboardId));
        return entries;
    }

    /// <summary>Games post their best again after every round, so a result keeps the day on which it was first reached.</summary>
    public static void Post(string leaderboardId, int score)
    {
        var posted = new Entry { Score = score, Day = DateOnly.FromDateTime(Runtime.Current.Now) };
        RecordList<Entry> best =
            [.. Read(leaderboardId).Append(posted).DistinctBy(e => e.Score).OrderByDescending(e => e.Score).Take(Places)];
        Preferences.Plain.SetString(KeyPrefix + leaderboardId, best.ToString());
    }

    public sealed class Entry : ItemData
    {
        public int Score { get; set; }

        public DateOnly Day { get; set; }

        public override string ToString() => Join(Score, Day.DayNumber);

        protected override void Read(RecordReader fields)
        {
            Score = fields.Int();
            Day = DateOnly.FromDayNumber(fields.Int());
        }
    }
}
