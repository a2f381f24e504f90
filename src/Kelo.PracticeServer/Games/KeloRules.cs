/*
 * Judges hands of two or three cards for a banker table: who may draw, who wins and how many times
 * the stake is paid. Compare ranks hands by Standing alone; Multiplier plays no part in who wins.
 */
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.PracticeServer.Games;

public sealed class KeloRules : IBankerRules
{
    public int CardsDealt => 2;

    public int Total(IReadOnlyList<Card> hand) => hand.Points();

    public bool IsNatural(IReadOnlyList<Card> hand) => hand.Count == 2 && hand.Points() >= 8;

    public bool CanDraw(IReadOnlyList<Card> hand) => hand.Count == 2 && !IsNatural(hand);

    public bool ShouldDraw(IReadOnlyList<Card> hand) => hand.Points() <= 4;

    public int Compare(IReadOnlyList<Card> player, IReadOnlyList<Card> dealer) => Standing(player).CompareTo(Standing(dealer));

    public int Multiplier(IReadOnlyList<Card> hand) => hand.IsThreeOfAKind() ? 5 : hand.IsSuited() ? hand.Count : 1;

    /// <summary>
    /// The count is negated so that fewer cards win at equal points: 7 in two cards, (7, -2), beats
    /// 7 in three, (7, -3).
    /// </summary>
    private static (int Points, int FewCards, int HighCard) Standing(IReadOnlyList<Card> hand) => (hand.Points(), -hand.Count, hand.HighCard());
}
