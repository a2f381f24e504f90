/*
 * Keeps mail in a database table and moves its chips through the ledger: Send puts them in a
 * pocket held for the receiver, and Receive moves them on to his wallet. Each does this in one
 * transaction with its change to the mail's row, so that chips and mail stay in step. The unread
 * count goes to the client at login and again after either step.
 */
using System.Globalization;

namespace Kelo.PracticeServer.Lobby;

/// <summary>The players' inboxes. A mail's chips wait in a pocket of the receiver until he takes them.</summary>
public sealed class Mailbox
{
    /// <summary>Who the house's own mail comes from, which no player may pass for.</summary>
    public const string HouseName = "Kelo Tib Zal";

    /// <summary>
    /// Caps the unread and the read list separately, but not the published count: of 120 unread
    /// mails the newest 100 are listed, while the count says 120.
    /// </summary>
    private const int MaxListed = 100;

    private readonly PracticeWorld world;

    internal Mailbox(PracticeWorld world)
    {
        this.world = world;
        Db.Execute($"""
            CREATE TABLE IF NOT EXISTS mail (
                id INTEGER PRIMARY KEY, account INTEGER NOT NULL, sender TEXT NOT NULL, time TEXT NOT NULL,
                note TEXT NOT NULL, amount INTEGER NOT NULL, is_read INTEGER NOT NULL)
            """);
        world.Zone.LoggingIn += PublishCount;
        world.Zone.Handle("getSafeFromFriend", request => Describe(request.User));
        world.Zone.Handle("receiveSafe", request => new() { ["moneySafe"] = Receive(request.User, request.Params.Require<int>("safeId")) });
    }

    private Database Db => world.Database;

    /// <param name="from">Where the chips come from.</param>
    public void Send(string senderName, Pocket from, int toAccountId, long amount, string reason, string note) => Db.InTransaction(() =>
    {
        string time = world.Clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        world.Ledger.Move(from, Held(toAccountId), amount, reason);
        Db.Execute($"INSERT INTO mail VALUES (NULL, {toAccountId}, {senderName}, {time}, {note}, {amount}, 0)");
        // Waits for the commit, so that the count goes out only once the mail is stored. A
        // receiver who is not found is passed over and gets his count at login.
        Db.AfterCommit(() => PublishCount(world.Zone.FindUser(toAccountId)));
    });

    internal ParamObject Describe(ServerUser user) => new() { ["listSafe"] = List(user, isRead: false), ["listReadedInbox"] = List(user, isRead: true) };

    private static Pocket Held(int accountId) => new(accountId, "mail");

    private ParamObject[] List(ServerUser user, bool isRead) =>
    [
        .. Db.Query(
            $"SELECT id, sender, time, note, amount FROM mail WHERE account = {user.AccountId} AND is_read = {isRead} ORDER BY id DESC LIMIT {MaxListed}",
            row => new ParamObject
            {
                ["safeId"] = row.GetInt32(0),
                ["fromUser"] = row.GetString(1),
                ["time"] = row.GetString(2),
                ["note"] = row.GetString(3),
                ["money"] = row.GetDouble(4),
            }),
    ];

    private long Receive(ServerUser user, int id)
    {
        long amount = Db.Number($"SELECT amount FROM mail WHERE id = {id}");
        Db.InTransaction(() =>
        {
            // One row has to change: a mail that is unknown, already read or another player's
            // matches none and is refused before chips move. This check also covers the amount
            // above, which is looked up by id alone.
            Refusal.Unless(Db.Execute($"UPDATE mail SET is_read = 1 WHERE id = {id} AND account = {user.AccountId} AND NOT is_read") == 1, ErrorCode.NotAllowed);
            world.Ledger.Move(Held(user.AccountId), Pocket.Wallet(user.AccountId), amount, Reason.MailOpened);
        });
        PublishCount(user);
        return amount;
    }

    private void PublishCount(ServerUser? user) =>
        user?.SetPrivate(new() { ["totalAvailableInboxs"] = (int)Db.Number($"SELECT COUNT(*) FROM mail WHERE account = {user.AccountId} AND NOT is_read") });
}
