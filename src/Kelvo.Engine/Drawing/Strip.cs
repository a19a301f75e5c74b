using SkiaSharp;

namespace Kelvo.Engine;

/// <summary>
/// A strip of a picture, cut where it becomes opaque all the way down: the processor copies the lower part instead
/// of blending it, and a graphics card draws it without blending.
/// </summary>
internal sealed class Strip : IDisposable
{
    private const byte Opaque = 255;

    private Strip(SKImage? upper, SKImage? lower)
    {
        Upper = upper;
        Lower = lower;
    }

    /// <summary>The rows above <see cref="Lower"/>, or null when the strip is opaque from its top.</summary>
    public SKImage? Upper { get; }

    /// <summary>The opaque rows at the bottom, or null when its bottom row is not opaque.</summary>
    public SKImage? Lower { get; }

    /// <summary>The height of <see cref="Upper"/>, where <see cref="Lower"/> begins.</summary>
    public int LowerTop => Upper?.Height ?? 0;

    public static Strip Of(SKImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var address = bitmap.GetPixels();
        if (!image.ReadPixels(info, address, bitmap.RowBytes))
        {
            return new Strip(SKImage.FromPixelCopy(info, address, bitmap.RowBytes), null);
        }

        var top = OpaqueFrom(bitmap.GetPixelSpan(), bitmap.RowBytes, info.Height);
        var upper = top > 0 ? SKImage.FromPixelCopy(info with { Height = top }, address, bitmap.RowBytes) : null;
        var lower = top < info.Height
            ? SKImage.FromPixelCopy(
                info with { Height = info.Height - top, AlphaType = SKAlphaType.Opaque }, address + (top * bitmap.RowBytes), bitmap.RowBytes)
            : null;
        return new Strip(upper, lower);
    }

    public void Dispose()
    {
        Upper?.Dispose();
        Lower?.Dispose();
    }

    // The first row from which every pixel down to the bottom is opaque.
    private static int OpaqueFrom(ReadOnlySpan<byte> pixels, int rowBytes, int height)
    {
        var top = height;
        while (top > 0 && IsOpaqueRow(pixels.Slice((top - 1) * rowBytes, rowBytes)))
        {
            top--;
        }

        return top;
    }

    private static bool IsOpaqueRow(ReadOnlySpan<byte> row)
    {
        for (var i = 3; i < row.Length; i += 4)
        {
            if (row[i] != Opaque)
            {
                return false;
            }
        }

        return true;
    }
}

/// <summary>A picture stretched to <paramref name="Pixels"/>, cut into strips of <paramref name="StripWidth"/> pixels.</summary>
internal readonly record struct Slicing(SKSizeI Pixels, int StripWidth)
{
    public int Count => (Pixels.Width + StripWidth - 1) / Math.Max(StripWidth, 1);
}
