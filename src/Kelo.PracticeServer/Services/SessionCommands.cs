/*
 * Sets a player's private variables as he logs in and answers the session requests about his
 * profile, the top list and the share reward. Install creates the shares table and registers the
 * handlers; they read the ledger, the logins and the standings on each request and keep no state
 * here. The share reward is the one request that pays chips, and it does so inside a database
 * transaction.
 */
namespace Kelo.PracticeServer.Services;

/// <summary>What every session is told and may ask: the player's own variables, his profile, the top list and the share reward.</summary>
internal static class SessionCommands
{
    public const int PlayNowSource = 2;

    private const int SocialSource = 0;
    private const int EmailSource = 1;
    private const long ShareReward = 20_000;

    public static void Install(PracticeWorld world)
    {
        var zone = world.Zone;
        world.Database.Execute($"CREATE TABLE IF NOT EXISTS shares (account INTEGER NOT NULL, day INTEGER NOT NULL, PRIMARY KEY (account, day))");
        zone.LoggingIn += user => user.SetPrivate(OwnVariables(world.Logins, user));
        zone.Handle("getProfiler", request => Profile(world, request.User));
        zone.Handle("topVip", _ => new() { ["lVip"] = TopList(world) });
        zone.Handle("receiveChipByShareFB", request => RewardShare(world, request.User.AccountId));
        zone.Handle("onBackground", _ => null);
        zone.Handle("onForeground", _ => null);
    }

    private static ParamObject OwnVariables(Logins logins, ServerUser user)
    {
        string email = logins.EmailOf(user.AccountId);
        // A social token wins over a device key: an account with both is sent source 0, one with
        // only the device key 2, and one with neither 1.
        return new()
        {
            ["userName"] = user.Name,
            ["email"] = email,
            ["isProtected"] = email != "",
            ["source"] = logins.Has(Logins.SocialToken, user.AccountId) ? SocialSource : logins.Has(Logins.DeviceKey, user.AccountId) ? PlayNowSource : EmailSource,
            ["countryCode"] = "MM",
            ["isMau"] = true,
            ["vAP"] = 1,
        };
    }

    // The profile has the keys of the user variables, but its money is a whole number.
    private static ParamObject Profile(PracticeWorld world, ServerUser user) =>
        new ParamObject().Merge(user.Variables).Merge(new() { ["money"] = world.Ledger.MoneyOf(user.AccountId) });

    private static ParamObject[] TopList(PracticeWorld world) =>
    [
        .. world.Standings.Top.Select(entry => new ParamObject
        {
            ["fullName"] = entry.Account.FullName,
            ["money"] = entry.Money,
            ["avatar"] = entry.Account.Avatar,
            ["avatarType"] = entry.Account.AvatarType,
            ["userId"] = entry.Account.Id,
        }),
    ];

    /// <summary>Paid once a day.</summary>
    private static ParamObject RewardShare(PracticeWorld world, int accountId)
    {
        // The day number changes at midnight of the clock's local time, so a share at 23:59 and
        // another at 00:01 are both paid.
        int today = DateOnly.FromDateTime(world.Clock.GetLocalNow().DateTime).DayNumber;
        world.Database.InTransaction(() =>
        {
            // The primary key (account, day) makes a second insert on the same day change 0 rows,
            // which refuses it before the grant. A grant that fails takes the row back too, so the
            // player can still claim that day.
            Refusal.Unless(world.Database.Execute($"INSERT OR IGNORE INTO shares VALUES ({accountId}, {today})") == 1, ErrorCode.NotNow);
            world.Ledger.Grant(accountId, ShareReward, Reason.ShareReward);
        });
        return new() { ["money"] = ShareReward };
    }
}
