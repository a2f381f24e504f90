namespace Kelo.Client.Games.Pokdeng;

/// <summary>What Pokdeng adds to the banker tables' vocabulary. A draw and a pass go by the same name in both directions.</summary>
public static class PokdengUtils
{
    public const string CMD_DECK_IN_TURN = "playerInturn";
    public const string CMD_DECK_IN_TURN_MORE_CARD = "playerInTurnToDealMoreCard";
    public const string CMD_DECK_IN_TURN_CANCEL = "playerInTurnToPassTurn";
    public const string SEND_DECK_PLAYER_GET_MORE_CARD = "playerInTurnToDealMoreCard";
    public const string SEND_DECK_PLAYER_CANCEL_CARD = "playerInTurnToPassTurn";

    /// <summary>In place of the other games' 5.</summary>
    public const int STATE_MSG_PLAYER_DRAW_ONE_MORE_CARD = 9;
}
