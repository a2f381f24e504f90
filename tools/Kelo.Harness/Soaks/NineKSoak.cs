/*
 * While the server's pot is above zero, WatchPot keeps overwriting one pair, the label's text and
 * the pot; the first call that finds no such pot compares the last pair.
 */
using Kelo.PracticeServer.Games.NineK;
using Kelo.PracticeServer.Tables;

namespace Kelo.Harness.Soaks;

/// <summary>Holds the pot shown in the last frame before each showdown against the server's.</summary>
public sealed class NineKSoak
{
    private Label? label;
    private (string Shown, long Held)? pot;

    /// <summary>
    /// Each call makes its own watcher, so games do not share a label or a remembered pot.
    /// </summary>
    public static SoakGame Of(string gameId) => new(gameId, Check, new NineKSoak().WatchPot);

    private static void Check(Play play, Table table, long staked)
    {
        HarnessFailure.Unless(staked == 0, $"{staked} chips are still staked.");
        HarnessFailure.Unless(play.Find("Chip", play.Game.Scene.Descendants().Single(node => node.Name == "Chips")) is null, "Chips are left on the felt.");
    }

    private void WatchPot(Play play, Table table)
    {
        if (label is null or { IsDestroyed: true })
        {
            label = play.Game.Scene.Descendants().OfType<Label>().FirstOrDefault(candidate => candidate.Name == "Pot total");
        }

        if (table is NineKTable { Pot: > 0 and long held } && label is not null)
        {
            pot = (label.Text, held);
        }
        else if (pot is { } last)
        {
            // Spaces are dropped before comparing, so "12 500" matches 12500.
            HarnessFailure.Unless(last.Shown.Replace(" ", "") == $"{last.Held}", $"In hand {table.RoundsPlayed + 1} a pot of {last.Held} read {last.Shown}.");
            // Forgetting the pair keeps it from being judged again before the next pot.
            pot = null;
        }
    }
}
