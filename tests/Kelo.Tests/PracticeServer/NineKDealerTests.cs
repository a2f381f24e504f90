/*
 * Plays 9K hands through the client's own screen and compares what it shows with the dealer's
 * table and the ledger. Deal fixes the cards, the player's hand first, and the Until methods run
 * the game on to the moment a test needs. Clicks go through the buttons, while Send puts a request
 * straight on the connection, for moves that the screen may not offer. Tests with several people
 * open more clients on the same Rig and seat them at the first one's table.
 */
using Kelo.Client.Core;
using Kelo.Client.Table;
using Kelo.Harness.Soaks;
using Kelo.PracticeServer.Storage;

namespace Kelo.Tests.PracticeServer;

/// <summary>Whole hands between the real client and the practice dealer. The player acts first; bots with three kings never fold.</summary>
public sealed class NineKDealerTests
{
    private const string Aces = "As Ah Ad";
    private const string Kings = "Ks Kh Kd";

    [Theory]
    [InlineData("9k")]
    [InlineData("9k2")]
    public void A_winner_who_is_all_in_takes_only_what_he_matched_and_the_next_best_the_rest(string game)
    {
        using var play = Play.AtTable(game, bots: 2, arrange: (player, _) => player.SetMoney(player.Me, 1500)).Deal(Aces, Kings, "Qs Qh Qd");
        // False sorts before true, so the player comes first and the bots follow by seat, in the
        // order of the hands dealt.
        var users = play.Table.Room.Users.OrderBy(user => user != play.Me).ThenBy(user => user.PlayerId).ToList();
        var before = users.Select(user => play.World.Ledger.MoneyOf(user.AccountId)).ToList();
        play.UntilMyTurn().Click("All in").Click("ButtonRaise").UntilShowdown();
        var (mine, kings, queens) = users.Select((user, index) => play.World.Ledger.MoneyOf(user.AccountId) - before[index]).ToList() switch { var changes => (changes[0], changes[1], changes[2]) };

        // He can win 1,500 from each bot and no more, hence 3,000, and the three changes cancel
        // out. The bots bet on beyond his 1,500: the kings win part of their loss back from the
        // queens, who lose more than 1,500.
        Assert.Equal((3000, 0), (mine, mine + kings + queens));
        Assert.True(kings > -1500 && queens < -1500);
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-500L)]
    [InlineData(5_000_000_000L)]
    [InlineData(500)]
    public void A_refused_raise_costs_nothing_and_the_turn_is_announced_again(object money)
    {
        using var play = Play.AtTable("9k", bots: 1).UntilMyTurn();
        int begins = 0;
        // Added once the turn has begun, so it counts only the repeated announcement. The pot
        // stays at the two antes of 1,000.
        play.Inside(() => GameServerConnection.Connection.AddListener<ExtensionResponse>(response => begins += response.Cmd == "begin" ? 1 : 0));
        Send(play, "raise", new() { ["money"] = money });

        Assert.Equal((1, 2000, true), (begins, play.NineK().Pot, play.IsMyTurn()));
    }

    [Fact]
    public void Nobody_bets_out_of_turn_or_below_the_call_and_a_slow_player_folds_unseen()
    {
        using var play = Play.AtTable("9k", bots: 1).Deal(Aces, Kings).UntilHandStarts();
        // The hand has started but it is not yet the player's turn, so the pot keeps just the
        // antes.
        Assert.Equal(2000, Send(play, "raise", new() { ["money"] = 500L }).NineK().Pot);

        long pot = play.UntilMyTurn().Click("ButtonCall").UntilMyTurn().NineK().Pot;
        Assert.Equal(pot, Send(play, "raise", new() { ["money"] = 1L }).NineK().Pot);

        // The player leaves his turn unanswered, so his aces lose by a fold, and only one hand of
        // the two lies face up.
        play.UntilShowdown().Seconds(1);
        Assert.True(play.Shows("YOU LOSE"));
        Assert.Equal(3, play.Visible<CardModel>().Count(card => card.isFaceUp));
    }

    [Theory]
    [InlineData("9k")]
    [InlineData("9k2")]
    public void A_player_who_comes_back_mid_hand_is_caught_up_and_plays_on(string game)
    {
        using var play = Play.AtTable(game, bots: 2).Deal(Aces, Kings).UntilMyTurn().Click("Double").Click("ButtonRaise").Seconds(0.2);
        string table = play.Scene;
        play.Restart().UntilScene(table).UntilMyTurn().Seconds(1);
        // The restarted client knows nothing of the hand, so the cards it shows must come from the
        // server, with the same values in the same order.
        Assert.Equal(play.NineK().Hands[0].Cards.Select(card => card.Value), play.Visible<CardModel>().Where(card => card.isFaceUp).Select(card => card.cardIndex));

        long gain = 0;
        // The hand is gone from the table once it ends, so the condition notes the gain at each
        // check while it is there. The pot includes his own stake, so the gain is not negative and
        // the wait ends only when the hand is gone.
        play.CallDown(() => play.NineK().Hands.FirstOrDefault(hand => hand.User == play.Me) is not { } mine || (gain = play.NineK().Pot - mine.Staked) < 0).Seconds(2);
        Assert.True(play.Shows("YOU WIN") && play.Shows($"+{gain / 1000}K"));
        Assert.Equal(9, play.Visible<CardModel>().Count(card => card.isFaceUp));
    }

    [Fact]
    public void A_player_who_folded_his_two_cards_still_gets_the_third_and_the_next_hand()
    {
        // Two and three make 5 points; the nine brings 14, which counts as 4. The label "4 Point"
        // thus proves that the third card came after the fold.
        using var play = Play.AtTable("9k2", bots: 2).Deal("2c 3d 9h", Kings).UntilMyTurn().Click("ButtonFold").UntilShown("4 Point", seconds: 60);
        // Two aces count 2 points, and three hands of two cards make the six cards on the table.
        play.UntilShowdown().Deal(Aces, Kings).UntilShown("2 Point");
        Assert.Equal(6, play.Visible<CardModel>().Count);
    }

    [Theory]
    [InlineData(0L, false)]
    [InlineData(5000L, true)]
    public void A_player_whose_time_runs_out_checks_if_he_owes_nothing_and_else_folds(long raise, bool folds)
    {
        using var play = Play.AtTable("9k", bots: 0);
        using var slow = Play.InLobby(new() { Rig = play.Rig }).OpenTableList("9k");
        play.Table.Seat(slow.Me);
        play.Until(() => play.NineK().Actor is not null, seconds: 60);
        // Either may act first. For the raise to reach the slow player he must act after it, so if
        // he is first he follows and passes the turn on.
        if (raise > 0 && !play.IsMyTurn())
        {
            Send(slow, "follow", []);
        }

        if (raise > 0 || play.IsMyTurn())
        {
            Send(play.UntilMyTurn(), raise > 0 ? "raise" : "follow", new() { ["money"] = raise });
        }

        // Held before the time runs out, as a fold between two ends the hand. Checking and folding
        // both leave him with just his ante of 1,000 staked.
        var hand = play.NineK().Hands.Single(hand => hand.User == slow.Me);
        slow.UntilMyTurn().Until(() => !slow.IsMyTurn(), seconds: 20);
        Assert.Equal((folds, 1000), (hand.HasFolded, hand.Staked));
    }

    [Fact]
    public void The_showdown_shows_what_the_hand_did_to_each_players_chips_antes_included()
    {
        using var play = Play.AtTable("9k", bots: 0).Deal(Aces, Kings);
        using var caller = Play.InLobby(new() { Rig = play.Rig }).OpenTableList("9k");
        using var folder = Play.InLobby(new() { Rig = play.Rig }).OpenTableList("9k");
        play.Table.Seat(caller.Me);
        play.Table.Seat(folder.Me);
        var table = play.UntilHandStarts().NineK();
        while (play.Until(() => table.Actor is not null || table.Hands.Count == 0, seconds: 60).NineK().Actor is { } actor)
        {
            // The player raises while only his ante is in and follows after that, so the betting
            // comes to an end. The caller pays 1,000 and 5,000, the folder only 1,000, and the
            // winner gains those 7,000.
            var (who, cmd) = actor.User == play.Me ? (play, actor.Staked > 1000 ? "follow" : "raise") : actor.User == caller.Me ? (caller, "follow") : (folder, "cancel");
            Send(who, cmd, new() { ["money"] = 5000L }).Seconds(0.5);
        }

        play.Seconds(2);
        Assert.Equal(
            [("+7K", play.Me.PlayerId), ("-6K", caller.Me.PlayerId), ("-1K", folder.Me.PlayerId)],
            [.. play.Visible<MoneyResultController>().Select(result => (play.TextsIn(result)[0], play.PlayerLabelledAt(table.Room, result.Position))).OrderBy(result => result.Item2)]);
    }

    [Fact]
    public void Changing_table_mid_hand_forfeits_the_stake_at_once()
    {
        using var play = Play.AtTable("9k", bots: 2).Deal(Aces, Kings).UntilMyTurn();
        // Taken after the antes and without the player, who sits first. The bots must end up with
        // the whole pot of 3,000, his forfeited ante included.
        var (old, before) = (play.NineK(), Wallets(play).Skip(1).Sum());
        play.Click("Menu").Seconds(0.4).Click("Change room").Seconds(0.4).Click("Yes").UntilScene(Scenes.Loading);
        Assert.Equal(0, play.World.Ledger[Pocket.Stake(play.Me.AccountId)]);

        play.Until(() => old.Hands.Count == 0, seconds: 60);
        Assert.Equal(before + 3000, old.Room.Users.Sum(bot => play.World.Ledger.MoneyOf(bot.AccountId)));
        Assert.NotSame(old, play.UntilScene(Scenes.NineK).Table);
    }

    [Fact]
    public void A_raise_left_behind_unanswered_is_not_owed_in_the_second_circle()
    {
        using var play = Play.AtTable("9k2", bots: 0);
        using var second = Play.InLobby(new() { Rig = play.Rig }).OpenTableList("9k2");
        using var leaver = Play.InLobby(new() { Rig = play.Rig }).OpenTableList("9k2");
        play.Table.Seat(second.Me);
        play.Table.Seat(leaver.Me);
        play.UntilMyTurn().Click("ButtonCall");
        second.UntilMyTurn().Click("ButtonCall");
        // The leaver acts last, so nobody has answered his 50,000 when he goes. The player's next
        // call is in the second circle, on three cards, and must add nothing to his ante.
        Send(leaver.UntilMyTurn(), "raise", new() { ["money"] = 50_000L }).Inside(() => GameServerConnection.Connection.LeaveRoom());
        var mine = play.NineK().Hands[0];

        play.UntilMyTurn().Click("ButtonCall").Seconds(0.2);
        Assert.Equal((3, 1000), (mine.Cards.Count, mine.Staked));
    }

    [Theory]
    [InlineData("9k")]
    [InlineData("9k2")]
    public void A_player_left_alone_during_the_deal_takes_the_antes_and_pays_no_more(string game)
    {
        using var play = Play.AtTable(game, bots: 0);
        using var leaver = Play.InLobby(new() { Rig = play.Rig }).OpenTableList(game);
        long before = Wallets(play)[0];
        play.Table.Seat(leaver.Me);
        // A pot above zero means that the antes are paid; three seconds later the deal is still
        // under way. The winner gets his own ante back and the leaver's 1,000, and the 30 seconds
        // that follow must not cost him another ante.
        leaver.Until(() => play.NineK().Pot > 0).Seconds(3).Inside(() => GameServerConnection.Connection.LeaveRoom());

        play.UntilShown("YOU WIN").Seconds(30);
        Assert.Equal([before + 1000], Wallets(play));
        Assert.False(play.CanClick("ButtonCall") || play.CanClick("ToggleCall"));
    }

    [Fact]
    public void A_short_bot_does_not_take_a_huge_bet_for_a_cheap_one()
    {
        // The king counts 0, so the bot holds 8 points: a good hand, but not one to stake
        // everything on.
        using var play = Play.AtTable("9k", bots: 1, arrange: (player, _) => player.SetMoney(player.Me, 100_000_000)).Deal(Aces, "Ks 2h 6d");
        var bot = play.UntilMyTurn().NineK().Hands[1];
        play.Click("All in").Click("ButtonRaise").UntilShowdown();

        Assert.True(bot.HasFolded);
    }

    [Theory]
    [InlineData("9k", false)]
    [InlineData("9k2", false)]
    [InlineData("9k2", true)]
    public void Random_play_keeps_the_screen_and_the_ledger_in_step(string game, bool withFaults) => Soak.Run(game, rounds: 6, seed: 5, withFaults);

    /// <summary>
    /// In the order of the room's users, the player first. Money staked in a running hand is in
    /// another pocket and not counted.
    /// </summary>
    private static List<long> Wallets(Play play) => [.. play.Table.Room.Users.Select(user => play.World.Ledger.MoneyOf(user.AccountId))];

    private static Play Send(Play play, string cmd, ParamObject parameters)
    {
        // Inside makes the static Connection that of this client, which matters when several share
        // a Rig. The frames after it give the answer time to arrive.
        play.Inside(() => GameServerConnection.Connection.SendToRoom(cmd, parameters));
        return play.Frames(3);
    }
}
