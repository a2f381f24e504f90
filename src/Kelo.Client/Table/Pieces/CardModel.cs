namespace Kelo.Client.Table;

/// <summary>One card. The client knows it only as the number that the server sent.</summary>
public sealed class CardModel : Node
{
    public const double FlipSeconds = 0.24;

    private const int DeckSize = 52;

    private readonly Image picture = new(CardArt.Back);

    public CardModel()
        : base("Card") => Size = Add(picture).Size;

    public int cardIndex { get; set; }

    public bool isFaceUp { get; private set; }

    /// <summary>The "value" of each entry of a list of cards in a message.</summary>
    public static int[] ReadValues(ParamObject data, string key) => Checked([.. data.Require<ParamObject[]>(key).Select(card => card.GetInt("value"))]);

    /// <exception cref="ProtocolException">A value is no card.</exception>
    public static int[] Checked(int[] values) =>
        Array.TrueForAll(values, value => value is >= 0 and < DeckSize) ? values : throw new ProtocolException("card value out of range");

    /// <summary>Turns the card face up with a flip, unless it is up already.</summary>
    public void TurnUp()
    {
        if (isFaceUp)
        {
            picture.Picture = picture.Picture == CardArt.Back ? CardArt.Back : CardArt.Face(cardIndex);
            return;
        }

        isFaceUp = true;
        Run(Tween.Over(FlipSeconds, t =>
        {
            picture.Scale = new Vector2(Math.Abs(1 - (2 * t)), 1);
            picture.Picture = t < 0.5f ? CardArt.Back : CardArt.Face(cardIndex);
        }));
    }
}
