/*
 * Draws the safe, the gift box and six piles of growing wealth from plain shapes. The chips have a
 * small chain of their own: PaintStacks places them, PaintChipEdge draws the rim of each and
 * PaintChipTop the face of the uppermost, while PaintLoose reuses PaintStacks for single tilted
 * chips. The sack and the chest combine both kinds with their own shapes. Nothing sorts by depth,
 * so every painter must go from back to front.
 */
using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>Riches for the shop, the rewards and the vault.</summary>
public static class Treasure
{
    /// <summary>
    /// The brushes stand above the pictures because static fields are set from top to bottom;
    /// further down, a painter that ran during this set-up would find them unset.
    /// </summary>
    private static readonly Brush Red = "#d8364a";
    private static readonly Brush Blue = "#3d7be0";
    private static readonly Brush Purple = "#8a4fd6";
    private static readonly Brush Green = "#2fa856";
    private static readonly Brush Yellow = "#eeab26";
    private static readonly Brush Steel = Brush.Vertical("#8f97b8", "#454a6b");

    /// <summary>
    /// The index is the tier, so the order matters. The first four hold 4, 11, 27 and 44 chips,
    /// followed by the sack and the chest. Pile clamps its argument to this array: -1 gives the
    /// first entry and 9 the last.
    /// </summary>
    private static readonly Picture[] Piles =
    [
        Heap(canvas => PaintStacks(canvas, 1.25f, (-12, 8, 3, Red), (15, 19, 1, Blue))),
        Heap(canvas => PaintStacks(canvas, 1.15f, (0, 9, 6, Red), (-22, 20, 3, Blue), (20, 23, 2, Green))),
        Heap(canvas => PaintStacks(canvas, 1, (-15, 12, 9, Purple), (17, 12, 7, Red), (-36, 27, 4, Blue), (36, 27, 4, Green), (0, 32, 3, Yellow))),
        Heap(canvas =>
        {
            PaintStacks(canvas, 0.92f, (0, 8, 11, Yellow), (-31, 15, 9, Purple), (31, 15, 8, Red), (-46, 32, 4, Green), (46, 32, 4, Blue));
            PaintStacks(canvas, 0.92f, (-16, 37, 5, Red), (16, 39, 3, Yellow));
            canvas.Sparkle(30, -32, 8);
        }),
        Heap(PaintSack),
        Heap(PaintChest),
    ];

    public static Picture Safe { get; } = new(200, 200, canvas =>
    {
        // Puts the origin in the middle of the door, 4 above the picture's centre, which leaves
        // room for the feet. PaintWheel draws around this origin.
        canvas.Translate(100, 96);
        canvas.Glow(-88, -78, 176, 176, 20, "#00000088", 5);
        // Painted before the body, which reaches down to y 88 and so hides all but the lowest 10
        // of the feet.
        canvas.Mirrored(() => canvas.Box(44, 80, 28, 18, 5, "#2b2d45"));
        canvas.Box(-88, -88, 176, 176, 20, Steel, "#23243a", 2);
        canvas.Box(-84, -84, 168, 168, 17, null, Brush.Vertical("#ffffff77", "#ffffff08"), 2);
        canvas.Box(-71, -71, 142, 142, 12, "#1c1c30");
        canvas.Box(-67, -67, 134, 134, 9, Brush.Vertical("#6a7299", "#393d5e"), Theme.Gold, 2.5f);
        canvas.Box(-78, -46, 15, 28, 4, Theme.Gold, Motifs.GoldEdge);
        canvas.Box(-78, 18, 15, 28, 4, Theme.Gold, Motifs.GoldEdge);
        // Segments 0.1 long and 6 wide show as dots, one near each corner of the door.
        canvas.Line("M-55 -55h.1M55 -55h.1M-55 55h.1M55 55h.1", "#c3c9e2", 6);
        PaintWheel(canvas);
        canvas.Sparkle(66, -67, 13);
    })
    { Bleed = 18 };

    public static Picture GiftBox { get; } = Motifs.Sticker(120, 120, canvas =>
    {
        canvas.Box(-40, -6, 80, 60, 6, Brush.Vertical("#e8405a", "#a3183a"));
        canvas.Line("M-29 14h.1M-19 27h.1M-30 41h.1M29 14h.1M19 27h.1M30 41h.1", "#ffffff44", 6);
        canvas.Box(-9, -6, 18, 60, 0, Theme.Gold);
        // The dark band spans y -2 to 5, and the lid painted next covers it down to 0. The 5 that
        // remain are the lid's shadow, on the ribbon too because that is already there.
        canvas.Box(-40, -2, 80, 7, 0, "#00000038");
        canvas.Box(-47, -21, 94, 21, 5, Brush.Vertical("#ff7080", "#d42c4a"));
        canvas.Box(-10.5f, -21, 21, 21, 0, Theme.Gold);
        canvas.Mirrored(() =>
        {
            canvas.Shape("M2 -24C8 -50 32 -58 36 -41C39 -26 18 -21 2 -22Z", Theme.Gold, Motifs.GoldEdge, 1.2f);
            canvas.Shape("M6 -25C14 -38 25 -42 27 -36C28 -30 16 -26 6 -25Z", "#a86c16");
        });
        canvas.Box(-8, -33, 16, 14, 5, Theme.Gold, Motifs.GoldEdge, 1.2f);
        canvas.Sparkle(49, -40, 8);
        canvas.Sparkle(-50, -32, 5);
        canvas.Sparkle(-51, 26, 6);
    });

