/*
 * Builds requests with the client's PassportRequests and hands them as GET calls straight to the
 * practice server's web handler, to check signatures, limits on password tries and new accounts,
 * and how many sessions stay open. Reply names the caller's address and parses the JSON body, and
 * ErrorOf takes the error code from it, 0 meaning success. The server keeps its counts between the
 * calls of one test, so the order of the calls matters, and play.Seconds or play.Frames moves the
 * time on which the limits ease.
 */
using System.Text.Json.Nodes;
using Kelo.Client.Core;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Services;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Web;

namespace Kelo.Tests.Client.Core;

public sealed class PassportTests
{
    // The digests are md5sum's, over the salts of the shipped settings.
    [Fact]
    public void Requests_are_signed_and_escaped()
    {
        using var play = Play.AtLogin();
        // Same order as in Requests. An empty play-now key is left out while an empty device_id
        // stays, "+" becomes %2B while "@" stands, and "a b&c" becomes a%20b%26c. The second and
        // fifth share one sig although one carries a key and the other an e-mail and a password;
        // total_sig comes on top for the e-mail requests.
        string[] expected =
        [
            "login-now/?device_id=&timecurrent=1000&appid=101&sig=70801f7b2302b5b10907816e2d20e9b5",
            "login-now/?device_id=dev1&timecurrent=1000&appid=101&sig=0038d01d9c1a6f3964203d736621295e&playnow_id=key",
            "login-fb/?token=tok&appid=101&sig=7eeb0a818d97b401431702e0775352e8",
            "login-sdk-v2/?appid=101&email=a%2Bb@x.com&pass=f20540fdb360ba9e744cfdce0e5bdd79&total_sig=3a574dc61f6365d1efcfae31194ef99d&timecurrent=2000",
            "register/?email=a@x.com&password=a%20b%26c&device_id=dev1&sig=0038d01d9c1a6f3964203d736621295e"
                + "&time_first_login=1000&total_sig=66062c052467906fc4052f7fe2242d2a",
            "logout/?session=sess&timecurrent=2000&sig=8b9d5f87dacabc1660ff16f599f783b8",
        ];
        Assert.Equal(expected.Select(request => $"{Rig.Origin}/passport/{request}"), play.Inside(Requests));
    }

    [Fact]
    public void The_server_refuses_every_request_whose_signature_is_wrong()
    {
        using var play = Play.AtLogin();
        Assert.All(play.Inside(Requests), url =>
        {
            // The replacement also hits total_sig, which ends in the same letters, so each
            // signature in the address gains a leading 0 and can no longer match, including that
            // of the e-mail login, which has no plain sig.
            var reply = play.World.Web.Handle(new WebCall("GET", new Uri(url.Replace("sig=", "sig=0"))));
            Assert.Contains($"\"errorCode\":{(int)ErrorCode.BadSignature}", System.Text.Encoding.UTF8.GetString(reply.Body));
        });
    }

    [Fact]
    public void Wrong_passwords_use_up_the_tries_of_their_account_and_of_their_network_which_come_back_in_time()
    {
        using var play = Play.AtLogin();
        const string Thiri = "thiri@example.com";
        // The client sends a digest in place of the typed password, so what is stored is made from
        // the MD5 of "right" and not from the word itself.
        play.World.Logins.SetPassword(play.World.Accounts.Create("Thiri", 0, 1).Id, Thiri, Logins.StoredPassword.Of(SharedSettings.Md5("right")));
        int Try(string email, string password, string caller = "10.0.0.1") => ErrorOf(play, play.Inside(() => PassportRequests.EmailLogin(email, password, 2000)), caller);

        var (wrong, tooSoon) = ((int)ErrorCode.WrongPassword, (int)ErrorCode.TooManyTries);
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(wrong, Try(Thiri, "wrong")));
        Assert.Equal((tooSoon, tooSoon, tooSoon), (Try(Thiri, "right"), Try(Thiri, "right", caller: "10.0.0.9"), Try(Thiri, "right", caller: "10.9.0.1")));
        play.Seconds(16);
        // Sixteen seconds bring back enough for a try, and the first success takes nothing from
        // the second, which follows at once.
        Assert.Equal((0, 0), (Try(Thiri, "right"), Try(Thiri, "right", caller: "10.9.0.1")));

