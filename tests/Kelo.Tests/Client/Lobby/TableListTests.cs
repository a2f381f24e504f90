/*
 * Exercises the table list and the ways into and out of it, by running the game client against a
 * practice server and driving both from the test. A Play stands for one player's session: its
 * calls click, type and let game time pass, mostly as one chain, while play.World reaches into the
 * server to open tables, move money or send messages. Most tests enter through InList, which opens
 * a game's list, and read it back through Rows. Each test builds its own Play and disposes of it,
 * so the only thing shared is a pair of fixed click positions.
 */
using Kelo.Client.Core;
using Kelo.Client.Lobby;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.Tests.Client.Lobby;

public sealed class TableListTests
{
    /// <summary>
    /// Where ClickAt presses to switch the list between levels. These are positions, not names, so
    /// a change of layout makes the clicks miss.
    /// </summary>
    private static readonly Vector2 Junior = new(-220, 226), Senior = new(0, 226);

    /// <summary>
    /// One amount is read in two ways, with different limits. As a bet, 5,000 is still Junior and
    /// 5,001 is Senior; as a balance, Junior lasts to 199,949 and Senior to 999,949. A bet of 0
    /// counts as Millionaire, which the test of changed bets below relies on.
    /// </summary>
    [Theory]
    [InlineData(0, RoomLevel.Millionaire, RoomLevel.Junior)]
    [InlineData(5000, RoomLevel.Junior, RoomLevel.Junior)]
    [InlineData(5001, RoomLevel.Senior, RoomLevel.Junior)]
    [InlineData(100_000, RoomLevel.Senior, RoomLevel.Junior)]
    [InlineData(199_949, RoomLevel.Millionaire, RoomLevel.Junior)]
    [InlineData(199_950, RoomLevel.Millionaire, RoomLevel.Senior)]
    [InlineData(999_949, RoomLevel.Millionaire, RoomLevel.Senior)]
    [InlineData(999_950, RoomLevel.Millionaire, RoomLevel.Millionaire)]
    public void Bets_and_balances_fall_into_levels(int amount, RoomLevel asBet, RoomLevel asBalance) =>
        Assert.Equal((asBet, asBalance), (RoomLevels.GetKeyByMoneyReq(amount), RoomLevels.StartLevel(amount)));

    /// <summary>
    /// With the limit at 10 the player goes straight to a table, with 9 only if the game is set to
    /// automatic. With just 50 chips the two ways part: the first falls back to the list, while the
    /// automatic one keeps him in the lobby with the offer of chips.
    /// </summary>
    [Theory]
    [InlineData(9, false, 1_000_000, Scenes.GameLobby, false)]
    [InlineData(10, false, 1_000_000, Scenes.KeloTibZal, false)]
    [InlineData(9, true, 1_000_000, Scenes.KeloTibZal, false)]
    [InlineData(10, false, 50, Scenes.GameLobby, false)]
    [InlineData(9, true, 50, Scenes.Lobby, true)]
    public void A_tile_leads_to_the_list_a_table_or_the_offer_of_chips(int quickUpToVip, bool isAutomatic, long money, string scene, bool isOffered)
    {
        // Chips and settings go into the world before PlayNow, so that they already hold when the
        // player enters.
        using var play = Play.Start();
        play.World.StartingChips = money;
        play.World.Config.Values["user_vip_autojr"] = quickUpToVip;
        play.World.Config.Values["game_autojr"]!["game_kelotibzal"] = isAutomatic;
        play.PlayNow().Click("kelotibzal").Seconds(0.5);

        Assert.Equal((scene, isOffered), (play.Scene, play.Shows("Buy chips to continue")));
        // The room tells the cases apart on the server too: he is in chat_default exactly when the
        // offer kept him in the lobby.
        Assert.Equal(isOffered, play.Me.Room!.Name == "chat_default");
        Assert.Null(play.Find("Loading"));
    }

