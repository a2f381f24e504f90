/*
 * Runs timed rounds in which players stake wallet money on doors and are settled together against
 * the house. PlayRound drives each round by setting the start time, pausing while requests arrive,
 * closing the bets, then throwing and settling. Between those steps OnRequest handles what players
 * and bots send, and each betting action first gets its slip through OpenSlip, which refuses it
 * outside the betting time. The slips are the shared record: money in a player's stake pocket
 * should match his slip's total until Settle empties the pocket, so pocket and slip must change
 * together.
 */
namespace Kelo.PracticeServer.Tables.Dice;

/// <summary>A table at which everybody bets against the house on a throw of three dice.</summary>
/// <param name="introSeconds">How long the clients animate the start of a round before they let their players bet.</param>
public abstract class DiceTable(TableSetup setup, IDiceRules rules, double introSeconds) : Table(setup)
{
    public const int MaxBets = 20;

    private const int ClockSeconds = 22;
    private const double ClosesAfter = 22.8; // the clients close at 22.5, and a last bet may be on its way
    private const double EarlySeconds = 1; // a joiner's clock is only right to the second
    private const double SettlementSeconds = 9;
    private const int MaxChips = 1_000_000;
    private const int HistoryLength = 20;

    private static readonly long[] BotChips = [100, 500, 1_000, 5_000, 10_000, 50_000, 100_000, 500_000, 1_000_000, 5_000_000];

    /// <summary>
    /// Enumerates in the order in which players first opened a slip, which is also the order of
    /// settlement. A slip may be empty, after a refused first bet or a withdrawal.
    /// </summary>
    private readonly OrderedDictionary<ServerUser, BetSlip> slips = [];
    private readonly List<int[]> history = [];
    /// <summary>
    /// Timeline second at which the running round began; null before the first round and from the
    /// closing of bets until the next start.
    /// </summary>
    private double? startedAt;

    /// <summary>Where each round's dice come from; a fair throw unless set.</summary>
    public Func<int[]>? Cup { get; set; }

    /// <summary>
    /// A null start makes the comparison false, so bets are refused between rounds without a
    /// separate check. With an intro of 5 seconds, bets are taken from second 4.
    /// </summary>
    public bool TakesBets => World.Timeline.Now - startedAt >= introSeconds - EarlySeconds;

    public IDiceRules Rules => rules;

    /// <summary>The last round's throw and the bets that it settled, by account.</summary>
    public (int[] Dice, IReadOnlyList<(int AccountId, DiceBet Bet)> Bets) LastSettled { get; private set; } = ([], []);

    // The client seats the first eight others; the rest it only counts.
    protected override int SeatsInSight => 8;

    public override void OnRequest(Request request)
    {
        var (user, parameters) = (request.User, request.Params);
        switch (request.Cmd)
        {
            case TableWords.Dice.GetStatus:
                user.Send(request.Cmd, DescribeStatus());
                break;
            case TableWords.Dice.History:
                user.Send(request.Cmd, new() { ["history"] = history.ToArray() });
                break;
            case TableWords.Dice.Bet:
                Bet(request, new DiceBet(parameters.Require<int>("door"), parameters.Require<long>("money"), parameters.Require<int>("count")));
                break;
            case TableWords.Dice.AllIn:
                GoAllIn(request);
                break;
            case TableWords.Dice.Double:
                Double(user);
                break;
            case TableWords.Dice.Withdraw:
                Withdraw(user);
                break;
            case TableWords.Dice.RequestExit:
                Dismiss(user, Departure.Asked);
                break;
            default:
                throw new Refusal(ErrorCode.BadRequest);
        }
    }

    /// <summary>
    /// The two pauses before the throw add up to ClosesAfter whatever the intro: an intro of 5
    /// leaves 17.8 seconds, and settlement brings the round to 31.8.
    /// </summary>
    protected override IEnumerable<Pause> PlayRound()
    {
        startedAt = World.Timeline.Now;
        Room.Broadcast(TableWords.Dice.StartGame, new() { ["time"] = ClockSeconds * 1000 });
        yield return new Pause(introSeconds);
        Ready.FindAll(user => user.IsBot).ForEach(PlanBets);
        yield return new Pause(ClosesAfter - introSeconds);
        // Closes the betting before the throw, so no request can change a slip once the dice are
        // known.
        startedAt = null;
        Settle(Cup?.Invoke() ?? [World.Random.Next(1, 7), World.Random.Next(1, 7), World.Random.Next(1, 7)]);
        yield return new Pause(SettlementSeconds);
        // Slips outlast the settlement pause, so IsInPlay stays true for those who bet until the
        // results have been shown.
        slips.Clear();
    }

