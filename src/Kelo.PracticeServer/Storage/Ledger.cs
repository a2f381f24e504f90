namespace Kelo.PracticeServer.Storage;

/// <summary>Every chip on the server. Chips only ever move between pockets, so all pockets together hold 0.</summary>
public sealed class Ledger
{
    private readonly Database db;

    public Ledger(Database db)
    {
        this.db = db;
        db.Execute($"CREATE TABLE IF NOT EXISTS pockets (account INTEGER NOT NULL, kind TEXT NOT NULL, amount INTEGER NOT NULL, PRIMARY KEY (account, kind))");

        // Whatever is still staked belongs to a round that the last run never finished.
        Move([.. db.Query(
            $"SELECT account, amount FROM pockets WHERE kind = 'stake'",
            row => new Transfer(Pocket.Stake(row.GetInt32(0)), Pocket.Wallet(row.GetInt32(0)), row.GetInt64(1)))]);
    }

    /// <summary>Raised with the account id once a change to its wallet has been committed.</summary>
    public event Action<int>? WalletChanged;

    public long Total => db.Number($"SELECT SUM(amount) FROM pockets");

    public long this[Pocket pocket] => db.Number($"SELECT amount FROM pockets WHERE account = {pocket.AccountId} AND kind = {pocket.Kind}");

    public long MoneyOf(int accountId) => this[Pocket.Wallet(accountId)];

    /// <summary>Gives a player new chips.</summary>
    public void Grant(int accountId, long amount) => Move(Pocket.House, Pocket.Wallet(accountId), amount);

    public void Move(Pocket from, Pocket to, long amount) => Move([new Transfer(from, to, amount)]);

    /// <summary>Makes the transfers in order and in one transaction; a negative amount or an overdraft refuses them all.</summary>
    public void Move(IReadOnlyList<Transfer> transfers) => db.InTransaction(() =>
    {
        HashSet<Pocket> touched = [];
        foreach (var (from, to, amount) in transfers.Where(transfer => transfer.Amount != 0))
        {
            Refusal.Unless(amount > 0, ErrorCode.BadAmount);
            Refusal.Unless(from == Pocket.House || this[from] >= amount, ErrorCode.NotEnoughMoney);
            Add(from, -amount);
            Add(to, amount);
            touched.UnionWith([from, to]);
        }

        foreach (var pocket in touched.Where(pocket => pocket != Pocket.House && pocket == Pocket.Wallet(pocket.AccountId)))
        {
            db.AfterCommit(() => WalletChanged?.Invoke(pocket.AccountId));
        }
    });

    private void Add(Pocket pocket, long amount) =>
        db.Execute($"INSERT INTO pockets VALUES ({pocket.AccountId}, {pocket.Kind}, {amount}) ON CONFLICT DO UPDATE SET amount = amount + {amount}");
}
