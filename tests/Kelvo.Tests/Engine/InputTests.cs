/*
 * Drives pointer, keyboard and text input through a running scene and checks what arrives. Tests
 * build nodes, queue events through Send or Click, which also step the frames, and then compare
 * Trace with the entries they expect, in order, or read a node's own state. Watch, Poller and
 * NumberCell write to that list, so a missing entry tells as much as a present one. Nodes added
 * without a position sit at the centre of the screen, which is why events aim at or around Middle.
 */
namespace Kelvo.Tests.Engine;

public sealed class InputTests : Stage
{
    private static readonly Vector2 Middle = Scene.Size / 2;

    [Fact]
    public void Instant_clicks_all_arrive_at_buttons_and_at_code_that_polls()
    {
        var clicks = 0;
        Scene.Ui.Add(new Button(() => clicks++).Sized(100));
        Scene.World.Add(new Poller(Trace));

        // All 40 events are queued before the first of 40 frames runs. The poller adds at most one
        // entry a frame and looks for a press first, so the full list comes out only if each press
        // and each release gets a frame of its own.
        Send([.. Enumerable.Repeat<InputEvent[]>([InputEvent.Down(Middle), InputEvent.Up(Middle)], 20).SelectMany(pair => pair)]);

        Assert.Equal(20, clicks);
        Assert.Equal(Enumerable.Repeat<string[]>(["down", "up"], 20).SelectMany(pair => pair), Trace);
    }

    [Fact]
    public void A_drag_bubbles_to_the_listening_parent_which_keeps_it_when_it_is_moved()
    {
        var piece = Watch(Scene.Ui.Add(new Node(new Box { IsHitTarget = true }.Sized(100))));
        // The box is what gets hit, but the handlers sit on its parent. Changing that parent's own
        // place in the tree in the middle of the press must not cut it off from the moves and the
        // release that follow.
        piece.Pointer.Down += _ => piece.SetParent(Scene.Ui.Add(new Node().At(300, 300)));

        Send(InputEvent.Down(Middle), InputEvent.Move(Middle + Vector2.One));
        Send(InputEvent.Move(Vector2.Zero), InputEvent.Up(Vector2.Zero));

        // Two moves give a single drag entry, and no click follows, since the press has turned
        // into a drag.
        Assert.Equal(["down", "drag", "drop", "up"], Trace);
    }

    [Fact]
    public void A_dialog_cancels_the_drag_under_it_and_takes_pointer_and_keys()
    {
        Watch(Scene.Ui.Add(new Node().Sized(100)));
        Scene.Ui.Add(new Button(() => Trace.Add("menu")) { Shortcut = Key.Escape }.At(0, 500));
        Send(InputEvent.Down(Middle), InputEvent.Move(Vector2.Zero));

        Scene.World.Add(new Poller(Trace));
        var dismiss = new Button(() => Trace.Add("dismiss")) { Shortcut = Key.Escape };
        Scene.Ui.Add(new Node(dismiss) { Blocks = InputBlock.Everything });
        // The poller would add "space" here and "down" for the click below, and the menu button
        // shares the Escape shortcut. None of these entries turns up, so the dialog holds back
        // polling as well as events.
        Send(InputEvent.Up(Middle), InputEvent.KeyDown(Key.Space), InputEvent.KeyDown(Key.Escape));
        Click(Middle + new Vector2(20));

        Assert.Equal(["down", "drag", "drop cancelled", "up", "dismiss"], Trace);
    }

    [Fact]
    public void The_second_half_of_a_double_click_does_not_reach_what_has_taken_the_buttons_place()
    {
        Scene.Ui.Add(new Button(() => Trace.Add("next")).Sized(100));
        var start = Scene.Ui.Add(new Button().Sized(100));
        start.Clicked += () => start.Active = false;

        Click(Middle);
        // Ten frames are about 0.17 seconds, so the next press still counts as part of a double
        // click and the button beneath ignores it. After 30 more frames a click there is taken.
        Run(10);
        Click(Middle);
        Assert.Empty(Trace);

        Run(30);
        Click(Middle);
        Assert.Equal(["next"], Trace);
    }

    [Fact]
    public void A_hit_shape_replaces_the_rectangle()
    {
        var hexagon = Scene.Ui.Add(new Node { IsHitTarget = true, HitShape = Outline.Regular(6, 50) }.Sized(100));

        // Both points lie inside the 100 by 100 rectangle, but (40, 45) is about 60 from the
        // centre and so outside a hexagon that reaches 50.
        Assert.Same(hexagon, Scene.Pick(Middle + new Vector2(0, 45)));
        Assert.Null(Scene.Pick(Middle + new Vector2(40, 45)));
    }

