/*
 * Carries a store purchase through two web calls. Begin opens an order for the package with the
 * given price and answers with its id; Validate later reads that id back from the receipt as
 * tranId and has Orders credit it, with the purchase token as proof.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kelo.PracticeServer.Services;
using Kelo.PracticeServer.Web;

namespace Kelo.PracticeServer.Shop;

/// <summary>The server's half of a store purchase: the transaction id before it and the receipt's validation after it.</summary>
internal static class StorePayments
{
    public static void Install(RemoteConfig config, Orders orders)
    {
        config.Values["iapURL"] = config.Offer("/store/transaction?uid={0}&os={1}&version={2}&price={3}", call => Begin(orders, call));
        config.Urls["IAP_VALIDATE_URL"] = config.Offer("/store/validate", call => Validate(orders, call));
    }

    private static WebReply Begin(Orders orders, WebCall call)
    {
        // The price is matched as text: "4.99" finds index 1, hence a product id ending in .2. No
        // match gives a default pair, whose package is null.
        var (index, package) = Catalogue.Store.Packages.Index().FirstOrDefault(entry => entry.Item.Usd.ToString(CultureInfo.InvariantCulture) == call["price"]);
        Refusal.Unless(package is not null, ErrorCode.BadAmount);
        return WebReply.Text(orders.Open(call, $"{SharedSettings.AppIdentifier}.{index + 1}", package.Chips));
    }

    private static WebReply Validate(Orders orders, WebCall call)
    {
        // The receipt is JSON nested as text: Payload holds a string that is parsed again for
        // json, and that one again for its own members.
        string purchase = Member(Member(call.Body, "Payload"), "json"), token = Member(purchase, "purchaseToken");
        Refusal.Unless(token == call["reciept"], ErrorCode.BadRequest);
        orders.Pay(Member(Member(purchase, "developerPayload"), "tranId"), Member(purchase, "productId"), token);
        return WebReply.Text("ok");
    }

    private static string Member(string json, string name)
    {
        try
        {
            // A missing member or a JSON null is refused here; a value that is not a string makes
            // the cast throw, which the catch turns into the same refusal.
            return (string?)JsonNode.Parse(json)?[name] ?? throw new Refusal(ErrorCode.BadRequest);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new Refusal(ErrorCode.BadRequest);
        }
    }
}
