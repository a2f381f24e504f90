namespace Kelo.Client.Table.Banker;

/// <summary>A hand as the server describes it.</summary>
/// <param name="Source">The message or variables that it came in, for the keys with which a game names its special hands.</param>
public sealed record HandInfo(IReadOnlyList<int> Cards, int Total, ParamObject Source)
{
    private const int MaxCards = 5;

    public IReadOnlyList<int> Cards { get; } = Cards.Count <= MaxCards ? Cards : throw new ProtocolException("too many cards in a hand");

    public static HandInfo Read(ParamObject data, string cardsKey) => new(CardModel.ReadValues(data, cardsKey), data.GetInt("total"), data);

    /// <summary>The own hand, from the user variables that only its owner is sent.</summary>
    public static HandInfo Of(User me) =>
        new(CardModel.Checked(me.Variables.Require<int[]>("cards")), me.Variables.GetInt("totalCardsValue"), new ParamObject().Merge(me.Variables));
}
