/*
 * Paints the small pictures for ranks, warnings, multipliers and wins from vector shapes. Those
 * that vary come from caches keyed by number or brush, and the public methods clamp numbers into
 * the range the painters can handle before looking them up; the fixed ones are static properties.
 * Sticker painters draw around a centre at 0, 0, while plain Pictures are measured from the top
 * left corner, so coordinates cannot be moved from one kind to the other unchanged.
 */
using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>Small marks of rank and state, and the trimmings of a win.</summary>
public static class Badges
{
    private static readonly Brush Orange = Brush.Vertical("#ffab4a", "#dd5f10");
    private static readonly Brush Purple = Brush.Vertical("#c07af5", "#6f2bb8");

    /// <summary>
    /// Indexed by times - 2, so the eight brushes serve 2 to 9. Orange and Purple must stay
    /// declared above, because static initializers run in textual order and they would otherwise
    /// still be unset here.
    /// </summary>
    private static readonly Brush[] MultiplierFills =
        [Theme.Blue, Theme.Red, Theme.Green, Purple, Orange, Brush.Vertical("#3fd0dd", "#0f7c8c"), Brush.Vertical("#fa86c0", "#c02a78"), Theme.Violet];

    private static readonly PictureCache<int> Vips = new(level => new Picture(34, 18, canvas =>
    {
        canvas.Glow(0, 1, 34, 18, 9, "#00000077", 1);
        canvas.Box(0, 0, 34, 18, 9, Theme.Gold);
        canvas.Write($"V{level}", 17, 9, new TextStyle(13, Theme.OnGold));
    })
    { Bleed = 4 });

    private static readonly PictureCache<int> Multipliers = new(times => Motifs.Sticker(40, 40, canvas =>
    {
        canvas.Shape(Motifs.Star(12, 19.3f, 15.8f), MultiplierFills[times - 2], Theme.Gold, 1.5f);
        canvas.Write($"×{times}", 0, 0, new TextStyle(19, Theme.White) { Shadow = "#00000066" });
    }));

    private static readonly PictureCache<int> Warnings = new(count => Motifs.Sticker(44, 44, canvas =>
    {
        // The colour grows more urgent as the count falls: 3 is yellow, 2 orange and 1 red. Only
        // yellow gets the OnGold ink.
        var fill = count switch { 3 => Brush.Vertical("#ffe56b", "#f2b21c"), 2 => Orange, _ => Theme.Red };
        canvas.Shape("M-4 -17.5Q0 -23.5 4 -17.5L20.3 12Q23 18.5 16 18.5H-16Q-23 18.5 -20.3 12Z", fill, Theme.Paper, 2);
        canvas.Write($"{count}", 0, 4, new TextStyle(23, count == 3 ? Theme.OnGold : Theme.White));
    }));

    private static readonly PictureCache<Brush> Ribbons = new(fill => new Picture(420, 84, canvas => PaintRibbon(canvas, fill)) { Bleed = 14 });

    public static Picture Dealer { get; } = Motifs.Sticker(36, 36, canvas =>
    {
        canvas.Disc(0, 0, 17.5f, Theme.Gold, Motifs.GoldEdge, 0.8f);
        canvas.Disc(0, 0, 14.2f, null, Brush.Vertical("#a86c1677", "#fff3c499"));
        canvas.Write("D", 0.4f, 0, new TextStyle(20, Theme.OnGold));
    });

    public static Picture SwipeHand { get; } = Motifs.Sticker(56, 64, canvas =>
    {
        Brush line = "#4a3a66";
        canvas.Shape(
            "M-11 6V-25A5 5 0 0 1 -1 -25V-9A4.5 4.5 0 0 1 8 -7A4.2 4.2 0 0 1 16 -4A4 4 0 0 1 24 -1V9Q24 18 18 24H-6Q-14 18 -23 4C-26 -2 -19 -5 -15 0Z",
            Brush.Vertical(Theme.White, "#e2dcef"),
            line,
            1.8f);
        canvas.Line("M-1 -9V0M8 -7V1M16 -4V2.5", line, 1.5f);
        canvas.Box(-8, 23, 28, 8, 3, Theme.Gold, line, 1.6f);
    });

    public static Picture Rays { get; } = new(360, 360, canvas =>
    {
        canvas.Sunburst(180, 180, 180, 16, "#ffd866dd");
        canvas.Disc(180, 180, 120, Brush.Radial("#fff3c4bb", "#ffd86600"));
    });

    public static Picture Crown { get; } = Motifs.Sticker(72, 52, canvas =>
    {
        // The darker points at the back come first, so that the gold front painted next overlaps
        // them.
        canvas.Shape("M-22 12L-17 -15L0 4L17 -15L22 12Z", "#b9791a", Motifs.GoldEdge);
        canvas.Shape("M-25 18L-31 -9Q-21 2 -14 3Q-5 -4 0 -20Q5 -4 14 3Q21 2 31 -9L25 18Z", Theme.Gold, Motifs.GoldEdge, 1.2f);
        canvas.Box(-27, 16, 54, 8.5f, 3.5f, Theme.Gold, Motifs.GoldEdge, 1.2f);
        canvas.Disc(0, -21, 4, Theme.Gold, Motifs.GoldEdge);
        canvas.Shape("M0 -1L5 6L0 13L-5 6Z", Theme.Red, "#7a1424", 0.8f);
        canvas.Mirrored(() =>
        {
            canvas.Disc(31, -10, 3.6f, Theme.Gold, Motifs.GoldEdge);
            canvas.Disc(17, -15, 2.8f, Theme.Gold, Motifs.GoldEdge);
            canvas.Disc(16, 10, 2.8f, Theme.Blue, "#1a3c80", 0.7f);
        });
    });

    /// <summary>
    /// A level of 120 shows V99 and a negative one V0, which also limits the cache to 100 keys.
    /// </summary>
    public static Picture Vip(int level) => Vips[Math.Clamp(level, 0, 99)];

    /// <summary>
    /// 12 becomes 9, the last fill; 0 or 1 becomes 2. A wider range needs more entries in
    /// MultiplierFills, or the lookup throws.
    /// </summary>
    public static Picture Multiplier(int times) => Multipliers[Math.Clamp(times, 2, 9)];

    public static Picture Warning(int count) => Warnings[Math.Clamp(count, 1, 3)];

    /// <summary>A banner whose front is 336 wide and centred on the picture. Pass a brush that is kept in a field.</summary>
    public static Picture Ribbon(Brush fill) => Ribbons[fill];

    private static void PaintRibbon(SKCanvas canvas, Brush fill)
    {
        // The right-hand tail, notched at x 191. It starts at 140, behind the front whose edge is
        // at 168, so no gap shows between them.
        const string Tail = "M140 -15H208L191 13L208 41H140Z";
        canvas.Translate(210, 42);
        canvas.Glow(-190, -8, 380, 48, 10, "#00000070", 4);
        canvas.Mirrored(() =>
        {
            canvas.Shape(Tail, fill);
            // The same shape again in translucent black darkens the tail, which sets it back from
            // the front.
            canvas.Shape(Tail, "#00000044", Theme.Gold, 1.5f);
            canvas.Shape("M140 30H168L140 41Z", "#000000aa");
        });
        canvas.Box(-168, -31, 336, 62, 4, fill);
        canvas.Box(-168, -31, 336, 62, 4, Brush.Horizontal("#00000030", "#ffffff00", "#ffffff20", "#ffffff00", "#00000030"), Theme.Gold, 2);
        canvas.Line("M-161 -25H161M-161 25H161", "#ffe9a388", 1);
    }
}
