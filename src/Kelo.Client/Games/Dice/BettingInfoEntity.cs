namespace Kelo.Client.Games.Dice;

/// <summary>One player's chips of one value on one door.</summary>
/// <param name="userId">His account id.</param>
public sealed record BettingInfoEntity(int door, long money, int count, int userId)
{
    public const string Key = "bettingInfo";

    public static BettingInfoEntity Read(ParamObject record) =>
        new(record.Require<int>("door"), record.GetMoney("money"), record.GetInt("count"), record.Require<int>("userId"));

    /// <summary>The records under a key of a message or of a user's variables; none when the key is missing.</summary>
    public static List<BettingInfoEntity> ReadAll(ParamObject holder, string key = Key) => [.. (holder.GetArray<ParamObject>(key) ?? []).Select(Read)];

    public static long Total(IEnumerable<BettingInfoEntity> bets) =>
        long.CreateSaturating(bets.Aggregate(Int128.Zero, (sum, bet) => sum + ((Int128)bet.money * bet.count)));
}
