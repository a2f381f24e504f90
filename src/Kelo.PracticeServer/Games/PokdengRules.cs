/*
 * Ranks Pokdeng hands and sets what they pay. KindOf sorts a hand into a PokdengHand, and the
 * other methods build on it. The enum's order is part of the rules, since IsNatural and Standing
 * compare its values.
 */
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.PracticeServer.Games;

/// <summary>Worst first.</summary>
public enum PokdengHand
{
    Points,
    ThreeFaces,
    StraightFlush,
    ThreeOfAKind,
    Pok8,
    Pok9,
}

public sealed class PokdengRules : IBankerRules
{
    public int CardsDealt => 2;

    /// <summary>
    /// The two-card 8 and 9 are tested first; the same points in three cards fall through to the
    /// later kinds.
    /// </summary>
    public static PokdengHand KindOf(IReadOnlyList<Card> hand) => (hand.Count, hand.Points()) switch
    {
        (2, 9) => PokdengHand.Pok9,
        (2, 8) => PokdengHand.Pok8,
        _ when hand.IsThreeOfAKind() => PokdengHand.ThreeOfAKind,
        _ when hand.IsStraight() && hand.IsSuited() => PokdengHand.StraightFlush,
        _ => hand.IsThreeFaces() ? PokdengHand.ThreeFaces : PokdengHand.Points,
    };

    public int Total(IReadOnlyList<Card> hand) => hand.Points();

    public bool IsNatural(IReadOnlyList<Card> hand) => KindOf(hand) >= PokdengHand.Pok8;

    public bool CanDraw(IReadOnlyList<Card> hand) => hand.Count == 2 && !IsNatural(hand);

    public bool ShouldDraw(IReadOnlyList<Card> hand) => hand.Points() <= 4;

    public int Compare(IReadOnlyList<Card> player, IReadOnlyList<Card> dealer) => Standing(player).CompareTo(Standing(dealer));

    /// <summary>
    /// A suited hand pays as many times as it has cards, 2 or 3, and a pair pays 2.
    /// </summary>
    public int Multiplier(IReadOnlyList<Card> hand) => KindOf(hand) switch
    {
        PokdengHand.ThreeOfAKind or PokdengHand.StraightFlush => 5,
        PokdengHand.ThreeFaces => 3,
        PokdengHand.Points when hand.IsSuited() || (hand is [var one, var other] && one.Rank == other.Rank) => hand.Count,
        _ => 1,
    };

    /// <summary>
    /// Points count only between two plain hands; two of any other kind tie, whatever their cards.
    /// </summary>
    private static (PokdengHand Kind, int Points) Standing(IReadOnlyList<Card> hand) => (KindOf(hand), KindOf(hand) == PokdengHand.Points ? hand.Points() : 0);
}
