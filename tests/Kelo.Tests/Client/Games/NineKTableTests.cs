/*
 * Plays the games 9k and 9k2 at a scripted table and checks antes, turns, raises, the pot, the
 * showdown and the sounds. Seated sets who takes part, Start sends the own cards and then the
 * start, and Dealt does both and waits until the deal is over; Begin, Bet and Finish carry the
 * hand on from there. The two games share most rules, but 9k deals three cards at once and 9k2
 * two, with a third in a second deal. Timing matters: several tests act while chips or cards are
 * still moving.
 */
using Kelo.Client.Art;
using Kelo.Client.Table;
using Kelo.Engine.Audio;
using Kelo.PracticeServer.Tables;
using Kelo.Tests.Client.Table;

namespace Kelo.Tests.Client.Games;

/// <summary>The player sits in seat 1, with seats 2 and 3 taken; the stake is 1,000 and everyone has 100,000.</summary>
public sealed class NineKTableTests
{
    /// <summary>
    /// Long enough for antes, deal and turning: the first test finds the cards up and the switches
    /// ready after 8.9 s.
    /// </summary>
    private const double DealSeconds = 9;

    [Fact]
    public void A_hand_opens_with_the_antes_of_those_dealt_in_at_the_present_stake()
    {
        using var play = Seated("9k");
        // The stake changes after the table has been set up, so the antes show whether it is read
        // anew at the start. Two players at 2,500 make the 5,000 in the pot.
        play.Server.Room.Set(new() { ["moneyReq"] = 2500 });
        play.Server.SetInfo(3, new() { ["isPlayer"] = false });

        Start(play, "As 2h 4d").Seconds(3.3);
        Assert.Equal(2, play.Texts.Count(text => text == "2,500"));
        Assert.Null(play.Find("Card"));

        // The looks come at 3.3, 5.9 and 8.9 s: antes out but no cards, antes in the pot with the
        // own cards not yet up, then the hand turned.
        play.Seconds(2.6);
        Assert.Equal(5000, play.Amount("Pot total"));
        Assert.Empty(FaceUp(play, 1));

        play.Seconds(3);
        Assert.Equal(Values("As 2h 4d"), FaceUp(play, 1));
        Assert.True(play.Shows("7 Point") && play.CanClick("ToggleCall"));
        Assert.Equal(6, play.Visible<CardModel>().Count);
    }

    /// <summary>
    /// The least is the highest stake less the own, between 0 and the own money: 500 - 200 = 300,
    /// the same cut to 100 when there is no more, and 0 when 700 are already in.
    /// </summary>
    [Theory]
    [InlineData(200, 900, 300)]
    [InlineData(200, 100, 100)]
    [InlineData(700, 900, 0)]
    public void The_slider_starts_at_what_keeps_the_player_in(long myStake, long myMoney, long least)
    {
        using var play = Dealt("9k");
        play.Server.SetInfo(1, new() { ["moneyIngame"] = myMoney });
        Bet(play, "raise", 1, myStake);
        Bet(play, "follow", 1, 0);
        Bet(play, "raise", 2, 500);
        Begin(play, 1);

        var slider = (Slider)play.Find("Amount")!;
        Assert.Equal((least, myMoney), (slider.Min, slider.Max));
        // The label names the full 500, or the money if that is less, and not the 300 still
        // missing.
        Assert.True(play.Shows($"Call {Math.Min(500, myMoney)}"));
    }

    [Theory]
    [InlineData("Min", 1000)]
    [InlineData("Double", 2000)]
    [InlineData("Pot", 3000)]
    [InlineData("All in", 9_007_199_254_740_993)]
    public void A_preset_raises_by_an_exact_amount(string preset, long amount)
    {
        using var play = Dealt("9k");
        play.Server.SetInfo(1, new() { ["moneyIngame"] = 9_007_199_254_740_993 });
        // The first click on Raise sends nothing; a preset has to be chosen before the second
        // click confirms it.
        Begin(play, 1).Click("ButtonRaise");
        Assert.Empty(play.Sent("raise"));

        play.Click(preset).Click("ButtonRaise");
        // Pot is the three antes of 1,000. The all-in amount is 2^53 + 1, which would lose its
        // last digit as a double.
        Assert.Equal(amount, Assert.Single(play.Sent("raise")).GetLong("money"));
    }

