using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Kelo.PracticeServer.Services;
using Kelo.PracticeServer.Zone;
using Kelo.Rooms.Wire;

namespace Kelo.Harness.Floods;

/// <summary>
/// Floods a practice server that runs by itself on a loopback port, one way after another, while a logged-in player pings it,
/// and prints that player's slowest ping under each flood. Every flood is bounded in count and in time.
/// </summary>
public static class Flood
{
    private const string Host = "127.0.0.1";
    private const double MaxPingSeconds = 1;
    private const int Sockets = 40;
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PingEvery = TimeSpan.FromMilliseconds(20);

    public static void Run(int port)
    {
        var player = Player.LogIn(port, "flood-player");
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
            var slowest = player.SlowestPingWhile(start());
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
        var attacker = Player.LogIn(port, "flood-attacker");
        var maps = Maps(1_000_000);
        for (int n = 0; n < Sockets; n++)
        {
            attacker.Client.SendToZone("flood", maps);
        }

        attacker.Linger();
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
        var attacker = Player.LogIn(port, "flood-attacker");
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
        attacker.Linger();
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

    private sealed record Player(RoomClient Client)
    {
        public static Player LogIn(int port, string device)
        {
            using var http = new HttpClient();
            const string Time = "1";
            string reply = http.GetStringAsync(
                $"http://{Host}:{port}/passport/login-now/?appid={SharedSettings.AppId}&device_id={device}&playnow_id=&timecurrent={Time}" +
                $"&sig={SharedSettings.Md5(device + Time + SharedSettings.PlayNowSalt)}").GetAwaiter().GetResult();
            var data = JsonNode.Parse(JsonNode.Parse(reply)!["data"]!.GetValue<string>())!;
            var client = new RoomClient(WebSocketLink.Connect, TimeProvider.System, _ => { }, fault => throw new HarnessFailure("A flood's client failed.", fault));
            bool isIn = false;
            client.AddListener<ConnectionResult>(_ => client.Login((string)data["name"]!, "", RoomServer.ZoneName, new() { ["session"] = (string)data["session"]! }));
            client.AddListener<LoggedIn>(_ => isIn = true);
            client.Connect(Host, port);
            var player = new Player(client);
            player.PumpUntil(() => isIn);
            return player;
        }

        /// <summary>Pings one at a time until the flood is over and the last ping came back, and at least for a few seconds.</summary>
        public TimeSpan SlowestPingWhile(Task flood)
        {
            bool answered = false;
            using var listening = Client.AddListener<PingPong>(_ => answered = true);
            var slowest = TimeSpan.Zero;
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < Watched || !flood.IsCompleted;)
            {
                HarnessFailure.Unless(watch.Elapsed < Limit, "The flood went on for too long.");
                answered = false;
                var sent = Stopwatch.StartNew();
                Client.SendPing();
                PumpUntil(() => answered);
                HarnessFailure.Unless(Client.IsConnected, "The player lost his connection.");
                slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, sent.Elapsed.Ticks));
                Thread.Sleep(PingEvery);
            }

            flood.GetAwaiter().GetResult();
            return slowest;
        }

        /// <summary>Keeps up the session while the server reads what it sent, then leaves.</summary>
        public void Linger()
        {
            PumpUntil(() => !Client.IsConnected, Watched);
            Client.Disconnect();
        }

        private void PumpUntil(Func<bool> condition, TimeSpan? enough = null)
        {
            for (var watch = Stopwatch.StartNew(); !condition() && watch.Elapsed < (enough ?? TimeSpan.MaxValue); Thread.Sleep(1))
            {
                HarnessFailure.Unless(watch.Elapsed < Limit, string.Create(CultureInfo.InvariantCulture, $"No answer in {Limit.TotalSeconds} s."));
                Client.ProcessEvents();
            }
        }
    }
}
