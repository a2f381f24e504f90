using Kelo.PracticeServer.Tables;

namespace Kelo.PracticeServer.Games.NineK;

/// <summary>How a bot bets.</summary>
public static class NineKBot
{
    private const double Bluffs = 0.06;

    /// <param name="toCall">What it costs to stay in.</param>
    /// <param name="luck">From 0 to 1; a low roll plays the hand more boldly.</param>
    /// <returns>What the bot puts in: more than the call is a raise, and null a fold.</returns>
    public static long? Bet(IReadOnlyList<Card> hand, long toCall, long pot, long ante, bool mayRaise, double luck)
    {
        double strength = Strength(hand);
        if (mayRaise && toCall <= pot / 2 && (luck < Bluffs || luck < (strength - 0.5) * 2))
        {
            return toCall + (ante * (1 + (int)(strength * luck * 6)));
        }

        double price = (double)toCall / pot;
        return toCall == 0 || strength > 0.15 + (0.25 * luck) + (0.55 * Math.Min(price, 1)) ? toCall : null;
    }

    /// <summary>Roughly the share of hands that this one beats. Two cards say little, as the third changes the points.</summary>
    private static double Strength(IReadOnlyList<Card> hand) => hand switch
    {
        { Count: 2 } => 0.4 + (0.02 * hand.Points()) + (hand.IsSuited() || hand.All(card => card.IsFace) ? 0.2 : 0),
        _ when NineKRules.Kind(hand) is not HandKind.Points and var kind => 0.9 + (0.02 * (int)kind),
        _ => 0.09 * (hand.Points() + 0.5),
    };
}