    /// <summary>
    /// An exact value of 0 marks the rows that end between the limits, where the raise just has to
    /// be a multiple of 1,000. The limits 2,500 and 99,950 are no multiples and must still be
    /// reached exactly.
    /// </summary>
    [Theory]
    [InlineData(-400, 2500)] // the least that keeps him in
    [InlineData(-40, 0)]
    [InlineData(0, 0)]
    [InlineData(75, 0)]
    [InlineData(120, 0)]
    [InlineData(400, 99_950)] // all in
    public void A_dragged_raise_moves_in_steps_of_the_table_bet_between_exact_ends(float drag, long exact)
    {
        using var play = Dealt("9k");
        play.Server.SetInfo(1, new() { ["moneyIngame"] = 99_950L });
        Bet(play, "raise", 2, 2500);
        Begin(play, 1).Drag("Amount", new Vector2(drag, 0)).Click("ButtonRaise");

        long money = Assert.Single(play.Sent("raise")).GetLong("money");
        Assert.InRange(money, 2500, 99_950);
        Assert.Equal(exact > 0 ? exact : money - (money % 1000), money);
    }

    [Theory]
    [InlineData("9k", false)]
    [InlineData("9k2", true)]
    public void The_dealers_early_buttons_send_nothing_until_his_turn(string game, bool stayAfterUse)
    {
        // A dealer has the real buttons before his turn, not switches. Clicks on them are dropped
        // and not remembered, as the next turn shows.
        using var play = Dealt(game, dealer: 1).Click("ButtonFold").Click("ButtonCall");
        Assert.Empty(play.Sent("cancel").Concat(play.Sent("follow")));

        Begin(play, 1).Click("ButtonCall").Seconds(0.5);
        Assert.Single(play.Sent("follow"));
        // After the call the buttons stay in 9k2 and go in 9k; the next player's turn takes them
        // away in both.
        Assert.Equal(stayAfterUse, play.CanClick("ButtonFold"));
        Assert.False(Begin(play, 2).CanClick("ButtonFold"));
    }

    /// <summary>
    /// Arming one switch disarms the others, and a second click disarms it without bringing an
    /// earlier one back. All in with no money sends nothing.
    /// </summary>
    [Theory]
    [InlineData("ToggleCall ToggleFold", 500, "cancel")]
    [InlineData("ToggleAllIn ToggleCall", 500, "follow")]
    [InlineData("ToggleFold ToggleAllIn", 500, "raise")]
    [InlineData("ToggleFold ToggleCall ToggleCall", 500, null)]
    [InlineData("ToggleAllIn", 0, null)]
    public void Only_the_switch_armed_last_takes_the_turn_and_only_once(string clicks, long money, string? sent)
    {
        using var play = Dealt("9k");
        play.Server.SetInfo(1, new() { ["moneyIngame"] = money });
        Array.ForEach(clicks.Split(' '), toggle => play.Click(toggle));

        // A switch that acts uses up the turn, so no buttons come. The second turn finds it
        // disarmed and shows them.
        Assert.Equal(sent is null, Begin(play, 1).CanClick("ButtonCall"));
        Assert.True(Begin(play, 1).CanClick("ButtonCall"));
        // Lists the three commands by how often each was sent, so a wrong or repeated request
        // fails as well.
        Assert.Equal(sent is null ? [] : [sent], new[] { "cancel", "follow", "raise" }.SelectMany(cmd => play.Sent(cmd).Select(_ => cmd)));
    }

    [Theory]
    [InlineData("9k", "As 2h 4d")]
    [InlineData("9k2", "As 2h")]
    public void A_late_click_on_raise_never_arms_the_all_in_that_takes_its_place(string game, string cards)
    {
        using var play = Begin(Dealt(game), 1);
        var point = play.PointOf("ButtonRaise");
        play.Game.Input.PointerMove(point);
        Start(Finish(Begin(play, 2), winner: 2).Seconds(6), cards);
        // Waits until a switch lies under the resting pointer, so that the click comes just after
        // the change.
        var allIn = (Toggle)play.Until(() => play.Game.Input.HitTest(point) is Toggle).Game.Input.HitTest(point)!;
        Assert.Equal("ToggleAllIn", allIn.Name);

        play.Seconds(0.1).Game.Input.PointerDown(point);
        play.Game.Input.PointerUp(point);
        Assert.False(play.Frames(2).Inside(() => allIn.IsOn), "the late click armed all in");
        // The same switch takes a click a second later, so it was blocked for a moment and not
        // dead.
        Assert.True(play.Seconds(1).Click("ToggleAllIn").Inside(() => allIn.IsOn));
    }

