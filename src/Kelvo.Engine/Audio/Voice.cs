namespace Kelvo.Engine;

/// <summary>One playing of a clip. The main thread sets how it sounds; the device's thread mixes it.</summary>
public sealed class Voice
{
    private readonly Samples _samples;

    // Music is decoded for each playing and heard by this voice alone; other clips' samples are kept and shared.
    private readonly bool _ownsSamples;
    private double _position;
    private volatile bool _isFinished;

    internal Voice(AudioClip clip) => (_samples, _ownsSamples) = (clip.Decode(), clip.IsMusic);

    internal bool IsFinished => _isFinished;

    internal float Gain { get; set; } = 1;

    internal float Pitch { get; set; } = 1;

    internal bool Loop { get; set; }

    internal bool IsPaused { get; set; }

    internal void Stop()
    {
        _isFinished = true;
        if (_ownsSamples)
        {
            _samples.Abandon();
        }
    }

    /// <summary>Called on the device's thread once the voice is finished and will never be mixed again.</summary>
    internal void Dropped()
    {
        if (_ownsSamples)
        {
            _samples.Release();
        }
    }

    /// <summary>Adds the next stretch of the sound to <paramref name="output"/>, resampled to <paramref name="rate"/>.</summary>
    internal void MixInto(Span<Vector2> output, int rate)
    {
        if (IsPaused || IsFinished)
        {
            return;
        }

        // Read in this order, a complete clip never shows too few frames.
        var isComplete = _samples.IsComplete;
        var frames = _samples.Frames;
        var wraps = isComplete && Loop && frames > 0;
        var step = (double)Pitch * _samples.Rate / rate;

        // Kept in locals for the loop, which runs for every frame of the mix on the device's thread.
        var (position, gain) = (_position, Gain);
        foreach (ref var mixed in output)
        {
            if (wraps && position >= frames)
            {
                position %= frames;
            }

            var frame = (int)position;
            if (!wraps && frame + 1 >= frames)
            {
                if (isComplete)
                {
                    Stop();
                }

                break;
            }

            var next = frame + 1 < frames ? frame + 1 : 0;
            mixed += gain * Vector2.Lerp(_samples[frame], _samples[next], (float)(position - frame));
            position += step;
        }

        _position = position;
    }
}
