namespace Kelvo.Engine;

/// <summary>Where content stands across its container: left or top, centred, right or bottom.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

/// <summary>Text that is never cut: it takes the size it needs, or wraps and then shrinks to the size it is given.</summary>
public class Label : Graphic
{
    private const float LineHeight = 1.3f;
    private const float ShrinkStep = 0.94f;
    private const float SmallestShare = 0.2f;

    private readonly List<TextLine> _lines = [];
    private (string Text, Font Font, float FontSize, bool Wraps, Vector2 Limit) _fittedFor;
    private Vector2 _extent;

    public Label(string text, TextStyle style)
    {
        (Text, Font, FontSize, Color) = (text, style.Font, style.Size, style.Color);
        AutoWidth = AutoHeight = true;
    }

    public string Text { get; set; }

    public Font Font { get; set; }

    public float FontSize { get; set; }

    /// <summary>The size the text is drawn at, after any shrinking.</summary>
    public float FittedSize { get; private set; }

    public Align Align { get; set; } = Align.Center;

    /// <summary>When false the text keeps to its own lines and only shrinks.</summary>
    public bool Wraps { get; set; } = true;

    protected override void Arrange(float room)
    {
        var limit = new Vector2(HugsWidth ? room : Width, AutoHeight ? float.PositiveInfinity : Height);
        if (_fittedFor != (Text, Font, FontSize, Wraps, limit))
        {
            _fittedFor = (Text, Font, FontSize, Wraps, limit);
            Fit(limit);
        }

        Hug(_extent);
        base.Arrange(room);
    }

    protected internal override void OnDraw(Painter painter)
    {
        var rect = Rect;
        var step = FittedSize * LineHeight;
        var y = rect.Center.Y + step * (_lines.Count - 1) / 2;
        foreach (var line in _lines)
        {
            var spare = rect.Width - line.Width * FittedSize;
            painter.Text(line, FittedSize, new Vector2(rect.X + spare * (int)Align / 2, y), Color);
            y -= step;
        }
    }

    private void Fit(Vector2 limit)
    {
        for (FittedSize = FontSize; ; FittedSize *= ShrinkStep)
        {
            TextWrapper.Wrap(Text, Font, Wraps ? limit.X / FittedSize : float.PositiveInfinity, _lines);
            _extent = new Vector2(_lines.Max(line => line.Width), _lines.Count * LineHeight) * FittedSize;
            var inkHeight = _extent.Y - (LineHeight - 1) * FittedSize;
            if ((_extent.X <= limit.X + 0.01f && inkHeight <= limit.Y) || FittedSize <= FontSize * SmallestShare)
            {
                return;
            }
        }
    }
}