    [Fact]
    public void A_late_click_on_a_switch_never_calls_with_the_button_that_takes_its_place()
    {
        using var play = Dealt("9k");
        var point = play.PointOf("ToggleCall");
        play.Game.Input.PointerMove(point);
        // Sent by hand and not through Begin, whose wait of 0.5 s would give the buttons more time
        // to settle before the click.
        play.Server.Send("begin", new() { ["playerId"] = 1, ["time"] = 15 }).Seconds(0.2);
        Assert.Equal("ButtonCall", play.Game.Input.HitTest(point)?.Name);

        play.Game.Input.PointerDown(point);
        play.Game.Input.PointerUp(point);
        Assert.Empty(play.Frames(2).Sent("follow"));
        Assert.Single(play.Seconds(1).Click("ButtonCall").Sent("follow"));
    }

    [Fact]
    public void A_bet_made_while_the_last_circle_is_being_gathered_counts_for_the_next()
    {
        using var play = Dealt("9k");
        Bet(play, "raise", 2, 200);
        play.Server.Send("endCircle");
        // The second raise arrives before the first has reached the pot: 3,000 + 200 are gathered
        // and the 300 stay before the seat. The label says 500, as it adds up the stakes of the
        // whole hand.
        Bet(play, "raise", 2, 300).Seconds(3);
        Assert.Equal((3200, 3200, 300), (play.Amount("Pot total"), Chips(play, "Pot chips"), Chips(play, "Bet2")));
        Assert.Contains("500", play.TextsIn(play.Find("Bet2")!));

        play.Server.Send("endCircle").Seconds(3);
        Assert.Equal((3500, 3500), (play.Amount("Pot total"), Chips(play, "Pot chips")));
    }

    [Fact]
    public void A_merge_whose_leading_chip_is_gone_still_rebuilds_the_pot()
    {
        using var play = Bet(Dealt("9k"), "raise", 2, 1200);
        play.Server.Send("endCircle").Seconds(1.05);
        // Removes one moving chip in the middle of the merge. The pot must still end at 3,000 +
        // 1,200 = 4,200 and not wait for that chip.
        play.Find("Chip", play.Find("Merge"))!.Destroy();

        play.Seconds(3);
        Assert.Null(play.Find("Merge"));
        Assert.Equal(4200, Chips(play, "Pot chips"));
    }

    [Fact]
    public void The_showdown_reveals_pays_and_leaves_nothing_for_the_next_hand()
    {
        using var play = Dealt("9k");
        Bet(play, "raise", 1, 4000);
        Bet(play, "follow", 2, 4000);
        Bet(play, "raise", 3, 9000);
        // Player 3 raised 5,000 more than the others matched and gets it back as a refund.
        Finish(play, play.Server[2].AccountId, refund: 5000).Seconds(1);
        Assert.Equal(Values("2h 9h Kh"), FaceUp(play, 2));
        Assert.True(play.Shows("Flush") && play.Shows("YOU LOSE"));
        Assert.Empty(Results(play));
        // The loss shown is the 4,000 raised, without the ante of 1,000. The results appear
        // between 1 and 1.6 s after the finish.
        Assert.Equal([("-4K", 1), ("+15K", 2), ("+5K", 3)], Results(play.Seconds(0.6)));

        Begin(Start(play, "Ks 2h 4d").Seconds(DealSeconds), 1);
        Assert.Empty(Results(play));
        Assert.Empty(FaceUp(play, 2));
        // A new hand holds just the three antes, and a least of 0 shows that the old stakes are
        // forgotten.
        Assert.Equal((3000, 3000, 0), (play.Amount("Pot total"), Chips(play, "Chips"), ((Slider)play.Find("Amount")!).Min));
    }

