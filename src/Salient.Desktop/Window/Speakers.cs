/*
 * Opens the default playback device and lets SDL call Refill whenever its stream runs short.
 * Refill has no instance to work with and reaches the mixer through Mixer.Current, which the
 * constructor sets and Dispose clears. If no stream opens, the game runs on in silence and no
 * mixer is made here.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>Pulls from the mixer on the sound device's own thread, so a slow frame is never heard.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int SampleRate = 44100;
    private const int Channels = 2;
    private const int FramesPerChunk = 256;

    private readonly SDL_AudioStream* stream;

    public Speakers()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, 0);
        if (stream is null)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
            return;
        }

        // The stream opens paused, so the mixer is in place before the first refill.
        Mixer.Current = new Mixer(SampleRate);
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // Destroying the stream ends the callbacks before the mixer is taken away.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Mixer.Current = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Length = FramesPerChunk * Channels;
        var chunk = stackalloc float[Length];
        // Only whole chunks of 256 * 2 * 4 = 2048 bytes are put in: a wish for 3000 bytes gets
        // 4096, and the stream keeps the surplus for later.
        for (; bytesWanted > 0 && Mixer.Current is { } mixer; bytesWanted -= Length * sizeof(float))
        {
            mixer.Mix(new Span<float>(chunk, Length));
            SDL_PutAudioStreamData(stream, (nint)chunk, Length * sizeof(float));
        }
    }
}
