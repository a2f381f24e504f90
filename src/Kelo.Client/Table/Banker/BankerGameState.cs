namespace Kelo.Client.Table.Banker;

/// <summary>
/// The round controller of a banker table: it turns the server's messages into sequences on the views and the player's clicks
/// into requests. It decides nothing. The showdown is in BankerGameState.Showdown.cs, the clicks in BankerGameState.Actions.cs.
/// </summary>
public abstract partial class BankerGameState(BankerKit kit) : Component
{
    private int gameState;

    protected TableScreen Screen => kit.Screen;

    protected BankerRoster Seats => kit.Seats;

    protected BankerCardView Cards => kit.Cards;

    protected KeloButtonController Buttons => kit.Buttons;

    protected User Me => kit.Screen.Me;

    protected int playerIdDealer => kit.Dealer.dealerID;

    /// <summary>The own total this round; -1 before the deal.</summary>
    protected int pointCardPlayerMe { get; set; } = -1;

    /// <summary>Players whose hands were shown and decided ahead of the showdown.</summary>
    protected HashSet<int> listPlayerIdShowed { get; } = [];

    /// <summary>Whether the own total rules out another card.</summary>
    protected virtual bool IsHandClosed => pointCardPlayerMe is 8 or 9;

    /// <summary>The room's variable when it has one, else the state last announced.</summary>
    protected int getGameState() => Screen.Room.Variables[KeloUtils.PARAM_GAMESTATE] is int state and not -1 ? state : gameState;

    protected override void OnCreate()
    {
        Buttons.ActionClicked += onClickAction;
        Buttons.BetPanel.BetChosen += sendBetToServer;
        Own(Screen.Client.AddListener<ExtensionResponse>(OnExtensionResponse));
        SendGetTableInfo();
    }

    protected virtual void OnExtensionResponse(ExtensionResponse response)
    {
        if (response.Cmd == ConstantData.USER_CHANGE_ROOM)
        {
            Screen.Client.RemoveAllListeners();
            SceneLoader.LoadScene(Scenes.Loading);
        }
        else if (response.ErrorCode == 0)
        {
            OnMessage(response.Cmd, response.Data);
        }
    }

    protected virtual void OnMessage(string cmd, ParamObject data)
    {
        switch (cmd)
        {
            case KeloUtils.CMD_DECK_CHANGESTATE:
                // Required: read as 0, a missing state would start a new round in the middle of this one.
                OnState(gameState = data.Require<int>(KeloUtils.PARAM_GAMESTATE), data.GetInt(KeloUtils.PARAM_DOWNTIME));
                if (getGameState() == KeloUtils.STATE_MSG_SHOWDOWN)
                {
                    Buttons.onHideGetMoreCard();
                }

                break;
            case KeloUtils.CMD_DECK_TABLEINFO:
                onViewTableInfo(data);
                break;
            case KeloUtils.CMD_DECK_CHANGE_DEALER:
                changeDealer(data.GetInt("dealerId"), glides: true);
                break;
            case KeloUtils.CMD_DECK_PLAYER_BET:
                OnBet(data);
                break;
            case KeloUtils.CMD_DECK_ALL_PLAYER_BET:
                Array.ForEach(data.Require<ParamObject[]>("arrBet"), OnBet);
                if (gameState == KeloUtils.STATE_MSG_DEALCARDS)
                {
                    Buttons.BetPanel.onHidePanelBet();
                }

                break;
            case KeloUtils.CMD_DECK_DEALING:
                gameState = KeloUtils.STATE_MSG_DEALCARDS;
                Run(distribuCard(data));
                break;
            case KeloUtils.CMD_DECK_NEXTCARD:
                addOneMoreCard(data.Require<int[]>("listPlayerDrawMoreCard"));
                break;
            case KeloUtils.CMD_DECK_COUNTDOWN_DEALER:
                Seats.startCountDownUserDealer(data.GetInt(KeloUtils.PARAM_DOWNTIME));
                break;
            case KeloUtils.CMD_DECK_STOP_COUNTDOWN_DEALER:
                Seats.stopCountDownUserDealer();
                break;
            case KeloUtils.CMD_DECK_SHOW_KELO:
                Run(showKeloUser(data));
                break;
            case KeloUtils.CMD_DECK_SHOW_USER_3CARD:
                Run(startShow3Card(data));
                break;
            case KeloUtils.CMD_DECK_SHOW_ALL:
                showAllUserAndPayback(data);
                break;
            case KeloUtils.CMD_DECK_BREAK_GAME:
                Run(onBreakGame(data));
                break;
            case KeloUtils.CMD_DECK_EXCEPTION:
                Log.Info($"error:{data}");
                break;
            case KeloUtils.CMD_DECK_CLEAR_GAME:
                Cards.Reset();
                break;
        }
    }

