using Kelo.PracticeServer.Tables.Dice;

namespace Kelo.PracticeServer.Games;

/// <summary>The doors are the six symbols, in the order of the die values.</summary>
public sealed class BauCuaRules : IDiceRules
{
    public int Doors => 6;

    public int Rate(int door, IReadOnlyList<int> dice) => dice.Count(face => face == door + 1);
}
