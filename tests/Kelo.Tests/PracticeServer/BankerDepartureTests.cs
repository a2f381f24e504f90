/*
 * Takes a player who is about to get the bank, or already holds it, away from the table at a
 * chosen moment and checks that no bank is put up or played for him afterwards. Moments crosses
 * game, round, state and way of going into 96 cases, 16 pairs of round and state for each game
 * times three ways. The test steers the bank to him, makes him go, lets further rounds pass and
 * then reads the ledger. The entry number and round noted at his going separate what he may still
 * settle from what must not happen.
 */
using Kelo.Client.Core;
using Kelo.Harness.Soaks;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Tables;

namespace Kelo.Tests.PracticeServer;

/// <summary>A player who is about to get the bank, or holds it, goes at some moment of a round.</summary>
public sealed class BankerDepartureTests
{
    public enum Going
    {
        Reserves,
        GoesAway,
        GoesAwayAndComesBack,
    }

    public static TheoryData<string, int, BankerState, Going> Moments()
    {
        TheoryData<string, int, BankerState, Going> moments = [];
        BankerState[] states = [BankerState.Start, BankerState.DealerBet, BankerState.PlayerBet, BankerState.Deal, BankerState.Check, BankerState.DealerChooses, BankerState.Showdown, BankerState.Stop];
        foreach (var (gameId, draw) in new[] { ("kelotibzal", BankerState.PlayersDraw), ("pokdeng", BankerState.PlayersDrawInTurn) })
        {
            // Round 0 is the last of the bot who deals before him, from its bets on; round 1 his first with the bank.
            foreach (int round in new[] { 0, 1 })
            {
                // The test starts counting once the bot's betting is open, so in round 0 the
                // states Start and DealerBet have already passed. That leaves 7 states for round 0
                // and 9 for round 1.
                foreach (var state in states.Append(draw).Where(state => round == 1 || state is not (BankerState.Start or BankerState.DealerBet)))
                {
                    Array.ForEach(Enum.GetValues<Going>(), going => moments.Add(gameId, round, state, going));
                }
            }
        }

        return moments;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void No_bank_is_put_up_or_played_for_a_player_who_has_gone(string gameId, int round, BankerState moment, Going going)
    {
        // Hands that leave every step to be played, and that the players win.
        using var play = Play.AtTable(gameId, seats: 5, bots: 3, stake: 5000).Stack("4s 2h", "As 2h", ["4s 2h"]);
        var (table, me) = (play.Banker(), play.Me);
        var books = new Books(play.World, table);
        play.SetMoney(me, 564_000);
        play.Until(() => table.State == BankerState.PlayerBet && table.Dealer is { IsBot: true }, seconds: 90);
        // Dismissing the bot gives up the bank and NextDealer names the heir, so round 1 is his
        // whichever seat he has.
        table.Dismiss(table.Dealer!, Departure.Asked);
        table.NextDealer = me;
        play.Until(() => (round == 0 || table.Dealer == me) && table.State == moment, seconds: 120, $"{moment} of round {round}");

        long gone = play.World.Ledger.LastEntry;
        int roundGone = table.RoundsPlayed + 1;
        if (going == Going.Reserves)
        {
            play.Inside(() => GameServerConnection.Connection).SendToRoom("userRequestExitRoom");
            play.Frames(2);
        }
        else
        {
            // Sockets are refused before the cut, or the client could connect again and his
            // session would not end. That can take many seconds, so both marks are taken anew
            // afterwards.
            play.Network.RefusesSockets = true;
            play.Network.Cut();
            play.Until(() => me.IsAway, seconds: 40, "the end of his session");
            (gone, roundGone) = (play.World.Ledger.LastEntry, table.RoundsPlayed + 1);
        }

        // The round in play is his to finish; after it nothing of his may be on the table.
        play.Until(() => table.RoundsPlayed > roundGone + 1 || (going == Going.Reserves && me.Room != table.Room && table.RoundsPlayed > roundGone), seconds: 150);
        books.Check("After he went");
        var stake = Pocket.Stake(me.AccountId);
        // An entry without a round compares as false and drops out. BankBack is exempt because
        // returning his own bank may come late.
        var later = play.World.Ledger.EntriesAfter(gone).FindAll(entry => entry.At?.Round > roundGone && entry.Reason != Reason.BankBack);
        Assert.DoesNotContain(later, entry => entry.From == stake || entry.To == stake);
        // Stricter than the check above: a bank put up for him in the round he left is refused
        // too.
        Assert.DoesNotContain(play.World.Ledger.EntriesAfter(gone), entry => entry.Reason == Reason.BankUp && entry.To == stake);
        Assert.Equal(0, play.World.Ledger[stake]);

        if (going == Going.GoesAwayAndComesBack)
        {
            play.Network.RefusesSockets = false;
            play.Restart().UntilScene(Inside(play, () => LobbyManager.Instance.GetSceneGame(gameId))).UntilState(BankerState.Stop);
            Assert.Equal(play.World.Ledger.MoneyOf(me.AccountId), play.MoneyShown(me));
            BankerSoak.Check(play, table, table.Bank);
            books.Check("After he came back");
        }
    }

    private static string Inside(Play play, Func<string> read) => play.Inside(read);
}
