using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelvo.Engine;

/// <summary>
/// What a dialog dims, kept as the window's pixels while the dimming lasts: a window that pops in over the board then
/// paints, on each step of its pop, the dimming and itself over a copy of the board, and of the board's own shapes, text
/// and pictures only those that changed, in the kept pixels. Only the processor keeps one.
/// </summary>
internal sealed class Underlay : IDisposable
{
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKSamplingOptions Copied = new(SKFilterMode.Nearest);

    // Far more paintings than come between a dialog's opening and its dimming's first showing: memory made ahead for a
    // dimming that never came is let go of after as many that keep nothing.
    private const int PaintingsMadeAheadLasts = 30;

    private readonly List<DrawCommand> _commands = [];
    private SKSurface? _surface;
    private Task<SKSurface?>? _madeAhead;
    private SKImageInfo _madeAheadInfo;
    private int _madeAheadLasts;
    private SKImage? _image;
    private SKImageInfo _info;
    private Color _background;
    private bool _kept;

    /// <summary>How often the memory of the kept pixels was made by the painting that first kept them, none being made ahead.</summary>
    public int MadeWhilePainting { get; private set; }

    /// <summary>How many of the commands lie under the last that dims the whole window; 0 when none does.</summary>
    public static int Dimmed(ReadOnlySpan<DrawCommand> commands)
    {
        for (var index = commands.Length - 1; index > 0; index--)
        {
            if (commands[index].Kind == DrawKind.Flood)
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>Whether the kept pixels show some board on a window of this size and background.</summary>
    public bool IsKept(int width, int height, Color background) =>
        _kept && _info.Width == width && _info.Height == height && _background == background;

    /// <summary>Whether the kept pixels show exactly these commands.</summary>
    public bool Shows(ReadOnlySpan<DrawCommand> board) => _kept && board.SequenceEqual(CollectionsMarshal.AsSpan(_commands));

    /// <summary>A canvas of the window's size in pixels to paint the board on, whose pixels are then kept.</summary>
    public SKCanvas Begin(int width, int height, Color background, ReadOnlySpan<DrawCommand> board)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (_surface is not null && _info != info)
        {
            Dispose();
        }

        _info = info;
        if (_surface is null && (_surface = TakeMadeAhead(info)) is null)
        {
            _surface = SKSurface.Create(info);
            MadeWhilePainting++;
        }

        _background = background;
        return Amend(board);
    }

    /// <summary>
    /// Makes the memory of the kept pixels for a window of this size in pixels on another thread, written through once, so
    /// that the frame that first keeps the window's pixels only copies them: memory new to the process costs more to
    /// write the first time than copying the window does. It lasts a few paintings that keep nothing.
    /// </summary>
    public void MakeAhead(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (_surface is not null || (_madeAhead is not null && _madeAheadInfo == info))
        {
            return;
        }

        LetGoOfMadeAhead();
        (_madeAheadInfo, _madeAheadLasts) = (info, PaintingsMadeAheadLasts);
        _madeAhead = Task.Run(() =>
        {
            var surface = SKSurface.Create(info);
            surface?.Canvas.Clear();
            surface?.Flush();
            return surface;
        });
    }

    /// <summary>Waits until the memory being made ahead is made.</summary>
    public void FinishMakingAhead() => _madeAhead?.Wait();

    /// <summary>Lets go of the kept pixels, but not of memory made ahead for them until it has lasted its paintings.</summary>
    public void LetGo()
    {
        if (_surface is not null)
        {
            Dispose();
        }
        else if (_madeAhead is not null && --_madeAheadLasts <= 0)
        {
            LetGoOfMadeAhead();
        }
    }

    /// <summary>Keeps a copy of the window's pixels, which show these commands painted on this background.</summary>
    public void Keep(SKBitmap window, Color background, ReadOnlySpan<DrawCommand> shown)
    {
        var canvas = Begin(window.Width, window.Height, background, shown);
        var outer = canvas.Save();
        canvas.ResetMatrix();

        // Read where they lie: an image made from the bitmap itself would copy them first.
        using (var pixels = window.PeekPixels())
        using (var image = SKImage.FromPixels(pixels))
        {
            canvas.DrawImage(image, 0, 0, Copied, Copy);
        }

        canvas.RestoreToCount(outer);
    }

    /// <summary>
    /// Adds to <paramref name="changes"/> where the kept pixels differ from a painting of these commands.
    /// </summary>
    /// <returns>True when a command that covers the whole window differs.</returns>
    public bool AddChanges(ReadOnlySpan<DrawCommand> board, Damage changes)
    {
        changes.AddChanges(CollectionsMarshal.AsSpan(_commands), board, out var flooded);
        return flooded;
    }

    /// <summary>The canvas of the kept pixels, to paint these commands again where they differ from what it shows.</summary>
    public SKCanvas Amend(ReadOnlySpan<DrawCommand> board)
    {
        // Let go of before it is painted on, so that its pixels are not copied first.
        _image?.Dispose();
        _image = null;
        _commands.Clear();
        _commands.AddRange(board);
        _kept = true;
        return _surface!.Canvas;
    }

    /// <summary>Copies the kept pixels onto the canvas, within its clip, as they are.</summary>
    public void Draw(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        _image ??= _surface!.Snapshot();
        canvas.DrawImage(_image, 0, 0, Copied, Copy);
    }

    /// <summary>Lets go of everything, the memory too: no dialog dims the window.</summary>
    public void Dispose()
    {
        _kept = false;
        _commands.Clear();
        _image?.Dispose();
        _surface?.Dispose();
        (_image, _surface) = (null, null);
        LetGoOfMadeAhead();
    }

    // Never waited for: on a busy machine the pool may not have come to it, and the frame makes its own.
    private SKSurface? TakeMadeAhead(SKImageInfo info)
    {
        if (_madeAhead is not { IsCompletedSuccessfully: true } made || _madeAheadInfo != info)
        {
            LetGoOfMadeAhead();
            return null;
        }

        _madeAhead = null;
        return made.Result;
    }

    /// <summary>Lets go of memory made ahead for kept pixels; one still being made is let go of once made.</summary>
    public void LetGoOfMadeAhead()
    {
        if (_madeAhead is { } made)
        {
            _ = made.ContinueWith(
                static made =>
                {
                    if (made.IsCompletedSuccessfully)
                    {
                        made.Result?.Dispose();
                    }
                },
                TaskScheduler.Default);
            _madeAhead = null;
        }
    }
}
