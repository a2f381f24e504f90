using System.Diagnostics.CodeAnalysis;
using Kelo.Rooms.Wire;

namespace Kelo.Harness;

/// <summary>
/// One end of a socket in memory. It decodes a frame when it is taken: in memory both ends and the server share one thread.
/// The far end of a pair reads the near end's frames as a server reads a client's.
/// </summary>
public sealed class MemoryLink : ILink
{
    private readonly Queue<byte[]> inbox = [];
    private MemoryLink peer = null!;
    private int maxValues = int.MaxValue;
    private long inboxBytes;

    public string? CloseReason { get; private set; }

    /// <summary>What this end has sent and the far end has not yet taken.</summary>
    public long Backlog => peer.inboxBytes;

    /// <summary>Sees each frame that this end sends, and gives what is to arrive in its place: none, it, or more.</summary>
    public Func<byte[], IEnumerable<byte[]>> OnSend { get; set; } = frame => [frame];

    /// <summary>While true, frames for this end wait.</summary>
    public Func<bool> IsStalled { get; set; } = () => false;

    public static (MemoryLink Near, MemoryLink Far) Pair()
    {
        var (near, far) = (new MemoryLink(), new MemoryLink());
        (near.peer, far.peer, far.maxValues) = (far, near, FrameCodec.MaxClientValues);
        return (near, far);
    }

    public void Send(byte[] frame)
    {
        foreach (byte[] arriving in CloseReason is null ? OnSend(frame) : [])
        {
            peer.inbox.Enqueue(arriving);
            peer.inboxBytes += arriving.Length;
        }
    }

    public bool TryReceive([NotNullWhen(true)] out ParamObject? frame)
    {
        frame = TryReceive(out byte[]? bytes) ? FrameCodec.Decode(bytes, maxValues, out _) : null;
        return frame is not null;
    }

    /// <summary>Takes the next frame as it came.</summary>
    public bool TryReceive([NotNullWhen(true)] out byte[]? frame)
    {
        frame = null;
        if (IsStalled() || !inbox.TryDequeue(out frame))
        {
            return false;
        }

        inboxBytes -= frame.Length;
        return true;
    }

    public void Close() => CloseReason = peer.CloseReason ??= "closed";

    public void Drop() => Close();

    /// <summary>Breaks the socket, losing what was on its way.</summary>
    public void Cut()
    {
        foreach (var end in new[] { this, peer })
        {
            end.inbox.Clear();
            end.inboxBytes = 0;
        }

        Close();
    }
}
