namespace Kelo.Harness.Soaks;

/// <summary>
/// The faults of a client's connection that heal by themselves: a cut that the client resumes, an outage long enough
/// that it has to log in again, and a stall of the frames on their way to it. The caller's clock keeps the time.
/// </summary>
public sealed class LinkFaults(Play play, Random random)
{
    private double calmAt;
    private (int Cuts, int Outages, int Delays) done;

    /// <summary>When the outage or stall under way ends; the past once none is.</summary>
    public double CalmAt => calmAt;

    /// <summary>Whether an outage or a stall is under way. The first call after it is over lifts it.</summary>
    public bool IsLasting(double now)
    {
        if (now < calmAt)
        {
            return true;
        }

        Heal();
        return false;
    }

    public void Heal() => (play.Network.IsStalled, play.Network.RefusesSockets) = (false, false);

    public void Cut()
    {
        done.Cuts++;
        play.Network.Cut();
    }

    public void Outage(double now)
    {
        done.Outages++;
        (play.Network.RefusesSockets, calmAt) = (true, now + random.Next(17, 40));
        play.Network.Cut();
    }

    public void Stall(double now, double longest)
    {
        done.Delays++;
        (play.Network.IsStalled, calmAt) = (true, now + (random.NextDouble() * longest));
    }

    public override string ToString() => $"{done.Cuts} cuts, {done.Outages} outages, {done.Delays} delays";
}
