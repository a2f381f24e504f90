/*
 * Plays the friends scene against the practice server and checks what the player sees, what the
 * client sent and what the server's world holds. Each test sets up its own Play, and those with
 * two players put both on one Rig so that they share a server. Steps are chained and name controls
 * by caption or widget name; waits such as Frames, Seconds and UntilShown let the game run on
 * before the next check. Some tests change the server's world directly or alter its replies to
 * reach a state quickly.
 */
using Kelo.Client.Core;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Zone;
using Kelo.Rooms.Wire;

namespace Kelo.Tests.Client.Account;

public sealed class FriendsTests
{
    [Fact]
    public void Two_players_become_friends_chat_and_pass_chips_and_a_restart_of_the_server_loses_nothing()
    {
        // Kept on disk, since the test restarts the server and expects friends, chips and mail to
        // be there afterwards.
        using var rig = new Rig(onDisk: true);
        var (ann, bo) = (Play.InLobby(new() { Rig = rig }), Play.InLobby(new() { Rig = rig }));
        var (annId, boId) = (ann.AccountId, bo.AccountId);
        bo.OpenFriends().Click("Requests");
        ann.OpenFriends().Type("Player id", $"{boId}").Press(Key.Enter).Seconds(0.3).Click("Add friend", ann.Find("Found")).Click("OK");
        bo.ClickRow(annId, "Accept").Click("Friends");

        ann.ClickRow(boId, "Chat").Type("<b>hi</b> & luck").Press(Key.Enter).Frames(2);
        Assert.NotNull(bo.Find("Unread"));
        bo.ClickRow(annId, "Chat").Type("thanks").Press(Key.Enter).Frames(2);
        // The tags must come out on both screens just as they were typed, not as bold text.
        Assert.All([ann, bo], player => Assert.Equal(["<b>hi</b> & luck", "thanks"], player.TextsIn(player.Find("Chat lines")!)));
        Assert.Null(bo.Press(Key.Escape).Find("Unread"));

        ann.Click("Back").UntilScene(Scenes.Lobby).OpenPanel("Send chips").Type($"{boId}").Type("Amount", "25000").Press(Key.Enter);
        ann.UntilShown($"You have sent 25,000 chips to {ann.NameOf(boId)}").Click("OK").OpenVault().Click("Deposit 100K").Frames(5);

        // At this moment the 25,000 chips still lie unreceived in bo's mail and 100,000 are in
        // ann's vault, so both have to outlast the restart.
        rig.RestartServer();
        ann.Restart().UntilScene(Scenes.Lobby).Frames(3);
        bo.Restart().UntilScene(Scenes.Lobby).Seconds(1).Click("Mail row").Click("Receive").Seconds(1);
        // Both began with 1,000,000. Bo receives 25,000 and has 1,025,000; ann has sent 25,000 and
        // put away 100,000, which leaves 875,000 beside the 100,000 in her vault.
        Assert.True(bo.Shows("1,025,000"));
        Assert.True(ann.OpenVault().Shows("875,000") && ann.Shows("100,000"));
        ann.Click("Back").UntilScene(Scenes.Lobby).OpenFriends();
        Assert.Equal([ann.NameOf(boId), "Online"], ann.TextsIn(ann.Find("Friend list")!));
    }

    /// <summary>
    /// One case with words from the server, and one without in each language, where the client's
    /// own text has to be in the player's language.
    /// </summary>
    [Theory]
    [InlineData("en", "Sent. The operator says hello.")]
    [InlineData("en", "")]
    [InlineData("my", "")]
    public void A_friend_request_is_answered_in_the_servers_words_or_else_in_ours(string language, string serverWords)
    {
        using var play = Play.InLobby(new() { Language = language });
        int other = play.World.Accounts.Create("Other", 0, 1).Id;
        play.Network.Tamper = frame =>
        {
            // Only the reply to addBuddy is changed; other frames pass as they are.
            if (frame.GetString("cmd") == "addBuddy" && frame.GetObject("params") is { } reply)
            {
                reply["err_msg"] = serverWords;
            }
        };
        // The button is looked up by its catalog text because the test also runs in Myanmar.
        play.OpenFriends().Type("Player id", $"{other}").Press(Key.Enter).Seconds(0.3).Click(play.Text("friends_add"), play.Find("Found"));
        play.UntilShown(serverWords is "" ? play.Text("friends_request_sent") : serverWords);
    }

