namespace Kelo.PracticeServer.Tables.Dice;

/// <summary>One player's part in a round.</summary>
internal sealed class BetSlip
{
    public List<DiceBet> Bets { get; } = [];

    public long Total => Bets.Sum(bet => bet.Amount);

    /// <summary>The bets that count towards the round's limit.</summary>
    public int Placed { get; set; }

    public bool HasDoubled { get; set; }

    /// <summary>A round has one all-in, even after the bets are taken back.</summary>
    public bool HasGoneAllIn { get; set; }

    /// <summary>Like chips on a door share one record, so that repeating a round's bets never exceeds the limit.</summary>
    public void Add(DiceBet bet)
    {
        int index = Bets.FindIndex(other => other.Door == bet.Door && other.Money == bet.Money);
        if (index < 0)
        {
            Bets.Add(bet);
        }
        else
        {
            Bets[index] = bet with { Count = Bets[index].Count + bet.Count };
        }
    }

    public ParamObject[] Describe(ServerUser owner) => [.. Bets.Select(bet => bet.Describe(owner))];
}