    protected virtual void OnState(int state, int seconds)
    {
        switch (state)
        {
            case KeloUtils.STATE_MSG_STARTGAME:
                startGame();
                break;
            case KeloUtils.STATE_MSG_DEALER_BET:
                Run(onDealerBet());
                break;
            case KeloUtils.STATE_MSG_PLAYER_BET:
                Run(onPlayerBet(seconds));
                break;
            case KeloUtils.STATE_MSG_PLAYER_DRAW_ONE_MORE_CARD:
                OnPlayersDraw(seconds);
                break;
            case KeloUtils.STATE_MSG_DEALER_CHOSE_PLAYER_SHOWDOWN:
                OnDealerChooses(seconds);
                break;
        }
    }

    protected void SendGetTableInfo() => Screen.Client.SendToRoom(KeloUtils.SEND_DECK_GETTABLEINFO);

    protected virtual void onViewTableInfo(ParamObject data)
    {
        changeDealer(data.GetInt("dealerPlayerId"), glides: false);
        gameState = data.GetInt(KeloUtils.PARAM_GAMESTATE);
        if (KeloFunction.isMePlaying(Me))
        {
            kit.Effects.stopAniWaiting();
        }
        else
        {
            kit.Effects.startAniWaiting();
        }

        // The server has already paid everyone, so its figure would run ahead of a settlement that is still being shown.
        if (settlement is not { IsRunning: true })
        {
            ShowBank(data.GetMoney("bankAccount"));
        }

        Seats.processDimUserOnDeck();
    }

    /// <summary>Clears the table. Whatever the last round still had running ends here, so that it cannot touch the next.</summary>
    protected virtual void ResetRound()
    {
        StopAllTasks();
        Cards.Reset();
        kit.Chips.Reset();
        pointCardPlayerMe = -1;
        listPlayerIdShowed.Clear();
        Buttons.onHideGetMoreCard();
        Buttons.BetPanel.onHidePanelBet();
        Buttons.resetButtonSelect();
        ShowBank(KeloFunction.getMoneyBank(Screen.Room));
        Seats.updateMoneyAll();
        Seats.processDimUserOnDeck();
    }

    /// <summary>The player ids of the round in dealing order: the others as the room lists them, then the own.</summary>
    protected virtual IEnumerable<int> DealOrder() => Seats.Playing.OrderBy(view => view.PlayerUser.IsItMe).Select(view => view.PlayerUser.PlayerId);

    /// <summary>The own cards have been dealt, or shown at the showdown.</summary>
    protected virtual void OnOwnCardsSeen(IReadOnlyList<int> cards)
    {
    }

    /// <summary>Gives each of these players who still holds the cards as dealt one more.</summary>
    protected virtual void addOneMoreCard(IReadOnlyList<int> playerIds)
    {
        foreach (int id in playerIds.Where(id => Cards.getCountCardCurrentUser(id) == Cards.cardPerUser))
        {
            if (id == Me.PlayerId)
            {
                DrawOwnCard();
                Buttons.onHideGetMoreCard();
            }
            else
            {
                Cards.animationOneMoreCardOtherNew(id, Cards.cardPerUser + 1);
            }

            Seats.stopCountDownByPlayerId(id);
        }
    }

    protected void DrawOwnCard()
    {
        var hand = HandInfo.Of(Me);
        pointCardPlayerMe = hand.Total;
        Cards.animationOneMoreCardMeNew(hand);
    }

    protected virtual void OnPlayersDraw(int seconds)
    {
        Seats.startCountDownUserNotDealer(seconds);
        foreach (int id in IsHandClosed ? listPlayerIdShowed.Append(Me.PlayerId) : listPlayerIdShowed)
        {
            Seats.stopCountDownByPlayerId(id);
        }

        if (!KeloFunction.isDealer(Me))
        {
            SendEarlyChoice();
        }
    }

