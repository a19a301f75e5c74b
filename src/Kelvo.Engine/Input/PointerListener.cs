namespace Kelvo.Engine;

/// <summary>One step of a gesture, in screen coordinates; <see cref="Node.ToLocal"/> gives a node's own.</summary>
/// <param name="Cancelled">The gesture was cut short (a dialog opened, the window lost focus): put things back.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, bool Cancelled = false);

/// <summary>
/// The pointer events of a node. A press goes to the nearest node, from the one hit upwards, that listens for
/// presses, and a drag to the nearest that listens for drags. Each keeps the pointer until it is released, even when
/// it is moved to another parent. Every <see cref="Down"/> gets its <see cref="Up"/>.
/// </summary>
public sealed class PointerListener(Node node)
{
    public event Action<PointerEvent>? Down;

    public event Action<PointerEvent>? Up;

    /// <summary>After <see cref="Up"/>, when the pointer is still over the node and no drag began.</summary>
    public event Action<PointerEvent>? Click;

    public event Action<PointerEvent>? RightClick;

    public event Action<PointerEvent>? DragStart;

    public event Action<PointerEvent>? Drag;

    public event Action<PointerEvent>? DragEnd;

    public event Action<float>? Wheel;

    public Node Node => node;

    /// <summary>While false, new gestures that would come here go nowhere.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How far the pointer must move, in screen units, before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 16;

    public bool IsHovered => node.Runtime.Input.Hovered == this;

    public bool IsPressed => node.Runtime.Input.Pressed == this;

    public bool TakesPresses => Down is not null || Up is not null || Click is not null;

    public bool TakesDrags => DragStart is not null || Drag is not null || DragEnd is not null;

    internal bool TakesRightClicks => RightClick is not null;

    internal bool TakesWheel => Wheel is not null;

    internal void RaiseDown(PointerEvent e) => node.Runtime.Guard(Down, e);

    internal void RaiseUp(PointerEvent e) => node.Runtime.Guard(Up, e);

    internal void RaiseClick(PointerEvent e) => node.Runtime.Guard(Click, e);

    internal void RaiseRightClick(PointerEvent e) => node.Runtime.Guard(RightClick, e);

    internal void RaiseDragStart(PointerEvent e) => node.Runtime.Guard(DragStart, e);

    internal void RaiseDrag(PointerEvent e) => node.Runtime.Guard(Drag, e);

    internal void RaiseDragEnd(PointerEvent e) => node.Runtime.Guard(DragEnd, e);

    internal void RaiseWheel(float notches) => node.Runtime.Guard(Wheel, notches);
}
