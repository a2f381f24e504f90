namespace Kelo.Client.Table;

/// <summary>Constants of all tables, and the dice tables' vocabulary.</summary>
public static class HiloUtils
{
    public const float Scale_Player_Other = 0.8f;
    public const string CMD_DECK_USER_SUGGEST = TableWords.UsersSuggest;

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

    public const int EXIT_ROOM_SCENE_LIST_GAME = 0;
    public const int EXIT_ROOM_SCENE_LIST_ROOM = TableWords.Dice.ExitToTableList;
    public const int REASON_EXIT_ROOM_USER_OUT_OF_MONEY = TableWords.Dice.ExitOutOfMoney;

    public static readonly Denominations listMoneyMusty = new(100, 500, 1_000, 5_000, 10_000, 50_000, 100_000, 500_000, 1_000_000, 5_000_000, 10_000_000);

    private static readonly Denominations listMoneyTableReq = new([.. listMoneyMusty.Values.SkipLast(1)]);

    /// <summary>The index of the chip of exactly that value; 0 when there is none.</summary>
    public static int getIndexMusty(long money) => listMoneyMusty.LargestWithin(money) == money ? listMoneyMusty.getIndexMustyMax(money) : 0;

    /// <summary>The stake level that an amount reaches.</summary>
    public static long getMoneyTabelReq(long money) => listMoneyTableReq.LargestWithin(money);
}
