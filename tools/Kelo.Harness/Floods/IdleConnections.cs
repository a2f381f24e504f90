using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Kelo.Harness.Floods;

/// <summary>
/// Plain connections that never send a byte, opened as fast as they come. The server must stay up with its open files
/// below its limit, answer the web again while they are held, and let a player in once they have closed.
/// </summary>
internal static class IdleConnections
{
    private const int Connections = 25_000;
    private const int Connectors = 64;
    private const int Sources = 8; // loopback addresses to connect from, for enough local ports
    private static readonly TimeSpan Held = TimeSpan.FromSeconds(20);

    /// <summary>The flood's command for its second process.</summary>
    public const string HolderKind = "idle-holder";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Run(int port)
    {
        var server = ServerProcess.Of(port);
        string limit = server.OpenFileLimit;
        Console.WriteLine($"server {server.Id}: open-file limit {limit}, {server.OpenFiles} open, {server.ResidentMegabytes:0} MB");

        // Half the connections come from a second process: each may hold fewer files than the flood needs.
        var watch = Stopwatch.StartNew();
        using var other = StartHolder(port, Connections / 2);
        var holding = Task.Run(() => Hold(port, Connections - (Connections / 2)));
        int mostFiles = 0, asked = 0, answered = 0;
        double mostMegabytes = 0;
        TimeSpan? firstAnswer = null;
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(1) };
        while (!holding.IsCompleted || !other.HasExited)
        {
            HarnessFailure.Unless(watch.Elapsed < Limit, "The connections were held for too long.");
            HarnessFailure.Unless(server.IsAlive, $"The server ended after {watch.Elapsed.TotalSeconds:0.0} s, having had at most {mostFiles} open files and {mostMegabytes:0} MB.");
            (mostFiles, mostMegabytes) = (Math.Max(mostFiles, server.OpenFiles), Math.Max(mostMegabytes, server.ResidentMegabytes));
            asked++;
            if (Answers(http, port))
            {
                answered++;
                firstAnswer ??= watch.Elapsed;
            }

            Thread.Sleep(250);
        }

        holding.GetAwaiter().GetResult();
        HarnessFailure.Unless(other.ExitCode == 0, "The second process of the flood failed.");
        Console.WriteLine(
            $"{Connections} connections held {Held.TotalSeconds:0} s: server at most {mostFiles} open files, {mostMegabytes:0} MB; " +
            $"the web answered {answered} of {asked} tries, first after {firstAnswer?.TotalSeconds:0.0} s");
        var player = FloodPlayer.TryLogIn(port, "idle-player", TimeSpan.FromSeconds(5));
        Console.WriteLine($"once they closed, a player {(player is null ? "could not log in" : $"logged in in {player.TookToLogIn.TotalMilliseconds:0} ms")}; server {server.OpenFiles} open files");
        player?.Client.Disconnect();
        HarnessFailure.Unless(server.IsAlive && answered > 0 && player?.TookToLogIn.TotalSeconds < 1, "The server did not answer while the connections were held, or kept the player out.");

        // The database and the players need files of their own.
        HarnessFailure.Unless(!int.TryParse(limit, out int most) || mostFiles < most * 0.9, $"The server came within a tenth of its open-file limit, {limit}.");
    }

    /// <summary>Opens so many connections that never send a byte, and holds each until the server closes it or the time is up.</summary>
    public static void Hold(int port, int count)
    {
        var watch = Stopwatch.StartNew();
        List<Socket> open = [];
        int refused = 0, most = 0;
        async Task Connector(int index)
        {
            for (int n = index; n < count; n += Connectors)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, (byte)(1 + (n % Sources))]), 0));
                    await socket.ConnectAsync(FloodPlayer.Host, port);
                    lock (open)
                    {
                        open.Add(socket);
                    }
                }
                catch (SocketException error)
                {
                    socket.Dispose();
                    HarnessFailure.Unless(error.SocketErrorCode != SocketError.TooManyOpenSockets, "The flood itself ran out of open files.");
                    Interlocked.Increment(ref refused);
                }
            }
        }

        var connecting = Task.WhenAll(Enumerable.Range(0, Connectors).Select(index => Task.Run(() => Connector(index))));
        int closed = 0;
        while (watch.Elapsed < Held || !connecting.IsCompleted)
        {
            Thread.Sleep(250);
            lock (open)
            {
                most = Math.Max(most, open.Count);
                closed += open.RemoveAll(socket =>
                {
                    bool isClosed = socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
                    if (isClosed)
                    {
                        socket.Dispose();
                    }

                    return isClosed;
                });
            }
        }

        connecting.GetAwaiter().GetResult();
        Console.WriteLine($"process {Environment.ProcessId}: {count} connections, {refused} refused, {closed} closed by the server, at most {most} open at once");
        open.ForEach(socket => socket.Dispose());
    }

    private static Process StartHolder(int port, int count)
    {
        string self = Environment.ProcessPath!;
        string[] arguments = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(IdleConnections).Assembly.Location] : [];
        return Process.Start(self, [.. arguments, "flood", port.ToString(CultureInfo.InvariantCulture), HolderKind, count.ToString(CultureInfo.InvariantCulture)])
            ?? throw new HarnessFailure("The flood's second process did not start.");
    }

    private static bool Answers(HttpClient http, int port)
    {
        try
        {
            // A new connection each time, as a newcomer has.
            using var request = new HttpRequestMessage(HttpMethod.Get, $"http://{FloodPlayer.Host}:{port}/download") { Headers = { ConnectionClose = true } };
            return http.Send(request).IsSuccessStatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
