using System.Text.RegularExpressions;
using Kelo.Client.Games.Dice;
using Kelo.Harness.Soaks;
using Kelo.PracticeServer.Games;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.Tests.PracticeServer;

/// <summary>
/// Each banker game's rules as its rules page gives them, one row a hand against the dealer's. A hand reads as its total, its kind
/// where the game names kinds, whether it is a natural, may still draw or stands, and what it pays when it wins; the last column is
/// what a bet of 100 brings the player against that dealer.
/// </summary>
public sealed class BankerRulesTests
{
    [Theory]
    [InlineData("As 6h", "Kd 6c", "7 draws x1", 100)] // 7 beats 6
    [InlineData("Ts 5h", "Kd 4c", "5 draws x1", 100)] // tens and faces count 0
    [InlineData("9s 6s", "Td 4c", "5 draws x2", 200)] // 15 counts 5; two of a suit
    [InlineData("Ah Ad", "2c 3h", "2 draws x1", -100)] // a pair is paid as any other hand
    [InlineData("4s 5h", "Kh 7s", "9 natural x1", 100)]
    [InlineData("Ks 8h", "Qd 9c", "8 natural x1", -100)]
    [InlineData("9h 9d", "7c Ac", "8 natural x1", -200)] // a tie of naturals goes to the higher card, the ace; the dealer's suit pays
    [InlineData("Ks 7h", "2d 3d", "7 draws x1", 100)] // the dealer's pair of a suit pays only when it wins
    [InlineData("Ks 2h 2d", "3c 5h Qs", "4 stands x1", -100)] // three cards draw no more
    [InlineData("2h 3h Kh", "2s 2d", "5 stands x3", 300)]
    [InlineData("5h 6h 7h", "3s 4d", "8 stands x3", 300)] // a run is no more than three of a suit
    [InlineData("2h 2s 2d", "5c Jh", "6 stands x5", 500)]
    [InlineData("2h 2s 2d", "6c Jc", "6 stands x5", -200)] // a tie goes to fewer cards, at the dealer's multiplier
    [InlineData("4c 2c 3d", "5d 4d", "9 stands x1", -200)] // also against a natural
    [InlineData("As 4h", "Ks 5d", "5 draws x1", 100)] // then to the highest card, the ace highest
    [InlineData("Kh 5s", "Ks 5d", "5 draws x1", -100)] // then to its suit: spades, hearts, diamonds, clubs
    [InlineData("Qd 3c 2s", "Qc 3h 2d", "5 stands x1", 100)] // diamonds beat clubs
    public void Kelo_tib_zal(string player, string dealer, string hand, int wins) =>
        Judge("kelotibzal", new KeloRules(), player, dealer, _ => "", (hand, wins));

    [Theory]
    [InlineData("Js Qh Kd", "As 2s 3s 4s 5s", "30 Samgong natural x3", 300)]
    [InlineData("Js Qh Kd", "Jh Qd Kc", "30 Samgong natural x3", -300)] // the dealer wins ties
    [InlineData("Ks Kh Kd", "Ts Th Qc", "30 Samgong natural x3", 300)] // three faces beat a plain 30
    [InlineData("Ts Th Qc", "Js Qh Kd", "30 Points stands x1", -300)] // a ten is no face card; 30 draws no more
    [InlineData("As 2s 3s 4s 5s", "Ts Th Kd", "15 Small stands x2", 200)]
    [InlineData("Ts 5h 5d 5c 5s", "Js Qh Kc", "30 Small stands x2", -300)]
    [InlineData("As 2h 3d 4c 5s", "2s 3c 4h 5d 6c", "15 Small stands x2", -200)] // of two smalls the higher total wins
    [InlineData("Ks Kh 9d", "8s 8h 8d", "29 Points draws x1", 100)] // below 30 a hand may draw
    [InlineData("2s 3h 4d 5c", "Ts 9h 5d", "14 Points draws x1", -100)] // so may four cards
    [InlineData("As 2s 3d", "Ts Th 9d 2c", "6 Points draws x1", 100)] // a dealer's zonk loses to any hand in 30
    [InlineData("Ts 9h 5d", "8s 8h 8d", "24 Points draws x1", -100)] // the dealer wins ties
    [InlineData("Ts Th 9d 2c", "Js Qh 5c 8c", "31 Zonk stands x1", -100)] // also that of two zonks
    [InlineData("Ts Th 5d 5c 2s", "As 2h 3c", "32 Zonk stands x1", -100)] // five cards over 30 are a zonk
    [InlineData("Ts Th Kh 5c", "Js Qs 9d 2c", "35 Zonk stands x1", -100)] // zonks are not ranked by their totals
    public void Samgong(string player, string dealer, string hand, int wins) =>
        Judge("samgong", new SamgongRules(), player, dealer, cards => $"{new SamgongRules().KindOf(cards)} ", (hand, wins));

