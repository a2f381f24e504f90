/*
 * Plays banker rounds against a scripted server and checks what the player can press, what is sent
 * and whose ring runs. InRound seats the player and starts the round; Betting opens the bet window
 * with state 2, Dealt hands out cards, and states 5 and 6 open the players' draw and the dealer's
 * choice. State 0 leads into the next round. The chained calls share one clock, of which Betting
 * and Dealt use up 0.3 s and 1.8 s, so their order and the waits decide what a test sees.
 */
using static Kelo.Tests.Client.Table.BankerScript;

namespace Kelo.Tests.Client.Table;

/// <summary>The bet panel, the action buttons and the rings of the three banker tables, against the clock of the round.</summary>
public sealed class BankerPanelTests
{
    public static TheoryData<string> Games => ["kelotibzal", "samgong", "pokdeng"];

    [Theory]
    [MemberData(nameof(Games))]
    public void The_raise_starts_at_the_stake_and_comes_back_to_it_next_round(string game)
    {
        using var play = InRound(game);
        play.Server.Room.Set(new() { ["moneyReq"] = 5_000 });
        // The tuple is filled from left to right: Betting opens the panel first, and only then can
        // Raise be located.
        var closed = (Max: play.Betting(most: 20_000, 1_000, 2_500).PointOf("Max bet"), Raise: play.PointOf("Raise"));
        Assert.Null(play.Find("Bet slider"));
        play.Click("Raise").Seconds(0.2);
        Assert.Equal((true, true, true, true), (play.Shows("$ 5,000"), play.Shows("MAX:20,000"), play.Shows("1,000"), play.Shows("2,500")));
        Assert.Equal((57, 57), (play.PointOf("Max bet").Y - closed.Max.Y, play.PointOf("BET").Y - closed.Raise.Y)); // lifted for the slider

        // The drag moves the raise off the stake, so that the next round can show that neither the
        // dragged amount nor the old 5,000 is kept.
        play.Drag("Bet slider", new(100, 0)).Server.ChangeState(0).Seconds(1);
        play.Server.Room.Set(new() { ["moneyReq"] = 150 });
        play.Betting(most: 20_000).Click("Raise").Seconds(0.2);
        Assert.True(play.Shows("$ 150"));
        // 150 is no multiple of a hundred: without a drag the stake is bet unrounded.
        Assert.Equal(150, play.Click("BET").Sent("playerBet").Single().GetLong("amount"));
    }

    // The press lands in the middle of the track: 1,000 + 24,690 / 2 = 13,345, which is bet as 13,300.
    [Theory]
    [InlineData(0, "$ 13,300", 13_300)]
    [InlineData(400, "$ 25,600", 25_600)]
    [InlineData(-400, "$ 1,000", 1_000)]
    public void A_dragged_raise_is_rounded_down_to_a_hundred(float drag, string label, long bet)
    {
        using var play = InRound();
        // A drag of 400 either way runs past the track and is held at its end. The right end,
        // 25,690, also rounds down, so it bets 25,600.
        play.Betting(most: 25_690).Click("Raise").Seconds(0.2).Drag("Bet slider", new(drag, 0));
        Assert.True(play.Shows(label), string.Join(" | ", play.Texts));
        Assert.Equal(bet, play.Click("BET").Sent("playerBet").Single().GetLong("amount"));
    }

    // The panel and the rings of those who bet close half a second before the server's time is up.
    [Theory]
    [InlineData("kelotibzal", 9.3, true)]
    [InlineData("kelotibzal", 9.7, false)]
    [InlineData("samgong", 9.3, true)]
    [InlineData("samgong", 9.7, false)]
    [InlineData("pokdeng", 9.3, true)]
    [InlineData("pokdeng", 9.7, false)]
    public void The_bet_window_closes_half_a_second_early(string game, double after, bool open)
    {
        using var play = InRound(game).Betting(most: 20_000, 1_000);
        // Located while the panel is open, since the same spot is clicked later when the button
        // may be gone.
        var quickBet = play.PointOf("Quick bet 1");
        // Betting has already used 0.3 s of the 10 s window, so this brings the clock to the given
        // time, on either side of 9.5 s.
        play.Seconds(after - 0.3);
        // Seat 2 is the dealer, who does not bet, so his ring stands still in both cases.
        Assert.Equal((open, open, false), (play.RingRuns(1), play.RingRuns(3), play.RingRuns(2)));
        Assert.Equal(open ? 1 : 0, play.ClickAt(quickBet).Sent("playerBet").Count);
        // Even the early case is now at 9.6 s, past the limit.
        Assert.False(play.Seconds(0.3).CanClick("Max bet"), "the panel has gone");
    }

