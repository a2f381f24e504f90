using Kelo.Client.Core;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.Harness;

/// <summary>Steers a round at a practice banker table.</summary>
public static class BankerPlay
{
    public static BankerTable Banker(this Play play) => (BankerTable)play.Table;

    public static Play UntilState(this Play play, BankerState state) => play.Until(() => play.Banker().State == state, seconds: 90, state.ToString()).Frames(1);

    /// <summary>Waits for the betting window and bets the least that the table takes, as a player who means to play does.</summary>
    public static Play BetLeast(this Play play)
    {
        play.UntilState(BankerState.PlayerBet);
        long least = play.Banker().Round.Single(hand => hand.User == play.Me).Limits.Least;
        play.Inside(() => GameServerConnection.Connection).SendToRoom("playerBet", new() { ["amount"] = least });
        return play.Frames(2);
    }

    /// <summary>Fixes the cards of the coming rounds.</summary>
    /// <param name="others">The other players' hands in dealing order; the last is repeated as needed.</param>
    /// <param name="draws">The cards drawn afterwards, in order.</param>
    public static Play Stack(this Play play, string mine, string dealer, string[] others, string draws = "")
    {
        var table = play.Banker();
        table.Shoe = () =>
        {
            int next = 0;
            var hands = table.Round.Select(hand => hand.User == table.Dealer ? dealer : hand.User == play.Me ? mine : others[Math.Min(next++, others.Length - 1)]);
            var stacked = Cards.Parse($"{string.Join(' ', hands)} {draws}");
            return new Queue<Card>([.. stacked, .. Card.ShuffledDeck(play.World.Random).Except(stacked)]);
        };
        return play;
    }
}
