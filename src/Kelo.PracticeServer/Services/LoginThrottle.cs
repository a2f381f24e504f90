namespace Kelo.PracticeServer.Services;

/// <summary>
/// Password tries, and new accounts, by the caller's network (<see cref="CallerNetwork"/>). Each account has a few free tries
/// and one more every quarter of a minute; its caller's network has a few more, for guesses spread over accounts. A right
/// password costs nothing, and a password is never stretched for a refused try.
/// </summary>
/// <remarks>
/// A guesser who goes on trying once the account's tries are used up is held: his network may not try that account for a
/// while, at most <see cref="LongestHoldSeconds"/>, and what he tries meanwhile costs nothing and holds no longer. So the
/// account's tries come back to its owner elsewhere, and once the guesses stop, to an owner who shares the guesser's
/// network, within a minute however long they went on. A network that has logged in to the account with the right password
/// has tries of its own there, which guesses from elsewhere never use.
/// </remarks>
public sealed class LoginThrottle
{
    private const int FreeTries = 5;
    private const double SecondsPerTry = 15;
    private const int FreeTriesPerNetwork = 20;
    private const double SecondsPerNetworkTry = 6;
    private const double FirstHoldSeconds = SecondsPerTry;
    private const double LongestHoldSeconds = 45; // with a try's wait, under a minute
    private const double KnownSeconds = 30 * 24 * 60 * 60;
    private const int StretchesOnWorldPerSecond = 2;
    private const int NewAccountsPerNetwork = 5;
    private const double NewAccountSeconds = 60;

    // What tries inside the zone are counted under: their session has proved something already, but not the password.
    private const string ZoneNetwork = "zone";

    private readonly Timeline timeline;
    private readonly ClockedBuckets<(string Email, string? Network)> tries;
    private readonly ClockedBuckets<string> networkTries;
    private readonly ClockedBuckets<string> openings;
    private readonly ClockedBucket stretchesOnWorld;
    private readonly Dictionary<(string Email, string Network), (int Holds, double Until)> holds = [];
    private readonly Dictionary<(string Email, string Network), double> knownSince = [];
    private double forgotAt;

    public LoginThrottle(Timeline timeline)
    {
        this.timeline = timeline;
        tries = new(timeline, FreeTries, 1, SecondsPerTry);
        networkTries = new(timeline, FreeTriesPerNetwork, 1, SecondsPerNetworkTry);
        openings = new(timeline, NewAccountsPerNetwork, NewAccountsPerNetwork, NewAccountSeconds);
        stretchesOnWorld = new(timeline, StretchesOnWorldPerSecond, StretchesOnWorldPerSecond, 1);
    }

    /// <summary>
    /// Refuses a try that comes too soon, and counts it until <see cref="Succeeded"/>: so tries that run side by side are
    /// counted before any of them ends.
    /// </summary>
    /// <param name="address">Null where the caller has none, as inside the zone.</param>
    public void Begin(string email, string? address)
    {
        ForgetOld();
        string network = address is null ? ZoneNetwork : CallerNetwork.Of(address);
        var pair = PairKey(email, network);
        Refusal.Unless(!(holds.TryGetValue(pair, out var hold) && timeline.Now < hold.Until), ErrorCode.TooManyTries);
        Refusal.Unless(address is null || !networkTries.IsEmpty(network), ErrorCode.TooManyTries);
        if (!TriesOf(email, network).TryTake())
        {
            int held = timeline.Now - hold.Until < LongestHoldSeconds ? hold.Holds + 1 : 1;
            holds[pair] = (held, timeline.Now + Math.Min(LongestHoldSeconds, FirstHoldSeconds * held));
            throw new Refusal(ErrorCode.TooManyTries);
        }

        if (address is not null)
        {
            networkTries[network].TryTake();
        }
    }

    /// <summary>
    /// Refuses a stretch on the world's thread beyond a few a second, whoever asks: each holds up every table, and
    /// accounts to spread them over cost nothing.
    /// </summary>
    public void BeginOnWorld() => Refusal.Unless(stretchesOnWorld.TryTake(), ErrorCode.TooManyTries);

    /// <summary>Gives back what the try took, ends a hold on its network, and knows the network.</summary>
    public void Succeeded(string email, string address)
    {
        string network = CallerNetwork.Of(address);
        TriesOf(email, network).GiveBack();
        networkTries[network].GiveBack();
        holds.Remove(PairKey(email, network));
        knownSince[PairKey(email, network)] = timeline.Now;
    }

    /// <summary>
    /// Refuses a new account beyond a few a minute from one network, which leaves room for the players of one machine,
    /// and counts it unless <paramref name="isCounted"/> is false, for a check ahead of the slow part of the work.
    /// </summary>
    public void OpenAccount(string address, bool isCounted = true)
    {
        string network = CallerNetwork.Of(address);
        Refusal.Unless(isCounted ? openings[network].TryTake() : !openings.IsEmpty(network), ErrorCode.TooManyNewAccounts);
    }

    private static (string Email, string Network) PairKey(string email, string network) => (email.ToLowerInvariant(), network);

    /// <summary>The tries of the account, or those of the network where that has logged in to it.</summary>
    private ClockedBucket TriesOf(string email, string network)
    {
        var pair = PairKey(email, network);
        return tries[network == ZoneNetwork || knownSince.ContainsKey(pair) ? pair : (pair.Email, null)];
    }

    private void ForgetOld()
    {
        if (timeline.Now - forgotAt < NewAccountSeconds)
        {
            return;
        }

        forgotAt = timeline.Now;
        foreach (var pair in holds.Where(entry => timeline.Now - entry.Value.Until >= LongestHoldSeconds).Select(entry => entry.Key).ToList())
        {
            holds.Remove(pair);
        }

        foreach (var pair in knownSince.Where(entry => timeline.Now - entry.Value > KnownSeconds).Select(entry => entry.Key).ToList())
        {
            knownSince.Remove(pair);
        }
    }
}
