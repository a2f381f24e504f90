using Kelo.Engine.Text;

namespace Kelo.Engine.Drawing;

/// <summary>A short vocabulary for painting pictures. Coordinates are the picture's: y points down.</summary>
public static class Sketch
{
    public static void Box(this SKCanvas canvas, float x, float y, float width, float height, float radius, Brush? fill, Brush? edge = null, float edgeWidth = 1)
    {
        var area = SKRect.Create(x, y, width, height);
        FillAndEdge(area, fill, edge, edgeWidth, paint => canvas.DrawRoundRect(area, radius, radius, paint));
    }

    public static void Disc(this SKCanvas canvas, float x, float y, float radius, Brush? fill, Brush? edge = null, float edgeWidth = 1) =>
        canvas.Oval(x, y, radius, radius, fill, edge, edgeWidth);

    public static void Oval(this SKCanvas canvas, float x, float y, float radiusX, float radiusY, Brush? fill, Brush? edge = null, float edgeWidth = 1)
    {
        var area = new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY);
        FillAndEdge(area, fill, edge, edgeWidth, paint => canvas.DrawOval(area, paint));
    }

    /// <summary>Fills a shape given as SVG path data.</summary>
    public static void Shape(this SKCanvas canvas, string pathData, Brush? fill, Brush? edge = null, float edgeWidth = 1)
    {
        using var path = Parse(pathData);
        FillAndEdge(path.TightBounds, fill, edge, edgeWidth, paint => canvas.DrawPath(path, paint));
    }

    /// <summary>Strokes SVG path data with round ends.</summary>
    public static void Line(this SKCanvas canvas, string pathData, Brush brush, float width) => canvas.Shape(pathData, null, brush, width);

    /// <summary>Writes one line, centred vertically on the point and placed sideways by the style's alignment.</summary>
    public static void Write(this SKCanvas canvas, string text, float x, float y, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        var layout = TextLayout.Fit([new TextSpan(text)], style, new(maxWidth, float.PositiveInfinity), wrap: false);
        using var moved = canvas.At(x - (layout.Size.X * style.Align.Fraction()), y - (layout.Size.Y / 2));
        layout.Paint(canvas);
    }

    /// <summary>Paints another picture centred on the point.</summary>
    public static void Stamp(this SKCanvas canvas, Picture picture, float x, float y, float scale = 1, float degrees = 0)
    {
        using var moved = canvas.At(x, y, scale, degrees);
        canvas.Translate(-picture.Size.X / 2, -picture.Size.Y / 2);
        picture.Paint(canvas);
    }

    /// <summary>Moves the origin, then scales and turns clockwise, until the result is disposed.</summary>
    public static Restore At(this SKCanvas canvas, float x, float y, float scale = 1, float degrees = 0)
    {
        var restore = new Restore(canvas, canvas.Save());
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.RotateDegrees(degrees);
        return restore;
    }

    /// <summary>Cuts painting to SVG path data until the result is disposed.</summary>
    public static Restore Within(this SKCanvas canvas, string pathData)
    {
        var restore = new Restore(canvas, canvas.Save());
        using var path = Parse(pathData);
        canvas.ClipPath(path, antialias: true);
        return restore;
    }

    /// <summary>Cuts painting to a rounded box until the result is disposed.</summary>
    public static Restore Within(this SKCanvas canvas, float x, float y, float width, float height, float radius)
    {
        var restore = new Restore(canvas, canvas.Save());
        using var box = new SKRoundRect(SKRect.Create(x, y, width, height), radius);
        canvas.ClipRoundRect(box, antialias: true);
        return restore;
    }

    /// <summary>Gives everything painted until the result is disposed one shadow.</summary>
    public static Restore Shadow(this SKCanvas canvas, float blur = 3, float drop = 3, Brush? color = null)
    {
        using var filter = SKImageFilter.CreateDropShadow(0, drop, blur, blur, color?.Color ?? new SKColor(0, 0, 0, 128));
        using var paint = new SKPaint { ImageFilter = filter };
        return new Restore(canvas, canvas.SaveLayer(paint));
    }

    /// <summary>A blurred box: the quick way to a large shadow or glow.</summary>
    public static void Glow(this SKCanvas canvas, float x, float y, float width, float height, float radius, Brush color, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color.Color, MaskFilter = filter };
        canvas.DrawRoundRect(SKRect.Create(x, y, width, height), radius, radius, paint);
    }

    private static SKPath Parse(string pathData) =>
        SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"\"{pathData}\" is not path data.");

    private static void FillAndEdge(SKRect area, Brush? fill, Brush? edge, float edgeWidth, Action<SKPaint> draw)
    {
        if (fill is not null)
        {
            using var paint = fill.ToPaint(area);
            draw(paint);
        }

        if (edge is not null)
        {
            using var paint = edge.ToPaint(area);
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (true, edgeWidth, SKStrokeCap.Round, SKStrokeJoin.Round);
            draw(paint);
        }
    }

    public readonly struct Restore(SKCanvas canvas, int saveCount) : IDisposable
    {
        public void Dispose() => canvas.RestoreToCount(saveCount);
    }
}
