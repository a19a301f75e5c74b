using System.Globalization;
using System.Runtime.InteropServices;

namespace Kelvo.Desktop;

/// <summary>Hands memory that native code has freed back to the system.</summary>
internal static partial class FreedMemory
{
    // The C library's option for the size from which a block is mapped on its own, and so unmapped when freed.
    private const int OwnMappingFromOption = -3;
    private const int LargeBlock = 128 * 1024;

    // The C library's advice that a range of pages is not needed for now; those of a file are read again from it.
    private const int NotNeeded = 4;
    private const string ReadAndRun = "r-xp";
    private const string Mappings = "/proc/self/smaps";
    private const string WrittenHere = "Anonymous:";

    /// <summary>Has the C library hand every block of 128 KB or more back to the system as soon as it is freed.</summary>
    /// <remarks>
    /// By default the library raises that size to that of the largest block freed so far, and serves the large blocks
    /// after it from its heaps, where they stay once freed. A piece of music is decoded into a block of megabytes for
    /// each playing: after a round of games a still home held 11-20 MB more. Run with the JIT, the rehearsal's threads,
    /// which compile side by side under the loading bar, likewise left 7-9 MB in their heaps. Must come before the
    /// game's own threads start.
    /// </remarks>
    public static void HandBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(OwnMappingFromOption, LargeBlock);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which maps large blocks on its own terms.
        }
    }

    /// <summary>
    /// The GNU C library keeps what a thread frees for that thread's later use; after a thread's heavy work that is
    /// done with, such as the rehearsal's, it would stay resident for the whole run.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = Trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which returns freed memory on its own terms.
        }
    }

    /// <summary>
    /// Takes the code of a shared library out of the process's resident memory, where a library's code stays once run
    /// even if it never runs again. The pages are still the system's copy of the file: code run later is mapped again
    /// from it, a page at a fault.
    /// </summary>
    /// <param name="library">The start of the library's file name, without its version.</param>
    /// <returns>The bytes of code let go of.</returns>
    /// <remarks>
    /// Only the library's code, and only where none of its pages was written in this process (a library whose loader
    /// patches its code holds private copies, which the file does not have): its other parts hold what its loader wrote
    /// there.
    /// </remarks>
    public static long LetGoOfCode(string library)
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        long letGo = 0;
        (nint Start, nuint Length)? code = null;
        foreach (var line in File.ReadLines(Mappings))
        {
            // A mapping's line (start-end, permissions, offset, device, file number and the file's path) is followed
            // by lines of its figures, of which one counts its pages written here.
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts is [WrittenHere, var kilobytes, ..])
            {
                if (code is var (start, length) && kilobytes == "0" && Advise(start, length, NotNeeded) == 0)
                {
                    letGo += (long)length;
                }

                code = null;
            }
            else if (parts is [var range, _, _, _, _, ..] && range.Contains('-', StringComparison.Ordinal))
            {
                code = parts is [_, ReadAndRun, _, _, _, var path]
                    && Path.GetFileName(path).StartsWith(library, StringComparison.Ordinal)
                    && range.Split('-') is [var first, var end]
                        ? (Address(first), (nuint)(Address(end) - Address(first)))
                        : null;
            }
        }

        return letGo;

        static nint Address(string hex) => nint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
