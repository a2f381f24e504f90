using System.Diagnostics;
using Kelo.PracticeServer.Services;
using Kelo.Rooms.Wire;

namespace Kelo.Harness.Floods;

/// <summary>
/// Floods a practice server that runs by itself on a loopback port, in several bounded ways, each with the figures that it
/// must keep. The first kind has a logged-in player ping it while others send it costly frames, and prints his slowest ping.
/// </summary>
public static class Flood
{
    private const string Host = FloodPlayer.Host;
    private const double MaxPingSeconds = 1;
    private const int Sockets = 40;
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PingEvery = TimeSpan.FromMilliseconds(20);

    private static readonly (string Name, Action<int> Run)[] Kinds =
    [
        ("pings", Pings),
        ("door", Door.Run),
        ("idle", IdleConnections.Run),
        ("readers", NonReaders.Run),
        ("host", HostHeader.Run),
    ];

    /// <param name="which">The name of one kind of flood, or "all".</param>
    public static void Run(int port, string which)
    {
        List<string> faults = [];
        foreach (var (name, run) in Kinds.Where(kind => which is "all" || which == kind.Name))
        {
            Console.WriteLine($"-- {name}");
            try
            {
                run(port);
            }
            catch (HarnessFailure failure)
            {
                Console.WriteLine($"FAILED: {failure.Message}");
                faults.Add(name);
            }
        }

        HarnessFailure.Unless(faults.Count == 0, $"Floods that failed: {string.Join(", ", faults)}");
    }

    private static void Pings(int port)
    {
        var player = FloodPlayer.LogIn(port, "flood-player");
        (string Name, Func<Task> Start)[] floods =
        [
            ("nothing", () => Task.CompletedTask),
            ($"{Sockets} frames of a million maps from a logged-in player", () => Task.Run(() => FromAPlayer(port))),
            ($"one such frame from each of {Sockets} sockets without hello", () => Task.Run(() => FromStrangers(port))),
            ($"the costliest frames read, from a player and {Sockets} sockets", () => Task.Run(() => AtTheBudget(port))),
            ("20 password guesses at once", () => Guesses(port)),
        ];
        List<string> slow = [];
        foreach (var (name, start) in floods)
        {
            var slowest = SlowestPingWhile(player, start());
            Console.WriteLine($"{name,-62} slowest ping {slowest.TotalMilliseconds,7:0} ms");
            if (slowest.TotalSeconds >= MaxPingSeconds)
            {
                slow.Add(name);
            }
        }

        player.Client.Disconnect();
        HarnessFailure.Unless(slow.Count == 0, $"Pings of a second or more under: {string.Join(", ", slow)}");
    }

    private static ParamObject Maps(int count) => new() { ["maps"] = Enumerable.Range(0, count).Select(_ => new ParamObject()).ToArray() };

    private static byte[] Hello() => FrameCodec.Encode(new() { ["op"] = Op.Hello, ["version"] = 1 });

    private static void FromAPlayer(int port)
    {
        var attacker = FloodPlayer.LogIn(port, "flood-attacker");
        var maps = Maps(1_000_000);
        for (int n = 0; n < Sockets; n++)
        {
            attacker.Client.SendToZone("flood", maps);
        }

        attacker.Linger(Watched);
    }

    private static void FromStrangers(int port)
    {
        byte[] frame = FrameCodec.Encode(new ParamObject { ["op"] = "flood" }.Merge(Maps(1_000_000)));
        var links = Enumerable.Range(0, Sockets).Select(_ => WebSocketLink.Connect(Host, port)).ToList();
        links.ForEach(link => link.Send(frame));
        Linger(links);
    }

    /// <summary>Frames as costly as the server reads, in values and in bytes, a few hundred from each.</summary>
    private static void AtTheBudget(int port)
    {
        const int Frames = 300;
        var attacker = FloodPlayer.LogIn(port, "flood-attacker");
        ParamObject[] costly = [Maps(FrameCodec.MaxClientValues - 4), new() { ["text"] = new string('x', FrameCodec.MaxBytes - 64) }]; // less op, cmd, params and the key
        byte[][] raw = [.. costly.Select(fields => FrameCodec.Encode(new ParamObject { ["op"] = "flood" }.Merge(fields)))];
        var links = Enumerable.Range(0, Sockets).Select(_ => WebSocketLink.Connect(Host, port)).ToList();
        foreach (var link in links)
        {
            link.Send(Hello());
            for (int n = 0; n < Frames; n++)
            {
                link.Send(raw[n % 2]);
            }
        }

        for (int n = 0; n < Frames; n++)
        {
            attacker.Client.SendToZone("flood", costly[n % 2]);
        }

        var lingering = Task.Run(() => Linger(links));
        attacker.Linger(Watched);
        lingering.GetAwaiter().GetResult();
    }

    private static async Task Guesses(int port)
    {
        using var http = new HttpClient();
        string pass = SharedSettings.Md5("guess");
        await Task.WhenAll(Enumerable.Range(0, 20).Select(n =>
        {
            string email = $"flood{n}@example.com";
            string signature = SharedSettings.Md5(SharedSettings.AppId + email + pass + "1" + SharedSettings.SignatureSalt);
            return http.GetStringAsync($"http://{Host}:{port}/passport/login-sdk-v2/?appid={SharedSettings.AppId}&email={email}&pass={pass}&timecurrent=1&total_sig={signature}");
        }));
    }

    /// <summary>Keeps the sockets open while the server reads what they sent, then closes them.</summary>
    private static void Linger(List<ILink> links)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Watched && links.Any(link => link.CloseReason is null);)
        {
            links.ForEach(link => link.TryReceive(out _));
            Thread.Sleep(10);
        }

        links.ForEach(link => link.Close());
    }

    /// <summary>Pings one at a time until the flood is over and the last ping came back, and at least for a few seconds.</summary>
    private static TimeSpan SlowestPingWhile(FloodPlayer player, Task flood)
    {
        bool answered = false;
        using var listening = player.Client.AddListener<PingPong>(_ => answered = true);
        var slowest = TimeSpan.Zero;
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Watched || !flood.IsCompleted;)
        {
            HarnessFailure.Unless(watch.Elapsed < Limit, "The flood went on for too long.");
            answered = false;
            var sent = Stopwatch.StartNew();
            player.Client.SendPing();
            player.PumpUntil(() => answered);
            HarnessFailure.Unless(player.Client.IsConnected, "The player lost his connection.");
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, sent.Elapsed.Ticks));
            Thread.Sleep(PingEvery);
        }

        flood.GetAwaiter().GetResult();
        return slowest;
    }
}
