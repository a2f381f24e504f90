/*
 * Marks changed rectangles in a grid of 32 by 24 tiles, one bit per column in each row's number.
 * AddAll has to come first and again after a resize, since it alone sets the tile size that the
 * other methods divide by. Add and Touches share the same rounding to whole tiles, and ToRegion
 * turns the marks back into pixels.
 */
namespace Kelo.Engine.Drawing;

/// <summary>The parts of the window that need drawing, kept as a grid of tiles so that changes far apart spare what lies between them.</summary>
internal sealed class Damage : IDisposable
{
    private const int Columns = 32;
    private const int Rows = 24;

    private readonly ulong[] rows = new ulong[Rows]; // a bit per tile
    private readonly SKRegion region = new();
    private SKSizeI tile;

    public bool IsEmpty => !rows.AsSpan().ContainsAnyExcept(0UL);

    public void AddAll(Viewport viewport)
    {
        // The added 1 makes the tiles reach past the far edge: a width of 1280 gives 41, and 32 ×
        // 41 = 1312.
        tile = new SKSizeI((viewport.Width / Columns) + 1, (viewport.Height / Rows) + 1);
        Array.Fill(rows, (1UL << Columns) - 1);
    }

    public void Add(SKRect pixels)
    {
        foreach (ref ulong row in RowsOf(pixels))
        {
            row |= ColumnsOf(pixels);
        }
    }

    /// <summary>
    /// Answers by tile, so a rectangle can count as touched without meeting a changed pixel.
    /// </summary>
    public bool Touches(SKRect pixels)
    {
        ulong marked = 0;
        foreach (ulong row in RowsOf(pixels))
        {
            marked |= row;
        }

        return (marked & ColumnsOf(pixels)) != 0;
    }

    public void Clear() => Array.Clear(rows);

    /// <summary>The marked pixels; valid until the next call.</summary>
    public SKRegion ToRegion()
    {
        region.SetEmpty();
        for (int y = 0; y < Rows; y++)
        {
            for (ulong rest = rows[y]; rest != 0;)
            {
                // Takes one run of set bits at a time: with bits 3, 5 and 6 set, first 3 with
                // length 1, then 5 with length 2.
                int first = BitOperations.TrailingZeroCount(rest), length = BitOperations.TrailingZeroCount(~(rest >> first));
                region.Op(SKRectI.Create(first * tile.Width, y * tile.Height, length * tile.Width, tile.Height), SKRegionOperation.Union);
                rest &= ulong.MaxValue << (first + length);
            }
        }

        return region;
    }

    public void Dispose() => region.Dispose();

    /// <summary>
    /// Positions outside the window count towards the nearest edge tile.
    /// </summary>
    private static int IndexOf(float pixel, int size, int count) => Math.Clamp((int)(pixel / size), 0, count - 1);

    private Span<ulong> RowsOf(SKRect pixels) => rows.AsSpan(IndexOf(pixels.Top, tile.Height, Rows)..(IndexOf(pixels.Bottom, tile.Height, Rows) + 1));

    /// <summary>
    /// Sets the bits from left to right inclusive: columns 3 to 5 give 64 - 8 = 56, which is bits
    /// 3, 4 and 5.
    /// </summary>
    private ulong ColumnsOf(SKRect pixels) => (2UL << IndexOf(pixels.Right, tile.Width, Columns)) - (1UL << IndexOf(pixels.Left, tile.Width, Columns));
}
