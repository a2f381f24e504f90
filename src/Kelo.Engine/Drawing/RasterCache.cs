/*
 * Turns pictures into images at the pixel size they are drawn at, and reuses each image until it
 * is evicted. Get finds or makes the raster for a key and stamps it with the frame; the renderer
 * calls Trim once its drawing is done, which evicts by those stamps. The cache owns the images, so
 * a caller must not dispose one or hold it past Trim.
 */
namespace Kelo.Engine.Drawing;

/// <summary>
/// Pictures rasterised by size, turn and tone. What has not been drawn for a while is let go. A raster keeps its picture,
/// and so the decoded pixels that the picture draws, alive: those count against the budget too.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const int MaxSide = 8192;
    private const int ScreensOfPixels = 8;
    private const int MaxIdleFrames = 60 * 60;

    /// <summary>
    /// Normal has no entry: the lookup then gives null and Rasterise adds no layer.
    /// </summary>
    private static readonly Dictionary<Tone, SKColorFilter> Filters = new()
    {
        [Tone.Bright] = Recolour(gain: 1.08f, lift: 0.07f, saturation: 1),
        [Tone.Pressed] = Recolour(gain: 0.8f, lift: 0, saturation: 1),
        [Tone.Dark] = Recolour(gain: 0.56f, lift: 0, saturation: 0.9f),
        [Tone.Grey] = Recolour(gain: 0.62f, lift: 0.03f, saturation: 0.12f),
    };

    private readonly Dictionary<Key, Raster> rasters = [];
    /// <summary>
    /// The sum of Cost over the rasters held; it must change with every entry added or removed.
    /// </summary>
    private long pixels;
    private long nextSweep;

    public Raster Get(Picture picture, Vector2 size, int degrees, Tone tone, long frame)
    {
        // Rounding lets sizes that differ by a fraction of a pixel share a raster, and the lower
        // bound of 1 keeps the surface from being empty.
        var key = new Key(picture, Math.Clamp((int)MathF.Round(size.X), 1, MaxSide), Math.Clamp((int)MathF.Round(size.Y), 1, MaxSide), degrees, tone);
        if (!rasters.TryGetValue(key, out var raster))
        {
            rasters[key] = raster = Rasterise(key);
            pixels += raster.Cost;
        }

        raster.LastUsed = frame;
        return raster;
    }

    /// <summary>Drops the longest-unused rasters until the rest fit the budget; never one drawn in this frame.</summary>
    public void Trim(long frame, Viewport viewport)
    {
        // For a 1920 by 1080 window this is 16,588,800 pixels.
        long budget = (long)ScreensOfPixels * viewport.Width * viewport.Height;
        if (pixels <= budget && frame < nextSweep)
        {
            return;
        }

        nextSweep = frame + MaxIdleFrames;
        foreach (var (key, raster) in rasters.Where(entry => entry.Value.LastUsed < frame).OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            // Going down to three quarters leaves room, so that the next new raster does not set
            // off another sweep. The periodic sweep trims to the same mark, even when the budget
            // was not exceeded.
            if (pixels > budget * 3 / 4 || frame - raster.LastUsed > MaxIdleFrames)
            {
                pixels -= raster.Cost;
                raster.Image.Dispose();
                rasters.Remove(key);
            }
        }
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
        {
            raster.Image.Dispose();
        }

        rasters.Clear();
        pixels = 0;
    }

    private static Raster Rasterise(Key key)
    {
        var scale = new Vector2(key.Width, key.Height) / key.Picture.Size;

        // A clear pixel all round keeps the edges smooth when the picture is turned.
        int margin = key.Picture.IsOpaque ? 0 : 1 + (int)MathF.Ceiling(key.Picture.Bleed * Math.Max(scale.X, scale.Y));
        // A turned picture leaves the corners of its box uncovered, so it needs alpha even if
        // opaque itself.
        var alpha = key is { Picture.IsOpaque: true, Degrees: 0 } ? SKAlphaType.Opaque : SKAlphaType.Premul;
        // The box round the turned picture: 100 by 100 at 45 degrees gives 141.4, so 142 a side.
        var turned = new Rect(default, new(key.Width, key.Height)).Transform(Matrix3x2.CreateRotation(float.DegreesToRadians(key.Degrees))).Size;
        int width = (int)MathF.Ceiling(turned.X), height = (int)MathF.Ceiling(turned.Y);
        using var surface = SKSurface.Create(new SKImageInfo(width + (2 * margin), height + (2 * margin), SKImageInfo.PlatformColorType, alpha));
        using var recolour = new SKPaint { ColorFilter = Filters.GetValueOrDefault(key.Tone) };
        var canvas = surface.Canvas;
        // The layer recolours the finished painting as a whole when it is restored.
        int saved = key.Tone == Tone.Normal ? canvas.Save() : canvas.SaveLayer(recolour);
        // The calls act on the picture in reverse: scaled to pixels, centred on the origin,
        // turned, then moved to the surface's middle.
        canvas.Translate(margin + (width / 2f), margin + (height / 2f));
        canvas.RotateDegrees(key.Degrees);
        canvas.Translate(-key.Width / 2f, -key.Height / 2f);
        canvas.Scale(scale.X, scale.Y);
        key.Picture.Paint(canvas);
        canvas.RestoreToCount(saved);
        return new Raster(surface.Snapshot(), width, height, margin, key.Picture.NativeBytes / 4);
    }

    /// <summary>
    /// Mixes each channel with the weighted grey, then adds the lift; alpha is kept. With Grey's
    /// values, pure red becomes about (0.27, 0.19, 0.19).
    /// </summary>
    private static SKColorFilter Recolour(float gain, float lift, float saturation)
    {
        float own = gain * saturation, grey = gain - own;
        float r = 0.3f * grey, g = 0.59f * grey, b = 0.11f * grey;
        return SKColorFilter.CreateColorMatrix([r + own, g, b, 0, lift, r, g + own, b, 0, lift, r, g, b + own, 0, lift, 0, 0, 0, 1, 0]);
    }

    private readonly record struct Key(Picture Picture, int Width, int Height, int Degrees, Tone Tone);

    /// <param name="Held">The pixels of the decoded picture that the raster keeps alive.</param>
    internal sealed record Raster(SKImage Image, int Width, int Height, int Margin, long Held)
    {
        public long LastUsed { get; set; }

        public long Cost => ((long)(Width + (2 * Margin)) * (Height + (2 * Margin))) + Held;
    }
}
