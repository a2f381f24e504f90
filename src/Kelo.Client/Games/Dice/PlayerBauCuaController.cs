/*
 * Has Bau Cua's seats show a balance through updateMoney, without Hilo's animated call.
 */
using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

public sealed class PlayerBauCuaController(TableScreen screen) : DiceSeats(screen)
{
    protected override void ShowBalance(PlayerController seat) => seat.updateMoney(seat.Balance);
}
