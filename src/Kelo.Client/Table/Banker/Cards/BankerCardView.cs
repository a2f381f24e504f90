namespace Kelo.Client.Table.Banker;

/// <summary>
/// Everything of a banker table that comes and goes with the cards: hands, badges, marks and result amounts.
/// The cards, and every sequence that moves them, live under one node that <see cref="Reset"/> replaces.
/// </summary>
public abstract class BankerCardView : Component
{
    public const double TimeAnimaShowCard = TablePace.CardsShown;

    private const double timedeltaCard = TablePace.CardDealt;
    private const float scaleCardMe = 2;
    private const float scaleOtherFaceDown = 0.85f;
    private const float scaleOtherFaceUp = 1.15f;

    private static readonly Vector2 posCreateCard = Stage.Units(0, 5);

    private readonly SeatRoster seats;
    private readonly KeloCarderController keloCarderController;
    private readonly Dictionary<int, CardHand> mapPlayerIdCardStack = [];
    private readonly Dictionary<int, int> mapUserCountCard = [];
    private readonly Dictionary<int, Node> mapPlayerPointView = [];
    private readonly List<Node> listAnimaWinLose = [];
    private readonly List<Node> listMoneyViewAdd = [];
    private FrameTask? deal;

    protected BankerCardView(TableScreen screen, SeatRoster seats)
    {
        (Screen, this.seats) = (screen, seats);
        keloCarderController = screen.Play.Add(new KeloCarderController(), posCreateCard);
        Round = NewRound();
    }

    public abstract int cardPerUser { get; }

    /// <summary>True from the end of a deal to the next reset.</summary>
    public bool IsDistributeDone { get; private set; }

    protected TableScreen Screen { get; }

    protected Node Round { get; private set; }

    protected int MyId => Screen.Me.PlayerId;

    protected CardHand? stackCardMe => mapPlayerIdCardStack.GetValueOrDefault(MyId);

    /// <summary>How far the outer cards of a hand lean.</summary>
    protected virtual float Tilt => 10;

    /// <summary>Deals to the players in the given order. Until the next reset, a second call only gives the first deal again.</summary>
    public FrameTask animationDistributeCard(IReadOnlyList<int> listIndexCardMe, IReadOnlyList<int> playerIds)
    {
        if (deal is null)
        {
            Reset();
            deal = Round.Run(Deal(listIndexCardMe, playerIds));
        }

        return deal;
    }

    /// <summary>The cards that a player holds or that are on their way to him.</summary>
    public int getCountCardCurrentUser(int playerId) => mapUserCountCard.GetValueOrDefault(playerId);

    public bool isAllUser2Card() => mapUserCountCard.Values.All(count => count < 3);

    public bool isAllUser3Card(int playerIdDealer) => mapUserCountCard.All(entry => entry.Key == playerIdDealer || entry.Value != 2);

    public void animationOneMoreCardOtherNew(int playerId, int totalCard)
    {
        if (mapPlayerIdCardStack.TryGetValue(playerId, out var hand))
        {
            mapUserCountCard[playerId] = totalCard;
            Round.Run(DrawCards(hand, totalCard));
        }
    }

    public void animationOneMoreCardMeNew(HandInfo own)
    {
        if (stackCardMe is { } hand)
        {
            mapUserCountCard[MyId] = Math.Max(own.Cards.Count, cardPerUser + 1);
            if (own.Cards.Count > cardPerUser)
            {
                Round.Run(DrawOwnCard(hand, own));
            }
        }
    }

    /// <summary>Turns a player's hand face up. The own hand is laid if it is missing; another player's is then skipped.</summary>
    public void animationShowCardNew(int playerId, IReadOnlyList<int> listCardIndex)
    {
        if (playerId == MyId && (stackCardMe ?? NewHand(MyId)) is { } own)
        {
            own.SetValues(listCardIndex);
            RevealOwn(own);
        }
        else if (mapPlayerIdCardStack.TryGetValue(playerId, out var hand))
        {
            Round.Run(Reveal(hand, listCardIndex));
        }
    }