        // Guesses spread over many accounts are held back by their network alone.
        Assert.All(Enumerable.Range(0, 20), n => Assert.Equal(wrong, Try($"guess{n}@example.com", "wrong", caller: $"10.0.1.{n}")));
        Assert.Equal(tooSoon, Try("guess99@example.com", "wrong", caller: "10.0.1.99"));
        Assert.Equal(wrong, Try("guess99@example.com", "wrong", caller: "10.0.2.1"));

        // Players who share an address and give their right passwords never hold each other back.
        Assert.All(Enumerable.Range(0, 25), _ => Assert.Equal(0, Try(Thiri, "right", caller: "10.0.3.4")));
    }

    [Fact]
    public void Guesses_from_elsewhere_never_keep_the_owner_out_where_he_has_played_and_elsewhere_for_a_try_s_wait()
    {
        using var play = Play.AtLogin();
        const string Thiri = "thiri@example.com";
        play.World.Logins.SetPassword(play.World.Accounts.Create("Thiri", 0, 1).Id, Thiri, Logins.StoredPassword.Of(SharedSettings.Md5("right")));
        int Try(string password, string caller) => ErrorOf(play, play.Inside(() => PassportRequests.EmailLogin(Thiri, password, 2000)), caller);
        var (wrong, tooSoon) = ((int)ErrorCode.WrongPassword, (int)ErrorCode.TooManyTries);
        Assert.Equal(0, Try("right", caller: "10.0.0.1"));

        Assert.All(Enumerable.Range(0, 5), n => Assert.Equal(wrong, Try("wrong", caller: $"10.1.{n}.1")));
        Assert.Equal((tooSoon, tooSoon, 0), (Try("wrong", caller: "10.1.9.1"), Try("right", caller: "10.2.0.1"), Try("right", caller: "10.0.0.7")));
        play.Seconds(16);
        Assert.Equal(0, Try("right", caller: "10.2.0.1"));
    }

    [Fact]
    public void One_address_opens_a_few_accounts_a_minute_while_returning_devices_and_players_log_in_at_will()
    {
        using var play = Play.AtLogin();
        const string Local = "127.0.0.1";
        int accounts = play.World.Accounts.All().Count;
        string PlayNow(string device) => play.Inside(() => PassportRequests.PlayNow(device, "1000", ""));
        string Register(string email) => play.Inside(() => PassportRequests.Register(email, "secret", "", "1000"));
        // The reply's data is itself a string of JSON, so it is parsed a second time. For an empty
        // device id, the device_id read here is the one the server gave out.
        string DeviceOf(string url) => (string)JsonNode.Parse((string)Reply(play, url, Local)["data"]!)!["device_id"]!;

        // A try each frame for 15 s, new devices and new e-mails by turns.
        string[] devices = [DeviceOf(PlayNow("")), DeviceOf(PlayNow("new-device"))];
        Assert.Equal(0, ErrorOf(play, Register("thiri@example.com"), Local));
        int opened = 3;
        // 900 frames, 15 seconds at 60 a second: even frames ask for a new device, odd ones
        // register a new e-mail.
        for (int frame = 0; frame < 15 * 60; frame++, play.Frames(1))
        {
            opened += ErrorOf(play, frame % 2 == 0 ? PlayNow("") : Register($"p{frame}@example.com"), Local) == 0 ? 1 : 0;
        }

        // Three accounts were opened before the loop, so only two of its 900 tries got through;
        // the count of stored accounts shows that the refused ones left nothing behind.
        Assert.Equal((5, accounts + 5), (opened, play.World.Accounts.All().Count));
        // Neighbouring addresses share the limit, also when an IPv4 address is written in its IPv6
        // form.
        Assert.All([Local, "127.0.0.2", "::ffff:127.0.0.3"], caller => Assert.Equal((int)ErrorCode.TooManyNewAccounts, ErrorOf(play, PlayNow("other-device"), caller)));
        Assert.All(devices, device => Assert.Equal(0, ErrorOf(play, PlayNow(device), Local)));
        Assert.Equal(0, ErrorOf(play, play.Inside(() => PassportRequests.EmailLogin("thiri@example.com", "secret", 2000)), Local));
        Assert.Equal(0, ErrorOf(play, PlayNow(""), "10.0.0.2"));
        play.Seconds(46);
        Assert.Equal(0, ErrorOf(play, PlayNow(""), Local));
    }

    [Fact]
    public void A_device_holds_one_session_an_account_a_few_and_only_a_player_in_the_lobby_has_his_banners_recorded()
    {
        using var play = Play.AtLogin();
        var (logins, db) = (play.World.Logins, play.World.Database);
        string SessionOf(string url) => (string)JsonNode.Parse((string)Reply(play, url, "10.0.0.1")["data"]!)!["session"]!;
        // Tells for each session, in order, whether the server still finds it.
        bool[] Open(List<string> sessions) => [.. sessions.Select(session => logins.Find(Logins.Session, session) is not null)];

        var played = Enumerable.Range(0, 50).Select(_ => SessionOf(play.Inside(() => PassportRequests.PlayNow("known-device", "1000", "")))).ToList();
        // Each login from the same device replaces its last session, so of fifty only number 49 is
        // left.
        Assert.Equal([.. played.Select((_, n) => n == 49)], Open(played));

        const string Thiri = "thiri@example.com";
        int thiri = play.World.Accounts.Create("Thiri", 0, 1).Id;
        logins.SetPassword(thiri, Thiri, Logins.StoredPassword.Of(SharedSettings.Md5("right")));
        var typed = Enumerable.Range(0, 20).Select(_ => SessionOf(play.Inside(() => PassportRequests.EmailLogin(Thiri, "right", 2000)))).ToList();
        // Of twenty e-mail logins the newest eight stay open, numbers 12 to 19, and the older ones
        // are dropped.
        Assert.Equal([.. typed.Select((_, n) => n >= 12)], Open(typed));
        // Eight sessions of Thiri and one of the known device make nine rows; the 70 logins, which
        // came from one address, leave a single origin.
        Assert.Equal((9, 1), (db.Number($"SELECT COUNT(*) FROM login_keys WHERE kind = {Logins.Session}"), db.Number($"SELECT COUNT(*) FROM session_origins")));

        int player = logins.Find(Logins.Session, played[^1])!.Value;
        // The play-now account and Thiri hold open sessions but never entered the lobby; a bot and
        // 200 further numbers are asked for as well. None may leave a row, or anyone could fill
        // the table by counting up uids.
        foreach (int uid in new[] { player, thiri, play.World.Bots.Idle()[0].AccountId }.Concat(Enumerable.Range(100_000, 200)))
        {
            play.World.Web.Handle(new WebCall("GET", new Uri($"{Rig.Origin}/banners?uid={uid}")));
        }

        Assert.Equal(0, db.Number($"SELECT COUNT(*) FROM banners_shown"));
    }

    /// <summary>
    /// The ending after the last dot may not be as long as "museum", and a lone digit before the
    /// "@" is refused. The case with "\n" matters because "$" in a .NET pattern also matches before
    /// a final line break; the long one has many equal labels and a bad end, on which a
    /// backtracking pattern can take very long.
    /// </summary>
    [Theory]
    [InlineData("thiri.win@example.com", true)]
    [InlineData("a@10.0.0.255", true)]
    [InlineData("a@example.museum", false)]
    [InlineData("1@example.com", false)]
    [InlineData("a@example.com\n", false)]
    [InlineData("a@aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.aaaaaaaaaaaa.!", false)]
    [InlineData(null, false)]
    public void Email_syntax(string? email, bool isValid) => Assert.Equal(isValid, EmailUtils.IsEmail(email));

    private static JsonNode Reply(Play play, string url, string caller) =>
        JsonNode.Parse(play.World.Web.Handle(new WebCall("GET", new Uri(url)) { Caller = caller }).Body)!;

    private static int ErrorOf(Play play, string url, string caller) => (int)Reply(play, url, caller)["errorCode"]!;

    /// <summary>
    /// The order is that of the expected list in the signature test, which compares the two one by
    /// one.
    /// </summary>
    private static string[] Requests() =>
    [
        PassportRequests.PlayNow("", "1000", ""),
        PassportRequests.PlayNow("dev1", "1000", "key"),
        PassportRequests.Facebook("tok"),
        PassportRequests.EmailLogin("a+b@x.com", "päss", 2000),
        PassportRequests.Register("a@x.com", "a b&c", "dev1", "1000"),
        PassportRequests.Logout("sess", 2000),
    ];
}
