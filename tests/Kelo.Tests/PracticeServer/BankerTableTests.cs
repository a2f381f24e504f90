/*
 * Plays whole rounds at a banker table through a real client and practice server in one process,
 * and checks what the player sees against what the server holds. Each test seats somebody with
 * Play or BankerTour, most of them with stacked cards so that the outcome is known, and moves on
 * by waiting for table states. Because UntilState waits for the table to get somewhere, the order
 * of the calls is the order of the round. Money is compared with the ledger, which the screen has
 * to match.
 */
using Kelo.Client.Core;
using Kelo.Harness.Soaks;
using Kelo.Harness.Tours;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.Tests.PracticeServer;

public sealed class BankerTableTests
{
    [Fact]
    public void A_player_who_lets_the_betting_window_pass_sits_the_round_out()
    {
        using var play = Play.AtTable("kelotibzal", bots: 2).Stack("As 2s", "Ks 7s", ["Ks 7h"]);
        long money = play.World.Ledger.MoneyOf(play.Me.AccountId);

        // No bet is placed here, so the window runs out by itself. He must have no hand, an
        // unchanged purse and isPlaying false, and the next round must offer him a bet again.
        play.UntilState(BankerState.Deal);
        Assert.DoesNotContain(play.Banker().Round, hand => hand.User == play.Me);
        play.UntilState(BankerState.Stop);
        Assert.Equal((money, false), (play.MoneyShown(play.Me), play.Me.Variables.Require<ParamObject>("playerInfo").GetBool("isPlaying")));
        Assert.True(play.UntilState(BankerState.PlayerBet).Seconds(0.3).CanClick("Max bet"));
    }

    [Fact]
    public void A_round_in_which_nobody_bets_against_the_dealer_ends_before_the_deal()
    {
        // The one bot deals and the player does not bet, so there is no hand to play. The bank
        // must still be whole, and the wait for PlayerBet at the end shows that the table goes on
        // to another round.
        using var play = Play.AtTable("kelotibzal", bots: 1);
        play.UntilState(BankerState.PlayerBet).UntilState(BankerState.Stop);
        Assert.Equal((20_000, 0), (play.Banker().Bank, play.Banker().Round.Count));
        play.UntilState(BankerState.PlayerBet);
    }

    [Fact]
    public void Requests_out_of_turn_range_or_right_are_refused()
    {
        using var play = Play.AtTable("kelotibzal", bots: 3).Stack("4s 5h", "Ks 7s", ["Ks 7h"]).UntilState(BankerState.PlayerBet);
        List<string> refused = [];
        var client = play.Inside(() => GameServerConnection.Connection);
        client.AddListener<ExtensionResponse>(response => refused.AddRange(response.ErrorCode == 0 ? [] : [response.Cmd]));

        // Six bets go out and five must be refused, so just one of the three of 1000 counts and
        // the bet stays 1000 rather than adding up. The array is of object so that the int 1000
        // goes out as an int beside the longs. 20,001 is one more than the bank of 20,000.
        Array.ForEach<object>([999L, -1000L, 20_001L, 1000, 1000L, 1000L], amount => client.SendToRoom("playerBet", new() { ["amount"] = amount }));
        client.SendToRoom("dealerChoseShowDown");
        client.SendToRoom("kickUser", new() { ["userId"] = play.Banker().Dealer!.AccountId });
        client.SendToZone("changeTableBet", new() { ["money"] = 2000L });
        // Drawing is open in this state, so the refusal of the next request is due to the hand: 4
        // and 5 make 9, a natural.
        play.UntilState(BankerState.PlayersDraw);
        client.SendToRoom("playerDealMoreCard"); // to a natural
        play.Frames(2);

        Assert.Equal([.. Enumerable.Repeat("playerBet", 5), "dealerChoseShowDown", "kickUser", "changeTableBet", "playerDealMoreCard"], refused);
        Assert.Equal(1000, play.Banker().Round.Single(hand => hand.User == play.Me).Bet);
    }

    [Fact]
    public void Another_players_cards_never_reach_the_client_before_the_showdown()
    {
        using var play = Play.AtTable("kelotibzal", bots: 2).Stack("As 2s", "Ks 7s", ["Kh 7h"]).BetLeast().UntilState(BankerState.DealerChooses);
        // Users whose record carries cards are listed by whether they are the player himself.
        // Exactly one true means that his own cards have arrived and nobody else's have.
        Assert.Equal([true], play.Inside(() => GameServerConnection.Connection.LastJoinedRoom!.Users).Where(user => user.Variables.ContainsKey("cards")).Select(user => user.IsItMe));
    }