    /// <summary>Puts a badge under a player's hand, in place of the one that it has.</summary>
    public virtual void viewPointCard(int playerId, HandInfo hand)
    {
        if (mapPlayerIdCardStack.TryGetValue(playerId, out var cards))
        {
            var old = BadgeOf(playerId);
            old?.Destroy();
            var badge = Round.Add(new Node("Badge") { CreateBadge(hand) }, cards.Position - new Vector2(0, playerId == MyId ? 82 : 42));
            (badge.Order, badge.Scale, mapPlayerPointView[playerId]) = (1, new Vector2(playerId == MyId ? 1.3f : 1), badge);
            if (old is null)
            {
                badge.Run(Tween.Pop(badge));
            }
        }
    }

    /// <summary>Shows a multiplier of two or more at the corner of a hand.</summary>
    public void viewXCountChip(int playerId, int xCount)
    {
        if (xCount >= 2 && mapPlayerIdCardStack.TryGetValue(playerId, out var hand))
        {
            var corner = new Vector2(26 + (10 * Math.Min(hand.Cards.Count, 4) / 2f), 26) * (playerId == MyId ? scaleCardMe : scaleOtherFaceUp);
            var badge = Round.Add(new Image(Badges.Multiplier(xCount)) { Name = $"x{xCount}", Order = 1 }, hand.Position + corner);
            badge.Run(Tween.Pop(badge));
        }
    }

    public void viewYouWin(int playerId) => Mark(playerId, LanguageHelper.GetText("table_win", "WIN"), Theme.Gold, Theme.OnGold);

    public void viewYouDraw(int playerId) => Mark(playerId, LanguageHelper.GetText("table_tie", "TIE"), Theme.Blue, Theme.White);

    public void viewYouLose(int playerId)
    {
        Mark(playerId, LanguageHelper.GetText("table_lose", "LOSE"), Theme.Red, Theme.White);
        mapPlayerIdCardStack.GetValueOrDefault(playerId)?.Tone = Tone.Dark;
    }

    public void viewMeLose() => stackCardMe?.Tone = Tone.Dark;

    public void hideWinCloseAnim()
    {
        listAnimaWinLose.ForEach(mark => mark.Destroy());
        listAnimaWinLose.Clear();
    }

    public void onShowMoneyResult(int playerId, long money, bool isAdd, bool isReturn)
    {
        if (seats.SpotsOf(playerId) is { } seat)
        {
            // In the place of the bet's label, beside the chips that stay: on the portrait it would hide him.
            listMoneyViewAdd.Add(Screen.Talk.Add(new MoneyResultController(money, isAdd, isReturn), seat.ChipLabel));
        }
    }

    public void Reset()
    {
        if (deal is { IsRunning: true })
        {
            StopDealing();
        }

        Round.Destroy();
        (Round, deal, IsDistributeDone) = (NewRound(), null, false);
        mapPlayerIdCardStack.Clear();
        mapUserCountCard.Clear();
        mapPlayerPointView.Clear();
        listMoneyViewAdd.ForEach(label => label.Destroy());
        listMoneyViewAdd.Clear();
        listAnimaWinLose.Clear();
    }

    protected static Node PointLabel(int total) => Tags.Plain($"{total} {LanguageHelper.GetText(KeloKeyLanguage.kelo_tx_point_card, "Point")}");

    /// <summary>A hand's points, or the name of a special hand.</summary>
    protected abstract Node CreateBadge(HandInfo hand);

    /// <summary>Reads the kind of hand that the badge names, so that a result whose kind is of the wrong type is left out whole.</summary>
    /// <exception cref="ProtocolException">The kind is there but is not of its type.</exception>
    public virtual void ReadHandKind(ParamObject result)
    {
    }

    protected Node? BadgeOf(int playerId) => mapPlayerPointView.GetValueOrDefault(playerId);

    /// <summary>The last card has left the shoe: the player gets to see his own.</summary>
    protected virtual IEnumerable<Wait> ShowDealtCards(CardHand own)
    {
        TurnUp(own);
        yield return Wait.Seconds(TimeAnimaShowCard);
    }

