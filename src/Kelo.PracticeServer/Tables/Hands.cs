namespace Kelo.PracticeServer.Tables;

/// <summary>What the card games ask of a hand.</summary>
public static class Hands
{
    /// <summary>The last digit of the pips.</summary>
    public static int Points(this IReadOnlyList<Card> hand) => hand.Sum(card => card.Pips) % 10;

    public static bool IsSuited(this IReadOnlyList<Card> hand) => hand.All(card => card.Suit == hand[0].Suit);

    public static bool IsThreeOfAKind(this IReadOnlyList<Card> hand) => hand.Count == 3 && hand.All(card => card.Rank == hand[0].Rank);

    public static bool IsThreeFaces(this IReadOnlyList<Card> hand) => hand.Count == 3 && hand.All(card => card.IsFace);

    /// <summary>Three ranks in a row; the ace stands before the two or after the king.</summary>
    public static bool IsStraight(this IReadOnlyList<Card> hand) =>
        hand.Select(card => card.Rank).Order().ToArray() is [var low, var middle, var high]
        && ((middle == low + 1 && high == low + 2) || (low, middle, high) == (1, 12, 13));

    public static int HighCard(this IReadOnlyList<Card> hand) => hand.Max(card => card.Strength);

    public static int[] Values(this IEnumerable<Card> hand) => [.. hand.Select(card => card.Value)];

    public static ParamObject[] ToWire(this IEnumerable<Card> hand) => [.. hand.Select(card => new ParamObject { ["value"] = card.Value })];
}
