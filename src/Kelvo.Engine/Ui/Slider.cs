namespace Kelvo.Engine;

/// <summary>A bar filled from the left by a value from 0 to 1. It only shows the value unless it is made draggable.</summary>
public class Slider(Color track, Color fill) : Box(track, Round)
{
    public event Action<float>? Changed;

    public Color FillColor { get; set; } = fill;

    public float Value
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    }

    public Slider Draggable()
    {
        Pointer.DragThreshold = 0;
        Pointer.Down += Follow;
        Pointer.Drag += Follow;
        return this;
    }

    protected internal override void OnDraw(Painter painter)
    {
        base.OnDraw(painter);
        var filled = Rect with { Width = Width * Value };

        // A fill shorter than its own rounded ends shrinks to a dot.
        painter.Box(Rect.Around(filled.Center, new Vector2(filled.Width, Math.Min(Height, filled.Width))), FillColor, Radius);
        if (Listener is not null)
        {
            painter.Circle(new Vector2(filled.Right, filled.Center.Y), Height, FillColor.Darker(LipShade));
        }
    }

    private void Follow(PointerEvent e)
    {
        Value = (ToLocal(e.Position).X - Rect.X) / Width;
        Changed?.Invoke(Value);
    }
}
