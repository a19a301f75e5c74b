using SkiaSharp;

namespace Kelvo.Desktop;

/// <summary>A canvas of the window's size that nobody sees, for painting frames that are only rehearsed.</summary>
internal sealed class OffScreen : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly Lock _lock = new();
    private SKSurface? _surface;
    private bool _disposed;

    public void Paint(Renderer renderer)
    {
        lock (_lock)
        {
            if (!_disposed)
            {
                _surface ??= SKSurface.Create(new SKImageInfo(Width, Height));
                renderer.Paint(_surface.Canvas, Width, Height, onlyChanges: true);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            _surface?.Dispose();
        }
    }
}
