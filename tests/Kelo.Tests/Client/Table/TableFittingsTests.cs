/*
 * Checks what surrounds the play at a table: seats, payouts, notices, chat, profile card, menu,
 * invitations, sound and rules. Most tests start from BankerScript.InRound, click or let the
 * scripted server speak, move the clock on, and then read the scene or the requests sent. Those
 * that need bots to answer or a real room use Play.AtTable instead. The two layout tests share
 * PortraitsAndNames and Rects.Overlap to show that nothing covers a player.
 */
using System.Text.RegularExpressions;
using Kelo.Client.Art;
using Kelo.Client.Core;
using Kelo.Client.Table;
using Kelo.Harness.Soaks;
using Kelo.PracticeServer;
using SkiaSharp;

namespace Kelo.Tests.Client.Table;

public sealed class TableFittingsTests
{
    [Fact]
    public void Seats_follow_the_table_room_only_and_the_own_exit_leads_to_the_list()
    {
        using var play = BankerScript.InRound();
        var (room, bot) = (play.Server.Room, play.World.Bots.Hire(1000));
        // The bot only joins the room, with no table message, and must have a seat one frame
        // later.
        room.Add(bot, playerId: 5);
        Assert.True(play.Frames(1).SeatOf(bot).Position.X > 0);

        room.Remove(play.Server[2]);
        // Someone entering another room must not get a seat here. Players 1 and 3 and the bot
        // remain, which makes three.
        play.World.Zone.CreateRoom("other", "default", 5).Add(play.World.Bots.Hire(1000));
        Assert.Equal(3, play.Frames(1).Visible<PlayerController>().Count);

        room.Remove(play.Me);
        play.UntilScene("HiloLobbyScene", seconds: 0.1);
    }

    [Theory]
    [InlineData("kelotibzal", 5)]
    [InlineData("kelotibzal", 9)]
    [InlineData("samgong", 7)]
    [InlineData("pokdeng", 9)]
    public void What_is_paid_at_a_seat_the_amount_and_the_mark_cover_no_portrait_and_no_name(string gameId, int seats)
    {
        using var play = BankerScript.InRound(gameId, others: seats - 1, seats: seats);
        // Everyone but the dealer in seat 2: five seats give 1, 3, 4 and 5.
        int[] players = [1, .. Enumerable.Range(3, seats - 2)];
        Array.ForEach(players, id => BankerScript.Bet(play, id, 5_500));
        object Outcome(bool wins) => gameId == "pokdeng" ? wins ? 1 : -1 : wins;
        // Odd ids win 11,000 and even ones lose 5,500, so both marks and both directions of
        // payment appear.
        var results = players.Select(id => BankerScript.Result(id, Outcome(id % 2 == 1), id % 2 == 1 ? 11_000 : 5_500, 100_000)).ToArray();
        BankerScript.Showdown(play, withdraw: 61_600, [.. results, BankerScript.Result(2, Outcome(false), 0, 0, isDealer: true)]).Seconds(gameId == "samgong" ? seats + 1.9 : seats + 6); // Samgong clears its table at the end

        var portraitsAndNames = PortraitsAndNames(play);
        var marks = play.Visible<Label>().Where(label => label.PlainText is "WIN" or "LOSE").Select(label => label.Parent!);
        // Gathers everything that a payout puts on the table: the chips in piles, the parts of
        // each amount and the WIN and LOSE marks.
        var paid = play.Visible<ChipController>().Where(chip => chip.Parent!.Name == "Pile").Concat<Node>(play.Visible<MoneyResultController>().SelectMany(amount => amount.Children)).Concat(marks).ToList();
        // Without this the overlap check would pass on an empty table. Five seats have four
        // players and need more than eight things.
        Assert.True(paid.Count > 2 * players.Length, $"only {paid.Count} chips and amounts are shown");
        Assert.Empty(paid.SelectMany(thing => portraitsAndNames.Where(node => Rects.Overlap(thing.WorldBounds, node.WorldBounds)).Select(node => $"{thing} covers {node}")));
    }

