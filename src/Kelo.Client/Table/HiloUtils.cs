namespace Kelo.Client.Table;

/// <summary>What every table shares: the seat layout, the invitations' command, the chips of 11 values and the stake levels. The dice
/// tables' vocabulary is in HiloUtils.Dice.cs.</summary>
public static partial class HiloUtils
{
    public const float Scale_Player_Other = 0.8f;
    public const string CMD_DECK_USER_SUGGEST = TableWords.UsersSuggest;

    public static readonly Denominations listMoneyMusty = new(100, 500, 1_000, 5_000, 10_000, 50_000, 100_000, 500_000, 1_000_000, 5_000_000, 10_000_000);

    private static readonly Denominations listMoneyTableReq = new([.. listMoneyMusty.Values.SkipLast(1)]);

    /// <summary>The index of the chip of exactly that value; 0 when there is none.</summary>
    public static int getIndexMusty(long money) => listMoneyMusty.LargestWithin(money) == money ? listMoneyMusty.getIndexMustyMax(money) : 0;

    /// <summary>The stake level that an amount reaches.</summary>
    public static long getMoneyTabelReq(long money) => listMoneyTableReq.LargestWithin(money);
}