    /// <summary>From a few chips (0) to an overflowing chest (5).</summary>
    public static Picture Pile(int tier) => Piles[Math.Clamp(tier, 0, Piles.Length - 1)];

    /// <summary>
    /// The painters' coordinates run around the picture's middle, negative to the left and above.
    /// </summary>
    private static Picture Heap(Action<SKCanvas> paint) => Motifs.Sticker(120, 96, paint);

    /// <summary>Stacks seen from the side, from the back to the front.</summary>
    private static void PaintStacks(SKCanvas canvas, float scale, params (float X, float Y, int Chips, Brush Clay)[] stacks)
    {
        // Scales the positions along with the chips: at 0.92 a stack at x 46 stands at about 42.3.
        using var scaled = canvas.At(0, 0, scale);
        foreach (var (x, y, chips, clay) in stacks)
        {
            for (int chip = 0; chip < chips; chip++)
            {
                // The step of 4.4 equals the rim's thickness in PaintChipEdge, so the chips sit
                // flush: three chips at y 8 lie at 8, 3.6 and -0.8. The sideways shift runs 0,
                // 0.6, 1.2 and starts over, which keeps the stack slightly uneven.
                using var placed = canvas.At(x + (chip % 3 * 0.6f), y - (chip * 4.4f));
                PaintChipEdge(canvas, clay, isTurned: chip % 2 == 0);
                // The faces of the lower chips are covered by the chip above, so only the last one
                // needs its face.
                if (chip == chips - 1)
                {
                    PaintChipTop(canvas, clay);
                }
            }
        }
    }

    private static void PaintChipEdge(SKCanvas canvas, Brush clay, bool isTurned)
    {
        // The outline holds the face as well as the rim: its upper arc bulges up, its lower one
        // down and 4.4 further below. A chip thus hides what lies behind it even before its face
        // is painted.
        const string Edge = "M-16 0A16 7.5 0 0 1 16 0V4.4A16 7.5 0 0 1 -16 4.4Z";
        const string ThreeMarks = "M-2.8 7.4h5.6v4.4h-5.6ZM-14.5 3.2l3.5 2.2v4.4l-3.5 -2.2ZM14.5 3.2l-3.5 2.2v4.4l3.5 -2.2Z";
        const string TwoMarks = "M-10 5.9l5 1.2v4.4l-5 -1.2ZM10 5.9l-5 1.2v4.4l5 -1.2Z";
        canvas.Shape(Edge, clay);
        canvas.Shape(isTurned ? ThreeMarks : TwoMarks, Theme.Paper);
        // The same outline in translucent shades darkens clay and marks together, which is why it
        // comes last.
        canvas.Shape(Edge, Brush.Horizontal("#00000038", "#00000008", "#00000020", "#00000060"), "#00000055", 0.6f);
    }

    private static void PaintChipTop(SKCanvas canvas, Brush clay)
    {
        using var flattened = canvas.At(0, 0);
        // Squeezes a circle of radius 16 to a half-height of 7.5, to match the arcs in
        // PaintChipEdge. The At(0, 0) above moves nothing; it only ends this scale with the
        // method.
        canvas.Scale(1, 7.5f / 16);
        canvas.Disc(0, 0, 16, clay, "#ffffff55", 0.7f);
        for (int mark = 0; mark < 6; mark++)
        {
            // The six marks are 60 degrees apart on the full circle, and the squeeze then fits
            // them to the flattened rim.
            canvas.Mark("M-2.8 -15.7H2.8L2.2 -11.5H-2.2Z", 0, 0, 1, Theme.Paper, mark * 60);
        }

        canvas.Disc(0, 0, 9, Theme.Paper);
        canvas.Disc(0, 0, 5.5f, clay.WithAlpha(0.6f));
    }

    private static void PaintLoose(SKCanvas canvas, params (float X, float Y, float Degrees, Brush Clay)[] chips)
    {
        foreach (var (x, y, degrees, clay) in chips)
        {
            using var placed = canvas.At(x, y, 0.72f, degrees);
            PaintStacks(canvas, 1, (0, 0, 1, clay));
        }
    }

