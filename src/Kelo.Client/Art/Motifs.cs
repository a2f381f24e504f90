using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>Shapes and brushwork that several pictures share.</summary>
public static class Motifs
{
    /// <summary>About 20 across, centred on the origin.</summary>
    public const string Heart = "M0 10.5C-3 5.5 -10 1.5 -10 -4.2C-10 -10.5 -2 -11.5 0 -5.5C2 -11.5 10 -10.5 10 -4.2C10 1.5 3 5.5 0 10.5Z";

    /// <summary>The line round things made of gold.</summary>
    public static readonly Brush GoldEdge = "#8a5a12";

    /// <summary>A picture painted round its centre, with a soft shadow of its own outline. For small pictures only.</summary>
    public static Picture Sticker(float width, float height, Action<SKCanvas> paint) => new(width, height, canvas =>
    {
        canvas.Translate(width / 2, height / 2);

        // The shadow is blurred over the whole clip, which is large when this is stamped on another picture.
        canvas.ClipRect(SKRect.Create((-width / 2) - 8, (-height / 2) - 8, width + 16, height + 16));
        using var shadow = canvas.Shadow(blur: 1.6f, drop: 1.8f, "#00000070");
        paint(canvas);
    })
    { Bleed = 8 };

    /// <summary>Path data of a star centred on the origin.</summary>
    public static string Star(int points, float outer, float inner) => "M" + string.Join('L', Enumerable.Range(0, 2 * points).Select(corner =>
    {
        var (sin, cos) = MathF.SinCos(corner * MathF.PI / points);
        float radius = corner % 2 == 0 ? outer : inner;
        return FormattableString.Invariant($"{sin * radius:F2} {-cos * radius:F2}");
    })) + "Z";

    /// <summary>Fills path data that is centred on the origin at another place and size.</summary>
    public static void Mark(this SKCanvas canvas, string pathData, float x, float y, float scale, Brush fill, float degrees = 0)
    {
        using var placed = canvas.At(x, y, scale, degrees);
        canvas.Shape(pathData, fill);
    }

    public static void Sparkle(this SKCanvas canvas, float x, float y, float radius) =>
        canvas.Mark("M0 -10Q1.2 -1.2 10 0Q1.2 1.2 0 10Q-1.2 1.2 -10 0Q-1.2 -1.2 0 -10Z", x, y, radius / 10, "#fff8dc");

    /// <summary>Rays round a point, fading outwards.</summary>
    public static void Sunburst(this SKCanvas canvas, float x, float y, float radius, int rays, Brush color)
    {
        using var placed = canvas.At(x, y);
        using var paint = Brush.Radial(color, color.WithAlpha(0)).ToPaint(new SKRect(-radius, -radius, radius, radius));
        for (int ray = 0; ray < rays; ray++)
        {
            canvas.DrawArc(new SKRect(-radius, -radius, radius, radius), (ray - 0.25f) * 360 / rays, 180f / rays, useCenter: true, paint);
        }
    }

    /// <summary>Paints one half of something, then its mirror image across x = 0.</summary>
    public static void Mirrored(this SKCanvas canvas, Action paintHalf)
    {
        paintHalf();
        using var flipped = canvas.At(0, 0);
        canvas.Scale(-1, 1);
        paintHalf();
    }
}
