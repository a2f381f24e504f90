using Kelo.Engine.Drawing;
using Kelo.Engine.Text;

namespace Kelo.Engine.Widgets;

/// <summary>Text that is as large as it needs. Its position is its left end, middle or right end, by its alignment.</summary>
public sealed class Label : Node
{
    private TextLayout? layout;
    private Picture? picture;

    public Label(string text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        (Text, Style, MaxWidth) = (text, style, maxWidth);
        Pivot = new Anchor(style.Align.Fraction(), 0.5f);
    }

    public string Text { get; set => Change(ref field, value); }

    public TextStyle Style { get; set => Change(ref field, value); }

    /// <summary>Wider text wraps if <see cref="Wraps"/> is set, and shrinks otherwise.</summary>
    public float MaxWidth { get; set => Change(ref field, value); }

    /// <summary>Taller text shrinks.</summary>
    public float MaxHeight { get; init; } = float.PositiveInfinity;

    public bool Wraps { get; init; }

    /// <summary>Reads the text as <see cref="RichText"/> markup. Other labels show it literally.</summary>
    public bool IsRich { get; init; }

    /// <summary>The text as the player reads it, without markup.</summary>
    public string PlainText => string.Concat(Spans.Select(span => span.Text));

    public override Vector2 Size => Layout.Size;

    private IReadOnlyList<TextSpan> Spans => IsRich ? RichText.Parse(Text, Style.Size) : [new TextSpan(Text)];

    private TextLayout Layout => layout ??= TextLayout.Fit(Spans, Style, new(MaxWidth, MaxHeight), Wraps);

    /// <summary>The index of the rich-text span at a point in stage space, or -1.</summary>
    public int SpanAt(Vector2 point)
    {
        var local = ToLocal(point);
        return Layout.SpanAt(new Vector2(local.X - Bounds.Left, Bounds.Top - local.Y));
    }

    protected internal override void Draw(Painter painter)
    {
        if (Size.X > 0)
        {
            // A whole number of pixels, so that the letters are never stretched to fit their raster.
            picture ??= new Picture(MathF.Ceiling(Size.X), MathF.Ceiling(Size.Y), Layout.Paint) { Bleed = Layout.Bleed };
            painter.Picture(picture, Bounds with { Size = picture.Size });
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            (setting, layout, picture) = (value, null, null);
        }
    }
}
