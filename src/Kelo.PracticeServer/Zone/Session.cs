using Kelo.Rooms.Wire;

namespace Kelo.PracticeServer.Zone;

/// <summary>One client's stream of frames. It outlives its socket for a while, so that the client can resume.</summary>
internal sealed class Session(string token)
{
    // A client at its busiest, holding a dice door, sends ten frames a second; one that sends far more only delays itself.
    private const double FramesPerSecond = 40;
    private const double Burst = 120;

    // Before its login a client has only the login and a ping now and then to send. This allowance is kept apart, so that
    // logging in and out again gains nothing.
    private const double StrangerFramesPerSecond = 2;
    private const double StrangerBurst = 10;

    private double allowance = Burst;
    private double strangerAllowance = StrangerBurst;
    private double refilledAt;

    public string Token => token;

    public FrameSequence Frames { get; } = new();

    public ServerUser? User { get; set; }

    /// <summary>When the last frame came, in the timeline's seconds.</summary>
    public double HeardAt { get; set; }

    /// <summary>When the socket broke; null while it is whole.</summary>
    public double? CutAt { get; set; }

    /// <summary>Since when the session has been without a login, in the timeline's seconds; null while it has one.</summary>
    public double? StrangerSince { get; set; }

    /// <summary>Whether the session has ended for good.</summary>
    public bool IsOver { get; set; }

    /// <summary>Whether another frame of the session may be read now.</summary>
    public bool MayReceive => allowance >= 1 && (User is not null || strangerAllowance >= 1);

    public void Refill(double now)
    {
        double elapsed = now - refilledAt;
        allowance = Math.Min(Burst, allowance + (elapsed * FramesPerSecond));
        strangerAllowance = Math.Min(StrangerBurst, strangerAllowance + (elapsed * StrangerFramesPerSecond));
        refilledAt = now;
    }

    public void CountFrame() => (allowance, strangerAllowance) = (allowance - 1, strangerAllowance - 1);
}
