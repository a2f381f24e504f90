namespace Kelo.Client.Games.Pokdeng;

/// <summary>What Pokdeng adds to the banker tables' vocabulary. A draw and a pass go by the same name in both directions.</summary>
public static class PokdengUtils
{
    public const string CMD_DECK_IN_TURN = TableWords.Banker.InTurn;
    public const string CMD_DECK_IN_TURN_MORE_CARD = TableWords.Banker.InTurnDraw;
    public const string CMD_DECK_IN_TURN_CANCEL = TableWords.Banker.InTurnPass;
    public const string SEND_DECK_PLAYER_GET_MORE_CARD = TableWords.Banker.InTurnDraw;
    public const string SEND_DECK_PLAYER_CANCEL_CARD = TableWords.Banker.InTurnPass;

    /// <summary>In place of the other games' 5.</summary>
    public const int STATE_MSG_PLAYER_DRAW_ONE_MORE_CARD = (int)BankerState.PlayersDrawInTurn;
}
