/*
 * Runs the main game's round by overriding steps of BankerGameState. Server messages enter through
 * OnExtensionResponse and OnState; the start message clears what the last round left and requests
 * the table info, from which the roster learns who is playing. The remaining overrides set the
 * deal order, the timed turning of the own cards and the order of payment. OnChosen records how
 * much of the dealer's hand was seen, and RevealsDealer uses it at the end.
 */
using Kelo.Client.Table;
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.KeloTibZal;

/// <summary>The main game's round: dealt from the dealer's left, peeked at, and paid losers first.</summary>
public sealed class KeloGameState(BankerKit kit, KeloPlayerManager roster, KeloDistributeCard cardView) : BankerGameState(kit)
{
    /// <summary>How many cards the dealer held when the own hand was shown down by his choice; null when it was not.</summary>
    private int? dealerCardsShownToMe;

    /// <summary>A player whom the dealer chose has seen the cards that he was compared with, but not those drawn since.</summary>
    protected override bool RevealsDealer(PlayerEndInfoEntity dealer) => dealer.Hand.Cards.Count > (dealerCardsShownToMe ?? -1);

    protected override void OnExtensionResponse(ExtensionResponse response)
    {
        switch (response.Cmd)
        {
            case ConstantData.EXT_SEND_TO_FRIEND:
                roster.updateMoneyAfterGift();
                break;
            case ConstantData.EXT_BEING_KICKED:
                IsKicked();
                break;
            default:
                base.OnExtensionResponse(response);
                break;
        }
    }

    protected override void OnState(int state, int seconds)
    {
        if (state == KeloUtils.STATE_MSG_STARTGAME)
        {
            // A count left from the last round would hide the dealer's next hand: after a 3,
            // neither two nor three cards would count as new.
            dealerCardsShownToMe = null;
            roster.userIdKicked.Clear();
            SendGetTableInfo();
        }

        base.OnState(state, seconds);
    }

    protected override void onViewTableInfo(ParamObject data)
    {
        // The roster is updated before the base handles the snapshot. The list may be null here,
        // which SetPlaying accepts.
        roster.SetPlaying(data.GetArray<int>("arrPlayerUserId"));
        base.onViewTableInfo(data);
    }

    protected override IEnumerable<int> DealOrder()
    {
        int dealerSeat = Seats.getSeatIndexByPlayerId(Seats.Dealer?.PlayerUser.PlayerId ?? -1);
        // False sorts before true, so seats after the dealer come first, then those from the
        // lowest up to the dealer, who is last. With seats 0, 1, 3 and 5 and the dealer on 3, the
        // order is 5, 0, 1, 3.
        return Seats.Playing.OrderBy(view => view.IndexSeat <= dealerSeat).ThenBy(view => view.IndexSeat).Select(view => view.PlayerUser.PlayerId);
    }

    protected override void OnOwnCardsSeen(IReadOnlyList<int> cards) => Screen.Client.SendToRoom(KeloUtils.SEND_DECK_LOG_DEAL_CARD, new()
    {
        ["cards"] = cards.ToArray(),
        ["package"] = ClientSettings.Current.AppIdentifier,
        ["version"] = ClientSettings.Current.AppVersion,
    });

    protected override void OnPlayersDraw(int seconds)
    {
        // The own last card turns after half of this time in whole seconds, so 15 gives 7.
        cardView.onShowLastCardMeWithTime(seconds);
        base.OnPlayersDraw(seconds);
    }

    protected override void OnChosen(int playerId)
    {
        if (playerId == Me.PlayerId)
        {
            // Keeps the count at the moment of choice. If the dealer held 2 and later draws, 3 > 2
            // reveals him again; if he stays at 2, he is not revealed twice. Without a choice the
            // count stands as -1, so his hand is revealed.
            dealerCardsShownToMe = Cards.getCountCardCurrentUser(playerIdDealer);
        }
    }

    protected override void OnOwnResultShown(PlayerEndInfoEntity result)
    {
        Cards.viewPointCard(result.playerId, result.Hand);
        Cards.viewXCountChip(result.playerId, result.countNhanWin);
    }

    protected override IEnumerable<PlayerEndInfoEntity> BeginPaying(List<PlayerEndInfoEntity> results)
    {
        Cards.hideWinCloseAnim();
        // The sort is stable, so players with the same outcome are paid in the order in which they
        // came.
        return results.OrderBy(result => result.Outcome);
    }

    protected override IEnumerable<Wait> EndSettlement(int dealerId, long withdraw)
    {
        // The base settlement has to finish first, so that the dealer's own chip animation does
        // not run into it.
        yield return Wait.For(base.EndSettlement(dealerId, withdraw));
        if (withdraw > 0 && dealerId == Me.PlayerId)
        {
            KeloAnimationController.startAniChipFail();
        }
    }

    private static void IsKicked() => PanelNotice.Show(LanguageHelper.GetText(LanguageHelper.YOU_HAVE_BEEN_KICK_BY_ROOM_OWNER, "You are kicked by room's owner"));
}
