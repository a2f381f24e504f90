namespace Kelo.Client.Games.NineK;

/// <summary>The amounts of the running hand, as far as this client has seen it.</summary>
public sealed class RoundState9K
{
    private readonly Dictionary<int, long> stakes = [];
    private long maxRaise;
    private long totalRaiseMoney;

    /// <summary>The ante.</summary>
    public long BetMoneyRoom { get; set; }

    public long MyMoney { get; set; }

    /// <summary>The antes and the closed circles.</summary>
    public long Pot { get; private set; }

    /// <summary>What each player who has called or raised has put in during the hand, without his ante.</summary>
    public IReadOnlyDictionary<int, long> Stakes => stakes;

    public void StartHand(long pot)
    {
        stakes.Clear();
        (Pot, maxRaise, totalRaiseMoney) = (pot, 0, 0);
    }

    /// <summary>What a player lacks of the highest stake reached in this circle.</summary>
    public long GapOf(int playerId) => Math.Max(0, maxRaise - stakes.GetValueOrDefault(playerId));

    public void Bet(int playerId, long amount)
    {
        AddStake(playerId, amount);
        maxRaise = Math.Max(maxRaise, stakes.GetValueOrDefault(playerId));
        totalRaiseMoney += amount;
    }

    /// <summary>Adds to a player's record without counting it in this circle.</summary>
    public void AddStake(int playerId, long amount)
    {
        if (amount > 0)
        {
            stakes[playerId] = stakes.GetValueOrDefault(playerId) + amount;
        }
    }

    public void CloseCircle() => (Pot, maxRaise, totalRaiseMoney) = (Pot + totalRaiseMoney, 0, 0);
}
