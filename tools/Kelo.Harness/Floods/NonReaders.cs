using System.Diagnostics;
using System.Net.WebSockets;
using Kelo.PracticeServer.Zone;
using Kelo.Rooms.Wire;

namespace Kelo.Harness.Floods;

/// <summary>
/// Logged-in clients that never read, acknowledge blindly what the server must have sent, and ask for the chat's history
/// many times a second, each logging in again when the server ends it. The server's memory must stay within a bound.
/// </summary>
internal static class NonReaders
{
    private const int Readers = 16;
    private const int AsksPerSecond = 40;
    private const double MaxGrowthMegabytes = 300;
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(45);

    // Asks wait at the server to be read at its own pace; one that long ago has surely been answered.
    private static readonly TimeSpan AnsweredAfter = TimeSpan.FromSeconds(3);

    public static void Run(int port)
    {
        var server = ServerProcess.Of(port);
        FillTheHistory(port);
        double before = server.ResidentMegabytes;
        using var stop = new CancellationTokenSource(Length);
        int ended = 0;
        var readers = Enumerable.Range(0, Readers).Select(n => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await AskUntilEnded(port, $"non-reader-{n}", stop.Token);
                if (!stop.IsCancellationRequested)
                {
                    Interlocked.Increment(ref ended);
                }
            }
        })).ToArray();
        double most = before;
        while (!Task.WaitAll(readers, 1000))
        {
            HarnessFailure.Unless(server.IsAlive, "The server ended.");
            most = Math.Max(most, server.ResidentMegabytes);
        }

        double growth = most - before;
        Console.WriteLine($"{Readers} clients that never read for {Length.TotalSeconds:0} s: the server grew from {before:0} to at most {most:0} MB (+{growth:0}); it ended them {ended} times");
        HarnessFailure.Unless(growth < MaxGrowthMegabytes, $"The server grew by {growth:0} MB.");
    }

    /// <summary>Fifty long messages, which is as long as the history gets.</summary>
    private static void FillTheHistory(int port)
    {
        var speaker = FloodPlayer.LogIn(port, "non-reader-speaker");
        var chat = speaker.Client.Rooms.First(room => room.Name == "chat_default");
        speaker.Client.JoinRoom(chat);
        speaker.PumpUntil(() => speaker.Client.LastJoinedRoom == chat);
        for (int n = 0; n < 50; n++)
        {
            speaker.Client.SendPublicMessage($"{n} {new string('x', 490)}");
        }

        speaker.Linger(TimeSpan.FromSeconds(3));
    }

    private static async Task AskUntilEnded(int port, string device, CancellationToken stop)
    {
        using var socket = new ClientWebSocket();
        socket.Options.Proxy = null;
        async Task Send(string op, ParamObject fields) =>
            await socket.SendAsync(FrameCodec.Encode(new ParamObject { ["op"] = op }.Merge(fields)), WebSocketMessageType.Binary, endOfMessage: true, stop);
        try
        {
            var (name, session) = await FloodPlayer.PlayNow(port, device, stop);
            await socket.ConnectAsync(WebSocketLink.AddressOf(FloodPlayer.Host, port), stop);
            await Send(Op.Hello, new() { ["version"] = 1 });
            await Send(Op.Login, new() { ["name"] = name, ["password"] = "", ["zone"] = RoomServer.ZoneName, ["params"] = new ParamObject { ["session"] = session } });
            Queue<long> asked = [];
            long answered = 1; // the login
            for (var sinceAck = Stopwatch.StartNew(); !stop.IsCancellationRequested; await Task.Delay(1000 / AsksPerSecond, stop))
            {
                await Send(Op.Extension, new() { ["cmd"] = "getPublicChatHistory", ["params"] = new ParamObject() });
                asked.Enqueue(Stopwatch.GetTimestamp());
                for (; asked.TryPeek(out long at) && Stopwatch.GetElapsedTime(at) > AnsweredAfter; asked.Dequeue())
                {
                    answered++;
                }

                if (sinceAck.Elapsed.TotalSeconds >= 1)
                {
                    await Send(Op.Ack, new() { ["received"] = answered });
                    sinceAck.Restart();
                }
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException or HttpRequestException)
        {
            // ended or refused by the server, or the flood is over
        }
    }
}
