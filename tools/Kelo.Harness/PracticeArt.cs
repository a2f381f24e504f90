using Kelo.Client.Art;
using Kelo.Engine.Drawing;
using Kelo.Engine.Platform;
using Kelo.PracticeServer;

namespace Kelo.Harness;

/// <summary>Draws the pictures that the practice server hands out; the server itself cannot draw.</summary>
internal static class PracticeArt
{
    private const float BannerPixels = 1.5f;

    private static readonly string[] NamedInMyanmar = ["hilo", "baucua", "pokdeng", "samgong"];

    public static void Write(string folder)
    {
        Save("Art/banner.png", Banner(Treasure.Pile(5), "PLAY BIGGER", "More chips, bigger tables", "Buy chips"));
        Save("Art/banner-my.png", Banner(Treasure.Pile(5), "ပိုကြီးကြီး ကစားပါ", "ချစ်ပ်ပိုများလေ စားပွဲပိုကြီးလေ", "ချစ်ပ်ဝယ်မည်"));
        Save("Art/gift-banner.png", Banner(Treasure.GiftBox, "YOUR GIFTS", "A welcome gift is waiting", "Open"));
        Save("Art/gift-banner-my.png", Banner(Treasure.GiftBox, "သင့်လက်ဆောင်", "ကြိုဆိုလက်ဆောင် စောင့်နေပါသည်", "ဖွင့်မည်"));
        Save("Art/chips.png", Spotlit(Treasure.Pile(5)));
        Save("Art/gift.png", Spotlit(Treasure.GiftBox));
        foreach (string gameId in NamedInMyanmar)
        {
            string name = TextCatalog.All[$"game_{gameId}"]["my"];
            Save($"Pictures/my/lobby_game_item_{gameId}.png", new Picture(720, 120, canvas => canvas.Write(name, 360, 58, Theme.Display.Sized(64), 700)));
        }

        void Save(string name, Picture picture) => DataFolder.Write(Path.Combine(folder, name), picture.EncodePng());
    }

    private static Picture Spotlit(Picture subject) => new(220, 220, canvas =>
    {
        canvas.Sunburst(110, 110, 110, 14, "#ffd866aa");
        canvas.Stamp(subject, 110, 110, 180 / subject.Size.X);
    });

    /// <summary>A banner of 960 by 480 drawn with half as many pixels again, so that it stays sharp on a large window.</summary>
    private static Picture Banner(Picture subject, string headline, string line, string action) => new(960 * BannerPixels, 480 * BannerPixels, canvas =>
    {
        canvas.Scale(BannerPixels);
        canvas.Box(0, 0, 960, 480, 28, "#4a1c73");
        using (canvas.Within(0, 0, 960, 480, 28))
        {
            canvas.Sunburst(250, 250, 620, 18, "#ffd86655");
        }

        canvas.Box(2, 2, 956, 476, 26, null, Theme.Gold, 4);
        canvas.Stamp(subject, 250, 245, 380 / subject.Size.X);
        canvas.Write(headline, 690, 150, Theme.Display.Sized(64), 440);
        canvas.Write(line, 690, 230, Theme.Heading.Sized(32), 440);
        canvas.Stamp(Surfaces.ButtonFace(300, 72, Theme.Green), 690, 340);
        canvas.Write(action, 690, 340, Theme.Heading.Sized(30));
    });
}
