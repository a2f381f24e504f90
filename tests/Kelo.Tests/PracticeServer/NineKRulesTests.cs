using Kelo.Harness.Soaks;
using Kelo.PracticeServer.Games.NineK;
using Kelo.PracticeServer.Tables;

namespace Kelo.Tests.PracticeServer;

public sealed class NineKRulesTests
{
    /// <summary>The hands as the rules page ranks them: each row's hand has its label and beats the hand beside it.</summary>
    [Theory]
    [InlineData("As Ah Ad", "ThreeOfAKind", "2s 2h 2c")] // by the highest card, the ace
    [InlineData("2s 2h 2d", "ThreeOfAKind", "Qh Kh Ah")]
    [InlineData("2h 3h 4h", "StraightFlush", "Js Jh Qd")]
    [InlineData("Ks Kh Kd", "ThreeOfAKind", "Jh Qh Kc")] // three kings are three of a kind before face cards
    [InlineData("Qd Kd Ad", "StraightFlush", "Jh Qh Kh")] // the ace stands after the king
    [InlineData("As 2s 3s", "StraightFlush", "Js Qh Kh")] // or before the two
    [InlineData("Jh Qh Kh", "StraightFlush", "Js Qs Kd")]
    [InlineData("Js Qh Kh", "FaceCards", "Jd Qs Kc")] // by the highest card's suit
    [InlineData("Js Jh Qd", "FaceCards", "Qs Kh Ah")]
    [InlineData("Qs Kh Ah", "Straight", "5s 6h 7d")]
    [InlineData("Qs Kh Ah", "Straight", "Ts Jc Qd")] // a ten is no face card
    [InlineData("As 2h 3h", "Straight", "Kc 4c 5c")]
    [InlineData("5s 6h 7d", "Straight", "Ac 4c 5c")]
    [InlineData("Ac 4c 5c", "Flush", "2d 7d Kd")]
    [InlineData("Kh Ah 2h", "Flush", "9s 8h Kd")] // a straight does not go round the corner
    [InlineData("9s 8h Kd", "7 Point", "As 5h Qd")]
    [InlineData("As 8h Kd", "9 Point", "Ks 4h 5d")]
    [InlineData("Ks 4h 5d", "9 Point", "Kh 4s 5c")]
    [InlineData("Kh 4s 5c", "9 Point", "Ah 7s Kc")] // the points before the highest card
    [InlineData("Td Jc Ks", "0 Point", "2c 3d 5h")] // tens and faces count 0
    [InlineData("Kh Qh", "0 Point", "Kc Qc")] // two cards are only points
    [InlineData("9h 9d", "8 Point", "As 6d")]
    public void Hands_are_named_and_ranked_by_kind_then_points_then_highest_card_then_suit(string hand, string label, string beats)
    {
        var (better, worse) = (Cards.Parse(hand), Cards.Parse(beats));
        Assert.Empty(better.Intersect(worse)); // one deck
        Assert.Equal(label, NineKRules.Label(better));
        Assert.True(NineKRules.Standing(better).CompareTo(NineKRules.Standing(worse)) > 0);

        // By the soak's rules pages, the better of two equal stakes takes both.
        Assert.Equal([2, 0], RulePages.PotShares([(better.Values(), 1, false), (worse.Values(), 1, false)]));
    }

