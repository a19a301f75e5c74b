using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>Feeds the engine's mix to the default output, from SDL's own audio thread.</summary>
internal sealed unsafe class SoundCard : IDisposable
{
    private const int ChunkFrames = 1024;

    // Frames the device plays between two calls for more: 2048 wakes SDL's audio thread 21 times a second rather than
    // 43, which is most of what a still screen with its music costs, and lets an effect start at most 46 ms after
    // its tap rather than 23.
    private const int DeviceFrames = 2048;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioMixer> _mixer;

    /// <summary>Without a sound device the game is silent and otherwise the same.</summary>
    public SoundCard(Runtime runtime)
    {
        var mixer = new AudioMixer();
        _mixer = new GCHandle<AudioMixer>(mixer);
        QuietenAlsa();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames.ToString(CultureInfo.InvariantCulture));
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioMixer.Rate };
            var state = GCHandle<AudioMixer>.ToIntPtr(_mixer);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, state);
        }

        if (_stream is null)
        {
            EngineLog.Warning($"No sound device: {SDL_GetError()}");
            return;
        }

        runtime.Set<IAudioDevice>(mixer);
        SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>The frames that the device plays between two calls for more, none without a device.</summary>
    public int DeviceBufferFrames
    {
        get
        {
            SDL_AudioSpec spec;
            int frames;
            return _stream is not null && SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(_stream), &spec, &frames) ? frames : 0;
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    /// <summary>
    /// Linux's sound library writes its complaints straight to the terminal, a dozen lines when there is no device.
    /// The one line that matters is in the log.
    /// </summary>
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
                                      && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsa);
        }
    }

    // The library's handler also takes the arguments of its format, which this one has no need to read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<AudioMixer>.FromIntPtr(state).Target;
        var chunk = stackalloc Vector2[ChunkFrames];
        for (var left = (bytesWanted + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= ChunkFrames)
        {
            var frames = Math.Min(left, ChunkFrames);
            mixer.Mix(new Span<Vector2>(chunk, frames));
            SDL_PutAudioStreamData(stream, (nint)chunk, frames * sizeof(Vector2));
        }
    }
}
