using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kelvo.Engine;

/// <summary>
/// What .NET does not offer on Linux and macOS: opening without waiting on a pipe, asking what kind of thing a path is,
/// flushing a folder, and a lock that belongs to an open folder rather than to a file in it.
/// </summary>
internal static partial class UnixFiles
{
    private const string Libc = "libc";
    private const int EmptyPath = 0x1000;
    private const uint TypeOfFile = 1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int Shared = 1;
    private const int Exclusive = 2;
    private const int NoWait = 4;

    private static readonly bool IsMac = OperatingSystem.IsMacOS();
    private static readonly int NonBlocking = IsMac ? 0x4 : 0x800;
    private static readonly int NoTerminal = IsMac ? 0x20000 : 0x100;
    private static readonly int CloseOnExec = IsMac ? 0x1000000 : 0x80000;
    private static readonly int Append = IsMac ? 0x8 : 0x400;

    public static bool IsAvailable => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>
    /// Opens what is at the path without waiting for a writer or a reader at the other end of a pipe. Null when nothing
    /// is there; otherwise the kind of thing it is, which the caller checks before reading or writing, and its handle
    /// unless it cannot be opened at all.
    /// </summary>
    /// <exception cref="IOException">The path cannot be opened for another reason.</exception>
    public static (SafeFileHandle? Handle, FileKind Kind)? Open(string path, bool forAppending)
    {
        var flags = (forAppending ? 1 | Append : 0) | NonBlocking | NoTerminal | CloseOnExec;
        var descriptor = OpenDescriptor(path, flags);
        if (descriptor < 0)
        {
            // A socket, or a pipe that nobody reads, refuses to be opened for writing at once.
            return Marshal.GetLastPInvokeError() switch
            {
                2 or 20 => null,
                6 => (null, FileKind.Other),
                var error => throw Failure(error, path),
            };
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            var kind = KindOf(descriptor, path);

            // .NET's own streams take the same lock, so that a file that one of them holds alone stays unread.
            if (kind == FileKind.Regular && LockDescriptor(descriptor, Shared | NoWait) != 0
                && Marshal.GetLastPInvokeError() is var error and (11 or 35))
            {
                throw new IOException($"{path} is in use by another program.", error);
            }

            return (handle, kind);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Flushes a folder's list of names, so that a rename in it outlives a power cut.</summary>
    public static void FlushFolder(string folder)
    {
        using var handle = OpenFolder(folder);
        if (Flush((int)handle.DangerousGetHandle()) != 0)
        {
            throw Failure(Marshal.GetLastPInvokeError(), folder);
        }
    }

    /// <summary>
    /// Locks the folder itself for as long as the handle is open. Another process, or another handle in this one, is
    /// refused; deleting a file in the folder does not free it.
    /// </summary>
    /// <returns>Null when someone else holds the lock.</returns>
    public static SafeFileHandle? LockFolder(string folder)
    {
        var handle = OpenFolder(folder);
        if (LockDescriptor((int)handle.DangerousGetHandle(), Exclusive | NoWait) == 0)
        {
            return handle;
        }

        var error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return error is 11 or 35 ? null : throw Failure(error, folder);
    }

    private static SafeFileHandle OpenFolder(string folder)
    {
        var descriptor = OpenDescriptor(folder, CloseOnExec);
        return descriptor >= 0
            ? new SafeFileHandle(descriptor, ownsHandle: true)
            : throw Failure(Marshal.GetLastPInvokeError(), folder);
    }

    private static FileKind KindOf(int descriptor, string path)
    {
        var mode = IsMac ? MacMode(descriptor) : LinuxMode(descriptor);
        return mode < 0 ? throw Failure(Marshal.GetLastPInvokeError(), path)
            : (mode & TypeMask) switch
            {
                RegularType => FileKind.Regular,
                DirectoryType => FileKind.Directory,
                _ => FileKind.Other,
            };
    }

    // The statx record has the same layout on every Linux; its type and permissions are the 16 bits at 28.
    private static unsafe int LinuxMode(int descriptor)
    {
        var record = stackalloc byte[256];
        return Statx(descriptor, "", EmptyPath, TypeOfFile, record) == 0 ? *(ushort*)(record + 28) : -1;
    }

    // The stat record of macOS begins with a 32-bit device number, followed by the 16-bit mode.
    private static unsafe int MacMode(int descriptor)
    {
        var record = stackalloc byte[512];
        var result = RuntimeInformation.ProcessArchitecture == Architecture.X64
            ? MacIntelStat(descriptor, record)
            : MacStat(descriptor, record);
        return result == 0 ? *(ushort*)(record + 4) : -1;
    }

    private static IOException Failure(int error, string path) =>
        new($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error);

    [LibraryImport(Libc, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenDescriptor(string path, int flags);

    [LibraryImport(Libc, EntryPoint = "fsync", SetLastError = true)]
    private static partial int Flush(int descriptor);

    [LibraryImport(Libc, EntryPoint = "flock", SetLastError = true)]
    private static partial int LockDescriptor(int descriptor, int operation);

    [LibraryImport(Libc, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int descriptor, string path, int flags, uint mask, byte* record);

    [LibraryImport(Libc, EntryPoint = "fstat", SetLastError = true)]
    private static unsafe partial int MacStat(int descriptor, byte* record);

    [LibraryImport(Libc, EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static unsafe partial int MacIntelStat(int descriptor, byte* record);
}
