namespace Kelo.Client.Table.Banker;

// The player's clicks and the requests that they become.
public abstract partial class BankerGameState
{
    /// <summary>Whether the action buttons are still of use. A player who comes back to his seat may have missed his turn.</summary>
    protected virtual bool CanStillAct =>
        !IsHandClosed && Cards.getCountCardCurrentUser(Me.PlayerId) == Cards.cardPerUser && !IsTurnOver;

    protected bool IsTurnOver => getGameState() switch
    {
        KeloUtils.STATE_MSG_DEALER_CHOSE_PLAYER_SHOWDOWN => !KeloFunction.isDealer(Me),
        KeloUtils.STATE_MSG_SHOWDOWN or KeloUtils.STATE_MSG_STOPGAME => true,
        _ => false,
    };

    /// <summary>Whether the server takes the own player's action now.</summary>
    protected virtual bool isAlowGetMoreCard() =>
        getGameState() == (KeloFunction.isDealer(Me) ? KeloUtils.STATE_MSG_DEALER_CHOSE_PLAYER_SHOWDOWN : KeloUtils.STATE_MSG_PLAYER_DRAW_ONE_MORE_CARD);

    protected virtual string CommandFor(CardAction action) => action switch
    {
        CardAction.Draw => KeloUtils.SEND_DECK_GETMORECARD,
        CardAction.Stand => KeloUtils.SEND_DECK_PLAYER_CANCEL_CARD,
        CardAction.ShowChosen => KeloUtils.SEND_DECK_SHOWUSER_3CARD,
        _ => KeloUtils.SEND_DECK_SHOWHAND_ALL,
    };

    /// <summary>An action has been sent. Only the chosen showdown leaves the dealer another.</summary>
    protected virtual void OnActionSent(CardAction action)
    {
        if (action == CardAction.ShowChosen)
        {
            Buttons.onHideShow3Card();
            return;
        }

        Buttons.onHideGetMoreCard();
        Seats.stopCountDownByPlayerId(Me.PlayerId);
    }

    /// <summary>Sends what the player chose ahead of his turn. A draw that is not allowed yet stays lit for a later click.</summary>
    protected void SendEarlyChoice()
    {
        if (Buttons.ChoseButton != CardAction.None && (Buttons.ChoseButton != CardAction.Draw || isAlowGetMoreCard()))
        {
            Send(Buttons.ChoseButton);
        }
    }

    private void Send(CardAction action)
    {
        Screen.Client.SendToRoom(CommandFor(action));
        Buttons.Preselect(CardAction.None);
        OnActionSent(action);
    }

    private void onClickAction(CardAction action)
    {
        Screen.Audio.startSoundActionClickBTOneShot();
        if (isAlowGetMoreCard())
        {
            Send(action);
        }
        else
        {
            Buttons.Preselect(action);
        }
    }

    private void sendBetToServer(long amount)
    {
        Screen.Audio.startSoundActionClickBTOneShot();
        Screen.Client.SendToRoom(KeloUtils.SEND_DECK_PLAYER_BET, new() { ["amount"] = amount });
        Seats.stopCountDownByPlayerId(Me.PlayerId);
        Buttons.BetPanel.onHidePanelBet();
    }
}
