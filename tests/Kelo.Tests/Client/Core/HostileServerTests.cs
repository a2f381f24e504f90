using System.Globalization;
using Kelo.Client.Account;
using Kelo.Client.Core;
using Kelo.Client.Lobby;

namespace Kelo.Tests.Client.Core;

/// <summary>What a server may send that no honest one would, and what the client makes of it.</summary>
public sealed class HostileServerTests
{
    private const string Unreadable = "The server sent something that this game cannot read, so the connection was closed. Press OK to connect again.";

    [Fact]
    public void A_flood_of_notices_keeps_the_newest_in_front_and_bounds_what_stays()
    {
        using var play = Play.AtTable(LobbyManager.GAME_KELOTIBZAL, seats: 5, bots: 2);
        new HostileServer(play).SendNotices(150); // the VIP notice 150 times, one ticker text 150 times, and 150 ticker texts
        play.Seconds(1);

        // Every notice came in front of the last; only the newest stay.
        Assert.Equal(PopupErrorScript.MaxOpen, Notices(play).Count);
        Assert.Contains(play.Text("level_up_vip"), play.TextsIn(play.Visible<PopupErrorScript>()[^1]));
        var tickers = play.Inside(() => play.Game.Scene.Overlay.Children.Where(node => node.Name == "Ticker" && !node.IsDestroyed).ToList());
        Assert.Equal(IngameNotifyController.MaxRunning, tickers.Count);
        Assert.Equal("News 150", play.Inside(() => tickers[^1].Descendants().OfType<Label>().Single().Text));

        for (int i = 0; i < PopupErrorScript.MaxOpen; i++)
        {
            play.Click("OK");
        }

        Assert.Empty(Notices(play));
    }

    [Theory]
    [InlineData(100, 40)] // numbers 0, 40 and 80 lead somewhere and stay, and the newest of the rest fill the cap
    [InlineData(40, 1)] // all lead somewhere: all stay, and the newest are drawn
    public void A_flood_of_notices_keeps_every_notice_whose_ok_leads_somewhere(int count, int everyLeads)
    {
        using var play = Play.InLobby();
        List<int> oks = [];
        play.Inside(() =>
        {
            for (int i = 0; i < count; i++)
            {
                int index = i;
                PopupErrorScript.ShowNotice($"Notice number {i}", i % everyLeads == 0 ? () => oks.Add(index) : null);
            }
        });
        play.Frames(2);

        // The player meets them newest first, with the scene dimmed once behind the one in front.
        var leads = Enumerable.Range(0, count).Where(i => i % everyLeads == 0).ToList();
        var free = Enumerable.Range(0, count).Except(leads).TakeLast(Math.Max(0, PopupErrorScript.MaxOpen - leads.Count));
        int[] expected = [.. leads.Union(free).Order().Reverse()];
        Assert.Equal(Math.Min(expected.Length, Popup.MaxShown), play.Visible<PopupErrorScript>().Count);
        List<int> met = [];
        while (play.Visible<PopupErrorScript>() is [.., var front])
        {
            Assert.Single(play.Visible<HitArea>(), area => area.Name == "Scrim");
            met.Add(int.Parse(play.TextsIn(front).Single(text => text.StartsWith("Notice number", StringComparison.Ordinal))["Notice number ".Length..], CultureInfo.InvariantCulture));
            play.Click("OK", front).Seconds(0.3);
        }

        Assert.Equal(expected, met);
        Assert.Equal(leads.AsEnumerable().Reverse(), oks);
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