    [Fact]
    public void Without_a_served_title_the_answer_to_a_friend_request_is_headed_NOTICE_and_other_notices_Notice()
    {
        using var play = Play.InLobby();
        int other = play.World.Accounts.Create("Other", 0, 1).Id;
        // With the key gone, each popup shows its built-in heading, and the two differ only in
        // their capitals. The comparisons below are of whole strings and tell them apart.
        play.Inside(() => TextLanguageManager.MapText = TextLanguageManager.MapText!.Where(text => text.Key != "notice").ToDictionary());
        play.OpenFriends().Inside(() => PopupErrorScript.ShowNotice("Elsewhere"));
        Assert.Contains("Notice", play.TextsIn(play.Visible<PopupErrorScript>()[^1]));

        play.Click("OK").Type("Player id", $"{other}").Press(Key.Enter).Seconds(0.3).Click(play.Text("friends_add"), play.Find("Found"));
        play.UntilShown(play.Text("friends_request_sent"), 1);
        Assert.Contains("NOTICE", play.TextsIn(play.Visible<PopupErrorScript>()[^1]));
    }

    [Fact]
    public void A_refusal_without_words_of_its_own_is_never_told_as_a_sent_request()
    {
        using var play = Play.InLobby();
        int other = play.World.Accounts.Create("Other", 0, 1).Id;
        play.Network.Tamper = frame =>
        {
            if (frame.GetString("cmd") == "addBuddy" && frame.GetObject("params") is { } reply)
            {
                (reply["err_code"], reply["err_msg"]) = (99, "");
            }
        };
        // The last half second gives the reply time to arrive; otherwise the check that a text is
        // absent could pass before anything was shown.
        play.OpenFriends().Type("Player id", $"{other}").Press(Key.Enter).Seconds(0.3).Click(play.Text("friends_add"), play.Find("Found")).Seconds(0.5);
        // One popup must be there, so the next check does not pass merely because the refusal was
        // not shown at all.
        Assert.Single(play.Visible<PopupErrorScript>());
        Assert.False(play.ShowsPart(play.Text("friends_request_sent")));
    }

