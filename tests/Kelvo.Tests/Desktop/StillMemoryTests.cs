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
        _memory.StartDueStep();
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
        _memory.AfterFrame(painted: true, atHome: true);
        Frames(60);
        Assert.Equal("pictures", _trace[^1]);
        for (var i = 0; i < 100; i++)
        {
            _memory.AfterFrame(painted: false, atHome: false);
            _memory.StartDueStep();
        }

        Assert.Equal(8, _trace.Count);
        Assert.False(_memory.HasStepsToCome);
    }

    private void Frames(int count, bool startSteps = true)
    {
        for (var i = 0; i < count; i++)
        {
            _memory.AfterFrame(painted: false, atHome: true);
            if (startSteps)
            {
                _memory.StartDueStep();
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
