/*
 * Plays a round as a chain of lazy iterators that yield the pauses between their steps. Open picks
 * the dealer and fills Round; then come the bets, the deal, the draws, the settlement and End,
 * which empties Round again. Bets, draws and early showdowns arrive during the pauses through
 * PlaceBet, Draw and ShowDownDrawnHands, and change the Bet, Stands and Verdict that the
 * conditions of the pauses watch. A bet lies in its player's stake pocket from PlaceBet until
 * Settle gives it back and moves the gain or loss.
 */
namespace Kelo.PracticeServer.Tables.Banker;

// The course of a round. The pauses are what the client's animations take.
public abstract partial class BankerTable
{
    // After the deal's last card: one more card's step, the own cards shown, and a little for the frames between.
    private const double DealEndSeconds = TablePace.CardDealt + TablePace.CardsShown + 0.35;

    /// <summary>
    /// Multiples of a bot's least bet; a repeated number is picked more often, so 1 fills three of
    /// the seven places.
    /// </summary>
    private static readonly int[] BotBetsInStakes = [1, 1, 1, 2, 2, 3, 5];

    /// <summary>
    /// Replaced at the start of every deal and emptied from the front by Give; Dequeue throws if it
    /// runs out.
    /// </summary>
    private Queue<Card> deck = [];

    /// <summary>The time that the client needs for a settlement beyond three steps and one for each player.</summary>
    protected virtual double ExtraSettlementSeconds => 0;

    /// <summary>
    /// Governs both sides: whether a bot dealer tries an early showdown and whether
    /// ShowDownDrawnHands accepts one.
    /// </summary>
    protected virtual bool OffersChosenShowdown => true;

    protected override IEnumerable<Pause> PlayRound()
    {
        // Read before Open, which assigns Dealer and would make this false for a new dealer as
        // well.
        bool isFreshBank = Dealer is null;
        if (!Open())
        {
            yield return new Pause(1);
            yield break;
        }

        foreach (var pause in Start(isFreshBank))
        {
            yield return pause;
        }

        // Nothing has been bet against the bank yet, so a dealer who is going takes it along now.
        var phases = IsStaying(Dealer!) ? new[] { TakeBets(), PlayBets() } : [BreakOff(), End()];
        // Calling an iterator method runs none of its body, and SelectMany enumerates one phase
        // after the other, so PlayBets looks at the players after TakeBets has finished.
        foreach (var pause in phases.SelectMany(phase => phase))
        {
            yield return pause;
        }
    }

    /// <summary>The game's own keys that describe a hand, sent beside its total and kept in its owner's variables.</summary>
    protected virtual ParamObject DescribeKind(IReadOnlyList<Card> cards) => [];

    /// <summary>The value of "isPlayerWin".</summary>
    protected virtual object DescribeOutcome(int sign) => sign > 0;

    /// <summary>All players draw in one shared window.</summary>
    protected virtual IEnumerable<Pause> PlayersDraw()
    {
        // A hand that Give has already marked as standing counts as done here, and BotDecides
        // passes over it.
        EnterState(BankerState.PlayersDraw, TurnSeconds);
        Players.ToList().ForEach(BotDecides);
        yield return new Pause(TurnSeconds, () => Players.All(hand => hand.Stands));
    }

    protected void Draw(BankerHand hand)
    {
        // Checked before Give, so a refused draw takes no card from the deck.
        Refusal.Unless(Rules.CanDraw(hand.Cards), ErrorCode.NotAllowed);
        Give(hand, 1);
    }

    private static ParamObject DescribeBet(BankerHand hand) => new() { ["playerId"] = hand.PlayerId, ["amount"] = hand.Bet };

    private ParamObject DescribeBets() => new() { ["arrBet"] = Players.Where(hand => hand.Bet > 0).Select(DescribeBet).ToArray() };

