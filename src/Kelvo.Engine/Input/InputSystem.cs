/*
 * Queues events through Enqueue and works them off in Dispatch, which first clears the flags that
 * last one frame, then cancels what can no longer receive input, and then handles events. A left
 * press picks two listeners under the pointer, one to press and one to drag, which may differ.
 * MoveTo turns travel into a drag once it reaches the drag listener's threshold, and EndGesture
 * closes both, as a click or cancelled. Keys go to the focused field first, then to a button with
 * that shortcut, and otherwise to PressedKey.
 */
namespace Kelvo.Engine;

/// <summary>
/// Turns queued events into gestures, key presses and polled state. A frame takes events up to one press or
/// release, so that even an instant click is seen in order by code that polls.
/// </summary>
public sealed class InputSystem
{
    private const float DoubleClickSeconds = 0.45f;
    private const float DoubleClickReach = 12;

    private readonly Runtime _runtime;
    private readonly Queue<InputEvent> _queue = new();
    private readonly HashSet<Key> _heldKeys = [];
    private PointerListener? _dragged;
    /// <summary>
    /// Outlives the release, since the next press is compared with it.
    /// </summary>
    private Vector2 _pressPosition;
    /// <summary>
    /// Negative infinity makes the first press infinitely late, so it never counts as a second
    /// click.
    /// </summary>
    private (double Time, PointerListener? Target) _lastPress = (double.NegativeInfinity, null);
    private bool _isDragging;
    private bool _isInWindow;

    internal InputSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>While false, nothing receives input.</summary>
    public bool Enabled { get; set; } = true;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 PointerTravel { get; private set; }

    public bool HasQueuedEvents => _queue.Count > 0;

    /// <summary>The pointer is over something that reacts to a press.</summary>
    public bool IsOverControl => Hovered is not null;

    public bool IsOverUi => _runtime.Graph.Pick(PointerPosition)?.Root == _runtime.Graph.Ui;

    internal PointerListener? Hovered { get; private set; }

    internal PointerListener? Pressed { get; private set; }

    internal TextField? Focused { get; private set; }

    internal bool IsDown { get; private set; }

    internal bool WentDown { get; private set; }

    internal bool WentUp { get; private set; }

    internal Key? PressedKey { get; private set; }

    internal Key? ReleasedKey { get; private set; }

    public void Enqueue(InputEvent input) => _queue.Enqueue(input);

    internal bool IsHeld(Key key) => _heldKeys.Contains(key);

    internal void Dispatch()
    {
        (WentDown, WentUp, PressedKey, ReleasedKey) = (false, false, null, null);
        // Done before any event is taken, so that a release waiting in the queue cannot click a
        // node that has stopped receiving input. With nothing pressed the comparison is null ==
        // false, which does not hold.
        if (Pressed?.Node.ReceivesInput == false || _dragged?.Node.ReceivesInput == false)
        {
            EndGesture(cancelled: true);
        }

        if (Focused?.IsLive == false)
        {
            Focus(null);
        }

        var before = PointerPosition;
        // With a move, a press and a release queued, this frame takes the move and the press, and
        // the next one the release.
        while (_queue.TryDequeue(out var input) && !Handle(input))
        {
        }

        PointerTravel = PointerPosition - before;
        // Worked out even when no event came, as nodes may have moved under a resting pointer.
        Hovered = _isInWindow ? Under(static listener => listener.TakesPresses) : null;
    }

    internal void Focus(TextField? field)
    {
        if (Focused == field)
        {
            return;
        }

        Focused = field;
        if (field is null)
        {
            _runtime.Platform.StopTextInput();
        }
        else
        {
            // Going from one field straight to another starts anew without a stop in between.
            _runtime.Platform.StartTextInput(field.ScreenRect);
        }
    }

    /// <summary>The window will not hear the releases of what is held now.</summary>
    internal void ReleaseEverything()
    {
        // Without IsDown, a release that arrives after all is ignored by Handle.
        IsDown = false;
        _heldKeys.Clear();
        EndGesture(cancelled: true);
    }