    [Theory]
    [InlineData("kelotibzal", 5)]
    [InlineData("samgong", 7)]
    [InlineData("pokdeng", 9)]
    [InlineData("kelotibzal", 9)]
    public void Notices_at_the_table_cover_no_portrait_and_no_name(string gameId, int seats)
    {
        using var play = BankerScript.InRound(gameId, others: seats - 1, seats: seats);
        // The player is not the dealer, so asking to change the bet is answered with a toast; the
        // message below brings the ticker.
        play.Click("Menu").Click("Change bet");
        play.Me.Send("notifyIngame", new() { ["content"] = "The bank has come to you" });
        play.Seconds(1.5);
        // A missing notice fails here by name, as it could not cover anything and would otherwise
        // go unnoticed.
        Node[] notices = [play.Find("Toast") ?? throw new Xunit.Sdk.XunitException("no toast came"), play.Find("Ticker") ?? throw new Xunit.Sdk.XunitException("no ticker came")];

        var portraitsAndNames = PortraitsAndNames(play);
        Assert.Empty(notices.SelectMany(notice => portraitsAndNames.Where(node => Rects.Overlap(notice.WorldBounds, node.WorldBounds)).Select(node => $"{notice.Name} covers {node} ({string.Join(" ", play.TextsIn(node))})")));
    }

    [Fact]
    public void A_new_count_replaces_the_running_one_and_ends_on_a_64_bit_amount()
    {
        using var play = BankerScript.InRound();
        // No time passes between the two amounts, so the second arrives while the first is still
        // being counted. Both exceed 32 bits, and the final 1 would be lost in a single-precision
        // float.
        foreach (long money in new[] { 900_000_000_000, 90_000_000_001 })
        {
            play.Server.SetInfo(3, new() { ["moneyIngame"] = money });
            play.Bet(3, 1000);
        }

        Assert.Equal(90_000_000_001, play.Seconds(0.5).MoneyShown(play.Server[3]));
    }

    [Fact]
    public void Quick_bets_side_by_side_read_at_one_size()
    {
        using var play = BankerScript.InRound().Betting(20_000_000, 500_000, 1_000_000, 2_000_000);
        // The height of a caption stands for its text size, whatever the length of the amount.
        var heights = play.Visible<Button>().Where(button => button.Name.StartsWith("Quick bet", StringComparison.Ordinal)).Select(button => button.Caption!.Size.Y);
        Assert.Single(heights.Distinct());
    }

    [Fact]
    public void Text_is_sent_on_enter_only_and_never_empty()
    {
        using var play = BankerScript.InRound();
        // Enter is pressed on an empty field first; then a half-typed text is left by clicking
        // beside the box, which closes it unsent.
        play.Click("Chat").Seconds(0.3).Click("Phrases").Click("Chat text").Press(Key.Enter).Type("half").ClickAt(new(300, 0)).Seconds(0.3);
        Assert.Empty(play.SentFrames("public"));
        Assert.Null(play.Find("Chat box"));

        // The own seat opens the chat too. Of the 120 letters typed, 100 are sent.
        play.Click("My seat").Seconds(0.3).Type("Chat text", new string('x', 120)).Press(Key.Enter);
        var sent = Assert.Single(play.SentFrames("public"));
        Assert.Equal((100, 3, -1), (sent.GetString("text")!.Length, sent.GetObject("params")!.GetInt("type"), sent.GetObject("params")!.GetInt("value")));
    }

    [Theory]
    [InlineData(1, 2, "Thank you")]
    [InlineData(1, 21, null)]
    [InlineData(3, -1, "<b>as typed</b>")]
    [InlineData(3, 0, null)]
    [InlineData(3, "-1", null)]
    public void What_others_say_is_shown_literally_or_in_the_own_language_or_not_at_all(int type, object value, string? shown)
    {
        using var play = BankerScript.InRound();
        // The text is the same in each case, so "Thank you" can only come from the type and value.
        // A value out of range, or a string in place of a number, gives no bubble.
        play.Server.Room.Say(play.Server[2], "<b>as typed</b>", new() { ["type"] = type, ["value"] = value });

        Assert.Equal(shown, play.Seconds(0.5).Find("Bubble") is { } bubble ? play.TextsIn(bubble).Single() : null);
        Assert.Null(play.Seconds(5).Find("Bubble"));
    }

