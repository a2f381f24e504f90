namespace Kelo.PracticeServer.Tables;

/// <summary>A card by its wire value, 0 to 51.</summary>
public readonly record struct Card(int Value)
{
    /// <summary>1 for the ace up to 13 for the king.</summary>
    public int Rank => (Value % 13) + 1;

    /// <summary>Spades 0, hearts 1, diamonds 2, clubs 3.</summary>
    public int Suit => Value / 13;

    public bool IsFace => Rank > 10;

    /// <summary>Ace 1, faces 10.</summary>
    public int Pips => Math.Min(Rank, 10);

    /// <summary>Orders all cards for breaking ties: by rank with the ace highest, then spades, hearts, diamonds, clubs.</summary>
    public int Strength => ((Rank == 1 ? 14 : Rank) * 4) - Suit;

    public static Queue<Card> ShuffledDeck(Random random)
    {
        var cards = Enumerable.Range(0, 52).Select(value => new Card(value)).ToArray();
        random.Shuffle(cards);
        return new Queue<Card>(cards);
    }
}
