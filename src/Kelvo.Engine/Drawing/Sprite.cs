using SkiaSharp;
using Svg.Skia;

namespace Kelvo.Engine;

/// <summary>An SVG picture. It is parsed when first needed and rasterised once for each size it is drawn at.</summary>
public sealed class Sprite(string name, byte[] svg)
{
    // Sizes are rounded up to a third of an octave, so that a picture that grows is not rasterised on every frame.
    private const float StepsPerOctave = 3;
    private const int SmallestSide = 16;
    private const int LargestSide = 4096;

    private readonly Dictionary<int, SKImage> _rasters = [];
    private SKSvg? _document;

    public string Name => name;

    public Vector2 NativeSize => new(Picture.CullRect.Width, Picture.CullRect.Height);

    private SKPicture Picture =>
        (_document ??= SKSvg.CreateFromStream(new MemoryStream(svg))).Picture
        ?? throw new InvalidDataException($"The picture '{name}' is not valid SVG.");

    /// <summary>The picture with at least <paramref name="scale"/> pixels to each of its own units.</summary>
    public SKImage Rasterize(float scale)
    {
        var longest = Math.Max(NativeSize.X, NativeSize.Y);
        var step = (int)MathF.Ceiling(MathF.Log2(Math.Clamp(longest * scale, SmallestSide, LargestSide)) * StepsPerOctave);
        if (!_rasters.TryGetValue(step, out var image))
        {
            var pixels = Vector2.Max(Vector2.Round(NativeSize / longest * MathF.Pow(2, step / StepsPerOctave)), Vector2.One);
            using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
            surface.Canvas.Scale(pixels.X / NativeSize.X, pixels.Y / NativeSize.Y);
            surface.Canvas.DrawPicture(Picture);
            _rasters[step] = image = surface.Snapshot();
        }

        return image;
    }
}
