/*
 * Runs the rank code against a loopback server: the lists and rewards in RankDataManager, the
 * route a score takes through GameDataManager, the reward dialog and the RankCell row. The
 * constructor starts the app with the server's address in its settings, and xUnit makes a new
 * instance for each test, so app and server are fresh each time. A test sets the server's answer,
 * makes its calls and lets AwaitReplies finish them before it asserts on the manager's state or on
 * the requests that the server kept.
 */
using Kelvo.Shell;
using Kelvo.Tests.Services;

namespace Kelvo.Tests.Data;

public sealed class RankTests : IDisposable
{
    private const int Blocks = RankDataManager.GameIdBlock1010;
    private const int Hexagons = RankDataManager.GameIdHexaBlock;

    /// <summary>
    /// The reply until a test sets its own. Its 77 is the player id that the checksums and the name
    /// P77 below are built on.
    /// </summary>
    private readonly LoopbackServer _server = new("""{"data":"77"}""");
    private readonly TestApp _app;

    public RankTests()
    {
        _app = TestApp.AtHome(new TestOptions
        {
            Settings = settings => settings with
            {
                Channel = (int)ChannelType.TAPIO,
                Servers = new() { OnlineHaiwai = _server.Address + "zinnia/" },
            },
        }).WaitForWork();
        // Starting the app may send requests too. Dropped once that work is done, they can't upset
        // the counts below or the Single in Sent.
        _server.Requests.Clear();
    }

    private static RankDataManager Ranks => RankDataManager.Instance;

