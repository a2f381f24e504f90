/*
 * Stores friendships and open requests in two tables and serves the zone's buddy lists from them.
 * A friendship is two rows, one for each direction, so that either side's friends are found by
 * account alone; a request is a single row. Ask becomes an acceptance if the other had asked
 * first, and TryAccept swaps the request for the friendship in one transaction. Changes of
 * accounts, wallets and friendships are passed on to the zone's buddies by name.
 */
namespace Kelo.PracticeServer.AccountServices;

/// <summary>Who is friends with whom, and who has asked to be.</summary>
public sealed class Friendships : IBuddySource
{
    private readonly PracticeWorld world;
    private readonly Database db;

    internal Friendships(PracticeWorld world)
    {
        (this.world, db) = (world, world.Database);
        db.Execute($"""
            CREATE TABLE IF NOT EXISTS friends (account INTEGER NOT NULL, friend INTEGER NOT NULL, PRIMARY KEY (account, friend));
            CREATE TABLE IF NOT EXISTS friend_requests (recipient INTEGER NOT NULL, sender INTEGER NOT NULL, PRIMARY KEY (recipient, sender))
            """);
        world.Zone.Buddies.Source = this;
        world.Accounts.Changed += account => world.Zone.Buddies.AnnounceChanged(account.Name);
        world.Ledger.WalletChanged += accountId => world.Zone.Buddies.AnnounceChanged(NameOf(accountId));
    }

    /// <summary>Raised with sender and recipient after a new request has been stored.</summary>
    public event Action<int, int>? Asked;

    public List<int> FriendsOf(int accountId) => db.Query($"SELECT friend FROM friends WHERE account = {accountId} ORDER BY rowid", row => row.GetInt32(0));

    public List<int> RequestsTo(int accountId) =>
        db.Query($"SELECT sender FROM friend_requests WHERE recipient = {accountId} ORDER BY rowid", row => row.GetInt32(0));

    /// <summary>Two who have asked each other are friends at once.</summary>
    public void Ask(int sender, int recipient)
    {
        Refusal.Unless(world.Accounts.Get(recipient).Id != sender, ErrorCode.NotYourself);
        Refusal.Unless(!FriendsOf(sender).Contains(recipient), ErrorCode.AlreadyFriends);
        // The asker takes the recipient's part here: if 7 has asked 3 and now 3 asks 7, the row
        // (3, 7) is deleted and they are friends, with no new request and no Asked event.
        if (!TryAccept(sender, recipient))
        {
            // The primary key lets a pair be stored once per direction; a repeated request changes
            // no row and is refused.
            Refusal.Unless(db.Execute($"INSERT OR IGNORE INTO friend_requests VALUES ({recipient}, {sender})") == 1, ErrorCode.AlreadyAsked);
            Asked?.Invoke(sender, recipient);
        }
    }

    /// <returns>Whether there was such a request.</returns>
    public bool TryAccept(int recipient, int sender)
    {
        bool wasAsked = false;
        // Deleting the request and adding the friendship belong together, or a failure between
        // them would lose the request without making friends.
        db.InTransaction(() =>
        {
            if (wasAsked = TryDeny(recipient, sender))
            {
                Add(recipient, sender);
            }
        });
        return wasAsked;
    }

    /// <summary>
    /// Recipient and sender form the primary key, so at most one row can go, and 1 means that the
    /// request existed.
    /// </summary>
    public bool TryDeny(int recipient, int sender) => db.Execute($"DELETE FROM friend_requests WHERE recipient = {recipient} AND sender = {sender}") == 1;

    public void Add(int one, int other) => db.InTransaction(() =>
    {
        // A plain insert fails on a pair already stored, so callers must know that the two are not
        // friends yet.
        db.Execute($"INSERT INTO friends VALUES ({one}, {other}), ({other}, {one})");
        // Add also runs inside the transactions of its callers, so the news waits until the
        // friendship is really stored.
        db.AfterCommit(() => world.Zone.Buddies.AnnounceAdded(NameOf(one), NameOf(other)));
    });

    public void Remove(int one, int other)
    {
        // Both directions go in one statement; no row at all means that they were not friends.
        int removed = db.Execute($"DELETE FROM friends WHERE (account = {one} AND friend = {other}) OR (account = {other} AND friend = {one})");
        Refusal.Unless(removed > 0, ErrorCode.UnknownUser);
        world.Zone.Buddies.AnnounceRemoved(NameOf(one), NameOf(other));
    }

    IReadOnlyList<string> IBuddySource.BuddiesOf(string name) => db.Query(
        $"""
        SELECT other.name FROM accounts own JOIN friends ON friends.account = own.id JOIN accounts other ON other.id = friends.friend
        WHERE own.name = {name} ORDER BY friends.rowid
        """,
        row => row.GetString(0));

    (int Id, ParamObject Variables) IBuddySource.Describe(string name)
    {
        // The name must belong to an account, while the user may be offline: then there is no
        // room, and the variables carry -1, an empty group and false.
        var (account, room) = (world.Accounts.Find(name)!, world.Zone.FindUser(name)?.Room);
        return (account.Id, new()
        {
            ["$userId"] = account.Id,
            ["$fullName"] = account.FullName,
            ["$avatar"] = account.Avatar,
            ["$avatarType"] = account.AvatarType,
            ["$vip"] = account.Vip,
            ["$money"] = (double)world.Ledger.MoneyOf(account.Id),
            ["lastJoinedRoomId"] = room?.Id ?? -1,
            ["lastJoinedRoomGroup"] = room?.GroupId ?? "",
            ["lastJoinedRoomIsGame"] = room?.IsGame ?? false,
        });
    }

    private string NameOf(int accountId) => world.Accounts.Find(accountId)?.Name ?? "";
}