    /// <summary>
    /// The limit of 10 still lets this player buy, and 11 does not. Both offers must lead to the
    /// hourly reward, but through different buttons: "Free chip" beside "Buy chip", or a lone "OK".
    /// </summary>
    [Theory]
    [InlineData(10, "Buy chips to continue")]
    [InlineData(11, "Get more chips to continue")]
    public void A_player_below_the_shops_level_is_offered_only_free_chips(int shopFromVip, string offer)
    {
        using var play = Play.Start();
        (play.World.StartingChips, play.World.Config.Values["auto_level"]) = (50, shopFromVip);
        play.World.Config.Values["game_autojr"]!["game_kelotibzal"] = true;
        play.PlayNow().Click("kelotibzal").UntilShown(offer, 1);
        Assert.Equal(offer.StartsWith("Buy"), play.CanClick("Buy chip"));

        // Escape must leave the offer standing, because its button leads on to the reward and is
        // not a mere dismissal.
        Assert.True(play.Press(Key.Escape).Seconds(0.5).Shows(offer), "Escape took an answer that leads on");
        play.Click(offer.StartsWith("Buy") ? "Free chip" : "OK").UntilShown("Hourly Reward", 1);
    }

    [Fact]
    public void The_list_follows_tables_as_they_open_fill_change_their_bet_and_close()
    {
        using var play = InList().ClickAt(Junior);
        // The tables that the server opened by itself are closed first, so the rows can be
        // compared with exact lists.
        play.World.Tables.All.ToList().ForEach(play.World.Tables.Close);
        var tables = new[] { 500, 2000, 1000, 10_000 }.Select(stake => play.World.Tables.Open("kelotibzal", stake)).ToList();
        tables.ForEach(table => table.KeepsBots = true);
        // Opened as 500, 2,000, 1,000 and 10,000, the tables are listed from the highest bet down.
        // The 10,000 one is absent because it belongs to Senior.
        Assert.Equal(["2,000 0/5", "1,000 0/5", "500 0/5"], Rows(play));

        tables[1].AddBots(5);
        // A full table sinks below those with free seats, even though 2,000 is the highest bet
        // here.
        Assert.Equal(["1,000 0/5", "500 0/5", "2,000 5/5"], Rows(play));

        tables[2].Room.Set(new() { ["moneyReq"] = 20_000 }, listed: true);
        // Me.Send plays the server's part and delivers a message to the client. The 1,000 table
        // leaves Junior for Senior and the 500 table closes, so only the full 2,000 table remains
        // in Junior.
        play.Me.Send("changeTableBet", new() { ["roomId"] = tables[2].Room.Id, ["oldMoneyReq"] = 1000L, ["newMoneyReq"] = 20_000L });
        play.World.Tables.Close(tables[0]);
        Assert.Equal(["2,000 5/5"], Rows(play));
        Assert.Equal(["20,000 0/5", "10,000 0/5"], Rows(play.ClickAt(Senior)));
    }

    /// <summary>
    /// What counts is the level of the old bet, not the bet itself. The table really had 1,000, yet
    /// 5,000 moves it too, as both are Junior. 5,001 is Senior and 0 is Millionaire, so with those
    /// the client finds nothing to move and the row stays.
    /// </summary>
    [Theory]
    [InlineData(5_000, true)]
    [InlineData(5_001, false)]
    [InlineData(0, false)]
    public void A_change_of_bet_moves_a_table_only_from_the_level_of_its_old_bet(long oldMoneyReq, bool moves)
    {
        using var play = InList().ClickAt(Junior);
        play.World.Tables.All.ToList().ForEach(play.World.Tables.Close);
        var table = play.World.Tables.Open("kelotibzal", 1000);
        table.KeepsBots = true;
        table.Room.Set(new() { ["moneyReq"] = 20_000 }, listed: true);
        play.Me.Send("changeTableBet", new() { ["roomId"] = table.Room.Id, ["oldMoneyReq"] = oldMoneyReq, ["newMoneyReq"] = 20_000L });

        Assert.Equal(moves ? 0 : 1, Rows(play).Count);
        // When the message does not match, the table must not turn up in Senior either, or it
        // would be listed twice.
        Assert.Equal(moves ? ["20,000 0/5"] : [], Rows(play.ClickAt(Senior)));
    }

