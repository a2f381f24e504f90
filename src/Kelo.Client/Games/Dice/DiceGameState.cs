/*
 * Drives the table from the room's messages, which OnExtensionResponse sorts by command. Start and
 * finish messages run as timed sequences through Begin, which stops the previous one; the rest act
 * at once on the chips, seats and totals of the view. stateInt holds the phase and isAlowPit says
 * whether the player may bet; OpenBetting and CloseBetting change the two together. A player who
 * enters in mid-round is brought up to date by the status answer and by processViewChip, which
 * reads bets from the users' variables.
 */
using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

/// <summary>The round of a dice table: it follows the server's messages. The player's own bets are in DiceGameState.Betting.cs.</summary>
public abstract partial class DiceGameState(RoomClient gameClient, DiceTableView view) : Component
{
    private readonly BetFastController betFastController = new();
    /// <summary>
    /// Starting as running lets the processViewChip of OnCreate draw stored bets, unless a message
    /// has changed the phase within its first second.
    /// </summary>
    private int stateInt = HiloUtils.STATE_GAME_RUNING;
    /// <summary>
    /// Holds until the status answer brings max_bet. It limits CountBet, the number of bet requests
    /// sent, not the money staked.
    /// </summary>
    private int maxBet = 20;

    /// <summary>The ended round whose stakes still lie on their doors.</summary>
    private DiceResult? unsettled;

    protected DiceTableView View => view;

    /// <summary>What the clock shows when betting opens.</summary>
    protected abstract int OpensAtCount { get; }

    protected abstract double BettingSeconds { get; }

    private bool isAlowPit
    {
        get;
        set
        {
            // The field has to be set first, because ShowRebet reads this property.
            field = value;
            view.BetControls.ForEach(control => control.Enabled = value);
            ShowRebet();
        }
    }

    private int userIdItMe => view.Seats.player.AccountId;

    private long MyMoney => view.Seats.player.Balance;

    /// <summary>What happens between the start banner and the bets.</summary>
    protected virtual IEnumerable<Wait> BeforeBetting() => [];

    /// <summary>Refreshes the money labels for a player whose stored bets are being drawn.</summary>
    protected abstract void UpdateMoneyForStoredBets(PlayerController seat);

    protected override void OnCreate()
    {
        // Already false by default, but the assignment runs the setter, which disables the bet
        // controls.
        isAlowPit = false;
        NativeHandleManager.Instance.ShowAniWatingEvent += ShowAniWatingCallback;
        // Listening starts before the two requests go out, so that their answers find a listener.
        Own(gameClient.AddListener<ExtensionResponse>(OnExtensionResponse));
        gameClient.SendToRoom(HiloUtils.CMD_DECK_GETSTATUS);
        gameClient.SendToRoom(HiloUtils.CMD_DECK_HISTORY);
        Run(processViewChip());
    }

    protected override void OnStart() => view.ChipButtons.processReviewMusty(MyMoney);

    protected override void OnUpdate()
    {
        // Before betting opens the table has to be bare. Chips drawn by a bet message that comes
        // this early go at the next update; processViewChip can draw the others' bets again later
        // from their variables.
        if (stateInt == HiloUtils.STATE_GAME_BUMPS && !view.Chips.IsEmpty)
        {
            Reset();
        }
    }

    private void OnExtensionResponse(ExtensionResponse response)
    {
        if (response.ErrorCode != 0)
        {
            // These requests may already have changed the money label or the doors, so a refusal
            // puts back what the server holds. Errors of other commands are dropped.
            if (response.Cmd is HiloUtils.CMD_DECK_SENDBETINFO or HiloUtils.CMD_DECK_ALLINBET or HiloUtils.CMD_DECK_DOUBLEBET or HiloUtils.CMD_DECK_TODRAWBETINFO)
            {
                RestoreMyBets();
            }

            return;
        }

        var data = response.Data;
        switch (response.Cmd)
        {
            case HiloUtils.CMD_DECK_STARTGAME:
                Begin(StartGame(data));
                break;
            case HiloUtils.CMD_DECK_FINISHGAME:
                Begin(EndGame(data));
                break;
            case HiloUtils.CMD_DECK_GETSTATUS:
                onProcessStatusDeck(data);
                break;
            case HiloUtils.CMD_DECK_SENDBETINFO:
                onBetingUse(BettingInfoEntity.Read(data));
                break;
            case HiloUtils.CMD_DECK_HISTORY:
                viewHistory(data);
                break;
            case HiloUtils.CMD_DECK_TODRAWBETINFO:
                // An answer without a userId counts as the player's own withdrawal.
                OnWithdrawn(data.ContainsKey("userId") ? data.GetInt("userId") : userIdItMe);
                break;
            case HiloUtils.CMD_DECK_DOUBLEBET:
                onDoubleBet(data);
                break;
            case HiloUtils.CMD_DECK_ALLINBET:
                onBettingAllIn(data.Require<int>("door"), data.Require<int>("userId"));
                break;
            case HiloUtils.CMD_DECK_REUQEST_EXIT_ROOM:
                view.Seats.userMeExitRoom(data);
                break;
        }
    }

