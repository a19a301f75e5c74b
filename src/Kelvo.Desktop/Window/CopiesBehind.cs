using SkiaSharp;

namespace Kelvo.Desktop;

/// <summary>
/// Copies the parts of a picture just painted into the window on a thread of its own, so that the frame goes on while
/// they are copied. The picture must not be painted into again before <see cref="Wait"/> returns.
/// </summary>
internal sealed class CopiesBehind : IDisposable
{
    private readonly List<SKRectI> _parts = [];
    private readonly JobThread _thread;
    private readonly Action _copy;

    /// <param name="copy">Copies the parts given, on the thread, and returns once it has read them.</param>
    public CopiesBehind(string name, Action<IReadOnlyList<SKRectI>> copy)
    {
        _thread = new JobThread(name);
        _copy = () => copy(_parts);
    }

    /// <summary>Starts copying these parts once the last copy is done; the caller may reuse what holds them.</summary>
    public void Post(ReadOnlySpan<SKRectI> parts)
    {
        Wait();
        if (!parts.IsEmpty)
        {
            _parts.Clear();
            _parts.AddRange(parts);
            _thread.Post(_copy);
        }
    }

    /// <summary>Waits until the last copy has read the picture, and throws what it threw.</summary>
    public void Wait() => _thread.Wait();

    public void Dispose() => _thread.Dispose();
}
