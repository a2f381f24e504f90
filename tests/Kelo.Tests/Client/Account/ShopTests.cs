/*
 * Exercises the shop from the click on a price to the credit in the server's ledger, for store
 * purchases, payment pages and the gift page. InShop opens the shop and hands back a function that
 * measures what the account has gained since. Store purchases leave a file in the purchases folder
 * until the server has confirmed them, and several tests break the validation request to stop the
 * client in that state. Sent finds the latest validation request and Post hands a call straight to
 * the server, so a test can repeat or alter what the client sent.
 */
using System.Text;
using Kelo.Client.Account;
using Kelo.Client.Core;
using Kelo.Engine.Platform;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Web;

namespace Kelo.Tests.Client.Account;

public sealed class ShopTests
{
    private const string NoInternet = "Can't Connect to the Internet";
    /// <summary>
    /// Serves both as the path whose requests are broken and as the exact path by which Sent finds
    /// them.
    /// </summary>
    private const string Validation = "/store/validate";
    private const string Pay = "Pay · ပေးချေမည်";
    private const string Claim = "Claim · ရယူမည်";

    [Fact]
    public void A_store_purchase_is_credited_and_confirmed_and_a_cancelled_one_is_not()
    {
        using var play = InShop(out var gain);
        // The cancelled package is the dearer one, worth 550,000, so a gain of exactly 100,000
        // shows that only the confirmed one was paid.
        play.Click("4.99 USD").Click("Cancel").Click("0.99 USD").Click("Confirm").Seconds(1);
        Assert.Equal(100_000, gain());
        Assert.True(play.Shows(TextUtils.FormatMoney(play.World.Ledger.MoneyOf(play.AccountId))));
        Assert.Empty(Pending(play));
        // The part after the equals sign is the purchase's token, which must stay out of the log
        // just like the session key below.
        Assert.DoesNotContain(Sent(play).Address.Query.Split('=')[1], play.Rig.Log.ToString());
        Assert.DoesNotContain(play.Inside(() => ISecretStore.Current.Get(ConstantData.KEY_LOGIN_SESSION)), play.Rig.Log.ToString());
        play.Click("Back").UntilScene(Scenes.Lobby);
    }

    [Fact]
    public void Each_purchase_raises_a_newcomer_three_VIP_levels_up_to_the_level_that_sends_chips()
    {
        using var play = Play.Start();
        // Set before PlayNow, which creates the account with this level.
        play.World.StartingVip = 1;
        play.PlayNow().Click("Buy chip").UntilScene(Scenes.BomMau);
        int[] levels = [.. Enumerable.Range(0, 4).Select(_ =>
        {
            play.Click("0.99 USD").Click("Confirm").Seconds(1);
            bool isTold = play.Shows("Congratulations! You have reached a new VIP level!");
            if (isTold)
            {
                // The popup has to be closed, or it would stand in the way of the next purchase.
                play.Click("OK").Seconds(0.3);
            }

            // The sign records whether the player was congratulated. Starting from 1, three
            // purchases give 4, 7 and 10 with a popup; the fourth leaves the level at 10 without
            // one and is noted as -10.
            return isTold ? play.World.Accounts.Get(play.AccountId).Vip : -play.World.Accounts.Get(play.AccountId).Vip;
        })];

        Assert.Equal([4, 7, 10, -10], levels);
        Assert.Equal(10, play.Inside(() => ServerConnection.Instance.GetUserVip()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_client_that_ends_before_it_has_confirmed_is_credited_exactly_once(bool wasValidated)
    {
        using var play = InShop(out var gain);
        // A hanging request gets neither an answer nor an error, so the client stops with its
        // purchase still pending.
        play.Network.Break(Validation, Outage.Hangs);
        play.Click("4.99 USD").Click("Confirm");
        if (wasValidated)
        {
            // Delivers the client's own request past the broken network: the server credits the
            // purchase, but the client never hears of it.
            Assert.Equal(200, Post(play, Sent(play).Address, Encoding.UTF8.GetString(Sent(play).Body!)));
        }

        Assert.Equal(wasValidated ? 550_000 : 0, gain());
        Assert.Single(Pending(play));
        play.Network.Intercept = null;
        // The restart sends the pending purchase again. If the server has already credited it, it
        // must still answer in a way that lets the client remove its file, while the gain stays at
        // 550,000.
        play.Restart().UntilScene(Scenes.Lobby);
        Assert.Equal(550_000, gain());
        Assert.Empty(Pending(play));
    }

    [Fact]
    public void After_a_login_and_a_purchase_no_file_of_the_player_or_of_the_server_is_open_to_others()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // there the folder's rights come from the user's profile
        }

        // The rights can only be read from real files, so this rig works on disk.
        using var rig = new Rig(onDisk: true);
        using var play = Play.InLobby(new() { Rig = rig }).Click("Buy chip").UntilScene(Scenes.BomMau);
        // The hanging validation keeps the purchase file in place, so that its rights are checked
        // too.
        play.Network.Break(Validation, Outage.Hangs);
        play.Click("0.99 USD").Click("Confirm");
        Assert.Single(Pending(play));

        const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        // Takes in everything below the player's folder, the database with any side files that
        // share its name, and the folder itself, which its own listing leaves out.
        var entries = Directory.GetFileSystemEntries(play.DataPath, "*", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.GetDirectoryName(play.DataPath)!, "practice.db*"))
            .Append(play.DataPath);
        List<string> open = [];
        foreach (string path in entries)
        {
            if ((File.GetUnixFileMode(path) & Others) != 0)
            {
                // Collects name and mode instead of stopping at the first hit, so a failure lists
                // all the open entries.
                open.Add($"{Path.GetFileName(path)}: {File.GetUnixFileMode(path)}");
            }
        }

        Assert.Empty(open);
    }

