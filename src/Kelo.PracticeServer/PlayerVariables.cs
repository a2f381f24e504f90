namespace Kelo.PracticeServer;

/// <summary>Keeps the user variables that others see in step with the accounts and the ledger.</summary>
internal static class PlayerVariables
{
    public static void Install(PracticeWorld world)
    {
        world.Zone.LoggingIn += user => user.Set(Identity(world.Accounts.Get(user.AccountId)).Merge(Money(user.AccountId)));
        world.Accounts.Changed += account => world.Zone.FindUser(account.Id)?.Set(Identity(account));
        world.Ledger.WalletChanged += accountId => world.Zone.FindUser(accountId)?.Set(Money(accountId));

        ParamObject Money(int accountId) => new() { ["money"] = (double)world.Ledger.MoneyOf(accountId) };
    }

    private static ParamObject Identity(Account account) => new()
    {
        ["userId"] = account.Id,
        ["fullName"] = account.FullName,
        ["avatar"] = account.Avatar,
        ["avatarType"] = account.AvatarType,
        ["vip"] = account.Vip,
    };
}