    private static void PaintSack(SKCanvas canvas)
    {
        var cloth = Brush.Radial("#e8566a", "#8f1634", x: 0.38f, y: 0.4f, radius: 0.7f);
        canvas.Oval(0, -33, 22, 6, "#5a0e22");
        // Painted before the cloth, which hides the lower parts of these chips so that they seem
        // to stick out of the sack.
        PaintLoose(canvas, (-9, -37, -20, Yellow), (9, -38, 22, Blue), (0, -33, 0, Yellow));
        canvas.Shape("M-13 -18L-24 -34Q-16 -28 -8 -30Q0 -26 8 -30Q16 -28 24 -34L13 -18Z", cloth, "#5a0e22");
        canvas.Shape("M-13 -18C-34 -6 -42 20 -33 34C-24 45 24 45 33 34C42 20 34 -6 13 -18Z", cloth, "#5a0e22");
        canvas.Box(-16, -21, 32, 6, 3, Theme.Gold, Motifs.GoldEdge, 0.8f);
        canvas.Disc(0, 12, 16, Theme.Gold, Motifs.GoldEdge);
        canvas.Write("$", 0, 12, new TextStyle(24, Motifs.GoldEdge));
        PaintStacks(canvas, 0.85f, (-50, 36, 7, Purple), (50, 36, 6, Yellow), (-32, 44, 2, Green), (33, 44, 3, Blue));
        canvas.Sparkle(38, -26, 8);
        canvas.Sparkle(-40, -18, 5);
    }

    private static void PaintChest(SKCanvas canvas)
    {
        canvas.Shape("M-38 0L-43 -32Q-42 -45 -28 -45H28Q42 -45 43 -32L38 0Z", Brush.Vertical("#6b3418", "#2f140a"), Theme.Gold, 3.5f);
        canvas.Oval(0, -10, 48, 36, Brush.Radial("#ffe27aff", "#ffc23c00"));
        canvas.Shape("M-38 5Q-24 -20 0 -22Q24 -20 38 5Z", "#c8861f");
        // The back row comes first, then the row before it. The chest's front, painted afterwards
        // from y 5 down, covers the lower parts of the nearest chips.
        PaintLoose(canvas, (0, -26, 8, Yellow), (-15, -19, -24, Red), (15, -19, 25, Yellow), (-26, -9, -28, Yellow), (27, -9, 30, Purple), (0, -14, -8, Blue));
        PaintLoose(canvas, (-12, -6, 10, Yellow), (13, -6, -12, Yellow), (-28, 0, -6, Green), (29, 0, 10, Yellow), (0, 0, 5, Red));
        canvas.Shape("M-41 5H41L38 41H-38Z", Brush.Vertical("#a85a28", "#5f2c12"), "#2f140a");
        canvas.Line("M-39 19H39M-38 30H38", "#2f140a77", 1);
        canvas.Mirrored(() => canvas.Box(22, 6, 7, 35, 0, Theme.Gold, Motifs.GoldEdge, 0.8f));
        canvas.Box(-43, 3, 86, 7, 2.5f, Theme.Gold, Motifs.GoldEdge, 0.8f);
        canvas.Shape("M-8 6H8V19Q0 29 -8 19Z", Theme.Gold, Motifs.GoldEdge);
        canvas.Shape("M-1 15A2.6 2.6 0 1 1 1 15L1.8 20H-1.8Z", Theme.OnGold);
        // Painted after the chest, so that the outer stacks stand in front of its corners.
        PaintStacks(canvas, 0.78f, (-59, 42, 6, Yellow), (59, 42, 7, Red), (-42, 49, 2, Blue), (40, 49, 3, Yellow));
        canvas.Sparkle(27, -31, 9);
        canvas.Sparkle(-28, -28, 6);
        canvas.Sparkle(52, -12, 5);
    }

    private static void PaintWheel(SKCanvas canvas)
    {
        canvas.Disc(0, 2, 46, "#00000044");
        canvas.Disc(0, 0, 37, "#262842", Theme.Gold, 6);
        for (int spoke = 0; spoke < 6; spoke++)
        {
            // The spokes stand at 15, 75 and so on to 315 degrees. Each turn ends with its pass of
            // the loop, so the angles do not add up.
            using var turned = canvas.At(0, 0, degrees: (spoke * 60) + 15);
            canvas.Box(-3, -48, 6, 34, 2, Theme.Gold, Motifs.GoldEdge, 0.8f);
            canvas.Disc(0, -49, 5.5f, Theme.Gold, Motifs.GoldEdge, 0.8f);
        }

        // Covers the inner ends of the spokes, which reach to within 14 of the centre.
        canvas.Disc(0, 0, 22, Brush.Vertical("#f0f2fa", "#a3aac8"), "#23243a", 1.5f);
        for (int tick = 0; tick < 20; tick++)
        {
            // Twenty steps of 18 degrees close the circle. The ticks lie 16 to 20 from the centre,
            // between the knob's radius of 12 and the dial's 22.
            canvas.Mark("M-.6 -20h1.2v4h-1.2Z", 0, 0, 1, "#23243a", tick * 18);
        }

        canvas.Disc(0, 0, 12, Theme.Gold, Motifs.GoldEdge);
        canvas.Line("M0 -2V-9", Theme.OnGold, 2.2f);
    }
}