    [Fact]
    public void A_tripled_bank_is_withdrawn_after_three_warnings_and_the_deal_passes_on()
    {
        // The dealer gets 4s 5s, a natural 9, and the bots a total of 2, so the bank grows round
        // after round until it has tripled.
        using var play = BankerTour.AsDealer("kelotibzal", seats: 5, bots: 4).Stack("", "4s 5s", ["2h Kd"]);
        List<int> warnings = [];
        while (play.UntilState(BankerState.Start).Banker().Dealer == play.Me)
        {
            warnings.Add(play.Table.Room.Variables.GetInt("warningCountDown"));
            // Without moving on to the showdown, the next wait for Start would find the table
            // still in the same Start and note its warning twice.
            play.UntilState(BankerState.Showdown);
        }

        // Rounds before the bank has tripled count 0 and are skipped. After them the count has to
        // run 3, 2, 1, and then the deal is no longer his.
        Assert.Equal([3, 2, 1], warnings.SkipWhile(count => count == 0));
        // A bank of 20,000 that has tripled is 60,000, a gain of 40,000 over what he started with.
        Assert.True(play.MoneyShown(play.Me) >= play.World.StartingChips + 40_000);
    }

    [Fact]
    public void The_dealer_tells_the_client_what_its_sequences_rely_on()
    {
        // A round with a chosen showdown, then wins until the bank is withdrawn and passes to a fresh one.
        using var play = BankerTour.AsDealer("kelotibzal", seats: 5, bots: 4).Stack("", "2c 3d", ["Kh 2h", "Kh 7h"]);
        List<(double Time, string Cmd, ParamObject Data)> heard = [];
        List<(double Time, int Hands)> deals = [];
        play.Inside(() => GameServerConnection.Connection).AddListener<ExtensionResponse>(response =>
        {
            // Time is the game's clock, not the wall clock, so the gaps measured below do not
            // depend on how fast the machine runs. The number of hands is read as the deal is
            // announced, since the round's list changes later.
            heard.Add((play.Game.Time, response.Cmd, response.Data));
            deals.AddRange(response.Cmd == "dealing" ? [(play.Game.Time, play.Banker().Round.Count)] : []);
        });
        play.UntilState(BankerState.DealerChooses).Seconds(0.5).Click("Show 3 cards").Seconds(3).Click("Show all");
        play.UntilState(BankerState.Stop).Stack("", "4s 5s", ["2h Kd"]);
        while (play.UntilState(BankerState.Start).Banker().Dealer == play.Me)
        {
            play.UntilState(BankerState.Stop);
        }

        play.UntilState(BankerState.Stop);
        // Messages other than changeState give -1, which matches none of the states looked for
        // below.
        int State(int at) => heard[at].Cmd == "changeState" ? heard[at].Data.GetInt("gameState") : -1;
        // The length of the list is added as a last bound, so that the final round has an end.
        // With starts at 5 and 40 and 90 messages heard, the rounds are 5 to 39 and 40 to 89.
        var starts = Enumerable.Range(0, heard.Count).Where(at => State(at) == 0).Append(heard.Count).ToList();
        var rounds = starts.Zip(starts.Skip(1), (from, to) => Enumerable.Range(from, to - from).ToList()).ToList();
        foreach (var round in rounds)
        {
            // A new bank is known by the changeDealer message directly before the round's start,
            // so at least one message must have been heard before the first start. State 1 belongs
            // to such a round alone.
            bool isFreshBank = heard[round[0] - 1].Cmd == "changeDealer";
            Assert.Equal(isFreshBank ? 1 : 0, round.Count(at => State(at) == 1));
            Assert.True(round.Count(at => State(at) == 5) <= 1 && round.Count(at => State(at) == 6) <= 1);
        }

        var chosen = heard.FindAll(message => message.Cmd == "resultChosenPlayerShowdown");
        Assert.True(chosen.Count > 0 && chosen.TrueForAll(message => message.Data.ContainsKey("dealerCards")));
        var showdowns = Enumerable.Range(0, heard.Count).Where(at => heard[at].Cmd == "resultAllShowdown").ToList();
        // Without a withdrawal among the showdowns, the two extra seconds demanded below would go
        // untested.
        Assert.Contains(showdowns, at => heard[at].Data.GetLong("dealerWithdrawMoney") > 0);
        foreach (int at in showdowns)
        {
            var entries = heard[at].Data.Require<ParamObject[]>("endGameArrInfo");
            // One entry is the dealer's, so the players are one fewer than the entries. Four
            // players and a withdrawal need 3 + 4 + 2 = 9 seconds before the state 8 that follows;
            // 0.05 s is allowed for the frame in which a message is heard.
            double needed = 3 + (entries.Length - 1) + (heard[at].Data.GetLong("dealerWithdrawMoney") > 0 ? 2 : 0);
            double stop = heard.Skip(at).First(message => message.Cmd == "changeState" && message.Data.GetInt("gameState") == 8).Time;
            Assert.Single(entries, entry => entry.GetBool("isDealer"));
            Assert.True(stop - heard[at].Time >= needed - 0.05, $"a settlement of {entries.Length - 1} players is given {stop - heard[at].Time:0.00} s");
        }

        // The deal: 0.05 s a card, two a hand, 0.05 s after the last, then 1 s with the own cards face up.
        Assert.NotEmpty(deals);
        foreach (var (time, hands) in deals)
        {
            // For four hands the deal needs 0.4 + 0.05 + 1 = 1.45 s, and with the allowance at
            // least 1.40 s must pass before state 4.
            double check = heard.First(message => message.Time > time && message.Cmd == "changeState" && message.Data.GetInt("gameState") == 4).Time;
            Assert.True(check - time >= (0.05 * 2 * hands) + 0.05 + 1 - 0.05, $"a deal to {hands} hands is given {check - time:0.00} s");
        }

        // State 1 marks a fresh bank, so two such rounds are the player's own bank and that of the
        // dealer after him.
        Assert.Equal(2, rounds.Count(round => round.Exists(at => State(at) == 1)));
    }

