/*
 * Scores hands for a banker table: KindOf ranks a hand, Compare settles player against dealer by
 * kind and then total, and Multiplier follows from the kind alone.
 */
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.PracticeServer.Games;

/// <summary>The values of "handType", best first.</summary>
public enum SamgongHand
{
    Samgong,
    Small,
    Points,
    Zonk,
}

public sealed class SamgongRules : IBankerRules
{
    private const int Limit = 30;
    private const int MaxCards = 5;

    public int CardsDealt => 3;

    /// <summary>
    /// The order of the tests matters: three faces count before any total, and five cards make
    /// Small only at 30 or less.
    /// </summary>
    public SamgongHand KindOf(IReadOnlyList<Card> hand) =>
        hand.IsThreeFaces() ? SamgongHand.Samgong : Total(hand) > Limit ? SamgongHand.Zonk : hand.Count == MaxCards ? SamgongHand.Small : SamgongHand.Points;

    public int Total(IReadOnlyList<Card> hand) => hand.Sum(card => card.Pips);

    public bool IsNatural(IReadOnlyList<Card> hand) => hand.IsThreeFaces();

    public bool CanDraw(IReadOnlyList<Card> hand) => Total(hand) < Limit && hand.Count < MaxCards;

    public bool ShouldDraw(IReadOnlyList<Card> hand) => Total(hand) <= 23;

    /// <summary>
    /// Equal standings give -1, never 0, so the dealer wins ties.
    /// </summary>
    public int Compare(IReadOnlyList<Card> player, IReadOnlyList<Card> dealer) => Standing(player).CompareTo(Standing(dealer)) > 0 ? 1 : -1;

    public int Multiplier(IReadOnlyList<Card> hand) => KindOf(hand) switch
    {
        SamgongHand.Samgong => 3,
        SamgongHand.Small => 2,
        _ => 1,
    };

    /// <summary>
    /// The kind is negated because the enum runs best first: Small at -1 beats Points at -2. Two
    /// Zonk hands of 31 and 38 both total 0 and so tie.
    /// </summary>
    private (int Kind, int Total) Standing(IReadOnlyList<Card> hand) => (-(int)KindOf(hand), Total(hand) > Limit ? 0 : Total(hand));
}
