/*
 * Draws the dice, the six symbols, and the plate and bowl of a shaking game. Die faces share Cube,
 * which paints the body, moves the origin to the middle of the face and then calls a painter for
 * pips or for a symbol. The pictures are made once, in static arrays and properties, and the
 * lookup methods clamp their argument, so an out-of-range number gives the nearest end instead of
 * an exception.
 */
using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>The dice, and the porcelain they are shaken in.</summary>
public static class DiceArt
{
    /// <summary>
    /// The distance from the middle of a face to its outer rows. A pip of radius 5.3 then reaches
    /// 18.8 out, inside the front's half width of 26.8.
    /// </summary>
    private const float PipPitch = 13.5f;

    private static readonly Brush Cobalt = "#2a56b0";

    /// <summary>
    /// Entry n holds n + 1 pips, in steps of PipPitch with y pointing down, so (1, -1) is the top
    /// right. PaintPips takes the face's number from the length of its entry.
    /// </summary>
    private static readonly (int X, int Y)[][] Pips =
    [
        [(0, 0)],
        [(1, -1), (-1, 1)],
        [(1, -1), (0, 0), (-1, 1)],
        [(-1, -1), (1, -1), (-1, 1), (1, 1)],
        [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
        [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
    ];

    /// <summary>
    /// The order here is the index that Symbol and SymbolDie take. Static fields are set from top
    /// to bottom, so this and Pips must stay above the arrays built from them.
    /// </summary>
    private static readonly Action<SKCanvas>[] Signs = [SymbolArt.Gourd, SymbolArt.Crab, SymbolArt.Fish, SymbolArt.Prawn, SymbolArt.Rooster, SymbolArt.Deer];
    private static readonly Picture[] Dice = [.. Pips.Select(pips => Cube(canvas => PaintPips(canvas, pips)))];
    private static readonly Picture[] Symbols = [.. Signs.Select(paint => Motifs.Sticker(96, 96, paint))];

    /// <summary>
    /// The signs are sized for a 96 square, so half size makes them 48 and fits them on the 56 die.
    /// </summary>
    private static readonly Picture[] SymbolDice = [.. Signs.Select(paint => Cube(canvas =>
    {
        canvas.Scale(0.5f);
        paint(canvas);
    }))];

    public static Picture Plate { get; } = new(220, 150, canvas =>
    {
        canvas.Translate(110, 72);
        canvas.Oval(0, 10, 118, 78, Brush.Radial("#000000ff", "#00000000"));
        canvas.Oval(0, 6, 108, 71, Brush.Vertical("#c3cadd", "#8f9ab8"));
        canvas.Oval(0, 0, 109, 71, Brush.Vertical(Theme.White, "#e6eaf5"), Theme.Gold, 2);
        canvas.Oval(0, 0, 103, 66, null, Cobalt, 2);
        // An even number of dots lets large and small alternate all the way round: dot 35 is small
        // and meets the large dot 0.
        for (int dot = 0; dot < 36; dot++)
        {
            var (sin, cos) = MathF.SinCos(dot * MathF.Tau / 36);
            canvas.Disc(cos * 96, sin * 60.5f, dot % 2 == 0 ? 2.3f : 1.3f, Cobalt);
        }

        // A dark well, so that white dice stand out on it.
        canvas.Oval(0, 0, 89, 55, Brush.Radial("#3564bd", "#16306e", y: 0.6f, radius: 0.62f), Theme.Gold, 1.5f);
    })
    { Bleed = 12 };

    /// <summary>Upside down. Centred 10 above the centre of <see cref="Plate"/>, it hides the plate's well.</summary>
    public static Picture Bowl { get; } = new(190, 140, PaintBowl) { Bleed = 12 };

    /// <summary>
    /// Counts from 1, unlike the symbol methods, which count from 0. A 0 shows the one and a 7
    /// shows the six.
    /// </summary>
    public static Picture Die(int pips) => Dice[Math.Clamp(pips, 1, 6) - 1];

    /// <summary>Gourd, crab, fish, prawn, rooster or deer.</summary>
    public static Picture Symbol(int index) => Symbols[Math.Clamp(index, 0, 5)];

    public static Picture SymbolDie(int index) => SymbolDice[Math.Clamp(index, 0, 5)];

    private static Picture Cube(Action<SKCanvas> paintFace) => new(56, 56, canvas =>
    {
        canvas.Glow(0, 2.5f, 56, 56, 12, "#00000080", 2.2f);
        canvas.Box(0, 0, 56, 56, 12, Brush.Vertical("#f3eee0", "#c9bfa8"), "#00000030", 0.6f);
        // The front ends at 52.8 of 56, so a strip of the darker body stays visible below it. That
        // is why the face's origin is at 27 and not 28.
        canvas.Box(1.2f, 0.8f, 53.6f, 52, 11, Brush.Vertical(Theme.White, "#f6f0e0"));
        canvas.Translate(28, 27);
        paintFace(canvas);
    })
    { Bleed = 10 };

    private static void PaintPips(SKCanvas canvas, (int X, int Y)[] pips)
    {
        var color = pips.Length is 1 or 4 ? Brush.Vertical("#b3162c", "#e8384e") : Brush.Vertical("#100e1a", "#35324a");
        foreach (var (x, y) in pips)
        {
            canvas.Disc(x * PipPitch, y * PipPitch, pips.Length == 1 ? 9.5f : 5.3f, color);
        }
    }

    private static void PaintBowl(SKCanvas canvas)
    {
        const string Dome = "M-94 82C-94 36 -62 8 0 8C62 8 94 36 94 82A94 57 0 0 1 -94 82Z";
        canvas.Translate(95, 0);
        canvas.Glow(-88, 50, 176, 92, 60, "#00000066", 3.5f);
        canvas.Shape(Dome, Theme.White);
        // The clip keeps the blue pattern inside the dome and ends with this block. The foot
        // painted later rises to y = 1, above the dome's top at 8, and would be cut off if the
        // clip still held.
        using (canvas.Within(Dome))
        {
            canvas.Line("M-95 74A95 57 0 0 0 95 74", Cobalt, 7);
            canvas.Line("M-93 65A93 56 0 0 0 93 65", Cobalt, 1.4f);
            canvas.Oval(0, 27, 47, 24, null, Cobalt, 1.6f);
            for (int flower = -2; flower <= 2; flower++)
            {
                // Places the flowers along a curve, smaller towards the sides: the middle one is
                // at (0, 87) at full size, the outermost about 73 to either side at y = 58 and
                // 0.71 of the size.
                var (sin, cos) = MathF.SinCos(flower * 0.6f);
                using var placed = canvas.At(sin * 78, 42 + (cos * 45), 0.55f + (cos * 0.45f), flower * -22);
                PaintLotus(canvas);
            }
        }

        canvas.Shape(Dome, Brush.Radial("#ffffff00", "#2a346e66", x: 0.38f, y: 0.25f, radius: 0.95f), "#7f8aad", 0.8f);
        canvas.Line("M-93 82A93 56 0 0 0 93 82", Theme.Gold, 3);
        canvas.Shape("M-33 16V24A33 15 0 0 0 33 24V16Z", Brush.Horizontal("#eef1fa", "#aeb7d2"), "#7f8aad", 0.8f);
        canvas.Oval(0, 16, 33, 15, Theme.White, Theme.Gold, 2);
        canvas.Oval(0, 16.5f, 26, 10.5f, Brush.Vertical("#b9c1da", "#f3f5fc"));
    }

    private static void PaintLotus(SKCanvas canvas)
    {
        for (int petal = -2; petal <= 2; petal++)
        {
            // The petals share one base point and fan out from -72 to 72 degrees, shrinking from 1
            // in the middle to 0.76 at the ends.
            canvas.Mark("M0 0Q-9 -12 0 -24Q9 -12 0 0Z", 0, 10, 1 - (Math.Abs(petal) * 0.12f), petal % 2 == 0 ? Cobalt : "#6f9be0", petal * 36);
        }

        canvas.Line("M-14 16Q-7 20 0 15Q7 20 14 16", Cobalt, 1.8f);
    }
}
