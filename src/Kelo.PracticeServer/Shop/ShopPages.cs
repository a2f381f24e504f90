/*
 * Serves the web purchases and a gift that an account can take once. Payment opens an order and
 * links to the confirm address, where Paid has Orders credit it; Gift links to Claim, which
 * records the account in page_gifts and grants the chips. Install must run before HasGiftFor is
 * asked, since it creates the table that is counted there.
 */
using System.Globalization;
using System.Net;
using Kelo.PracticeServer.Web;

namespace Kelo.PracticeServer.Shop;

/// <summary>The payment pages and the gift page. Their addresses name no language, so they speak both.</summary>
internal sealed class ShopPages(PracticeWorld world, Orders orders)
{
    private const string WebProduct = "web";
    private const long GiftChips = 50_000;

    public static void Install(PracticeWorld world, Orders orders)
    {
        var (pages, config) = (new ShopPages(world, orders), world.Config);
        world.Database.Execute($"CREATE TABLE IF NOT EXISTS page_gifts (account INTEGER PRIMARY KEY)");
        config.Values["start_up"] = config.Offer("/pay?cate={0}&uid={1}&price={2}&chip={3}&version={4}&os={5}", pages.Payment);
        config.Values["tangquaUrl"] = config.Offer("/gift", pages.Gift);
        world.Web.Map("/pay/confirm", pages.Paid);
        world.Web.Map("/gift/claim", pages.Claim);
    }

    private static string Number(long amount) => amount.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Formats each language's text first and encodes it after, so that markup characters in a text
    /// show as written. The amount fills {0}, 50000 as 50,000; a text without a placeholder leaves
    /// it out.
    /// </summary>
    private static string Both(string key, string separator = "<br>", long amount = 0) => string.Join(
        separator,
        TextCatalog.All[key].Values.Select(text => WebUtility.HtmlEncode(string.Format(CultureInfo.InvariantCulture, text, Number(amount)))));

    private static WebReply Page(WebCall call, string titleKey, string picture, string body) => WebReply.Html($"""
        <!DOCTYPE html><meta charset="utf-8">
        <body style="text-align: center"><h1>{Both(titleKey, " · ")}</h1><img src="{call.Origin}/art/{picture}.png">{body}</body>
        """);

    private static WebReply Received(WebCall call, long chips) => Page(call, "page_thanks", "chips", $"<h2>{Both("daily_login_receive_success", amount: chips)}</h2>");

    private static string Button(string address, string key) => $"""<a class="button" href="{address}">{Both(key, " · ")}</a>""";

    // The chips come from the catalogue; what the address says of them is ignored.
    private WebReply Payment(WebCall call)
    {
        // An unknown name, or the store, which has its own route in StorePayments, leaves the
        // channel null; the package is then null as well and the check below refuses the call.
        var channel = Catalogue.Channels.FirstOrDefault(channel => channel != Catalogue.Store && channel.Name == call["cate"]);
        var package = channel?.Packages.FirstOrDefault(package => package.Amount.ToString(CultureInfo.InvariantCulture) == call["price"]);
        Refusal.Unless(package is not null, ErrorCode.BadAmount);
        // Each load of this page opens a new order, whose id the button carries; one that is not
        // confirmed stays unpaid.
        return Page(call, "page_payment", "chips", $"""
            <table>
              <tr><th>{Both("page_method", " · ")}</th><th>{Both("page_chips", " · ")}</th><th>{Both("page_price", " · ")}</th></tr>
              <tr><td>{channel!.DisplayName}</td><td>{Number(package.Chips)}</td><td>{Number(package.Amount)} MMK</td></tr>
            </table>
            <p>{Both("practice_purchase")}</p>
            {Button($"/pay/confirm?order={orders.Open(call, WebProduct, package.Chips)}", "page_pay")}
            """);
    }

    /// <summary>
    /// The order's id serves as its own proof, so loading the page again finds the proof already
    /// stored and shows the same thanks without a second credit.
    /// </summary>
    private WebReply Paid(WebCall call) => Received(call, orders.Pay(call["order"], WebProduct, proof: call["order"]));

    /// <summary>Whether the gift of the gift page is still there for an account to take.</summary>
    internal static bool HasGiftFor(PracticeWorld world, int accountId) => world.Database.Number($"SELECT COUNT(*) FROM page_gifts WHERE account = {accountId}") == 0;

    private int AccountOf(WebCall call) => world.Logins.Find(Logins.Session, call["sid"]) ?? throw new Refusal(ErrorCode.BadLogin);

    private WebReply Gift(WebCall call) => Page(call, "page_gift", "gift", HasGiftFor(world, AccountOf(call))
        ? $"<h2>{Both("page_gift_offer", amount: GiftChips)}</h2>{Button($"/gift/claim?sid={Uri.EscapeDataString(call["sid"])}", "page_claim")}"
        : $"<h2>{Both("page_gift_taken")}</h2>");

    private WebReply Claim(WebCall call)
    {
        int accountId = AccountOf(call);
        bool isFirst = false;
        world.Database.InTransaction(() =>
        {
            // Only the first insert for an account changes a row, so a repeated claim grants
            // nothing; row and chips are committed together or not at all.
            isFirst = world.Database.Execute($"INSERT OR IGNORE INTO page_gifts VALUES ({accountId})") == 1;
            if (isFirst)
            {
                world.Ledger.Grant(accountId, GiftChips, Reason.ShopGift);
            }
        });
        return isFirst ? Received(call, GiftChips) : Gift(call);
    }
}
