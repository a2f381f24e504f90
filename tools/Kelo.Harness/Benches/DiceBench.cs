namespace Kelo.Harness.Benches;

public static class DiceBench
{
    /// <summary>The two and a half seconds in which the chips fly to the dealer, to the doors and home.</summary>
    public static FrameCosts Settlement(string gameId)
    {
        using var play = Play.AtTable(gameId, bots: 19).Load(1, 4, 5).UntilBetting();
        foreach (var user in play.Table.Room.Users)
        {
            // Door 0 wins and door 2 loses at either game: 300 chips with their winnings, and the bots' own bets make up the rest.
            play.BetFor(user, door: 0, money: 1000, count: 6);
            play.BetFor(user, door: 2, money: 500, count: 3);
        }

        play.UntilThrown().Seconds(4.4);
        var costs = FrameCosts.Measure(play, frames: 150);
        HarnessFailure.Unless(play.Chips().Count >= 400, $"Only {play.Chips().Count} chips flew.");
        return costs;
    }
}
