/*
 * Drives the lobby through its welcome, mail, renames, chat, banners, game list and gift notices.
 * Play.World is the server's side, with accounts, ledger, mail and settings, while Inside runs
 * code within the client, so a test can compare what the server holds with what the screen shows.
 * Tests that begin with Play.Start put their settings or network answers in place before PlayNow,
 * because the login and the first lobby already use them. Players who must meet share one Rig,
 * whose clock is moved by hand for rules that count minutes.
 */
using Kelo.Client.Core;
using Kelo.Client.Lobby;
using Kelo.Engine.Platform;
using Kelo.Engine.Text;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Storage;

namespace Kelo.Tests.Client.Lobby;

public sealed class LobbyTests
{
    [Fact]
    public void A_newcomer_meets_one_welcome_then_each_banner_once_after_his_first_minutes_and_is_paid_once()
    {
        using var play = Play.AsNewcomer();
        Assert.True(play.Shows("You have received 50,000 chips"));
        play.Click("OK").Seconds(3);
        // The welcome is the only thing that opens by itself: no banner, no offer of a new name
        // and no inbox. The waiting mail shows only as a badge.
        Assert.False(play.CanClick("Banner"));
        Assert.False(play.ShowsPart("change your name"));
        Assert.False(play.Shows("Inbox"));
        Assert.NotNull(play.Find("Inbox badge"));

        play.Click("Inbox").Seconds(0.5).Click("Mail row").Seconds(0.5);
        Assert.True(play.ShowsPart("at VIP 10 you can send chips to friends"), string.Join(" | ", play.Texts));
        play.Click("Receive").UntilShown("You have received 100,000 chips", 1);
        // The sum is 1,000,000 to start with, 50,000 from the welcome and 100,000 from the mail.
        play.Click("OK").UntilShown("1,150,000", 1);
        Assert.True(play.Shows("Receive") && !play.CanClick("Receive"), "the mail stays open with its Receive greyed");
        play.Click("Back").UntilShown("No mail here", 1);
        Assert.Null(play.Find("Inbox badge"));

        // No banner comes in his first ten minutes; then each comes once.
        play.Restart().UntilScene(Scenes.Lobby).Seconds(2);
        Assert.False(play.CanClick("Banner"));
        play.Rig.Clock.Advance(TimeSpan.FromMinutes(10));
        play.Restart().UntilScene(Scenes.Lobby).Seconds(2);
        Assert.True(play.CanClick("Banner"));
        // Closing the banner and starting again must not bring it back.
        play.Press(Key.Escape).Seconds(1).Restart().UntilScene(Scenes.Lobby).Seconds(2);
        Assert.False(play.CanClick("Banner"));
        Assert.Equal(["Player", "VIP 1"], play.TextsIn(play.Find("Profile")!));
        // Three restarts later the balance is unchanged, so neither the welcome nor the mail has
        // been paid again.
        Assert.True(play.Shows("1,150,000"));
    }

    [Fact]
    public void A_refused_name_can_be_tried_again_and_stays_free()
    {
        using var play = Play.AsNewcomer(vip: 2).Click("OK");
        play.World.Accounts.Create("Taken", 0, 0);
        // OK on an empty field brings the reminder, and Enter closes it. The next Type names no
        // field, so it relies on the name field having the focus again.
        play.Click("OK").UntilShown("Please enter new name", 1).Press(Key.Enter);
        // The account is called Taken and the player types taken: names that differ only in case
        // count as the same.
        play.Type("taken").Click("OK").UntilShown("That name is taken.", 1).Click("OK");
        play.Type("New name", "Free").Click("OK").UntilShown("Free", 1);
        // This is the newcomer's 1,000,000 plus the 50,000 welcome. Neither the failed tries nor
        // the accepted name has cost anything.
        Assert.Equal(1_050_000, play.World.Ledger.MoneyOf(play.AccountId));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("my")]
    public void A_rename_that_is_no_longer_free_says_so_in_the_operators_fixed_words(string language)
    {
        using var play = Play.InLobby(new() { Language = language });
        play.World.Accounts.Create("Taken", 0, 0);
        // With the free change marked as used, the taken name is refused as a paid rename.
        play.Me.Set(new() { ["isFreeUpdateName"] = false });
        play.Inside(() => GameServerConnection.Connection.SendToZone("changeName", new() { ["name"] = "Taken" }));
        play.UntilShown(play.Text("error_18"), 1).Press(Key.Enter).Seconds(0.3);
        // The first notice comes in the player's language, but this one has the same English words
        // for both en and my.
        Assert.True(play.Shows("Spent 1000 chips to edit name"));
    }

