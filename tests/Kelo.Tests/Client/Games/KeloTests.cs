/*
 * Plays banker card games through the client and checks bets, turns, cards, totals, the bank and
 * the chip piles. InRound seats the player as 1, with player 2 dealing unless told otherwise and
 * 20,000 in the bank; Betting, Dealt, NextCard and Showdown then bring the round forward as the
 * server would. The state numbers drive the client: 0 starts a new round, 2 is betting, 5 the
 * players' turn and 6 the dealer's. The tests look at the requests sent and at the screen, often
 * shortly before and after the moment when something should change.
 */
using Kelo.Client.Core;
using Kelo.Client.Table;
using Kelo.Harness.Soaks;
using static Kelo.Tests.Client.Table.BankerScript;

namespace Kelo.Tests.Client.Games;

public sealed class KeloTests
{
    /// <summary>
    /// The second amount is 2^53 + 1, which a double cannot hold and would turn into ...992. It
    /// passes only if the amount stays a long from the button to the request.
    /// </summary>
    [Theory]
    [InlineData("Quick bet 2", 2_500)]
    [InlineData("Max bet", 9_007_199_254_740_993)]
    public void A_bet_button_sends_its_exact_amount_once(string button, long amount)
    {
        using var play = InRound().Betting(most: 9_007_199_254_740_993, 1_000, 2_500);
        // Two quick amounts are offered, 1,000 and 2,500, so a third button has nothing to bet.
        Assert.False(play.CanClick("Quick bet 3"));

        var point = play.PointOf(button);
        // Both clicks land with no frame between them, so the first has to block the second by
        // itself and not by the panel closing later.
        play.Game.Input.PointerDown(point);
        play.Game.Input.PointerUp(point);
        play.Game.Input.PointerDown(point);
        play.Game.Input.PointerUp(point);
        Assert.Equal(amount, play.Frames(1).Sent("playerBet").Single().GetLong("amount"));
        Assert.False(play.RingRuns(1));
    }

    [Fact]
    public void The_slider_never_goes_below_the_stake_and_the_panel_comes_back_undisplaced()
    {
        using var play = InRound();
        play.Server.Room.Set(new() { ["moneyReq"] = 150 });
        var raiseAt = play.Betting().PointOf("Raise");
        // The new state closes the raised panel and Betting opens it again. It must stand where it
        // first stood, or the shift made by raising would carry over.
        play.Click("Raise").Server.ChangeState(0).Seconds(1).Betting();
        Assert.Equal(raiseAt, play.PointOf("Raise"));

        // The second drag goes far past the left end, so the bet sent is the slider's lowest
        // value, the stake of 150.
        play.Click("Raise").Seconds(0.2).Drag("Bet slider", new(50, 0)).Drag("Bet slider", new(-300, 0)).Click("BET");
        Assert.Equal(150, play.Sent("playerBet").Single().GetLong("amount"));
    }

    /// <summary>
    /// The own turn is state 5 for a player and state 6 when player 1 deals. A click before it is
    /// remembered, becomes one request when the state arrives, and the button is then spent.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "Draw card", "playerDealMoreCard")]
    [InlineData(2, 5, "Cancel", "playerDoNotDealMoreCard")]
    [InlineData(1, 6, "Draw card", "playerDealMoreCard")]
    [InlineData(1, 6, "Show 3 cards", "dealerChoseUserToShowDown")]
    [InlineData(1, 6, "Show all", "dealerChoseShowDown")]
    public void An_action_chosen_early_is_sent_when_its_turn_opens(int dealer, int state, string button, string request)
    {
        using var play = InRound(dealer: dealer).Dealt(total: 5).Click(button);
        Assert.Empty(play.Sent(request));

        play.Server.ChangeState(state, seconds: 10);
        Assert.Single(play.Sent(request));
        Assert.False(play.CanClick(button));
    }

