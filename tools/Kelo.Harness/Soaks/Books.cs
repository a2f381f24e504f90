using Kelo.PracticeServer;
using Kelo.PracticeServer.Games.NineK;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;
using Kelo.PracticeServer.Tables.Dice;

namespace Kelo.Harness.Soaks;

/// <summary>
/// Reads the server's journal a round at a time: every balance is the sum of its entries, and a table moves the house's
/// chips only as its rules say, so that a table that makes or loses a chip is caught in the round it does so.
/// </summary>
public sealed class Books(PracticeWorld world, Table table)
{
    // What only a table moves chips for.
    private static readonly string[] AtTables =
        [Reason.Bet, Reason.BetBack, Reason.BankUp, Reason.BankBack, Reason.Won, Reason.Lost, Reason.BetsIn, Reason.Payout, Reason.Forfeit, Reason.Pot, Reason.Refund, Reason.Tip, Reason.Abandoned];

    private long checkedUpTo = world.Ledger.LastEntry;

    /// <summary>What the house takes from a round of the table, as its rules and its own records give it.</summary>
    public static long HouseTake(Table table, IReadOnlyList<Entry> entries) => table switch
    {
        BankerTable => 0,
        NineKTable => entries.Where(entry => entry.Reason == Reason.Tip && entry.To == Pocket.House).Sum(entry => entry.Amount),
        DiceTable dice => -dice.LastSettled.Bets.Sum(placed => placed.Bet.Earnings(dice.Rules, dice.LastSettled.Dice)),
        _ => throw new HarnessFailure($"No rules are known for {table.GetType().Name}."),
    };

    /// <summary>What each pocket gained or lost in the entries.</summary>
    public static Dictionary<Pocket, long> Changes(IEnumerable<Entry> entries)
    {
        Dictionary<Pocket, long> changes = [];
        foreach (var entry in entries)
        {
            changes[entry.From] = changes.GetValueOrDefault(entry.From) - entry.Amount;
            changes[entry.To] = changes.GetValueOrDefault(entry.To) + entry.Amount;
        }

        return changes;
    }

    /// <summary>Checks the journal against the balances, and the table's entries since the last check against its rules.</summary>
    /// <param name="round">The round that has just ended, which every entry since the last check belongs to.</param>
    /// <returns>The table's entries since the last check.</returns>
    /// <exception cref="HarnessFailure">The books do not add up.</exception>
    public List<Entry> Check(string when, int? round = null)
    {
        var ledger = world.Ledger;
        if (ledger.Audit() is [var (pocket, held, recorded), ..])
        {
            throw new HarnessFailure($"{when} the {pocket.Kind} of account {pocket.AccountId} holds {held} but its journal adds up to {recorded}.");
        }

        var entries = ledger.EntriesAfter(checkedUpTo);
        checkedUpTo = entries.Count > 0 ? entries[^1].Id : checkedUpTo;
        var own = entries.FindAll(entry => entry.At?.Table == table.Room.Name);
        if (entries.Find(entry => entry.At is null && AtTables.Contains(entry.Reason)) is { } unnamed)
        {
            throw new HarnessFailure($"{when} an entry of {unnamed.Amount} chips ({unnamed.Reason}) names no table.");
        }

        if (round is not null && own.Find(entry => entry.At!.Value.Round != round) is { } stray)
        {
            throw new HarnessFailure($"{when} an entry of {stray.Amount} chips ({stray.Reason}) at {table.Room.Name} names round {stray.At!.Value.Round}, not {round}.");
        }

        var changes = Changes(own);
        long gained = changes.GetValueOrDefault(Pocket.House), expected = HouseTake(table, own);
        HarnessFailure.Unless(gained == expected, $"{when} the house {(gained < 0 ? "lost" : "gained")} {Math.Abs(gained)} chips at {table.Room.Name}, where its rules give it {expected}.");
        long others = changes.Where(change => change.Key != Pocket.House).Sum(change => change.Value);
        HarnessFailure.Unless(others == -gained, $"{when} the players' and the bank's chips at {table.Room.Name} changed by {others} against the house's {gained}.");
        return own;
    }
}
