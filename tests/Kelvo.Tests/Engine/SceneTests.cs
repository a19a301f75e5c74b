/*
 * Checks the scene tree: the order of component hooks, faults that stay contained, placement,
 * stack layout, text fitting, idle frames and drawing order. Tests build nodes under Scene.Ui or
 * Scene.World, step frames with Run so that hooks and layout take effect, and then read the trace,
 * the screen rectangles or the renderer. The private components at the end supply frame hooks that
 * record, throw or run an action. Expected rectangles are in screen units with the origin at the
 * bottom left, on a screen of 1080 by 1920.
 */
namespace Kelvo.Tests.Engine;

public sealed class SceneTests : Stage
{
    [Fact]
    public void Hooks_follow_the_life_of_a_node_and_destruction_waits_for_the_end_of_the_frame()
    {
        var parent = Scene.Ui.Add(new Node().Hidden());
        // Under a hidden parent the probe is created but neither enabled nor started.
        var probe = parent.Add(new Node()).AddComponent(new Probe(Trace));
        Run();
        Assert.Equal(["created"], Trace);

        parent.Active = true;
        // The node was made active just above and still gets one full frame before it goes. Two
        // frames are run, yet "frame" appears once, so destruction falls at the end of the first.
        parent.Destroy();
        Assert.False(probe.IsDestroyed);
        Run(2);

        Assert.Equal(["created", "enabled", "start", "frame", "late", "disabled", "destroyed"], Trace);
        Assert.True(probe.IsDestroyed);
        Assert.Empty(Scene.Ui.Children);
    }

    [Fact]
    public void A_failing_hook_routine_or_tween_is_logged_and_the_rest_of_the_frame_runs()
    {
        var node = Scene.Ui.Add(new Node());
        node.AddComponent(new Failing());
        node.After(0, () => throw new InvalidOperationException("routine"));
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException("tween"));
        // Added after the sources of failure, so its "late" entry shows that the frame went on
        // past them.
        node.AddComponent(new Probe(Trace));

        Run();

