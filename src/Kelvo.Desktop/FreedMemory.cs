using System.Runtime.InteropServices;

namespace Kelvo.Desktop;

/// <summary>Hands memory that native code has freed back to the system.</summary>
internal static partial class FreedMemory
{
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
