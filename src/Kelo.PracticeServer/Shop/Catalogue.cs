/*
 * Holds the fixed price list and publishes it in two forms: bare amounts by channel id at a web
 * address, and full package descriptions through a zone request. Install also builds the one
 * Orders object that the store route and the web pages share. Both look packages up here and take
 * an order's chips from the package found, not from the request.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kelo.PracticeServer.Web;

namespace Kelo.PracticeServer.Shop;

/// <param name="Amount">The price in kyat, which also names the package within its channel.</param>
/// <param name="Plus">The promotion, in percent.</param>
public sealed record Package(long Amount, double Usd, long BaseChips, long Plus)
{
    /// <summary>
    /// Multiplied before dividing, because whole-number division would drop the promotion: 500,000
    /// with 10 gives 55,000,000 / 100 = 550,000, while 110 / 100 alone is 1.
    /// </summary>
    public long Chips => BaseChips * (100 + Plus) / 100;
}

public sealed record Channel(int Id, string Name, string DisplayName, IReadOnlyList<Package> Packages);

/// <summary>The payment channels and their packages.</summary>
public static class Catalogue
{
    /// <summary>
    /// The order counts: StorePayments builds a product id from a package's position, so inserting
    /// or moving one changes the ids of those after it. Stays above Channels, whose initialiser
    /// puts it in the list.
    /// </summary>
    public static Channel Store { get; } = new(0, "store", "Store",
    [
        new(1_300, 0.99, 100_000, 0),
        new(6_600, 4.99, 500_000, 10),
        new(13_000, 9.99, 1_000_000, 20),
        new(26_000, 19.99, 2_000_000, 30),
        new(66_000, 49.99, 5_000_000, 50),
        new(132_000, 99.99, 10_000_000, 100),
    ]);

    public static IReadOnlyList<Channel> Channels { get; } =
    [
        Store,
        new(1, "sms", "SMS", [new(500, 0.39, 30_000, 0), new(1_000, 0.79, 60_000, 0), new(3_000, 2.29, 180_000, 5)]),
        new(3, "wallet", "E-wallet",
        [
            new(5_000, 3.79, 400_000, 10),
            new(10_000, 7.59, 800_000, 20),
            new(20_000, 15.19, 1_600_000, 30),
            new(50_000, 37.89, 4_000_000, 50),
            new(100_000, 75.79, 8_000_000, 80),
            new(200_000, 151.59, 16_000_000, 120),
        ]),
    ];

    internal static void Install(PracticeWorld world)
    {
        world.Config.Values["uBmCf"] = world.Config.Offer("/shop/amounts?uid=%uid%&vip=%vip%", _ => WebReply.Json(new JsonObject { ["bachannel"] = Amounts() }));
        world.Zone.Handle("getListBomMauChannelV2", _ => new() { ["ret"] = true, ["paymentCateArr"] = Channels.Select(Describe).ToArray() });
        var orders = new Orders(world);
        StorePayments.Install(world.Config, orders);
        ShopPages.Install(world, orders);
    }

    /// <summary>
    /// The channel ids become text because JSON keys are strings; the sms channel comes out as "1":
    /// [500, 1000, 3000].
    /// </summary>
    private static JsonObject Amounts() => new(Channels.Select(channel => KeyValuePair.Create<string, JsonNode?>(
        channel.Id.ToString(CultureInfo.InvariantCulture),
        new JsonArray([.. channel.Packages.Select(package => (JsonNode)package.Amount)]))));

    private static ParamObject Describe(Channel channel) => new()
    {
        ["id"] = channel.Id,
        ["name"] = channel.Name,
        ["displayName"] = channel.DisplayName,
        ["pm"] = channel.Packages.Select(package => new ParamObject
        {
            ["itemidAndroid"] = "",
            ["itemidIos"] = "",
            ["title"] = "",
            ["amount"] = (double)package.Amount,
            ["chip"] = package.Chips,
            ["oldchip"] = package.BaseChips,
            ["plus"] = package.Plus,
            ["usd"] = package.Usd,
            ["currency"] = "MMK",
        }).ToArray(),
    };
}