    [Fact]
    public void A_refund_far_out_of_range_is_clamped_where_it_is_read()
    {
        using var play = Dealt("9k");
        Finish(play, play.Server[2].AccountId, refund: long.MinValue).Seconds(1);
        // The text stands for -10^18, where the amount is cut off; long.MinValue itself would be
        // about nine times that.
        Assert.Contains(("-1000000000000M", 3), Results(play.Seconds(0.6)));
    }

    /// <summary>
    /// After 1 s no card is out yet and after 6 s the deal is running. Both must end with full
    /// hands and no chips left over.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_finish_ends_the_deal_and_an_unknown_winner_is_paid_at_no_seat(double secondsIntoHand)
    {
        using var play = Start(Seated("9k"), "As 2h 4d").Seconds(secondsIntoHand);
        Finish(play, winner: 987_654).Seconds(DealSeconds);

        Assert.Equal(Values("As 2h 4d"), FaceUp(play, 1));
        Assert.Equal(Values("2h 9h Kh"), FaceUp(play, 2));
        Assert.Equal((9, 0), (play.Visible<CardModel>().Count, Chips(play, "Chips")));
        Assert.Empty(Results(play));
        Assert.False(play.CanClick("ToggleCall"));
    }

    [Fact]
    public void A_watcher_pays_no_ante_gets_no_buttons_and_does_not_lose()
    {
        using var play = Seated("9k", isPlayer: false);
        Assert.Equal(6, play.Visible<CardModel>().Count);

        // No cards are sent to the watcher. Two antes make 2,000, and the new deal has two hands
        // of three cards.
        play.Server.Send("start", new() { ["d"] = 2 }).Seconds(DealSeconds);
        Assert.Equal((2000, 6), (play.Amount("Pot total"), play.Visible<CardModel>().Count));
        Assert.False(play.CanClick("ToggleCall"));
        Assert.False(Finish(play, play.Server[2].AccountId).Seconds(0.5).Shows("YOU LOSE"));
    }

    [Fact]
    public void Someone_who_sits_out_a_hand_of_9K2_carries_nothing_over_from_his_last()
    {
        using var play = Bet(Dealt("9k2"), "raise", 1, 4000);
        // Player 1 loses 4,000 here and sits out the next hand, where neither a loss of his nor
        // YOU LOSE may appear.
        Finish(play, play.Server[2].AccountId).Seconds(5).Server.SetInfo(1, new() { ["isPlayer"] = false });

        Bet(play.Server.Send("start", new() { ["d"] = 2 }), "raise", 3, 2000);
        Finish(play, play.Server[2].AccountId).Seconds(2);
        Assert.False(play.Shows("YOU LOSE"));
        Assert.Equal([("+15K", 2), ("-2K", 3)], Results(play));
    }

    [Fact]
    public void A_player_who_is_in_the_hand_gets_his_buttons_without_having_seen_it_start()
    {
        using var play = Begin(Seated("9k"), 1).Click("ButtonCall");
        Assert.Single(play.Sent("follow"));
    }

    [Theory]
    [InlineData(2000, 0)]
    [InlineData(2500, 500)]
    public void A_player_caught_up_in_a_later_circle_owes_only_what_stands_before_the_seats(long staked, long inCircle)
    {
        using var play = Seated("9k2");
        // Catches the player up in the middle of a hand: staked covers the whole hand, inCircle
        // just the present circle. Player 2's 50,000 are already in the pot and ask nothing of
        // him.
        play.Server.Send("handState", new()
        {
            ["d"] = 2,
            ["numCards"] = 3,
            ["pot"] = 55_000L,
            ["players"] = new ParamObject[]
            {
                new() { ["playerId"] = 1, ["userId"] = play.Me.AccountId, ["staked"] = 2000L, ["inCircle"] = 0L },
                new() { ["playerId"] = 2, ["userId"] = play.Server[2].AccountId, ["staked"] = 50_000L, ["inCircle"] = 0L },
                new() { ["playerId"] = 3, ["userId"] = play.Server[3].AccountId, ["staked"] = staked, ["inCircle"] = inCircle },
            },
            ["cards"] = Values("As 2h 4d"),
            ["typeCards"] = 0,
            ["cardsValue"] = 7,
        });

        var slider = (Slider)Begin(play, 1).Find("Amount")!;
        // The least follows inCircle, 0 or 500, and not the 48,000 between the full stakes.
        Assert.Equal(inCircle, slider.Min);
        Assert.True(play.Shows(inCircle == 0 ? "Call" : $"Call {inCircle}"));
    }

