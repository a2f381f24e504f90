/*
 * Names the commands, states and exit codes of the dice tables, mostly as aliases of
 * TableWords.Dice, so that a word changed there changes here too once the code is rebuilt.
 */
namespace Kelo.Client.Table;

// The dice tables' vocabulary: their commands, states and exits.
public static partial class HiloUtils
{
    public const string CMD_DECK_STARTGAME = TableWords.Dice.StartGame;
    public const string CMD_DECK_FINISHGAME = TableWords.Dice.FinishGame;
    public const string CMD_DECK_GETSTATUS = TableWords.Dice.GetStatus;
    public const string CMD_DECK_HISTORY = TableWords.Dice.History;
    public const string CMD_DECK_SENDBETINFO = TableWords.Dice.Bet;
    public const string CMD_DECK_ALLINBET = TableWords.Dice.AllIn;
    public const string CMD_DECK_TODRAWBETINFO = TableWords.Dice.Withdraw;
    public const string CMD_DECK_DOUBLEBET = TableWords.Dice.Double;
    public const string CMD_DECK_REUQEST_EXIT_ROOM = TableWords.Dice.RequestExit;

    public const int STATE_GAME_RUNING = 0;
    public const int STATE_GAME_BUMPS = 1;
    public const int STATE_GAME_PAYBACK = 2;

    /// <summary>
    /// This exit code is a literal while the two below follow TableWords.Dice, so a renumbering
    /// there has to avoid 0 to keep them apart.
    /// </summary>
    public const int EXIT_ROOM_SCENE_LIST_GAME = 0;
    public const int EXIT_ROOM_SCENE_LIST_ROOM = TableWords.Dice.ExitToTableList;
    public const int REASON_EXIT_ROOM_USER_OUT_OF_MONEY = TableWords.Dice.ExitOutOfMoney;
}
