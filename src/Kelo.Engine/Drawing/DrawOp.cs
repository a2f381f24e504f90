namespace Kelo.Engine.Drawing;

internal enum DrawKind
{
    Picture,
    Box,
    Arc,
}

/// <summary>One thing to draw. Two frames made of equal operations look the same.</summary>
internal readonly record struct DrawOp(DrawKind Kind, Matrix3x2 ToPixels, Rect Area, SKRect Clip, float Alpha)
{
    public Picture? Picture { get; init; }

    public Tone Tone { get; init; }

    public SKColor Color { get; init; }

    /// <summary>A box's corner radius or an arc's thickness.</summary>
    public float Width { get; init; }

    /// <summary>The share of the full circle that an arc covers.</summary>
    public float Sweep { get; init; }

    /// <summary>The pixels that the operation may touch.</summary>
    public SKRect Extent { get; init; }
}
