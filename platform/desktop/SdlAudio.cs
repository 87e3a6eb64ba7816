/*
 * Plays the mixer on the default device through an SDL stream that asks for sound by calling
 * Supply. That callback is static and native, so TryOpen passes it a handle to the mixer as user
 * data. The device sets the pace, which leaves Advance nothing to do.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Halvrin.Tavrune.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Halvrin.Tavrune.Desktop;

/// <summary>The default sound device, which draws on the mixer from its own thread.</summary>
sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    /// <summary>
    /// One frame is a Vector2, a float for each of the two channels, so a block is 512 * 8 = 4096
    /// bytes.
    /// </summary>
    const int BlockFrames = 512;

    GCHandle<Mixer> handle;
    SDL_AudioStream* stream;

    public Mixer Mixer { get; } = new();

    /// <summary>Null when there is no sound device.</summary>
    public static SdlAudio? TryOpen()
    {
        // ALSA prints a page of errors when it finds no card.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var audio = new SdlAudio();
        audio.handle = new(audio.Mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        audio.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, GCHandle<Mixer>.ToIntPtr(audio.handle));
        if (audio.stream is not null && SDL_ResumeAudioStreamDevice(audio.stream))
            return audio;
        audio.Dispose();
        return null;
    }

    public void Advance(float seconds) { }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed no callback can still reach for the handle.
        SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Supply(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var block = stackalloc Vector2[BlockFrames];
        // Rounds up to whole blocks: a wish for 5000 bytes gets two, 8192 bytes, and the stream
        // keeps the surplus for later. Zero mixes nothing.
        for (var blockBytes = BlockFrames * sizeof(Vector2); wantedBytes > 0; wantedBytes -= blockBytes)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new(block, BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
