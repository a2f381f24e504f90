using Kelo.Engine.Drawing;

namespace Kelo.Engine.Widgets;

/// <summary>An arc that shows a value as its share of a circle, clockwise from the top.</summary>
public sealed class Ring : Node
{
    private readonly float thickness;

    public Ring(float diameter, float thickness, Brush color) => (Size, this.thickness, Color) = (new(diameter), thickness, color);

    public Brush Color { get; set; }

    public long Max { get; set; } = 1;

    public long Value { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Value > 0 && Max > 0)
        {
            painter.Arc(Bounds, thickness, (float)Math.Min(1, (double)Value / Max), Color);
        }
    }
}
