namespace Kelo.Client.Table;

/// <summary>A player's betting limits at a banker table.</summary>
public sealed record KeloQuickBet(long maxBet, IReadOnlyList<long> listQuickBet);
