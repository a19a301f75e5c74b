using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>
/// Draws on the processor, only where the picture changed, into a picture shared with the window system, which copies
/// the parts painted into the window on a thread of its own while the next frame is awaited; the next frame paints
/// once the window system has read them. The plain surface's own copy would hold the frame until the window system
/// answers.
/// </summary>
internal sealed unsafe class SharedPicturePresenter : IPresenter
{
    private readonly SDL_Window* _window;
    private readonly CopiesBehind _copies;
    private SharedPicture? _picture;
    private SKCanvas? _canvas;

    private SharedPicturePresenter(SDL_Window* window, SharedPicture picture)
    {
        _window = window;
        (_picture, _canvas) = (picture, new SKCanvas(picture.Bitmap));
        _copies = new CopiesBehind("Window copies", parts => _picture!.Show(parts));
    }

    public string Name => "the plain surface, shared with the window system";

    /// <summary>Null unless the window can share a picture with the window system (<see cref="SharedPicture"/>).</summary>
    public static SharedPicturePresenter? TryCreate(SDL_Window* window)
    {
        var (width, height) = SizeInPixels(window);
        return SharedPicture.TryCreate(window, width, height) is { } picture ? new SharedPicturePresenter(window, picture) : null;
    }

    /// <returns>False once the window system refuses a picture of the window's new size.</returns>
    public bool Present(Renderer renderer, bool whole)
    {
        // The last frame's copies have been read.
        _copies.Wait();
        var (width, height) = SizeInPixels(_window);
        if (width <= 0 || height <= 0)
        {
            return true;
        }

        if (_picture is null || _canvas is null || _picture.Bitmap.Width != width || _picture.Bitmap.Height != height)
        {
            Release();
            if (SharedPicture.TryCreate(_window, width, height) is not { } picture)
            {
                return false;
            }

            (_picture, _canvas, whole) = (picture, new SKCanvas(picture.Bitmap), true);
        }

        _copies.Post(renderer.Paint(_canvas, width, height, onlyChanges: !whole, _picture.Bitmap));
        return true;
    }

    // What it draws from is the painter's own, and nothing of it is kept here.
    public void LetGoOfHidden()
    {
    }

    public void Dispose()
    {
        _copies.Dispose();
        Release();
    }

    private void Release()
    {
        _canvas?.Dispose();
        _picture?.Dispose();
        (_canvas, _picture) = (null, null);
    }

    private static (int Width, int Height) SizeInPixels(SDL_Window* window)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return (width, height);
    }
}