    [Theory]
    [InlineData("hilo", Scenes.Hilo)]
    [InlineData("baucua", Scenes.Baucua)]
    public void A_dice_table_is_headed_with_the_bet_that_the_list_shows(string game, string scene)
    {
        // A level taken from this money would read 500, not the table's bet.
        using var play = InList(game).ClickAt(Senior);
        play.SetMoney(play.Me, 700_000);
        // With the other tables closed, the single row that is read is sure to be the table that
        // is clicked next.
        play.World.Tables.All.ToList().ForEach(play.World.Tables.Close);
        var table = play.World.Tables.Open(game, 10_000);
        Assert.StartsWith("10,000 ", Assert.Single(Rows(play)));

        play.Click($"Table {table.Room.Id}").UntilScene(scene, 1).Frames(2);
        Assert.True(play.Shows("Table Bet: 10K"), string.Join(" | ", play.Texts));
    }

    [Fact]
    public void A_table_is_found_by_its_number_and_a_dear_or_full_one_is_refused()
    {
        using var play = InList();
        // The three tables stand for the three answers: 500,000 is more than the player can
        // afford, the first 100 table is filled with bots, and the second has room.
        var (dear, full, open) = (play.World.Tables.Open("kelotibzal", 500_000), play.World.Tables.Open("kelotibzal", 100), play.World.Tables.Open("kelotibzal", 100));
        full.KeepsBots = true;
        full.AddBots(5);

        // The number of the player's own room belongs to no table, so it must be reported as not
        // found. The search panel stays open after this answer, which is why the next search types
        // without opening it again.
        Search(play.Click("Search table").Seconds(1), play.Me.Room!.Id).UntilShown($"Table {play.Me.Room!.Id} not found", 1).Click("OK");
        Search(play, full.Room.Id).Click("OK").Frames(2);
        // Loading the list scene anew clears away the offer of chips before the last search.
        Search(play.Click("Search table").Seconds(1), dear.Room.Id).UntilShown("Buy chips to continue", 1).Game.LoadScene(Scenes.GameLobby);
        Search(play.Frames(2).Click("Search table").Seconds(1), open.Room.Id).UntilScene(Scenes.KeloTibZal, 1);
        Assert.Same(open, TableHall.Of(play.Me));

        // The number is typed with a plus sign and blanks around it, for instance " +12 ", and
        // must still find the table.
        static Play Search(Play play, int number) => play.Type("Table ID", $" +{number} ").Press(Key.Enter);
    }

    /// <summary>
    /// With no size picked, the request leaves maxUser out and the table gets 5 seats. A picked
    /// size is sent and must be the size of the room. The fast pace is chosen by answering "Yes"
    /// before the bet.
    /// </summary>
    [Theory]
    [InlineData("kelotibzal", null, false, 5)]
    [InlineData("kelotibzal", "7 players", false, 7)]
    [InlineData("9k2", null, true, 5)]
    [InlineData("9k", "9 players", true, 9)]
    public void A_created_table_has_the_chosen_size_bet_and_pace(string game, string? size, bool isFast, int seats)
    {
        using var play = InList(game).Click("Create table");
        if (isFast)
        {
            play.Click("Yes");
        }

        // The suggested bets arrive from the server while the panel is open. They include 500, yet
        // it must not become clickable for this player, whereas 20K can be taken.
        play.Seconds(1).Me.Send("suggestPivot", new() { ["pivots"] = new[] { 100, 500, 1000, 2000, 5000, 10_000, 20_000, 50_000 } });
        Assert.False(play.Frames(2).CanClick("500"));
        (size is null ? play : play.Click(size)).Click("20K").Until(() => play.Scene.StartsWith("deck"), 1);

        var request = Assert.Single(play.Sent("createRoom"));
        Assert.Equal((size is not null, isFast), (request.ContainsKey("maxUser"), request.GetBool("isFast")));
        Assert.Equal((20_000, seats), (TableHall.Of(play.Me)!.Stake, play.Me.Room!.MaxUsers));
    }

