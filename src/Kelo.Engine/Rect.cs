namespace Kelo.Engine;

/// <summary>An upright rectangle in a space whose y points up.</summary>
public readonly record struct Rect(Vector2 Center, Vector2 Size)
{
    public float Left => Center.X - (Size.X / 2);

    public float Right => Center.X + (Size.X / 2);

    public float Top => Center.Y + (Size.Y / 2);

    public float Bottom => Center.Y - (Size.Y / 2);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>The smallest upright rectangle around this one after a transform.</summary>
    public Rect Transform(in Matrix3x2 m) => new(
        Vector2.Transform(Center, m),
        new Vector2((Math.Abs(m.M11) * Size.X) + (Math.Abs(m.M21) * Size.Y), (Math.Abs(m.M12) * Size.X) + (Math.Abs(m.M22) * Size.Y)));
}
