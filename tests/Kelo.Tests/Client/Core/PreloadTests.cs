/*
 * Takes the client from the login form through the preload towards the lobby while one answer is
 * changed, refused, lost or broken, and checks what the lobby then holds or that the popup comes
 * up. Changes to the server or the network are mostly made before the login is clicked, since the
 * preload asks for its lists right after it. The ban tests wait for the Preload scene first,
 * because the ban has to arrive while it runs.
 */
using Kelo.Client.Core;
using Kelo.PracticeServer;

namespace Kelo.Tests.Client.Core;

public sealed class PreloadTests
{
    private const string NoInternet = "Can't Connect to the Internet";

    [Fact]
    public void The_catalogue_has_the_configured_packages_in_the_configured_order()
    {
        using var play = Play.Start();
        play.Network.Answer("/shop/amounts", """{ "bachannel": { "3": [50000, 7], "9": [1], "0": [6600, 1300] } }""");
        var catalogue = play.PlayNow().Inside(() => LobbyManager.Instance.BomMauChanelInfos);
        // Channel 9 and the amount 7 drop out, and 3 stays ahead of 0 as in the answer. In channel
        // 0 the amount 6600 comes first and keeps its id ending in .2, so nothing is sorted.
        Assert.Equal([3, 0], catalogue.Keys);
        Assert.Equal([50_000], catalogue[3].BomMauItems.Select(package => package.amount));
        Assert.Equal([".2", ".1"], catalogue[0].BomMauItems.Select(package => package.itemidAndroid[^2..]));
    }

    [Fact]
    public void Amounts_are_read_up_to_the_first_that_is_not_a_number()
    {
        using var play = Play.Start();
        play.Network.Answer("/shop/amounts", """{ "bachannel": { "3": [50000, "7", 6600], "0": [6600, 1300] } }""");
        var catalogue = play.PlayNow().Inside(() => LobbyManager.Instance.BomMauChanelInfos);
        // The text "7" stops the reading for good: 50000 before it is kept, while 6600 after it
        // and the whole of channel 0 are lost.
        Assert.Equal([50_000], Assert.Single(catalogue).Value.BomMauItems.Select(package => package.amount));
        Assert.Contains("Parse BM Error: ", play.Rig.Log.ToString());
    }

    [Fact]
    public void A_ban_whose_logout_is_never_answered_ends_in_the_popup()
    {
        using var play = Play.AtLogin();
        play.Click("PlayNow").UntilScene(Scenes.Preload);
        play.Me.Send("userBanned");
        // The network may stall only once the logout is on its way; stalled earlier, the test
        // would show an unsent logout instead of an unanswered one.
        play.Until(() => play.SentFrames(Kelo.Rooms.Wire.Op.Logout).Count > 0);
        play.Network.IsStalled = true;
        play.UntilShown("Can't Connect to the Internet", seconds: 31);
    }

    [Fact]
    public void A_configured_top_list_takes_the_place_of_the_servers()
    {
        using var play = Play.Start();
        play.World.Config.Values["vipUrl"] = $"{Rig.Origin}/top";
        play.Network.Answer("/top", """[{ "playerName": "Thiri", "money": 5000000000 }]""");
        // 5,000,000,000 does not fit in 32 bits, and the fields missing from the answer become ""
        // and 0. The server's own list is then not asked for at all.
        Assert.Equal(new TopVipEntity("Thiri", 5_000_000_000, "", 0), Assert.Single(play.PlayNow().Inside(() => LobbyManager.Instance.TopVipItems)));
        Assert.Empty(play.Sent("topVip"));
    }

    [Theory]
    [InlineData("getProfiler")]
    [InlineData("topVip")]
    [InlineData("getListBomMauChannelV2")]
    public void A_reply_that_never_comes_ends_in_the_popup(string cmd)
    {
        using var play = Play.Start();
        // Only the frame with the tested cmd is renamed, so the client waits in vain for that one
        // reply while the others arrive as usual.
        play.Network.Tamper = frame => frame["cmd"] = frame.GetString("cmd") == cmd ? "lost" : frame["cmd"];
        // The tampering ends only after the popup is up, so that the new attempt started by OK can
        // reach the lobby.
        play.UntilLoginForm().Click("PlayNow").UntilShown(NoInternet, seconds: 31).Network.Tamper = null;
        play.Click("OK").UntilScene(Scenes.Lobby);
    }

    [Theory]
    [InlineData("getReqBuddy")]
    [InlineData("topVip")]
    [InlineData("getListBomMauChannelV2")]
    public void A_refused_list_is_done_without(string cmd)
    {
        using var play = Play.Start();
        play.World.Zone.Handle(cmd, _ => throw new Refusal(ErrorCode.NotNow));
        // There is no assertion: the test fails if PlayNow cannot get through with the list
        // refused.
        play.PlayNow();
    }

    [Theory]
    [InlineData(Outage.Fails)]
    [InlineData(Outage.Hangs)]
    [InlineData(Outage.SendsRubbish)]
    public void A_configuration_that_cannot_be_read_again_ends_in_the_popup(Outage outage)
    {
        using var play = Play.AtLogin();
        // Broken only now, as the client has already read the configuration on its way to the
        // login form. The extra second below shows that it stays in the preload behind the popup.
        play.Network.Break("/configbvwbd/", outage);
        Assert.Equal(Scenes.Preload, play.Click("PlayNow").UntilShown(NoInternet).Seconds(1).Scene);
    }

    [Fact]
    public void A_ban_during_the_preload_logs_out_once_and_says_why()
    {
        using var play = Play.AtLogin();
        play.Click("PlayNow").UntilScene(Scenes.Preload);
        play.Me.Send("userBanned");
        // The second ban comes before the first has been dealt with, and must not send a second
        // logout.
        play.Me.Send("userBanned");
        play.Until(() => play.ShowsPart("This account has been banned"));
        Assert.Equal(Scenes.Login, play.Scene);
        Assert.Single(play.SentFrames(Kelo.Rooms.Wire.Op.Logout));
    }
}
