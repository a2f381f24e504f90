/*
 * Draws the faces players can pull, the things they throw, and what those become on landing, all
 * as 56 by 56 stickers. Face paints the skin and a shine and then runs one expression method,
 * which adds eyes, mouth and extras round the centre of the face. Symmetric features are painted
 * once through Mirrored; those that differ from side to side are placed by hand. Throwables and
 * Splats are parallel lists, so an entry added, removed or moved in one needs the same change in
 * the other.
 */
using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>The faces that players pull and the things that they throw at each other.</summary>
public static class EmojiArt
{
    /// <summary>
    /// Tip upwards and roughly centred on the origin, so that Mark can turn and scale it in place,
    /// for tears as well as for sweat.
    /// </summary>
    private const string Drop = "M0 -8Q6 0 5 3.5A5.1 5.1 0 0 1 -5 3.5Q-6 0 0 -8Z";

    private static readonly Brush Feature = "#5a2c0c";
    private static readonly Brush Yellow = Brush.Radial("#ffec80", "#f7a823", y: 0.3f, radius: 0.75f);
    private static readonly Brush Water = Brush.Vertical("#a5e3ff", "#3a9cf0");

    /// <summary>
    /// A face's position here is its index in the list. Angry brings its own skin; the others leave
    /// it null and get Yellow.
    /// </summary>
    public static IReadOnlyList<Picture> Faces { get; } =
    [
        Face(Smiling), Face(Laughing), Face(Winking), Face(InLove), Face(Cool), Face(Greedy), Face(Astonished), Face(Doubtful), Face(Nervous), Face(Crying),
        Face(Angry, Brush.Radial("#ffa05c", "#dc3030", y: 0.7f, radius: 0.75f)), Face(Asleep),
    ];

    /// <summary>Rose, tomato, egg, beer, heart and bomb.</summary>
    public static IReadOnlyList<Picture> Throwables { get; } =
        [Draw(ThrownArt.Rose), Draw(ThrownArt.Tomato), Draw(ThrownArt.Egg), Draw(ThrownArt.Beer), Draw(ThrownArt.Heart), Draw(ThrownArt.Bomb)];

    /// <summary>What each of <see cref="Throwables"/> becomes when it lands.</summary>
    public static IReadOnlyList<Picture> Splats { get; } =
        [Draw(ThrownArt.Petals), Draw(ThrownArt.Pulp), Draw(ThrownArt.BrokenEgg), Draw(ThrownArt.Toast), Draw(ThrownArt.Hearts), Draw(ThrownArt.Blast)];

    private static Picture Draw(Action<SKCanvas> paint) => Motifs.Sticker(56, 56, paint);

    /// <summary>
    /// The expression comes last, so the shine doesn't wash over the features. The skin's radius of
    /// 25.5 leaves 2.5 to the picture's edge.
    /// </summary>
    private static Picture Face(Action<SKCanvas> expression, Brush? skin = null) => Draw(canvas =>
    {
        canvas.Disc(0, 0, 25.5f, skin ?? Yellow, "#a8520c88");
        canvas.Oval(0, -15, 14, 8, Brush.Vertical("#ffffff70", "#ffffff00"));
        expression(canvas);
    });

    private static void Smiling(SKCanvas canvas)
    {
        Eyes(canvas);
        canvas.Mirrored(() => canvas.Disc(16, 4, 6.5f, Brush.Radial("#ff6a5aaa", "#ff6a5a00")));
        // With y pointing down, a control point below the ends makes a smile: the ends are at 7
        // and the middle of the curve at 13.5. Angry has its control point above the ends, which
        // gives a frown.
        canvas.Line("M-12 7Q0 20 12 7", Feature, 3);
    }

    private static void Laughing(SKCanvas canvas)
    {
        OpenGrin(canvas);
        canvas.Mirrored(() =>
        {
            canvas.Line("M4.5 -5Q9.5 -13 14.5 -5", Feature, 3);
            // The tilt turns the tip inwards, towards the eye. Mirrored flips the angle along with
            // the place, so the other tear leans the opposite way.
            canvas.Mark(Drop, 22, 2, 0.95f, Water, -40);
        });
    }

    private static void Winking(SKCanvas canvas)
    {
        canvas.Oval(-9, -6, 3, 4.4f, Feature);
        canvas.Line("M14 -9L5.5 -5.5L14 -3M-14 -14Q-10 -17 -5 -15", Feature, 2.6f);
        // The tongue goes before the mouth, whose line then covers its upper edge.
        canvas.Shape("M-3 12V16A6 6 0 0 0 9 16V10Z", "#f2566e", "#b82c48", 0.8f);
        canvas.Line("M-12 6Q0 17 13 6", Feature, 3);
    }

    private static void InLove(SKCanvas canvas)
    {
        OpenGrin(canvas);
        // At 0.8 the heart is about 16 across, so at 10.5 from the middle the two don't touch.
        canvas.Mirrored(() => canvas.Mark(Motifs.Heart, 10.5f, -7.5f, 0.8f, Brush.Vertical("#ff5068", "#d4143a"), 10));
    }

