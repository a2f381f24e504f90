/*
 * Drives RoomClient through in-memory links, with the test playing the server and a fake clock
 * supplying the time. Frames put on the far end take effect when ProcessEvents is called, so each
 * test sends, pumps and then looks at the trace, the events or the links. Tests with one
 * connection use the client made by the constructor; those that reopen connections use Serving or
 * a queue of links. They cover listeners that change during a pump, resuming, renewing a session,
 * and the bounds on lists.
 */
using Kelo.Rooms.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Kelo.Tests.Rooms;

public sealed class RoomClientTests
{
    private readonly FakeTimeProvider clock = new();
    /// <summary>
    /// Gathers the client's log lines, its faults and what the listeners add, in one order, so an
    /// unexpected line of any kind fails a comparison.
    /// </summary>
    private readonly List<string> trace = [];
    private readonly RoomClient client;
    private readonly MemoryLink server;

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with a welcomed client and an empty
    /// trace. The link factory returns the same near end whenever it is asked, so after a cut an
    /// attempt to resume meets the cut link again.
    /// </summary>
    public RoomClientTests()
    {
        (var near, server) = MemoryLink.Pair();
        client = new RoomClient((_, _) => near, clock, trace.Add, fault => trace.Add(fault.Message));
        client.Connect("host", 1);
        FrameSequence.SendControl(server, Op.Welcome, new() { ["token"] = "t" });
        client.ProcessEvents();
    }

    [Fact]
    public void Listeners_may_come_go_and_fail_during_a_pump()
    {
        // Declared ahead because the first listener disposes of it, although it is registered
        // last.
        IDisposable? third = null;
        client.AddListener<ExtensionResponse>(response =>
        {
            third!.Dispose();
            client.AddListener<ExtensionResponse>(late => trace.Add($"late {late.Cmd}"));
            throw new InvalidOperationException($"fault {response.Cmd}");
        });
        client.AddListener<ExtensionResponse>(response => trace.Add($"second {response.Cmd}"));
        third = client.AddListener<ExtensionResponse>(response => trace.Add($"third {response.Cmd}"));

        // During "a" the third listener is removed before its turn, and the late one, added
        // meanwhile, has to wait for "b". During "b" another late one is added and waits in turn,
        // hence a single "late b". The exception goes to the fault handler and the second listener
        // still runs.
        Push("a", "b");
        Assert.Equal(["fault a", "second a", "fault b", "second b", "late b"], trace);
    }

    [Fact]
    public void Events_behind_a_hand_over_wait_for_the_next_listeners()
    {
        // Removes itself while "joined" is being delivered, which leaves "first news" in the same
        // pump without a listener; it must be held, not dropped.
        client.AddListener<ExtensionResponse>(_ => client.RemoveAllListeners());
        Push("joined", "first news");

        client.AddListener<ExtensionResponse>(response => trace.Add(response.Cmd));
        // Without commands this only pumps.
        Push();
        Assert.Equal(["first news"], trace);
    }

    [Fact]
    public void A_malformed_frame_ends_the_connection_with_its_reason()
    {
        client.AddListener<ConnectionLost>(lost => trace.Add($"manual: {lost.IsManual}"));
        // Announces a map of one entry and ends before the entry.
        server.Send([0x81]);
        Push();

        Assert.False(client.IsConnected);
        Assert.Equal(["connection ended: malformed frame", "manual: False"], trace);
    }

