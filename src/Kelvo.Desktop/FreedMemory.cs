using System.Runtime.InteropServices;

namespace Kelvo.Desktop;

/// <summary>Hands memory that native code has freed back to the system.</summary>
internal static partial class FreedMemory
{
    // The C library's option for the size from which a block is mapped on its own, and so unmapped when freed.
    private const int OwnMappingFromOption = -3;
    private const int LargeBlock = 128 * 1024;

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
