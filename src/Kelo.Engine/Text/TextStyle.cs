using Kelo.Engine.Drawing;

namespace Kelo.Engine.Text;

public sealed record TextStyle(float Size, Brush Color)
{
    public bool Bold { get; init; } = true;

    /// <summary>Drawn in the italic face where the font has one, else slanted.</summary>
    public bool Italic { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    public Brush? Outline { get; init; }

    public float OutlineWidth { get; init; } = 2;

    /// <summary>A hard shadow just below the letters.</summary>
    public Brush? Shadow { get; init; }

    public TextStyle Left => this with { Align = TextAlign.Left };

    public TextStyle Right => this with { Align = TextAlign.Right };

    public TextStyle Regular => this with { Bold = false };

    public TextStyle In(Brush color) => this with { Color = color };

    public TextStyle Sized(float size) => this with { Size = size };

    // The shorthands above are styles themselves, which the generated printer would follow for ever.
    public override string ToString() => $"{Size} px {Color.Color}";
}
