/*
 * Exercises the framework's shared services one by one: typed events, logging, input guards, timed
 * calls and the count of days between launches. Callbacks append words to the inherited Trace, and
 * the assertions read from it who ran, how often and in what order. Listeners, Time.Scale and the
 * log helper are reached through static members, so a test sets what it needs before it acts. Run
 * lets frames pass between the steps. The launch test works on a TestApp of its own, since it has
 * to restart and to move the clock.
 */
using Kelvo.App;

namespace Kelvo.Tests.Framework;

public sealed class CoreTests : Engine.Stage
{
    [Fact]
    public void Events_reach_handlers_of_their_exact_types_in_order_from_a_snapshot()
    {
        Action<int> second = _ => Trace.Add("second");
        // This handler runs first and removes the second while the event is being delivered. The
        // second still runs in that round, because delivery goes over a snapshot, and is gone in
        // the next, so two notifications leave one "second".
        EventCenter<int>.AddListener(eEventType.ItemChanged,
            _ => EventCenter<int>.RemoveListener(eEventType.ItemChanged, second));
        EventCenter<int>.AddListener(eEventType.ItemChanged, second);
        EventCenter<ItemType>.AddListener(eEventType.ItemChanged, _ => Trace.Add("typed"));

        EventCenter<int>.NotifyEvent(eEventType.ItemChanged, 1);
        EventCenter<int>.NotifyEvent(eEventType.ItemChanged, 1);
        // Clearing through the class without a payload type also empties the lists of the typed
        // ones: the ItemType handler stays silent although its own type is raised next.
        EventCenter.ClearAllEvents();
        EventCenter<ItemType>.NotifyEvent(eEventType.ItemChanged, ItemType.Coin);

        Assert.Equal(["second"], Trace);
    }

    [Fact]
    public void An_event_raised_with_a_payload_that_its_handlers_do_not_take_is_a_fault()
    {
        EventCenter<ItemType>.AddListener(eEventType.ItemChanged, _ => Trace.Add("typed"));
        EventCenter<int, int>.AddListener(eEventType.ItemChanged, (_, _) => Trace.Add("two"));
        EventCenter.AddListener(eEventType.CoinChanged, () => Trace.Add("bare"));

        // Handlers are kept by payload type under one event, so an Int32 finds neither the
        // ItemType handler nor the one that takes two Int32. The mismatch is reported as a fault
        // instead of thrown, and the fault lists the types that are listened for.
        EventCenter<int>.NotifyEvent(eEventType.ItemChanged, 1);
        EventCenter<int>.NotifyEvent(eEventType.CoinChanged, 1);

        // Nobody listening at all is no fault.
        EventCenter<int>.NotifyEvent(eEventType.GemChanged, 1);

        Assert.Empty(Trace);
        Assert.Equal(
            [
                "The event ItemChanged was raised with Int32, but its handlers take ItemType or Int32, Int32.",
                "The event CoinChanged was raised with Int32, but its handlers take nothing.",
            ],
            Faults);
        Faults.Clear();
    }

    [Fact]
    public void A_listener_hears_once_however_often_it_listens_and_not_after_it_is_hidden()
    {
        var node = Scene.Ui.Add(new Node());
        node.Listen(eEventType.SnakeWin, Hear);
        node.Listen(eEventType.SnakeWin, Hear);

        EventCenter.NotifyEvent(eEventType.SnakeWin);
        // The node is hidden but not destroyed, and that alone must silence it. The single entry
        // in Trace thus proves two things: the double Listen counted once, and the second
        // notification was not heard.
        node.Active = false;
        EventCenter.NotifyEvent(eEventType.SnakeWin);

        Assert.Single(Trace);

        void Hear() => Trace.Add("heard");
    }

    /// <summary>
    /// The helper and the switch decide together. The phone's helper drops warnings and still lets
    /// errors through when logging is off; the engine's keeps all three levels when on and nothing
    /// when off.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Info Error")]
    [InlineData(true, false, "Error")]
    [InlineData(false, true, "Info Warning Error")]
    [InlineData(false, false, "")]
    public void The_log_writer_decides_what_is_kept(bool onPhone, bool enabled, string kept)
    {
        Runtime.Log.Written += entry => Trace.Add(entry.Level.ToString());
        Log.SetHelper(onPhone ? new DefaultLogHelper() : new EngineLogHelper());
        Log.IsEnable = enabled;

        Log.Info("i");
        Log.Warning("w{0}", 1);
        Log.Error("e");

        Assert.Equal(kept, string.Join(' ', Trace));
    }

    [Fact]
    public void The_input_guard_and_a_buttons_own_guard_lift_while_time_stands_still()
    {
        Time.Scale = 0;
        Scene.Ui.Add(Widgets.Pressable(() => Trace.Add("click")).Silent().Sized(100));

        // Asking is what sets the guard: the first call is granted and the next, with no frame run
        // in between, is refused.
        Assert.True(InputManager.instance.canInput());
        Assert.False(InputManager.instance.canInput());
        Click(Scene.Size / 2);
        Run(30);
        Click(Scene.Size / 2);
        Run();
        Click(Scene.Size / 2);

        // One of the three clicks is swallowed by a guard and two get through. With the scale at
        // 0, a guard that waited on game time would never lift.
        Assert.Equal(2, Trace.Count);
    }

    [Fact]
    public void A_scheduled_call_waits_on_game_time_and_only_for_a_live_object()
    {
        var (kept, hidden, stopped, inactive) = (Scene.Ui.Add(new Node()), Scene.Ui.Add(new Node()),
            Scene.Ui.Add(new Node()), Scene.Ui.Add(new Node { Active = false }));
        foreach (var node in (Node[])[kept, hidden, stopped, inactive])
        {
            Timer.Schedule(node, 0.5f, () => Trace.Add(node == kept ? "kept" : "other"));
        }

        Time.Scale = 0;
        Run(60);
        Assert.Empty(Trace);

        // The calls are still pending after the pause, and now three of the four are spoiled: one
        // object is hidden, one schedule is stopped, and one object was inactive when its call was
        // scheduled. Waking that last one now does not bring its call to life.
        Time.Scale = 1;
        hidden.Active = false;
        Timer.StopSchedule(stopped);
        inactive.Active = true;
        Run(40);

        Assert.Equal(["kept"], Trace);
    }

    [Fact]
    public void An_alarm_rings_when_its_time_is_passed_and_starts_over()
    {
        var alarm = new Timer(1);

        // The limit of 1 must be exceeded, not just reached: the first tick brings the time to 1
        // and is silent, the second to 1.5 and rings. The surplus of 0.5 is dropped, or the third
        // tick would make 1.5 again and ring.
        Assert.Equal([false, true, false], new[] { 1, 0.5f, 1 }.Select(alarm.Tick));
    }

    [Fact]
    public void Launch_dates_count_the_days_away_and_an_unreadable_one_reads_as_today()
    {
        using var app = TestApp.AtHome();
        app.Restart(() => app.Clock.Advance(TimeSpan.FromDays(3)));
        Assert.Equal(3, DateTimeManager.instance.lastOpenedDays);

        Preferences.Plain.SetString("lastOpenedDate", "junk");
        // The stored date is spoiled before the restart, because the days are counted as the app
        // launches.
        app.Restart();
        Assert.Equal(0, DateTimeManager.instance.lastOpenedDays);
    }
}
