/*
 * Plays samgong rounds against scripted server messages and checks labels, buttons, rings, card
 * counts and payouts. A test deals with Dealt, and adds a card by changing the hand with Holding
 * or numCards before NextCard announces it. Kind supplies the hand type that goes with a deal or a
 * result. Many checks depend on how much time has passed, so the waits are part of what is tested.
 */
using Kelo.PracticeServer;
using static Kelo.Tests.Client.Table.BankerScript;

namespace Kelo.Tests.Client.Games;

public sealed class SamgongTests
{
    /// <summary>
    /// The cards are 2, 3 and 4 in every row and never add up to the total, so label and button can
    /// only follow the server's figures. Type 2 is labelled with the total itself, as in 29 Point.
    /// </summary>
    [Theory]
    [InlineData(0, 30, "Samgong", false)]
    [InlineData(1, 29, "Small", true)]
    [InlineData(2, 29, "29 Point", true)]
    [InlineData(3, 31, "Zonk", false)]
    public void The_hand_type_picks_the_label_and_the_total_the_buttons(int handType, int total, string label, bool canDraw)
    {
        using var play = InRound("samgong").Dealt(total, "2s 3h 4d", Kind(handType));
        Assert.Equal((true, canDraw, (3, 6)), (play.Shows(label), play.CanClick("Draw card"), play.CardsShown()));
        Assert.Empty(play.Sent("clientLogDealCards"));
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(30, false)]
    public void The_draw_button_outlasts_the_fourth_card_unless_that_makes_30(int total, bool stays)
    {
        using var play = InRound("samgong").Dealt(20, "2s 9h 9d", Kind(2)).Server.ChangeState(5, seconds: 10).Click("Draw card");
        play.Holding("2s 9h 9d 5c", total, Kind(2)).NextCard(1).Seconds(1.6);
        Assert.Equal((stays, stays, true), (play.CanClick("Draw card"), play.RingRuns(1), play.Shows($"{total} Point")));
        // A second draw takes the button away. With a total of 30 the && stops before the click,
        // as there is no button left to press.
        Assert.False(stays && play.Click("Draw card").CanClick("Draw card"));
    }

    [Fact]
    public void A_fifth_card_drawn_hard_on_the_fourth_shows_its_own_face()
    {
        using var play = InRound("samgong").Dealt(9, "2s 3h 4d", Kind(2)).Holding("2s 3h 4d 5c", 14, Kind(2)).NextCard(1).Seconds(0.2);
        play.Holding("2s 3h 4d 5c 6h", 20, Kind(1)).NextCard(1).Seconds(0.25);
        // His five cards and the six of the others make 11. Four are face up and seven face down,
        // so the fifth has not been turned yet; 1.5 seconds later it has.
        Assert.Equal((4, 7), play.CardsShown());
        Assert.Equal(((5, 6), true), (play.Seconds(1.5).CardsShown(), play.Shows("Small")));
    }

    [Fact]
    public void Another_players_ring_runs_on_after_his_fourth_card_and_stops_at_his_fifth()
    {
        using var play = InRound("samgong").Dealt(20, "2s 9h 9d", Kind(2)).Server.ChangeState(5, seconds: 10);
        // Select is lazy, so the fourth card and then the fifth are played only as Assert.Equal
        // reads the results. Each count is set before its card is announced.
        var rings = new[] { 4, 5 }.Select(count =>
        {
            play.Server[3].Set(new() { ["numCards"] = count });
            return play.NextCard(3).Seconds(1.6).RingRuns(3);
        });
        Assert.Equal([true, false], rings);
    }

    [Fact]
    public void A_dealer_who_chose_the_showdown_early_sends_it_as_his_turn_takes_the_button_away()
    {
        using var play = InRound("samgong", dealer: 1).Dealt(20, "2s 9h 9d", Kind(2)).Server.ChangeState(5, seconds: 10).Click("Show drawn");
        play.Server.ChangeState(6, seconds: 10).Seconds(0.3);
        Assert.Equal((1, false, true), (play.Sent("dealerChoseUserToShowDown").Count, play.CanClick("Show drawn"), play.CanClick("Draw card")));
    }

    [Fact]
    public void Results_are_paid_in_the_servers_order_and_then_the_table_clears_itself()
    {
        using var play = InRound("samgong").Bet(1, 1000).Bet(3, 1000).Dealt(20, "2s 9h 9d", Kind(2));
        play.Showdown(0, Result(1, true, 1000, 19_000, "2s 9h 9d"), Result(3, false, 1000, 20_000, "As 9s 8s"));

        // Both amounts still stand after 4.8 seconds, player 1's first. At 5.1 seconds the cards
        // are gone, though no clearGame was sent.
        Assert.Equal(["1K", "-1K"], play.Seconds(4.8).AmountsShown());
        Assert.Equal((0, 0), play.Seconds(0.3).CardsShown());
    }

    [Fact]
    public void A_settlement_overtaken_by_the_next_round_leaves_that_round_alone()
    {
        using var play = InRound("samgong").Bet(3, 1000).Showdown(0, Result(3, false, 1000, 21_000));
        // The new round begins with no wait after the showdown, so the rest of the old settlement
        // falls due during it. The new bet and all nine cards must survive that.
        play.Server.ChangeState(0).Bet(3, 5000).Dealt(20, "2s 9h 9d", Kind(2)).Seconds(5);
        Assert.Equal(((3, 6), true), (play.CardsShown(), play.Shows("5K")));
    }

    [Fact]
    public void The_dealer_shows_points_in_a_chosen_showdown_and_his_own_type_at_the_settlement()
    {
        using var play = InRound("samgong").Dealt(20, "2s 9h 9d", Kind(2));
        // The chosen showdown carries player 3's hand type but only cards and a total for the
        // dealer. Zonk must therefore appear once, and the dealer is labelled 30 Point until his
        // own type 0 arrives with the settlement.
        var chosen = Result(3, false, 0, 0, "Ks 9s 8s 7s").Merge(Kind(3)).Merge(new() { ["dealerCards"] = Wire("Jd Qd Kd"), ["totalDealer"] = 30 });
        Assert.True(play.Server.Send("resultChosenPlayerShowdown", chosen).Seconds(1.5).Shows("30 Point"));
        Assert.Single(play.Texts, "Zonk");

        play.Showdown(0, Result(2, false, 0, 0, "Jd Qd Kd", isDealer: true).Merge(Kind(0))).Seconds(1.2);
        Assert.True(play.Shows("Samgong") && !play.Shows("30 Point"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(43)]
    public void A_share_reward_is_announced_once_whatever_its_code(int code)
    {
        using var play = InRound("samgong");
        play.Me.Refuse("receiveChipByShareFB", new Refusal((ErrorCode)code) { Details = new() { ["money"] = 5000L } });
        play.Seconds(0.5);
        // A single popup shows that the reward is not announced a second time as an error.
        Assert.Single(play.Visible<Kelo.Client.Core.PopupErrorScript>());
        Assert.True(play.Shows("You have received 5000 chips") && play.Shows("Notice"));
    }

    private static ParamObject Kind(int handType) => new() { ["handType"] = handType };
}
