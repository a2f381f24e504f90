using Kelo.PracticeServer.Tables;

namespace Kelo.Harness;

/// <summary>Cards written as a rank (A, 2 to 9, T, J, Q, K) and a suit (s, h, d, c), such as "As Td 7c".</summary>
public static class Cards
{
    public static Card[] Parse(string cards) =>
        [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(card => new Card(("shdc".IndexOf(card[1]) * 13) + "A23456789TJQK".IndexOf(card[0])))];
}
