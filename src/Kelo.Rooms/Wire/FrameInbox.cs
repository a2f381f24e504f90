using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;

namespace Kelo.Rooms.Wire;

/// <summary>
/// A link's frames, decoded on the thread that receives them, so that what a frame costs is paid there and never by the
/// thread that takes it. Safe for one thread that adds and another that takes.
/// </summary>
public sealed class FrameInbox(int maxValues)
{
    /// <summary>About what a decoded value holds in memory beyond its bytes on the wire.</summary>
    public const int ValueWeight = 128;

    private readonly ConcurrentQueue<(ParamObject? Frame, Exception? Refusal, long Weight)> frames = new();
    private long weight;

    public int Count => frames.Count;

    /// <summary>About how many bytes of memory the frames that wait hold: their bytes and <see cref="ValueWeight"/> for each value.</summary>
    public long Weight => Volatile.Read(ref weight);

    /// <param name="bytes">Only read while the call lasts.</param>
    /// <returns>Whether the frame could be read. After one that could not, nothing more needs to be added.</returns>
    public bool Add(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            var frame = FrameCodec.Decode(bytes, maxValues, out int values);
            long cost = bytes.Length + ((long)values * ValueWeight);
            Interlocked.Add(ref weight, cost);
            frames.Enqueue((frame, null, cost));
            return true;
        }
        catch (ProtocolException refusal)
        {
            Refuse(refusal);
            return false;
        }
    }

    /// <summary>Puts in a frame's place the reason why it cannot be read, or a fault of the receiving end, to be thrown where the frames are taken.</summary>
    public void Refuse(Exception reason) => frames.Enqueue((null, reason, 0));

    /// <exception cref="ProtocolException">The next frame could not be read.</exception>
    /// <exception cref="Exception">The fault put in its place.</exception>
    public bool TryTake([NotNullWhen(true)] out ParamObject? frame)
    {
        if (!frames.TryDequeue(out var next))
        {
            frame = null;
            return false;
        }

        Interlocked.Add(ref weight, -next.Weight);
        if (next.Frame is null)
        {
            ExceptionDispatchInfo.Throw(next.Refusal!);
        }

        frame = next.Frame;
        return true;
    }
}
