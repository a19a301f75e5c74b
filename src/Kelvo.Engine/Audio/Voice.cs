namespace Kelvo.Engine;

/// <summary>One playing of a clip. The main thread sets how it sounds; the device's thread mixes it.</summary>
public sealed class Voice
{
    private readonly ISound _sound;

    // Music is decoded for each playing and heard by this voice alone; other clips' samples are kept and shared.
    private readonly bool _ownsSound;
    private double _position;

    // Frames of the passes before the current one, which the position counts from.
    private long _passStart;
    private volatile bool _isFinished;

    internal Voice(AudioClip clip)
        : this(clip.Decode(), clip.IsMusic)
    {
    }

    internal Voice(ISound sound, bool ownsSound) => (_sound, _ownsSound) = (sound, ownsSound);

    internal bool IsFinished => _isFinished;

    internal float Gain { get; set; } = 1;

    internal float Pitch { get; set; } = 1;

    internal bool Loop { get; set; }

    internal bool IsPaused { get; set; }

    internal void Stop()
    {
        _isFinished = true;
        if (_ownsSound)
        {
            _sound.Abandon();
        }
    }

    /// <summary>Adds the next stretch of the sound to <paramref name="output"/>, resampled to <paramref name="rate"/>.</summary>
    internal void MixInto(Span<Vector2> output, int rate)
    {
        if (IsPaused || IsFinished)
        {
            return;
        }

        // Read in this order, a complete sound never shows too few frames, nor frames past a pass it does not know ends.
        var readable = _sound.Readable;
        var isComplete = _sound.IsComplete;
        var frames = _sound.Frames;
        var wraps = isComplete && Loop && frames > 0;
        var step = (double)Pitch * _sound.Rate / rate;
        foreach (ref var mixed in output)
        {
            if (wraps && _position >= frames)
            {
                var unwrapped = _position;
                _position %= frames;
                _passStart += (long)Math.Round((unwrapped - _position) / frames) * frames;
            }

            var frame = (int)_position;
            if (!wraps && frame + 1 >= frames)
            {
                if (isComplete)
                {
                    Stop();
                }

                break;
            }

            // Music not yet decoded this far waits, silent, where it is.
            var at = _passStart + frame;
            if (at + 1 >= readable)
            {
                break;
            }

            var next = frame + 1 < frames ? frame + 1 : 0;
            mixed += Gain * Vector2.Lerp(_sound[at, frame], _sound[at + 1, next], (float)(_position - frame));
            _position += step;
        }

        _sound.Release(_passStart + (int)_position);
    }
}
