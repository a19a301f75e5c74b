/*
 * Checks that a profile survives saving, loading, damage and the exchange with its cloud copy.
 * Most tests use ProfileFixture: they put bytes on disk or pass them in as the cloud's answer, log
 * in, and compare the saved text, the kept .damaged-N files and the number of uploads. Saved,
 * SavedText and Writes end a frame first, which is when changes reach the disk, so they also move
 * the test forward. Tests of what the player is told start a whole TestApp instead and read its
 * dialogs.
 */
using System.Text;

namespace Kelvo.Tests.Data;

public sealed class ProfileSaveTests : IDisposable
{
    private readonly ProfileFixture _profile = new();

    public void Dispose() => _profile.Dispose();

    [Fact]
    public void A_new_player_gets_the_gift_and_keeps_it_over_a_restart()
    {
        // With no file on disk, the login creates a new player, who owns one gem and one of each
        // listed item.
        _profile.Login().Coin = 75;

        var player = _profile.Restart();

        Assert.Equal((75, 1), (player.Coin, player.Gem));
        Assert.Equal("3001:1-4001:1-5001:1-6001:1-7001:1-8001:1-9001:1", ItemManager.Instance.GetItemsData());
        // The order of the members is part of the file format, so the first ten are compared in
        // sequence.
        Assert.Equal(
            ["playerid", "num", "sdkuid", "playername", "coin", "gem", "PlayTimes1", "PlayTimes", "setnicknametimes", "items"],
            JsonText.ParseObject(_profile.SavedText).Keys.Take(10));
        Assert.Equal("1:1:0:14-2:1:0:14-3:1:0:14-4:1:0:14", _profile.Saved("UnlockData"));
        Assert.Equal("""{"boughtMap":{},"lastBuyDate":null}""", _profile.Saved("shopdata"));
        Assert.Equal("""{"totalSignCount":0,"isSignedToday":false,"lastSignDate":null}""", _profile.Saved("signeddata"));
    }

    // A new profile is written before anything has been read, so every manager's defaults have to read back.
    [Fact]
    public void Changes_of_one_frame_are_written_once_and_those_made_while_quitting_are_written_too()
    {
        var player = _profile.Login();
        // Reading the count ends the frame of the login, so the three changes below share a new
        // frame and a single write.
        var writes = _profile.Writes;
        (player.Coin, player.Gem, player.Coin) = (10, 3, 20);
        Assert.Equal(writes + 1, _profile.Writes);

        // A handler of the app's end that runs after the one that writes the change before it.
        player.Gem = 4;
        Runtime.Current.Quitting += () => player.Coin = 30;

        // The left side runs first, so the gem too is read from the restarted profile. No frame
        // ended after either change, so only the save at quitting can have stored them.
        Assert.Equal((30, 4), (_profile.Restart().Coin, PlayerInfo.Instance.Gem));
    }

    [Fact]
    public void Every_saved_manager_reads_back_what_it_wrote_the_number_modes_last()
    {
        _profile.Login().SaveData();
        var written = Members();

        _profile.Restart().SaveData();

        // The second text is written from what was read out of the first, so a manager that loses
        // or alters its record shows up here.
        Assert.Equal(written, Members());
        // A kept copy would mean that some record did not read back.
        Assert.False(File.Exists(_profile.Path + ".damaged-1"));
        Assert.Equal(28, SavedManagers.All.Count);
        Assert.Equal(
            ["NumberBlockRandomDataManager", "NumberBlockTodayChallengeDataManager"],
            SavedManagers.All.TakeLast(2).Select(manager => manager.GetType().Name));

        // The save count is left out because each write raises it.
        IEnumerable<string> Members() => JsonText.ParseObject(_profile.SavedText)
            .Where(member => member.Key != PlayerInfo.KeyNum)
            .Select(member => $"{member.Key}={JsonText.Write(member.Value)}");
    }

