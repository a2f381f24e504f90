using Kelo.Client.Table;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.Harness.Soaks;

public static class BankerSoak
{
    public static void Check(Play play, Table table, long staked)
    {
        long bank = ((BankerTable)table).Bank, label = play.Amount("Bank"), pile = play.BankPile();
        HarnessFailure.Unless(staked == bank, $"{staked} chips are still staked beside a bank of {bank}.");
        HarnessFailure.Unless(label == bank && pile - bank is >= 0 and < 100, $"A bank of {bank} reads {label} and is drawn as {pile}.");
    }

    /// <summary>What the chips in the bank's pile are worth.</summary>
    public static long BankPile(this Play play) =>
        play.Game.Scene.Descendants().Single(node => node.Name == "Bank pile").Children.OfType<ChipController>().Sum(chip => chip.Value);
}
