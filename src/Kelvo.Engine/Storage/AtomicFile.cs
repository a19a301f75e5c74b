namespace Kelvo.Engine;

/// <summary>
/// Writes files so that the next run, even after a crash or a power cut, sees the old content or the new, never a part.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces the file's content, creating the file and its folder when needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using (var file = Begin(path))
        {
            file.Write(bytes);
            End(file);
        }

        Replace(path);
    }

    /// <summary>Replaces the file's content with what <paramref name="fill"/> writes, in as many pieces as it likes.</summary>
    public static void Write(string path, Action<Stream> fill)
    {
        using (var file = Begin(path))
        {
            fill(file);
            End(file);
        }

        Replace(path);
    }

    /// <summary>Removes the file, and makes that removal reach the disk before anything written afterwards.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        FlushFolder(path);
    }

    /// <summary>The first of <c>path.damaged-1</c>, <c>-2</c> and so on that does not exist: a place for a copy that
    /// must not replace an earlier one.</summary>
    public static string DamagedName(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));

    private static FileStream Begin(string path)
    {
        Directory.CreateDirectory(FolderOf(path));
        var temporary = TemporaryOf(path);

        // Whatever a crash left under that name, or was put there, goes: a pipe would hold the write up for ever.
        File.Delete(temporary);
        return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
    }

    // Otherwise the system may put the new name on the disk before the content, and a power cut leave it empty.
    private static void End(FileStream file) => file.Flush(flushToDisk: true);

    private static void Replace(string path)
    {
        File.Move(TemporaryOf(path), path, overwrite: true);
        FlushFolder(path);
    }

    private static void FlushFolder(string path)
    {
        if (UnixFiles.IsAvailable)
        {
            UnixFiles.FlushFolder(FolderOf(path));
        }
    }

    private static string TemporaryOf(string path) => path + ".tmp";

    private static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;
}
