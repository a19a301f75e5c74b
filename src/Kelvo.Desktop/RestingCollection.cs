namespace Kelvo.Desktop;

/// <summary>
/// Collects the youngest generation after a frame that painted nothing, once a megabyte or more has been allocated since
/// it was last collected: what a screen builds as it opens, or a game's moves, is then moved on into the next generation
/// while nothing on the window moves, rather than by a collection that falls in the middle of the next slide or drag.
/// </summary>
/// <remarks>
/// A young collection's pause grows with what is still alive in the generation, and a screen just built is alive
/// whole: met in a slide, it held an opening's frame for 4-6 ms more. It runs on the pool while the main thread waits
/// for the next frame, where the collector need not stop it, and never with an event waiting to be handled: a frame
/// that changed nothing has time to spare, and one who taps in it waits no longer than a frame.
/// </remarks>
/// <param name="heap">The bytes allocated so far and the young generation's collections.</param>
/// <param name="collect">Collects the youngest generation.</param>
/// <param name="start">Starts the collection away from the main thread.</param>
internal sealed class RestingCollection(Func<(long Allocated, int Collections)> heap, Action collect, Func<Action, Task> start)
{
    private const long Filled = 1 << 20;

    private (long Allocated, int Collections) _before = heap();
    private Task _collecting = Task.CompletedTask;

    /// <summary>Whether a collection would start once the frame has ended.</summary>
    public bool IsDue { get; private set; }

    /// <summary>The collection of this process, on the pool.</summary>
    public static RestingCollection OfThisProcess() => new(
        static () => (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0)),
        static () => GC.Collect(0, GCCollectionMode.Forced, blocking: true),
        Task.Run);

    /// <summary>Called after every frame, with whether it was painted.</summary>
    public void AfterFrame(bool painted)
    {
        var now = heap();
        if (now.Collections != _before.Collections)
        {
            (_before, IsDue) = (now, false);
            return;
        }

        IsDue = !painted && _collecting.IsCompleted && now.Allocated - _before.Allocated >= Filled;
    }

    /// <summary>Called once a frame has ended, just before the main thread waits for the next: starts the collection
    /// due, unless an event already waits for the next frame, which would wait for it.</summary>
    public void StartDue(bool eventWaiting)
    {
        if (IsDue && !eventWaiting)
        {
            IsDue = false;
            _collecting = start(collect);
        }
    }
}
