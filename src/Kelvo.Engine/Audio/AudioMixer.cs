namespace Kelvo.Engine;

/// <summary>Sums every playing voice into stereo frames, which a host pulls from its sound card's thread.</summary>
public sealed class AudioMixer : IAudioDevice
{
    /// <summary>Frames a second of the mix.</summary>
    public const int Rate = 44100;

    private readonly List<Voice> _voices = [];

    public void Play(Voice voice)
    {
        lock (_voices)
        {
            _voices.Add(voice);
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next frames: X is left and Y is right, from -1 to 1.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (_voices)
        {
            foreach (var voice in _voices)
            {
                voice.MixInto(output, Rate);
            }

            for (var index = _voices.Count - 1; index >= 0; index--)
            {
                if (_voices[index].IsFinished)
                {
                    _voices[index].Dropped();
                    _voices.RemoveAt(index);
                }
            }
        }

        foreach (ref var frame in output)
        {
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
        }
    }
}
