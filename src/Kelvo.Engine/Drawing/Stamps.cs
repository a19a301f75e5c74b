using SkiaSharp;

namespace Kelvo.Engine;

/// <summary>
/// Small shapes and pictures that are drawn again and again, each kept as a raster at the size and quarter-pixel offset
/// it is drawn at, so that painting it is a plain copy on the processor instead of filling its outline or filtering its
/// picture once more. Only what is neither turned nor zoomed between frames is kept, and what is turned only by whole
/// steps, as a leaning figure at whole pixels: a command is stamped the second time it is seen alike, so one that grows
/// or spins on every frame is drawn as it always was.
/// </summary>
/// <remarks>
/// When the stamps reach their bounds, those drawn longest ago are let go of, down to half the bounds: what a round of
/// games leaves behind goes, and what the window has shown of late, home's among it, stays to be copied. The turned ones
/// have bounds of their own, so that the leans of a figure in play never send home's away. Each stamp keeps only the
/// part that holds anything.
/// </remarks>
internal sealed class Stamps : IDisposable
{
    // Smooth edges reach a little beyond a command's own extent.
    private const int Margin = 2;
    private const float Steps = 4;
    private const float LargestArea = 256 * 256;

    // A picture drawn anew is filtered down from its raster, which costs far more than a shape of its size: the pictures
    // of a menu's cards, drawn again on every frame that their screen slides, are worth keeping too.
    private const float LargestPicture = 512 * 256;
    private const int MostKept = 2048;
    private const int MostSeen = 1024;
    private const long MostPixels = 2 << 20;

    // Making a stamp costs several times drawing the command, so a frame that meets many new ones makes only a few.
    private const int MostMadeInAFrame = 16;

    private static readonly SKSamplingOptions Copied = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Zoomed = new(SKFilterMode.Linear);

    private readonly Dictionary<Key, Kept> _kept = [];
    private readonly SKPaint _faded = new();

    // Commands seen once, which are stamped if they come again. What changes on every frame only passes through here.
    private readonly HashSet<Key> _seen = [];
    private long _pixels;
    private long _turnedPixels;
    private int _madeThisFrame;
    private long _stampsMade;
    private int _frame;

    /// <summary>Starts the count of stamps made in one painting.</summary>
    public void BeginFrame()
    {
        _madeThisFrame = 0;
        _frame++;
    }

    /// <summary>Draws the command from its stamp, if it is one to keep; else returns false and draws nothing.</summary>
    /// <param name="paint">Draws the command on a canvas under a matrix, as it would be drawn on the window.</param>
    public bool TryDraw(
        SKCanvas canvas, in DrawCommand command, in Matrix3x2 matrix, Action<SKCanvas, DrawCommand, Matrix3x2> paint)
    {
        if (canvas.Context is not null || Find(command, matrix, paint, onSecondSight: true) is not var (stamp, corner))
        {
            return false;
        }

        canvas.ResetMatrix();
        canvas.DrawImage(stamp.Image, corner.X - Margin + stamp.Offset.X, corner.Y - Margin + stamp.Offset.Y, Copied);
        return true;
    }

    /// <summary>
    /// Draws text from its stamp at the size it has at rest, zoomed to where it stands now; else returns false and
    /// draws nothing. A window that pops in so draws its glyphs once, at the size it comes to rest at. The stamp is
    /// opaque and faded as it is drawn, so that a window that fades in as it pops uses one stamp throughout.
    /// </summary>
    /// <param name="atRest">The command's matrix on the window once its zooming nodes stand at scale 1.</param>
    /// <param name="matrix">The command's matrix on the window now.</param>
    public bool TryDrawZoomed(
        SKCanvas canvas, in DrawCommand command, in Matrix3x2 atRest, in Matrix3x2 matrix,
        Action<SKCanvas, DrawCommand, Matrix3x2> paint)
    {
        if (canvas.Context is not null || !Matrix3x2.Invert(atRest, out var fromRest)
            || Find(Opaque(command), atRest, paint, onSecondSight: false) is not var (stamp, corner))
        {
            return false;
        }

        var zoom = fromRest * matrix;
        canvas.SetMatrix(new SKMatrix(zoom.M11, zoom.M21, zoom.M31, zoom.M12, zoom.M22, zoom.M32, 0, 0, 1));
        _faded.Color = SKColors.White.WithAlpha((byte)(Math.Clamp(command.Color.A, 0, 1) * 255 + 0.5f));
        canvas.DrawImage(stamp.Image, corner.X - Margin + stamp.Offset.X, corner.Y - Margin + stamp.Offset.Y, Zoomed, _faded);
        return true;
    }

