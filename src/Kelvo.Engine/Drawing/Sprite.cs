using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Kelvo.Engine;

/// <summary>
/// An SVG picture. It is parsed when first needed, or beforehand on another thread, and rasterised once for each size
/// it is drawn at.
/// </summary>
public sealed class Sprite(string name, byte[] svg) : IDisposable
{
    // The smallest picture, whose parsing gets the parser's own code compiled.
    // A small picture of the kinds that the art is made of: rounded boxes, stroked paths, circles and ellipses, moved
    // and faded in groups.
    private const string Sample =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64' width='64' height='64'>"
        + "<rect x='2' y='2' width='60' height='60' rx='12' fill='#232A45'/>"
        + "<path d='M10 10H30L20 30Z' fill='#F2605C' stroke='#C64F4B' stroke-width='4' stroke-linecap='round' "
        + "stroke-linejoin='round' transform='translate(0 2)'/>"
        + "<g opacity='0.5' transform='rotate(10 32 32)'><circle cx='40' cy='40' r='8' fill='#FFC93C'/>"
        + "<ellipse cx='20' cy='48' rx='8' ry='4' fill='#3FC380'/></g></svg>";

    // Sizes are rounded up to a third of an octave, so that a picture that grows is not rasterised on every frame.
    private const float StepsPerOctave = 3;
    private const int SmallestSide = 16;
    private const int LargestSide = 4096;

    private readonly Dictionary<int, Raster> _rasters = [];
    private readonly List<Strip?> _strips = [];
    private readonly Lock _parsing = new();
    private readonly Lock _rastering = new();
    private Slicing _stripped;
    private SKPicture? _picture;
    private bool _released;

    public string Name => name;

    /// <summary>Set by a renderer that has noted the picture among those it painted.</summary>
    internal int PaintedMark { get; set; }

    public Vector2 NativeSize => new(Picture.CullRect.Width, Picture.CullRect.Height);

    private SKPicture Picture
    {
        get
        {
            if (Volatile.Read(ref _picture) is { } parsed)
            {
                return parsed;
            }

            lock (_parsing)
            {
                if (_picture is null)
                {
                    Volatile.Write(ref _picture, Parse());
                }

                return _picture!;
            }
        }
    }

    /// <summary>Parses these pictures on the thread pool, so that the frame that first draws them need not.</summary>
    /// <remarks>One that is let go of before its turn is skipped; one that cannot be parsed is reported when drawn.</remarks>
    public static Task ParseAhead(IEnumerable<Sprite> sprites) => Task.Run(() =>
    {
        foreach (var sprite in sprites)
        {
            sprite.ParseUnlessReleased();
        }
    });

