using Kelo.PracticeServer.Tables;

namespace Kelo.PracticeServer.Games.NineK;

/// <summary>From weakest to strongest; the numbers are those of "typeCards".</summary>
public enum HandKind
{
    Points,
    Flush,
    Straight,
    FaceCards,
    StraightFlush,
    ThreeOfAKind,
}

public static class NineKRules
{
    public static HandKind Kind(IReadOnlyList<Card> hand) => hand switch
    {
        { Count: < 3 } => HandKind.Points,
        _ when hand.IsThreeOfAKind() => HandKind.ThreeOfAKind,
        _ when hand.IsStraight() && hand.IsSuited() => HandKind.StraightFlush,
        _ when hand.IsThreeFaces() => HandKind.FaceCards,
        _ when hand.IsStraight() => HandKind.Straight,
        _ when hand.IsSuited() => HandKind.Flush,
        _ => HandKind.Points,
    };

    public static string Label(IReadOnlyList<Card> hand) => Kind(hand) is not HandKind.Points and var kind ? kind.ToString() : $"{hand.Points()} Point";

    /// <summary>The higher standing wins. No two hands from one deck have the same.</summary>
    public static (HandKind Kind, int Points, int HighCard) Standing(IReadOnlyList<Card> hand) =>
        (Kind(hand), Kind(hand) == HandKind.Points ? hand.Points() : 0, hand.HighCard());

    /// <summary>The winner takes from each stake at most as much as he staked himself; the rest goes back.</summary>
    public static (long Won, long[] Refunds) Share(IReadOnlyList<long> stakes, long winnersStake) =>
        (stakes.Sum(stake => Math.Min(stake, winnersStake)), [.. stakes.Select(stake => Math.Max(0, stake - winnersStake))]);
}
