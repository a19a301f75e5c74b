using System.Runtime.InteropServices;

namespace Kelvo.Desktop;

/// <summary>Hands memory that native code has freed back to the system.</summary>
internal static partial class FreedMemory
{
    /// <summary>The runtime option, set in the desktop project, that asks for <see cref="HandBackLargeBlocksIfAsked"/>.</summary>
    public const string LargeBlocksSwitch = "Kelvo.Desktop.HandBackLargeBlocks";

    // The C library's option for the size from which a block is mapped on its own, and so unmapped when freed.
    private const int OwnMappingFromOption = -3;
    private const int LargeBlock = 128 * 1024;

    /// <summary>
    /// Has the C library hand every block of 128 KB or more back to the system as soon as it is freed, if the settings
    /// ask for it (the build run with the JIT does).
    /// </summary>
    /// <remarks>
    /// By default the library raises that size to that of the largest block freed so far, and serves the large blocks
    /// after it from its heaps. Run with the JIT, the rehearsal's threads compile code side by side under the loading
    /// bar, and the heaps they left held 7-9 MB more at a still home, its free memory handed back and all. A published
    /// game compiles nothing and is left as it is. Must come before the game's own threads start.
    /// </remarks>
    public static void HandBackLargeBlocksIfAsked()
    {
        if (!OperatingSystem.IsLinux() || !AppContext.TryGetSwitch(LargeBlocksSwitch, out var asked) || !asked)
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
