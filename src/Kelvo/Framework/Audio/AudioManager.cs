namespace Kelvo.Framework;

/// <summary>Plays the music and the sound effects by clip name, as far as the player's two switches allow.</summary>
public sealed class AudioManager : Component
{
    /// <summary>The click of an ordinary button.</summary>
    public const string ClickSound = "button_click";

    /// <summary>Given to <see cref="StopAudio"/> in place of a clip name, stops every effect.</summary>
    public const string AllEffects = "Max";

    private const string MissingClip = "===================路径中没有此声音文件  path=";
    private const float VolumeTolerance = 0.000001f;

    private readonly List<AudioSource> _soundSourceList = [];
    private readonly List<AudioSource> _soundSourceList3D = [];
    private string? _currentPlayingBGMusic;
    private float _currentPlayingBGMusicVolume = -1;

    public static AudioManager Instance => Scene.Persistent<AudioManager>();

    /// <summary>The music's source, made on first need.</summary>
    public AudioSource? BGMusicSource { get; private set; }

    /// <summary>The pool of effect sources: as many as ever sounded at once.</summary>
    public IReadOnlyList<AudioSource> SoundSourceList => _soundSourceList;

    public IReadOnlyList<AudioSource> SoundSourceList3D => _soundSourceList3D;

    /// <summary>What <see cref="PlayMusicRandom"/> draws from.</summary>
    public List<string> MusicList { get; } = ["bg1", "bg2", "bg3", "bg4", "bg5", "bg6"];

    /// <summary>The clips that <see cref="PlayAudio3D"/> knows.</summary>
    public Dictionary<string, AudioClip?> AudioDic { get; } = [];

    /// <summary>The last music that was started, even if it has stopped since.</summary>
    public string? CurrentBGM => _currentPlayingBGMusic;

    private AudioSource Music => BGMusicSource ??= new AudioSource();

    /// <summary>Starts the music from its beginning, unless it is already playing at this volume.</summary>
    public void PlayMusic(string name, bool isLoop = true, float volume = 0.5f, float pitch = 1)
    {
        if (!PlayerInfo.Instance.MusicOn || IsPlayingMusic(name, volume))
        {
            return;
        }

        Music.Stop();
        if (Load(name) is not { } clip)
        {
            EngineLog.Error($"{MissingClip}Sound/{name}");
            return;
        }

        Play(Music, clip, isLoop, volume, pitch);
        _currentPlayingBGMusic = name;
        _currentPlayingBGMusicVolume = volume;
    }

    public void PlayMusicRandom()
    {
        if (MusicList.Count > 0)
        {
            PlayMusic(Random.Pick(MusicList));
        }
    }

    public void StopMusic() => Music.Stop();

    public void PauseMusic() => Music.Pause();

    /// <summary>Goes on with the music whatever the switch says.</summary>
    public void UnPauseMusic(bool isLoop = true, float volume = 0.5f, float pitch = 1)
    {
        if (BGMusicSource is { } music)
        {
            Play(music, music.Clip, isLoop, volume, pitch);
        }
    }

    /// <summary>Plays an effect on the first idle source of the pool. <paramref name="isRandom"/> has no effect.</summary>
    public void PlayAudio(string name, bool isLoop = false, float volume = 1, float pitch = 1, bool isRandom = false)
    {
        Log.Info("PlayAudio " + name);
        if (!PlayerInfo.Instance.AudioOn)
        {
            return;
        }

        var source = _soundSourceList.Find(source => !source.IsPlaying);
        if (source is null)
        {
            source = new AudioSource();
            _soundSourceList.Add(source);
        }

        if (Load(name) is { } clip)
        {
            Play(source, clip, isLoop, volume, pitch);
        }
        else
        {
            EngineLog.Error(MissingClip + name);
        }
    }

    /// <summary>Stops the first pooled and the first 3D source that play this clip.</summary>
    public void StopAudio(string name)
    {
        if (name == AllEffects)
        {
            _soundSourceList.ForEach(source => source.Stop());
        }
        else if (Load(name) is { } clip)
        {
            _soundSourceList.Find(source => source.IsPlaying && source.Clip == clip)?.Stop();
            _soundSourceList3D.Find(source => source.IsPlaying && source.Clip == clip)?.Stop();
        }
    }

    /// <summary>Plays a clip of <see cref="AudioDic"/> on the caller's source, which from then on obeys the muting.</summary>
    public void PlayAudio3D(AudioSource source, string name, bool isLoop = false, float volume = 1, float pitch = 1)
    {
        if (!AudioDic.TryGetValue(name, out var clip))
        {
            return;
        }

        if (clip is not null)
        {
            Play(source, clip, isLoop, volume, pitch);
        }

        if (!_soundSourceList3D.Contains(source))
        {
            _soundSourceList3D.Add(source);
        }
    }

    public void Mute(bool isMute)
    {
        EngineLog.Error($"Mute is :{isMute}");
        MuteMusic(isMute);
        MuteEffects(isMute);
    }

    public void MuteSound(bool isMute)
    {
        EngineLog.Error($"MuteSound is :{isMute}");
        MuteEffects(isMute);
    }

    public void MuteMusic(bool isMute) => BGMusicSource?.Mute = isMute;

    private static AudioClip? Load(string name) => AssetsManager.Instance.LoadObjectByName<AudioClip>(name);

    private static void Play(AudioSource source, AudioClip? clip, bool isLoop, float volume, float pitch)
    {
        source.Clip = clip;
        source.Loop = isLoop;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
    }

    private bool IsPlayingMusic(string name, float volume)
    {
        var larger = Math.Max(Math.Abs(volume), Math.Abs(_currentPlayingBGMusicVolume));
        return BGMusicSource is { IsPlaying: true }
            && name == _currentPlayingBGMusic
            && Math.Abs(volume - _currentPlayingBGMusicVolume) < Math.Max(VolumeTolerance * larger, 8 * float.Epsilon);
    }

    private void MuteEffects(bool isMute)
    {
        foreach (var source in _soundSourceList.Concat(_soundSourceList3D))
        {
            source.Mute = isMute;
        }
    }
}
