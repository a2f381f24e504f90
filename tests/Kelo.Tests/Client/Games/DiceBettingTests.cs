/*
 * Plays whole betting rounds against the practice server and compares what the client shows with
 * what the dealer booked. Most tests start from Betting, which loads the dice with 3, 4, 4 and
 * waits until bets are open, so the total is 11, Eleven wins and Low loses. UntilThrown and
 * UntilBetting then lead from one phase to the next. Game time has to pass after a click before
 * the dealer's answer can be asserted. Money on screen and money in the ledger are separate
 * values, and the first may lag behind.
 */
using Kelo.PracticeServer;
using Kelo.PracticeServer.Storage;

namespace Kelo.Tests.Client.Games;

/// <summary>A player with 1,000,000 chips, whose first chip button is 5,000, alone with the practice dealer.</summary>
public sealed class DiceBettingTests
{
    /// <summary>
    /// The 0.87 s hold bets at 0.4, 0.5, 0.6, 0.7 and 0.8 s, which makes five bets and leaves
    /// 975,000.
    /// </summary>
    [Theory]
    [InlineData(0.02, 1)]
    [InlineData(0.3, 1)] // a slow click
    [InlineData(0.87, 5)] // held from 0.4 s on, and no further bet on release
    public void A_click_bets_once_and_a_hold_ten_times_a_second(double seconds, int bets)
    {
        using var game = Betting();
        game.Hold(game.PointOf("High"), seconds).Seconds(1);

        Assert.Equal(bets, game.Sent("sendBetInfo").Count);
        Assert.Equal((bets, $"{bets * 5},000", 1_000_000 - (bets * 5000)), (game.ChipsOn("High"), game.Total("High"), game.MoneyShown(game.Me)));
    }

    /// <summary>
    /// Both bets cost 5,000, so 990,000 is left before the payout. Eleven then returns 35,000 and
    /// Pair 3-4 returns 30,000, stakes included. Face 3 returns 10,000, which only makes up for
    /// Low, so no result is written. Prawn returns 15,000, and Crab and Gourd nothing.
    /// </summary>
    [Theory]
    [InlineData("hilo", "Eleven", "Low", 1_025_000, "+25000")]
    [InlineData("hilo", "Pair 3-4", "Pair 3-5", 1_020_000, "+20000")]
    [InlineData("hilo", "Face 3", "Low", 1_000_000, null)]
    [InlineData("baucua", "Prawn", "Deer", 1_005_000, "+5000")]
    [InlineData("baucua", "Crab", "Gourd", 990_000, "-10000")]
    public void A_round_is_settled_as_the_doors_say(string gameId, string first, string second, long balance, string? result)
    {
        using var game = Betting(gameId).Click(first).Click(second).UntilThrown().Seconds(5);
        // Five seconds after the throw the result is already written, but the money shown is still
        // the balance less the stakes.
        Assert.Equal((result, 990_000), ((game.Find("Result") as Label)?.Text, game.MoneyShown(game.Me)));
        // The first door has won whenever the balance is back at 1,000,000 or more, which includes
        // the even round of Face 3. The second door loses in each row.
        Assert.Equal((balance >= 1_000_000, false), (game.Winners().Contains(first), game.Winners().Contains(second)));

        game.Seconds(2);
        Assert.Equal((balance, balance), (game.MoneyShown(game.Me), game.World.Ledger.MoneyOf(game.Me.AccountId)));
        // The payout lies beside the seat in chips of 5,000, so Eleven's 35,000 makes seven. They
        // are gone 1.6 s later.
        Assert.Equal((Math.Max(0, balance - 990_000) / 5000, 0), (game.ChipsBeside("My seat"), game.ChipsOn("My seat")));
        Assert.Empty(game.Seconds(1.6).Chips());
    }

    [Fact]
    public void The_limit_stops_a_hold_with_one_notice_and_a_cancel_lifts_it()
    {
        using var game = Betting();
        // Four seconds at ten bets a second would give well over thirty, so it is the limit that
        // ends the row at 20.
        game.Hold(game.PointOf("Low"), seconds: 4);
        Assert.Equal(20, game.Sent("sendBetInfo").Count);
        Assert.Single(game.Texts, "You are only allowed to place up to 20 times");

        // OK puts the notice away and Cancel takes back all 20 bets; the bet on High is then
        // accepted, which shows that the count started afresh.
        game.Click("OK").Click("Cancel").Click("High").Seconds(1);
        Assert.Equal((null, "5,000", 1, 995_000), (game.Total("Low"), game.Total("High"), game.Chips().Count, game.MoneyShown(game.Me)));
    }