    [Fact]
    public void A_session_that_cannot_be_resumed_is_lost_after_15_seconds()
    {
        server.Cut();
        // The check comes before the pump, so the client must still be connected after the pump at
        // 15 seconds, and the one at 16 must end it.
        for (int second = 0; second <= 16; second++)
        {
            Assert.True(client.IsConnected);
            Push();
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.False(client.IsConnected);
    }

    [Fact]
    public void A_resume_attempt_that_hangs_is_given_up_for_a_fresh_one()
    {
        var links = new Queue<MemoryLink>();
        var (first, firstFar) = MemoryLink.Pair();
        // The far end is dropped, so nobody ever answers on this link.
        var (hung, _) = MemoryLink.Pair();
        var (second, secondFar) = MemoryLink.Pair();
        links.Enqueue(first);
        links.Enqueue(hung);
        links.Enqueue(second);
        var resuming = new RoomClient((_, _) => links.Dequeue(), clock, trace.Add, fault => trace.Add(fault.Message));
        resuming.Connect("host", 1);
        FrameSequence.SendControl(firstFar, Op.Welcome, new() { ["token"] = "t" });
        resuming.ProcessEvents();

        firstFar.Cut();
        // Stops as soon as the factory has handed out the third link, which means that the hanging
        // attempt has been replaced; twelve seconds is the most it may take.
        for (int tick = 0; tick < 12 && links.Count > 0; tick++)
        {
            resuming.ProcessEvents();
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.True(hung.CloseReason is not null, "the hanging attempt was not given up");
        // Only now does a server answer the resume, so the session must have outlived both the cut
        // and the hanging attempt.
        FrameSequence.SendControl(secondFar, Op.Resumed, new() { ["received"] = 0L });
        resuming.ProcessEvents();
        Assert.True(resuming.IsConnected);
        Assert.Empty(links);
    }

    [Theory]
    [InlineData(false, SessionWords.TooManyStrangers, false, true)]
    [InlineData(false, SessionWords.TooManyStrangers, true, false)] // the server sends no player away for room, so this is his end
    [InlineData(false, "timed out", false, false)]
    [InlineData(true, SessionWords.NoSuchSession, false, true)] // the bye was lost with the socket, and the resume tells
    [InlineData(true, SessionWords.NoSuchSession, true, false)]
    public void Only_a_session_without_a_login_that_the_server_has_let_go_is_opened_again_and_quietly(bool isCut, string reason, bool hasLogin, bool isRenewed)
    {
        // This local client hides the field of the same name; servers and events keep growing as
        // the client acts.
        var (client, servers, events) = Serving();
        if (hasLogin)
        {
            FrameSequence.SendControl(servers[0], Op.Login, new() { ["user"] = new ParamObject { ["id"] = 1, ["name"] = "me" } });
            client.ProcessEvents();
        }

        if (isCut)
        {
            servers[0].Cut();
            client.ProcessEvents();
            clock.Advance(TimeSpan.FromSeconds(1)); // a player's resume waits a moment
            client.ProcessEvents();
            // The second link opens with a resume, so the bye below answers that and not the first
            // connection.
            Assert.Equal([Op.Resume], Received(servers[1]));
        }

        int before = servers.Count;
        FrameSequence.SendControl(servers[^1], Op.Bye, new() { ["reason"] = reason });
        client.ProcessEvents();
        // A renewed session must hold this login back until it is welcomed.
        client.Login("me", "", "zone", []); // asked for while the fresh session is on its way
        Assert.Equal((before + (isRenewed ? 1 : 0), isRenewed), (servers.Count, client.IsConnected));
        // LoggedIn is left out because the cases with a login have recorded it above.
        Assert.Equal(isRenewed ? [] : ["lost"], events.Where(name => name != nameof(LoggedIn)));
        if (isRenewed)
        {
            // A renewed session begins with a hello, as a new one does, and the login is not sent
            // yet.
            Assert.Equal([Op.Hello], Received(servers[^1]));
            FrameSequence.SendControl(servers[^1], Op.Welcome, new() { ["token"] = "fresh" });
            client.ProcessEvents();
            Assert.Equal([Op.Login], Received(servers[^1]));
            Assert.Empty(events);
        }
    }

    [Fact]
    public void A_server_that_sends_a_waiting_player_away_again_and_again_gets_three_hellos_a_second()
    {
        var (client, servers, events) = Serving();
        FrameSequence.SendControl(servers[0], Op.Bye, new() { ["reason"] = SessionWords.TooManyStrangers });
        // A thousand ticks of 10 milliseconds make ten seconds on the client's clock.
        for (int tick = 0; tick < 1000; tick++, clock.Advance(TimeSpan.FromMilliseconds(10)))
        {
            client.ProcessEvents();
            // Received empties the link, so each hello is answered once, with a welcome and a bye
            // right behind it.
            if (Received(servers[^1]).Contains(Op.Hello))
            {
                FrameSequence.SendControl(servers[^1], Op.Welcome, new() { ["token"] = "t" });
                FrameSequence.SendControl(servers[^1], Op.Bye, new() { ["reason"] = SessionWords.TooManyStrangers });
            }
        }

        // The first, and three in each of the ten seconds.
        Assert.Equal((31, true), (servers.Count, client.IsConnected));
        Assert.Empty(events);
    }

    [Fact]
    public void Lists_of_rooms_and_buddies_stop_at_twenty_thousand_but_a_joined_room_and_a_room_to_talk_in_are_always_kept()
    {
        const int Bound = 20_000;
        List<RoomEvent> events = [];
        client.AddListener<RoomEvent>(events.Add);
        static ParamObject Room(int id, bool isGame = true) => new() { ["id"] = id, ["name"] = $"r{id}", ["group"] = "g", ["max"] = 5, ["game"] = isGame };
        static ParamObject Buddy(int id) => new() { ["id"] = id, ["name"] = $"b{id}" };
        for (int id = 1; id <= Bound + 100; id++)
        {
            FrameSequence.SendControl(server, Op.RoomAdd, new() { ["room"] = Room(id) });
            // Pumps now and then, so that no more than a thousand frames wait at a time.
            if (id % 1000 == 0)
            {
                client.ProcessEvents();
            }
        }

        // The list is full by now. This room is kept because it is no game, and the next because
        // the client joins it.
        FrameSequence.SendControl(server, Op.RoomAdd, new() { ["room"] = Room(50_000, isGame: false) });
        FrameSequence.SendControl(server, Op.Join, new() { ["room"] = Room(99_999), ["users"] = Array.Empty<ParamObject>() });
        FrameSequence.SendControl(server, Op.Buddies, new() { ["buddies"] = Enumerable.Range(1, Bound + 100).Select(Buddy).ToArray() });
        // The buddy list is full too, so the new buddy 50,000 is dropped without an event, while
        // the known buddy 7 is still updated and reported.
        FrameSequence.SendControl(server, Op.BuddyAdd, new() { ["buddy"] = Buddy(50_000) });
        FrameSequence.SendControl(server, Op.BuddyAdd, new() { ["buddy"] = Buddy(7) });
        client.ProcessEvents();

        // The 20,000 rooms and the one that is no game are announced. The joined room raises no
        // RoomAdded, so Rooms holds one more than were announced.
        Assert.Equal(Bound + 1, events.OfType<RoomAdded>().Count());
        Assert.Equal(
            (Bound + 2, true, true, false),
            (client.Rooms.Count, client.GetRoomById(99_999) is { IsJoined: true }, client.GetRoomById(50_000) is not null, client.GetRoomById(Bound + 1) is not null));
        Assert.Equal(Bound, client.Buddies!.Count);
        Assert.Equal(["b7"], events.OfType<BuddyAdded>().Select(added => added.Buddy.Name));
    }

    /// <summary>A client welcomed on the first of the server's ends, which opens another for each new link.</summary>
    /// <returns>The events that speak of the connection, which the waiting player would see.</returns>
    private (RoomClient Client, List<MemoryLink> Servers, List<string> Events) Serving()
    {
        List<MemoryLink> servers = [];
        List<string> events = [];
        var serving = new RoomClient(
            (_, _) =>
            {
                var (near, far) = MemoryLink.Pair();
                servers.Add(far);
                return near;
            },
            clock,
            _ => { },
            fault => trace.Add(fault.Message));
        serving.Connect("host", 1);
        FrameSequence.SendControl(servers[0], Op.Welcome, new() { ["token"] = "t" });
        serving.ProcessEvents();
        // Takes the first hello off the link, so that tests see only what is sent afterwards.
        Received(servers[0]);
        // Registered after the welcome, so the result of the first connection is not recorded, and
        // a test can demand an empty list.
        serving.AddListener<ConnectionResult>(_ => events.Add("result"));
        serving.AddListener<ConnectionLost>(_ => events.Add("lost"));
        serving.AddListener<LoggedIn>(_ => events.Add(nameof(LoggedIn)));
        return (serving, servers, events);
    }

    /// <summary>
    /// Takes all waiting frames off the link and returns their ops in order; a second call returns
    /// only what came since.
    /// </summary>
    private static List<string> Received(MemoryLink server)
    {
        List<string> ops = [];
        while (server.TryReceive(out ParamObject? frame))
        {
            ops.Add(frame.Require<string>("op"));
        }

        return ops;
    }

    /// <summary>
    /// Sends all the commands before the one pump, so that they are handled within the same call to
    /// ProcessEvents.
    /// </summary>
    private void Push(params string[] commands)
    {
        Array.ForEach(commands, cmd => FrameSequence.SendControl(server, Op.Extension, new() { ["cmd"] = cmd }));
        client.ProcessEvents();
    }
}