    [Fact]
    public void A_player_who_renames_himself_is_listed_under_his_new_name_among_the_richest()
    {
        using var play = Play.InLobby();
        // The grant makes him rich enough for the list, and the restart lets the lobby load it
        // with him in it.
        play.World.Ledger.Grant(play.AccountId, 2_000_000_000, Reason.Adjustment);
        play.Restart().UntilScene(Scenes.Lobby).Seconds(1);
        Assert.Equal("Player", play.TextsIn(play.Find("Top VIP")!)[1]);

        play.Inside(() => GameServerConnection.Connection.SendToZone("changeName", new() { ["name"] = "Thiri" }));
        // The open lobby must change the name within a few frames. Going to the table list and
        // back then builds the lobby anew, and the old name must not return with it.
        Assert.Equal("Thiri", play.Frames(3).TextsIn(play.Find("Top VIP")!)[1]);
        play.OpenTableList().Click("Back").UntilScene(Scenes.Lobby).Seconds(1);
        Assert.Equal("Thiri", play.TextsIn(play.Find("Top VIP")!)[1]);
    }

    [Fact]
    public void A_rename_changes_only_the_players_own_row_of_the_richest_not_others_of_his_old_name()
    {
        using var play = Play.InLobby();
        int me = play.AccountId;
        // A null id leaves the userId key out altogether. All three rows carry the name Player, so
        // only the id can tell which one is his.
        ParamObject Row(int? userId) =>
            new ParamObject { ["fullName"] = "Player", ["money"] = 5_000_000L, ["avatar"] = "", ["avatarType"] = 1 }.Merge(userId is { } id ? new() { ["userId"] = id } : []);
        play.Me.Send("topVip", new() { ["lVip"] = new[] { Row(me + 1), Row(me), Row(null) } });

        play.Inside(() => GameServerConnection.Connection.SendToZone("changeName", new() { ["name"] = "Thiri" }));
        Assert.Equal(["Player", "Thiri", "Player"], play.Frames(3).Visible<TopVipItemScript>().Select(row => play.TextsIn(row)[1]));
    }

    [Fact]
    public void The_second_click_of_a_double_click_on_back_does_not_open_the_profile_that_takes_its_place()
    {
        using var play = Play.InLobby().OpenTableList();
        var point = play.PointOf("Back");
        play.Game.Input.PointerMove(point);
        Tap().UntilScene(Scenes.Lobby, 2);
        // This proves that Profile now lies exactly where Back was. Without it the next check
        // could pass because the click hit nothing.
        Assert.Equal("Profile", play.Game.Input.HitTest(point)?.Name);

        // The second tap comes as soon as the lobby is there and must be swallowed. The third, a
        // second later, opens the profile as usual.
        Assert.False(Tap().Seconds(1).Shows("Choose your avatar"), "the rest of the double click opened the profile");
        Assert.True(Tap().Seconds(0.7).Shows("Choose your avatar"));

        // Presses and releases at the same point without moving the pointer, then runs one frame
        // so that the click is handled.
        Play Tap()
        {
            play.Game.Input.PointerDown(point);
            play.Game.Input.PointerUp(point);
            return play.Frames(1);
        }
    }

