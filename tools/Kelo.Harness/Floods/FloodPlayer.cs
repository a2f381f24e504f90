using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Kelo.PracticeServer.Services;
using Kelo.PracticeServer.Zone;
using Kelo.Rooms.Wire;

namespace Kelo.Harness.Floods;

/// <summary>A real client of a practice server on a loopback port, logged in by play-now with its own device.</summary>
internal sealed class FloodPlayer
{
    public const string Host = "127.0.0.1";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private ILink? link;
    private long linkOpenedAt;

    private FloodPlayer(RoomClient client) => Client = client;

    public RoomClient Client { get; }

    /// <summary>How long the web login and then the zone's took.</summary>
    public TimeSpan TookToLogIn { get; private set; }

    public static FloodPlayer LogIn(int port, string device) =>
        TryLogIn(port, device, Limit) ?? throw new HarnessFailure(string.Create(CultureInfo.InvariantCulture, $"{device} could not log in within {Limit.TotalSeconds} s."));

    /// <param name="onForm">How long the player takes to choose how to log in, on a session with the server but no login.</param>
    /// <returns>Null when the login was refused, the connection lost, or the time ran out.</returns>
    public static FloodPlayer? TryLogIn(int port, string device, TimeSpan patience, TimeSpan onForm = default)
    {
        FloodPlayer? player = null;
        var client = new RoomClient(
            (host, port) =>
            {
                var opened = WebSocketLink.Connect(host, port);
                (player!.link, player.linkOpenedAt) = (opened, Stopwatch.GetTimestamp());
                return opened;
            },
            TimeProvider.System,
            _ => { },
            fault => throw new HarnessFailure("A flood's client failed.", fault));
        player = new FloodPlayer(client);
        (bool? isIn, bool isConnected) = (null, false);
        client.AddListener<ConnectionResult>(result => (isIn, isConnected) = result.Success ? (isIn, true) : (false, false));
        client.AddListener<LoggedIn>(_ => isIn = true);
        client.AddListener<LoginError>(_ => isIn = false);
        client.AddListener<ConnectionLost>(_ => isIn = false);

        // As the game does: it connects, and its player then chooses how to log in.
        var watch = Stopwatch.StartNew();
        client.Connect(Host, port);
        player.PumpUntil(() => isConnected || isIn is not null || watch.Elapsed > patience);
        watch.Stop();
        player.PumpUntil(() => isIn is not null, onForm);
        watch.Start();
        try
        {
            using var timeout = new CancellationTokenSource(patience);
            var (name, session) = isIn is null ? PlayNow(port, device, timeout.Token).GetAwaiter().GetResult() : default;
            if (isIn is null && isConnected)
            {
                client.Login(name, "", RoomServer.ZoneName, new() { ["session"] = session });
            }
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            isIn = false;
        }

        player.PumpUntil(() => isIn is not null || watch.Elapsed > patience);
        player.TookToLogIn = watch.Elapsed;
        if (isIn == true)
        {
            return player;
        }

        client.Disconnect();
        return null;
    }

    /// <summary>
    /// The web login by play-now. Each device calls from a loopback network of its own, so that the server's caps on new
    /// accounts from one network do not take the flood's players together.
    /// </summary>
    /// <returns>The account's name and the session to log in to the zone with.</returns>
    /// <exception cref="HttpRequestException">Also when the server refused the login.</exception>
    public static async Task<(string Name, string Session)> PlayNow(int port, string device, CancellationToken cancel)
    {
        int network = (int)((uint)device.Aggregate(17, (hash, letter) => unchecked((hash * 31) + letter)) % (250 * 256));
        var source = new IPAddress([127, (byte)(1 + (network / 256)), (byte)(network % 256), 1]);
        using var http = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(source, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        const string Time = "1";
        string reply = await http.GetStringAsync(
            $"http://{Host}:{port}/passport/login-now/?appid={SharedSettings.AppId}&device_id={device}&playnow_id=&timecurrent={Time}" +
            $"&sig={SharedSettings.Md5(device + Time + SharedSettings.PlayNowSalt)}",
            cancel);
        var data = JsonNode.Parse(reply)!;
        return (int)data["errorCode"]! == 0 && JsonNode.Parse(data["data"]!.GetValue<string>()) is { } profile
            ? ((string)profile["name"]!, (string)profile["session"]!)
            : throw new HttpRequestException($"play now refused: {data["msg"]}");
    }

    /// <summary>Breaks the socket and waits for the client to resume on a new one.</summary>
    /// <returns>How long the resume took from the new socket on; null when the session was lost or the time ran out.</returns>
    public TimeSpan? CutAndResume(TimeSpan patience)
    {
        bool? isResumed = null;
        using var resumed = Client.AddListener<ConnectionResume>(_ => isResumed = true);
        using var lost = Client.AddListener<ConnectionLost>(_ => isResumed = false);
        var cut = link;
        cut!.Drop();
        var watch = Stopwatch.StartNew();
        PumpUntil(() => isResumed is not null || (link != cut && Stopwatch.GetElapsedTime(linkOpenedAt) > patience) || watch.Elapsed > Limit);
        return isResumed == true ? Stopwatch.GetElapsedTime(linkOpenedAt) : null;
    }

    /// <summary>Keeps up the session while the server reads what it sent, then leaves.</summary>
    public void Linger(TimeSpan enough)
    {
        PumpUntil(() => !Client.IsConnected, enough);
        Client.Disconnect();
    }

    public void PumpUntil(Func<bool> condition, TimeSpan? enough = null)
    {
        for (var watch = Stopwatch.StartNew(); !condition() && watch.Elapsed < (enough ?? TimeSpan.MaxValue); Thread.Sleep(1))
        {
            HarnessFailure.Unless(watch.Elapsed < Limit, string.Create(CultureInfo.InvariantCulture, $"No answer in {Limit.TotalSeconds} s."));
            Client.ProcessEvents();
        }
    }
}
