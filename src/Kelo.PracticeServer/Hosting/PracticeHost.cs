using System.Net;
using Kelo.PracticeServer.Web;
using Kelo.Rooms.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Kelo.PracticeServer.Hosting;

/// <summary>Puts a <see cref="PracticeWorld"/> on a loopback port, which serves both HTTP and the room socket, and ticks it.</summary>
public sealed class PracticeHost : IDisposable
{
    private const int MaxBodyBytes = 1 << 20;
    private static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(10);

    private readonly Lock gate = new();

    private readonly SemaphoreSlim slowWork;
    private readonly CancellationTokenSource stopping = new();
    private readonly Task<PracticeWorld> world;
    private readonly WebApplication app;
    private readonly Thread ticker;

    /// <param name="port">0 for any free one.</param>
    /// <param name="slowAtOnce">How much slow work runs at once; by default half the cores.</param>
    public PracticeHost(string? databasePath, int port, TextWriter log, int? slowAtOnce = null)
    {
        // Slow work such as stretching a password takes a whole core: a few at a time leave the others to the sockets.
        slowWork = new(slowAtOnce ?? Math.Max(1, Environment.ProcessorCount / 2));

        // The database opens while Kestrel starts; each takes a noticeable part of a second.
        world = Task.Run(() => new PracticeWorld(databasePath, TimeProvider.System, new Random(), log));
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        app = builder.Build();
        app.UseWebSockets();
        app.Run(Serve);
        app.Start();
        Address = new Uri(app.Urls.First());
        world.GetAwaiter().GetResult();
        ticker = new Thread(TickUntilStopped) { IsBackground = true, Name = "Practice server" };
        ticker.Start();
    }

    public Uri Address { get; }

    /// <summary>Works on the world between its ticks.</summary>
    public T Use<T>(Func<PracticeWorld, T> work)
    {
        lock (gate)
        {
            return work(world.Result);
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        ticker.Join();
        app.StopAsync(stopping.Token).GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
        world.Result.Dispose();
    }

    private void TickUntilStopped()
    {
        while (!stopping.Token.WaitHandle.WaitOne(TickInterval))
        {
            lock (gate)
            {
                world.Result.Tick();
            }
        }
    }

    private async Task Serve(HttpContext context)
    {
        if (context.Request.Path == WebSocketLink.Path && context.WebSockets.IsWebSocketRequest)
        {
            var link = WebSocketLink.Accept(await context.WebSockets.AcceptWebSocketAsync());
            (await world).Zone.Accept(link);
            await using var closeOnStop = stopping.Token.Register(link.Close);
            await link.Completion;
            return;
        }

        using var body = new StreamReader(context.Request.Body);
        var call = new WebCall(context.Request.Method, new Uri(context.Request.GetEncodedUrl()), await body.ReadToEndAsync())
        {
            Language = context.Request.GetTypedHeaders().AcceptLanguage.OrderByDescending(tag => tag.Quality ?? 1).FirstOrDefault()?.Value.Value?.Split('-')[0] ?? "",
            Caller = context.Connection.RemoteIpAddress?.ToString() ?? "",
        };
        var reply = Use(practice => practice.Web.Begin(call));
        while (reply.Later is { } later)
        {
            await slowWork.WaitAsync();
            Func<WebReply> step;
            try
            {
                step = await Task.Run(later);
            }
            finally
            {
                slowWork.Release();
            }

            reply = Use(practice => practice.Web.Continue(step));
        }

        (context.Response.StatusCode, context.Response.ContentType) = (reply.Status, reply.ContentType);
        await context.Response.Body.WriteAsync(reply.Body);
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program that owns the host.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
