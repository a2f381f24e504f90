using System.Diagnostics.CodeAnalysis;
using Kelo.Rooms.Wire;

namespace Kelo.Harness;

/// <summary>One end of a socket in memory.</summary>
public sealed class MemoryLink : ILink
{
    private readonly Queue<byte[]> inbox = [];
    private MemoryLink peer = null!;

    public string? CloseReason { get; private set; }

    /// <summary>Sees each frame that this end sends, and gives what is to arrive in its place: none, it, or more.</summary>
    public Func<byte[], IEnumerable<byte[]>> OnSend { get; set; } = frame => [frame];

    /// <summary>While true, frames for this end wait.</summary>
    public Func<bool> IsStalled { get; set; } = () => false;

    public static (MemoryLink Near, MemoryLink Far) Pair()
    {
        var (near, far) = (new MemoryLink(), new MemoryLink());
        (near.peer, far.peer) = (far, near);
        return (near, far);
    }

    public void Send(byte[] frame)
    {
        foreach (byte[] arriving in CloseReason is null ? OnSend(frame) : [])
        {
            peer.inbox.Enqueue(arriving);
        }
    }

    public bool TryReceive([NotNullWhen(true)] out byte[]? frame)
    {
        frame = null;
        return !IsStalled() && inbox.TryDequeue(out frame);
    }

    public void Close() => CloseReason = peer.CloseReason ??= "closed";

    /// <summary>Breaks the socket, losing what was on its way.</summary>
    public void Cut()
    {
        inbox.Clear();
        peer.inbox.Clear();
        Close();
    }
}