    [Theory]
    [InlineData("hilo", "ဟိုင်းလို")]
    [InlineData("baucua", "ခြောက်ကောင်ဂျင်")]
    [InlineData("samgong", "ဆမ်ဂေါင်း")]
    [InlineData("kelotibzal", "KELO TIB ZAL")]
    public void The_table_list_names_its_game_in_the_players_language(string game, string title)
    {
        using var play = Play.InLobby(PlayOptions.Myanmar).OpenTableList(game);
        Assert.True(play.Shows(title), string.Join(" | ", play.Texts));
    }

    /// <summary>
    /// The bets on offer depend on the player's money at both ends: 710,000 chips no longer bring
    /// up the lowest bets, and 400 chips are too few even for a bet of 100.
    /// </summary>
    [Theory]
    [InlineData(710_000, "2K 5K 10K 20K 50K 100K")]
    [InlineData(2_600, "100 500")]
    [InlineData(400, "")]
    public void The_create_panel_offers_every_bet_that_the_player_can_sit_at(long money, string offered)
    {
        using var play = InList();
        play.SetMoney(play.Me, money);
        play.Click("Create table").Seconds(1);

        // Bets are abbreviated as on the buttons, so that they can be picked out from all the
        // other controls that can be clicked.
        string[] stakes = [.. TableHall.Stakes.Select(stake => TextUtils.AbbreviateNumber(stake))];
        Assert.Equal(offered, string.Join(' ', play.Clickable().Select(control => control.Name).Where(stakes.Contains)));
        // Splitting an empty string gives one empty word, which the pattern rejects, so the case
        // without bets ends here. Otherwise the last word, such as 100K, is clicked to prove that
        // the highest bet on offer really opens a table.
        if (offered.Split(' ')[^1] is [_, ..] highest)
        {
            play.Click(highest).Until(() => play.Scene.StartsWith("deck"), 1);
        }
    }

    [Fact]
    public void Invitations_come_one_at_a_time_with_the_servers_figures_until_all_are_refused()
    {
        using var play = InList();
        var table = play.World.Tables.All.First(table => table.Stake == 500);
        // The invitation carries a false name, bet and room number. The message must show the
        // inviter's own name and the table's 500 instead, and accepting must lead to the real
        // table.
        void Invite() => play.World.Zone.Invite(table.Room.Users[0], play.Me, new() { ["username"] = "The King", ["moneyRoom"] = 1, ["roomId"] = 1L });

        Invite();
        Invite();
        // Two invitations were sent, but only one may be on the screen.
        string message = Assert.Single(play.Frames(2).Texts, text => text.Contains("invites you"));
        Assert.Matches($"^{table.Room.Users[0].Variables["fullName"]} .* 500$", message);
        play.Click("Refuse all");
        Invite();
        Assert.False(play.Frames(2).ShowsPart("invites you"));

        // Sets the preference that lets invitations show again after "Refuse all".
        play.Preferences.SetInt("Kelo.PopupInvitationEnable", 1);
        Invite();
        Assert.True(play.Seconds(0.5).CanClick("Accept"));
        play.Press(Key.Enter).Seconds(0.5);
        Assert.True(play.ShowsPart("invites you"), "an Enter meant for something else accepted the invitation");
        play.Click("Accept").UntilScene(Scenes.KeloTibZal, 1);
        Assert.Same(table, TableHall.Of(play.Me));
    }

    [Fact]
    public void An_invitation_to_another_games_table_is_headed_as_an_invitation_only_and_leads_to_that_table()
    {
        using var play = InList();
        var table = play.World.Tables.Open("9k", 500);
        (table.KeepsBots, play.World.Reception.IsLively) = (true, false);
        // The bot is there to be the inviter, as an invitation needs a user seated at the table.
        table.AddBots(1);
        play.World.Zone.Invite(table.Room.Users[0], play.Me, []);
        var popup = play.Until(() => play.ShowsPart("invites you"), seconds: 1).Find("Popup");
        Assert.Equal("Invitation", play.TextsIn(popup!)[0]);

        play.Click("Accept").UntilScene(Scenes.NineK, 1);
        Assert.Same(table, TableHall.Of(play.Me));
    }

