/*
 * Draws the betting chips as 36 by 36 pictures and finds the one for an amount. The fixed values
 * are drawn into one table when the class is first used, and Of searches that table; all-in chips
 * are made on demand and kept by their words. Both kinds go through Draw, which centres the origin
 * and lays the shadow, and then PaintClay, after which the text goes on top.
 */
using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>The chips. Those of a million and more have a dark heart and gold marks, so they stand out in a pile.</summary>
public static class ChipArt
{
    private const long Million = 1_000_000;

    /// <summary>
    /// Must stay in ascending order, because Of walks down from the end and stops at the first
    /// value that is not too large.
    /// </summary>
    private static readonly (long Value, Picture Picture)[] Chips =
    [
        Chip(100, "#3d7be0"),
        Chip(500, "#8a4fd6"),
        Chip(1_000, "#d8364a"),
        Chip(5_000, "#e58a1f"),
        Chip(10_000, "#2b2c3a"),
        Chip(50_000, "#35ad45"),
        Chip(100_000, "#ea5fa8"),
        Chip(500_000, "#17aec4"),
        Chip(Million, "#1f3f9e"),
        Chip(5 * Million, "#96182f"),
        Chip(10 * Million, "#0c7048"),
        Chip(20 * Million, "#62239c"),
        Chip(50 * Million, "#c4500f"),
        Chip(100 * Million, "#7d8aa3"),
        Chip(500 * Million, "#15131c"),
    ];

    private static readonly PictureCache<string> AllIns = new(words => Draw(canvas =>
    {
        PaintClay(canvas, Theme.Gold, "#b3182f", "#b3182f", marks: 8);
        var style = new TextStyle(9, Theme.White);
        // The limit of 2 splits at the first space only, so "A B C" gives "A" and "B C", and a
        // single word falls to the branch that centres it.
        if (words.Split(' ', 2) is [var first, var second])
        {
            canvas.Write(first, 0, -4.4f, style, HeartWidth);
            canvas.Write(second, 0, 5.2f, style, HeartWidth);
        }
        else
        {
            canvas.Write(words, 0, 0.5f, style, HeartWidth);
        }
    }));

    private const float HeartWidth = 22;

    /// <summary>The all-in chip; its words, on two lines where they have a space, are the player's language's.</summary>
    public static Picture AllIn(string words) => AllIns[words];

    /// <summary>The chip of that value, or else the nearest below it.</summary>
    public static Picture Of(long denomination)
    {
        // For 7,000 the walk passes 10,000 and stops at 5,000. It also stops at index 0, so
        // anything under 100, zero and negatives included, gets the 100 chip.
        int index = Chips.Length - 1;
        while (index > 0 && Chips[index].Value > denomination)
        {
            index--;
        }

        return Chips[index].Picture;
    }

    private static (long, Picture) Chip(long value, Brush clay) => (value, Draw(canvas =>
    {
        bool isHigh = value >= Million;
        // Whole division drops a remainder: 50,000 reads "50K", but a chip of 1,500 would read
        // "1K".
        string label = isHigh ? $"{value / Million}M" : value >= 1000 ? $"{value / 1000}K" : $"{value}";
        PaintClay(canvas, clay, isHigh ? Theme.Amber : Theme.White, isHigh ? Theme.Ink : Theme.Paper, marks: isHigh ? 8 : 6);
        // Narrows the text alone, so it has to follow PaintClay. "100M" is squeezed to 0.8 at size
        // 10, "50K" to 0.92 at size 11, and "5K" keeps its full width at 12.5.
        canvas.Scale(label.Length switch { 4 => 0.8f, 3 => 0.92f, _ => 1 }, 1);
        canvas.Write(label, 0, 0, new TextStyle(label.Length switch { 4 => 10, 3 => 11, _ => 12.5f }, isHigh ? Theme.Cream : Theme.Ink));
    }));

    private static Picture Draw(Action<SKCanvas> paint) => new(36, 36, canvas =>
    {
        canvas.Translate(18, 18);
        canvas.Disc(0, 2.6f, 19, Brush.Radial("#000000ff", "#00000018"));
        paint(canvas);
    })
    { Bleed = 4 };

    private static void PaintClay(SKCanvas canvas, Brush clay, Brush mark, Brush heart, int marks)
    {
        // The lower disc, darkened, shows as a crescent beneath the upper one and gives the chip
        // its thickness.
        canvas.Disc(0, 1.8f, 17.8f, clay);
        canvas.Disc(0, 1.8f, 17.8f, "#00000070");
        canvas.Disc(0, 0, 17.8f, clay);
        for (int index = 0; index < marks; index++)
        {
            // Disposed at the end of each pass, so the turns don't add up: six marks stand 60
            // degrees apart, eight stand 45.
            using var turned = canvas.At(0, 0, degrees: index * 360f / marks);
            canvas.Shape("M-3 -17.5Q0 -18.1 3 -17.5L2.4 -13.6H-2.4Z", mark);
        }

        canvas.Disc(0, 0, 17.5f, Brush.Vertical("#ffffff30", "#ffffff00", "#00000028"), Brush.Vertical("#ffffff66", "#00000033"), 0.6f);
        canvas.Disc(0, 0, 12, heart, mark.WithAlpha(0.55f), 0.9f);
    }
}
