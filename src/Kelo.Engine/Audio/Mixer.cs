namespace Kelo.Engine.Audio;

/// <summary>Sums the playing sounds for the output device, if there is one.</summary>
public sealed class Mixer
{
    private const int MaxVoices = 24;
    private const double OutputLag = 0.25;

    private readonly List<Voice> voices = [];

    public IEnumerable<Sound> Playing => voices.Select(voice => voice.Sound);

    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var voice in voices)
        {
            float[] samples = voice.Sound.Samples;
            for (int i = 0; i < output.Length && (voice.Loops || voice.Cursor < samples.Length); i++)
            {
                voice.Cursor %= samples.Length;
                output[i] += samples[voice.Cursor++];
            }
        }

        foreach (ref float sample in output)
        {
            sample = MathF.Tanh(sample); // a soft limit, for when many chips land at once
        }
    }

    internal void Play(SoundChannel channel, Sound sound, bool loops)
    {
        if (loops || voices.Count < MaxVoices)
        {
            voices.Add(new Voice(channel, sound, loops, channel.Game.Time + sound.Seconds + OutputLag));
        }
    }

    internal void Stop(SoundChannel channel, bool loopsOnly) =>
        voices.RemoveAll(voice => voice.Channel == channel && (voice.Loops || !loopsOnly));

    // By the game's clock rather than the device's, so that one-shots also end when nothing listens.
    internal void Expire(double time)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].Loops && voices[i].EndsAt <= time)
            {
                voices.RemoveAt(i);
            }
        }
    }

    private sealed record Voice(SoundChannel Channel, Sound Sound, bool Loops, double EndsAt)
    {
        public int Cursor { get; set; }
    }
}