    /// <summary>
    /// The field holds "12" when the popup arrives. The "9" typed meanwhile must not reach it, and
    /// after the refusal the "3" must, without another click on the field, which gives "123".
    /// </summary>
    [Fact]
    public void An_invitation_that_pops_up_while_the_player_types_gives_him_back_his_field_as_it_was()
    {
        using var play = InList().Click("Search table").Seconds(1).Type("12");
        var table = play.World.Tables.All.First(table => table.Stake == 500);
        play.World.Zone.Invite(table.Room.Users[0], play.Me, []);
        play.Frames(2).Type("9").Click("Refuse").Type("3");
        Assert.Equal("123", play.Inside(() => ((TextField)play.Find("Table ID")!).Text));
    }

    [Theory]
    [InlineData("kelotibzal")]
    [InlineData("9k")]
    [InlineData("hilo")]
    public void Bots_invite_rarely_after_the_first_minute_and_are_found_seated(string game)
    {
        using var play = Play.InLobby();
        play.World.Reception.IsLively = true;
        // The 50 seconds in the lobby must not count towards the quiet first minute. If they did,
        // an invitation could come 10 seconds after the list opens.
        play.Seconds(50).OpenTableList(game);
        Assert.False(play.Seconds(60).ShowsPart("invites you"), "invited in the first minute");

        play.Until(() => play.ShowsPart("invites you"), seconds: 200).Seconds(0.5);
        Assert.True(play.Shows("Invitation"));

        play.Click("Refuse");
        Assert.False(play.Seconds(290).ShowsPart("invites you"), "invited again within five minutes");
        // After a refusal the next invitation may come no sooner than 290 seconds later, and must
        // come within the 320 seconds that follow.
        play.Until(() => play.ShowsPart("invites you"), seconds: 320).Seconds(0.5);
        string invitation = play.Texts.Single(text => text.Contains("invites you"));
        play.Click("Accept").Until(() => play.Scene != Scenes.GameLobby, seconds: 2).Seconds(2);
        // The message begins with the inviter's name, so some text at the table must be that name.
        // The added blank keeps a shorter name from matching the start of a longer one.
        Assert.True(play.Texts.Exists(name => invitation.StartsWith($"{name} ", StringComparison.Ordinal)), $"the inviter of \"{invitation}\" is not seated");
    }

    [Theory]
    [InlineData(10_000, true)]
    [InlineData(50_000, true)]
    [InlineData(500_000, false)]
    public void A_change_of_table_finds_or_opens_another_of_that_bet_or_falls_back_to_the_list(int bet, bool succeeds)
    {
        using var play = InList();
        var left = play.World.Tables.All.First(table => table.Stake == bet);
        // These three preferences are what asks the list for a change of table. The flag has 9k in
        // its name but serves kelotibzal as well.
        play.Preferences.SetInt("changeRoomMoneyReq", bet);
        play.Preferences.SetString("roomName", left.Room.Name);
        play.Preferences.SetInt("playerChangeRoom9k", 1);
        play.Game.LoadScene(Scenes.GameLobby);

        play.UntilScene(Scenes.Loading, 1).Seconds(3);
        Assert.Equal(succeeds ? Scenes.KeloTibZal : Scenes.GameLobby, play.Scene);
        // For 500,000 there is no table to go to, so the player ends up at none and the stake is
        // null.
        Assert.Equal(succeeds ? bet : null, TableHall.Of(play.Me)?.Stake);
        Assert.NotSame(left, TableHall.Of(play.Me));
    }

    [Theory]
    [InlineData("kelotibzal", Scenes.KeloTibZal)]
    [InlineData("samgong", Scenes.Samgong)]
    public void A_change_of_table_asked_for_mid_round_ends_at_another_table_of_that_bet(string game, string scene)
    {
        // Samgong is dealt three cards where kelotibzal is dealt two, so the stacked hands differ
        // in length.
        string hand = game == "samgong" ? "As 2s 3h" : "As 2h";
        using var play = Play.AtTable(game).Stack(hand, hand, [hand]).BetLeast().UntilState(BankerState.PlayersDraw);
        var left = play.Table;
        play.Click("Menu").Seconds(0.4).Click("Change room").UntilShown("New table after this round", 1);

        // The wait is long because the change takes place only once the running round is over.
        play.UntilScene(Scenes.Loading, 60).UntilScene(scene, 3);
        Assert.NotSame(left, play.Table);
        Assert.Equal(left.Stake, play.Table.Stake);
    }

