using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Kelo.Rooms.Wire;

/// <summary>A link over a WebSocket, for either end. The socket is served, and its frames decoded, on the thread pool.</summary>
public sealed class WebSocketLink : ILink
{
    public const string Path = "/rooms";

    private const int MaxQueuedFrames = 10_000;
    private const long MaxQueuedWeight = 1 << 20;
    private static readonly TimeSpan BackOff = TimeSpan.FromMilliseconds(5);
    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>();
    private readonly CancellationTokenSource abort = new();
    private readonly FrameInbox inbox;
    private string? closeReason;
    private long backlog;
    private volatile bool isDropping;

    private WebSocketLink(Func<CancellationToken, Task<WebSocket>> open, int maxValues)
    {
        inbox = new FrameInbox(maxValues);
        Completion = Task.Run(() => Serve(open));
    }

    public string? CloseReason => Volatile.Read(ref closeReason);

    public long Backlog => Volatile.Read(ref backlog);

    /// <summary>Completes when the socket is no longer used.</summary>
    public Task Completion { get; }

    /// <summary>TLS everywhere but on loopback.</summary>
    public static Uri AddressOf(string host, int port)
    {
        var plain = new UriBuilder("ws", host, port, Path);
        return plain.Uri.IsLoopback ? plain.Uri : new UriBuilder("wss", host, port, Path).Uri;
    }

    public static ILink Connect(string host, int port) => new WebSocketLink(async cancel =>
    {
        var (socket, address) = (new ClientWebSocket(), AddressOf(host, port));
        if (address.IsLoopback)
        {
            socket.Options.Proxy = null;
        }

        await socket.ConnectAsync(address, cancel);
        return socket;
    }, int.MaxValue);

    /// <summary>A server's end, which reads no more than <see cref="FrameCodec.MaxClientValues"/> values in a frame.</summary>
    public static WebSocketLink Accept(WebSocket socket) => new(_ => Task.FromResult(socket), FrameCodec.MaxClientValues);

    public void Send(byte[] frame)
    {
        if (outbox.Writer.TryWrite(frame))
        {
            Interlocked.Add(ref backlog, frame.Length);
        }
    }

    public bool TryReceive([NotNullWhen(true)] out ParamObject? frame) => inbox.TryTake(out frame);

    public void Close() => End("closed");

    public void Drop()
    {
        isDropping = true;
        if (!End("dropped"))
        {
            abort.Cancel();
        }
    }

    /// <returns>Whether the link was open until now.</returns>
    private bool End(string reason)
    {
        if (Interlocked.CompareExchange(ref closeReason, reason, null) is not null)
        {
            return false;
        }

        outbox.Writer.TryComplete();
        abort.CancelAfter(CloseGrace);
        return true;
    }

    private async Task Serve(Func<CancellationToken, Task<WebSocket>> open) => await EndOnError(async () =>
    {
        using var socket = await open(abort.Token);
        await Task.WhenAll(EndOnError(() => Receive(socket)), EndOnError(() => Transmit(socket)));
    });

    // What a link really meets: a socket that breaks or is refused, a peer that breaks the protocol, its own end, and a host
    // from the settings that is no address. Anything else is a fault here, which the reader is told of, so that it does not
    // read as a dropped line.
    private async Task EndOnError(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error) when (error is WebSocketException or IOException or SocketException or OperationCanceledException or ProtocolException or UriFormatException)
        {
            End(error.Message);
        }
        catch (Exception fault)
        {
            inbox.Refuse(fault); // before the end, which a reader may read first and then stop reading
            End(fault.Message);
        }
    }

    private async Task Transmit(WebSocket socket)
    {
        await foreach (byte[] frame in outbox.Reader.ReadAllAsync(abort.Token))
        {
            await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, abort.Token);
            Interlocked.Add(ref backlog, -frame.Length);
        }

        if (isDropping)
        {
            abort.Cancel();
            return;
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
    }

    private async Task Receive(WebSocket socket)
    {
        byte[] chunk = new byte[16 << 10];
        using var frame = new MemoryStream();
        while (await ReceiveWhenRead(socket, chunk) is { MessageType: not WebSocketMessageType.Close } part)
        {
            frame.Write(chunk, 0, part.Count);
            if (frame.Length > FrameCodec.MaxBytes)
            {
                // Left for the reader, so that the session ends with its reason and a bye. A broken socket would be
                // resumed, and the frame sent again.
                inbox.Refuse(new ProtocolException("frame too large"));
                return;
            }

            if (inbox.Count > MaxQueuedFrames)
            {
                throw new ProtocolException("too many frames");
            }

            if (part.EndOfMessage)
            {
                if (!inbox.Add(frame.GetBuffer().AsMemory(0, (int)frame.Length)))
                {
                    return; // the same: nothing after a frame that ends the session counts
                }

                frame.SetLength(0);
            }
        }

        End("closed by the peer");
    }

    // A peer that sends faster than its frames are read waits on its own socket, instead of filling this one's memory.
    private async Task<ValueWebSocketReceiveResult> ReceiveWhenRead(WebSocket socket, byte[] chunk)
    {
        while (inbox.Weight > MaxQueuedWeight)
        {
            await Task.Delay(BackOff, abort.Token);
        }

        return await socket.ReceiveAsync(chunk.AsMemory(), abort.Token);
    }
}
