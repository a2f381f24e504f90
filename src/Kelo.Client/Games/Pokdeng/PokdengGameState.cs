/*
 * Adapts the banker tables' round to Pokdeng, where players draw one after another. OnMessage
 * handles the turn messages and passes the rest to the base class: OnTurn opens a turn and starts
 * its countdown, and EndTurn closes it after a draw or a pass. The flags isMyTurn and hasHadTurn
 * hold the player's place in that order until ResetRound clears them.
 */
using Kelo.Client.Table;
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.Pokdeng;

/// <summary>Pokdeng's round: the players draw in turn, a hand can tie, and no amounts are shown.</summary>
public sealed class PokdengGameState(BankerKit kit) : BankerGameState(kit)
{
    private bool isMyTurn;
    private bool hasHadTurn;

    protected override bool ShowsAmounts => false;

    /// <summary>A player who comes back after his turn is told that it is over.</summary>
    protected override bool CanStillAct => base.CanStillAct && !hasHadTurn;

    /// <summary>
    /// Only the sign counts: a positive number becomes 1, a negative one -1, and 0 is the tie.
    /// </summary>
    protected override Outcome ReadOutcome(ParamObject result) => (Outcome)Math.Sign(result.GetInt("isPlayerWin"));

    /// <summary>
    /// The dealer follows the base rule. A player needs both his own turn and the state in which
    /// players draw.
    /// </summary>
    protected override bool isAlowGetMoreCard() =>
        KeloFunction.isDealer(Me) ? base.isAlowGetMoreCard() : isMyTurn && getGameState() == PokdengUtils.STATE_MSG_PLAYER_DRAW_ONE_MORE_CARD;

    /// <summary>
    /// A player's draw has its own command, while a dealer's goes by the base class. A pass is the
    /// same for both.
    /// </summary>
    protected override string CommandFor(CardAction action) => action switch
    {
        CardAction.Draw when !KeloFunction.isDealer(Me) => PokdengUtils.SEND_DECK_PLAYER_GET_MORE_CARD,
        CardAction.Stand => PokdengUtils.SEND_DECK_PLAYER_CANCEL_CARD,
        _ => base.CommandFor(action),
    };

    protected override void OnExtensionResponse(ExtensionResponse response)
    {
        // These two commands are dropped before the base class sees them.
        if (response.Cmd is not (ConstantData.USER_CHANGE_ROOM or KeloUtils.CMD_DECK_SHOW_USER_3CARD))
        {
            base.OnExtensionResponse(response);
        }
    }

    protected override void OnMessage(string cmd, ParamObject data)
    {
        switch (cmd)
        {
            case PokdengUtils.CMD_DECK_IN_TURN:
                OnTurn(data.GetInt("playerId"), data.GetInt(KeloUtils.PARAM_DOWNTIME));
                break;
            case PokdengUtils.CMD_DECK_IN_TURN_MORE_CARD:
                // The card is added before the turn is closed, for whichever player drew it.
                addOneMoreCard([data.GetInt("playerId")]);
                EndTurn(data.GetInt("playerId"));
                break;
            case PokdengUtils.CMD_DECK_IN_TURN_CANCEL:
                EndTurn(data.GetInt("playerId"));
                break;
            case KeloUtils.CMD_DECK_DEALING:
                Cards.Reset(); // here a second deal replaces the first
                base.OnMessage(cmd, data);
                break;
            default:
                base.OnMessage(cmd, data);
                break;
        }
    }

    protected override void OnPlayersDraw(int seconds)
    {
        // There is no shared window for drawing; each player's turn is announced.
    }

    protected override void ResetRound()
    {
        (isMyTurn, hasHadTurn) = (false, false);
        base.ResetRound();
    }

    private void OnTurn(int playerId, int seconds)
    {
        // Set anew at each announcement, so another player's turn ends this one's.
        isMyTurn = playerId == Me.PlayerId;
        // No countdown runs for an empty seat, for someone not playing, for the dealer, or for the
        // player himself once his hand is closed.
        if (Seats[playerId] is { PlayerUser: var user } seat && KeloFunction.isMePlaying(user) && !KeloFunction.isDealer(user) && !(isMyTurn && IsHandClosed))
        {
            seat.loadCountDown(seconds);
        }

        // A choice made before the turn can go out only now, when drawing is allowed.
        if (!KeloFunction.isDealer(Me) && isAlowGetMoreCard())
        {
            SendEarlyChoice();
        }
    }

    private void EndTurn(int playerId)
    {
        Seats.stopCountDownByPlayerId(playerId);
        if (playerId == Me.PlayerId)
        {
            hasHadTurn = true;
            Buttons.onHideGetMoreCard();
        }
    }
}
