using Kelo.Engine.Drawing;

namespace Kelo.Engine.Widgets;

/// <summary>A flat rounded rectangle. Unlike a picture it costs nothing to resize or recolour.</summary>
public sealed class Box : Node
{
    public Box(float width, float height, Brush color, float radius = 0) => (Size, Color, Radius) = (new(width, height), color, radius);

    public Brush Color { get; set; }

    public float Radius { get; }

    protected internal override void Draw(Painter painter) => painter.Box(Bounds, Radius, Color);
}
