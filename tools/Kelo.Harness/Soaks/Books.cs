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
    private int judgedUpTo = SettledRound(table);

    /// <summary>What the house takes from a round of the table, as its rules page gives it for what was thrown, and the tips at its price.</summary>
    public static long HouseTake(Table table, IReadOnlyList<Entry> entries) => table switch
    {
        BankerTable => 0,
        NineKTable => entries.Count(entry => entry.Reason == Reason.Tip) * RulePages.Tip,
        DiceTable dice => -dice.LastSettled.Bets.Sum(placed => Earnings(dice, placed.Bet)),
        _ => throw new HarnessFailure($"No rules are known for {table.GetType().Name}."),
    };

    /// <summary>What a dice bet gains by its door's rate on the last throw, or as a negative amount loses.</summary>
    public static long Earnings(DiceTable table, DiceBet bet) =>
        RulePages.Rate(table.Room.GroupId, bet.Door, table.LastSettled.Dice) is > 0 and var rate ? bet.Amount * rate : -bet.Amount;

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
        JudgePayments(when, own);
        return own;
    }

    private static int SettledRound(Table table) => table switch
    {
        BankerTable { LastSettled: { } round } => round.Round,
        NineKTable nineK => nineK.LastSettled.Round,
        _ => 0,
    };

    /// <summary>Holds what each seat was paid in a round settled since the last check against what its rules page gives it.</summary>
    private void JudgePayments(string when, List<Entry> entries)
    {
        int round = SettledRound(table);
        var paid = table is DiceTable ? entries : entries.FindAll(entry => entry.At?.Round == round);
        var (expected, reasons) = table switch
        {
            DiceTable dice => (dice.LastSettled.Bets.GroupBy(placed => placed.AccountId)
                .ToDictionary(bets => bets.Key, bets => bets.Sum(placed => placed.Bet.Amount + Earnings(dice, placed.Bet))), new[] { Reason.Payout }),
            _ when round == judgedUpTo => ([], []),
            BankerTable banker => (BankerPayments(when, banker.Room.GroupId, banker.LastSettled!), [Reason.Won]),
            NineKTable nineK => (PotPayments(nineK.LastSettled.Hands), [Reason.Pot, Reason.Refund]),
            _ => ([], []),
        };
        judgedUpTo = round;
        foreach (var (account, amount) in expected)
        {
            var wallet = Pocket.Wallet(account);
            long got = paid.Where(entry => entry.To == wallet && reasons.Contains(entry.Reason)).Sum(entry => entry.Amount)
                - paid.Where(entry => entry.From == wallet && entry.Reason == Reason.Lost).Sum(entry => entry.Amount);
            HarnessFailure.Unless(got == amount, $"{when} account {account} was paid {got} at {table.Room.Name}, where the rules page gives {amount}.");
        }
    }

    /// <summary>Losers pay first, up to what they hold; then the winners are paid in turn, up to what the bank holds. A loss is below 0.</summary>
    private Dictionary<int, long> BankerPayments(string when, string game, SettledRound round)
    {
        int dealt = RulePages.Dealt(game);
        foreach (var cards in round.Players.Select(hand => hand.Cards).Append(round.DealerCards))
        {
            bool mayDraw(int held) => RulePages.MayDraw(game, cards[..held]) && !RulePages.IsNatural(game, round.DealerCards[..dealt]);
            HarnessFailure.Unless(Enumerable.Range(dealt, cards.Length - dealt).All(mayDraw), $"{when} a hand at {table.Room.Name} drew to {string.Join(',', cards)}, past what the rules page allows.");
        }

        long bank = round.Bank;
        Dictionary<int, long> payments = [];
        var verdicts = round.Players.Select(hand => (Hand: hand, Times: RulePages.AgainstDealer(game, hand.Cards, round.DealerCards[..Faced(game, hand, round.DealerCards.Length)])));
        foreach (var (hand, times) in verdicts.OrderBy(verdict => Math.Sign(verdict.Times)))
        {
            long owed = hand.Bet * Math.Abs(times), amount = times < 0 ? Math.Min(owed, hand.Bet + hand.Wallet) : Math.Min(owed, bank);
            bank -= Math.Sign(times) * amount;
            payments[hand.AccountId] = Math.Sign(times) * amount;
        }

        return payments;
    }

    /// <summary>
    /// A natural is shown at once, against the dealer's cards as dealt; a hand that has drawn may have been seen by the dealer's
    /// choice, against the cards that he held then; any other hand meets all his cards.
    /// </summary>
    private static int Faced(string game, SettledHand hand, int dealerCards) =>
        RulePages.IsNatural(game, hand.Cards) ? RulePages.Dealt(game) : hand.Cards.Length > RulePages.Dealt(game) ? hand.DealerCardsFaced : dealerCards;

    private static Dictionary<int, long> PotPayments(IReadOnlyList<(int AccountId, int[] Cards, long Staked, bool HasFolded)> hands)
    {
        long[] shares = RulePages.PotShares([.. hands.Select(hand => (hand.Cards, hand.Staked, hand.HasFolded))]);
        return hands.Select((hand, index) => (hand.AccountId, shares[index])).ToDictionary();
    }
}