    [Fact]
    public void A_mail_pays_its_owner_only_and_only_once()
    {
        using var play = Play.InLobby();
        int stranger = play.World.Accounts.Create("Stranger", 0, 0).Id;
        // The world is new, so the stranger's mail gets id 1 and the player's own gets id 2.
        play.World.Mail.Send("A", Pocket.House, stranger, 70, Reason.Gift, "");
        play.World.Mail.Send("<b>B", Pocket.House, play.AccountId, 500, Reason.Gift, "<size=99>hi");
        play.Click("Inbox").Seconds(1).UntilShown("<size=99>hi", 2).UntilShown("<b>B", 0);

        // Asks for another's mail, his own, his own again and one that does not exist. Only the
        // first request for 2 may pay, which makes 1,000,000 into 1,000,500.
        foreach (int id in new[] { 1, 2, 2, 3 })
        {
            play.Inside(() => GameServerConnection.Connection.SendToZone("receiveSafe", new() { ["safeId"] = id }));
        }

        play.Frames(3);
        Assert.Equal((1_000_500, 0), (play.World.Ledger.MoneyOf(play.AccountId), play.World.Ledger.MoneyOf(stranger)));
    }

    [Fact]
    public void Chat_is_sent_on_enter_shown_literally_and_kept_for_latecomers()
    {
        using var rig = new Rig();
        using var first = Play.InLobby(new() { Rig = rig });
        first.Click("Chat").Seconds(1).Type("Message", "   ").Press(Key.Enter).Type("<color=red>" + new string('x', 100));
        // Neither the line of blanks nor the unfinished text has been sent. Closing and reopening
        // the chat must keep that text, since the next Enter sends it.
        Assert.Empty(first.Click("Close").Seconds(1).Click("Chat").SentFrames(Kelo.Rooms.Wire.Op.PublicMessage));

        // The message is cut at 100 characters: the tag takes 11 of them, which leaves 89 of the
        // 100 typed x.
        string expected = "[Player]:\r\n<color=red>" + new string('x', 89);
        first.Press(Key.Enter).UntilShown(expected, 1);
        // The second player joins after the line was said, so he can only have it from the
        // history.
        using var second = Play.InLobby(new() { Rig = rig });
        second.Click("Chat").UntilShown(expected, 2);

        first.Inside(() => LobbySceneController.OnClickSubcribeRoomGroup(GameServerConnection.Connection, "kelotibzal"));
        first.UntilScene(Scenes.GameLobby).Game.LoadScene(Scenes.Lobby);
        // The lobby scene is loaded while the client is still in the other room, and the stall
        // keeps it from getting back. The message must not go out there, so the count stays at
        // one.
        first.Network.IsStalled = true;
        first.Frames(2).Click("Chat").Seconds(1).Type("Message", "in the wrong room").Press(Key.Enter);
        Assert.Single(first.SentFrames(Kelo.Rooms.Wire.Op.PublicMessage));
        Assert.Equal("", first.Inside(() => ((TextField)first.Find("Message")!).Text));
    }

