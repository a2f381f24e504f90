/*
 * Sets the size, tilt and badge of a Samgong hand, and leaves the rest to BankerCardView.
 */
using Kelo.Client.Table;
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.Samgong;

/// <summary>Samgong's cards: three each, lying straight, labelled by the server's hand type.</summary>
public sealed class SamgongDistributeCard(TableScreen screen, SeatRoster seats) : BankerCardView(screen, seats)
{
    public override int cardPerUser => 3;

    protected override float Tilt => 0;

    /// <summary>
    /// The number read is not kept, as CreateBadge looks it up again in the hand's source.
    /// </summary>
    public override void ReadHandKind(ParamObject result) => result.GetInt("handType");

    /// <summary>
    /// A hand type without a case here, or none at all, gets the point label made from hand.Total.
    /// </summary>
    protected override Node CreateBadge(HandInfo hand) => hand.Source["handType"] switch
    {
        SamgongUtils.TYPE_CARD_SAMGONG => Tags.Special(LanguageHelper.GetText("samgong_hand_samgong", "Samgong")),
        SamgongUtils.TYPE_CARD_SMALL => Tags.Pill(LanguageHelper.GetText("samgong_hand_small", "Small"), Theme.Green, Theme.White),
        SamgongUtils.TYPE_CARD_ZONK => Tags.Pill(LanguageHelper.GetText("samgong_hand_zonk", "Zonk"), Theme.Red, Theme.White),
        _ => PointLabel(hand.Total),
    };
}
