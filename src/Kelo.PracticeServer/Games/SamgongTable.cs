using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.PracticeServer.Games;

public sealed class SamgongTable(TableSetup setup) : BankerTable(setup, House)
{
    private static readonly SamgongRules House = new();

    /// <summary>The client clears this table itself, at the very end of the usual time.</summary>
    protected override double ExtraSettlementSeconds => 0.8;

    protected override ParamObject DescribeKind(IReadOnlyList<Card> cards) => new() { ["handType"] = (int)House.KindOf(cards) };
}
