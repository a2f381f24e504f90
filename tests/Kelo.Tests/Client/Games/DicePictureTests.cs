/*
 * Checks that the doors and dice show what the dealer threw, by painting their pictures to bitmaps
 * and measuring pixels. For BauCua, Colours counts strong colours, Distinctive removes what all
 * pictures share, and Likeness finds the door that best matches a die. For Hilo, Pips counts round
 * red or black spots. Both tests load known dice and wait until doors are lit before they read
 * anything.
 */
using Kelo.Client.Art;
using Kelo.Client.Games.Dice;
using Kelo.Engine.Drawing;
using SkiaSharp;

namespace Kelo.Tests.Client.Games;

/// <summary>What the pictures of the dice tables show, told from their pixels: pips are counted, and signs are told apart by their colours.</summary>
public sealed class DicePictureTests
{
    /// <summary>
    /// The three rows use each value from 1 to 6 at least once, and cover three different dice, a
    /// double and a triple.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 5)]
    [InlineData(1, 3, 6)]
    [InlineData(4, 4, 4)]
    public void A_thrown_die_of_BauCua_shows_the_sign_of_each_door_that_it_lights(int first, int second, int third)
    {
        int[] thrown = [first, second, third];
        using var play = Play.AtTable("baucua", bots: 0).Load(thrown).UntilBetting().UntilThrown();
        play.Until(() => play.Winners().Count > 0);
        var doors = play.Game.Scene.Descendants().OfType<Door>().ToList();
        var shown = play.Find("Dice")!.Children.Cast<Image>().Select(die => die.Picture!).ToList();
        var doorSigns = Distinctive([.. doors.Select(door => Colours(door.Face.Plain))]);
        var litSigns = Distinctive([.. doors.Select(door => Colours(door.Face.Won))]);
        // What the dice share is worked out over all six faces, not just the thrown ones. With 4,
        // 4, 4 the three pictures are alike, so everything would count as shared and no sign would
        // be left to compare.
        var dieSigns = Distinctive([.. shown.Select(Colours)], [.. Enumerable.Range(0, 6).Select(index => Colours(DiceArt.SymbolDie(index)))]);

        Assert.Equal(6, doors.Count);
        foreach (var (die, value) in dieSigns.Zip(thrown))
        {
            var likest = doors[Enumerable.Range(0, doors.Count).MaxBy(door => Likeness(die, doorSigns[door]))];
            Assert.True(likest.IsWinner, $"a die of {value} looks most like {likest.Name}, which is not lit; lit: {string.Join(",", play.Winners())}");
            // The picture of the lit door must carry the same sign as the plain one, so the die
            // has to find the same door in both sets.
            Assert.Equal(likest.Name, doors[Enumerable.Range(0, doors.Count).MaxBy(door => Likeness(die, litSigns[door]))].Name);
        }

        // Equal dice light one door together: 2, 5, 5 lights two and 4, 4, 4 only one.
        Assert.Equal(thrown.Distinct().Count(), play.Winners().Count);
    }

