using Kelo.Client.Games.Dice;
using Kelo.Client.Table;
using Kelo.PracticeServer.Tables.Dice;
using Kelo.PracticeServer.Zone;

namespace Kelo.Harness;

/// <summary>Steers and watches a round at a dice table.</summary>
public static class DicePlay
{
    public static DiceTable Dice(this Play play) => (DiceTable)play.Table;

    /// <summary>Fixes the dice of the coming rounds.</summary>
    public static Play Load(this Play play, params int[] dice)
    {
        play.Dice().Cup = () => dice;
        return play;
    }

    public static bool IsBetting(this Play play) => play.Doors().First().Enabled;

    /// <summary>The names of the doors that are lit.</summary>
    public static List<string> Winners(this Play play) => [.. play.Doors().Where(door => door.IsWinner).Select(door => door.Name)];

    public static Play UntilBetting(this Play play) => play.Until(play.IsBetting, seconds: 40);

    /// <summary>Runs to the moment at which the dealer has thrown.</summary>
    public static Play UntilThrown(this Play play) => play.Until(() => !play.Dice().TakesBets).Frames(1);

    /// <summary>The chips on the table, wherever they lie or fly.</summary>
    public static List<ChipController> Chips(this Play play) => [.. play.Game.Scene.Descendants().OfType<ChipController>().Where(chip => !chip.IsDestroyed)];

    public static int ChipsOn(this Play play, string name)
    {
        var area = play.Find(name)!.WorldBounds;
        return play.Chips().Count(chip => area.Contains(chip.Position));
    }

    /// <summary>The chips that lie beside a seat, on its side towards the middle of the table.</summary>
    public static int ChipsBeside(this Play play, string seat)
    {
        var area = play.Find(seat)!.WorldBounds;
        var beside = area with { Center = area.Center + new Vector2(area.Center.X < 0 ? area.Size.X : -area.Size.X, 0) };
        return play.Chips().Count(chip => beside.Contains(chip.Position));
    }

    /// <summary>What the player's tag on a door reads; null without one.</summary>
    public static string? Total(this Play play, string door) => play.TextsIn(play.Find($"{door} total")!).SingleOrDefault();

    /// <summary>Bets in a player's name at a practice table.</summary>
    public static void BetFor(this Play play, ServerUser user, int door, long money, int count) =>
        play.Table.OnRequest(new Request(user, "sendBetInfo", new() { ["door"] = door, ["money"] = money, ["count"] = count }));

    private static IEnumerable<Door> Doors(this Play play) => play.Game.Scene.Descendants().OfType<Door>();
}
