namespace Kelo.Engine.Drawing;

/// <summary>
/// An immutable drawing, painted from (0, 0) at the top left to its size. It is rasterised once for each size at
/// which it is shown and cached by identity, so keep and share the instance.
/// </summary>
public sealed class Picture(float width, float height, Action<SKCanvas> paint)
{
    private const long MaxPixels = 4096 * 4096;

    public Vector2 Size { get; } = new(width, height);

    /// <summary>How far shadows and glows reach outside the size.</summary>
    public float Bleed { get; init; }

    /// <summary>The decoded pixels outside the managed heap that drawing the picture needs, and so keeps alive.</summary>
    public long NativeBytes { get; init; }

    /// <summary>Set on a picture that covers every one of its pixels; it is then copied instead of blended.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>Decodes a PNG, JPEG, WebP or GIF file; null when it is damaged or too large.</summary>
    /// <param name="largestSide">The pixels that the longer side is scaled down to, if it has more; the full size is never kept.</param>
    /// <param name="mostPixels">The most pixels that the file may be decoded into before it is scaled down.</param>
    public static Picture? Decode(byte[] file, int largestSide = int.MaxValue, long mostPixels = MaxPixels)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height is <= 0 or > MaxPixels)
        {
            return null;
        }

        // Some formats can decode at a smaller size by themselves, which spares most of the work and memory.
        float scale = Math.Min(1, (float)largestSide / Math.Max(codec.Info.Width, codec.Info.Height));
        var decodedSize = codec.GetScaledDimensions(scale);
        if ((long)decodedSize.Width * decodedSize.Height > mostPixels)
        {
            return null;
        }

        using var decoded = new SKBitmap(new SKImageInfo(decodedSize.Width, decodedSize.Height));
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        var (width, height) = (Math.Max(1, (int)MathF.Round(codec.Info.Width * scale)), Math.Max(1, (int)MathF.Round(codec.Info.Height * scale)));
        using var resized = decoded.Width > width || decoded.Height > height
            ? decoded.Resize(new SKImageInfo(width, height), new SKSamplingOptions(SKCubicResampler.Mitchell))
            : null;
        var bitmap = resized ?? decoded;
        bitmap.SetImmutable();
        var image = new Pixels(SKImage.FromBitmap(bitmap));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new Picture(image.Image.Width, image.Image.Height, canvas => canvas.DrawImage(image.Image, 0, 0, sampling)) { NativeBytes = image.Bytes };
    }

    public void Paint(SKCanvas canvas)
    {
        int saved = canvas.Save();
        paint(canvas);
        canvas.RestoreToCount(saved);
    }

    public byte[] EncodePng()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y)));
        Paint(surface.Canvas);
        return EncodePng(surface);
    }

    internal static byte[] EncodePng(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!;
        return png.ToArray();
    }

    /// <summary>
    /// Decoded pixels, which live outside the managed heap: told to the collector, so that a list that shows thousands of
    /// photos in turn has those it has let go freed before they fill the memory.
    /// </summary>
    private sealed class Pixels
    {
        public Pixels(SKImage image)
        {
            (Image, Bytes) = (image, 4L * image.Width * image.Height);
            GC.AddMemoryPressure(Bytes);
        }

        ~Pixels() => GC.RemoveMemoryPressure(Bytes);

        public SKImage Image { get; }

        public long Bytes { get; }
    }
}
