using Kelo.Harness.Benches;
using Kelo.Harness.Floods;
using Kelo.Harness.Soaks;
using Kelo.Harness.Tours;

namespace Kelo.Harness;

internal static class Program
{
    private const string Usage = """
        usage: tour DIR [PREFIX]                  screenshots of the whole game, or those whose names start with PREFIX
               soak GAME ROUNDS SEED [faults]     whole rounds of one game with random clicks
               exits GAME ROUNDS SEED [faults]    a banker table's rounds with the exit reserved and withdrawn at random
               bench [PREFIX]                     frame costs
               flood PORT [KIND]                  floods a practice server on that loopback port: pings, door, idle, readers, host
               rights PORT DATABASE [SECONDS]     guesses (for 60 s), gifts and writes without rights at that server; their cost
               hostile ATTACK                     a minute of a hostile server's attack, and the memory that it costs
               hostile ATTACK PORT [SIDE]         a practice server on that port that attacks the program that joins it
                                                  (friends' photos SIDE pixels square)
               art DIR                            draws the practice server's pictures into its project folder
               pictures DIR                       the README's four pictures
        """;

    private static int Main(string[] args)
    {
        Action? command = args switch
        {
            ["tour", var folder] => () => Tour.Run(folder, ""),
            ["tour", var folder, var prefix] => () => Tour.Run(folder, prefix),
            ["soak", var game, var count, var start, .. [] or ["faults"]] when int.TryParse(count, out int rounds) && rounds > 0 && int.TryParse(start, out int seed) =>
                () => Soak.Run(game, rounds, seed, withFaults: args.Length == 5),
            ["exits", var game, var count, var start, .. [] or ["faults"]] when int.TryParse(count, out int rounds) && rounds > 0 && int.TryParse(start, out int seed) =>
                () => ExitSoak.Run(game, rounds, seed, withFaults: args.Length == 5),
            ["bench"] => () => Bench.Run(""),
            ["bench", var prefix] => () => Bench.Run(prefix),
            ["rights", var port, var database] when int.TryParse(port, out int number) => () => RightsFlood.Run(number, database, TimeSpan.FromSeconds(60)),
            ["rights", var port, var database, var seconds] when int.TryParse(port, out int number) && int.TryParse(seconds, out int guessing) =>
                () => RightsFlood.Run(number, database, TimeSpan.FromSeconds(guessing)),
            ["flood", var port, .. [] or [_]] when int.TryParse(port, out int number) => () => Flood.Run(number, args.ElementAtOrDefault(2) ?? "all"),
            ["flood", var port, IdleConnections.HolderKind, var count] when int.TryParse(port, out int number) && int.TryParse(count, out int connections) =>
                () => IdleConnections.Hold(number, connections),
            ["hostile", var attack] => () => HostileRun.Run(attack),
            ["hostile", var attack, var port] when int.TryParse(port, out int number) => () => HostileHost.Serve(attack, number, HostileServer.PictureSide),
            ["hostile", var attack, var port, var side] when int.TryParse(port, out int number) && int.TryParse(side, out int pixels) && pixels > 0 =>
                () => HostileHost.Serve(attack, number, pixels),
            ["art", var folder] => () => PracticeArt.Write(folder),
            ["pictures", var folder] => () => ReadmePictures.Write(folder),
            _ => null,
        };
        if (command is null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            command();
            return 0;
        }
        catch (HarnessFailure failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
    }
}
