using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kelo.PracticeServer.Storage;

/// <summary>
/// Every chip on the server. Chips only ever move between pockets, so all pockets together hold 0, and every movement is
/// written to the journal in the transaction that changes the balances: a pocket holds what its entries add up to.
/// </summary>
public sealed class Ledger
{
    private readonly Database db;
    private readonly TimeProvider clock;

    public Ledger(Database db, TimeProvider clock)
    {
        (this.db, this.clock) = (db, clock);
        db.Execute($"""
            CREATE TABLE IF NOT EXISTS pockets (account INTEGER NOT NULL, kind TEXT NOT NULL, amount INTEGER NOT NULL, PRIMARY KEY (account, kind));
            CREATE TABLE IF NOT EXISTS journal (
                id INTEGER PRIMARY KEY, time TEXT NOT NULL, from_account INTEGER NOT NULL, from_kind TEXT NOT NULL,
                to_account INTEGER NOT NULL, to_kind TEXT NOT NULL, amount INTEGER NOT NULL, reason TEXT NOT NULL,
                table_name TEXT NOT NULL, round INTEGER NOT NULL)
            """);

        // A file from before the journal opens it with what each pocket held then.
        if (db.Number($"SELECT COUNT(*) FROM journal") == 0)
        {
            db.Execute($"""
                INSERT INTO journal (time, from_account, from_kind, to_account, to_kind, amount, reason, table_name, round)
                SELECT {Now()}, {Pocket.House.AccountId}, {Pocket.House.Kind}, account, kind, amount, {Reason.Opening}, '', 0
                FROM pockets WHERE amount > 0 AND NOT (account = {Pocket.House.AccountId} AND kind = {Pocket.House.Kind})
                """);
        }

        // Whatever is still staked belongs to a round that the last run never finished.
        Move([.. db.Query(
            $"SELECT account, amount FROM pockets WHERE kind = 'stake'",
            row => new Transfer(Pocket.Stake(row.GetInt32(0)), Pocket.Wallet(row.GetInt32(0)), row.GetInt64(1), Reason.Unfinished))]);
    }

    /// <summary>Raised with the account id once a change to its wallet has been committed.</summary>
    public event Action<int>? WalletChanged;

    public long Total => db.Number($"SELECT SUM(amount) FROM pockets");

    /// <summary>The id of the latest entry in the journal.</summary>
    public long LastEntry => db.Number($"SELECT MAX(id) FROM journal");

    public long this[Pocket pocket] => db.Number($"SELECT amount FROM pockets WHERE account = {pocket.AccountId} AND kind = {pocket.Kind}");

    public long MoneyOf(int accountId) => this[Pocket.Wallet(accountId)];

    /// <summary>Gives a player new chips.</summary>
    public void Grant(int accountId, long amount, string reason) => Move(Pocket.House, Pocket.Wallet(accountId), amount, reason);

    public void Move(Pocket from, Pocket to, long amount, string reason, TableRound? at = null) => Move([new Transfer(from, to, amount, reason)], at);

    /// <summary>Makes the transfers in order and in one transaction; a negative amount or an overdraft refuses them all.</summary>
    /// <param name="at">The table and round that they belong to, if any.</param>
    public void Move(IReadOnlyList<Transfer> transfers, TableRound? at = null) => db.InTransaction(() =>
    {
        HashSet<Pocket> touched = [];
        string time = Now();
        foreach (var (from, to, amount, reason) in transfers.Where(transfer => transfer.Amount != 0))
        {
            Refusal.Unless(amount > 0, ErrorCode.BadAmount);
            Refusal.Unless(from == Pocket.House || this[from] >= amount, ErrorCode.NotEnoughMoney);
            Add(from, -amount);
            Add(to, amount);
            db.Execute($"""
                INSERT INTO journal (time, from_account, from_kind, to_account, to_kind, amount, reason, table_name, round)
                VALUES ({time}, {from.AccountId}, {from.Kind}, {to.AccountId}, {to.Kind}, {amount}, {reason}, {at?.Table ?? ""}, {at?.Round ?? 0})
                """);
            touched.UnionWith([from, to]);
        }

        foreach (var pocket in touched.Where(pocket => pocket != Pocket.House && pocket == Pocket.Wallet(pocket.AccountId)))
        {
            db.AfterCommit(() => WalletChanged?.Invoke(pocket.AccountId));
        }
    });

    /// <summary>The entries after the one with that id, oldest first.</summary>
    public List<Entry> EntriesAfter(long id) => db.Query($"SELECT * FROM journal WHERE id > {id} ORDER BY id", Read);

    /// <summary>Every pocket whose balance is not the sum of its entries; empty while the books are sound.</summary>
    public List<(Pocket Pocket, long Held, long Recorded)> Audit() => db.Query(
        $"""
        SELECT account, kind, SUM(held), SUM(recorded) FROM (
            SELECT account, kind, amount AS held, 0 AS recorded FROM pockets
            UNION ALL SELECT to_account, to_kind, 0, amount FROM journal
            UNION ALL SELECT from_account, from_kind, 0, -amount FROM journal)
        GROUP BY account, kind HAVING SUM(held) != SUM(recorded)
        """,
        row => (new Pocket(row.GetInt32(0), row.GetString(1)), row.GetInt64(2), row.GetInt64(3)));

    private static Entry Read(SqliteDataReader row) => new(
        row.GetInt64(0),
        DateTimeOffset.Parse(row.GetString(1), CultureInfo.InvariantCulture),
        new Pocket(row.GetInt32(2), row.GetString(3)),
        new Pocket(row.GetInt32(4), row.GetString(5)),
        row.GetInt64(6),
        row.GetString(7),
        row.GetString(8) is { Length: > 0 } table ? new TableRound(table, row.GetInt32(9)) : null);

    private string Now() => clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture);

    private void Add(Pocket pocket, long amount) =>
        db.Execute($"INSERT INTO pockets VALUES ({pocket.AccountId}, {pocket.Kind}, {amount}) ON CONFLICT DO UPDATE SET amount = amount + {amount}");
}
