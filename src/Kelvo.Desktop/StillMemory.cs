using System.Runtime.InteropServices;

namespace Kelvo.Desktop;

/// <summary>
/// Gives back to the system, once the window has stayed still for a second, the memory that the process holds free:
/// what was let go of when a screen closed, and the parsers' working memory. Nobody waits for a window that is not
/// moving, so the collection's pause goes unseen.
/// </summary>
internal sealed partial class StillMemory
{
    private const int StillFrames = 60;

    private int _still;

    /// <summary>Called after every frame, with whether it was painted.</summary>
    public void AfterFrame(bool painted)
    {
        _still = painted ? 0 : _still + 1;
        if (_still == StillFrames)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            if (OperatingSystem.IsLinux())
            {
                _ = TrimFreeMemory(0);
            }
        }
    }

    // The C allocator keeps what native libraries have freed, for their next allocation, unless asked to give it back.
    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimFreeMemory(nuint keep);
}
