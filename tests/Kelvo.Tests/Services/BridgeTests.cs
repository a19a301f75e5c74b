/*
 * Checks the traffic between the app and the native plug-in in both directions. FakeActivity
 * stands in for the plug-in: Results sets what it returns, Calls notes what it was asked, and the
 * tests send its callbacks by calling KelvoSdkController. Covered are the choice of channel, the
 * store login, the cloud copy, events and scores, and the opening of links. Where the log is
 * checked it is switched on first, as a silent log would prove nothing.
 */
namespace Kelvo.Tests.Services;

public class BridgeTests
{
    /// <summary>
    /// The first two rows give one id, because the hash stops at a zero character. The last row
    /// gives the smallest 32-bit integer, which has no positive counterpart, so the sign must be
    /// kept as it is.
    /// </summary>
    [Theory]
    [InlineData("abc", "1099313834")]
    [InlineData("abc\0def", "1099313834")]
    [InlineData("", "371857150")]
    [InlineData("paiafiam", "-2147483648")]
    public void User_ids_come_from_a_fixed_hash(string source, string id) => Assert.Equal(id, SdkId.From(source));

    [Fact]
    public void Without_a_plug_in_the_app_runs_offline_on_the_Google_channel()
    {
        using var app = TestApp.AtHome(new TestOptions { Activity = () => null });

        Assert.Equal(ChannelType.Google, ChannelManager.Instance.Channel);
        Assert.Equal(KelvoSdkController.Instance.SdkUserId, PlayerInfo.Instance.PlayerId);
        Assert.False(AdsManager.Instance.IsRewardVideoReady(VideoAdType.RewardCoin));
        Assert.True(app.Frame().Shows(Localization.GetString("noAd")));
    }

    /// <summary>
    /// The channel may be a number or a text holding one, and null falls back to Google. A text
    /// that is no number gives None, and a configuration that is not an object gives Test; both
    /// leave the two switches off.
    /// </summary>
    [Theory]
    [InlineData("""{"channel":"4"}""", ChannelType.TAPIO, true, true)]
    [InlineData("""{"channel":101}""", ChannelType.TAPTAP, true, false)]
    [InlineData("""{"channel":null}""", ChannelType.Google, true, false)]
    [InlineData("""{"channel":"abc"}""", ChannelType.None, false, false)]
    [InlineData("[3]", ChannelType.Test, false, false)]
    [InlineData("", ChannelType.Test, false, false)]
    public void The_data_configuration_chooses_the_channel_and_its_switches(
        string configuration, ChannelType channel, bool share, bool network)
    {
        using var app = TestApp.AtHome();
        FakeActivity.Install().Results["GetAllDataConfig"] = configuration;
        // The running app chose its channel before the fake was installed, so a new manager is
        // made to read this configuration.
        var manager = new ChannelManager();

        manager.Init();

        Assert.Equal((channel, share, network), (manager.Channel, manager.ShowShare, manager.HasNetwork));
    }

    [Fact]
    public void A_resumed_store_login_that_fails_leaves_the_button_for_another_try()
    {
        // The fake is built by hand because Install needs a running app, and here the answers must
        // be in place before the app starts.
        var plugin = (FakeActivity)(object)System.Reflection.DispatchProxy.Create<INativeActivity, FakeActivity>();
        (plugin.Results["GetAllDataConfig"], plugin.Results["GetID"]) = ("""{"channel":"101"}""", "device");
        using var app = TestApp.Start(new TestOptions { Activity = () => (INativeActivity)(object)plugin });

        app.WaitFor(UIID.LoadingUI).Frames(5);
        // The app has asked for the login by itself, and while that is pending there is no button
        // to press.
        Assert.Equal((1, null), (plugin.Count("SDKLogin"), app.Control("Loading.Login")));

        // The refusal brings the button back. Tapping it makes the second SDKLogin call counted at
        // the end.
        KelvoSdkController.Instance.OnSdkLogin("0");
        app.Tap("Loading.Login");
        KelvoSdkController.Instance.OnSdkLogin("1|abc|Player7");
        app.ReachHome();

        Assert.Equal((2, "1099313834"), (plugin.Count("SDKLogin"), PlayerInfo.Instance.SdkUid));
    }

