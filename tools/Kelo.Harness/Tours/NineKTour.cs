/*
 * Photographs the two nine-card-point games, 9k and 9k2, through the same methods, with the game's
 * name as a parameter. Cards are fixed with Deal, the player's hand first and the others' after
 * it, so that wins and losses come out as planned. Each method opens a table of its own and has
 * its own range of picture numbers: 01 to 14, 20 to 27 over two methods, 30 to 32 and 40 to 46.
 * WinThenLose and Panels also run in Myanmar.
 */
using Kelo.PracticeServer;

namespace Kelo.Harness.Tours;

public static class NineKTour
{
    private const string Trips = "As Ah Ad";

    /// <summary>
    /// Eight hands fill the other seats of a table of nine; smaller tables leave some over.
    /// </summary>
    private static readonly string[] Hands = ["Jh Qs Jd", "2h 9h Kh", "4c 5d 6s", "Tc 9d Ks", "7s 8s 9s", "3c 4d 4h", "2c 6h Qd", "2d 8c Kc"];

    public static void Run(Album album)
    {
        // The hyphen ends the name, so that "9k-" does not also stand for the pictures of 9k2, and
        // a game nobody asked for is not played.
        foreach (string game in new[] { "9k", "9k2" }.Where(game => album.Wants($"{game}-")))
        {
            WinThenLose(album, game, game, seats: 9, null);
            WinThenLose(album, game, $"{game}-my", seats: 5, PlayOptions.Myanmar);
            AllInForLess(album, game);
            HighStakes(album, game);
            Watching(album, game);
            Panels(album, game, game, null);
            Panels(album, game, $"{game}-my", PlayOptions.Myanmar);
        }
    }

    private static void WinThenLose(Album album, string game, string name, int seats, PlayOptions? options)
    {
        using var play = Play.AtTable(game, seats, bots: seats - 1, options: options).Deal(Trips, Hands);
        album.Shoot(play.UntilHandStarts().Seconds(0.6), $"{name}-01-start");
        album.Shoot(play.Seconds(2.7), $"{name}-02-antes");
        album.Shoot(play.Seconds(3), $"{name}-03-dealing");
        album.Shoot(play.UntilMyTurn().Seconds(2), $"{name}-04-my-turn");
        album.Shoot(play.Click(Text("9k_bt_double", options)), $"{name}-05-preset");
        album.Shoot(play.Click("ButtonRaise").UntilMyTurn(), $"{name}-06-raised-again");
        // CallDown stops here as soon as the "Merge" node turns up, which leaves the rest of the
        // hand to be played below.
        album.Shoot(play.CallDown(() => play.Find("Merge") is not null).Seconds(0.2), $"{name}-07-merge");
        // Only 9k2 deals its third card after a first circle of betting and then bets again. For
        // 9k the numbers jump from 07 to 10, so the later pictures have the same number in both
        // games.
        if (game == "9k2")
        {
            album.Shoot(play.Until(() => play.NineK().Hands[0].Cards.Count == 3).Seconds(1.25), $"{name}-08-third-card");
            album.Shoot(play.UntilMyTurn(), $"{name}-09-second-circle");
        }

        album.Shoot(play.CallDown().Seconds(0.45), $"{name}-10-reveal");
        album.Shoot(play.Seconds(3), $"{name}-11-win");
        // The same play goes on with a second hand: ten, 3 and queen make only 3 points, against
        // three aces before. Deal comes ahead of the wait for the start, so the new cards are in
        // place by then.
        album.Shoot(play.Deal("Ts 3h Qc", Hands).UntilHandStarts().Seconds(2.2), $"{name}-12-second-hand");
        album.Shoot(play.Until(() => play.CanClick("ToggleCall")).Seconds(0.3).Click("ToggleCall").Seconds(2), $"{name}-13-call-armed");
        // The toggle stops being clickable once the armed call is due, and CallDown takes over
        // from there.
        album.Shoot(play.Until(() => !play.CanClick("ToggleCall"), seconds: 60).CallDown().Seconds(2), $"{name}-14-loss");
    }

