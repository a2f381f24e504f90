using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;
using Kelo.PracticeServer.Zone;

namespace Kelo.Tests.PracticeServer;

/// <summary>A player who has bet reserves his exit from the table's menu at some moment of a round, just as the bank is to come to him.</summary>
public sealed class ReservedExitTests
{
    public static TheoryData<string, BankerState> Moments()
    {
        TheoryData<string, BankerState> moments = [];
        BankerState[] states = [BankerState.PlayerBet, BankerState.Deal, BankerState.Check, BankerState.DealerChooses, BankerState.Showdown, BankerState.Stop, BankerState.Start, BankerState.DealerBet];
        foreach (var (gameId, draw) in new[] { ("kelotibzal", BankerState.PlayersDraw), ("samgong", BankerState.PlayersDraw), ("pokdeng", BankerState.PlayersDrawInTurn) })
        {
            Array.ForEach([.. states.Append(draw)], state => moments.Add(gameId, state));
        }

        return moments;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_player_who_reserved_his_exit_leaves_after_the_round_and_is_never_given_the_bank(string gameId, BankerState moment)
    {
        // Hands that leave every step to be played.
        using var play = Play.AtTable(gameId, seats: 5, bots: 3, stake: 5000).Stack("4s 2h", "As 2h", ["4s 2h"]);
        var (table, me) = BetWithTheBankToCome(play);

        // The menu is open before the moment comes, so that the click lands in it.
        bool isHisBank = moment is BankerState.Start or BankerState.DealerBet;
        play.Click("Menu").Until(() => table.State == moment && (table.Dealer == me) == isHisBank, seconds: 120, moment.ToString());
        play.Click("Lobby").Frames(2);
        long reserved = play.World.Ledger.LastEntry;
        if (moment != BankerState.Stop)
        {
            Assert.True(play.Click("Menu").Seconds(0.3).Shows("Undo quit"));
        }

        play.Until(() => me.Room != table.Room, seconds: 60, "his exit").UntilScene("HiloLobbyScene", 5);
        var stake = Pocket.Stake(me.AccountId);
        Assert.DoesNotContain(play.World.Ledger.EntriesAfter(reserved), entry => entry.Reason == Reason.BankUp && entry.To == stake);
        Assert.Equal(moment == BankerState.DealerBet, play.World.Ledger.EntriesAfter(0).Any(entry => entry.Reason == Reason.BankUp && entry.To == stake));
        Assert.Equal(0, play.World.Ledger[stake]);
    }

    [Theory]
    [InlineData("kelotibzal", "Lobby", "Leaving after this round · ")]
    [InlineData("pokdeng", "Lobby", "Leaving after this round · ")]
    [InlineData("samgong", "Change room", "New table after this round · ")]
    public void A_reservation_outlasts_the_program_starting_again_and_the_player_is_told_of_it(string gameId, string menuEntry, string notice)
    {
        using var play = Play.AtTable(gameId, seats: 5, bots: 3, stake: 5000);
        var (table, me) = BetWithTheBankToCome(play);
        play.Click("Menu").Seconds(0.3).Click(menuEntry).Frames(2);
        long reserved = play.World.Ledger.LastEntry;

        // Back at his seat before the round ends, in a table scene whose menu knows nothing of the reservation.
        string tableScene = play.Scene;
        play.Restart().Until(() => play.Scene == tableScene, seconds: 20);
        Assert.True(table.IsLeaving(me));
        play.Until(() => play.ShowsPart(notice), seconds: 5, "the notice");

        play.Until(() => me.Room != table.Room, seconds: 60, "his exit");
        Assert.DoesNotContain(play.World.Ledger.EntriesAfter(reserved), entry => entry.Reason == Reason.BankUp && entry.To == Pocket.Stake(me.AccountId));
    }

    /// <summary>He bets in a round whose dealer, a bot, is going; the bank is offered to him next, and he can afford it.</summary>
    private static (BankerTable Table, ServerUser Me) BetWithTheBankToCome(Play play)
    {
        var (table, me) = (play.Banker(), play.Me);
        play.SetMoney(me, 564_000);
        play.Until(() => table.State == BankerState.PlayerBet && table.Dealer is { IsBot: true }, seconds: 90).BetLeast();
        table.Dismiss(table.Dealer!, Departure.Asked);
        table.NextDealer = me;
        return (table, me);
    }
}
