using Kelo.PracticeServer.Games.NineK;
using Kelo.PracticeServer.Tables;

namespace Kelo.Harness;

/// <summary>Steers a hand at a practice 9K table.</summary>
public static class NineKPlay
{
    private const double LongestHand = 180;

    public static NineKTable NineK(this Play play) => (NineKTable)play.Table;

    public static bool IsMyTurn(this Play play) => play.NineK().Actor?.User == play.Me;

    /// <summary>Waits for the own turn, and for its buttons to slide in.</summary>
    public static Play UntilMyTurn(this Play play) => play.Until(play.IsMyTurn, LongestHand).Seconds(0.5);

    public static Play UntilHandStarts(this Play play) => play.Until(() => play.NineK().Hands is [{ Cards.Count: > 0 }, ..], LongestHand);

    public static Play UntilShowdown(this Play play) => play.Until(() => play.NineK().Hands.Count == 0, LongestHand).Frames(1);

    /// <summary>Calls at every own turn until the condition holds, or else until the showdown.</summary>
    public static Play CallDown(this Play play, Func<bool>? until = null)
    {
        until ??= () => play.NineK().Hands.Count == 0;
        while (play.Until(() => until() || play.IsMyTurn(), LongestHand).IsMyTurn() && !until())
        {
            play.Seconds(0.5).Click("ButtonCall");
        }

        return play.Frames(1);
    }

    /// <summary>Fixes the three cards of each player for the coming hands.</summary>
    /// <param name="others">By seat; the last is repeated as needed.</param>
    public static Play Deal(this Play play, string mine, params string[] others)
    {
        var table = play.NineK();
        int first = table.Room.GroupId == "9k" ? 3 : 2;
        table.Shoe = () =>
        {
            var seats = table.Hands.Where(hand => hand.User != play.Me).OrderBy(hand => hand.PlayerId).ToList();
            var hands = table.Hands.Select(hand => Cards.Parse(hand.User == play.Me ? mine : others[Math.Min(seats.IndexOf(hand), others.Length - 1)])).ToList();
            return new Queue<Card>([.. hands.SelectMany(hand => hand[..first]), .. hands.SelectMany(hand => hand[first..])]);
        };
        return play;
    }
}
