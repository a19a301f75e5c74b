/*
 * Opens the game's SDL window hidden and settles how frames reach it: through OpenGL where the
 * mode and driver allow, else through a picture shared with the window system, else through SDL's
 * plain surface. The constructor starts SDL's video, makes the window and picks the presenter, in
 * that order, and may make a second window if OpenGL does not work out. Painting is then handed to
 * that presenter, while size, cursor, icon and visibility act on the handle directly. Disposing
 * also quits SDL, so nothing may use the handle afterwards.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>The native window, and the best way of drawing into it that this machine has.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Kelvo Puzzles";

    private const int IconPixels = 128;
    private const int TallestPoints = 960;
    private const int ShortestPoints = 384;
    private const int FrameAllowancePoints = 56;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly IPresenter _presenter;
    private readonly SDL_Cursor* _hand;
    private bool _showsHand;

    /// <exception cref="StartupException">There is no display, or it refuses a window.</exception>
    public GameWindow(GraphicsMode graphics)
    {
        StartVideo();
        OpenGlPresenter.RequestFrameBuffer();
        // Surface mode leaves the handle null, as a failed creation does, and both skip the OpenGL
        // attempt below.
        Handle = graphics == GraphicsMode.Surface ? null : Create(Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && OpenGlPresenter.TryCreate(Handle, evenEmulated: graphics == GraphicsMode.OpenGl) is { } openGl)
        {
            _presenter = openGl;
        }
        else
        {
            // Reached with no window, or with an OpenGL one that no presenter could use; either
            // way a window without the OpenGL flag takes its place.
            SDL_DestroyWindow(Handle);
            Handle = Create(Flags);
            _presenter = Handle is null
                ? throw new StartupException($"The window cannot be opened: {SDL_GetError()}")
                : SharedPicturePresenter.TryCreate(Handle) is { } shared
                    ? FallbackPresenter.ToSurface(shared, Handle)
                    : new SurfacePresenter(Handle);
        }

        // The least height of 384 gives a least width of 216.
        SDL_SetWindowMinimumSize(Handle, WidthFor(ShortestPoints), ShortestPoints);
        _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    }

    public SDL_Window* Handle { get; }

    public string DrawnWith => _presenter.Name;

    /// <summary>In the units of pointer events, which on a dense display are larger than pixels.</summary>
    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Viewport(width, height);
        }
    }

    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>
    /// The result is dropped because no other way is left to try here: a change of presenter
    /// happens inside FallbackPresenter.
    /// </summary>
    public void Present(Renderer renderer, bool whole) => _ = _presenter.Present(renderer, whole);

    /// <inheritdoc cref="IPresenter.LetGoOfHidden"/>
    public void LetGoOfHidden() => _presenter.LetGoOfHidden();

    public void SetIcon(Sprite icon)
    {
        // The scale comes from the width alone: a sprite 64 wide is rasterized at 2.
        var image = icon.Rasterize(IconPixels / icon.NativeSize.X);
        var surface = SDL_CreateSurface(image.Width, image.Height, SDL_PIXELFORMAT_RGBA32);
        // The same byte order as the surface's RGBA32, with straight alpha, which SDL expects, so
        // Skia converts while it copies.
        var layout = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image.ReadPixels(layout, surface->pixels, surface->pitch);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void ShowHand(bool show)
    {
        // SDL is called only when the state changes, so repeated calls with the same value cost
        // nothing.
        if (show != _showsHand)
        {
            _showsHand = show;
            SDL_SetCursor(show ? _hand : SDL_GetDefaultCursor());
        }
    }

    public void Dispose()
    {
        // The presenter goes before the window it draws into, and SDL itself goes last.
        _presenter.Dispose();
        SDL_DestroyCursor(_hand);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        // The hints come before SDL_Init, since the video driver reads some of them only as it
        // starts.
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            // Trying Wayland where there is none prints errors that are not the player's.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // With no display SDL falls back on a driver whose windows nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("No display was found. Start the game from a desktop session.");
        }
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        // SDL reports a scale of 0 when it fails, which becomes 1 here.
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        var height = (int)(TallestPoints * scale);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
        {
            // Leaves room for the window's frame: at scale 1, a usable height of 768 gives 712,
            // and a width of 400. If the bounds are unknown, the full height stands.
            height = Math.Min(height, Math.Max(ShortestPoints, usable.h - (int)(FrameAllowancePoints * scale)));
        }

        return SDL_CreateWindow(Title, WidthFor(height), height, flags);
    }

    /// <summary>
    /// Multiplies first, since 9 / 16 alone is 0 in integers.
    /// </summary>
    private static int WidthFor(int height) => height * 9 / 16;
}
