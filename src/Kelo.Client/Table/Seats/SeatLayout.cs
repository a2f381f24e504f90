namespace Kelo.Client.Table;

/// <summary>Where one seat's things lie.</summary>
/// <param name="Seat">The middle of the portrait.</param>
/// <param name="Chips">
/// The foot of the bet pile; its label stands to the right. What is paid to the seat comes to rest here too, clear of the
/// portrait and the name, and the amount won or lost takes the label's place.
/// </param>
public sealed record SeatSpots(Vector2 Seat, Vector2 Cards, Vector2 Chips)
{
    public const float ChipLabelOffset = 1.5f * Stage.Unit;

    public Vector2 ChipLabel => Chips + new Vector2(ChipLabelOffset, 0);

    /// <summary>The dealer's marker takes the place of the bet that he does not make.</summary>
    public Vector2 Bank => Chips + new Vector2(ChipLabelOffset / 2, 0);

    public SeatSpots Mirrored => new(Seat with { X = -Seat.X }, Cards with { X = -Cards.X }, Chips with { X = -Chips.X - ChipLabelOffset });

    public override string ToString() => $"Seat at {Seat}";
}

/// <summary>The seats round the oval table, clockwise from the own seat at index 0.</summary>
public static class SeatLayout
{
    private static readonly SeatSpots Own = new(new(-135, -250), new(72, -216), new(-165, -160));

    private static readonly SeatSpots[] Five = Symmetric(
        new(new(-535, -10), new(-395, -25), new(-290, -30)),
        new(new(-310, 272), new(-285, 135), new(-190, 80)));

    private static readonly SeatSpots[] Seven = Symmetric(
        new(new(-440, -146), new(-305, -130), new(-270, -52)),
        new(new(-555, 75), new(-420, 50), new(-325, 22)),
        new(new(-300, 276), new(-265, 142), new(-180, 72)));

    private static readonly SeatSpots[] Nine = Symmetric(
        new(new(-440, -146), new(-305, -134), new(-262, -58)),
        new(new(-562, 36), new(-428, 10), new(-338, -6)),
        new(new(-468, 228), new(-325, 150), new(-310, 58)),
        new(new(-215, 296), new(-175, 164), new(-182, 62)));

    /// <summary>Any capacity but 5 and 7 gets the nine seats.</summary>
    public static IReadOnlyList<SeatSpots> For(int capacity) => capacity switch
    {
        5 => Five,
        7 => Seven,
        _ => Nine,
    };

    private static SeatSpots[] Symmetric(params SeatSpots[] leftSide) => [Own, .. leftSide, .. Enumerable.Reverse(leftSide).Select(spots => spots.Mirrored)];
}
