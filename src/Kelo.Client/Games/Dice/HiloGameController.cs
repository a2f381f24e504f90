/*
 * Adapts DiceSeats to Hilo: balances change with an animation, and leaving for lack of money is
 * noted for the lobby.
 */
using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

public sealed class HiloGameController(TableScreen screen) : DiceSeats(screen)
{
    public override void userMeExitRoom(ParamObject data)
    {
        if (data.GetInt("reason") == HiloUtils.REASON_EXIT_ROOM_USER_OUT_OF_MONEY)
        {
            IPreferences.Current.SetInt(ConstantData.KEY_SHOW_POPUP_OUT_MONEY, 1);
            LobbyManager.Instance.HasLeftTableOutOfChips = data.GetInt("lobby") == HiloUtils.EXIT_ROOM_SCENE_LIST_ROOM; // the list tells him
        }

        // Comes last, so that both notes are in place before the exit is processed.
        base.userMeExitRoom(data);
    }

    protected override void ShowBalance(PlayerController seat) => seat.updateMoneyWithAnimation(seat.Balance);
}
