/*
 * Gives DiceGameState Hilo's timing, and starts the bowl's opening move before betting, waiting
 * timeAnimationBump real seconds so that the move is not cut short.
 */
using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

public sealed class HiloGameState(RoomClient client, DiceTableView view, BowlController bowlController) : DiceGameState(client, view)
{
    protected override int OpensAtCount => 17;

    protected override double BettingSeconds => 18;

    protected override IEnumerable<Wait> BeforeBetting()
    {
        bowlController.startMoveStartGame();
        yield return Wait.RealSeconds(BowlController.timeAnimationBump);
    }

    protected override void UpdateMoneyForStoredBets(PlayerController seat) => View.Seats.updateMoneyUserOndeck();
}