    /// <summary>
    /// The caller names the key for the cards, since some messages call them "cards" and others
    /// "playerCards".
    /// </summary>
    private ParamObject Describe(IReadOnlyList<Card> cards, string cardsKey) =>
        DescribeKind(cards).Merge(new() { [cardsKey] = cards.ToWire(), ["total"] = Rules.Total(cards) });

    private ParamObject Describe(BankerHand hand, string cardsKey) => Describe(hand.Cards, cardsKey).Merge(new() { ["playerId"] = hand.PlayerId });

    /// <summary>A watcher is told of the deal too, but gets no cards.</summary>
    private ParamObject DescribeDeal(BankerHand? own) =>
        own is null ? new() { ["cards"] = Array.Empty<ParamObject>() } : Describe(own.Cards[..Rules.CardsDealt], "cards");

    private bool HasDrawn(BankerHand hand) => hand.Cards.Count > Rules.CardsDealt;

    /// <summary>Finds the round's dealer and players.</summary>
    /// <returns>Whether there are enough of them.</returns>
    private bool Open()
    {
        var ready = Ready;
        // A sitting dealer keeps the bank; ChooseDealer is asked when there is none. One other
        // ready user is enough for a round, and without one neither Dealer nor Round is assigned.
        if ((Dealer ?? ChooseDealer(ready)) is not { } dealer || !ready.Exists(user => user != dealer))
        {
            return false;
        }

        bool isNewDealer = Dealer is null;
        (Dealer, lastDealerSeat, NextDealer) = (dealer, dealer.PlayerId, NextDealer == dealer ? null : NextDealer);
        // False sorts before true, so the players seated after the dealer come first, then those
        // before him, and he comes last. With dealer 3 and users 1 to 5 ready in that order, the
        // round runs 4, 5, 1, 2, 3. Cards are dealt in this order.
        Round = [.. ready.Where(user => user != dealer).OrderBy(user => user.PlayerId < dealer.PlayerId).Append(dealer).Select(user => new BankerHand(user))];
        Room.Users.ToList().ForEach(Publish);
        PublishBank();
        if (isNewDealer)
        {
            Room.Broadcast(TableWords.Banker.ChangeDealer, new() { ["dealerId"] = dealer.PlayerId });
        }

        return true;
    }

    private IEnumerable<Pause> Start(bool isFreshBank)
    {
        EnterState(BankerState.Start);
        yield return new Pause(isFreshBank ? 0.3 : TablePace.StartBanner);
        // Asked after the banner's pause, so a dealer who decided to go meanwhile puts up no bank.
        if (isFreshBank && IsStaying(Dealer!))
        {
            StakeBank();
            EnterState(BankerState.DealerBet);
            yield return new Pause(2.6);
        }
    }

    private IEnumerable<Pause> TakeBets()
    {
        foreach (var hand in Players)
        {
            // The least is the table's stake, or all the money of a player who has less; the most
            // is capped by his money and the bank, but is not below the least. With a stake of 100
            // and a bank of 1000, money of 5000 gives 100 to 1000 and money of 60 gives 60 to 60.
            // With a bank of 50, the 5000 gives 100 to 100.
            long money = MoneyOf(hand.User), least = Math.Min(Stake, money);
            hand.Limits = (least, Math.Max(least, Math.Min(money, Bank)));
            Publish(hand.User);
            if (hand.User.IsBot)
            {
                // Capped at the most: with limits of 100 to 250, a pick of 3 asks for 300 and bets
                // 250.
                BotSends(hand.User, TableWords.Banker.PlayerBet, new() { ["amount"] = Math.Min(hand.Limits.Most, least * World.Random.Pick(BotBetsInStakes)) });
            }
        }

        EnterState(BankerState.PlayerBet, TurnSeconds);
        yield return new Pause(TurnSeconds, () => Players.All(hand => hand.Bet > 0));
        SitOut([.. Players.Where(hand => hand.Bet == 0)]);
    }

