using Kelo.Client.Core;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Zone;

namespace Kelo.Tests.PracticeServer;

/// <summary>Chips between players, asked of the server as a client that hides nothing could.</summary>
public sealed class GiftTests
{
    private const ErrorCode Taken = 0;

    /// <summary>
    /// Each row: the giver's VIP level, where he is ("lobby", or a game's table), whether the receiver sits at that table,
    /// the amount, and the answer. The client's card at the main game's table gives 10,000 times the giver's level to a
    /// player there; its send-chips panel, from VIP 10, any amount to anyone.
    /// </summary>
    [Theory]
    [InlineData(1, "lobby", false, 1, ErrorCode.NotAllowed)]
    [InlineData(1, "lobby", false, 10_000, ErrorCode.NotAllowed)]
    [InlineData(1, "kelotibzal", true, 10_000, Taken)]
    [InlineData(1, "kelotibzal", true, 1, ErrorCode.NotAllowed)]
    [InlineData(1, "kelotibzal", true, 10_001, ErrorCode.NotAllowed)]
    [InlineData(1, "kelotibzal", false, 10_000, ErrorCode.NotAllowed)]
    [InlineData(9, "kelotibzal", true, 90_000, Taken)]
    [InlineData(9, "kelotibzal", true, 10_000, ErrorCode.NotAllowed)]
    [InlineData(1, "samgong", true, 10_000, ErrorCode.NotAllowed)]
    [InlineData(0, "kelotibzal", true, 0, ErrorCode.BadAmount)]
    [InlineData(10, "lobby", false, 1, Taken)]
    [InlineData(12, "samgong", true, 7, Taken)]
    public void The_server_takes_only_the_gifts_that_its_client_offers(int vip, string place, bool isSeated, long amount, ErrorCode answer)
    {
        using var play = Play.InLobby();
        var world = play.World;
        world.Accounts.Update(world.Accounts.Get(play.AccountId) with { Vip = vip });
        int receiver = world.Accounts.Create("Stranger", 0, 1).Id;
        if (place != "lobby")
        {
            play.Game.AddScene(place == "kelotibzal" ? Scenes.KeloTibZal : Scenes.Samgong, scene => SessionScene.Equip(scene));
            var table = world.Tables.Open(place, 100);
            table.AddBots(2);
            table.Seat(play.Me);
            play.Seconds(1);
            receiver = isSeated ? table.Room.Users.First(user => user.IsBot).AccountId : receiver;
        }

        long before = world.Ledger.MoneyOf(play.AccountId);
        Assert.Equal((int)answer, play.Ask("sendToFriend", new() { ["toUserId"] = receiver, ["amount"] = amount }));
        Assert.Equal(before - (answer == Taken ? amount : 0), world.Ledger.MoneyOf(play.AccountId));
    }

    /// <summary>
    /// Two givers each send a gift every frame for 15 s, and a third a gift every few seconds as players do. A giver's gifts
    /// are told a few in a row and then one every 10 s, and a player hears of a few in a row and then one every 3 s.
    /// </summary>
    [Fact]
    public void Gifts_given_by_hand_are_all_announced_and_a_flood_of_them_is_told_a_few_at_a_time()
    {
        using var play = Play.InLobby();
        List<ParamObject> heard = [], heardByFriend = [];
        var (one, two, friend) = (Beside(play, "One", []), Beside(play, "Two", []), Beside(play, "Friend", heardByFriend));
        using var listener = play.Inside(() => GameServerConnection.Connection).OnSuccess("sendToFriend", heard.Add);
        int receiver = play.World.Accounts.Create("Receiver", 0, 1).Id;
        void Give(RoomClient giver) => giver.SendToZone("sendToFriend", new() { ["toUserId"] = receiver, ["amount"] = 1L });
        for (int gift = 0; gift < 3; gift++)
        {
            Give(friend);
            Pump(play, [one, two, friend], seconds: 4);
        }

        Assert.Equal(3, heard.Count);
        heard.Clear();
        Pump(play, [one, two, friend], seconds: 15);

        for (int frame = 0; frame < 15 * 60; frame++)
        {
            Give(one);
            Give(two);
            Pump(play, [one, two, friend], seconds: 1 / 60.0);
        }

        // Five of each giver's are told at once, of which a player hears five; after 10 s one more of each, which he hears, for
        // by then he may hear three more.
        Assert.Equal(5 + 2, heard.Count);
        Assert.Equal(heard.Count, heardByFriend.Count);
    }

    /// <summary>A player who has logged in beside the one that the game plays, through the same encoding.</summary>
    private static RoomClient Beside(Play play, string fullName, List<ParamObject> heard)
    {
        var account = play.World.Accounts.Create(fullName, 0, 10);
        play.World.Ledger.Grant(account.Id, 1_000_000, Reason.Adjustment);
        string session = Logins.NewKey();
        play.World.Logins.AddSession(session, account.Id, []);
        var (near, far) = MemoryLink.Pair();
        var client = new RoomClient((_, _) => near, play.Rig.Clock, _ => { }, fault => throw fault);
        client.AddListener<ConnectionResult>(_ => client.Login(account.Name, "", RoomServer.ZoneName, new() { ["session"] = session }));
        client.AddListener<ExtensionResponse>(reply =>
        {
            if (reply.Cmd == "sendToFriend" && reply.ErrorCode == 0 && reply.Data.GetString("sender") != fullName)
            {
                heard.Add(reply.Data);
            }
        });
        client.Connect("127.0.0.1", 9933);
        play.World.Zone.Accept(far);
        Pump(play, [client], seconds: 1);
        Assert.NotNull(client.MySelf);
        return client;
    }

    private static void Pump(Play play, List<RoomClient> clients, double seconds)
    {
        for (int frame = 0; frame < Math.Max(1, (int)Math.Round(seconds * 60)); frame++)
        {
            play.Frames(1);
            clients.ForEach(client => client.ProcessEvents());
        }
    }
}
