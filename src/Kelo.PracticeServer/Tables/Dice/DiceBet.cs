namespace Kelo.PracticeServer.Tables.Dice;

/// <summary>Some chips of one value on one door.</summary>
public sealed record DiceBet(int Door, long Money, int Count)
{
    public long Amount => Money * Count;

    /// <summary>What the bet gains, or as a negative amount loses. A winner also keeps his stake.</summary>
    public long Earnings(IDiceRules rules, IReadOnlyList<int> dice) => rules.Rate(Door, dice) is > 0 and var rate ? Amount * rate : -Amount;

    public ParamObject Describe(ServerUser owner) => new() { ["userId"] = owner.AccountId, ["door"] = Door, ["money"] = Money, ["count"] = Count };
}
