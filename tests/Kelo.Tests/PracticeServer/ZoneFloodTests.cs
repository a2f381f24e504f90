using Kelo.PracticeServer;
using Kelo.PracticeServer.Zone;
using Kelo.Rooms.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Kelo.Tests.PracticeServer;

public sealed class ZoneFloodTests
{
    private const int Room = 1024;
    private const string NotReading = "the client does not read";

    private readonly FakeTimeProvider clock = new();
    private readonly RoomServer zone;
    private readonly ServerRoom lobby;

    public ZoneFloodTests()
    {
        zone = new RoomServer(new Timeline(clock, error => throw error), _ => { }, error => throw error)
        {
            Authenticate = (name, _) => name.Length,
        };
        lobby = zone.CreateRoom("chat", RoomServer.DefaultGroup, maxUsers: 10);
    }

    [Theory]
    [InlineData(true, 120, 130, 35, 45)] // 40 a second after a first 120
    [InlineData(false, 10, 11, 1, 3)] // before the login, 2 a second after a first 10
    public void A_session_that_floods_is_read_at_its_own_pace_while_the_others_are_answered_at_once(bool isLoggedIn, int least, int most, int leastInASecond, int mostInASecond)
    {
        var (flood, other) = (isLoggedIn ? LogIn("flood") : Open(), Open());
        for (int n = 0; n < 1_000; n++)
        {
            Send(flood, Op.Ping);
        }

        Send(other, Op.Ping);
        Ticks(10);
        Assert.Equal(1, Received(other, Op.Ping));
        Assert.InRange(Received(flood, Op.Ping), least, most);

        Ticks(100);
        Assert.InRange(Received(flood, Op.Ping), leastInASecond, mostInASecond);
    }

    [Fact]
    public void A_frame_over_its_budget_of_values_ends_its_session_alone()
    {
        var (costly, other) = (LogIn("costly"), LogIn("other"));
        ParamObject Maps(int count) => new() { ["cmd"] = "x", ["params"] = new ParamObject { ["maps"] = Enumerable.Range(0, count).Select(_ => new ParamObject()).ToArray() } };

        Send(costly, Op.Extension, Maps(1020)); // op, cmd, params, maps and 1020 maps: 1024 values
        Ticks(1);
        Assert.Equal((1, 0), (Received(costly, Op.Extension), zone.BadFrames)); // read, and refused as an unknown command

        Send(costly, Op.Extension, Maps(1021));
        Send(other, Op.Ping);
        Ticks(1);
        Assert.Equal(1, Received(other, Op.Ping));
        Assert.Equal((1, "frame holds too many values"), (zone.BadFrames, Frames(costly).Single(frame => frame.GetString("op") == Op.Bye).GetString("reason")));
    }

    public enum Stranger
    {
        Silent, // a socket that never speaks
        Session, // a session that said hello and never logs in
        Cut, // the same, whose socket has closed, kept for a resume
    }

    [Theory]
    [InlineData(Stranger.Silent)]
    [InlineData(Stranger.Session)]
    [InlineData(Stranger.Cut)]
    public void Strangers_beyond_their_room_are_sent_away_oldest_first_and_never_keep_a_newcomer_out(Stranger kind)
    {
        var strangers = Enumerable.Range(0, Room).Select(_ => OpenStranger(kind)).ToList();
        Ticks(1);

        // Each newcomer is let in, and the oldest stranger of his kind makes room for him: sockets and sessions each have
        // their own room.
        if (kind == Stranger.Silent)
        {
            OpenStranger(kind);
        }

        var player = Open();
        Send(player, Op.Login, new() { ["name"] = "player", ["zone"] = RoomServer.ZoneName });
        Ticks(1);
        Assert.Equal([Op.Welcome, Op.Login], Frames(player).Select(frame => frame.GetString("op")));
        Assert.Equal([Op.Welcome], Frames(Open()).Select(frame => frame.GetString("op")));

        // A session is told why; a silent socket is closed without a bye, for it may be a resume that tries again. The second
        // newcomer found the room that the first left when he logged in.
        var (gone, kept) = (strangers[..1], strangers[1..]);
        switch (kind)
        {
            case Stranger.Silent:
                Assert.All(gone, stranger => Assert.Equal((0, "closed"), (Frames(stranger.Link).Count, stranger.Link.CloseReason)));
                Assert.All(kept, stranger => Assert.Null(stranger.Link.CloseReason));
                break;
            case Stranger.Session:
                Assert.All(gone, stranger => Assert.Equal([SessionWords.TooManyStrangers], Frames(stranger.Link).Select(frame => frame.GetString("reason"))));
                Assert.All(kept, stranger => Assert.Empty(Frames(stranger.Link)));
                break;
            case Stranger.Cut:
                Assert.Equal([Op.Bye, Op.Resumed], strangers.Take(2).Select(stranger => Frames(Resume(stranger.Token!)).Single().GetString("op")));
                break;
        }
    }