    [Fact]
    public void Every_player_reads_each_line_whole_below_the_last_and_only_those_offered_the_chat_open_it()
    {
        using var rig = new Rig();
        using var speaker = Play.InLobby(new() { Rig = rig });
        using var reader = Play.InLobby(new() { Rig = rig });
        // This takes the button to open the chat away from the reader, who must still see the
        // lines in the mini chat.
        reader.Me.SetPrivate(new() { ["isMau"] = false });
        // The spaces at both ends, the line break and the tag must all arrive unchanged, and the
        // tag must be shown as text.
        string text = "  first line\nsecond <b>line</b> " + new string('y', 60) + " ";
        speaker.Inside(() => GameServerConnection.Connection.SendPublicMessage(text, []));
        speaker.Frames(3).Inside(() => GameServerConnection.Connection.SendPublicMessage("and another", []));
        speaker.Frames(3);

        string escaped = RichText.Escape(text);
        Assert.Equal([$"<color=#ffd866ff>Player</color>:\r\n{escaped}", "<color=#ffd866ff>Player</color>:\r\nand another"], Lines(reader, "Mini chat").Select(line => line.Text));
        var latest = reader.Frames(3).Visible<Label>(reader.Find("Mini chat")).Last();
        Assert.Equal("Player:\r\nand another", latest.PlainText);
        // The middle of the last line lies inside the list and the line is lower than the list, so
        // the newest message is in view.
        Assert.True(reader.Inside(() => reader.Find("Mini chat")!.WorldBounds.Contains(latest.WorldBounds.Center) && latest.Size.Y < reader.Find("Mini chat")!.Size.Y));
        Assert.Equal((false, true), (reader.CanClick("Open chat"), speaker.CanClick("Open chat")));
        // A player's own line is aligned right on his own colour, and the same line on the other
        // screen is aligned left without it.
        Assert.Equal([(TextAlign.Right, true), (TextAlign.Left, false)], new[] { (speaker, Lines(speaker, "Mini chat")[^1]), (reader, latest) }.Select(seen => OwnLook(seen.Item1, seen.Item2)));

        // The last label is "and another", so skipping one gives the long message. Unlike the mini
        // chat, the full chat puts the name in brackets.
        var line = speaker.Click("Open chat").Seconds(1).Visible<Label>(speaker.Find("Messages")).SkipLast(1).Last();
        Assert.Equal(($"<color=#ffd866ff>[Player]:</color>\r\n{escaped}", true), (line.Text, line.Style.Italic));
    }

    [Fact]
    public void The_chat_keeps_every_line_of_a_long_talk()
    {
        using var rig = new Rig();
        using var speaker = Play.InLobby(new() { Rig = rig });
        using var reader = Play.InLobby(new() { Rig = rig });
        for (int said = 1; said <= 210; said++)
        {
            speaker.Inside(() => GameServerConnection.Connection.SendPublicMessage($"line {said}", []));
            speaker.Frames(1);
        }

        reader.Frames(3);
        Assert.Equal("line 210", LastWords(reader.TextsIn(reader.Find("Mini chat")!)[^1]));
        // Wheeling far up must reach the very first line, in the mini chat here and in the full
        // chat below.
        Assert.Equal("line 1", LastWords(reader.Wheel("Mini chat", 1000).TextsIn(reader.Find("Mini chat")!)[0]));
        Assert.Equal("line 210", LastWords(reader.Click("Chat").Seconds(1).TextsIn(reader.Find("Messages")!)[^1]));
        Assert.Equal("line 1", LastWords(reader.Wheel("Messages", 1000).TextsIn(reader.Find("Messages")!)[0]));

        static string LastWords(string line) => line.Split('\n')[^1];
    }

    [Fact]
    public void A_history_refused_or_without_its_list_leaves_the_panel_as_it_was()
    {
        using var play = Play.InLobby();
        for (int said = 1; said <= 12; said++)
        {
            play.Inside(() => GameServerConnection.Connection.SendPublicMessage($"line {said}", []));
            play.Frames(1);
        }

        // The list is scrolled to its top first, so that a panel that is rebuilt or jumps to the
        // end would show other lines than before.
        play.Frames(3).Click("Chat").Seconds(1).Wheel("Messages", 1000);
        var before = play.TextsIn(play.Find("Messages")!);
        // The first request is refused. The handler is then replaced by one whose answer has its
        // lines under another key, and neither answer may touch the panel.
        play.World.Zone.Handle("getPublicChatHistory", _ => throw new Refusal(ErrorCode.NotNow));
        play.Inside(() => GameServerConnection.Connection.SendToZone("getPublicChatHistory"));
        play.World.Zone.Handle("getPublicChatHistory", _ => new() { ["chat"] = new ParamObject[] { new() { ["fullName"] = "X", ["message"] = "y" } } });
        play.Inside(() => GameServerConnection.Connection.SendToZone("getPublicChatHistory"));
        Assert.Equal(before, play.Frames(5).TextsIn(play.Find("Messages")!));
        Assert.EndsWith("line 1", before[0]);
    }

