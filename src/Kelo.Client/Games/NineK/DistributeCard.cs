using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <summary>The cards of a 9K table: the deal, folded hands and the reveal. The deals are steps for the table to run, and to cut short.</summary>
public class DistributeCard(TableScreen screen, Seats9K seats, Game9KAnimation game9KAnimation, Game9KSound game9KSound)
{
    private const double timedeltaCard = TablePace.NineKCardDealt;
    private const double timeCardFly = 0.3;

    private readonly Node panelCardStack = screen.Play.Add(new Node("Cards") { Order = 1 });
    private readonly OrderedDictionary<int, StackCardController> dicPlayerIdCard = [];

    /// <summary>The cards of the first deal.</summary>
    public virtual int CardPerUser => Messages9K.HandSize;

    public StackCardController? StackCardMe => dicPlayerIdCard.GetValueOrDefault(screen.Me.PlayerId);

    public void Reset()
    {
        StopDealing();
        panelCardStack.DestroyChildren();
        dicPlayerIdCard.Clear();
    }

    /// <param name="myCards">Read only when they turn.</param>
    public IEnumerable<Wait> animationDistributeCard(IReadOnlyList<int> myCards, IEnumerable<int> playerIds)
    {
        LayStacks(playerIds, 0);
        yield return Wait.For(DealRounds(held: 0, CardPerUser));
        yield return Wait.Seconds(timeCardFly + 0.5);
        StackCardMe?.latBai(myCards);
        yield return Wait.Seconds(1);
    }

    /// <summary>Shows a watcher the hands that were dealt before he came, face down.</summary>
    public void animationCardOther(IEnumerable<int> playerIds)
    {
        game9KSound.startSoundFlip();
        LayStacks(playerIds, Messages9K.HandSize);
    }

    /// <summary>Gives each player a stack of at least that many cards at once.</summary>
    public void LayStacks(IEnumerable<int> playerIds, int count)
    {
        foreach (int id in playerIds)
        {
            if (seats.SpotsOf(id) is { } spots && !dicPlayerIdCard.ContainsKey(id))
            {
                dicPlayerIdCard[id] = panelCardStack.Add(new StackCardController(id, id == screen.Me.PlayerId), spots.Cards);
            }

            dicPlayerIdCard.GetValueOrDefault(id)?.Fill(count);
        }
    }

    /// <summary>Turns another player's hand where it was dealt: raised over his seat it would cover his portrait.</summary>
    public void xoeBaiCardOther(ShownHand9K shown)
    {
        if (shown.PlayerId != screen.Me.PlayerId && dicPlayerIdCard.TryGetValue(shown.PlayerId, out var stack))
        {
            game9KSound.startSoundFlip();
            stack.latBai(shown.Cards);
            stack.ShowPoint(shown.Label);
        }
    }

    public void FoldCards(int playerId) => dicPlayerIdCard.GetValueOrDefault(playerId)?.Transperent2x();

    public void StopDealing()
    {
        game9KAnimation.stopDealer();
        game9KSound.stopSoundAction();
    }

    /// <param name="onMyCard">Runs as each own card leaves the croupier.</param>
    protected IEnumerable<Wait> DealRounds(int held, int rounds, Action? onMyCard = null)
    {
        var stacks = dicPlayerIdCard.Values.ToList();
        stacks.ForEach(stack => stack.xoeBai(held + rounds));
        game9KAnimation.runDealer();
        game9KSound.startSoundActionDisCards();
        for (int card = 0; card < rounds * stacks.Count; card++)
        {
            var stack = stacks[card % stacks.Count];
            stack.UpCard();
            if (stack == StackCardMe)
            {
                onMyCard?.Invoke();
            }

            yield return Wait.Seconds(timedeltaCard);
        }

        StopDealing();
    }
}
