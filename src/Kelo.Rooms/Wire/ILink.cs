using System.Diagnostics.CodeAnalysis;

namespace Kelo.Rooms.Wire;

/// <summary>A socket that carries whole frames. It is polled, so neither side's logic ever leaves its own thread.</summary>
public interface ILink
{
    /// <summary>Why the link has ended; null while it is opening or open. Frames received before the end can still be taken.</summary>
    string? CloseReason { get; }

    /// <summary>How many bytes of frames have been queued and have not yet gone out.</summary>
    long Backlog { get; }

    /// <summary>Queues a frame, also while the link is still opening.</summary>
    void Send(byte[] frame);

    /// <summary>Takes the next frame, which was decoded as it arrived, by the rules of the end that reads it.</summary>
    /// <exception cref="ProtocolException">The next frame could not be read; none come after it.</exception>
    /// <exception cref="Exception">Any other: a fault of the link's own, which ended it.</exception>
    bool TryReceive([NotNullWhen(true)] out ParamObject? frame);

    /// <summary>Ends the link once the queued frames have gone out.</summary>
    void Close();

    /// <summary>Ends the link as soon as the queued frames have been handed to the socket, without waiting for the peer.</summary>
    void Drop();
}

/// <summary>Starts opening a link to a server.</summary>
public delegate ILink Connector(string host, int port);
