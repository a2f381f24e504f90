using System.Globalization;
using Kelo.Client.Account;
using Kelo.Client.Core;
using Kelo.Client.Lobby;
using Kelo.Engine.Platform;
using SkiaSharp;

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

        // Every notice came in front of the last; only the newest 32 stay, and 48 tickers.
        Assert.Equal(32, Notices(play).Count);
        Assert.Contains(play.Text("level_up_vip"), play.TextsIn(play.Visible<PopupErrorScript>()[^1]));
        var tickers = play.Inside(() => play.Game.Scene.Overlay.Children.Where(node => node.Name == "Ticker" && !node.IsDestroyed).ToList());
        Assert.Equal(48, tickers.Count);
        Assert.Equal("News 150", play.Inside(() => tickers[^1].Descendants().OfType<Label>().Single().Text));

        for (int i = 0; i < 32; i++)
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

        // 32 notices stay open and are drawn: those that lead somewhere, and the newest of the rest. The player meets them
        // newest first, with the scene dimmed once behind the one in front.
        var leads = Enumerable.Range(0, count).Where(i => i % everyLeads == 0).ToList();
        var free = Enumerable.Range(0, count).Except(leads).TakeLast(Math.Max(0, 32 - leads.Count));
        int[] expected = [.. leads.Union(free).Order().Reverse()];
        Assert.Equal(32, play.Visible<PopupErrorScript>().Count);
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
    public void Of_thousands_of_tables_every_one_can_be_reached_while_the_tiles_stay_few()
    {
        using var play = Play.InLobby().OpenTableList();
        play.World.Tables.All.ToList().ForEach(play.World.Tables.Close);
        var rooms = new HostileServer(play).OpenRooms(LobbyManager.GAME_KELOTIBZAL, 1500, stake: 200_000);
        play.Seconds(2);

        // Equal bets keep the order in which the tables opened; four tiles of 180 to a line, in a window of 448.
        play.Wheel("Tables", -(200 / 4 * 180 / 72)).Frames(2);
        Assert.NotNull(play.Find($"Table {rooms[200].Id}"));
        play.Wheel("Tables", -1000).Frames(2);
        Assert.NotNull(play.Find($"Table {rooms[^1].Id}"));
        Assert.InRange(play.Game.Scene.Descendants().OfType<TableItemScript>().Count(), 12, 16);
    }

    [Fact]
    public void A_full_table_behind_hundreds_of_open_ones_comes_to_the_top_when_a_seat_frees()
    {
        using var play = Play.InLobby().OpenTableList();
        play.World.Tables.All.ToList().ForEach(play.World.Tables.Close);
        var full = play.World.Tables.Open(LobbyManager.GAME_KELOTIBZAL, 500_000);
        full.KeepsBots = true;
        full.AddBots(5);
        new HostileServer(play).OpenRooms(LobbyManager.GAME_KELOTIBZAL, 300, stake: 200_000);
        play.Seconds(1);
        Assert.Null(play.Find($"Table {full.Room.Id}"));

        full.Room.Remove(full.Room.Users[0]);
        Assert.NotNull(play.Frames(2).Find($"Table {full.Room.Id}"));
    }

    [Fact]
    public void A_table_listed_after_thousands_of_others_is_found_by_its_number()
    {
        using var play = Play.InLobby().OpenTableList();
        var rooms = new HostileServer(play).OpenRooms(LobbyManager.GAME_KELOTIBZAL, 2500, stake: 200_000);
        play.Seconds(1).Click("Search table").Seconds(1).Type("Table ID", $"{rooms[^1].Id}").Press(Key.Enter).Frames(3);

        Assert.Equal(rooms[^1].Id, Assert.Single(play.Sent("joinRoom")).GetInt("roomId"));
        Assert.False(play.ShowsPart("not found"));
    }

    [Fact]
    public void Thousands_of_friends_with_huge_photos_make_rows_and_fetch_photos_only_for_those_in_view_a_few_at_a_time()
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
            play.Frames(1).Visible<BuddyItemScript>(); // laid out, as a window does before it draws
            fetched += play.Network.Requests.Count - before;
            mostAtOnce = Math.Max(mostAtOnce, play.Network.Requests.Count - before);
        }

        // Two rows of 108 to a line, in a window of 440: at most five lines are in view.
        Assert.InRange(play.Game.Scene.Descendants().OfType<BuddyItemScript>().Count(), 8, 10);
        Assert.InRange(mostAtOnce, 1, 3);
        Assert.InRange(fetched, 1, 10);

        play.Wheel("Friend list", -1000).Frames(2);
        Assert.Equal(["Friend 998", "Friend 999"], play.TextsIn(play.Find("Friend list")!).Where(text => text.StartsWith("Friend ", StringComparison.Ordinal)).TakeLast(2));
        Assert.InRange(play.Game.Scene.Descendants().OfType<BuddyItemScript>().Count(), 8, 10);
    }

    [Fact]
    public void A_row_fetches_its_photo_once_it_has_rested_in_view_and_one_scrolled_away_never_shows_the_photo_on_its_way()
    {
        using var play = Play.Start();
        new HostileServer(play).MakeFriends(59);
        var asked = new Dictionary<string, TaskCompletionSource<HttpResponse>>();
        play.Network.Intercept = request => !request.Address.AbsolutePath.StartsWith(HostileServer.PicturePath, StringComparison.Ordinal) ? null
            : asked.TryAdd(request.Address.AbsoluteUri, new()) ? asked[request.Address.AbsoluteUri].Task : null;
        play.PlayNow().OpenFriends();
        Settle(30);

        // The first three photos are on their way when the list goes to its end; they arrive there, then every other does at once.
        string[] first = [.. Enumerable.Range(0, 3).Select(Photo)];
        Assert.Equal(first, asked.Keys);
        play.Wheel("Friend list", -1000);
        Settle(2);
        using var small = new SKBitmap(64, 64);
        var photo = new HttpResponse(200, small.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        play.Network.Intercept = request => request.Address.AbsolutePath.StartsWith(HostileServer.PicturePath, StringComparison.Ordinal) ? Task.FromResult(photo) : null;
        foreach (var answer in asked.Values)
        {
            answer.SetResult(photo);
        }

        Settle(40);
        var cache = play.Inside(() => PhotoCache.Current);
        Assert.All(first, url => Assert.Null(cache.Find(url)));
        Assert.NotNull(cache.Find(Photo(58)));

        // A notch a frame upwards: rows pass through the view without stopping, and only those where it stops fetch.
        int before = Fetched();
        play.Game.Input.PointerMove(play.Find("Friend list")!.WorldBounds.Center);
        for (int frame = 0; frame < 30; frame++)
        {
            play.Game.Input.Wheel(1);
            Settle(1);
        }

        play.Game.Input.PointerLeave();
        Assert.Equal(before, Fetched());
        Settle(30);
        Assert.InRange(Fetched() - before, 1, play.Game.Scene.Descendants().OfType<BuddyItemScript>().Count());

        int Fetched() => play.Network.Requests.Count(request => request.Address.AbsolutePath.StartsWith(HostileServer.PicturePath, StringComparison.Ordinal));

        void Settle(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                play.Frames(1).Visible<BuddyItemScript>(); // laid out, as a window does before it draws
            }
        }

        static string Photo(int friend) => $"{Rig.Origin}{HostileServer.PicturePath}friend{friend}.png";
    }

    [Fact]
    public void A_friend_listed_after_a_hundred_others_who_writes_has_a_row_that_opens_his_chat()
    {
        using var rig = new Rig();
        using var bo = Play.InLobby(new() { Rig = rig });
        using var ann = Play.Start(new() { Rig = rig });
        new HostileServer(ann).MakeFriends(150);
        ann.PlayNow().OpenFriends();
        ann.World.Friends.Add(ann.AccountId, bo.AccountId);
        bo.OpenFriends().ClickRow(ann.AccountId, "Chat").Type("hello").Press(Key.Enter).Frames(2);

        ann.Frames(3).Wheel("Friend list", -1000);
        Assert.NotNull(ann.Find("Unread dot"));
        ann.ClickRow(bo.AccountId, "Chat").Frames(2);
        Assert.Equal(["hello"], ann.TextsIn(ann.Find("Chat lines")!));
    }

    [Fact]
    public void Ten_thousand_lines_of_chat_are_all_kept_in_the_panel_and_the_mini_chat_while_their_nodes_stay_few()
    {
        using var play = Play.InLobby();
        var hostile = new HostileServer(play);
        for (int second = 0; second < 10; second++)
        {
            hostile.Chatter(1000);
            play.Seconds(1);
        }

        const string Last = "Line 10000 of a chat that never stops", First = "Line 1 of a chat that never stops";
        Assert.EndsWith(Last, play.TextsIn(play.Find("Mini chat")!)[^1]);
        Assert.EndsWith(First, play.Wheel("Mini chat", 1_000_000).TextsIn(play.Find("Mini chat")!)[0]);
        Assert.EndsWith(Last, play.Click("Chat").Seconds(1).TextsIn(play.Find("Messages")!)[^1]);
        Assert.Contains(First, play.Wheel("Messages", 1_000_000).TextsIn(play.Find("Messages")!).Select(text => text[(text.IndexOf(':') + 1)..].Trim()));

        // The mini chat's window of 54 meets at most three lines, the panel's of 516 at most a dozen bubbles.
        Assert.InRange(play.Game.Scene.Descendants().Count(node => node.Name == "Line"), 1, 3);
        Assert.InRange(play.Game.Scene.Descendants().OfType<MessageItemScript>().Count(), 1, 12);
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