    [Fact]
    public void A_failed_validation_is_made_again_by_the_boot_that_its_popup_starts()
    {
        using var play = InShop(out var gain);
        play.Network.Break(Validation, Outage.Fails);
        // The outage ends while the popup is still up, so the boot started by OK can reach the
        // server and send the kept purchase again.
        play.Click("0.99 USD").Click("Confirm").UntilShown(NoInternet).Network.Intercept = null;
        play.Click("OK").UntilScene(Scenes.Lobby);
        Assert.Equal(100_000, gain());
    }

    [Fact]
    public void A_bad_receipt_is_refused()
    {
        using var play = InShop(out var gain);
        var first = Sent(play.Click("0.99 USD").Click("Confirm"));
        // The second purchase hangs on its way, which leaves a genuine receipt that the server has
        // not seen. The first has been used up.
        play.Network.Break(Validation, Outage.Hangs);
        var second = Sent(play.Click("0.99 USD").Click("Confirm"));
        var (paid, unpaid) = (Encoding.UTF8.GetString(first.Body!), Encoding.UTF8.GetString(second.Body!));
        // In order: text that is no JSON, JSON of the wrong shape, the new receipt at the used
        // address, the same with the used token written in, the used receipt relabelled with the
        // new token, and the new receipt naming another product.
        var (usedToken, newToken) = (first.Address.Query.Split('=')[1], second.Address.Query.Split('=')[1]);
        (Uri Address, string Body)[] forgeries =
        [
            (second.Address, "rubbish"),
            (second.Address, "[]"),
            (first.Address, unpaid),
            (first.Address, unpaid.Replace(newToken, usedToken)),
            (second.Address, paid.Replace(usedToken, newToken)),
            (second.Address, unpaid.Replace("practice.1", "practice.6")),
        ];
        Assert.All(forgeries, forgery => Assert.Equal(400, Post(play, forgery.Address, forgery.Body)));
        // The 100,000 come from the first, honest purchase.
        Assert.Equal(100_000, gain());
    }

    [Fact]
    public void A_payment_page_credits_its_package_once()
    {
        using var play = InShop(out var gain);
        play.Click("E-wallet").Click("5,000 MMK").Click(Pay).Seconds(0.5);
        Assert.Contains(play.Network.Requests, request => request.Address.Query.StartsWith($"?cate=wallet&uid={play.AccountId}&price=5000&chip=440000&"));
        // Repeats the confirmation the page has already made; the gain must stay at one package of
        // 440,000.
        Post(play, play.Network.Requests.Last(request => request.Address.AbsolutePath == "/pay/confirm").Address, "");
        Assert.Equal(440_000, gain());
        Assert.Null(play.Click("Close").Find(nameof(WebPanel)));
    }

