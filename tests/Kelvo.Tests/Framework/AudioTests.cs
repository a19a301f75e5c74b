/*
 * Covers sound at two levels: AudioManager's rules for music, effects and switches, and the
 * AudioMixer that turns a playing source into samples. Tests that look beneath the manager put a
 * device of their own into the Runtime before they play anything. CountingDevice counts voices,
 * while WatchedMixer passes them to a real mixer and keeps the latest, whose samples Decoded reads
 * by reflection. The test itself calls Mix to move playback on, but decoding runs on a worker, so
 * tests spin until it has caught up.
 */
using System.Reflection;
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

        // The new volume starts a second voice; pausing and resuming at that same volume starts
        // none, so the count stays at 2.
        Audio.PlayMusic("bg1", volume: 0.6f);
        Audio.PauseMusic();
        Audio.UnPauseMusic(volume: 0.6f);
        Assert.Equal(2, device.Started);

        Audio.PauseMusic();
        // Asking for paused music by name starts it afresh, even with the same clip and volume.
        Audio.PlayMusic("bg1", volume: 0.6f);
        Assert.Equal(3, device.Started);
    }

    [Fact]
    public void Missing_music_stops_what_played_and_is_not_remembered()
    {
        Audio.PlayMusic("bg1");

        Assert.Contains("nowhere", _app.ExpectFault(() => Audio.PlayMusic("nowhere")));

        Assert.False(Audio.BGMusicSource!.IsPlaying);
        // The failed name does not replace the last good one, though that music no longer plays.
        Assert.Equal("bg1", Audio.CurrentBGM);
    }

    [Fact]
    public void Effects_share_a_pool_and_end_by_the_clock_even_in_a_paused_game()
    {
        Time.Scale = 0;
        Audio.PlayAudio("win");
        Audio.PlayAudio("win");
        Audio.PlayAudio("coin", isLoop: true);
        // Two sources play "win", and one call stops only the first of them.
        Audio.StopAudio("win");
        Assert.Equal([false, true, true], Playing());

        // The second "win" ends by itself although game time stands still; the looping "coin" goes
        // on.
        _app.Wait(8);
        Assert.Equal([false, false, true], Playing());
        // The freed first source is used again, so the pool stays at three.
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
        // With the switch off this is not heard, so switching on again brings back "bg2" and not
        // "bg4".
        Audio.PlayMusic("bg4");
        Assert.False(Audio.BGMusicSource!.IsPlaying);

        _app.Tap(toggle);
        Assert.Equal(("bg2", true), (Audio.BGMusicSource.Clip!.Name, Audio.BGMusicSource.IsPlaying));

        // The switch is off when the app restarts, and the null below shows that this was saved.
        // With no music heard in the new run, switching on gives "bg5".
        _app.Tap(toggle).Restart();
        toggle = Place(new Toggle().With(new MusicToggle()));
        Assert.Null(Audio.CurrentBGM);
        _app.Tap(toggle);
        Assert.Equal("bg5", Audio.CurrentBGM);
    }

    [Fact]
    public void A_sliding_switch_mutes_and_a_toggle_shown_later_agrees_with_it()
    {
        // The toggle is hidden before the button changes the setting, so it has to take up the new
        // state when it is shown.
        var toggle = Place(new Toggle().With(new AudioToggle())).Hidden();
        var knob = new Node().At(30, 0);
        var button = Place(new Button().With(knob).With(new SoundButton(knob, Palette.Green, Palette.Muted)));
        // The sound is already playing at the tap, so the switch must mute running sources and not
        // just later ones.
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

        // At pitch 2 the clip must last half its length. The block in which it ends is not
        // counted, so the sum can fall short by up to 256 frames, which the tolerance allows for.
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
        // Loading the clip again reads no file, as its length is already known.
        Assert.Empty(files.Read);

        foreach (var playing in (int[])[1, 2])
        {
            music.Play();
            // Had Play read the file itself, the read would be noted on this thread.
            Assert.Equal(0, files.ReadsOn(Environment.CurrentManagedThreadId));
            Assert.True(SpinWait.SpinUntil(() => Heard(mixer), TimeSpan.FromSeconds(30)), $"playing {playing}");
            // The count follows the playing, 1 and then 2, so the bytes are not kept from one
            // playing to the next.
            Assert.Equal(playing, files.Reads(Assert.Single(files.Read)));
        }

        music.Stop();
        Assert.True(SpinWait.SpinUntil(() => files.Held().Count == 0, TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Music sounds every frame of its whole decoding, within the step of its sixteen-bit samples: through a pause, over
    /// its end into its beginning again, or to its end and no further; and at its length over its pitch.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    public void Music_sounds_its_whole_decoding_over_its_end(bool loop, float pitch)
    {
        var whole = DecodeWhole("bg4");
        var mixer = new WatchedMixer();
        _app.Runtime.Set<IAudioDevice>(mixer);
        var music = new AudioSource { Clip = AssetsManager.Instance.LoadObjectByName<AudioClip>("bg4"), Loop = loop, Pitch = pitch };
        var block = new Vector2[4096];
        var (heard, wrong, peak) = (0, -1, 0f);

        music.Play();
        var samples = new Decoded(mixer.Started!);
        // Waiting for the whole decoding keeps silence for undecoded frames out of the blocks, so
        // that frame numbers match those of the reference.
        Assert.True(SpinWait.SpinUntil(() => samples.IsComplete, TimeSpan.FromSeconds(30)));
        // A frame takes two channels of two bytes, so 1000 frames hold 4000 bytes.
        Assert.Equal(whole.Length * 2 * sizeof(short), samples.HeldBytes);
        // Looping music never ends by itself, so it is followed for three seconds past its end.
        // The same bound stops the test if music that should end does not.
        while (music.IsPlaying && heard < whole.Length + (3 * AudioMixer.Rate))
        {
            mixer.Mix(block);
            // Frames line up one to one only at pitch 1. The first wrong frame is kept for the
            // message, and -1 means none.
            for (var frame = 0; frame < block.Length && pitch == 1 && wrong < 0; frame++)
            {
                var at = heard + frame;
                // With 1000 frames, a loop expects frame 1000 to be frame 0 again. Without a loop,
                // 998 is the last one compared with the decoding, and silence is expected from 999
                // on.
                var expected = loop ? whole[at % whole.Length] : at + 1 < whole.Length ? whole[at] : Vector2.Zero;
                // Sixteen-bit samples cannot go beyond full scale, so the reference is clamped
                // before it is compared.
                var error = Vector2.Abs(block[frame] - Vector2.Clamp(expected, -Vector2.One, Vector2.One));
                wrong = Math.Max(error.X, error.Y) <= 1f / short.MaxValue ? -1 : at;
            }

            Assert.True(wrong < 0, $"frame {wrong} of {whole.Length}");
            peak = Math.Max(peak, block.Max(frame => frame.X));
            heard += block.Length;
            // This happens once, after 65536 frames. The paused block is not added to the count,
            // so the next comparison would catch a skipped or repeated frame.
            if (heard == 16 * block.Length)
            {
                // Paused, nothing is heard and nothing is lost.
                music.Pause();
                mixer.Mix(block);
                Assert.All(block, frame => Assert.Equal(Vector2.Zero, frame));
                music.Play();
            }
        }

        Assert.Equal(loop, music.IsPlaying);
        var length = loop ? whole.Length + (3 * AudioMixer.Rate) : whole.Length / pitch;
        // The count grows by whole blocks, so it may pass the true length by up to one block.
        Assert.InRange(heard, length - 1, length + block.Length);
        Assert.InRange(peak, 0.05, 1);
        music.Stop();
    }

    /// <summary>
    /// A piece of music's samples, ten megabytes outside the collected heap, are freed once the mixer has let go of its
    /// voice, and a stopped piece is decoded no further; a short clip's samples are kept for its next playing.
    /// </summary>
    [Fact]
    public void Music_stopped_is_decoded_no_further_and_its_samples_are_freed_once_the_mixer_lets_it_go()
    {
        var mixer = new WatchedMixer();
        _app.Runtime.Set<IAudioDevice>(mixer);
        var music = new AudioSource { Clip = AssetsManager.Instance.LoadObjectByName<AudioClip>("bg2"), Loop = true };
        var block = new Vector2[256];

        music.Play();
        var samples = new Decoded(mixer.Started!);
        Assert.True(SpinWait.SpinUntil(() => Heard(mixer.Mixer), TimeSpan.FromSeconds(30)));
        Assert.InRange(samples.HeldBytes, 1_000_000, 20_000_000);
        music.Stop();
        // Complete means here that the decoder has finished its work, not that it reached the end:
        // the next line allows at most half of the piece.
        Assert.True(SpinWait.SpinUntil(() => samples.IsComplete, TimeSpan.FromSeconds(5)));
        Assert.InRange(samples.Frames, 1, music.Clip!.Length * AudioMixer.Rate / 2);
        Assert.True(samples.HeldBytes > 0, "freed while the mixer may still read it");
        // The mixer drops a stopped voice during a mix, and only after that may the memory go.
        mixer.Mix(block);
        Assert.True(SpinWait.SpinUntil(() => samples.HeldBytes == 0, TimeSpan.FromSeconds(5)));

        var effect = new AudioSource { Clip = AssetsManager.Instance.LoadObjectByName<AudioClip>("win") };
        effect.Play();
        var kept = new Decoded(mixer.Started!);
        Assert.True(SpinWait.SpinUntil(() => kept.IsComplete, TimeSpan.FromSeconds(30)));
        effect.Stop();
        mixer.Mix(block);
        // A release may come a little after the mix, so the check waits long enough to notice one.
        Thread.Sleep(100);
        Assert.True(kept.HeldBytes > 0);
    }

    // The frames of a piece as its decoder gives them, at the mixer's rate.
    private static Vector2[] DecodeWhole(string music)
    {
        using var reader = new NVorbis.VorbisReader(Path.Combine(AppContext.BaseDirectory, "content", "audio", "music", music + ".ogg"));
        // The reference is compared frame by frame with the mixer's output, so it must have the
        // same rate and be stereo.
        Assert.Equal((AudioMixer.Rate, 2), (reader.SampleRate, reader.Channels));
        var samples = new float[reader.TotalSamples * 2];
        var read = 0;
        // The reader may give fewer samples than asked for, and 0 at the end. The count is in
        // single floats, so half of it is the number of frames.
        while (read < samples.Length && reader.ReadSamples(samples, read, samples.Length - read) is > 0 and var count)
        {
            read += count;
        }

        return [.. samples.Chunk(2).Take(read / 2).Select(frame => new Vector2(frame[0], frame[1]))];
    }

    private static bool Heard(AudioMixer mixer)
    {
        // Each call mixes a block and so also moves playback on by 256 frames.
        var block = new Vector2[256];
        mixer.Mix(block);
        return block.Any(frame => frame.X != 0);
    }

    private static T Place<T>(T control) where T : Node => Scene.Ui.Add(control.Sized(200));

    /// <summary>A mixer that keeps the voice it was last given.</summary>
    private sealed class WatchedMixer : IAudioDevice
    {
        public AudioMixer Mixer { get; } = new();

        public Voice? Started { get; private set; }

        public void Play(Voice voice) => Mixer.Play(Started = voice);

        public void Mix(Span<Vector2> output) => Mixer.Mix(output);
    }

    /// <summary>What a voice's samples hold and how far they are decoded, which only the engine itself sees.</summary>
    private sealed class Decoded(Voice voice)
    {
        private const BindingFlags Inner = BindingFlags.NonPublic | BindingFlags.Instance;

        /// <summary>
        /// Found by name, so renaming this field, or the properties read below, in the engine
        /// breaks the tests when they run and not when they are built. The object is fetched once,
        /// so it can still be asked after the mixer has dropped the voice.
        /// </summary>
        private readonly object _samples = typeof(Voice).GetField("_samples", Inner)!.GetValue(voice)!;

        public bool IsComplete => (bool)Get(nameof(IsComplete));

        public int Frames => (int)Get(nameof(Frames));

        public long HeldBytes => (long)Get(nameof(HeldBytes));

        private object Get(string name) =>
            _samples.GetType().GetProperty(name, Inner | BindingFlags.Public)!.GetValue(_samples)!;
    }

    private sealed class CountingDevice : IAudioDevice
    {
        public int Started { get; private set; }

        /// <summary>
        /// The voice is counted and dropped, so it is never mixed.
        /// </summary>
        public void Play(Voice voice) => Started++;
    }
}