    [Fact]
    public void Double_and_rebet_work_once_a_round_and_rebet_replaces_the_bets()
    {
        // Low holds 5,000 and High 10,000, and the one Double that counts makes them 10,000 and
        // 20,000. The second click sends nothing.
        using var game = Betting().Click("Low").Click("Chip 10000").Click("High").Click("Double").Click("Double");
        Assert.Equal((0, 1), (game.Sent("todrawBetInfo").Count, game.Sent("doubleBet").Count));

        // Eleven is bet first so that there is something to replace: after Re-bet its total is
        // gone, and a single todrawBetInfo has been sent.
        game.UntilThrown().UntilBetting().Click("Eleven").Click("Re-bet").Seconds(1);
        Assert.False(game.CanClick("Re-bet"));
        Assert.Single(game.Sent("todrawBetInfo"));
        Assert.Equal(("10,000", null, "20,000"), (game.Total("Low"), game.Total("Eleven"), game.Total("High")));
        // With 30,000 on the doors, 980,000 means that the first round ended at 1,010,000: High
        // brought 20,000 and Low lost 10,000.
        Assert.Equal((4, 980_000), (game.Chips().Count, game.MoneyShown(game.Me)));
    }

    [Fact]
    public void All_in_stakes_everything_and_losing_it_ends_in_the_table_list()
    {
        // Low takes the whole 1,000,000, so nothing is left for the click on High and only one
        // message goes out.
        using var game = Betting().Click("All in").Click("Low").Click("High").Seconds(1);
        Assert.Equal((1, 1, 0), (game.Sent("allInBet").Count, game.ChipsOn("Low"), game.MoneyShown(game.Me)));

        // Low loses on 3, 4, 4, which leaves no money to play on with; the client returns to the
        // table list and sets a preference there to 1.
        game.UntilScene("HiloLobbyScene", seconds: 40);
        Assert.Equal(1, game.Preferences.GetInt("Kelo.showpopup_outmoney"));
    }

    [Theory]
    [InlineData("hilo", "Eleven")]
    [InlineData("baucua", "Prawn")]
    public void Rebet_is_offered_only_while_there_are_bets_of_the_last_round_to_repeat(string gameId, string door)
    {
        using var game = Betting(gameId);
        Assert.False(game.CanClick("Re-bet"), "no round has been settled at this table yet");

        game.Click(door).UntilThrown().UntilBetting();
        Assert.True(game.CanClick("Re-bet"), "the last round had his bet");
        game.Click("Re-bet").Seconds(1);
        Assert.False(game.CanClick("Re-bet"), "once a round");

        game.UntilThrown().UntilBetting();
        Assert.True(game.CanClick("Re-bet"), "the re-bet was the last round's bet");
        game.UntilThrown().UntilBetting();
        Assert.False(game.CanClick("Re-bet"), "he bet nothing in the last round");
        // One message comes from the click on the door and one from Re-bet. The third round had no
        // bet, so it adds none.
        Assert.Equal(2, game.Sent("sendBetInfo").Count);
    }

    [Fact]
    public void A_rebet_beyond_my_means_shows_only_what_the_dealer_took()
    {
        using var game = Betting().Click("Low").Click("Chip 50000").Click("High").UntilThrown();
        // The balance is set after the throw, so the next round opens with 20,000. That covers
        // Low's 5,000 but not High's 50,000, and 15,000 remains.
        game.SetMoney(game.Me, 20_000);
        game.UntilBetting().Click("Re-bet").Seconds(1);

        Assert.Equal(("5,000", null, 1, 15_000), (game.Total("Low"), game.Total("High"), game.Chips().Count, game.MoneyShown(game.Me)));
    }

    [Fact]
    public void A_cancel_that_comes_too_late_brings_the_bets_back_without_giving_the_result_away()
    {
        // After a join only the dealer's message closes the betting.
        using var game = Betting().Click("Eleven").Restart().UntilScene("deckHilo").UntilBetting().Seconds(10);
        // With the network stalled the client does not hear that the betting has closed, so it
        // still accepts Cancel and clears its chips at once.
        game.Network.IsStalled = true;
        game.UntilThrown().Click("Cancel");
        Assert.Empty(game.Chips());

        game.Network.IsStalled = false;
        game.Seconds(1);
        // The bet is back and the money reads 995,000. Eleven has won, but the payout must not
        // show yet, as it would tell the result before the dice do.
        Assert.Equal(("5,000", 1, 995_000), (game.Total("Eleven"), game.ChipsOn("Eleven"), game.MoneyShown(game.Me)));
    }

    [Theory]
    [InlineData("Chip 5000")]
    [InlineData("All in")]
    public void A_cancel_also_clears_a_bet_that_was_still_on_its_way(string chip)
    {
        using var game = Betting().Click(chip);
        game.Network.IsStalled = true;
        // Both clicks happen before the assignment at the end of the line, so the bet and its
        // cancel are held up together and reach the dealer one after the other.
        game.Click("Low").Click("Cancel").Network.IsStalled = false;
        game.Seconds(1);

        Assert.Equal((null, 0, 1_000_000), (game.Total("Low"), game.Chips().Count, game.MoneyShown(game.Me)));
    }

