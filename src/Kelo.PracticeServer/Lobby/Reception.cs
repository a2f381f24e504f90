using System.Globalization;
using System.Text.Json.Nodes;
using Kelo.PracticeServer.Services;
using Kelo.PracticeServer.Shop;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Web;

namespace Kelo.PracticeServer.Lobby;

/// <summary>What meets a player in the lobbies: the games on offer, a newcomer's gifts, the banner, notices, and bots that chat and invite.</summary>
public sealed class Reception
{
    public const long BonusChips = 50_000;
    public const long WelcomeChips = 100_000;

    private const double NoticeSeconds = 150;

    // A player is left to find his way for his first minute in a lobby, and invited now and then after that.
    private const double QuietSeconds = 60;
    private const double InviteSweepSeconds = 5;
    private const double InviterKeptSeconds = 45;

    // Time for the client to settle in the scene of a game's lobby or table, so that the ticker is not dropped with the last one.
    private const double NewsSeconds = 2;

    // A new account is spared the banners for its first minutes, and a banner is put before a player once only.
    private const double BannerQuietSeconds = 10 * 60;
    private const string FirstAsked = "";

    private static readonly string[] SmallTalk =
        ["Hi everyone!", "Good luck at the tables", "Two naturals in a row!", "Who is up for Kelo?", "အားလုံး မင်္ဂလာပါ", "ဒီနေ့ ကံကောင်းတယ်", "လာကစားကြမယ်"];

    private readonly PracticeWorld world;
    private readonly HashSet<int> greeted = [];
    private readonly HashSet<int> toBeTold = [];
    private readonly Dictionary<int, double> nextInvitation = [];

    internal Reception(PracticeWorld world)
    {
        this.world = world;
        IsLively = true;
        world.Database.Execute($"CREATE TABLE IF NOT EXISTS welcomed (account INTEGER PRIMARY KEY)");
        world.Database.Execute($"CREATE TABLE IF NOT EXISTS banners_shown (account INTEGER NOT NULL, banner TEXT NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (account, banner))");
        world.Zone.LoggingIn += OnLoggingIn;
        world.Zone.Moved += OnMoved;
        world.Zone.Handle("getListGame", _ => GameList());
        world.Zone.Handle("getPublicChatHistory", request =>
        {
            Greet(request.User); // every start of the lobby asks for the history, which is how the server knows of it
            return new() { ["chat_history"] = world.Chat.History };
        });

        world.Web.Map("/banners", BannerList); // no fan page, group or messenger contact, so the lobby offers none
        world.Timeline.Run(Every(() => world.Random.Between(20, 45), Chatter));
        world.Timeline.Run(Every(() => InviteSweepSeconds, Invite));
        world.Timeline.Run(Every(() => NoticeSeconds, NameRichest));
    }

    /// <summary>When false, nothing comes unasked but the list of games.</summary>
    public bool IsLively
    {
        get;
        set
        {
            field = value;
            world.Config.Values["popUpInGame"] = value ? RemoteConfig.AddressOf("/banners?uid=%uid%&chip=%chip%&vip=%vip%") : "";
            world.Config.Values["user_vip_change_name"] = value ? 2 : int.MaxValue; // not offered in the first minutes, among the welcome
        }
    }

    private static ParamObject GameList() => new() { ["games"] = TableHall.Games.Select(game => game.Id).ToArray() };

