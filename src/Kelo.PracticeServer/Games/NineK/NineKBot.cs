using Kelo.PracticeServer.Tables;

namespace Kelo.PracticeServer.Games.NineK;

/// <summary>What a bot knows at its turn, besides its cards.</summary>
/// <param name="Pot">The chips that it has matched so far. Without the bet that it faces, a huge bet never looks cheap.</param>
public sealed record NineKSpot(long ToCall, long Pot, long Ante, int Rivals, bool MayRaise);

/// <summary>How a bot bets.</summary>
public static class NineKBot
{
    private const double Bluffs = 0.06;
    private const double NeverFolded = 0.003;

    // The third card changes so much that a bet on two cards need not be feared like one on three.
    private const double TwoCardRisk = 0.15;

    private static readonly Card[] Deck = [.. Enumerable.Range(0, 52).Select(value => new Card(value))];
    private static readonly Card[][] Pairs = [.. Deck.SelectMany(first => Deck[(first.Value + 1)..].Select(second => new[] { first, second }))];
    private static readonly double[] ThreeCardScores = [.. Pairs.SelectMany(pair => Deck[(pair[1].Value + 1)..].Select(third => Score([.. pair, third]))).Order()];

    // What two cards become on average is the same at every deal, so it is worked out once for each pair, by its cards' values.
    private static readonly double[] PairScores = PairTable();
    private static readonly double[] TwoCardScores = [.. Pairs.Select(Score).Order()];

    /// <param name="luck">From 0 to 1; a low roll plays the hand more boldly.</param>
    /// <returns>What the bot puts in: more than the call is a raise, and null a fold.</returns>
    public static long? Bet(IReadOnlyList<Card> hand, NineKSpot spot, double luck)
    {
        double betterHands = 1 - Strength(hand), defence = Defence(hand, spot);
        bool bluffs = luck < Bluffs && spot.ToCall <= spot.Pot / 2;
        if (spot.MayRaise && spot.ToCall <= 2 * spot.Pot && (bluffs || betterHands < defence * (1 - luck) / 2))
        {
            // The size follows the roll's later digits, so that it does not give a bluff away.
            return spot.ToCall + (spot.Ante * (1 + ((int)(luck * 1000) % 4)));
        }

        return spot.ToCall == 0 || betterHands <= Math.Max(NeverFolded, defence * (1.3 - (0.4 * luck))) ? spot.ToCall : null;
    }

    /// <summary>The share of its best hands that a bot must stay in with for a bluff not to pay. In company it leaves some of that to the others.</summary>
    private static double Defence(IReadOnlyList<Card> hand, NineKSpot spot)
    {
        double risk = spot.ToCall * (hand.Count == 2 ? TwoCardRisk : 1);
        return 1 - Math.Pow(risk / (risk + spot.Pot), spot.Rivals > 1 ? 0.5 : 1);
    }

    /// <summary>The share of hands with as many cards that are no better than this one.</summary>
    private static double Strength(IReadOnlyList<Card> hand)
    {
        double[] scores = hand.Count == 2 ? TwoCardScores : ThreeCardScores;
        return (double)~Array.BinarySearch(scores, Score(hand) + 1e-9) / scores.Length;
    }

    /// <summary>Orders hands of one size. Two cards are worth what they become on average.</summary>
    private static double Score(IReadOnlyList<Card> hand)
    {
        if (hand.Count == 2)
        {
            return PairScores[PairIndex(hand[0], hand[1])];
        }

        var (kind, points, highCard) = NineKRules.Standing(hand);
        return ((int)kind * 1000) + (points * 100) + highCard;
    }

    private static double[] PairTable()
    {
        var scores = new double[52 * 52];
        foreach (var pair in Pairs)
        {
            scores[PairIndex(pair[0], pair[1])] = Deck.Except(pair).Average(third => Strength([.. pair, third]));
        }

        return scores;
    }

    private static int PairIndex(Card first, Card second) => (Math.Min(first.Value, second.Value) * 52) + Math.Max(first.Value, second.Value);
}
