/*
 * Starts a PracticeHost for each test and sends it requests over real sockets, at the port that
 * host.Address names. Tests reach the world through host.Use, where they map pages of their own. A
 * page that answers with WebReply.After gives slow work, which returns a second function that
 * makes the reply. The tests block such work on purpose to see what else the host serves meanwhile
 * and how many run at once; the last one writes its request by hand to control the Host header.
 */
using System.Net.Sockets;
using System.Text;
using Kelo.PracticeServer.Hosting;
using Kelo.PracticeServer.Services;
using Kelo.PracticeServer.Web;

namespace Kelo.Tests.PracticeServer;

/// <summary>The server on a real port, with requests that come side by side.</summary>
public sealed class HostTests
{
    // Only for a fault that would otherwise hang the test: nothing here is timed.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task Passwords_are_stretched_away_from_the_world_which_goes_on_meanwhile()
    {
        using var host = new PracticeHost(null, 0, TextWriter.Null);
        // The slow page releases started once its work is running, then stays in it until the test
        // sets held.
        using var started = new SemaphoreSlim(0);
        using var held = new ManualResetEventSlim();
        host.Use(world =>
        {
            world.Web.Map("/held", _ => WebReply.After(() =>
            {
                started.Release();
                held.Wait();
                return () => WebReply.Text("done");
            }));
            world.Web.Map("/quick", _ => WebReply.Text("quick"));
            return 0;
        });
        using var http = new HttpClient { Timeout = Patience };

        // The e-mail login leaves its stretching to the slow work, which the host does outside the world while it goes on.
        string pass = SharedSettings.Md5("guess");
        // Joins the same values as the query below carries, the "1" being its timecurrent.
        string signature = SharedSettings.Md5(SharedSettings.AppId + "guess@example.com" + pass + "1" + SharedSettings.SignatureSalt);
        var login = new WebCall("GET", new Uri($"{host.Address}passport/login-sdk-v2/?appid={SharedSettings.AppId}&email=guess@example.com&pass={pass}&timecurrent=1&total_sig={signature}"));
        // The test takes the login through its steps by itself: Begin hands back the slow part as
        // Later, and Continue turns that part's result into the reply.
        var stretching = host.Use(world => world.Web.Begin(login)).Later!;
        Assert.Contains("\"errorCode\":102", Encoding.UTF8.GetString(host.Use(world => world.Web.Continue(stretching())).Body)); // a wrong password

        var slow = http.GetStringAsync($"{host.Address}held");
        try
        {
            // Asking for the quick page any sooner would prove nothing, as the slow work might not
            // have begun.
            Assert.True(await started.WaitAsync(Patience));
            Assert.Equal("quick", await http.GetStringAsync($"{host.Address}quick"));
            Assert.False(slow.IsCompleted);
        }
        finally
        {
            // Set even when an assertion fails, or the slow work would wait forever.
            held.Set();
        }

        Assert.Equal("done", await slow);
    }

    [Fact]
    public async Task Slow_work_runs_a_few_at_a_time_so_that_the_sockets_keep_their_threads()
    {
        // The calls must be a multiple of the limit: 12 make four full groups of 3, while a last
        // group of fewer would wait at the barrier in vain.
        const int atOnce = 3, calls = 12;
        using var host = new PracticeHost(null, 0, TextWriter.Null, slowAtOnce: atOnce);

        // Each slow work waits on the barrier until as many as the host allows are in: fewer would never meet there.
        using var together = new Barrier(atOnce);
        int running = 0, most = 0, unmet = 0;
        host.Use(world =>
        {
            world.Web.Map("/slow", _ => WebReply.After(() =>
            {
                int now = Interlocked.Increment(ref running);
                lock (together)
                {
                    // Comparing and storing are two steps, so the lock keeps a parallel call from
                    // overwriting a higher count.
                    most = Math.Max(most, now);
                }

                // A wait that runs out returns false and is counted, which lets the test fail by
                // its assertion instead of hanging.
                if (!together.SignalAndWait(Patience))
                {
                    Interlocked.Increment(ref unmet);
                }

                Interlocked.Decrement(ref running);
                return () => WebReply.Text("ok");
            }));
            return 0;
        });
        using var http = new HttpClient { Timeout = Patience };

        Assert.All(await Task.WhenAll(Enumerable.Range(0, calls).Select(_ => http.GetStringAsync($"{host.Address}slow"))), reply => Assert.Equal("ok", reply));
        // The highest count shows that no more than three ran together, and the absence of unmet
        // waits that three really did.
        Assert.Equal((atOnce, 0), (most, unmet));
    }

    [Theory]
    [InlineData("127.0.0.1:99999", 400)]
    [InlineData("127.0.0.1:65536", 400)]
    [InlineData("[::1:80", 400)]
    [InlineData("elsewhere.example:81", 200)]
    [InlineData("localhost", 200)]
    public async Task A_malformed_Host_is_refused_and_logged_and_the_configuration_names_the_server_itself(string hostHeader, int status)
    {
        var log = new StringWriter();
        // The host may write to the log from other threads, which a bare StringWriter does not
        // allow for.
        using var host = new PracticeHost(null, 0, TextWriter.Synchronized(log));
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(host.Address.Host, host.Address.Port);
        var stream = tcp.GetStream();
        // Written straight to the socket so that a malformed Host goes out unchanged. With
        // HTTP/1.0 the server closes the connection after its reply, which is what ends
        // ReadToEndAsync.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET /configbvwbd/rs.json HTTP/1.0\r\nHost: {hostHeader}\r\n\r\n"));
        string reply = await new StreamReader(stream).ReadToEndAsync().WaitAsync(Patience);

        Assert.Matches($"^HTTP/1.[01] {status} ", reply);
        if (status == 400)
        {
            Assert.Contains($"refused a request: ", log.ToString());
            Assert.Contains(hostHeader, log.ToString());
            return;
        }

        // The file is Base64 of Base64 with filler after it.
        string inner = Encoding.UTF8.GetString(Convert.FromBase64String(reply[(reply.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..]));
        string config = Encoding.UTF8.GetString(Convert.FromBase64String(inner[..^SharedSettings.ConfigFillerLength]));
        Assert.DoesNotContain("elsewhere", config);
        Assert.Contains($"\"port\":{host.Address.Port}", config);
        Assert.Contains($"http://127.0.0.1:{host.Address.Port}/", config);
    }
}
