/*
 * Checks that FallbackPresenter moves a window to its second way of drawing within the very frame
 * in which the first gives up. One test uses two recording Presenter stubs and compares the frames
 * each was given. The other runs the real EmulatedGlPresenter in an offscreen SDL window, on a
 * table of static functions in place of OpenGL. Of these, SizeTexture and Status work together to
 * refuse a texture that is too wide, and the painted surface is then read back.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kelvo.Desktop;
using SDL;
using static SDL.SDL3;

namespace Kelvo.Tests.Desktop;

/// <summary>
/// SDL's state belongs to the whole process; xUnit doesn't run tests of one collection at the same
/// time.
/// </summary>
[Collection(SdlRuns.Collection)]
public sealed unsafe class FallbackPresenterTests
{
    [Fact]
    public void A_way_of_drawing_that_gives_up_after_a_resize_hands_the_window_to_the_fallback_in_the_same_frame()
    {
        using var sandbox = new Sandbox();
        var shared = new Presenter("the shared picture") { GivesUpAt = 3 };
        var surface = new Presenter("the plain surface");
        using var window = new FallbackPresenter(shared, () => surface);

        // The shared presenter takes frames 1 to 3 and fails the third. That frame is drawn again
        // by the fallback, this time whole although false was asked for, as its surface holds no
        // earlier picture. Frames 4 and 5 then go to the fallback alone, as partial ones.
        bool[] whole = [true, false, false, false, false];
        foreach (var frame in whole)
        {
            Assert.True(window.Present(sandbox.Runtime.Renderer, frame));
        }

        Assert.Equal([true, false, false], shared.Frames);
        Assert.True(shared.Disposed);
        Assert.Equal([true, false, false], surface.Frames);
        Assert.Equal("the plain surface", window.Name);
        Assert.Contains(sandbox.Log, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("the plain surface"));
    }

    /// <remarks>
    /// Through an OpenGL of the test's own, whose textures are no wider than <see cref="WidestTexture"/>, in a window of
    /// SDL's that no display shows.
    /// </remarks>
    [Fact]
    public void Emulated_OpenGL_whose_texture_cannot_take_the_window_s_new_size_hands_the_window_to_the_plain_surface_in_the_same_frame()
    {
        using var sandbox = new Sandbox();
        var renderer = sandbox.Runtime.Renderer;
        // The colour looked for in the surface at the end. It has to be recorded before a
        // presenter can draw it.
        sandbox.Runtime.Graph.Background = Color.Hex(0x3FC380);
        renderer.Record();
        // SDL chooses its video driver when the subsystem starts, so the hint must come first.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO));
        var window = SDL_CreateWindow("Emulated", 540, 960, 0);
        try
        {
            var emulated = new EmulatedGlPresenter(window, null, new PartCopy(0, 0, &CopySubBuffer), Emulator());
            using (var presenter = FallbackPresenter.ToSurface(emulated, window))
            {
                Assert.True(presenter.Present(renderer, whole: true));
                Assert.Equal("OpenGL, painted on the processor", presenter.Name);

                // 1060 is 60 more than the texture limit. The resize may be carried out later, so
                // SyncWindow waits for it before the next frame.
                Assert.True(SDL_SetWindowSize(window, WidestTexture + 60, 960) && SDL_SyncWindow(window));
                // Asks for a partial frame, yet the surface is new and must be painted to its far
                // edge.
                Assert.True(presenter.Present(renderer, whole: false));

                Assert.Equal("the plain surface", presenter.Name);
                Assert.Contains(sandbox.Log, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("the plain surface"));
            }

            // The background, in the surface's blue, green and red bytes, at its right edge.
            var surface = SDL_GetWindowSurface(window);
            // The middle row, last column. Rows are pitch bytes apart, which may be more than the
            // width times 4. Column 1059 lies beyond both the old width of 540 and the texture
            // limit, so only a full repaint at the new size reaches it.
            var pixel = (byte*)surface->pixels + (surface->h / 2 * surface->pitch) + ((surface->w - 1) * 4);
            Assert.Equal((WidestTexture + 60, 0x80, 0xC3, 0x3F), (surface->w, pixel[0], pixel[1], pixel[2]));
        }
        finally
        {
            // The window goes before the subsystem it belongs to, and the hint is reset so that
            // later SDL tests in this process choose their driver afresh.
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        }
    }

    /// <summary>
    /// Lies between the window's two widths: 540 fits, 1060 does not.
    /// </summary>
    private const int WidestTexture = 1000;
    private const int FramebufferComplete = 0x8CD5;
    private const int FramebufferUnsupported = 0x8CDD;

    // Set on the thread of the presenter's context.
    private static int s_textureWidth;

    /// <summary>
    /// Each entry is a raw function pointer, so a stub must match its signature exactly. Functions
    /// of the same shape share one, as generating and deleting names do.
    /// </summary>
    private static EmulatedGlPresenter.Gl Emulator() => new()
    {
        GenTextures = &Names,
        DeleteTextures = &Names,
        BindTexture = &Bind,
        TexParameteri = &Set,
        PixelStorei = &Store,
        TexImage2D = &SizeTexture,
        TexSubImage2D = &Pixels,
        GenFramebuffers = &Names,
        DeleteFramebuffers = &Names,
        BindFramebuffer = &Bind,
        FramebufferTexture2D = &Attach,
        CheckFramebufferStatus = &Status,
        BlitFramebuffer = &Blit,
    };

    /// <summary>
    /// Unmanaged callers only: reached through the pointers above and not callable from C#. It
    /// writes no names, so the caller's stay as they were.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void Names(int count, uint* names)
    {
    }

    [UnmanagedCallersOnly]
    private static void Bind(int target, uint name)
    {
    }

    [UnmanagedCallersOnly]
    private static void Set(int target, int name, int value)
    {
    }

    [UnmanagedCallersOnly]
    private static void Store(int name, int value)
    {
    }

    /// <summary>
    /// Keeps the width for Status, which is asked about the framebuffer later and isn't told the
    /// size.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void SizeTexture(int target, int level, int format, int width, int height, int border, int layout, int type, void* pixels) =>
        s_textureWidth = width;

    [UnmanagedCallersOnly]
    private static void Pixels(int target, int level, int x, int y, int width, int height, int layout, int type, void* pixels)
    {
    }

    [UnmanagedCallersOnly]
    private static void Attach(int target, int attachment, int textureTarget, uint texture, int level)
    {
    }

    /// <summary>
    /// This is what makes the emulated presenter give up: at a width of 540 the framebuffer is
    /// complete, at 1060 it is unsupported.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Status(int target) => s_textureWidth <= WidestTexture ? FramebufferComplete : FramebufferUnsupported;

    [UnmanagedCallersOnly]
    private static void Blit(int x0, int y0, int x1, int y1, int x2, int y2, int x3, int y3, int mask, int filter)
    {
    }

    [UnmanagedCallersOnly]
    private static void CopySubBuffer(nint display, ulong drawable, int x, int y, int width, int height)
    {
    }

    private sealed class Presenter(string name) : IPresenter
    {
        /// <summary>
        /// Counted from 1; by default the stub doesn't give up.
        /// </summary>
        public int GivesUpAt { get; init; } = int.MaxValue;

        public List<bool> Frames { get; } = [];

        public bool Disposed { get; private set; }

        public string Name => name;

        public bool Present(Renderer renderer, bool whole)
        {
            // Added before the count is compared, so with 3 the third call returns false and still
            // appears in Frames.
            Frames.Add(whole);
            return Frames.Count < GivesUpAt;
        }

        public void LetGoOfHidden()
        {
        }

        public void Dispose() => Disposed = true;
    }
}