    [Fact]
    public void An_order_opens_only_for_the_player_whose_session_asks()
    {
        using var play = InShop(out var gain);
        var (me, other) = (play.AccountId, play.World.Accounts.Create("Other", 0, 1).Id);
        string mine = play.Inside(() => ISecretStore.Current.Get(ConstantData.KEY_LOGIN_SESSION));
        // Gives the second account a valid session, so the last case fails for belonging to
        // someone else and not for being unknown.
        play.World.Logins.Add(Logins.Session, "theirs", other);
        string origin = play.Network.Requests[0].Address.GetLeftPart(UriPartial.Authority);
        (string Who, int Status)[] cases = [($"uid={me}&sid={mine}", 200), ($"uid={me}", 400), ($"uid={other}&sid={mine}", 400), ($"uid={me}&sid=theirs", 400)];
        foreach (string order in new[] { "/store/transaction?os=android&version=1&price=0.99", "/pay?cate=wallet&price=5000&chip=1&version=1&os=android" })
        {
            // Only the player's number together with the player's own session is accepted. A
            // missing session, another player's number and another player's session are refused.
            Assert.All(cases, asked => Assert.Equal(asked.Status, play.World.Web.Handle(new WebCall("GET", new Uri($"{origin}{order}&{asked.Who}"))).Status));
        }

        // One order for each of the two addresses: the refused calls must leave no row behind, and
        // opening an order pays nothing.
        Assert.Equal(2, play.World.Database.Number($"SELECT COUNT(*) FROM orders WHERE account = {me}"));
        Assert.Equal(0, play.World.Database.Number($"SELECT COUNT(*) FROM orders WHERE account = {other}"));
        Assert.Equal(0, gain());
    }

    [Fact]
    public void A_payment_address_carries_the_channel_name_escaped()
    {
        using var play = Play.InLobby();
        // Unescaped, this name would put a second uid into the address. Escaped, the blank becomes
        // %20, the ampersand %26 and the equals sign %3D, so it stays one value.
        play.Inside(() => LobbyManager.Instance.BomMauChanelInfos[3] = LobbyManager.Instance.BomMauChanelInfos[3] with { ChanelName = "e wallet&uid=1" });
        play.Click("Buy chip").UntilScene(Scenes.BomMau).Click("E-wallet").Click("5,000 MMK").Seconds(0.5);
        Assert.Contains(play.Network.Requests, request => request.Address.Query.StartsWith($"?cate=e%20wallet%26uid%3D1&uid={play.AccountId}&"));
    }

    [Theory]
    [InlineData("/store/transaction", "Store", "0.99 USD")]
    [InlineData("/configbvwbd/", "SMS", "500 MMK")]
    public void No_purchase_starts_without_the_network(string path, string tab, string price)
    {
        using var play = InShop(out _);
        // The outage begins once the shop is open, so it hits the request made by the click on a
        // price. The purchase must stop there, before the confirmation appears.
        play.Network.Break(path, Outage.Fails);
        play.Click(tab).Click(price).UntilShown(NoInternet);
        Assert.False(play.ShowsPart("No money is charged"));
    }

    /// <summary>
    /// In TH a vAP of 11 leaves only channel 0: the tabs go although channel 1 is there, and with
    /// channel 1 alone nothing is offered. HK keeps its tabs at 11, as TH does at 10. A single
    /// channel shows its packages without tabs.
    /// </summary>
    [Theory]
    [InlineData("HK", 11, "0,1", true, 6)]
    [InlineData("TH", 10, "1,0", true, 6)]
    [InlineData("TH", 10, "0", false, 6)]
    [InlineData("TH", 11, "0,1", false, 6)]
    [InlineData("TH", 11, "1", false, 0)]
    public void Country_and_level_decide_what_is_offered(string country, int vAP, string channels, bool hasTabs, int packages)
    {
        using var play = Play.InLobby();
        play.Me.SetPrivate(new() { ["countryCode"] = country, ["vAP"] = vAP });
        var catalogue = play.Inside(() => LobbyManager.Instance.BomMauChanelInfos);
        // The keys are copied to a list first, so that nothing is removed while they are being
        // enumerated.
        catalogue.Keys.Where(id => !channels.Contains($"{id}")).ToList().ForEach(id => catalogue.Remove(id));
        play.Click("Buy chip").UntilScene(Scenes.BomMau);
        Assert.Equal((hasTabs, packages), (play.Visible<Toggle>().Count > 0, play.Visible<Button>().Count(button => button.Name == "Package")));
    }

    /// <summary>
    /// The item carries both 3000 and 2.5. Currency usd selects the second, with two decimals; mmk
    /// and an empty currency select the first, the latter without a suffix. A store tile shows
    /// dollars even if the currency says MMK.
    /// </summary>
    [Theory]
    [InlineData("usd", false, "2.50 USD")]
    [InlineData("mmk", false, "3,000 MMK")]
    [InlineData("", false, "3,000")]
    [InlineData("MMK", true, "2.50 USD")]
    public void A_tile_shows_the_price_that_is_charged(string currency, bool isStore, string price)
    {
        using var play = Play.InScene(scene => scene.Add(BomMauItemScript.Create(new("", 3000, 1100, 1000, 0, 2.5, currency), 0, isStore, () => { })));
        Assert.Equal(["1,100", price], play.Texts);
    }

