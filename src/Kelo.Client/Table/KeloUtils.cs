namespace Kelo.Client.Table;

/// <summary>The banker tables' vocabulary, and the money text and card flight that all tables borrow from them.</summary>
public static class KeloUtils
{
    public const string CMD_DECK_CHANGESTATE = "changeState";
    public const string CMD_DECK_DEALING = "dealing";
    public const string CMD_DECK_NEXTCARD = "nextCard";
    public const string CMD_DECK_CHANGE_DEALER = "changeDealer";
    public const string CMD_DECK_EXCEPTION = "exception";
    public const string CMD_DECK_TABLEINFO = "tableInfo";
    public const string CMD_DECK_SHOW_USER_3CARD = "resultChosenPlayerShowdown";
    public const string CMD_DECK_SHOW_ALL = "resultAllShowdown";
    public const string CMD_DECK_ALL_PLAYER_BET = "allPlayerBet";
    public const string CMD_DECK_PLAYER_BET = "playerBet";
    public const string CMD_DECK_SHOW_KELO = "keloHand";
    public const string CMD_DECK_COUNTDOWN_DEALER = "countDownForDealerDrawCardOrShowHand";
    public const string CMD_DECK_STOP_COUNTDOWN_DEALER = "stopCountDownForDealerChoseUserToShowDown";
    public const string CMD_DECK_BREAK_GAME = "breakGame";
    public const string CMD_DECK_CLEAR_GAME = "clearGame";

    public const string SEND_DECK_GETMORECARD = "playerDealMoreCard";
    public const string SEND_DECK_GETTABLEINFO = "getTableInfo";
    public const string SEND_DECK_SHOWUSER_3CARD = "dealerChoseUserToShowDown";
    public const string SEND_DECK_SHOWHAND_ALL = "dealerChoseShowDown";
    public const string SEND_DECK_PLAYER_BET = "playerBet";
    public const string SEND_DECK_PLAYER_CANCEL_CARD = "playerDoNotDealMoreCard";
    public const string SEND_DECK_REUQEST_EXIT_ROOM = "userRequestExitRoom";
    public const string SEND_DECK_REUQEST_CANCEL_EXIT_ROOM = "userCancelRequestExitRoom";
    public const string SEND_DECK_LOG_DEAL_CARD = "clientLogDealCards";

    public const string PARAM_GAMESTATE = "gameState";
    public const string PARAM_DOWNTIME = "countDownInSeconds";

    public const int STATE_MSG_STARTGAME = 0;
    public const int STATE_MSG_DEALER_BET = 1;
    public const int STATE_MSG_PLAYER_BET = 2;
    public const int STATE_MSG_DEALCARDS = 3;
    public const int STATE_MSG_PLAYER_DRAW_ONE_MORE_CARD = 5;
    public const int STATE_MSG_DEALER_CHOSE_PLAYER_SHOWDOWN = 6;
    public const int STATE_MSG_SHOWDOWN = 7;
    public const int STATE_MSG_STOPGAME = 8;

    public static readonly Denominations listMoneyMusty = new([.. HiloUtils.listMoneyMusty.Values, 20_000_000, 50_000_000, 100_000_000, 500_000_000]);

    /// <summary>Thousands as K and millions as M, to two decimals; an exact half goes down.</summary>
    public static string getStringViewMoneyShort(long money)
    {
        if (money < 1_000)
        {
            return TextUtils.FormatMoney(money);
        }

        var (divisor, suffix) = money < 1_000_000 ? (1_000m, "K") : (1_000_000m, "M");
        return FormattableString.Invariant($"{Math.Ceiling((money / divisor * 100) - 0.5m) / 100:0.##}{suffix}");
    }

    /// <summary>A point of a flight that passes <paramref name="height"/> above the straight line.</summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        Vector2.Lerp(start, end, Math.Clamp(t, 0, 1)) + new Vector2(0, 4 * height * t * (1 - t));
}