    [Theory]
    [InlineData("kelotibzal", BankerState.PlayersDraw, "As 2s")]
    [InlineData("samgong", BankerState.PlayersDraw, "As 2s 3s")]
    [InlineData("pokdeng", BankerState.PlayersDrawInTurn, "As 2s")]
    public void A_player_who_comes_back_mid_round_gets_his_cards_and_can_still_draw(string gameId, BankerState state, string hand)
    {
        // An ace and a two make 3, and with the three of samgong 6, so the hand may still draw.
        // The only bot deals, which leaves the player as the one hand in the round and, in
        // pokdeng, the turn his.
        using var play = Play.AtTable(gameId, bots: 1).Stack(hand, hand, [hand]).BetLeast().UntilState(state);
        string scene = play.Scene;

        play.Restart().UntilScene(scene).Click("Draw card");
        Assert.Equal(Cards.Parse(hand).Length + 1, play.Banker().Round[0].Cards.Count);
    }

    [Fact]
    public void A_pokdeng_player_who_comes_back_after_his_turn_is_offered_no_draw()
    {
        // The bank goes to the highest PlayerId, and the other bots still have turns to play after
        // the player cancels. The state must last through his restart, or the missing button would
        // prove nothing.
        using var play = Play.AtTable("pokdeng", bots: 4, arrange: (_, table) => ((BankerTable)table).NextDealer = table.Room.Users.MaxBy(user => user.PlayerId));
        play.Stack("As 2h", "As 2h", ["As 2h"]).BetLeast().UntilState(BankerState.PlayersDrawInTurn).Until(() => play.CanClick("Cancel")).Click("Cancel");
        string scene = play.Scene;

        play.Restart().UntilScene(scene).Seconds(2.5);
        Assert.Equal((BankerState.PlayersDrawInTurn, false), (play.Banker().State, play.CanClick("Draw card")));
    }

    [Theory]
    [InlineData("kelotibzal", false)]
    [InlineData("kelotibzal", true)]
    [InlineData("samgong", false)]
    [InlineData("pokdeng", true)]
    public void Coming_back_in_any_state_ends_with_the_servers_figures_on_the_table(string gameId, bool asDealer)
    {
        string hand = gameId == "samgong" ? "As 2s 3h" : "As 2h";
        using var play = (asDealer ? BankerTour.AsDealer(gameId, seats: 5, bots: 2) : Play.AtTable(gameId, bots: 2)).Stack(hand, hand, [hand]);
        string scene = play.Scene;

        foreach (var state in new[] { BankerState.DealerBet, BankerState.PlayerBet, BankerState.Deal, BankerState.Check, BankerState.DealerChooses, BankerState.Showdown })
        {
            // Each pass restarts in one state and then plays to the end of that round, so the six
            // states take successive rounds at one table. As a player he places no bet, and the
            // other bot's hand keeps the round going.
            play.UntilState(state).Restart().UntilScene(scene).UntilState(BankerState.Stop);
            Assert.Equal(play.World.Ledger.MoneyOf(play.Me.AccountId), play.MoneyShown(play.Me));
            BankerSoak.Check(play, play.Table, play.Banker().Bank);
        }
    }

