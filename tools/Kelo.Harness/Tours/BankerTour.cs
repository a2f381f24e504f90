/*
 * Takes the pictures that banker games have in common, for whichever game id and name prefix the
 * caller passes. Panels goes through chat, profile, invitation, rules and menu with the player as
 * dealer, LateAndBroken shows a round joined midway and then broken off, and FullTables crowds
 * each size of table. Each opens plays of its own and waits for a BankerState before it acts,
 * since what can be clicked depends on the stage of the round. Picture numbers are written out, in
 * the 20s, 30s and 40s respectively.
 */
using Kelo.PracticeServer;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.Harness.Tours;

/// <summary>The pictures that every banker table has.</summary>
public static class BankerTour
{
    /// <summary>A table whose first dealer is the player.</summary>
    public static Play AsDealer(string gameId, int seats, int bots, PlayOptions? options = null) =>
        Play.AtTable(gameId, seats, bots, options: options, arrange: (play, table) => ((BankerTable)table).NextDealer = play.Me);

    /// <param name="hands">Hands that leave everyone a choice.</param>
    public static void Panels(Album album, string gameId, string name, string hands, PlayOptions? options)
    {
        // Four bots and the player make five users, so the two others picked below exist and two
        // seats stay empty.
        using var play = AsDealer(gameId, seats: 7, bots: 4, options).Stack(hands, hands, [hands]);
        var (other, another) = (play.Table.Room.Users[1], play.Table.Room.Users[2]);
        string Text(string key) => TextCatalog.All[key][options?.Language ?? "en"];

        album.Shoot(play.UntilState(BankerState.PlayerBet).Click("Chat").Seconds(0.4), $"{name}-20-chat-emoji");
        album.Shoot(play.Click(Text("chatbox_bt_chat")).Type("Chat text", "Good luck <b>all</b>"), $"{name}-21-chat-phrases");
        // Both speak just before Enter sends the player's typed line, so that one picture holds
        // all three.
        play.Table.Room.Say(other, "emoji", new() { ["type"] = 0, ["value"] = 2 });
        play.Table.Room.Say(another, "phrase", new() { ["type"] = 1, ["value"] = 11 });
        album.Shoot(play.Press(Key.Enter).Seconds(0.5), $"{name}-22-talk");
        album.Shoot(play.Click($"Seat {another.PlayerId}").Seconds(0.4), $"{name}-23-profile");
        // Where no gift is offered, picture 24 is left out and the later ones keep their numbers.
        if (play.CanClick(Text("gift")))
        {
            album.Shoot(play.Click(Text("gift")).Seconds(0.4), $"{name}-24-gift");
            // Cancelling leaves the profile too, so it is opened again for the throw that follows.
            play.Click("CANCEL").Click($"Seat {another.PlayerId}").Seconds(0.4);
        }

        album.Shoot(play.Click("Throw 1").Seconds(1), $"{name}-25-thrown");
        // The list is looked up only after the first click has opened it, because the call chain
        // runs before the arguments of the last Click.
        album.Shoot(play.Click("Invite").Seconds(0.5).Click(Text("invite"), play.Find("Invite list")), $"{name}-26-invite");
        album.Shoot(play.Click("Close").Seconds(0.4).Click("Menu").Seconds(0.4).Click(Text("rule")).Seconds(1), $"{name}-27-rules");
        album.Shoot(play.Wheel("Page", -6).Seconds(0.3), $"{name}-27-rules-hands");
        play.Click("Close").UntilState(BankerState.DealerChooses);
        album.Shoot(play.Click("Menu").Seconds(0.4).Click(Text("change_bet")).Seconds(0.5), $"{name}-28-change-bet");
        // The lobby is asked for during a round, so the player is still at the table afterwards
        // and the reopened menu can show the exit as reserved.
        play.Click("2K").Seconds(5).Click("Menu").Seconds(0.4).Click(Text("lobby")).Seconds(0.4);
        album.Shoot(play.Click("Sound").Click("Menu").Seconds(0.4), $"{name}-29-exit-reserved");
    }

    public static void LateAndBroken(Album album, string gameId, string name)
    {
        using var play = Play.AtTable(gameId, seats: 7, bots: 4);
        // Shares the first play's rig, so both clients meet the same server and table. Declared
        // second, it is disposed first.
        using var late = Play.InLobby(new() { Rig = play.Rig }).OpenTableList(gameId);
        play.UntilState(BankerState.Check).Table.Seat(late.Me);
        album.Shoot(late.Seconds(2.5), $"{name}-30-joined-mid-round");
        // Sends the dealer away in the middle of the round, which breaks it off; the late player's
        // screen shows the result.
        play.Table.Dismiss(play.Banker().Dealer!, Departure.Asked);
        album.Shoot(late.UntilState(BankerState.Stop).Seconds(0.4), $"{name}-31-broken-round");
    }

    /// <summary>Each size of table, full, with long names and ten-digit balances.</summary>
    public static void FullTables(Album album, string gameId, string name, Func<Play, Play> stack)
    {
        foreach (int seats in new[] { 5, 7, 9 })
        {
            // One seat is the player's and bots take the rest, so five seats need four bots.
            using var play = stack(Play.AtTable(gameId, seats, bots: seats - 1, stake: 1_000_000));
            foreach (var user in play.Table.Room.Users)
            {
                play.SetMoney(user, 8_888_888_888);
                // Even seats get sixteen of a very wide letter and odd seats a name in Myanmar
                // script, to strain the width and the shaping of the text.
                user.Set(new() { ["fullName"] = user.PlayerId % 2 == 0 ? "WWWWWWWWWWWWWWWW" : "မောင်မောင်ကျော်ဝင်း" });
            }

            play.Frames(2).Game.LoadScene(play.Scene); // a seat reads its name once
            album.Shoot(play.UntilState(BankerState.PlayerBet).Click("Max bet").UntilState(BankerState.DealerChooses), $"{name}-4{seats}-seats");
            album.Shoot(play.UntilState(BankerState.Showdown).Seconds(3.4), $"{name}-4{seats}-seats-showdown");
        }
    }
}