    /// <summary>How a chat line is aligned, and whether it lies on the blue of the player's own.</summary>
    private static (TextAlign, bool) OwnLook(Play play, Label line) =>
        (line.Style.Align, play.Inside(() => line.Parent!.Children.OfType<Box>().Any(box => box.Color.Equals(MessageItemScript.OwnBubble))));

    /// <summary>The lines that a chat list holds, whether scrolled into view or not.</summary>
    private static List<Label> Lines(Play play, string list) =>
        play.Inside(() => play.Game.Root.Descendants().OfType<ScrollList>().Single(node => node.Name == list).Content.Descendants().OfType<Label>().Where(label => !label.IsDestroyed).ToList());

    [Fact]
    public void The_practice_game_offers_no_link_that_leads_nowhere()
    {
        using var play = Play.InLobby();
        // Filtering the full list checks both sides at once: these three are offered and the other
        // three are not.
        Assert.Equal(["Friends", "Vault", "Buy chip"], new[] { "Friends", "Vault", "Fan page", "Group", "Support", "Buy chip" }.Where(play.Shows));
    }

    [Fact]
    public void The_bar_follows_the_shop_flag_the_level_and_the_configured_links()
    {
        using var play = Play.Start();
        // The Group button is shown, but a file address is not opened and the player gets a notice
        // instead. The single opened link below is therefore the one for Support.
        play.World.Config.Values["gr_url"] = "file:///etc/passwd";
        play.World.Config.Values["adminFbId"] = "https://example.test/support";
        play.World.Config.Values["chatVip"] = 10;
        string[] optional = ["Chat", "Fan page", "Group", "Support", "Buy chip"];
        play.PlayNow().Click("Group").UntilShown("There is no page to open here.", 1).Click("OK").Click("Support");
        Assert.Equal(["Chat", "Group", "Support", "Buy chip"], optional.Where(play.Shows));
        Assert.Equal("https://example.test/support", Assert.Single(play.OpenedLinks).AbsoluteUri);

        play.Me.SetPrivate(new() { ["isMau"] = false, ["totalAvailableRewards"] = 3 });
        Assert.DoesNotContain(optional, play.Frames(2).Shows);
        Assert.Equal(["3"], play.TextsIn(play.Find("Free chip badge")!));

        // Level 9 is below the chatVip of 10, so Chat stays away while the other buttons return.
        // Fan page has no address set and never appears.
        play.Me.SetPrivate(new() { ["vip"] = 9, ["isMau"] = true });
        // Frames(2) runs once, when the method is bound, and not again for each label.
        Assert.Equal(["Group", "Support", "Buy chip"], optional.Where(play.Frames(2).Shows));
    }

    /// <summary>
    /// The rows are a hidden entry before a good one, a cache name that climbs out of its folder, a
    /// missing picture before a good one, and JSON that breaks off. In the third, the good second
    /// entry does not save the list.
    /// </summary>
    [Theory]
    [InlineData("""[{"isShow":0},{"isShow":1,"imgUrl":"@/art/banner.png","action":"link","uLink":"https://example.test/?u=%uid%"}]""", true)]
    [InlineData("""[{"isShow":1,"imgUrl":"@/art/banner.png","nameLocal":"../evil.png"}]""", false)]
    [InlineData("""[{"isShow":1,"imgUrl":"@/missing.png"},{"isShow":1,"imgUrl":"@/art/banner.png"}]""", false)]
    [InlineData("""{"isShow":1""", false)]
    public void Only_a_sound_banner_is_cached_shown_and_ticked_off(string list, bool isShown)
    {
        using var play = Play.Start();
        play.World.Config.Values["popUpInGame"] = $"{Rig.Origin}/list";
        play.Network.Answer("/list", list.Replace("@", Rig.Origin));
        play.PlayNow().Seconds(0.5);

        // The flag drops to 0 only when a banner has been shown. Otherwise it stays 1, so that the
        // lobby asks again.
        Assert.Equal((isShown, isShown ? 0 : 1), (play.CanClick("Banner"), play.Preferences.GetInt("Kelo.NeedRequestBn")));
        Assert.Equal(isShown ? 1 : 0, Directory.GetFiles(play.DataPath, "*.png", SearchOption.AllDirectories).Length);
        if (isShown)
        {
            Assert.Equal($"?u={play.AccountId}", Assert.Single(play.Click("Banner").OpenedLinks).Query);
        }
    }