    [Fact]
    public void A_player_alone_at_a_table_is_joined_and_dealt_to()
    {
        // Bots are turned off before play begins. That he is offered a bet, which takes a dealer
        // other than himself, shows that somebody has joined him.
        using var play = Play.AtTable("kelotibzal", bots: 0, arrange: (_, table) => table.KeepsBots = false);
        Assert.True(play.UntilState(BankerState.PlayerBet).Seconds(0.3).CanClick("Max bet"));
    }

    [Fact]
    public void A_player_who_loses_his_last_chips_pays_what_he_has_and_leaves()
    {
        using var play = Play.AtTable("kelotibzal", bots: 1, arrange: (play, _) => play.SetMoney(play.Me, 1500)).Stack("As 2h", "Ks 9s", ["As 2h"]);
        // The dealer's Ks 9s is a natural 9 of one suit and pays double, so a bet of 1000 costs
        // 2000. He has only 1500, and the bank of 20,000 ends at 21,500, not 22,000. With nothing
        // left he is sent to the lobby.
        Assert.Equal(21_500, play.BetLeast().UntilState(BankerState.Showdown).Banker().Bank);
        play.UntilScene("HiloLobbyScene");
    }

    [Fact]
    public void A_stake_raised_beyond_a_players_chips_lets_him_bet_what_he_has()
    {
        using var dealer = BankerTour.AsDealer("kelotibzal", seats: 5, bots: 0).Stack("", "Ks 9h", ["As 2h"]);
        // The guest is a second client on the dealer's rig, so both play on the same server.
        using var guest = Play.InLobby(new() { Rig = dealer.Rig }).OpenTableList("kelotibzal");
        dealer.Table.Seat(guest.Me);
        guest.SetMoney(guest.Me, 4000);

        dealer.UntilState(BankerState.DealerBet).Click("Menu").Click("Change bet").Seconds(0.4).Click("5K");
        // The table bet is now 5000 and he has 4000, so raising ends at all he has, below the
        // table's figure.
        guest.UntilState(BankerState.PlayerBet).Click("Raise").Click("BET").Frames(2);
        Assert.Equal((4000, true), (dealer.Banker().Round[0].Bet, guest.Shows("Table Bet: 5K")));

        // With nobody left to deal to, the dealer takes his bank back.
        guest.UntilScene("HiloLobbyScene");
        Assert.Equal(dealer.World.StartingChips + 4000, dealer.MoneyShown(dealer.Me));
    }

    [Fact]
    public void Coming_back_does_not_undo_a_kick()
    {
        using var play = Play.AtTable("kelotibzal").BetLeast(); // with a bet he is kept until the round ends
        play.Table.Dismiss(play.Me, Departure.Kicked);
        // His bet is still in play, so the restart leads back to the table first, and the kick
        // takes effect only when the round is over. Both scenes are awaited in that order.
        play.Restart().UntilScene("deckKeloTibZal").UntilScene("HiloLobbyScene", seconds: 60);
    }

    [Fact]
    public void A_round_that_breaks_down_gives_the_stakes_back_and_frees_the_players()
    {
        using var play = Play.AtTable("kelotibzal");
        var table = play.Banker();
        var players = table.Room.Users.Select(user => user.AccountId).ToList();
        var before = players.ConvertAll(play.World.Ledger.MoneyOf);
        play.Rig.ExpectsBadMessages = true;
        // The shoe fails when cards are asked for, after the bets are in, so there are stakes to
        // give back. The purses noted above include the dealer's, whose bank has to return as
        // well.
        table.Shoe = () => throw new ProtocolException("no cards");

        play.UntilState(BankerState.PlayerBet).Click("Max bet").UntilScene("HiloLobbyScene");
        Assert.Equal(before, players.ConvertAll(play.World.Ledger.MoneyOf));
        Assert.DoesNotContain(table, play.World.Tables.All);
    }

