using SkiaSharp;

namespace Kelvo.Engine;

/// <summary>Paints recorded commands with Skia.</summary>
internal sealed class CommandPlayer : IDisposable
{
    // Smooth edges reach a little beyond a command's bounds.
    private const float EdgePixels = 2;
    private const int MostCachedTints = 256;

    // A box smaller than this, in window pixels, hides too little to be worth looking behind.
    private const float LeastCoverPixels = 64 * 64;

    // The width of the strips that the processor keeps a backdrop in.
    private const int StripPixels = 64;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly Matrix3x2 FromGlyphUnits = Matrix3x2.CreateScale(new Vector2(1, -1) / Font.ReferenceSize);

    private readonly SKPaint _shapes =
        new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint _bands = new();
    private readonly SKPaint _cover = new();
    private readonly SKPaint _pictures = new();
    private readonly Dictionary<(Color Tint, bool Grey), SKColorFilter> _tints = [];
    private readonly Stamps _stamps = new();
    private readonly Underlay _underlay = new();
    private readonly Damage _underlayChanges = new();
    private readonly List<SKRectI> _amendedPixels = [];
    private readonly MovingRasters _moving = new();
    private readonly MovingRasters.PaintAll _recordAll;

    // While commands are recorded for a raster that another thread paints.
    private bool _recording;

    // The opaque boxes of the commands being played that are large enough to hide others whole, by their place in the
    // list and what they surely cover.
    private readonly List<(int Index, Rect Covered)> _covers = [];
    private readonly Action<SKCanvas, DrawCommand, Matrix3x2> _drawAnew;

    public CommandPlayer()
    {
        _drawAnew = (canvas, command, matrix) => PlayAnew(canvas, command, matrix);
        _recordAll = (canvas, viewport, commands) =>
        {
            _recording = true;
            try
            {
                PlayCommands(canvas, viewport, commands, all: true, areas: default, margin: 0);
            }
            finally
            {
                _recording = false;
            }
        };
    }

    /// <summary>
    /// How many lines of text have been drawn from their glyphs on the painting's own thread, rather than copied or zoomed
    /// from a raster, or recorded for a raster that another thread paints.
    /// </summary>
    public int LinesDrawnFromGlyphs { get; private set; }

    /// <inheritdoc cref="Underlay.MadeWhilePainting"/>
    public int UnderlaysMadeWhilePainting => _underlay.MadeWhilePainting;

    /// <summary>
    /// Whether the last painting left on its canvas exactly what painting its commands whole shows: not so where the
    /// nodes moved as one were copied from their rasters.
    /// </summary>
    public bool PaintedExactly { get; private set; }

