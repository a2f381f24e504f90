namespace Kelo.Engine;

/// <summary>The design space: origin in the centre, y up, measured in design pixels.</summary>
public static class Stage
{
    public const float Width = 1280;
    public const float Height = 720;

    /// <summary>Design pixels in one world unit.</summary>
    public const float Unit = 36;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Units(float x, float y) => new(x * Unit, y * Unit);

    /// <summary>The point at most <paramref name="maxStep"/> further along the way, never past the target.</summary>
    public static Vector2 MoveTowards(this Vector2 from, Vector2 to, float maxStep)
    {
        float distance = Vector2.Distance(from, to);
        return distance <= maxStep ? to : from + ((to - from) * (maxStep / distance));
    }
}