    [Theory]
    [InlineData("Ks 9h", "3s 3h 3d", "9 Pok9 natural x1", 100)] // a pok beats every three-card hand
    [InlineData("5s 4s", "4h 5h", "9 Pok9 natural x1", 0)] // equal hands tie; a pok pays 1 even when suited
    [InlineData("9s 9h", "Kc 9d", "8 Pok8 natural x1", -100)] // a pair counts 18, a pok 8, paid 1
    [InlineData("7s Ah Ad", "Td 9c", "9 Points stands x1", -100)] // nine in three cards is no pok
    [InlineData("3s 3h 3d", "Qs Ks As", "9 ThreeOfAKind stands x5", 500)]
    [InlineData("Ks Kh Kd", "Js Qh Qd", "0 ThreeOfAKind stands x5", 500)] // three kings are three of a kind before face cards
    [InlineData("3c 3h 3d", "7s 7h 7d", "9 ThreeOfAKind stands x5", 0)]
    [InlineData("As 2s 3s", "Js Qh Kd", "6 StraightFlush stands x5", 500)] // the ace stands before the two
    [InlineData("Qc Kc Ac", "9s 9h 9d", "1 StraightFlush stands x5", -500)] // or after the king
    [InlineData("Jh Qh Kh", "Js Qd Qc", "0 StraightFlush stands x5", 500)]
    [InlineData("Kh Ah 2h", "Kd 2c", "3 Points stands x3", 300)] // but not round the corner: three of a suit
    [InlineData("2s 3h 4d", "Js Qh Qd", "9 Points stands x1", -300)] // a straight of mixed suits is points
    [InlineData("Js Qh Kd", "Jc Qd Qs", "0 ThreeFaces stands x3", 0)]
    [InlineData("Ts Jh Qd", "2s 3h", "0 Points stands x1", -100)] // a ten is no face card
    [InlineData("3s 3h", "Kd 5c", "6 Points draws x2", 200)] // a pair
    [InlineData("8h 8c", "Ts 6d", "6 Points draws x2", 0)] // equal points tie, however made
    [InlineData("2h 4h Kh", "Kd 6c", "6 Points stands x3", 0)]
    [InlineData("2c 5d Kh", "3d 3c", "7 Points stands x1", 100)]
    [InlineData("Ac 6c", "Ks 7d", "7 Points draws x2", 0)]
    [InlineData("Ac 2d", "Ks 4d 4h", "3 Points draws x1", -100)]
    public void Pokdeng(string player, string dealer, string hand, int wins) =>
        Judge("pokdeng", new PokdengRules(), player, dealer, cards => $"{PokdengRules.KindOf(cards)} ", (hand, wins));

