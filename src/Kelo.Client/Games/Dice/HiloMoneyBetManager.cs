/*
 * Holds one money label per door, in door order, so that a bet's door number is also the index of
 * its label.
 */
namespace Kelo.Client.Games.Dice;

/// <summary>The totals of the player's own bets, one per door.</summary>
public sealed class HiloMoneyBetManager : Node
{
    private readonly List<BetViewMoneyController> listMoneyBetView;

    public HiloMoneyBetManager(IEnumerable<Door> doors)
        : base("Totals") =>
        listMoneyBetView = [.. doors.Select(door => Add(new BetViewMoneyController($"{door.Name} total"), door.TagSpot))];

    public void updateMoneyBet(IEnumerable<BettingInfoEntity> myBets)
    {
        // Only doors with bets are touched; the others keep what they show until hideAllBetView. A
        // number beyond the list is skipped.
        foreach (var bets in myBets.GroupBy(bet => bet.door))
        {
            listMoneyBetView.ElementAtOrDefault(bets.Key)?.showMoney(BettingInfoEntity.Total(bets));
        }
    }

    public void hideAllBetView() => listMoneyBetView.ForEach(view => view.hideMoney());
}
