/*
 * Paints a person from a few colours, a hairdo and some switches. PaintBust lays down the back
 * hair, the clothes and the neck and then calls PaintHead, which builds the face from the skin up
 * to the fringe and any extra. PaintHead leaves out the hair behind the head, so whoever calls it
 * directly must paint Hairdo.Behind first.
 */
using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>A drawn person. Everything is painted round the centre of a face 26 wide and 32 high.</summary>
internal sealed record Likeness(Brush Skin, Brush Hair, Hairdo Hairdo, Brush Clothes)
{
    private const string Face = "M-13 -4C-13 -21 13 -21 13 -4C13 8 8 15.5 0 15.5C-8 15.5 -13 8 -13 -4Z";
    private static readonly Brush Dark = "#24161a";

    public bool IsWoman { get; init; }

    public bool Grins { get; init; }

    /// <summary>Glasses, a hat and the like, painted last.</summary>
    public Action<SKCanvas>? Extra { get; init; }

    public void PaintBust(SKCanvas canvas)
    {
        canvas.Shape(Hairdo.Behind, Hair);
        canvas.Shape("M-27 42C-27 26 -19 23 -7 20H7C19 23 27 26 27 42Z", Clothes);
        if (IsWoman)
        {
            // The neck runs up to y = 10, under the chin at 15.5, so the face painted later hides
            // its top.
            canvas.Shape("M-4.5 10V18Q-5 20 -9 21Q0 34 9 21Q5 20 4.5 18V10Z", Skin);
            canvas.Line("M-9 21Q0 34 9 21", Theme.Cream, 1.2f);
        }
        else
        {
            canvas.Shape("M-7 20L0 40L7 20Z", Theme.Paper);
            canvas.Shape("M-5.5 10V20L0 26L5.5 20V10Z", Skin);
            canvas.Shape("M-6 18L0 25.5L-5 29L-9.5 21ZM6 18L0 25.5L5 29L9.5 21Z", Theme.Paper, "#00000030", 0.5f);
        }

        PaintHead(canvas);
    }

    public void PaintHead(SKCanvas canvas)
    {
        canvas.Shape("M-4.8 12V16Q0 21 4.8 16V12Z", "#7a35182e");
        canvas.Oval(-13, 1, 2.4f, 3.4f, Skin);
        canvas.Oval(13, 1, 2.4f, 3.4f, Skin);
        canvas.Shape(Face, Skin);
        canvas.Shape(Face, Brush.Radial("#ffffff22", "#8a3b1c22", x: 0.42f, y: 0.45f, radius: 0.65f));
        // PaintSide draws the half where x is positive; the other ear, cheek and eye are its
        // reflection.
        canvas.Mirrored(() => PaintSide(canvas));
        // The glints stay out of Mirrored because light comes from one side: each is 0.5 left of
        // its pupil, which sits at -5.4 or 5.4.
        canvas.Disc(-5.9f, -1.4f, 0.6f, Theme.White);
        canvas.Disc(4.9f, -1.4f, 0.6f, Theme.White);
        canvas.Line("M-1.4 4.4Q0 5.6 1.4 4.4", "#8a3b1c77", 1);
        PaintMouth(canvas);
        // The fringe covers the top of the face, and Extra comes after it so that a hat can cover
        // the hair.
        canvas.Shape(Hairdo.Fringe, Hair);
        canvas.Line("M-9 -15.5Q-6 -18.5 -1 -18.7", "#ffffff2e", 1.6f);
        Extra?.Invoke(canvas);
    }

    private void PaintSide(SKCanvas canvas)
    {
        canvas.Oval(8, 5, 3.6f, 2.8f, Brush.Radial(IsWoman ? "#f0606077" : "#e8705044", "#f0606000"));
        canvas.Oval(5.4f, -0.6f, 1.7f, 2.1f, Dark);
        canvas.Line("M3 -5.2Q5.8 -6.8 8.4 -5", Hair, IsWoman ? 0.9f : 1.5f);
        if (IsWoman)
        {
            canvas.Line("M4 -2Q6 -3 8.2 -2.3", Dark, 0.8f);
            canvas.Disc(13.3f, 5.4f, 1.5f, Theme.Gold);
        }
    }

    private void PaintMouth(SKCanvas canvas)
    {
        Brush lips = IsWoman ? "#c72f48" : "#8a3b2c";
        if (Grins)
        {
            canvas.Shape("M-4.6 7.8Q0 8.8 4.6 7.8Q3.4 12 0 12Q-3.4 12 -4.6 7.8Z", Theme.White, lips, 1);
        }
        else
        {
            canvas.Shape("M-4.2 8.2Q0 10.6 4.2 8.2Q0 12.8 -4.2 8.2Z", lips, lips, IsWoman ? 1 : 0.5f);
        }
    }
}