    // The player's draw and the dealer's showdowns are taken back by a second click; a stand is not. The last choice is sent.
    [Theory]
    [InlineData(2, "Draw card,Draw card", null)]
    [InlineData(2, "Cancel,Cancel", "Cancel")]
    [InlineData(2, "Cancel,Draw card", "Draw card")]
    [InlineData(2, "Draw card,Cancel", "Cancel")]
    [InlineData(1, "Show 3 cards,Show 3 cards", null)]
    [InlineData(1, "Show all,Show all", null)]
    [InlineData(1, "Draw card,Show all", "Show all")]
    [InlineData(1, "Show all,Draw card", "Draw card")]
    [InlineData(1, "Show all,Show 3 cards", "Show 3 cards")]
    public void The_last_early_choice_is_the_one_lit_and_sent(int dealer, string clicks, string? chosen)
    {
        using var play = InRound(dealer: dealer).Dealt(total: 5);
        foreach (string button in clicks.Split(','))
        {
            play.Click(button);
        }

        // The light hangs on the chosen button, so the first text of its parent is the caption. No
        // light means that no choice stands.
        Assert.Equal(chosen, play.Find("Chosen early") is { } light ? play.TextsIn(light.Parent!).First() : null);
        Assert.Empty(Requests().SelectMany(play.Sent));

        // Seat 1 acts in state 6 as the dealer and in state 5 as a player; only then may the early
        // choice go out.
        play.Server.ChangeState(dealer == 1 ? 6 : 5, seconds: 10);
        string? request = chosen switch
        {
            "Draw card" => "playerDealMoreCard",
            "Cancel" => "playerDoNotDealMoreCard",
            "Show 3 cards" => "dealerChoseUserToShowDown",
            "Show all" => "dealerChoseShowDown",
            _ => null,
        };
        // The left side holds the expected request or nothing, the right side those sent exactly
        // once.
        Assert.Equal(Requests().Where(cmd => cmd == request), Requests().Where(cmd => play.Sent(cmd).Count == 1));
        // A request sent twice would be missing from the list above; the total catches it. It must
        // be 1 with a choice and 0 without.
        Assert.Equal(1, Requests().Sum(cmd => play.Sent(cmd).Count) + (request is null ? 1 : 0));

        static string[] Requests() => ["playerDealMoreCard", "playerDoNotDealMoreCard", "dealerChoseUserToShowDown", "dealerChoseShowDown"];
    }

    // A draw window of 10 s rings for the players the whole 10 s, and the dealer's choice likewise for him.
    [Theory]
    [InlineData(5, 9.8, true)]
    [InlineData(5, 10.2, false)]
    [InlineData(6, 9.8, true)]
    [InlineData(6, 10.2, false)]
    public void The_draw_and_the_dealers_rings_run_the_servers_time(int state, double after, bool runs)
    {
        // The window starts after the deal's 1.8 s, so the given time counts from the change of
        // state. Unlike the bet window, nothing closes early: 9.8 s still runs.
        using var play = InRound().Dealt(total: 5).Server.ChangeState(state, seconds: 10).Seconds(after);
        // In the order of seats 1, 2 and 3, where seat 2 deals.
        bool[] expected = state == 5 ? [runs, false, runs] : [false, runs, false];
        Assert.Equal(expected, new[] { 1, 2, 3 }.Select(play.RingRuns));
    }

    [Fact]
    public void Acting_stops_the_own_ring_and_an_early_choice_does_not_outlive_its_round()
    {
        using var play = InRound().Dealt(total: 5).Server.ChangeState(5, seconds: 10);
        // Seat 3 has not acted, so its ring must go on when the own one stops.
        Assert.Equal((false, true), (play.Click("Draw card").RingRuns(1), play.RingRuns(3)));

        // Cancel is chosen early in one round, and the draw opens only in the following one.
        play.Server.ChangeState(0).Dealt(total: 5).Click("Cancel").Server.ChangeState(0).Dealt(total: 5).Server.ChangeState(5, seconds: 10);
        Assert.Empty(play.Sent("playerDoNotDealMoreCard"));
    }

    [Fact]
    public void A_dealer_who_shows_the_drawers_keeps_his_other_two_choices_and_has_all_three_again_next_round()
    {
        using var play = InRound(dealer: 1).Dealt(total: 5).NextCard(3).Seconds(1).Server.ChangeState(6, seconds: 10);
        Assert.Single(play.Click("Show 3 cards").Sent("dealerChoseUserToShowDown"));
        Assert.Equal((false, true, true), (play.CanClick("Show 3 cards"), play.CanClick("Draw card"), play.CanClick("Show all")));

        play.Server.ChangeState(0).Dealt(total: 5);
        Assert.Equal((true, true, true), (play.CanClick("Show 3 cards"), play.CanClick("Draw card"), play.CanClick("Show all")));
    }

    // The badge counts the rounds that the dealer has left; any other count hides it.
    [Fact]
    public void The_dealers_warning_shows_counts_of_one_to_three_only()
    {
        using var play = InRound();
        // 0 and 4 lie just outside the range. Shown and hidden counts alternate, so a badge left
        // over from the count before would be noticed.
        foreach (var (count, shown) in new[] { (2, true), (0, false), (1, true), (3, true), (4, false), (-1, false) })
        {
            play.Server.Room.Set(new() { ["warningCountDown"] = count });
            play.Server.ChangeState(0).Frames(2);
            Assert.Equal(shown ? $"Warning {count}" : null, play.Visible<Image>().FirstOrDefault(image => image.Name.StartsWith("Warning ", StringComparison.Ordinal))?.Name);
        }
    }
}
