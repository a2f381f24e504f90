namespace Kelo.Engine.Audio;

/// <summary>A mono clip, synthesised into a buffer of its length when it is first heard.</summary>
public sealed class Sound(string name, double seconds, Action<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(() =>
    {
        var buffer = new float[Math.Max(1, (int)(seconds * SampleRate))];
        synthesise(buffer);
        return buffer;
    });

    public string Name => name;

    public double Seconds => seconds;

    public float[] Samples => samples.Value;
}
