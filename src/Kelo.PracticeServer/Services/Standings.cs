namespace Kelo.PracticeServer.Services;

/// <summary>
/// The richest accounts, kept ready for a while: reading every balance for each request would let one client's requests
/// hold up every table.
/// </summary>
public sealed class Standings(PracticeWorld world)
{
    public const int Length = 20;

    private const double FreshSeconds = 5;

    private List<(Account Account, long Money)> top = [];
    private double builtAt = double.NegativeInfinity;

    /// <summary>The richest first; at most <see cref="Length"/> of them.</summary>
    public IReadOnlyList<(Account Account, long Money)> Top
    {
        get
        {
            if (world.Timeline.Now - builtAt >= FreshSeconds)
            {
                top = [.. world.Accounts.All().Select(account => (account, world.Ledger.MoneyOf(account.Id))).OrderByDescending(entry => entry.Item2).Take(Length)];
                builtAt = world.Timeline.Now;
            }

            return top;
        }
    }
}