    [Fact]
    public void An_early_draw_waits_while_the_rooms_state_has_not_caught_up()
    {
        using var play = InRound().Dealt(total: 5).Click("Draw card");
        // The message says 5 while the room's own variable still says 4. The message alone must
        // not release the early draw.
        play.Server.Room.Set(new() { ["gameState"] = 4 });
        Assert.Empty(play.Server.Send("changeState", new() { ["gameState"] = 5, ["countDownInSeconds"] = 10 }).Sent("playerDealMoreCard"));

        play.Server.Room.Set(new() { ["gameState"] = 5 });
        // Single covers the whole test, so it also rules out that the early draw went out besides
        // this click.
        Assert.Single(play.Frames(2).Click("Draw card").Sent("playerDealMoreCard"));
    }

    [Fact]
    public void A_player_shown_down_by_choice_sees_every_hand_turned_at_the_settlement()
    {
        using var play = InRound().Bet(1, 1000).Bet(3, 1000).Dealt(total: 5).Holding("2s 3h 4d", 9).NextCard(1).Seconds(2);
        var chosen = Result(1, true, 0, 0, "2s 3h 4d").Merge(new() { ["dealerCards"] = Wire("Kd 7d"), ["totalDealer"] = 7 });
        play.Server.Send("resultChosenPlayerShowdown", chosen).Seconds(1.5);
        // Eight cards are out: the own three and the dealer's first two are up, player 3's two and
        // the dealer's new one are down. The settlement has to turn those last three.
        Assert.Equal((5, 3), play.NextCard(2).Seconds(1).CardsShown());

        play.Showdown(0, Result(1, true, 1000, 19_000, "2s 3h 4d"), Result(3, false, 1000, 20_000), Result(2, false, 0, 20_000, "Kd 7d 8c", isDealer: true));
        Assert.Equal((8, 0), play.Seconds(1.5).CardsShown());
        Assert.Equal(2, play.Sent("clientLogDealCards").Count);
    }

    [Fact]
    public void A_second_click_takes_an_early_draw_back()
    {
        using var play = InRound().Dealt(total: 5).Click("Draw card").Click("Draw card");
        Assert.Empty(play.Server.ChangeState(5, seconds: 10).Sent("playerDealMoreCard"));
    }

    [Theory]
    [InlineData("Draw card", "Max bet")]
    [InlineData("Cancel", "Raise")]
    public void A_late_click_on_the_draw_never_acts_on_the_bet_panel_that_takes_its_place(string button, string next)
    {
        using var play = InRound().Dealt(total: 5).Server.ChangeState(5, seconds: 10);
        // The place is noted while the draw buttons are up, and the pointer stays there while the
        // bet panel replaces them, as with a player who clicks too late.
        var point = play.PointOf(button);
        play.Game.Input.PointerMove(point);
        play.Server.ChangeState(0).Betting(most: 50_000, 1_000);
        Assert.Equal(next, NameAt(point));

        play.Game.Input.PointerDown(point);
        play.Game.Input.PointerUp(point);
        // The second shows that the click was dropped and not just delayed, and it gives the new
        // panel time to settle for the next click.
        play.Seconds(1);
        Assert.False(Acted());

        play.Game.Input.PointerDown(point);
        play.Game.Input.PointerUp(point);
        play.Seconds(0.3);
        Assert.True(Acted(), $"{next} takes clicks once it has settled");

        // Max bet sends at once, while Raise just opens the part with BET, so either sign counts
        // as a reaction.
        bool Acted() => play.Sent("playerBet").Count > 0 || play.Shows("BET");

        // Gives the expected label if the node hit carries it, otherwise the node's name, so that
        // a failure tells what lies there. Null means that nothing was hit.
        string? NameAt(Vector2 at) => play.Game.Input.HitTest(at) is { } hit ? play.TextsIn(hit).FirstOrDefault(text => text == next) ?? hit.Name : null;
    }

