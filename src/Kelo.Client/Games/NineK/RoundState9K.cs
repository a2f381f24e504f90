namespace Kelo.Client.Games.NineK;

/// <summary>The amounts of the running hand, as far as this client has seen it.</summary>
public sealed class RoundState9K
{
    private readonly Dictionary<int, long> dicChipRaise = [];
    private long maxRaise;
    private long totalRaiseMoney;

    /// <summary>The ante.</summary>
    public long betMoneyRoom { get; set; }

    public long myMoney { get; set; }

    /// <summary>The antes and the closed circles.</summary>
    public long pot { get; private set; }

    /// <summary>What each player who has called or raised has put in during the hand, without his ante.</summary>
    public IReadOnlyDictionary<int, long> Stakes => dicChipRaise;

    public void StartHand(long antes)
    {
        dicChipRaise.Clear();
        (pot, maxRaise, totalRaiseMoney) = (antes, 0, 0);
    }

    /// <summary>What a player lacks of the highest stake reached in this circle.</summary>
    public long GapOf(int playerId) => Math.Max(0, maxRaise - dicChipRaise.GetValueOrDefault(playerId));

    public void Bet(int playerId, long amount)
    {
        AddStake(playerId, amount);
        maxRaise = Math.Max(maxRaise, dicChipRaise.GetValueOrDefault(playerId));
        totalRaiseMoney += amount;
    }

    /// <summary>Adds to a player's record without counting it in this circle.</summary>
    public void AddStake(int playerId, long amount)
    {
        if (amount > 0)
        {
            dicChipRaise[playerId] = dicChipRaise.GetValueOrDefault(playerId) + amount;
        }
    }

    public void CloseCircle() => (pot, maxRaise, totalRaiseMoney) = (pot + totalRaiseMoney, 0, 0);
}
