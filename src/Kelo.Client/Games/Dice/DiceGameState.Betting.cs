using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

// The player's actions are requests. Only his money label runs ahead of the server; the chips wait for its broadcast.
public abstract partial class DiceGameState
{
    private readonly HiloPopupManager popups = new();
    private FrameTask? hold;

    protected virtual bool DoubleMakesSound => true;

    private List<BettingInfoEntity> MyBets => BettingInfoEntity.ReadAll(view.Seats.player.PlayerUser.Variables);

    private bool isAlowMaxCountBet => betFastController.CountBet < maxBet;

    public void onClickPit(int door) => betChip(door);

    public void onPointerDown(int door)
    {
        hold?.Stop();
        hold = Run(KeepBetting(door));
    }

    public void onPointerUp() => hold?.Stop();

    public void onClickReBet()
    {
        var bets = betFastController.ListBettingInfo;
        if (!isAlowPit || bets.Count == 0 || betFastController.CountRebet > 0)
        {
            return;
        }

        Withdraw();
        betFastController.CountRebet++;
        ShowRebet();
        view.Audio.startSoundBetChip();
        foreach (var bet in bets)
        {
            sendBetToServer(bet.door, bet.money, bet.count);
        }

        view.Seats.updateMoneyUserMe(MyMoney - BettingInfoEntity.Total(bets));
    }

    public void onClickCancel()
    {
        if (isAlowPit)
        {
            Withdraw();
            view.Seats.updateMoneyUserMe(MyMoney + BettingInfoEntity.Total(MyBets));
            betFastController.CountBet = 0;
        }
    }

    public void onClickDouble()
    {
        long total = BettingInfoEntity.Total(MyBets);
        if (!isAlowPit || betFastController.CountMaxDouble > 0 || !isEnoughtMoney(total))
        {
            return;
        }

        gameClient.SendToRoom(HiloUtils.CMD_DECK_DOUBLEBET);
        view.Seats.updateMoneyUserMe(MyMoney - total);
        betFastController.CountMaxDouble++;
        if (DoubleMakesSound)
        {
            view.Audio.startSoundBetChip();
        }
    }

    private bool isEnoughtMoney(long stake) => stake <= MyMoney;

    private void betChip(int door)
    {
        if (!isAlowPit)
        {
            return;
        }

        if (!isAlowMaxCountBet)
        {
            popups.OnPopupNoticeMaxBet(maxBet);
        }
        else if (view.ChipButtons.moneySelectCurrent is not { } stake)
        {
            sendBetAllinToServer(door);
        }
        else if (isEnoughtMoney(stake))
        {
            sendBetToServer(door, stake, count: 1);
            view.Seats.updateMoneyUserMe(MyMoney - stake);
        }
    }

    private IEnumerable<Wait> KeepBetting(int door)
    {
        yield return Wait.Seconds(0.01);
        while (true)
        {
            betChip(door);
            yield return Wait.Seconds(0.1);
        }
    }

    private void sendBetToServer(int door, long money, int count)
    {
        gameClient.SendToRoom(HiloUtils.CMD_DECK_SENDBETINFO, new() { ["money"] = money, ["door"] = door, ["count"] = count });
        betFastController.CountBet++;
    }

    private void sendBetAllinToServer(int door)
    {
        if (betFastController.CountAllIn == 0)
        {
            gameClient.SendToRoom(HiloUtils.CMD_DECK_ALLINBET, new() { ["door"] = door });
            betFastController.CountBet++;
            betFastController.CountAllIn++;
            view.Seats.updateMoneyUserMe(0);
        }
    }

    // A re-bet after a round in which the player bet nothing repeats nothing: the button says so before he tries.
    private void ShowRebet() => view.Rebet.Enabled = isAlowPit && betFastController.ListBettingInfo.Count > 0 && betFastController.CountRebet == 0;

    private void Withdraw()
    {
        gameClient.SendToRoom(HiloUtils.CMD_DECK_TODRAWBETINFO);
        RedrawMyBets([]);
    }

    private void OnWithdrawn(int userId)
    {
        if (userId == userIdItMe)
        {
            RestoreMyBets(); // a bet that was on its way when I cancelled has been drawn since
        }
        else if (view.Seats.findUserByUserId(userId) is { } seat)
        {
            view.Chips.RemoveBets(userId);
            DiceSeats.updateMoneyUserOther(seat);
        }
    }

    /// <summary>Replaces what the table showed in the hope that the server would agree with what the server holds.</summary>
    private void RestoreMyBets()
    {
        // Once a round has ended my variables have moved on: they would empty my doors and give the result away.
        RedrawMyBets(unsettled?.MyBets ?? MyBets);
        view.Seats.updateMoneyUserMe(unsettled is null ? MyMoney : MyMoney - unsettled.MyEarnings - BettingInfoEntity.Total(unsettled.MyBets));
    }

    private void RedrawMyBets(List<BettingInfoEntity> bets)
    {
        view.Chips.RemoveBets(userIdItMe);
        bets.ForEach(bet => view.Chips.drawBet(bet, from: null));
        view.Totals.hideAllBetView();
        view.Totals.updateMoneyBet(bets);
    }
}
