/*
 * Exercises what the engine keeps on disk: preferences, the device id, the claim on the data
 * folder, the log file and the file helpers beneath them. Each test makes a Sandbox, which gives
 * it a folder and a Runtime, then acts through the engine's static entry points and looks at the
 * disk, or calls Restart to see what a new run loads. A preference reaches its file in two steps,
 * Step at the end of a frame and then Saves.Flush, so a test needs both, in that order, before it
 * reads the file. Work that might hang runs inside Promptly, and Put makes the pipes and folders
 * that stand where files belong.
 */
using System.Diagnostics;
using System.Text;

namespace Kelvo.Tests.Engine;

// A process started beside a test of the data folder's lock holds a copy of the lock until it has started its own
// program, so those tests and the ones that start processes take turns.
[Collection("Starts processes")]
public class StorageTests
{
    /// <summary>
    /// Store picks the preferences by the ending of these names, so a new name needs a matching
    /// case there.
    /// </summary>
    public static TheoryData<string> Stores => ["preferences.json", "preferences.bin"];

    // What can stand where a file is kept: a pipe would hold a reader up until a writer came, for ever.
    public static TheoryData<string, FileKind> Obstacles =>
        new() { { "pipe", FileKind.Other }, { "folder", FileKind.Directory } };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Preferences_are_written_when_the_frame_ends_and_at_exit(string file)
    {
        using var box = new Sandbox();
        Store(file).SetInt("best", int.MaxValue);
        // No frame has ended since the value was set, so there is nothing to flush yet and the
        // file must still be missing.
        box.Runtime.Saves.Flush();
        Assert.False(File.Exists(box.PathOf(file)));
        box.Runtime.Step(0.01f);
        box.Runtime.Saves.Flush();
        Assert.True(File.Exists(box.PathOf(file)));

        // No Step follows these two, so only the exit inside Restart can have written them.
        Store(file).SetFloat("speed", 0.1f);
        Store(file).SetString("board", "<a b=\"棋\"/>\n");
        box.Restart();

        Assert.Equal(int.MaxValue, Store(file).GetInt("best"));
        Assert.Equal(0.1f, Store(file).GetFloat("speed"));
        Assert.Equal("<a b=\"棋\"/>\n", Store(file).GetString("board"));
        // The key holds a string, so asking for a whole number gives the caller's default, 7.
        Assert.Equal(7, Store(file).GetInt("board", 7));
        // The key's name must be readable in the plain file and must not be found in the encrypted
        // one.
        Assert.Equal(file.EndsWith("json"), Encoding.UTF8.GetString(File.ReadAllBytes(box.PathOf(file))).Contains("speed"));
    }

    /// <summary>
    /// A save's text stays as it was until the disk has it, however many saves come while the disk is slow: the file,
    /// each time it is written, holds whole the values of the frame that saved it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void A_preference_file_holds_the_values_of_its_frame_while_later_frames_save_again(string file)
    {
        using var box = new Sandbox();
        using var slow = new ManualResetEventSlim();
        using var going = new ManualResetEventSlim();
        byte[]? firstWritten = null;
        // The handler runs off the test's thread, which goes on while it waits. Blocking on
        // "other" therefore plays the part of a slow disk, with later saves piling up behind it.
        box.Runtime.Saves.FileWritten += (path, _) =>
        {
            if (path == box.PathOf("other"))
            {
                slow.Set();
                going.Wait();
            }
            else if (path == box.PathOf(file))
            {
                // Only the first content is kept, since later saves write the same path again.
                firstWritten ??= File.ReadAllBytes(path);
            }
        };
        box.Runtime.Saves.Write(box.PathOf("other"), [1]);
        Store(file).SetString("board", "first");
        box.Runtime.Step(0.01f);
        // Once this returns the writer is held at "other", so the three saves below come while
        // "first" is still unwritten.
        Assert.True(slow.Wait(TimeSpan.FromSeconds(10)));
        // The text goes from 6 characters to 5000 and back to 6, so a buffer shared with the
        // waiting save would show as a mixed or cut file.
        foreach (var board in (string[])["second", new string('x', 5000), "fourth"])
        {
            Store(file).SetString("board", board);
            box.Runtime.Step(0.01f);
        }

        // The writer must be let go before Flush, which would otherwise wait for a handler that
        // never returns.
        going.Set();
        box.Runtime.Saves.Flush();
        Assert.Equal("fourth", Store(file).GetString("board"));

        // The action runs between the old run's exit and the new run's first read, so these bytes
        // replace what the exit saved.
        box.Restart(() => File.WriteAllBytes(box.PathOf(file), firstWritten!));
        Assert.Equal("first", Store(file).GetString("board"));
    }

