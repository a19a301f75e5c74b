namespace Kelvo.Driver;

public sealed partial class TestApp
{
    private const int DragSteps = 6;

    /// <summary>Presses a control once it has arrived, scrolling to it if need be, and waits for what follows to settle.</summary>
    public TestApp Tap(string nameOrText) => WaitUntil(() => Arriving is null).Tap(Reach(nameOrText));

    public TestApp Tap(Node node) => Tap(PointOn(node));

    public TestApp Tap(Vector2 screenPoint) => Click(screenPoint).Settle();

    /// <summary>A tap that waits neither before nor afterwards.</summary>
    public TestApp Click(string nameOrText) => Click(PointOn(Reach(nameOrText)));

    public TestApp Click(Vector2 screenPoint, PointerButton button = PointerButton.Left) =>
        Send(InputEvent.Down(screenPoint, button), InputEvent.Up(screenPoint, button));

    public TestApp DoubleTap(string nameOrText)
    {
        var point = PointOn(Reach(nameOrText));
        return Click(point).Frames(4).Tap(point);
    }

    public TestApp PointerDown(Vector2 screenPoint) => Send(InputEvent.Down(screenPoint));

    /// <summary>Moves the pointer there in a few steps, a frame each.</summary>
    public TestApp PointerTo(Vector2 screenPoint)
    {
        var from = Runtime.Input.PointerPosition;
        for (var step = 1; step <= DragSteps; step++)
        {
            Send(InputEvent.Move(Vector2.Lerp(from, screenPoint, (float)step / DragSteps)));
        }

        return this;
    }

    public TestApp PointerUp() => Send(InputEvent.Up(Runtime.Input.PointerPosition));

    public TestApp Drag(Vector2 from, Vector2 to) => PointerDown(from).PointerTo(to).PointerUp().Settle();

    public TestApp Drag(Node from, Node to) => Drag(from.ScreenRect.Center, to.ScreenRect.Center);

    /// <summary>Presses and releases a key, without waiting afterwards.</summary>
    public TestApp Press(Key key) => Send(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    public TestApp Type(string text) => Send(InputEvent.Typed(text));

    /// <summary>Queues events as the window would, and runs frames until they are used up.</summary>
    public TestApp Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
        {
            InputSent?.Invoke(input);
            Runtime.Input.Enqueue(input);
        }

        do
        {
            Frame();
        }
        while (Runtime.Input.HasQueuedEvents);
        return this;
    }

    /// <summary>Finds a control, looking through the front list page by page for one whose cell does not exist yet.</summary>
    private Node Reach(string nameOrText)
    {
        var control = Control(nameOrText);
        if (control is null && Live<ScrollView>().LastOrDefault(view => view.ReceivesInput) is { } list)
        {
            for (var offset = 0f; control is null && offset < list.MaxOffset + list.Height; offset += list.Height / 2)
            {
                list.Offset = offset;
                control = Frame().Control(nameOrText);
            }
        }

        return control ?? throw new AppFaultException($"There is no \"{nameOrText}\" to press. {Describe()}");
    }

    private Vector2 PointOn(Node node)
    {
        Runtime.MakeCurrent();
        Scene.Ui.ArrangeNow();
        if (node.Parent?.Closest<ScrollView>() is { } list && !list.Contains(node.ScreenRect.Center))
        {
            list.ScrollTo(node);
        }

        var point = node.ScreenRect.Center;
        var hit = Scene.Pick(point);
        return hit is not null && (hit.IsWithin(node) || node.IsWithin(hit)) && new Rect(Vector2.Zero, Scene.Size).Contains(point)
            ? point
            : throw new AppFaultException($"{node} at {point} cannot be pressed: it is under {hit?.ToString() ?? "nothing"}.");
    }
}
