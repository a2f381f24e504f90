namespace Kelo.Client.Art;

/// <summary>Adds notes and noises to a clip. What runs past the end wraps to the start, so a loop has no seam.</summary>
internal readonly struct Synth(float[] samples)
{
    private const float Rate = Sound.SampleRate;

    /// <summary>The pitch of a note in hertz, counted in semitones with middle C as 60.</summary>
    public static float Pitch(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>A sine that swells over <paramref name="attack"/> seconds and dies away to exact silence.</summary>
    public void Tone(double at, double seconds, float hertz, float gain, float attack = 0.003f)
    {
        int length = (int)(seconds * Rate), cursor = (int)(at * Rate) % samples.Length;
        float fadeStep = 1f / length, swellStep = 1 / (attack * Rate);

        // A two-term recurrence gives the sine far quicker than a call for each sample.
        double turn = Math.Tau * hertz / Rate, factor = 2 * Math.Cos(turn), current = 0, previous = -Math.Sin(turn);
        for (int i = 0; i < length; i++)
        {
            float left = 1 - (i * fadeStep), swell = i * swellStep;
            samples[cursor] += (float)current * gain * left * left * left * (swell < 1 ? swell : 1);
            (current, previous) = ((factor * current) - previous, current);
            cursor = cursor + 1 == samples.Length ? 0 : cursor + 1;
        }
    }

    /// <summary>A struck bar, like a marimba's.</summary>
    public void Mallet(double at, double seconds, int note, float gain)
    {
        Tone(at, seconds, Pitch(note), gain);
        Tone(at, seconds / 2, Pitch(note) * 2, gain * 0.25f);
        Tone(at, seconds / 6, Pitch(note) * 4, gain * 0.15f);
    }

    /// <summary>Evenly paced notes, of which the last rings on to the end of the clip.</summary>
    public void Phrase(double pace, float gain, params ReadOnlySpan<int> notes)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            double left = (samples.Length / Rate) - (i * pace);
            Mallet(i * pace, i == notes.Length - 1 ? left : Math.Min(left, 0.5), notes[i], gain);
        }
    }

    /// <summary>Two hard things meeting: overtones out of tune with each other, and a tick of noise.</summary>
    public void Clack(double at, double seconds, float hertz, float gain)
    {
        Tone(at, seconds, hertz, gain, 0.0005f);
        Tone(at, seconds * 0.7, hertz * 1.59f, gain * 0.55f, 0.0005f);
        Tone(at, seconds * 0.4, hertz * 2.31f, gain * 0.3f, 0.0005f);
        Noise(at, 0.012, hertz, hertz, gain);
    }

    /// <summary>A puff of noise whose colour slides from one pitch to another.</summary>
    public void Noise(double at, double seconds, float fromHertz, float toHertz, float gain)
    {
        int length = (int)(seconds * Rate), start = (int)(at * Rate);
        var random = new Random(start);
        float low = 0, band = 0;
        for (int i = 0; i < length; i++)
        {
            float progress = (float)i / length, tuning = MathF.Tau * float.Lerp(fromHertz, toHertz, progress) / Rate;
            low += tuning * band;
            band += tuning * ((random.NextSingle() * 2) - 1 - low - band);
            samples[(start + i) % samples.Length] += band * gain * 6.75f * progress * (1 - progress) * (1 - progress);
        }
    }
}
