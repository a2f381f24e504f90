using System.Globalization;
using Kelo.PracticeServer.Tables;

namespace Kelo.PracticeServer.Lobby;

/// <summary>
/// What became of a player's stake while he could not see it: a round cut off by the end of the last run, whose stake came
/// back, or a round settled as he left. He is told once, when he is next in a game's lobby or at a table.
/// </summary>
public sealed class RoundNews
{
    private const string Returned = "returned";
    private const string Settled = "settled";

    // Time for the client to settle in the scene of a game's lobby or table, so that the ticker is not dropped with the last one.
    private const double NewsSeconds = 2;

    private readonly PracticeWorld world;
    private readonly HashSet<int> toBeTold = [];

    /// <param name="startedAt">The journal's time at which this run began, after which its returns of stakes lie.</param>
    internal RoundNews(PracticeWorld world, string startedAt)
    {
        this.world = world;
        var db = world.Database;
        db.Execute($"CREATE TABLE IF NOT EXISTS round_news (account INTEGER NOT NULL, kind TEXT NOT NULL, amount INTEGER NOT NULL, PRIMARY KEY (account, kind))");
        var returns = db.Query(
            $"SELECT to_account, SUM(amount) FROM journal WHERE reason = {Reason.Unfinished} AND time >= {startedAt} GROUP BY to_account",
            row => (Account: row.GetInt32(0), Amount: row.GetInt64(1)));
        returns.ForEach(entry => db.Execute(
            $"INSERT INTO round_news VALUES ({entry.Account}, {Returned}, {entry.Amount}) ON CONFLICT DO UPDATE SET amount = amount + excluded.amount"));
        world.Zone.LoggingIn += user =>
        {
            if (!user.IsBot)
            {
                toBeTold.Add(user.AccountId);
            }
        };
        world.Zone.Moved += Tell;
    }

    /// <summary>Keeps a settled round's net result until the player has had the time to see it.</summary>
    public void Settle(ServerUser user, long net, double showSeconds)
    {
        world.Database.Execute($"INSERT INTO round_news VALUES ({user.AccountId}, {Settled}, {net}) ON CONFLICT DO UPDATE SET amount = excluded.amount");
        world.Timeline.After(showSeconds, () =>
        {
            if (user.IsOnline && user.Room is { IsGame: true })
            {
                world.Database.Execute($"DELETE FROM round_news WHERE account = {user.AccountId} AND kind = {Settled}");
            }
        });
    }

    /// <summary>The words for what the player has missed, in both languages, or null; either way he will not be told again.</summary>
    public string? Take(int accountId)
    {
        var news = world.Database.Query($"SELECT kind, amount FROM round_news WHERE account = {accountId}", row => (Kind: row.GetString(0), Amount: row.GetInt64(1)));
        world.Database.Execute($"DELETE FROM round_news WHERE account = {accountId}");
        var lines = news.Select(item => item.Kind switch
        {
            Returned => Say($"Unfinished round: {item.Amount:n0} back", $"မပြီးသောပွဲ: {item.Amount:n0} ပြန်ရပြီ"),
            _ when item.Amount == 0 => Say($"Left round: stake back", $"ထွက်ခဲ့ပွဲ: ပြန်ရ"),
            _ when item.Amount > 0 => Say($"Left round: won {item.Amount:n0}", $"ထွက်ခဲ့ပွဲ: {item.Amount:n0} နိုင်"),
            _ => Say($"Left round: lost {-item.Amount:n0}", $"ထွက်ခဲ့ပွဲ: {-item.Amount:n0} ရှုံး"),
        }).ToList();
        return lines.Count > 0 ? string.Join(" · ", lines) : null;

        static string Say(FormattableString english, FormattableString myanmar) =>
            $"{english.ToString(CultureInfo.InvariantCulture)} · {myanmar.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>Once he is in a game's lobby or at a table: in the lobby the start-up popups would cover the ticker until it had run.</summary>
    private void Tell(ServerUser user)
    {
        if (user.Room is not { } room || !TableHall.Games.Any(game => game.Id == room.GroupId) || !toBeTold.Contains(user.AccountId))
        {
            return;
        }

        world.Timeline.After(NewsSeconds, () =>
        {
            if (user.IsOnline && user.Room == room && toBeTold.Remove(user.AccountId) && Take(user.AccountId) is { } news)
            {
                user.Send("notifyIngame", new() { ["content"] = news });
            }
        });
    }
}
