using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

public sealed class HiloGameController(TableScreen screen) : DiceSeats(screen)
{
    public override void userMeExitRoom(ParamObject data)
    {
        if (data.GetInt("reason") == HiloUtils.REASON_EXIT_ROOM_USER_OUT_OF_MONEY)
        {
            IPreferences.Current.SetInt(ConstantData.KEY_SHOW_POPUP_OUT_MONEY, 1);
        }

        base.userMeExitRoom(data);
    }

    protected override void ShowBalance(PlayerController seat) => seat.updateMoneyWithAnimation(seat.Balance);
}