    [Fact]
    public void Only_a_successful_store_login_loads_a_profile_and_only_once()
    {
        using var app = TestApp.Start(new TestOptions { Settings = s => s with { Channel = (int)ChannelType.TAPTAP } });
        app.WaitFor(UIID.LoadingUI);
        var plugin = FakeActivity.Install();
        Log.IsEnable = true;

        // The reply carries an id although its first field says the login failed. The id must not
        // be taken over, and the app must not move on.
        KelvoSdkController.Instance.OnSdkLogin("0|intruder|Eve");
        Assert.False(app.Wait(5).IsOpen(UIID.HomeUI));
        Assert.Equal("", PlayerInfo.Instance.SdkUid);

        KelvoSdkController.Instance.OnSdkLogin("1|abc|Player7");
        // A second success, this time without an id, must neither replace the user id nor ask for
        // the server data again.
        KelvoSdkController.Instance.OnSdkLogin("1");
        app.ReachHome();
        Assert.Equal("1099313834", PlayerInfo.Instance.SdkUid);
        Assert.Equal(1, plugin.Count("GetServerData"));
        Assert.DoesNotContain(app.Logged, entry => entry.Text.Contains("|abc") || entry.Text.Contains("intruder"));
    }

    [Fact]
    public void A_cloud_copy_is_passed_on_as_bytes_and_never_logged()
    {
        using var app = TestApp.AtHome();
        Log.IsEnable = true;
        List<byte[]> received = [];
        EventCenter<byte[]>.AddListener(eEventType.GetServerData, received.Add);
        var copy = File.ReadAllBytes(PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid));

        // Text that is not Base64 is dropped without reaching the listeners, so the list ends up
        // with the valid copy alone.
        KelvoSdkController.Instance.OnGetServerData("not Base64!");
        KelvoSdkController.Instance.OnGetServerData(Convert.ToBase64String(copy));

        Assert.Equal(copy, Assert.Single(received));
        // Twenty characters are enough to find the copy in the log even if it had been cut short
        // there.
        Assert.DoesNotContain(app.Logged, entry => entry.Text.Contains(Convert.ToBase64String(copy)[..20]));
    }

    [Fact]
    public void Events_and_scores_reach_the_plug_in_in_its_form()
    {
        using var app = TestApp.AtHome();
        var plugin = FakeActivity.Install();

        LogEventManager.Instance.LogEvent(LogEventType.UnlockSeal, new() { ["id"] = 7, ["uid"] = "a\"b" });
        EventManager.DataReport(EventManager.ACTION_APP_START, "", "");
        KelvoSdkManager.Instance.PostScoreToLeaderboard("board", 0);
        KelvoSdkManager.Instance.PostScoreToLeaderboard("board", 1);

        // The values travel as JSON, with the quote inside uid escaped. The DataReport call and
        // the score of 0 leave no trace in the plug-in.
        Assert.Equal(["""LogEvent(UnlockSeal, {"id":7,"uid":"a\"b"})""", "PostScoreToLeaderboard(board, 1)"], plugin.Calls);
    }

    [Fact]
    public void Only_web_links_are_opened()
    {
        using var app = TestApp.AtHome();

        // An empty text, file paths, a program name and an app scheme are passed over without an
        // exception, and the https address is the one that gets opened.
        foreach (var link in (string[])["", "/bin/sh", "file:///etc/passwd", "calc.exe", "app://run/1", "https://example.org/a"])
        {
            Links.Open(link);
        }

        Assert.Equal(["https://example.org/a"], app.Platform.OpenedUrls);
    }
}
