/*
 * Drives a RestingCollection with a made-up allocation counter and collection count, so that each
 * call's effect shows in a trace. AfterFrame decides whether a collection is due and StartDue
 * starts it, so both are needed, in that order, before the trace grows.
 */
using Kelvo.Desktop;

namespace Kelvo.Tests.Desktop;

public sealed class RestingCollectionTests
{
    private const long Megabyte = 1 << 20;

    [Fact]
    public void A_filled_young_generation_is_collected_between_frames_after_one_that_painted_nothing_and_never_ahead_of_an_event()
    {
        var (allocated, collections) = (0L, 0);
        var trace = new List<string>();
        var collection = new RestingCollection(
            () => (allocated, collections),
            () =>
            {
                trace.Add("collected");
                collections++;
            },
            step =>
            {
                trace.Add("started");
                return Task.Run(step);
            });

        // Not inside the frame, nor after one that painted, nor before a megabyte has been allocated.
        allocated = Megabyte - 1;
        collection.AfterFrame(painted: false);
        allocated = 2 * Megabyte;
        collection.AfterFrame(painted: true);
        collection.StartDue(eventWaiting: false);
        Assert.Empty(trace);

        collection.AfterFrame(painted: false);
        Assert.Empty(trace);
        collection.StartDue(eventWaiting: true);
        Assert.Empty(trace);
        collection.AfterFrame(painted: false);
        collection.StartDue(eventWaiting: false);
        // The step runs on a pool thread, hence the wait; the count rises after the trace entry,
        // so both entries are in by then.
        Assert.True(SpinWait.SpinUntil(() => collections == 1, TimeSpan.FromSeconds(10)));
        Assert.Equal(["started", "collected"], trace);

        // What the collector did of its own counts as well.
        allocated = 4 * Megabyte;
        collection.AfterFrame(painted: false);
        // Stands for a collection by the runtime itself: allocation grew by a megabyte again, yet
        // nothing is due.
        collections++;
        allocated = 5 * Megabyte;
        collection.AfterFrame(painted: false);
        collection.StartDue(eventWaiting: false);
        Assert.Equal(2, trace.Count);
    }
}
