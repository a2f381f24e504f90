namespace Kelo.PracticeServer.Services;

/// <summary>
/// Failed password tries by account and by caller's address. After a few, each next try waits twice as long as the one
/// before; tries refused in that wait cost nothing, and a password is never stretched for them.
/// </summary>
public sealed class LoginThrottle(Timeline timeline)
{
    private const int FreeTriesPerAccount = 5;
    private const int FreeTriesPerAddress = 20;
    private const double FirstWaitSeconds = 1;
    private const double LongestWaitSeconds = 15 * 60;
    private const double ForgetSeconds = 60 * 60;
    private const int StretchesOnWorldPerSecond = 2;

    private readonly Dictionary<string, (int Failures, double LastAt)> failures = [];
    private readonly Queue<double> stretchesOnWorld = new();
    private double forgotAt;

    /// <summary>
    /// Refuses a try that comes too soon, and counts it as failed until <see cref="Succeeded"/>: so tries that run side
    /// by side are counted before any of them ends.
    /// </summary>
    /// <param name="address">Null where the caller has none, as inside the zone.</param>
    public void Begin(string email, string? address)
    {
        ForgetOld();
        (string Key, int FreeTries)[] counted = address is null
            ? [(AccountKey(email), FreeTriesPerAccount)]
            : [(AccountKey(email), FreeTriesPerAccount), (AddressKey(address), FreeTriesPerAddress)];
        Refusal.Unless(counted.All(entry => IsOpen(entry.Key, entry.FreeTries)), ErrorCode.TooManyTries);
        foreach (var (key, _) in counted)
        {
            failures[key] = (failures.GetValueOrDefault(key).Failures + 1, timeline.Now);
        }
    }

    /// <summary>
    /// Refuses a stretch on the world's thread beyond a few a second, whoever asks: each holds up every table, and
    /// accounts to spread them over cost nothing.
    /// </summary>
    public void BeginOnWorld()
    {
        while (stretchesOnWorld.TryPeek(out double at) && timeline.Now - at >= 1)
        {
            stretchesOnWorld.Dequeue();
        }

        Refusal.Unless(stretchesOnWorld.Count < StretchesOnWorldPerSecond, ErrorCode.TooManyTries);
        stretchesOnWorld.Enqueue(timeline.Now);
    }

    /// <summary>Clears the account's failures, and takes back what the try counted against its address.</summary>
    public void Succeeded(string email, string address)
    {
        failures.Remove(AccountKey(email));
        string key = AddressKey(address);
        if (failures.TryGetValue(key, out var entry) && entry.Failures > 1)
        {
            failures[key] = entry with { Failures = entry.Failures - 1 };
        }
        else
        {
            failures.Remove(key);
        }
    }

    private static string AccountKey(string email) => $"account {email.ToLowerInvariant()}";

    private static string AddressKey(string address) => $"address {address}";

    private bool IsOpen(string key, int freeTries) => failures.GetValueOrDefault(key) is var (count, lastAt)
        && (count < freeTries || timeline.Now - lastAt >= Math.Min(LongestWaitSeconds, FirstWaitSeconds * Math.Pow(2, count - freeTries)));

    private void ForgetOld()
    {
        if (timeline.Now - forgotAt < ForgetSeconds / 60)
        {
            return;
        }

        forgotAt = timeline.Now;
        foreach (string key in failures.Where(entry => timeline.Now - entry.Value.LastAt > ForgetSeconds).Select(entry => entry.Key).ToList())
        {
            failures.Remove(key);
        }
    }
}