    /// <summary>Paints the given areas of the screen, or the whole window.</summary>
    /// <param name="painted">Set to the pixels that it may have changed, a rectangle for each area.</param>
    /// <param name="under">Painted first and then covered, for what painting them leaves behind.</param>
    /// <param name="before">The commands of the painting before.</param>
    /// <param name="moved">The nodes moved as one among the commands, which the processor may copy from rasters.</param>
    /// <param name="showingBefore">
    /// The canvas's own pixels, when they show exactly the painting of <paramref name="before"/>: a dimming that comes
    /// over them keeps a copy of them, and a node moved as one that rested there takes its raster from them, rather
    /// than painting what they show again.
    /// </param>
    public void Play(
        SKCanvas canvas, Viewport viewport, Color background, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Rect> areas,
        bool whole, List<SKRectI> painted, ReadOnlySpan<DrawCommand> under = default,
        ReadOnlySpan<DrawCommand> before = default, ReadOnlySpan<MovedAsOne> moved = default, SKBitmap? showingBefore = null)
    {
        PaintedExactly = true;
        var outer = canvas.Save();
        var edge = EdgePixels / viewport.Scale;
        painted.Clear();
        if (whole)
        {
            painted.Add(canvas.DeviceClipBounds);
        }
        else
        {
            ClipTo(canvas, viewport, areas, edge, painted);
        }

        _stamps.BeginFrame();
        var dimmed = under.IsEmpty && canvas.Context is null ? Underlay.Dimmed(commands) : 0;

        // What a dimming lies over is kept as the dimming's own, and copied from there.
        while (!moved.IsEmpty && moved[0].Start < dimmed)
        {
            moved = moved[1..];
        }

        if (!under.IsEmpty || canvas.Context is not null || moved.IsEmpty)
        {
            _moving.LetGo();
        }
        else
        {
            var window = new SKSizeI((int)viewport.Width, (int)viewport.Height);
            var pixels = showingBefore is { } canvasPixels && canvasPixels.Width == window.Width
                && canvasPixels.Height == window.Height ? canvasPixels : null;
            _moving.Prepare(moved, viewport, window, _recordAll, before, pixels);
        }

        if (dimmed > 0 && KeepsUnderlay(viewport, background, commands[..dimmed], before, showingBefore, whole, out var shown))
        {
            if (!shown)
            {
                _underlay.Draw(canvas);
            }

            PaintedExactly = _moving.Copies.IsEmpty;
            PlayCommands(canvas, viewport, commands[dimmed..], whole, areas, 2 * edge, _moving.Copies, first: dimmed);
            canvas.RestoreToCount(outer);
            return;
        }

        if (dimmed == 0 && under.IsEmpty && moved.IsEmpty && canvas.Context is null
            && _underlay.IsKept((int)viewport.Width, (int)viewport.Height, background))
        {
            LeaveUnderlay(canvas, viewport, background, commands);
            canvas.RestoreToCount(outer);
            return;
        }

        if (dimmed == 0)
        {
            _underlay.LetGo();
        }

        if (!under.IsEmpty || !CoversAll(commands, viewport, painted))
        {
            canvas.Clear(ToSkia(background, grey: false));
        }

        if (!under.IsEmpty)
        {
            PlayUnder(canvas, viewport, background, under);
        }

        PaintedExactly = _moving.Copies.IsEmpty;
        PlayCommands(canvas, viewport, commands, whole, areas, 2 * edge, _moving.Copies);
        canvas.RestoreToCount(outer);
    }

    /// <summary>
    /// Whether the pixels of what lies under the dimming are kept, brought up to date with the board: as the dimming first
    /// comes over a window that shows the board, a copy of the window; else, in a frame that paints the whole window
    /// anyway, the board painted whole. From then on only what changed of the board is painted again in them, as on the
    /// window, so that a board moving under the dimming, or as it first shows, costs what it costs without one.
    /// </summary>
    /// <param name="shown">Set when the window already shows them, as it does when they were copied from it as they are.</param>
    private bool KeepsUnderlay(
        Viewport viewport, Color background, ReadOnlySpan<DrawCommand> board, ReadOnlySpan<DrawCommand> before,
        SKBitmap? showingBefore, bool whole, out bool shown)
    {
        shown = false;
        var (width, height) = ((int)viewport.Width, (int)viewport.Height);
        if (!_underlay.IsKept(width, height, background))
        {
            if (showingBefore is { } window && window.Width == width && window.Height == height && Underlay.Dimmed(before) == 0)
            {
                _underlay.Keep(window, background, before);
                shown = _underlay.Shows(board);
            }
            else if (whole)
            {
                PaintUnderlay(viewport, background, board);
                return true;
            }
            else
            {
                return false;
            }
        }

        if (!_underlay.Shows(board))
        {
            AmendUnderlay(viewport, background, board);
        }

        return true;
    }

    /// <summary>
    /// Paints the board that a dimming has left from the kept pixels, brought up to date with it, rather than anew, and
    /// lets them go.
    /// </summary>
    private void LeaveUnderlay(SKCanvas canvas, Viewport viewport, Color background, ReadOnlySpan<DrawCommand> commands)
    {
        if (!_underlay.Shows(commands))
        {
            AmendUnderlay(viewport, background, commands);
        }

        _underlay.Draw(canvas);
        _underlay.LetGo();
    }

    private void PaintUnderlay(Viewport viewport, Color background, ReadOnlySpan<DrawCommand> board)
    {
        var canvas = _underlay.Begin((int)viewport.Width, (int)viewport.Height, background, board);
        canvas.Clear(ToSkia(background, grey: false));
        PlayCommands(canvas, viewport, board, all: true, areas: default, margin: 0);
    }

