/*
 * Feeds a mixer's samples to an SDL audio stream. TryOpen opens the stream with Fill as its
 * callback, then hands the mixer to the current game; from then on SDL calls Fill when the stream
 * wants data. Dispose undoes this in an order that matters.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestrun.Platform;

/// <summary>Plays a mixer on the system's default output, from the device's own thread.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 256 * Mixer.Channels;

    /// <summary>
    /// Keeps the mixer alive for native code and gives SDL a pointer-sized value from which Fill
    /// finds it again.
    /// </summary>
    private GCHandle<Mixer> mixer = new(new Mixer());
    private SDL_AudioStream* stream;

    /// <summary>Gives the current game a mixer and plays it; null, and silence, on a machine without a device.</summary>
    public static SoundDevice? TryOpen()
    {
        var device = new SoundDevice();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            device.stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<Mixer>.ToIntPtr(device.mixer));
        }

        if (device.stream is null)
        {
            // Read before Dispose, whose own SDL calls could replace the error text.
            Log.Info($"Playing without sound: {SDL_GetError()}");
            device.Dispose();
            return null;
        }

        Runtime.Current.Provide(device.mixer.Target);
        return device;
    }

    /// <summary>A device starts paused.</summary>
    public void SetPaused(bool paused)
    {
        if (paused != SDL_AudioStreamDevicePaused(stream))
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first, which ends the callbacks, so that Fill cannot use the mixer's
        // handle once it is freed.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int ChunkBytes = ChunkSamples * sizeof(float);
        var samples = stackalloc float[ChunkSamples];
        // Puts whole chunks only: a request one byte over a chunk gets two, and the stream queues
        // the surplus.
        for (; neededBytes > 0; neededBytes -= ChunkBytes)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new Span<float>(samples, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)samples, ChunkBytes);
        }
    }
}
