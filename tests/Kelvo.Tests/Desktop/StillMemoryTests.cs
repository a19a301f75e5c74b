using Kelvo.Desktop;

namespace Kelvo.Tests.Desktop;

public sealed class StillMemoryTests
{
    private readonly List<string> _trace = [];
    private readonly Queue<(TaskCompletionSource Go, Task Done)> _running = [];
    private readonly StillMemory _memory;

    public StillMemoryTests() => _memory = new StillMemory(
        () => _trace.Add("pictures"),
        generation => _trace.Add($"gen{generation}"),
        step =>
        {
            _trace.Add("started");
            var go = new TaskCompletionSource();
            var done = go.Task.ContinueWith(_ => step(), TaskScheduler.Default);
            _running.Enqueue((go, done));
            return done;
        });

    [Fact]
    public void The_pass_collects_between_frames_one_step_at_a_time_and_only_at_a_still_home()
    {
        Frames(59);
        Assert.Empty(_trace);
        Frames(1);
        Assert.Equal(["pictures"], _trace);

        // A frame only marks a collection as due; it starts once the frame has ended, and the next waits for it.
        Frames(2, startSteps: false);
        Assert.Equal(["pictures"], _trace);
        _memory.StartDueStep(eventWaiting: false);
        Assert.Equal(["pictures", "started"], _trace);
        Frames(20);
        Assert.Equal(["pictures", "started"], _trace);
        Assert.True(_memory.HasStepsToCome);

        Finish();
        Frames(2);
        Finish();
        Frames(2);
        Finish();
        Assert.Equal(["pictures", "started", "gen0", "started", "gen1", "started", "gen2"], _trace);
        Frames(1);
        Assert.False(_memory.HasStepsToCome);
        Frames(100);
        Assert.Equal(7, _trace.Count);

        // A change at home starts the pass again; away from home it never runs.
        _memory.AfterFrame(painted: true, heard: false, atHome: true);
        Frames(60);
        Assert.Equal("pictures", _trace[^1]);
        for (var i = 0; i < 100; i++)
        {
            _memory.AfterFrame(painted: false, heard: false, atHome: false);
            _memory.StartDueStep(eventWaiting: false);
        }

        Assert.Equal(8, _trace.Count);
        Assert.False(_memory.HasStepsToCome);
    }

    [Fact]
    public void No_collection_starts_with_an_event_waiting_nor_until_the_player_has_been_silent_a_while()
    {
        Frames(62, startSteps: false);
        Assert.True(_memory.HasDueStep);

        // A tap that came as the frame ended is handled first, in a frame that does not wait for a collection.
        _memory.StartDueStep(eventWaiting: true);
        Assert.Equal(["pictures"], _trace);
        _memory.AfterFrame(painted: false, heard: true, atHome: true);
        Assert.False(_memory.HasDueStep);

        // The pointer moving over home without changing it holds the pass back until it has rested as long.
        Frames(20);
        _memory.AfterFrame(painted: false, heard: true, atHome: true);
        Frames(59);
        Assert.Equal(["pictures"], _trace);
        Assert.True(_memory.HasStepsToCome);
        Frames(1);
        Assert.Equal(["pictures", "started"], _trace);
        Finish();
        Assert.Equal("gen0", _trace[^1]);
    }

    private void Frames(int count, bool startSteps = true)
    {
        for (var i = 0; i < count; i++)
        {
            _memory.AfterFrame(painted: false, heard: false, atHome: true);
            if (startSteps)
            {
                _memory.StartDueStep(eventWaiting: false);
            }
        }
    }

    private void Finish()
    {
        var (go, done) = _running.Dequeue();
        go.SetResult();
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
    }
}
