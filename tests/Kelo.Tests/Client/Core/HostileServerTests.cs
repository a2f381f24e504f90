using Kelo.Client.Account;
using Kelo.Client.Core;
using Kelo.Client.Lobby;

namespace Kelo.Tests.Client.Core;

/// <summary>What a server may send that no honest one would, and what the client makes of it.</summary>
public sealed class HostileServerTests
{
    private const string Unreadable = "The server sent something that this game cannot read, so the connection was closed. Press OK to connect again.";

    [Fact]
    public void A_flood_of_notices_shows_each_notice_once_and_one_at_a_time()
    {
        using var play = Play.AtTable(LobbyManager.GAME_KELOTIBZAL, seats: 5, bots: 2);
        new HostileServer(play).SendNotices(150); // the VIP notice 150 times, one ticker text 150 times, and 150 ticker texts
        play.Seconds(1);

        var notices = Notices(play);
        string vip = play.Text("level_up_vip");
        Assert.Equal([vip], notices.Select(TextOf));
        Assert.Single(play.Visible<PopupErrorScript>());
        Assert.InRange(play.Game.Scene.Overlay.Children.Count(node => node.Name == "Ticker"), 1, 1 + IngameNotifyController.MaxWaiting);

        play.Click("OK");
        Assert.Empty(Notices(play));

        static string TextOf(PopupErrorScript notice) => notice.Descendants().OfType<Label>().Select(label => label.Text).First(text => text.Length > 20);
    }

    [Fact]
    public void Distinct_notices_wait_their_turn_in_a_bounded_queue()
    {
        using var play = Play.InLobby();
        List<int> oks = [];
        play.Inside(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                int index = i;
                PopupErrorScript.ShowNotice($"Notice number {i}", () => oks.Add(index));
            }
        });
        play.Frames(2);

        Assert.Equal(1 + PopupErrorScript.MaxWaiting, Notices(play).Count);
        for (int i = 0; i <= PopupErrorScript.MaxWaiting; i++)
        {
            Assert.Equal(["Notice number " + i], play.Visible<PopupErrorScript>().Select(notice => play.TextsIn(notice).Single(text => text.StartsWith("Notice number", StringComparison.Ordinal))));
            play.Click("OK").Seconds(0.3);
        }

        // The notices past the queue's end were not shown, but what their OK was for still happened, after the last one shown.
        Assert.Empty(Notices(play));
        Assert.Equal(Enumerable.Range(0, 20), oks);
    }

    [Fact]
    public void Of_thousands_of_tables_the_list_shows_the_first_two_hundred()
    {
        using var play = Play.InLobby().OpenTableList();
        new HostileServer(play).OpenRooms(LobbyManager.GAME_KELOTIBZAL, 1500, stake: 200_000);
        play.Seconds(2);

        int tiles = play.Game.Scene.Descendants().OfType<TableItemScript>().Count();
        Assert.Equal(TableList.MaxTiles, tiles);
    }

    [Fact]
    public void Thousands_of_friends_with_huge_photos_show_as_a_hundred_rows_whose_photos_come_a_few_at_a_time()
    {
        using var play = Play.Start();
        var hostile = new HostileServer(play);
        hostile.ServePictures();
        hostile.MakeFriends(1000);
        play.PlayNow().OpenFriends();

        int fetched = 0, mostAtOnce = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            int before = play.Network.Requests.Count;
            play.Frames(1);
            fetched += play.Network.Requests.Count - before;
            mostAtOnce = Math.Max(mostAtOnce, play.Network.Requests.Count - before);
        }

        Assert.Equal(PlayerList.MaxRows, play.Game.Scene.Descendants().OfType<BuddyItemScript>().Count());
        Assert.InRange(mostAtOnce, 1, 3);
        Assert.InRange(fetched, 1, PlayerList.MaxRows);
    }

    [Fact]
    public void A_server_that_speaks_nonsense_is_named_once_and_the_client_waits_for_the_player_before_it_tries_again()
    {
        using var play = Play.InLobby();
        var hostile = new HostileServer(play);
        play.Rig.ExpectsBadMessages = true;
        hostile.SpeakNonsense();
        hostile.Poke();
        play.UntilShown(Unreadable, 3);
        Assert.Equal(Scenes.Login, play.Scene);

        // However long the player looks, no login goes out behind his back.
        int logins = play.SentFrames("login").Count;
        play.Seconds(40);
        Assert.Equal(logins, play.SentFrames("login").Count);
        Assert.Single(play.Visible<PopupErrorScript>());

        hostile.SpeakSense();
        play.Click("OK").UntilScene(Scenes.Lobby);
        Assert.Equal(logins + 1, play.SentFrames("login").Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the preload's list of friends
    public void Nonsense_in_the_login_or_just_after_it_is_named_too(bool atLogin)
    {
        using var play = Play.AtLogin();
        var hostile = new HostileServer(play);
        play.Rig.ExpectsBadMessages = true;
        hostile.SpeakNonsense(atLogin);
        play.Click("PlayNow").UntilShown(Unreadable, 5);
        Assert.Equal(Scenes.Login, play.Scene);
        Assert.Single(play.SentFrames("login"));
        Assert.Single(play.Visible<PopupErrorScript>());
    }

    private static List<PopupErrorScript> Notices(Play play) => play.Inside(() =>
        play.Game.Scene.Overlay.Children.OfType<PopupErrorScript>().Where(notice => !notice.IsDestroyed).ToList());
}
