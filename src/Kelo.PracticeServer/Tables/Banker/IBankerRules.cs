namespace Kelo.PracticeServer.Tables.Banker;

/// <summary>The rules of a game played against a dealer's bank, as pure functions of hands.</summary>
public interface IBankerRules
{
    /// <summary>No game pays a hand more times than this.</summary>
    const int MaxMultiplier = 5;

    int CardsDealt { get; }

    int Total(IReadOnlyList<Card> hand);

    /// <summary>Whether the hand is shown at once and settled against the dealer's cards as dealt.</summary>
    bool IsNatural(IReadOnlyList<Card> hand);

    bool CanDraw(IReadOnlyList<Card> hand);

    /// <summary>Whether a bot draws to this hand.</summary>
    bool ShouldDraw(IReadOnlyList<Card> hand);

    /// <summary>Positive when the player wins, negative when the dealer does, 0 for a tie.</summary>
    int Compare(IReadOnlyList<Card> player, IReadOnlyList<Card> dealer);

    /// <summary>How many times the bet the hand is paid when it wins.</summary>
    int Multiplier(IReadOnlyList<Card> hand);
}