    /// <summary>Nobody bets for a player who lets the window pass: he watches this round.</summary>
    private void SitOut(List<BankerHand> idle)
    {
        // The dealer is not among the idle, so he stays in Round, and Except keeps the order of
        // the rest.
        Round = [.. Round.Except(idle)];
        idle.ForEach(hand => Publish(hand.User));
    }

    private IEnumerable<Pause> PlayBets()
    {
        // If everybody sat out, the round ends without a deal. Settle runs End itself, so End is
        // not listed after it; adding it would count the round twice.
        var phases = Players.Any() ? new[] { AnnounceBets(), DealCards(), TakeDraws(), Settle() } : [End()];
        foreach (var pause in phases.SelectMany(phase => phase))
        {
            yield return pause;
        }
    }

    private IEnumerable<Pause> AnnounceBets()
    {
        EnterState(BankerState.Deal);
        Room.Broadcast(TableWords.Banker.AllPlayerBet, DescribeBets());
        yield return new Pause(0.8);
    }

    private void PlaceBet(BankerHand hand, long amount)
    {
        Refusal.Unless(hand.Bet == 0, ErrorCode.NotNow);
        // The test for more than 0 matters when a player has no money: his limits are 0 to 0, and
        // a bet of 0 would pass them yet still read as not having bet.
        Refusal.Unless(amount > 0 && amount >= hand.Limits.Least && amount <= hand.Limits.Most, ErrorCode.BadAmount);
        Escrow(hand, amount);
        if (!hand.User.IsBot)
        {
            World.Log($"a player bets {amount} at {Room.Name}");
        }
    }

    private void Escrow(BankerHand hand, long amount)
    {
        // Moved before Bet is set, so a move that throws leaves Bet at 0. Transfers later gives
        // back exactly Bet, so the two amounts must agree.
        Move(Pocket.Wallet(hand.User.AccountId), Pocket.Stake(hand.User.AccountId), amount, Reason.Bet);
        hand.Bet = amount;
    }

    private IEnumerable<Pause> DealCards()
    {
        deck = Shoe?.Invoke() ?? Card.ShuffledDeck(World.Random);
        // Each hand gets all its cards at once, in Round's order, which decides how a prepared
        // Shoe is shared out.
        Round.ToList().ForEach(hand => Give(hand, Rules.CardsDealt));
        foreach (var user in Room.Users.Where(user => !user.IsAway))
        {
            user.Send(TableWords.Banker.Dealing, DescribeDeal(Round.FirstOrDefault(hand => hand.User == user)));
        }

        // One step for each card on the table: four hands of two cards take eight steps, plus the
        // fixed end.
        yield return new Pause(DealEndSeconds + (TablePace.CardDealt * Rules.CardsDealt * Round.Count));
        EnterState(BankerState.Check);
        yield return new Pause(1.5);
        // Naturals are decided on the dealer's dealt cards and shown at once; with a Verdict set,
        // Settle does not compare them again.
        foreach (var hand in Players.Where(hand => Rules.IsNatural(hand.Cards)))
        {
            hand.Decide(Rules, DealerHand.Cards);
            Room.Broadcast(TableWords.Banker.KeloHand, Describe(hand, "cards"));
        }

        yield return new Pause(Players.Any(hand => hand.Verdict is not null) ? 1.2 : 0);
    }

    private void Give(BankerHand hand, int count)
    {
        hand.Cards.AddRange(Enumerable.Range(0, count).Select(_ => deck.Dequeue()));
        // Worked out anew after each card, so a hand that can take no more stands without its
        // owner saying so.
        hand.Stands = !Rules.CanDraw(hand.Cards);
        hand.User.Set(new() { ["numCards"] = hand.Cards.Count });
        // The count above goes through Set, but what gives the hand away goes through SetPrivate;
        // new keys that reveal cards belong here.
        hand.User.SetPrivate(DescribeKind(hand.Cards).Merge(new() { ["cards"] = hand.Cards.Values(), ["totalCardsValue"] = Rules.Total(hand.Cards) }));
    }

