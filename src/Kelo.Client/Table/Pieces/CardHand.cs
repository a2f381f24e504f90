namespace Kelo.Client.Table;

/// <summary>A fan of cards, centred on its position.</summary>
/// <param name="tilt">How far the outer cards lean, in degrees.</param>
public sealed class CardHand(float tilt = 10) : Node("Hand")
{
    private const float Spacing = 20;
    private const float MaxSpread = 64;

    // Progress a second: a card is in the air for a third of one.
    private const float speedMove = 3;

    private readonly List<CardModel> cards = [];
    private readonly HashSet<CardModel> flying = [];
    private int places;
    private int known;

    public IReadOnlyList<CardModel> Cards => cards;

    /// <summary>Makes room for a number of cards; the fan also widens by itself as cards are added.</summary>
    public void Spread(int count)
    {
        places = Math.Max(places, count);
        foreach (var (slot, card) in cards.Index().Where(entry => !flying.Contains(entry.Item)))
        {
            (card.Position, card.Rotation) = Place(slot);
        }
    }

    /// <summary>Adds a card, face down, that lies in its place at once.</summary>
    public CardModel Lay()
    {
        cards.Add(Add(new CardModel()));
        Spread(cards.Count);
        return cards[^1];
    }

    /// <summary>Adds a card, face down, that flies in from a point of the stage, growing from a size on screen.</summary>
    public FrameTask FlyIn(Vector2 from, float fromScale) => Run(animationOneCardNew(Lay(), from, fromScale));

    /// <summary>Gives the cards their values, laying any that are missing.</summary>
    public void SetValues(IReadOnlyList<int> values)
    {
        known = Math.Max(known, values.Count);
        for (int slot = 0; slot < values.Count; slot++)
        {
            (slot < cards.Count ? cards[slot] : Lay()).cardIndex = values[slot];
        }
    }

    /// <summary>Turns the first cards. One that has been given no value yet stays face down.</summary>
    /// <returns>Whether any card was still face down.</returns>
    public bool TurnUp(int count = int.MaxValue)
    {
        var turning = cards.Take(Math.Min(count, known)).ToList();
        bool wasDown = turning.Exists(card => !card.isFaceUp);
        turning.ForEach(card => card.TurnUp());
        return wasDown;
    }

    private (Vector2 Position, float Rotation) Place(int slot)
    {
        float side = places < 2 ? 0 : (2f * slot / (places - 1)) - 1;
        float spread = Math.Min(MaxSpread, Spacing * (places - 1));

        // Whole fives of degrees, at which the renderer keeps a card ready turned.
        return (new Vector2(side * spread / 2, -Math.Abs(side) * tilt / 5), -5 * MathF.Round(side * tilt / 5));
    }

    private IEnumerable<Wait> animationOneCardNew(CardModel card, Vector2 from, float fromScale)
    {
        int slot = cards.IndexOf(card);
        flying.Add(card);
        for (float t = 0; t < 1; t += Game.FixedStepSeconds * speedMove)
        {
            var (position, rotation) = Place(slot);
            card.Position = KeloUtils.Parabola(ToLocal(from), position, Stage.Unit / Scale.X, t);
            (card.Scale, card.Rotation) = (new Vector2(float.Lerp(fromScale / Scale.X, 1, t)), rotation * t);
            yield return Wait.FixedStep;
        }

        flying.Remove(card);
        card.Scale = Vector2.One;
        Spread(places);
    }
}
