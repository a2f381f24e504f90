namespace Kelo.Engine;

/// <summary>Ready-made steps for frame tasks.</summary>
public static class Tween
{
    /// <summary>Calls <paramref name="apply"/> once a frame with the progress, from 0 to exactly 1.</summary>
    public static IEnumerable<Wait> Over(double seconds, Action<float> apply)
    {
        int frames = (int)Math.Round(seconds / Game.FrameSeconds);
        for (int frame = 0; frame < frames; frame++)
        {
            apply((float)frame / frames);
            yield return Wait.Frame;
        }

        apply(1);
    }

    public static IEnumerable<Wait> After(double seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public static IEnumerable<Wait> Move(Node node, Vector2 to, double seconds)
    {
        var from = node.Position;
        return Over(seconds, t => node.Position = Vector2.Lerp(from, to, Ease.Out(t)));
    }

    public static IEnumerable<Wait> Fade(Node node, float to, double seconds)
    {
        float from = node.Alpha;
        return Over(seconds, t => node.Alpha = float.Lerp(from, to, t));
    }

    /// <summary>Grows a node to its present scale with a little overshoot.</summary>
    public static IEnumerable<Wait> Pop(Node node, double seconds = 0.25, float from = 0.5f)
    {
        var scale = node.Scale;
        return Over(seconds, t => node.Scale = scale * float.Lerp(from, 1, Ease.Overshoot(t)));
    }
}
