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

    [Fact]
    public void A_session_that_floods_is_read_at_its_own_pace_while_the_others_are_answered_at_once()
    {
        var (flood, other) = (Open(), Open());
        for (int n = 0; n < 1_000; n++)
        {
            Send(flood, Op.Ping);
        }

        Send(other, Op.Ping);
        Ticks(10);
        Assert.Equal(1, Received(other, Op.Ping));
        int burst = Received(flood, Op.Ping);
        Assert.InRange(burst, 120, 130);

        Ticks(100);
        Assert.InRange(Received(flood, Op.Ping), 35, 45);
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

    private static int Received(MemoryLink link, string op)
    {
        int count = 0;
        while (link.TryReceive(out byte[]? frame))
        {
            count += FrameCodec.Decode(frame).GetString("op") == op ? 1 : 0;
        }

        return count;
    }

    private MemoryLink Open()
    {
        var (near, far) = MemoryLink.Pair();
        zone.Accept(far);
        Send(near, Op.Hello, new() { ["version"] = 1 });
        Ticks(1);
        Received(near, Op.Welcome);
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