    /// <summary>
    /// Just the way to the right counts: (40, 40) is about 57 pixels long and still does not peek.
    /// One of the own two cards is up from the start, so a peek brings the number to 2.
    /// </summary>
    [Theory]
    [InlineData(44, 0, false)]
    [InlineData(40, 40, false)]
    [InlineData(-60, 0, false)]
    [InlineData(46, 0, true)]
    public void Only_a_drag_of_45_pixels_to_the_right_peeks(int x, int y, bool peeks)
    {
        using var play = InRound().Dealt(total: 5).Drag("Peek", new(x, y)).Seconds(1.1);
        Assert.Equal((peeks, peeks ? 2 : 1), (play.Shows("5 Point"), play.CardsShown().Up));
    }

    [Fact]
    public void A_natural_gets_no_buttons_no_ring_and_turns_itself_at_half_time()
    {
        using var play = InRound().Dealt(total: 9, "4s 5h").Server.ChangeState(5, seconds: 7);
        Assert.False(play.CanClick("Draw card"));
        Assert.Equal((false, true), (play.RingRuns(1), play.RingRuns(3)));
        // Half of the 7 s is 3.5 s; the name of the hand follows a little later, between 3.9 and
        // 4.1 s.
        Assert.False(play.Seconds(3.9).Shows("Kelo 9"));
        Assert.True(play.Seconds(0.2).Shows("Kelo 9"));
        // Cards are logged as numbers: 4s goes out as 3 and 5h as 17.
        Assert.Equal([3, 17], play.Sent("clientLogDealCards").Single().GetArray<int>("cards")!);
    }

    [Fact]
    public void The_third_cards_total_is_kept_back_until_a_moment_after_it_is_turned()
    {
        using var play = InRound().Dealt(total: 5).Holding("2s 3h 4d", 9).NextCard(1, 3).Seconds(2);
        // The own third card is still face down, so the label has to stay at the 5 of the first
        // two; a 9 would give the card away before the peek.
        Assert.Equal(((2, 6), true), (play.CardsShown(), play.Shows("5 Point")));
        Assert.True(play.Drag("Peek", new(60, 0)).Seconds(0.8).Shows("5 Point"));
        Assert.True(play.Seconds(0.3).Shows("9 Point"));
    }

    [Fact]
    public void A_dealer_left_without_buttons_is_offered_the_other_two_at_his_turn()
    {
        using var play = InRound(dealer: 1).Dealt(total: 9, "4s 5h");
        Assert.False(play.CanClick("Show all"));

        // A natural brings the dealer no early buttons, but his turn needs an action from him to
        // go on, so two of the three appear now.
        play.Server.ChangeState(6, seconds: 10);
        Assert.Equal((true, true, false), (play.CanClick("Draw card"), play.CanClick("Show all"), play.CanClick("Show 3 cards")));
        Assert.Single(play.Click("Show all").Sent("dealerChoseShowDown"));
    }

    [Fact]
    public void A_dealers_early_draw_goes_unlit_when_his_show_chosen_button_is_taken_away()
    {
        using var play = InRound(dealer: 1).Dealt(total: 5).Click("Draw card");
        Assert.NotNull(play.Find("Chosen early"));

        // The room's state lags behind, so the draw cannot be sent yet.
        play.Server.Room.Set(new() { ["gameState"] = 4 });
        // The turn lays the buttons out anew while the early draw is still unsent. Its mark must
        // go with the old layout, and Draw card stays open for another click.
        play.Server.Send("changeState", new() { ["gameState"] = 6, ["countDownInSeconds"] = 10 }).Frames(2);
        Assert.Empty(play.Sent("playerDealMoreCard"));
        Assert.Equal((true, true, false, null), (play.CanClick("Draw card"), play.CanClick("Show all"), play.CanClick("Show 3 cards"), play.Find("Chosen early")));
    }