    [Fact]
    public void A_bubble_hides_while_a_panel_lies_over_the_table_and_comes_back_after()
    {
        using var play = BankerScript.InRound();
        play.Server.Room.Say(play.Server[2], "Wish you a fun game", new() { ["type"] = 3, ["value"] = -1 });
        Assert.NotNull(play.Seconds(0.5).Find("Bubble"));

        Assert.Null(play.Click("Invite").Seconds(0.5).Find("Bubble"));
        // About 1.5 s have passed since the message, so the bubble still has time left when the
        // panel closes.
        Assert.NotNull(play.Click("Close").Seconds(0.5).Find("Bubble"));
    }

    [Fact]
    public void The_profile_card_throws_gifts_befriends_and_kicks_by_the_right_ids()
    {
        using var play = BankerScript.InRound(others: 3);
        var target = play.Server[3];
        play.Click("Seat 3").Seconds(0.3).Click("Add friend").Click("Kick").Click("Gift");
        // The gift asks first, naming its price; OK below confirms it.
        Assert.True(play.Seconds(0.3).ShowsPart("100000 chip?"));
        play.Click("OK").Click("Seat 3").Seconds(0.3);
        // Having asked for the kick once, the reopened card no longer offers it for this player.
        Assert.False(play.CanClick("Kick"));
        play.Click("Throw 4").Seconds(0.3);

        // Friend and kick requests name the account, while the thrown gift names the player's id
        // in the room.
        Assert.Equal(target.AccountId, play.Sent("addBuddy").Single().GetInt("userId"));
        Assert.Equal(target.AccountId, play.Sent("kickUser").Single().GetInt("userId"));
        Assert.Equal(100_000, play.Sent("sendToFriend").Single().GetLong("amount"));
        Assert.Equal(target.Id, play.SentFrames("public").Single().GetObject("params")!.GetInt("sendto"));
        // The dealer cannot be kicked, though no kick was asked for him.
        Assert.False(play.Click("Seat 2").Seconds(0.3).CanClick("Kick")); // the dealer
    }

    [Fact]
    public void Only_the_dealer_changes_the_stake_and_the_listed_value_is_sent()
    {
        using var play = BankerScript.InRound();
        Assert.True(play.Click("Menu").Click("Change bet").Seconds(0.5).Shows("Only the dealer can change the table bet."));

        play.Server.Send("changeDealer", new() { ["dealerId"] = 1 }).Seconds(5).Click("Menu").Click("Change bet").Seconds(0.5);
        Assert.False(play.Shows("200")); // the last six of eight
        // The button reads 2K but 2500 is sent: the amount comes from the list behind the
        // captions, not from the text.
        play.Click("2K").Seconds(0.5);

        Assert.Equal(2500, play.Sent("changeTableBet").Single().GetLong("money"));
        Assert.True(play.Shows("The table bet could not be changed."));
    }

    [Fact]
    public void Leaving_is_reserved_and_undone_and_a_click_outside_or_Escape_closes_the_menu()
    {
        using var play = BankerScript.InRound();
        // Lobby reserves the exit, after which the menu offers Undo quit. The menu is then opened
        // a third time and closed by a click in the corner outside it.
        play.Click("Menu").Click("Lobby").Seconds(0.3).Click("Menu").Click("Undo quit").Seconds(0.3).Click("Menu").Seconds(0.3).ClickAt(default).Seconds(0.3);

        Assert.Single(play.Sent("userRequestExitRoom"));
        Assert.Single(play.Sent("userCancelRequestExitRoom"));
        Assert.False(play.Shows("Lobby"));

        play.Click("Menu").Seconds(0.3).Press(Key.Escape).Seconds(0.3);
        Assert.False(play.Shows("Lobby"));
        // Escape only closes: with no menu open it must not bring one up.
        play.Press(Key.Escape).Seconds(0.3);
        Assert.False(play.Shows("Lobby"));
    }