    /// <summary>
    /// A text kept in characters of its own, as a block game's board is on every move, is written and read as the same
    /// text stored as a string, whether it grows, shrinks or stays; once it has been as long, storing it makes nothing.
    /// </summary>
    [Fact]
    public void A_kept_text_is_stored_as_its_string_would_be_and_again_leaves_no_garbage()
    {
        const string file = "preferences.json";
        // The texts cover escapes, a character outside ASCII, line ends, no change and an empty
        // text. The last has 3000 characters and the second 3004, so by the last one any buffer
        // has already been as long as it needs to be.
        string[] texts = ["<a b=\"棋\"/>\r\n  x", new string('y', 3000) + "\"&<\t", "short", "short", "", "z" + new string('w', 2999)];
        using var box = new Sandbox();
        var asStrings = Written(text => Store(file).SetString("board", text));
        // The second pass must start without a file, as the first did, for the two lists to match.
        box.Restart(() => File.Delete(box.PathOf(file)));
        var builder = new StringBuilder();
        long garbage = 0;
        var asKept = Written(text =>
        {
            builder.Clear().Append(text);
            // Only what this thread allocates inside SetText is counted, as the builder is filled
            // beforehand. Each text overwrites the count, so the assertion below judges the last
            // text alone, after the buffers have grown.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Store(file).SetText("board", builder);
            garbage = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(text, Store(file).GetString("board"));
        });

        // The files are compared byte for byte, one for each text, as hexadecimal strings.
        Assert.Equal(asStrings, asKept);
        Assert.Equal(0, garbage);
        box.Restart();
        Assert.Equal(texts[^1], Store(file).GetString("board"));

        List<string> Written(Action<string> store)
        {
            List<string> files = [];
            foreach (var text in texts)
            {
                // This number goes from 0 to 5, so each round has a change to save even when the
                // text is the same as before.
                Store(file).SetInt("before", files.Count);
                store(text);
                box.Runtime.Step(0.01f);
                box.Runtime.Saves.Flush();
                files.Add(Convert.ToHexString(File.ReadAllBytes(box.PathOf(file))));
            }

            return files;
        }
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
        // Two of the contents hold "best" as 3, yet the default 5 comes back: a file that cannot
        // be read whole gives none of its values.
        Assert.Equal(5, Store(file).GetInt("best", 5));

        // The added mark tells the two damaged files apart, which shows that the second took the
        // next number and did not replace the first.
        box.Restart(() => File.WriteAllText(box.PathOf(file), content + "!"));
        Assert.Equal(5, Store(file).GetInt("best", 5));

        Assert.Equal(content, File.ReadAllText(box.PathOf(file + ".damaged-1")));
        Assert.Equal(content + "!", File.ReadAllText(box.PathOf(file + ".damaged-2")));
    }

