/*
 * Paints the 52 card faces, the back and the shoe as vector pictures. Card lays down the shadow
 * and paper and then calls the painter it is given, PaintFace or PaintBack. PaintFace leaves the
 * corner to PaintIndex and, for jack, queen and king, the portrait to PaintCourt. Face looks a
 * picture up by card number, which is suit * 13 + rank, both counted from 0.
 */
using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>The playing cards and the shoe they are dealt from.</summary>
public static class CardArt
{
    private const float Width = 52;
    private const float Height = 72;
    /// <summary>
    /// Ranks count from 0 at the ace, so these are positions in Ranks and not card values.
    /// </summary>
    private const int Jack = 10;
    private const int Queen = 11;
    private const int King = 12;

    private const string Spade = "M0 -11C3 -6 10 -3 10 2.5C10 7.5 3.5 8.5 1 4.5Q1.3 8.5 4 10.5H-4Q-1.3 8.5 -1 4.5C-3.5 8.5 -10 7.5 -10 2.5C-10 -3 -3 -6 0 -11Z";
    private const string Diamond = "M0 -11.5Q4 -5 9 0Q4 5 0 11.5Q-4 5 -9 0Q-4 -5 0 -11.5Z";
    private const string Club = "M-2.7 -1.8A5 5 0 1 1 2.7 -1.8A5 5 0 1 1 1 4Q1.3 8.5 4 10.5H-4Q-1.3 8.5 -1 4A5 5 0 1 1 -2.7 -1.8Z";

