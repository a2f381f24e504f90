/*
 * Walks a newcomer through the lobby, once in the default language and once in Myanmar. Visit
 * opens one play and hands it to Welcome, Hub and TableList in turn; each starts on the screen the
 * one before it left, so their order matters. Events that would come from other people, such as
 * mail, chat, news and an invitation, are set off directly through the practice world or sent to
 * the player.
 */
using Kelo.Client.Core;
using Kelo.PracticeServer.Storage;

namespace Kelo.Harness.Tours;

internal static class LobbyTour
{
    private static readonly string[] AllGames = ["kelotibzal", "hilo", "samgong", "pokdeng", "9k", "9k2", "baucua"];

    public static void Run(Album album)
    {
        Visit(album, "lobby", new PlayOptions());
        Visit(album, "lobby-my", PlayOptions.Myanmar);
    }

    private static void Visit(Album album, string tour, PlayOptions options)
    {
        using var play = Play.AsNewcomer(options);
        int number = 0;
        Welcome(play, Shoot);
        Hub(play, Shoot);
        TableList(play, Shoot);

        // The three parts share this counter, so numbers follow the order of the calls: Welcome
        // takes 01 to 05 and Hub starts at 06, as in "lobby-06-hub". A shot added in the middle
        // renumbers those after it. The wait of 0.8 seconds lets the last click take effect on
        // screen.
        void Shoot(string name) => album.Shoot(play.Seconds(0.8), $"{tour}-{++number:00}-{name}");
    }

    private static void Welcome(Play play, Action<string> shoot)
    {
        shoot("bonus");
        play.Press(Key.Enter).Seconds(2);
        shoot("calm");
        play.Click("Inbox").Seconds(0.3);
        shoot("inbox");
        play.Click("Mail row");
        shoot("mail");
        play.Press(Key.Enter).Press(Key.Enter).Seconds(3);
        shoot("mail-taken");
        play.Press(Key.Escape).Seconds(0.5);
        play.World.Reception.IsLively = false;
    }

    private static void Hub(Play play, Action<string> shoot)
    {
        play.Me.Send("getListGame", new() { ["games"] = AllGames });
        play.World.Mail.Send("Su Myat", Pocket.House, play.AccountId, 5_000, Reason.Gift, "For luck");
        play.Me.Send("notiReqBuddy");
        play.World.Chat.Say(play.World.Bots.Idle()[0], "Anyone for a round of Pokdeng?");
        shoot("hub");
        play.Click(play.Text("chat")).Type("Message", "Count me in! I am feeling lucky tonight, see you at the table.").Press(Key.Enter);
        shoot("chat");
        play.Press(Key.Escape).Seconds(1).Wheel("Games", -20);
        // Switched off for the "no-shop" and "round-news" pictures and back on before the table
        // list is opened.
        play.Me.SetPrivate(new() { ["isMau"] = false });
        play.Me.Send("notifyIngame", new() { ["content"] = "Thiri has just won 2,500,000 chips at Kelo Tib Zal" });
        play.Seconds(2);
        shoot("no-shop");
        // The loss has to be settled first, because Take below must find news for this account.
        play.World.News.Settle(play.Me, -5_000, showSeconds: 0);
        play.Seconds(9).Me.Send("notifyIngame", new() { ["content"] = play.World.News.Take(play.AccountId)! });
        play.Seconds(2);
        shoot("round-news");
        play.Me.SetPrivate(new() { ["isMau"] = true });
        play.Wheel("Games", 20).OpenTableList();
    }

    private static void TableList(Play play, Action<string> shoot)
    {
        shoot("millionaire");
        // Clicked by position, not by label; the tab on the other side, at x = 220, is used
        // further down.
        play.ClickAt(new(-220, 226));
        shoot("junior");
        play.Click(play.Text("create_table"));
        shoot("create");
        play.Press(Key.Escape).Click(play.Text("search_table")).Type("42");
        shoot("search");
        play.Press(Key.Enter);
        shoot("not-found");
        play.Press(Key.Enter).Press(Key.Escape).Seconds(1);
        // Needs at least three open tables, with somebody sitting at the third.
        play.World.Zone.Invite(play.World.Tables.All[2].Room.Users[0], play.Me, []);
        shoot("invitation");
        // Picks the table with the highest stake, beyond what the newcomer can pay.
        play.Press(Key.Escape).ClickAt(new(220, 226)).Click($"Table {play.World.Tables.All.MaxBy(table => table.Stake)!.Room.Id}");
        shoot("too-poor");
        play.Game.LoadScene(Scenes.Loading);
        shoot("change-table");
        // The restart comes while the player is seated, so the game has to find its own way back
        // to the table.
        play.UntilScene(Scenes.GameLobby).Click(play.Text("quick_start")).Seconds(8).Restart().UntilScene(Scenes.KeloTibZal);
        shoot("back-at-the-table");
    }
}
