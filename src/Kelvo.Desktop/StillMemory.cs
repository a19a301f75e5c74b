namespace Kelvo.Desktop;

/// <summary>
/// Gives back to the system, once home has been in front and unchanged for 60 frames, the memory that the process holds
/// free: what was let go of when a game closed, the parsers' working memory, the painter's stamps of what it drew again
/// and again, and the rasters and textures of pictures that are no longer on the screen, which come back as the window
/// moves or ahead of a screen's arrival. The collection holds the window for several milliseconds, and longer over a
/// game's larger heap, so it waits for home, where nothing is timed and nothing is lost when a tap is answered a moment
/// late; on a game's board, still only while the player thinks, it never runs.
/// </summary>
internal sealed class StillMemory(Renderer renderer, GameWindow window)
{
    private const int StillFrames = 60;

    private int _still;

    /// <summary>Called after every frame, with whether it was painted and whether home was alone in front.</summary>
    public void AfterFrame(bool painted, bool atHome)
    {
        _still = painted || !atHome ? 0 : _still + 1;
        if (_still == StillFrames)
        {
            renderer.LetGoOfKeptRasters();
            window.LetGoOfHidden();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            FreedMemory.GiveBack();
        }
    }
}
