using System.Text.Json.Nodes;
using Kelo.PracticeServer.Services;
using Kelo.PracticeServer.Shop;
using Kelo.PracticeServer.Web;

namespace Kelo.PracticeServer.Lobby;

/// <summary>
/// The lobby's banners: the shop's and the gift page's take turns, day by day, while the gift is still to be taken. A banner
/// is offered until the client says that it has shown it, since a lobby left early shows none.
/// </summary>
internal sealed class Banners
{
    // A new account is spared the banners for its first minutes, and a banner is put before a player once only.
    private const double QuietSeconds = 10 * 60;
    private const string FirstAsked = "";
    private const string Shop = "banner";
    private const string Gift = "gift-banner";

    private readonly PracticeWorld world;

    public Banners(PracticeWorld world)
    {
        this.world = world;
        world.Database.Execute($"CREATE TABLE IF NOT EXISTS banners_shown (account INTEGER NOT NULL, banner TEXT NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (account, banner))");
        world.Web.Map("/banners", List);
        world.Zone.Handle("bannerShown", request =>
        {
            MarkShown(request.User.AccountId, request.Params.Require<string>("banner"));
            return null;
        });
    }

    public void Offer(bool isOffered) =>
        world.Config.Values["popUpInGame"] = isOffered ? RemoteConfig.AddressOf("/banners?uid=%uid%&chip=%chip%&vip=%vip%") : "";

    /// <summary>A banner in the caller's language. Its picture has one and a half times the pixels of its size, to stay sharp up to 1920 pixels wide.</summary>
    private static JsonObject Banner(WebCall call, bool isShown, string action, string picture, string link = "")
    {
        string file = FileOf(picture, call.Language.StartsWith("my", StringComparison.OrdinalIgnoreCase));
        return new()
        {
            ["isShow"] = isShown ? 1 : 0,
            ["action"] = action,
            ["uLink"] = link,
            ["imgUrl"] = $"{call.Origin}/art/{file}",
            ["nameLocal"] = file,
            ["w"] = 960,
            ["h"] = 480,
        };
    }

    private WebReply List(WebCall call)
    {
        // Asked without a login: only a player in the lobby now has his banners recorded, so that strangers write no rows.
        bool isKnown = int.TryParse(call["uid"], out int accountId) && world.Zone.FindUser(accountId) is { IsBot: false };
        bool isGiftDay = world.Clock.GetUtcNow().Day % 2 == 1 && isKnown && ShopPages.HasGiftFor(world, accountId);
        string due = isGiftDay ? Gift : Shop;
        string offered = isKnown && IsDueToSee(accountId, due) ? due : "";
        return WebReply.Json(new JsonArray(
            Banner(call, offered == Shop, "payment", Shop),
            Banner(call, offered == Gift, "ilink", Gift, $"{call.Origin}/gift?sid=%sid%")));
    }

    private static string FileOf(string banner, bool isMyanmar) => $"{banner}{(isMyanmar ? "-my" : "")}.png";

    /// <summary>Whether a banner is to be put before the player now: after his first minutes, and until he has seen it.</summary>
    private bool IsDueToSee(int accountId, string banner)
    {
        long now = world.Clock.GetUtcNow().ToUnixTimeSeconds();
        var db = world.Database;
        db.Execute($"INSERT OR IGNORE INTO banners_shown VALUES ({accountId}, {FirstAsked}, {now})");
        long since = db.Number($"SELECT at FROM banners_shown WHERE account = {accountId} AND banner = {FirstAsked}");
        return now - since >= QuietSeconds && db.Number($"SELECT COUNT(*) FROM banners_shown WHERE account = {accountId} AND banner = {banner}") == 0;
    }

    /// <summary>Ticks off the banner whose picture the client has put before the player, in either language.</summary>
    private void MarkShown(int accountId, string file)
    {
        if (((string[])[Shop, Gift]).FirstOrDefault(banner => file == FileOf(banner, false) || file == FileOf(banner, true)) is { } shown)
        {
            world.Database.Execute($"INSERT OR IGNORE INTO banners_shown VALUES ({accountId}, {shown}, {world.Clock.GetUtcNow().ToUnixTimeSeconds()})");
        }
    }
}
