/*
 * Paints two fixed pictures: Backdrop, a table in a room with chip stacks and dice, and Emblem, a
 * fan of cards and a row of chips behind a plate with the game's name. Both use absolute
 * coordinates and get their depth from the painting order alone, so moving a call changes what
 * covers what.
 */
using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>The game's emblem and the table that it stands on.</summary>
public static class TitleArt
{
    /// <summary>The game's name, as the emblem, the lobby and the window show it.</summary>
    public const string Title = "Kelo Tib Zal";

    private static readonly TextStyle Wordmark = new(86, Theme.Gold) { Outline = "#3a1606", OutlineWidth = 4, Shadow = "#000000aa" };

    public static Picture Backdrop { get; } = new(Stage.Width, Stage.Height, PaintBackdrop) { IsOpaque = true };

    public static Picture Emblem { get; } = new(680, 480, PaintEmblem) { Bleed = 60 };

    private static void PaintBackdrop(SKCanvas canvas)
    {
        Surfaces.PaintRoom(canvas);
        // The tops of the four ovals lie at y 514, 530, 556 and 578, so each leaves a band of the
        // one before it in view.
        canvas.Oval(640, 850, 960, 336, "#00000055");
        canvas.Oval(640, 860, 940, 330, Brush.Vertical("#7a4420", "#1c0d05", "#1c0d05", "#1c0d05", "#1c0d05", "#1c0d05", "#1c0d05"));
        canvas.Oval(640, 866, 900, 310, Brush.Radial(Felt.Green.Light, Felt.Green.Dark, y: 0.05f, radius: 0.4f), Theme.Brass, 2.5f);
        canvas.Oval(640, 880, 850, 302, null, "#ffffff1c", 2);
        Stack(canvas, 62, 700, 100_000, 9);
        Stack(canvas, 146, 680, 5_000, 6);
        Stack(canvas, 112, 716, 1_000, 3);
        Stack(canvas, 1218, 700, 500_000, 8);
        Stack(canvas, 1140, 684, 10_000, 5);
        Stack(canvas, 1176, 718, 500, 2);
        canvas.Stamp(DiceArt.Die(5), 236, 678, 0.8f, -16);
        canvas.Stamp(DiceArt.Die(1), 1052, 682, 0.8f, 14);
    }

    private static void Stack(SKCanvas canvas, float x, float y, long denomination, int height)
    {
        var chip = ChipArt.Of(denomination);
        for (int i = 0; i < height; i++)
        {
            // Each chip lies 8 higher than the last and shifts sideways by -1, 0 and 1 in turn,
            // since i * 7 % 3 equals i % 3.
            using var placed = canvas.At(x + (i * 7 % 3) - 1, y - (i * 8));
            canvas.Scale(1, 0.55f);
            canvas.Disc(0, 9, 36, "#140a1c");
            // Lower chips are turned 23 degrees further each, while the top one keeps 0 so that
            // its face stands upright.
            canvas.Stamp(chip, 0, 0, 74 / chip.Size.X, i == height - 1 ? 0 : i * 23);
        }
    }

    private static void PaintEmblem(SKCanvas canvas)
    {
        canvas.Sunburst(340, 230, 290, 20, "#f2bd4b55");
        canvas.Disc(340, 220, 250, Brush.Radial("#c0508a55", "#c0508a00"));

        foreach (var (card, degrees) in new[] { (33, -33), (47, -16), (13, 0), (11, 16), (38, 33) })
        {
            // The fan turns about a point below the picture's edge at 480. The middle card is
            // centred at y 200, and the one at -33 degrees lands near x 144, y 258.
            using var fanned = canvas.At(340, 560, 1, degrees);
            var face = CardArt.Face(card);
            canvas.Stamp(face, 0, -360, 200 / face.Size.Y);
        }

        canvas.Stamp(Badges.Crown, 340, 66, 1.7f);
        foreach (var (value, x, y, size) in new[] { (1_000L, 196, 420, 54), (100_000L, 484, 420, 54), (5_000L, 262, 432, 66), (500_000L, 418, 432, 66), (10_000L, 340, 438, 84) })
        {
            var chip = ChipArt.Of(value);
            // The tilt follows the distance from the middle: x 196 gives -144 / 14, about -10.3
            // degrees.
            canvas.Stamp(chip, x, y, size / chip.Size.X, (x - 340) / 14f);
        }

        canvas.Glow(30, 300, 620, 116, 40, "#000000bb", 12);
        // Comes after the chips, whose tops at y 393 to 399 vanish behind the plate's lower edge
        // at 406.
        canvas.Shape("M62 290H618L662 348L618 406H62L18 348Z", Brush.Vertical("#b3213c", "#5a0d22"), Theme.Gold, 5);
        canvas.Shape("M68 301H612L648 348L612 395H68L32 348Z", null, Theme.Hairline, 1.5f);
        // The invariant culture keeps the title's i a plain capital I; Turkish casing rules would
        // put a dot on it.
        canvas.Write(Title.ToUpperInvariant(), 340, 346, Wordmark, 540);
        canvas.Sparkle(66, 292, 14);
        canvas.Sparkle(590, 398, 12);
        canvas.Sparkle(408, 40, 11);
        canvas.Sparkle(130, 110, 8);
        canvas.Sparkle(566, 96, 9);
    }
}
