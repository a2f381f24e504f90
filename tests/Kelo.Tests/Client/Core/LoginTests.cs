/*
 * Follows a player through the ways of logging in (stored session, device, e-mail and Facebook)
 * and through logout, refusal and lost connections. The tests drive the login form as a player
 * would, then look at the scene, the frames and requests that went out, and what lies in the two
 * local stores. Secrets belong in ISecretStore and not in the plain preferences, and several tests
 * put a value in the wrong one to see it moved. Restart keeps the stored data, so it shows what a
 * returning player meets.
 */
using Kelo.Client.Core;
using Kelo.Desktop.StandIns;
using Kelo.Engine.Platform;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Storage;
using Kelo.Rooms.Wire;

namespace Kelo.Tests.Client.Core;

public sealed class LoginTests
{
    private const string NoInternet = "There is no Internet connection";

    [Fact]
    public void A_returning_player_reaches_the_lobby_without_a_click()
    {
        using var play = Play.InLobby();
        int account = play.AccountId;
        // The short limit leaves no time for a stop at the form. The last login frame is the one
        // after the restart, and its exact list of keys shows that it carries a session and no
        // password.
        Assert.Equal(account, play.Restart().UntilScene(Scenes.Lobby, seconds: 0.6).AccountId);
        Assert.Equal(["session", "clientVersion", "identifier", "ClientIP"], play.SentFrames(Op.Login)[^1].GetObject("params")!.Keys);
    }

    [Fact]
    public void Play_now_finds_its_account_again_after_a_logout_and_after_everything_is_erased()
    {
        using var play = Play.InLobby();
        int account = play.AccountId;
        play.Inside(() => ServerConnection.Instance.LogOutOnClick());
        // The button's text tells the two states apart: CONTINUE after a plain logout, PLAY NOW
        // once the device is forgotten. Both lead to the same account, so what identifies the
        // device outlives the erasing.
        Assert.Equal(account, play.UntilShown("CONTINUE").PlayNow().AccountId);

        play.Inside(() => ServerConnection.Instance.LogOutOnClick());
        play.UntilLoginForm().Inside(() => ISecretStore.Current.Set("Kelo.LoginKey", "secret"));
        play.Click("Forget this device").UntilShown("PLAY NOW");
        Assert.Equal("", play.Inside(() => ISecretStore.Current.Get("Kelo.LoginKey")));
        Assert.Equal(account, play.PlayNow().AccountId);
    }

    [Fact]
    public void Another_account_logged_in_after_a_logout_meets_nothing_of_the_first()
    {
        using var play = Play.InLobby();
        int first = play.AccountId;
        // Gives the first account something in each place that could leak into the next one: a
        // friend, a friend request, a mail, a name and a VIP level.
        var (asker, friend) = (play.World.Accounts.Create("Ko Aung", 0, 1).Id, play.World.Accounts.Create("Ma Hla", 0, 1).Id);
        play.World.Friends.Add(first, friend);
        play.World.Friends.Ask(asker, first);
        play.World.Mail.Send("Su Myat", Pocket.House, first, 5_000, Reason.Gift, "For luck");
        play.World.Accounts.Update(play.World.Accounts.Get(first) with { FullName = "Thiri", Vip = 7 });
        play.Restart().UntilScene(Scenes.Lobby).Seconds(1.5);
        // The badges and the profile must be seen here first, or their absence for the second
        // account would prove nothing.
        Assert.NotNull(play.Find("Friends badge"));
        Assert.NotNull(play.Find("Inbox badge"));
        Assert.Equal(["Thiri", "VIP 7"], play.TextsIn(play.Find("Profile")!));

        play.Press(Key.Escape).Seconds(0.5).OpenPanel("Settings").Click("Log out").UntilLoginForm();
        play.Click("ToEmail").Click("ToRegister").Type("Email", "mya@example.com").Type("Password", "secret 2").Press(Key.Enter);
        play.UntilShown("Your account has been registered.").Click("OK");
        play.Click("ToEmail").Type("Email", "mya@example.com").Type("Password", "secret 2").Press(Key.Enter).UntilScene(Scenes.Lobby).Seconds(1.5);

        Assert.NotEqual(first, play.AccountId);
        // These are the values of a new account, so neither Thiri nor VIP 7 has stayed behind on
        // the profile.
        Assert.Equal(["Player", "VIP 10"], play.TextsIn(play.Find("Profile")!));
        Assert.Null(play.Find("Friends badge"));
        Assert.Null(play.Find("Inbox badge"));
        play.Click("Inbox").Seconds(0.5);
        Assert.False(play.ShowsPart("For luck"));
        play.Press(Key.Escape).Seconds(0.5).OpenFriends().Seconds(0.5);
        Assert.False(play.Shows("Ko Aung") || play.Shows("Ma Hla"));
    }

