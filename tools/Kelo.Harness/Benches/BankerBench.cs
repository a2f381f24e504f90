
namespace Kelo.Harness.Benches;

public static class BankerBench
{
    /// <summary>From the showdown to the last of eight payments.</summary>
    public static FrameCosts Settlement(string gameId)
    {
        using var play = Play.AtTable(gameId, seats: 9, bots: 8);
        play.UntilState(BankerState.PlayerBet).Click("Max bet").UntilState(BankerState.Showdown);
        return FrameCosts.Measure(play, frames: 10 * 60);
    }

    public static FrameCosts AtRest()
    {
        using var play = Play.AtScriptedTable("kelotibzal", seats: 9, others: 8).Seconds(2);
        var costs = FrameCosts.Measure(play, frames: 10 * 60);
        HarnessFailure.Unless(costs is { Drawn: 0, BytesPerFrame: < 1024 }, $"A table at rest is not still: {costs}");
        return costs;
    }
}
