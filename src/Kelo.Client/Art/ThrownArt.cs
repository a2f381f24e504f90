using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>Paints each thing that can be thrown, in flight and landed, within 28 of the origin.</summary>
internal static class ThrownArt
{
    private const string Splash =
        "M-4 -14C-3 -27 7 -27 6 -15C9 -9 14 -22 20 -16C24 -11 11 -7 17 -3C30 -3 29 8 17 6C11 8 22 17 15 20C9 21 9 11 5 15C5 29 -6 28 -5 16"
        + "C-8 10 -14 23 -20 16C-23 11 -11 8 -16 4C-29 5 -29 -7 -17 -5C-11 -7 -22 -16 -15 -19C-9 -21 -8 -10 -4 -14Z";

    private const string Calyx = "M0 -3L8 -6L5 -1L13 2L4 3L2 9L-2 3L-11 5L-5 -1L-10 -5Z";

    private static readonly Brush Leaf = Brush.Vertical("#5fcf62", "#23883a");
    private static readonly Brush Petal = Brush.Vertical("#f7506c", "#b8123a");
    private static readonly Brush Shell = Brush.Radial("#fffaf0", "#e2bf92", x: 0.38f, y: 0.35f, radius: 0.75f);
    private static readonly Brush Pink = Brush.Radial("#ff7d9c", "#dc1848", x: 0.35f, y: 0.25f, radius: 0.75f);

    public static void Rose(SKCanvas canvas)
    {
        using var tilted = canvas.At(0, 0, degrees: 25);
        canvas.Line("M0 0Q-2 14 1 27", "#2f9a44", 2.8f);
        canvas.Shape("M0 19Q3 7 15 7Q13 19 0 19ZM-1 14Q-12 15 -15 4Q-4 3 -1 14Z", Leaf);
        Bloom(canvas);
    }

    public static void Petals(SKCanvas canvas)
    {
        for (int petal = 0; petal < 8; petal++)
        {
            using var turned = canvas.At(0, 0, degrees: petal * 45);
            canvas.Mark("M0 5C-8 0 -5 -6 0 -4.5C5 -6 8 0 0 5Z", 0, -23, petal % 2 == 0 ? 1 : 0.7f, Petal, petal * 25);
        }

        canvas.Shape("M0 10Q10 -1 20 7Q12 18 0 10ZM0 10Q-10 -1 -20 7Q-12 18 0 10Z", Leaf);
        using var centred = canvas.At(0, 12, 1.05f);
        Bloom(canvas);
    }

    public static void Tomato(SKCanvas canvas)
    {
        canvas.Shape("M0 -16C26 -24 33 22 0 23C-33 22 -26 -24 0 -16Z", Brush.Radial("#ff7a5c", "#cc1c1c", x: 0.35f, y: 0.3f, radius: 0.7f));
        canvas.Line("M-17 2Q-17 -5 -13 -8", "#ffffff88", 3);
        canvas.Mark(Calyx, 0, -15, 1.1f, Leaf);
        canvas.Line("M0 -16Q0 -21 3 -24", "#2f9a44", 3);
    }

    public static void Pulp(SKCanvas canvas)
    {
        canvas.Shape(Splash, Brush.Radial("#ff6a4a", "#cc1c1c"));
        canvas.Oval(0, 1, 11, 10, "#ff9a7088");
        for (int seed = 0; seed < 7; seed++)
        {
            using var turned = canvas.At(0, 1, degrees: seed * 51);
            canvas.Oval(0, -6 - (seed % 3 * 2), 1.2f, 2.1f, Theme.Cream);
        }

        canvas.Mark(Calyx, 7, -11, 0.7f, Leaf, 30);
    }

    public static void Egg(SKCanvas canvas)
    {
        using var tilted = canvas.At(0, 0, degrees: 18);
        canvas.Shape("M0 -24C11 -24 18 -6 18 5C18 29 -18 29 -18 5C-18 -6 -11 -24 0 -24Z", Shell);
        canvas.Line("M-11 -3Q-10 -11 -6 -15", Theme.White, 3);
    }

