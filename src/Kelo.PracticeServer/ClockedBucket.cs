namespace Kelo.PracticeServer;

/// <summary>A token bucket that is refilled by the server's own clock, so that it keeps the time of the world that it guards.</summary>
/// <remarks>The framework's rate limiters read the machine's stopwatch even when refilled by hand, which no test can move.</remarks>
public sealed class ClockedBucket
{
    private readonly Timeline timeline;
    private readonly int capacity;
    private readonly int tokensPerPeriod;
    private readonly double periodSeconds;
    private int tokens;
    private double refilledAt;

    /// <param name="tokensPerPeriod">What each period gives back, up to <paramref name="capacity"/>.</param>
    public ClockedBucket(Timeline timeline, int capacity, int tokensPerPeriod, double periodSeconds)
    {
        (this.timeline, this.capacity, this.tokensPerPeriod, this.periodSeconds) = (timeline, capacity, tokensPerPeriod, periodSeconds);
        (tokens, refilledAt) = (capacity, timeline.Now);
    }

    public bool IsEmpty => Tokens == 0;

    /// <summary>Whether it holds all it can, as a new one does: then it need not be kept.</summary>
    public bool IsFull => Tokens == capacity;

    private int Tokens
    {
        get
        {
            int periods = (int)Math.Min(capacity, Math.Floor((timeline.Now - refilledAt) / periodSeconds));
            refilledAt += periods * periodSeconds;
            tokens = Math.Min(capacity, tokens + (periods * tokensPerPeriod));
            if (tokens == capacity)
            {
                refilledAt = timeline.Now; // a full bucket gathers nothing
            }

            return tokens;
        }
    }

    public bool TryTake()
    {
        if (IsEmpty)
        {
            return false;
        }

        tokens--;
        return true;
    }

    /// <summary>Returns a token that a try took and need not have.</summary>
    public void GiveBack() => tokens = Math.Min(capacity, Tokens + 1);
}
