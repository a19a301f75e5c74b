namespace Kelvo.Desktop;

/// <summary>
/// Gives back to the system, once home has been in front and unchanged for 60 frames, the memory that the process holds
/// free: what was let go of when a game closed, the parsers' working memory, the painter's stamps of what it drew again
/// and again but home does not show, and the rasters and textures of pictures that are no longer on the screen, which
/// come back as the window moves or ahead of a screen's arrival. It waits for home, where nothing is timed and nothing
/// is lost when a tap is answered a moment late; on a game's board, still only while the player thinks, it never runs.
/// </summary>
/// <remarks>
/// Done at once after a round of games, the pass held the window for 20 ms and more, so it is done in four steps, each
/// in a frame of its own: the pictures are let go of; the youngest generation is collected, and then the next, which
/// between them move what the games' screens left alive into the old one, the costly part after a long spell of play;
/// and then the whole heap is compacted and every free region handed back, which leaves little to move. The C library's
/// free memory is handed back on the pool. A frame in which home changes starts the pass again from the first step.
/// </remarks>
internal sealed class StillMemory(Renderer renderer, GameWindow window)
{
    private const int StillFrames = 60;
    private const int FramesBetweenSteps = 2;

    private int _still;
    private bool _atHome;

    /// <summary>Whether home is in front with steps of the pass still to come, in the frames that it counts.</summary>
    public bool HasStepsToCome => _atHome && _still <= 3 * FramesBetweenSteps + StillFrames;

    /// <summary>Called after every frame, with whether it was painted and whether home was alone in front.</summary>
    public void AfterFrame(bool painted, bool atHome)
    {
        _atHome = atHome;
        _still = painted || !atHome ? 0 : _still + 1;
        switch (_still - StillFrames)
        {
            case 0:
                renderer.LetGoOfKeptRasters();
                window.LetGoOfHidden();
                break;
            case FramesBetweenSteps:
                GC.Collect(0, GCCollectionMode.Forced, blocking: true);
                break;
            case 2 * FramesBetweenSteps:
                GC.Collect(1, GCCollectionMode.Forced, blocking: true);
                break;
            case 3 * FramesBetweenSteps:
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                _ = Task.Run(FreedMemory.GiveBack);
                break;
        }
    }
}
