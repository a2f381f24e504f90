/*
 * Fails the soak unless, after a round, the stake total passed in is zero and the client shows
 * neither chips nor winners.
 */
using Kelo.PracticeServer.Tables;

namespace Kelo.Harness.Soaks;

public static class DiceSoak
{
    public static void Check(Play play, Table table, long staked)
    {
        HarnessFailure.Unless(staked == 0, $"{staked} chips are still staked after round {table.RoundsPlayed}.");
        HarnessFailure.Unless(play.Chips().Count == 0 && play.Winners().Count == 0, $"The table was not cleared after round {table.RoundsPlayed}.");
    }
}
