namespace Kelvo.Desktop;

/// <summary>
/// Gives back to the system, once the window has gone 60 frames unchanged, the memory that the process holds free:
/// what was let go of when a screen closed, the parsers' working memory, and the painter's stamps of what it drew again
/// and again, which come back as the window moves. Nobody waits for a window that is not moving, so the collection's
/// pause goes unseen.
/// </summary>
internal sealed class StillMemory(Renderer renderer)
{
    private const int StillFrames = 60;

    private int _still;

    /// <summary>Called after every frame, with whether it was painted.</summary>
    public void AfterFrame(bool painted)
    {
        _still = painted ? 0 : _still + 1;
        if (_still == StillFrames)
        {
            renderer.LetGoOfKeptRasters();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            FreedMemory.GiveBack();
        }
    }
}
