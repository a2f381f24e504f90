/*
 * Paints one framed tile per game and hands it out by id through Of, with Neutral for an unknown
 * id. Draw lays down the shared parts, from shadow to sparkles, then moves the origin and calls
 * the game's own emblem painter. Those painters are put together from PaintFan, PaintDice and
 * PaintChips, so their coordinates count from the tile's upper middle, not from its corner.
 */
using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>The lobby's picture of each game. The bottom 70 pixels are left for its title.</summary>
public static class TileArt
{
    private const float Width = 420;
    private const float Height = 230;
    /// <summary>
    /// The first card index of each suit. The bases lie 13 apart, so an added rank must stay within
    /// 0 to 12: Hearts + 12 is 25, and one more would already be Diamonds.
    /// </summary>
    private const int Spades = 0, Hearts = 13, Diamonds = 26, Clubs = 39;

    private static readonly Picture Neutral = Draw("#6a4aa3", canvas =>
    {
        canvas.Stamp(CardArt.Back, -20, 0, 1.6f, -10);
        canvas.Stamp(CardArt.Back, 20, 0, 1.6f, 10);
        PaintChips(canvas, 96, 38, 1_000, 500, 100);
    });

    private static readonly Dictionary<string, Picture> Tiles = new()
    {
        ["kelotibzal"] = Draw("#12805a", canvas =>
        {
            PaintFan(canvas, Diamonds + 3, Spades + 4);
            PaintChips(canvas, -104, 38, 10_000, 5_000, 1_000);
            PaintChips(canvas, 104, 38, 100, 500);
        }),
        ["hilo"] = Draw("#b3283c", canvas => PaintDice(canvas, DiceArt.Die(4), DiceArt.Die(1), DiceArt.Die(5))),
        ["samgong"] = Draw("#2860b8", canvas => PaintFan(canvas, Spades + 10, Hearts + 11, Diamonds + 12)),
        ["pokdeng"] = Draw("#b8701c", canvas =>
        {
            PaintFan(canvas, Spades, Spades + 6);
            PaintChips(canvas, 104, 38, 1_000, 5_000, 10_000);
        }),
        ["9k"] = Draw("#7a3cb8", canvas => PaintFan(canvas, Clubs + 2, Hearts + 2, Spades + 2)),
        ["9k2"] = Draw("#128494", canvas =>
        {
            PaintFan(canvas, Hearts + 8, Clubs + 12);
            PaintChips(canvas, -104, 38, 50_000, 100_000, 1_000_000);
        }),
        ["baucua"] = Draw("#c2482a", canvas => PaintDice(canvas, DiceArt.SymbolDie(0), DiceArt.SymbolDie(1), DiceArt.SymbolDie(2))),
    };

    public static Picture Of(string gameId) => Tiles.GetValueOrDefault(gameId, Neutral);

    private static Picture Draw(Brush color, Action<SKCanvas> paintEmblem) => new(Width, Height, canvas =>
    {
        canvas.Glow(0, 4, Width, Height, 20, "#00000088", 4);
        canvas.Box(0, 0, Width, Height, 20, color);
        // Clipped to the rounded tile, because the rays reach 280 from a centre that is only 210
        // from either side.
        using (canvas.Within(0, 0, Width, Height, 20))
        {
            canvas.Sunburst(Width / 2, 92, 280, 16, "#ffffff38");
        }

        canvas.Box(0, 0, Width, Height, 20, Brush.Vertical("#ffffff30", "#80808000", "#00000010", "#00000090"));
        canvas.Box(1.25f, 1.25f, Width - 2.5f, Height - 2.5f, 19, null, Theme.Gold, 2.5f);
        canvas.Sparkle(84, 48, 9);
        canvas.Sparkle(62, 72, 4.5f);
        canvas.Sparkle(346, 58, 7);
        // Stays in force for the emblem, so whatever uses tile coordinates has to be painted
        // before it.
        canvas.Translate(Width / 2, 86);
        paintEmblem(canvas);
    })
    { Bleed = 16 };

    private static void PaintFan(SKCanvas canvas, params int[] cards)
    {
        for (int i = 0; i < cards.Length; i++)
        {
            // Places are centred on zero. Three cards get -1, 0 and 1, so x is -46, 0 and 46 and
            // the outer two sink by 5; two cards get -0.5 and 0.5 and tilt by 10 degrees each way.
            float place = i - ((cards.Length - 1) / 2f);
            canvas.Stamp(CardArt.Face(cards[i]), place * 46, place * place * 5, 1.7f, place * (cards.Length == 2 ? 20 : 13));
        }
    }

    private static void PaintDice(SKCanvas canvas, Picture left, Picture top, Picture right)
    {
        canvas.Stamp(left, -72, 20, 1.3f, -16);
        canvas.Stamp(right, 72, 20, 1.3f, 14);
        // Painted last, so that the middle die lies over the outer two.
        canvas.Stamp(top, 0, -16, 1.45f, 5);
    }

    private static void PaintChips(SKCanvas canvas, float x, float y, params long[] values)
    {
        for (int i = 0; i < values.Length; i++)
        {
            // The first value lies at the bottom: three chips at y 38 land on 38, 28 and 18.
            canvas.Stamp(ChipArt.Of(values[i]), x, y - (i * 10), 1.35f);
        }
    }
}