    // Paints the board again where it changed, as a frame that paints only its changes does on the window.
    private void AmendUnderlay(Viewport viewport, Color background, ReadOnlySpan<DrawCommand> board)
    {
        _underlayChanges.Clear();
        if (_underlay.AddChanges(board, _underlayChanges))
        {
            PaintUnderlay(viewport, background, board);
            return;
        }

        var canvas = _underlay.Amend(board);
        var outer = canvas.Save();
        var edge = EdgePixels / viewport.Scale;
        _amendedPixels.Clear();
        ClipTo(canvas, viewport, _underlayChanges.Rectangles, edge, _amendedPixels);
        if (!CoversAll(board, viewport, _amendedPixels))
        {
            canvas.Clear(ToSkia(background, grey: false));
        }

        PlayCommands(canvas, viewport, board, all: false, _underlayChanges.Rectangles, 2 * edge);
        canvas.RestoreToCount(outer);
    }

    // Those that reach into the areas, by the margin, or all of them; the commands of the nodes copied, from their rasters,
    // and what they draw beyond those as it is. The copies count their commands from the first of the list's.
    private void PlayCommands(
        SKCanvas canvas, Viewport viewport, ReadOnlySpan<DrawCommand> commands, bool all, ReadOnlySpan<Rect> areas, float margin,
        ReadOnlySpan<MovingRasters.Copied> copies = default, int first = 0)
    {
        var outer = canvas.Save();
        Rect? clip = null;
        var unclipped = canvas.Save();
        FindCovers(commands, viewport);
        MovingRasters.Copied? cut = null;
        for (var index = 0; index < commands.Length; index++)
        {
            if (cut is { } painted && index + first >= painted.End)
            {
                (clip, cut) = (null, null);
                Copy(canvas, painted, unclipped);
            }

            if (!copies.IsEmpty && copies[0].Start == index + first)
            {
                var copy = copies[0];
                copies = copies[1..];
                if (copy.Whole)
                {
                    (clip, index) = (null, copy.End - first - 1);
                    Copy(canvas, copy, unclipped);
                    continue;
                }

                cut = copy;
            }

            ref readonly var command = ref commands[index];
            if (command.Kind == DrawKind.Cover || (command.Kind != DrawKind.Flood
                && ((!all && !Reaches(command.Bounds, areas, margin))
                    || IsCovered(index, command.Bounds.Inset(-margin).Intersect(command.Clip))
                    || (cut is { } copied && copied.Covers(viewport.ToWindow(command.Bounds.Inset(-margin).Intersect(command.Clip)))))))
            {
                continue;
            }

            Rect? wanted = command.Kind == DrawKind.Flood ? null : command.Clip;
            if (clip != wanted)
            {
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                if ((clip = wanted) is { } rect)
                {
                    canvas.ClipRect(ToSkia(viewport.ToWindow(rect)));
                }
            }

            var matrix = command.Matrix * viewport.Matrix;
            if (command.Kind == DrawKind.Text && command.AtRest != default
                && _stamps.TryDrawZoomed(canvas, command, command.AtRest * viewport.Matrix, matrix, _drawAnew))
            {
                continue;
            }

            if (!_stamps.TryDraw(canvas, command, matrix, _drawAnew))
            {
                PlayAnew(canvas, command, matrix);
            }
        }

        if (cut is { } last)
        {
            Copy(canvas, last, unclipped);
        }

        canvas.RestoreToCount(outer);
    }

    // A node's raster over what it drew beyond it, or in its place, with none of its commands' clips.
    private static void Copy(SKCanvas canvas, in MovingRasters.Copied copy, int unclipped)
    {
        canvas.RestoreToCount(unclipped);
        canvas.Save();
        copy.Draw(canvas);
    }