    private static void Cool(SKCanvas canvas)
    {
        canvas.Shape("M-25 -12H25L22 -8Q22 3 12 3Q3 3 2.4 -7H-2.4Q-3 3 -12 3Q-22 3 -22 -8Z", Theme.Ink);
        canvas.Line("M-17 -3L-12 -8.5M7.5 -3L12.5 -8.5", "#ffffff77", 1.8f);
        canvas.Line("M-8 13Q4 18 12 9", Feature, 3);
    }

    private static void Greedy(SKCanvas canvas)
    {
        OpenGrin(canvas);
        var style = new TextStyle(19, "#0f7a3c");
        // Written twice rather than mirrored, since a mirrored sign would read backwards.
        canvas.Write("$", -9.5f, -8, style);
        canvas.Write("$", 9.5f, -8, style);
    }

    private static void Astonished(SKCanvas canvas)
    {
        canvas.Mirrored(() =>
        {
            canvas.Disc(9, -5, 6.4f, Theme.White, "#a8520c88", 0.8f);
            canvas.Disc(9, -5, 2.6f, Feature);
            canvas.Line("M5 -16Q10 -19 15 -14.5", Feature, 2);
        });
        canvas.Oval(0, 13, 5.5f, 7, Feature);
    }

    private static void Doubtful(SKCanvas canvas)
    {
        canvas.Oval(-9, -3, 6, 4.5f, Theme.White);
        canvas.Oval(9, -4, 6, 5.8f, Theme.White);
        // Both pupils sit 2.5 to the right of the middle of their whites, so the eyes look the
        // same way. Mirroring would point them in opposite directions.
        canvas.Disc(-6.5f, -3.5f, 2.8f, Feature);
        canvas.Disc(11.5f, -4.5f, 2.8f, Feature);
        canvas.Line("M-15.5 -8.5L-3.5 -7.5M4 -14Q10 -19 16 -13M-8 14L8 11", Feature, 2.6f);
    }

    private static void Nervous(SKCanvas canvas)
    {
        Eyes(canvas);
        canvas.Box(-13, 6, 26, 10, 5, Theme.White, Feature, 1.8f);
        canvas.Line("M-6 6V16M0 6V16M6 6V16M-13 11H13", Feature, 0.9f);
        canvas.Mark(Drop, 20, -14, 1.15f, Water);
    }

    private static void Crying(SKCanvas canvas)
    {
        canvas.Mirrored(() =>
        {
            // The stream is painted before the eyelid, so that the line closes its top.
            canvas.Shape("M8.5 -4H15.5L17.5 22Q13 26 9 24.5Z", Water);
            canvas.Line("M5.5 -4Q11 -8 17 -3.5M5 -15Q10 -11 16 -11.5", Feature, 2.5f);
        });
        canvas.Shape("M-6.5 16Q-7 4 0 4Q7 4 6.5 16Q0 14 -6.5 16Z", Feature, Feature);
    }

    private static void Angry(SKCanvas canvas)
    {
        Brush dark = "#4a0f0c";
        canvas.Mirrored(() =>
        {
            canvas.Oval(9, -1, 2.8f, 3.6f, dark);
            canvas.Line("M3.5 -4.5L16 -11", dark, 3.2f);
        });
        canvas.Line("M-9 15Q0 6 9 15", dark, 3);
    }

    private static void Asleep(SKCanvas canvas)
    {
        canvas.Mirrored(() => canvas.Line("M4.5 -1Q9.5 4.5 15 -1", Feature, 2.6f));
        canvas.Oval(0, 13.5f, 3.8f, 4.4f, Feature);
        const string Snores = "M5 -15H11L5 -8.5H11M16 -25H25L16 -15.5H25";
        // The wide white stroke must come first: the blue one leaves 1.1 of it showing on each
        // side as an edge.
        canvas.Line(Snores, Theme.White, 4.6f);
        canvas.Line(Snores, "#2f6fd8", 2.4f);
    }

    private static void Eyes(SKCanvas canvas) => canvas.Mirrored(() => canvas.Oval(8.5f, -6, 3, 4.4f, Feature));

    private static void OpenGrin(SKCanvas canvas)
    {
        const string Mouth = "M-14 4Q0 6.5 14 4Q12.5 20 0 20Q-12.5 20 -14 4Z";
        canvas.Shape(Mouth, Feature, Feature, 1.5f);
        // Cuts the tongue and teeth, which are whole ovals, to the mouth's outline. It is disposed
        // when the method returns, so callers can paint eyes outside the mouth afterwards.
        using var inside = canvas.Within(Mouth);
        canvas.Oval(0, 20, 8, 6, "#f2566e");
        canvas.Oval(0, 4, 16, 5.4f, Theme.White);
    }
}