    [Fact]
    public void The_own_dealers_total_shows_as_soon_as_his_hand_is_turned_for_a_chosen_player()
    {
        using var play = InRound(dealer: 1).Dealt(total: 5).NextCard(3).Seconds(1);
        Assert.False(play.Shows("5 Point"));

        play.Server.Send("resultChosenPlayerShowdown", Result(3, false, 0, 0, "As 2s 4d").Merge(new() { ["total"] = 7, ["dealerCards"] = Wire("2s 3h"), ["totalDealer"] = 5 }));
        // The first operand moves time and the second looks at the same moment. Both totals appear
        // between 0.9 and 1.1 s after the message, the dealer's without a peek.
        Assert.False(play.Seconds(0.9).Shows("7 Point") || play.Shows("5 Point"));
        Assert.True(play.Seconds(0.2).Shows("7 Point") && play.Shows("5 Point"));
    }

    [Fact]
    public void Losers_pay_first_and_the_pile_follows_the_bank_to_the_withdrawal()
    {
        using var play = InRound(others: 3).Bet(1, 1000).Bet(3, 2000).Bet(4, 500).Dealt(total: 5);
        // The bank figures follow the order of payment, not that of the arguments: 20,000 + 6,000
        // from the loser is 26,000, less 3,000 is 23,000, less 500 is 22,500, which the dealer
        // withdraws.
        play.Showdown(withdraw: 22_500, Result(1, true, 3000, 23_000), Result(4, true, 500, 22_500), Result(3, false, 6000, 26_000), Result(2, false, 0, 0, isDealer: true));

        Assert.True(play.Seconds(1.5).Shows("YOU WIN") && play.Shows("LOSE"));
        Assert.Equal(["-6K"], play.Seconds(1.4).AmountsShown());
        // Label and pile are compared at 2.9, 4.9 and 6.9 s: after the loser, after the winners
        // and after the withdrawal.
        Assert.Equal((26_000, 26_000), (play.Amount("Bank"), play.BankPile()));
        Assert.Equal(["-6K", "+3K", "500"], play.Seconds(2).AmountsShown());
        Assert.Equal((22_500, 22_500), (play.Amount("Bank"), play.BankPile()));
        Assert.Equal((0, 0), (play.Seconds(2).Amount("Bank"), play.BankPile()));
    }

    [Theory]
    [InlineData("kelotibzal")]
    [InlineData("samgong")]
    [InlineData("pokdeng")]
    public void The_deal_ends_the_wait_for_the_next_round_of_one_who_only_watches_too(string game)
    {
        using var play = InRound(game);
        play.Server.SetInfo(1, new() { ["isPlaying"] = false });
        play.Server.Send("tableInfo", new() { ["dealerPlayerId"] = 2, ["bankAccount"] = 20_000 }).Seconds(0.5);
        Assert.True(play.Shows("Waiting for the next round"));

        // The 3 s of betting run out in full with the sign still up. The deal takes it down even
        // though it brings the watcher no cards.
        play.Server.ChangeState(2, seconds: 3).Seconds(3);
        Assert.True(play.Shows("Waiting for the next round"), "betting does not end his wait");
        play.Server.Send("dealing", new() { ["cards"] = Array.Empty<ParamObject>() }).Seconds(0.1);
        Assert.False(play.Shows("Waiting for the next round"));
    }

    [Theory]
    [InlineData("kelotibzal")]
    [InlineData("samgong")]
    public void Money_far_out_of_range_is_clamped_where_it_is_read(string game)
    {
        // NaN and minus infinity read as 0, while -1e300 is finite and stops at the lower limit,
        // as the extreme longs do at theirs.
        using var play = InRound(game);
        (object Sent, long Read)[] cases =
        [
            (long.MinValue, -WireMoney.Max), (long.MaxValue, WireMoney.Max), (double.NaN, 0), (double.NegativeInfinity, 0), (-1e300, -WireMoney.Max), (20_000L, 20_000),
        ];
        foreach (var (sent, read) in cases)
        {
            // The room holds the bank as a double, so a long is converted first. The player's
            // money below is a long and gets 0 when the case is a double.
            play.Server.Room.Set(new() { ["moneyBank"] = sent as double? ?? (long)sent });
            play.Server.SetInfo(3, new() { ["moneyIngame"] = sent as long? ?? 0L });
            play.Server.Send("tableInfo", new() { ["dealerPlayerId"] = 2, ["bankAccount"] = sent }).Seconds(1);
            Assert.Equal(read, play.Amount("Bank"));
        }
    }