    [Fact]
    public void A_registered_player_logs_in_and_leaves_no_secret_in_clear()
    {
        // The ampersand, space, equals sign and plus all have a meaning in form encoding, so a
        // login with this password works only if it is escaped properly on its way.
        const string Password = "p&ss w=rd+1";
        using var rig = new Rig(onDisk: true);
        using var play = Play.AtLogin(new() { Rig = rig });
        Register().UntilShown("Your account has been registered.").Click("OK");
        // Registering the same address a second time is refused, and the first registration stays
        // valid for the login below.
        Register().UntilShown("The account could not be registered.").Click("OK");
        play.Click("ToEmail").Type("Email", "thiri@example.com").Type("Password", "wrong").Press(Key.Enter).UntilShown("Wrong e-mail or password.").Click("OK");
        // The address is not typed again, because the form still holds it after the failed
        // attempt.
        play.Click("ToEmail").Type("Password", Password).Press(Key.Enter).UntilScene(Scenes.Lobby);

        string session = play.Inside(() => ISecretStore.Current.Get("Kelo.LoginSession"));
        // The search starts one level above the data folder and adds the log. The password's MD5
        // hash and the session count as secrets like the password itself.
        var files = Directory.GetFiles(Path.GetDirectoryName(play.DataPath)!, "*", SearchOption.AllDirectories).Select(ReadShared);
        Assert.All(files.Append(rig.Log.ToString()), text =>
            Assert.All([Password, EncodeUtils.MD5Hash(Password), session], secret => Assert.DoesNotContain(secret, text, StringComparison.Ordinal)));

        Play Register() => play.Click("ToEmail").Click("ToRegister").Type("Email", "thiri@example.com").Type("Password", Password).Press(Key.Enter);

        static string ReadShared(string path)
        {
            // The running game may still have these files open for writing, so the reader has to
            // allow that; File.ReadAllText would share them for reading only and could fail.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    [Fact]
    public void Enter_after_a_failed_login_acts_only_on_what_is_in_front_and_never_logs_in_as_the_device()
    {
        using var play = Play.AtLogin();
        play.Click("ToEmail").Type("Email", "thiri@example.com").Type("Password", "wrong").Press(Key.Enter);
        play.UntilShown("Wrong e-mail or password.").Press(Key.Enter).UntilLoginForm();
        // Counted once the popup is gone, so that any request caused by the typing and Enter below
        // shows up as a difference.
        int requests = play.Network.Requests.Count;

        // He thinks that the form is still open, and types his password again.
        play.Type("wrong again").Press(Key.Enter).Seconds(3);
        Assert.Equal((Scenes.Login, requests), (play.Scene, play.Network.Requests.Count));
    }

    [Fact]
    public void A_password_left_in_the_plain_preferences_is_moved_out_of_them()
    {
        using var play = Play.AtLogin();
        play.Preferences.SetString("Kelo.LoginMail", "thiri@example.com");
        play.Preferences.SetString("Kelo.LoginKey", "old");
        // Opening the form is what moves the password: it appears in the field, and its key is
        // gone from the preferences straight afterwards.
        Assert.Equal("old", ((TextField)play.Click("ToEmail").Find("Password")!).Text);
        Assert.False(play.Preferences.HasKey("Kelo.LoginKey"));
    }

    [Fact]
    public void Facebook_logs_in_only_when_its_sheet_is_confirmed()
    {
        using var play = Play.AtLogin();
        // An id left in the preferences must reach the secrets unchanged, not be replaced by a new
        // one during a Facebook login.
        play.Preferences.SetString("Kelo.DeviceId", "mine");
        Assert.Equal(Scenes.Login, play.Click("Facebook").Click("Cancel").Seconds(1).Scene);
        play.Click("Facebook").Click("Confirm").UntilScene(Scenes.Lobby);
        Assert.Equal("mine", play.Inside(() => ISecretStore.Current.Get("Kelo.DeviceId")));
    }

    [Fact]
    public void A_returning_player_whose_login_keys_lie_in_clear_logs_in_and_the_keys_move_to_the_secrets()
    {
        using var play = Play.InLobby();
        int account = play.AccountId;
        string[] keys = ["Kelo.DeviceId", "Kelo.GENERATEDID"];
        var ids = keys.ToDictionary(key => key, key => play.Inside(() => ISecretStore.Current.Get(key)));
        Assert.All(ids, id => Assert.NotEqual("", id.Value));
        Assert.All(keys, key => Assert.False(play.Preferences.HasKey(key)));

        // As an earlier version left them.
        play.Inside(() => ServerConnection.Instance.LogOutOnClick());
        // The secrets are blanked before the ids go into the preferences, so that the login cannot
        // simply find them where they belong.
        play.UntilLoginForm().Inside(() => Array.ForEach(keys, key => ISecretStore.Current.Set(key, "")));
        Array.ForEach(keys, key => play.Preferences.SetString(key, ids[key]));
        string wasInClear = File.ReadAllText(Path.Combine(play.DataPath, "preferences.json"));
        // Proves that the ids can be read in this file, without which their absence after the
        // login would mean nothing.
        Assert.All(ids.Values, id => Assert.Contains(id, wasInClear, StringComparison.Ordinal));

        Assert.Equal(account, play.Restart().PlayNow().AccountId);
        string preferences = File.ReadAllText(Path.Combine(play.DataPath, "preferences.json"));
        Assert.All(ids.Values, id => Assert.DoesNotContain(id, preferences, StringComparison.Ordinal));
        Assert.All(ids, id => Assert.Equal(id.Value, play.Inside(() => ISecretStore.Current.Get(id.Key))));
    }

    [Fact]
    public void Against_another_host_Facebook_and_sharing_report_failure()
    {
        using var play = Play.AtLogin(PlayOptions.Operator);
        play.Click("Facebook").UntilShown("Facebook is not available on this computer.").Click("OK");
        play.World.Config.Values["fbShareCodeLink"] = "https://operator.test/code";
        play.PlayNow().Inside(() => NativeHandleManager.Instance.ShareFBLinkContent());
        Assert.True(play.Shows("This code cannot be shared on Facebook."));
    }

    /// <summary>
    /// Without words from the operator the player reads the catalogue's text for error_102 in his
    /// language. With the same error code and a message of its own, the server's words are shown as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData("my", null)]
    [InlineData("en", "The operator's own words.")]
    public void A_refused_login_shows_the_passports_words_in_the_players_language(string language, string? operatorWords)
    {
        using var play = Play.AtLogin(new() { Language = language });
        if (operatorWords is not null)
        {
            // With two dollar signs only doubled braces insert a value, so the single ones remain
            // plain JSON.
            play.Network.Answer("/passport/login-sdk-v2/", $$"""{ "errorCode": 102, "msg": "{{operatorWords}}", "data": "" }""");
        }

        play.Click("ToEmail").Type("Email", "thiri@example.com").Type("Password", "wrong").Press(Key.Enter);
        play.UntilShown(operatorWords ?? TextCatalog.All["error_102"][language]);
    }

    [Fact]
    public void Each_lobby_asks_after_the_messenger_app_and_hears_that_there_is_none()
    {
        using var play = Play.InLobby();
        // Splitting at the phrase gives one part more than there are occurrences, hence the
        // subtraction. The first lobby accounts for one, and opening the table list makes it two.
        int Asked() => play.Rig.Log.ToString().Split("there is no messenger app").Length - 1;
        Assert.Equal(1, Asked());
        play.OpenTableList().Frames(2);
        Assert.Equal(2, Asked());

        List<int> answers = [];
        play.Inside(() =>
        {
            // The subscription has to come before the check, which reports 0 for a missing app
            // through this event and opens no popup.
            NativeHandleManager.Instance.CheckInstallFacebookMessageEvent += answers.Add;
            NativeHandleManager.Instance.CheckFacebookMessageInstall();
        });
        Assert.Equal([0], answers);
        Assert.Empty(play.Visible<PopupErrorScript>());
    }

    [Fact]
    public void A_session_opens_only_its_own_account_and_a_refusal_is_shown()
    {
        using var play = Play.InLobby();
        // The stored session still belongs to the first account while the name is now another's.
        // The server must refuse the pair, and the client then drops the session.
        play.Preferences.SetString("Kelo.LoginName", play.World.Accounts.Create("Other", 0, 1).Name);
        play.Restart().UntilShown("Your login has expired. Please log in again.");
        Assert.Equal("", play.Inside(() => ISecretStore.Current.Get("Kelo.LoginSession")));
        // The message goes away by itself, without a click, within about five seconds.
        Assert.False(play.Seconds(5.1).ShowsPart("expired"));
    }

    [Fact]
    public void A_server_that_refuses_connections_is_tried_a_few_times()
    {
        using var play = Play.Start();
        play.Network.RefusesSockets = true;
        // The first refusals are kept from the player. Once the popup is up, the request count
        // must stand still for ten seconds, so the next attempt waits for OK.
        Assert.False(play.Seconds(3).Shows(NoInternet));
        int requests = play.UntilShown(NoInternet, seconds: 5).Network.Requests.Count;
        Assert.Equal(requests, play.Seconds(10).Network.Requests.Count);

        play.Network.RefusesSockets = false;
        play.Click("OK").PlayNow();
    }

    /// <summary>
    /// Each round fills the server with strangers who say hello and never log in, which costs the
    /// waiting player his connection. The client must reconnect quietly each time, and must still
    /// report a loss that it cannot mend.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_on_the_form_whom_strangers_push_out_logs_in_unawares_and_a_real_outage_still_tells_him(bool isOutage)
    {
        using var play = Play.AtLogin();
        for (int round = 1; round <= 4; round++) // four losses would tell him that there is no Internet
        {
            for (int n = 0; n < 1024; n++) // the server's room for sessions without a login, all newer than his
            {
                var (near, far) = MemoryLink.Pair();
                play.World.Zone.Accept(far);
                FrameSequence.SendControl(near, Op.Hello, new() { ["version"] = 1 });
            }

            play.Seconds(3);
            Assert.Empty(play.Visible<PopupErrorScript>());
            // One hello from the first connection and one for each round. The strangers use links
            // of their own, so their hellos are not in this count.
            Assert.Equal(1 + round, play.Network.SentCount(Op.Hello));
        }

        if (isOutage)
        {
            // Connections are refused before the cut, so that no reconnect can slip through
            // between the two.
            play.Network.RefusesSockets = true;
            play.Network.Cut();
            play.UntilShown(NoInternet, seconds: 30);
        }
        else
        {
            play.PlayNow();
            Assert.Empty(play.Visible<PopupErrorScript>());
        }
    }

    [Theory]
    [InlineData(Outage.Fails)]
    [InlineData(Outage.Hangs)]
    [InlineData(Outage.SendsRubbish)]
    public void A_passport_that_is_down_lets_the_player_try_again(Outage outage)
    {
        using var play = Play.AtLogin();
        play.Network.Break("/passport/", outage);
        // The wait gives a hanging request time to be abandoned before the passport works again.
        play.Click("PlayNow").Seconds(31).Network.Intercept = null;
        // Of the three outages only rubbish brings up this popup, which has to be closed first;
        // after the other two the button can be pressed again directly.
        Assert.Equal(outage == Outage.SendsRubbish, play.Shows(NoInternet));
        (play.Shows(NoInternet) ? play.Click("OK") : play).PlayNow();
    }

    [Fact]
    public void Without_registration_there_is_no_email_button()
    {
        using var play = Play.Start();
        // Set before the boot has gone on to read the configuration. The half second below gives a
        // late button time to appear.
        play.World.Config.Values["enable_registerFunction"] = false;
        Assert.Null(play.UntilLoginForm().Seconds(0.5).Find("ToEmail"));
    }

    [Fact]
    public void A_login_is_reported_to_analytics_and_the_push_service()
    {
        using var play = Play.InLobby();
        var tags = ((PushStandIn)play.Game.Registry.Require<IPushService>()).Tags;
        // Tags are strings: the account's id, the 1,000,000 chips and the VIP level 10 of a new
        // player.
        Assert.Equal(($"{play.AccountId}", "1000000", "10"), (tags["userid"], tags["chip"], tags["vip"]));
        Assert.EndsWith($"&user={play.AccountId}", Assert.Single(play.Network.Requests, request => request.Address.AbsolutePath == "/log/login").Address.Query);
        Assert.Contains("a player has logged in", play.Rig.Log.ToString());
    }

    [Fact]
    public void A_shared_screenshot_is_rewarded_when_confirmed_and_a_refused_reward_shows_nothing()
    {
        using var play = Play.InLobby();
        play.Inside(() => play.Game.Scene.Overlay.Add(ShareFBScript.Create()));
        // Cancelling must not claim the reward, so no message has gone out at this point.
        Assert.Empty(play.Click("Share").Click("Cancel").Sent("receiveChipByShareFB"));
        play.Click("Share").Click("Confirm").UntilShown("You have received 20000 chips").Click("OK");
        // The second claim is sent as well, which the count of 2 below confirms, but the server
        // refuses it and the player sees no popup.
        Assert.Null(play.Click("Share").Click("Confirm").Seconds(1).Find("Popup"));
        Assert.Equal(2, play.Sent("receiveChipByShareFB").Count);
    }
}
