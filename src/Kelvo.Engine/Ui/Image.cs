namespace Kelvo.Engine;

/// <summary>A picture, tinted by its colour and as large as fits in its rectangle.</summary>
public class Image : Graphic
{
    public Image(Sprite? sprite = null) => (Sprite, Color) = (sprite, Color.White);

    public Sprite? Sprite { get; set; }

    /// <summary>Fills the rectangle instead of keeping the picture's proportions.</summary>
    public bool Stretches { get; set; }

    /// <summary>Above 0, the picture stretches but for a border of this many of its own units.</summary>
    public float Slice { get; set; }

    /// <summary>The part that is shown, from the left or, with <see cref="FillsUpwards"/>, from the bottom.</summary>
    public float Fill { get; set; } = 1;

    public bool FillsUpwards { get; set; }

    protected internal override void OnDraw(Painter painter)
    {
        using var shown = Fill < 1
            ? painter.Clip(FillsUpwards ? Rect with { Height = Height * Fill } : Rect with { Width = Width * Fill })
            : painter.Push();
        if (Stretches || Slice > 0)
        {
            painter.StretchedSprite(Sprite, Rect, Color, Slice);
        }
        else
        {
            painter.Sprite(Sprite, Rect, Color);
        }
    }
}