    [Fact]
    public void The_menu_slides_for_a_second_covering_most_of_its_way_early()
    {
        using var play = BankerScript.InRound();
        var quit = play.Click("Menu").Seconds(1.1).Visible<Button>().Single(button => button.Caption?.Text == "Lobby");
        float X() => play.Inside(() => quit.WorldBounds.Center.X);
        float shown = X();
        // The two waits bracket the second that the slide takes: at 0.9 s the button still lives,
        // at 1.1 s it is gone.
        play.Press(Key.Escape).Seconds(0.9);
        Assert.True(quit.IsLive, "still sliding away 0.9 s after it was closed");
        Assert.False(play.Seconds(0.2).Inside(() => quit.IsLive));
        float hidden = X();

        // Step k of 0.02 s blends by 0.02 k from where the panel stands: after the 9th step 38 % of the way is left, after the 14th 10 %.
        play.Click("Menu").Seconds(0.2);
        // The quotient is the share of the way still left. About ten steps fit into 0.2 s and
        // leave some 31 %, between the bounds for the 9th and the 14th.
        Assert.InRange((X() - shown) / (hidden - shown), 0.10f, 0.38f);
        play.Seconds(0.85);
        // Compared exactly: the panel has to land on its resting place, not just near it.
        Assert.Equal(shown, X());
    }

    [Theory]
    [InlineData("kelotibzal")]
    [InlineData("samgong")]
    public void A_refused_change_of_table_still_goes_to_the_loader_with_the_tables_bet(string gameId)
    {
        using var play = BankerScript.InRound(gameId);
        play.Click("Menu").Seconds(0.4).Click("Change room").Seconds(0.1);
        Assert.Single(play.Sent("userChangeRoom"));

        play.Me.Refuse("userChangeRoom", new Refusal(ErrorCode.NotNow));
        Assert.Equal(Scenes.Loading, play.Frames(2).Scene);
        // The loader holds the request back for about a second: nothing at 0.9 s, sent by 1.1 s.
        Assert.Empty(play.Seconds(0.9).Sent("autoJRWithTableBet"));
        var request = play.Seconds(0.2).Sent("autoJRWithTableBet").Single();
        // The request carries the name of the table being left and marks itself as a change of
        // room.
        Assert.Equal((1000, play.Server.Room.Name, true), (request.GetLong("tableBet"), request.GetString("roomName"), request.GetBool("isChangeRoom")));
    }

    [Fact]
    public void A_kick_is_told_even_when_its_reply_carries_an_error()
    {
        using var play = BankerScript.InRound();
        // The command arrives as a failed reply, and the notice has to appear all the same.
        play.Me.Refuse("beingKicked", new Refusal(ErrorCode.NotNow));
        Assert.True(play.Frames(2).Shows("The owner of the table has asked you to leave."));
    }

    [Fact]
    public void An_invited_bot_comes_to_the_table()
    {
        using var play = Play.AtTable("kelotibzal", bots: 1);
        // The table has an Invite button of its own, so the second click is confined to the list.
        // The bot gets 3.1 s to arrive.
        play.Click("Invite").Seconds(0.5).Click("Invite", play.Find("Invite list")).Seconds(3.1);

        var invitation = play.SentFrames("invite").Single();
        Assert.Equal((long)play.Table.Room.Id, invitation.GetObject("params")!.GetLong("roomId"));
        Assert.Contains(play.Table.Room.Users, user => user.Name == invitation.GetString("to"));
    }

    [Fact]
    public void Each_invitation_shades_its_button_black_at_four_tenths_for_20_s_of_its_own_and_the_button_still_invites()
    {
        using var play = Play.AtTable("kelotibzal", bots: 1);
        play.Click("Invite").Seconds(0.5);
        var list = play.Find("Invite list");
        var button = (Button)play.Find("Invite", list)!;
        // The colour before any click, read at the centre of the button's picture, is what the
        // later looks are compared with.
        var green = Middle(button.Face!);

        play.Click(button).Seconds(10);
        Assert.Equal(new SKColor(0, 0, 0, (byte)Math.Round(green.Alpha * 0.4)), Middle(button.Face!));
        Assert.True(button.Caption!.Alpha == 1 && button.Alpha == 1, "only the picture is tinted");

        // This second click, 10 s after the first, starts a wait that overlaps the first one.
        play.Click(button).Seconds(5);
        Assert.Equal(2, play.SentFrames("invite").Count);
        Assert.NotEqual(green, Middle(button.Face!));
        play.Seconds(5.5);
        // 20.5 s after the first click the button is green again, although the second wait still
        // has 9.5 s to go.
        Assert.Equal(green, Middle(button.Face!)); // the first wait is over
        play.Seconds(10);
        // At 30.5 s the second wait has ended as well, and its end must not change the colour
        // again.
        Assert.Equal(green, Middle(button.Face!));

        static SKColor Middle(Kelo.Engine.Drawing.Picture face)
        {
            using var bitmap = SKBitmap.Decode(face.EncodePng());
            return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
        }
    }

