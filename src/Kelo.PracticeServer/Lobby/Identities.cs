using System.Globalization;
using System.Text;

namespace Kelo.PracticeServer.Lobby;

/// <summary>Changes of name and portrait. The first new name is free.</summary>
internal static class Identities
{
    private const int MaxNameLength = 30;
    private const int Portraits = 12;
    private const long RenamePrice = 1000;

    // Fillers that draw nothing, though their category says they are letters, marks or symbols.
    private static readonly HashSet<int> Blanks = [0x034F, 0x115F, 0x1160, 0x17B4, 0x17B5, 0x2800, 0x3164, 0xFFA0];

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
        Refusal.Unless(name.Length is > 1 and <= MaxNameLength && name.EnumerateRunes().All(IsShown), ErrorCode.BadName);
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

    /// <summary>
    /// Whether a character shows as itself: direction controls and invisible ones would let a name pass for another, and the
    /// replacement character stands where the bytes sent were not text.
    /// </summary>
    private static bool IsShown(Rune rune) =>
        rune != Rune.ReplacementChar
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned)
        && !(Rune.IsWhiteSpace(rune) && rune.Value != ' ')
        && !Blanks.Contains(rune.Value);

    private static ParamObject ChangePortrait(Accounts accounts, ServerUser user, int avatarType)
    {
        Refusal.Unless(avatarType is >= 0 and < Portraits, ErrorCode.BadRequest);
        var account = accounts.Get(user.AccountId) with { AvatarType = avatarType };
        accounts.Update(account);
        return new() { ["avatar"] = account.Avatar, ["avatarType"] = avatarType };
    }
}
