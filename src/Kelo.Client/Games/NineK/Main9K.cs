/*
 * Listens for the room's extension responses from OnCreate on, and passes each one by its command
 * to the table, the beam or the bet buttons. The cards lie in game9K.myCardIndex and the amounts
 * in kit.State, both shared with the table, while isMyTurn links the messages to the clicks. It
 * changes only when a hand starts or a turn begins. The protected virtual methods are the steps
 * that Main9K2 replaces where its two deals differ.
 */
namespace Kelo.Client.Games.NineK;

/// <summary>
/// The controller of a 9K table: it hands the server's messages to the table and turns clicks into requests. It decides nothing.
/// The clicks are in Main9K.Actions.cs.
/// </summary>
public partial class Main9K(Kit9K kit, Game9K game9K) : Component
{
    private const string CMD_START = TableWords.NineK.Start;
    private const string CMD_RECEIVE_CARDS = TableWords.NineK.ReceiveCards;
    private const string CMD_BEGIN = TableWords.NineK.Begin;
    private const string CMD_FINISH = TableWords.NineK.Finish;
    private const string CMD_RAISE = TableWords.NineK.Raise;
    private const string CMD_CANCEL = TableWords.NineK.Cancel;
    private const string CMD_FOLLOW = TableWords.NineK.Follow;
    private const string CMD_TIP = TableWords.NineK.Tip;
    private const string CMD_END_CIRCLE = TableWords.NineK.EndCircle;

    /// <summary>
    /// The kind and value named last by the server. At -1 no kind is known, and HandLabel gives an
    /// empty label.
    /// </summary>
    private int typeCard = -1;
    private int cardValue = -1;
    private bool isMyTurn;

    protected Kit9K Kit => kit;

    private RoomClient Client => kit.Screen.Client;

    private int MyPlayerId => kit.Screen.Me.PlayerId;

    protected override void OnCreate()
    {
        Own(Client.AddListener<ExtensionResponse>(onExtensionResponse));
        AddControls();
    }

    /// <summary>
    /// Replaces the whole hand, where the override in Main9K2 adds to it. A message without
    /// typeCards or cardsValue keeps the value held so far.
    /// </summary>
    protected virtual void OnCards(ParamObject data)
    {
        game9K.myCardIndex.Clear();
        game9K.myCardIndex.AddRange(data.Cards());
        (typeCard, cardValue) = (data["typeCards"] as int? ?? typeCard, data["cardsValue"] as int? ?? cardValue);
        game9K.TypeCards = HandLabel.ReturnValueCard(typeCard, cardValue);
    }

    /// <summary>
    /// Main9K2 picks the deal by the card messages counted so far: after one it starts the hand,
    /// after two the second deal. There the cards must therefore arrive before the start message.
    /// </summary>
    protected virtual void OnDeal(int playerIdD) => game9K.startGame(playerIdD);

    protected virtual void DimFolded() => game9K.DimFolded();

    protected virtual void OnHandState(HandState9K hand)
    {
        game9K.myCardIndex.Clear();
        game9K.myCardIndex.AddRange(hand.MyCards);
        game9K.TypeCards = hand.MyLabel;
        game9K.CatchUp(hand);
        // The price of a call, capped at the player's money: a gap of 500 with 300 left shows 300.
        // Without a gap the label gets null.
        kit.Bets.SetCallLabel(kit.State.GapOf(MyPlayerId) is > 0 and var gap ? Math.Min(gap, kit.State.myMoney) : null);
        // A watcher has no cards here, so his waiting animation is left alone.
        if (hand.MyCards.Length > 0)
        {
            kit.Effects.stopWaiting();
        }
    }

    protected virtual void OnFinish(ParamObject data)
    {
        try
        {
            game9K.finishGame(Finish9K.Read(data));
        }
        finally
        {
            // Even after an unusable message, these cards must not turn up in the next hand.
            game9K.myCardIndex.Clear();
        }
    }

    private void onExtensionResponse(ExtensionResponse response)
    {
        // A refused request changes nothing at the table, as its response is dropped before any
        // command is read.
        if (response.ErrorCode != 0)
        {
            return;
        }

        var data = response.Data;
        switch (response.Cmd)
        {
            case CMD_START:
                kit.Beam.OnFlash(false);
                kit.Bets.SetCallLabel(null);
                isMyTurn = false;
                OnDeal(data.GetInt("d"));
                break;
            case CMD_RECEIVE_CARDS:
                kit.Effects.stopWaiting();
                OnCards(data);
                break;
            case CMD_BEGIN:
                OnBegin(data.PlayerId(), data.GetInt("time"));
                break;
            case CMD_FOLLOW:
                // A call is booked by the same method as a raise, but leaves the label of the call
                // button as it is.
                game9K.raiseMoney(data.PlayerId(), data.Amount("raiseMoney"));
                break;
            case CMD_RAISE:
                OnRaise(data.PlayerId(), data.Amount("raiseMoney"));
                break;
            case CMD_CANCEL:
                game9K.cancel(data.PlayerId());
                break;
            case CMD_END_CIRCLE:
                kit.Beam.OnFlash(false);
                DimFolded();
                game9K.endCircle();
                break;
            case CMD_FINISH:
                OnFinish(data);
                break;
            case CMD_TIP:
                game9K.sendTip(data.PlayerId(), data.Amount("money"));
                break;
            case TableWords.NineK.HandState:
                OnHandState(HandState9K.Read(data));
                break;
        }
    }

    private void OnBegin(int playerId, int time)
    {
        kit.Beam.OnFlash(true);
        DimFolded();
        // A player without a seat on this screen has no spot, so the beam turns to the zero point
        // instead of failing.
        kit.Beam.StartRotate(kit.Seats.SpotsOf(playerId)?.Seat ?? Vector2.Zero);
        isMyTurn = playerId == MyPlayerId;
        // An armed choice is sent before any countdown starts. If it went out, the step is
        // skipped; if none was armed or the raise came to nothing, the turn begins as usual.
        if (isMyTurn && SendArmedAction())
        {
            game9K.SkipStep();
        }
        else
        {
            game9K.beginStep(playerId, time);
        }
    }

    private void OnRaise(int playerId, long money)
    {
        game9K.raiseMoney(playerId, money);
        // The player's own raise gives him nothing to call. For another's, the label shows the
        // raise or all he has left: 800 against 300 shows 300.
        if (playerId != MyPlayerId)
        {
            kit.Bets.SetCallLabel(Math.Min(money, kit.State.myMoney));
        }
    }
}