    /// <summary>
    /// Notes the boxes that paint every pixel within them opaquely and are large enough to hide others, and what nodes
    /// say they hide: what is drawn before one of them and lies within it is never seen, such as a list under the sheet
    /// that slides away to reveal it, and is not drawn, nor are its pictures rasterised, until it shows.
    /// </summary>
    /// <remarks>
    /// What is drawn is cut to its clip, which takes whole pixels by their centres; what a node says it hides is cut to
    /// the same pixels, so it hides what is clipped to its edge, as a screen's paper is under the scene that fills it.
    /// </remarks>
    private void FindCovers(ReadOnlySpan<DrawCommand> commands, Viewport viewport)
    {
        _covers.Clear();
        var edge = EdgePixels / viewport.Scale;
        for (var index = 1; index < commands.Length; index++)
        {
            ref readonly var command = ref commands[index];
            var covered = command switch
            {
                { Kind: DrawKind.Cover } => command.Bounds,
                { Kind: DrawKind.Box, Radius: 0, Stroke: 0 } => command.Bounds.Inset(edge),
                _ => default,
            };
            if (command is { Color.A: >= 1, Matrix.M12: 0, Matrix.M21: 0 } && covered is { Width: > 0, Height: > 0 }
                && covered.Width * covered.Height * viewport.Scale * viewport.Scale >= LeastCoverPixels)
            {
                _covers.Add((index, covered));
            }
        }
    }

