/*
 * Adds drawing in turn to the banker table. PlayersDraw opens a turn for each hand that does not
 * stand yet and waits; OnRequest passes the player's draw or pass to Act, which makes the hand
 * stand and so ends the wait. The turn field links the two, and CatchUp reads it for someone who
 * joins midway.
 */
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.PracticeServer.Games;

/// <summary>The players draw one after another, and the dealer always shows down with all of them.</summary>
public sealed class PokdengTable(TableSetup setup) : BankerTable(setup, new PokdengRules())
{
    /// <summary>
    /// Null when no turn is open; the end is a time on World.Timeline.
    /// </summary>
    private (BankerHand Hand, double EndsAt)? turn;

    protected override bool OffersChosenShowdown => false;

    public override void OnRequest(Request request)
    {
        // The flag given to HandOf is true only while the turn is the sender's own.
        if (request.Cmd is TableWords.Banker.InTurnDraw or TableWords.Banker.InTurnPass)
        {
            Act(HandOf(request.User, turn?.Hand.User == request.User), request.Cmd);
        }
        else
        {
            Refusal.Unless(request.Cmd != "userChangeRoom", ErrorCode.BadRequest);
            base.OnRequest(request);
        }
    }

    protected override object DescribeOutcome(int sign) => sign;

    protected override ParamObject DescribeKind(IReadOnlyList<Card> cards) => new()
    {
        ["playerCardsRank"] = PokdengRules.KindOf(cards) switch
        {
            PokdengHand.Pok9 => "POK9",
            PokdengHand.Pok8 => "POK8",
            PokdengHand.ThreeOfAKind => "TRIBLE",
            PokdengHand.StraightFlush => "STRAGIHT_FLUSH",
            PokdengHand.ThreeFaces => "TRIBLE_ROYAL",
            _ => "NORMAL",
        },
    };

    protected override IEnumerable<Pause> PlayersDraw()
    {
        EnterState(BankerState.PlayersDrawInTurn);
        // The filter is lazy, so whether a hand stands is checked when its turn comes, not when
        // the drawing starts.
        foreach (var hand in Players.Where(hand => !hand.Stands))
        {
            turn = (hand, World.Timeline.Now + TurnSeconds);
            Room.Broadcast(TableWords.Banker.InTurn, DescribeTurn());
            if (hand.User.IsBot)
            {
                BotSends(hand.User, Rules.ShouldDraw(hand.Cards) ? TableWords.Banker.InTurnDraw : TableWords.Banker.InTurnPass, longestThought: 1.4);
            }

            yield return new Pause(TurnSeconds, () => hand.Stands);
            if (!hand.Stands)
            {
                // Time is up: he passes just as if he had sent it, so the others are told in the
                // same way.
                Act(hand, TableWords.Banker.InTurnPass);
            }

            turn = null;
            yield return new Pause(0.3);
        }
    }

    protected override void CatchUp(ServerUser user)
    {
        base.CatchUp(user);
        if (State == BankerState.PlayersDrawInTurn && Players.FirstOrDefault(hand => hand.User == user) is { Stands: true } own)
        {
            user.Send(TableWords.Banker.InTurnPass, new() { ["playerId"] = own.PlayerId }); // his turn has been and gone
        }

        // A hand that has just acted stays in turn until PlayersDraw resumes, so a standing one is
        // not shown as still to move.
        if (turn is { Hand.Stands: false })
        {
            user.Send(TableWords.Banker.InTurn, DescribeTurn());
        }
    }

    /// <summary>
    /// Needs an open turn; both callers make sure of one.
    /// </summary>
    private ParamObject DescribeTurn() => new() { ["playerId"] = turn!.Value.Hand.PlayerId, ["countDownInSeconds"] = (int)Math.Round(turn.Value.EndsAt - World.Timeline.Now) };

    private void Act(BankerHand hand, string cmd)
    {
        if (cmd == TableWords.Banker.InTurnDraw)
        {
            Draw(hand);
        }

        // Draw or pass, the turn is over, so a player takes one card at most. PlayersDraw waits
        // for this flag.
        hand.Stands = true;
        Room.Broadcast(cmd, new() { ["playerId"] = hand.PlayerId });
    }
}