    /// <summary>A new phase of the round cuts off whatever is left of the last.</summary>
    private void Begin(IEnumerable<Wait> sequence)
    {
        // This also ends a KeepBetting loop whose button is still held. The chips run their
        // flights as tasks of their own component, so they need a separate stop.
        StopAllTasks();
        view.Chips.StopAllTasks();
        Run(sequence);
    }

    private void onProcessStatusDeck(ParamObject status)
    {
        maxBet = status.Require<int>("max_bet");
        if (!status.Require<bool>("isStart"))
        {
            // In this phase processViewChip draws nothing and OnUpdate clears nothing, so the
            // table rests until the next start message.
            stateInt = HiloUtils.STATE_GAME_PAYBACK;
            view.Effects.startWaiting();
            return;
        }

        int seconds = status.GetInt("ccTimeBetting");
        Run(onViewBumpsWithStatus(seconds));
        view.Clock.countDown(seconds);
    }

    /// <summary>
    /// Only the last entry is passed on; a missing or empty history gives an empty array.
    /// </summary>
    private void viewHistory(ParamObject data) => view.History.togleShowHis(data.GetArray<int[]>("history")?.LastOrDefault() ?? []);

    private void ShowAniWatingCallback(bool isShow)
    {
        if (isShow)
        {
            view.Effects.startWaiting();
        }
        else
        {
            view.Effects.stopWaiting();
        }
    }

    private IEnumerable<Wait> onViewBumpsWithStatus(int seconds)
    {
        // With OpensAtCount at 15, for example, 20 seconds left means a wait of 5, while 15 or
        // fewer open betting at once.
        if (seconds > OpensAtCount)
        {
            stateInt = HiloUtils.STATE_GAME_BUMPS;
            yield return Wait.RealSeconds(seconds - OpensAtCount);
            view.Effects.startBetNow();
        }

        OpenBetting();
        // The player's own stored bets are drawn here, since processViewChip covers only the
        // others.
        RedrawMyBets(MyBets);
        Run(processViewChip()); // the others' bets that came during the wait were cleared with the table
    }

    private IEnumerable<Wait> StartGame(ParamObject data)
    {
        Reset();
        stateInt = HiloUtils.STATE_GAME_BUMPS;
        // The time comes in milliseconds and the division drops the remainder: 25999 gives 25.
        view.Clock.countDown(data.GetInt("time") / 1000);
        view.Effects.startGameAnima();
        yield return Wait.RealSeconds(KeloAnimationController.timeStartGame);
        yield return Wait.For(BeforeBetting());
        view.Effects.startBetNow();
        OpenBetting();
        // Runs beside this sequence, so its one-second delay takes nothing from the betting time.
        Run(processViewChip());
        yield return Wait.RealSeconds(BettingSeconds);
        CloseBetting();
    }