    [Fact]
    public void Piles_stand_in_columns_one_three_and_six_units_out_and_what_was_paid_stays_until_the_next_round()
    {
        using var play = InRound(others: 3).Bet(3, 9_999_900).Bet(4, 1_000).Seconds(4);
        // The spots count from 0: the dealer has spots[1], player 3 spots[2] and player 4
        // spots[3].
        var spots = SeatLayout.For(5);
        // Eleven chips make a column, 0.3 units apart: chip 10 is the top of the first at 3 units,
        // chip 11 starts the next one unit to the left and chip 22 the third at three units.
        Assert.Equal(
            [(0, 0), (0, 0.3f), (0, 3), (-1, 0), (-3, 0), (-3, 0.6f)],
            new[] { 0, 1, 10, 11, 22, 24 }.Select(chip => Units(play.Visible<Node>().First(node => node.Name == "Pile").Children[chip].Position - spots[2].Chips)));

        play.Showdown(withdraw: 5_000, Result(3, false, 9_999_900, 10_019_900), Result(4, true, 2_000, 10_017_900), Result(2, false, 0, 0, isDealer: true)).Seconds(9);
        // The winner's bet of 1,000 and the 2,000 won lie together as three chips, while the
        // loser's spot is empty.
        Assert.Equal([1_000, 1_000, 1_000], ChipsAt(play, spots[3].Chips).Select(chip => chip.Value));
        Assert.Equal((-1, 0), Units(Assert.Single(ChipsAt(play, spots[1].Chips - Stage.Units(1, 0))).Position - spots[1].Chips));
        Assert.Empty(ChipsAt(play, spots[2].Chips));
        Assert.Equal(["-10M", "+2K"], play.AmountsShown());

        play.Server.ChangeState(0).Frames(2);
        Assert.Empty(ChipsAt(play, spots[3].Chips).Concat(ChipsAt(play, spots[1].Chips - Stage.Units(1, 0))));
    }

    [Fact]
    public void A_snapshot_during_a_settlement_does_not_give_the_final_bank_away()
    {
        using var play = InRound().Bet(3, 1000).Showdown(0, Result(3, false, 1000, 21_000));
        // The snapshot already names the final 21,000, but after 1 s the loser's chips have not
        // reached the bank, so label and pile must keep the old 20,000.
        play.Server.Send("tableInfo", new() { ["dealerPlayerId"] = 2, ["bankAccount"] = 21_000L }).Seconds(1);
        Assert.Equal((20_000, 20_000), (play.Amount("Bank"), play.BankPile()));
    }

    [Fact]
    public void Moves_into_the_bank_may_overlap_and_be_cut_short()
    {
        using var play = InRound(others: 3).Bet(3, 49_900).Bet(4, 49_900);
        play.Showdown(0, Result(3, false, 49_900, 69_900), Result(4, false, 49_900, 119_800)); // and no dealer entry
        play.Server.Room.Set(new() { ["moneyBank"] = 119_800.0 });

        // 20,000 + 49,900 = 69,900: the first loser's chips have arrived and the second's have
        // not.
        Assert.Equal(69_900, play.Seconds(3.7).BankPile());
        // The new state cuts the second move short and the pile takes its final value at once.
        // Three seconds later it is the same, so the cut move does not add its chips again.
        Assert.Equal(119_800, play.Server.ChangeState(0).BankPile());
        Assert.Equal(119_800, play.Seconds(3).BankPile());
    }

