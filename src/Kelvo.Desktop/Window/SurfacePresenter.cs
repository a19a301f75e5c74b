using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>Draws on the processor, only where the picture changed, and copies it to the window's plain surface.</summary>
internal sealed unsafe class SurfacePresenter(SDL_Window* window) : IPresenter
{
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;

    public string Name => "the plain surface";

    public void Present(Renderer renderer, bool whole)
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface is null)
        {
            return;
        }

        var (width, height) = (surface->w, surface->h);
        if (_bitmap is null || _canvas is null || _bitmap.Width != width || _bitmap.Height != height)
        {
            Dispose();
            _bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_bitmap);
            whole = true;
        }

        renderer.Paint(_canvas, width, height, onlyChanges: !whole);
        SDL_ConvertPixels(
            width, height, SDL_PIXELFORMAT_BGRX32, _bitmap.GetPixels(), _bitmap.RowBytes,
            surface->format, surface->pixels, surface->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _bitmap?.Dispose();
    }
}