    [Fact]
    public void The_seats_go_on_showing_the_money_after_the_server_seats_the_player_afresh()
    {
        // The server sends a returning player his room again, with new records of everyone in it.
        using var play = Play.AtTable("kelotibzal", bots: 3).UntilState(BankerState.PlayerBet);
        play.Table.Seat(play.Me);
        // The first Stop ends the round in which he was seated again. The next showdown and Stop
        // add a full round, so money that changes after the new records came must also reach the
        // seats.
        play.UntilState(BankerState.Stop).UntilState(BankerState.Showdown).UntilState(BankerState.Stop);

        Assert.All(play.Table.Room.Users, user => Assert.Equal(play.World.Ledger.MoneyOf(user.AccountId), play.MoneyShown(user)));
    }

    [Theory]
    [InlineData("kelotibzal", BankerState.PlayerBet, true)]
    [InlineData("samgong", BankerState.Deal, true)]
    [InlineData("kelotibzal", BankerState.PlayerBet, false)]
    [InlineData("pokdeng", BankerState.Start, false)]
    [InlineData("samgong", BankerState.Deal, false)] // he let the betting window pass and watches
    public void A_reserved_exit_waits_for_the_end_of_the_round_only_for_one_who_has_bet(string gameId, BankerState moment, bool hasBet)
    {
        using var play = Play.AtTable(gameId, seats: 5, bots: 3);
        var table = play.Banker();
        // With a bot dealing he is an ordinary player, so only his bet can hold him at the table.
        play.Until(() => table.Dealer is { IsBot: true }, seconds: 90);
        if (hasBet)
        {
            play.BetLeast();
        }

        play.Until(() => table.State == moment, seconds: 90, moment.ToString()).Click("Menu").Seconds(0.3).Click("Lobby");
        int round = table.RoundsPlayed;
        // Without a bet he must be gone within a second and RoundsPlayed stays as it was. With one
        // he goes when the round ends, one higher. Either way his stake pocket must be empty.
        play.UntilScene("HiloLobbyScene", seconds: hasBet ? 60 : 1);
        Assert.Equal(hasBet ? round + 1 : round, table.RoundsPlayed);
        Assert.Equal(0, play.World.Ledger[Pocket.Stake(play.AccountId)]);
    }

    [Theory]
    [InlineData("kelotibzal")]
    [InlineData("samgong")]
    [InlineData("pokdeng")]
    public void The_bank_comes_to_a_player_once_he_has_sat_through_a_round_and_the_notice_line_says_how_large_it_is(string gameId)
    {
        using var play = Play.AtTable(gameId, seats: 5, bots: 3, stake: 5000);
        var (table, me) = (play.Banker(), play.Me);
        play.SetMoney(me, 564_000);
        // He leaves first so that he can sit down again in the middle of a round, which then does
        // not count as one he has sat through.
        table.Dismiss(me, Departure.Asked);
        play.UntilScene(Scenes.GameLobby).Until(() => table.State == BankerState.PlayerBet && table.Dealer is { IsBot: true }, seconds: 90);

        // He sits down while a bot deals its last round; of the other two bots neither can afford a bank of 100,000.
        var (dealer, bots) = (table.Dealer!, table.Room.Users.Where(user => user.IsBot && user != table.Dealer).ToList());
        bots.ForEach(bot => play.SetMoney(bot, 60_000));
        table.Seat(me);
        table.Dismiss(dealer, Departure.Asked);
        // Nobody else can afford the bank, so for these 20 seconds he is the only candidate, and
        // it must still not go to him.
        play.Until(() => dealer.Room != table.Room, seconds: 60).Seconds(20);
        Assert.NotEqual(me, table.Dealer);
        Assert.DoesNotContain(play.World.Ledger.EntriesAfter(0), entry => entry.Reason == Reason.BankUp && entry.To == Pocket.Stake(me.AccountId));

        // A bot that can afford it deals a round, which he sees whole; then the bank is his.
        play.SetMoney(bots[0], 564_000);
        play.Until(() => table.Dealer == bots[0] && table.State == BankerState.PlayerBet, seconds: 60, "the next bot's bank");
        // Asked to go during the betting, the bot still finishes the round, which is the one the
        // player sees whole.
        table.Dismiss(bots[0], Departure.Asked);
        play.Until(() => table.Dealer == me && table.State == BankerState.PlayerBet, seconds: 60, "his bank").Seconds(0.5);
        // The text of the whole screen is given as the message, so a failure shows what stood
        // there instead.
        Assert.True(play.ShowsPart("Your bank: 100,000"), string.Join(" | ", play.Texts));
    }
}
