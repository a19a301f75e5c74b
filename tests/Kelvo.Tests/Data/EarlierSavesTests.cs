namespace Kelvo.Tests.Data;

/// <summary>
/// The files in <c>EarlierSaves</c> were written by an earlier build: a profile of every game played, with a name that
/// needs escaping and keys of a newer version that hold every kind of JSON value, and the preferences beside it.
/// </summary>
public sealed class EarlierSavesTests
{
    private const string Profile = "player69817779";

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Data", "EarlierSaves");
    private static readonly string[] Files = [Profile, "preferences.json", "preferences.bin", "device-id"];

    private static string ProfileText => File.ReadAllText(Path.Combine(Folder, "profile.json"));

    [Fact]
    public void The_profiles_text_reads_and_writes_back_byte_for_byte()
    {
        Assert.Equal(ProfileText, JsonText.Write(JsonText.ParseObject(ProfileText)));
    }

    [Fact]
    public void An_earlier_builds_files_load_and_are_written_back_byte_for_byte_with_one_more_save_counted()
    {
        var planted = false;
        using var app = TestApp.Start(new TestOptions
        {
            BeforeStart = app =>
            {
                if (!planted)
                {
                    planted = true;
                    Array.ForEach(Files, file => File.Copy(Path.Combine(Folder, file), Path.Combine(app.DataFolder, file)));
                }
            },
        }).ReachHome();
        var saves = MyJsonData.GetInt(JsonText.ParseObject(ProfileText), PlayerInfo.KeyNum);

        Assert.Equal((3992, 501, "小明 \"<b>&\u2028🙂\u0001"), (PlayerInfo.Instance.Coin, PlayerInfo.Instance.Gem, PlayerInfo.Instance.PlayerName));
        app.Restart();

        var written = File.ReadAllBytes(Path.Combine(app.DataFolder, Profile));
        var savesNow = MyJsonData.GetInt(JsonText.ParseObject(PlayerInfo.DecryptAes(written, PlayerInfo.SECRET)), PlayerInfo.KeyNum);
        Assert.True(savesNow > saves);
        var expected = ProfileText.Replace($"\"num\":{saves},", $"\"num\":{savesNow},");
        Assert.Equal(expected, PlayerInfo.DecryptAes(written, PlayerInfo.SECRET));
        Assert.Equal(PlayerInfo.EncryptAes(expected, PlayerInfo.SECRET), written);
        Assert.Equal(File.ReadAllText(Path.Combine(Folder, "preferences.json")), File.ReadAllText(Path.Combine(app.DataFolder, "preferences.json")));
    }
}