    [Fact]
    public void A_long_grid_recycles_its_cells_and_scrolling_does_not_click_them()
    {
        var grid =
            Scene.Ui.Add(new GridView<int>(2, new Vector2(100), 0, () => new NumberCell(Trace)) { Margin = 0 }.Sized(200, 300));
        grid.UpdateContents(Enumerable.Range(0, 1000));
        // The centre of the left column in the middle one of three visible rows, which is item 2
        // while the grid stands at its top.
        var left = Middle - new Vector2(50, 0);

        Send(InputEvent.Down(left), InputEvent.Move(left + new Vector2(0, 60)), InputEvent.Up(left + new Vector2(0, 60)));
        Run(120);
        Assert.Empty(Trace);
        // The drag itself covers only 60, so anything beyond that comes from the glide.
        Assert.True(grid.Offset > 100, "the list glides on after the release");

        grid.ScrollTo(600);
        Click(left);
        Send(InputEvent.Wheel(left, 1000));
        Run(60);
        Click(left);

        // ScrollTo takes an item's index and brings its row to the middle; the wheel then returns
        // the grid to its top.
        Assert.Equal(["600", "2"], Trace);
        // Three visible rows and a spare one, two cells each, serve all 1000 items.
        Assert.Equal(8, grid.Content.Children.Count);
    }

    [Fact]
    public void A_draggable_slider_follows_the_pointer_from_the_press_and_stays_within_its_ends()
    {
        var slider = Scene.Ui.Add(new Slider(Color.Hex(0x808080), Color.Hex(0x00FF00)).Draggable().Sized(200, 20));
        slider.Changed += value => Trace.Add($"{value:0.##}");

        Send(
            InputEvent.Down(Middle - new Vector2(50, 0)),
            InputEvent.Move(Middle + new Vector2(20, 0)),
            InputEvent.Move(Middle + new Vector2(400, 0)),
            InputEvent.Up(Middle + new Vector2(400, 0)));

        // The slider spans 200 from Middle - 100: the press is 50 along it (0.25), the first move
        // 120 (0.6), and the second 500, which is held to 1.
        Assert.Equal(["0.25", "0.6", "1"], Trace);
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void A_text_field_takes_typing_composition_and_paste_up_to_its_limit()
    {
        var field = Scene.Ui.Add(new TextField(TextStyles.Body) { MaxLength = 6 }.Sized(400, 100));
        Runtime.Platform.Clipboard = "x\ny123";

        Click(Middle);
        Send(InputEvent.Typed("a😀"), InputEvent.KeyDown(Key.Backspace));
        Send(InputEvent.Composing("ni"), InputEvent.KeyDown(Key.Backspace));
        Send(InputEvent.Typed("你"), InputEvent.KeyDown(Key.Left), InputEvent.KeyDown(Key.Paste));

        // Backspace removes the whole emoji, and during composition it leaves the "a" alone. The
        // paste goes in before the last character, loses its line break and has room for four of
        // its five remaining characters, so the 3 is dropped.
        Assert.Equal("axy12你", field.Text);
        field.Active = false;
        Run();
        Assert.False(((HeadlessPlatform)Runtime.Platform).TakesText);
    }

    private Node Watch(Node node)
    {
        node.Pointer.Down += _ => Trace.Add("down");
        node.Pointer.Up += _ => Trace.Add("up");
        node.Pointer.Click += _ => Trace.Add("click");
        node.Pointer.Drag += _ => Trace.Add("drag");
        node.Pointer.DragEnd += e => Trace.Add(e.Cancelled ? "drop cancelled" : "drop");
        return node;
    }

    private sealed class Poller(List<string> trace) : Node
    {
        protected internal override double IdleFor => 0;

        /// <summary>
        /// Adds one entry a frame at the most: a press hides a release, and either hides the space
        /// key.
        /// </summary>
        protected internal override void OnFrame() =>
            trace.AddRange(
                Input.PointerPressed ? ["down"] : Input.PointerReleased ? ["up"] : Input.KeyPressed(Key.Space) ? ["space"] : []);
    }

    private sealed class NumberCell(List<string> trace) : GridCell<int>
    {
        /// <summary>
        /// Cells are reused for other items, so the click handler, added once, reads this at the
        /// time of the click.
        /// </summary>
        private int _number;

        public override void Initialize() => Pointer.Click += _ => trace.Add($"{_number}");

        public override void UpdateContent(int item) => _number = item;
    }
}
