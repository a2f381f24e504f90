using Kelo.Rooms.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Kelo.Tests.Rooms;

public sealed class RoomClientTests
{
    private readonly FakeTimeProvider clock = new();
    private readonly List<string> trace = [];
    private readonly RoomClient client;
    private readonly MemoryLink server;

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
        IDisposable? third = null;
        client.AddListener<ExtensionResponse>(response =>
        {
            third!.Dispose();
            client.AddListener<ExtensionResponse>(late => trace.Add($"late {late.Cmd}"));
            throw new InvalidOperationException($"fault {response.Cmd}");
        });
        client.AddListener<ExtensionResponse>(response => trace.Add($"second {response.Cmd}"));
        third = client.AddListener<ExtensionResponse>(response => trace.Add($"third {response.Cmd}"));

        Push("a", "b");
        Assert.Equal(["fault a", "second a", "fault b", "second b", "late b"], trace);
    }

    [Fact]
    public void Events_behind_a_hand_over_wait_for_the_next_listeners()
    {
        client.AddListener<ExtensionResponse>(_ => client.RemoveAllListeners());
        Push("joined", "first news");

        client.AddListener<ExtensionResponse>(response => trace.Add(response.Cmd));
        Push();
        Assert.Equal(["first news"], trace);
    }

    [Fact]
    public void A_malformed_frame_ends_the_connection_with_its_reason()
    {
        client.AddListener<ConnectionLost>(lost => trace.Add($"manual: {lost.IsManual}"));
        server.Send([0x81]);
        Push();

        Assert.False(client.IsConnected);
        Assert.Equal(["connection ended: malformed frame", "manual: False"], trace);
    }

    [Fact]
    public void A_session_that_cannot_be_resumed_is_lost_after_15_seconds()
    {
        server.Cut();
        for (int second = 0; second <= 16; second++)
        {
            Assert.True(client.IsConnected);
            Push();
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.False(client.IsConnected);
    }

    private void Push(params string[] commands)
    {
        Array.ForEach(commands, cmd => FrameSequence.SendControl(server, Op.Extension, new() { ["cmd"] = cmd }));
        client.ProcessEvents();
    }
}
