namespace Kelo.Client.Art;

/// <summary>Every sound of the game. <see cref="Deal"/>, <see cref="Chip"/>, <see cref="Tick"/> and <see cref="Music"/> can be looped.</summary>
public static class Sounds
{
    private const double Beat = 0.45;

    public static Sound Click { get; } = Make(nameof(Click), 0.07, synth => synth.Mallet(0, 0.07, 81, 0.2f));

    public static Sound Deal { get; } = Make(nameof(Deal), 0.12, synth =>
    {
        synth.Noise(0, 0.085, 3800, 1600, 0.24f);
        synth.Tone(0.06, 0.04, 210, 0.1f);
    });

    public static Sound Flip { get; } = Make(nameof(Flip), 0.16, synth =>
    {
        synth.Noise(0, 0.09, 1200, 3600, 0.2f);
        synth.Noise(0.085, 0.025, 2600, 2000, 0.36f);
        synth.Tone(0.09, 0.06, 260, 0.12f);
    });

    public static Sound Chip { get; } = Make(nameof(Chip), 0.2, synth =>
    {
        synth.Clack(0, 0.045, 2500, 0.15f);
        synth.Clack(0.055, 0.04, 2950, 0.11f);
        synth.Clack(0.125, 0.04, 2700, 0.08f);
    });

    public static Sound RoundStart { get; } = Make(nameof(RoundStart), 0.9, synth => synth.Phrase(0.1, 0.2f, 67, 72, 79));

    public static Sound Win { get; } = Make(nameof(Win), 1.5, synth =>
    {
        synth.Phrase(0.09, 0.18f, 72, 76, 79, 84, 79, 88);
        synth.Mallet(0.45, 1, 60, 0.12f);
        synth.Mallet(0.45, 1, 84, 0.1f);
    });

    public static Sound Lose { get; } = Make(nameof(Lose), 1.1, synth => synth.Phrase(0.17, 0.2f, 67, 63, 60));

    public static Sound Tie { get; } = Make(nameof(Tie), 0.7, synth => synth.Phrase(0.16, 0.19f, 69, 69));

    public static Sound ChipFail { get; } = Make(nameof(ChipFail), 0.35, synth => synth.Phrase(0.11, 0.24f, 58, 53));

    public static Sound EmojiHit { get; } = Make(nameof(EmojiHit), 0.25, synth =>
    {
        synth.Noise(0, 0.16, 1900, 350, 0.4f);
        synth.Tone(0, 0.08, 330, 0.18f);
        synth.Tone(0.02, 0.2, 150, 0.26f);
    });

    public static Sound Coins { get; } = Make(nameof(Coins), 1, synth =>
    {
        var random = new Random(3);
        for (int coin = 0; coin < 13; coin++)
        {
            synth.Clack((coin * 0.052) + (random.NextDouble() * 0.03), 0.3, random.Next(2100, 3500), 0.1f - (coin * 0.004f));
        }
    });

    public static Sound Turn { get; } = Make(nameof(Turn), 0.7, synth => synth.Phrase(0.12, 0.2f, 79, 84));

    public static Sound Tick { get; } = Make(nameof(Tick), 1, synth =>
    {
        synth.Clack(0, 0.06, 1250, 0.15f);
        synth.Clack(0.5, 0.06, 940, 0.12f);
    });

    public static Sound Hurry { get; } = Make(nameof(Hurry), 0.5, synth =>
    {
        synth.Mallet(0, 0.2, 88, 0.13f);
        synth.Clack(0.25, 0.06, 1250, 0.15f);
    });

    public static Sound Shake { get; } = Make(nameof(Shake), 1.2, synth =>
    {
        var random = new Random(6);
        for (int swing = 0; swing < 6; swing++)
        {
            synth.Tone(swing * 0.175, 0.16, 640, 0.05f);
            for (int knock = 0; knock < 5; knock++)
            {
                synth.Clack((swing * 0.175) + (knock * 0.022) + (random.NextDouble() * 0.015), 0.05, random.Next(1300, 2600), 0.14f - (knock * 0.02f));
            }
        }
    });

    /// <summary>Eight easy bars: a bass, a rolled chord and a sparse tune.</summary>
    public static Sound Music { get; } = Make(nameof(Music), 32 * Beat, synth =>
    {
        int[][] chords = [[48, 59, 64, 67], [45, 60, 64, 67], [50, 60, 65, 69], [43, 59, 62, 65]];
        (double Beat, int Note)[] tune =
            [(1, 76), (2.66, 79), (4, 74), (5.66, 76), (9, 72), (10.66, 76), (12, 69), (17, 77), (18.66, 76), (20, 74), (21.66, 81), (25, 79), (27, 76), (28, 74)];
        for (int bar = 0; bar < 8; bar++)
        {
            int[] chord = chords[bar / 2];
            double start = bar * 4 * Beat;
            synth.Tone(start, 1.5, Synth.Pitch(chord[0]), 0.07f, 0.015f);
            synth.Tone(start + (2.66 * Beat), 0.7, Synth.Pitch(chord[0] + 7), 0.04f, 0.015f);
            synth.Noise(start + Beat, 0.09, 4200, 3600, 0.012f);
            synth.Noise(start + (3 * Beat), 0.09, 4200, 3600, 0.012f);
            for (int voice = 1; voice < chord.Length; voice++)
            {
                synth.Tone(start + (voice * 0.035), 2.4, Synth.Pitch(chord[voice]), 0.026f, 0.04f);
            }
        }

        foreach (var (beat, note) in tune)
        {
            synth.Mallet(beat * Beat, 1.1, note, 0.04f);
        }
    });

    private static Sound Make(string name, double seconds, Action<Synth> play) => new(name, seconds, samples => play(new Synth(samples)));
}
