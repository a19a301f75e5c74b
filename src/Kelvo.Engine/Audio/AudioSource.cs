namespace Kelvo.Engine;

/// <summary>Plays one clip at a time, with any number of one-shots on top. Sound ignores the time scale.</summary>
public sealed class AudioSource
{
    private const float LowestPitch = 0.01f;

    private readonly List<Voice> _oneShots = [];
    private Voice? _voice;
    private bool _isStarted;
    private bool _isPaused;
    private double _secondsLeft;
    private double _countedAt;

    /// <summary>What the next <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set => Change(ref field, value); }

    public float Volume { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>The speed of playback: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set => Change(ref field, Math.Max(value, LowestPitch)); } = 1;

    /// <summary>A muted source goes on playing, unheard.</summary>
    public bool Mute { get; set => Change(ref field, value); }

    /// <summary>Whether the clip is running; one-shots do not count.</summary>
    public bool IsPlaying => _isStarted && !_isPaused && (_voice is null ? Loop || SecondsLeft > 0 : !_voice.IsFinished);

    private double SecondsLeft => _isPaused ? _secondsLeft : _secondsLeft - ((Time.UnscaledNow - _countedAt) * Pitch);

    /// <summary>Goes on from a pause; otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        if (_isPaused)
        {
            SetPaused(false);
            return;
        }

        _voice?.Stop();
        _isStarted = Clip is not null;
        _secondsLeft = Clip?.Length ?? 0;
        _countedAt = Time.UnscaledNow;
        _voice = Clip is null ? null : StartVoice(Clip, Loop);
    }

    /// <summary>Sounds <paramref name="clip"/> once without interrupting anything.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        _oneShots.RemoveAll(voice => voice.IsFinished);
        if (StartVoice(clip, loop: false) is { } started)
        {
            _oneShots.Add(started);
        }
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            SetPaused(true);
        }
    }

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        _isStarted = false;
        _isPaused = false;
        _voice?.Stop();
        _voice = null;
        _oneShots.ForEach(voice => voice.Stop());
        _oneShots.Clear();
    }

    private Voice? StartVoice(AudioClip clip, bool loop)
    {
        if (Runtime.Current.Find<IAudioDevice>() is not { } device)
        {
            return null;
        }

        var voice = new Voice(clip) { Loop = loop };
        Tune(voice);
        device.Play(voice);
        return voice;
    }

    private void SetPaused(bool isPaused)
    {
        CountElapsed();
        _isPaused = isPaused;
        _voice?.IsPaused = isPaused;
    }

    private void Change<T>(ref T setting, T value)
    {
        // A clip that has ended stays ended, whatever the new setting.
        _isStarted = _isPaused || IsPlaying;
        CountElapsed();
        setting = value;
        _oneShots.ForEach(Tune);
        if (_voice is not null)
        {
            _voice.Loop = Loop;
            Tune(_voice);
        }
    }

    private void CountElapsed()
    {
        _secondsLeft = SecondsLeft;
        _countedAt = Time.UnscaledNow;
    }

    private void Tune(Voice voice)
    {
        voice.Gain = Mute ? 0 : Volume;
        voice.Pitch = Pitch;
    }
}