    /// <summary>Makes the command's stamp now, if it is one to keep and has none yet.</summary>
    /// <returns>True when a stamp was made.</returns>
    public bool MakeAhead(in DrawCommand command, in Matrix3x2 matrix, Action<SKCanvas, DrawCommand, Matrix3x2> paint)
    {
        if (Place(command, matrix) is not var (key, pixels, _) || _kept.ContainsKey(key))
        {
            return false;
        }

        MakeAndKeep(key, pixels, command, matrix, paint);
        return true;
    }

    /// <summary>Makes the stamp that <see cref="TryDrawZoomed"/> would draw the text from, if it has none yet.</summary>
    public void MakeAheadZoomed(in DrawCommand command, in Matrix3x2 atRest, Action<SKCanvas, DrawCommand, Matrix3x2> paint) =>
        MakeAhead(Opaque(command), atRest, paint);

    public void Dispose()
    {
        Forget();
        _faded.Dispose();
    }

    /// <summary>Lets go of every stamp but those of the given commands where they stand now.</summary>
    /// <param name="toWindow">From the commands' screen to the window's pixels.</param>
    public void Forget(ReadOnlySpan<DrawCommand> shown, in Matrix3x2 toWindow)
    {
        var wanted = new HashSet<Key>();
        foreach (ref readonly var command in shown)
        {
            if (Place(command, command.Matrix * toWindow) is var (key, _, _))
            {
                wanted.Add(key);
            }
        }

        _seen.Clear();
        List<Kept> unwanted = [];
        foreach (var stamp in _kept.Values)
        {
            if (!wanted.Contains(stamp.Key))
            {
                unwanted.Add(stamp);
            }
        }

        LetGo(unwanted);
    }

    /// <summary>Lets go of every stamp; those still wanted are made again as they are drawn.</summary>
    public void Forget()
    {
        _seen.Clear();
        foreach (var stamp in _kept.Values)
        {
            stamp.Image.Dispose();
        }

        _kept.Clear();
        (_pixels, _turnedPixels) = (0, 0);
    }

    /// <summary>
    /// The command's stamp where the matrix places it, and the whole pixel it starts at, marked as drawn in this
    /// painting; made now if it has none, unless this painting has made its share of stamps, or
    /// <paramref name="onSecondSight"/> asks for the command to be seen alike once before.
    /// </summary>
    private (Kept Stamp, Vector2 Corner)? Find(
        in DrawCommand command, in Matrix3x2 matrix, Action<SKCanvas, DrawCommand, Matrix3x2> paint, bool onSecondSight)
    {
        if (Place(command, matrix) is not var (key, pixels, corner))
        {
            return null;
        }

        if (!_kept.TryGetValue(key, out var stamp))
        {
            if (onSecondSight && _seen.Count >= MostSeen)
            {
                _seen.Clear();
            }

            if ((onSecondSight && _seen.Add(key)) || ++_madeThisFrame > MostMadeInAFrame)
            {
                return null;
            }

            stamp = MakeAndKeep(key, pixels, command, matrix, paint);
        }

        stamp.LastDrawn = _frame;
        return (stamp, corner);
    }

    private Kept MakeAndKeep(
        Key key, Rect pixels, in DrawCommand command, in Matrix3x2 matrix, Action<SKCanvas, DrawCommand, Matrix3x2> paint)
    {
        _seen.Remove(key);
        return Remember(key, Make(command, matrix, paint, key.Phase, pixels));
    }

    private static DrawCommand Opaque(in DrawCommand command) => command with { Color = command.Color.WithAlpha(1) };

    /// <summary>The command drawn on a raster of its own, cut to the part that holds anything, and where that part begins.</summary>
    private static (SKImage Image, SKPointI Offset) Make(
        in DrawCommand command, in Matrix3x2 matrix, Action<SKCanvas, DrawCommand, Matrix3x2> paint, Vector2 phase, Rect pixels)
    {
        var size = new SKSizeI(
            (int)MathF.Ceiling(phase.X + pixels.Width) + 2 * Margin, (int)MathF.Ceiling(phase.Y + pixels.Height) + 2 * Margin);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var placed = matrix;
        placed.Translation += new Vector2(Margin) + phase - pixels.Min;
        paint(surface.Canvas, command, placed);
        var image = surface.Snapshot();
        var inked = Raster.Of(image).Inked;
        if (inked.IsEmpty || inked.Size == size || image.PeekPixels() is not { } pixmap)
        {
            return (image, default);
        }

        using (pixmap)
        {
            using (image)
            {
                var part = SKImage.FromPixelCopy(info.WithSize(inked.Size), pixmap.GetPixels(inked.Left, inked.Top), pixmap.RowBytes);
                return (part, inked.Location);
            }
        }
    }