    /// <returns>True when the event ends this frame's share of the queue.</returns>
    private bool Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                MoveTo(input.Position);
                return false;
            // Must stand before the general PointerDown case, which would treat a right click as a
            // left press. Focus and a running gesture stay as they are.
            case InputKind.PointerDown when input.Button == PointerButton.Right:
                MoveTo(input.Position);
                var click = new PointerEvent(input.Position, input.Position, Vector2.Zero);
                Under(static listener => listener.TakesRightClicks)?.RaiseRightClick(click);
                return true;
            case InputKind.PointerDown:
                MoveTo(input.Position);
                Press();
                return true;
            // The move comes first, so that a drag gets its last step before it ends.
            case InputKind.PointerUp when input.Button == PointerButton.Left && IsDown:
                MoveTo(input.Position);
                (IsDown, WentUp) = (false, true);
                EndGesture(cancelled: false);
                return true;
            case InputKind.PointerLeave:
                _isInWindow = false;
                return false;
            case InputKind.Wheel:
                MoveTo(input.Position);
                Under(static listener => listener.TakesWheel)?.RaiseWheel(input.Notches);
                return false;
            case InputKind.KeyDown:
                return PressKey(input.Key);
            // A key that went down into a text field was never added to the held ones, so its
            // release is not reported.
            case InputKind.KeyUp when _heldKeys.Remove(input.Key):
                ReleasedKey = input.Key;
                return true;
            case InputKind.Text or InputKind.Composition when Focused is { ReceivesInput: true } field:
                _runtime.Guard(field.Receive, input);
                return false;
            default:
                return false;
        }
    }

    private void Press()
    {
        // A press can come while an earlier gesture is still open; that one ends without a click.
        EndGesture(cancelled: true);
        var target = Under(static listener => listener.TakesPresses);
        // After button A is hit at 1.00 s, a press on a new button B at 1.30 s is dropped and one
        // at 1.50 s counts. A dropped press leaves _lastPress alone, so the wait still runs from
        // the first.
        if (IsStraySecondClick(target))
        {
            return;
        }

        (IsDown, WentDown, _pressPosition, Pressed) = (true, true, PointerPosition, target);
        _lastPress = (_runtime.Clocks.UnscaledNow, target);
        _dragged = Under(static listener => listener.TakesDrags);
        // Pressing anything but a text field takes the focus away.
        Focus(Pressed?.Node as TextField);
        Pressed?.RaiseDown(Step());
    }

    // The second half of a double click was aimed at what the first half hit. If a button has meanwhile come or gone
    // under the pointer, the press would land on something that the player has not yet seen.
    private bool IsStraySecondClick(PointerListener? target) =>
        target != _lastPress.Target
        && (target?.Node is Button || _lastPress.Target?.Node is Button)
        && _runtime.Clocks.UnscaledNow - _lastPress.Time < DoubleClickSeconds
        && Vector2.Distance(PointerPosition, _pressPosition) <= DoubleClickReach;

    private void MoveTo(Vector2 position)
    {
        var delta = position - PointerPosition;
        (PointerPosition, _isInWindow) = (position, true);
        if (_dragged is not { } dragged || delta == Vector2.Zero)
        {
            return;
        }

        if (!_isDragging && Vector2.Distance(position, _pressPosition) >= dragged.DragThreshold)
        {
            _isDragging = true;
            // Measured from the press, so that travel below the threshold is not lost: with a
            // threshold of 8, moves of 5 and 4 the same way start the drag with 9. The start and
            // the first drag step both carry it.
            delta = position - _pressPosition;
            if (Pressed is { } pressed && pressed != dragged)
            {
                // A list that starts to scroll takes the gesture from the button in it.
                Pressed = null;
                pressed.RaiseUp(Step() with { Cancelled = true });
            }

            dragged.RaiseDragStart(Step(delta));
        }

        // Read again, so that a gesture ended during RaiseDragStart gets no further step.
        if (_isDragging)
        {
            dragged.RaiseDrag(Step(delta));
        }
    }

    private void EndGesture(bool cancelled)
    {
        // Taken out of the fields before anything is raised, so that a handler that ends the
        // gesture again finds none. A drag listener that never reached its threshold hears
        // nothing.
        var (pressed, dragged) = (Pressed, _isDragging ? _dragged : null);
        (Pressed, _dragged, _isDragging) = (null, null, false);
        var last = Step() with { Cancelled = cancelled };
        dragged?.RaiseDragEnd(last);
        pressed?.RaiseUp(last);
        // The release must be over the listener that was pressed, looked up after RaiseUp has run.
        if (!cancelled && dragged is null && pressed is not null && pressed == Under(static listener => listener.TakesPresses))
        {
            pressed.RaiseClick(last);
        }
    }

    private bool PressKey(Key key)
    {
        // Repeats reach the field too, and false lets several keys be typed in one frame. Escape
        // passes by the field.
        if (Focused is { ReceivesInput: true } field && key != Key.Escape)
        {
            _runtime.Guard(field.Receive, InputEvent.KeyDown(key));
            return false;
        }

        // Add returns false for a key already held, which drops its repeats.
        if (key == Key.None || !_heldKeys.Add(key))
        {
            return false;
        }

        // A shortcut uses up the press, so PressedKey stays null, though the key still counts as
        // held.
        if (ButtonFor(key, _runtime.Graph.Ui) is { } button)
        {
            _runtime.Guard(button.Press);
        }
        else
        {
            PressedKey = key;
        }

        return true;
    }

    private static Button? ButtonFor(Key key, Node node)
    {
        // Searches from the last child backwards and children before their parent, so the later of
        // two siblings with the same shortcut wins.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i].IsLive && ButtonFor(key, node.Children[i]) is { } found)
            {
                return found;
            }
        }

        return node is Button button && button.Shortcut == key && button.ReceivesInput ? button : null;
    }

    private PointerListener? Under(Func<PointerListener, bool> listens)
    {
        var hit = _runtime.Graph.Pick(PointerPosition);
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node.Listener is { } listener && listens(listener))
            {
                // The first listener of the wanted kind settles it: a disabled one gives null and
                // does not let the event through to its ancestors.
                return listener.Enabled && node.ReceivesInput ? listener : null;
            }
        }

        return null;
    }

    private PointerEvent Step(Vector2 delta = default) => new(PointerPosition, _pressPosition, delta);
}
