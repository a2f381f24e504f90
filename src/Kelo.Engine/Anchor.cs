namespace Kelo.Engine;

/// <summary>A corner or an edge of a node, as fractions of its size from the bottom left.</summary>
public readonly record struct Anchor(float X, float Y)
{
    public static Anchor TopLeft => new(0, 1);

    public static Anchor Top => new(0.5f, 1);

    public static Anchor TopRight => new(1, 1);

    public static Anchor Left => new(0, 0.5f);

    public static Anchor Center => new(0.5f, 0.5f);

    public static Anchor Right => new(1, 0.5f);

    public static Anchor BottomLeft => new(0, 0);

    public static Anchor Bottom => new(0.5f, 0);

    public static Anchor BottomRight => new(1, 0);

    internal Vector2 FromCenter => new(X - 0.5f, Y - 0.5f);
}
