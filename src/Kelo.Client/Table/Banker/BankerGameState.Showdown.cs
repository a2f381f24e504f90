/*
 * Stages the end of a banker round from messages that OnMessage hands over. A hand may be shown
 * early, one player's showdown may be decided ahead of the rest, or the whole table is settled:
 * dealer's hand, players' hands, marks, payments one at a time, then the bank's withdrawal. Early
 * showings enter listPlayerIdShowed, which keeps the settlement from marking those players again.
 * Derived tables alter single steps through the virtual methods, and ResetRound stops whatever is
 * still running.
 */
namespace Kelo.Client.Table.Banker;

// Hands shown, bets settled and banks withdrawn. The server has decided it all; these sequences only stage it.
public abstract partial class BankerGameState
{
    /// <summary>
    /// Null until the first settlement. While it runs, onViewTableInfo leaves the bank figure
    /// alone, because the payments here are still counting it towards the server's final one.
    /// </summary>
    private FrameTask? settlement;

    /// <summary>Whether the settlement starts by turning the dealer's hand.</summary>
    protected virtual bool RevealsDealer(PlayerEndInfoEntity dealer) => true;

    /// <summary>Whether each seat shows the amount that it won or lost.</summary>
    protected virtual bool ShowsAmounts => true;

    /// <summary>
    /// This reading yields only a win or a loss; a tie has to come from an override.
    /// </summary>
    protected virtual Outcome ReadOutcome(ParamObject result) => result.GetBool("isPlayerWin") ? Outcome.Win : Outcome.Loss;

    /// <summary>The hands and marks have been seen and the chips are about to move.</summary>
    /// <returns>The results in the order in which they are paid.</returns>
    protected virtual IEnumerable<PlayerEndInfoEntity> BeginPaying(List<PlayerEndInfoEntity> results) => results;

    /// <summary>The own hand has been turned at the showdown, a moment ago.</summary>
    protected virtual void OnOwnResultShown(PlayerEndInfoEntity result)
    {
    }

    protected virtual void OnChosen(int playerId)
    {
    }

    /// <summary>What follows the last payment.</summary>
    protected virtual IEnumerable<Wait> EndSettlement(int dealerId, long withdraw)
    {
        // With nothing to withdraw, the bank keeps the figure that the last payment gave it.
        if (withdraw > 0)
        {
            yield return Wait.Seconds(TablePace.SettlementStep);
            Withdraw(dealerId, withdraw);
        }
    }

    protected void Withdraw(int dealerId, long amount)
    {
        // A dealer without a seat gets no chip movement, but the bank still drops to zero.
        if (Seats.SpotsOf(dealerId) is { } seat)
        {
            kit.Chips.onDrawMoneyBankBackToDealer(amount, seat.Chips);
        }

        Seats.updateMoneyUser(dealerId);
        ShowBank(0);
    }

    private IEnumerable<Wait> showKeloUser(ParamObject data)
    {
        int id = data.GetInt("playerId");
        // The own hand is neither turned nor listed here, so the settlement still shows the own
        // mark.
        if (id != Me.PlayerId)
        {
            var hand = HandInfo.Read(data, "cards");
            // Listed before the wait, so that a drawing phase or settlement that begins during the
            // reveal already finds the player.
            listPlayerIdShowed.Add(id);
            yield return Wait.For(Reveal(id, hand));
        }
    }

    private IEnumerable<Wait> Reveal(int playerId, HandInfo hand)
    {
        Cards.animationShowCardNew(playerId, hand.Cards);
        yield return Wait.Seconds(BankerCardView.TimeAnimaShowCard);
        Cards.viewPointCard(playerId, hand);
    }

    private IEnumerable<Wait> startShow3Card(ParamObject data)
    {
        var (id, hand, outcome) = (data.GetInt("playerId"), HandInfo.Read(data, "playerCards"), ReadOutcome(data));
        OnChosen(id);
        // A two-card hand gets its mark at once and is turned only with the others in
        // payBackAllUser. A longer one is turned first, so that the mark does not give away the
        // result.
        if (hand.Cards.Count > 2 && Seats[id] is not null)
        {
            yield return Wait.For(Reveal(id, hand));
        }

        showWinLoseUser(id, outcome);
        listPlayerIdShowed.Add(id);
        if (data.ContainsKey("dealerCards"))
        {
            // The message names the kind of the chosen hand only, so the dealer's goes by its total alone.
            ShowDealerToChosen(new HandInfo(CardModel.ReadValues(data, "dealerCards"), data.GetInt("totalDealer"), []));
        }
    }

    private void ShowDealerToChosen(HandInfo hand)
    {
        // Other players always see the dealer's hand from the message. The dealer's own view takes
        // it only if he holds no more cards than it lists: with three held against two listed, his
        // cards stay as they are.
        if (playerIdDealer != Me.PlayerId || Cards.getCountCardCurrentUser(Me.PlayerId) <= hand.Cards.Count) // he may have drawn since
        {
            Cards.animationShowCardNew(playerIdDealer, hand.Cards);
            Cards.viewPointCard(playerIdDealer, hand);
        }
    }

