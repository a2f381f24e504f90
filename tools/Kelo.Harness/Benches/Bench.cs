using Kelo.Client.Art;

namespace Kelo.Harness.Benches;

/// <summary>Prints the frame costs of the busiest scenes beside a floor measured in the same run.</summary>
public static class Bench
{
    private const double MaxFloors = 1.5;
    private const double MaxP99Ms = 16;

    private static readonly (string Name, Func<FrameCosts> Measure)[] Cases =
    [
        ("lobby: 500 of 500 tables scrolling", LobbyBench.Tables),
        ("lobby: 500 of 500 chat lines scrolling", LobbyBench.Chat),
        ("kelotibzal: 9-seat settlement", () => BankerBench.Settlement("kelotibzal")),
        ("kelotibzal: table at rest", BankerBench.AtRest),
        ("hilo: 400 chips, 20 players", () => DiceBench.Settlement("hilo")),
        ("baucua: 400 chips, 20 players", () => DiceBench.Settlement("baucua")),
        ("samgong: 9-seat settlement", () => BankerBench.Settlement("samgong")),
        ("pokdeng: 9-seat settlement", () => BankerBench.Settlement("pokdeng")),
        ("9k: 9-seat deal", NineKBench.Deal),
        ("9k: 9-seat betting", NineKBench.Betting),
        ("9k: 9-seat win", () => NineKBench.Win("9k")),
        ("9k2: 9-seat win", () => NineKBench.Win("9k2")),
    ];

    public static void Run(string prefix)
    {
        var floor = Report("floor", Floor);
        List<string> slow = [];
        foreach (var (name, measure) in Cases.Where(bench => bench.Name.StartsWith(prefix, StringComparison.Ordinal)))
        {
            var costs = Report(name, measure);
            if (costs.MedianMs > MaxFloors * floor.MedianMs || costs.P99Ms >= MaxP99Ms)
            {
                slow.Add(name);
            }
        }

        HarnessFailure.Unless(slow.Count == 0, $"Too slow: {string.Join(", ", slow)}");
    }

    private static FrameCosts Report(string name, Func<FrameCosts> measure)
    {
        measure(); // the first run pays for compiling the code
        var costs = measure();
        Console.WriteLine($"{name,-34} {costs}");
        return costs;
    }

    /// <summary>One cached full-window picture and 400 cached chips, all drawn in every frame.</summary>
    private static FrameCosts Floor()
    {
        using var play = Play.InScene(scene =>
        {
            scene.Add(new Image(Surfaces.Room));
            for (int chip = 0; chip < 400; chip++)
            {
                scene.Add(new Image(ChipArt.Of(1000)), (chip % 25 * 48) - 576, (chip / 25 * 42) - 315);
            }
        });
        return FrameCosts.Measure(play, 600, _ => play.Game.Renderer.Invalidate());
    }
}