    [Fact]
    public void A_stranger_is_as_old_as_the_time_since_it_became_one()
    {
        // A player from before all the strangers, who logs out after them, and a silent socket that came after them too.
        var player = LogIn("player");
        var strangers = Enumerable.Range(0, Room - 1).Select(_ => OpenStranger(Stranger.Session)).ToList();
        var silent = OpenStranger(Stranger.Silent);
        Ticks(1);
        Send(player, Op.Logout);
        Ticks(1);
        Assert.Equal([Op.Logout], Frames(player).Select(frame => frame.GetString("op")));

        // Two newcomers push out the two oldest strangers, who are neither of them.
        Assert.All(new[] { Open(), Open() }, newcomer => Assert.Equal([Op.Welcome], Frames(newcomer).Select(frame => frame.GetString("op"))));
        Assert.All(strangers[..2], stranger => Assert.Equal([SessionWords.TooManyStrangers], Frames(stranger.Link).Select(frame => frame.GetString("reason"))));
        Assert.Empty(Frames(player));
        Assert.Null(silent.Link.CloseReason);
    }

    [Theory]
    [InlineData(Stranger.Silent)]
    [InlineData(Stranger.Cut)]
    public void A_player_choosing_how_to_log_in_outlasts_twice_the_room_of_strangers_that_come_after_him(Stranger kind)
    {
        // The client says hello before its player picks how to log in, and pings while he does.
        var player = Open();
        Assert.Equal([Op.Welcome], Frames(player).Select(frame => frame.GetString("op")));
        var strangers = new List<MemoryLink>();
        for (int n = 0; n < 2 * Room; n++)
        {
            strangers.Add(OpenStranger(kind).Link);
            if (kind == Stranger.Silent && n % 3 == 0)
            {
                Ticks(1); // 300 a second, who would time out after 10 s
            }

            if (n % 500 == 0)
            {
                Send(player, Op.Ping);
            }
        }

        Send(player, Op.Login, new() { ["name"] = "player", ["zone"] = RoomServer.ZoneName });
        Ticks(1);
        Assert.Equal([Op.Login], Frames(player).Select(frame => frame.GetString("op")).Where(op => op != Op.Ping));
        Assert.Equal("closed", strangers[0].CloseReason); // the room was full all along
    }

    [Fact]
    public void A_session_without_a_login_that_falls_silent_is_ended_and_a_player_is_not()
    {
        var (quiet, pinging, player) = (Open(), Open(), LogIn("player"));
        for (int second = 0; second < 60; second += 20)
        {
            Send(pinging, Op.Ping);
            Ticks(2000);
        }

        Assert.Equal(["timed out"], Frames(quiet).Where(frame => frame.GetString("op") == Op.Bye).Select(frame => frame.GetString("reason")));
        Assert.DoesNotContain(Frames(pinging), frame => frame.GetString("op") == Op.Bye);
        Assert.DoesNotContain(Frames(player), frame => frame.GetString("op") == Op.Bye);
    }

    [Fact]
    public void A_player_resumes_among_strangers_that_came_after_him_and_again_after_a_socket_crowded_out()
    {
        var player = MemoryLink.Pair();
        zone.Accept(player.Far);
        Send(player.Near, Op.Hello, new() { ["version"] = 1 });
        Ticks(1);
        string token = Frames(player.Near).Single().Require<string>("token");
        Send(player.Near, Op.Login, new() { ["name"] = "player", ["zone"] = RoomServer.ZoneName });
        Ticks(1);
        Assert.Equal(1, Received(player.Near, Op.Login));
        player.Near.Cut();
        Ticks(1);

        // His first new socket is late to speak and a flood of silent ones crowds it out: it is dropped without a bye.
        var late = MemoryLink.Pair();
        zone.Accept(late.Far);
        Ticks(1);
        Enumerable.Range(0, Room).ToList().ForEach(_ => zone.Accept(MemoryLink.Pair().Far));
        Ticks(1);
        Assert.Equal((0, "closed"), (Frames(late.Near).Count, late.Near.CloseReason));

        // His next one resumes among as many more.
        var resumed = MemoryLink.Pair();
        zone.Accept(resumed.Far);
        Send(resumed.Near, Op.Resume, new() { ["token"] = token, ["received"] = 0L });
        Enumerable.Range(0, Room).ToList().ForEach(_ => zone.Accept(MemoryLink.Pair().Far));
        Ticks(1);
        Assert.Equal([Op.Resumed, Op.Login], Frames(resumed.Near).Select(frame => frame.GetString("op")));
    }

