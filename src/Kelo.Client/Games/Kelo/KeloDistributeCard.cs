using Kelo.Client.Table;
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.KeloTibZal;

/// <summary>The main game's cards. The own last card stays face down, and the own badge hidden, until the player peeks.</summary>
public sealed class KeloDistributeCard(TableScreen screen, SeatRoster seats) : BankerCardView(screen, seats)
{
    private const double HintSeconds = 1.8;

    private FrameTask? pendingReveal;
    private Node? handSelectCard;

    /// <summary>The own hand with its third card, whose total is kept back until that card is turned.</summary>
    private HandInfo? drawn;

    public override int cardPerUser => 2;

    /// <summary>Turns the own cards for a player who has not peeked by half time.</summary>
    public void onShowLastCardMeWithTime(int timeShowCard)
    {
        pendingReveal?.Stop();
        pendingReveal = Round.Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(timeShowCard / 2);
            yield return Wait.Until(() => IsDistributeDone);
            if (stackCardMe is { } own)
            {
                RevealOwn(own);
            }
        }
    }

    public override void viewPointCard(int playerId, HandInfo hand)
    {
        base.viewPointCard(playerId, hand);
        if (playerId == MyId)
        {
            BadgeOf(MyId)?.Active = stackCardMe is not { Cards: [_, { isFaceUp: false }, ..] };
        }
    }

    protected override Node CreateBadge(HandInfo hand) =>
        hand is { Cards.Count: 2, Total: 8 or 9 } ? Tags.Special($"Kelo {hand.Total}") : PointLabel(hand.Total);

    protected override IEnumerable<Wait> ShowDealtCards(CardHand own)
    {
        drawn = null;
        TurnUp(own, count: 1);
        OfferPeek(own);
        yield return Wait.Seconds(TimeAnimaShowCard);
        ShowHint(own);
    }

    protected override IEnumerable<Wait> DrawOwnCard(CardHand own, HandInfo hand)
    {
        pendingReveal?.Stop();
        yield return Wait.Until(() => IsDistributeDone);
        if (!own.Cards[^1].isFaceUp)
        {
            RevealOwn(own);
            yield return Wait.Seconds(0.4);
        }

        yield return Wait.For(DrawCards(own, hand.Cards.Count));
        own.SetValues(hand.Cards);
        drawn = hand;
        OfferPeek(own);
        ShowHint(own);
    }

    protected override void RevealOwn(CardHand own)
    {
        TurnUp(own);
        handSelectCard?.Destroy();
        var turned = drawn;
        own.Run(Tween.After(TimeAnimaShowCard, () => onShowPointMeNow(turned)));
    }

    /// <summary>The badge comes up a moment after the turn, with the total of the third card if that was the one turned.</summary>
    private void onShowPointMeNow(HandInfo? turned)
    {
        if (turned is not null)
        {
            viewPointCard(MyId, turned);
        }

        BadgeOf(MyId)?.Active = true;
    }

    private void OfferPeek(CardHand own) => own.Cards[^1].Attach(new SwipeKeloController(own.Cards[^1], () => RevealOwn(own)));

    private void ShowHint(CardHand own)
    {
        if (!own.Cards[^1].isFaceUp)
        {
            var start = own.Position + new Vector2(12, -22);
            var hint = handSelectCard = Round.Add(new Image(Badges.SwipeHand) { Name = "Swipe hint", Order = 2 });
            hint.Run(Tween.Over(HintSeconds, t => hint.Position = start + new Vector2(70 * Ease.InOut(t * 2 % 1), 0)));
            hint.DestroyAfter(HintSeconds);
        }
    }
}
