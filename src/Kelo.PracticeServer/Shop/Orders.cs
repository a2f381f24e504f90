using System.Globalization;
using Kelo.PracticeServer.Web;

namespace Kelo.PracticeServer.Shop;

/// <summary>Purchases from their start to their payment. An order is credited once, and a proof of payment pays one order.</summary>
internal sealed class Orders
{
    private const int VipPerPurchase = 3;
    private const int HighestPurchasedVip = 10;

    private readonly PracticeWorld world;

    public Orders(PracticeWorld world)
    {
        this.world = world;
        world.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS orders (id TEXT PRIMARY KEY, account INTEGER NOT NULL, product TEXT NOT NULL, chips INTEGER NOT NULL, proof TEXT UNIQUE)
            """);
    }

    /// <summary>Opens an order for the player whose session the call carries, and for no other account that it names.</summary>
    /// <returns>The order's id, which cannot be guessed.</returns>
    public string Open(WebCall call, string product, long chips)
    {
        int accountId = world.Logins.Find(Logins.Session, call["sid"]) ?? throw new Refusal(ErrorCode.BadLogin);
        Refusal.Unless(call["uid"] == accountId.ToString(CultureInfo.InvariantCulture), ErrorCode.NotAllowed);
        string id = Logins.NewKey();
        world.Database.Execute($"INSERT INTO orders VALUES ({id}, {accountId}, {product}, {chips}, NULL)");
        return id;
    }

    /// <summary>Credits an order. The same proof may be presented again, to no further effect.</summary>
    /// <returns>The order's chips.</returns>
    public long Pay(string id, string product, string proof)
    {
        var db = world.Database;
        var (accountId, chips, paidWith) = db.Query(
            $"SELECT account, chips, proof FROM orders WHERE id = {id} AND product = {product}",
            row => (row.GetInt32(0), row.GetInt64(1), row[2] as string)).FirstOrDefault();
        Refusal.Unless(accountId != 0 && proof != "", ErrorCode.BadRequest);
        if (paidWith != proof)
        {
            db.InTransaction(() =>
            {
                Refusal.Unless(db.Execute($"UPDATE OR IGNORE orders SET proof = {proof} WHERE id = {id} AND proof IS NULL") == 1, ErrorCode.NotAllowed);
                world.Ledger.Grant(accountId, chips, Reason.Purchase);
                RaiseVip(accountId);
            });
        }

        return chips;
    }

    /// <summary>Each purchase raises the VIP level a few steps, up to the level that sends chips to friends.</summary>
    private void RaiseVip(int accountId)
    {
        var account = world.Accounts.Get(accountId);
        if (account.Vip < HighestPurchasedVip)
        {
            world.Accounts.Update(account with { Vip = Math.Min(HighestPurchasedVip, account.Vip + VipPerPurchase) });
            world.Database.AfterCommit(() => world.Zone.FindUser(accountId)?.Send("userUpVipLv"));
        }
    }
}
