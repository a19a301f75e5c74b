using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Kelvo.Engine;

/// <summary>What stands at a path.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A pipe, a socket or a device, which would block a reader or never end.</summary>
    Other,
}

/// <summary>Something other than a file stands where a file is kept.</summary>
public sealed class NotAFileException(string path, FileKind kind)
    : IOException($"{path} is {(kind == FileKind.Directory ? "a folder" : "a pipe or a device")}, not a file.")
{
    public string Path { get; } = path;

    public FileKind Kind { get; } = kind;
}

/// <summary>
/// Reads and appends to files that are ordinary files, and nothing else: a pipe or a device put in a file's place makes
/// the call fail at once instead of waiting for ever or reading without end.
/// </summary>
public static class RegularFile
{
    /// <summary>What stands at the path, found without waiting on it.</summary>
    public static FileKind KindOf(string path)
    {
        if (!UnixFiles.IsAvailable)
        {
            return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }

        try
        {
            var opened = UnixFiles.Open(path, forAppending: false);
            opened?.Handle?.Dispose();
            return opened?.Kind ?? FileKind.Missing;
        }
        catch (IOException)
        {
            // Unreadable: whatever it is, a reader will be refused at once.
            return Directory.Exists(path) ? FileKind.Directory : FileKind.Regular;
        }
    }

    /// <summary>The file's bytes; null when nothing is there.</summary>
    /// <exception cref="NotAFileException">A folder, a pipe or a device is there.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static byte[]? ReadAllBytes(string path)
    {
        if (!UnixFiles.IsAvailable)
        {
            return Directory.Exists(path) ? throw new NotAFileException(path, FileKind.Directory)
                : File.Exists(path) ? File.ReadAllBytes(path) : null;
        }

        using var handle = OpenRegular(path, forAppending: false);
        if (handle is null)
        {
            return null;
        }

        using var content = new MemoryStream((int)Math.Min(RandomAccess.GetLength(handle), Array.MaxLength));
        var buffer = new byte[64 * 1024];
        for (int read; (read = RandomAccess.Read(handle, buffer, content.Length)) > 0;)
        {
            content.Write(buffer, 0, read);
        }

        return content.ToArray();
    }

    /// <summary>The file's text, read as UTF-8; null when nothing is there.</summary>
    /// <exception cref="NotAFileException">A folder, a pipe or a device is there.</exception>
    public static string? ReadAllText(string path) =>
        ReadAllBytes(path) is { } bytes ? new StreamReader(new MemoryStream(bytes), Encoding.UTF8).ReadToEnd() : null;

    /// <summary>Adds the text at the end of the file, which is created when missing.</summary>
    /// <exception cref="NotAFileException">A folder, a pipe or a device is there.</exception>
    public static void AppendAllText(string path, string text)
    {
        if (!UnixFiles.IsAvailable)
        {
            File.AppendAllText(path, text);
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(text);
        using var handle = OpenRegular(path, forAppending: true);
        if (handle is null)
        {
            // A new file cannot be anything but a file; should one appear meanwhile, this fails rather than waits.
            using var created = File.Open(path, FileMode.CreateNew, FileAccess.Write);
            created.Write(bytes);
            return;
        }

        RandomAccess.Write(handle, bytes, RandomAccess.GetLength(handle));
    }

    private static SafeFileHandle? OpenRegular(string path, bool forAppending)
    {
        if (UnixFiles.Open(path, forAppending) is not var (handle, kind))
        {
            return null;
        }

        if (kind != FileKind.Regular)
        {
            handle?.Dispose();
            throw new NotAFileException(path, kind);
        }

        return handle;
    }
}
