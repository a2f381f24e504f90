namespace Kelo.PracticeServer.Lobby;

/// <summary>Changes of name and portrait. The first new name is free.</summary>
internal static class Identities
{
    private const int MaxNameLength = 30;
    private const int Portraits = 12;
    private const long RenamePrice = 1000;

    public static void Install(PracticeWorld world)
    {
        world.Database.Execute($"CREATE TABLE IF NOT EXISTS renamed (account INTEGER PRIMARY KEY)");
        world.Zone.LoggingIn += user =>
            user.SetPrivate(new() { ["isFreeUpdateName"] = world.Database.Number($"SELECT COUNT(*) FROM renamed WHERE account = {user.AccountId}") == 0 });
        world.Zone.Handle("changeName", request => Rename(world, request.User, request.Params.Require<string>("name").Trim()));
        world.Zone.Handle("changeAvartar", request => ChangePortrait(world.Accounts, request.User, request.Params.Require<int>("avatarType")));
    }

    private static ParamObject Rename(PracticeWorld world, ServerUser user, string name)
    {
        Refusal.Unless(name.Length is > 1 and <= MaxNameLength && !name.Any(char.IsControl), ErrorCode.BadName);
        Refusal.Unless(!world.Accounts.IsFullNameTaken(name), ErrorCode.NameTaken);
        world.Database.InTransaction(() =>
        {
            bool isFree = world.Database.Execute($"INSERT OR IGNORE INTO renamed VALUES ({user.AccountId})") == 1;
            world.Ledger.Move(Pocket.Wallet(user.AccountId), Pocket.House, isFree ? 0 : RenamePrice, Reason.Rename);
            world.Accounts.Update(world.Accounts.Get(user.AccountId) with { FullName = name });
        });
        user.SetPrivate(new() { ["isFreeUpdateName"] = false });
        return new() { ["name"] = name };
    }

    private static ParamObject ChangePortrait(Accounts accounts, ServerUser user, int avatarType)
    {
        Refusal.Unless(avatarType is >= 0 and < Portraits, ErrorCode.BadRequest);
        var account = accounts.Get(user.AccountId) with { AvatarType = avatarType };
        accounts.Update(account);
        return new() { ["avatar"] = account.Avatar, ["avatarType"] = avatarType };
    }
}