    [Fact]
    public void The_friends_scene_starts_on_an_empty_event_bus_and_its_own_widgets_still_listen()
    {
        using var play = Play.InLobby();
        int leftBehind = 0;
        // Registered while the lobby is up. Opening the friends scene has to drop it, so the count
        // stays 0 when the event is sent from there.
        play.Inside(() => GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_NOTIFY_CONNECTION_RETRY, () => leftBehind++));
        play.OpenFriends().Inside(() => GUIManager.Instance.NotifyGUIEvent(GUIEvent.GUI_NOTIFY_CONNECTION_RETRY));
        Assert.Equal(0, leftBehind);
        // The same event must reach the scene's own widget, which shows that its listeners were
        // added after the bus was emptied.
        Assert.NotNull(play.Frames(1).Find("Reconnecting"));
    }

    [Fact]
    public void Requests_are_accepted_and_refused_and_a_friend_is_removed_only_after_a_yes()
    {
        using var play = Play.WithBotFriends().OpenFriends().Click("Requests");
        var asking = play.World.Friends.RequestsTo(play.AccountId);
        play.ClickRow(asking[0], "Accept").Frames(3).ClickRow(asking[1], "Refuse").Frames(3);
        Assert.True(play.Shows("No requests"));
        Assert.False(play.Click("Friends").Shows(play.NameOf(asking[1])));

        play.ClickRow(asking[0], "Profile").Click("Delete").Click("No");
        // After No, nothing may have gone to the server; the same button followed by Yes then
        // removes him.
        Assert.Empty(play.Sent("removeBuddy"));
        play.Click("Delete").Click("Yes");
        Assert.False(play.Shows(play.NameOf(asking[0])));
        // One friend was gained by accepting and one lost by deleting, so the number is back where
        // it began.
        Assert.Equal(4, play.Friends.Count);
    }

    [Fact]
    public void A_bot_accepts_a_request_and_answers_and_the_chat_keeps_the_last_51_lines()
    {
        using var play = Play.InLobby().OpenFriends();
        int bot = play.World.Bots.Idle()[0].AccountId;
        play.Type("Player id", $"{bot}").Click("Add friend").Click("OK").UntilShown(play.NameOf(bot), seconds: 4).ClickRow(bot, "Chat").Click("Send");
        // Send was clicked with an empty line, which must not produce a frame.
        Assert.Empty(play.SentFrames(Op.BuddyMessage));

        var lines = ((ScrollList)play.Find("Chat lines")!).Content;
        // Two lines: the one just typed and the bot's answer.
        play.Type("Chat line", "first").Press(Key.Enter).Until(() => lines.Children.Count == 2, seconds: 3);
        Enumerable.Range(1, 50).ToList().ForEach(line => play.World.Zone.Buddies.SendMessage(play.Friends[0], play.Me.Name, $"line {line}"));
        play.Frames(2);
        Assert.Equal(51, lines.Children.Count);
        Assert.DoesNotContain(lines.Descendants().OfType<Label>(), label => label.PlainText == "first");
        Assert.True(play.Shows("line 50"));
    }

    [Fact]
    public void A_friend_who_logs_out_shows_as_offline_wherever_he_is_shown()
    {
        using var rig = new Rig();
        var (play, other) = (Play.InLobby(new() { Rig = rig }), Play.InLobby(new() { Rig = rig }));
        int friend = other.AccountId;
        // Makes them friends directly in the server's world, without going through a request.
        rig.World.Friends.Add(play.AccountId, friend);
        play.OpenFriends().ClickRow(friend, "Profile").Click("Message");
        other.OpenPanel("Settings").Click("Log out").UntilLoginForm();

        // The chat with him was open while he logged out, so it has to change in place; the list
        // row and the profile are checked after it.
        Assert.Contains("Offline", play.TextsIn(play.Find("Friend chat")!));
        Assert.False(play.Press(Key.Escape).CanClick("Chat"));
        play.ClickRow(friend, "Profile").Seconds(0.3);
        Assert.False(play.CanClick("Message") || play.Shows("Join table"));
    }

    [Fact]
    public void Joining_a_friend_needs_the_chips_for_his_table()
    {
        // Waits until a friend is seated, or the search for one at a table on the next line could
        // find nobody.
        using var play = Play.WithBotFriends().OpenFriends().UntilShown("At a table");
        var friend = play.Friends.First(friend => TableHall.Of(friend) is not null);
        // Leaves too little in the wallet for his table; the 100,000 granted further down are
        // enough for the second try.
        play.World.Ledger.Move(Pocket.Wallet(play.AccountId), Pocket.House, 999_000, Reason.Adjustment);
        play.ClickRow(friend.AccountId, "Profile").Click("Join table").UntilShown("There is not enough money in your account for join game.").Click("OK");

        play.World.Ledger.Grant(play.AccountId, 100_000, Reason.Adjustment);
        // Read before the click, so that the player is compared with the very room the friend was
        // in, not just one like it.
        var room = friend.Room;
        play.Click("Join table").UntilScene(Scenes.KeloTibZal);
        Assert.Same(room, play.Me.Room);
        play.UntilShown(play.NameOf(friend.AccountId), seconds: 3);
    }

    [Fact]
    public void A_table_that_the_client_has_no_scene_for_leaves_the_friends_scene_listening()
    {
        using var play = Play.WithBotFriends().OpenFriends();
        var friend = play.Friends[0];
        play.ClickRow(friend.AccountId, "Chat");
        // Seats the player from the server's side in a kind of room the client has no scene for.
        // The message sent afterwards shows that the friends scene still hears events.
        play.World.Zone.CreateRoom("Elsewhere", "nogame", maxUsers: 5, new NoGame()).Add(play.Me);
        play.Frames(3);
        play.World.Zone.Buddies.SendMessage(friend, play.Me.Name, "Still there?");
        Assert.Equal(Scenes.Buddy, play.Frames(3).Scene);
        Assert.Contains("Still there?", play.TextsIn(play.Find("Chat lines")!));
    }

    [Fact]
    public void A_click_on_a_row_survives_a_change_of_that_friends_chips_and_shows_the_new_amount()
    {
        using var play = Play.WithBotFriends().Seconds(3).OpenFriends();
        int friend = play.Friends[0].AccountId;
        // Falls within the 0.3 seconds that the button is held below, so the row changes between
        // press and release.
        play.World.Timeline.After(0.1, () => play.World.Ledger.Grant(friend, 7, Reason.Adjustment));
        play.Hold(play.PointOf("Profile", play.Find(play.NameOf(friend))), seconds: 0.3);
        // The amount is read from the ledger, so the test does not depend on what the friend owned
        // before the 7 chips.
        Assert.True(play.Shows(TextUtils.FormatMoney(play.World.Ledger.MoneyOf(friend))));
    }

    [Fact]
    public void A_friends_card_gives_his_id_as_a_bare_number_beside_its_caption()
    {
        using var play = Play.WithBotFriends().Seconds(3).OpenFriends();
        int friend = play.Friends[0].AccountId;
        play.ClickRow(friend, "Profile").Seconds(0.3);
        // Compares the label's whole text, so a caption put into the same label would fail; the
        // caption is looked for separately on the card.
        Assert.Equal($"{friend}", ((Label)play.Find("Friend id")!).Text);
        Assert.Contains("Player ID", play.TextsIn(play.Find("Friend card")!));
    }

    /// <summary>
    /// Logic for a room that just has to exist: requests and wishes to leave are taken and nothing
    /// is done with them.
    /// </summary>
    private sealed class NoGame : IRoomLogic
    {
        public void OnRequest(Request request)
        {
        }

        public void OnLeaveRequest(ServerUser user)
        {
        }
    }
}
