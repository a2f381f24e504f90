using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

/// <summary>No shake comes before the bets here, so they open three seconds sooner than at Hilo.</summary>
public sealed class BauCuaGameState(RoomClient client, DiceTableView view) : DiceGameState(client, view)
{
    protected override int OpensAtCount => 21;

    protected override double BettingSeconds => 21;

    protected override bool DoubleMakesSound => false;

    protected override void UpdateMoneyForStoredBets(PlayerController seat) => DiceSeats.updateMoneyUserOther(seat);
}
