using Kelo.PracticeServer.Tables;

namespace Kelo.PracticeServer.Lobby;

/// <summary>What meets a player in the lobbies: the games on offer, and the jobs that come unasked while it is lively.</summary>
public sealed class Reception
{
    private readonly PracticeWorld world;
    private readonly HashSet<int> greeted = [];
    private readonly WelcomeGifts gifts;
    private readonly Banners banners;

    internal Reception(PracticeWorld world)
    {
        this.world = world;
        gifts = new WelcomeGifts(world, this);
        banners = new Banners(world);
        IsLively = true;
        world.Zone.LoggingIn += user => greeted.Remove(user.AccountId);
        new BotChatter(world, this).Install();
        world.Zone.Handle("getListGame", _ => GameList());
        world.Zone.Handle("getPublicChatHistory", request =>
        {
            Greet(request.User); // every start of the lobby asks for the history, which is how the server knows of it
            return new() { ["chat_history"] = world.Chat.History };
        });

        new BotInvitations(world, this).Install();
        new RichestNotice(world, this).Install();
    }

    /// <summary>When false, nothing comes unasked but the list of games.</summary>
    public bool IsLively
    {
        get;
        set
        {
            field = value;
            banners.Offer(value);
            world.Config.Values["user_vip_change_name"] = value ? 2 : int.MaxValue; // not offered in the first minutes, among the welcome
        }
    }

    /// <summary>Acts after every so many seconds of liveliness.</summary>
    internal void Every(Func<double> seconds, Action act) => world.Timeline.Run(Steps(seconds, act));

    private IEnumerable<Pause> Steps(Func<double> seconds, Action act)
    {
        while (true)
        {
            yield return Pause.Until(() => IsLively);
            yield return new Pause(seconds());
            act();
        }
    }

    private static ParamObject GameList() => new() { ["games"] = TableHall.Games.Select(game => game.Id).ToArray() };

    private void Greet(ServerUser user)
    {
        // A player on his way back to a table would miss it.
        if (TableHall.Of(user) is null && greeted.Add(user.AccountId))
        {
            user.Send("getListGame", GameList());
            gifts.Give(user);
        }
    }
}
