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
}
