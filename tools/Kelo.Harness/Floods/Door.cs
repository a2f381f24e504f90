using System.Diagnostics;
using System.Net.WebSockets;
using Kelo.Rooms.Wire;

namespace Kelo.Harness.Floods;

/// <summary>
/// Strangers who hold or churn the server's room for connections without a login, while players log in and one resumes
/// over and over: each try must succeed within a second.
/// </summary>
internal static class Door
{
    private const int Holders = 1100; // beyond the server's room for strangers
    private const int ChurnPerSecond = 300;
    private const int Connectors = 32;
    private const int MaxUpgrades = 60_000;
    private static readonly TimeSpan MaxTry = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Held = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan OnForm = TimeSpan.FromSeconds(3);

    public static void Run(int port)
    {
        FloodPlayer? resumer = null;
        (string Name, Func<CancellationToken, int> Flood)[] floods =
        [
            ("nothing", _ => 0),
            ($"{Holders} sessions that said hello and ping", cancel => Hold(port, cancel)),
            ($"{ChurnPerSecond} sockets a second that say hello and close", cancel => Churn(port, cancel)),
            ("upgrades that never speak, as fast as they come", cancel => Upgrades(port, sayHello: false, cancel)),
            ("upgrades that say hello and never read, as fast as they come", cancel => Upgrades(port, sayHello: true, cancel)),
        ];
        List<string> slow = [];
        foreach (var (name, flood) in floods)
        {
            using var stop = new CancellationTokenSource(Length);
            var flooding = Task.Run(() => flood(stop.Token));
            Thread.Sleep(500); // for the flood to fill the room
            List<TimeSpan?> logins = [], slowLogins = [], resumes = [];
            for (int n = 0; !stop.IsCancellationRequested; n++)
            {
                // Every other player takes his time on the login form, while strangers keep coming.
                bool isSlow = n % 2 == 1;
                var player = FloodPlayer.TryLogIn(port, $"door-player-{n % 4}", Patience, isSlow ? OnForm : TimeSpan.Zero);
                (isSlow ? slowLogins : logins).Add(player?.TookToLogIn);
                player?.Client.Disconnect();
                if (resumer?.Client.IsConnected != true)
                {
                    resumer = FloodPlayer.TryLogIn(port, "door-resumer", Patience); // a session lost is a resume failed
                }

                resumes.Add(resumer?.CutAndResume(Patience));
            }

            int sockets = flooding.GetAwaiter().GetResult();
            Console.WriteLine($"{name,-62} {sockets,6} sockets; logins: {Summary(logins)}; after {OnForm.TotalSeconds:0} s on the form: {Summary(slowLogins)}; resumes: {Summary(resumes)}");
            if (logins.Concat(slowLogins).Concat(resumes).Any(took => took is null || took > MaxTry))
            {
                slow.Add(name);
            }
        }

        resumer?.Client.Disconnect();
        HarnessFailure.Unless(slow.Count == 0, $"A login or resume failed or took a second or more under: {string.Join(", ", slow)}");
    }

    private static string Summary(List<TimeSpan?> tries) => tries.Count == 0 ? "none" :
        $"{tries.Count(took => took is not null)}/{tries.Count} in, slowest {tries.Max(took => took ?? TimeSpan.Zero).TotalMilliseconds,5:0} ms";

    private static byte[] Frame(string op, ParamObject? fields = null) => FrameCodec.Encode(new ParamObject { ["op"] = op }.Merge(fields ?? []));

    /// <summary>Keeps so many sessions without a login open, pinging now and then, and opens another for each one sent away.</summary>
    private static int Hold(int port, CancellationToken stop)
    {
        int opened = 0;
        ILink Open()
        {
            opened++;
            var link = WebSocketLink.Connect(FloodPlayer.Host, port);
            link.Send(Frame(Op.Hello, new() { ["version"] = 1 }));
            return link;
        }

        var links = Enumerable.Range(0, Holders).Select(_ => Open()).ToList();
        for (var sincePing = Stopwatch.StartNew(); !stop.IsCancellationRequested; Thread.Sleep(20))
        {
            bool pings = sincePing.Elapsed.TotalSeconds > 5;
            for (int i = 0; i < links.Count; i++)
            {
                while (links[i].TryReceive(out _))
                {
                }

                if (links[i].CloseReason is not null)
                {
                    links[i] = Open();
                }
                else if (pings)
                {
                    links[i].Send(Frame(Op.Ping));
                }
            }

            if (pings)
            {
                sincePing.Restart();
            }
        }

        links.ForEach(link => link.Close());
        return opened;
    }

    /// <summary>Sockets that say hello and close at once, each leaving a session kept for a resume.</summary>
    private static int Churn(int port, CancellationToken stop)
    {
        int opened = 0;
        for (var watch = Stopwatch.StartNew(); !stop.IsCancellationRequested; Thread.Sleep(10))
        {
            for (; opened < watch.Elapsed.TotalSeconds * ChurnPerSecond; opened++)
            {
                var link = WebSocketLink.Connect(FloodPlayer.Host, port);
                link.Send(Frame(Op.Hello, new() { ["version"] = 1 }));
                link.Close();
            }
        }

        return opened;
    }

    /// <summary>Upgrades from a few dozen connectors at once, each socket held for a moment and never read.</summary>
    private static int Upgrades(int port, bool sayHello, CancellationToken stop)
    {
        int opened = 0;
        byte[] hello = Frame(Op.Hello, new() { ["version"] = 1 });
        var address = WebSocketLink.AddressOf(FloodPlayer.Host, port);
        async Task Connector()
        {
            Queue<(ClientWebSocket Socket, long At)> held = [];
            while (!stop.IsCancellationRequested && Interlocked.Increment(ref opened) <= MaxUpgrades)
            {
                var socket = new ClientWebSocket();
                socket.Options.Proxy = null;
                try
                {
                    await socket.ConnectAsync(address, stop);
                    if (sayHello)
                    {
                        await socket.SendAsync(hello, WebSocketMessageType.Binary, endOfMessage: true, stop);
                    }
                }
                catch (Exception error) when (error is WebSocketException or OperationCanceledException)
                {
                    // refused, sent away, or the flood is over
                }

                held.Enqueue((socket, Stopwatch.GetTimestamp()));
                while (held.TryPeek(out var oldest) && Stopwatch.GetElapsedTime(oldest.At) > Held)
                {
                    held.Dequeue().Socket.Abort();
                }
            }

            while (held.TryDequeue(out var left))
            {
                left.Socket.Abort();
            }
        }

        Task.WaitAll([.. Enumerable.Range(0, Connectors).Select(_ => Task.Run(Connector))]);
        return Math.Min(opened, MaxUpgrades);
    }
}
