namespace Kelo.Client.Table;

/// <summary>Constants of all tables, and the dice tables' vocabulary.</summary>
public static class HiloUtils
{
    public const float Scale_Player_Other = 0.8f;
    public const string CMD_DECK_USER_SUGGEST = "getUsersSuggest";

    public static readonly Denominations listMoneyMusty = new(100, 500, 1_000, 5_000, 10_000, 50_000, 100_000, 500_000, 1_000_000, 5_000_000, 10_000_000);

    private static readonly Denominations listMoneyTableReq = new([.. listMoneyMusty.Values.SkipLast(1)]);

    /// <summary>The stake level that an amount reaches.</summary>
    public static long getMoneyTabelReq(long money) => listMoneyTableReq.LargestWithin(money);
}