    [Fact]
    public void A_reset_ends_a_running_deal_and_a_watcher_sees_the_others_dealt()
    {
        // The reset follows with no time between, so cards still to be dealt must not turn up
        // during the 3 s after it.
        using var play = InRound().Server.Send("dealing", Hand("2s 3h", 5)).Server.Send("clearGame").Seconds(3);
        Assert.Equal(((0, 0), false), (play.CardsShown(), play.CanClick("Draw card")));

        play.Server.SetInfo(1, new() { ["isPlaying"] = false });
        // The watcher gets no hand of his own; the two others get two cards each, which makes four
        // face down.
        play.Server.Send("dealing").Seconds(3);
        Assert.Equal(((0, 4), false), (play.CardsShown(), play.CanClick("Draw card")));
    }

    [Fact]
    public void A_dealer_known_from_the_snapshot_is_shown_down_and_his_later_card_is_turned_too()
    {
        using var play = InRound().Dealt(total: 5).NextCard(3).Seconds(1);
        var chosen = Result(3, false, 0, 0, "As 2s 2d").Merge(new() { ["dealerCards"] = Wire("Kd 7d"), ["totalDealer"] = 7 });
        Assert.True(play.Server.Send("resultChosenPlayerShowdown", chosen).Seconds(1.5).Shows("7 Point"));

        // Up are player 3's three, the dealer's two and one of the own; down are the other own
        // card and the dealer's new one. The showdown turns the dealer's card and leaves the own
        // for a peek.
        Assert.Equal((6, 2), play.NextCard(2).Seconds(1).CardsShown());
        play.Showdown(0, Result(2, false, 0, 0, "Kd 7d 8c", isDealer: true)).Seconds(1.2);
        Assert.Equal((7, 1), play.CardsShown());
    }

    [Fact]
    public void A_dealer_who_draws_straight_after_a_chosen_showdown_still_gets_to_peek()
    {
        using var play = InRound(dealer: 1).Dealt(total: 5).NextCard(3).Seconds(1);
        play.Server.Send("resultChosenPlayerShowdown", Result(3, false, 0, 0, "As 2s 4d").Merge(new() { ["dealerCards"] = Wire("2s 3h"), ["totalDealer"] = 5 }));
        // The draw comes 0.4 s into the showdown, before the turned hand has settled. The own
        // third card must still land face down, with the first two up.
        Assert.Equal((5, 3), play.Seconds(0.4).Holding("2s 3h 4c", 9).NextCard(1).Seconds(2).CardsShown());
        Assert.True(play.Drag("Peek", new(60, 0)).Seconds(1.1).Shows("9 Point"));
    }

    [Theory]
    [InlineData(0, 20_000, true)]
    [InlineData(20_000, 0, false)]
    public void A_broken_round_clears_the_cards_at_once_and_the_bets_a_second_later(long withdraw, long bankAfter, bool keepsWarning)
    {
        using var play = InRound();
        play.Server.Room.Set(new() { ["warningCountDown"] = 2 });
        play.Server.ChangeState(0).Bet(3, 1000).Dealt(total: 5);
        play.Server.SetInfo(2, new() { ["moneyIngame"] = ScriptedTable.Money + withdraw });
        play.Server.Send("breakGame", new() { ["dealerId"] = 2, ["dealerWithdrawMoney"] = withdraw }).Seconds(0.5);

        // With nothing withdrawn the bank keeps its 20,000 and the dealer his warning; a
        // withdrawal of 20,000 empties the one and removes the other.
        Assert.Equal((0, true, keepsWarning), (play.Visible<CardModel>().Count, play.Shows("1K"), play.Find("Warning 2") is not null));
        Assert.False(play.Seconds(1).Shows("1K"));
        // The tuple is read from left to right: the bank first, then the dealer's money after one
        // more second.
        Assert.Equal((bankAfter, bankAfter, ScriptedTable.Money + withdraw), (play.Amount("Bank"), play.BankPile(), play.Seconds(1).MoneyShown(play.Server[2])));
    }

