using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>Paints the six signs of the symbol dice, each within 48 of the origin and in a colour of its own.</summary>
internal static class SymbolArt
{
    private const float Pen = 1.5f;

    private static readonly Brush Outline = "#3a1c14";
    private static readonly Brush Scarlet = Brush.Vertical("#f7564a", "#c41e24");
    private static readonly Brush Leaf = Brush.Vertical("#6fd062", "#2a8f3c");

    public static void Gourd(SKCanvas canvas)
    {
        const string Body = "M-4 -35C-5 -31 -16 -29 -16 -18C-16 -12 -11 -9 -10 -6C-20 -1 -27 7 -27 19"
            + "C-27 52 27 52 27 19C27 7 20 -1 10 -6C11 -9 16 -12 16 -18C16 -29 5 -31 4 -35Z";
        using var tilted = canvas.At(0, 1, degrees: 12);
        Limb(canvas, "M0 -34Q-1 -42 5 -44", "#5a9a34", 3.5f);
        Part(canvas, "M-2 -37C-8 -47 -22 -44 -30 -32C-19 -28 -8 -29 -2 -37Z", Leaf);
        canvas.Line("M-5 -37Q-14 -38 -23 -34", "#1f6b2c", 1);
        canvas.Line("M4 -41C13 -46 20 -40 16 -36C13 -34 11 -39 17 -41Q22 -42 25 -38", "#4aa83c", 1.5f);
        Part(canvas, Body, Brush.Radial("#ffe98a", "#e8a014", x: 0.35f, y: 0.45f, radius: 0.7f));
        canvas.Shape("M24 14C25 38 0 45 -15 37C4 39 20 32 24 14Z", "#b8680c44");
        canvas.Line("M-20 19Q-20 10 -14 5M-11 -18Q-11 -23 -7 -25", "#ffffffaa", 3);
        Part(canvas, "M2 -5C6 4 3 12 9 21L11 16L16 17C9 10 11 1 4 -6ZM3 -6C12 -3 17 6 27 5L25 1L29 -2C19 0 14 -7 4 -8Z", Scarlet);
        Part(canvas, "M-11 -9Q0 -6 11 -9L11.5 -4Q0 0 -11.5 -4Z", Scarlet);
        canvas.Disc(3, -5, 3.8f, Scarlet, Outline, Pen);
    }

    public static void Crab(SKCanvas canvas)
    {
        canvas.Mirrored(() =>
        {
            Limb(canvas, "M22 10L37 7L44 16M22 16L36 19L40 30M19 22L30 29L31 39M13 25L20 34L17 42", "#e8503a", 3.4f);
            Limb(canvas, "M20 4L33 -4L34 -14", "#e8503a", 5.5f);
            Part(canvas, "M33 -10C47 -14 48 -36 29 -42Q35 -33 31 -25Q24 -28 20 -36C14 -22 22 -9 33 -10Z", Scarlet);
            canvas.Line("M37 -33Q41 -27 40 -21", "#ffffff77", 2);
            Limb(canvas, "M7 -3L9 -12", "#e8503a", 3);
        });
        Part(canvas, "M0 -7C13 -7 22 -3 25 2L29 3L27 7L31 10L27 13C24 24 13 30 0 30C-13 30 -24 24 -27 13L-31 10L-27 7L-29 3L-25 2C-22 -3 -13 -7 0 -7Z", Scarlet);
        canvas.Shape("M-19 20Q0 27 19 20Q12 28.5 0 28.5Q-12 28.5 -19 20Z", "#ffc9a0");
        canvas.Line("M-7 11Q0 18 7 11", Outline, 1.8f);
        canvas.Line("M-17 2Q-11 -2 -4 -2.5", "#ffffff77", 2.4f);
        canvas.Mirrored(() =>
        {
            Eye(canvas, 9, -14, 5);
            canvas.Disc(16, 10, 2.2f, "#ffb08a");
            canvas.Disc(20.5f, 6.5f, 1.4f, "#ffb08a");
        });
    }