    protected virtual IEnumerable<Wait> DrawOwnCard(CardHand own, HandInfo hand)
    {
        yield return Wait.For(DrawCards(own, hand.Cards.Count));
        own.SetValues(hand.Cards);
        TurnUp(own);
        yield return Wait.Seconds(TimeAnimaShowCard);
        viewPointCard(MyId, hand);
    }

    protected virtual void RevealOwn(CardHand own) => TurnUp(own);

    /// <summary>Flies cards from the shoe until the hand holds that many.</summary>
    protected IEnumerable<Wait> DrawCards(CardHand hand, int count)
    {
        yield return Wait.Until(() => deal is not { IsRunning: true }); // a newcomer is told of the deal and the draws at once
        while (hand.Cards.Count < count)
        {
            Screen.Audio.startSoundActionDisCardsOneShot();
            keloCarderController.startDistributeCardOneShot();
            yield return Wait.For(hand.FlyIn(posCreateCard, scaleOtherFaceDown));
        }
    }

    protected void TurnUp(CardHand hand, int count = int.MaxValue)
    {
        if (hand.TurnUp(count))
        {
            Screen.Audio.startSoundActionFlipCardOneShot();
        }
    }

    private Node NewRound() => Screen.Play.Add(new Node("Round") { Order = 1 });

    private CardHand? NewHand(int playerId) => seats.SpotsOf(playerId) is { } spots
        ? mapPlayerIdCardStack[playerId] = Round.Add(new CardHand(Tilt) { Scale = new Vector2(playerId == MyId ? scaleCardMe : scaleOtherFaceDown) }, spots.Cards)
        : null;

    private IEnumerable<Wait> Deal(IReadOnlyList<int> ownCards, IReadOnlyList<int> playerIds)
    {
        var dealtIn = playerIds.Where(id => id != MyId || ownCards.Count > 0).ToList();
        var hands = dealtIn.Select(NewHand).OfType<CardHand>().ToList();
        dealtIn.ForEach(id => mapUserCountCard[id] = cardPerUser);
        hands.ForEach(hand => hand.Spread(cardPerUser));
        Screen.Audio.startSoundActionDisCards();
        keloCarderController.startDistributeCard();
        for (int card = 0; card < hands.Count * cardPerUser; card++)
        {
            hands[card % hands.Count].FlyIn(posCreateCard, scaleOtherFaceDown);
            yield return Wait.Seconds(timedeltaCard);
        }

        yield return Wait.Seconds(timedeltaCard);
        StopDealing();
        stackCardMe?.SetValues(ownCards);
        yield return stackCardMe is { } own ? Wait.For(ShowDealtCards(own)) : Wait.Seconds(TimeAnimaShowCard);
        IsDistributeDone = true;
    }

    private void StopDealing()
    {
        keloCarderController.stopDistributeCard();
        Screen.Audio.stopSoundAction();
    }

    // The hand turns where it was dealt: raised over the seat it would cover the portrait.
    private IEnumerable<Wait> Reveal(CardHand hand, IReadOnlyList<int> values)
    {
        var from = hand.Scale;
        yield return Wait.Until(() => deal is not { IsRunning: true });
        yield return Wait.For(Tween.Over(0.15, t => hand.Scale = Vector2.Lerp(from, new Vector2(scaleOtherFaceUp), t)));
        hand.SetValues(values);
        TurnUp(hand, values.Count);
    }

    private void Mark(int playerId, string text, Brush fill, Brush ink)
    {
        if (seats.getPosPlayerByPlayerId(playerId) is { } seat)
        {
            // Just clear of the portrait and within the screen: two units up it would run into the header beside the upper seats.
            const float height = 28, above = 50;
            var mark = Round.Add(Tags.Pill(text, fill, ink, height), seat with { Y = Math.Min(seat.Y + above, (Stage.Height - height) / 2) });
            mark.Order = 2;
            mark.Run(Tween.Pop(mark));
            listAnimaWinLose.Add(mark);
        }
    }
}
