/*
 * Checks how a failed read on a socket reaches a RoomClient. BrokenSocket fails each read with the
 * given exception, WebSocketLink.Accept wraps it as the client's link, and the test pumps until a
 * ConnectionResult arrives. Each error must give an unsuccessful result, but only one that is not
 * a usual sign of a broken connection also goes to the fault handler.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using Kelo.Rooms.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Kelo.Tests.Rooms;

public sealed class WebSocketLinkTests
{
    [Theory]
    [InlineData("socket", false)]
    [InlineData("io", false)]
    [InlineData("cancelled", false)]
    [InlineData("bug", true)]
    public void A_broken_socket_ends_the_connection_and_any_other_error_also_reaches_the_fault_handler(string error, bool isFault)
    {
        Exception thrown = error switch
        {
            "socket" => new WebSocketException("gone"),
            "io" => new IOException("gone"),
            "cancelled" => new OperationCanceledException("gone"),
            _ => new InvalidOperationException("gone"),
        };
        List<Exception> faults = [];
        List<ConnectionResult> results = [];
        var client = new RoomClient((_, _) => WebSocketLink.Accept(new BrokenSocket(thrown)), new FakeTimeProvider(), _ => { }, faults.Add);
        client.AddListener<ConnectionResult>(results.Add);

        client.Connect("127.0.0.1", 9933);
        // Waits in real time, since the fake clock never moves; a result that never comes fails
        // the assertion below.
        for (var watch = Stopwatch.StartNew(); results.Count == 0 && watch.Elapsed.TotalSeconds < 60; Thread.Sleep(2))
        {
            client.ProcessEvents();
        }

        Assert.Equal([new ConnectionResult(false)], results);
        // Exceptions compare by reference, so the handler must get the very one that was thrown,
        // not a wrapper.
        Assert.Equal(isFault ? [thrown] : [], faults);
    }

    /// <summary>A socket whose every read fails.</summary>
    private sealed class BrokenSocket(Exception error) : WebSocket
    {
        public override WebSocketCloseStatus? CloseStatus => null;

        public override string? CloseStatusDescription => null;

        /// <summary>
        /// Stays open even after a read has failed, so the exception is the only sign of the break.
        /// </summary>
        public override WebSocketState State => WebSocketState.Open;

        public override string? SubProtocol => null;

        public override void Abort()
        {
        }

        public override Task CloseAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) => Task.CompletedTask;

        public override Task CloseOutputAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) => Task.CompletedTask;

        public override void Dispose()
        {
        }

        /// <summary>
        /// Returns a failed task instead of throwing, so the error appears where the read is
        /// awaited.
        /// </summary>
        public override Task<WebSocketReceiveResult> ReceiveAsync(ArraySegment<byte> buffer, CancellationToken cancellationToken) => Task.FromException<WebSocketReceiveResult>(error);

        /// <summary>
        /// Sending succeeds, so the failure can come only from reading.
        /// </summary>
        public override Task SendAsync(ArraySegment<byte> buffer, WebSocketMessageType messageType, bool endOfMessage, CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
