using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelvo.Engine;

/// <summary>
/// What a dialog dims, kept as the window's pixels while it stays the same: a window that pops in over a still board then
/// paints, on each step of its pop, the dimming and itself over a copy of the board, and none of the board's own shapes,
/// text and pictures again. Only the processor keeps one.
/// </summary>
internal sealed class Underlay : IDisposable
{
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKSamplingOptions Copied = new(SKFilterMode.Nearest);

    private readonly List<DrawCommand> _commands = [];
    private SKSurface? _surface;
    private SKImage? _image;
    private SKImageInfo _info;
    private bool _kept;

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

    /// <summary>The commands under the last that dims the whole window, or all of them when none does.</summary>
    public static ReadOnlySpan<DrawCommand> Under(ReadOnlySpan<DrawCommand> commands) =>
        Dimmed(commands) is > 0 and var dimmed ? commands[..dimmed] : commands;

    /// <summary>Whether the kept pixels show exactly these commands.</summary>
    public bool Shows(ReadOnlySpan<DrawCommand> board) => _kept && board.SequenceEqual(CollectionsMarshal.AsSpan(_commands));

    /// <summary>A canvas of the window's size in pixels to paint the board on, whose pixels are then kept.</summary>
    public SKCanvas Begin(int width, int height, ReadOnlySpan<DrawCommand> board)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (_surface is not null && _info != info)
        {
            Dispose();
        }

        _info = info;
        _surface ??= SKSurface.Create(info);

        // Let go of before it is painted on, so that its pixels are not copied first.
        _image?.Dispose();
        _image = null;
        _commands.Clear();
        _commands.AddRange(board);
        _kept = true;
        return _surface.Canvas;
    }

    /// <summary>Copies the kept pixels onto the canvas, within its clip, as they are.</summary>
    public void Draw(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        _image ??= _surface!.Snapshot();
        canvas.DrawImage(_image, 0, 0, Copied, Copy);
    }

    /// <summary>Keeps nothing that shows, but the memory for the next board.</summary>
    public void Forget()
    {
        _kept = false;
        _commands.Clear();
    }

    /// <summary>Lets go of everything, the memory too: no dialog dims the window.</summary>
    public void Dispose()
    {
        Forget();
        _image?.Dispose();
        _surface?.Dispose();
        (_image, _surface) = (null, null);
    }
}