    [Fact]
    public void Nothing_is_written_before_or_during_a_load_and_the_text_is_never_logged()
    {
        // Logging is switched on so that the name's absence below cannot come from a silent log.
        Log.IsEnable = true;
        PlayerInfo.Instance.SaveData();
        Assert.False(File.Exists(_profile.Path));

        const string Json = """{"num":4,"playername":"Marguerite","coin":9,"gem":3}""";
        _profile.Login(Json);

        // An unchanged text, with num still 4, shows that the load did not cause a save.
        Assert.Equal(Json, _profile.SavedText);
        Assert.DoesNotContain(_profile.Logged, line => line.Contains("Marguerite"));
    }

    [Fact]
    public void Unknown_members_survive_a_save_but_the_old_high_scores_do_not()
    {
        // Splitting at each dash gives 0:1200, then 2:5 and later 2:9, of which the last wins. The
        // parts x:5, 3 and 4: hold no readable pair of mode and score.
        var player = _profile.Login("""{"future":"1:2 \"小雨\" <+>","highscore":"0:1200-2:5-x:5-3-4:-2:9"}""");
        player.SaveData();

        Assert.Equal(("1:2 \"小雨\" <+>", ""), (_profile.Saved("future"), _profile.Saved("highscore")));
        // The raw text is searched because Saved would also decode an escaped form of these
        // characters.
        Assert.Contains("小雨", _profile.SavedText);
        GameMode[] modes = [GameMode.block, GameMode.zinnia, GameMode.hexa, GameMode.jigsaw];
        Assert.Equal([1200, 0, 9, 0], modes.Select(PlayerDataManager.Instance.GetLegacyHighScore));
    }

    [Fact]
    public void An_unreadable_file_is_kept_each_time_and_a_proper_profile_takes_its_place()
    {
        // Bytes that do not decrypt, an empty file, and a text that decrypts well but is an array
        // instead of an object.
        byte[][] damaged = [[1, 2, 3], [], ProfileFixture.Encrypt("[1]")];
        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(_profile.Path, bytes);
            _profile.Restart();
        }

