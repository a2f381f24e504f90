/*
 * Checks what the dice games pay against hand-written lists, the soak's RulePages and the HTML
 * rules pages embedded in the assembly of DiceBoards. Winners describes one throw twice, by the
 * server's IDiceRules and by RulePages, and the Hilo and BauCua theories want both texts to equal
 * the row's. The remaining tests go through all 216 throws of three dice. A rate is what a door
 * pays on top of the stake, and 0 means that it loses.
 */
using System.Text.RegularExpressions;
using Kelo.Client.Games.Dice;
using Kelo.Harness.Soaks;
using Kelo.PracticeServer.Games;
using Kelo.PracticeServer.Tables.Dice;

namespace Kelo.Tests.PracticeServer;

public sealed class DiceRulesTests
{
    /// <summary>The doors by their names on the board and the rules page, in the order of their numbers.</summary>
    private static readonly string[] HiloDoors =
        ["LOW", "HI-LO", "HIGH", "1", "2", "3", "4", "5", "6", "1-2", "1-3", "1-4", "1-5", "1-6", "2-3", "2-4", "2-5", "2-6", "3-4", "3-5", "3-6", "4-5", "4-6", "5-6"];

    /// <summary>
    /// A name's index is its door's number, one less than the face it stands for: the throw 2, 2, 3
    /// pays crab (door 1) twice and fish (door 2) once.
    /// </summary>
    private static readonly string[] BauCuaDoors = ["gourd", "crab", "fish", "prawn", "rooster", "deer"];

    /// <summary>Every door that wins on the throw, with how many times its stake it pays; all others lose.</summary>
    [Theory]
    [InlineData(3, 4, 4, "HI-LO x6, HIGH x1, 3 x1, 4 x2, 3-4 x5")] // the example on the rules page
    [InlineData(1, 1, 1, "LOW x1, 1 x3")] // three alike are still low, and make no pair
    [InlineData(1, 3, 6, "LOW x1, 1 x1, 3 x1, 6 x1, 1-3 x5, 1-6 x5, 3-6 x5")] // 10
    [InlineData(4, 3, 4, "HI-LO x6, HIGH x1, 3 x1, 4 x2, 3-4 x5")]
    [InlineData(5, 2, 5, "HIGH x1, 2 x1, 5 x2, 2-5 x5")] // 12
    [InlineData(6, 5, 6, "HIGH x1, 5 x1, 6 x2, 5-6 x5")]
    [InlineData(6, 6, 6, "HIGH x1, 6 x3")] // 18
    [InlineData(2, 4, 6, "HIGH x1, 2 x1, 4 x1, 6 x1, 2-4 x5, 2-6 x5, 4-6 x5")]
    [InlineData(1, 2, 2, "LOW x1, 1 x1, 2 x2, 1-2 x5")] // 5
    [InlineData(5, 1, 5, "HI-LO x6, HIGH x1, 1 x1, 5 x2, 1-5 x5")]
    public void Hilo(int first, int second, int third, string winners) =>
        Assert.Equal((winners, winners), Winners("hilo", new HiloRules(), HiloDoors, [first, second, third]));

    [Theory]
    [InlineData(2, 2, 3, "crab x2, fish x1")] // the example on the rules page
    [InlineData(1, 4, 6, "gourd x1, prawn x1, deer x1")]
    [InlineData(2, 5, 2, "crab x2, rooster x1")]
    [InlineData(3, 3, 3, "fish x3")]
    [InlineData(6, 1, 6, "gourd x1, deer x2")]
    public void BauCua(int first, int second, int third, string winners) =>
        Assert.Equal((winners, winners), Winners("baucua", new BauCuaRules(), BauCuaDoors, [first, second, third]));

    [Fact]
    public void Low_and_high_are_worth_the_same_at_Hilo()
    {
        var rules = new HiloRules();

        // Comparing doubles exactly works here because each average is a whole total divided by
        // 216. With 108 winning throws at x1, for instance, a door returns 108 × 2 / 216 = 1.
        Assert.Equal(Return(rules, door: 0), Return(rules, door: 2));
    }

    [Theory]
    [InlineData("hilo-rules.html")]
    [InlineData("hilo-rules.my.html")]
    public void The_board_and_the_rules_page_say_what_each_Hilo_door_pays(string page)
    {
        var rules = new HiloRules();
        using var reader = new StreamReader(typeof(DiceBoards).Assembly.GetManifestResourceStream($"Pages/{page}")!);
        // Only rows of three plain cells match. The second cell gives the numbers that win, the
        // third the rate, of which just the first number is read; a rate cell without digits would
        // fail at the index.
        var rows = Regex.Matches(reader.ReadToEnd(), "<tr><td>[^<]*</td><td>([^<]*)</td><td>([^<]*)</td></tr>")
            .Select(row => (Wins: Numbers(row.Groups[1].Value), Pays: Numbers(row.Groups[2].Value)[0])).ToList();

        // The index serves as door number and as page row alike, so HiloSums, the rules and the
        // page must keep the same order.
        foreach (var (door, (least, most, rate)) in DiceBoards.HiloSums.Index())
        {
            // A door that wins on a single sum has one number on the page, a range has two.
            Assert.Equal((least == most ? $"{least}" : $"{least} {most}", rate), (string.Join(' ', rows[door].Wins), rows[door].Pays));
            Assert.All(Throws, dice => Assert.Equal(dice.Sum() >= least && dice.Sum() <= most ? rate : 0, rules.Rate(door, dice)));
        }

        Assert.Equal(1, rows[3].Pays);
        // Door 3 is the face 1, which pays once for each die that shows it: 1, 1, 1 pays 3.
        Assert.All(Throws, dice => Assert.Equal(dice.Count(face => face == 1), rules.Rate(3, dice)));
        Assert.Equal(DiceBoards.PairRate, rows[4].Pays);
        // The last door is the pair 5-6. It loses on most throws with rate 0, so the maximum picks
        // out what it pays when it wins.
        Assert.Equal(DiceBoards.PairRate, Throws.Max(dice => rules.Rate(rules.Doors - 1, dice)));
    }

    private static IEnumerable<int[]> Throws =>
        from first in Enumerable.Range(1, 6) from second in Enumerable.Range(1, 6) from third in Enumerable.Range(1, 6) select new[] { first, second, third };

    /// <summary>What a bet of 1 brings back on average, its stake included.</summary>
    private static double Return(IDiceRules rules, int door) => Throws.Average(dice => rules.Rate(door, dice) is > 0 and var rate ? 1 + rate : 0);

    private static int[] Numbers(string text) => [.. Regex.Matches(text, "[0-9]+").Select(number => int.Parse(number.Value))];

    /// <returns>The winners by the server's rules, and by the soak's rules pages.</returns>
    private static (string Server, string Page) Winners(string game, IDiceRules rules, string[] doors, int[] dice)
    {
        // Without this, a door missing from the names would never be asked about.
        Assert.Equal(doors.Length, rules.Doors);
        return (Listed(door => rules.Rate(door, dice)), Listed(door => RulePages.Rate(game, door, dice)));

        // Losing doors are left out and the rest keep the order of their numbers, so the lists in
        // the test rows must be in that order too.
        string Listed(Func<int, int> rate) => string.Join(", ", doors.Index().Where(door => rate(door.Index) > 0).Select(door => $"{door.Item} x{rate(door.Index)}"));
    }
}
