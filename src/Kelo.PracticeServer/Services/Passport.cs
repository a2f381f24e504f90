using System.Globalization;
using System.Net.Mail;
using System.Text.Json.Nodes;
using Kelo.PracticeServer.Web;
using static Kelo.PracticeServer.Services.SharedSettings;

namespace Kelo.PracticeServer.Services;

/// <summary>The account service in front of the zone: it opens accounts and hands out the sessions that the zone login checks.</summary>
public sealed class Passport
{
    private const int StartingVip = 10;
    private const int Portraits = 8;
    private const string PracticeTokenPrefix = "practice-";

    private readonly PracticeWorld world;

    private Passport(PracticeWorld world) => this.world = world;

    private Logins Logins => world.Logins;

    internal static void Install(PracticeWorld world) => new Passport(world).MapPaths();

    private static void CheckApp(WebCall call) => Refusal.Unless(call["appid"] == AppId, ErrorCode.BadRequest);

    private void MapPaths()
    {
        world.Config.Urls["PASSPORT_URL"] = RemoteConfig.AddressOf("/passport");
        Map("/login-now/", PlayNow);
        Map("/login-fb/", Social);
        Map("/login-sdk-v2/", Email);
        Map("/register/", Register);
        Map("/logout/", Logout);
        world.Zone.Authenticate = Authenticate;
    }

    private void Map(string path, Func<WebCall, string> handler) => world.Web.Map($"/passport{path}", call =>
    {
        var reply = new JsonObject { ["errorCode"] = 0, ["msg"] = "", ["data"] = "" };
        try
        {
            world.Database.InTransaction(() => reply["data"] = handler(call));
        }
        catch (Refusal refusal)
        {
            (reply["errorCode"], reply["msg"]) = ((int)refusal.Code, TextCatalog.In(call.Language, $"error_{(int)refusal.Code}") ?? refusal.Message);
        }

        return WebReply.Json(reply);
    });

    private int Authenticate(string name, ParamObject parameters) =>
        Logins.Find(Logins.Session, parameters.GetString("session") ?? "") is { } id && world.Accounts.Get(id).Name == name
            ? id
            : throw new Refusal(ErrorCode.BadLogin);

    private string PlayNow(WebCall call)
    {
        CheckApp(call);
        CheckSignature(call["sig"], call["device_id"] + call["timecurrent"] + PlayNowSalt);
        string deviceId = call["device_id"] is "" ? Logins.NewKey() : call["device_id"];
        string[] keys = call["playnow_id"] is "" ? [deviceId] : [call["playnow_id"], deviceId];
        int id = keys.Select(key => Logins.Find(Logins.DeviceKey, key)).FirstOrDefault(found => found is not null) ?? OpenAccount();
        Array.ForEach(keys, key => Logins.Add(Logins.DeviceKey, key, id));
        return StartSession(id, deviceId);
    }

    private string Social(WebCall call)
    {
        CheckApp(call);
        string token = call["token"];
        CheckSignature(call["sig"], SignatureSalt + AppId + token);
        Refusal.Unless(token.StartsWith(PracticeTokenPrefix, StringComparison.Ordinal), ErrorCode.BadLogin);
        int id = Logins.Find(Logins.SocialToken, token) ?? OpenAccount();
        Logins.Add(Logins.SocialToken, token, id);
        return StartSession(id, deviceId: "");
    }

    private string Email(WebCall call)
    {
        CheckApp(call);
        CheckSignature(call["total_sig"], AppId + call["email"] + call["pass"] + call["timecurrent"] + SignatureSalt);

        // A fresh device id: one that opened this account would let play now past its password.
        return StartSession(Logins.Verify(call["email"], call["pass"]) ?? throw new Refusal(ErrorCode.WrongPassword), Logins.NewKey());
    }

    private string Register(WebCall call)
    {
        var (device, email, password, firstRun) = (call["device_id"], call["email"], call["password"], call["time_first_login"]);
        CheckSignature(call["sig"], device + firstRun + PlayNowSalt);
        CheckSignature(call["total_sig"], device + email + password + firstRun + call["sig"] + SignatureSalt);
        Refusal.Unless(MailAddress.TryCreate(email, out _) && password != "", ErrorCode.BadRequest);
        Logins.SetPassword(OpenAccount(), email, Md5(password));
        return "";
    }

    private string Logout(WebCall call)
    {
        CheckSignature(call["sig"], call["session"] + call["timecurrent"] + SignatureSalt);
        Logins.Remove(Logins.Session, call["session"]);
        return "";
    }

    private int OpenAccount()
    {
        int id = world.Accounts.Create("Player", world.Random.Next(Portraits), StartingVip).Id;
        world.Ledger.Grant(id, world.StartingChips, Reason.StartingChips);
        return id;
    }

    private string StartSession(int accountId, string deviceId)
    {
        string session = Logins.NewKey();
        Logins.Add(Logins.Session, session, accountId);
        return new JsonObject
        {
            ["session"] = session,
            ["name"] = world.Accounts.Get(accountId).Name,
            ["userId"] = accountId.ToString(CultureInfo.InvariantCulture),
            ["device_id"] = deviceId,
        }.ToJsonString();
    }
}