    [Fact]
    public void Each_face_and_pair_door_of_Hilo_and_each_thrown_die_shows_its_own_pips()
    {
        using var play = Play.AtTable("hilo", bots: 0).Load(2, 5, 6).UntilBetting().UntilThrown();
        play.Until(() => play.Winners().Count > 0);
        var doors = play.Game.Scene.Descendants().OfType<Door>().ToDictionary(door => door.Name, door => Pips(door.Face.Plain));
        // A door keeps its pips when it lights up.
        Assert.Equal(doors, play.Game.Scene.Descendants().OfType<Door>().ToDictionary(door => door.Name, door => Pips(door.Face.Won)));
        // A face door shows its own number of pips and a pair door the sum of both dice, so Pair
        // 2-5 has seven. The inner range starts above the low die, which gives 15 pairs without
        // repeats.
        var expected = Enumerable.Range(1, 6).Select(pips => ($"Face {pips}", pips))
            .Concat(from low in Enumerable.Range(1, 5) from high in Enumerable.Range(low + 1, 6 - low) select ($"Pair {low}-{high}", low + high));
        Assert.Equal(expected.ToDictionary(), doors.Where(door => door.Key.StartsWith("Face", StringComparison.Ordinal) || door.Key.StartsWith("Pair", StringComparison.Ordinal)).ToDictionary());

        Assert.Equal([2, 5, 6], play.Find("Dice")!.Children.Cast<Image>().Select(die => Pips(die.Picture!)));
        // Three different dice light three faces and three pairs, and their total of 13 lights
        // High.
        Assert.Equal(["High", "Face 2", "Face 5", "Face 6", "Pair 2-5", "Pair 2-6", "Pair 5-6"], play.Winners());
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it. The ground is transparent, so the callers
    /// can leave out unpainted pixels by their alpha.
    /// </summary>
    private static SKBitmap Render(Picture picture, float scale)
    {
        var bitmap = new SKBitmap((int)(picture.Size.X * scale), (int)(picture.Size.Y * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        picture.Paint(canvas);
        return bitmap;
    }

    /// <summary>The red pips of one and four and the black of the others: round spots, apart from the thin shadows of writing.</summary>
    private static int Pips(Picture picture)
    {
        using var bitmap = Render(picture, 3);
        // Shared with Spot, which marks a whole spot at its first pixel, so the scan counts it
        // once and does not measure a rejected one again.
        var seen = new bool[bitmap.Width, bitmap.Height];
        int count = 0;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                // A pip has at least 100 pixels at threefold size, is about as wide as high and
                // fills 0.6 of its box. A disc fills about 0.79, so it passes, while a thin or
                // slanted stroke fails. IsPip comes before Spot so that a fill starts only on a
                // pixel of the right colour.
                if (!seen[x, y] && IsPip(x, y) && Spot(x, y) is { Size: >= 100 } spot && Math.Abs(spot.Width - spot.Height) <= 3 && spot.Size >= 0.6 * spot.Width * spot.Height)
                {
                    count++;
                }
            }
        }

        return count;

        bool IsPip(int x, int y)
        {
            var colour = bitmap.GetPixel(x, y);
            colour.ToHsv(out float hue, out float saturation, out float value); // saturation and value run to 100
            // Dark and weakly coloured counts as black. Red lies on both sides of the point where
            // hue wraps from 360 to 0, hence the two hue ranges joined by "or".
            return colour.Alpha > 200 && ((saturation < 55 && value < 35) || ((hue >= 340 || hue <= 10) && saturation > 60 && value > 60));
        }

        (int Size, int Width, int Height) Spot(int x, int y)
        {
            // Pixel rows count downwards, so bottom holds the smallest y and top the largest; only
            // their difference is used.
            var (size, left, right, bottom, top) = (0, x, x, y, y);
            var next = new Stack<(int X, int Y)>([(x, y)]);
            seen[x, y] = true;
            while (next.TryPop(out var at))
            {
                (size, left, right, bottom, top) = (size + 1, Math.Min(left, at.X), Math.Max(right, at.X), Math.Min(bottom, at.Y), Math.Max(top, at.Y));
                // Only the four direct neighbours belong to a spot, so two spots that touch at a
                // corner stay apart.
                foreach (var (nx, ny) in new[] { (at.X + 1, at.Y), (at.X - 1, at.Y), (at.X, at.Y + 1), (at.X, at.Y - 1) })
                {
                    if (nx >= 0 && ny >= 0 && nx < bitmap.Width && ny < bitmap.Height && !seen[nx, ny] && IsPip(nx, ny))
                    {
                        // Marked when pushed, not when popped; otherwise a pixel reached from two
                        // neighbours would be counted twice.
                        seen[nx, ny] = true;
                        next.Push((nx, ny));
                    }
                }
            }

            // Both edges belong to the spot, so a single pixel measures 1 by 1.
            return (size, right - left + 1, top - bottom + 1);
        }
    }

    /// <summary>How many pixels of each strong colour a picture has, by hue and brightness.</summary>
    private static Dictionary<int, double> Colours(Picture picture)
    {
        using var bitmap = Render(picture, 1);
        var counts = new Dictionary<int, double>();
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                var colour = bitmap.GetPixel(x, y);
                colour.ToHsv(out float hue, out float saturation, out float value);
                if (colour.Alpha > 200 && saturation > 35 && value > 25)
                {
                    // Hue goes in steps of 20 degrees, each with four bands of brightness.
                    // Dividing by 25.01 keeps a value of 100 in band 3, where 25 would give 4 and
                    // run into the next hue. Hue 210 at value 80 gives 10 * 4 + 3 = 43.
                    int key = ((int)(hue / 20) * 4) + (int)(value / 25.01f);
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                }
            }
        }

        return counts;
    }

    // What the doors share (cloth, frame, writing) or the dice (the body) is taken out, leaving the signs.
    private static List<Dictionary<int, double>> Distinctive(List<Dictionary<int, double>> set, List<Dictionary<int, double>>? all = null)
    {
        all ??= set;
        // The shared part of a colour is its smallest count in any picture, and 0 if one lacks it.
        // Counts of 50, 40 and 70 share 40, which leaves 10, 0 and 30.
        var shared = all.SelectMany(counts => counts.Keys).Distinct().ToDictionary(key => key, key => all.Min(counts => counts.GetValueOrDefault(key)));
        return [.. set.Select(counts =>
        {
            var rest = counts.ToDictionary(pair => pair.Key, pair => Math.Max(0, pair.Value - shared.GetValueOrDefault(pair.Key)));
            // At least 1, so a picture with nothing of its own gives zeros and no division by
            // zero. Dividing by the total turns counts into shares, which lets a small die be
            // compared with a larger door.
            double total = Math.Max(1, rest.Values.Sum());
            return rest.ToDictionary(pair => pair.Key, pair => pair.Value / total);
        })];
    }

    /// <summary>
    /// Adds up the share that both have of each colour: 0 when they have none in common, and about
    /// 1 when they are alike.
    /// </summary>
    private static double Likeness(Dictionary<int, double> a, Dictionary<int, double> b) => a.Sum(pair => Math.Min(pair.Value, b.GetValueOrDefault(pair.Key)));
}
