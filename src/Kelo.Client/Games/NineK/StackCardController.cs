using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <summary>One player's cards, with the name of the hand below them.</summary>
public sealed class StackCardController : Node
{
    private const float scaleCardMe = 2;
    private const float scaleOtherFaceUp = 1.15f;
    private const float scaleOtherFaceDown = 0.85f;

    private static readonly Vector2 posCreateCard = Stage.Units(0, 5);

    private readonly CardHand hand;
    private readonly bool isMine;
    private Node? pointCanvas;

    public StackCardController(int playerId, bool isMine)
        : base($"Stack{playerId}")
    {
        this.isMine = isMine;
        hand = Add(new CardHand { Scale = new Vector2(isMine ? scaleCardMe : scaleOtherFaceDown) });
    }

    /// <summary>Makes room for that many cards.</summary>
    public void xoeBai(int count) => hand.Spread(count);

    /// <summary>Flies one more card in from the croupier.</summary>
    public void UpCard() => hand.FlyIn(posCreateCard, scaleOtherFaceDown);

    /// <summary>Lays face-down cards, without a flight, until there are that many.</summary>
    public void Fill(int count)
    {
        while (hand.Cards.Count < count)
        {
            hand.Lay();
        }
    }

    /// <summary>Turns the cards face up.</summary>
    public void latBai(IReadOnlyList<int> values)
    {
        hand.Scale = new Vector2(isMine ? scaleCardMe : scaleOtherFaceUp);
        hand.SetValues(values);
        hand.TurnUp(values.Count);
    }

    public void ShowPoint(string label)
    {
        pointCanvas?.Destroy();
        if (label.Length > 0)
        {
            pointCanvas = Add(HandLabel.ToTag(label), 0, isMine ? -82 : -42);
            pointCanvas.Scale = new Vector2(isMine ? 1.3f : 1);
        }
    }

    public void Transperent2x() => hand.Tone = Tone.Dark;
}
