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
    /// <param name="restingFrames">
    /// More than one lets that many frames' time pass, unless the window hears from the player or the system first.
    /// </param>
    public unsafe float NextFrame(int framesPerSecond, int restingFrames = 1)
    {
        var interval = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var due = _due + ((restingFrames - 1) * interval);
        var wait = due - _clock.Elapsed;
        if (wait > TimeSpan.Zero && restingFrames > 1)
        {
            SDL3.SDL_WaitEventTimeout(null, (int)Math.Ceiling(wait.TotalMilliseconds));
        }
        else if (wait > TimeSpan.Zero)
        {
            SDL3.SDL_DelayNS((ulong)wait.TotalNanoseconds);
        }

        var now = _clock.Elapsed;
        var elapsed = now - _lastFrame;
        _lastFrame = now;

        // Oversleeping is made up for in the next frame; a late frame is not, nor one that the player woke early.
        _due = (wait > TimeSpan.Zero && due < now ? due : now) + interval;
        return (float)elapsed.TotalSeconds;
    }
}
