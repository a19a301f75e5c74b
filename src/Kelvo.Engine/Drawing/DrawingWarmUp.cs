namespace Kelvo.Engine;

/// <summary>
/// Every kind of drawing, in each state that a screen draws it in: straight or turned, solid or fading, tinted or grey,
/// text small and large. A graphics driver builds a program the first time it meets each, which on emulated
/// OpenGL takes tens of milliseconds; painted a few a frame under a screen that covers them, they are built before
/// any screen needs them.
/// </summary>
internal sealed class DrawingWarmUp(Font font, Sprite sprite, Func<IReadOnlyList<Node>> makeSamples)
{
    private const float Cell = 150;
    private const float Turned = 17;
    private const float Fading = 0.6f;
    private const int Columns = 6;
    private const int PerFrame = 4;
    private const float LargeShapeScale = 6;

    // A sample is painted whole at each of these places from the right edge to the middle, as a screen slides in.
    private const int SlideSteps = 6;

    // A board of small outlines, painted in one go: Skia fills a batch that large with programs of its own.
    private const int BatchColumns = 8;
    private const int BatchRows = 6;
    private const float BatchRadius = 40;

    // Sizes in canvas units, from the smallest text to the score. Larger glyphs would cost the glyph cache megabytes that
    // no screen needs.
    private static readonly float[] TextSizes = [30, 72, 124];

    private static readonly Vector2 BatchSpacing = new(90, 80);

    private static readonly Color Ink = Color.Hex(0x232A45);
    private static readonly Color Tint = Color.Hex(0x4A8CF7);

    private static readonly Outline Convex = Outline.Regular(6, Cell / 3, cornerRadius: 8);
    private static readonly Outline Unit = Outline.Regular(6, 1, cornerRadius: 0.2f);
    private static readonly Outline Concave = new(
        [new(-40, -40), new(40, -40), new(40, -10), new(-10, -10), new(-10, 40), new(-40, 40)], cornerRadius: 6);

    private static readonly (float Degrees, float Alpha, bool Grey)[] States =
    [
        .. from degrees in new[] { 0f, Turned }
        from alpha in new[] { 1, Fading }
        from grey in new[] { false, true }
        select (degrees, alpha, grey),
    ];

    private readonly List<Action<Painter>> _drawings = [];
    private int _next;
    private IReadOnlyList<Node>? _samples;
    private int _nextSample;

    public bool IsDone =>
        _samples is not null && _nextSample >= _samples.Count * SlideSteps
        && _drawings.Count > 0 && _next >= States.Length * _drawings.Count;

    /// <summary>
    /// Records the next few drawings, so that no frame of the screen above has to wait long for them; or the next
    /// sample whole, so that the driver meets its drawing in batches as large as its screen's.
    /// </summary>
    public void RecordNext(Painter painter)
    {
        _samples ??= makeSamples();
        if (_nextSample < _samples.Count * SlideSteps)
        {
            var step = _nextSample % SlideSteps;
            var at = Scene.Size / 2 + new Vector2(Scene.Width * (SlideSteps - 1 - step) / SlideSteps, 0);
            painter.DrawDetached(_samples[_nextSample++ / SlideSteps], Matrix3x2.CreateTranslation(at));
            return;
        }

        if (_drawings.Count == 0)
        {
            _drawings.AddRange(Drawings());
        }

        for (var end = _next + PerFrame; _next < end && !IsDone; _next++)
        {
            var (degrees, alpha, grey) = States[_next / _drawings.Count];
            var place = _next % _drawings.Count;
            var cell = new Vector2(1 + place % Columns, 1 + place / Columns) * Cell;
            painter.Begin(grey);
            using var placed = painter.Push(cell, degrees: degrees, alpha: alpha);
            _drawings[place](painter);
        }
    }

    private IEnumerable<Action<Painter>> Drawings()
    {
        var square = Rect.Around(Vector2.Zero, new Vector2(Cell * 0.7f));
        var wide = Rect.Around(Vector2.Zero, new Vector2(Cell * 0.8f, Cell * 0.4f));

        // First, so that it lies wholly on the window whichever way it is turned.
        yield return painter =>
        {
            for (var i = 0; i < BatchColumns * BatchRows; i++)
            {
                painter.Shape(Unit, Ink, new Vector2(i % BatchColumns, i / BatchColumns) * BatchSpacing, BatchRadius);
            }
        };
        yield return painter => painter.Box(square, Ink);
        yield return painter => painter.Box(square, Ink, radius: 20);
        yield return painter => painter.Box(wide, Ink, radius: Cell);
        yield return painter => painter.Frame(square, Ink, 6);
        yield return painter => painter.Frame(square, Ink, 6, radius: 24);
        yield return painter => painter.Gradient(square, Ink, Tint);
        yield return painter => painter.Oval(wide, Ink);
        yield return painter => painter.Circle(Vector2.Zero, Cell / 3, Ink);
        yield return painter => painter.Line(square.Min, square.Max, Ink, 10);
        yield return painter => painter.Shape(Convex, Ink);
        yield return painter => painter.Shape(Concave, Ink);
        yield return painter => painter.Shape(Convex, Ink, stroke: 6);
        yield return painter => painter.Shape(Unit, Ink, scale: Cell / 3);

        // As large as a board's card: a graphics card gathers small shapes into one texture, and draws one this large
        // through a mask of its own.
        yield return painter => painter.Shape(Convex, Ink, scale: LargeShapeScale);
        yield return painter => painter.Sprite(sprite, square);
        yield return painter => painter.Sprite(sprite, square, Tint);
        yield return painter => painter.StretchedSprite(sprite, wide, border: 20);
        yield return painter => painter.StretchedSprite(sprite, wide, Tint, border: 20);
        yield return painter => painter.Backdrop(sprite, square);
        foreach (var size in TextSizes)
        {
            yield return painter => painter.Text("Aa 09 汉字", new TextStyle(font, size, Ink), Vector2.Zero);
        }
    }
}