    protected override bool IsInPlay(ServerUser user) => slips.TryGetValue(user, out var slip) && slip.Bets.Count > 0;

    protected override void OnLeaving(ServerUser user, Departure why)
    {
        slips.Remove(user);

        // Every player goes back to the table list, where a broke one hears of the chips to go on with.
        int reason = why switch { Departure.OutOfMoney => TableWords.Dice.ExitOutOfMoney, Departure.Absent => TableWords.Dice.ExitIdle, _ => TableWords.Dice.ExitAsked };
        user.Send(TableWords.Dice.RequestExit, new() { ["lobby"] = TableWords.Dice.ExitToTableList, ["reason"] = reason });
    }

    /// <summary>
    /// The countdown stops at 0 for the last 0.8 seconds in which bets are still taken, and is null
    /// when no bets are open.
    /// </summary>
    private ParamObject DescribeStatus() => new()
    {
        ["isStart"] = startedAt is not null,
        ["max_bet"] = MaxBets,
        ["ccTimeBetting"] = startedAt is { } start ? (int)Math.Max(0, Math.Round(start + ClockSeconds - World.Timeline.Now)) : null,
    };

    private BetSlip OpenSlip(ServerUser user)
    {
        Refusal.Unless(TakesBets, ErrorCode.NotNow);
        slips.TryAdd(user, new BetSlip());
        return slips[user];
    }

    private void Bet(Request request, DiceBet bet)
    {
        var slip = OpenSlip(request.User);
        Refusal.Unless(bet.Door >= 0 && bet.Door < rules.Doors, ErrorCode.BadRequest);
        Refusal.Unless(bet is { Money: > 0, Count: > 0 and <= MaxChips }, ErrorCode.BadAmount);
        // Dividing the purse avoids the product of money and count, which could overflow. With
        // 1000 in the wallet and a count of 3, chips of up to 333 pass. The check above keeps the
        // count from being zero here.
        Refusal.Unless(bet.Money <= MoneyOf(request.User) / bet.Count, ErrorCode.NotEnoughMoney);
        Refusal.Unless(slip.Placed < MaxBets, ErrorCode.NotAllowed);
        Take(request.User, slip, [bet]);
        slip.Placed++;
        Room.Broadcast(request.Cmd, bet.Describe(request.User));
    }

    private void GoAllIn(Request request)
    {
        var slip = OpenSlip(request.User);
        Refusal.Unless(!slip.HasGoneAllIn, ErrorCode.NotAllowed);
        // Stakes the whole wallet as one chip, under all the checks of an ordinary bet, and counts
        // towards MaxBets. An empty wallet fails there as a bad amount.
        Bet(request, new DiceBet(request.Params.Require<int>("door"), MoneyOf(request.User), 1));
        // Set only after the bet went through, so a refused all-in can be tried again.
        slip.HasGoneAllIn = true;
    }

    private void Double(ServerUser user)
    {
        var slip = OpenSlip(user);
        Refusal.Unless(!slip.HasDoubled, ErrorCode.NotAllowed);
        // Described before Take, which merges the added chips into the same records; afterwards
        // the counts would already be doubled.
        var added = slip.Describe(user);
        // Passes a copy, because Take adds to slip.Bets while going through the list it was given.
        // Placed is left alone, so doubling uses up none of the round's bets.
        Take(user, slip, [.. slip.Bets]);
        slip.HasDoubled = true;
        Room.Broadcast(TableWords.Dice.Double, new() { ["betingInfo"] = added });
    }

