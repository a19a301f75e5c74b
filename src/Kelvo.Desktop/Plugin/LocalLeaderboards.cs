using Kelvo.Games.Unblock.Unblock2;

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
        entries.FromString(Preferences.Plain.GetString(KeyPrefix + leaderboardId));
        return entries;
    }

    /// <summary>Games post their best again after every round, so a result keeps the day on which it was first reached.</summary>
    public static void Post(string leaderboardId, int score)
    {
        var posted = new Entry { Score = score, Day = DateOnly.FromDateTime(Runtime.Current.Now) };
        var board = BoardInPlay(leaderboardId);
        var order = ChallengeOf(board) is null ? HighestFirst : LowestFirst;
        RecordList<Entry> best =
            [.. Read(board).Append(posted).DistinctBy(e => e.Score).OrderBy(e => order * e.Score).Take(Places)];
        Preferences.Plain.SetString(KeyPrefix + board, best.ToString());
    }

    /// <summary>
    /// Where a result for a game's board belongs. Two games post unlike things to one board (levels and stars; the moves and
    /// seconds of ten puzzles), so theirs go to the board of the puzzle or challenge being played.
    /// </summary>
    public static string BoardInPlay(string leaderboardId) => CurrentGameOf(leaderboardId) switch
    {
        UIID.UnblockHomeUI when PlayerData.GameMode == GameMode.UnBlock1 => PlayerData.tapLeaderBoardId1,
        UIID.UnblockHomeUI => PlayerData.tapLeaderBoardId2,
        UIID.TodayChallengeUI when ConfigTodayChallenge.GetByKey(Block2GameManager.Instance.configId) is { } challenge =>
            challenge.LeaderBoardId,
        _ => leaderboardId,
    };

    /// <summary>The daily challenge whose board this is, if any.</summary>
    public static ConfigTodayChallenge? ChallengeOf(string leaderboardId) =>
        ConfigTodayChallenge.datas.FirstOrDefault(row => row.LeaderBoardId == leaderboardId);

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