    private IEnumerable<Wait> EndGame(ParamObject data)
    {
        // A finish message can cut StartGame off before it closes betting, so it is closed here
        // too.
        CloseBetting();
        view.Clock.countDown(0);
        view.Effects.startEndBetAniam();
        // Set before the first wait, so that a refusal or withdrawal answered during the reveal
        // doesn't give the result away. With a balance of 1500, earnings of 300 and stakes of 200,
        // RestoreMyBets shows 1500 - 300 - 200 = 1000.
        var result = unsettled = DiceResult.Read(data, userIdItMe);
        yield return Wait.Seconds(HiloAnimaController.timeEndBet);
        // Kept for onClickReBet, which repeats these bets in a later round.
        betFastController.ListBettingInfo = result.MyBets;
        view.Bowl.showDice(result.Dice);
        view.Bowl.startMoveEndGame();
        // The waits from here to Reset are 3 + 0.5 + 0.5 + 3 = 7 seconds, equal to RevealSeconds
        // in DiceBowl. Change them together.
        yield return Wait.Seconds(3);
        // From here the real balance may be shown.
        unsettled = null;
        ShowResult(result.MyEarnings);
        view.Chips.processChipSumChip(result);
        yield return Wait.Seconds(0.5);
        // Has to run before processChipToUser, which goes through the winnings that this call
        // creates.
        view.Chips.processPayBack(result);
        yield return Wait.Seconds(0.5);
        view.Totals.hideAllBetView();
        view.Chips.processChipToUser(result, view.Seats.getPosUserById);
        view.Seats.updateMoneyUserOndeck();
        view.History.togleShowHis(result.Dice);
        view.ChipButtons.processReviewMusty(MyMoney);
        yield return Wait.Seconds(3);
        Reset();
    }

    /// <summary>
    /// Zero shows no banner. It stands for breaking even and also for a round without own bets,
    /// where DiceResult.Read sets the earnings to 0.
    /// </summary>
    private void ShowResult(long money)
    {
        if (money > 0)
        {
            view.Effects.startYouWinAnima(money);
        }
        else if (money < 0)
        {
            view.Effects.startYouLoseAnima(money);
        }
    }

    private void OpenBetting() => (view.Clock.isShowCount, isAlowPit, stateInt) = (true, true, HiloUtils.STATE_GAME_RUNING);

    private void CloseBetting() => (isAlowPit, stateInt) = (false, HiloUtils.STATE_GAME_PAYBACK);

    /// <summary>
    /// Leaves stateInt and isAlowPit alone; a caller that starts a new phase sets them itself.
    /// </summary>
    private void Reset()
    {
        unsettled = null;
        view.Chips.Reset();
        view.Effects.stopWaiting();
        betFastController.Reset();
        view.Totals.hideAllBetView();
        // Comes after the reset of betFastController, whose values decide whether the button is
        // enabled.
        ShowRebet();
    }

    private void onBetingUse(BettingInfoEntity bet)
    {
        if (view.Seats.findUserByUserId(bet.userId) is { } seat)
        {
            // The lookup includes the own seat, so the broadcast of an own bet also replaces the
            // label's forecast with the current Balance.
            DiceSeats.updateMoneyUserOther(seat);
            drawBet(bet);
        }
    }

    private void onDoubleBet(ParamObject data)
    {
        BettingInfoEntity.ReadAll(data, "betingInfo").ForEach(drawBet);
        view.Seats.updateMoneyUserOndeck();
    }

    private void onBettingAllIn(int door, int userId)
    {
        if (view.Seats.findUserByUserId(userId) is not null)
        {
            view.Audio.startSoundBetChip();
            view.Chips.drawAllIn(door, userId, view.Seats.getPosUserById(userId));
        }

        view.Seats.updateMoneyUserOndeck();
    }

    private void drawBet(BettingInfoEntity bet)
    {
        if (view.Seats.findUserByUserId(bet.userId) is not { } seat)
        {
            return;
        }

        view.Audio.startSoundBetChip();
        view.Chips.drawBet(bet, view.Seats.getPosUserById(bet.userId));
        // The totals are read from the player's variables, not added up from the messages.
        if (seat.PlayerUser.IsItMe)
        {
            view.Totals.updateMoneyBet(MyBets);
        }
    }

    /// <summary>Draws the bets that the others placed before this table could see them.</summary>
    private IEnumerable<Wait> processViewChip()
    {
        // The phase is checked after the wait, so a round that has left the betting phase by then
        // gets no late chips.
        yield return Wait.Seconds(1);
        if (stateInt != HiloUtils.STATE_GAME_RUNING)
        {
            yield break;
        }

        foreach (var seat in view.Seats.Others.Where(seat => seat.PlayerUser.Variables.ContainsKey(BettingInfoEntity.Key)))
        {
            UpdateMoneyForStoredBets(seat);
            // HasBet skips doors where this player's chips already lie. FindAll finishes before
            // the first drawBet, so two stored bets of one player on the same door both pass;
            // filtering while drawing would lose the second.
            BettingInfoEntity.ReadAll(seat.PlayerUser.Variables).FindAll(bet => !view.Chips.HasBet(bet.door, bet.userId)).ForEach(drawBet);
        }
    }
}
