/*
 * Sets the number of cards in a Pokdeng hand and the badge shown with it, while dealing and layout
 * come from BankerCardView. The badge follows the rank text that the server puts in the result.
 */
using Kelo.Client.Table;
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.Pokdeng;

/// <summary>Pokdeng's cards: two each, labelled by the server's hand rank and never by the total.</summary>
public sealed class PokdengDistributeCard(TableScreen screen, SeatRoster seats) : BankerCardView(screen, seats)
{
    public override int cardPerUser => 2;

    /// <summary>
    /// The value read is not kept; CreateBadge takes the rank from hand.Source again.
    /// </summary>
    public override void ReadHandKind(ParamObject result) => result.GetString("playerCardsRank");

    /// <summary>
    /// A rank without a case of its own, or a missing one, falls through to the point label made
    /// from hand.Total.
    /// </summary>
    protected override Node CreateBadge(HandInfo hand) => hand.Source["playerCardsRank"] switch
    {
        ConstantData.CARDS_TYPE_POK8 => Tags.Special("Pok 8"),
        ConstantData.CARDS_TYPE_POK9 => Tags.Special("Pok 9"),
        ConstantData.CARDS_TYPE_TRIBLE_ROYAL => Tags.Pill(LanguageHelper.GetText("hand_face_cards", "Face cards"), Theme.Violet, Theme.White),
        ConstantData.CARDS_TYPE_TRIBLE => Tags.Pill(LanguageHelper.GetText("hand_three_of_a_kind", "Three of a kind"), Theme.Red, Theme.White),
        ConstantData.CARDS_TYPE_STRAGIHT_FLUSH => Tags.Pill(LanguageHelper.GetText("hand_straight_flush", "Straight flush"), Theme.Blue, Theme.White),
        _ => PointLabel(hand.Total),
    };
}
