namespace Kelo.Harness.Benches;

public static class NineKBench
{
    /// <summary>From the antes to the last of 27 cards.</summary>
    public static FrameCosts Deal()
    {
        using var play = Play.AtTable("9k", seats: 9, bots: 8).UntilHandStarts().Seconds(2.5);
        return FrameCosts.Measure(play, frames: 7 * 60);
    }

    /// <summary>Eight hands turn while the pot flies home under a rain of chips.</summary>
    public static FrameCosts Win(string gameId)
    {
        using var play = Play.AtTable(gameId, seats: 9, bots: 8).Deal("As Ah Ad", "Ks Kh Kd").UntilHandStarts().CallDown();
        return FrameCosts.Measure(play, frames: 4 * 60);
    }

    /// <summary>The turn beam sweeping from seat to seat.</summary>
    public static FrameCosts Betting()
    {
        using var play = Play.AtTable("9k", seats: 9, bots: 8).UntilMyTurn().Click("ButtonCall");
        return FrameCosts.Measure(play, frames: 10 * 60);
    }
}
