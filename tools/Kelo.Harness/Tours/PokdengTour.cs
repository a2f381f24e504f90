/*
 * Photographs Pokdeng with stacked cards. AsPlayer plays three hands at one table, with new cards
 * and the dealer's place set again between them: a draw in turn, a pok and an early pass that ends
 * in a tie. It runs in English and in Myanmar; the shared banker pictures come from BankerTour.
 */
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.Harness.Tours;

public static class PokdengTour
{
    private const string Game = "pokdeng";

    // The two poks; three that draw to three of a kind, a straight flush and face cards; a tie and a loss.
    private static readonly string[] Hands = ["4d 5s", "Qc 8c", "2h 2s", "Ah 2h", "Js Qd", "6d Ts", "5c Kh"];

    public static void Run(Album album)
    {
        AsPlayer(album, Game, null);
        AsPlayer(album, $"{Game}-my", PlayOptions.Myanmar);
        BankerTour.Panels(album, Game, Game, "9s 7h", null);
        BankerTour.Panels(album, Game, $"{Game}-my", "9s 7h", PlayOptions.Myanmar);
        BankerTour.LateAndBroken(album, Game, Game);
        BankerTour.FullTables(album, Game, Game, play => play.Stack("Ks 6s", "Jc 6h", Hands));
    }

    private static void AsPlayer(Album album, string name, PlayOptions? options)
    {
        // The dealer sits last, so the player draws first and the others after him.
        using var play = Play.AtTable(Game, seats: 9, bots: 8, options: options, arrange: (_, table) => KeepDealerLast((BankerTable)table));
        // The draws are dealt in turn order and fit only while the player goes first: 7c gives him
        // three sevens, 2d makes three twos, 3h completes ace, 2, 3 of hearts and Kc joins jack
        // and queen.
        play.Stack("7s 7d", "Jc 6h", Hands, draws: "7c 2d 3h Kc");
        var (draw, pass) = options is null ? ("Draw card", "Cancel") : ("ဖဲဆွဲမည်", "မဆွဲပါ");
        album.Shoot(play.UntilState(BankerState.PlayerBet).Click("Quick bet 1").UntilState(BankerState.PlayersDrawInTurn).Seconds(1), $"{name}-01-my-turn");
        album.Shoot(play.Click(draw).Seconds(1.8).Until(() => IsAnothersTurn(play), what: "the next turn"), $"{name}-02-new-badge-next-turn");
        album.Shoot(play.UntilState(BankerState.Showdown).Seconds(3.3), $"{name}-03-badges");

        KeepDealerLast(play.UntilState(BankerState.Stop).Banker()); // should the bank have run dry
        // King and 9 make 9, a pok. The range keeps only the last two hands, the tie with 6 and
        // the loss with 5.
        play.Stack("Ks 9s", "Jc 6h", Hands[5..]);
        album.Shoot(play.UntilState(BankerState.PlayerBet).Click("Quick bet 1").UntilState(BankerState.PlayersDrawInTurn), $"{name}-04-pok");

        KeepDealerLast(play.UntilState(BankerState.Stop).Banker());
        // Both the player and the dealer hold 6, so he must pass for the tie to stand.
        play.Stack("Ks 6s", "Jc 6h", Hands[5..]);
        album.Shoot(play.UntilState(BankerState.PlayerBet).Click("Quick bet 1").Until(() => play.CanClick(pass)).Click(pass), $"{name}-05-early-pass");
        album.Shoot(play.UntilState(BankerState.Showdown).Seconds(1.6), $"{name}-06-tie");
    }

    /// <summary>
    /// Makes the user with the highest player id the next dealer; it has to be set before the hand
    /// it is meant for.
    /// </summary>
    private static void KeepDealerLast(BankerTable table) => table.NextDealer = table.Room.Users.MaxBy(user => user.PlayerId);

    /// <summary>
    /// A turn is read off the screen: some other player's seat shows a ring with time left on it.
    /// </summary>
    private static bool IsAnothersTurn(Play play) =>
        play.Table.Room.Users.Where(user => user != play.Me).Any(user => play.Visible<Ring>(play.SeatOf(user)).Exists(ring => ring.Value > 0));
}
