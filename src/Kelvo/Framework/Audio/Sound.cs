namespace Kelvo.Framework;

/// <summary>A fixed set of interface sounds on two sources of their own, silenced by muting when effects are off.</summary>
public sealed class Sound : Component
{
    private readonly string[] _buttonClips = [AudioManager.ClickSound];
    private readonly string[] _otherClips = ["ui_select", "ui_on_board", "ui_on_bottom", "ui_replay", "ui_complete"];
    private readonly AudioSource _audioSource = new();
    private readonly AudioSource _loopAudioSource = new();

    public enum Button
    {
        Default,
    }

    public enum Others
    {
        Select,
        OnBoard,
        OnBottom,
        Replay,
        Complete,
    }

    public static Sound instance => Scene.Persistent<Sound>();

    public bool IsEnabled() => PlayerInfo.Instance.AudioOn;

    public bool IsMuted() => !IsEnabled();

    public void SetEnabled(bool enabled)
    {
        PlayerInfo.Instance.AudioOn = enabled;
        UpdateSetting();
    }

    public void UpdateSetting()
    {
        _audioSource.Mute = IsMuted();
        _loopAudioSource.Mute = IsMuted();
    }

    public void Play(AudioClip clip) => PlayOneShot(_audioSource, clip);

    public void Play(AudioSource source)
    {
        if (IsEnabled())
        {
            source.Play();
        }
    }

    public void PlayButton(Button type = Button.Default) => PlayOneShot(_audioSource, Load(_buttonClips[(int)type]));

    public void Play(Others type, float volume = 1)
    {
        _audioSource.Volume = volume;
        PlayOneShot(_audioSource, Load(_otherClips[(int)type]));
    }

    /// <summary>Plays the clip once on the second source, where <see cref="StopLooping"/> can cut it short.</summary>
    public void PlayLooping(Others type, float volume = 1)
    {
        _loopAudioSource.Volume = volume;
        PlayOneShot(_loopAudioSource, Load(_otherClips[(int)type]));
    }

    public void StopLooping() => _loopAudioSource.Stop();

    private static AudioClip? Load(string name) => AssetsManager.Instance.LoadObjectByName<AudioClip>(name);

    private void PlayOneShot(AudioSource source, AudioClip? clip)
    {
        // The settings screens flip the switch without telling this component.
        UpdateSetting();
        if (clip is not null)
        {
            source.PlayOneShot(clip);
        }
    }
}
