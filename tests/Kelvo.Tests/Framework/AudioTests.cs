using Kelvo.Tests.Engine;

namespace Kelvo.Tests.Framework;

public sealed class AudioTests : IDisposable
{
    private readonly TestApp _app = TestApp.AtHome();

    private static AudioManager Audio => AudioManager.Instance;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Music_restarts_only_for_another_clip_or_volume_or_after_a_pause()
    {
        var device = new CountingDevice();
        _app.Runtime.Set<IAudioDevice>(device);

        Audio.PlayMusic("bg1");
        Audio.PlayMusic("bg1");
        Assert.Equal(1, device.Started);

        Audio.PlayMusic("bg1", volume: 0.6f);
        Audio.PauseMusic();
        Audio.UnPauseMusic(volume: 0.6f);
        Assert.Equal(2, device.Started);

        Audio.PauseMusic();
        Audio.PlayMusic("bg1", volume: 0.6f);
        Assert.Equal(3, device.Started);
    }

    [Fact]
    public void Missing_music_stops_what_played_and_is_not_remembered()
    {
        Audio.PlayMusic("bg1");

        Assert.Contains("nowhere", _app.ExpectFault(() => Audio.PlayMusic("nowhere")));

        Assert.False(Audio.BGMusicSource!.IsPlaying);
        Assert.Equal("bg1", Audio.CurrentBGM);
    }

    [Fact]
    public void Effects_share_a_pool_and_end_by_the_clock_even_in_a_paused_game()
    {
        Time.Scale = 0;
        Audio.PlayAudio("win");
        Audio.PlayAudio("win");
        Audio.PlayAudio("coin", isLoop: true);
        Audio.StopAudio("win");
        Assert.Equal([false, true, true], Playing());

        _app.Wait(8);
        Assert.Equal([false, false, true], Playing());
        Audio.PlayAudio("win");
        Assert.Equal([true, false, true], Playing());

        Audio.StopAudio(AudioManager.AllEffects);
        Assert.Equal([false, false, false], Playing());
        Assert.True(Audio.BGMusicSource!.IsPlaying);

        static IEnumerable<bool> Playing() => Audio.SoundSourceList.Select(source => source.IsPlaying);
    }

    [Fact]
    public void The_music_switch_resumes_the_last_music_that_was_heard_and_is_saved()
    {
        var toggle = Place(new Toggle().With(new MusicToggle()));
        Audio.PlayMusic("bg2");

        _app.Tap(toggle);
        Audio.PlayMusic("bg4");
        Assert.False(Audio.BGMusicSource!.IsPlaying);

        _app.Tap(toggle);
        Assert.Equal(("bg2", true), (Audio.BGMusicSource.Clip!.Name, Audio.BGMusicSource.IsPlaying));

        _app.Tap(toggle).Restart();
        toggle = Place(new Toggle().With(new MusicToggle()));
        Assert.Null(Audio.CurrentBGM);
        _app.Tap(toggle);
        Assert.Equal("bg5", Audio.CurrentBGM);
    }

    [Fact]
    public void A_sliding_switch_mutes_and_a_toggle_shown_later_agrees_with_it()
    {
        var toggle = Place(new Toggle().With(new AudioToggle())).Hidden();
        var knob = new Node().At(30, 0);
        var button = Place(new Button().With(knob).With(new SoundButton(knob, Palette.Green, Palette.Muted)));
        Audio.PlayAudio("coin", isLoop: true);

        _app.Tap(button);

        Assert.True(Audio.SoundSourceList[0].Mute);
        Assert.Equal((-30, Palette.Muted), (knob.X, button.Color));
        Assert.False(toggle.Shown(true).IsOn);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_mixer_sounds_a_clip_for_its_length_over_its_pitch(float pitch)
    {
        var mixer = new AudioMixer();
        _app.Runtime.Set<IAudioDevice>(mixer);
        var source = new AudioSource { Clip = AssetsManager.Instance.LoadObjectByName<AudioClip>("win"), Pitch = pitch };
        var block = new Vector2[256];

        // The first playing waits for the decoder; the second finds the samples ready.
        source.Play();
        Assert.True(SpinWait.SpinUntil(() => !MixBlock(), TimeSpan.FromSeconds(30)));
        source.Play();
        var (frames, peak) = (0, 0f);
        while (MixBlock())
        {
            frames += block.Length;
            peak = Math.Max(peak, block.Max(frame => frame.X));
        }

        Assert.Equal(source.Clip!.Length / pitch, (float)frames / AudioMixer.Rate, 0.01);
        Assert.InRange(peak, 0.05, 1);

        bool MixBlock()
        {
            mixer.Mix(block);
            return source.IsPlaying;
        }
    }

    /// <summary>
    /// A piece of music is a megabyte or so of file: its length is read under the loading bar, and each playing reads it
    /// again on the worker that decodes it, not in the frame that opens a game.
    /// </summary>
    [Fact]
    public void Music_reads_its_file_again_on_a_worker_for_each_playing_and_keeps_none_of_it_between()
    {
        var files = WatchedFiles.OfDefaultPackage();
        var mixer = new AudioMixer();
        _app.Runtime.Set<IAudioDevice>(mixer);
        var music = new AudioSource { Clip = AssetsManager.Instance.LoadObjectByName<AudioClip>("bg4"), Loop = true };
        Assert.Empty(files.Read);

        foreach (var playing in (int[])[1, 2])
        {
            music.Play();
            Assert.Equal(0, files.ReadsOn(Environment.CurrentManagedThreadId));
            Assert.True(SpinWait.SpinUntil(() => Heard(mixer), TimeSpan.FromSeconds(30)), $"playing {playing}");
            Assert.Equal(playing, files.Reads(Assert.Single(files.Read)));
        }

        music.Stop();
        Assert.True(SpinWait.SpinUntil(() => files.Held().Count == 0, TimeSpan.FromSeconds(30)));
    }

    private static bool Heard(AudioMixer mixer)
    {
        var block = new Vector2[256];
        mixer.Mix(block);
        return block.Any(frame => frame.X != 0);
    }

    private static T Place<T>(T control) where T : Node => Scene.Ui.Add(control.Sized(200));

    private sealed class CountingDevice : IAudioDevice
    {
        public int Started { get; private set; }

        public void Play(Voice voice) => Started++;
    }
}
