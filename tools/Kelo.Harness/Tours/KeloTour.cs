
/*
 * Photographs Kelo Tib Zal from both sides of the bank. AsPlayer plays one stacked hand against a
 * bot dealer, in English and in Myanmar, and AsDealer follows the player through his own time as
 * dealer, in English only. The panels, late arrivals and full tables come from BankerTour, which
 * other banker games share. Game is the name the table is opened with, while the pictures start
 * with the shorter "kelo".
 */
namespace Kelo.Harness.Tours;

public static class KeloTour
{
    private const string Game = "kelotibzal";

    private static readonly string[] Hands = ["4d 5s", "2h Kh", "7c Td", "3s Jd", "Qc 8c", "6d Ts", "Ah 2c"];

    public static void Run(Album album)
    {
        AsPlayer(album, "kelo", null);
        AsPlayer(album, "kelo-my", PlayOptions.Myanmar);
        AsDealer(album);
        BankerTour.Panels(album, Game, "kelo", "9s 7h", null);
        BankerTour.Panels(album, Game, "kelo-my", "9s 7h", PlayOptions.Myanmar);
        BankerTour.LateAndBroken(album, Game, "kelo");
        BankerTour.FullTables(album, Game, "kelo", play => play.Stack("Ks 6s", "Jc 6h", Hands));
    }

    private static void AsPlayer(Album album, string name, PlayOptions? options)
    {
        // The stack gives the player's hand, the dealer's, the others' and then the cards to draw.
        // The player's king and 6 make 6, and the drawn ace brings him to 7 against the dealer's
        // 6.
        using var play = Play.AtTable(Game, seats: 7, bots: 5, options: options).Stack("Ks 6s", "Jc 6h", Hands, draws: "As");
        album.Shoot(play.UntilState(BankerState.DealerBet).Seconds(0.3), $"{name}-01-start");
        album.Shoot(play.UntilState(BankerState.PlayerBet).Seconds(2), $"{name}-02-betting");
        string raise = options is null ? "Raise" : "တိုးမည်", draw = options is null ? "Draw card" : "ဖဲဆွဲမည်";
        album.Shoot(play.Click(raise).Seconds(0.3).Drag("Bet slider", new(-50, 0)), $"{name}-03-slider");
        album.Shoot(play.Click("BET").Until(() => play.Find("Card") is not null).Seconds(0.4), $"{name}-04-dealing");
        // The draw is chosen as soon as the button can be clicked, without waiting for a drawing
        // state.
        album.Shoot(play.Until(() => play.CanClick(draw)).Click(draw).Seconds(0.3), $"{name}-05-early-choice");
        album.Shoot(play.Drag("Peek", new(60, 0)).Seconds(1.3), $"{name}-06-peeked");
        album.Shoot(play.Until(() => play.Find("Swipe hint") is not null).Seconds(0.4), $"{name}-07-third-card");
        album.Shoot(play.UntilState(BankerState.Showdown).Seconds(1.7), $"{name}-08-marks");
        album.Shoot(play.Seconds(3.6), $"{name}-09-paying");
    }

    private static void AsDealer(Album album)
    {
        using var play = BankerTour.AsDealer(Game, seats: 5, bots: 4);
        play.Stack("", "Kd 5d", ["2h Kh", "7c Td", "3s Jd", "6d Ts"], draws: "4h Qs 2d");
        album.Shoot(play.UntilState(BankerState.DealerBet).Seconds(1.75), "kelo-10-dealer-stakes");
        album.Shoot(play.UntilState(BankerState.DealerChooses).Seconds(1), "kelo-11-dealer-choices");
        album.Shoot(play.Click("Show 3 cards").Seconds(1.6), "kelo-12-chosen-showdown");
        // The next hand is stacked once the table has reached Stop, before new cards are dealt.
        // Here 4 and 5 give the dealer 9, the natural pictured two shots later.
        play.Click("Draw card").UntilState(BankerState.Stop).Stack("", "4s 5s", ["2h Kd", "7c Td", "3s Jd", "6d Ts"]);
        album.Shoot(play.Until(() => play.Find("Warning 3") is not null, seconds: 200).Seconds(1.6), "kelo-13-warning");
        album.Shoot(play.UntilState(BankerState.Showdown).Seconds(2.4), "kelo-14-own-natural");
        // Waits until the table has no dealer at all, with a limit of 200 seconds.
        album.Shoot(play.Until(() => play.Banker().Dealer is null, seconds: 200).Seconds(7.4), "kelo-15-withdrawal");
        album.Shoot(play.UntilState(BankerState.Start).Seconds(0.2), "kelo-16-new-dealer");
    }
}