    private void OnDealerChooses(int seconds)
    {
        Seats.stopCountDownAll(); // nobody is told when another player stands
        Seats.startCountDownUserDealer(seconds);
        if (!KeloFunction.isDealer(Me))
        {
            Buttons.onHideGetMoreCardPlayer();
            return;
        }

        if (Cards.isAllUser2Card() || Cards.isAllUser3Card(playerIdDealer))
        {
            Buttons.onHideShow3Card();
        }

        SendEarlyChoice();
    }

    private void changeDealer(int dealerId, bool glides)
    {
        kit.Dealer.ChangeDealerID(dealerId, glides);
        Buttons.IsDealer = dealerId == Me.PlayerId;
    }

    private void ShowBank(long bank)
    {
        kit.Chips.onDrawMoneyBank(bank);
        Buttons.onViewMoneyBank(bank);
    }

    private void StopWaitingIfPlaying()
    {
        if (KeloFunction.isMePlaying(Me))
        {
            kit.Effects.stopAniWaiting();
        }
    }

    private void startGame()
    {
        ResetRound();
        kit.Effects.startAniStartGame();
        StopWaitingIfPlaying();
        kit.Warning.onShowCountDown(KeloFunction.getCountDownDealer(Screen.Room));
    }

    private IEnumerable<Wait> onDealerBet()
    {
        StopWaitingIfPlaying();
        yield return Wait.Seconds(KeloAnimationController.timeStartGame); // the banner covers the table until then
        long bank = KeloFunction.getMoneyBank(Screen.Room);
        kit.Chips.onDrawMoneyDealerBet(bank, Seats.Dealer?.Position ?? KeloChipManager.BankPosition);
        Seats.updateMoneyUser(playerIdDealer);
        yield return Wait.Seconds(0.5);
        Buttons.onViewMoneyBank(bank);
    }

    private IEnumerable<Wait> onPlayerBet(int seconds)
    {
        StopWaitingIfPlaying();
        if (KeloFunction.getQuickBet(Me) is { } limits)
        {
            Buttons.BetPanel.setMoneyView(KeloFunction.getMoneyDeck(Screen.Room), limits);
        }

        kit.Chips.onDrawMoneyBank(KeloFunction.getMoneyBank(Screen.Room));
        if (KeloFunction.isMePlaying(Me) && !KeloFunction.isDealer(Me))
        {
            Buttons.BetPanel.onShowPannelBet();
        }

        double open = seconds - 0.5; // so that a bet made at the last moment still reaches the server
        Seats.startCountDownUserNotDealer(open);
        yield return Wait.RealSeconds(open);
        Buttons.BetPanel.onHidePanelBet();
    }

    private void OnBet(ParamObject bet)
    {
        int playerId = bet.GetInt("playerId");
        onDrawChipBetPlayer(playerId, bet.GetMoney("amount"));
        Seats.stopCountDownByPlayerId(playerId);
        Seats.updateMoneyUser(playerId);
    }

    private void onDrawChipBetPlayer(int playerId, long amount)
    {
        if (!kit.Chips.HasBet(playerId) && Seats.getPosPlayerByPlayerId(playerId) is { } seat)
        {
            kit.Chips.onDrawMoneyBet(playerId, amount, seat, Seats.SpotsOf(playerId)!.Chips);
        }
    }

    private IEnumerable<Wait> distribuCard(ParamObject data)
    {
        kit.Effects.stopAniWaiting(); // one who only watches has seen the round begin
        Seats.stopCountDownAll();
        bool isDealtIn = KeloFunction.isMePlaying(Me);
        var own = isDealtIn ? HandInfo.Read(data, "cards") : null;
        var deal = Cards.animationDistributeCard(own?.Cards ?? [], [.. DealOrder()]);
        if (own is null)
        {
            yield break;
        }

        pointCardPlayerMe = own.Total;
        OnOwnCardsSeen(own.Cards);
        yield return Wait.For(deal);
        if (!Cards.IsDistributeDone)
        {
            yield break; // a reset has taken the cards away
        }

        if (CanStillAct)
        {
            Buttons.onShowGetMoreCard();
        }

        Cards.viewPointCard(Me.PlayerId, own);
    }
}
