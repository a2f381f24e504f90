/*
 * Collects the banker tables' command words, parameter keys, state numbers and chip values, with
 * two helpers that keep no state. Most words alias TableWords.Banker and the states are cast from
 * BankerState, so both follow their definitions there. getStringViewMoneyShort shortens an amount
 * for display, and Parabola gives one point of a flight for a progress t: the lift is 0 at both
 * ends and reaches the full height at t = 0.5, where 4 * t * (1 - t) is 1.
 */
namespace Kelo.Client.Table;

/// <summary>The banker tables' vocabulary, and the money text and card flight that all tables borrow from them.</summary>
public static class KeloUtils
{
    public const string CMD_DECK_CHANGESTATE = TableWords.Banker.ChangeState;
    public const string CMD_DECK_DEALING = TableWords.Banker.Dealing;
    public const string CMD_DECK_NEXTCARD = TableWords.Banker.NextCard;
    public const string CMD_DECK_CHANGE_DEALER = TableWords.Banker.ChangeDealer;
    /// <summary>
    /// Spelled out here, unlike the other commands, so a change in TableWords does not reach it.
    /// </summary>
    public const string CMD_DECK_EXCEPTION = "exception";
    public const string CMD_DECK_TABLEINFO = TableWords.Banker.TableInfo;
    public const string CMD_DECK_SHOW_USER_3CARD = TableWords.Banker.ChosenShowdown;
    public const string CMD_DECK_SHOW_ALL = TableWords.Banker.AllShowdown;
    public const string CMD_DECK_ALL_PLAYER_BET = TableWords.Banker.AllPlayerBet;
    public const string CMD_DECK_PLAYER_BET = TableWords.Banker.PlayerBet;
    public const string CMD_DECK_SHOW_KELO = TableWords.Banker.KeloHand;
    public const string CMD_DECK_COUNTDOWN_DEALER = TableWords.Banker.DealerCountDown;
    public const string CMD_DECK_STOP_COUNTDOWN_DEALER = TableWords.Banker.StopDealerCountDown;
    public const string CMD_DECK_BREAK_GAME = TableWords.Banker.BreakGame;
    public const string CMD_DECK_CLEAR_GAME = TableWords.Banker.ClearGame;

    public const string SEND_DECK_GETMORECARD = TableWords.Banker.Draw;
    public const string SEND_DECK_GETTABLEINFO = TableWords.Banker.GetTableInfo;
    public const string SEND_DECK_SHOWUSER_3CARD = TableWords.Banker.ShowDownChosen;
    public const string SEND_DECK_SHOWHAND_ALL = TableWords.Banker.ShowDownAll;
    /// <summary>
    /// Has the same value as CMD_DECK_PLAYER_BET, so the word alone does not tell a request from an
    /// announcement, and one switch cannot hold both as labels.
    /// </summary>
    public const string SEND_DECK_PLAYER_BET = TableWords.Banker.PlayerBet;
    public const string SEND_DECK_PLAYER_CANCEL_CARD = TableWords.Banker.Stand;
    public const string SEND_DECK_REUQEST_EXIT_ROOM = TableWords.Banker.RequestExit;
    public const string SEND_DECK_REUQEST_CANCEL_EXIT_ROOM = TableWords.Banker.CancelExit;
    public const string SEND_DECK_LOG_DEAL_CARD = TableWords.Banker.LogDealtCards;

    public const string PARAM_GAMESTATE = "gameState";
    public const string PARAM_DOWNTIME = "countDownInSeconds";

    /// <summary>
    /// The casts make plain int constants, which can be compared with a state number directly and
    /// serve as case labels.
    /// </summary>
    public const int STATE_MSG_STARTGAME = (int)BankerState.Start;
    public const int STATE_MSG_DEALER_BET = (int)BankerState.DealerBet;
    public const int STATE_MSG_PLAYER_BET = (int)BankerState.PlayerBet;
    public const int STATE_MSG_DEALCARDS = (int)BankerState.Deal;
    public const int STATE_MSG_PLAYER_DRAW_ONE_MORE_CARD = (int)BankerState.PlayersDraw;
    public const int STATE_MSG_DEALER_CHOSE_PLAYER_SHOWDOWN = (int)BankerState.DealerChooses;
    public const int STATE_MSG_SHOWDOWN = (int)BankerState.Showdown;
    public const int STATE_MSG_STOPGAME = (int)BankerState.Stop;

    /// <summary>
    /// Values must go on rising, because Denominations searches for the last one not above the
    /// amount. With the four added here, 60,000,000 splits into 50,000,000 and 10,000,000 instead
    /// of six chips of 10,000,000.
    /// </summary>
    public static readonly Denominations listMoneyMusty = new([.. HiloUtils.listMoneyMusty.Values, 20_000_000, 50_000_000, 100_000_000, 500_000_000]);

    /// <summary>Thousands as K and millions as M, to two decimals; an exact half goes down.</summary>
    public static string getStringViewMoneyShort(long money)
    {
        // Negative amounts take this way too, whatever their size, and are never shortened.
        if (money < 1_000)
        {
            return TextUtils.FormatMoney(money);
        }

        var (divisor, suffix) = money < 1_000_000 ? (1_000m, "K") : (1_000_000m, "M");
        // Subtracting a half and rounding up sends an exact half down: 1,235 becomes 123.5, then
        // 123, and reads 1.23K, while 1,236 becomes 123.6, then 124, and reads 1.24K. The decimal
        // divisors keep such halves exact, and trailing zeros are dropped, so 1,500 reads 1.5K.
        // The invariant culture keeps the point as separator in all languages.
        return FormattableString.Invariant($"{Math.Ceiling((money / divisor * 100) - 0.5m) / 100:0.##}{suffix}");
    }

    /// <summary>A point of a flight that passes <paramref name="height"/> above the straight line.</summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        Vector2.Lerp(start, end, Math.Clamp(t, 0, 1)) + new Vector2(0, 4 * height * t * (1 - t));
}