    /// <summary>
    /// Moves the money before touching the slip, so an exception from the move leaves the slip as
    /// it was.
    /// </summary>
    private void Take(ServerUser user, BetSlip slip, List<DiceBet> bets)
    {
        Move(Pocket.Wallet(user.AccountId), Pocket.Stake(user.AccountId), bets.Sum(bet => bet.Amount), Reason.Bet);
        bets.ForEach(slip.Add);
        user.Set(new() { ["bettingInfo"] = slip.Describe(user) });
    }

    private void Withdraw(ServerUser user)
    {
        var slip = OpenSlip(user);
        // The total must be read before the bets are cleared. Placed starts again from 0, but
        // HasDoubled and HasGoneAllIn stay set for the round.
        Move(Pocket.Stake(user.AccountId), Pocket.Wallet(user.AccountId), slip.Total, Reason.BetBack);
        slip.Bets.Clear();
        slip.Placed = 0;
        user.Set(new() { ["bettingInfo"] = slip.Describe(user) });
        Room.Broadcast(TableWords.Dice.Withdraw, new() { ["userId"] = user.AccountId });
    }

    private void Settle(int[] dice)
    {
        List<Transfer> transfers = [];
        List<ParamObject> results = [];
        List<(ServerUser User, long Earned)> settled = [];
        foreach (var (user, slip) in slips.Where(entry => IsInPlay(entry.Key)))
        {
            long earned = slip.Bets.Sum(bet => bet.Earnings(rules, dice));
            settled.Add((user, earned));
            transfers.Add(new(Pocket.Stake(user.AccountId), Pocket.House, slip.Total, Reason.BetsIn));
            // The whole stake has gone to the house, so the payout returns it with the net result.
            // A bet of 100 at rate 2 earns 200 and pays 300; a lost one earns -100 and pays 0.
            transfers.Add(new(Pocket.House, Pocket.Wallet(user.AccountId), slip.Total + earned, Reason.Payout));
            results.Add(new() { ["userId"] = user.AccountId, ["moneyEarn"] = earned, ["bettingInfo"] = slip.Describe(user) });
            user.Set(new() { ["bettingInfo"] = Array.Empty<ParamObject>() });
        }

        Move(transfers);
        settled.Where(entry => !entry.User.IsBot).ToList().ForEach(entry => World.News.Settle(entry.User, entry.Earned, SettlementSeconds));
        LastSettled = (dice, [.. slips.SelectMany(entry => entry.Value.Bets.Select(bet => (entry.Key.AccountId, bet)))]);
        history.Add(dice);
        // Drops the oldest throws from the front: at 21 entries, one goes.
        history.RemoveRange(0, Math.Max(0, history.Count - HistoryLength));
        var winners = Enumerable.Range(0, rules.Doors).Where(door => rules.Rate(door, dice) > 0);
        Room.Broadcast(TableWords.Dice.FinishGame, new()
        {
            ["cdices"] = dice,
            ["doorWin"] = winners.Select(door => new ParamObject { ["door"] = door, ["rate"] = rules.Rate(door, dice) }).ToArray(),
            ["endBet"] = results.ToArray(),
        });
    }

    /// <summary>A bot spreads a few small bets over the round, mostly on the first doors, which are the likeliest.</summary>
    private void PlanBets(ServerUser bot)
    {
        var random = World.Random;
        // Keeps the three largest chips worth at most a sixtieth of the purse; the smallest always
        // qualifies, so the list is never empty. A bot with 300,000 picks among 500, 1,000 and
        // 5,000.
        var chips = BotChips.Where(value => value == BotChips[0] || value <= MoneyOf(bot) / 60).TakeLast(3).ToList();
        // Counted from the end of the intro, when PlayRound calls this, and ends a second before
        // the clients' clock: 16 seconds for an intro of 5.
        double window = ClockSeconds - introSeconds - 1;
        for (int bets = random.Next(1, 5); bets > 0; bets--)
        {
            int door = random.Next(random.Chance(0.6) ? Math.Min(9, rules.Doors) : rules.Doors);
            BotSends(bot, TableWords.Dice.Bet, new() { ["door"] = door, ["money"] = random.Pick(chips), ["count"] = random.Next(1, 3) }, window);
        }

        if (random.Chance(0.1))
        {
            BotSends(bot, TableWords.Dice.Double, longestThought: window);
        }
    }
}
