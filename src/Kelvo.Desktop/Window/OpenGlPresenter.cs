using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>Draws on the graphics card, straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class OpenGlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;

    // Skia keeps up to 256 MB of textures by default, every picture ever drawn among them, and emulated OpenGL keeps
    // them in the process's own memory. A screen's pictures take a few megabytes; the rest is uploaded again when needed.
    private const long TextureCacheBytes = 24 * 1024 * 1024;

    private static readonly string[] Emulators =
        ["llvmpipe", "softpipe", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _glContext;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private long _lastPainted;

    private OpenGlPresenter(SDL_Window* window, SDL_GLContextState* glContext, GRContext context)
    {
        _window = window;
        _glContext = glContext;
        _context = context;
    }

    public string Name => "OpenGL";

    /// <summary>Must run before the window is made.</summary>
    public static void RequestFrameBuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>
    /// Null when the driver has no OpenGL that Skia can use. Emulated OpenGL, where it can show a part of the window,
    /// gets an <see cref="EmulatedGlPresenter"/>, which paints on the processor, and hands the window to its plain
    /// surface if its texture can no longer take the window's size.
    /// </summary>
    /// <param name="evenEmulated">Emulated OpenGL takes twice the plain surface's memory.</param>
    public static IPresenter? TryCreate(SDL_Window* window, bool evenEmulated)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
        {
            return null;
        }

        var emulated = IsEmulated();
        if (emulated && evenEmulated && EmulatedGlPresenter.TryCreate(window, glContext) is { } painted)
        {
            return FallbackPresenter.ToSurface(painted, window);
        }

        using var functions = evenEmulated || !emulated ? GRGlInterface.Create(FindFunction) : null;
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(glContext);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        context.SetResourceCacheLimit(TextureCacheBytes);
        return new OpenGlPresenter(window, glContext, context);
    }

    public bool Present(Renderer renderer, bool whole)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (_target is null || _target.Width != width || _target.Height != height)
        {
            DisposeSurface();
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        if (_surface is null)
        {
            return true;
        }

        // A swap leaves the back buffer undefined, so every frame is drawn whole.
        _lastPainted = Stopwatch.GetTimestamp();
        renderer.Paint(_surface.Canvas, width, height, onlyChanges: false);
        _context.Flush();
        SDL_GL_SwapWindow(_window);
        return true;
    }

    /// <summary>
    /// Every frame is drawn whole, so what the last one drew was used after it began, and what was not is what no
    /// picture on the screen needs: textures of closed screens, and the scratch textures of effects that have ended.
    /// Emulated OpenGL keeps them in the process's own memory.
    /// </summary>
    public void LetGoOfHidden()
    {
        if (_lastPainted != 0)
        {
            // A millisecond to spare, since the driver's clock is read a little later.
            var sincePainted = Stopwatch.GetElapsedTime(_lastPainted).TotalMilliseconds;
            _context.PurgeUnusedResources((long)Math.Ceiling(sincePainted) + 1);
        }
    }

    public void Dispose()
    {
        DisposeSurface();
        _context.Dispose();
        SDL_GL_DestroyContext(_glContext);
    }

    // GLX answers every name with a stub, and Skia would call the EGL ones.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        var name = getString is null ? null : Marshal.PtrToStringUTF8(getString(RendererName));
        return name is null || Emulators.Any(emulator => name.Contains(emulator, StringComparison.Ordinal));
    }

    private void DisposeSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
