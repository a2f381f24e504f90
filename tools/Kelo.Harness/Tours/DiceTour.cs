/*
 * Plays a dice table and photographs it, for two games that differ in name and in the four doors
 * to bet on. Run calls Round twice, in English and in Myanmar, then Actions, Crowd and Joining
 * once. Each of these opens its own play and disposes it on return, so bets and rounds do not
 * carry over. Picture numbers run on through the methods: Round takes 01 to 13, Actions 14 to 22,
 * Crowd 23 to 25 and Joining 26 and 27.
 */
using Kelo.PracticeServer;

namespace Kelo.Harness.Tours;

/// <param name="Doors">Three that win on the tour's throw, the first of them door 0, and one that loses.</param>
public sealed record DiceTour(string Game, string[] Doors)
{
    public static DiceTour Hilo { get; } = new("hilo", ["Low", "Face 4", "Pair 1-4", "High"]);

    public static DiceTour BauCua { get; } = new("baucua", ["Gourd", "Prawn", "Rooster", "Fish"]);

    public void Run(Album album)
    {
        Round(album, Game, null);
        Round(album, $"{Game}-my", PlayOptions.Myanmar);
        Actions(album);
        Crowd(album);
        Joining(album);
    }

    private void Round(Album album, string name, PlayOptions? options)
    {
        using var play = Play.AtTable(Game, bots: 6, options: options).Load(1, 4, 5);
        album.Shoot(play, $"{name}-01-waiting");
        album.Shoot(play.Seconds(1.2), $"{name}-02-start");
        album.Shoot(play.Seconds(1.05), $"{name}-03-bowl");
        album.Shoot(play.UntilBetting().Seconds(0.3), $"{name}-04-bet-now");
        // Door 0 is clicked before the 10000 chip is picked, so it takes the chip selected until
        // then, while doors 1 and 3 get the new one. Betting on winners and the loser together
        // lets one throw show both outcomes.
        play.Click(Doors[0]).Click("Chip 10000").Click(Doors[1]).Click(Doors[3]).Hold(play.PointOf(Doors[2]), seconds: 0.8);
        album.Shoot(play.Seconds(8), $"{name}-05-bets");
        // The pattern matches only when the clock holds exactly one text and it is "4".
        album.Shoot(play.Until(() => play.TextsIn(play.Find("Clock")!) is ["4"]).Frames(3), $"{name}-06-ringing");
        album.Shoot(play.UntilThrown().Seconds(0.5), $"{name}-07-closed");
        album.Shoot(play.Seconds(3), $"{name}-08-open");
        album.Shoot(play.Seconds(1.75), $"{name}-09-win");
        album.Shoot(play.Seconds(1), $"{name}-10-home");
        play.UntilBetting().Click("Menu").Seconds(0.4);
        album.Shoot(play, $"{name}-11-menu");
        // The rules button is found by its translated label; null options mean English.
        album.Shoot(play.Click(TextCatalog.All["rule"][options?.Language ?? "en"]).Seconds(0.6), $"{name}-12-rules");
        album.Shoot(play.Wheel("Page", -30), $"{name}-13-rules-end");
    }

    private void Actions(Album album)
    {
        using var play = Play.AtTable(Game).Load(1, 4, 5).UntilBetting();
        // Door 3 loses on the loaded throw and is the only door with a bet, so the round ends in
        // the loss pictured two shots later. Re-bet then needs that finished round behind it.
        album.Shoot(play.Hold(play.PointOf(Doors[3]), seconds: 3).Seconds(0.3), $"{Game}-14-limit");
        album.Shoot(play.Click("OK").Click("Double").Seconds(1), $"{Game}-15-doubled");
        album.Shoot(play.UntilThrown().Seconds(4.9), $"{Game}-16-loss");
        album.Shoot(play.UntilBetting().Seconds(1).Click("Re-bet").Seconds(0.35), $"{Game}-17-rebet");
        album.Shoot(play.Click("Cancel").Seconds(0.5), $"{Game}-18-cancelled");
        album.Shoot(play.Click("All in").Click(Doors[0]).Seconds(1), $"{Game}-19-all-in");
        album.Shoot(play.Click("Chat").Seconds(0.5), $"{Game}-20-chat");
        album.Shoot(play.Click("Chat").Click("Invite").Seconds(0.5), $"{Game}-21-invite");
        album.Shoot(play.Click("Close").Click("Sound").Click("Menu").Click("Lobby").Seconds(0.7), $"{Game}-22-leaving");
    }

    private void Crowd(Album album)
    {
        using var play = Play.AtTable(Game, bots: 19).Load(1, 4, 5).UntilBetting();
        foreach (var bot in play.Table.Room.Users.Where(user => user.IsBot))
        {
            // Stakes alternate with the player id: 500 for even, 1000 for odd. All go on door 0, a
            // winner, so the payout that follows is a large one.
            play.BetFor(bot, door: 0, money: bot.PlayerId % 2 == 0 ? 500 : 1000, count: 18);
        }

        album.Shoot(play.Seconds(15), $"{Game}-23-crowd");
        album.Shoot(play.UntilThrown().Seconds(5.3), $"{Game}-24-payout");
        album.Shoot(play.Seconds(0.65), $"{Game}-25-payout-home");
    }

    private void Joining(Album album)
    {
        using var play = Play.AtTable(Game, bots: 7).UntilBetting();
        // The bets go in before the restart, so the player returns to a round that holds his own
        // stakes. The bowl shows that the table is back on screen.
        play.Click(Doors[0]).Click(Doors[1]).Seconds(3).Restart().Until(() => play.Find("Bowl") is not null);
        album.Shoot(play.Seconds(2), $"{Game}-26-rejoined");
        play.UntilThrown().Restart().Until(() => play.Find("Bowl") is not null);
        album.Shoot(play.Seconds(0.5), $"{Game}-27-between-rounds");
    }
}
