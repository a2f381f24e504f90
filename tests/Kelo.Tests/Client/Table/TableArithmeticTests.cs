/*
 * Pins down how money is shortened for display and split into chips.
 */
using Kelo.Client.Table;

namespace Kelo.Tests.Client.Table;

public sealed class TableArithmeticTests
{
    /// <summary>
    /// 1.375 becomes 1.37, but 123.456789 becomes 123.46. The unit is chosen before rounding, so
    /// 999,999 stays in K.
    /// </summary>
    [Theory]
    [InlineData(-5_000, "-5,000")]
    [InlineData(999, "999")]
    [InlineData(1_005, "1K")]
    [InlineData(1_375, "1.37K")]
    [InlineData(999_999, "1000K")]
    [InlineData(123_456_789, "123.46M")]
    [InlineData(3_000_000_000, "3000M")]
    public void Short_money_rounds_halves_down(long money, string text) => Assert.Equal(text, KeloUtils.getStringViewMoneyShort(money));

    [Fact]
    public void Amounts_split_greedily_and_never_into_more_than_a_thousand_chips()
    {
        Assert.Equal([1000, 500, 100, 100, 100], KeloUtils.listMoneyMusty.Split(1750));
        Assert.Equal([20_000_000, 5_000_000], KeloUtils.listMoneyMusty.Split(25_000_000));
        // This list pays 25 million without a 20 million chip, so the two games split differently.
        Assert.Equal([10_000_000, 10_000_000, 5_000_000], HiloUtils.listMoneyMusty.Split(25_000_000));
        Assert.Empty(KeloUtils.listMoneyMusty.Split(-5));
        Assert.Equal(1000, KeloUtils.listMoneyMusty.Split(long.MaxValue).Count);
    }
}
