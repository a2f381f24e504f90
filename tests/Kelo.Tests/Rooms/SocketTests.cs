/*
 * Runs room clients against a PracticeHost in the same process, over real sockets. Join takes a
 * client through connecting, logging in and entering the one room, and PumpUntil keeps all
 * clients' events flowing on the test's thread until a condition holds. Each client's events are
 * kept in a list of its own, which the assertions read. Changes to the server's world go through
 * host.Use. Relay sits between a client and the host where a test has to break the connection from
 * outside.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Hosting;
using Kelo.PracticeServer.Zone;
using Kelo.Rooms.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Kelo.Tests.Rooms;

/// <summary>
/// The room client against the real host, over loopback sockets. The clients' clock moves only when a test moves it, and the
/// server's stands still unless a test lets it run: on a loaded machine a socket can take longer than either end's time limits,
/// which have tests of their own, and a client whose clock stands still never comes back from a connection that the server ended.
/// </summary>
public sealed class SocketTests : IDisposable
{
    private readonly FakeTimeProvider clock = new();
    private readonly ServerClock serverClock = new();
    private readonly LogWriter log = new();
    private readonly PracticeHost host;
    private readonly List<RoomClient> clients = [];
    private readonly Dictionary<RoomClient, List<RoomEvent>> events = [];
    private readonly ServerRoom room;

    public SocketTests()
    {
        // Port 0 lets the system choose a free port, which the tests read from host.Address.
        host = new(null, 0, log, clock: serverClock);
        room = host.Use(world =>
        {
            // The name alone decides; the password is ignored, and a name without an account is
            // refused.
            world.Zone.Authenticate = (name, _) => world.Accounts.Find(name)?.Id ?? throw new Refusal(ErrorCode.BadLogin);
            return world.Zone.CreateRoom("test", RoomServer.DefaultGroup, 9);
        });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Two_clients_see_each_other_and_one_resumes_after_a_cut_with_nothing_lost_or_doubled()
    {
        serverClock.Runs = true; // the server reads 40 frames a second from each, and each sends more than 120 at once
        using var relay = new Relay(host.Address.Port);
        // Ann joins first, so Bob is the second user in the room, and only Ann's connection can be
        // cut.
        var (ann, bob) = (Join("Ann", relay.Port), Join("Bob", host.Address.Port));
        host.Use(_ =>
        {
            room.Users[1].SetPrivate(new() { ["cards"] = new[] { 1 } });
            room.Users[1].Set(new() { ["mood"] = "calm" });
            return 0;
        });
        // The mood is set after the cards, so once Ann has it, the cards would have reached her
        // too if they were sent to her. That gives the null below its meaning.
        PumpUntil(() => ann.LastJoinedRoom!.Users is [_, var other] && other.Variables.ContainsKey("mood") && bob.MySelf!.Variables.ContainsKey("cards"));
        Assert.Equal(("Bob", null), (ann.LastJoinedRoom!.Users[1].Variables["fullName"], ann.LastJoinedRoom.Users[1].Variables["cards"]));

        string[] lines = [.. Enumerable.Range(0, 200).Select(n => $"line {n}")];
        foreach (string line in lines)
        {
            clients.ForEach(client => client.SendPublicMessage(line));
            if (line == "line 100")
            {
                // Waits until messages are flowing before the cut. The lines after this one are
                // sent while the connection is broken and must arrive after the resume.
                PumpUntil(() => Heard(ann, from: bob).Count > 10);
                relay.Cut();
            }
        }

        // The events compare by value, so a new instance finds the recorded one. The clients'
        // clock has not moved yet, so the attempt to resume cannot start before the next line.
        PumpUntil(() => events[ann].Contains(new ConnectionRetry()));
        clock.Advance(TimeSpan.FromSeconds(1)); // the pause before the one attempt to resume, which must succeed
        // Waits for at least 200, so a doubled line ends the wait and fails the comparison below
        // instead of running into the time limit.
        PumpUntil(() => Heard(ann, from: bob).Count >= 200 && Heard(bob, from: ann).Count >= 200);
        Assert.Equal(lines, Heard(ann, from: bob));
        Assert.Equal(lines, Heard(bob, from: ann));
        Assert.Equal([new ConnectionRetry(), new ConnectionResume()], events[ann].Where(e => e is ConnectionRetry or ConnectionResume or ConnectionLost));

        bob.Disconnect();
        PumpUntil(() => events[ann][^1] is UserExitedRoom);
        // The user in the exit event still carries his variables, although he has left the room.
        Assert.Equal("calm", ((UserExitedRoom)events[ann][^1]).User.Variables["mood"]);
    }

    [Theory]
    [InlineData("zeros", "frame is not one object")]
    [InlineData("huge", "frame too large")]
    [InlineData("version", "version 2 is not spoken here, only 1")]
    [InlineData("maps", "frame holds too many values")]
    public void A_bad_frame_ends_its_own_connection_only_with_its_reason(string frame, string reason)
    {
        var ann = Join("Ann", host.Address.Port);
        // A bare link without a RoomClient, so that the test can send bytes of its own making.
        var rogue = WebSocketLink.Connect("127.0.0.1", host.Address.Port);
        rogue.Send(frame switch
        {
            "zeros" => new byte[10],
            "huge" => new byte[(1 << 20) + 1],
            "version" => FrameCodec.Encode(new() { ["op"] = Op.Hello, ["version"] = 2 }),
            _ => [0x81, 0xA1, (byte)'a', 0xDD, 0x00, 0x0F, 0x42, 0x41, 0x05, .. Enumerable.Repeat((byte)0x80, 1_000_000)],
        });
        PumpUntil(() => rogue.CloseReason is not null);

        // The server's bye can still be taken from the link after it has closed.
        Assert.True(rogue.TryReceive(out ParamObject? bye));
        Assert.Equal((Op.Bye, reason), (bye.GetString("op"), bye.GetString("reason")));
        // An answer to this ping shows that the host and Ann's connection outlived the bad frame.
        ann.SendPing();
        PumpUntil(() => events[ann][^1] is PingPong);
    }

    [Theory]
    [InlineData(true, "frame too large")]
    [InlineData(false, "by the server (frame too large)")]
    public void An_oversized_frame_ends_the_session_instead_of_being_sent_again_on_resuming(bool fromServer, string reason)
    {
        var ann = Join("Ann", host.Address.Port);
        // The text alone is as large as a whole frame may be, so the frame around it is over the
        // limit.
        string huge = new('x', 1 << 20);
        if (fromServer)
        {
            host.Use(_ =>
            {
                room.Users[0].SetPrivate(new() { ["huge"] = huge });
                return 0;
            });
        }
        else
        {
            ann.SendPublicMessage(huge);
        }

        PumpUntil(() => !ann.IsConnected);
        // The loss must be the only event of its kind: a retry would mean that the same frame is
        // sent again. IsUnreadable is true only where the client itself could not read the frame;
        // in the other case the server refuses it and gives the reason.
        Assert.Equal([new ConnectionLost(reason, IsUnreadable: fromServer)], events[ann].Where(e => e is ConnectionRetry or ConnectionResume or ConnectionLost));
    }

    /// <summary>
    /// An address in a private network is not loopback, so it gets TLS too.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", "ws")]
    [InlineData("localhost", "ws")]
    [InlineData("10.0.0.7", "wss")]
    public void Only_loopback_goes_without_TLS(string server, string scheme) => Assert.Equal(scheme, WebSocketLink.AddressOf(server, 9933).Scheme);

    /// <summary>
    /// Keeps the order of arrival, so the result can be compared with the lines as they were sent.
    /// </summary>
    private List<string> Heard(RoomClient listener, RoomClient from) =>
        [.. events[listener].OfType<PublicMessage>().Where(said => said.Sender.Id == from.MySelf!.Id).Select(said => said.Message)];

    /// <summary>
    /// Each step is started by the event of the one before: the connection's result logs in with a
    /// newly made account, and the login joins the room. The listeners are therefore added before
    /// Connect, and the client is returned only once it is in the room.
    /// </summary>
    private RoomClient Join(string fullName, int port)
    {
        var client = new RoomClient(WebSocketLink.Connect, clock, line => log.WriteLine($"{fullName}: {line}"), fault => Assert.Fail(fault.ToString()));
        clients.Add(client);
        // Creates the client's list of events, stores it and registers its Add in one step.
        client.AddListener<RoomEvent>((events[client] = []).Add);
        client.AddListener<ConnectionResult>(_ => client.Login(host.Use(world => world.Accounts.Create(fullName, 0, 0).Name), "", RoomServer.ZoneName, []));
        client.AddListener<LoggedIn>(_ => client.JoinRoom(client.GetRoomById(room.Id)!));
        client.Connect("127.0.0.1", port);
        PumpUntil(() => client.LastJoinedRoom is not null);
        return client;
    }

    /// <summary>
    /// Pumps all clients, not only the one waited for, since one often waits for what another
    /// sends. The limit of 60 seconds is real time, as the fake clock stands still here. The
    /// compiler passes the condition's source text as waitingFor, which names it in the failure.
    /// </summary>
    private void PumpUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string waitingFor = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (watch.Elapsed.TotalSeconds > 60)
            {
                Assert.Fail($"timed out waiting for {waitingFor}\n{Account()}");
            }

            clients.ForEach(client => client.ProcessEvents());
        }
    }

    // What each client saw besides the messages, and what both ends logged.
    private string Account() => string.Join('\n', [.. clients.Select(client =>
        $"{client.MySelf?.Name}: {string.Join(", ", events[client].Where(e => e is not PublicMessage))}; heard {events[client].OfType<PublicMessage>().Count()}"),
        log.ToString()]);

    /// <summary>The system's clock while it runs; it stands still otherwise.</summary>
    private sealed class ServerClock : TimeProvider
    {
        private readonly long stoppedAt = System.GetTimestamp();

        public bool Runs { get; set; }

        /// <summary>
        /// Setting Runs makes the time since construction pass at once; setting it back would make
        /// timestamps run backwards. Only timestamps are held still, not the date or timers of the
        /// base class.
        /// </summary>
        public override long GetTimestamp() => Runs ? System.GetTimestamp() : stoppedAt;
    }

    private sealed class LogWriter : TextWriter
    {
        /// <summary>
        /// Clients and host write to the same log, possibly from several threads, while Account may
        /// be reading it.
        /// </summary>
        private readonly ConcurrentQueue<string> lines = [];

        public override Encoding Encoding => Encoding.UTF8;

        public override void WriteLine(string? value) => lines.Enqueue(value ?? "");

        public override string ToString() => string.Join('\n', lines);
    }

    /// <summary>Passes TCP connections on to the server until they are cut.</summary>
    private sealed class Relay : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// The two ends of the latest connection, the client's and the server's; each accepted
        /// connection replaces them.
        /// </summary>
        private TcpClient[] open = [];

        public Relay(int target)
        {
            listener.Start();
            _ = Task.Run(async () =>
            {
                while (true)
                {
                    // Each accepted client gets a fresh connection to the target, and the two
                    // copies below run unawaited, one for each direction. The loop ends when the
                    // listener is disposed, because accepting then throws.
                    var ends = open = [await listener.AcceptTcpClientAsync(), new TcpClient("127.0.0.1", target)];
                    _ = ends[0].GetStream().CopyToAsync(ends[1].GetStream());
                    _ = ends[1].GetStream().CopyToAsync(ends[0].GetStream());
                }
            });
        }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        /// <summary>
        /// Closes both ends but goes on listening, so the client's attempt to resume gets through.
        /// </summary>
        public void Cut() => Array.ForEach(open, end => end.Dispose());

        public void Dispose() => listener.Dispose();
    }
}
