using Kelo.PracticeServer.Games;
using Kelo.PracticeServer.Tables.Dice;

namespace Kelo.Tests.PracticeServer;

public sealed class DiceRulesTests
{
    [Theory]
    [InlineData(1, 1, 1, "0x1 3x3")] // three alike are still low, and make no pair
    [InlineData(1, 3, 6, "0x1 3x1 5x1 8x1 10x5 13x5 20x5")] // 10
    [InlineData(4, 3, 4, "1x6 5x1 6x2 18x5")] // 11 is neither low nor high
    [InlineData(5, 2, 5, "2x1 4x1 7x2 16x5")] // 12
    [InlineData(6, 5, 6, "2x1 7x1 8x2 23x5")]
    public void Hilo_pays_the_sum_the_faces_and_the_pairs(int first, int second, int third, string winners) =>
        Assert.Equal(winners, Winners(new HiloRules(), [first, second, third]));

    [Theory]
    [InlineData(1, 4, 6, "0x1 3x1 5x1")]
    [InlineData(2, 5, 2, "1x2 4x1")]
    [InlineData(3, 3, 3, "2x3")]
    public void BauCua_pays_each_symbol_by_the_dice_that_show_it(int first, int second, int third, string winners) =>
        Assert.Equal(winners, Winners(new BauCuaRules(), [first, second, third]));

    private static string Winners(IDiceRules rules, int[] dice) =>
        string.Join(' ', Enumerable.Range(0, rules.Doors).Where(door => rules.Rate(door, dice) > 0).Select(door => $"{door}x{rules.Rate(door, dice)}"));
}
