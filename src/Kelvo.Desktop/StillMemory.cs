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
/// after a frame of its own: the pictures are let go of; the youngest generation is collected, and then the next, which
/// between them move what the games' screens left alive into the old one, the costly part after a long spell of play;
/// and then the whole heap is compacted and every free region handed back, which leaves little to move. The C library's
/// free memory is handed back after it. A frame in which home changes starts the pass again from the first step.
/// <para>
/// The collections run on the pool while the main thread waits for the window between two frames, where the collector
/// need not stop it: on a busy machine, where a step's pause grew to 17 ms, it then holds up no frame. A tap that comes
/// in the middle of one still waits for its end, 1-5 ms, up to 10 on a loaded machine, so a collection starts only once
/// the player has been silent for as long as home must stand still before the pass, and never with an event waiting to
/// be handled: a pointer moving over home is someone about to tap, and holds the pass back until it rests. Each step
/// waits for the one before.
/// </para>
/// </remarks>
/// <param name="letGoOfPictures">The first step, on the main thread.</param>
/// <param name="collect">Collects up to the generation, every one compacting and handing back all it can.</param>
/// <param name="start">Starts a step away from the main thread.</param>
internal sealed class StillMemory(Action letGoOfPictures, Action<int> collect, Func<Action, Task> start)
{
    private const int StillFrames = 60;
    private const int FramesBetweenSteps = 2;
    private const int Steps = 3;

    // Frames of a still home since it came or changed, and then since the pictures were let go of or the last step ended.
    private int _still;
    private int _silent;
    private bool _atHome;
    private bool _picturesLetGo;
    private int _collected;
    private Task _collecting = Task.CompletedTask;

    /// <summary>Whether home is in front with steps of the pass still to come or under way.</summary>
    public bool HasStepsToCome => (_atHome && _collected < Steps) || !_collecting.IsCompleted;

    /// <summary>Whether a collection would start once the frame has ended.</summary>
    public bool HasDueStep { get; private set; }

    /// <summary>Called after every frame, with whether it was painted, whether it heard the player and whether home was
    /// alone in front.</summary>
    public void AfterFrame(bool painted, bool heard, bool atHome)
    {
        _atHome = atHome;
        _silent = heard ? 0 : _silent + 1;
        HasDueStep = false;
        if (painted || !atHome)
        {
            (_still, _picturesLetGo, _collected) = (0, false, 0);
            return;
        }

        // The next step is counted from the end of the one before.
        if (!_collecting.IsCompleted)
        {
            return;
        }

        _still++;
        if (!_picturesLetGo)
        {
            if (_still == StillFrames)
            {
                letGoOfPictures();
                (_picturesLetGo, _still) = (true, 0);
            }

            return;
        }

        HasDueStep = _collected < Steps && _still >= FramesBetweenSteps && _silent >= StillFrames;
    }

    /// <summary>The pass of a window: the collector's own, on the pool.</summary>
    public static StillMemory Of(Renderer renderer, GameWindow window) => new(
        () =>
        {
            renderer.LetGoOfKeptRasters();
            window.LetGoOfHidden();
        },
        static generation =>
        {
            if (generation < GC.MaxGeneration)
            {
                GC.Collect(generation, GCCollectionMode.Forced, blocking: true);
                return;
            }

            GC.Collect(generation, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            FreedMemory.GiveBack();
        },
        Task.Run);

    /// <summary>Called once a frame has ended, just before the main thread waits for the next: starts the step due,
    /// unless an event already waits for the next frame, which would wait for the step.</summary>
    public void StartDueStep(bool eventWaiting)
    {
        if (HasDueStep && !eventWaiting)
        {
            var generation = _collected++;
            (HasDueStep, _still) = (false, 0);
            _collecting = start(() => collect(generation));
        }
    }
}
