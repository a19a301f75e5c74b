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
    private const string Least = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 2 2'><rect width='1' height='1'/></svg>";

    // Sizes are rounded up to a third of an octave, so that a picture that grows is not rasterised on every frame.
    private const float StepsPerOctave = 3;
    private const int SmallestSide = 16;
    private const int LargestSide = 4096;

    private readonly Dictionary<int, SKImage> _rasters = [];
    private readonly Lock _parsing = new();
    private readonly Lock _rastering = new();
    private SKImage? _exact;
    private SKPicture? _picture;
    private bool _released;

    public string Name => name;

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
    /// Has the parser's code compiled on the thread pool, where there is a compiler, while the window opens; the first
    /// picture would otherwise wait for it.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        using var least = SKSvg.CreateFromStream(new MemoryStream(Encoding.UTF8.GetBytes(Least)));
        _ = least.Picture;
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
            foreach (var image in _rasters.Values)
            {
                image.Dispose();
            }

            _rasters.Clear();
            _exact?.Dispose();
            _exact = null;
        }
    }

    /// <summary>The picture with at least <paramref name="scale"/> pixels to each of its own units.</summary>
    public SKImage Rasterize(float scale)
    {
        lock (_rastering)
        {
            var step = StepOf(scale);
            if (!_rasters.TryGetValue(step, out var image))
            {
                _rasters[step] = image = Render(PixelsOf(step));
            }

            return image;
        }
    }

    /// <summary>The picture stretched to just this size. It is good until another size is asked for.</summary>
    internal SKImage RasterizeExactly(SKSizeI pixels)
    {
        lock (_rastering)
        {
            if (_exact is null || _exact.Width != pixels.Width || _exact.Height != pixels.Height)
            {
                _exact?.Dispose();
                _exact = Render(pixels);
            }

            return _exact;
        }
    }

    /// <summary>
    /// Makes, on any thread, the raster that <see cref="Rasterize"/> or, given <paramref name="exactly"/>,
    /// <see cref="RasterizeExactly"/> will be asked for, unless there is one. Nothing that is in use is replaced.
    /// </summary>
    internal void RasterizeAhead(float scale, SKSizeI? exactly)
    {
        try
        {
            lock (_rastering)
            {
                if (Released)
                {
                    return;
                }

                if (exactly is { Width: > 0, Height: > 0 } pixels)
                {
                    _exact ??= Render(pixels);
                }
                else if (exactly is null && StepOf(scale) is var step && !_rasters.ContainsKey(step))
                {
                    _rasters[step] = Render(PixelsOf(step));
                }
            }
        }
        catch (Exception e) when (e is InvalidDataException or System.Xml.XmlException)
        {
            // The frame that draws it says so.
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

    private SKImage Render(SKSizeI pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Scale(pixels.Width / NativeSize.X, pixels.Height / NativeSize.Y);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }
}
