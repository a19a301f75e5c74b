using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>
/// A picture of an X11 window's size in memory shared with the window system, in the processor's order of bytes, from
/// which the window system copies the parts asked for into the window.
/// </summary>
/// <remarks>
/// The window system reads the picture while it copies, and a copy is only known to be done once the window system has
/// answered what was sent after it: the picture must not be painted into before <see cref="Show"/> returns. It speaks
/// to the window system through a connection of its own, never the one that the window's events come through, so that
/// it may be used from any thread, one at a time, whether or not the X library guards its connections.
/// </remarks>
internal sealed unsafe partial class SharedPicture : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Ext = "libXext.so.6";
    private const string Libc = "libc";
    private const int ZPixmap = 2;
    private const int LeastSignificantFirst = 0;
    private const int PrivateKey = 0;
    private const int Create = 0x200;
    private const int OwnerOnly = 0x180;
    private const int Remove = 0;

    [ThreadStatic]
    private static bool _refused;

    private readonly nint _display;
    private readonly nuint _window;
    private readonly nint _context;
    private readonly ShmSegment* _segment;
    private readonly XImage* _image;

    private SharedPicture(nint display, nuint window, nint context, ShmSegment* segment, XImage* image, SKBitmap bitmap)
    {
        _display = display;
        _window = window;
        _context = context;
        _segment = segment;
        _image = image;
        Bitmap = bitmap;
    }

    /// <summary>The picture to paint into, on the pixels shared.</summary>
    public SKBitmap Bitmap { get; }

    /// <summary>
    /// Null unless the window is an X11 one on this machine whose window system can share memory with it and keeps
    /// pixels as the processor's picture does.
    /// </summary>
    public static SharedPicture? TryCreate(SDL_Window* window, int width, int height)
    {
        var properties = SDL_GetWindowProperties(window);
        var windows = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (windows == 0 || drawable == 0 || width <= 0 || height <= 0)
        {
            return null;
        }

        try
        {
            // Memory is shared only with a window system on this machine.
            var name = XDisplayString(windows);
            var local = Marshal.PtrToStringUTF8(name) is { } named
                && (named.StartsWith(':') || named.StartsWith("unix:", StringComparison.Ordinal));
            var display = local ? XOpenDisplay(name) : 0;
            if (display == 0)
            {
                return null;
            }

            if (TryCreate(display, drawable, width, height) is { } picture)
            {
                return picture;
            }

            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Has the window system copy these parts of the picture into the window, and waits until it has.</summary>
    public void Show(IReadOnlyList<SKRectI> parts)
    {
        foreach (var part in parts)
        {
            if (!part.IsEmpty)
            {
                XShmPutImage(
                    _display, _window, _context, _image, part.Left, part.Top, part.Left, part.Top,
                    (uint)part.Width, (uint)part.Height, 0);
            }
        }

        XSync(_display, 0);
    }

    public void Dispose()
    {
        XShmDetach(_display, _segment);
        XFreeGC(_display, _context);
        XCloseDisplay(_display);
        shmdt(_segment->Address);
        Bitmap.Dispose();
        _image->Data = null;
        XFree(_image);
        NativeMemory.Free(_segment);
    }

    private static SharedPicture? TryCreate(nint display, nuint drawable, int width, int height)
    {
        WindowAttributes attributes;
        if (XShmQueryExtension(display) == 0 || XGetWindowAttributes(display, drawable, &attributes) == 0)
        {
            return null;
        }

        var segment = (ShmSegment*)NativeMemory.AllocZeroed((nuint)sizeof(ShmSegment));
        var image = XShmCreateImage(display, attributes.Visual, (uint)attributes.Depth, ZPixmap, null, segment, (uint)width, (uint)height);
        if (image is null)
        {
            NativeMemory.Free(segment);
            return null;
        }

        if (image->BitsPerPixel != 32 || image->ByteOrder != LeastSignificantFirst || image->RedMask != 0xFF0000
            || image->GreenMask != 0xFF00 || image->BlueMask != 0xFF || !TryShare(display, segment, image))
        {
            XFree(image);
            NativeMemory.Free(segment);
            return null;
        }

        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap();
        bitmap.InstallPixels(info, (nint)image->Data, image->BytesPerLine);
        return new SharedPicture(display, drawable, XCreateGC(display, drawable, 0, null), segment, image, bitmap);
    }

    // The window system may still refuse the memory, as one in another container does, which it says only as an error.
    private static bool TryShare(nint display, ShmSegment* segment, XImage* image)
    {
        var id = shmget(PrivateKey, (nuint)(image->BytesPerLine * image->Height), Create | OwnerOnly);
        if (id < 0)
        {
            return false;
        }

        var address = shmat(id, null, 0);
        if (address == (void*)-1)
        {
            shmctl(id, Remove, null);
            return false;
        }

        segment->Id = id;
        segment->Address = address;
        segment->ReadOnly = 1;
        image->Data = (byte*)address;
        _refused = false;
        var before = XSetErrorHandler(&Refused);
        var attached = XShmAttach(display, segment) != 0;
        XSync(display, 0);
        XSetErrorHandler(before);

        // Marked for removal now, the memory goes once both sides let go of it, however the game ends.
        shmctl(id, Remove, null);
        if (!attached || _refused)
        {
            shmdt(address);
            return false;
        }

        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Refused(nint display, nint error)
    {
        _refused = true;
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ShmSegment
    {
        public nuint Segment;
        public int Id;
        public void* Address;
        public int ReadOnly;
    }

    // The leading part of the library's own record, as far as it is read here.
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public byte* Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
        public nuint RedMask;
        public nuint GreenMask;
        public nuint BlueMask;
    }

    // The library's whole record, of which only the depth and the visual are read.
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int BorderWidth;
        public int Depth;
        public void* Visual;
        public nuint Root;
        public int Class;
        public int BitGravity;
        public int WinGravity;
        public int BackingStore;
        public nuint BackingPlanes;
        public nuint BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled;
        public int MapState;
        public nint AllEventMasks;
        public nint YourEventMask;
        public nint DoNotPropagateMask;
        public int OverrideRedirect;
        public void* Screen;
    }

    [LibraryImport(X11)]
    private static partial nint XDisplayString(nint display);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XGetWindowAttributes(nint display, nuint window, WindowAttributes* attributes);

    [LibraryImport(X11)]
    private static partial nint XCreateGC(nint display, nuint drawable, nuint mask, void* values);

    [LibraryImport(X11)]
    private static partial int XFreeGC(nint display, nint context);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(Ext)]
    private static partial int XShmQueryExtension(nint display);

    [LibraryImport(Ext)]
    private static partial XImage* XShmCreateImage(
        nint display, void* visual, uint depth, int format, byte* data, ShmSegment* segment, uint width, uint height);

    [LibraryImport(Ext)]
    private static partial int XShmAttach(nint display, ShmSegment* segment);

    [LibraryImport(Ext)]
    private static partial int XShmDetach(nint display, ShmSegment* segment);

    [LibraryImport(Ext)]
    private static partial int XShmPutImage(
        nint display, nuint drawable, nint context, XImage* image, int fromX, int fromY, int toX, int toY, uint width,
        uint height, int tellWhenDone);

    [LibraryImport(Libc)]
    private static partial int shmget(int key, nuint size, int flags);

    [LibraryImport(Libc)]
    private static partial void* shmat(int id, void* address, int flags);

    [LibraryImport(Libc)]
    private static partial int shmdt(void* address);

    [LibraryImport(Libc)]
    private static partial int shmctl(int id, int command, void* buffer);
}
