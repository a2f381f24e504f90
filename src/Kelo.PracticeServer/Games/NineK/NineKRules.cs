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

    /// <summary>
    /// Shares the pot out in layers of stake: each layer goes to the best hand still in that staked as far, so nobody wins from
    /// another more than he staked himself. A folded hand gets nothing back; a layer that only folded hands reached goes to the best hand.
    /// </summary>
    /// <param name="stakes">All that each hand has put in.</param>
    /// <param name="bestFirst">The hands still in, by their index in <paramref name="stakes"/>, from the best.</param>
    /// <returns>What goes from each hand's stake to which hand, by index; a hand's own stake may come back to it.</returns>
    public static List<(int From, int To, long Amount)> Share(IReadOnlyList<long> stakes, IReadOnlyList<int> bestFirst)
    {
        var shares = new Dictionary<(int From, int To), long>();
        long floor = 0;
        foreach (long level in stakes.Where(stake => stake > 0).Distinct().Order())
        {
            int taker = bestFirst.Where(hand => stakes[hand] >= level).DefaultIfEmpty(bestFirst[0]).First();
            for (int hand = 0; hand < stakes.Count; hand++)
            {
                if (stakes[hand] > floor)
                {
                    shares[(hand, taker)] = shares.GetValueOrDefault((hand, taker)) + (Math.Min(stakes[hand], level) - floor);
                }
            }

            floor = level;
        }

        return [.. shares.Select(share => (share.Key.From, share.Key.To, share.Value))];
    }
}
