/*
 * Checks what runs on the app's clock: routines, delayed calls, worker results, tweens and
 * sequences. Stage supplies the scene and Run, which steps the app by frames of a sixtieth of a
 * second. Callbacks mostly note themselves in Trace, and a test compares that list, or the node's
 * state, after a known number of frames.
 */
namespace Kelvo.Tests.Engine;

public sealed class TimingTests : Stage
{
    private readonly Node _node;

    /// <summary>
    /// xUnit makes a new instance for each test, so each has a node of its own.
    /// </summary>
    public TimingTests() => _node = Scene.Ui.Add(new Node());

    [Fact]
    public void A_routine_starts_at_once_waits_on_game_time_and_ends_with_its_node()
    {
        _node.StartRoutine(Steps());
        Assert.Equal(["first"], Trace);

        // The 60 frames at scale 0 add no game time. Then 29 frames make 0.483 seconds, just short
        // of the half second, and the next one reaches it.
        Time.Scale = 0;
        Run(60);
        Time.Scale = 1;
        Run(29);
        Assert.Equal(["first"], Trace);
        Run();
        Assert.Equal(["first", "inner"], Trace);

        // Turning the node off ends the routine for good: its finally block runs, and turning the
        // node on again does not resume it.
        _node.Active = false;
        _node.Active = true;
        Run(60);
        Assert.Equal(["first", "inner", "unwound"], Trace);

        IEnumerator<Wait> Steps()
        {
            try
            {
                Trace.Add("first");
                yield return Wait.For(Inner());
                yield return Wait.Frame;
                Trace.Add("never");
            }
            finally
            {
                Trace.Add("unwound");
            }
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.5f);
            Trace.Add("inner");
        }
    }

    [Fact]
    public void Delayed_calls_end_with_their_node_or_outlive_every_screen_and_can_be_stopped()
    {
        _node.After(0.5f, () => Trace.Add("node"));
        _node.After(0.5f, () => Trace.Add("node, stopped")).Stop();
        Delay.Call(1, () => Trace.Add("free"));
        Delay.Call(1, () => Trace.Add("free, stopped")).Stop();
        Delay.Call(1, () => Trace.Add("unscaled"), unscaled: true);

        Time.Scale = 0;
        Run(60);
        Assert.Equal(["unscaled"], Trace);

        Time.Scale = 1;
        // The node's call is dropped while the node is off, though the node comes back; the free
        // call has no node and still fires.
        _node.Active = false;
        Run(60);
        _node.Active = true;
        Run(60);
        Assert.Equal(["unscaled", "free"], Trace);
    }

    [Fact]
    public void A_long_stall_counts_as_one_short_frame()
    {
        // An hour passes in one step, but the clock may move by 0.05 seconds at most.
        Runtime.Step(3600);

        Assert.InRange(Time.Now, 0.001, 0.05);
    }

    [Fact]
    public void A_worker_result_arrives_on_the_thread_that_steps_the_app()
    {
        int? thread = null;
        Worker.Run(() => 7, _ => thread = Environment.CurrentManagedThreadId);

        // Each try steps the app on this thread, which is what delivers the result.
        Assert.True(SpinWait.SpinUntil(() => { Run(); return Runtime.PendingWork == 0; }, TimeSpan.FromSeconds(30)));
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_sequence_chains_from_where_each_step_left_off_and_repeats_its_calls()
    {
        _node.Sequence()
            .Append(_node.MoveXTo(60, 1).Eased(Ease.Linear))
            .Join(_node.FadeTo(0, 0.5f))
            .Call(() => Trace.Add($"at {_node.X}"))
            .Append(_node.MoveXTo(0, 1).Eased(Ease.Linear))
            .Loop(2)
            .Then(() => Trace.Add("done"));

        // One round takes 120 frames. Frame 90 is halfway through the way back, so X is 30; 250
        // frames pass the end of the second round at 240.
        Run(90);
        Assert.Equal((30, 0), (MathF.Round(_node.X), _node.Alpha));
        Run(160);
        Assert.Equal(["at 60", "at 60", "done"], Trace);
        Assert.Equal(0, _node.X);
    }

    [Theory]
    [InlineData(true, 100, 1)]
    [InlineData(false, 0, 0)]
    public void Killing_completes_a_tween_only_when_asked(bool complete, float x, int completions)
    {
        _node.MoveXTo(100, 1).Delayed(1).Then(() => Trace.Add("done"));
        // One frame is well inside the tween's delay of a second, so it is killed before it has
        // moved.
        Run();

        Scene.Ui.KillAllTweens(complete);
        Run(200);

        Assert.Equal((x, completions), (_node.X, Trace.Count));
    }

    [Fact]
    public void Unscaled_tweens_run_in_a_pause_and_a_completion_may_start_and_kill_others()
    {
        Time.Scale = 0;
        var scaled = _node.MoveYTo(10, 0.1f);
        // Two legs bring X back to 0. The scaled tween is killed before time runs again, so Y
        // never leaves 0.
        _node.MoveXTo(10, 0.1f).PingPong(2).Unscaled().Then(() =>
        {
            scaled.Kill();
            _node.FadeTo(0, 0.1f).Unscaled();
        });

        Run(30);
        Time.Scale = 1;
        Run(30);

        Assert.Equal((Vector2.Zero, 0), (_node.Position, _node.Alpha));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_move_in_whole_steps_stands_only_on_them_on_its_way_and_ends_where_it_was_sent(bool sideways)
    {
        // A window pixel of a scene 1080 wide shown 700 pixels wide; neither end is a whole number of pixels from 0.
        const float pixel = 1080f / 700;
        _node.Position = new Vector2(-3);
        (sideways ? _node.MoveXTo(1000, 0.3f, pixel) : _node.MoveYTo(1000, 0.3f, pixel)).Eased(Ease.OutBounce);

        List<float> way = [];
        // The move takes 18 frames, so 20 are enough to see it end.
        for (var frame = 0; frame < 20; frame++)
        {
            Run();
            way.Add(sideways ? _node.X : _node.Y);
        }

        // The target, about 648.15 pixels, is exempt because the move ends exactly there.
        Assert.All(way.Where(at => at != 1000), at => Assert.Equal(MathF.Round(at / pixel), at / pixel, 3));
        Assert.True(way.Distinct().Count() > 10, "it moves on every frame");
        Assert.Equal(1000, way[^1]);
        Assert.Equal(-3, sideways ? _node.Y : _node.X);
    }

    [Fact]
    public void Every_ease_is_continuous_from_start_to_end() =>
        Assert.All(Enum.GetValues<Ease>(), ease =>
            Assert.All(
                Enumerable.Range(0, 1000), i => Assert.InRange(ease.At((i + 1) / 1000f) - ease.At(i / 1000f), -0.04f, 0.04f)));
}
