/*
 * Opens accounts and starts sessions over the web, by device key, social token or email and
 * password. Each handler runs through Answer, which gives it a transaction and turns a Refusal
 * into an error reply. The two password paths go through AfterStretching: a quick check, the slow
 * stretch away from the world, and a finish back on it. A login ends in StartSession, whose
 * session key the client then shows to the zone, where Authenticate looks it up.
 */
using System.Globalization;
using System.Net.Mail;
using System.Text.Json.Nodes;
using Kelo.PracticeServer.Web;
using static Kelo.PracticeServer.Services.SharedSettings;
using static Kelo.PracticeServer.Storage.Logins;

namespace Kelo.PracticeServer.Services;

/// <summary>The account service in front of the zone: it opens accounts and hands out the sessions that the zone login checks.</summary>
public sealed class Passport
{
    /// <summary>
    /// Next excludes this bound, so new accounts draw portraits 0 to 7.
    /// </summary>
    private const int Portraits = 8;
    private const string PracticeTokenPrefix = "practice-";

    private readonly PracticeWorld world;
    private readonly LoginThrottle throttle;

    private Passport(PracticeWorld world) => (this.world, throttle) = (world, world.Throttle);

    private Logins Logins => world.Logins;

    internal static void Install(PracticeWorld world) => new Passport(world).MapPaths();

    private static void CheckApp(WebCall call) => Refusal.Unless(call["appid"] == AppId, ErrorCode.BadRequest);

    private void MapPaths()
    {
        world.Config.Urls["PASSPORT_URL"] = RemoteConfig.AddressOf("/passport");
        Map("/login-now/", PlayNow);
        Map("/login-fb/", Social);
        // This path and register skip Map, because AfterStretching makes the whole WebReply and
        // calls Answer itself.
        world.Web.Map("/passport/login-sdk-v2/", Email);
        world.Web.Map("/passport/register/", Register);
        Map("/logout/", Logout);
        world.Zone.Authenticate = Authenticate;
    }

    private void Map(string path, Func<WebCall, string> handler) => world.Web.Map($"/passport{path}", call => Answer(call, () => handler(call)));

    /// <summary>Answers first what can be checked at once, and then, with the password stretched away from the world, the rest.</summary>
    private WebReply AfterStretching<T>(WebCall call, Func<T> check, Func<T, T> stretch, Func<T, string> finish)
        where T : class
    {
        // Stays null if check is refused, and then the refusal goes out at once and nothing is
        // stretched. After a passed check the reply in refused is dropped.
        T? checkedCall = null;
        var refused = Answer(call, () =>
        {
            checkedCall = check();
            return "";
        });
        // The finish runs in a second transaction, later than the check, so the world may have
        // changed in between.
        return checkedCall is null ? refused : WebReply.After(() =>
        {
            var stretched = stretch(checkedCall);
            return () => Answer(call, () => finish(stretched));
        });
    }

    private WebReply Answer(WebCall call, Func<string> handler)
    {
        var reply = new JsonObject { ["errorCode"] = 0, ["msg"] = "", ["data"] = "" };
        try
        {
            // The handler runs inside the transaction, so a refusal undoes its writes, such as an
            // account just opened, before it is caught below. The data then stays empty. Other
            // exceptions are not caught here.
            world.Database.InTransaction(() => reply["data"] = handler());
        }
        catch (Refusal refusal)
        {
            (reply["errorCode"], reply["msg"]) = ((int)refusal.Code, TextCatalog.In(call.Language, $"error_{(int)refusal.Code}") ?? refusal.Message);
        }

        return WebReply.Json(reply);
    }

    /// <summary>
    /// The session must exist and its account must bear the name given; either failure is the same
    /// BadLogin.
    /// </summary>
    private int Authenticate(string name, ParamObject parameters) =>
        Logins.Find(Logins.Session, parameters.GetString("session") ?? "") is { } id && world.Accounts.Get(id).Name == name
            ? id
            : throw new Refusal(ErrorCode.BadLogin);

    private string PlayNow(WebCall call)
    {
        CheckApp(call);
        CheckSignature(call["sig"], call["device_id"] + call["timecurrent"] + PlayNowSalt);
        string deviceId = call["device_id"] is "" ? Logins.NewKey() : call["device_id"];
        // The playnow_id comes first, so its account wins where the two keys lead to different
        // ones.
        string[] keys = call["playnow_id"] is "" ? [deviceId] : [call["playnow_id"], deviceId];
        // If playnow_id is unknown and device_id belongs to account 7, the lookups give null and
        // then 7, and 7 is used. A new account is opened only when no key is known.
        int id = keys.Select(key => Logins.Find(Logins.DeviceKey, key)).FirstOrDefault(found => found is not null) ?? OpenAccount(call);
        Array.ForEach(keys, key => Logins.Add(Logins.DeviceKey, key, id));
        return StartSession(id, deviceId, [.. keys.Select(key => (Logins.DeviceKey, key))]);
    }

