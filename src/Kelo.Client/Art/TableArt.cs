using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>The room and its table as one opaque picture, which is the quickest kind to draw.</summary>
public static class TableArt
{
    private const float RailWidth = 24;

    private static readonly SKRect Rail = new(90, 96, 1190, 620);

    private static readonly PictureCache<(Felt Felt, string Title)> Tables = new(key => new Picture(Stage.Width, Stage.Height, canvas =>
    {
        Surfaces.PaintRoom(canvas);
        PaintRail(canvas);
        PaintFelt(canvas, key.Felt);
        canvas.Write(key.Title, Stage.Width / 2f, 430, new TextStyle(30, "#00000030"));
    })
    { IsOpaque = true });

    public static Picture Table(Felt felt, string title) => Tables[(felt, title)];

    private static void PaintRail(SKCanvas canvas)
    {
        canvas.Glow(Rail.Left, Rail.Top + 14, Rail.Width, Rail.Height, Rail.Height / 2, "#000000b3", 16);
        PaintTrack(canvas, 0, 0, Brush.Vertical("#74402a", "#32170d"), "#1c0c06", 1.5f);
        PaintTrack(canvas, 9, 9, null, "#ffd9b010", 11);
        PaintTrack(canvas, 7, 7, null, Brush.Vertical("#ffd9b02c", "#ffd9b010"), 3);
        PaintTrack(canvas, 20, 20, null, "#00000030", 6);
    }

    private static void PaintFelt(SKCanvas canvas, Felt felt)
    {
        PaintTrack(canvas, RailWidth, RailWidth, Brush.Radial(felt.Light, felt.Dark, y: 0.42f, radius: 0.65f), null, 0);

        // Overlapping faint bands make the rail's shadow without the cost of a blur.
        for (float reach = 4; reach <= 16; reach += 4)
        {
            PaintTrack(canvas, RailWidth + (reach / 2), RailWidth + (reach / 2), null, "#0000000c", reach);
        }

        PaintTrack(canvas, RailWidth, RailWidth, null, Theme.Gold, 3);
        PaintTrack(canvas, RailWidth + 81, RailWidth + 63, null, "#ffffff1a", 2);
    }

    /// <summary>The table's outline, moved in from the outside of the rail.</summary>
    private static void PaintTrack(SKCanvas canvas, float insetX, float insetY, Brush? fill, Brush? edge, float edgeWidth)
    {
        var track = SKRect.Inflate(Rail, -insetX, -insetY);
        canvas.Box(track.Left, track.Top, track.Width, track.Height, track.Height / 2, fill, edge, edgeWidth);
    }
}
