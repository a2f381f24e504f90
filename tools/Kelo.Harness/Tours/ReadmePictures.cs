/*
 * Writes four PNG files, lobby, kelo, 9k and baucua, into the given folder, creating it if needed
 * and overwriting older pictures. Each comes from a play of its own with fixed cards or dice,
 * disposed before the next one starts. Save takes the screenshot and Squeezed packs it tighter
 * before it is written.
 */
using SkiaSharp;

namespace Kelo.Harness.Tours;

/// <summary>The four pictures at the head of the README, small enough to keep in the repository.</summary>
public static class ReadmePictures
{
    private const int Width = 800;
    private const int Height = 450;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        void Save(Play play, string name) => File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), Squeezed(play.Game.Renderer.Screenshot(Width, Height)));

        using (var play = Play.Start())
        {
            Array.ForEach([1_000, 20_000, 500_000], stake => play.World.Tables.Open("kelotibzal", stake).AddBots(4)); // for a top list of more than one
            Save(play.PlayNow().Seconds(1.5), "lobby");
        }

        using (var play = Play.AtTable("kelotibzal", seats: 7, bots: 5).Stack("Ks 6s", "Jc 6h", ["4d 5s", "2h Kh", "7c Td", "3s Jd", "Qc 8c"], draws: "As"))
        {
            Save(play.BetLeast().UntilState(BankerState.Showdown).Seconds(1.7), "kelo");
        }

        using (var play = Play.AtTable("9k", seats: 9, bots: 8).Deal("As Ah Ad", "Jh Qs Jd", "2h 9h Kh", "4c 5d 6s", "Tc 9d Ks", "7s 8s 9s", "3c 4d 4h", "2c 6h Qd", "2d 8c Kc"))
        {
            Save(play.UntilMyTurn().Seconds(2), "9k");
        }

        using (var play = Play.AtTable("baucua", bots: 6, options: PlayOptions.Myanmar).Load(1, 4, 5))
        {
            play.UntilBetting().Click("Gourd").Click("Chip 10000").Click("Prawn").Click("Fish");
            Save(play.UntilThrown().Seconds(3.5), "baucua");
        }
    }

    private static byte[] Squeezed(byte[] png)
    {
        // Decodes and encodes again with all filters tried and compression level 9, the highest.
        // PNG is lossless, so only the size changes. The pixels point into the bitmap's memory, so
        // the bitmap must outlive them, as the order of these declarations ensures.
        using var bitmap = SKBitmap.Decode(png);
        using var pixels = bitmap.PeekPixels();
        using var smaller = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))!;
        return smaller.ToArray();
    }
}