    /// <summary>
    /// Has the code of the parser and of rasterising compiled on the thread pool, where there is a compiler, while the
    /// window opens; the loading screen's first picture would otherwise wait for it.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        using var sample = SKSvg.CreateFromStream(new MemoryStream(Encoding.UTF8.GetBytes(Sample)));
        using var surface = SKSurface.Create(new SKImageInfo(SmallestSide, SmallestSide));
        if (sample.Picture is { } picture)
        {
            surface.Canvas.DrawPicture(picture);
        }
    });

    /// <summary>Lets go of the parsed picture and its rasters; the sprite makes them again if it is drawn after.</summary>
    public void Dispose()
    {
        LetGoOfRasters();
        lock (_parsing)
        {
            _picture?.Dispose();
            _picture = null;
            _released = true;
        }
    }

    /// <summary>Lets go of the rasters but keeps the parsed picture, from which they are made again when needed.</summary>
    internal void LetGoOfRasters()
    {
        lock (_rastering)
        {
            foreach (var raster in _rasters.Values)
            {
                raster.Image.Dispose();
            }

            _rasters.Clear();
            ForgetStrips();
        }
    }

    /// <summary>The picture with at least <paramref name="scale"/> pixels to each of its own units.</summary>
    public SKImage Rasterize(float scale) => RasterizeInked(scale).Image;

    /// <inheritdoc cref="Rasterize"/>
    /// <remarks>With the part of it that holds anything at all, which is all that drawing it need cover.</remarks>
    internal Raster RasterizeInked(float scale)
    {
        lock (_rastering)
        {
            var step = StepOf(scale);
            if (!_rasters.TryGetValue(step, out var raster))
            {
                _rasters[step] = raster = Raster.Of(Render(PixelsOf(step)));
            }

            return raster;
        }
    }

    /// <summary>
    /// The <paramref name="index"/>th strip, from the left, of the picture stretched to just the size that
    /// <paramref name="cut"/> names. It is good until it is asked for cut otherwise. Only the strips that show are made,
    /// so a picture that slides in costs at first only the sliver that it shows.
    /// </summary>
    internal Strip RasterizeStrip(Slicing cut, int index)
    {
        lock (_rastering)
        {
            if (KeptStrip(cut, index) is { } kept)
            {
                return kept;
            }
        }

        // Made outside the lock, so that a frame never waits for another thread that makes the same strip.
        var made = RenderStrip(cut, index);
        lock (_rastering)
        {
            return KeepStrip(cut, index, made);
        }
    }

    /// <summary>
    /// Makes, on any thread, the raster that <see cref="Rasterize"/> or, given <paramref name="exactly"/>,
    /// <see cref="RasterizeStrip"/> will be asked for, unless there is one. Nothing that is in use is replaced.
    /// </summary>
    internal void RasterizeAhead(float scale, Slicing? exactly)
    {
        try
        {
            if (exactly is { } cut)
            {
                StripsAhead(cut);
                return;
            }

            lock (_rastering)
            {
                if (!Released && StepOf(scale) is var step && !_rasters.ContainsKey(step))
                {
                    _rasters[step] = Raster.Of(Render(PixelsOf(step)));
                }
            }
        }
        catch (Exception e) when (e is InvalidDataException or System.Xml.XmlException)
        {
            // The frame that draws it says so.
        }
    }

    private void StripsAhead(Slicing cut)
    {
        for (var i = 0; cut.Pixels is { Width: > 0, Height: > 0 } && i < cut.Count; i++)
        {
            lock (_rastering)
            {
                if (Released || (_stripped != cut && _strips.Count > 0))
                {
                    return;
                }

                if (KeptStrip(cut, i) is not null)
                {
                    continue;
                }
            }

            var made = RenderStrip(cut, i);
            lock (_rastering)
            {
                if (Released || (_stripped != cut && _strips.Count > 0))
                {
                    made.Dispose();
                    return;
                }

                _ = KeepStrip(cut, i, made);
            }
        }
    }

    private bool Released
    {
        get
        {
            lock (_parsing)
            {
                return _released;
            }
        }
    }

    private int StepOf(float scale)
    {
        var longest = Math.Max(NativeSize.X, NativeSize.Y);
        return (int)MathF.Ceiling(MathF.Log2(Math.Clamp(longest * scale, SmallestSide, LargestSide)) * StepsPerOctave);
    }

    private SKSizeI PixelsOf(int step)
    {
        var longest = Math.Max(NativeSize.X, NativeSize.Y);
        var pixels = Vector2.Max(Vector2.Round(NativeSize / longest * MathF.Pow(2, step / StepsPerOctave)), Vector2.One);
        return new SKSizeI((int)pixels.X, (int)pixels.Y);
    }

    private void ParseUnlessReleased()
    {
        lock (_parsing)
        {
            try
            {
                if (!_released && _picture is null)
                {
                    Volatile.Write(ref _picture, Parse());
                }
            }
            catch (Exception e) when (e is InvalidDataException or System.Xml.XmlException)
            {
                // The frame that draws it says so.
            }
        }
    }

    // Only the drawing is kept, not the parsed document, which takes several times its memory.
    private SKPicture Parse()
    {
        using var document = SKSvg.CreateFromStream(new MemoryStream(svg));
        var drawing = document.Picture ?? throw new InvalidDataException($"The picture '{name}' is not valid SVG.");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(drawing.CullRect).DrawPicture(drawing);
        return recorder.EndRecording();
    }

    private SKImage Render(SKSizeI pixels) => Render(pixels, new SKRectI(0, 0, pixels.Width, pixels.Height));

    /// <summary>The part of the picture stretched to <paramref name="pixels"/> that lies in <paramref name="part"/>.</summary>
    private SKImage Render(SKSizeI pixels, SKRectI part)
    {
        using var surface = SKSurface.Create(new SKImageInfo(part.Width, part.Height));
        surface.Canvas.Translate(-part.Left, -part.Top);
        surface.Canvas.Scale(pixels.Width / NativeSize.X, pixels.Height / NativeSize.Y);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }

    private Strip RenderStrip(Slicing cut, int index)
    {
        var left = index * cut.StripWidth;
        var part = new SKRectI(left, 0, Math.Min(left + cut.StripWidth, cut.Pixels.Width), cut.Pixels.Height);
        using var image = Render(cut.Pixels, part);
        return Strip.Of(image);
    }

    private Strip? KeptStrip(Slicing cut, int index) => _stripped == cut ? _strips[index] : null;

    // Of two made at once, the first is kept. A strip cut otherwise makes the old ones go.
    private Strip KeepStrip(Slicing cut, int index, Strip made)
    {
        if (_stripped != cut)
        {
            ForgetStrips();
            _stripped = cut;
            _strips.AddRange(Enumerable.Repeat<Strip?>(null, cut.Count));
        }

        if (_strips[index] is { } kept)
        {
            made.Dispose();
            return kept;
        }

        return _strips[index] = made;
    }

    private void ForgetStrips()
    {
        foreach (var strip in _strips)
        {
            strip?.Dispose();
        }

        _strips.Clear();
        _stripped = default;
    }
}
