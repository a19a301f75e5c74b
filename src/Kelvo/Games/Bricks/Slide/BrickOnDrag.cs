namespace Kelvo.Games.Bricks.Slide;

/// <summary>Lets its node be dragged freely, by the point at which it was taken.</summary>
public sealed class BrickOnDrag : Component
{
    private Vector2 _offset;

    protected override void OnCreated()
    {
        Node.Pointer.Down += e => _offset = Node.ScreenPosition - e.Position;
        Node.Pointer.Drag += e => Node.ScreenPosition = e.Position + _offset;
    }
}
