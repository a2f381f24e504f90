namespace Kelo.Client.Table;

/// <summary>Readers of the tables' room and user variables. What is absent reads as 0 or false.</summary>
public static class KeloFunction
{
    public const string MoneyReq = "moneyReq";

    public static ParamObject? PlayerInfo(User user) => user.Variables.GetObject(ConstantData.USER_VARIABLE_PLAYER_INFO);

    public static bool isDealer(User user) => PlayerInfo(user)?.GetBool("isDealer") ?? false;

    /// <summary>Whether the user takes part in the current round.</summary>
    public static bool isMePlaying(User user) => PlayerInfo(user)?.GetBool("isPlaying") ?? false;

    public static long getMoneyUser(User user) => PlayerInfo(user)?.GetMoney(ConstantData.USER_VARIABLE_PLAYER_INFO_MONEY_INGAME) ?? 0;

    public static KeloQuickBet? getQuickBet(User user) =>
        !isDealer(user) && isMePlaying(user) && PlayerInfo(user)!.GetObject("keloQuickBet") is { } record
            ? new KeloQuickBet(record.GetMoney("keloVolumeToBet"), [.. (record.GetArray<long>("keloArrQuickBetSize") ?? []).Select(WireMoney.Clamp)])
            : null;

    /// <summary>The table's stake.</summary>
    public static long getMoneyDeck(Room room) => room.Variables.GetInt(MoneyReq);

    public static long getMoneyBank(Room room) => room.Variables.GetMoney("moneyBank");

    /// <summary>The warnings left before the dealer withdraws the bank.</summary>
    public static int getCountDownDealer(Room room) => room.Variables.GetInt("warningCountDown");
}