    private bool IsCovered(int index, Rect bounds)
    {
        foreach (var (coverIndex, covered) in _covers)
        {
            if (coverIndex > index && covered.X <= bounds.X && covered.Y <= bounds.Y && covered.Right >= bounds.Right
                && covered.Top >= bounds.Top)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the first command paints every one of the pixels opaquely.</summary>
    /// <remarks>A screen begins with its background, so clearing what it is painted on first would be wasted.</remarks>
    private static bool CoversAll(ReadOnlySpan<DrawCommand> commands, Viewport viewport, List<SKRectI> pixels)
    {
        if (commands.IsEmpty || commands[0] is not { Matrix.M12: 0, Matrix.M21: 0 } first)
        {
            return false;
        }

        var opaque = first.Kind switch
        {
            DrawKind.Flood => first.Color.A >= 1,
            DrawKind.Box => first is { Radius: 0, Stroke: 0, Color.A: >= 1 },
            DrawKind.Gradient => first is { Color.A: >= 1, SecondColor.A: >= 1 },
            _ => false,
        };
        if (!opaque || first.Kind == DrawKind.Flood)
        {
            return opaque;
        }

        // Only pixels that it covers whole count, since it is drawn with smooth edges.
        var covered = viewport.ToWindow(first.Bounds);
        return pixels.TrueForAll(part => MathF.Ceiling(covered.X) <= part.Left && MathF.Ceiling(covered.Y) <= part.Top
            && MathF.Floor(covered.Right) >= part.Right && MathF.Floor(covered.Top) >= part.Bottom);
    }

    private static void ClipTo(SKCanvas canvas, Viewport viewport, ReadOnlySpan<Rect> areas, float edge, List<SKRectI> painted)
    {
        var canvasBounds = canvas.DeviceClipBounds;
        using var region = new SKRegion();
        foreach (var area in areas)
        {
            var window = ToSkia(viewport.ToWindow(area.Inset(-edge)));
            var pixels = SKRectI.Intersect(
                canvasBounds,
                new SKRectI(
                    (int)MathF.Floor(window.Left), (int)MathF.Floor(window.Top), (int)MathF.Ceiling(window.Right),
                    (int)MathF.Ceiling(window.Bottom)));
            if (!pixels.IsEmpty)
            {
                painted.Add(pixels);
                region.Op(pixels, SKRegionOperation.Union);
            }
        }

        canvas.ClipRegion(region);
    }

    private static bool Reaches(Rect bounds, ReadOnlySpan<Rect> areas, float margin)
    {
        foreach (var area in areas)
        {
            if (area.Inset(-margin).Overlaps(bounds))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Makes ready on another thread the memory that the pixels under a dimming to come are kept in, unless some are kept.
    /// </summary>
    public void PrepareUnderlay(Viewport viewport, Color background)
    {
        var (width, height) = ((int)viewport.Width, (int)viewport.Height);
        if (!_underlay.IsKept(width, height, background))
        {
            _underlay.MakeAhead(width, height);
        }
    }

    /// <summary>Makes up to <paramref name="most"/> stamps of the given commands that have none yet.</summary>
    /// <returns>True when some may still be wanting one.</returns>
    public bool StampAhead(ReadOnlySpan<DrawCommand> commands, Viewport viewport, int most)
    {
        var made = 0;
        foreach (ref readonly var command in commands)
        {
            if (_stamps.MakeAhead(command, command.Matrix * viewport.Matrix, _drawAnew) && ++made == most)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes the stamps at the size they rest at of the given commands' zoomed text, that have none yet.</summary>
    public void StampAheadAtRest(ReadOnlySpan<DrawCommand> commands, Viewport viewport)
    {
        foreach (ref readonly var command in commands)
        {
            if (command is { Kind: DrawKind.Text } && command.AtRest != default)
            {
                _stamps.MakeAheadZoomed(command, command.AtRest * viewport.Matrix, _drawAnew);
            }
        }
    }

    /// <summary>
    /// Lets go of the rasters kept of what was drawn again and again, but for those of the given commands where they
    /// stand; the others are made again as they are drawn.
    /// </summary>
    public void ForgetStamps(ReadOnlySpan<DrawCommand> shown, Viewport viewport) => _stamps.Forget(shown, viewport.Matrix);

    /// <summary>Lets go of the rasters of what was moved as one, which a screen that came to rest last keeps until the next painting.</summary>
    public void LetGoOfMovingRasters() => _moving.LetGo();

    /// <summary>Lets go of memory made ahead for the pixels under a dimming that has not come.</summary>
    public void LetGoOfUnderlayMadeAhead() => _underlay.LetGoOfMadeAhead();

    /// <summary>
    /// Waits until the rasters of what is moved as one that other threads are painting, and the memory made ahead for
    /// the pixels under a dimming, are ready.
    /// </summary>
    public void FinishWorkAhead()
    {
        _moving.Finish();
        _underlay.FinishMakingAhead();
    }

    public void Dispose()
    {
        _cover.Dispose();
        _shapes.Dispose();
        _bands.Dispose();
        _pictures.Dispose();
        _stamps.Dispose();
        _underlay.Dispose();
        _moving.Dispose();
    }

    // They are covered by a drawing, not a clear, which spares the window's outermost pixels: the graphics card would
    // skip whatever lies under a clear of the whole window.
    private void PlayUnder(SKCanvas canvas, Viewport viewport, Color background, ReadOnlySpan<DrawCommand> under)
    {
        PlayCommands(canvas, viewport, under, all: true, areas: default, margin: 0);
        Rect covered = default;
        foreach (ref readonly var command in under)
        {
            covered = covered.Union(command.Bounds);
        }

        var window = new Rect(Vector2.Zero, new Vector2(viewport.Width, viewport.Height)).Inset(1);
        canvas.ResetMatrix();
        _cover.Color = ToSkia(background, grey: false);
        canvas.DrawRect(ToSkia(viewport.ToWindow(covered).Inset(-EdgePixels).Intersect(window)), _cover);

        // Sent to the card now: Skia drops what it has not yet sent when a later drawing is opaque and covers the whole
        // window, as a screen's paper does, and the driver would never meet these.
        (canvas.Context as GRContext)?.Flush();
    }

    private void PlayAnew(SKCanvas canvas, in DrawCommand command, Matrix3x2 matrix)
    {
        if (command.Source is Sprite sprite)
        {
            PlaySprite(canvas, command, sprite, matrix);
            return;
        }

        var rect = ToSkia(command.Rect);
        _shapes.Color = ToSkia(command.Color, command.Grey);
        _shapes.IsStroke = command.Stroke > 0;
        _shapes.StrokeWidth = command.Stroke;
        SetMatrix(canvas, command.Kind == DrawKind.Text ? FromGlyphUnits * matrix : matrix);
        var radius = Math.Clamp(command.Radius, 0, Math.Abs(Math.Min(rect.Width, rect.Height)) / 2);
        switch (command.Kind)
        {
            case DrawKind.Box:
                canvas.DrawRoundRect(rect, radius, radius, _shapes);
                break;
            case DrawKind.Gradient:
                PlayGradient(canvas, command);
                break;
            case DrawKind.Oval:
                canvas.DrawOval(rect, _shapes);
                break;
            case DrawKind.Line:
                canvas.DrawLine(rect.Left, rect.Top, rect.Right, rect.Bottom, _shapes);
                break;
            case DrawKind.Shape:
                canvas.DrawPath(((Outline)command.Source!).Path, _shapes);
                break;
            case DrawKind.Text:
                PlayText(canvas, (TextLine)command.Source!);
                break;
            case DrawKind.Flood:
                canvas.DrawPaint(_shapes);
                break;
        }
    }

    private void PlayText(SKCanvas canvas, TextLine line)
    {
        LinesDrawnFromGlyphs += _recording ? 0 : 1;
        if (line.Plain is { } plain)
        {
            canvas.DrawText(plain, 0, 0, _shapes);
        }

        if (line.Thickened is { } thickened)
        {
            (_shapes.Style, _shapes.StrokeWidth) = (SKPaintStyle.StrokeAndFill, line.Stroke);
            canvas.DrawText(thickened, 0, 0, _shapes);
            _shapes.Style = SKPaintStyle.Fill;
        }
    }

    /// <summary>One plain band for each shade looks the same as a shader, and takes the processor a tenth of the time.</summary>
    private void PlayGradient(SKCanvas canvas, in DrawCommand command)
    {
        var (rect, top, bottom) = (command.Rect, command.Color, command.SecondColor);
        var change = Vector4.Abs(new Vector4(top.R - bottom.R, top.G - bottom.G, top.B - bottom.B, top.A - bottom.A));
        var bands = 1 + ToByte(Math.Max(Math.Max(change.X, change.Y), Math.Max(change.Z, change.W)));
        for (var i = 0; i < bands; i++)
        {
            var (from, to) = (rect.Y + rect.Height * i / bands, rect.Y + rect.Height * (i + 1) / bands);
            _bands.Color = ToSkia(Color.Lerp(bottom, top, (i + 0.5f) / bands), command.Grey);
            canvas.DrawRect(new SKRect(rect.X, from, rect.Right, to), _bands);
        }
    }

    /// <summary>Makes, on any thread, the raster that painting a picture's command will ask for.</summary>
    /// <param name="matrix">The command's matrix on the window.</param>
    /// <param name="onGraphicsCard">Whether it will be painted through a graphics card.</param>
    internal static void Prepare(in DrawCommand command, Matrix3x2 matrix, bool onGraphicsCard)
    {
        var sprite = (Sprite)command.Source!;
        if (command.Kind == DrawKind.Backdrop)
        {
            sprite.RasterizeAhead(0, BackdropSlicing(command.Rect, matrix, onGraphicsCard));
        }
        else
        {
            sprite.RasterizeAhead(RasterScale(command, sprite, AtRest(command, matrix)), exactly: null);
        }
    }

    // The processor paints only the strips that show; a graphics card takes many pictures longer than one large one.
    private static Slicing BackdropSlicing(Rect rect, Matrix3x2 matrix, bool onGraphicsCard)
    {
        var size = rect.Size * Vector2.Abs(new Vector2(matrix.M11, matrix.M22));
        var pixels = new SKSizeI((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        return new Slicing(pixels, onGraphicsCard ? pixels.Width : StripPixels);
    }

    private static Vector2 Stretch(in DrawCommand command, Sprite sprite)
    {
        var stretch = command.Rect.Size / sprite.NativeSize;
        return command.Kind == DrawKind.FittedSprite ? new Vector2(Math.Min(stretch.X, stretch.Y)) : stretch;
    }

    private static float Zoom(Matrix3x2 matrix) =>
        Math.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    /// <summary>The command's matrix on the window once its zooming nodes stand at scale 1.</summary>
    private static Matrix3x2 AtRest(in DrawCommand command, Matrix3x2 matrix) =>
        command.AtRest != default && Matrix3x2.Invert(command.Matrix, out var screen) ? command.AtRest * screen * matrix : matrix;

    // A sliced picture keeps its corners pixel for pixel, so it is rasterised at the zoom alone.
    private static float RasterScale(in DrawCommand command, Sprite sprite, Matrix3x2 matrix)
    {
        var stretch = Stretch(command, sprite);
        return command.Radius == 0 ? Zoom(matrix) * Math.Max(stretch.X, stretch.Y) : Zoom(matrix);
    }

    private void PlayBackdrop(SKCanvas canvas, Sprite sprite, Rect rect, Matrix3x2 matrix)
    {
        // A graphics card blends between pixels for nothing; the processor is quick only when it can copy.
        var corner = rect.Transform(matrix).Min;
        corner = canvas.Context is null ? Vector2.Round(corner) : corner;
        canvas.ResetMatrix();

        // Only the strips that reach into the clip are drawn, or made.
        var cut = BackdropSlicing(rect, matrix, canvas.Context is not null);
        var shown = canvas.DeviceClipBounds;
        var first = Math.Max(0, (int)MathF.Floor((shown.Left - corner.X) / cut.StripWidth));
        var last = Math.Min(cut.Count - 1, (int)MathF.Floor((shown.Right - corner.X) / cut.StripWidth));
        for (var i = first; i <= last; i++)
        {
            var strip = sprite.RasterizeStrip(cut, i);
            var left = corner.X + (i * cut.StripWidth);
            if (strip.Upper is { } upper)
            {
                canvas.DrawImage(upper, left, corner.Y, Smooth, _pictures);
            }

            if (strip.Lower is { } lower)
            {
                canvas.DrawImage(lower, left, corner.Y + strip.LowerTop, Smooth, _pictures);
            }
        }
    }

    private void PlaySprite(SKCanvas canvas, in DrawCommand command, Sprite sprite, Matrix3x2 matrix)
    {
        _pictures.Color = ToSkia(Color.White.WithAlpha(command.Color.A), grey: false);
        _pictures.ColorFilter = TintFilter(command.Color.WithAlpha(1), command.Grey);
        if (command.Kind == DrawKind.Backdrop)
        {
            PlayBackdrop(canvas, sprite, command.Rect, matrix);
            return;
        }

        var size = sprite.NativeSize * Stretch(command, sprite);
        var upright = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(command.Rect.Center) * matrix;
        var (raster, inked) = sprite.RasterizeInked(RasterScale(command, sprite, AtRest(command, matrix)));
        if (command.Radius == 0)
        {
            // Filtering costs as much for a clear pixel as for any other, and most pictures have clear margins.
            if (!inked.IsEmpty)
            {
                var whole = ToSkia(Rect.Around(Vector2.Zero, size));
                var (x, y) = (whole.Width / raster.Width, whole.Height / raster.Height);
                var shown = new SKRect(
                    whole.Left + (inked.Left * x), whole.Top + (inked.Top * y), whole.Left + (inked.Right * x),
                    whole.Top + (inked.Bottom * y));
                SetMatrix(canvas, upright);
                canvas.DrawImage(raster, inked, shown, Smooth, _pictures);
            }

            return;
        }

        var density = raster.Width / sprite.NativeSize.X;
        var border = (int)(command.Radius * density);
        var middle = new SKRectI(border, border, raster.Width - border, raster.Height - border);
        SetMatrix(canvas, Matrix3x2.CreateScale(1 / density) * upright);
        canvas.DrawImageNinePatch(
            raster, middle, ToSkia(Rect.Around(Vector2.Zero, size * density)), SKFilterMode.Linear, _pictures);
    }

    private SKColorFilter? TintFilter(Color tint, bool grey)
    {
        if (tint == Color.White && !grey)
        {
            return null;
        }

        if (!_tints.TryGetValue((tint, grey), out var filter))
        {
            if (_tints.Count >= MostCachedTints)
            {
                _tints.Clear();
            }

            var (r, g, b) = (
                new Color(tint.R, 0, 0).Luminance, new Color(0, tint.G, 0).Luminance, new Color(0, 0, tint.B).Luminance);
            _tints[(tint, grey)] = filter = grey
                ? SKColorFilter.CreateColorMatrix([r, g, b, 0, 0, r, g, b, 0, 0, r, g, b, 0, 0, 0, 0, 0, 1, 0])
                : SKColorFilter.CreateBlendMode(ToSkia(tint, grey: false), SKBlendMode.Modulate);
        }

        return filter;
    }

    private static void SetMatrix(SKCanvas canvas, Matrix3x2 m) =>
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    private static SKRect ToSkia(Rect rect) => new(rect.X, rect.Y, rect.Right, rect.Top);

    private static SKColor ToSkia(Color color, bool grey) => grey
        ? new SKColor(ToByte(color.Luminance), ToByte(color.Luminance), ToByte(color.Luminance), ToByte(color.A))
        : new SKColor(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float part) => (byte)(Math.Clamp(part, 0, 1) * 255 + 0.5f);
}
