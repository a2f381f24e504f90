using Kelo.Client.Core;
using Kelo.Rooms.Wire;

namespace Kelo.Harness.Soaks;

/// <summary>Fails a run whose client is connected but can no longer act: a spinner that outstays its time-out, or requests that dry up while the table plays on.</summary>
public sealed class StuckWatch(Play play)
{
    private const double Grace = 5;
    private const int Rounds = 4;
    private const int Collapse = 4;

    private static readonly string[] Spinners = ["Reconnecting", "Loading"];

    private readonly List<long> requests = [];
    private long requestsBefore = play.Network.SentCount(Op.Extension);
    private Node? shown;
    private double shownSince;
    private bool wasBroke;

    public void EachFrame()
    {
        var spinner = play.Game.Scene.Overlay.Children.FirstOrDefault(node => node.Active && Spinners.Contains(node.Name));
        if (spinner != shown)
        {
            (shown, shownSince) = (spinner, play.Game.Time);
        }
        else if (spinner is not null && play.Game.Time - shownSince > ConstantData.TIMEOUT + Grace)
        {
            throw new HarnessFailure($"The \"{spinner.Name}\" overlay has covered {play.Scene} for {play.Game.Time - shownSince:0} s.");
        }
    }

    /// <summary>Holds the player's requests in the last few rounds against those in the first few: a stuck client sends next to none.</summary>
    public void EndOfRound(int round)
    {
        long sent = play.Network.SentCount(Op.Extension);
        if (!wasBroke) // a player without chips has nothing to bet, which says nothing of his client
        {
            requests.Add(sent - requestsBefore);
        }

        (requestsBefore, wasBroke) = (sent, play.World.Ledger.MoneyOf(play.AccountId) == 0);
        if (requests.Count >= 2 * Rounds)
        {
            double first = requests[..Rounds].Average(), late = requests[^Rounds..].Average();
            HarnessFailure.Unless(late * Collapse >= first || late > 1, $"By round {round} the player sent {late:0.#} requests a round, against {first:0.#} in the first rounds.");
        }
    }

    public override string ToString() => $"{requests.Min()} to {requests.Max()} requests a round";
}
