using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>
/// Draws on the processor, only where the picture changed, straight into the window's plain surface when its pixels are
/// laid out as Skia's, else into a picture of its own that is converted to the surface's layout.
/// </summary>
internal sealed unsafe class SurfacePresenter(SDL_Window* window) : IPresenter
{
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;
    private nint _pixels;

    public string Name => "the plain surface";

    public bool Present(Renderer renderer, bool whole)
    {
        // The window has none while it is being made again, as on a resize; the next frame paints it whole.
        var surface = SDL_GetWindowSurface(window);
        if (surface is null)
        {
            return true;
        }

        var (width, height) = (surface->w, surface->h);

        // In memory, the surface's four bytes to a pixel run blue, green, red and one that the window ignores.
        var direct = surface->format == SDL_PIXELFORMAT_BGRX32 && !SDL_MUSTLOCK(surface);
        var pixels = direct ? (nint)surface->pixels : 0;
        if (_bitmap is null || _canvas is null || _bitmap.Width != width || _bitmap.Height != height || _pixels != pixels)
        {
            Dispose();
            var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _bitmap = new SKBitmap();
            if (!direct || !_bitmap.InstallPixels(info, pixels, surface->pitch))
            {
                _bitmap.Dispose();
                (_bitmap, pixels) = (new SKBitmap(info), 0);
            }

            (_canvas, _pixels, whole) = (new SKCanvas(_bitmap), pixels, true);
        }

        var painted = renderer.Paint(_canvas, width, height, onlyChanges: !whole, _bitmap);
        if (_pixels == 0)
        {
            SDL_ConvertPixels(
                width, height, SDL_PIXELFORMAT_BGRX32, _bitmap.GetPixels(), _bitmap.RowBytes,
                surface->format, surface->pixels, surface->pitch);
        }

        // Only what was painted is sent to the window, which keeps the rest.
        var shown = stackalloc SDL_Rect[painted.Length];
        for (var i = 0; i < painted.Length; i++)
        {
            shown[i] = new SDL_Rect { x = painted[i].Left, y = painted[i].Top, w = painted[i].Width, h = painted[i].Height };
        }

        if (painted.Length > 0)
        {
            SDL_UpdateWindowSurfaceRects(window, shown, painted.Length);
        }

        return true;
    }

    // What it draws from is the painter's own, and nothing of it is kept here.
    public void LetGoOfHidden()
    {
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _bitmap?.Dispose();
    }
}
