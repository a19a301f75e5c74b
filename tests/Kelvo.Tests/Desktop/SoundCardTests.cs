/*
 * Opens a SoundCard on SDL's dummy driver and checks the mixer found in the runtime and the
 * device's buffer length.
 */
using Kelvo.Desktop;
using static SDL.SDL3;

namespace Kelvo.Tests.Desktop;

[Collection(SdlRuns.Collection)]
public sealed class SoundCardTests
{
    [Fact]
    public void The_sound_device_plays_2048_frames_between_two_calls_of_the_mix()
    {
        using var sandbox = new Sandbox();
        // SDL reads the hint when audio starts, so it is set before the card is made.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        try
        {
            using var card = new SoundCard(sandbox.Runtime);
            Assert.IsType<AudioMixer>(sandbox.Runtime.Find<IAudioDevice>());
            Assert.Equal(2048, card.DeviceBufferFrames);
        }
        finally
        {
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        }
    }
}
