/*
 * Shows a bet's amount in short form on a pill; the constructor uses the same method as later
 * updates, so both are formatted alike.
 */
namespace Kelo.Client.Table;

/// <summary>The amount beside a bet pile.</summary>
public sealed class KeloMoneyBetViewController : Node
{
    private readonly Label txViewMoney = new("", Theme.Small.In(Theme.Cream).Sized(14), 54);

    public KeloMoneyBetViewController(long moneyBet)
        : base("Bet")
    {
        Add(new Image(Surfaces.Pill(62, 24, Theme.Well))).Add(txViewMoney);
        onViewMoneyBet(moneyBet);
    }

    public void onViewMoneyBet(long moneyBet) => txViewMoney.Text = KeloUtils.getStringViewMoneyShort(moneyBet);
}