    private IEnumerable<Pause> TakeDraws()
    {
        // A natural of the dealer's, or a verdict on every player, leaves nothing to draw for, and
        // Settle follows directly.
        if (Rules.IsNatural(DealerHand.Cards) || Players.All(hand => hand.Verdict is not null))
        {
            yield break;
        }

        foreach (var pause in PlayersDraw())
        {
            yield return pause;
        }

        yield return new Pause(Players.Any(HasDrawn) ? 2 : 0.4);
        EnterState(BankerState.DealerChooses, TurnSeconds);
        BotDecides(DealerHand);
        // The condition reads stateEndsAt afresh because ShowDownDrawnHands may push it back; a
        // pause of fixed length would cut that new window short.
        yield return Pause.Until(() => DealerHand.Stands || World.Timeline.Now >= stateEndsAt);
        DealerHand.Stands = true;
        Room.Broadcast(TableWords.Banker.StopDealerCountDown);
        yield return new Pause(HasDrawn(DealerHand) || Players.Any(hand => HasDrawn(hand) && hand.Verdict is not null) ? 2 : 0.3);
    }

    private void BotDecides(BankerHand hand)
    {
        // Also makes a delayed call harmless: once the dealer's wait is over his hand stands, and
        // nothing is sent.
        if (!hand.User.IsBot || hand.Stands)
        {
            return;
        }

        bool draws = Rules.ShouldDraw(hand.Cards);
        if (hand != DealerHand)
        {
            BotSends(hand.User, draws ? TableWords.Banker.Draw : TableWords.Banker.Stand, longestThought: 3.2);
        }
        else if (OffersChosenShowdown && Players.Any(IsOpenAndDrawn) && !Players.All(HasDrawn) && !HasDrawn(hand) && World.Random.Chance(0.3))
        {
            // Tried in three of ten cases where it makes sense: some drawn hand is open, some
            // player has not drawn, and the dealer still has his dealt cards.
            BotSends(hand.User, TableWords.Banker.ShowDownChosen);
        }
        else
        {
            BotSends(hand.User, draws ? TableWords.Banker.Draw : TableWords.Banker.ShowDownAll);
        }
    }

    private bool IsOpenAndDrawn(BankerHand hand) => hand.Verdict is null && HasDrawn(hand);

    /// <summary>The dealer settles with those who drew, on the cards that he holds now, and may then still draw against the rest.</summary>
    private void ShowDownDrawnHands(BankerHand dealer)
    {
        var chosen = Players.Where(IsOpenAndDrawn).ToList();
        // Refused before any hand is decided, so a refusal leaves all verdicts as they were.
        Refusal.Unless(OffersChosenShowdown && chosen.Count > 0, ErrorCode.NotAllowed);
        foreach (var hand in chosen)
        {
            // Fixes the verdict but moves no chips; Settle pays it later. If the dealer holds two
            // cards now and draws a third, this hand still counts as compared with two.
            var verdict = hand.Decide(Rules, dealer.Cards);
            Room.Broadcast(TableWords.Banker.ChosenShowdown, Describe(hand, "playerCards").Merge(new()
            {
                ["isPlayerWin"] = verdict.Sign > 0,
                ["dealerCards"] = dealer.Cards.ToWire(),
                ["totalDealer"] = Rules.Total(dealer.Cards),
            }));
        }

        // With no open hand left, this ends the wait in TakeDraws; otherwise the dealer gets a
        // full new window, and a bot dealer decides again.
        dealer.Stands = Players.All(hand => hand.Verdict is not null);
        if (!dealer.Stands)
        {
            stateEndsAt = World.Timeline.Now + TurnSeconds;
            Room.Broadcast(TableWords.Banker.DealerCountDown, new() { ["countDownInSeconds"] = TurnSeconds });
            World.Timeline.After(2, () => BotDecides(dealer));
        }
    }