    [Fact]
    public void A_banner_that_could_not_be_shown_is_asked_for_again_and_offered_until_it_has_been()
    {
        using var play = Play.Start();
        play.World.Config.Values["popUpInGame"] = $"{Rig.Origin}/banners?uid=%uid%";
        play.PlayNow().Seconds(1).Rig.Clock.Advance(TimeSpan.FromMinutes(10));
        // Only the pictures fail, with a 503. Returning null lets each other request through, so
        // the list of banners still arrives.
        play.Network.Intercept = request => request.Address.AbsolutePath.StartsWith("/art/", StringComparison.Ordinal) ? Task.FromResult(new HttpResponse(503, [])) : null;
        play.Restart().UntilScene(Scenes.Lobby).Seconds(2);
        Assert.False(play.CanClick("Banner"));
        Assert.Equal(1, play.Preferences.GetInt("Kelo.NeedRequestBn"));

        // The next lobby of the same login asks again, and the server still offers it.
        play.Network.Intercept = null;
        play.OpenTableList().Click("Back").UntilScene(Scenes.Lobby).Seconds(2);
        Assert.True(play.CanClick("Banner"));
        // The server is told once, after the banner could be seen, and not for the failed try.
        // That is why it still offered the banner here and no longer does after the next restart.
        Assert.Single(play.Sent("bannerShown"));

        play.Press(Key.Escape).Seconds(1).Restart().UntilScene(Scenes.Lobby).Seconds(2);
        Assert.False(play.CanClick("Banner"));
    }

    [Theory]
    [InlineData("kelotibzal")] // the tile under the banner's picture
    [InlineData("Inbox")] // a button under its scrim
    public void A_click_meant_for_what_stood_under_the_banner_does_nothing_and_a_later_one_counts(string meant)
    {
        using var play = Play.Start();
        play.World.Config.Values["popUpInGame"] = $"{Rig.Origin}/banners?uid=%uid%";
        play.PlayNow().Seconds(1).Rig.Clock.Advance(TimeSpan.FromMinutes(10));
        // The position is taken before the banner comes, while the target is still uncovered.
        var point = play.Inside(() => play.Find(meant)!.WorldBounds.Center);

        // The banner comes as the player's pointer sets off from the top edge of the screen towards what he means to click.
        var start = point with { Y = 350 };
        play.Restart().Game.Input.PointerMove(start);
        play.UntilScene(Scenes.Lobby).Until(() => play.Find("Banner") is not null, 3);
        // The pointer covers the way in six steps of two frames each, so it is still moving when
        // the banner has just appeared.
        for (int step = 1; step <= 6; step++)
        {
            play.Frames(2).Game.Input.PointerMove(Vector2.Lerp(start, point, step / 6f));
        }

        play.ClickAt(point).Seconds(0.5);
        // The early click neither reaches what lies underneath nor closes the banner.
        Assert.Equal(Scenes.Lobby, play.Scene);
        Assert.NotNull(play.Find("Banner"));

        play.Seconds(1).ClickAt(point).Seconds(1);
        // A second later the same click counts. On the scrim it only closes the banner, and on the
        // picture it follows the banner to the BomMau scene.
        Assert.Equal(meant == "Inbox" ? Scenes.Lobby : Scenes.BomMau, play.Scene);
        Assert.Null(play.Find("Banner"));
    }

