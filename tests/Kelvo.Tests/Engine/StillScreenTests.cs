/*
 * Checks how long the runtime says a host may sleep, through SecondsUntilDue: zero when the next
 * frame is needed at once, a number of seconds when something is timed, and infinity when only
 * input can change the screen. The tests go from single waits and clocks to whole screens of the
 * app, and the last one searches the loaded kinds by reflection for frame hooks without a matching
 * IdleFor. Tests that open a TestApp must ask that app's runtime, not the one inherited from
 * Stage.
 */
using System.Reflection;
using Kelvo.Desktop;
using Kelvo.Driver;
using Kelvo.Games.Logic.Minesweeper;
using Kelvo.Kit;

namespace Kelvo.Tests.Engine;

/// <summary>What a screen that stands still waits for before its next frame, and that it is met on time after a rest.</summary>
public sealed class StillScreenTests : Stage
{
    private static readonly Vector2 Middle = Scene.Size / 2;

    [Fact]
    public void A_still_screen_waits_for_nothing_but_input_until_something_is_due()
    {
        Scene.Ui.Add(new Button(() => Trace.Add("clicked")).Sized(100));
        Scene.Ui.Add(new ScrollView(new Node().Sized(100, 2000)).Sized(300));
        // Gives the new nodes time to settle, since whatever has just been added is due at once.
        Run(30);
        Assert.Equal(double.PositiveInfinity, Runtime.SecondsUntilDue());

        var node = Scene.Ui.Add(new Node());
        Assert.Equal(0, Runtime.SecondsUntilDue());
        Run();
        node.After(2.5f, () => Trace.Add("after"));
        Assert.Equal(2.5, Runtime.SecondsUntilDue(), 3);

        // The host sleeps the whole wait out in one frame, which meets the call.
        Runtime.Step(2.5f, afterRest: true);
        Assert.Equal(["after"], Trace);
        Assert.Equal(double.PositiveInfinity, Runtime.SecondsUntilDue());
    }

