/*
 * Plays a hand as a lazy sequence of pauses: the antes, then a deal and a betting circle for each
 * entry of deals, then the settlement. Between pauses the players' requests change the hands, and
 * the sequence reads the result when it resumes. A turn is open while Actor is set; Bet and Fold
 * clear it, which ends the pause early. Hands keeps its order and length until Settle empties it,
 * so indexes into it hold for the whole hand.
 */
using Kelo.PracticeServer.Tables;

namespace Kelo.PracticeServer.Games.NineK;

// The course of a hand. The pauses are what the client's animations take.
public sealed partial class NineKTable
{
    /// <summary>
    /// Bots only call or fold after this many raises in a circle, so they cannot raise each other
    /// without end. People's raises count too, but are not limited.
    /// </summary>
    private const int BotRaisesPerCircle = 2;

    /// <summary>
    /// The stake as the hand began; bets are told from antes by it.
    /// </summary>
    private long ante;
    private int lastDealerSeat;
    private int raisesInCircle;

    /// <summary>The client's ring runs out two seconds earlier.</summary>
    private int TurnSeconds => IsFast ? 10 : 17;

    protected override IEnumerable<Pause> PlayRound()
    {
        if (Ready.Count < 2)
        {
            return [new Pause(1)];
        }

        TakeAntes();
        var deck = Shoe?.Invoke() ?? Card.ShuffledDeck(World.Random);
        // TakeWhile looks at Live only when the deal before it has been played out, so once folds
        // leave one player the remaining deals are skipped and Settle still runs.
        return deals.TakeWhile(_ => Live.Count > 1).SelectMany(count => DealCards(deck, count).Concat(PlayCircle())).Concat(Settle());
    }

    private void TakeAntes()
    {
        // False sorts before true, so the seats above the last dealer come first and the rest
        // follow. If Ready holds seats 1, 3 and 5 and seat 3 dealt last, the order is 5, 1, 3 and
        // seat 5 deals.
        Hands = [.. Ready.OrderBy(user => user.PlayerId <= lastDealerSeat).Select(user => new NineKHand(user))];
        (ante, lastDealerSeat) = (Stake, Hands[0].PlayerId);
        // The ante raises Staked but not InCircle, so nobody owes anything when the first circle
        // opens.
        Hands.ToList().ForEach(hand => PutIn(hand, ante));
        PublishFolds();
    }

    /// <summary>Folded players get their cards too: a client counts the deals by them.</summary>
    private IEnumerable<Pause> DealCards(Queue<Card> deck, int count)
    {
        // All hands hold equally many cards, so the first tells how many were dealt before. Only
        // the new ones are sent, though the kind and points are those of the whole hand.
        int held = Hands[0].Cards.Count;
        foreach (var hand in Hands)
        {
            hand.Cards.AddRange(Enumerable.Range(0, count).Select(_ => deck.Dequeue()));
            if (hand is { HasLeft: false, User.IsAway: false })
            {
                hand.User.Send(TableWords.NineK.ReceiveCards, hand.DescribeCards(from: held).Merge(new() { ["typecards"] = deals.Length > 1 ? NineKRules.Label(hand.Cards) : null }));
            }
        }

        Room.Broadcast(TableWords.NineK.Start, new() { ["d"] = Hands[0].PlayerId });
        yield return new Pause((held == 0 ? 7.6 : 1.8) + (TablePace.NineKCardDealt * count * Hands.Count));

        // A watcher of 9K2 gets no cards to count by, and so has seen no deal.
        if (deals.Length > 1)
        {
            Humans.Where(user => !user.IsAway && HandOf(user) is null).ToList().ForEach(CatchUp);
        }
    }

    private IEnumerable<Pause> PlayCircle()
    {
        // With all but one folded or all in there is nothing to bet, and the circle ends
        // unannounced.
        if (!Hands.Any(MustAct))
        {
            yield break;
        }

        for (int index = 0; Hands.Any(MustAct); index = (index + 1) % Hands.Count)
        {
            if (MustAct(Hands[index]))
            {
                BeginTurn(Hands[index]);
                yield return new Pause(TurnSeconds, () => Actor is null);
                // Still set only if the time ran out with no valid move.
                if (Actor is { } late)
                {
                    TimeOut(late);
                }

                yield return new Pause(0.35);
            }
        }

        Room.Broadcast(TableWords.NineK.EndCircle);
        bool hasBets = Hands.Any(hand => hand.Staked > ante);
        // The next circle starts with nothing owed and a turn for everyone; Staked keeps the
        // total.
        Hands.ToList().ForEach(hand => (hand.InCircle, hand.HasActed) = (0, false));
        raisesInCircle = 0;
        yield return new Pause(hasBets ? 2.2 : 0.5);
    }

