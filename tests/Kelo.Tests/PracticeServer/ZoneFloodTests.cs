using Kelo.PracticeServer;
using Kelo.PracticeServer.Zone;
using Kelo.Rooms.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Kelo.Tests.PracticeServer;

public sealed class ZoneFloodTests
{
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

    [Fact]
    public void Only_so_many_sockets_and_sessions_wait_without_a_login()
    {
        // 32 in all: 30 sessions, a socket that has not said hello, and one more session. A logged-in one does not count.
        var strangers = Enumerable.Range(0, 30).Select(_ => Open()).ToList();
        var silent = MemoryLink.Pair();
        zone.Accept(silent.Far);
        LogIn("player");
        var last = Open();
        Assert.All(strangers.Append(last), link => Assert.Equal(Op.Welcome, Frames(link).Single().GetString("op")));
        Assert.Equal(["too many connections without a login"], Frames(Open()).Select(frame => frame.GetString("reason")));

        // The silent socket is sent away after 10 s, and a login makes a stranger a player: each leaves a place.
        Ticks(990);
        Assert.Empty(Frames(silent.Near));
        Ticks(20);
        Assert.Equal(["no handshake"], Frames(silent.Near).Select(frame => frame.GetString("reason")));
        Assert.Equal([Op.Welcome], Frames(Open()).Select(frame => frame.GetString("op")));
        Assert.Equal([Op.Bye], Frames(Open()).Select(frame => frame.GetString("op")));

        Send(last, Op.Login, new() { ["name"] = "late", ["zone"] = RoomServer.ZoneName });
        Ticks(1);
        Assert.Equal([Op.Welcome], Frames(Open()).Select(frame => frame.GetString("op")));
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
