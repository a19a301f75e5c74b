/*
 * Checks sign-in, leaderboards and the first-visit reward against a fake plugin that records its
 * calls as text. The sign-in's answer does not come by itself: a test gives it through
 * OnGoogleLogin, or sets IsAuthenticated directly, so it decides what happens before and after.
 * FakeActivity is installed ahead of the calls to be recorded.
 */
using Kelvo.Shell;

namespace Kelvo.Tests.Services;

public class SocialTests
{
    [Fact]
    public void The_leaderboards_open_and_the_first_visit_pays_once_when_a_sign_in_succeeds()
    {
        using var app = TestApp.AtHome().WithButton(new GoogleLeaderBoardButton());
        var plugin = FakeActivity.Install();
        var coins = PlayerInfo.Instance.Coin;

        app.Tap(TestButton.Name);
        // A failed sign-in must neither open the leaderboards nor pay.
        KelvoSdkController.Instance.OnGoogleLogin("0");
        Assert.Equal(["LoginGoogle(False)"], plugin.Calls);

        app.Tap(TestButton.Name).Tap(TestButton.Name);
        KelvoSdkController.Instance.OnGoogleLogin("1");
        // The repeated success must not open the leaderboards or pay a second time: one opening
        // and 200 coins in all.
        KelvoSdkController.Instance.OnGoogleLogin("1");
        Assert.Equal(1, plugin.Count("ShowAllLeaderboardsUI"));
        Assert.Equal((coins + 200, 2), (PlayerInfo.Instance.Coin, PlayerInfo.Instance.ShowLeaderBoardTimes));
        Assert.Equal(UIID.AwardItemDialog, app.Settle().Front);
    }

    [Fact]
    public void The_first_visit_mark_goes_with_the_visit_and_the_next_run_signs_in_silently()
    {
        using var app = TestApp.AtHome();
        var button = new ConnectGameCenterButton();
        app.WithButton(button);
        Assert.True(button.rewardObj.Active);

        app.Tap(TestButton.Name).Tap("OK");
        Assert.False(button.rewardObj.Active);

        app.Restart();
        // The plugin is installed after the restart and Init is called by hand, so the recorded
        // list holds just the silent sign-in, marked True.
        var plugin = FakeActivity.Install();
        SocialManager.Instance.Init();
        Assert.Equal(["LoginGoogle(True)"], plugin.Calls);
    }

    [Fact]
    public void A_higher_score_that_waited_for_the_sign_in_is_posted_and_not_erased()
    {
        using var app = TestApp.AtHome();
        var plugin = FakeActivity.Install();
        var social = SocialManager.Instance;

        // Before the sign-in only the best score waits, so 50 stays and 30 is dropped. Posting 40
        // afterwards sends the waiting 50 in its place; with nothing left waiting, 10 then goes
        // out as it is.
        social.PostScoreToLeaderboard("board", 50);
        social.PostScoreToLeaderboard("board", 30);
        social.IsAuthenticated = true;
        social.PostScoreToLeaderboard("board", 40);
        social.PostScoreToLeaderboard("board", 10);

        Assert.Equal(["PostScoreToLeaderboard(board, 50)", "PostScoreToLeaderboard(board, 10)"], plugin.Calls);
    }

    [Fact]
    public void The_plain_leaderboard_button_goes_by_the_channel()
    {
        using var app = TestApp.AtHome(new TestOptions { Settings = s => s with { StoreLeaderboardId = "store" } });
        var plugin = FakeActivity.Install();
        app.WithButton(new LeaderBoardButton());

        // The same button takes both routes: on TAPTAP it passes the configured store id to the
        // plugin, on Google it opens the game's own rank dialog and adds no plugin call.
        ChannelManager.Instance.Channel = ChannelType.TAPTAP;
        app.Tap(TestButton.Name);
        ChannelManager.Instance.Channel = ChannelType.Google;
        app.Tap(TestButton.Name);

        Assert.Equal(["OpenLeaderBoard(store)"], plugin.Calls);
        Assert.Equal(UIID.RankDialog, app.Front);
    }
}
