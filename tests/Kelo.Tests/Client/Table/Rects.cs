namespace Kelo.Tests.Client.Table;

internal static class Rects
{
    /// <summary>Whether two rectangles share more than an edge.</summary>
    public static bool Overlap(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
}
