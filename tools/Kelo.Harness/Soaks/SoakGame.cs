using Kelo.PracticeServer.Tables;

namespace Kelo.Harness.Soaks;

/// <summary>What a soak checks of one game beyond the seats' money.</summary>
/// <param name="Check">Runs after each round, told how many chips the players still have staked.</param>
/// <param name="EachFrame">For checks in the middle of a round; not run while faults are made.</param>
public sealed record SoakGame(string Id, Action<Play, Table, long> Check, Action<Play, Table>? EachFrame = null);