    [Theory]
    [InlineData("300 1000 200", "0 1 2", "500 -300 -200")] // the second gets back what the winner could not match
    [InlineData("300 1000 200", "1 0 2", "-300 500 -200")]
    [InlineData("300 1000 200", "2 0 1", "-100 -300 400")] // what is left goes to the better of the others
    [InlineData("2000 6000 11000", "0 2", "4000 -6000 2000")] // a fold loses all that it put in
    [InlineData("1000 300 200", "2 1", "-1000 -100 1100")] // what only a folded hand reached goes to the best
    [InlineData("1000 1000 3000", "0", "4000 -1000 -3000")]
    [InlineData("1000 2000 300", "2", "-1000 -2000 3000")] // so does all that two folds put in beyond it
    public void The_pot_is_shared_in_layers_among_the_hands_still_in(string stakes, string bestFirst, string results)
    {
        long[] staked = [.. stakes.Split(' ').Select(long.Parse)];
        var shares = NineKRules.Share(staked, [.. bestFirst.Split(' ').Select(int.Parse)]);

        Assert.Equal(results, string.Join(' ', staked.Select((stake, hand) => shares.Where(share => share.To == hand).Sum(share => share.Amount) - stake)));
        Assert.Equal(staked, staked.Select((_, hand) => shares.Where(share => share.From == hand).Sum(share => share.Amount)));

        // The soak's rules pages, given hands that rank as the row says: three aces, kings, queens for the best first, points for a fold.
        string[] best = ["As Ah Ad", "Ks Kh Kd", "Qs Qh Qd"], folded = ["2s 3h 5d", "2h 3d 6c", "2d 4c 7s"];
        var order = bestFirst.Split(' ').Select(int.Parse).ToList();
        var hands = staked.Select((stake, hand) => (Cards.Parse(order.Contains(hand) ? best[order.IndexOf(hand)] : folded[hand]).Values(), stake, !order.Contains(hand)));
        Assert.Equal(results, string.Join(' ', RulePages.PotShares([.. hands]).Select((share, hand) => share - staked[hand])));
    }

    [Theory]
    [InlineData("Ks 4h 7d", 0, true, "call")] // staying in is free
    [InlineData("Ks 4h 7d", 500, true, "fold")]
    [InlineData("Ks 2h 4d", 500, true, "call")]
    [InlineData("Ks 2h 4d", 5000, true, "fold")]
    [InlineData("5s 5h 5d", 200, true, "raise")]
    [InlineData("5s 5h 5d", 200, false, "call")]
    [InlineData("5s 5h 5d", 500_000, true, "call")]
    [InlineData("Kh Qh", 50_000, true, "call")] // on two cards: it may still become a straight flush, a flush, face cards or a straight
    [InlineData("Qh Kh", 50_000, true, "call")]
    [InlineData("2c 8d", 50_000, true, "fold")] // these can only be points
    [InlineData("Kh 2s", 50_000, true, "fold")]
    [InlineData("Qh 3c", 50_000, true, "fold")]
    public void A_bot_weighs_its_hand_against_the_price(string hand, long toCall, bool mayRaise, string expected)
    {
        long? bet = NineKBot.Bet(Cards.Parse(hand), new NineKSpot(toCall, Pot: 1000, Ante: 100, Rivals: 1, mayRaise), luck: 0.5);

        Assert.Equal(expected, bet is null ? "fold" : bet > toCall ? "raise" : "call");
    }

    [Theory]
    [InlineData(3, 2, HandKind.Points)] // bet the pot with anything
    [InlineData(3, 300, HandKind.Points)] // go all in with anything
    [InlineData(2, 300, HandKind.Points)] // the same on two cards
    [InlineData(3, 300, HandKind.Straight)] // wait for a great hand, then go all in
    public void No_simple_habit_wins_much_from_a_bot(int cardsSeen, long bet, HandKind least)
    {
        const int hands = 100_000;
        var random = new Random(1);
        long won = 0;
        for (int count = 0; count < hands; count++)
        {
            var deck = Card.ShuffledDeck(random).ToArray();
            var (mine, bots) = (deck[..3], deck[3..6]);
            long stake = NineKRules.Kind(mine) >= least ? bet : 0;
            bool folds = NineKBot.Bet(bots[..cardsSeen], new NineKSpot(stake, Pot: 2, Ante: 1, Rivals: 1, MayRaise: false), random.NextDouble()) is null;
            won += folds ? 1 : (1 + stake) * Math.Sign(NineKRules.Standing(mine).CompareTo(NineKRules.Standing(bots)));
        }

        Assert.InRange((double)won / hands, double.MinValue, 0.25);
    }
}
