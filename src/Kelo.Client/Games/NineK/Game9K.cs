using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <summary>
/// What a 9K table shows of a hand. This file has the turns and the bets; how a hand starts and ends is in Game9K.Hand.cs.
/// Its tasks all belong to the running hand and end with it.
/// </summary>
public partial class Game9K(Kit9K kit, DistributeCard distributeCard) : Component
{
    // The ring ends early, so that a last-moment click still reaches the server in time.
    private const int RingMargin = 2;

    private bool isMyTurn;
    private bool enableShowButton;

    /// <summary>The own cards of the running hand, in the order received.</summary>
    public List<int> myCardIndex { get; } = [];

    /// <summary>The own hand's label, shown at the end of a deal.</summary>
    public string TypeCards { get; set; } = "";

    private int myPlayerId => kit.Screen.Me.PlayerId;

    private RoundState9K State => kit.State;

    public void updateMoneyUserOndeck()
    {
        kit.Seats.updateMoneyUserOndeck();
        State.myMoney = Math.Max(0, KeloFunction.getMoneyUser(kit.Screen.Me));
        kit.Bets.RefreshMaximum();
    }

    /// <summary>The own turn has been taken by an automatic action.</summary>
    public void SkipStep() => isMyTurn = true;

    public void beginStep(int playerId, int time)
    {
        if (playerId == myPlayerId)
        {
            kit.Bets.SetRange(State.GapOf(playerId));
            if (enableShowButton)
            {
                kit.Bets.ShowButtons();
            }
        }
        else if (isMyTurn)
        {
            kit.Bets.HideAllButton();
        }

        isMyTurn = playerId == myPlayerId;
        kit.Seats[playerId]?.loadCountDown(time - RingMargin);
        kit.Seats[playerId]?.RotateAvatar();
    }

    /// <summary>A call or a raise.</summary>
    public void raiseMoney(int playerId, long money)
    {
        State.Bet(playerId, money);
        kit.Seats.stopCountDownByPlayerId(playerId);
        updateMoneyUserOndeck();
        if (kit.Seats.SpotsOf(playerId) is { } spots)
        {
            kit.Chips.onMoveChipRaise(playerId, spots, money, State.Stakes.GetValueOrDefault(playerId));
        }

        if (money > 0 && kit.Seats[playerId] is { moneyCurrent: 0 } seat)
        {
            kit.Effects.ShowAllIn(seat.Position);
        }
    }

    public void cancel(int playerId)
    {
        kit.Seats.stopCountDownByPlayerId(playerId);
        kit.Seats[playerId]?.onDimPlayer();
        distributeCard.FoldCards(playerId);
    }

    public void DimFolded()
    {
        foreach (int playerId in kit.Seats.Folded)
        {
            cancel(playerId);
        }
    }

    /// <summary>The sums close at once and the chips follow, so a bet of the next circle is never caught up in this one.</summary>
    public void endCircle()
    {
        State.CloseCircle();
        kit.Bets.SetRange(0);
        var (raises, pot) = (kit.Chips.TakeRaises(), State.pot);
        if (raises.Count > 0)
        {
            Run(Tween.After(1, () => kit.Chips.onMoveToDealerList(raises, pot)));
        }
    }

    public void sendTip(int playerId, long money)
    {
        if (kit.Seats[playerId] is { } seat && money < seat.moneyCurrent)
        {
            kit.Chips.Tip(seat.Position, money);
            updateMoneyUserOndeck();
        }
    }

    protected override void OnCreate()
    {
        State.betMoneyRoom = KeloFunction.getMoneyDeck(kit.Screen.Room);
        updateMoneyUserOndeck();
        enableShowButton = CheckImPlaying();
        if (!enableShowButton)
        {
            StartWatching();
        }
    }

    private bool CheckImPlaying() => Seats9K.IsPlayer(kit.Screen.Me);

    private void StartWatching()
    {
        kit.Effects.startWaiting();
        if (kit.Seats.DealtIn is { Count: >= 2 } players)
        {
            distributeCard.animationCardOther(players);
        }
    }
}
