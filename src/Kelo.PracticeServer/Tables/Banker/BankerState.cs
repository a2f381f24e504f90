/*
 * Names a banker round's phases; their implicit numbers follow the order of declaration.
 */
namespace Kelo.PracticeServer.Tables.Banker;

/// <summary>The values of "gameState".</summary>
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