    private static readonly Brush Red = "#cf2138";
    private static readonly Brush Wine = "#9c1f35";
    private static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];
    /// <summary>
    /// The order is fixed by the card number and by PaintFace, which takes suits 1 and 2 as red.
    /// </summary>
    private static readonly string[] Suits = [Spade, Motifs.Heart, Diamond, Club];
    /// <summary>
    /// Card 23 has rank 23 % 13 = 10 and suit 23 / 13 = 1, the jack of hearts.
    /// </summary>
    private static readonly Picture[] Faces = [.. Enumerable.Range(0, 52).Select(value => Card(canvas => PaintFace(canvas, value % 13, value / 13)))];

    public static Picture Back { get; } = Card(PaintBack);

    public static Picture Shoe { get; } = new(88, 58, canvas =>
    {
        canvas.Glow(0, 3, 88, 58, 9, "#00000088", 3);
        canvas.Box(1, 1, 86, 56, 9, Theme.Panel, Theme.Gold, 2);
        canvas.Box(9, 6, 70, 46, 5, Theme.Well);
        // Three backs on their side, each 2.5 lower than the last; the front lip painted after
        // them hides their lower part.
        for (int card = 0; card < 3; card++)
        {
            canvas.Stamp(Back, 44, 27 + (card * 2.5f), 0.85f, 90);
        }

        canvas.Shape("M2 44H28Q31 51 44 51Q57 51 60 44H86V48Q86 56 78 56H10Q2 56 2 48Z", Theme.Panel, Theme.Gold, 1.5f);
    })
    { Bleed = 12 };

    /// <summary>The face of card 0 to 51. Any other value shows the back.</summary>
    public static Picture Face(int value) => value >= 0 && value < Faces.Length ? Faces[value] : Back;

    private static Picture Card(Action<SKCanvas> paint) => new(Width, Height, canvas =>
    {
        canvas.Glow(0, 1.2f, Width, Height, 5, "#00000070", 1.5f);
        canvas.Box(0, 0, Width, Height, 5, Brush.Vertical(Theme.White, Theme.Paper, "#f3eddd"), "#00000038", 0.5f);
        paint(canvas);
    })
    { Bleed = 6 };

    private static void PaintFace(SKCanvas canvas, int rank, int suit)
    {
        bool isRed = suit is 1 or 2;
        var ink = isRed ? Red : Theme.Ink;
        PaintIndex(canvas, Ranks[rank], ink);
        canvas.Mark(Suits[suit], 10, 30, 0.58f, ink);
        // Court cards get a portrait and a second small suit mark; the others get one large mark
        // in place of a count of pips.
        if (rank >= Jack)
        {
            PaintCourt(canvas, rank, isRed ? Red : "#27407f");
            canvas.Mark(Suits[suit], 41, 11, 0.58f, ink);
            return;
        }

        canvas.Mark(Suits[suit], 32.5f, 51, 1.45f, ink);
    }

    private static void PaintIndex(SKCanvas canvas, string index, Brush ink)
    {
        var style = new TextStyle(20, ink);
        using var corner = canvas.At(10, 12.5f);
        if (index.Length == 1)
        {
            // The tails of J and Q hang lower, so those letters are smaller and raised by 1.
            bool hasTail = index is "J" or "Q";
            canvas.Write(index, index == "J" ? 1 : 0, hasTail ? -1 : 0, hasTail ? style.Sized(18) : style);
            return;
        }

        // Ten is narrowed, not shrunk, so that it reads as well as the others in a fan.
        canvas.Scale(0.8f, 1);
        // The two digits are written apart to set their spacing; after the 0.8 scale they stand at
        // -3.84 and 4.
        canvas.Write(index[..1], -4.8f, 0, style);
        canvas.Write(index[1..], 5, 0, style);
    }

    private static void PaintCourt(SKCanvas canvas, int rank, Brush robe)
    {
        canvas.Box(18.5f, 21, 30, 47.5f, 3, Brush.Vertical("#fff3cf", "#f6d98c"), "#c8861f", 0.7f);
        using var frame = canvas.Within(18.5f, 21, 30, 47.5f, 3);
        // From here the origin is near the middle of the frame and one unit is 0.62 of a card
        // unit; the portrait coordinates below rely on both.
        using var face = canvas.At(33.5f, 45, 0.62f);
        var figure = rank switch
        {
            King => new Likeness("#f0c7a0", "#b9b4c4", Hairdo.Bob, robe),
            Queen => new Likeness("#f6d2b0", "#6a3416", Hairdo.Long, robe) { IsWoman = true },
            _ => new Likeness("#f0c7a0", "#3a1d12", Hairdo.SidePart, robe),
        };
        figure.PaintBust(canvas);
        canvas.Line("M-13 24L-7 40M13 24L7 40", Theme.Brass, 2.6f);
        switch (rank)
        {
            case King:
                canvas.Shape("M-13 2Q-10 8 -6 7Q0 4 6 7Q10 8 13 2Q14 19 0 26Q-14 19 -13 2Z", "#dcd9e4", "#9a94a8", 0.7f);
                canvas.Line("M-3.5 10Q0 12.5 3.5 10", "#8a3b2c", 1.4f);
                canvas.Shape("M-15 -11L-19 -30L-9 -22L0 -35L9 -22L19 -30L15 -11Q0 -14 -15 -11Z", Theme.Gold, Motifs.GoldEdge, 1.2f);
                canvas.Disc(0, -19, 3, robe);
                break;
            case Queen:
                canvas.Shape("M-12 -16L-15 -28L-7 -23L0 -33L7 -23L15 -28L12 -16Q0 -20 -12 -16Z", Theme.Gold, Motifs.GoldEdge, 1.2f);
                canvas.Disc(0, -23, 2.2f, robe);
                break;
            default:
                // The feather comes before the hat, so that the hat covers its foot.
                canvas.Shape("M4 -20Q6 -35 21 -35Q19 -22 4 -20Z", Theme.White, "#9a94a8", 0.9f);
                canvas.Shape("M-14 -10C-28 -19 -8 -30 8 -26Q22 -22 14 -12Z", robe);
                canvas.Line("M-14 -10Q0 -15 14 -12", Theme.Brass, 3);
                break;
        }
    }

    private static void PaintBack(SKCanvas canvas)
    {
        canvas.Box(3, 3, 46, 66, 3, Brush.Radial("#b52a42", "#861a2e", radius: 0.7f));
        // Clips the lattice, whose lines run past the card's edges; the block ends before the
        // border and medallion are drawn.
        using (canvas.Within(5.5f, 5.5f, 41, 61, 1.5f))
        {
            // Step 0 runs from -10, 0 to 62, 72 and from 62, 0 to -10, 72, which cross at 26, 36,
            // the card's centre. The 15 steps, -7 to 7, repeat that pair every 8 units.
            string lattice = string.Concat(Enumerable.Range(-7, 15).Select(step => $"M{(step * 8) - 10} 0l72 72M{(step * 8) + 62} 0l-72 72"));
            canvas.Line(lattice, "#f2bd4b70", 0.6f);
        }

        canvas.Box(5.5f, 5.5f, 41, 61, 1.5f, null, "#f2bd4bcc", 0.7f);
        canvas.Disc(26, 36, 10, Wine, Theme.Gold, 1.5f);
        canvas.Mark(Diamond, 26, 36, 0.56f, Theme.Gold);
    }
}
