/*
 * Opens the rank dialog in a test app and checks what it shows and what it credits. The loopback
 * server writes the request's mode field into the player's name, so the text on screen tells which
 * request it answered. Online points both server addresses at it and turns the network on; the
 * last test starts the app without that step.
 */
using Kelvo.Shell;
using Kelvo.Tests.Services;

namespace Kelvo.Tests.Shell;

public sealed class RankDialogTests : IDisposable
{
    private const int Blocks = RankDataManager.GameIdBlock1010;

    private readonly LoopbackServer _server = new()
    {
        Answer = request => new($$"""{"code":0,"data":[{"playerid":"7","playername":"Top of {{request.Field("mode")}}"}]}"""),
    };

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_tab_pressed_before_the_first_reply_shows_only_its_own_list_title_and_heading()
    {
        using var app = Online();

        // The tab is pressed before any wait, so the opening list's reply is still due. Shown
        // after the switch, it would add a second "Top of" text and fail the comparison.
        UIManager.Instance.OpenUI(UIID.RankDialog, Blocks, "Opening title", GameModeType.Level);
        ((Toggle)app.Control("Rank.HEXA")!).Press();
        app.WaitForWork();

        Assert.Equal(["Top of 109"], app.Texts.Where(text => text.StartsWith("Top of", StringComparison.Ordinal)));
        Assert.True(app.Shows("Hexagons Leaderboard") && app.Shows("Score") && app.Shows("Not ranked"));
        Assert.Equal(0, app.Get<RankDialog>().SelectedIndex);
    }

    [Fact]
    public void A_reward_is_claimed_once_and_arrives_even_if_the_dialog_has_closed()
    {
        using var app = Online();
        var won = new PlayerRankRewardData { GameId = Blocks, Rewards = Utils.StrToAwardList("1001:300") };
        RankDataManager.Instance.PlayerRankRewardDataList.Add(won);
        var dialog = app.Open(UIID.RankDialog, Blocks).WaitForWork().Get<RankDialog>();

        // Both presses come before the app is given time to work, so the second meets a claim
        // still under way. The dialog then closes before the wait, yet the 300 coins must arrive,
        // from a single reward_state request.
        dialog.OnRewardBtnClick();
        dialog.OnRewardBtnClick();
        dialog.CloseImmediate();
        app.WaitForWork();

        Assert.Equal((300, 1), (PlayerInfo.Instance.Coin, won.State));
        Assert.Single(_server.Requests, request => request.Path.EndsWith("reward_state", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_network_the_list_and_a_claim_fail_visibly_and_the_dialog_closes()
    {
        using var app = TestApp.AtHome();
        RankDataManager.Instance.PlayerRankRewardDataList.Add(new PlayerRankRewardData { GameId = Blocks });

        app.Open(UIID.RankDialog, Blocks).Tap("Rank rewards");

        Assert.True(app.Shows(Localization.GetString("Rank.Failed")) && app.Shows(Localization.GetString("RewardFail")));
        Assert.Equal(UIID.HomeUI, app.Press(Key.Escape).Settle().Front);
    }

    private TestApp Online()
    {
        var servers = new ServerSettings { OnlineHaiwai = _server.Address, OnlineCN = _server.Address };
        var app = TestApp.AtHome(new TestOptions { Settings = settings => settings with { Servers = servers } });
        ChannelManager.Instance.HasNetwork = true;
        return app;
    }
}