    [Fact]
    public void A_failed_write_is_reported_once_and_made_up_for_at_exit()
    {
        using var box = new Sandbox();
        var troubles = new List<PreferencesTrouble>();
        Preferences.Plain.Troubled += troubles.Add;
        // A save is written to the ".tmp" name first, so a folder standing there makes each write
        // fail.
        var obstacle = Directory.CreateDirectory(box.PathOf("preferences.json.tmp"));
        Preferences.Plain.SetInt("best", 9);
        box.Runtime.Step(0.01f);
        Preferences.Plain.SetInt("best", 10);
        box.Runtime.Step(0.01f);
        box.Runtime.Saves.Flush();
        Assert.All(box.Log, entry => Assert.Equal(LogLevel.Error, entry.Level));
        // Two frames failed to save, but one trouble is told, and it names the real file and not
        // the temporary one.
        Assert.Equal(new PreferencesTrouble(IsSetAside: false, box.PathOf("preferences.json")), Assert.Single(troubles));

        // Nothing is set after the obstacle goes, so the 10 read below can only come from the exit
        // trying the failed save again.
        obstacle.Delete();
        box.Restart();

        Assert.Equal(10, Preferences.Plain.GetInt("best"));
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Something_other_than_a_file_in_the_place_of_preferences_is_set_aside_at_once_and_told(
        string obstacle, FileKind kind)
    {
        using var box = new Sandbox();
        var path = box.PathOf("preferences.json");
        // Preferences are read at their first use, so the obstacle has to be in place before the
        // first GetInt.
        Put(obstacle, path);
        Assert.Equal(kind, RegularFile.KindOf(path));

        Assert.Equal(5, Promptly(() => Preferences.Plain.GetInt("best", 5)));
        // The trouble arose in the read above, before this handler was added, so subscribing has
        // to hand over what is already pending.
        var troubles = new List<PreferencesTrouble>();
        Preferences.Plain.Troubled += troubles.Add;
        Assert.Equal(new PreferencesTrouble(IsSetAside: true, path + ".damaged-1"), Assert.Single(troubles));
        // The obstacle is renamed and not deleted: the same kind of thing now stands under the new
        // name.
        Assert.Equal(kind, RegularFile.KindOf(path + ".damaged-1"));

        Preferences.Plain.SetInt("best", 6);
        box.Restart();
        Assert.Equal(6, Preferences.Plain.GetInt("best"));
    }

    [Fact]
    public void Preferences_too_long_to_be_written_back_are_set_aside_and_told()
    {
        using var box = new Sandbox();
        var path = box.PathOf("preferences.json");
        // This is well-formed JSON, so its length alone, over 40 million characters, is what gets
        // it set aside.
        File.WriteAllText(path, $$"""{"best":5,"junk":"{{new string('x', 40_000_000)}}"}""");

        // The file says 5; the 0 is what GetInt gives for a key it does not have.
        Assert.Equal(0, Preferences.Plain.GetInt("best"));
        var troubles = new List<PreferencesTrouble>();
        Preferences.Plain.Troubled += troubles.Add;
        Assert.Equal(new PreferencesTrouble(IsSetAside: true, path + ".damaged-1"), Assert.Single(troubles));

        Preferences.Plain.SetInt("best", 6);
        box.Restart();
        Assert.Equal(6, Preferences.Plain.GetInt("best"));
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void The_shared_reads_and_writes_refuse_what_is_not_a_file_without_waiting(string obstacle, FileKind kind)
    {
        using var box = new Sandbox();
        var path = box.PathOf("kelvo.log");
        Put(obstacle, path);

        Action[] attempts = [() => RegularFile.ReadAllBytes(path), () => RegularFile.AppendAllText(path, "line")];
        // ToList makes both attempts run here, on Promptly's thread. A lazy Select would run them
        // later on the test's own thread, with no time limit.
        var failures = Promptly(() => attempts.Select(Record.Exception).ToList());

        Assert.All(failures, failure => Assert.IsAssignableFrom<IOException>(failure));
        Assert.Equal(kind, Assert.IsType<NotAFileException>(failures[0]).Kind);
        // A missing file is no failure: the read gives null.
        Assert.Null(RegularFile.ReadAllBytes(box.PathOf("missing")));
        Assert.Equal(FileKind.Missing, RegularFile.KindOf(box.PathOf("missing")));
    }

    [Fact]
    public void A_pipe_left_where_a_file_is_written_first_neither_blocks_nor_stays()
    {
        using var box = new Sandbox();
        var path = box.PathOf("player1");
        // AtomicFile writes beside its target first, and opening a pipe to write to it would wait
        // until a reader came.
        Put("pipe", path + ".tmp");

        Promptly(() =>
        {
            AtomicFile.Write(path, [1, 2]);
            return 0;
        });

        Assert.Equal([1, 2], RegularFile.ReadAllBytes(path));
        Assert.Equal(FileKind.Missing, RegularFile.KindOf(path + ".tmp"));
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
                    // The inner folder shows later that the whole tree was moved aside, and it
                    // keeps the folder from being removed as an empty one.
                    Directory.CreateDirectory(Path.Combine(path, "inside"));
                    break;
                default:
                    // Each text breaks one rule of an id, which is 32 hexadecimal digits: 0 bytes,
                    // 9 digits, 32 characters ending in "g", or 1 << 20 = 1048576 bytes, the
                    // number the log must show.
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
        // The replacement has to be stored as well, or each run would make another id.
        box.Restart();
        Assert.Equal(replaced, DeviceId.Value);
    }

    [Fact]
    public void A_data_folder_that_is_in_use_or_unwritable_is_named()
    {
        using var box = new Sandbox();
        using (DataFolder.Claim(box.Folder))
        {
            // The claim is refused even to the process that already holds it.
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(box.Folder)).Message);

            // Deleting what the folder holds, a lock file if there is one, does not let a second copy in.
            foreach (var file in Directory.GetFiles(box.Folder))
            {
                File.Delete(file);
            }

            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(box.Folder)).Message);
        }

        // Disposing the first claim frees the folder, so this one succeeds.
        DataFolder.Claim(box.Folder).Dispose();

        File.WriteAllText(box.PathOf("file"), "");
        // No folder can be made beneath a plain file, so the claim fails, and its message must
        // give the path.
        var underAFile = box.PathOf("file/saves");
        Assert.Contains(underAFile, Assert.Throws<StartupException>(() => DataFolder.Claim(underAFile)).Message);
    }

    [Fact]
    public void A_folder_that_holds_a_pipe_is_refused_with_its_name()
    {
        using var box = new Sandbox();
        Put("pipe", box.PathOf("device-id"));
        // A folder in the place of preferences does not stop a claim, as the last line shows: with
        // only the pipe gone, the claim succeeds.
        Put("folder", box.PathOf("preferences.json"));

        var refusal = Promptly(() => Assert.Throws<StartupException>(() => DataFolder.Claim(box.Folder)));

        Assert.Contains(box.PathOf("device-id") + " is a pipe", refusal.Message);
        File.Delete(box.PathOf("device-id"));
        DataFolder.Claim(box.Folder).Dispose();
    }

    [Fact]
    public void The_log_file_stays_bounded_and_keeps_the_newest_lines()
    {
        using var box = new Sandbox();
        LogFile.Attach(box.Runtime);
        // Each line is about a tenth of the limit, so 50 of them come to about five times
        // MaxBytes, while all files in the folder together may hold 2.5 times.
        for (var i = 0; i < 50; i++)
        {
            EngineLog.Info($"line {i} {new string('x', LogFile.MaxBytes / 10)}");
        }

        Assert.InRange(new DirectoryInfo(box.Folder).GetFiles().Sum(file => file.Length), 1, 2.5 * LogFile.MaxBytes);
        Assert.Contains("line 49", File.ReadAllText(box.PathOf(LogFile.FileName)));
    }

    // Runs the work on a thread of its own, so that a test of something that would wait for ever fails instead.
    private static T Promptly<T>(Func<T> work)
    {
        var result = default(T);
        var failure = default(Exception);
        // The exception is caught on the thread and thrown again by the caller, as one left
        // unhandled there would end the test process. A background thread that stays stuck does
        // not keep the process from exiting.
        var thread = new Thread(() => failure = Record.Exception(() => result = work())) { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)), "It is still waiting.");
        return failure is null ? result! : throw failure;
    }

    /// <summary>
    /// Anything but "folder" makes a pipe, which needs the mkfifo program on the machine.
    /// </summary>
    private static void Put(string obstacle, string path)
    {
        if (obstacle == "folder")
        {
            Directory.CreateDirectory(path);
            return;
        }

        using var made = Process.Start("mkfifo", [path]);
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }

    private static Preferences Store(string file) => file.EndsWith("json") ? Preferences.Plain : Preferences.Encrypted;
}