    /// <summary>One who owes nothing checks.</summary>
    private void TimeOut(NineKHand hand)
    {
        if (ToCall(hand) == 0)
        {
            Bet(hand, 0);
        }
        else
        {
            Fold(hand);
        }
    }

    /// <summary>Everyone gets a turn, and another after a raise. Nobody bets when there is no one left to answer him.</summary>
    private bool MustAct(NineKHand hand) =>
        hand is { HasFolded: false, IsAllIn: false }
        && Live.Exists(other => other != hand && (other.Staked > hand.Staked || (!hand.HasActed && !other.IsAllIn)));

    /// <summary>
    /// Actor is set before a bot sends its move, because OnRequest refuses anyone else. The end
    /// time is set before DescribeTurn reads it.
    /// </summary>
    private void BeginTurn(NineKHand hand)
    {
        (Actor, turnEndsAt) = (hand, World.Timeline.Now + TurnSeconds);
        Room.Broadcast(TableWords.NineK.Begin, DescribeTurn(hand));
        if (hand.User.IsBot)
        {
            long toCall = ToCall(hand);
            // Each stake counts only as far as the bot has matched it: 300 of its own against 500
            // makes a pot of 600.
            var spot = new NineKSpot(toCall, Hands.Sum(other => Math.Min(other.Staked, hand.Staked)), ante, Live.Count - 1, raisesInCircle < BotRaisesPerCircle);
            long? bet = NineKBot.Bet(hand.Cards, spot, World.Random.NextDouble());
            string cmd = bet is null ? TableWords.NineK.Cancel : bet > toCall ? TableWords.NineK.Raise : TableWords.NineK.Follow;
            // The cap can bring a raise down to the bare call when the chips run short; Bet then
            // announces it as a call.
            BotSends(hand.User, cmd, new() { ["money"] = Math.Min(bet ?? 0, MoneyOf(hand.User)) }, longestThought: 1.8);
        }
    }

    /// <summary>Every amount at the showdown is what the hand has done to that player's chips, his ante included.</summary>
    private IEnumerable<Pause> Settle()
    {
        var (hands, live) = (Hands, Live);
        var bestFirst = Enumerable.Range(0, hands.Count).Where(index => !hands[index].HasFolded).OrderByDescending(index => NineKRules.Standing(hands[index].Cards)).ToList();
        var shares = NineKRules.Share([.. hands.Select(hand => hand.Staked)], bestFirst);
        // With stakes of 100, 300 and 300, and hands ranked in that order, the first takes 300 and
        // the second 400, so the nets are +200, +100 and -300.
        var net = hands.Select((hand, index) => shares.Where(share => share.To == index).Sum(share => share.Amount) - hand.Staked).ToList();
        var winner = hands[bestFirst[0]];
        LastSettled = (RoundsPlayed + 1, [.. hands.Select(hand => (hand.User.AccountId, hand.Cards.Values(), hand.Staked, hand.HasFolded))]);
        // Emptied before the closing pause, so that whoever leaves during it has no hand to
        // forfeit. The locals above keep what is still needed.
        Hands = [];
        Move([.. shares.Select(share => new Transfer(hands[share.From].Pocket, Pocket.Wallet(hands[share.To].User.AccountId), share.Amount, share.From == share.To ? Reason.Refund : Reason.Pot))]);
        Room.Users.ToList().ForEach(Publish);
        Room.Broadcast(TableWords.NineK.Finish, new()
        {
            ["winer"] = winner.User.AccountId,
            ["winMoney"] = net[bestFirst[0]],

            // A hand that nobody paid to see stays hidden.
            ["cardsForUser"] = live.Where(_ => live.Count > 1).Select(hand => hand.Identify().Merge(hand.DescribeCards())).ToArray(),

            // Everyone else's result, a loss below 0.
            ["moneyRefund"] = hands.Select((hand, index) => (hand, index)).Where(pair => pair.hand != winner)
                .Select(pair => pair.hand.Identify().Merge(new() { ["money"] = net[pair.index] })).ToArray(),
        });
        PublishFolds();
        yield return new Pause(5);
    }
}
