namespace Kelo.Client.Lobby;

public enum RoomLevel
{
    Junior,
    Senior,
    Millionaire,
}

/// <summary>The bands into which the list sorts tables by their bet.</summary>
public static class RoomLevels
{
    private const int MaxMoneyJunior = 5000;
    private const int MaxMoneySenior = 100_000;

    public static RoomLevel GetKeyByMoneyReq(long moneyReq) => moneyReq switch
    {
        > 0 and <= MaxMoneyJunior => RoomLevel.Junior,
        > MaxMoneyJunior and <= MaxMoneySenior => RoomLevel.Senior,
        _ => RoomLevel.Millionaire,
    };

    /// <summary>The band that a player with this balance sees first.</summary>
    public static RoomLevel StartLevel(double money) => Math.Round(money / 100, MidpointRounding.ToEven) switch
    {
        < 2000 => RoomLevel.Junior,
        < 10_000 => RoomLevel.Senior,
        _ => RoomLevel.Millionaire,
    };
}
