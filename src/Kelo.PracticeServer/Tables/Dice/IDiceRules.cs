namespace Kelo.PracticeServer.Tables.Dice;

/// <summary>A dice game's board.</summary>
public interface IDiceRules
{
    int Doors { get; }

    /// <summary>How many times the stake a door wins on a throw; 0 when it loses.</summary>
    int Rate(int door, IReadOnlyList<int> dice);
}
