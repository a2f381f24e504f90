namespace Kelo.Engine.Drawing;

/// <summary>A colour, or a gradient laid over whatever shape it fills. "#rgb", "#rrggbb" and "#rrggbbaa" convert to one.</summary>
public sealed class Brush
{
    private readonly SKColor[] colors;
    private readonly Func<SKRect, SKColor[], SKShader>? shade;

    private Brush(SKColor[] colors, Func<SKRect, SKColor[], SKShader>? shade = null) => (this.colors, this.shade) = (colors, shade);

    /// <summary>The colour, or a gradient's first.</summary>
    public SKColor Color => colors[0];

    public static implicit operator Brush(SKColor color) => new([color]);

    public static implicit operator Brush(string hex) =>
        TryParse(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a colour.");

    /// <summary>Evenly spaced colours from top to bottom.</summary>
    public static Brush Vertical(params Brush[] stops) => new(
        [.. stops.Select(stop => stop.Color)],
        static (area, colors) => SKShader.CreateLinearGradient(new(0, area.Top), new(0, area.Bottom), colors, SKShaderTileMode.Clamp));

    public static Brush Horizontal(params Brush[] stops) => new(
        [.. stops.Select(stop => stop.Color)],
        static (area, colors) => SKShader.CreateLinearGradient(new(area.Left, 0), new(area.Right, 0), colors, SKShaderTileMode.Clamp));

    /// <summary>An oval from the inside out. Its centre and radius are fractions of the shape's size.</summary>
    public static Brush Radial(Brush inner, Brush outer, float x = 0.5f, float y = 0.5f, float radius = 0.5f) => new(
        [inner.Color, outer.Color],
        (area, colors) => SKShader.CreateRadialGradient(
            new(x, y), radius, colors, null, SKShaderTileMode.Clamp, SKMatrix.CreateScaleTranslation(area.Width, area.Height, area.Left, area.Top)));

    public Brush WithAlpha(float alpha) => new([.. colors.Select(color => color.WithAlpha((byte)(color.Alpha * alpha)))], shade);

    /// <summary>A paint that fills <paramref name="area"/> with this brush. The caller disposes it.</summary>
    public SKPaint ToPaint(SKRect area)
    {
        using var shader = shade?.Invoke(area, colors);
        return new SKPaint { IsAntialias = true, IsDither = shader is not null, Color = shader is null ? Color : SKColors.Black, Shader = shader };
    }

    internal static bool TryParse(string hex, out SKColor color) =>
        SKColor.TryParse(hex.Length == 9 ? $"#{hex[7..]}{hex[1..7]}" : hex, out color); // Skia wants the alpha first
}
