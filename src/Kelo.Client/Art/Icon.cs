/*
 * Holds the interface's icons as path data and turns them into pictures on request. ToPicture
 * looks up the icon, size and colour together in a shared cache, and on a miss the path is scaled
 * from its 24 grid and stroked. As a record, an Icon compares by its path data, so two instances
 * with equal data count as the same icon.
 */
namespace Kelo.Client.Art;

/// <summary>A line icon, as SVG path data on a 24 by 24 grid.</summary>
public sealed record Icon(string PathData)
{
    /// <summary>
    /// Nothing is ever removed, so each new size or colour adds a picture that stays. Sizes should
    /// come from a fixed few, not from an animation.
    /// </summary>
    private static readonly PictureCache<(Icon Icon, float Size, Brush Color)> Pictures = new(key => new Picture(key.Size, key.Size, canvas =>
    {
        // Scaling before the stroke thickens the line too: at size 48 the factor is 2 and the 2.1
        // line becomes 4.2 wide.
        canvas.Scale(key.Size / 24);
        canvas.Line(key.Icon.PathData, key.Color, 2.1f);
    }));

    public static Icon Menu { get; } = new("M3.5 6H20.5M3.5 12H20.5M3.5 18H20.5");

    public static Icon Close { get; } = new("M6 6L18 18M18 6L6 18");

    public static Icon Check { get; } = new("M5 12.5L10 17.5L19 7");

    public static Icon Plus { get; } = new("M12 5V19M5 12H19");

    public static Icon Back { get; } = new("M15 5L8 12L15 19");

    public static Icon Up { get; } = new("M5 15L12 8L19 15");

    public static Icon Down { get; } = new("M5 9L12 16L19 9");

    public static Icon Chat { get; } = new("M3 4.5H21V16.5H11.5L7 20.5V16.5H3Z");

    public static Icon Send { get; } = new("M21 3L3 10.5L10.5 13.5L13.5 21ZM21 3L10.5 13.5");

    public static Icon Share { get; } = new("M8 10H5V21H19V10H16M12 15V3M8.5 6L12 2.5L15.5 6");

    public static Icon Mail { get; } = new("M3 5.5H21V18.5H3ZM3 5.5L12 13L21 5.5");

    public static Icon SoundOn { get; } = new("M3 9H7L12 4.5V19.5L7 15H3ZM16 9Q18 12 16 15M19 6Q23 12 19 18");

    public static Icon SoundOff { get; } = new("M3 9H7L12 4.5V19.5L7 15H3ZM16.5 9.5L21.5 14.5M21.5 9.5L16.5 14.5");

    /// <summary>
    /// The head is one arc that ends 0.01 from its start, and Z closes the gap. An arc whose two
    /// ends coincide is not drawn at all.
    /// </summary>
    public static Icon Person { get; } = new("M12 3.5A4.2 4.2 0 1 0 12.01 3.5ZM4 21Q5 14.5 12 14.5Q19 14.5 20 21");

    public static Icon AddPerson { get; } = new("M9.5 4A3.8 3.8 0 1 0 9.51 4ZM2.5 20.5Q3.5 14.5 9.5 14.5Q15.5 14.5 16.5 20.5M19 7V13M16 10H22");

    public static Icon People { get; } = new("M9 4.5A3.5 3.5 0 1 0 9.01 4.5ZM2.5 20Q3.5 14.5 9 14.5Q14.5 14.5 15.5 20M16 5A3.4 3.4 0 0 1 16 11M18 15Q21 16 21.5 20");

    public static Icon Flag { get; } = new("M5 21V4H19.5L16.5 8.5L19.5 13H5");

    public static Icon Lock { get; } = new("M5 10.5H19V21H5ZM8 10.5V7A4 4 0 0 1 16 7V10.5M12 14.5V17");

    public static Icon Gift { get; } = new("M4 9H20V21H4ZM12 9V21M4 13.5H20M12 9Q6 9 6.5 5Q9.5 1.5 12 9Q14.5 1.5 17.5 5Q18 9 12 9");

    public static Icon Star { get; } = new("M12 3L14.8 9L21.3 9.8L16.5 14.3L17.8 20.8L12 17.6L6.2 20.8L7.5 14.3L2.7 9.8L9.2 9Z");

    public static Icon Search { get; } = new("M10.5 4A6.5 6.5 0 1 0 10.51 4ZM15.5 15.5L20.5 20.5");

    public static Icon Refresh { get; } = new("M19.5 13A7.5 7.5 0 1 1 17.5 7L20 9.5M20 4.5V9.5H15");

    public static Icon Exit { get; } = new("M13 4H20V20H13M15 12H3.5M8 7.5L3.5 12L8 16.5");

    public static Icon Book { get; } = new("M12 6Q8 3.5 3 5V19Q8 17.5 12 20Q16 17.5 21 19V5Q16 3.5 12 6V20");

    /// <summary>
    /// The top coin is two half arcs, from 4 to 20 and back, another way to get a full ellipse.
    /// </summary>
    public static Icon Coins { get; } = new("M4 7A8 3 0 1 0 20 7A8 3 0 1 0 4 7V17A8 3 0 0 0 20 17V7M4 12A8 3 0 0 0 20 12");

    public static Icon Swap { get; } = new("M4 8H20M16 4L20 8L16 12M20 16H4M8 12L4 16L8 20");

    public static Icon Pencil { get; } = new("M4 20L5 15L16 4L20 8L9 19ZM13.5 6.5L17.5 10.5");

    /// <summary>
    /// A null colour becomes Theme.Cream before the lookup, so the key holds a real brush.
    /// </summary>
    public Picture ToPicture(float size = 24, Brush? color = null) => Pictures[(this, size, color ?? Theme.Cream)];
}
