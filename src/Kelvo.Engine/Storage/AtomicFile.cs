namespace Kelvo.Engine;

/// <summary>Writes files so that the next run, even after a crash, sees the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file's content, creating the file and its folder when needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The first of <c>path.damaged-1</c>, <c>-2</c> and so on that does not exist: a place for a copy that
    /// must not replace an earlier one.</summary>
    public static string DamagedName(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));
}
