using System.Runtime.InteropServices;

namespace Kelo.Engine.Drawing;

/// <summary>
/// Draws the game. Each frame is first listed and compared with the one on screen, so nodes need not report
/// their changes, a still frame is not drawn, and a target that keeps its pixels is redrawn only where it differs.
/// </summary>
public sealed class Renderer : IDisposable
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Game game;
    private readonly Painter painter = new();
    private readonly RasterCache cache = new();
    private readonly Damage damage = new();
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private List<DrawOp> shown = [];
    private List<DrawOp> next = [];

    internal Renderer(Game game)
    {
        this.game = game;
        Invalidate();
    }

    public Viewport Viewport
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Invalidate();
            }
        }
    } = new((int)Stage.Width, (int)Stage.Height);

    /// <summary>Has the next frame drawn whole, for when the target has lost its pixels.</summary>
    public void Invalidate() => damage.AddAll(Viewport);

    /// <summary>Lists the frame.</summary>
    /// <returns>Whether it needs drawing.</returns>
    public bool Prepare()
    {
        Collect(Viewport, next);
        FindDamage(CollectionsMarshal.AsSpan(shown), CollectionsMarshal.AsSpan(next));
        (shown, next) = (next, shown);
        return !damage.IsEmpty;
    }

    /// <summary>Draws the prepared frame: the changed part if the canvas still holds the last one, else all.</summary>
    /// <returns>A box round the pixels drawn.</returns>
    public SKRectI Draw(SKCanvas canvas, bool keepsPixels)
    {
        var window = SKRectI.Create(Viewport.Width, Viewport.Height);
        var region = keepsPixels ? damage.ToRegion() : null;
        var area = region is not null ? SKRectI.Intersect(region.Bounds, window) : window;
        Execute(canvas, shown, area, Viewport, region);
        damage.Clear();
        cache.Trim(game.Frame, Viewport);
        return area;
    }

    /// <summary>The whole screen as a PNG file.</summary>
    public byte[] Screenshot(int width = (int)Stage.Width, int height = (int)Stage.Height)
    {
        var viewport = new Viewport(width, height);
        List<DrawOp> ops = [];
        Collect(viewport, ops);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Execute(surface.Canvas, ops, SKRectI.Create(width, height), viewport);
        cache.Trim(game.Frame, viewport);
        return Picture.EncodePng(surface);
    }

    public void Dispose()
    {
        cache.Dispose();
        damage.Dispose();
        imagePaint.Dispose();
        shapePaint.Dispose();
    }

    /// <summary>
    /// Resting scales are multiples of 0.05 and get a raster of their own. The scales that an animation passes
    /// through share the next power of two, or every frame of a zoom would rasterise anew.
    /// </summary>
    private static float RasterScale(float scale)
    {
        float resting = MathF.Round(scale * 20) / 20;
        return resting > 0 && Math.Abs(scale - resting) < 1e-4f
            ? resting
            : MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(scale, 0.5f) / 1.25f)));
    }

    private static void Transform(SKCanvas canvas, in DrawOp op)
    {
        var m = op.ToPixels;
        var center = Vector2.Transform(op.Area.Center, m);
        canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, center.X, m.M12, -m.M22, center.Y, 0, 0, 1));
    }

    private void Collect(Viewport viewport, List<DrawOp> into)
    {
        using var scope = game.Enter();
        game.Input.RefreshHover();
        game.Root.ArrangeTree();
        painter.Collect(game.Root, viewport, into);
    }

    private void FindDamage(ReadOnlySpan<DrawOp> before, ReadOnlySpan<DrawOp> after)
    {
        while (!before.IsEmpty && !after.IsEmpty && before[^1] == after[^1])
        {
            before = before[..^1];
            after = after[..^1];
        }

        for (int i = 0; i < Math.Max(before.Length, after.Length); i++)
        {
            if (i >= before.Length || i >= after.Length || before[i] != after[i])
            {
                AddDamage(before, i);
                AddDamage(after, i);
            }
        }
    }

    private void AddDamage(ReadOnlySpan<DrawOp> ops, int index)
    {
        if (index < ops.Length)
        {
            damage.Add(ops[index].Extent);
        }
    }

    private void Execute(SKCanvas canvas, List<DrawOp> ops, SKRectI area, Viewport viewport, SKRegion? only = null)
    {
        int saved = canvas.Save();
        canvas.ClipRect(area);
        if (only is not null)
        {
            canvas.ClipRegion(only);
        }

        bool hasBackdrop = ops is [{ Picture.IsOpaque: true, Alpha: 1 } first, ..] && first.Extent.Contains(area);
        if (!hasBackdrop)
        {
            canvas.Clear(SKColors.Black);
        }

        var clip = SKRect.Empty;
        foreach (ref readonly var op in CollectionsMarshal.AsSpan(ops))
        {
            if (only is not null && !damage.Touches(op.Extent))
            {
                continue;
            }

            if (op.Clip != clip)
            {
                canvas.RestoreToCount(saved + 1);
                canvas.Save();
                canvas.ClipRect(clip = op.Clip);
            }

            if (op.Picture is { } picture)
            {
                DrawPicture(canvas, op, picture, viewport.Scale);
            }
            else
            {
                DrawShape(canvas, op);
            }
        }

        canvas.RestoreToCount(saved);
    }

    private void DrawPicture(SKCanvas canvas, in DrawOp op, Picture picture, float viewScale)
    {
        var m = op.ToPixels;
        var (across, up) = (new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
        float scale = viewScale * RasterScale(Math.Max(across.Length(), up.Length()) / viewScale);

        // Likewise a turn by a multiple of five degrees is taken for a resting one, as in a fan of cards.
        int degrees = 5 * (int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(across.Y, across.X)) / 5);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        bool isCopy = Vector2.Distance(across, scale * new Vector2(cos, sin)) + Vector2.Distance(up, scale * new Vector2(sin, -cos)) < 1e-3f;
        var raster = cache.Get(picture, op.Area.Size * scale, isCopy ? degrees : 0, op.Tone, game.Frame);
        imagePaint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Min(1, op.Alpha)));
        if (isCopy)
        {
            // On whole pixels the raster is copied as it is: sharp, and many times faster in software.
            var corner = Vector2.Transform(op.Area.Center, m) - (new Vector2(raster.Width, raster.Height) / 2);
            canvas.DrawImage(raster.Image, MathF.Floor(corner.X + 0.5f) - raster.Margin, MathF.Floor(corner.Y + 0.5f) - raster.Margin, Exact, imagePaint);
            return;
        }

        Transform(canvas, op);
        canvas.Scale(op.Area.Size.X / raster.Width, op.Area.Size.Y / raster.Height);
        canvas.DrawImage(raster.Image, (-raster.Width / 2f) - raster.Margin, (-raster.Height / 2f) - raster.Margin, Smooth, imagePaint);
        canvas.ResetMatrix();
    }

    private void DrawShape(SKCanvas canvas, in DrawOp op)
    {
        var half = op.Area.Size / 2;
        var box = new SKRect(-half.X, -half.Y, half.X, half.Y);
        shapePaint.Color = op.Color.WithAlpha((byte)(op.Color.Alpha * Math.Min(1, op.Alpha)));
        shapePaint.IsStroke = op.Kind == DrawKind.Arc;
        Transform(canvas, op);
        if (op.Kind == DrawKind.Arc)
        {
            shapePaint.StrokeWidth = op.Width;
            canvas.DrawArc(SKRect.Inflate(box, -op.Width / 2, -op.Width / 2), -90, 360 * op.Sweep, false, shapePaint);
        }
        else
        {
            canvas.DrawRoundRect(box, op.Width, op.Width, shapePaint);
        }

        canvas.ResetMatrix();
    }
}