    [Fact]
    public void The_sound_switch_silences_the_table_and_is_stored()
    {
        using var play = BankerScript.InRound();
        Assert.Contains(Sounds.Music, play.Game.Mixer.Playing);

        // The deal follows the switch, so sounds started later must stay silent as well as the
        // music.
        play.Click("Sound").Seconds(1).Server.Send("dealing", BankerScript.Hand("2s 3h", 5));
        Assert.Empty(play.Game.Mixer.Playing);
        // The default of -1 tells a stored 0 from a setting that was never written.
        Assert.Equal(0, play.Preferences.GetInt("Kelo.Music", -1));
    }

    [Theory]
    [InlineData("samgong", "handType", "2", false)]
    [InlineData("pokdeng", "playerCardsRank", 8, -1)]
    public void A_result_whose_kind_of_hand_has_the_wrong_type_is_left_out_and_takes_no_time(string gameId, string kindKey, object badKind, object loses)
    {
        using var play = BankerScript.InRound(gameId, others: 3).Bet(3, 2000).Bet(4, 3000).Dealt(total: 5);
        // One field has the wrong type, a string for a number in Samgong and a number in Pok Deng;
        // the rest of the result is well formed.
        var unreadable = BankerScript.Result(3, loses, 2000, 22_000).Merge(new() { [kindKey] = badKind });
        play.Showdown(0, unreadable, BankerScript.Result(4, loses, 3000, 23_000));
        // The unreadable result comes first. If it took its turn, the readable one would not yet
        // have brought the bank to 23,000 after 2.6 s.
        Assert.Equal(23_000, play.Seconds(2.6).BankPile());
    }

    [Theory]
    [InlineData("kelotibzal", "en", "Kelo Tib Zal")]
    [InlineData("samgong", "my", "ဆမ်ဂေါင်")]
    [InlineData("pokdeng", "en", "Three of a kind")]
    public void The_rules_open_in_the_players_language(string gameId, string language, string text)
    {
        using var play = Play.AtScriptedTable(gameId, options: new() { Language = language });
        // The menu is translated too, so the caption to click is looked up in the same language.
        play.Click("Menu").Click(TextCatalog.All["rule"][language]).UntilShown(text, seconds: 2);
    }

    [Fact]
    public void The_readme_names_the_tables_whose_menu_opens_a_rules_page()
    {
        string[] games = ["kelotibzal", "samgong", "pokdeng", "9k", "9k2", "hilo", "baucua"];
        var withPages = games.SelectMany(game =>
        {
            using var play = Play.AtTable(game, bots: 1).Click("Menu").Seconds(0.5);
            // CanClick is asked first because a menu may have no Rule entry, and an entry counts
            // only if a page view really opens.
            bool hasPage = play.CanClick("Rule") && play.Click("Rule").Seconds(0.5).Visible<PageView>().Count > 0;
            return hasPage ? [play.Inside(() => GameItemController.TitleOf(game))] : Array.Empty<string>();
        }).ToList();

        // Line ends become spaces so that the sentence is found even where it wraps.
        string readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")).ReplaceLineEndings(" ");
        var named = Regex.Match(readme, "the rules at the tables of (?<games>[^;]+);").Groups["games"].Value.Split([", ", " and "], StringSplitOptions.None);
        // The order counts as well: the readme has to name the tables in the order of the games
        // array.
        Assert.Equal(withPages, named);

        static string RepositoryRoot()
        {
            // Climbs from the folder of the test binaries to the nearest one above that holds the
            // readme.
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(folder.FullName, "README.md")))
            {
                folder = folder.Parent!;
            }

            return folder.FullName;
        }
    }

    /// <summary>
    /// Searches inside each visible seat only, so labels elsewhere on the table do not count as
    /// names.
    /// </summary>
    private static List<Node> PortraitsAndNames(Play play) =>
        [.. play.Visible<PlayerController>().SelectMany(seat => play.Visible<Node>(seat).Where(node => node is AvatarScript or Label))];
}