    public static void Fish(SKCanvas canvas)
    {
        const string Body = "M-44 0C-36 -24 2 -30 27 -5V5C2 29 -36 24 -44 5L-40 2.5Z";
        var fin = Brush.Vertical("#7fe0ee", "#2a9cd0");
        canvas.Disc(-39, -22, 3.4f, "#bfeaff66", "#5ab4e8", 1.2f);
        canvas.Disc(-32, -34, 4.8f, "#bfeaff66", "#5ab4e8", 1.2f);
        using var tilted = canvas.At(0, 2, degrees: -8);
        Part(canvas, "M22 -3Q30 -20 46 -22Q45 -8 38 0Q45 8 45 22Q30 20 22 3Z", fin);
        Part(canvas, "M-19 -18Q-8 -37 14 -32Q11 -22 17 -11Z", fin);
        Part(canvas, "M-14 18Q-10 32 2 33Q-1 26 1 17ZM7 15Q13 25 21 23Q17 17 18 8Z", fin);
        canvas.Line("M28 -4L40 -15M29 0H34M28 4L39 15M-9 -21L-3 -29M0 -19L6 -28", "#1a6ca8", 1);
        canvas.Shape(Body, Brush.Vertical("#2458c4", "#3f97ec", "#d8f2ff"));
        using (canvas.Within(Body))
        {
            for (int column = 0; column < 6; column++)
            {
                using var shifted = canvas.At(-16 + (column * 7), column % 2 * 4);
                canvas.Line("M0 -24q7 4 0 8q7 4 0 8q7 4 0 8q7 4 0 8q7 4 0 8", "#ffffff66", 1.1f);
            }
        }

        canvas.Line(Body, Outline, Pen);
        canvas.Line("M-23 -15Q-14 0 -23 15", "#173c80", Pen);
        Part(canvas, "M-15 4Q-4 0 4 7Q-1 16 -14 9Z", fin);
        Eye(canvas, -30, -4, 4.6f);
    }

    public static void Prawn(SKCanvas canvas)
    {
        var shell = Brush.Vertical("#ffb884", "#f26a3a");
        canvas.Line("M-30 -20C-46 -30 -30 -50 22 -41M-30 -17C-50 -12 -46 18 -32 30", "#e8582c", 1.5f);
        Limb(canvas, "M-16 -10L-22 -1L-29 1M-9 -9L-14 2L-21 7M-2 -8L-6 3L-12 9M7 -6L2 3M12 -1L6 6M14 7L8 11", "#ffa070", 1.6f);
        Part(canvas, "M-2 30Q-12 19 -24 21Q-21 31 -4 33Q-18 32 -23 42Q-9 46 0 36Z", Scarlet);

        // From the tail up, so that each plate of the shell overlaps the one behind it.
        for (int plate = 0; plate < 6; plate++)
        {
            using var turned = canvas.At(6, 6, degrees: 180 - (plate * 30));
            using var segment = canvas.At(0, -26.5f + (plate * 0.6f), 0.56f + (plate * 0.095f));
            Part(canvas, "M-10 -11Q3 -15 14 -8Q16 2 8 11Q0 13 -6 11Z", shell);
            canvas.Line("M0 -8.5Q5 -9 9 -6.5", "#ffffff99", 2);
        }

        Part(canvas, "M10 -31C-4 -35 -16 -31 -24 -27L-43 -29L-32 -20C-26 -8 -8 -3 7 -5Q18 -16 10 -31Z", shell);
        canvas.Line("M-8 -26Q-2 -17 -8 -9", "#c8481c", 1.2f);
        canvas.Line("M-3 -28.5Q1 -29 5 -27", "#ffffff99", 2);
        Eye(canvas, -20, -20, 4);
    }

