namespace Kelo.Client.Games.Dice;

/// <summary>What the player has used up in this round, and his bets of the last one.</summary>
public sealed class BetFastController
{
    public IReadOnlyList<BettingInfoEntity> ListBettingInfo { get; set; } = [];

    public int CountMaxDouble { get; set; }

    public int CountBet { get; set; }

    public int CountRebet { get; set; }

    public int CountAllIn { get; set; }

    public void Reset() => CountMaxDouble = CountBet = CountRebet = CountAllIn = 0;
}
