using System.Diagnostics;
using Kelo.PracticeServer.Hosting;
using Kelo.PracticeServer.Services;
using Kelo.PracticeServer.Web;

namespace Kelo.Tests.PracticeServer;

/// <summary>The server on a real port, with requests that come side by side.</summary>
public sealed class HostTests
{
    [Fact]
    public async Task Passwords_are_stretched_while_the_world_goes_on()
    {
        using var host = new PracticeHost(null, 0, TextWriter.Null);
        using var http = new HttpClient();
        string pass = SharedSettings.Md5("guess");
        var guesses = Enumerable.Range(0, 20).Select(n =>
        {
            string email = $"guess{n}@example.com";
            string signature = SharedSettings.Md5(SharedSettings.AppId + email + pass + "1" + SharedSettings.SignatureSalt);
            return http.GetStringAsync($"{host.Address}passport/login-sdk-v2/?appid={SharedSettings.AppId}&email={email}&pass={pass}&timecurrent=1&total_sig={signature}");
        }).ToArray();

        var longest = TimeSpan.Zero;
        var all = Task.WhenAll(guesses);
        while (!all.IsCompleted)
        {
            var waited = Stopwatch.StartNew();
            host.Use(_ => 0);
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, waited.Elapsed.Ticks));
            await Task.Delay(1);
        }

        Assert.All(await all, reply => Assert.Contains("\"errorCode\":102", reply));
        Assert.True(longest < TimeSpan.FromMilliseconds(100), $"the world waited {longest.TotalMilliseconds:0} ms");
    }

    [Fact]
    public async Task Slow_work_runs_a_few_at_a_time_so_that_the_sockets_keep_their_threads()
    {
        using var host = new PracticeHost(null, 0, TextWriter.Null);
        int running = 0, most = 0;
        host.Use(world =>
        {
            world.Web.Map("/slow", _ => WebReply.After(() =>
            {
                int now = Interlocked.Increment(ref running);
                lock (host)
                {
                    most = Math.Max(most, now);
                }

                Thread.Sleep(50);
                Interlocked.Decrement(ref running);
                return () => WebReply.Text("ok");
            }));
            return 0;
        });
        using var http = new HttpClient();

        Assert.All(await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => http.GetStringAsync($"{host.Address}slow"))), reply => Assert.Equal("ok", reply));
        Assert.InRange(most, 1, Math.Max(1, Environment.ProcessorCount / 2));
    }
}
