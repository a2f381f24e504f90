// Not "Account", which would hide the record of that name.
namespace Kelo.PracticeServer.AccountServices;

/// <summary>Everything that a player does with his account away from the tables.</summary>
internal static class AccountCommands
{
    public static void Install(PracticeWorld world)
    {
        FriendCommands.Install(world);
        new BotFriends(world).Install();
        new Vault(world).Install();
        new Rewards(world).Install();
        new Gifts(world).Install();
        new Lifeline(world).Install();
        new AccountProtection(world).Install();
    }
}
