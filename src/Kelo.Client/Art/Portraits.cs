/*
 * Supplies the round 68 by 68 pictures of players, either one of a set of drawn people or a photo
 * cut to the same circle. The drawn ones are built once and picked by number, and Round keeps one
 * result per photo. Both clip to the circle first and fill it before painting, so the corners stay
 * empty. Extras such as glasses are methods handed to Likeness, which calls them last, in the
 * face's own coordinates.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kelo.Client.Art;

/// <summary>The round pictures of players.</summary>
public static class Portraits
{
    private const float Size = 68;
    private const float Radius = Size / 2;

    /// <summary>
    /// Keyed by the photo object itself and held weakly: the round picture refers to its photo, yet
    /// the entry can still be collected once nothing else uses the photo. An ordinary dictionary
    /// would keep both alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Picture, Picture> Photos = [];

    /// <summary>
    /// Adding, removing or moving an entry changes which portrait an existing id gets.
    /// </summary>
    private static readonly Picture[] Drawn =
    [
        Draw("#5c9be0", "#2f5fa6", new("#eec29a", "#21160f", Hairdo.Quiff, "#232a4d") { Grins = true }),
        Draw("#e0709a", "#a63b68", new("#f3cba5", "#3a1d12", Hairdo.Long, "#5b2a86") { IsWoman = true, Extra = Flower }),
        Draw("#5cc0a0", "#2a8068", new("#c98f62", "#15151f", Hairdo.Crop, "#a82f3c")),
        Draw("#e8b450", "#b57618", new("#f0c7a0", "#552b14", Hairdo.Bob, "#177a6e") { IsWoman = true, Grins = true }),
        Draw("#957ae0", "#5a3fa6", new("#dba87a", "#cfd0d8", Hairdo.SidePart, "#3b3348") { Extra = Glasses }),
        Draw("#ea8560", "#b04a2c", new("#e9b98d", "#15151f", Hairdo.Bun, "#f0c24f") { IsWoman = true, Extra = Thanaka }),
        Draw("#52c2d6", "#1f7c96", new("#e9b98d", "#6a3416", Hairdo.Spikes, "#e0761f") { Grins = true }),
        Draw("#8cc85e", "#47882f", new("#b97d52", "#21160f", Hairdo.Waves, "#d2386a") { IsWoman = true, Grins = true }),
        Draw("#e06262", "#9e2836", new("#dba87a", "#15151f", Hairdo.Quiff, "#1d1a2b") { Extra = Sunglasses }),
        Draw("#7c90ec", "#414fb0", new("#f3cba5", "#8a3b1c", Hairdo.Ponytail, "#f2ece0") { IsWoman = true }),
        Draw("#d9a866", "#96642a", new("#c98f62", "#2b1c14", Hairdo.Crop, "#24566b") { Grins = true, Extra = HatAndMoustache }),
        Draw("#c47ad6", "#833c9c", new("#eec29a", "#d9d6e0", Hairdo.Bun, "#1f6b8c") { IsWoman = true, Grins = true, Extra = Glasses }),
    ];

    /// <summary>
    /// Get takes the remainder, adds this and takes it again, because a remainder in C# can be
    /// negative: with 12 portraits, -1 becomes 11, the last one.
    /// </summary>
    public static int Count => Drawn.Length;

    public static Picture Frame { get; } = new(74, 74, canvas =>
    {
        // The picture is 3 wider than a portrait on each side. The gold ring below runs from 33.7
        // to 36.9, so it overlaps the portrait's edge at 34 and leaves no gap.
        canvas.Disc(37, 37.6f, 35.4f, null, "#00000055", 4.4f);
        canvas.Disc(37, 37, 35.3f, null, Theme.Gold, 3.2f);
    })
    { Bleed = 2 };

    /// <summary>Any number picks a portrait, so an id will do.</summary>
    public static Picture Get(int index) => Drawn[((index % Count) + Count) % Count];

    /// <summary>The middle of a photo, cut to a portrait's circle.</summary>
    public static Picture Round(Picture photo) => Photos.GetValue(photo, static photo => new Picture(Size, Size, canvas =>
    {
        using var circle = canvas.Within(0, 0, Size, Size, Radius);
        canvas.Box(0, 0, Size, Size, 0, Theme.Violet);
        // Scales by the shorter side so that the photo fills the circle. One of 200 by 100 gets
        // 0.68 and becomes 136 by 68, losing 34 at each side.
        canvas.Stamp(photo, Radius, Radius, Size / Math.Min(photo.Size.X, photo.Size.Y));
    })
    { NativeBytes = photo.NativeBytes });

    private static Picture Draw(Brush light, Brush dark, Likeness person) => new(Size, Size, canvas =>
    {
        using var circle = canvas.Within(0, 0, Size, Size, Radius);
        canvas.Box(0, 0, Size, Size, 0, Brush.Radial(light, dark, y: 0.35f, radius: 0.7f));
        // The shoulders end 42 below the face's centre, which lands at about 78, past the bottom
        // edge at 68, so the circle cuts them with no gap.
        using var face = canvas.At(Radius, 33, 1.08f);
        person.PaintBust(canvas);
    });

    private static void Flower(SKCanvas canvas)
    {
        for (int petal = 0; petal < 5; petal++)
        {
            // Turns about the flower's own middle, so each petal is the same oval 72 degrees
            // further on.
            using var turned = canvas.At(12.5f, -12, degrees: petal * 72);
            canvas.Oval(0, -3.2f, 2.2f, 3, Theme.Paper);
        }

        canvas.Disc(12.5f, -12, 1.8f, Theme.Brass);
    }

    private static void Thanaka(SKCanvas canvas)
    {
        canvas.Disc(-8.2f, 5, 2.7f, "#fff0c0bb");
        canvas.Disc(8.2f, 5, 2.7f, "#fff0c0bb");
        Flower(canvas);
    }

    private static void Glasses(SKCanvas canvas)
    {
        // Each lens spans 1.6 to 10 from the middle, round an eye centred at 5.4, and is
        // translucent so that the eye shows through.
        canvas.Box(-10, -4, 8.4f, 7, 3, "#ffffff30", "#4a3222", 0.9f);
        canvas.Box(1.6f, -4, 8.4f, 7, 3, "#ffffff30", "#4a3222", 0.9f);
        canvas.Line("M-1.6 -1.5Q0 -2.5 1.6 -1.5M-10 -1.5L-13 -2.2M10 -1.5L13 -2.2", "#4a3222", 0.9f);
    }

    private static void Sunglasses(SKCanvas canvas)
    {
        canvas.Shape("M-12.5 -3.8H12.5L11 -2Q11 3.4 6 3.4Q1.6 3.4 1.2 -1.6H-1.2Q-1.6 3.4 -6 3.4Q-11 3.4 -11 -2Z", Theme.Ink);
        canvas.Line("M-8.5 0.5L-6 -2.2M3.8 0.5L6.3 -2.2", "#ffffff66", 0.9f);
    }

    private static void HatAndMoustache(SKCanvas canvas)
    {
        canvas.Shape("M0 6Q-4 4.6 -7 8.6Q-3 9.4 0 7.8Q3 9.4 7 8.6Q4 4.6 0 6Z", "#2b1c14");
        canvas.Oval(0, -12, 21, 4.2f, "#e3d2ac");
        // The crown covers the back of the brim, and the band, painted last, follows the same
        // lower curve.
        canvas.Shape("M-13.5 -13L-11.5 -24Q-6 -27 0 -25Q6 -27 11.5 -24L13.5 -13Q0 -9.5 -13.5 -13Z", "#f7ebcd");
        canvas.Shape("M-13.5 -13L-12.8 -17Q0 -14 12.8 -17L13.5 -13Q0 -9.5 -13.5 -13Z", "#7a2430");
    }
}