    [Theory]
    [InlineData("kelo-rules.html", 4)]
    [InlineData("kelo-rules.my.html", 4)]
    [InlineData("samgong-rules.html", 4)]
    [InlineData("samgong-rules.my.html", 4)]
    [InlineData("pokdeng-rules.html", 5)]
    [InlineData("pokdeng-rules.my.html", 5)]
    public void Each_example_on_the_rules_page_pays_what_its_row_says(string page, int rows)
    {
        string game = page.Split('-')[0] is "kelo" ? "kelotibzal" : page.Split('-')[0];
        IBankerRules rules = game switch { "kelotibzal" => new KeloRules(), "samgong" => new SamgongRules(), _ => new PokdengRules() };
        using var reader = new StreamReader(typeof(DiceBoards).Assembly.GetManifestResourceStream($"Pages/{page}")!);
        var examples = Regex.Matches(reader.ReadToEnd(), """<tr><td>(?:(?!</tr>).)*?<img src="cards:([0-9,]+)"></td><td>([^<]*)</td></tr>""", RegexOptions.Singleline);

        Assert.Equal(rows, examples.Count);
        Assert.All(examples, row =>
        {
            Card[] cards = [.. row.Groups[1].Value.Split(',').Select(value => new Card(int.Parse(value)))];
            var times = Regex.Matches(row.Groups[2].Value, "×([0-9]+)").Select(match => int.Parse(match.Groups[1].Value)).ToList();
            Assert.Contains(rules.Multiplier(cards), times);
            Assert.Contains(RulePages.Pays(game, [.. cards.Select(card => card.Value)]), times);
        });
    }

    [Fact]
    public void The_reserve_against_a_bet_covers_the_most_that_any_game_pays_a_hand()
    {
        IBankerRules[] games = [new KeloRules(), new SamgongRules(), new PokdengRules()];
        var deck = Enumerable.Range(0, 52).Select(value => new Card(value)).ToList();
        var hands = deck.SelectMany((one, i) => deck.Skip(i + 1).SelectMany((two, j) => deck.Skip(i + j + 2).Select(three => new[] { one, two, three }).Append([one, two])));

        Assert.Equal(IBankerRules.MaxMultiplier, hands.Max(hand => games.Max(rules => rules.Multiplier(hand))));
    }

    [Fact]
    public void Losers_pay_first_up_to_what_they_hold_and_winners_up_to_the_bank()
    {
        var payments = Settlement.Pay(bank: 1000, [
            new(1, Bet: 700, Wallet: 0, new(1, 2)),
            new(2, Bet: 300, Wallet: 200, new(-1, 5)),
            new(3, Bet: 400, Wallet: 0, new(1, 1)),
            new(4, Bet: 900, Wallet: 0, new(0, 1))]);

        Assert.Equal([new(2, -1, 500, 1500), new(4, 0, 0, 1500), new(1, 1, 1400, 100), new Payment(3, 1, 100, 0)], payments);
    }

    /// <summary>Reads the row by the server's rules, and again by the soak's rules pages, which know no totals or kinds.</summary>
    private static void Judge(string game, IBankerRules rules, string player, string dealer, Func<Card[], string> kind, (string Hand, int Wins) expected)
    {
        var (mine, theirs) = (Cards.Parse(player), Cards.Parse(dealer));
        Assert.Empty(mine.Intersect(theirs)); // one deck
        string state = rules.IsNatural(mine) ? "natural" : rules.CanDraw(mine) ? "draws" : "stands";
        var verdict = Verdict.Of(rules, mine, theirs);
        Assert.Equal(expected, ($"{rules.Total(mine)} {kind(mine)}{state} x{rules.Multiplier(mine)}", verdict.Sign * verdict.Multiplier * 100));

        int[] hand = [.. mine.Select(card => card.Value)], against = [.. theirs.Select(card => card.Value)];
        string onPage = RulePages.IsNatural(game, hand) ? "natural" : RulePages.MayDraw(game, hand) ? "draws" : "stands";
        Assert.Equal((string.Join(' ', expected.Hand.Split(' ')[^2..]), expected.Wins), ($"{onPage} x{RulePages.Pays(game, hand)}", RulePages.AgainstDealer(game, hand, against) * 100));
    }
}
