namespace Kelo.Engine.Drawing;

/// <summary>Where the stage lies in a window of some size: as large as fits, centred between black bars.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>Window pixels per design pixel.</summary>
    public float Scale => Math.Min(Width / Stage.Width, Height / Stage.Height);

    public SKRect Pixels
    {
        get
        {
            float width = MathF.Round(Stage.Width * Scale), height = MathF.Round(Stage.Height * Scale);
            return SKRect.Create(MathF.Floor((Width - width) / 2), MathF.Floor((Height - height) / 2), width, height);
        }
    }

    public Matrix3x2 ToPixels => new(Scale, 0, 0, -Scale, Pixels.MidX, Pixels.MidY);

    public Vector2 ToStage(Vector2 pixel) => new((pixel.X - Pixels.MidX) / Scale, (Pixels.MidY - pixel.Y) / Scale);
}
