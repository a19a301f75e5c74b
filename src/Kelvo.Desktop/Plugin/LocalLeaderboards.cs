namespace Kelvo.Desktop;

/// <summary>The best few results posted to each leaderboard, kept in the preferences.</summary>
internal static class LocalLeaderboards
{
    private const int Places = 5;
    private const int LowestFirst = 1;
    private const int HighestFirst = -1;
    private const string KeyPrefix = "Plugin.Leaderboard.";

    /// <summary>Best first.</summary>
    public static IReadOnlyList<Entry> Read(string leaderboardId)
    {
        RecordList<Entry> entries = [];
        entries.FromString(Preferences.Plain.GetString(KeyOf(leaderboardId)));
        return entries;
    }

    /// <summary>Games post their best again after every round, so a result keeps the day on which it was first reached.</summary>
    public static void Post(string leaderboardId, int score)
    {
        var posted = new Entry { Score = score, Day = DateOnly.FromDateTime(Runtime.Current.Now) };
        var order = CurrentGameOf(leaderboardId) == UIID.TodayChallengeUI ? LowestFirst : HighestFirst;
        RecordList<Entry> best =
            [.. Read(leaderboardId).Append(posted).DistinctBy(e => e.Score).OrderBy(e => order * e.Score).Take(Places)];
        Preferences.Plain.SetString(KeyOf(leaderboardId), best.ToString());
    }

    // These two games post unlike things to one board (levels and stars, moves and seconds), so each mode keeps its own.
    private static string KeyOf(string leaderboardId) =>
        CurrentGameOf(leaderboardId) is UIID.UnblockHomeUI or UIID.TodayChallengeUI
            ? $"{KeyPrefix}{leaderboardId}.{PlayerData.GameMode}"
            : KeyPrefix + leaderboardId;

    /// <summary>The first screen of the game being played, if this is its board.</summary>
    private static UIID? CurrentGameOf(string leaderboardId) =>
        ConfigGame.GetByKey(GameDataManager.Instance.CurrentGameId) is { } game && game.LeaderBoardId == leaderboardId
            ? game.OpenUI
            : null;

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
