namespace Kelo.Rooms;

/// <summary>What a seat at a table shows of a player's name, which the server's bots are named to keep apart.</summary>
public static class SeatName
{
    /// <summary>A name up to this long is shown whole; a longer one keeps two characters fewer and an ellipsis.</summary>
    public const int Length = 10;

    private const string Ellipsis = "...";

    /// <summary>The name as the seat shows it.</summary>
    /// <param name="cut">Keeps at most the given number of the name's characters.</param>
    public static string Of(string name, Func<string, int, string> cut) => name.Length <= Length ? name : Kept(name, cut) + Ellipsis;

    /// <summary>What the seat shows of the name's own characters.</summary>
    public static string Kept(string name, Func<string, int, string> cut) => name.Length <= Length ? name : cut(name, Length - 2);
}
