using Kelo.PracticeServer.Games;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.Tests.PracticeServer;

public sealed class BankerRulesTests
{
    [Theory]
    [InlineData("As 6h", "Kd 6c", 1, 1)] // 7 beats 6
    [InlineData("9s 6s", "Td 4c", 1, 2)] // 15 counts 5; two of a suit
    [InlineData("2h 3h Kh", "2s 2d", 1, 3)]
    [InlineData("2h 2s 2d", "5c Jh", 1, 5)]
    [InlineData("2h 2s 2d", "6c Jc", -1, 2)] // a tie goes to fewer cards, at the dealer's multiplier
    [InlineData("As 4h", "Ks 5d", 1, 1)] // then to the highest card
    [InlineData("Kh 5s", "Ks 5d", -1, 1)] // then to its suit
    public void Kelo_hands_are_ranked_and_paid_by_the_house_rules(string player, string dealer, int sign, int multiplier) =>
        Assert.Equal(new Verdict(sign, multiplier), Verdict.Of(new KeloRules(), Cards.Parse(player), Cards.Parse(dealer)));

    [Theory]
    [InlineData("Js Qh Kd", "As 2s 3s 4s 5s", 1, 3)]
    [InlineData("As 2s 3s 4s 5s", "Ts Th Kd", 1, 2)]
    [InlineData("As 2s 3d", "Ts Th 9d 2c", 1, 1)]
    [InlineData("Ts 9h 5d", "8s 8h 8d", -1, 1)] // the dealer wins ties
    [InlineData("Ts Th 9d 2c", "Ts Th 9d 9c", -1, 1)] // also that of two zonks
    public void Samgong_hands_are_ranked_and_paid_by_the_house_rules(string player, string dealer, int sign, int multiplier) =>
        Assert.Equal(new Verdict(sign, multiplier), Verdict.Of(new SamgongRules(), Cards.Parse(player), Cards.Parse(dealer)));

    [Theory]
    [InlineData("Ks 8h", "3s 3h 3d", 1, 1)]
    [InlineData("3s 3h 3d", "Qs Ks As", 1, 5)]
    [InlineData("As 2s 3s", "Js Qh Kd", 1, 5)]
    [InlineData("2s 3h 4d", "Js Qh Qd", -1, 3)]
    [InlineData("3s 3h", "Kd 5c", 1, 2)]
    [InlineData("2h 4h Kh", "Kd 6c", 0, 1)]
    public void Pokdeng_hands_are_ranked_and_paid_by_the_house_rules(string player, string dealer, int sign, int multiplier) =>
        Assert.Equal(new Verdict(sign, multiplier), Verdict.Of(new PokdengRules(), Cards.Parse(player), Cards.Parse(dealer)));

    [Theory]
    [InlineData("Ks 8h", false)]
    [InlineData("Ks 7h", true)]
    [InlineData("Ks 2h 2d", false)]
    public void Only_two_cards_below_eight_may_draw(string hand, bool canDraw) => Assert.Equal(canDraw, new KeloRules().CanDraw(Cards.Parse(hand)));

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
}