    [Fact]
    public void A_store_that_fails_to_start_is_logged_and_leaves_the_shop_without_its_overlay_and_without_a_notice()
    {
        using var play = Play.InLobby(PlayOptions.Operator);
        play.Click("Buy chip").UntilScene(Scenes.BomMau).Seconds(1);
        Assert.Contains("OnInitializeFailed InitializationFailureReason:PurchasingUnavailable", play.Rig.Log.ToString());
        Assert.Null(play.Find("Loading"));
        Assert.Empty(play.Game.Scene.Overlay.Descendants().OfType<PanelNotice>());
        // The price can still be clicked, but without a running store no confirmation may follow.
        Assert.False(play.Click("0.99 USD").Seconds(1).Shows("Confirm"));
    }

    [Fact]
    public void The_gift_page_knows_the_player_and_pays_once()
    {
        using var play = Play.InLobby();
        long before = play.World.Ledger.MoneyOf(play.AccountId);
        play.Click("Gifts").Click(Claim);
        // Sends the claim a second time. The balance may rise by 50,000 only once.
        Post(play, play.Network.Requests[^1].Address, "");
        Assert.Equal(before + 50_000, play.World.Ledger.MoneyOf(play.AccountId));
        Assert.True(play.Click("Close").Click("Gifts").ShowsPart("You have had your welcome gift"));
        Assert.Equal(400, Post(play, new Uri($"{Rig.Origin}/gift/claim?sid=guess"), ""));
    }

    [Fact]
    public void Without_a_gift_page_the_button_opens_nothing()
    {
        using var play = Play.Start();
        play.World.Config.Values["tangquaUrl"] = "";
        Assert.Null(play.PlayNow().Click("Gifts").Find(nameof(WebPanel)));
    }

    [Fact]
    public void A_banner_opens_its_page_inside_the_game()
    {
        using var play = Play.AtGiftBanner();
        Assert.True(play.Click("Banner").CanClick(Claim));
        // The page must open in the game's own panel and not be handed on as an outside link.
        Assert.Empty(play.OpenedLinks);
    }

    [Theory]
    [InlineData("en", "")]
    [InlineData("my", "-my")]
    public void The_gift_banner_speaks_the_players_language_and_gives_way_once_the_gift_is_taken(string language, string suffix)
    {
        using var play = Play.AtGiftBanner(new() { Language = language });
        // Sorted, because the order of a directory listing is not guaranteed and the comparison
        // below depends on it.
        string[] Cached() => [.. Directory.GetFiles(Path.Combine(play.DataPath, "BN")).Select(Path.GetFileName).Order()!];
        play.Until(() => play.CanClick("Banner"), 2);
        Assert.Equal([$"gift-banner{suffix}.png"], Cached());

        play.Click("Banner").Click(Claim).Press(Key.Escape);
        play.Restart().UntilScene(Scenes.Lobby).Seconds(1);
        // The ordinary banner is fetched after the claim; the gift banner's file stays in the
        // cache beside it.
        Assert.Equal([$"banner{suffix}.png", $"gift-banner{suffix}.png"], Cached());
        Assert.True(play.CanClick("Banner"));
    }

    /// <summary>
    /// The balance is read from the server's ledger after the shop has opened, and again at each
    /// call of gain. The account number is captured here, so the function keeps measuring the same
    /// account after a restart.
    /// </summary>
    private static Play InShop(out Func<long> gain)
    {
        var play = Play.InLobby().Click("Buy chip").UntilScene(Scenes.BomMau);
        var (account, before) = (play.AccountId, play.World.Ledger.MoneyOf(play.AccountId));
        gain = () => play.World.Ledger.MoneyOf(account) - before;
        return play;
    }

    private static string[] Pending(Play play) => Directory.GetFiles(Path.Combine(play.DataPath, "purchases"));

    /// <summary>
    /// Takes the latest match, so it must be called before a further purchase is validated. It
    /// throws if no validation was sent.
    /// </summary>
    private static HttpRequest Sent(Play play) => play.Network.Requests.Last(request => request.Address.AbsolutePath == Validation);

    /// <summary>
    /// Goes round the simulated network, so it works during an outage.
    /// </summary>
    private static int Post(Play play, Uri address, string body) => play.World.Web.Handle(new WebCall("POST", address, body)).Status;
}
