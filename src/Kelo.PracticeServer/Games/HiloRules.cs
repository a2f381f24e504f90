using Kelo.PracticeServer.Tables.Dice;

namespace Kelo.PracticeServer.Games;

/// <summary>
/// The doors are low, eleven and high, then the six faces, then the fifteen pairs from 1-2 to 5-6.
/// Low and high are the two halves of the sums, so that at one price they are worth the same.
/// </summary>
public sealed class HiloRules : IDiceRules
{
    private const int FirstFace = 3;
    private const int FirstPair = 9;

    private static readonly (int Low, int High)[] Pairs = [.. from low in Enumerable.Range(1, 5) from high in Enumerable.Range(low + 1, 6 - low) select (low, high)];

    public int Doors => FirstPair + Pairs.Length;

    public int Rate(int door, IReadOnlyList<int> dice) => door switch
    {
        0 => dice.Sum() <= 10 ? 1 : 0,
        1 => dice.Sum() == 11 ? 6 : 0,
        2 => dice.Sum() >= 11 ? 1 : 0,
        < FirstPair => dice.Count(face => face == door - FirstFace + 1),
        _ => dice.Contains(Pairs[door - FirstPair].Low) && dice.Contains(Pairs[door - FirstPair].High) ? 5 : 0,
    };
}
