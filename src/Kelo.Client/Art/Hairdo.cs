/*
 * Holds the hair styles as pairs of closed paths, in the same coordinates as the face that
 * Likeness paints. Behind is filled before the head and Fringe after the face, in one hair colour,
 * so the two read as a single mass with the face between them. A new style needs both paths to
 * meet at the temples, near x = 14.
 */
namespace Kelo.Client.Art;

/// <summary>A hair style as path data round the centre of a face: what hangs behind the head, and what lies over the brow.</summary>
internal sealed record Hairdo(string Behind, string Fringe)
{
    /// <summary>
    /// Peaks at about -20 where the face peaks at about -17, which leaves a rim of hair above the
    /// head.
    /// </summary>
    private const string Scalp = "M-14 0C-18 -27 18 -27 14 0Z";
    private const string Parted = "M-14 1C-18 -27 18 -27 14 1Q11 -10 0 -14.5Q-11 -10 -14 1Z";
    private const string Swept = "M-14 2C-19 -27 19 -27 14 2Q12 -8 6 -13Q-1 -6 -11.5 -5Z";

    public static Hairdo Quiff { get; } = new(Scalp, "M-13.5 -1C-17 -12 -15 -19 -8 -21Q0 -28 11 -24L9.5 -21Q18 -17 13.5 -1L11 -10Q2 -9 -8 -13Q-12 -9 -13.5 -1Z");

    public static Hairdo Crop { get; } = new(Scalp, "M-13.5 -1C-19 -28 19 -28 13.5 -1L11.5 -7L10 -12Q0 -14 -10 -12L-11.5 -7Z");

    public static Hairdo Spikes { get; } = new(Scalp, "M-13.5 -1L-17 -14L-14 -15L-14 -22L-9 -21L-5 -27L-1 -23L5 -27L7 -22L14 -23L13 -17L17 -14L13.5 -1L10 -11L6 -9L3 -13L-2 -9L-4 -13L-10 -9Z");

    public static Hairdo SidePart { get; } = new(Scalp, "M-13.5 -1C-19 -15 -12 -23 -6 -21C6 -28 20 -19 13.5 -1L11.5 -8Q1 -8 -6 -15Q-11 -11 -13.5 -1Z");

    public static Hairdo Long { get; } = new("M-17 -4C-20 -30 20 -30 17 -4Q17 8 21 18Q20 27 10 27H-10Q-20 27 -21 18Q-17 8 -17 -4Z", Swept);

    public static Hairdo Bob { get; } = new("M-17 -4C-19 -30 19 -30 17 -4Q21 16 10 17H-10Q-21 16 -17 -4Z", "M-14 3C-19 -27 19 -27 14 3L11 -8Q0 -10.5 -11 -8Z");

    /// <summary>
    /// The added path starts with its own M, so the knot is a separate closed shape.
    /// </summary>
    public static Hairdo Bun { get; } = new(Scalp + "M-7.5 -23A7.5 6.5 0 0 1 7.5 -23A7.5 6.5 0 0 1 -7.5 -23Z", Parted);

    public static Hairdo Waves { get; } = new("M-16 -8C-17 -29 17 -29 16 -8Q22 -2 19 5Q25 12 19 18Q19 26 9 24H-9Q-19 26 -19 18Q-25 12 -19 5Q-22 -2 -16 -8Z", Parted);

    public static Hairdo Ponytail { get; } = new(Scalp + "M7 -19C18 -30 27 -15 23 -2Q21 8 25 14Q12 12 13 -6Z", Swept);
}