    public static void Rooster(SKCanvas canvas)
    {
        Limb(canvas, "M-7 26L-8 41M-8 41L-16 43M-8 41L-3 44M5 26L7 41M7 41L0 44M7 41L13 43", "#f7b92c", 2.2f);
        Part(canvas, "M14 12C26 0 44 6 40 26Q33 13 16 19Z", "#1c7f9c");
        Part(canvas, "M12 8C22 -16 50 -12 45 12Q36 -4 16 15Z", "#1f9a58");
        Part(canvas, "M10 6C12 -32 48 -34 46 -8Q32 -20 17 11Z", "#17607f");
        Part(canvas, "M8 4C0 -30 24 -46 38 -31Q18 -28 16 7Z", "#2ab068");
        Part(canvas, "M-29 -8C-36 14 -22 31 -2 31C15 31 27 15 20 0Q17 -5 11 -1Q2 4 -8 -8Z", Brush.Vertical("#d9562a", "#8f2418"));
        Part(canvas, "M-28 -32C-35 -40 -27 -44 -24 -39C-25 -48 -15 -48 -16 -40C-11 -46 -5 -40 -10 -36C-3 -37 -4 -28 -12 -28Z", Scarlet);
        Part(canvas, "M-29 -29L-40 -24L-29 -20Z", "#ffd23c");
        Part(canvas, "M-30 -24C-30 -38 -11 -38 -10 -24Q-8 -10 1 -2L-7 -2L-7 6L-14 1L-17 9L-22 2L-27 8L-28 1L-32 3Q-31 -12 -30 -24Z", Brush.Vertical("#ffe27a", "#f59a1c"));
        Part(canvas, "M-29 -21C-38 -13 -31 -6 -27 -11C-22 -9 -21 -17 -29 -21Z", Scarlet);
        Part(canvas, "M-13 12Q-3 2 17 7Q16 12 11 13Q14 14 13 17Q11 19 6 19Q8 22 4 23Q-10 25 -13 12Z", Brush.Vertical("#f7a83c", "#c8561c"));
        canvas.Line("M11 13L0 12M6 19L-3 17", Outline, 1);
        Eye(canvas, -22, -26.5f, 3);
    }

    public static void Deer(SKCanvas canvas)
    {
        var coat = Brush.Vertical("#d9924a", "#a85c26");
        Limb(canvas, "M-4 18L-2 30L-4 42M21 16L25 29L21 42", "#8a4a20", 3.4f);
        Part(canvas, "M31 4Q40 2 41 -7Q33 -7 28 1Z", Theme.Paper);
        using (canvas.At(-18, -22))
        {
            canvas.Mirrored(() =>
            {
                Limb(canvas, "M3 -6Q6 -13 14 -16Q19 -18 20 -23M7 -12L5 -20M13 -15.5L12 -23M14 -16L22 -14", "#f0d9a8", 2.2f);
                Part(canvas, "M6 -3Q12 -10 20 -7Q17 2 7 2Z", coat);
            });
        }

        Part(
            canvas,
            "M-25 -14Q-27 6 -18 17L-16 30L-17 43H-12L-10.5 30L-8 21Q6 24 18 18Q22 25 29 30L29 43H34L35 28Q31 23 35 12C37 -2 22 -3 10 -2Q-8 0 -11 -16Z",
            coat);
        canvas.Shape("M-23.5 -8Q-24 6 -17 14Q-12 4 -15 -8Z", "#fbe9cc");
        canvas.Line("M-16 42.5H-13M30 42.5H33M-5 42.5H-3M20 42.5H22", Outline, 3.5f);
        canvas.Line("M0 5h.1M8 3h.1M16 4h.1M24 3h.1M5 11h.1M13 10h.1M22 10h.1M29 8h.1", "#fff3dc", 3);
        using var head = canvas.At(-18, -22);
        Part(canvas, "M0 -8C12 -8 11 3 6 9Q4 15 0 15Q-4 15 -6 9C-11 3 -12 -8 0 -8Z", Brush.Vertical("#d9924a", "#d9924a", "#fbe9cc"));
        canvas.Oval(0, 10.5f, 2.8f, 2.1f, Outline);
        canvas.Mirrored(() =>
        {
            canvas.Oval(4.6f, 1.5f, 1.7f, 2.2f, Outline);
            canvas.Disc(4.3f, 0.7f, 0.6f, Theme.White);
        });
    }

    private static void Part(SKCanvas canvas, string pathData, Brush fill) => canvas.Shape(pathData, fill, Outline, Pen);

    private static void Limb(SKCanvas canvas, string pathData, Brush color, float width)
    {
        canvas.Line(pathData, Outline, width + (1.7f * Pen));
        canvas.Line(pathData, color, width);
    }

    private static void Eye(SKCanvas canvas, float x, float y, float radius)
    {
        canvas.Disc(x, y, radius, Theme.White, Outline, 1.1f);
        canvas.Disc(x - (radius * 0.12f), y, radius * 0.58f, Theme.Ink);
        canvas.Disc(x - (radius * 0.3f), y - (radius * 0.25f), radius * 0.2f, Theme.White);
    }
}
