namespace Kelvo.Engine;

/// <summary>A rounded rectangle with an optional lower lip and border. It is clear until it is given a colour.</summary>
public class Box : Graphic
{
    /// <summary>A radius that makes a pill or a circle of any box.</summary>
    public const float Round = 10_000;

    /// <summary>How much darker than its face a lip is.</summary>
    public const float LipShade = 0.18f;

    public Box(Color color = default, float radius = 0) => (Color, Radius) = (color, radius);

    public float Radius { get; set; }

    /// <summary>The height of the darker edge along the bottom, inside the rectangle.</summary>
    public float Lip { get; set; }

    public Color? LipColor { get; set; }

    public float Border { get; set; }

    public Color BorderColor { get; set; }

    protected virtual Color FaceColor => Color;

    protected internal override void OnDraw(Painter painter)
    {
        var rect = Rect;
        if (Lip > 0)
        {
            painter.Box(
                rect with { Height = Math.Min(rect.Height - Lip, 2 * Radius + Lip) }, LipColor ?? Color.Darker(LipShade), Radius);
            rect = rect with { Y = rect.Y + Lip, Height = rect.Height - Lip };
        }

        painter.Box(rect, FaceColor, Radius);
        if (Border > 0)
        {
            painter.Frame(rect, BorderColor, Border, Radius);
        }
    }
}
