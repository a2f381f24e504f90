using Kelo.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Kelo.Desktop.Windowing;

/// <summary>Feeds the mixer to the default sound device. Without one it does nothing.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    // Enough to bridge a slow frame, little enough for a click to sound with its button.
    private readonly float[] buffer = new float[Sound.SampleRate / 14];
    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Sound.SampleRate };
        stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0) : null;
        if (stream is null)
        {
            Console.WriteLine("no sound device; the game is silent");
            return;
        }

        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Feed(Mixer mixer)
    {
        int wanted = stream is null ? 0 : Math.Min(buffer.Length, buffer.Length - (SDL_GetAudioStreamQueued(stream) / sizeof(float)));
        if (wanted > 0)
        {
            mixer.Mix(buffer.AsSpan(0, wanted));
            fixed (float* samples = buffer)
            {
                SDL_PutAudioStreamData(stream, (nint)samples, wanted * sizeof(float));
            }
        }
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
