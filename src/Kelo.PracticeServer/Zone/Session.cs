using Kelo.Rooms.Wire;

namespace Kelo.PracticeServer.Zone;

/// <summary>One client's stream of frames. It outlives its socket for a while, so that the client can resume.</summary>
internal sealed class Session(string token)
{
    public string Token => token;

    public FrameSequence Frames { get; } = new();

    public ServerUser? User { get; set; }

    /// <summary>When the last frame came, in the timeline's seconds.</summary>
    public double HeardAt { get; set; }

    /// <summary>When the socket broke; null while it is whole.</summary>
    public double? CutAt { get; set; }
}