        // The number goes up with each damaged file, so a later one never replaces an earlier one.
        Assert.Equal(damaged, Enumerable.Range(1, 3).Select(number => File.ReadAllBytes($"{_profile.Path}.damaged-{number}")));
        Assert.Equal((_profile.UserId, "1"), (_profile.Saved("sdkuid"), _profile.Saved("gem")));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_never_saved_over()
    {
        const string Json = """{"num":40,"coin":500}""";
        File.WriteAllBytes(_profile.Path, ProfileFixture.Encrypt(Json));
        // The file's content is good but the open handle keeps it from being read, so the login
        // must not treat the player as new on disk.
        using (File.Open(_profile.Path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            _profile.Login();
        }

        // The file is free again by now, so a save would succeed; it has to be held back because
        // the load had failed.
        PlayerInfo.Instance.Coin += 5;

        // The player can still go on in memory with the starting items.
        Assert.Equal(1, ItemManager.Instance.HaveItemNum(ItemType.Hint));
        Assert.Equal(Json, _profile.SavedText);
    }

    [Fact]
    public void A_failing_manager_costs_only_its_own_record_and_the_file_is_kept()
    {
        // The record of signeddata is no JSON, while the one of shopdata is complete and dated
        // today.
        const string Json =
            """{"num":4,"signeddata":"{junk","shopdata":"{\"boughtMap\":{\"1\":1},\"lastBuyDate\":\"2026-03-14\"}"}""";

        _profile.Login(Json).SaveData();
        _profile.Restart();

        Assert.Equal(1, ShopDataManager.Instance.GetGiftBuyCount(1));
        Assert.Equal(ProfileFixture.Encrypt(Json), File.ReadAllBytes(_profile.Path + ".damaged-1"));
        // The save replaced the broken record with a readable one, so the second load finds
        // nothing to keep.
        Assert.False(File.Exists(_profile.Path + ".damaged-2"));
    }

    [Fact]
    public void A_profile_that_cannot_be_written_lives_in_memory_until_a_save_succeeds()
    {
        // A folder under the name of the temporary file makes each save fail without touching the
        // profile's own path.
        var obstacle = Directory.CreateDirectory(_profile.Path + ".tmp");

        var player = _profile.Login();

        Assert.Equal(1, player.Gem);
        Assert.False(File.Exists(_profile.Path));
        Assert.Contains(_profile.Logged, line => line.StartsWith("PlayInfo Save Error info: "));
        obstacle.Delete();
        player.Coin = 5;
        // The gem was never saved before, so one later success has to write the whole profile and
        // not only the changed coin.
        Assert.Equal(("5", "1"), (_profile.Saved("coin"), _profile.Saved("gem")));
    }

    /// <summary>
    /// The profile on disk has num 7. A copy with 6 is refused, while 7 and 20 are taken, so an
    /// equal count favours the cloud. The next save counts on from the higher number: 8, 8 and 21.
    /// </summary>
    [Theory]
    [InlineData(6, "8", "10", "3001:1")]
    [InlineData(7, "8", "99", "3001:5")]
    [InlineData(20, "21", "99", "3001:5")]
    public void A_cloud_copy_is_taken_unless_it_is_older_and_saved_once(int num, string saves, string coin, string items)
    {
        _profile.Login("""{"num":7,"coin":10,"items":"3001:1"}""");

        Receive(ProfileFixture.Encrypt($$"""{"num":{{num}},"coin":99,"gem":4,"items":"3001:5"}"""));

        Assert.Equal((saves, coin, items), (_profile.Saved("num"), _profile.Saved("coin"), _profile.Saved("items")));
        // The reads above have ended the frame, so the upload that follows the cloud's answer has
        // been made, even where the copy was refused.
        Assert.Equal(1, Uploads);
    }

    [Fact]
    public void Uploads_wait_for_the_cloud_copy_and_then_keep_half_a_minute_apart()
    {
        var player = _profile.Login();
        // A minute is longer than the gap between uploads, so only the missing cloud copy can hold
        // this one back.
        Assert.Equal(0, UploadsAfter(60));

        Receive(File.ReadAllBytes(_profile.Path));
        _profile.EndFrame();

        // The first upload comes with the frame above. The calls then fall 10, 30, 31 and 91
        // seconds after it: at exactly 30 the next one still waits, at 31 it goes out, and 60
        // seconds later another follows.
        Assert.Equal([1, 1, 2, 3], [UploadsAfter(10), UploadsAfter(20), UploadsAfter(1), UploadsAfter(60)]);

        int UploadsAfter(int seconds)
        {
            _profile.Clock.Advance(TimeSpan.FromSeconds(seconds));
            player.SaveData();
            _profile.EndFrame();
            return Uploads;
        }
    }

    [Fact]
    public void The_player_is_told_once_of_a_damaged_file_and_once_of_failing_saves()
    {
        using var app = TestApp.AtHome();
        var path = PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid);

        // The callback runs while the app is down, so the junk is what the next start finds.
        app.Restart(() => File.WriteAllText(path, "junk")).WaitFor(UIID.OKDialog);
        Assert.Contains(app.Texts, text => text.Contains(Path.GetFileName(path) + ".damaged-1"));
        app.Tap("OK");

        // Saves fail from here on, and the first failing one opens the dialog.
        Directory.CreateDirectory(path + ".tmp");
        PlayerInfo.Instance.Coin++;
        Assert.True(app.WaitFor(UIID.OKDialog).Shows(Localization.GetString("Profile.SaveFailed")));
        app.Tap("OK");
        PlayerInfo.Instance.Coin++;
        // This save fails as well, but no second dialog may cover the home screen.
        Assert.Equal(UIID.HomeUI, app.Settle().Front);
    }

    [Fact]
    public void The_cloud_copy_catches_up_with_the_file_at_quitting()
    {
        using var app = TestApp.AtHome();
        var profile = PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid);
        var copy = Path.Combine(app.DataFolder, "cloud", Path.GetFileName(profile));
        // The three changes span 15 seconds, less than the gap between uploads, so the cloud copy
        // falls behind the file.
        for (var coins = 0; coins < 3; coins++)
        {
            PlayerInfo.Instance.Coin++;
            app.Wait(5);
        }

