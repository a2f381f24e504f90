using System.Net;
using Kelo.PracticeServer.Web;
using Kelo.Rooms.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Kelo.PracticeServer.Hosting;

/// <summary>Puts a <see cref="PracticeWorld"/> on a loopback port, which serves both HTTP and the room socket, and ticks it.</summary>
public sealed class PracticeHost : IDisposable
{
    private const int MaxBodyBytes = 1 << 20;

    // Each connection holds an open file. Both caps together stay far below a limit of 20,000 open files (the runtime lifts
    // the soft limit to the hard one), which leaves thousands for the database, the runtime and the players.
    private const int MaxConnections = 4096;
    private const int MaxRoomSockets = 4096;

    // A connection that sends no request, or not a whole one, is closed after this; a real client sends its request at
    // once, and opens a new connection when a kept one has been closed.
    private static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(10);

    private readonly Lock gate = new();
    private readonly TextWriter log;

    private readonly SemaphoreSlim slowWork;
    private readonly CancellationTokenSource stopping = new();
    private readonly Task<PracticeWorld> world;
    private readonly WebApplication app;
    private readonly Thread ticker;

    /// <param name="port">0 for any free one.</param>
    /// <param name="slowAtOnce">How much slow work runs at once; by default half the cores.</param>
    /// <param name="clock">The world's; by default the system's.</param>
    public PracticeHost(string? databasePath, int port, TextWriter log, int? slowAtOnce = null, TimeProvider? clock = null)
    {
        // Slow work such as stretching a password takes a whole core: a few at a time leave the others to the sockets.
        slowWork = new(slowAtOnce ?? Math.Max(1, Environment.ProcessorCount / 2));

        // The database opens while Kestrel starts; each takes a noticeable part of a second.
        this.log = log;
        world = Task.Run(() => new PracticeWorld(databasePath, clock ?? TimeProvider.System, new Random(), log));
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.Logging.SetMinimumLevel(LogLevel.Debug).AddFilter((category, _) => category == RefusalLog.Category).AddProvider(new RefusalLog(Log));
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            kestrel.Limits.MaxConcurrentConnections = MaxConnections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = MaxRoomSockets;
            kestrel.Limits.KeepAliveTimeout = IdleTimeout;
            kestrel.Limits.RequestHeadersTimeout = IdleTimeout;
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

    // The host's own address stands in the served files; the Host header only has to be one.
    private static bool IsWellFormed(HostString host) =>
        !host.HasValue || (Uri.TryCreate($"http://{host.Value}/", UriKind.Absolute, out var address) && address is { UserInfo: "", PathAndQuery: "/" });

    private async Task Serve(HttpContext context)
    {
        if (!IsWellFormed(context.Request.Host))
        {
            string host = context.Request.Host.Value!;
            Log($"refused a request: malformed Host \"{host[..Math.Min(host.Length, 100)]}\"");
            (context.Response.StatusCode, context.Response.ContentType) = (StatusCodes.Status400BadRequest, "text/plain");
            await context.Response.WriteAsync("Malformed Host header");
            return;
        }

        if (context.Request.Path == WebSocketLink.Path && context.WebSockets.IsWebSocketRequest)
        {
            var link = WebSocketLink.Accept(await context.WebSockets.AcceptWebSocketAsync());
            (await world).Zone.Accept(link);
            await using var closeOnStop = stopping.Token.Register(link.Close);
            await link.Completion;
            return;
        }

        using var body = new StreamReader(context.Request.Body);
        var address = new Uri(Address.GetLeftPart(UriPartial.Authority) + context.Request.GetEncodedPathAndQuery());
        var call = new WebCall(context.Request.Method, address, await body.ReadToEndAsync())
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

    /// <summary>Writes as the world does, between its ticks.</summary>
    private void Log(string line)
    {
        lock (gate)
        {
            log.WriteLine($"server: {line}");
        }
    }

    /// <summary>Passes on the requests that Kestrel refuses by itself, for instance for a Host that it cannot read.</summary>
    private sealed class RefusalLog(Action<string> write) : ILoggerProvider, ILogger
    {
        public const string Category = "Microsoft.AspNetCore.Server.Kestrel.BadRequests";

        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            write($"refused a request: {exception?.Message ?? formatter(state, exception)}");

        public void Dispose()
        {
        }
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program that owns the host.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
