using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

// How a hand starts and ends.
public partial class Game9K
{
    // Beside the portrait: two units lower the marker would lie on the name.
    private static readonly Vector2 DeltaPosIconD = Stage.Units(1.4f, -0.1f);
    private static readonly Vector2 DeltaPosIconDMe = DeltaPosIconD + Stage.Units(0.3f, 0.2f);

    // On the top edge of the portrait; to its left the crown would hide the level badge.
    private static readonly Vector2 DeltaPosWinner = Stage.Units(0.7f, 1);

    private List<int> listPlayerIdChipMove = [];
    private FrameTask? deal;
    private bool isMePlay;

    public void startGame(int playerIdD)
    {
        startReset(kit.Seats.DealtIn);
        State.StartHand(antes: State.betMoneyRoom * listPlayerIdChipMove.Count);
        kit.Chips.SoundsPlainMoves = false;
        kit.Effects.showStart();
        StartDeal(startRator(playerIdD));
    }

    /// <summary>Lays out a hand that began without this client.</summary>
    public void CatchUp(HandState9K hand)
    {
        startReset([.. hand.Players.Select(player => player.PlayerId).Order()]);
        State.StartHand(hand.Pot);
        kit.Chips.LayPot(hand.Pot);
        moveIconD(hand.Dealer);
        distributeCard.LayStacks(listPlayerIdChipMove.Where(id => id != myPlayerId || isMePlay), hand.NumCards);
        ShowMyHand();
        // Only what stands before the seats counts in this circle: an older stake of a leaver is owed by nobody.
        foreach (var player in hand.Players)
        {
            State.AddStake(player.PlayerId, player.Staked - player.InCircle);
            if (player.InCircle > 0)
            {
                raiseMoney(player.PlayerId, player.InCircle);
            }
        }

        DimFolded();
        if (isMePlay && !kit.Seats.Folded.Contains(myPlayerId))
        {
            kit.Bets.ShowSwitches();
        }
    }

    public void finishGame(Finish9K finish)
    {
        kit.Bets.HideAllButton();
        kit.Seats.stopCountDownAll();
        EndDeal(Math.Max(myCardIndex.Count, distributeCard.CardPerUser));
        StopAllTasks();
        Array.ForEach(finish.Hands, distributeCard.xoeBaiCardOther);
        updateMoneyUserOndeck();
        int winner = kit.Seats.getPlayerIdByUserId(finish.Winner);
        ShowOutcome(winner);
        kit.listMoneyViewAdd.DestroyChildren();
        Run(finishRator([new(winner, finish.WinMoney), .. finish.Refunds], [.. State.Stakes]));

        // Someone who only watches the next hand of 9K2 sees no start, so nothing of this one may be left for it.
        State.StartHand(antes: 0);
        isMePlay = false;
    }

    protected void StartDeal(IEnumerable<Wait> steps) => deal = Run(steps);

    /// <summary>Brings a deal that is still running to its end at once.</summary>
    protected void EndDeal(int cardsEach)
    {
        if (deal is { IsRunning: true })
        {
            deal.Stop();
            distributeCard.StopDealing();
            distributeCard.LayStacks(listPlayerIdChipMove, cardsEach);
            ShowMyHand(cardsEach);
        }
    }

    protected void ShowMyHand(int count = Messages9K.HandSize)
    {
        distributeCard.StackCardMe?.latBai([.. myCardIndex.Take(count)]);
        distributeCard.StackCardMe?.ShowPoint(TypeCards);
    }

    private void startReset(List<int> players)
    {
        StopAllTasks();
        distributeCard.Reset();
        kit.Chips.ResetDealer();
        kit.listMoneyViewAdd.DestroyChildren();
        kit.Seats.UnDimAll();
        kit.Bets.HideAllButton();
        kit.Bets.ToggleButtonLeftOff();
        kit.Bets.SetRange(0);
        kit.Bets.Amount = 0;
        State.betMoneyRoom = KeloFunction.getMoneyDeck(kit.Screen.Room);
        (listPlayerIdChipMove, isMyTurn) = (players, false);
        isMePlay = enableShowButton = CheckImPlaying();
    }

    private IEnumerable<Wait> startRator(int playerIdD)
    {
        yield return Wait.Seconds(1.5);
        moveIconD(playerIdD);
        yield return Wait.RealSeconds(1);
        yield return Wait.For(MoveChipToDealerAndDistributeCard());
        ShowMyHand();
        if (enableShowButton)
        {
            switchPanelButtonLeft(playerIdD);
        }
    }

    private IEnumerable<Wait> MoveChipToDealerAndDistributeCard()
    {
        var antes = listPlayerIdChipMove.Select(kit.Seats.SpotsOf).OfType<SeatSpots>().Select(PayAnte).ToList();
        updateMoneyUserOndeck();
        yield return Wait.RealSeconds(1);
        kit.Chips.onMoveToDealerList(antes, State.pot);
        yield return Wait.RealSeconds(2);
        yield return Wait.For(distributeCard.animationDistributeCard(myCardIndex, listPlayerIdChipMove));
    }

    private ChipGroup PayAnte(SeatSpots spots)
    {
        var group = kit.Chips.onCreateAndChip("ChipNear", State.betMoneyRoom, spots.Seat);
        kit.Chips.onMoveChip(group, spots.Chips, State.betMoneyRoom);
        return group;
    }

    private void moveIconD(int playerIdD) =>
        kit.iconWinner.moveDealerBank(kit.Seats.SpotsOf(playerIdD)?.Seat + (playerIdD == myPlayerId ? DeltaPosIconDMe : DeltaPosIconD), glides: true);

    /// <summary>The dealer acts first, so he gets his buttons ahead of his turn.</summary>
    private void switchPanelButtonLeft(int playerIdD)
    {
        if (isMyTurn || playerIdD == myPlayerId)
        {
            kit.Bets.ShowButtons();
        }
        else
        {
            kit.Bets.ShowSwitches();
        }
    }

    private void ShowOutcome(int winner)
    {
        if (isMePlay && winner == myPlayerId)
        {
            ChipFall.Show();
            kit.Effects.showWin();
        }
        else if (isMePlay)
        {
            kit.Effects.showLose();
        }

        if (kit.Seats.SpotsOf(winner) is { } spots)
        {
            kit.Effects.showWinner(spots.Seat + DeltaPosWinner);
        }
    }

    private IEnumerable<Wait> finishRator(Payment9K[] payments, KeyValuePair<int, long>[] stakes)
    {
        var paid = payments.Where(payment => kit.Seats.SpotsOf(payment.PlayerId) is not null).ToList();
        var lost = stakes.ExceptBy(paid.Select(payment => payment.PlayerId), stake => stake.Key).ToList();
        yield return Wait.For(kit.Chips.onPayBackChip(paid.Select(payment => (kit.Seats.SpotsOf(payment.PlayerId)!.Chips, payment.Money))));
        paid.ForEach(payment => ShowMoneyPayBack(payment.PlayerId, payment.Money, isAdd: payment.Money >= 0));
        lost.ForEach(stake => ShowMoneyPayBack(stake.Key, stake.Value, isAdd: false));
    }

    private void ShowMoneyPayBack(int playerId, long money, bool isAdd)
    {
        if (kit.Seats.SpotsOf(playerId) is { } spots)
        {
            // Where the stake stood, beside the pot's chips paid back: on the portrait it would hide the player.
            kit.listMoneyViewAdd.Add(new MoneyResultController(money, isAdd), spots.ChipLabel);
        }
    }
}
