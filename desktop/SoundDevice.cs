/*
 * The constructor opens an SDL stream, and SDL then calls Feed when it wants more sound; Feed has
 * Mixer render blocks and puts them on the stream. App.Paused pauses and resumes the device.
 * Without an output the stream stays null, and neither the mixer's flag nor the subscription is
 * set.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dominoes.Desktop;

/// <summary>
/// Plays the mixer on the system's default output, except in the background. With no output the game is silent.
/// </summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int BlockSamples = 1024 * Mixer.Channels;

    readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream is null)
        {
            Log.Debug($"Playing without sound: {SDL_GetError()}");
            return;
        }

        Mixer.HasDevice = true;
        App.Paused.Subscribe(SetPaused);
        // SDL opens the device paused, so nothing plays until this resumes it.
        SetPaused(false);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* block = stackalloc float[BlockSamples];
        // Whole frames only, at most 1024 a turn: 2500 frames go out as 1024, 1024 and 452.
        for (int frames = bytesWanted / (sizeof(float) * Mixer.Channels); frames > 0; frames -= BlockSamples / Mixer.Channels)
        {
            int samples = Math.Min(frames * Mixer.Channels, BlockSamples);
            Mixer.Render(new(block, samples));
            SDL_PutAudioStreamData(stream, (nint)block, samples * sizeof(float));
        }
    }

    void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
}
