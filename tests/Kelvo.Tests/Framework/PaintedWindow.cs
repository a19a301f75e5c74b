using SkiaSharp;

namespace Kelvo.Tests.Framework;

/// <summary>A window painted whole once, and then at each step where it changed, as the desktop's is.</summary>
internal sealed class PaintedWindow : IDisposable
{
    private readonly SKCanvas _canvas;
    private readonly int _width;
    private readonly int _height;

    public PaintedWindow(int width, int height)
    {
        (_width, _height) = (width, height);
        Pixels = new SKBitmap(width, height);
        _canvas = new SKCanvas(Pixels);
        Renderer.Record();
        Renderer.Paint(_canvas, width, height, pixels: Pixels);
    }

    public SKBitmap Pixels { get; }

    private static Renderer Renderer => Runtime.Current.Renderer;

    public void Step()
    {
        Runtime.Current.Step(1 / 60f);
        if (Renderer.Record())
        {
            Paint();
        }
    }

    /// <summary>Paints what changed in the last recording, which may be none.</summary>
    public void Paint() => Renderer.Paint(_canvas, _width, _height, onlyChanges: true, Pixels);

    public void Dispose()
    {
        _canvas.Dispose();
        Pixels.Dispose();
    }
}
