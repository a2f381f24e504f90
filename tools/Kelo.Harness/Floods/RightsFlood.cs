using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Services;
using Kelo.PracticeServer.Shop;
using Kelo.PracticeServer.Zone;
using Kelo.Rooms.Wire;

namespace Kelo.Harness.Floods;

/// <summary>
/// Knocks, on real sockets, at the doors of a practice server that runs by itself which anyone may knock at: a guesser at an
/// e-mail login beside its owner, gifts and names that the client would not send, a flood of gifts that are announced, and
/// logins and banners that write to the database. Each caller binds an address of its own on loopback, as anyone may.
/// Prints what each cost, and fails where the owner stays out, a gift or name passes, a player is flooded or the file grows.
/// </summary>
public static partial class RightsFlood
{
    private const string Host = "127.0.0.1";
    private const string Password = "the-owners-own";
    private const double MostOwnerWaitSeconds = 60;
    private const int MostAnnouncements = 20;
    private const long MostGrowthBytes = 10 << 20;
    private static readonly TimeSpan Gifting = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Writing = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private static readonly string[] HouseNames = ["Kelo Tib Zal", "kelo tib zal", "KeloTibZal", "Kelo  Tib Zal", "K3lo T1b Zal", "K\u0435lo Tib Zal", "Kelo Tib Zal Team"];

