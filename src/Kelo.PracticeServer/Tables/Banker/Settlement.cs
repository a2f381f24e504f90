namespace Kelo.PracticeServer.Tables.Banker;

/// <summary>How a hand came out against the dealer's.</summary>
/// <param name="Sign">1 for a win, -1 for a loss, 0 for a tie.</param>
/// <param name="Multiplier">The winning hand's.</param>
public readonly record struct Verdict(int Sign, int Multiplier)
{
    public static Verdict Of(IBankerRules rules, IReadOnlyList<Card> player, IReadOnlyList<Card> dealer)
    {
        int sign = Math.Sign(rules.Compare(player, dealer));
        return new Verdict(sign, rules.Multiplier(sign > 0 ? player : dealer));
    }
}

/// <param name="Wallet">What the player holds besides his bet.</param>
public readonly record struct Claim(int PlayerId, long Bet, long Wallet, Verdict Verdict);

/// <param name="Amount">What the player is paid, or pays.</param>
public readonly record struct Payment(int PlayerId, int Sign, long Amount, long BankAfter);

public static class Settlement
{
    /// <summary>Losers pay first, up to what they hold; then winners are paid in order, up to what the bank holds.</summary>
    public static List<Payment> Pay(long bank, IEnumerable<Claim> claims)
    {
        List<Payment> payments = [];
        foreach (var (playerId, bet, wallet, (sign, multiplier)) in claims.OrderBy(claim => claim.Verdict.Sign))
        {
            long amount = sign == 0 ? 0 : Math.Min(bet * multiplier, sign > 0 ? bank : bet + wallet);
            bank -= sign * amount;
            payments.Add(new Payment(playerId, sign, amount, bank));
        }

        return payments;
    }
}
