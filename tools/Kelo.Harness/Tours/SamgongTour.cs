/*
 * Photographs Samgong with stacked cards, as a player who draws up to five cards and as a dealer
 * who makes his choice early. Both run in English and in Myanmar, with numbers 01 to 07 for the
 * player and from 10 for the dealer. BankerTour adds the panels, late arrivals and full tables it
 * also makes for other banker games.
 */
using Kelo.PracticeServer;

namespace Kelo.Harness.Tours;

public static class SamgongTour
{
    private const string Game = "samgong";

    // A samgong, a hand that draws to 30 and over, one that stays small, and plain points that lose, win back their bet and tie.
    private static readonly string[] Hands = ["Js Qh Kd", "9s 9h 5d", "Ah 2h 3c", "Th 9d 6c", "Qc Kc 8s", "2s 2d 4h", "8s 8h Tc"];

    public static void Run(Album album)
    {
        AsPlayer(album, Game, null);
        AsPlayer(album, $"{Game}-my", PlayOptions.Myanmar);
        AsDealer(album, Game, null);
        AsDealer(album, $"{Game}-my", PlayOptions.Myanmar);
        BankerTour.Panels(album, Game, Game, "9s 8h 7d", null);
        BankerTour.Panels(album, Game, $"{Game}-my", "9s 8h 7d", PlayOptions.Myanmar);
        BankerTour.LateAndBroken(album, Game, Game);
        BankerTour.FullTables(album, Game, Game, play => play.Stack("As 2c 3d", "Ts 9c 7d", Hands));
    }

    private static void AsPlayer(Album album, string name, PlayOptions? options)
    {
        using var play = Play.AtTable(Game, seats: 7, bots: 6, options: options).Stack("As 2c 3d", "Ts 9c 7d", Hands, draws: "4s 5c 8d 9h Td 8c");
        string draw = options is null ? "Draw card" : "ဖဲဆွဲမည်";
        album.Shoot(play.UntilState(BankerState.PlayerBet).Seconds(2), $"{name}-01-betting");
        // The first draw is chosen as soon as the button allows it, before the PlayersDraw state
        // is awaited.
        album.Shoot(play.Click("Quick bet 2").Until(() => play.CanClick(draw)).Click(draw).Seconds(0.3), $"{name}-02-three-cards");
        // The second click, shortly after drawing begins, asks for the fifth card. The short waits
        // after it catch the hand first at four cards and then at five.
        play.UntilState(BankerState.PlayersDraw).Seconds(0.2).Click(draw);
        album.Shoot(play.Seconds(0.25), $"{name}-03-four-cards");
        album.Shoot(play.Seconds(1.8), $"{name}-04-five-cards");
        album.Shoot(play.UntilState(BankerState.Showdown).Seconds(7.6), $"{name}-05-labels-and-amounts");
        album.Shoot(play.Seconds(1.8), $"{name}-06-cleared");
        play.Click("Menu").Seconds(0.4).Click(options is null ? "Change room" : "စားပွဲပြောင်းမည်");
        // The table left and the table joined have the same scene, so the loading scene must be
        // seen first; otherwise the second wait would be over at once.
        album.Shoot(play.UntilScene("LoadingScene", seconds: 90).UntilScene("deckSamgong").Seconds(1), $"{name}-07-changed-table");
    }

    private static void AsDealer(Album album, string name, PlayOptions? options)
    {
        // Leaves out the first hand, the samgong of three face cards. The dealer holds 10 + 8 + 7
        // = 25.
        using var play = BankerTour.AsDealer(Game, seats: 5, bots: 4, options).Stack("", "Ts 8c 7d", Hands[1..]);
        string showDrawn = TextCatalog.All["samgong_bt_show_drawn"][options?.Language ?? "en"];
        // Clicked as soon as it can be, ahead of the DealerChooses state that the next line waits
        // for.
        album.Shoot(play.Until(() => play.CanClick(showDrawn)).Click(showDrawn), $"{name}-10-dealer-chooses-early");
        album.Shoot(play.UntilState(BankerState.DealerChooses).Seconds(1.6), $"{name}-11-chosen-showdown");
    }
}