    public static void BrokenEgg(SKCanvas canvas)
    {
        const string Shard = "M-8 0L-4 -4L-1 0L3 -4L5 0L8 -2Q8 9 0 9Q-8 9 -8 0Z";
        canvas.Mark(Splash, 0, 0, 1, "#fffdf5", 70);
        canvas.Disc(0, 1, 17, "#fffdf5");
        canvas.Disc(1, 2, 10, Brush.Radial("#ffdc4a", "#f59412", x: 0.4f, y: 0.35f, radius: 0.65f));
        canvas.Line("M-5 0Q-4 -4 0 -4.5", "#ffffffaa", 2);
        canvas.Mark(Shard, -17, -17, 1, "#e8c79c", 130);
        canvas.Mark(Shard, 18, 16, 0.85f, "#e8c79c", -40);
    }

    public static void Beer(SKCanvas canvas)
    {
        canvas.Line("M12 -6H18Q23 -6 23 0V8Q23 15 12 15", "#dcecf5", 4.5f);
        canvas.Box(-18, -15, 32, 40, 5, "#dcecf5");
        canvas.Box(-15.5f, -13, 27, 33, 3, Brush.Vertical("#ffd04a", "#e5820f"));
        canvas.Line("M-10 -2V15M-2 -2V15M6 -2V15", "#ffffff55", 2.6f);
        canvas.Shape("M-18 -10C-25 -14 -20 -24 -13 -21C-10 -28 -1 -27 1 -22C7 -27 13 -23 12 -19C20 -17 17 -8 10 -10C6 -7 2 -8 0 -10C-2 -8 -6 -10 -6 -4C-6 1 -13 1 -12 -8Z", Theme.White);
    }

    public static void Toast(SKCanvas canvas)
    {
        canvas.Mirrored(() =>
        {
            canvas.Disc(9, -20, 2.6f, Theme.White);
            canvas.Disc(17, -17, 1.8f, Theme.Amber);
            using var raised = canvas.At(13.5f, 6, 0.66f, -15);
            Beer(canvas);
        });
        canvas.Sparkle(0, -18, 9);
    }

    public static void Heart(SKCanvas canvas)
    {
        canvas.Mark(Motifs.Heart, 0, 0, 2.35f, Pink);
        canvas.Line("M-18 -9Q-18 -16 -11 -17", "#ffffff99", 3);
    }

    public static void Hearts(SKCanvas canvas)
    {
        canvas.Mark(Motifs.Heart, 0, 4, 1.5f, Pink);
        canvas.Mark(Motifs.Heart, -19, -14, 0.75f, Pink, -25);
        canvas.Mark(Motifs.Heart, 17, -17, 0.9f, Pink, 20);
        canvas.Mark(Motifs.Heart, 20, 16, 0.55f, Pink, 25);
        canvas.Mark(Motifs.Heart, -18, 18, 0.6f, Pink, -15);
        canvas.Sparkle(-3, -20, 6);
    }

    public static void Bomb(SKCanvas canvas)
    {
        using var tilted = canvas.At(-4, 6, degrees: 35);
        canvas.Line("M0 -22Q-1 -29 5 -30", "#d9b880", 2.4f);
        canvas.Box(-5.5f, -24, 11, 8, 2, "#7a7d94");
        canvas.Disc(0, 0, 19.5f, Brush.Radial("#6a6d86", "#15151f", x: 0.25f, y: 0.4f, radius: 0.7f), "#9a9db466");
        canvas.Line("M-14 3Q-15 -4 -11 -9", "#ffffff88", 2.6f);
        canvas.Mark(Motifs.Star(7, 8, 3.5f), 6, -30, 1, Brush.Radial("#fffbd0", "#ff8a1c"));
    }

    public static void Blast(SKCanvas canvas)
    {
        canvas.Shape(Motifs.Star(11, 28, 17), Brush.Radial("#ff9a1c", "#dc2a1c"));
        canvas.Mark(Motifs.Star(9, 21, 11.5f), 0, 0, 1, Brush.Radial("#fff08a", "#ffb21c"), 14);
        canvas.Shape(Motifs.Star(7, 11, 6), "#fffdf0");
    }

    private static void Bloom(SKCanvas canvas)
    {
        Brush crease = "#8a0c2a";
        canvas.Shape("M-10 -21Q-6 -28 0 -26Q7 -28 10 -21L8 -8H-8Z", "#c4183f", crease, 0.8f);
        canvas.Line("M-5 -21Q0 -25 5 -21Q1 -17 -2 -20.5", crease, 1.1f);
        canvas.Shape("M13 -21Q0 -19 -5 -4Q0 2 6 -1Q14 -6 13 -21Z", Petal, crease, 0.8f);
        canvas.Shape("M-13 -21Q2 -18 6 -1Q-15 4 -13 -21Z", Petal, crease, 0.8f);
    }
}
