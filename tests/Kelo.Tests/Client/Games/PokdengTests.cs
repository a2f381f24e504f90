/*
 * Plays pokdeng rounds on a real table against scripted server messages, and checks what the
 * player sees and which requests go out. InRound gives a round in progress, which a test shapes
 * with bets, a deal and results before it lets time pass with Seconds or Frames and reads the
 * screen. The order matters, because the table needs that time to show what the server has sent.
 * Turn and Rank build the payloads that several tests share.
 */
using Kelo.Client.Table;
using Kelo.Harness.Soaks;
using static Kelo.Tests.Client.Table.BankerScript;

namespace Kelo.Tests.Client.Games;

public sealed class PokdengTests
{
    [Theory]
    [InlineData("Draw card", "playerInTurnToDealMoreCard")]
    [InlineData("Cancel", "playerInTurnToPassTurn")]
    public void A_choice_made_in_anothers_turn_waits_for_the_own(string button, string request)
    {
        using var play = InRound("pokdeng").Dealt(total: 5).Server.ChangeState(9);
        Turn(play, 3).Click(button);
        // The choice clicked in player 3's turn has sent nothing yet. The same request goes out
        // exactly once when the turn comes to player 1.
        Assert.Equal((true, false, 0), (play.RingRuns(3), play.RingRuns(1), play.Sent(request).Count));

        Assert.Single(Turn(play, 1).Sent(request));
    }

    /// <summary>
    /// The cards stay the same in all four rows, so only the rank can change the badge. STRAIGHT
    /// shows no name of its own but the total of 9 that Holding passes.
    /// </summary>
    [Theory]
    [InlineData("TRIBLE", "Three of a kind")]
    [InlineData("STRAGIHT_FLUSH", "Straight flush")]
    [InlineData("TRIBLE_ROYAL", "Face cards")]
    [InlineData("STRAIGHT", "9 Point")]
    public void The_third_card_replaces_the_badge_by_the_servers_rank(string rank, string badge)
    {
        using var play = InRound("pokdeng").Dealt(total: 8, kind: Rank("POK8"));
        Assert.True(play.Shows("Pok 8") && !play.CanClick("Draw card"));

        play.Holding("2s 3h 4d", 9, Rank(rank)).Server.Send("playerInTurnToDealMoreCard", new() { ["playerId"] = 1 }).Seconds(1.6);
        Assert.True(play.Shows(badge) && !play.Shows("Pok 8"));
    }

    [Fact]
    public void A_tie_returns_the_bet_and_a_result_with_a_bool_is_left_out()
    {
        using var play = InRound("pokdeng", others: 3).Bet(1, 1000).Bet(3, 2000).Bet(4, 3000).Dealt(total: 5);
        // Player 1's 0 gives TIE and player 3's -3 gives LOSE. Player 4 has true where a number
        // belongs, so no WIN may appear.
        play.Showdown(0, Result(1, 0, 0, 20_000), Result(3, -3, 2000, 22_000), Result(4, true, 3000, 1));

        Assert.True(play.Seconds(1.5).Shows("TIE") && play.Shows("LOSE") && !play.Shows("WIN"));
        Assert.Equal((22_000, 0), (play.Seconds(4).BankPile(), play.AmountsShown().Count));
    }

    [Fact]
    public void A_pile_is_one_column_a_third_of_a_chip_apart_and_a_bet_returned_stays_on_its_spot()
    {
        using var play = InRound("pokdeng").Bet(3, 99_900).Seconds(4);
        List<Node> Pile() => [.. play.Visible<Node>().Where(node => node.Name == "Pile").SelectMany(pile => pile.Children)];
        var first = Pile()[0].Position;
        // Chip 1 must lie 0.3 units up, chip 2 0.6 and chip 14 4.2. The sideways distance is added
        // to the height, so a chip out of the column breaks the equality too.
        Assert.Equal(Enumerable.Range(0, 15).Select(chip => MathF.Round(chip * 0.3f, 2)), Pile().Select(chip => MathF.Round((chip.Position - first).Y / Stage.Unit, 2) + MathF.Abs(chip.Position.X - first.X)));

        play.Showdown(0, Result(3, 0, 0, 20_000)).Seconds(4);
        Assert.Equal((15, first), (Pile().Count, Pile()[0].Position));
    }

    [Fact]
    public void A_turn_rings_only_for_a_player_who_may_still_draw()
    {
        using var play = InRound("pokdeng").Dealt(total: 8, kind: Rank("POK8")).Server.ChangeState(9);
        // The query is lazy: the three turns are played while Assert.Equal reads it, so the check
        // for passes must come after.
        Assert.Equal([false, false, true], new[] { 1, 2, 3 }.Select(id => Turn(play, id).Seconds(0.2).RingRuns(id)));
        Assert.Empty(play.Sent("playerInTurnToPassTurn"));
    }

    [Fact]
    public void The_hands_stay_after_the_settlement_until_the_table_is_cleared()
    {
        using var play = InRound("pokdeng").Bet(1, 1000).Dealt(total: 5);
        play.Showdown(0, Result(1, 1, 1000, 19_000), Result(3, -1, 1000, 20_000), Result(2, 0, 0, 20_000, isDealer: true)).Seconds(8);
        // Three hands of two cards make the 6, and none is left face down.
        Assert.Equal(((6, 0), true), (play.CardsShown(), play.Shows("LOSE")));
        Assert.Equal((0, 0), play.Server.Send("clearGame").Seconds(0.3).CardsShown());
    }

    [Fact]
    public void The_table_offers_neither_a_chosen_showdown_nor_a_change_of_table()
    {
        using var play = InRound("pokdeng", dealer: 1).Dealt(total: 5).Click("Menu").Seconds(0.3);
        Assert.True(play.Shows("Show all") && play.Shows("Change bet"));
        Assert.False(play.Shows("Show 3 cards") || play.Shows("Change room"));
    }

    [Fact]
    public void A_watcher_without_a_seat_is_given_no_seat_view()
    {
        using var play = InRound("pokdeng");
        play.Server.Room.Add(play.World.Bots.Hire(1000), playerId: 0);
        Assert.Equal(3, play.Frames(2).Visible<PlayerController>().Count);
    }

    private static ParamObject Rank(string rank) => new() { ["playerCardsRank"] = rank };

    private static Play Turn(Play play, int playerId) => play.Server.Send("playerInturn", new() { ["playerId"] = playerId, ["countDownInSeconds"] = 10 });
}