    [Fact]
    public void Two_people_see_each_others_bets_come_and_go_and_one_who_drops_out_is_still_paid()
    {
        using var game = Betting();
        // The second client shares the first one's Rig, so both play on the same server, each with
        // its own network.
        using var other = Play.InLobby(new() { Rig = game.Rig }).OpenTableList("hilo");
        var guest = other.Me;
        game.Table.Seat(guest);
        other.UntilScene("deckHilo").UntilBetting().Click("Low").Seconds(1);
        game.Click("High").Seconds(1);
        Assert.Equal((1, 995_000), (game.ChipsOn("Low"), game.MoneyShown(guest)));

        other.Click("Cancel").Seconds(1);
        Assert.Equal((0, 1, 1_000_000), (game.ChipsOn("Low"), game.ChipsOn("High"), game.MoneyShown(guest)));

        // New sockets are refused before the line is cut, otherwise the guest's client could
        // reconnect. His bet on Eleven stays with the dealer: 1,000,000 less 5,000 plus 35,000 is
        // 1,030,000.
        other.Click("Eleven").Network.RefusesSockets = true;
        other.Network.Cut();
        game.UntilThrown().Seconds(7);
        Assert.Equal((1_030_000, 1_030_000), (game.MoneyShown(guest), game.World.Ledger.MoneyOf(guest.AccountId)));
    }

    [Fact]
    public void A_player_who_comes_back_sees_his_own_bets_and_the_others()
    {
        using var game = Play.AtTable("baucua", bots: 0).UntilBetting().Click("Crab").Click("Crab");
        game.Table.AddBots(1);
        // Door 5 is Deer. The newly seated bot is the last user, and its three chips of 500 must
        // come back after the restart along with my two on Crab, five in all, while Crab's total
        // counts mine only.
        game.BetFor(game.Table.Room.Users[^1], door: 5, money: 500, count: 3);
        game.Restart().UntilScene("deckBaucua").Seconds(2);

        Assert.Equal(("10,000", 2, 3, 5), (game.Total("Crab"), game.ChipsOn("Crab"), game.ChipsOn("Deer"), game.Chips().Count));
    }

    [Fact]
    public void Leaving_waits_for_my_bets_and_cannot_be_undone()
    {
        using var game = Betting().Click("Eleven").Click("Menu").Click("Lobby").Seconds(1).Click("Menu").Seconds(0.5);
        // Once leaving is requested while a bet stands, the menu offers no way to take it back or
        // to change bet or room.
        Assert.All(["Lobby", "Undo quit", "Change bet", "Change room"], entry => Assert.False(game.CanClick(entry)));
        // The player is still at the table 8 s after the throw and leaves within the next two,
        // with Eleven's win already in the ledger.
        Assert.Equal("deckHilo", game.UntilThrown().Seconds(8).Scene);

        game.UntilScene("HiloLobbyScene", seconds: 2);
        Assert.Equal(1_030_000, game.World.Ledger.MoneyOf(game.Me.AccountId));
    }

    [Fact]
    public void The_dealer_takes_no_bad_bet()
    {
        using var game = Play.AtTable("baucua", bots: 0);
        // Calls the dealer directly, past the client's own checks, and expects a Refusal with
        // exactly this code.
        void Refused(ErrorCode code, int door, long money, int count) => Assert.Equal(code, Assert.Throws<Refusal>(() => game.BetFor(game.Me, door, money, count)).Code);

        // Asked before the betting opens; the last call repeats it after the throw, when the
        // betting has closed.
        Refused(ErrorCode.NotNow, 0, 100, 1);
        game.UntilBetting();
        // Doors run from 0 to 5, so 6 and -1 are the nearest numbers outside.
        Refused(ErrorCode.BadRequest, 6, 100, 1);
        Refused(ErrorCode.BadRequest, -1, 100, 1);
        // Minus 100 times minus one is plus 100, so checking the product alone would let this bet
        // through.
        Refused(ErrorCode.BadAmount, 0, -100, -1);
        Refused(ErrorCode.BadAmount, 0, 100, 0);
        Refused(ErrorCode.NotEnoughMoney, 0, 500_000, 3);
        Refused(ErrorCode.NotEnoughMoney, 0, (1L << 62) + 25, 4); // would wrap round to 100
        // Twenty bets of 100 are accepted and the next one is refused. The stake then holds
        // exactly 2,000, so none of the refused bets left any money behind.
        Enumerable.Range(0, 20).ToList().ForEach(_ => game.BetFor(game.Me, 0, 100, 1));
        Refused(ErrorCode.NotAllowed, 0, 100, 1);
        Assert.Equal(2000, game.World.Ledger[Pocket.Stake(game.Me.AccountId)]);
        game.UntilThrown();
        Refused(ErrorCode.NotNow, 0, 100, 1);
    }

    /// <summary>
    /// Three, four and four make 11. The loaded dice fix the outcome, and the amounts expected in
    /// these tests rest on them.
    /// </summary>
    private static Play Betting(string gameId = "hilo") => Play.AtTable(gameId, bots: 0).Load(3, 4, 4).UntilBetting();
}