    /// <summary>
    /// The same flag that starts a change of table during a run must do nothing when it is already
    /// set before the player enters.
    /// </summary>
    [Fact]
    public void A_change_left_over_from_an_earlier_run_is_forgotten()
    {
        using var play = Play.Start();
        play.Preferences.SetInt("playerChangeRoom9k", 1);
        Assert.Equal(Scenes.GameLobby, play.PlayNow().OpenTableList().Seconds(2).Scene);
    }

    /// <summary>
    /// The pointer stays where "Quick start" was and goes on clicking while the table appears
    /// beneath it. Gaps of up to 0.9 seconds count as the same burst of clicks and must not bet;
    /// after 1.1 seconds of rest a click does.
    /// </summary>
    [Theory]
    [InlineData("kelotibzal", 0.3)]
    [InlineData("kelotibzal", 0.6)]
    [InlineData("pokdeng", 0.9)]
    public void Clicks_that_go_on_from_quick_start_never_bet_on_what_appears_beneath_them(string game, double interval)
    {
        using var play = InList(game);
        var point = play.PointOf("Quick start");
        play.Game.Input.PointerMove(point);
        bool betShown = false;
        for (double clicked = 0; clicked < 40 && play.Sent("playerBet").Count == 0; clicked += interval)
        {
            play.Game.Input.PointerDown(point);
            play.Game.Input.PointerUp(point);
            play.Seconds(interval);
            // Notes that betting was open with another control under the pointer. Without this the
            // test could pass merely because there was nothing to bet on.
            betShown |= TableHall.Of(play.Me) is BankerTable { State: BankerState.PlayerBet } && play.Game.Input.HitTest(point) is { Name: not "Quick start" };
        }

        Assert.True(betShown, "the bet panel never came up under the pointer");
        Assert.Empty(play.Sent("playerBet"));

        // A click after a pause is meant.
        play.Until(() => TableHall.Of(play.Me) is BankerTable { State: BankerState.PlayerBet } && play.Game.Input.HitTest(point) is { Name: not "Quick start" }, seconds: 60);
        play.Seconds(1.1).Game.Input.PointerDown(point);
        play.Game.Input.PointerUp(point);
        Assert.Single(play.Frames(2).Sent("playerBet"));
    }

    // Only the dice tables' exit answer says that he was let go for want of chips, and only Hilo reads why.
    [Theory]
    [InlineData("hilo", 3000L, null, "chips to continue")]
    [InlineData("hilo", 3000L, Departure.Asked, null)]
    [InlineData("baucua", 3000L, null, null)]
    [InlineData("pokdeng", 1000L, Departure.Asked, null)]
    [InlineData("kelotibzal", 4999L, Departure.Asked, null)]
    [InlineData("9k", 4999L, null, null)]
    [InlineData("9k2", 0L, null, "You have received 20,000 chips")]
    [InlineData("9k2", 5000L, Departure.Asked, null)]
    public void Only_a_player_whom_the_server_let_go_for_want_of_chips_is_told_why_in_the_list(string game, long left, Departure? asked, string? told)
    {
        // Where no departure is given, the test waits for the table itself to let the player go,
        // his chips being too few for the bet of 5,000.
        using var play = Play.AtTable(game, bots: 2, stake: 5000);
        play.Frames(2).SetMoney(play.Me, left);
        if (asked is { } why)
        {
            play.Table.Dismiss(play.Me, why); // he goes because he asked to, before the table sees his chips
        }

        play.UntilScene(Scenes.GameLobby, 90).Seconds(4);
        string[] messages = ["chips to continue", "You have received 20,000 chips"];
        // Both messages are looked for each time, so the wrong one fails the test as well as a
        // missing one.
        Assert.Equal(told is null ? [] : [told], messages.Where(play.ShowsPart));
    }

