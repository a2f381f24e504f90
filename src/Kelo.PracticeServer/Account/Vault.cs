/*
 * Moves chips between a player's wallet and his vault pocket, and records them as packages: one
 * row per account and value, with a count. Deposit and TakeOut change the ledger and the row in
 * one transaction, so that the two stay in step. Contents lists the packages singly, along with
 * the values on offer.
 */
namespace Kelo.PracticeServer.AccountServices;

/// <summary>Chips that a player keeps apart from his wallet, in packages of fixed values.</summary>
internal sealed class Vault(PracticeWorld world)
{
    /// <summary>Every package is an entry of the reply, which has to fit into a frame.</summary>
    private const int MaxPackages = 5_000;

    private static readonly long[] Denominations = [1_000, 10_000, 50_000, 100_000, 500_000, 1_000_000, 10_000_000, 100_000_000];

    private readonly Database db = world.Database;

    public void Install()
    {
        db.Execute($"""
            CREATE TABLE IF NOT EXISTS vault_packages (account INTEGER NOT NULL, value INTEGER NOT NULL, count INTEGER NOT NULL, PRIMARY KEY (account, value))
            """);
        world.Zone.Handle("getSafeFromMyself", Contents);
        world.Zone.Handle("sendToMyself", Deposit);
        world.Zone.Handle("takeOutMoney", TakeOut);
    }

    /// <summary>
    /// A row of value 10,000 and count 3 becomes three entries of 10,000; a row emptied to count 0
    /// gives none.
    /// </summary>
    private ParamObject Contents(Request request) => new()
    {
        ["listSafe"] = db
            .Query($"SELECT value, count FROM vault_packages WHERE account = {request.User.AccountId}", row => Enumerable.Repeat(row.GetInt64(0), row.GetInt32(1)))
            .SelectMany(values => values, (_, value) => new ParamObject { ["money"] = value })
            .ToArray(),
        ["listSafePartition"] = new ParamObject { ["partitionArray"] = Denominations },
    };

    private ParamObject? Deposit(Request request)
    {
        var (id, value) = (request.User.AccountId, request.Params.Require<long>("amount"));
        // Only a listed value passes, which rules out zero and negative amounts as well.
        Refusal.Unless(Denominations.Contains(value), ErrorCode.BadAmount);
        Refusal.Unless(request.User.Room is not { IsGame: true }, ErrorCode.NotNow); // his wallet covers what the round may cost him
        // Counts packages of all values together: at 4,999 one more is accepted, at 5,000 it is
        // refused.
        Refusal.Unless(db.Number($"SELECT SUM(count) FROM vault_packages WHERE account = {id}") < MaxPackages, ErrorCode.NotAllowed);
        db.InTransaction(() =>
        {
            world.Ledger.Move(Pocket.Wallet(id), Pocket.Vault(id), value, Reason.VaultIn);
            db.Execute($"INSERT INTO vault_packages VALUES ({id}, {value}, 1) ON CONFLICT DO UPDATE SET count = count + 1");
        });
        return null;
    }

    private ParamObject? TakeOut(Request request)
    {
        var (id, value, count) = (request.User.AccountId, request.Params.Require<long>("packageMoney"), request.Params.Require<int>("count"));
        // A negative count would pass the check in the update below and add packages instead of
        // taking them.
        Refusal.Unless(count > 0, ErrorCode.BadAmount);
        db.InTransaction(() =>
        {
            // Check and subtraction are one statement: if 3 are asked for and 2 are there, no row
            // changes and the request is refused.
            int groups = db.Execute($"UPDATE vault_packages SET count = count - {count} WHERE account = {id} AND value = {value} AND count >= {count}");
            Refusal.Unless(groups == 1, ErrorCode.NotEnoughMoney);
            // The matched row proves that the value is one the player holds; as a long, it also
            // makes the product a long.
            world.Ledger.Move(Pocket.Vault(id), Pocket.Wallet(id), value * count, Reason.VaultOut);
        });
        return null;
    }
}