    [Fact]
    public void The_second_deal_adds_a_card_and_keeps_the_pot_the_stakes_and_the_folds()
    {
        using var play = Dealt("9k2");
        Bet(play, "raise", 2, 200);
        play.Server.Send("cancel", new() { ["playerId"] = 3 });
        play.Server.Send("endCircle").Seconds(2);
        // A start without a finish before it is the second deal of the same hand. It brings just
        // the new card, and the old total stays until that card is turned, between 0.9 and 1.1 s.
        Start(play, "3d", label: "Straight").Seconds(0.9);
        Assert.True(play.Shows("7 Point") && !play.Shows("START"));
        Assert.Equal(Values("As 2h 3d"), FaceUp(play.Seconds(0.2), 1));

        Bet(play.Seconds(1), "raise", 2, 300);
        Assert.Equal(Values("As 2h 3d"), FaceUp(play, 1));
        Assert.True(play.Shows("Straight") && play.Shows("500"));
        // The pot stays at 3,000 + 200 because the new 300 are still before the seat, where the
        // label reads 500. Player 3 has folded, and his hand stays dark.
        Assert.Equal((3200, 9), (play.Amount("Pot total"), play.Visible<CardModel>().Count));
        Assert.Equal(Kelo.Engine.Drawing.Tone.Dark, play.Find("Hand", play.Find("Stack3"))!.Tone);

        // After a finish the same messages open a new hand, so the old three cards must be gone.
        Start(Finish(play, play.Me.AccountId), "Kd Kc").Seconds(DealSeconds);
        Assert.Equal(Values("Kd Kc"), FaceUp(play, 1));
    }

    [Fact]
    public void A_tip_lowers_what_can_go_all_in()
    {
        using var play = Begin(Dealt("9k"), 1).Click("Tip");
        Assert.Single(play.Sent("tip"));

        // The server lowers the money first and then reports the tip, so all in drops from 100,000
        // to 99,000.
        play.Server.SetInfo(1, new() { ["moneyIngame"] = 99_000L });
        play.Server.Send("tip", new() { ["playerId"] = 1, ["money"] = 1000L });
        Assert.Equal(1000, Chips(play, "Tip"));
        Assert.True(play.Click("All in").Shows("Raise $99,000"));
    }

    [Theory]
    [InlineData("9k", true, true)]
    [InlineData("9k", false, false)]
    [InlineData("9k2", false, true)]
    public void Only_a_watcher_of_9K_leaves_unasked(string game, bool isPlayer, bool asks)
    {
        using var play = Seated(game, isPlayer).Click("Menu").Seconds(0.4).Click("Lobby").Seconds(0.5);
        // Still being in a game room means that the client is waiting for a Yes. Otherwise it
        // leaves by itself.
        Assert.Equal(asks, play.Me.Room is { IsGame: true });
        (asks ? play.Click("Yes") : play).UntilScene("HiloLobbyScene");
    }

    [Theory]
    [InlineData("9k", "As 2h 4d")]
    [InlineData("9k2", "As 2h")]
    public void Every_effect_of_a_hand_plays_on_one_channel_where_a_new_clip_replaces_the_last(string game, string cards)
    {
        using var play = Seated(game);
        List<Sound> heard = [];
        // Looks at the mixer in each frame, since two clips may overlap only briefly. A clip is
        // noted when it differs from the last one heard, so a long one counts once.
        void Listen(double seconds)
        {
            for (int frame = 0; frame < 60 * seconds; frame++)
            {
                Sound[] effects = [.. play.Frames(1).Game.Mixer.Playing.Where(sound => sound != Sounds.Music)];
                Assert.True(effects.Length <= 1, $"{string.Join(", ", effects.Select(sound => sound.Name))} at once");
                heard.AddRange(effects.Where(effect => heard.LastOrDefault() != effect));
            }
        }

        Start(play, cards);
        Listen(DealSeconds);
        Assert.Equal([Sounds.RoundStart, Sounds.Deal], heard.Distinct().Take(2));

        Begin(play, 1);
        Bet(play, "raise", 1, 1000);
        Bet(play, "raise", 2, 1000);
        Finish(play, 2);
        Listen(4);
        Assert.Equal(Sounds.Lose, heard[^1]); // the showdown's chips and cards are cut short by the result
    }

