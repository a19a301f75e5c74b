namespace Kelvo.Engine;

/// <summary>
/// Writes files so that the next run, even after a crash or a power cut, sees the old content or the new, never a part.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces the file's content, creating the file and its folder when needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";

        // Whatever a crash left under that name, or was put there, goes: a pipe would hold the write up for ever.
        File.Delete(temporary);
        using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            file.Write(bytes);

            // Otherwise the system may put the new name on the disk before the content, and a power cut leave it empty.
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
        if (UnixFiles.IsAvailable)
        {
            UnixFiles.FlushFolder(folder);
        }
    }

    /// <summary>The first of <c>path.damaged-1</c>, <c>-2</c> and so on that does not exist: a place for a copy that
    /// must not replace an earlier one.</summary>
    public static string DamagedName(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));
}
