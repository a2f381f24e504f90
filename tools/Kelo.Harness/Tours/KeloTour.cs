using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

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
        Panels(album, "kelo", null);
        Panels(album, "kelo-my", PlayOptions.Myanmar);
        LateAndBroken(album);
        foreach (int seats in new[] { 5, 7, 9 })
        {
            FullTable(album, seats);
        }
    }

    private static void AsPlayer(Album album, string name, PlayOptions? options)
    {
        using var play = Play.AtTable(Game, seats: 7, bots: 5, options: options).Stack("Ks 6s", "Jc 6h", Hands, draws: "As");
        album.Shoot(play.UntilState(BankerState.DealerBet).Seconds(0.3), $"{name}-01-start");
        album.Shoot(play.UntilState(BankerState.PlayerBet).Seconds(2), $"{name}-02-betting");
        string raise = options is null ? "Raise" : "တိုးမည်", draw = options is null ? "Draw card" : "ဖဲဆွဲမည်";
        album.Shoot(play.Click(raise).Seconds(0.3).Drag("Bet slider", new(-50, 0)), $"{name}-03-slider");
        album.Shoot(play.Click("BET").Until(() => play.Find("Card") is not null).Seconds(0.4), $"{name}-04-dealing");
        album.Shoot(play.Until(() => play.CanClick(draw)).Click(draw).Seconds(0.3), $"{name}-05-early-choice");
        album.Shoot(play.Drag("Peek", new(60, 0)).Seconds(1.3), $"{name}-06-peeked");
        album.Shoot(play.Until(() => play.Find("Swipe hint") is not null).Seconds(0.4), $"{name}-07-third-card");
        album.Shoot(play.UntilState(BankerState.Showdown).Seconds(1.7), $"{name}-08-marks");
        album.Shoot(play.Seconds(3.6), $"{name}-09-paying");
    }

    private static void AsDealer(Album album)
    {
        using var play = Play.AtTable(Game, seats: 5, bots: 4, arrange: (game, table) => ((BankerTable)table).NextDealer = game.Me);
        play.Stack("", "Kd 5d", ["2h Kh", "7c Td", "3s Jd", "6d Ts"], draws: "4h Qs 2d");
        album.Shoot(play.UntilState(BankerState.DealerBet).Seconds(1.75), "kelo-10-dealer-stakes");
        album.Shoot(play.UntilState(BankerState.DealerChooses).Seconds(1), "kelo-11-dealer-choices");
        album.Shoot(play.Click("Show 3 cards").Seconds(1.6), "kelo-12-chosen-showdown");
        play.Click("Draw card").UntilState(BankerState.Stop).Stack("", "4s 5s", ["2h Kd", "7c Td", "3s Jd", "6d Ts"]);
        album.Shoot(play.Until(() => play.Find("Warning 3") is not null, seconds: 200).Seconds(1.6), "kelo-13-warning");
        album.Shoot(play.UntilState(BankerState.Showdown).Seconds(2.4), "kelo-14-own-natural");
        album.Shoot(play.Until(() => play.Banker().Dealer is null, seconds: 200).Seconds(7.4), "kelo-15-withdrawal");
        album.Shoot(play.UntilState(BankerState.Start).Seconds(0.2), "kelo-16-new-dealer");
    }

    private static void Panels(Album album, string name, PlayOptions? options)
    {
        using var play = Play.AtTable(Game, seats: 7, bots: 4, options: options, arrange: (game, table) => ((BankerTable)table).NextDealer = game.Me);
        var (other, another) = (play.Table.Room.Users[1], play.Table.Room.Users[2]);
        string Text(string key) => PracticeServer.TextCatalog.All[key][options?.Language ?? "en"];

        album.Shoot(play.UntilState(BankerState.PlayerBet).Click("Chat").Seconds(0.4), $"{name}-20-chat-emoji");
        album.Shoot(play.Click(Text("chatbox_bt_chat")).Type("Chat text", "Good luck <b>all</b>"), $"{name}-21-chat-phrases");
        play.Table.Room.Say(other, "emoji", new() { ["type"] = 0, ["value"] = 2 });
        play.Table.Room.Say(another, "phrase", new() { ["type"] = 1, ["value"] = 11 });
        album.Shoot(play.Press(Key.Enter).Seconds(0.5), $"{name}-22-talk");
        album.Shoot(play.Click($"Seat {another.PlayerId}").Seconds(0.4), $"{name}-23-profile");
        album.Shoot(play.Click(Text("gift")).Seconds(0.4), $"{name}-24-gift");
        album.Shoot(play.Click("CANCEL").Click($"Seat {another.PlayerId}").Seconds(0.4).Click("Throw 1").Seconds(1), $"{name}-25-thrown");
        album.Shoot(play.Click("Invite").Seconds(0.5).Click(Text("invite"), play.Find("Invite list")), $"{name}-26-invite");
        album.Shoot(play.Click("Close").Seconds(0.4).Click("Menu").Seconds(0.4).Click(Text("rule")).Seconds(1), $"{name}-27-rules");
        play.Click("Close").UntilState(BankerState.DealerChooses);
        album.Shoot(play.Click("Menu").Seconds(0.4).Click(Text("change_bet")).Seconds(0.5), $"{name}-28-change-bet");
        play.Click("2K").Seconds(5).Click("Menu").Seconds(0.4).Click(Text("lobby")).Seconds(0.4);
        album.Shoot(play.Click("Sound").Click("Menu").Seconds(0.4), $"{name}-29-exit-reserved");
    }

    private static void LateAndBroken(Album album)
    {
        using var play = Play.AtTable(Game, seats: 7, bots: 4).UntilState(BankerState.PlayersDraw);
        using var late = Play.InLobby(new() { Rig = play.Rig }).OpenTableList(Game);
        play.Table.Seat(late.Me);
        album.Shoot(late.Seconds(2.5), "kelo-30-joined-mid-round");
        play.Table.Dismiss(play.Banker().Dealer!, Departure.Asked);
        album.Shoot(late.UntilState(BankerState.Stop).Seconds(0.4), "kelo-31-broken-round");
    }

    private static void FullTable(Album album, int seats)
    {
        using var play = Play.AtTable(Game, seats, bots: seats - 1, stake: 1_000_000, arrange: (game, table) =>
        {
            foreach (var user in table.Room.Users)
            {
                game.SetMoney(user, 8_888_888_888);
                user.Set(new() { ["fullName"] = user.PlayerId % 2 == 0 ? "WWWWWWWWWWWWWWWW" : "မောင်မောင်ကျော်ဝင်း" });
            }
        }).Stack("Ks 6s", "Jc 6h", Hands);
        play.Game.LoadScene(play.Scene); // a seat reads its name once
        album.Shoot(play.UntilState(BankerState.PlayerBet).Click("Max bet").UntilState(BankerState.DealerChooses), $"kelo-4{seats}-seats");
        album.Shoot(play.UntilState(BankerState.Showdown).Seconds(3.4), $"kelo-4{seats}-seats-showdown");
    }
}
