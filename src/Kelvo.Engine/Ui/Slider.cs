namespace Kelvo.Engine;

/// <summary>A bar filled from the left by a value from 0 to 1.</summary>
public class Slider(Color track, Color fill) : Box(track, Round)
{
    public Color FillColor { get; set; } = fill;

    public float Value
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    }

    protected internal override void OnDraw(Painter painter)
    {
        base.OnDraw(painter);
        var filled = Rect with { Width = Width * Value };

        // A fill shorter than its own rounded ends shrinks to a dot.
        painter.Box(Rect.Around(filled.Center, new Vector2(filled.Width, Math.Min(Height, filled.Width))), FillColor, Radius);
    }
}
