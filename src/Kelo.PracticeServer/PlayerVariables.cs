namespace Kelo.PracticeServer;

/// <summary>Keeps the user variables that others see in step with the accounts and the ledger.</summary>
internal static class PlayerVariables
{
    public static void Install(PracticeWorld world)
    {
        world.Zone.LoggingIn += user => user.Set(Identity(world.Accounts.Get(user.AccountId)).Merge(Money(user.AccountId)));
        world.Accounts.Changed += account => world.Zone.FindUser(account.Id)?.Set(Identity(account));
        world.Ledger.WalletChanged += accountId =>
        {
            var (user, money) = (world.Zone.FindUser(accountId), Money(accountId));
            user?.Set(money);
            if (user is { Room: not { IsGame: true } })
            {
                user.Send("updateMoney", money); // a table tells of its own payments
            }
        };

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
