using SkiaSharp;
using Svg.Skia;

namespace Kelvo.Engine;

/// <summary>An SVG picture. It is parsed when first needed and rasterised once for each size it is drawn at.</summary>
public sealed class Sprite(string name, byte[] svg) : IDisposable
{
    // Sizes are rounded up to a third of an octave, so that a picture that grows is not rasterised on every frame.
    private const float StepsPerOctave = 3;
    private const int SmallestSide = 16;
    private const int LargestSide = 4096;

    private readonly Dictionary<int, SKImage> _rasters = [];
    private SKImage? _exact;
    private SKSvg? _document;

    public string Name => name;

    public Vector2 NativeSize => new(Picture.CullRect.Width, Picture.CullRect.Height);

    private SKPicture Picture =>
        (_document ??= SKSvg.CreateFromStream(new MemoryStream(svg))).Picture
        ?? throw new InvalidDataException($"The picture '{name}' is not valid SVG.");

    /// <summary>Lets go of the parsed picture and its rasters; the sprite makes them again if it is drawn after.</summary>
    public void Dispose()
    {
        foreach (var image in _rasters.Values)
        {
            image.Dispose();
        }

        _rasters.Clear();
        _exact?.Dispose();
        _exact = null;
        _document?.Dispose();
        _document = null;
    }

    /// <summary>The picture with at least <paramref name="scale"/> pixels to each of its own units.</summary>
    public SKImage Rasterize(float scale)
    {
        var longest = Math.Max(NativeSize.X, NativeSize.Y);
        var step = (int)MathF.Ceiling(MathF.Log2(Math.Clamp(longest * scale, SmallestSide, LargestSide)) * StepsPerOctave);
        if (!_rasters.TryGetValue(step, out var image))
        {
            var pixels = Vector2.Max(Vector2.Round(NativeSize / longest * MathF.Pow(2, step / StepsPerOctave)), Vector2.One);
            _rasters[step] = image = Render(new SKSizeI((int)pixels.X, (int)pixels.Y));
        }

        return image;
    }

    /// <summary>The picture stretched to just this size. It is good until another size is asked for.</summary>
    internal SKImage RasterizeExactly(SKSizeI pixels)
    {
        if (_exact is null || _exact.Width != pixels.Width || _exact.Height != pixels.Height)
        {
            _exact?.Dispose();
            _exact = Render(pixels);
        }

        return _exact;
    }

    private SKImage Render(SKSizeI pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Scale(pixels.Width / NativeSize.X, pixels.Height / NativeSize.Y);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }
}