    private IEnumerable<Pause> Settle()
    {
        EnterState(BankerState.Showdown);
        Players.Where(hand => hand.Verdict is null).ToList().ForEach(hand => hand.Decide(Rules, DealerHand.Cards));
        // Recorded before the move below, while Bank and the players' money are still what the
        // payments are worked out from.
        LastSettled = new(RoundsPlayed + 1, DealerHand.Cards.Values(), Bank, [.. Players.Select(hand =>
            new SettledHand(hand.User.AccountId, hand.Cards.Values(), hand.Bet, MoneyOf(hand.User), hand.DealerCardsFaced))]);
        var payments = Settlement.Pay(Bank, Players.Select(hand => new Claim(hand.PlayerId, hand.Bet, MoneyOf(hand.User), hand.Verdict!.Value)));
        Move([.. payments.SelectMany(Transfers)]);
        // Three steps and one for each payment: four payments take seven steps, plus the game's
        // extra.
        double showSeconds = (TablePace.SettlementStep * (3 + payments.Count)) + ExtraSettlementSeconds;
        foreach (var payment in payments)
        {
            if (Round.First(hand => hand.PlayerId == payment.PlayerId).User is { IsBot: false } user)
            {
                World.News.Settle(user, payment.Sign * payment.Amount, showSeconds);
            }
        }

        // The dealer's own entry carries no payment but the bank as it stands after the move. It
        // is built before Withdraw, whose amount is sent separately.
        ParamObject[] entries = [.. payments.Append(new Payment(DealerHand.PlayerId, 0, 0, Bank)).Select(DescribeResult)];
        long withdrawn = CountWarning() ? Withdraw() : 0;
        PublishBank();
        Room.Broadcast(TableWords.Banker.AllShowdown, new() { ["endGameArrInfo"] = entries, ["dealerWithdrawMoney"] = withdrawn });
        yield return new Pause(showSeconds + (withdrawn > 0 ? 2 * TablePace.SettlementStep : 0));
        foreach (var pause in End())
        {
            yield return pause;
        }
    }

    private IEnumerable<Pause> End()
    {
        EnterState(BankerState.Stop);
        Room.Broadcast(TableWords.Banker.ClearGame);
        (Round, roundsEnded) = ([], roundsEnded + 1);
        // Makes this an iterator without pauses, so its body runs when it is enumerated; a bare
        // call to End would do nothing.
        yield break;
    }

    private IEnumerable<Transfer> Transfers(Payment payment)
    {
        var hand = Round.First(hand => hand.PlayerId == payment.PlayerId);
        var (wallet, bank) = (Pocket.Wallet(hand.User.AccountId), Pocket.Stake(DealerHand.User.AccountId));
        // The bet goes back first, since the loss is then taken from the wallet. A player who bet
        // his last 100 and loses 100 has 0 in it before this, and the ledger would refuse the
        // overdraft.
        yield return new Transfer(Pocket.Stake(hand.User.AccountId), wallet, hand.Bet, Reason.BetBack);
        yield return payment.Sign > 0 ? new Transfer(bank, wallet, payment.Amount, Reason.Won) : new Transfer(wallet, bank, payment.Amount, Reason.Lost);
    }

    private ParamObject DescribeResult(Payment payment)
    {
        // Looks the hand up in Round, so it must run before End empties that. A losing or tied
        // player gets a multiplier of 1, while a winner and the dealer get their own hand's.
        var hand = Round.First(hand => hand.PlayerId == payment.PlayerId);
        return Describe(hand, "playerCards").Merge(new()
        {
            ["money"] = payment.Amount,
            ["bankMoney"] = payment.BankAfter,
            ["isPlayerWin"] = DescribeOutcome(payment.Sign),
            ["multipleWinTimes"] = payment.Sign > 0 || hand == DealerHand ? Rules.Multiplier(hand.Cards) : 1,
            ["isDealer"] = hand == DealerHand,
        });
    }
}