    [Fact]
    public void A_player_comes_back_to_his_seat_after_a_crash_and_leaves_by_the_list_for_the_lobby()
    {
        using var play = InList().Click("Quick start").UntilScene(Scenes.KeloTibZal, 1);
        var (table, seat) = (TableHall.Of(play.Me)!, play.Me.PlayerId);
        Assert.Equal(10_000, table.Stake);

        // Only the client starts again. The server keeps the table, so he must be back at the very
        // same table object, with the same seat and no longer marked as away.
        play.Restart().UntilScene(Scenes.KeloTibZal);
        Assert.Equal((table, seat, false), (TableHall.Of(play.Me), play.Me.PlayerId, play.Me.IsAway));

        table.Dismiss(play.Me, Departure.Asked);
        play.UntilScene(Scenes.GameLobby, 90).UntilShown("KELO TIB ZAL", 1);
        Assert.NotEmpty(Rows(play));
        play.Click("Back").UntilScene(Scenes.Lobby, 1).Frames(3);
        Assert.Equal("chat_default", play.Me.Room!.Name);
    }

    [Fact]
    public void A_player_cut_off_mid_round_for_longer_than_a_resume_is_taken_back_to_his_seat()
    {
        using var play = Play.AtTable("kelotibzal").UntilState(BankerState.PlayersDraw);
        var (table, seat) = (TableHall.Of(play.Me)!, play.Me.PlayerId);
        // New connections are refused before the line is cut. In the other order the client could
        // reconnect at once and would never reach the login screen.
        play.Network.RefusesSockets = true;
        play.Network.Cut();
        play.UntilScene(Scenes.Login, 40).Seconds(5).Network.RefusesSockets = false;

        play.Click("OK").UntilScene(Scenes.KeloTibZal, 10);
        Assert.Equal((table, seat, false), (TableHall.Of(play.Me), play.Me.PlayerId, play.Me.IsAway));
        Assert.Single(play.Sent("autoJLR"));
    }

    [Fact]
    public void Neither_a_room_of_an_unknown_game_nor_no_room_at_all_strands_the_list()
    {
        using var play = InList();
        var strange = play.World.Zone.CreateRoom("chess-1", "chess", 2, play.World.Tables.All[0]);
        strange.Add(play.Me);
        // The notice proves that the client still handles messages while its room belongs to a
        // game it does not know.
        play.Me.Send("notifyIngame", new() { ["content"] = "Still listening" });
        play.UntilShown("Still listening", 3);

        // Now the player is in no room at all, and the panel and the way back must still work.
        strange.Remove(play.Me);
        play.Click("Create table").Seconds(1).Press(Key.Escape).Click("Back").UntilScene(Scenes.Lobby, 1);
    }

    [Fact]
    public void A_table_that_its_creator_cannot_afford_is_not_left_standing()
    {
        // The panel must be open before the money goes, as it would not offer 10K afterwards. The
        // server then has to refuse the table, leaving the number of tables unchanged and no
        // loading sign behind.
        using var play = InList().Click("Create table").Seconds(1);
        int tables = play.World.Tables.All.Count;
        play.World.Ledger.Move(Pocket.Wallet(play.AccountId), Pocket.House, 999_000, Reason.Adjustment);
        play.Click("10K").Frames(2);
        Assert.Equal((Scenes.GameLobby, tables, null), (play.Scene, play.World.Tables.All.Count, play.Find("Loading")));
    }

    [Theory]
    [InlineData("kelotibzal", Scenes.KeloTibZal, Departure.Asked)]
    [InlineData("hilo", Scenes.Hilo, Departure.OutOfMoney)]
    public void A_player_who_leaves_a_table_broke_is_told_once_of_the_chips_to_go_on_with(string game, string tableScene, Departure departure)
    {
        using var play = InList(game).Click("Quick start").UntilScene(tableScene, 1);
        var table = TableHall.Of(play.Me)!;
        play.World.Ledger.Move(Pocket.Wallet(play.AccountId), Pocket.House, play.World.Ledger.MoneyOf(play.AccountId), Reason.Adjustment);
        table.Dismiss(play.Me, departure);
        // The three extra seconds give a second message time to appear, so that the check for a
        // single one means something.
        play.UntilScene(Scenes.GameLobby, 90).UntilShown("You have received 20,000 chips", 5).Seconds(3);

        Assert.Single(play.Texts, "You have received 20,000 chips");
        Assert.Equal(20_000, play.World.Ledger.MoneyOf(play.AccountId));
    }

