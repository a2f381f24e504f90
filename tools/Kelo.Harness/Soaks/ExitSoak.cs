using Kelo.Client.Core;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Tables.Banker;
using Kelo.PracticeServer.Zone;
using Kelo.Rooms.Wire;

namespace Kelo.Harness.Soaks;

/// <summary>
/// A player at a banker table who reserves his exit and takes it back at random moments, among random clicks and keys,
/// and who is offered the bank now and then. Every frame the menu, what the client last asked and what the server holds
/// must agree; the bank must never come to him while he is going, a reservation older than a round's end must have
/// taken him away, and so must one that the server read while he had nothing at stake and did not deal.
/// </summary>
public sealed class ExitSoak
{
    private const int Stake = 1000;
    private const double InFlight = 0.5; // a request sent this long ago has been read
    private const double Healing = 5; // what a cut connection takes to resume and catch up
    private const double Releasing = 2.5; // from a round's end to the release of those who leave, the dealer's withdrawal included
    private const double LongestRound = 300;
    private const double NoticeSeconds = 12; // time for the server to tell him once he is back, and for the text to run into view

    // The server's notice, in both languages; the menu's own says the same in one.
    private static readonly string ReservedNotice = TextCatalog.Both("you_have_reserved_exit_room");

    private static readonly string[] Avoided = ["Change room", "Share"];

    private readonly Play play;
    private readonly BankerTable table;
    private readonly Random random;
    private readonly bool withFaults;
    private readonly string tableScene;
    private readonly int accountId;
    private readonly LinkFaults link;
    private Scene? scene;
    private bool hasAsked;
    private bool isShownReserved;
    private bool isUncertain;
    private double settledAt = double.NegativeInfinity;
    private double noticeDue = double.PositiveInfinity;
    private double askedAt = double.NegativeInfinity;
    private bool wasDealer;
    private int roundsSeen;
    private double roundEndedAt = double.NegativeInfinity;
    private double faultedAt = double.NegativeInfinity;
    private (int Reserved, int InPlay, int Withdrawn, int Taken, int Back, int Dealt) counts;
    private int restarts;

    private ExitSoak(string gameId, int seed, bool withFaults)
    {
        (random, this.withFaults) = (new Random(seed), withFaults);
        play = Play.AtTable(gameId, seats: 5, bots: 3, Stake, new() { Seed = seed });
        link = new LinkFaults(play, random);
        (table, tableScene, accountId) = ((BankerTable)play.Table, play.Scene, play.AccountId);
        (table.KeepsBots, roundsSeen) = (false, table.RoundsPlayed);
        play.Network.TamperOutgoing = bytes =>
        {
            var frame = FrameCodec.Decode(bytes);
            if (frame.GetString("op") == Op.Extension && frame.GetString("cmd") is "userRequestExitRoom" or "userCancelRequestExitRoom" && play.Scene == tableScene)
            {
                (hasAsked, askedAt) = (frame.GetString("cmd") == "userRequestExitRoom", Now);
                isShownReserved = hasAsked;
                bool isInPlay = table.Dealer?.AccountId == accountId || table.Round.Any(hand => hand.User.AccountId == accountId && hand.Bet > 0);
                (counts.Reserved, counts.Withdrawn) = (counts.Reserved + (hasAsked ? 1 : 0), counts.Withdrawn + (hasAsked ? 0 : 1));
                counts.InPlay += hasAsked && isInPlay ? 1 : 0;
            }

            return [bytes];
        };
    }

    /// <summary>The server's clock, which goes on when the program starts again.</summary>
    private double Now => play.World.Timeline.Now;

    /// <summary>The player as the server knows him; nobody while he is logged out.</summary>
    private ServerUser? Me => play.World.Zone.FindUser(accountId);

    /// <param name="withFaults">
    /// Cuts the connection now and then, at times for long enough that the client has to log in again, and ends and starts
    /// the program.
    /// </param>
    public static void Run(string gameId, int rounds, int seed, bool withFaults)
    {
        var soak = new ExitSoak(gameId, seed, withFaults);
        using (soak.play)
        {
            soak.PlayRounds(rounds);
            var (reserved, inPlay, withdrawn, taken, back, dealt) = soak.counts;
            string faults = withFaults ? $"; {soak.link}, {soak.restarts} restarts; {back} times back at the table with the exit reserved" : "";
            Console.WriteLine($"{gameId}, seed {seed}: {rounds} rounds, {reserved} exits reserved ({inPlay} in a round), {withdrawn} withdrawn, {taken} taken; the bank came to the player {dealt} times{faults}");
        }
    }

    private void PlayRounds(int rounds)
    {
        double deadline = Now + (rounds * LongestRound);
        int until = table.RoundsPlayed + rounds;
        while (table.RoundsPlayed < until)
        {
            HarnessFailure.Unless(Now < deadline, $"Round {table.RoundsPlayed + 1} is stuck. {play.Scene} shows: {string.Join(" | ", play.Texts)}");
            if (play.World.Ledger.MoneyOf(accountId) < 100L * Stake)
            {
                play.World.Ledger.Grant(accountId, 400L * Stake, Reason.Adjustment);
            }

            if (random.Next(600) == 0 && Me is { } me)
            {
                table.NextDealer = me;
            }

            play.Frames(1);
            if (withFaults)
            {
                Sabotage();
            }

            Check();
            if (random.Next(15) == 0)
            {
                Act();
            }
        }
    }