        Assert.NotEqual(File.ReadAllBytes(profile), File.ReadAllBytes(copy));
        var coin = PlayerInfo.Instance.Coin;

        // The comparison runs after the old app has ended and before the new one starts, so only
        // quitting can have brought the copy up to date.
        app.Restart(() => Assert.Equal(File.ReadAllBytes(profile), File.ReadAllBytes(copy)));
        Assert.Equal(coin, PlayerInfo.Instance.Coin);
    }

    [Fact]
    public void The_player_is_told_of_unreadable_preferences_and_of_preferences_that_cannot_be_saved()
    {
        using var app = TestApp.AtHome();
        var path = Path.Combine(app.DataFolder, "preferences.json");
        PlayerInfo.Instance.MusicOn = false;

        // The text breaks off after a complete MusicOn of 0. The setting still returns to its
        // default of true, so nothing is taken from a file that does not parse as a whole.
        app.Restart(() => File.WriteAllText(path, "{\"MusicOn\": 0, \"cut")).WaitFor(UIID.OKDialog);
        Assert.Contains(app.Texts, text => text.Contains("preferences.json.damaged-1"));
        Assert.True(PlayerInfo.Instance.MusicOn);
        app.Tap("OK");

        File.Delete(path);
        // A folder in place of the file makes each save of the preferences fail.
        Directory.CreateDirectory(path);
        PlayerInfo.Instance.MusicOn = false;
        Assert.True(app.WaitFor(UIID.OKDialog).Shows(Localization.GetString("Preferences.SaveFailed", path)));
        app.Tap("OK");
        // The second failing save must stay silent, as with the profile.
        PlayerInfo.Instance.AudioOn = false;
        Assert.Equal(UIID.HomeUI, app.Settle().Front);
    }

    // Newer than the cloud copy, but its snake record does not read back: spoilt bytes in its value or in its name, or a
    // text that is no record.
    [Theory]
    [InlineData("""{"num":9,"coin":50,"snakedata":"1<spoilt>2:3"}""")]
    [InlineData("""{"num":9,"coin":50,"snak<spoilt>edata":"12:3"}""")]
    [InlineData("""{"num":9,"coin":50,"snakedata":"x:3"}""")]
    public void A_record_that_does_not_read_back_is_kept_and_taken_from_an_older_cloud_copy(string json)
    {
        var file = Spoilt(json);
        File.WriteAllBytes(_profile.Path, file);

        _profile.Login();
        Assert.Equal(file, File.ReadAllBytes(_profile.Path + ".damaged-1"));
        // The copy is older, 5 against 9, so the coins stay at 50, but its snake record fills the
        // gap left by the unreadable one.
        Receive(ProfileFixture.Encrypt("""{"num":5,"coin":10,"snakedata":"12:3"}"""));

        Assert.Equal(("50", "12:3"), (_profile.Saved("coin"), _profile.Saved("snakedata")));
        // U+FFFD is what invalid UTF-8 decodes to, and it must not be written into the new file.
        Assert.DoesNotContain(_profile.SavedText, "\uFFFD");
        _profile.Restart();
        Assert.False(File.Exists(_profile.Path + ".damaged-2"));
    }

    /// <summary>
    /// A negative num leaves the coins alone, 1e30 is limited to the largest int, and a text that
    /// is no number gives 0. Gems and the snake record load in each case.
    /// </summary>
    [Theory]
    [InlineData("\"num\":-5,\"coin\":40", "40")]
    [InlineData("\"num\":3,\"coin\":1e30", "2147483647")]
    [InlineData("\"num\":3,\"coin\":\"lots\"", "0")]
    public void An_own_value_out_of_range_costs_nothing_else_and_the_file_is_kept(string members, string coins)
    {
        // The first of the three braces is the JSON object's own; the other two open the
        // interpolation.
        var json = $$"""{{{members}},"gem":4,"snakedata":"12:3"}""";

        _profile.Login(json).SaveData();

        Assert.Equal((coins, "4", "12:3"), (_profile.Saved("coin"), _profile.Saved("gem"), _profile.Saved("snakedata")));
        Assert.Equal(ProfileFixture.Encrypt(json), File.ReadAllBytes(_profile.Path + ".damaged-1"));
    }

    [Fact]
    public void Another_players_file_or_cloud_copy_is_kept_beside_and_never_loaded()
    {
        // With num 90 this profile would count as the newest, so only its foreign sdkuid can keep
        // it out.
        var theirs = ProfileFixture.Encrypt("""{"num":90,"sdkuid":"424242","coin":777777,"snakedata":"99:9"}""");
        File.WriteAllBytes(_profile.Path, theirs);

        var player = _profile.Login();
        player.Coin = 30;
        Receive(theirs);

        Assert.Equal(("30", "0:0", _profile.UserId), (_profile.Saved("coin"), _profile.Saved("snakedata"), _profile.Saved("sdkuid")));
        // The file met at login is kept first and the cloud copy second, under the next number.
        Assert.Equal([theirs, theirs], [File.ReadAllBytes(_profile.Path + ".damaged-1"), File.ReadAllBytes(_profile.Path + ".damaged-2")]);
        Assert.Equal(1, Uploads);
    }

    [Fact]
    public void A_cloud_copy_that_cannot_be_read_is_kept_beside_and_uploads_go_on()
    {
        var player = _profile.Login();
        player.Coin = 30;
        // One byte short, the data no longer decrypts. Its num of 90 would win if it could be
        // read.
        var damaged = ProfileFixture.Encrypt("""{"num":90,"coin":777777}""")[..^1];
        Receive(damaged);

        Assert.Equal("30", _profile.Saved("coin"));
        Assert.Equal(damaged, File.ReadAllBytes(_profile.Path + ".damaged-1"));
        // An unreadable answer still counts as an answer; otherwise uploads would wait for ever.
        Assert.Equal(1, Uploads);
    }

    [Theory]
    [InlineData("Profile.DamagedCopy", true)]
    [InlineData("Profile.Foreign", false)]
    [InlineData("Profile.ForeignCopy", true)]
    [InlineData("Profile.PartlyDamaged", false)]
    public void The_player_is_told_of_each_file_kept_beside(string text, bool inTheCloud)
    {
        using var app = TestApp.AtHome();
        var path = PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid);
        // The partly damaged profile carries no foreign id, so its unreadable coin is the only
        // reason to keep it.
        var json = text == "Profile.PartlyDamaged" ? """{"num":90,"coin":"lots"}""" : """{"num":90,"sdkuid":"424242"}""";
        var spoilt = inTheCloud ? Path.Combine(app.DataFolder, "cloud", Path.GetFileName(path)) : path;

        var bytes = ProfileFixture.Encrypt(json);
        // Only the damaged copy loses its last byte; the other cases decrypt and are caught by
        // their content.
        app.Restart(() => File.WriteAllBytes(spoilt, text == "Profile.DamagedCopy" ? bytes[..^1] : bytes)).WaitFor(UIID.OKDialog);

        Assert.True(app.Shows(Localization.GetString(text, Path.GetFileName(path) + ".damaged-1")));
    }

    // The JSON text with bytes that are no UTF-8 in place of <spoilt>, as where a block of the encrypted file is spoilt.
    private static byte[] Spoilt(string json) => json.Split("<spoilt>") is [var before, var after]
        ? BundleCipher.Encrypt([.. Encoding.UTF8.GetBytes(before), 0xC3, 0x28, 0xFF, .. Encoding.UTF8.GetBytes(after)], PlayerInfo.SECRET)
        : ProfileFixture.Encrypt(json);

    /// <summary>
    /// Counts the calls on the current plug-in. A restart installs a new one, and this read does
    /// not end a frame, so a pending upload shows only after Saved or EndFrame.
    /// </summary>
    private int Uploads => _profile.Plugin.Count(nameof(INativeActivity.UpdateServerData));

    /// <summary>
    /// Stands in for the cloud's answer, which the fixture's plug-in never gives by itself.
    /// </summary>
    private static void Receive(byte[] cloudCopy) => EventCenter<byte[]>.NotifyEvent(eEventType.GetServerData, cloudCopy);
}