    // A turn of 15 s shows a ring of 13 s, on the seat whose turn it is only.
    [Theory]
    [InlineData("9k", 1, 12.9, true)]
    [InlineData("9k", 1, 13.1, false)]
    [InlineData("9k2", 3, 12.9, true)]
    [InlineData("9k2", 3, 13.1, false)]
    public void The_turn_ring_ends_two_seconds_before_the_servers_time(string game, int playerId, double after, bool runs)
    {
        using var play = Dealt(game);
        // Begin has already used 0.5 s of the turn.
        Begin(play, playerId).Seconds(after - 0.5);
        // The second number is a seat whose turn it is not, and its ring must be still in each
        // row.
        Assert.Equal([runs, false], new[] { playerId, playerId == 1 ? 3 : 1 }.Select(play.RingRuns));
    }

    private static Play Seated(string game, bool isPlayer = true) => Play.AtScriptedTable(game, arrange: table =>
    {
        for (int playerId = 1; playerId <= 3; playerId++)
        {
            table.SetInfo(playerId, new() { ["isPlayer"] = playerId > 1 || isPlayer });
        }
    });

    private static Play Dealt(string game, int dealer = 2) => Start(Seated(game), game == "9k" ? "As 2h 4d" : "As 2h", dealer).Seconds(DealSeconds);

    /// <summary>
    /// The cards go out before the start, so the client holds them when the deal begins. Type and
    /// value are fixed; tests vary the label.
    /// </summary>
    private static Play Start(Play play, string cards, int dealer = 2, string label = "7 Point")
    {
        play.Server.Send("recvcards", new() { ["cards"] = Values(cards), ["typeCards"] = 0, ["cardsValue"] = 7, ["typecards"] = label });
        return play.Server.Send("start", new() { ["d"] = dealer });
    }

    private static Play Begin(Play play, int playerId) => play.Server.Send("begin", new() { ["playerId"] = playerId, ["time"] = 15 }).Seconds(0.5);

    private static Play Bet(Play play, string cmd, int playerId, long money) => play.Server.Send(cmd, new() { ["playerId"] = playerId, ["raiseMoney"] = money });

    /// <summary>
    /// Only player 2 shows cards, and a refund of 0 sends an empty list. The winner is named by
    /// account id, not by seat.
    /// </summary>
    private static Play Finish(Play play, int winner, long refund = 0) => play.Server.Send("finish", new()
    {
        ["winer"] = winner,
        ["winMoney"] = 15_000L,
        ["cardsForUser"] = new ParamObject[] { new() { ["playerId"] = 2, ["typeCards"] = 1, ["cards"] = Values("2h 9h Kh") } },
        ["moneyRefund"] = refund == 0 ? [] : new ParamObject[] { new() { ["playerId"] = 3, ["money"] = refund } },
    });

    private static int[] Values(string cards) => Cards.Parse(cards).Values();

    private static int[] FaceUp(Play play, int playerId) =>
        [.. play.Visible<CardModel>(play.Find($"Stack{playerId}")!).Where(card => card.isFaceUp).Select(card => card.cardIndex)];

    /// <summary>
    /// Adds up the visible chips under the nodes of that name; 0 also results when there is no such
    /// node.
    /// </summary>
    private static long Chips(Play play, string group) =>
        play.Game.Scene.Descendants().Where(node => node.Name == group).SelectMany(play.Visible<ChipController>).Sum(chip => chip.Value);

    /// <summary>Each result label with the seat that it stands at.</summary>
    private static List<(string Text, int PlayerId)> Results(Play play) =>
    [
        .. play.Visible<MoneyResultController>()
            .Select(result => (Text: play.TextsIn(result)[0], PlayerId: play.PlayerLabelledAt(play.Server.Room, result.Position)))
            .OrderBy(result => result.PlayerId),
    ];
}
