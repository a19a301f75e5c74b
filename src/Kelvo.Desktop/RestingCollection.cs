namespace Kelvo.Desktop;

/// <summary>
/// Collects the youngest generation in a frame that painted nothing, once a megabyte or more has been allocated since it
/// was last collected: what a screen builds as it opens, or a game's moves, is then moved on into the next generation
/// while nothing on the window moves, rather than by a collection that falls in the middle of the next slide or drag.
/// </summary>
/// <remarks>
/// A young collection's pause grows with what is still alive in the generation, and a screen just built is alive
/// whole: met in a slide, it held an opening's frame for 4-6 ms more. A frame that changed nothing has time to spare,
/// and one who taps in it waits no longer than a frame.
/// </remarks>
internal sealed class RestingCollection
{
    private const long Filled = 1 << 20;

    private int _collections = GC.CollectionCount(0);
    private long _allocatedBefore = GC.GetTotalAllocatedBytes();

    /// <summary>Called after every frame, with whether it was painted.</summary>
    public void AfterFrame(bool painted)
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != _collections)
        {
            (_collections, _allocatedBefore) = (GC.CollectionCount(0), allocated);
        }
        else if (!painted && allocated - _allocatedBefore >= Filled)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            (_collections, _allocatedBefore) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        }
    }
}
