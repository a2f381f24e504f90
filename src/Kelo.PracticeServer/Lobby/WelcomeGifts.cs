/*
 * Gives each account its welcome chips once, with the welcomed table as the record of who has had
 * them. Mark, grant and mail share one transaction, so a failure in any of them leaves the account
 * still due its gift.
 */
namespace Kelo.PracticeServer.Lobby;

/// <summary>A newcomer's chips on his first arrival in the lobby: some at once, and more in his inbox.</summary>
internal sealed class WelcomeGifts
{
    private const long BonusChips = 50_000;
    private const long WelcomeChips = 100_000;

    private readonly PracticeWorld world;
    private readonly Reception reception;

    public WelcomeGifts(PracticeWorld world, Reception reception)
    {
        (this.world, this.reception) = (world, reception);
        world.Database.Execute($"CREATE TABLE IF NOT EXISTS welcomed (account INTEGER PRIMARY KEY)");
    }

    public void Give(ServerUser user) => world.Database.InTransaction(() =>
    {
        // While the reception is not lively nothing is inserted, so the gift waits. A second
        // insert for the same account is ignored and counts 0 rows.
        if (reception.IsLively && world.Database.Execute($"INSERT OR IGNORE INTO welcomed VALUES ({user.AccountId})") == 1)
        {
            world.Ledger.Grant(user.AccountId, BonusChips, Reason.Bonus);
            world.Mail.Send(Mailbox.HouseName, Pocket.House, user.AccountId, WelcomeChips, Reason.Welcome, $"{TextCatalog.In("en", "welcome_mail")}\n{TextCatalog.In("my", "welcome_mail")}");
            // The client hears of the chips only once they are committed.
            world.Database.AfterCommit(() =>
            {
                user.Send("bonusNewAcc", new() { ["moneyBonus"] = BonusChips });
                user.Send("getSafeFromFriend", world.Mail.Describe(user));
            });
        }
    });
}
