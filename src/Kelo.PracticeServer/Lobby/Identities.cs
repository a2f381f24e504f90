using System.Globalization;
using System.Text;

namespace Kelo.PracticeServer.Lobby;

/// <summary>Changes of name and portrait. The first new name is free.</summary>
internal static class Identities
{
    private const int MaxNameLength = 30;
    private const int Portraits = 12;
    private const long RenamePrice = 1000;

    // Letters and figures that read as another in a name: accented Latin ones, Cyrillic and Greek twins, figures for letters.
    // The server runs without the tables of Unicode's normal forms, so they are listed here.
    private static readonly Dictionary<int, char> LookAlikes = new[]
    {
        "aàáâãäåāăąǎаα4@ᴀ", "bвьβ8ʙ", "cçćĉċčс", "dďđԁ", "eèéêëēĕėęěеёεᴇ3", "gĝğġģ", "hĥħ", "iìíîïĩīĭįıіїιɪ1l|!ĺļľŀłʟ", "jĵј",
        "kķĸкκᴋ", "nñńņňŉŋη", "oòóôõöøōŏőоο0ᴏ", "pрρ", "rŕŗř", "sśŝşšſѕ5$", "tţťŧтτᴛ7", "uùúûüũūŭůűųυ", "vν", "wŵ", "xхχ",
        "yýÿŷу", "zźżžзζᴢ2",
    }.SelectMany(twins => twins[1..].Select(twin => (Twin: (int)twin, Letter: twins[0]))).ToDictionary(pair => pair.Twin, pair => pair.Letter);

    private static readonly string HouseSkeleton = Skeleton(Mailbox.HouseName);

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
        Refusal.Unless(!world.Accounts.IsFullNameTaken(name) && !Skeleton(name).Contains(HouseSkeleton, StringComparison.Ordinal), ErrorCode.NameTaken);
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

    /// <summary>
    /// A name as it reads, whatever its case, spacing, accents and look-alike letters: so that a name that reads as the house's
    /// is known for it.
    /// </summary>
    private static string Skeleton(string name)
    {
        var read = new StringBuilder();
        foreach (var rune in name.ToLowerInvariant().EnumerateRunes())
        {
            int letter = rune.Value switch
            {
                >= 0xFF01 and <= 0xFF5E => char.ToLowerInvariant((char)(rune.Value - 0xFEE0)), // full-width forms
                >= 0x1D400 and <= 0x1D6A3 => "abcdefghijklmnopqrstuvwxyz"[(rune.Value - 0x1D400) % 52 % 26], // mathematical letters
                _ => rune.Value,
            };
            char seen = LookAlikes.GetValueOrDefault(letter, letter < 0x80 ? (char)letter : '\0');
            if (char.IsAsciiLetterOrDigit(seen))
            {
                read.Append(seen);
            }
            else if (seen == '\0' && Rune.IsLetterOrDigit(rune))
            {
                read.Append(rune.ToString()); // a letter of another script stands for itself
            }
        }

        return read.ToString();
    }

    private static ParamObject ChangePortrait(Accounts accounts, ServerUser user, int avatarType)
    {
        Refusal.Unless(avatarType is >= 0 and < Portraits, ErrorCode.BadRequest);
        var account = accounts.Get(user.AccountId) with { AvatarType = avatarType };
        accounts.Update(account);
        return new() { ["avatar"] = account.Avatar, ["avatarType"] = avatarType };
    }
}
