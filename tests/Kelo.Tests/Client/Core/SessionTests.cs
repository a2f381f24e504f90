/*
 * Checks how the client loses, resumes and ends its session, and how messages and listeners fare
 * meanwhile. Most tests start in the lobby, disturb play.Network or send the client a message
 * through play.Me, and then look at the scene, the texts and the number of frames sent, which
 * shows whether a login or logout was repeated. The last two need no running game and work on a
 * GUIManager and a BuddyMessage directly.
 */
using Kelo.Client.Core;
using Kelo.Engine.Platform;
using Kelo.PracticeServer.Storage;

namespace Kelo.Tests.Client.Core;

public sealed class SessionTests
{
    [Fact]
    public void A_broken_socket_covers_the_scene_until_the_session_is_back()
    {
        using var play = Play.InLobby();
        play.Network.Cut();
        play.UntilShown("Reconnecting...", 1);
        Assert.False(play.CanClick("Inbox"));

        // Granted while the socket is down, so the new sum can only show if the client catches up
        // after its return. The single login frame shows that the session was resumed, not opened
        // anew.
        play.World.Ledger.Grant(play.AccountId, 234, Reason.Adjustment);
        play.UntilShown("1,000,234", 3);
        Assert.False(play.Shows("Reconnecting..."));
        Assert.Single(play.SentFrames("login"));
    }

    [Fact]
    public void Thirty_seconds_of_silence_end_the_session_once_and_the_client_logs_in_again()
    {
        using var play = Play.InLobby();
        play.Network.IsStalled = true;
        // Still in the lobby at 29 seconds and back at the login by 31, which puts the limit of 30
        // between them.
        Assert.Equal(Scenes.Lobby, play.Seconds(29).Scene);
        play.UntilScene(Scenes.Login, 2).Network.IsStalled = false;

        play.UntilScene(Scenes.Lobby).Seconds(70);
        // Seventy seconds would hold two more silences of thirty, so a timer left over from the
        // old session would show as a third login.
        Assert.Equal(2, play.SentFrames("login").Count);
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(false, 500)]
    [InlineData(true, 200)]
    [InlineData(true, 500)]
    public void A_logout_or_a_ban_forgets_the_login_whatever_the_passport_says(bool isBan, int status)
    {
        using var play = Play.InLobby();
        // Only the logout gets the tested status; null leaves other requests to their usual
        // answer.
        play.Network.Intercept = request => request.Address.AbsolutePath.EndsWith("/logout/") ? Task.FromResult(new HttpResponse(status, [])) : null;
        if (isBan)
        {
            play.Me.Send("userBanned");
            // A repeated ban must still lead to one logout frame, which is counted below.
            play.Me.Send("userBanned");
        }
        else
        {
            play.Inside(() => ServerConnection.Instance.LogOutOnClick());
        }

        play.UntilLoginForm().Seconds(1);
        Assert.Single(play.SentFrames("logout"));
        Assert.Equal(isBan, play.Find("Popup") is not null);
        Assert.Equal("", play.Inside(() => ISecretStore.Current.Get("Kelo.LoginSession")));
        // Longer than the thirty seconds of silence that end a session, so nothing left over from
        // the old one moves the client off the login form.
        Assert.Equal(Scenes.Login, play.Seconds(35).Scene);
    }

    [Fact]
    public void The_server_hears_of_the_background_and_a_return_without_a_connection_boots_again()
    {
        using var play = Play.InLobby();
        play.Game.Notify(AppEvent.Background);
        play.Game.Notify(AppEvent.Foreground);
        Assert.Single(play.Sent("onBackground"));
        Assert.Single(play.Sent("onForeground"));

        play.Inside(() => GameServerConnection.Connection.Disconnect());
        play.Game.Notify(AppEvent.Foreground);
        Assert.Equal(Scenes.Awake, play.Frames(1).Scene);
    }

    [Fact]
    public void Below_the_configured_level_the_shop_is_closed_and_the_country_hidden()
    {
        using var play = Play.InLobby();
        (bool, string) Read() => play.Inside(() => (ServerConnection.Instance.GetIsMau(), ServerConnection.Instance.GetCountryCode()));
        Assert.Equal((true, "MM"), Read());

        // The level is changed on the server's side; the frames let the news reach the client
        // before it is read again.
        play.Me.Set(new() { ["vip"] = 0 });
        play.Frames(2);
        Assert.Equal((false, "VN"), Read());
    }

    [Fact]
    public void A_message_that_arrives_as_a_scene_ends_reaches_the_next_one()
    {
        using var play = Play.InLobby();
        play.Me.Send("notifyIngame", new() { ["content"] = "Hello" });
        // The scene is replaced before a frame has run, so the notice has to outlast the change
        // and then still leave in time.
        play.Game.LoadScene(Scenes.Lobby);
        play.UntilShown("Hello", 3);
        play.Until(() => play.Find("Ticker") is null, 7);
    }

    [Fact]
    public void A_listener_removed_during_an_event_is_skipped_and_one_added_waits()
    {
        var (bus, heard) = (new GUIManager(), new List<string>());
        var news = GUIEvent.GUI_BUDDY_NEW_REQUEST;
        IDisposable? second = null;
        bus.AddGUIEventListener(news, () =>
        {
            heard.Add("first");
            // The first round hears only "first": "second" is removed before its turn and "late"
            // is added too late. The second round hears "first" and "late"; disposing again does
            // nothing, and the further "late" added then waits for a third round.
            second!.Dispose();
            bus.AddGUIEventListener(news, () => heard.Add("late"));
        });
        second = bus.AddGUIEventListener(news, () => heard.Add("second"));

        bus.NotifyGUIEvent(news);
        bus.NotifyGUIEvent(news);
        Assert.Equal(["first", "first", "late"], heard);
    }

    [Fact]
    public void A_conversation_keeps_its_last_51_lines_and_own_lines_do_not_mark_it_new()
    {
        var conversation = new BuddyMessage();
        for (int line = 1; line <= 52; line++)
        {
            conversation.Add(new(7, $"{line}", isItMe: true));
        }

        // Of 52 lines the first has been dropped, so the oldest one left is "2".
        Assert.Equal((51, "2", false), (conversation.Messages.Count, conversation.Messages[0].message, conversation.hasNewMessage));
    }
}