    [Fact]
    public void Banners_without_a_cache_name_never_share_a_picture()
    {
        using var play = Play.Start();
        play.World.Config.Values["popUpInGame"] = $"{Rig.Origin}/list";
        foreach (string picture in new[] { "banner", "gift-banner" })
        {
            play.Network.Answer("/list", $$"""[{"isShow":1,"imgUrl":"{{Rig.Origin}}/art/{{picture}}.png"}]""");
            // Showing the first banner has put this flag to 0, so it must be set again or the
            // second list would not be asked for. The first pass logs in and the second restarts,
            // as the lobby is already open by then.
            play.Preferences.SetInt("Kelo.NeedRequestBn", 1);
            (play.Scene == Scenes.Lobby ? play.Restart().UntilScene(Scenes.Lobby) : play.PlayNow()).Seconds(0.5);
            Assert.True(play.CanClick("Banner"));
        }

        var cached = Directory.GetFiles(play.DataPath, "*.png", SearchOption.AllDirectories);
        // Two files show that the second picture did not take the place of the first, though
        // neither entry has a nameLocal.
        Assert.Equal(2, cached.Length);
        Assert.All(cached, path => Assert.Equal("BN", Path.GetFileName(Path.GetDirectoryName(path))));
    }

    [Fact]
    public void A_shop_with_nothing_to_sell_gives_way_to_the_free_chips()
    {
        using var play = Play.InLobby();
        // The list is emptied in the client itself, after the lobby has loaded it.
        play.Inside(() => LobbyManager.Instance.BomMauChanelInfos.Clear());
        play.Click("Buy chip").UntilShown("Hourly Reward", 1);
    }

    [Fact]
    public void The_servers_game_list_adds_each_known_game_once_and_the_arrow_reaches_the_last()
    {
        using var play = Play.Start();
        play.Network.Tamper = frame =>
        {
            if (frame["cmd"] is "getListGame")
            {
                // The answer is changed on its way to the client: chess is a game it does not
                // know, and 9k comes twice. Four new games remain, behind kelotibzal, which the
                // list does not name.
                frame.GetObject("params")!.GetObject("data")!["games"] = new[] { "hilo", "chess", "9k", "samgong", "9k", "baucua" };
            }
        };
        play.PlayNow();
        Assert.Equal(["kelotibzal", "hilo", "9k", "samgong", "baucua"], play.Inside(() => LobbyManager.Instance.Games));
        Assert.False(play.CanClick("baucua") || play.CanClick("Up"));

        // Holding Down for a second scrolls to the end, where baucua comes into reach and Down
        // itself can no longer be clicked.
        play.Hold(play.PointOf("Down"), 1);
        Assert.True(play.CanClick("baucua") && play.CanClick("Up") && !play.CanClick("Down"));
    }

    /// <summary>
    /// The sender is told even at level 0, and others only from level 10. At 9 nothing appears, so
    /// Find returns null, as expected.
    /// </summary>
    [Theory]
    [InlineData("Player", 0, "You have sent 5,000 chips to Su")]
    [InlineData("Min", 10, "Min has sent 5,000 chips to Su")]
    [InlineData("Min", 9, null)]
    public void A_gift_is_told_to_its_sender_and_to_high_levels(string sender, int vip, string? expected)
    {
        using var play = Play.InLobby();
        play.Me.Set(new() { ["vip"] = vip });
        play.Me.Send("sendToFriend", new() { ["chips"] = 5000L, ["sender"] = sender, ["receiver"] = "Su" });
        Assert.Equal(expected, play.Seconds(2).Texts.Find(text => text.Contains("5,000 chips")));
    }
}