    /// <summary>
    /// Pairs each case with the seconds expected; the names must match the switch in the test
    /// below. Game time at half speed turns a delay of 2 into 4, and at a standstill it never comes
    /// due. A delayed tween counts as due at once, even during its delay.
    /// </summary>
    public static TheoryData<string, double> Waits => new()
    {
        { "delayed call", 2 },
        { "delayed call on game time at half speed", 4 },
        { "delayed call on game time standing still", double.PositiveInfinity },
        { "unscaled delayed call on game time standing still", 2 },
        { "delayed tween", 0 },
        { "tween under way", 0 },
        { "paused tween", double.PositiveInfinity },
        { "tween on game time standing still", double.PositiveInfinity },
        { "routine waiting for a frame", 0 },
        { "routine waiting on a condition", 0 },
        { "object with frame work of its own", 0 },
        { "object with frame work below a kind that waits for input", 0 },
        { "hovered button still swelling", 0 },
        { "posted work", 0 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void What_is_due_is_told_from_its_wait_and_anything_only_frames_can_tell_is_due_at_once(string what, double seconds)
    {
        var node = Scene.Ui.Add(new Node());
        // Uses up the frame that the new node itself asks for, so that only the case's own wait is
        // measured.
        Run();
        // Picks the case without starting it. In the tuple assignments the right side is evaluated
        // first, so the call or tween starts at the old scale and the scale changes after it; the
        // wait has to follow the current scale.
        Action wait = what switch
        {
            "delayed call" => () => node.After(2, () => { }),
            "delayed call on game time at half speed" => () => (Time.Scale, _) = (0.5f, node.After(2, () => { })),
            "delayed call on game time standing still" => () => (Time.Scale, _) = (0, node.After(2, () => { })),
            "unscaled delayed call on game time standing still" => () => (Time.Scale, _) = (0, node.After(2, () => { }, unscaled: true)),
            "delayed tween" => () => Tween.Value(0, 1, 1, _ => { }, node).Delayed(1.5f),
            "tween under way" => () => Tween.Value(0, 1, 1, _ => { }, node),
            "paused tween" => () => Tween.Value(0, 1, 1, _ => { }, node).IsPaused = true,
            "tween on game time standing still" => () => (Time.Scale, _) = (0, Tween.Value(0, 1, 1, _ => { }, node)),
            "routine waiting for a frame" => () => node.StartRoutine(Frames()),
            "routine waiting on a condition" => () => node.StartRoutine(Until()),
            "object with frame work of its own" => () => Scene.Ui.Add(new Ticker()),
            "object with frame work below a kind that waits for input" => () => Scene.Ui.Add(new TickingButton()),
            "hovered button still swelling" => () => Hover(),
            "posted work" => () => Runtime.Post(() => { }),
            _ => throw new ArgumentException(what),
        };
        wait();
        // A newly added object is due at once whatever its kind, so a frame has to pass before the
        // zero can come from its IdleFor.
        if (what.StartsWith("object", StringComparison.Ordinal))
        {
            Run();
        }

        Assert.Equal(seconds, Runtime.SecondsUntilDue(), 3);

        static IEnumerator<Wait> Frames()
        {
            yield return Wait.Frame;
        }

        static IEnumerator<Wait> Until()
        {
            yield return Wait.Until(() => false);
        }

        void Hover()
        {
            Scene.Ui.Add(new Button().Sized(100));
            Runtime.Input.Enqueue(InputEvent.Move(Middle));
            // One frame starts the button's growth under the pointer but doesn't finish it.
            Run();
        }
    }

    [Fact]
    public void A_frame_after_a_rest_moves_the_clocks_by_all_of_it_and_stands_for_one_frame_but_a_stall_passes_one_frame()
    {
        var node = Scene.Ui.Add(new Node());
        Run();
        // Due within the ten seconds of rest, so the one long frame must reach it.
        node.After(9.5f, () => Trace.Add("due"));
        Runtime.Step(10, afterRest: true);
        Assert.Equal(10 + (1 / 60.0), Time.UnscaledNow, 3);
        Assert.Equal(10 + (1 / 60.0), Time.Now, 3);
        Assert.Equal(["due"], Trace);

        // What a tap at its end starts, and any fixed steps, play on from one frame, not from ten seconds.
        Assert.Equal(1 / 60f, Time.Delta, 4);
        Assert.True(Time.FixedBlend < 1);

        // Without afterRest the same ten seconds count as a stall, and the clock moves on by a
        // single 1/60.
        Runtime.Step(10);
        Assert.Equal(10 + (2 / 60.0), Time.UnscaledNow, 3);
    }

    [Fact]
    public void Posted_work_and_the_answers_of_saves_wake_a_host_that_waits()
    {
        var wakes = 0;
        // Interlocked, because the answer of a save may wake the host from another thread.
        Runtime.WakeHost = () => Interlocked.Increment(ref wakes);
        var path = Path.Combine(Directory.CreateTempSubdirectory("kelvo-").FullName, "file");

        Runtime.Post(() => { });
        Assert.Equal(1, wakes);
        Runtime.Saves.Write(path, [1], _ => Trace.Add("answered"));
        Run();
        // Waits for the write only. The callback isn't run here: it wakes the host and makes a
        // frame due, and the next Run delivers it.
        Runtime.Saves.WaitForDisk();

        Assert.Equal(2, wakes);
        Assert.Equal(0, Runtime.SecondsUntilDue());
        Run();
        Assert.Equal(["answered"], Trace);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void The_home_screen_and_the_shop_left_still_wait_for_nothing_but_input()
    {
        using var app = TestApp.AtHome();
        app.Wait(2);
        Assert.Equal(double.PositiveInfinity, app.Runtime.SecondsUntilDue());

        app.Tap("Home.Shop").Wait(2);
        Assert.Equal(double.PositiveInfinity, app.Runtime.SecondsUntilDue());
    }

    [Fact]
    public void Drawings_that_follow_the_clock_tell_when_they_next_change()
    {
        using var app = TestApp.AtHome();
        var cell = Scene.Ui.Add(new MinesweeperCell());
        cell.Init(0, 0);
        app.Wait(1);
        Assert.Equal(double.PositiveInfinity, app.Runtime.SecondsUntilDue());

        cell.Show(MinesweeperConfig.CellVisual.Revealed, delay: 1);
        // The cell is still until its delay is over, so the wait is the delay itself. At 1.05
        // seconds it is changing and needs every frame; 0.3 seconds later it is at rest again.
        Assert.Equal(1, app.Runtime.SecondsUntilDue(), 2);
        app.Wait(1.05f);
        Assert.Equal(0, app.Runtime.SecondsUntilDue());
        app.Wait(0.3f);
        Assert.Equal(double.PositiveInfinity, app.Runtime.SecondsUntilDue());

        // A focused field's caret blinks every half second.
        cell.Destroy();
        var field = Scene.Ui.Add(new TextField(TextStyles.Title).Sized(300, 80));
        app.Frame();
        field.Focus();
        app.Frame();
        // The lower bound rules out zero, which would mean that a focused field keeps asking for
        // every frame.
        Assert.InRange(app.Runtime.SecondsUntilDue(), 0.001, 0.5);
    }

    [Fact]
    public void Every_kind_that_adds_a_frame_hook_says_beside_it_how_long_its_hooks_stay_idle()
    {
        // Untold, a kind's hooks would be taken for idle and a still screen would stand still over their work.
        string[] hooks = ["OnFixedStep", "OnFrame", "OnLateFrame"];
        // For each kind, finds the class that last overrides a hook and the one that last
        // overrides IdleFor. The hook counts as told if both are the same class or IdleFor is
        // overridden further down. If TickingButton left out IdleFor, the answer would come from
        // Button or above, and its OnFrame would be listed.
        var untold =
            from assembly in new[] { typeof(SceneObject).Assembly, typeof(KeyFocus).Assembly, typeof(StillMemory).Assembly, typeof(StillScreenTests).Assembly }
            from kind in assembly.GetTypes()
            where kind.IsSubclassOf(typeof(SceneObject))
            let teller = DeclarerOf(kind, "get_IdleFor")
            from hook in hooks
            let declarer = DeclarerOf(kind, hook)
            where declarer != typeof(SceneObject) && teller != declarer && !teller.IsSubclassOf(declarer)
            select $"{kind.FullName}.{hook}";
        Assert.Empty(untold);

        static Type DeclarerOf(Type kind, string method) =>
            kind.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType!;
    }

    private sealed class Ticker : Node
    {
        protected internal override double IdleFor => 0;

        protected internal override void OnFrame()
        {
        }
    }

    /// <summary>
    /// Button says for itself that it waits for input, so this override has to win for the frame
    /// hook to be called.
    /// </summary>
    private sealed class TickingButton : Button
    {
        protected internal override double IdleFor => 0;

        protected internal override void OnFrame()
        {
        }
    }
}
