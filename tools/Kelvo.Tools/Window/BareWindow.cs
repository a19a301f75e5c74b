/*
 * Opens one window and runs a frame loop at about 60 a second, painting a board through a Painter
 * that either copies a bitmap to the window's surface or draws with OpenGL. Run owns the window,
 * the clock and the quit flag, which the SIGTERM handler and the window's quit event both set.
 * Once the moving time is over the loop goes on polling and timing frames but paints nothing, so
 * the cost of an idle window can be told from that of a busy one.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvo.Tools;

/// <summary>
/// The least a game of ours could be: a window of SDL and Skia with a 10x10 board in it and no engine. A pointer drags
/// a mark over the board for a while, then the board is left alone. The bench measures the game beside it.
/// </summary>
internal static unsafe class BareWindow
{
    public const string CommandName = "bare-window";
    public const string MovingLabel = "Moving";

    /// <summary>How long the mark is dragged over the board before the board is left alone.</summary>
    public static readonly TimeSpan Moving = TimeSpan.FromSeconds(6);

    private const int Width = 540;
    private const int Height = 960;
    private const int Cells = 10;
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / 60);

    public static Command Create()
    {
        var openGl = new Option<bool>("--opengl") { Description = "Draws through OpenGL, not on the plain surface." };
        var command = new Command(CommandName, "The bare window that bench measures the game beside.") { openGl };
        command.Hidden = true;
        command.SetAction(parsed => Run(parsed.GetValue(openGl)));
        return command;
    }

    private static void Run(bool openGl)
    {
        using var frameTimes = FrameTimes.FromEnvironment();
        var quit = false;
        // Cancelling the default action keeps the process alive, so that the loop sees the flag
        // and Run ends by its normal way out.
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            quit = true;
        });
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // Keeps SDL from catching SIGTERM itself, which is left to the registration above.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new AppFaultException($"No display: {SDL_GetError()}");
        }

        // SDL reads this when it creates the window, so it has to come first. OpenGlPainter tells
        // Skia the same number of bits.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        var window = SDL_CreateWindow("Bare window", Width, Height, openGl ? SDL_WindowFlags.SDL_WINDOW_OPENGL : 0);
        using var painter = openGl ? (Painter)new OpenGlPainter(window) : new SurfacePainter(window);
        var clock = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        for (var frame = 0; !quit; frame++)
        {
            var wait = due - clock.Elapsed;
            if (wait > TimeSpan.Zero)
            {
                SDL_DelayNS((ulong)wait.TotalNanoseconds);
            }

            // A frame in time counts on from its due moment, so that errors in sleeping do not add
            // up. A late one counts from now, so that no burst of frames follows to catch up. Due
            // at 100 ms and reached at 90, the next is due at 116.7; reached at 130, at 146.7.
            due = (wait > TimeSpan.Zero ? due : clock.Elapsed) + FrameLength;
            frameTimes?.Begin();
            SDL_Event happened;
            while (SDL_PollEvent(&happened))
            {
                // Or-ed in, so that a later event does not clear a quit already asked for.
                quit |= happened.Type == SDL_EventType.SDL_EVENT_QUIT;
            }

            var isMoving = clock.Elapsed < Moving;
            // The first frame is painted even if the moving time has already run out, so the
            // window is never left without a board.
            if (frame == 0 || isMoving)
            {
                painter.Paint(canvas => DrawBoard(canvas, frame));
            }

            frameTimes?.End(isMoving ? MovingLabel : "Still");
            if (frame == 0)
            {
                using var process = Process.GetCurrentProcess();
                // Counted from the start of the process, so it includes loading the runtime and
                // opening the window.
                Console.WriteLine($"First frame after {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms");
            }
        }

        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void DrawBoard(SKCanvas canvas, int frame)
    {
        const float side = 48;
        const float gap = 4;
        // Ten cells of 48 + 4 take 520 pixels, which gives a left of 10 and a top of 220.
        var left = (Width - (Cells * (side + gap))) / 2;
        var top = (Height - (Cells * (side + gap))) / 2;
        using var cell = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFE8DCC8) };
        using var mark = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFE07A3F) };
        canvas.Clear(new SKColor(0xFFF7F1E6));
        // The mark moves one cell a frame and starts over after 100. Frame 137 marks cell 37, in
        // column 7 of row 3, at x 374 and y 376.
        var marked = frame % (Cells * Cells);
        for (var i = 0; i < Cells * Cells; i++)
        {
            var rect = SKRect.Create(left + (i % Cells * (side + gap)), top + (i / Cells * (side + gap)), side, side);
            canvas.DrawRoundRect(rect, 8, 8, i == marked ? mark : cell);
        }
    }

    private abstract class Painter : IDisposable
    {
        /// <summary>
        /// Draws a whole frame and also shows it in the window.
        /// </summary>
        public abstract void Paint(Action<SKCanvas> draw);

        public abstract void Dispose();
    }

    private sealed class SurfacePainter(SDL_Window* window) : Painter
    {
        private readonly SKBitmap _bitmap = new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);

        public override void Paint(Action<SKCanvas> draw)
        {
            // Asked for at each paint, as SDL may replace the surface when the window changes. It
            // belongs to the window and is not freed here.
            var surface = SDL_GetWindowSurface(window);
            using (var canvas = new SKCanvas(_bitmap))
            {
                draw(canvas);
            }

            // The bitmap's bytes run blue, green, red, alpha; the X format reads them in that
            // order and ignores the alpha. SDL converts them to whatever format and row length the
            // surface has.
            SDL_ConvertPixels(
                Width, Height, SDL_PIXELFORMAT_BGRX32, _bitmap.GetPixels(), _bitmap.RowBytes,
                surface->format, surface->pixels, surface->pitch);
            SDL_UpdateWindowSurface(window);
        }

        public override void Dispose() => _bitmap.Dispose();
    }

    private sealed class OpenGlPainter : Painter
    {
        private readonly SDL_Window* _window;
        private readonly SDL_GLContextState* _glContext;
        private readonly GRContext _context;
        private readonly GRBackendRenderTarget _target;
        private readonly SKSurface _surface;

        public OpenGlPainter(SDL_Window* window)
        {
            _window = window;
            // Also makes the context current, which Skia needs when it looks up its functions
            // below.
            _glContext = SDL_GL_CreateContext(window);
            using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            _context = GRContext.CreateGl(functions) ?? throw new AppFaultException("Skia cannot draw with this OpenGL.");
            SDL_GL_SetSwapInterval(1);
            // Framebuffer 0 is the window's own. OpenGL counts its rows from the bottom, hence the
            // BottomLeft origin, without which the picture would be upside down.
            _target = new GRBackendRenderTarget(Width, Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        public override void Paint(Action<SKCanvas> draw)
        {
            draw(_surface.Canvas);
            // Skia may hold drawing commands back, so they are sent before the buffers are
            // swapped.
            _context.Flush();
            SDL_GL_SwapWindow(_window);
        }

        public override void Dispose()
        {
            // Skia's objects go before the OpenGL context that they live in.
            _surface.Dispose();
            _target.Dispose();
            _context.Dispose();
            SDL_GL_DestroyContext(_glContext);
        }
    }
}
