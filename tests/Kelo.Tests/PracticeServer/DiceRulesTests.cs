using System.Text.RegularExpressions;
using Kelo.Client.Games.Dice;
using Kelo.PracticeServer.Games;
using Kelo.PracticeServer.Tables.Dice;

namespace Kelo.Tests.PracticeServer;

public sealed class DiceRulesTests
{
    [Theory]
    [InlineData(1, 1, 1, "0x1 3x3")] // three alike are still low, and make no pair
    [InlineData(1, 3, 6, "0x1 3x1 5x1 8x1 10x5 13x5 20x5")] // 10
    [InlineData(4, 3, 4, "1x6 2x1 5x1 6x2 18x5")] // 11 is high, and the eleven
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

    [Fact]
    public void Low_and_high_are_worth_the_same_at_Hilo()
    {
        var rules = new HiloRules();

        Assert.Equal(Return(rules, door: 0), Return(rules, door: 2));
    }

    [Theory]
    [InlineData("hilo-rules.html")]
    [InlineData("hilo-rules.my.html")]
    public void The_board_and_the_rules_page_say_what_each_Hilo_door_pays(string page)
    {
        var rules = new HiloRules();
        using var reader = new StreamReader(typeof(DiceBoards).Assembly.GetManifestResourceStream($"Pages/{page}")!);
        var rows = Regex.Matches(reader.ReadToEnd(), "<tr><td>[^<]*</td><td>([^<]*)</td><td>([^<]*)</td></tr>")
            .Select(row => (Wins: Numbers(row.Groups[1].Value), Pays: Numbers(row.Groups[2].Value)[0])).ToList();

        foreach (var (door, (least, most, rate)) in DiceBoards.HiloSums.Index())
        {
            Assert.Equal((least == most ? $"{least}" : $"{least} {most}", rate), (string.Join(' ', rows[door].Wins), rows[door].Pays));
            Assert.All(Throws, dice => Assert.Equal(dice.Sum() >= least && dice.Sum() <= most ? rate : 0, rules.Rate(door, dice)));
        }

        Assert.Equal(1, rows[3].Pays);
        Assert.All(Throws, dice => Assert.Equal(dice.Count(face => face == 1), rules.Rate(3, dice)));
        Assert.Equal(DiceBoards.PairRate, rows[4].Pays);
        Assert.Equal(DiceBoards.PairRate, Throws.Max(dice => rules.Rate(rules.Doors - 1, dice)));
    }

    private static IEnumerable<int[]> Throws =>
        from first in Enumerable.Range(1, 6) from second in Enumerable.Range(1, 6) from third in Enumerable.Range(1, 6) select new[] { first, second, third };

    /// <summary>What a bet of 1 brings back on average, its stake included.</summary>
    private static double Return(IDiceRules rules, int door) => Throws.Average(dice => rules.Rate(door, dice) is > 0 and var rate ? 1 + rate : 0);

    private static int[] Numbers(string text) => [.. Regex.Matches(text, "[0-9]+").Select(number => int.Parse(number.Value))];

    private static string Winners(IDiceRules rules, int[] dice) =>
        string.Join(' ', Enumerable.Range(0, rules.Doors).Where(door => rules.Rate(door, dice) > 0).Select(door => $"{door}x{rules.Rate(door, dice)}"));
}
