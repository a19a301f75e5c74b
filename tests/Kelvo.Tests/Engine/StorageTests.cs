using System.Text;

namespace Kelvo.Tests.Engine;

public class StorageTests
{
    public static TheoryData<string> Stores => ["preferences.json", "preferences.bin"];

    [Theory]
    [MemberData(nameof(Stores))]
    public void Preferences_are_written_when_the_frame_ends_and_at_exit(string file)
    {
        using var box = new Sandbox();
        Store(file).SetInt("best", int.MaxValue);
        Assert.False(File.Exists(box.PathOf(file)));
        box.Runtime.Step(0.01f);
        Assert.True(File.Exists(box.PathOf(file)));

        Store(file).SetFloat("speed", 0.1f);
        Store(file).SetString("board", "<a b=\"棋\"/>\n");
        box.Restart();

        Assert.Equal(int.MaxValue, Store(file).GetInt("best"));
        Assert.Equal(0.1f, Store(file).GetFloat("speed"));
        Assert.Equal("<a b=\"棋\"/>\n", Store(file).GetString("board"));
        Assert.Equal(7, Store(file).GetInt("board", 7));
        Assert.Equal(file.EndsWith("json"), Encoding.UTF8.GetString(File.ReadAllBytes(box.PathOf(file))).Contains("speed"));
    }

    [Theory]
    [InlineData("preferences.json", "")]
    [InlineData("preferences.json", "{\"best\": 3, \"x\": [")]
    [InlineData("preferences.json", "{\"best\": 3, \"x\": null}")]
    [InlineData("preferences.json", "[3]")]
    [InlineData("preferences.bin", "short")]
    [InlineData("preferences.bin", "long enough to hold a nonce, a tag and some text")]
    public void A_damaged_preference_file_is_set_aside_beside_the_earlier_ones(string file, string content)
    {
        using var box = new Sandbox();
        File.WriteAllText(box.PathOf(file), content);
        Assert.Equal(5, Store(file).GetInt("best", 5));

        box.Restart(() => File.WriteAllText(box.PathOf(file), content + "!"));
        Assert.Equal(5, Store(file).GetInt("best", 5));

        Assert.Equal(content, File.ReadAllText(box.PathOf(file + ".damaged-1")));
        Assert.Equal(content + "!", File.ReadAllText(box.PathOf(file + ".damaged-2")));
    }

    [Fact]
    public void A_failed_write_is_reported_once_and_made_up_for_at_exit()
    {
        using var box = new Sandbox();
        var obstacle = Directory.CreateDirectory(box.PathOf("preferences.json.tmp"));
        Preferences.Plain.SetInt("best", 9);
        box.Runtime.Step(0.01f);
        box.Runtime.Step(0.01f);
        Assert.Equal(LogLevel.Error, Assert.Single(box.Log).Level);

        obstacle.Delete();
        box.Restart();

        Assert.Equal(9, Preferences.Plain.GetInt("best"));
    }

    [Fact]
    public void The_device_id_survives_a_restart()
    {
        using var box = new Sandbox(options => options with { Seed = null });
        var id = DeviceId.Value;
        box.Restart();
        Assert.Equal(id, DeviceId.Value);
    }

    [Theory]
    [InlineData("emptied", "file holds 0 bytes")]
    [InlineData("cut short", "file holds no id")]
    [InlineData("not hexadecimal", "file holds no id")]
    [InlineData("huge", "file holds 1048576 bytes")]
    [InlineData("a folder", "is a folder")]
    public void A_bad_device_id_is_replaced_and_logged(string damage, string logged)
    {
        using var box = new Sandbox(options => options with { Seed = null });
        var path = box.PathOf("device-id");
        var id = DeviceId.Value;

        box.Restart(() =>
        {
            switch (damage)
            {
                case "a folder":
                    File.Delete(path);
                    Directory.CreateDirectory(Path.Combine(path, "inside"));
                    break;
                default:
                    File.WriteAllText(path, damage switch
                    {
                        "emptied" => "",
                        "cut short" => id[..9],
                        "not hexadecimal" => id[..^1] + "g",
                        _ => new string('a', 1 << 20),
                    });
                    break;
            }
        });

        var replaced = DeviceId.Value;
        Assert.Matches("^[0-9a-f]{32}$", replaced);
        Assert.NotEqual(id, replaced);
        Assert.Equal(replaced, File.ReadAllText(path));
        Assert.Contains(box.Log, entry => entry.Level == LogLevel.Warning && entry.Text.Contains(logged));
        Assert.Equal(damage == "a folder", Directory.Exists(box.PathOf("device-id.damaged-1/inside")));
        box.Restart();
        Assert.Equal(replaced, DeviceId.Value);
    }

    [Fact]
    public void A_data_folder_that_is_in_use_or_unwritable_is_named()
    {
        using var box = new Sandbox();
        using (DataFolder.Claim(box.Folder))
        {
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(box.Folder)).Message);
        }

        DataFolder.Claim(box.Folder).Dispose();

        var underAFile = box.PathOf("lock/saves");
        Assert.Contains(underAFile, Assert.Throws<StartupException>(() => DataFolder.Claim(underAFile)).Message);
    }

    [Fact]
    public void The_log_file_stays_bounded_and_keeps_the_newest_lines()
    {
        using var box = new Sandbox();
        LogFile.Attach(box.Runtime);
        for (var i = 0; i < 50; i++)
        {
            EngineLog.Info($"line {i} {new string('x', LogFile.MaxBytes / 10)}");
        }

        Assert.InRange(new DirectoryInfo(box.Folder).GetFiles().Sum(file => file.Length), 1, 2.5 * LogFile.MaxBytes);
        Assert.Contains("line 49", File.ReadAllText(box.PathOf(LogFile.FileName)));
    }

    private static Preferences Store(string file) => file.EndsWith("json") ? Preferences.Plain : Preferences.Encrypted;
}