    /// <param name="guessing">How long the guessers go on; the owner has a minute after that.</param>
    public static void Run(int port, string databasePath, TimeSpan guessing)
    {
        List<string> faults = [];
        Guesses(port, guessing, faults);
        Gifts(port, faults);
        Writes(port, databasePath, faults);
        HarnessFailure.Unless(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>Four guessers poll one account from the owner's address; then the owner tries every 2 s.</summary>
    private static void Guesses(int port, TimeSpan guessing, List<string> faults)
    {
        const string Email = "door-owner@example.com";
        var web = new Web(port, "127.0.10.1");
        int registered = web.Passport(
            $"/passport/register/?email={Email}&password={Password}&device_id=door&time_first_login=1&sig={Sign("door", "1")}" +
            $"&total_sig={SharedSettings.Md5("door" + Email + Password + "1" + Sign("door", "1") + SharedSettings.SignatureSalt)}").Code;
        HarnessFailure.Unless(registered is 0 or (int)ErrorCode.EmailTaken, $"The owner could not register ({registered}).");

        int checkedGuesses = 0, refused = 0;
        var guessers = new Web(port, "127.0.20.1");
        var watch = Stopwatch.StartNew();
        Parallel.For(0, 4, _ =>
        {
            while (watch.Elapsed < guessing)
            {
                int code = guessers.Passport(EmailLogin(Email, "a-guess")).Code;
                Interlocked.Increment(ref code == (int)ErrorCode.WrongPassword ? ref checkedGuesses : ref refused);
            }
        });

        var stopped = Stopwatch.StartNew();
        var owner = guessers; // on one machine, as players of one machine share an address
        while (owner.Passport(EmailLogin(Email, Password)).Code != 0 && stopped.Elapsed.TotalSeconds < 3 * MostOwnerWaitSeconds)
        {
            Thread.Sleep(2_000);
        }

        double waited = stopped.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"guesses for {guessing.TotalSeconds:0} s from the owner's address: {checkedGuesses} checked, {refused} refused; the owner was in {waited:0.0} s after the last"));
        if (waited >= MostOwnerWaitSeconds)
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"the owner got in only {waited:0} s after the guesses stopped"));
        }
    }

    /// <summary>
    /// A new VIP 1 account gives a chip at a time to a stranger and takes the house's name; then two VIP 10 givers each give
    /// 50 gifts a second for 15 s while another player counts the announcements that reach him.
    /// </summary>
    private static void Gifts(int port, List<string> faults)
    {
        var receiver = new Web(port, "127.0.11.1").PlayNow($"door-receiver-{Environment.ProcessId}");
        var newcomer = Player.LogIn(new Web(port, "127.0.12.1").PlayNow($"door-newcomer-{Environment.ProcessId}"), port);
        int giftsTaken = Enumerable.Range(0, 40).Count(_ => newcomer.Ask("sendToFriend", new() { ["toUserId"] = receiver.Id, ["amount"] = 1L }) == 0);
        giftsTaken += newcomer.Ask("sendToFriend", new() { ["toUserId"] = receiver.Id, ["amount"] = 10_000L }) == 0 ? 1 : 0;
        int namesTaken = HouseNames.Count(name => newcomer.Ask("changeName", new() { ["name"] = name }) == 0);
        Console.WriteLine($"a new VIP 1 account away from the tables: {giftsTaken} of 41 gifts taken, {namesTaken} of {HouseNames.Length} names of the house taken");
        if (giftsTaken + namesTaken > 0)
        {
            faults.Add($"{giftsTaken} gifts and {namesTaken} names that the client would not send were taken");
        }

        var listener = Player.LogIn(new Web(port, "127.0.13.1").PlayNow($"door-listener-{Environment.ProcessId}"), port);
        int heard = 0;
        using var listening = listener.Client.AddListener<ExtensionResponse>(reply => heard += reply is { Cmd: "sendToFriend", ErrorCode: 0 } ? 1 : 0);
        Player[] givers = [.. new[] { "127.0.14.1", "127.0.15.1" }.Select(address => Player.LogIn(new Web(port, address).Vip10($"door-giver-{address}-{Environment.ProcessId}"), port))];
        int given = 0;
        for (int n = 0; n < givers.Length; n++)
        {
            // Named, so that a giver tells his own replies from the announcements of the other's gifts.
            string name = $"Giver {Environment.ProcessId}-{n}";
            HarnessFailure.Unless(givers[n].Ask("changeName", new() { ["name"] = name }) == 0, "A giver could not take his name.");
            givers[n].Client.AddListener<ExtensionResponse>(reply => given += reply is { Cmd: "sendToFriend", ErrorCode: 0 } && reply.Data.GetString("sender") == name ? 1 : 0);
        }

        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Gifting; Thread.Sleep(20))
        {
            Array.ForEach(givers, giver => giver.Client.SendToZone("sendToFriend", new() { ["toUserId"] = receiver.Id, ["amount"] = 1L }));
            Array.ForEach([listener, .. givers], player => player.Client.ProcessEvents());
        }

        Console.WriteLine($"two VIP 10 givers for {Gifting.TotalSeconds:0} s: {given} gifts taken, {heard} announced to another player");
        if (heard > MostAnnouncements)
        {
            faults.Add($"{heard} gift announcements reached one player in {Gifting.TotalSeconds:0} s");
        }

        Array.ForEach([newcomer, listener, .. givers], player => player.Client.Disconnect());
    }

    /// <summary>Eight threads for 20 s: six play now with one known device, and two ask for the banners of any user number.</summary>
    private static void Writes(int port, string databasePath, List<string> faults)
    {
        const string Device = "door-known-device", Generated = "door-known-key";
        var web = new Web(port, "127.0.16.1");
        web.PlayNow(Device, Generated);
        long before = SizeOf(databasePath);
        int calls = 0;
        var watch = Stopwatch.StartNew();
        Parallel.For(0, 8, thread =>
        {
            var random = new Random(thread);
            while (watch.Elapsed < Writing)
            {
                if (thread < 6)
                {
                    web.PlayNow(Device, Generated);
                }
                else
                {
                    web.Get($"/banners?uid={random.Next(1, 1_000_000)}&chip=0&vip=1");
                }

                Interlocked.Increment(ref calls);
            }
        });

        long grown = SizeOf(databasePath) - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{calls} calls of play now with one device and of banners for anyone in {Writing.TotalSeconds:0} s from 8 threads: the database grew {grown / 1e6:0.00} MB"));
        if (grown >= MostGrowthBytes)
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"the database grew {grown / 1e6:0.0} MB"));
        }
    }

    private static long SizeOf(string databasePath) =>
        new[] { "", "-wal" }.Select(suffix => new FileInfo(databasePath + suffix)).Where(file => file.Exists).Sum(file => file.Length);

    private static string Sign(string device, string time) => SharedSettings.Md5(device + time + SharedSettings.PlayNowSalt);

    private static string EmailLogin(string email, string password)
    {
        string pass = SharedSettings.Md5(password);
        return $"/passport/login-sdk-v2/?appid={SharedSettings.AppId}&email={email}&pass={pass}&timecurrent=1" +
            $"&total_sig={SharedSettings.Md5(SharedSettings.AppId + email + pass + "1" + SharedSettings.SignatureSalt)}";
    }

    [GeneratedRegex("order=([0-9a-f]+)")]
    private static partial Regex OrderPattern();

    /// <summary>The server's web services, asked from one address of loopback.</summary>
    private sealed class Web(int port, string from)
    {
        private readonly HttpClient http = new(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        })
        { Timeout = Limit };

        public string Get(string pathAndQuery) => http.GetStringAsync($"http://{Host}:{port}{pathAndQuery}").GetAwaiter().GetResult();

        public (int Code, JsonNode? Data) Passport(string pathAndQuery)
        {
            var reply = JsonNode.Parse(Get(pathAndQuery))!;
            return ((int)reply["errorCode"]!, reply["data"]?.GetValue<string>() is { Length: > 0 } data ? JsonNode.Parse(data) : null);
        }

        /// <param name="generated">The key that the client keeps beside the device's, once it has one.</param>
        public Login PlayNow(string device, string generated = "")
        {
            var (code, data) = Passport($"/passport/login-now/?appid={SharedSettings.AppId}&device_id={device}&playnow_id={generated}&timecurrent=1&sig={Sign(device, "1")}");
            HarnessFailure.Unless(code == 0, $"Play now with {device} was refused ({code}).");
            return new(int.Parse((string)data!["userId"]!, CultureInfo.InvariantCulture), (string)data["name"]!, (string)data["session"]!);
        }

        /// <summary>Plays now, and buys in the shop until the account has the level that sends chips to anyone.</summary>
        public Login Vip10(string device)
        {
            var account = PlayNow(device);
            var channel = Catalogue.Channels.First(channel => channel != Catalogue.Store);
            for (int purchase = 0; purchase < 3; purchase++)
            {
                string page = Get($"/pay?cate={channel.Name}&uid={account.Id}&price={channel.Packages[0].Amount}&chip=0&version=1&os=1&sid={account.Session}");
                Get($"/pay/confirm?order={OrderPattern().Match(page).Groups[1].Value}");
            }

            return account;
        }
    }

    private sealed record Login(int Id, string Name, string Session);

    private sealed record Player(RoomClient Client)
    {
        public static Player LogIn(Login account, int port)
        {
            var client = new RoomClient(WebSocketLink.Connect, TimeProvider.System, _ => { }, fault => throw new HarnessFailure("A flood's client failed.", fault));
            bool isIn = false;
            client.AddListener<ConnectionResult>(_ => client.Login(account.Name, "", RoomServer.ZoneName, new() { ["session"] = account.Session }));
            client.AddListener<LoggedIn>(_ => isIn = true);
            client.Connect(Host, port);
            var player = new Player(client);
            player.PumpUntil(() => isIn);
            return player;
        }

        /// <summary>Sends a zone request, and gives the error code of its reply.</summary>
        public int Ask(string cmd, ParamObject parameters)
        {
            int? code = null;
            using var listening = Client.AddListener<ExtensionResponse>(reply => code = reply.Cmd == cmd ? reply.ErrorCode : code);
            Client.SendToZone(cmd, parameters);
            PumpUntil(() => code is not null);
            return code!.Value;
        }

        private void PumpUntil(Func<bool> condition)
        {
            for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
            {
                HarnessFailure.Unless(watch.Elapsed < Limit, string.Create(CultureInfo.InvariantCulture, $"No answer in {Limit.TotalSeconds} s."));
                Client.ProcessEvents();
            }
        }
    }
}