    /// <summary>A banner in the caller's language. Its picture has one and a half times the pixels of its size, to stay sharp up to 1920 pixels wide.</summary>
    private static JsonObject Banner(WebCall call, bool isShown, string action, string picture, string link = "")
    {
        string file = $"{picture}{(call.Language.StartsWith("my", StringComparison.OrdinalIgnoreCase) ? "-my" : "")}.png";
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

    /// <summary>The shop's banner and the gift page's take turns, day by day, while the gift is still to be taken.</summary>
    private WebReply BannerList(WebCall call)
    {
        bool isKnown = int.TryParse(call["uid"], out int accountId);
        bool isGiftDay = world.Clock.GetUtcNow().Day % 2 == 1 && isKnown && ShopPages.HasGiftFor(world, accountId);
        string due = isGiftDay ? "gift-banner" : "banner";
        string shown = isKnown && IsDueToSee(accountId, due) ? due : "";
        return WebReply.Json(new JsonArray(
            Banner(call, shown == "banner", "payment", "banner"),
            Banner(call, shown == "gift-banner", "ilink", "gift-banner", $"{call.Origin}/gift?sid=%sid%")));
    }

    /// <summary>Whether a banner is to be put before the player now, which it then never is again.</summary>
    private bool IsDueToSee(int accountId, string banner)
    {
        long now = world.Clock.GetUtcNow().ToUnixTimeSeconds();
        var db = world.Database;
        db.Execute($"INSERT OR IGNORE INTO banners_shown VALUES ({accountId}, {FirstAsked}, {now})");
        long since = db.Number($"SELECT at FROM banners_shown WHERE account = {accountId} AND banner = {FirstAsked}");
        return now - since >= BannerQuietSeconds && db.Execute($"INSERT OR IGNORE INTO banners_shown VALUES ({accountId}, {banner}, {now})") == 1;
    }

    private void OnLoggingIn(ServerUser user)
    {
        greeted.Remove(user.AccountId);
        if (!user.IsBot)
        {
            toBeTold.Add(user.AccountId);
        }

        // The first bots appear here, in time for the top list that the preload fetches.
        if (IsLively && !user.IsBot && world.Chat.History.Length == 0)
        {
            world.Bots.Idle().Zip(SmallTalk.Where((_, index) => index % 2 == 0)).ToList().ForEach(line => world.Chat.Say(line.First, line.Second));
        }
    }

    private void Greet(ServerUser user)
    {
        // A player on his way back to a table would miss it.
        if (TableHall.Of(user) is not null || !greeted.Add(user.AccountId))
        {
            return;
        }

        user.Send("getListGame", GameList());
        world.Database.InTransaction(() =>
        {
            if (IsLively && world.Database.Execute($"INSERT OR IGNORE INTO welcomed VALUES ({user.AccountId})") == 1)
            {
                world.Ledger.Grant(user.AccountId, BonusChips, Reason.Bonus);
                world.Mail.Send("Kelo Tib Zal", Pocket.House, user.AccountId, WelcomeChips, Reason.Welcome, "Welcome! Here are some chips for your first games. Your VIP level, beside your name, rises with each purchase in the shop; at VIP 10 you can send chips to friends.\nကြိုဆိုပါတယ်! စတင်ကစားရန် ချစ်ပ်လက်ဆောင်ပါ။ သင့်အမည်ဘေးရှိ VIP အဆင့်သည် ဆိုင်တွင် ဝယ်ယူတိုင်း တက်ပါသည်။ VIP 10 တွင် သူငယ်ချင်းများထံ ချစ်ပ်ပို့နိုင်ပါသည်။");
                world.Database.AfterCommit(() => Announce(user));
            }
        });
    }

    /// <summary>
    /// Tells a player what became of the stakes that he left, once he is in a game's lobby or at a table: in the lobby the
    /// start-up popups would cover the ticker until it had run.
    /// </summary>
    private void OnMoved(ServerUser user)
    {
        if (user.Room is not { } room || !TableHall.Games.Any(game => game.Id == room.GroupId) || !toBeTold.Contains(user.AccountId))
        {
            return;
        }

        world.Timeline.After(NewsSeconds, () =>
        {
            if (user.IsOnline && user.Room == room && toBeTold.Remove(user.AccountId) && world.News.Take(user.AccountId) is { } news)
            {
                user.Send("notifyIngame", new() { ["content"] = news });
            }
        });
    }

    private void Announce(ServerUser newcomer)
    {
        newcomer.Send("bonusNewAcc", new() { ["moneyBonus"] = BonusChips });
        newcomer.Send("getSafeFromFriend", world.Mail.Describe(newcomer));
    }

    private IEnumerable<Pause> Every(Func<double> seconds, Action act)
    {
        while (true)
        {
            yield return Pause.Until(() => IsLively);
            yield return new Pause(seconds());
            act();
        }
    }

    private void Chatter()
    {
        if (world.Chat.Room.Users.Any(user => !user.IsBot))
        {
            world.Chat.Say(world.Random.Pick(world.Bots.Idle()), world.Random.Pick(SmallTalk));
        }
    }

    // A notice is sent ready-made, in both languages.
    private void NameRichest()
    {
        if (world.Standings.Top is not [var (account, money), ..])
        {
            return;
        }

        foreach (var user in world.Zone.Users.Where(user => user is { IsBot: false, Room: not { IsGame: true } }))
        {
            user.Send("notifyIngame", new() { ["content"] = string.Create(CultureInfo.InvariantCulture, $"{TextCatalog.Both("top_vip")}: {account.FullName} · {money:n0}") });
        }
    }

    private void Invite()
    {
        double now = world.Timeline.Now;
        var waiting = world.Zone.Users.Where(world.Seating.IsWaiting).ToList();
        foreach (int gone in nextInvitation.Keys.Except(waiting.Select(user => user.AccountId)).ToList())
        {
            nextInvitation.Remove(gone);
        }

        foreach (var user in waiting.Where(user => !user.IsBot))
        {
            if (!nextInvitation.TryGetValue(user.AccountId, out double due))
            {
                nextInvitation[user.AccountId] = now + QuietSeconds + world.Random.Between(30, 180);
            }
            else if (now >= due && world.Seating.OpenTo(user).SelectMany(table => table.BotsInSight.Select(bot => (table, bot))).ToList() is [_, ..] hosts)
            {
                var (table, bot) = world.Random.Pick(hosts);
                table.Keep(bot, InviterKeptSeconds);
                world.Zone.Invite(bot, user, []);
                nextInvitation[user.AccountId] = now + world.Random.Between(300, 600);
            }
        }
    }
}