    [Theory]
    [InlineData("kelotibzal", "staked", true)]
    [InlineData("kelotibzal", "settled", true)]
    [InlineData("hilo", "settled", true)]
    [InlineData("hilo", "seen", false)]
    public void A_player_who_closed_the_window_mid_round_is_told_once_at_the_next_start_what_became_of_his_stake(string game, string closedWhen, bool isTold)
    {
        // The rig keeps its data on disk, so that the ledger outlives the restart of the server.
        using var rig = new Rig(onDisk: true);
        using var play = Play.AtTable(game, options: new() { Rig = rig });
        var (ledger, stake) = (play.World.Ledger, Pocket.Stake(play.AccountId));
        long before = ledger.MoneyOf(play.AccountId);
        if (game == "hilo")
        {
            // The dice 3, 4 and 4 add up to the eleven that is bet on. Ten more seconds let the
            // player see the result, and then there is nothing left to tell him.
            play.Load(3, 4, 4).UntilBetting().Click("Eleven").UntilThrown().Seconds(closedWhen == "seen" ? 10 : 0);
        }
        else
        {
            play.Until(() => play.CanClick("Quick bet 1"), seconds: 60).Click("Quick bet 1").Until(() => ledger[stake] > 0, seconds: 5);
            // Goes on at once if the window closes with the stake still out; otherwise waits until
            // the stake pocket is empty, which means the round is settled.
            play.Until(() => closedWhen == "staked" || ledger[stake] == 0, seconds: 60);
        }

        // The stake still out is added back, so an open round has a net of 0. With 1,000 before
        // and 100 staked, that is 900 + 100 - 1,000 = 0; settled with a win of 100 it is 1,100 + 0
        // - 1,000 = 100.
        long staked = ledger[stake], net = ledger.MoneyOf(play.AccountId) + staked - before;
        rig.RestartServer();
        string news = closedWhen == "staked"
            ? $"Unfinished round: {TextUtils.FormatMoney(staked)} back"
            : $"Left round: {(net > 0 ? $"won {TextUtils.FormatMoney(net)}" : net < 0 ? $"lost {TextUtils.FormatMoney(-net)}" : "stake back")}";
        // The ledger is read anew from the restarted world. In an unfinished round the net is 0,
        // so the whole stake must have come back.
        Assert.Equal(before + net, play.World.Ledger.MoneyOf(play.AccountId));
        play.World.Reception.IsLively = true;
        Assert.True(PastStartUpPopups(play, game).ShowsPart(news) == isTold, $"told \"{news}\" or not as it should be");
        Assert.False(PastStartUpPopups(play, game).ShowsPart(news), "told twice");
    }

    /// <summary>Starts again and, as a player would, closes what the lobby opens at the start before going to the game's tables.</summary>
    private static Play PastStartUpPopups(Play play, string game)
    {
        play.Restart().UntilScene(Scenes.Lobby).Seconds(1);
        // Makes sure that something covers the tile at first; otherwise the closing of popups
        // would go untested.
        Assert.False(play.CanClick(game), "no popup at the start");
        // The condition itself acts: each try presses Escape and lets a second pass, closing
        // popups until the tile can be clicked.
        return play.Until(() => play.Press(Key.Escape).Seconds(1).CanClick(game), seconds: 20).OpenTableList(game).Seconds(3);
    }

    private static Play InList(string game = "kelotibzal") => Play.InLobby().OpenTableList(game);

    /// <summary>
    /// Two frames pass first so that the list can take in the latest changes. Each row is reduced
    /// to its first and third text, the bet and the seats taken, so the order of texts within a row
    /// matters here.
    /// </summary>
    private static List<string> Rows(Play play) => [.. play.Frames(2).Visible<TableItemScript>().Select(play.TextsIn).Select(texts => $"{texts[0]} {texts[2]}")];
}
