/*
 * Polynomial easing of a progress t, each curve running from exactly 0 to exactly 1.
 */
namespace Kelo.Engine;

/// <summary>Curves from 0 to 1.</summary>
public static class Ease
{
    public static float Out(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float InOut(float t) => t * t * (3 - (2 * t));

    /// <summary>
    /// Passes 1 on the way, peaking near 1.1 at about t = 0.58.
    /// </summary>
    public static float Overshoot(float t) => 1 + ((t - 1) * (t - 1) * ((2.7f * (t - 1)) + 1.7f));
}
