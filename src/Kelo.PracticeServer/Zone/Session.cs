using Kelo.Rooms.Wire;

namespace Kelo.PracticeServer.Zone;

/// <summary>One client's stream of frames. It outlives its socket for a while, so that the client can resume.</summary>
internal sealed class Session(string token)
{
    // A client at its busiest, holding a dice door, sends ten frames a second; one that sends far more only delays itself.
    private const double FramesPerSecond = 40;
    private const double Burst = 120;

    private double allowance = Burst;
    private double refilledAt;

    public string Token => token;

    public FrameSequence Frames { get; } = new();

    public ServerUser? User { get; set; }

    /// <summary>When the last frame came, in the timeline's seconds.</summary>
    public double HeardAt { get; set; }

    /// <summary>When the socket broke; null while it is whole.</summary>
    public double? CutAt { get; set; }

    /// <summary>Whether another frame of the session may be read now.</summary>
    public bool MayReceive => allowance >= 1;

    public void Refill(double now)
    {
        allowance = Math.Min(Burst, allowance + ((now - refilledAt) * FramesPerSecond));
        refilledAt = now;
    }

    public void CountFrame() => allowance--;
}
