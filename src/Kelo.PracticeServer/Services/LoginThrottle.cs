namespace Kelo.PracticeServer.Services;

/// <summary>
/// Failed password tries, and new accounts, by caller's address. After a few failures each next try waits twice as long as
/// the one before; tries refused in that wait cost nothing, and a password is never stretched for them.
/// </summary>
/// <remarks>
/// A guesser is held back by what he cannot change cheaply: his address, on all accounts and on the one he tries, for up to
/// a quarter of an hour a try. Guesses at one account from many addresses hold back the whole account too, but only for up
/// to a minute a try, and never an address that has logged in to it with the right password: so the owner at a place he
/// has played from is not kept out by another's guesses at all, and at a new place for a minute after the latest one.
/// </remarks>
public sealed class LoginThrottle(Timeline timeline)
{
    private const int FreeTriesPerAccount = 5;
    private const int FreeTriesPerAddress = 20;
    private const double FirstWaitSeconds = 1;
    private const double LongestWaitSeconds = 15 * 60;
    private const double LongestAccountWaitSeconds = 60;
    private const double ForgetSeconds = 60 * 60;
    private const double KnownSeconds = 30 * 24 * 60 * 60;
    private const int StretchesOnWorldPerSecond = 2;
    private const int NewAccountsPerAddress = 5;
    private const double NewAccountSeconds = 60;

    // What tries inside the zone are counted under: their session has proved something already, but not the password.
    private const string ZoneAddress = "zone";

    private readonly Dictionary<string, (int Failures, double LastAt)> failures = [];
    private readonly Dictionary<string, double> knownSince = [];
    private readonly Dictionary<string, Queue<double>> openings = [];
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
        var counted = Counted(email, address);
        Refusal.Unless(counted.All(entry => IsOpen(entry.Key, entry.FreeTries, entry.LongestWait)), ErrorCode.TooManyTries);
        foreach (var (key, _, _) in counted)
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

    /// <summary>Clears the account's failures, takes back what the try counted against its address, and knows the address.</summary>
    public void Succeeded(string email, string address)
    {
        string pair = PairKey(email, address);
        failures.Remove(AccountKey(email));
        failures.Remove(pair);
        knownSince[pair] = timeline.Now;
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

    /// <summary>
    /// Refuses a new account beyond a few a minute from one address, which leaves room for the players of one machine,
    /// and counts it unless <paramref name="isCounted"/> is false, for a check ahead of the slow part of the work.
    /// </summary>
    public void OpenAccount(string address, bool isCounted = true)
    {
        ForgetOld();
        if (!openings.TryGetValue(address, out var opened))
        {
            openings[address] = opened = new();
        }

        while (opened.TryPeek(out double at) && timeline.Now - at >= NewAccountSeconds)
        {
            opened.Dequeue();
        }

        Refusal.Unless(opened.Count < NewAccountsPerAddress, ErrorCode.TooManyNewAccounts);
        if (isCounted)
        {
            opened.Enqueue(timeline.Now);
        }
    }

    private static string AccountKey(string email) => $"account {email.ToLowerInvariant()}";

    private static string AddressKey(string address) => $"address {address}";

    private static string PairKey(string email, string address) => $"account {email.ToLowerInvariant()} at {address}";

    private List<(string Key, int FreeTries, double LongestWait)> Counted(string email, string? address)
    {
        string pair = PairKey(email, address ?? ZoneAddress);
        List<(string, int, double)> counted = [(pair, FreeTriesPerAccount, LongestWaitSeconds)];
        if (address is not null)
        {
            counted.Add((AddressKey(address), FreeTriesPerAddress, LongestWaitSeconds));
            if (!knownSince.ContainsKey(pair))
            {
                counted.Add((AccountKey(email), FreeTriesPerAccount, LongestAccountWaitSeconds));
            }
        }

        return counted;
    }

    private bool IsOpen(string key, int freeTries, double longestWait) => failures.GetValueOrDefault(key) is var (count, lastAt)
        && (count < freeTries || timeline.Now - lastAt >= Math.Min(longestWait, FirstWaitSeconds * Math.Pow(2, count - freeTries)));

    private void ForgetOld()
    {
        if (timeline.Now - forgotAt < ForgetSeconds / 60)
        {
            return;
        }

        forgotAt = timeline.Now;
        Forget(failures, entry => timeline.Now - entry.LastAt > ForgetSeconds);
        Forget(knownSince, since => timeline.Now - since > KnownSeconds);
        Forget(openings, opened => opened.Count == 0 || timeline.Now - opened.Last() >= NewAccountSeconds);
    }

    private static void Forget<T>(Dictionary<string, T> entries, Func<T, bool> isOld)
    {
        foreach (string key in entries.Where(entry => isOld(entry.Value)).Select(entry => entry.Key).ToList())
        {
            entries.Remove(key);
        }
    }
}
