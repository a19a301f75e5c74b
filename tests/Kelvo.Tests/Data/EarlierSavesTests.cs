using System.Text.RegularExpressions;
using Kelvo.Games.Blocks;
using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Hexa;
using Kelvo.Tools;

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
        using var app = StartOnEarlierSaves();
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

    /// <remarks>The stored game is written again as the game opens; the undo point of a move is the game before it, with no best score.</remarks>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_earlier_builds_block_game_in_progress_is_stored_again_in_its_own_text_and_so_is_the_undo_point_of_a_move(bool hexagons)
    {
        using var app = StartOnEarlierSaves();
        var (key, saved) = hexagons ? ("Hexahexa", HexaBlockDataManager.SavedGameOf(GameMode.hexa)) : ("block", Block1010DataManager.SavedGameOf(GameMode.block));
        var earlier = JsonText.ParseObject(File.ReadAllText(Path.Combine(Folder, "preferences.json")))["NewGameData" + key]!.ToString()!;
        var best = Regex.Match(earlier, "<totalScore score=\"([0-9]+)\" />").Value;

        _ = hexagons ? app.EnterHexagons() : app.EnterBlocks();
        Assert.Equal(earlier, saved.GameData);

        app.PlayBlocks(1);
        Assert.Equal(earlier.Replace(best, "<totalScore score=\"0\" />"), saved.SavedLastMoveData);
    }

    private static TestApp StartOnEarlierSaves()
    {
        var planted = false;
        return TestApp.Start(new TestOptions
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
    }
}