    private string Social(WebCall call)
    {
        CheckApp(call);
        string token = call["token"];
        CheckSignature(call["sig"], SignatureSalt + AppId + token);
        Refusal.Unless(token.StartsWith(PracticeTokenPrefix, StringComparison.Ordinal), ErrorCode.BadLogin);
        // The same token leads back to the same account, and an unknown one opens a new account.
        int id = Logins.Find(Logins.SocialToken, token) ?? OpenAccount(call);
        Logins.Add(Logins.SocialToken, token, id);
        return StartSession(id, deviceId: "", [(Logins.SocialToken, token)]);
    }

    private WebReply Email(WebCall call) => AfterStretching(
        call,
        () =>
        {
            CheckApp(call);
            CheckSignature(call["total_sig"], AppId + call["email"] + call["pass"] + call["timecurrent"] + SignatureSalt);
            // Comes before the password lookup, so a refused try never reaches the stretch.
            throttle.Begin(call["email"], call.Caller);
            var (account, password) = Logins.PasswordOf(call["email"]) ?? (0, StoredPassword.Nobody);
            return new PasswordTry(account, password, call["pass"]);
        },
        tried => tried with { IsRight = tried.Stored.Matches(tried.Given) },
        tried =>
        {
            // Both parts are needed: account 0 must be refused whatever the comparison said.
            Refusal.Unless(tried is { IsRight: true, Account: > 0 }, ErrorCode.WrongPassword);
            throttle.Succeeded(call["email"], call.Caller);

            // A fresh device id: one that opened this account would let play now past its password.
            return StartSession(tried.Account, Logins.NewKey(), []);
        });

    private WebReply Register(WebCall call) => AfterStretching(
        call,
        () =>
        {
            var (device, email, password, firstRun) = (call["device_id"], call["email"], call["password"], call["time_first_login"]);
            CheckSignature(call["sig"], device + firstRun + PlayNowSalt);
            // The second signature covers the first as well as the email and password.
            CheckSignature(call["total_sig"], device + email + password + firstRun + call["sig"] + SignatureSalt);
            Refusal.Unless(MailAddress.TryCreate(email, out _) && password != "", ErrorCode.BadRequest);
            Refusal.Unless(Logins.PasswordOf(email) is null, ErrorCode.EmailTaken);
            // Only looks whether there is room; the opening is counted in OpenAccount after the
            // stretch, which can still refuse if others have used up the room meanwhile.
            throttle.OpenAccount(call.Caller, isCounted: false);
            // Login compares its pass parameter as it arrives, so that has to carry this same MD5
            // form and not the plain password.
            return new PasswordTry(0, StoredPassword.Nobody, Md5(password));
        },
        tried => tried with { Stored = StoredPassword.Of(tried.Given) },
        tried =>
        {
            // OpenAccount runs first, as an argument. The reply carries no session, so the client
            // has to log in afterwards.
            Logins.SetPassword(OpenAccount(call), call["email"], tried.Stored);
            return "";
        });

    private string Logout(WebCall call)
    {
        CheckSignature(call["sig"], call["session"] + call["timecurrent"] + SignatureSalt);
        Logins.Remove(Logins.Session, call["session"]);
        return "";
    }

    private int OpenAccount(WebCall call)
    {
        // Every new account passes here, whether from play now, a social token or registration, so
        // this one count limits them together.
        throttle.OpenAccount(call.Caller);
        int id = world.Accounts.Create("Player", world.Random.Next(Portraits), world.StartingVip).Id;
        world.Ledger.Grant(id, world.StartingChips, Reason.StartingChips);
        return id;
    }

    /// <summary>A password as given, and as stored for the account that it is tried on.</summary>
    private sealed record PasswordTry(int Account, StoredPassword Stored, string Given, bool IsRight = false);

    /// <param name="origins">The keys that opened it, which a change of password in this session leaves.</param>
    private string StartSession(int accountId, string deviceId, (string Kind, string Key)[] origins)
    {
        // The result is JSON as text, which Answer puts into data as a string and not as a nested
        // object.
        string session = Logins.NewKey();
        Logins.AddSession(session, accountId, origins);
        return new JsonObject
        {
            ["session"] = session,
            ["name"] = world.Accounts.Get(accountId).Name,
            ["userId"] = accountId.ToString(CultureInfo.InvariantCulture),
            ["device_id"] = deviceId,
        }.ToJsonString();
    }
}
