namespace Kelo.Rooms.Wire;

/// <summary>
/// One side's count of a session's frames. Frames are kept until the peer acknowledges them, so after a cut
/// the stream goes on exactly where it broke.
/// </summary>
public sealed class FrameSequence
{
    private const int AckEvery = 32;
    private const int MaxUnacknowledged = 8192;
    private const long MaxUnacknowledgedBytes = 4 << 20;

    private readonly Queue<byte[]> unacknowledged = [];
    private long acknowledged;
    private long unacknowledgedBytes;

    /// <summary>The link that frames go out on; null while there is none.</summary>
    public ILink? Link { get; set; }

    public long Received { get; private set; }

    /// <summary>Whether the peer has stopped reading.</summary>
    public bool IsOverflowing => unacknowledged.Count > MaxUnacknowledged || unacknowledgedBytes > MaxUnacknowledgedBytes;

    /// <summary>Sends a frame that is about the link itself and is not counted.</summary>
    public static void SendControl(ILink? link, string op, ParamObject? fields = null) => link?.Send(Encode(op, fields));

    public void Send(string op, ParamObject? fields = null)
    {
        byte[] frame = Encode(op, fields);
        unacknowledged.Enqueue(frame);
        unacknowledgedBytes += frame.Length;
        Link?.Send(frame);
    }

    public void CountReceived()
    {
        if (++Received % AckEvery == 0)
        {
            SendControl(Link, Op.Ack, new() { ["received"] = Received });
        }
    }

    public void Acknowledge(ParamObject frame)
    {
        long received = frame.Require<long>("received");
        if (received < acknowledged || received > acknowledged + unacknowledged.Count)
        {
            throw new ProtocolException("acknowledgement out of range");
        }

        for (; acknowledged < received; acknowledged++)
        {
            unacknowledgedBytes -= unacknowledged.Dequeue().Length;
        }
    }

    /// <summary>The count of a new session, which starts from nothing but still owes the frames not yet acknowledged.</summary>
    public FrameSequence Restart()
    {
        var next = new FrameSequence();
        foreach (byte[] frame in unacknowledged)
        {
            next.unacknowledged.Enqueue(frame);
            next.unacknowledgedBytes += frame.Length;
        }

        return next;
    }

    /// <summary>Goes on over a new link with every frame not yet acknowledged.</summary>
    public void Resume(ILink link)
    {
        Link = link;
        foreach (byte[] frame in unacknowledged)
        {
            link.Send(frame);
        }
    }

    private static byte[] Encode(string op, ParamObject? fields) => FrameCodec.Encode(new ParamObject { ["op"] = op }.Merge(fields ?? []));
}
