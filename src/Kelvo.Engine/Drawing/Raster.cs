using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelvo.Engine;

/// <summary>A raster of a picture, and the part of it that is not wholly transparent.</summary>
/// <param name="Inked">
/// With a pixel to spare on each side, within the raster, so that what smooth drawing blends in at its edges is inside;
/// empty when the picture shows nothing.
/// </param>
internal readonly record struct Raster(SKImage Image, SKRectI Inked)
{
    public static Raster Of(SKImage image)
    {
        var whole = new SKRectI(0, 0, image.Width, image.Height);
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != sizeof(uint))
        {
            return new Raster(image, whole);
        }

        // Premultiplied, so a pixel with no cover is zero in all its parts.
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var rowPixels = pixmap.RowBytes / sizeof(uint);
        var (top, bottom, left, right) = (-1, -1, image.Width, -1);
        for (var y = 0; y < image.Height; y++)
        {
            var row = pixels.Slice(y * rowPixels, image.Width);
            if (row.IndexOfAnyExcept(0u) is var first and >= 0)
            {
                (top, bottom) = (top < 0 ? y : top, y);
                (left, right) = (Math.Min(left, first), Math.Max(right, LastInked(row, first)));
            }
        }

        if (top < 0)
        {
            return new Raster(image, SKRectI.Empty);
        }

        var inked = new SKRectI(left - 1, top - 1, right + 2, bottom + 2);
        return new Raster(image, SKRectI.Intersect(inked, whole));
    }

    /// <summary>The last pixel with any cover in a row whose first is at <paramref name="first"/>.</summary>
    /// <remarks>
    /// Found by the search from the start over strips from the end, and then pixel by pixel within one strip. Run with
    /// the JIT, the search from the end takes up its widest form only once the runtime has optimised it, which it does
    /// in play, and that form was then compiled in a frame of the game that happened to be open: 4-7 ms of an opening.
    /// </remarks>
    private static int LastInked(ReadOnlySpan<uint> row, int first)
    {
        const int Strip = 32;
        var end = row.Length;
        while (end - first > Strip && row[(end - Strip)..end].IndexOfAnyExcept(0u) < 0)
        {
            end -= Strip;
        }

        var last = end - 1;
        while (row[last] == 0)
        {
            last--;
        }

        return last;
    }
}