    [Fact]
    public void A_client_that_acknowledges_what_it_does_not_read_is_ended_once_4_MiB_wait_for_it()
    {
        var (speaker, stalled) = (zone.AddBot(1, "speaker"), LogIn("stalled"));
        lobby.Add(speaker);
        stalled.IsStalled = () => true;
        string text = new('x', 500);
        long sent = 0;
        for (int round = 0; round < 20_000 && stalled.CloseReason is null; round++)
        {
            lobby.Say(speaker, text, null);
            Send(stalled, Op.Ack, new() { ["received"] = ++sent }); // blindly, but never beyond what the server sent
            Ticks(1);
        }

        stalled.IsStalled = () => false;
        var bye = Frames(stalled).Last();
        Assert.Equal((Op.Bye, NotReading), (bye.GetString("op"), bye.GetString("reason")));
        Assert.InRange(sent, (4 << 20) / 600, (4 << 20) / text.Length); // each message is its text and a few dozen bytes
    }

    [Fact]
    public void Public_messages_beyond_their_limits_are_dropped_for_the_whole_room()
    {
        var (speaker, listener) = (LogIn("speaker"), LogIn("listener"));
        (string Text, ParamObject? Params, bool IsRelayed)[] cases =
        [
            ("hi", null, true),
            ("hi", new() { ["type"] = 3, ["value"] = 1, ["sendto"] = 2 }, true),
            (new string('x', 500), new() { ["value"] = new string('y', 480) }, true),
            (new string('x', 501), null, false),
            ("hi", new() { ["value"] = new string('y', 520) }, false),
            ("hi", new() { ["value"] = new string('y', 1 << 19) }, false),
        ];

        Assert.All(cases, said =>
        {
            Send(speaker, Op.PublicMessage, new() { ["roomId"] = lobby.Id, ["text"] = said.Text, ["params"] = said.Params });
            Ticks(1);
            Assert.Equal(said.IsRelayed ? (1, 1) : (0, 0), (Received(speaker, Op.PublicMessage), Received(listener, Op.PublicMessage)));
        });
    }

    private static void Send(MemoryLink link, string op, ParamObject? fields = null) =>
        link.Send(FrameCodec.Encode(new ParamObject { ["op"] = op }.Merge(fields ?? [])));

    private static int Received(MemoryLink link, string op) => Frames(link).Count(frame => frame.GetString("op") == op);

    private static List<ParamObject> Frames(MemoryLink link)
    {
        List<ParamObject> frames = [];
        while (link.TryReceive(out ParamObject? frame))
        {
            frames.Add(frame);
        }

        return frames;
    }

    private (MemoryLink Link, string? Token) OpenStranger(Stranger kind)
    {
        if (kind == Stranger.Silent)
        {
            var (near, far) = MemoryLink.Pair();
            zone.Accept(far);
            return (near, null);
        }

        var link = Open();
        string token = Frames(link).Single().Require<string>("token");
        if (kind == Stranger.Cut)
        {
            link.Cut();
        }

        return (link, token);
    }

    private MemoryLink Resume(string token)
    {
        var (near, far) = MemoryLink.Pair();
        zone.Accept(far);
        Send(near, Op.Resume, new() { ["token"] = token, ["received"] = 0L });
        Ticks(1);
        return near;
    }

    /// <returns>The new session's link, or a link that the server has said bye to.</returns>
    private MemoryLink Open()
    {
        var (near, far) = MemoryLink.Pair();
        zone.Accept(far);
        Send(near, Op.Hello, new() { ["version"] = 1 });
        Ticks(1);
        return near;
    }

    private MemoryLink LogIn(string name)
    {
        var link = Open();
        Send(link, Op.Login, new() { ["name"] = name, ["zone"] = RoomServer.ZoneName });
        Send(link, Op.Join, new() { ["roomId"] = lobby.Id });
        Ticks(1);
        Received(link, Op.Login);
        return link;
    }

    private void Ticks(int count)
    {
        for (int n = 0; n < count; n++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(10));
            zone.Tick();
        }
    }
}
