using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>The backgrounds of screens, panels and controls. Pass brushes that are kept in a field, such as the theme's.</summary>
public static class Surfaces
{
    private static readonly PictureCache<(float Width, float Height, float Radius, Brush? Fill, Brush? Edge, float EdgeWidth)> Plates = new(key =>
        new Picture(key.Width, key.Height, canvas =>
        {
            float inset = key.Edge is null ? 0 : key.EdgeWidth / 2;
            canvas.Box(inset, inset, key.Width - (2 * inset), key.Height - (2 * inset), key.Radius, key.Fill, key.Edge, key.EdgeWidth);
        }));

    private static readonly PictureCache<(float Width, float Height)> Dialogs = new(size => new Picture(size.Width, size.Height, canvas =>
    {
        canvas.Glow(0, 8, size.Width, size.Height, 20, "#000000aa", 12);
        canvas.Box(1, 1, size.Width - 2, size.Height - 2, 20, Theme.Panel, Theme.Gold, 2);
    })
    { Bleed = 40 });

    private static readonly PictureCache<(float Width, float Height, Brush Fill)> ButtonFaces = new(key => new Picture(key.Width, key.Height, canvas =>
    {
        float radius = Math.Min(Theme.Radius, key.Height / 3.4f);
        canvas.Glow(0, 3, key.Width, key.Height, radius, "#00000080", 3);
        canvas.Box(0.5f, 0.5f, key.Width - 1, key.Height - 1, radius, key.Fill, "#ffffff66");
    })
    { Bleed = 12 });

    private static readonly PictureCache<Picture> Shades = new(picture => new Picture(picture.Size.X, picture.Size.Y, canvas =>
    {
        using var black = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0, 0, 0, 102), SKBlendMode.SrcIn) };
        canvas.SaveLayer(black);
        picture.Paint(canvas);
        canvas.Restore();
    })
    { Bleed = picture.Bleed });

    /// <summary>The purple room behind every screen.</summary>
    public static Picture Room { get; } = new(Stage.Width, Stage.Height, PaintRoom) { IsOpaque = true };

    public static Picture Plate(float width, float height, float radius, Brush? fill, Brush? edge = null, float edgeWidth = 1) =>
        Plates[(width, height, radius, fill, edge, edgeWidth)];

    /// <summary>A panel that is part of its screen.</summary>
    public static Picture Panel(float width, float height, float radius = Theme.Radius) => Plate(width, height, radius, Theme.Panel, Theme.Hairline);

    /// <summary>A panel that floats above its screen.</summary>
    public static Picture Dialog(float width, float height) => Dialogs[(width, height)];

    public static Picture Pill(float width, float height, Brush fill) => Plate(width, height, height / 2, fill);

    public static Picture ButtonFace(float width, float height, Brush fill) => ButtonFaces[(width, height, fill)];

    /// <summary>A kept picture tinted black at 0.4 opacity, as a control looks while it cools down.</summary>
    public static Picture Shaded(Picture picture) => Shades[picture];

    public static void PaintRoom(SKCanvas canvas)
    {
        canvas.Box(-2, -2, Stage.Width + 4, Stage.Height + 4, 0, Brush.Radial("#3b1d4f", "#0e0818", y: 0.35f, radius: 0.85f));
        for (int y = 0; y < Stage.Height; y += 64)
        {
            for (int x = 0; x < Stage.Width; x += 64)
            {
                using var tile = canvas.At(x, y);
                canvas.Line("M32 8Q40 24 56 32Q40 40 32 56Q24 40 8 32Q24 24 32 8Z", "#f2bd4b0f", 2);
            }
        }
    }
}
