using System.Diagnostics;
using SkiaSharp;

namespace Kelo.Harness.Benches;

/// <summary>What frames cost, stepped and drawn in software at 1280×720 just as the window does it. Skipped frames do not flatter the figures.</summary>
public sealed record FrameCosts(double MedianMs, double P99Ms, double BytesPerFrame, int Drawn, int Frames)
{
    /// <param name="eachFrame">Input to give before each frame.</param>
    public static FrameCosts Measure(Play play, int frames, Action<int>? eachFrame = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.Width, (int)Stage.Height));
        var renderer = play.Game.Renderer;
        renderer.Invalidate();
        renderer.Prepare();
        renderer.Draw(surface.Canvas, keepsPixels: true);

        List<double> drawn = new(frames), skipped = new(frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < frames; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            eachFrame?.Invoke(frame);
            play.Frames(1);
            bool draws = renderer.Prepare();
            if (draws)
            {
                renderer.Draw(surface.Canvas, keepsPixels: true);
            }

            (draws ? drawn : skipped).Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        double[] costs = [.. (drawn.Count > 0 ? drawn : skipped).Order()];
        return new FrameCosts(costs[costs.Length / 2], costs[costs.Length * 99 / 100], (double)allocated / frames, drawn.Count, frames);
    }

    public override string ToString() => $"median {MedianMs,5:0.00} ms   p99 {P99Ms,5:0.00} ms   {BytesPerFrame,6:0} B/frame   {Drawn}/{Frames} drawn";
}
