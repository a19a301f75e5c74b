/*
 * Checks that progress survives lost, damaged, foreign or outdated files, and that the store login
 * and leaderboard results last over a restart. A test sets state through PlayerInfo or the SDK
 * classes, then calls Restart, often with a callback that alters the files between the two runs,
 * and looks at what the new run loaded. The profile's file name depends on the player's id, so
 * tests that touch the file after a restart take its path beforehand.
 */
namespace Kelvo.Tests.Services;

public class LocalPluginTests
{
    /// <summary>
    /// Worked out from the current id at each read, so a value taken after a restart could name
    /// another file.
    /// </summary>
    private static string ProfilePath => PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid);

    [Theory]
    [InlineData("junk")]
    [InlineData("")]
    [InlineData(null)]
    public void A_damaged_or_lost_profile_comes_back_from_its_copy(string? damage)
    {
        using var app = TestApp.AtHome();
        var profile = ProfilePath;
        SaveAndUpload(app, coins: 4321);

        // Null stands for a deleted file, while the empty string leaves an existing file with
        // nothing in it.
        app.Restart(damage is null ? () => File.Delete(profile) : () => File.WriteAllText(profile, damage));

        Assert.Equal(4321, PlayerInfo.Instance.Coin);
    }

    // As when the saves are restored or moved to another computer without the device's id, and with no cloud copy.
    [Theory]
    [InlineData("missing")]
    [InlineData("edited")]
    [InlineData("a folder")]
    public void The_profile_in_the_folder_is_loaded_whatever_the_device_id_says(string damage)
    {
        using var app = TestApp.AtHome();
        var profile = ProfilePath;
        var deviceId = Path.Combine(app.DataFolder, "device-id");
        PlayerInfo.Instance.Coin = 4321;

        app.Restart(() =>
        {
            // With the cloud copy gone, only the profile in the folder can bring back the 4321
            // coins.
            Directory.Delete(Path.Combine(app.DataFolder, "cloud"), recursive: true);
            File.Delete(deviceId);
            // "missing" needs no case, since the deletion above is all of it. In the last case a
            // folder takes the file's place, so the id cannot be read as a file.
            switch (damage)
            {
                case "edited":
                    File.WriteAllText(deviceId, new string('5', 32));
                    break;
                case "a folder":
                    Directory.CreateDirectory(deviceId);
                    break;
            }
        });
        // A change and another restart show that the loaded profile is also the one written to:
        // 4321 + 1 = 4322, with still a single player file in the folder.
        PlayerInfo.Instance.Coin++;
        app.Restart();

        Assert.Equal(4322, PlayerInfo.Instance.Coin);
        Assert.Equal([profile], Directory.GetFiles(app.DataFolder, "player*"));
        // The id in use does not come from the present device id, so the profile kept its own.
        Assert.NotEqual(SdkId.From(DeviceId.Value), PlayerInfo.Instance.SdkUid);
    }

    // Another install's profile beside the player's, and no device's id to tell them apart: the one with the most saves is
    // taken, as for a backup restored beside a fresh install, and the player hears once of the one left unread.
    [Fact]
    public void Of_two_profiles_in_the_folder_the_one_left_unread_is_named_once()
    {
        using var app = TestApp.AtHome();
        var profile = ProfilePath;
        PlayerInfo.Instance.Coin = 4321;
        // A frame passes before the file is read, so that these bytes can be compared with the
        // file after both restarts.
        app.Frame();
        var own = File.ReadAllBytes(profile);
        var stranger = Path.Combine(app.DataFolder, "player424242");

        app.Restart(() =>
        {
            Directory.Delete(Path.Combine(app.DataFolder, "cloud"), recursive: true);
            File.Delete(Path.Combine(app.DataFolder, "device-id"));
            // A save count of 1,000,000 puts this profile far ahead of the player's own, which has
            // only been saved during this test.
            File.WriteAllBytes(stranger, Data.ProfileFixture.Encrypt("""{"num":1000000,"sdkuid":"424242","coin":777777}"""));
        }).WaitFor(UIID.OKDialog);

        Assert.Equal(777777, PlayerInfo.Instance.Coin);
        Assert.True(app.Shows(Localization.GetString("Profile.OthersKept", "player424242", Path.GetFileName(profile))));
        app.Tap("OK").Restart();

        Assert.False(app.Settle().IsOpen(UIID.OKDialog));
        Assert.Equal(own, File.ReadAllBytes(profile));
        Assert.Equal(new[] { profile, stranger }.Order(), Directory.GetFiles(app.DataFolder, "player*").Order());
    }

    [Fact]
    public void An_older_or_damaged_copy_is_replaced_and_costs_no_progress()
    {
        using var app = TestApp.AtHome(new TestOptions { Settings = settings => settings with { CloudDir = "elsewhere" } });
        var copy = Path.Combine(app.DataFolder, "elsewhere", Path.GetFileName(ProfilePath));
        PlayerInfo.Instance.Coin = 77;

        // The text is exactly 16 bytes, one AES block, so its length alone does not give it away
        // as damaged.
        app.Restart().Restart(() => File.WriteAllText(copy, "sixteen bytes..."));

        Assert.Equal(77, PlayerInfo.Instance.Coin);
        // Decrypting the copy proves that it was written anew, not merely ignored.
        Assert.Contains("\"coin\":77", PlayerInfo.DecryptAes(File.ReadAllBytes(copy), PlayerInfo.SECRET));
    }

    [Fact]
    public void The_sample_copy_is_read_and_costs_no_progress()
    {
        using var app = TestApp.AtHome();
        PlayerInfo.Instance.Coin = 77;
        app.Frame();
        var before = File.ReadAllBytes(ProfilePath);

        KelvoSdkController.Instance.TestServerData();
        app.Frame();

        Assert.Equal(77, PlayerInfo.Instance.Coin);
        // The coins must stay while the file's bytes change, so the call did lead to a save.
        Assert.NotEqual(before, File.ReadAllBytes(ProfilePath));
    }

    [Fact]
    public void The_store_login_needs_the_button_only_the_first_time()
    {
        using var app = TestApp.Start(new TestOptions { Settings = s => s with { Channel = (int)ChannelType.TAPTAP } });

        // The button is tapped in the first run only; the restart below has to load the profile
        // without it.
        app.WaitFor(UIID.LoadingUI).Tap("Loading.Login").ReachHome();
        PlayerInfo.Instance.Coin = 77;
        app.Restart();

        Assert.Equal(77, PlayerInfo.Instance.Coin);
    }

    [Fact]
    public void A_leaderboard_keeps_its_five_best_results_each_once()
    {
        using var app = TestApp.AtHome();
        KelvoSdkManager.Instance.OpenLeaderBoard("board");
        Assert.True(app.Settle().Shows(Localization.GetString("Plugin.Board.Empty")));
        app.Press(Key.Escape);

        // Seven posts hold six different scores because 1004 comes twice. Keeping five drops 1001
        // and leaves 1006 down to 1002, which must outlast the restart.
        foreach (var score in (int[])[1001, 1004, 1004, 1006, 1002, 1003, 1005])
        {
            KelvoSdkManager.Instance.PostScoreToLeaderboard("board", score);
        }

        app.Restart();
        KelvoSdkManager.Instance.OpenLeaderBoard("board");
        Assert.Equal(["1,006", "1,005", "1,004", "1,003", "1,002"], app.Settle().Texts.Where(text => text.StartsWith("1,00")));
    }

    private static void SaveAndUpload(TestApp app, int coins)
    {
        // The clock moves on before the coins are set, so that the save which follows also reaches
        // the copy; the caller then destroys the profile and has only that copy left.
        app.Clock.Advance(TimeSpan.FromSeconds(31));
        PlayerInfo.Instance.Coin = coins;
    }
}
