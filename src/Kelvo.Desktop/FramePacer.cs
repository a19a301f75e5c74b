using System.Diagnostics;
using SDL;

namespace Kelvo.Desktop;

/// <summary>Holds the loop to a steady rate and tells how much time each frame stands for.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastFrame;
    private TimeSpan _due;

    /// <summary>Sleeps until the next frame is due and gives the seconds since the last one.</summary>
    public float NextFrame(int framesPerSecond)
    {
        var wait = _due - _clock.Elapsed;
        if (wait > TimeSpan.Zero)
        {
            SDL3.SDL_DelayNS((ulong)wait.TotalNanoseconds);
        }

        var now = _clock.Elapsed;
        var elapsed = now - _lastFrame;
        _lastFrame = now;

        // Oversleeping is made up for in the next frame; a late frame is not.
        _due = (wait > TimeSpan.Zero ? _due : now) + TimeSpan.FromSeconds(1.0 / framesPerSecond);
        return (float)elapsed.TotalSeconds;
    }
}