    [Fact]
    public void A_natural_shown_early_is_not_marked_again_and_the_own_is_left_to_the_own_hand()
    {
        using var play = InRound(others: 3).Bet(3, 1000).Bet(4, 1000).Dealt(total: 9, "4s 5h");
        play.Server.Send("keloHand", Hand("4s 5h", 9).Merge(new() { ["playerId"] = 1 }));
        play.Server.Send("keloHand", Hand("4d 5s", 9).Merge(new() { ["playerId"] = 3 })).Seconds(0.5);
        // The three cards up are player 3's two and one own. The message about the own natural
        // does not turn the other own card.
        Assert.Equal((false, 3), (play.Shows("Kelo 9"), play.CardsShown().Up));
        Assert.True(play.Seconds(0.6).Shows("Kelo 9"));

        play.Showdown(0, Result(3, true, 1000, 19_000, "4d 5s"), Result(4, false, 1000, 20_000), Result(2, false, 0, 20_000, "Kd 2c", isDealer: true)).Seconds(1.5);
        // Player 3 wins but already bears the mark of his natural, so no WIN appears. The LOSE
        // belongs to player 4.
        Assert.Equal((false, true), (play.Shows("WIN"), play.Shows("LOSE")));
    }

    [Fact]
    public void The_dealers_turn_ends_the_rings_of_those_who_stood()
    {
        // State 5 starts the rings of players 1 and 3, who then do nothing. State 6 must stop them
        // and leave just the dealer's.
        using var play = InRound().Dealt(total: 5).Server.ChangeState(5, seconds: 10).Server.ChangeState(6, seconds: 10);
        Assert.Equal([false, true, false], Enumerable.Range(1, 3).Select(play.RingRuns));
    }

    /// <summary>The chips of the column that stands on a spot, bottom first.</summary>
    private static List<ChipController> ChipsAt(Play play, Vector2 spot) =>
        [.. play.Visible<ChipController>().Where(chip => chip.Parent!.Name == "Pile" && Math.Abs(chip.Position.X - spot.X) < 1 && chip.Position.Y - spot.Y is > -1 and < 4 * Stage.Unit).OrderBy(chip => chip.Position.Y)];

    /// <summary>
    /// Measures in stage units and rounds to hundredths, so that float positions can be compared
    /// with plain literals.
    /// </summary>
    private static (float X, float Y) Units(Vector2 offset) => (MathF.Round(offset.X / Stage.Unit, 2), MathF.Round(offset.Y / Stage.Unit, 2));

    /// <summary>
    /// Each row names a message, the field to spoil and the bad value: a missing list, a long for
    /// an int, a text for a number, a card value of 52, a player who is not at the table.
    /// </summary>
    public static TheoryData<string, string, object?> BadMessages => new()
    {
        { "dealing", "cards", null },
        { "dealing", "total", 5L },
        { "dealing", "cards", new[] { new ParamObject { ["value"] = 52 }, [] } },
        { "changeState", "gameState", "two" },
        { "nextCard", "listPlayerDrawMoreCard", null },
        { "resultAllShowdown", "endGameArrInfo", new[] { new ParamObject { ["playerId"] = 77, ["money"] = long.MinValue }, new ParamObject { ["playerId"] = "x" } } },
    };

    [Theory]
    [MemberData(nameof(BadMessages), DisableDiscoveryEnumeration = true)]
    public void A_bad_message_ends_only_itself(string cmd, string key, object? value)
    {
        using var play = InRound();
        play.Rig.ExpectsBadMessages = true;
        // The rest of the message is a sound hand, so the replaced field is what makes it fail.
        var data = Hand("2s 3h", 5);
        data[key] = value;
        // A spoiled deal must leave no card at all, not half a hand.
        Assert.Empty(play.Server.Send(cmd, data).Seconds(4).Visible<CardModel>());

        // A full round afterwards shows that the client still listens and deals.
        Assert.True(play.Server.ChangeState(0).Dealt(total: 5).CanClick("Draw card"));
    }
}
