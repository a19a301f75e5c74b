/*
 * Checks that saves reach the disk whole and in order: while the disk is slow, when a run dies
 * between two files, and when the journal found at the start can't be trusted. Each test runs a
 * Sandbox with its own folder, and saves queued during a frame are handed on by Step and waited
 * for with Flush. FileWritten is the tests' way into the middle of a write, to hold it up or to
 * copy the folder as it stands. Restart takes an action that alters the folder before the next
 * start reads it.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Kelvo.Tests.Engine;

public class SaveWriterTests
{
    /// <summary>
    /// Bounds the waits between threads, so that a broken writer fails the test instead of hanging
    /// it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void Frames_go_on_while_the_disk_is_busy_and_the_saves_that_wait_for_it_reach_it_as_the_last_one_left_them()
    {
        using var box = new Sandbox();
        var saves = box.Runtime.Saves;
        var path = box.PathOf("file");
        using var writing = new ManualResetEventSlim();
        using var disk = new ManualResetEventSlim();
        var written = 0;
        // Runs on the writer's side, so waiting here stalls the disk while the test goes on
        // stepping frames. Once set, the event stays set, and later files pass straight through.
        saves.FileWritten += (_, _) =>
        {
            written++;
            writing.Set();
            disk.Wait(Patience);
        };
        List<Exception?> answers = [];

        saves.Write(path, [1], answers.Add);
        box.Runtime.Step(0.01f);
        // The first batch must be under way before the loop starts; otherwise the later saves
        // could join it and the count of files written would change.
        Assert.True(writing.Wait(Patience), "The first batch never reached the disk.");
        for (byte frame = 2; frame <= 4; frame++)
        {
            saves.Write(path, [frame], answers.Add);
            box.Runtime.Step(0.01f);
        }

        Assert.Empty(answers);
        // Four frames have ended and none is finished, and no callback has run yet.
        Assert.Equal((4L, 0L), (saves.Ended, saves.Finished));
        // Has to come before Flush, which would otherwise wait on the blocked handler.
        disk.Set();
        saves.Flush();

        Assert.Equal([4], File.ReadAllBytes(path));
        Assert.Equal([null, null, null, null], answers);
        // Two writes for four saves: the first alone, then one for the three that waited, holding
        // only the content of the last. All four callbacks are still answered, with null for no
        // error.
        Assert.Equal((4L, 4L, 2), (saves.Ended, saves.Finished, written));
    }

    // The disk as it stands when the first of a frame's two files has been written is what a kill at that moment
    // leaves, and what the next start finds.
    [Fact]
    public void A_run_killed_between_two_files_of_one_frame_starts_again_with_both_as_that_frame_left_them()
    {
        using var box = new Sandbox();
        var killed = Directory.CreateTempSubdirectory("kelvo-killed-").FullName;
        SetMove(1);
        box.Runtime.Step(0.01f);
        box.Runtime.Saves.Flush();

        // Added after the first flush, so that the frame with move 1 can't trigger it. It copies
        // once, when a file of the frame is still left to write, and catches one file new, the
        // other old and the journal beside them.
        box.Runtime.Saves.FileWritten += (_, left) =>
        {
            if (left > 0 && Directory.GetFiles(killed).Length == 0)
            {
                foreach (var file in Directory.GetFiles(box.Folder))
                {
                    File.Copy(file, Path.Combine(killed, Path.GetFileName(file)));
                }
            }
        };
        SetMove(2);
        box.Runtime.Step(0.01f);
        box.Runtime.Saves.Flush();
        Assert.NotEmpty(Directory.GetFiles(killed));
        Assert.False(File.Exists(box.PathOf("journal")));

        using var next = new Sandbox();
        next.Restart(() =>
        {
            // Directory.Move fails if its target exists, so the sandbox's own folder has to go
            // first.
            Directory.Delete(next.Folder, recursive: true);
            Directory.Move(killed, next.Folder);
        });
        next.Runtime.Step(0.01f);

        // Both stores read 2, although one of the copied files still held 1: the journal supplied
        // it.
        Assert.Equal((2, 2), (Preferences.Plain.GetInt("move"), Preferences.Encrypted.GetInt("move")));
        Assert.False(File.Exists(next.PathOf("journal")));
        Assert.Contains(next.Log, entry => entry.Level == LogLevel.Info && entry.Text.Contains("preferences.bin"));
    }

    public static TheoryData<string> Spoilt => ["cut short", "one bit flipped", "a file outside the folder"];

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_journal_that_is_spoilt_or_names_a_file_outside_the_folder_is_kept_beside_and_never_replayed(string damage)
    {
        using var box = new Sandbox();
        Preferences.Plain.SetInt("move", 1);
        var outside = Path.Combine(Path.GetDirectoryName(box.Folder)!, Path.GetRandomFileName());
        // The journal that points outside is otherwise intact, with a matching hash, so only the
        // check of the name can turn it down. The other two are damaged below and fail on the
        // hash.
        var journal = damage == "a file outside the folder"
            ? Journal(("preferences.json", """{"move":2}"""), ("../" + Path.GetFileName(outside), "written"))
            : Journal(("preferences.json", """{"move":2}"""), ("preferences.bin", "whatever"));
        if (damage == "cut short")
        {
            // Takes the last byte of the hash.
            journal = journal[..^1];
        }
        else if (damage == "one bit flipped")
        {
            journal[journal.Length / 2] ^= 4;
        }

        box.Restart(() => File.WriteAllBytes(box.PathOf("journal"), journal));
        box.Runtime.Step(0.01f);

        // Each journal carries a move of 2, so a 1 here shows that not even its valid entry was
        // applied.
        Assert.Equal(1, Preferences.Plain.GetInt("move"));
        Assert.False(File.Exists(outside));
        Assert.False(File.Exists(box.PathOf("journal")));
        Assert.Equal(journal, File.ReadAllBytes(box.PathOf("journal.damaged-1")));
        Assert.Contains(box.Log, entry => entry.Level == LogLevel.Error && entry.Text.Contains("journal.damaged-1"));
    }

    /// <summary>
    /// Changes both stores, so that one frame has two files to write.
    /// </summary>
    private static void SetMove(int move)
    {
        Preferences.Plain.SetInt("move", move);
        Preferences.Encrypted.SetInt("move", move);
    }

    // As the writer lays a journal out: a mark, the number of files, each name and content after its length, and a hash.
    private static byte[] Journal(params (string Name, string Text)[] files)
    {
        List<byte> bytes = [.. "kelvo saves 1\n"u8];
        void Number(int value)
        {
            var number = new byte[sizeof(int)];
            BinaryPrimitives.WriteInt32LittleEndian(number, value);
            bytes.AddRange(number);
        }

        Number(files.Length);
        foreach (var (name, text) in files)
        {
            foreach (var part in new[] { name, text }.Select(Encoding.UTF8.GetBytes))
            {
                // Lengths count UTF-8 bytes, not characters. A "preferences.json" entry holding
                // {"move":2} takes 4 + 16 + 4 + 10 = 34 bytes, after a mark of 14 and a file count
                // of 4.
                Number(part.Length);
                bytes.AddRange(part);
            }
        }

        // The hash covers everything before it, the mark and the count included.
        return [.. bytes, .. SHA256.HashData([.. bytes])];
    }
}
