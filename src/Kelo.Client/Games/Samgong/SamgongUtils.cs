namespace Kelo.Client.Games.Samgong;

/// <summary>The hand types with a label of their own; any other is shown by its points.</summary>
public static class SamgongUtils
{
    public const int TYPE_CARD_SAMGONG = 0;
    public const int TYPE_CARD_SMALL = 1;
    public const int TYPE_CARD_ZONK = 3;

    /// <summary>The total at which a hand takes no more cards.</summary>
    public const int Limit = 30;

    public const int MaxCards = 5;
}