    public void Dispose()
    {
        // The app goes first, so the server it talks to is still there while it shuts down.
        _app.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// In the first reply the bare 7 gives no row but uses up place 2, so the next object gets rank
    /// 3; its missing name reads as empty and its score "x" as 0. Data that is no list still counts
    /// as success with no rows, while a code of 3 reports failure.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"playername":"Ann","score":9},7,{"playerid":77,"score":"x"}]}""", true, "1::Ann:9 3:77::0")]
    [InlineData("""{"data":"closed"}""", true, "")]
    [InlineData("""{"code":3,"msg":"no"}""", false, "")]
    public void A_reply_replaces_the_list_and_every_element_keeps_its_place(string reply, bool success, string expected)
    {
        var answers = new List<bool>();
        Ranks.GetGetRankAction += answers.Add;
        // A row from before the request, which has to be gone even when the reply is a failure.
        Ranks.RankList.Add(new RankItem());
        _server.Answer = _ => new(reply);

        Ranks.GetRank(Blocks);
        AwaitReplies();

        Assert.Equal([success], answers);
        var rows = Ranks.RankList.Select(row => $"{row.rank}:{row.userid}:{row.username}:{row.score}");
        Assert.Equal(expected, string.Join(' ', rows));
    }

    [Fact]
    public void Each_reply_belongs_to_the_game_that_it_was_asked_for()
    {
        var shown = new List<int>();
        // The server echoes the mode it was asked for, so the first row tells whose reply is in
        // the list at the moment of the callback.
        Ranks.GetGetRankAction += _ => shown.Add(Ranks.RankList[0].mode);
        _server.Answer = request => new($$"""{"data":[{"mode":{{request.Field("mode")}},"rank":"{{request.Field("mode")}}"}]}""");

        Ranks.GetRank(Blocks);
        Ranks.GetRank(Hexagons);
        Ranks.GetRankRewardInfo(Blocks);
        Ranks.GetRankRewardInfo(Hexagons);
        AwaitReplies();

        // Two lists were asked for but one callback came: the reply to the overtaken request for
        // Blocks is not announced. Rewards are kept by game, so both of those replies stay.
        Assert.Equal([Hexagons], shown);
        Assert.Equal(("102", "109"), (Ranks.RankRewardInfoDic[Blocks][0].Rank, Ranks.RankRewardInfoDic[Hexagons][0].Rank));
    }

    [Fact]
    public void Scores_and_claims_are_signed_and_only_a_games_first_reward_counts()
    {
        // One answer serves all three requests. Both rewards are for game 102, which lets the end
        // of the test show that the lookup stops at the first.
        _server.Answer = _ => new("""{"data":[{"mode":102,"rewards":"1001:5"},{"mode":102,"rewards":"2001:1"}]}""");

        Ranks.SubmitScore(Blocks, 2380, line: 0);
        Ranks.GetPlayerRankReward();
        Ranks.UpdateRankRewardState(Blocks);
        AwaitReplies();

        // The digest covers the secret, player 77, score 2380 and game 102, run together without
        // separators as 772380102. A claim has no score, so it signs 77102.
        Assert.Equal(Utils.GetMD5Hash(PlayerInfo.HTTPSECRET + "772380102"), Sent("rank_submit2").Field("checksum"));
        Assert.EndsWith("&playername=P77&coin=0&gem=1&mode=102&score=2380&line=0", Sent("rank_submit2").Body);
        Assert.Equal(Utils.GetMD5Hash(PlayerInfo.HTTPSECRET + "77102"), Sent("rank_update_reward_state").Field("checksum"));
        Assert.Equal((Blocks, true), (Ranks.ClaimedGameId, Ranks.HasPlayerRankReward(Blocks)));
        // The second reward for 102 is left as it was, yet marking the first is enough to turn the
        // answer to false.
        Ranks.PlayerRankRewardDataList[0].State = 1;
        Assert.False(Ranks.HasPlayerRankReward(Blocks));
    }

    /// <summary>
    /// With a network the score goes to the server, without one to the platform. A score of 0 or
    /// the game id 7 goes to neither.
    /// </summary>
    [Theory]
    [InlineData(true, Blocks, 50, 1, 0)]
    [InlineData(false, Blocks, 50, 0, 1)]
    [InlineData(true, Blocks, 0, 0, 0)]
    [InlineData(true, 7, 50, 0, 0)]
    [InlineData(false, 7, 50, 0, 0)]
    public void The_channel_decides_where_a_score_goes(bool hasNetwork, int gameId, int score, int toServer, int toPlatform)
    {
        var plugin = FakeActivity.Install();
        ChannelManager.Instance.HasNetwork = hasNetwork;
        GameDataManager.Instance.CurrentGameId = gameId;

        GameDataManager.Instance.PostCurrentScoreToLeaderboard(score);
        // Needed for the expected zeros as well: a request still under way would be missed by the
        // count.
        AwaitReplies();

        Assert.Equal(toServer, _server.Requests.Count);
        Assert.Equal(toPlatform, plugin.Count(nameof(INativeActivity.PostScoreToLeaderboard)));
    }

    [Fact]
    public void The_reward_dialog_asks_again_after_a_failure_but_not_once_it_has_the_tiers()
    {
        _server.Answer = _ => new("", Status: 500);
        Assert.True(OpenRewards().Shows(Localization.GetString("RankReward.Failed")));
        _app.Tap("OK");

        _server.Answer = _ => new("""{"data":[{"rank":"4-10","itemids":"1001:300|3001:2"}]}""");
        Assert.True(OpenRewards().Shows("4-10"));
        _app.Tap("OK");

        Assert.True(OpenRewards().Shows("x300"));
        // Three openings made two requests: the failure was not kept, the tiers were. The 104
        // given to the dialog goes out as mode 101.
        Assert.Equal(["101", "101"], _server.Requests.Select(request => request.Field("mode")));

        TestApp OpenRewards() => _app.Open(UIID.RankRewardDialog, 104).WaitForWork();
    }

    /// <summary>
    /// Rank 1 has the medal instead of a number, and rank -1 has words. Id 77 is the player, so the
    /// present name P77 replaces the stored Ann. Modes 7 and 0 add no game name.
    /// </summary>
    [Theory]
    [InlineData(1, "5", 900, Hexagons, "Ann|Hexagons|900")]
    [InlineData(4, "77", 12, 7, "4|P77|12")]
    [InlineData(-1, "77", 0, 0, "Not ranked|P77")]
    public void A_row_shows_a_medal_or_its_place_and_the_present_name(int rank, string id, int score, int mode, string words)
    {
        var cell = new RankCell();

        cell.UpdateContent(new RankItem { rank = rank, userid = id, username = "Ann", score = score, mode = mode });

        // A cell keeps labels it has no words for, so the empty ones are left out before
        // comparing.
        Assert.Equal(words.Split('|'), cell.Subtree().OfType<Label>().Select(label => label.Text).Where(text => text != ""));
        Assert.Equal(rank == 1, cell.Subtree().OfType<Image>().Single().Active);
    }

    /// <summary>
    /// Single throws unless exactly one request went to the path, so each use also checks that
    /// nothing was sent twice.
    /// </summary>
    private LoopbackServer.Request Sent(string path) => _server.Requests.Single(request => request.Path.EndsWith(path));

    private void AwaitReplies() => _app.Frames(5).WaitForWork();
}
