/*
 * Pays a gift per calendar day, growing over a series of seven, and a fixed sum at most once an
 * hour. Each has a table with one row per account, from which Series and Countdown work out what
 * is open. Both payments go through Pay, which stores the new row together with the chips and then
 * refreshes the badge. The badge is also refreshed at login and every few seconds, because rewards
 * open by the passing of time alone.
 */
namespace Kelo.PracticeServer.AccountServices;

/// <summary>The daily gift and the timed chips, and the count of them that the lobby's badge shows.</summary>
internal sealed class Rewards(PracticeWorld world)
{
    private const int TimedChips = 10_000;
    private const int IntervalSeconds = 3_600;
    private const double BadgeSeconds = 5;

    private static readonly int[] DailyChips = [20_000, 30_000, 40_000, 50_000, 70_000, 100_000, 200_000];

    private readonly Database db = world.Database;

    /// <summary>
    /// Days turn at local midnight, whereas the timed chips count in UTC seconds, which no change
    /// of local time shifts.
    /// </summary>
    private int Today => DateOnly.FromDateTime(world.Clock.GetLocalNow().DateTime).DayNumber;

    private long Now => world.Clock.GetUtcNow().ToUnixTimeSeconds();

    public void Install()
    {
        db.Execute($"""
            CREATE TABLE IF NOT EXISTS daily_gifts (account INTEGER PRIMARY KEY, date INTEGER NOT NULL, day INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS timed_chips (account INTEGER PRIMARY KEY, due INTEGER NOT NULL)
            """);
        world.Zone.Handle("getRecvChipDailyInfo", DailyInfo);
        world.Zone.Handle("recvChipDaily", PayDaily);
        world.Zone.Handle("getIntermissionInfo", request => new() { ["money"] = TimedChips, ["active"] = true, ["countdown"] = Countdown(request.User) });
        world.Zone.Handle("recvChipByIntermission", PayTimed);
        world.Zone.LoggingIn += UpdateBadge;
        world.Timeline.Run(KeepBadgesCurrent());
    }

    /// <summary>Where a player stands in the series. A missed day starts it again, and so does its end.</summary>
    private (int Day, bool IsOpen) Series(ServerUser user)
    {
        // A player without a row gets (0, 0), a date long past, and so starts at day 1.
        var (date, day) = db.Query($"SELECT date, day FROM daily_gifts WHERE account = {user.AccountId}", row => (row.GetInt32(0), row.GetInt32(1)))
            .FirstOrDefault();
        // Day 3 taken yesterday opens 3 % 7 + 1 = 4, and day 7 opens 7 % 7 + 1 = 1. A date of
        // today or later keeps its day and stays closed, even if the clock has gone back.
        return date >= Today ? (day, false) : (date == Today - 1 ? (day % DailyChips.Length) + 1 : 1, true);
    }

    /// <summary>
    /// A due time already past gives 0 rather than a negative number, and PayTimed takes exactly 0
    /// as ready.
    /// </summary>
    private int Countdown(ServerUser user) => (int)Math.Max(0, db.Number($"SELECT due FROM timed_chips WHERE account = {user.AccountId}") - Now);

    private ParamObject DailyInfo(Request request)
    {
        var (today, isOpen) = Series(request.User);
        // With day 4 open, days 1 to 3 show as received; once it is taken, day 4 does too.
        int received = isOpen ? today - 1 : today;
        return new()
        {
            ["today"] = today,
            ["isRecvToday"] = isOpen, // "is receivable": the client lights its button on it
            ["ret"] = DailyChips.Select((chips, i) => new ParamObject { ["numDay"] = i + 1, ["chip"] = chips, ["chipBonus"] = 0, ["isRecv"] = i < received }).ToArray(),
        };
    }

    private ParamObject PayDaily(Request request)
    {
        var (id, (day, isOpen)) = (request.User.AccountId, Series(request.User));
        Refusal.Unless(isOpen, ErrorCode.AlreadyReceived);
        // Days count from 1 and the array from 0: day 1 pays 20,000 and day 7 pays 200,000.
        long chips = DailyChips[day - 1];
        Pay(request.User, chips, $"INSERT OR REPLACE INTO daily_gifts VALUES ({id}, {Today}, {day})");
        return new() { ["moneyRecv"] = chips, ["curMoney"] = world.Ledger.MoneyOf(id) };
    }

    private ParamObject PayTimed(Request request)
    {
        Refusal.Unless(Countdown(request.User) == 0, ErrorCode.NotNow);
        Pay(request.User, TimedChips, $"INSERT OR REPLACE INTO timed_chips VALUES ({request.User.AccountId}, {Now + IntervalSeconds})");
        return new() { ["money"] = TimedChips };
    }

    /// <summary>
    /// The record that closes the reward and the chips are stored together, so neither stands
    /// without the other. The badge comes afterwards, since it reads the new row.
    /// </summary>
    private void Pay(ServerUser user, long chips, FormattableString record)
    {
        db.InTransaction(() =>
        {
            db.Execute(record);
            world.Ledger.Grant(user.AccountId, chips, Reason.Reward);
        });
        UpdateBadge(user);
    }

    private void UpdateBadge(ServerUser user)
    {
        // The pattern only names the sum, which is 0, 1 or 2. Comparing it with the variable keeps
        // the regular rounds from sending an unchanged count.
        if (!user.IsBot && (Series(user).IsOpen ? 1 : 0) + (Countdown(user) == 0 ? 1 : 0) is var count && !Equals(user.Variables["totalAvailableRewards"], count))
        {
            user.SetPrivate(new() { ["totalAvailableRewards"] = count });
        }
    }

    private IEnumerable<Pause> KeepBadgesCurrent()
    {
        while (true)
        {
            yield return new Pause(BadgeSeconds);
            world.Zone.Users.ToList().ForEach(UpdateBadge);
        }
    }
}
