using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>
/// Shows a part of an OpenGL window's back buffer in the window and leaves the back buffer as it is, so that the next
/// frame need only paint what changed. It is X11's copy of a sub-buffer, which Mesa's OpenGL offers.
/// </summary>
internal sealed unsafe class PartCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly ulong _drawable;
    private readonly delegate* unmanaged<nint, ulong, int, int, int, int, void> _copy;

    /// <param name="copy">X11's copy of a sub-buffer, called with the display and the drawable.</param>
    internal PartCopy(nint display, ulong drawable, delegate* unmanaged<nint, ulong, int, int, int, int, void> copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = copy;
    }

    /// <summary>Null unless the window is an X11 one whose OpenGL, current on this thread, has the copy.</summary>
    public static PartCopy? TryCreate(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        if (display == 0 || drawable == 0)
        {
            return null;
        }

        // The window system answers every name with an address, so only its list of extensions tells.
        var extensions = (delegate* unmanaged<nint, int, nint>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var names = extensions is null ? null : Marshal.PtrToStringUTF8(extensions(display, screen));
        if (names is null || !names.Split(' ').Contains(Extension))
        {
            return null;
        }

        var copy = (delegate* unmanaged<nint, ulong, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        return copy is null ? null : new PartCopy(display, drawable, copy);
    }

    /// <param name="pixels">From the top left of a back buffer <paramref name="height"/> pixels high.</param>
    public void Show(SKRectI pixels, int height)
    {
        if (!pixels.IsEmpty)
        {
            // The window system counts rows from the bottom.
            _copy(_display, _drawable, pixels.Left, height - pixels.Bottom, pixels.Width, pixels.Height);
        }
    }
}