    /// <exception cref="HarnessFailure">The menu, the client's last request and the server disagree.</exception>
    private void Check()
    {
        double now = Now;
        if (table.RoundsPlayed != roundsSeen)
        {
            (roundsSeen, roundEndedAt) = (table.RoundsPlayed, now);
        }

        var me = Me;
        if (me is null || me.Room != table.Room)
        {
            counts.Taken += hasAsked ? 1 : 0;
            (hasAsked, isShownReserved, noticeDue) = (false, false, double.PositiveInfinity);
            return;
        }

        // A new table scene reads "Lobby", but a reservation that the server had stands, and he is told of it. One sent
        // while the connection was failing may or may not have arrived.
        if (play.Game.Scene != scene && play.Scene == tableScene)
        {
            (scene, isShownReserved, isUncertain) = (play.Game.Scene, false, askedAt > settledAt);
            bool isKnownReserved = hasAsked && !isUncertain;
            HarnessFailure.Unless(!isKnownReserved || table.IsLeaving(me), $"The server forgot the exit that a player had reserved {now - askedAt:0.0} s before he came back to the table.");
            noticeDue = isKnownReserved ? now + NoticeSeconds : double.PositiveInfinity;
            counts.Back += isKnownReserved ? 1 : 0;
        }

        if (play.ShowsPart(ReservedNotice))
        {
            noticeDue = double.PositiveInfinity;
        }

        HarnessFailure.Unless(now < noticeDue, $"A player who came back to the table with his exit reserved was not told of it in {NoticeSeconds} s.");

        bool isDealer = table.Dealer == me;
        counts.Dealt += isDealer && !wasDealer ? 1 : 0;
        bool isSettled = now - askedAt > InFlight && now - faultedAt > Healing;
        if (isSettled && play.Scene == tableScene)
        {
            if (isUncertain)
            {
                (hasAsked, isUncertain) = (table.IsLeaving(me), false);
            }

            settledAt = now;
            bool shown = play.Game.Scene.Descendants().OfType<Label>().Any(label => label.PlainText == "Undo quit");
            string asked = hasAsked ? "to leave" : "to stay";
            HarnessFailure.Unless(shown == isShownReserved, $"The menu reads {(shown ? "\"Undo quit\"" : "\"Lobby\"")}, but the client last asked {(isShownReserved ? "to leave" : "to stay")} from it.");
            HarnessFailure.Unless(table.IsLeaving(me) == hasAsked, $"In {table.State} of round {table.RoundsPlayed + 1} the client asked {asked} {now - askedAt:0.0} s ago, but the server has him {(hasAsked ? "staying" : "leaving")}.");
            HarnessFailure.Unless(!(isDealer && !wasDealer && hasAsked), $"The bank came to a player who had reserved his exit {now - askedAt:0.0} s before.");
            HarnessFailure.Unless(!hasAsked || askedAt > roundEndedAt - InFlight || now - roundEndedAt < Releasing, $"A player who reserved his exit before round {table.RoundsPlayed} ended is still seated {now - roundEndedAt:0.0} s after it.");
            // The round's last hand is its dealer's, who stays for the breaking off of his bank even once it is withdrawn.
            bool hasStake = isDealer || table.Round.Any(hand => hand.User == me && hand.Bet > 0) || (table.Round is [.., var dealt] && dealt.User == me);
            HarnessFailure.Unless(!hasAsked || hasStake || now - roundEndedAt < Releasing, $"In {table.State} of round {table.RoundsPlayed + 1} a player who has nothing at stake and does not deal is still seated {now - askedAt:0.0} s after he asked to leave.");
        }

        wasDealer = isDealer;
    }

    /// <summary>One random deed: most often the menu or its Lobby entry, else anything that can be clicked, or a key.</summary>
    private void Act()
    {
        if (play.Scene != tableScene)
        {
            FindTheWayBack();
            return;
        }

        var controls = play.Clickable().FindAll(control => !Avoided.Contains((control as Button)?.Caption?.Text ?? control.Name));
        var quit = controls.Find(control => (control as Button)?.Caption?.Text is "Lobby" or "Undo quit");
        var menu = controls.Find(control => control.Name == "Menu");
        var bet = controls.Find(control => control.Name == "Quick bet 1");
        var chosen = random.Next(3) switch
        {
            _ when bet is not null && random.Next(2) == 0 => bet, // mostly he plays, so that his exit waits for the round's end
            0 when quit is not null => quit,
            0 or 1 when menu is not null => menu,
            _ => controls.ElementAtOrDefault(random.Next(controls.Count)),
        };
        if (random.Next(10) == 0)
        {
            play.Press(random.Next(2) == 0 ? Key.Escape : Key.Enter);
        }
        else if (chosen is not null)
        {
            var (input, point) = (play.Game.Input, play.PointOf(chosen));
            input.PointerDown(point);
            input.PointerUp(point);
        }
    }

    /// <summary>From the table list the player sits down again after a while; from the login he plays on.</summary>
    private void FindTheWayBack()
    {
        if (Me is { IsOnline: true, Room.IsGame: false } me && play.Scene is Scenes.Lobby or Scenes.GameLobby)
        {
            if (!table.Room.IsFull && random.Next(20) == 0)
            {
                table.Seat(me);
            }
        }
        else if (play.Clickable().Find(control => control.Name is "OK" or "PlayNow") is { } button)
        {
            play.Click(button);
        }
    }

    private void Sabotage()
    {
        double now = Now;
        if (link.IsLasting(now))
        {
            faultedAt = now;
            return;
        }

        switch (random.Next(60 * 60))
        {
            case < 3:
                link.Cut();
                faultedAt = now;
                break;
            case < 4:
                link.Outage(now);
                break;
            case < 6: // the program ends and starts again, and logs in before the server has let the old session go
                restarts++;
                play.Restart();
                faultedAt = now;
                break;
            case < 10:
                link.Stall(now, longest: 3);
                break;
        }
    }
}

