namespace Kelvo.Desktop;

/// <summary>
/// Gives back to the system, once the window has gone 60 frames unchanged, the memory that the process holds free:
/// what was let go of when a screen closed, and the parsers' working memory. Nobody waits for a window that is not
/// moving, so the collection's pause goes unseen.
/// </summary>
internal sealed class StillMemory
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
            FreedMemory.GiveBack();
        }
    }
}
