using SkiaSharp;

namespace Kelo.Client.Games.Dice;

/// <summary>How a door looks, plain and lit as a winner.</summary>
/// <param name="paintMarks">Paints what the door means and pays, round its middle.</param>
public sealed class DoorFace(Rect cell, Brush cloth, Action<SKCanvas> paintMarks)
{
    private const float Radius = 9;

    private static readonly Brush Line = "#d9ab4e";
    private static readonly Brush Gilt = Brush.Vertical("#b4720e", "#6e3907");

    public Rect Cell => cell;

    public Picture Plain { get; } = new(cell.Size.X, cell.Size.Y, canvas =>
    {
        canvas.Box(0.75f, 0.75f, cell.Size.X - 1.5f, cell.Size.Y - 1.5f, Radius, cloth, Line, 1.5f);
        canvas.Translate(cell.Size.X / 2, cell.Size.Y / 2);
        paintMarks(canvas);
    });

    /// <summary>Framed into its corners, so that it is opaque and cheap to draw under the flying chips.</summary>
    public Picture Won { get; } = new(cell.Size.X, cell.Size.Y, canvas =>
    {
        canvas.Box(-2, -2, cell.Size.X + 4, cell.Size.Y + 4, 0, Motifs.GoldEdge);
        canvas.Box(2, 2, cell.Size.X - 4, cell.Size.Y - 4, Radius - 2, Gilt, Theme.Cream, 4);
        canvas.Translate(cell.Size.X / 2, cell.Size.Y / 2);
        paintMarks(canvas);
    })
    { IsOpaque = true };
}
