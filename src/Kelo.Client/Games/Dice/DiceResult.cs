namespace Kelo.Client.Games.Dice;

/// <summary>How a round ended.</summary>
/// <param name="Rates">The winning doors, each with the times its stake that it pays.</param>
/// <param name="Bets">Everybody's.</param>
/// <param name="MyEarnings">Negative for a loss.</param>
public sealed record DiceResult(int[] Dice, OrderedDictionary<int, int> Rates, List<BettingInfoEntity> Bets, List<BettingInfoEntity> MyBets, long MyEarnings)
{
    public static DiceResult Read(ParamObject data, int myUserId)
    {
        OrderedDictionary<int, int> rates = [];
        foreach (var winner in data.Require<ParamObject[]>("doorWin"))
        {
            rates[winner.Require<int>("door")] = winner.GetInt("rate");
        }

        var players = data.Require<ParamObject[]>("endBet");
        var mine = Array.Find(players, player => player.GetInt("userId") == myUserId) ?? [];
        var myBets = BettingInfoEntity.ReadAll(mine);
        List<BettingInfoEntity> bets = [.. players.SelectMany(player => BettingInfoEntity.ReadAll(player))];
        return new DiceResult(data.Require<int[]>("cdices"), rates, bets, myBets, myBets.Count > 0 ? mine.GetMoney("moneyEarn") : 0);
    }
}