    private static void AllInForLess(Album album, string game)
    {
        // The player is left with 2,500, so his all-in can be for less than the others bet; the
        // "refund" picture depends on that.
        using var play = Play.AtTable(game, seats: 5, bots: 4, arrange: (player, _) => player.SetMoney(player.Me, 2_500))
            .Deal(Trips, "Ks Kh Kd", "Qs Qh Qd", "Js Jh Jd", "2c 3h 5d");
        album.Shoot(play.UntilMyTurn().Drag("Amount", new(60, 0)), $"{game}-20-slider");
        album.Shoot(play.Click("All in").Click("ButtonRaise").Seconds(0.8), $"{game}-21-all-in");
        album.Shoot(play.UntilShowdown().Seconds(3.2), $"{game}-22-refund");
        play.Deal("Ts 3h Qc", Hands).Until(() => play.CanClick("ToggleAllIn")).Seconds(0.3);
        album.Shoot(play.Click("ToggleAllIn"), $"{game}-23-all-in-armed");
        album.Shoot(play.Click("ToggleFold"), $"{game}-24-fold-armed");
        // The armed fold reaches the server as "cancel". Counting such messages works because
        // nothing earlier in this play folds.
        album.Shoot(play.Until(() => play.Sent("cancel").Count > 0).Seconds(1), $"{game}-25-folded");
    }

    private static void HighStakes(Album album, string game)
    {
        // Everyone at the table, the player included, gets the same 88,888,800, so that all can go
        // all in for the full amount.
        using var play = Play.AtTable(game, seats: 9, bots: 8, arrange: (player, table) => table.Room.Users.ToList().ForEach(user => player.SetMoney(user, 88_888_800)));
        play.Deal(Trips, "Ks Kh Kd").UntilMyTurn().Click("All in").Click("ButtonRaise");
        album.Shoot(play.Until(() => play.NineK().Hands.All(hand => hand.IsAllIn), seconds: 60).Seconds(1), $"{game}-26-high-stakes");
        album.Shoot(play.Seconds(1.5), $"{game}-27-high-pot");
    }

    private static void Watching(Album album, string game)
    {
        using var play = Play.AtTable(game, seats: 9, bots: 5).Deal(Trips, Hands);
        // The second client runs on the first one's rig and so sees the same table. Being declared
        // later, it is disposed first, before the play whose rig it uses.
        using var late = Play.InLobby(new() { Rig = play.Rig }).OpenTableList(game);
        // One player and five bots leave three of the nine seats free, so the latecomer can be
        // seated in the middle of a hand.
        play.UntilMyTurn().Click("Double").Click("ButtonRaise").Seconds(4).Table.Seat(late.Me);
        album.Shoot(late.Seconds(1.2), $"{game}-30-watching");
        album.Shoot(play.UntilMyTurn().Restart().UntilScene(late.Scene).Seconds(1.2), $"{game}-31-back-at-my-seat");
        play.CallDown();
        album.Shoot(late.Seconds(2), $"{game}-32-watched-showdown");
    }

    private static void Panels(Album album, string game, string name, PlayOptions? options)
    {
        using var play = Play.AtTable(game, seats: 5, bots: 3, options: options).UntilMyTurn();
        play.Table.Room.Say(play.Table.Room.Users[1], "phrase", new() { ["type"] = 1, ["value"] = 11 });
        album.Shoot(play.Click(Text("9k_bt_tip", options)).Seconds(0.35), $"{name}-40-tip");
        album.Shoot(play.Click("Chat").Seconds(0.4), $"{name}-41-chat");
        album.Shoot(play.Press(Key.Escape).Seconds(0.4).Click("Invite").Seconds(0.5), $"{name}-42-invite");
        album.Shoot(play.Click("Close").Seconds(0.4).Click("Sound").Click("Menu").Seconds(0.4), $"{name}-43-menu");
        album.Shoot(play.Click(Text("change_bet", options)).Seconds(0.5), $"{name}-44-change-bet");
        album.Shoot(play.Click("2K").Seconds(0.5).Click("Menu").Seconds(0.4).Click(Text("lobby", options)).Seconds(0.5), $"{name}-45-leave");
        album.Shoot(play.Press(Key.Escape).Click("Menu").Seconds(0.4).Click(Text("change_room", options)).Seconds(0.5), $"{name}-46-change-table");
    }

    /// <summary>
    /// Looks up a button's label in the play's language, English when there are no options, so one
    /// script serves both languages.
    /// </summary>
    private static string Text(string key, PlayOptions? options) => TextCatalog.All[key][options?.Language ?? "en"];
}
