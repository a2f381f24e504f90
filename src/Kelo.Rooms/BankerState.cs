namespace Kelo.Rooms;

/// <summary>The values of a banker table's "gameState".</summary>
public enum BankerState
{
    Start,
    DealerBet,
    PlayerBet,
    Deal,
    Check,
    PlayersDraw,
    DealerChooses,
    Showdown,
    Stop,
    PlayersDrawInTurn,
}
