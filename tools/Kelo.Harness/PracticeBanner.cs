using Kelo.Client.Art;
using Kelo.Engine.Drawing;

namespace Kelo.Harness;

/// <summary>Draws the banner that the practice server hands out; the server itself cannot draw.</summary>
internal static class PracticeBanner
{
    public static void Write(string path) => File.WriteAllBytes(path, new Picture(960, 480, canvas =>
    {
        canvas.Box(0, 0, 960, 480, 28, "#4a1c73");
        using (canvas.Within(0, 0, 960, 480, 28))
        {
            canvas.Sunburst(250, 250, 620, 18, "#ffd86655");
        }

        canvas.Box(2, 2, 956, 476, 26, null, Theme.Gold, 4);
        canvas.Stamp(Treasure.Pile(5), 250, 245, 380 / Treasure.Pile(5).Size.X);
        canvas.Write("PLAY BIGGER", 690, 150, Theme.Display.Sized(64), 440);
        canvas.Write("ပိုကြီးကြီး ကစားလိုက်ပါ", 690, 230, Theme.Heading.Sized(32), 440);
        canvas.Stamp(Surfaces.ButtonFace(300, 72, Theme.Green), 690, 340);
        canvas.Write("Buy chip", 690, 340, Theme.Heading.Sized(30));
    }).EncodePng());
}
