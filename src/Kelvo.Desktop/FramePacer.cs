using System.Diagnostics;
using SDL;

namespace Kelvo.Desktop;

/// <summary>Holds the loop to a steady rate and tells how much time each frame stands for.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastFrame;
    private TimeSpan _due;

    /// <summary>Wakes a wait for the window's next event, from any thread.</summary>
    public static unsafe void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        _ = SDL3.SDL_PushEvent(&wake);
    }

    /// <summary>Sleeps until the next frame is due and gives the seconds since the last one.</summary>
    /// <param name="rest">
    /// Given, the next frame waits for the window's next event, or for <see cref="Wake"/>, up to this long after the last
    /// frame began, or without end for <see cref="Timeout.InfiniteTimeSpan"/>.
    /// </param>
    public unsafe (float Seconds, bool Rested) NextFrame(int framesPerSecond, TimeSpan? rest = null)
    {
        var interval = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var rested = rest is not null;
        var due = rest is { } length && length != Timeout.InfiniteTimeSpan ? _lastFrame + length : _due;
        var wait = due - _clock.Elapsed;
        if (rest == Timeout.InfiniteTimeSpan)
        {
            SDL3.SDL_WaitEventTimeout(null, -1);
        }
        else if (wait > TimeSpan.Zero && rested)
        {
            SDL3.SDL_WaitEventTimeout(null, (int)Math.Min(Math.Ceiling(wait.TotalMilliseconds), int.MaxValue));
        }
        else if (wait > TimeSpan.Zero)
        {
            SDL3.SDL_DelayNS((ulong)wait.TotalNanoseconds);
        }

        var now = _clock.Elapsed;
        var elapsed = now - _lastFrame;
        _lastFrame = now;

        // Oversleeping is made up for in the next frame; a late frame is not, nor one that the player woke early.
        _due = (wait > TimeSpan.Zero && !rested && due < now ? due : now) + interval;
        return ((float)elapsed.TotalSeconds, rested);
    }
}