        Assert.Contains("late", Trace);
        Assert.Equal(3, Faults.Count);
        // Stage.Dispose fails a test that leaves faults behind, so expected ones must be cleared.
        Faults.Clear();
    }

    [Fact]
    public void A_node_can_keep_its_place_when_it_moves_between_the_world_and_the_ui()
    {
        Scene.Camera.Position = new Vector2(2, 1);
        var node = Scene.World.Add(new Node().Sized(2, 1).At(3, 1));
        var before = node.ScreenRect;
        // The node is one unit to the right of the camera, and a world unit is 192 on the screen.
        Assert.Equal(new Vector2(540 + 192, 960), before.Center);

        // The new parent is shifted and scaled by 2, so the node's own position and size have to
        // be worked out anew for its screen rectangle to stay as it was.
        node.SetParent(Scene.Ui.Add(new Node().Sized(300).Pin(Anchor.TopLeft, 10, 20).Scaled(2)), keepPlace: true);

        Assert.True(Vector2.Distance(before.Min, node.ScreenRect.Min) < 0.01f);
        Assert.True(Vector2.Distance(before.Max, node.ScreenRect.Max) < 0.01f);
    }

    [Fact]
    public void Stacks_share_out_their_width_skip_inactive_children_and_wrap_around_the_rest()
    {
        var (wide, narrow, fixedSize) = (
            new Node().High(40).Flexible(3), new Node().High(20).Flexible(), new Node().Sized(80, 60));
        var row = new Stack(Axis.Horizontal, 10).Flexible().With(wide, new Node().Sized(500).Hidden(), narrow, fixedSize);
        var column = Scene.Ui.Add(new Stack(Axis.Vertical, 5) { Padding = 50 })
            .Wide(600).Pin(Anchor.BottomLeft).With(row, new Node().Sized(35));

        Run();

        // Height: 50 padding + 60 for the row + 5 gap + 35 + 50 padding = 200. The hidden child,
        // 500 high, adds nothing.
        Assert.Equal(new Rect(0, 0, 600, 200), column.ScreenRect);
        // Inside the padding 500 is left; less the fixed 80 and two gaps of 10, 400 is shared 3 to
        // 1 as 300 and 100. The row starts at height 90 and is 60 high, so a child of 40 is
        // centred at 100 and one of 20 at 110.
        Assert.Equal(new Rect(50, 100, 300, 40), wide.ScreenRect);
        Assert.Equal(new Rect(360, 110, 100, 20), narrow.ScreenRect);
        Assert.Equal(new Rect(470, 90, 80, 60), fixedSize.ScreenRect);
    }

    /// <summary>
    /// The texts break in different ways: at spaces, between characters, and in a long path that
    /// has no spaces at all.
    /// </summary>
    [Theory]
    [InlineData("Drag a piece onto the board to fill a row or a column")]
    [InlineData("把方块拖到棋盘上，填满一整行或一整列就能消除。")]
    [InlineData("/home/player/.local/share/kelvo-puzzles/screenshot.png")]
    public void Text_wraps_to_its_width_and_shrinks_to_its_height(string text)
    {
        var wrapped = Scene.Ui.Add(new Label(text, TextStyles.Body).Wide(400));
        var boxed = Scene.Ui.Add(new Label(text, TextStyles.Body).Sized(400, 70));

        Run();

        Assert.Equal(40, wrapped.FittedSize);
        // Without a set height the size stays at 40 and the label grows to between three and five
        // lines. A height of 70 can't hold that, so the other label shrinks.
        Assert.InRange(wrapped.Height, 3 * 40, 5 * 52);
        Assert.InRange(boxed.FittedSize, 20, 32);
    }

    [Fact]
    public void A_still_scene_is_not_redrawn_and_allocates_nothing()
    {
        var label = new Label("1", TextStyles.Body);
        Scene.Ui.Add(new Button().With(label, new Image(Widgets.Art("logo")).Sized(50)));

        // Screens show their state on toggles at every frame; one that is already in that state costs nothing.
        var group = new ToggleGroup();
        var toggles = Scene.Ui.Add(new Node().With(new Toggle(group), new Toggle(group) { IsOn = true }));
        toggles.AddComponent(new EveryFrame(() => ((Toggle)toggles.Children[1]).SetSilently(true)));
        Send(InputEvent.Move(Vector2.One));
        Assert.True(Runtime.Renderer.Record());
        Run(3);
        // Takes in what the settling frames changed, so that the next Record compares against a
        // scene at rest.
        Runtime.Renderer.Record();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Run();
        // Kept in a variable and asserted after the allocation check, so that the assertion's own
        // allocations can't count.
        var changed = Runtime.Renderer.Record();
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(changed);

        label.Text = "2";
        Run();
        Assert.True(Runtime.Renderer.Record());
    }

    [Fact]
    public void The_world_is_drawn_by_sorting_order_beneath_the_ui()
    {
        Scene.World.Add(new Box(Color.Hex(0xFF0000)) { SortingOrder = 1 }.Sized(20));
        Scene.World.Add(new Box(Color.Hex(0x00FF00)).Sized(20));
        Scene.Ui.Add(new Box(Color.Hex(0x0000FF)).Sized(540, 960).Pin(Anchor.TopLeft));

        // Each pixel stands for 60 by 60 of the screen. The blue box fills the top left quarter,
        // so (2, 2) falls inside it and (2, 28), counted from the top, below it. There red wins
        // over green by its sorting order, although it was added first.
        using var picture = SkiaSharp.SKBitmap.Decode(Runtime.Renderer.CapturePng(18, 32));

        Assert.Equal(SkiaSharp.SKColors.Blue, picture.GetPixel(2, 2));
        Assert.Equal(SkiaSharp.SKColors.Red, picture.GetPixel(2, 28));
    }

    private sealed class EveryFrame(Action act) : Component
    {
        protected internal override double IdleFor => 0;

        protected internal override void OnFrame() => act();
    }

    private sealed class Failing : Component
    {
        protected internal override double IdleFor => 0;

        protected internal override void OnFrame() => throw new InvalidOperationException("hook");
    }

    /// <summary>
    /// Writes one entry per hook, so the trace is the order in which the engine called them.
    /// </summary>
    private sealed class Probe(List<string> trace) : Component
    {
        protected override void OnCreated() => trace.Add("created");

        protected override void OnEnabled() => trace.Add("enabled");

        protected override void OnStart() => trace.Add("start");

        protected internal override double IdleFor => 0;

        protected internal override void OnFrame() => trace.Add("frame");

        protected internal override void OnLateFrame() => trace.Add("late");

        protected override void OnDisabled() => trace.Add("disabled");

        protected override void OnDestroyed() => trace.Add("destroyed");
    }
}
