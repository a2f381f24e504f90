using System.Net.Mail;
using Kelo.PracticeServer.Services;

namespace Kelo.PracticeServer.AccountServices;

/// <summary>Giving an account an e-mail and a password, and changing that password. The login says whose they are.</summary>
internal sealed class AccountProtection(PracticeWorld world)
{
    public void Install()
    {
        world.Zone.Handle("linkAccountIngame", Link);
        world.Zone.Handle("changeLinkAccountIngamePassword", ChangePassword);
    }

    private static string Password(Request request, string key) =>
        request.Params.Require<string>(key) is { Length: > 0 } password ? SharedSettings.Md5(password) : throw new Refusal(ErrorCode.BadRequest);

    /// <summary>Only a play-now client sends the first-run stamp that both signatures cover; the others cannot be checked.</summary>
    private static void CheckSignatures(Request request, string email, string passwordKey)
    {
        if (request.User.Variables.GetInt("source") == SessionCommands.PlayNowSource)
        {
            string device = Text("deviceId"), firstRun = Text("timeFirstLogin");
            SharedSettings.CheckSignature(Text("sig"), device + firstRun + SharedSettings.PlayNowSalt);
            SharedSettings.CheckSignature(Text("totalSig"), device + email + Text(passwordKey) + firstRun + Text("sig") + SharedSettings.SignatureSalt);
        }

        string Text(string key) => request.Params.GetString(key) ?? "";
    }

    private ParamObject? Link(Request request)
    {
        var (user, email) = (request.User, request.Params.Require<string>("email"));
        CheckSignatures(request, email, "password");
        Refusal.Unless(MailAddress.TryCreate(email, out _), ErrorCode.BadRequest);
        Refusal.Unless(world.Logins.EmailOf(user.AccountId) == "", ErrorCode.AlreadyLinked);
        Refusal.Unless(world.Logins.PasswordOf(email) is null, ErrorCode.EmailTaken); // before the slow stretching
        world.Throttle.BeginOnWorld();
        SetPassword(request, email, Logins.StoredPassword.Of(Password(request, "password")));
        user.SetPrivate(new() { ["email"] = email, ["isProtected"] = true });
        return null;
    }

    private ParamObject? ChangePassword(Request request)
    {
        int id = request.User.AccountId;
        string email = world.Logins.EmailOf(id);
        CheckSignatures(request, email, "oldPassword");

        // Stretching runs on the world's thread here, so every change counts as a try, right or wrong.
        world.Throttle.BeginOnWorld();
        world.Throttle.Begin(email, address: null);
        Refusal.Unless(world.Logins.Verify(email, Password(request, "oldPassword")) == id, ErrorCode.WrongCurrentPassword);
        SetPassword(request, email, Logins.StoredPassword.Of(Password(request, "newPassword")));
        return null;
    }

    /// <summary>Whoever has taken another session or key of the account is out once its owner has set a password.</summary>
    private void SetPassword(Request request, string email, Logins.StoredPassword password) => world.Database.InTransaction(() =>
    {
        world.Logins.SetPassword(request.User.AccountId, email, password);
        world.Logins.EndAllBut(request.User.AccountId, request.User.LoginParameters.GetString("session") ?? "");
    });
}