    /// <summary>The stamp that a command would be drawn from, where it covers and the whole pixel it starts at.</summary>
    private static (Key Key, Rect Pixels, Vector2 Corner)? Place(in DrawCommand command, in Matrix3x2 matrix)
    {
        if (((matrix.M12 != 0 || matrix.M21 != 0) && !command.TurnedByWholeSteps) || Extent(command) is not { } extent)
        {
            return null;
        }

        var pixels = extent.Transform(matrix);
        var largest = command.Source is Sprite ? LargestPicture : LargestArea;
        if (pixels.Width * pixels.Height > largest || pixels.IsEmpty)
        {
            return null;
        }

        // The corner is kept to a quarter of a pixel, which no eye tells from the exact place.
        var corner = new Vector2(MathF.Floor(pixels.X), MathF.Floor(pixels.Y));
        var phase = Vector2.Round((pixels.Min - corner) * Steps) / Steps;
        var key = new Key(
            command.Kind, command.Source, command.Color, command.Grey, command.Radius, command.Stroke, command.Rect,
            new Vector4(matrix.M11, matrix.M12, matrix.M21, matrix.M22), phase);
        return (key, pixels, corner);
    }

    private static Rect? Extent(in DrawCommand command) => command.Kind switch
    {
        DrawKind.Box or DrawKind.Oval => command.Rect.Inset(-command.Stroke / 2),
        DrawKind.Sprite or DrawKind.FittedSprite => command.Rect,
        DrawKind.Shape => ((Outline)command.Source!).Bounds.Inset(-command.Stroke),
        DrawKind.Text when command.AtRest != default => command.Rect,
        _ => null,
    };

    private Kept Remember(Key key, (SKImage Image, SKPointI Offset) made)
    {
        var stamp = new Kept(key, made.Image, made.Offset, _stampsMade++) { LastDrawn = _frame };
        if (_kept.Count >= MostKept)
        {
            LetGoOfTheOldest(turned: false);
        }

        if (PixelsLike(stamp) + stamp.Pixels > MostPixels)
        {
            LetGoOfTheOldest(stamp.IsTurned);
        }

        _kept[key] = stamp;
        PixelsLike(stamp) += stamp.Pixels;
        return stamp;
    }

    private ref long PixelsLike(Kept stamp) => ref stamp.IsTurned ? ref _turnedPixels : ref _pixels;

    // Of those turned, or of the others. The stamps are sorted as themselves, whose sorting code every list of objects
    // shares, not as pairs of key and stamp: with the code compiled as it is first run, sorting those would be compiled
    // for this alone, the first time that the stamps fill up, which is in the frame of a screen's opening.
    private void LetGoOfTheOldest(bool turned)
    {
        List<Kept> alike = [];
        foreach (var stamp in _kept.Values)
        {
            if (stamp.IsTurned == turned)
            {
                alike.Add(stamp);
            }
        }

        alike.Sort(OldestFirst);
        var (count, pixels) = (alike.Count, turned ? _turnedPixels : _pixels);
        var oldest = 0;
        for (; oldest < alike.Count && (count > MostKept / 2 || pixels > MostPixels / 2); oldest++)
        {
            (count, pixels) = (count - 1, pixels - alike[oldest].Pixels);
        }

        alike.RemoveRange(oldest, alike.Count - oldest);
        LetGo(alike);
    }

    // By the painting that last drew each, and among those of one painting by the order they were made in.
    private static int OldestFirst(Kept one, Kept other) => one.LastDrawn != other.LastDrawn
        ? one.LastDrawn.CompareTo(other.LastDrawn)
        : one.Made.CompareTo(other.Made);

    private void LetGo(List<Kept> stamps)
    {
        foreach (var stamp in stamps)
        {
            PixelsLike(stamp) -= stamp.Pixels;
            stamp.Image.Dispose();
            _kept.Remove(stamp.Key);
        }
    }

    /// <param name="offset">Where the part kept begins in the command's raster.</param>
    /// <param name="made">How many stamps were made before it.</param>
    private sealed class Kept(Key key, SKImage image, SKPointI offset, long made)
    {
        public Key Key => key;

        public SKImage Image => image;

        public SKPointI Offset => offset;

        public bool IsTurned => key.IsTurned;

        public long Made => made;

        public long Pixels { get; } = (long)image.Width * image.Height;

        /// <summary>The painting that last drew from it.</summary>
        public int LastDrawn { get; set; }
    }

    /// <param name="Matrix">The four parts of the command's matrix on the window that scale and turn it.</param>
    private readonly record struct Key(
        DrawKind Kind, object? Source, Color Color, bool Grey, float Radius, float Stroke, Rect Rect, Vector4 Matrix,
        Vector2 Phase)
    {
        public bool IsTurned => Matrix.Y != 0 || Matrix.Z != 0;
    }
}
