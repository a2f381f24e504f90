namespace Kelo.PracticeServer.Tables;

/// <param name="GameId">Also the table's room group.</param>
/// <param name="IsFast">Whether the players get less time.</param>
public sealed record TableSetup(PracticeWorld World, string GameId, int Stake, int Seats, bool IsFast);

/// <summary>A game that the server can deal, with the table sizes that it offers.</summary>
public sealed record GameKind(string Id, IReadOnlyList<int> SeatCounts, Func<TableSetup, Table> Create);
