using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>The dealer who stands at the far edge of a table.</summary>
public static class Croupier
{
    private static readonly Brush Shirt = Brush.Horizontal(Theme.White, "#dcd8ea");
    private static readonly Brush Seam = "#9a94b0";
    private static readonly Likeness Dealer = new("#f3cba5", "#2b1812", Hairdo.Bun, Theme.White) { IsWoman = true, Grins = true };

    /// <summary>From the waist up. One arm ends at the elbow, 33 left of the centre and 48 below it, where <see cref="Arm"/> belongs.</summary>
    public static Picture Body { get; } = Motifs.Sticker(130, 130, canvas =>
    {
        canvas.Mirrored(() => canvas.Shape("M6 2L24 8Q33 11 35 22L40 47Q40 56 31 55L26 48L21 30L0 30Z", Shirt, Seam, 0.7f));
        PaintWaistcoat(canvas);
        canvas.Shape("M39 46Q42 55 34 58L16 64L13 55L29 47", Shirt, Seam, 0.7f);
        canvas.Shape("M14 55.5Q4 53 -2 60Q-4 64 1 64.5H16Z", Dealer.Skin, "#b9805a", 0.6f);
        canvas.Box(-5.5f, -10, 11, 16, 3, Dealer.Skin);
        canvas.Mirrored(() =>
        {
            canvas.Shape("M0 6L6.5 0L10 5L5 12Z", Theme.White, Seam, 0.6f);
            canvas.Shape("M0 8L8.5 4V12.5Z", Theme.Ink, Theme.Ink);
        });
        canvas.Disc(0, 8.2f, 2.2f, "#3d3852");
        using var head = canvas.At(0, -23, 1.38f);
        canvas.Shape(Dealer.Hairdo.Behind, Dealer.Hair);
        Dealer.PaintHead(canvas);
    });

    /// <summary>A forearm that hangs from the centre of the picture, so that turning the picture swings it from the elbow.</summary>
    public static Picture Arm { get; } = Motifs.Sticker(28, 96, canvas =>
    {
        canvas.Shape("M-4.5 26Q-10 32 -10.5 38Q-8 40 -5.5 35V43Q0 50 6 42L5 26Z", Dealer.Skin, "#b9805a", 0.6f);
        canvas.Line("M-1.8 39V45.5M2 39V45", "#b9805a", 0.6f);
        canvas.Shape("M-7 0A7 7 0 0 1 7 0L5.5 24H-5.5Z", Shirt, Seam, 0.7f);
        canvas.Box(-6.2f, 22, 12.4f, 6, 1.5f, Theme.White, Seam, 0.7f);
        canvas.Disc(3, 25, 1.3f, Theme.Brass);
    });

    private static void PaintWaistcoat(SKCanvas canvas)
    {
        canvas.Box(-12, 3, 24, 34, 0, Theme.White);
        canvas.Shape("M-11 4L-22 7.5Q-19 20 -24 30Q-19 46 -21 65H21Q19 46 24 30Q19 20 22 7.5L11 4Q9 22 0 32Q-9 22 -11 4Z", Brush.Vertical("#c42c48", "#7a1430"));
        canvas.Line("M-11 4Q-9 22 0 32Q9 22 11 4", Theme.Brass, 1.3f);
        canvas.Box(10.5f, 25, 9, 3.6f, 1, Theme.Gold);
        canvas.Line("M0 38v.1M0 45v.1M0 52v.1", Theme.Brass, 3.2f);
    }
}