    private void showAllUserAndPayback(ParamObject data)
    {
        Buttons.onHideGetMoreCard();
        long withdraw = data.GetMoney("dealerWithdrawMoney");
        // OfType drops the entries for which Read gives null.
        var entries = data.Require<ParamObject[]>("endGameArrInfo").Select(entry => PlayerEndInfoEntity.Read(entry, ReadOutcome, Cards.ReadHandKind)).OfType<PlayerEndInfoEntity>().ToList();
        Seats.stopCountDownAll();
        settlement = Run(payBackAllUser(entries.FindAll(entry => !entry.isDealer), entries.FindLast(entry => entry.isDealer), withdraw));
    }

    private IEnumerable<Wait> payBackAllUser(List<PlayerEndInfoEntity> results, PlayerEndInfoEntity? dealer, long withdraw)
    {
        if (dealer is not null && RevealsDealer(dealer))
        {
            Run(showCardUser(dealer));
        }

        yield return Wait.Seconds(TablePace.SettlementStep);
        Buttons.onHideGetMoreCard();
        // Each hand turns in a task of its own, so all turn together and the sequence moves on
        // after a fixed step.
        results.ForEach(result => Run(showCardUser(result)));
        results.FindAll(result => !listPlayerIdShowed.Contains(result.playerId)).ForEach(result => showWinLoseUser(result.playerId, result.Outcome));
        yield return Wait.Seconds(TablePace.SettlementStep);
        foreach (var result in BeginPaying(results))
        {
            Pay(result);
            yield return Wait.Seconds(TablePace.SettlementStep);
        }

        // Without a dealer entry in the results, the withdrawal goes to the dealer the table
        // currently has.
        yield return Wait.For(EndSettlement(dealer?.playerId ?? playerIdDealer, withdraw));
    }

    private IEnumerable<Wait> showCardUser(PlayerEndInfoEntity result)
    {
        if (result.playerId == Me.PlayerId)
        {
            Cards.animationShowCardNew(result.playerId, result.Hand.Cards);
            // Called as the cards begin to turn, whereas OnOwnResultShown waits until the
            // animation time has passed.
            OnOwnCardsSeen(result.Hand.Cards);
            yield return Wait.Seconds(BankerCardView.TimeAnimaShowCard);
            OnOwnResultShown(result);
        }
        else
        {
            yield return Wait.For(Reveal(result.playerId, result.Hand));
            Cards.viewXCountChip(result.playerId, result.countNhanWin);
        }
    }

    private void showWinLoseUser(int playerId, Outcome outcome)
    {
        switch (outcome, isMe: playerId == Me.PlayerId)
        {
            case (Outcome.Win, true):
                kit.Effects.startAniMeWin();
                break;
            case (Outcome.Tie, true):
                kit.Effects.startAniMeDraw();
                break;
            case (Outcome.Loss, true):
                kit.Effects.startAniMeLose();
                Cards.viewMeLose();
                break;
            case (Outcome.Win, false):
                Cards.viewYouWin(playerId);
                break;
            case (Outcome.Tie, false):
                Cards.viewYouDraw(playerId);
                break;
            case (Outcome.Loss, false):
                Cards.viewYouLose(playerId);
                break;
        }
    }

    private void Pay(PlayerEndInfoEntity result)
    {
        // A loss moves the bet to the bank, a tie only returns it, and a win returns it and then
        // pays the winnings on top.
        if (result.Outcome == Outcome.Loss)
        {
            kit.Chips.onDrawChipBetToBank(result.playerId);
        }
        else
        {
            kit.Chips.onDrawChipBetBackToUser(result.playerId);
        }

        if (result.Outcome == Outcome.Win)
        {
            // One who has left is paid onto the bank, where the chips stay until the next round.
            kit.Chips.onPayBackToUser(Seats.SpotsOf(result.playerId)?.Chips ?? KeloChipManager.BankPosition, result.money);
        }

        if (ShowsAmounts)
        {
            // With a bet of 100, an amount of 100 sets isReturn and an amount of 300 does not.
            Cards.onShowMoneyResult(result.playerId, result.money, isAdd: result.Outcome == Outcome.Win, isReturn: result.money <= kit.Chips.getChipBetedByPlayer(result.playerId));
        }

        ShowBank(result.bankMoney); // a multiplied loss is more than the pile that flies in
        Seats.updateMoneyUser(result.playerId);
    }

    private IEnumerable<Wait> onBreakGame(ParamObject data)
    {
        Cards.Reset();
        long withdraw = data.GetMoney("dealerWithdrawMoney");
        if (withdraw > 0)
        {
            Withdraw(data.GetInt("dealerId"), withdraw);
            kit.Warning.onHideCountDown();
        }

        yield return Wait.Seconds(TablePace.SettlementStep);
        // The chips are cleared only after the pause, so that a withdrawal begun above can be
        // seen.
        kit.Chips.Reset();
    }
}
