using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>
/// Shows the picture through OpenGL that is emulated on the processor, where drawing through OpenGL would cost several
/// times what drawing on the processor does: the emulator runs a graphics card's programs for every pixel, and wakes
/// a dozen threads to do so, which a busy machine keeps waiting. So the picture is painted on the processor, only
/// where it changed, as on the plain surface; the pixels painted are copied into a texture and from there into the
/// back buffer, which is never swapped and so keeps the rest, and only they are shown in the window, in a few copies.
/// </summary>
/// <remarks>
/// Every step is a plain copy of memory in the emulator: the texture has the picture's own layout, and the back buffer
/// of a window runs from the top as the picture does, so the blit turns nothing. The copies are made on a thread of
/// their own while the next frame is awaited, and the next frame paints once they have read the picture.
/// </remarks>
internal sealed unsafe class EmulatedGlPresenter : IPresenter
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int Bgra = 0x80E1;
    private const int Bytes8888Reversed = 0x8367;
    private const int UnpackRowLength = 0x0CF2;
    private const int UnpackSkipRows = 0x0CF3;
    private const int UnpackSkipPixels = 0x0CF4;
    private const int UnpackAlignment = 0x0CF5;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorAttachment0 = 0x8CE0;
    private const int FramebufferComplete = 0x8CD5;
    private const int ColorBufferBit = 0x4000;

    // A copy to the window waits for the window system about as long as it takes to copy this many pixels more.
    private const long PixelsWorthAWait = 128 * 128;
    private const int MostCopies = 4;

    // The library that compiles the emulator's programs.
    private const string EmulatorsCompiler = "libLLVM";

    private readonly List<SKRectI> _painted = [];
    private readonly List<SKRectI> _shown = [];
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _glContext;
    private readonly PartCopy _partCopy;
    private readonly Gl _gl;
    private readonly GlThread _glThread;
    private readonly Action _show;
    private uint _texture;
    private uint _framebuffer;
    private SKBitmap? _picture;
    private SKCanvas? _canvas;
    private int _height;

    /// <summary>Takes the context, current on this thread, to a thread of its own, through which it calls OpenGL.</summary>
    internal EmulatedGlPresenter(SDL_Window* window, SDL_GLContextState* glContext, PartCopy partCopy, Gl gl)
    {
        _window = window;
        _glContext = glContext;
        _partCopy = partCopy;
        _gl = gl;
        _show = Show;
        _glThread = new GlThread(window, glContext);
        _glThread.Run(MakeNames);
    }

    public string Name => "OpenGL, painted on the processor";

    /// <summary>
    /// Null unless the context, current on this thread, can show a part of its back buffer and copy a texture of the
    /// window's size into it.
    /// </summary>
    /// <remarks>On success the presenter owns the context; else it is current on this thread as before.</remarks>
    public static EmulatedGlPresenter? TryCreate(SDL_Window* window, SDL_GLContextState* glContext)
    {
        if (PartCopy.TryCreate(window) is not { } partCopy || Gl.TryLoad() is not { } gl)
        {
            return null;
        }

        var presenter = new EmulatedGlPresenter(window, glContext, partCopy, gl);
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (presenter._glThread.HoldsContext && presenter.Resize(width, height))
        {
            return presenter;
        }

        presenter.Release();
        return null;
    }

    /// <returns>False once its texture cannot take the window's new size.</returns>
    public bool Present(Renderer renderer, bool whole)
    {
        // The last frame's copies have read the picture.
        _glThread.Wait();
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (width <= 0 || height <= 0)
        {
            return true;
        }

        if (_picture is null || _canvas is null || _picture.Width != width || _picture.Height != height)
        {
            if (!Resize(width, height))
            {
                return false;
            }

            whole = true;
        }

        var painted = renderer.Paint(_canvas!, width, height, onlyChanges: !whole, _picture);
        if (painted.IsEmpty)
        {
            return true;
        }

        _painted.Clear();
        _painted.AddRange(painted);
        _height = height;
        _glThread.Post(_show);
        return true;
    }

    // On the thread of the context.
    private void Show()
    {
        var height = _height;
        _gl.BindTexture(Texture2D, _texture);
        _gl.PixelStorei(UnpackRowLength, _picture!.RowBytes / _picture.BytesPerPixel);
        _gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        _gl.BindFramebuffer(DrawFramebuffer, 0);
        _shown.Clear();
        foreach (var part in _painted)
        {
            _gl.PixelStorei(UnpackSkipPixels, part.Left);
            _gl.PixelStorei(UnpackSkipRows, part.Top);
            _gl.TexSubImage2D(
                Texture2D, 0, part.Left, part.Top, part.Width, part.Height, Bgra, Bytes8888Reversed,
                (void*)_picture.GetPixels());

            // Rows count from the bottom of the window and from the top of the texture.
            _gl.BlitFramebuffer(
                part.Left, part.Top, part.Right, part.Bottom,
                part.Left, height - part.Top, part.Right, height - part.Bottom, ColorBufferBit, Nearest);
            _shown.Add(part);
        }

        JoinWhereCheaper(_shown);
        foreach (var part in _shown)
        {
            _partCopy.Show(part, height);
        }
    }

    /// <summary>
    /// Joins the parts to show where a copy of the pixels between them costs less than another wait for the window
    /// system, which each copy makes: a score at the top and a figure at the bottom go in two copies, not in one of
    /// most of the window.
    /// </summary>
    private static void JoinWhereCheaper(List<SKRectI> parts)
    {
        while (parts.Count > 1)
        {
            var (waste, first, second) = (long.MaxValue, 0, 1);
            for (var i = 0; i < parts.Count; i++)
            {
                for (var j = i + 1; j < parts.Count; j++)
                {
                    var joined = Area(SKRectI.Union(parts[i], parts[j])) - Area(parts[i]) - Area(parts[j]);
                    (waste, first, second) = joined < waste ? (joined, i, j) : (waste, first, second);
                }
            }

            if (waste > PixelsWorthAWait && parts.Count <= MostCopies)
            {
                return;
            }

            parts[first] = SKRectI.Union(parts[first], parts[second]);
            parts.RemoveAt(second);
        }

        static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
    }

    /// <summary>
    /// It paints on the processor as the plain surface does, and keeps nothing of the pictures itself. The emulator
    /// compiled its few programs, the texture's copies, as the window opened, with a compiler whose code, tens of megabytes
    /// of it resident once run, is not needed again; it is let go of, and mapped again from its file if it is ever run again.
    /// </summary>
    public void LetGoOfHidden() => _ = Task.Run(static () => { _ = FreedMemory.LetGoOfCode(EmulatorsCompiler); });

    public void Dispose()
    {
        Release();
        SDL_GL_DestroyContext(_glContext);
    }

    // Gives the context back to this thread.
    private void Release()
    {
        try
        {
            _glThread.Run(DeleteNames);
        }
        finally
        {
            _glThread.Dispose();
            _canvas?.Dispose();
            _picture?.Dispose();
        }
    }

    private void MakeNames()
    {
        uint name;
        _gl.GenTextures(1, &name);
        _texture = name;
        _gl.GenFramebuffers(1, &name);
        _framebuffer = name;
    }

    private void DeleteNames()
    {
        var (texture, framebuffer) = (_texture, _framebuffer);
        _gl.DeleteFramebuffers(1, &framebuffer);
        _gl.DeleteTextures(1, &texture);
    }

    private bool Resize(int width, int height)
    {
        _canvas?.Dispose();
        _picture?.Dispose();
        (_canvas, _picture) = (null, null);
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        // The processor's own order of bytes, which is also the one that the emulator keeps a window's pixels in.
        var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var complete = false;
        _glThread.Run(() => complete = SizeTexture(width, height));
        if (!complete)
        {
            picture.Dispose();
            return false;
        }

        (_picture, _canvas) = (picture, new SKCanvas(picture));
        return true;
    }

    // On the thread of the context.
    private bool SizeTexture(int width, int height)
    {
        _gl.BindTexture(Texture2D, _texture);
        _gl.TexParameteri(Texture2D, MinFilter, Nearest);
        _gl.TexParameteri(Texture2D, MagFilter, Nearest);
        _gl.PixelStorei(UnpackAlignment, 4);
        _gl.TexImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, Bytes8888Reversed, null);
        _gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        _gl.FramebufferTexture2D(ReadFramebuffer, ColorAttachment0, Texture2D, _texture, 0);
        return _gl.CheckFramebufferStatus(ReadFramebuffer) == FramebufferComplete;
    }

    /// <summary>The few OpenGL calls that the presenter makes.</summary>
    internal sealed class Gl
    {
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<int, uint, void> BindTexture;
        public delegate* unmanaged<int, int, int, void> TexParameteri;
        public delegate* unmanaged<int, int, void> PixelStorei;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<int, uint, void> BindFramebuffer;
        public delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D;
        public delegate* unmanaged<int, int> CheckFramebufferStatus;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;

        public static Gl? TryLoad()
        {
            var gl = new Gl
            {
                GenTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenTextures"),
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteTextures"),
                BindTexture = (delegate* unmanaged<int, uint, void>)SDL_GL_GetProcAddress("glBindTexture"),
                TexParameteri = (delegate* unmanaged<int, int, int, void>)SDL_GL_GetProcAddress("glTexParameteri"),
                PixelStorei = (delegate* unmanaged<int, int, void>)SDL_GL_GetProcAddress("glPixelStorei"),
                TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)
                    SDL_GL_GetProcAddress("glTexImage2D"),
                TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)
                    SDL_GL_GetProcAddress("glTexSubImage2D"),
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenFramebuffers"),
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteFramebuffers"),
                BindFramebuffer = (delegate* unmanaged<int, uint, void>)SDL_GL_GetProcAddress("glBindFramebuffer"),
                FramebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)
                    SDL_GL_GetProcAddress("glFramebufferTexture2D"),
                CheckFramebufferStatus = (delegate* unmanaged<int, int>)SDL_GL_GetProcAddress("glCheckFramebufferStatus"),
                BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)
                    SDL_GL_GetProcAddress("glBlitFramebuffer"),
            };
            return gl.GenTextures is null || gl.DeleteTextures is null || gl.BindTexture is null || gl.TexParameteri is null
                || gl.PixelStorei is null || gl.TexImage2D is null || gl.TexSubImage2D is null || gl.GenFramebuffers is null
                || gl.DeleteFramebuffers is null || gl.BindFramebuffer is null || gl.FramebufferTexture2D is null
                || gl.CheckFramebufferStatus is null || gl.BlitFramebuffer is null
                ? null
                : gl;
        }
    }
}
