using Kelo.Client.Art;
using Kelo.Client.Core;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.Tests.Client.Core;

/// <summary>The ticker and the notice popups, each notice on its own, the newest in front.</summary>
public sealed class NoticeTests
{
    [Fact]
    public void Each_notice_runs_its_own_ticker_over_the_earlier_one_and_leaves_six_seconds_after_it_came()
    {
        using var play = Play.InLobby();
        play.Me.Send("notifyIngame", new() { ["content"] = "Jackpot at table 7!" });
        play.Seconds(1).Me.Send("notifyIngame", new() { ["content"] = "Jackpot at table 7!" });
        play.Seconds(1);

        // Both run at once, the newer one drawn over the older, whose text is further on.
        Assert.Equal(2, play.Texts.Count(text => text == "Jackpot at table 7!"));
        var texts = Tickers(play).Select(ticker => TextOf(play, ticker)).ToList();
        Assert.True(texts[1].Position.X > texts[0].Position.X + 50, "the older notice is drawn over the newer");

        // Half a second, a pass of five and half a second as the strip slides back up: about six seconds after each came.
        play.Seconds(3.7);
        var strips = Tickers(play);
        Assert.Equal(2, strips.Count);
        Assert.True(play.Inside(() => strips[0].Position.Y > strips[1].Position.Y + 1), "the older strip is not on its way up");
        play.Seconds(0.6);
        Assert.Single(Tickers(play));
        play.Seconds(1);
        Assert.Empty(Tickers(play));
    }

    [Theory]
    [InlineData(false, "Pay day")]
    [InlineData(true, "Pay day")]
    [InlineData(true, "A notice much longer than the strip at a table, which must still cross it whole in the one pass of five seconds, at one speed")]
    public void A_pass_crosses_the_strip_and_the_text_in_five_seconds_at_one_speed(bool atTable, string notice)
    {
        using var play = atTable ? Play.AtTable(LobbyManager.GAME_KELOTIBZAL, seats: 5, bots: 2) : Play.InLobby();
        play.Inside(() => IngameNotifyController.ShowNotice(notice));
        var ticker = Assert.Single(Tickers(play));
        var text = TextOf(play, ticker);

        // The pass starts half a second in; it covers the strip's width, the text's and 40 more.
        float distance = ticker.Size.X + text.Size.X + 40;
        var at = Enumerable.Range(0, 3).Select(_ => play.Seconds(1.5).Inside(() => text.Position.X)).ToList();

        Assert.Equal(distance / 5 * 1.5f, at[0] - at[1], 2f);
        Assert.Equal(distance / 5 * 1.5f, at[1] - at[2], 2f);
        play.Seconds(1.1);
        Assert.DoesNotContain(notice, play.TextsIn(ticker));
    }

    [Fact]
    public void Every_notice_of_the_practice_server_can_be_read_in_one_pass_on_a_tables_strip()
    {
        using var play = Play.AtTable(LobbyManager.GAME_KELOTIBZAL, seats: 5, bots: 2);
        var news = play.World.News;
        string[] notices =
        [
            .. ((string[])["you_have_reserved_exit_room", "you_have_reserved_change_room", "error_10"]).Select(TextCatalog.Both),
            BankNotice.ComesTo(2_000_000_000),
            .. ((long[])[0, 1_999_999_999, -1_999_999_999]).Select(net =>
            {
                news.Settle(play.Me, net, showSeconds: 600);
                return news.Take(play.AccountId)!;
            }),
        ];

        // A pass crosses the strip, the text and 40 more in five seconds; past 200 a second the eye loses the words.
        play.Inside(() => IngameNotifyController.ShowNotice(""));
        float strip = Tickers(play)[0].Size.X;
        var tooFast = notices.Select(notice => (notice, Speed: (strip + play.Inside(() => new Label(notice, Theme.Heading).Size.X) + 40) / 5)).Where(pass => pass.Speed > 200);
        Assert.Empty(tooFast);
    }

    [Fact]
    public void A_notice_opens_in_front_of_the_open_one_and_its_chips_fall_in_view()
    {
        using var play = Play.InLobby();
        List<string> oks = [];
        play.Inside(() => PopupErrorScript.ShowNotice("Read me first", () => oks.Add("first")));
        play.Seconds(0.5).Me.Send("bonusNewAcc", new() { ["moneyBonus"] = 50_000L });
        play.Seconds(0.5);

        var front = play.Visible<PopupErrorScript>()[^1];
        Assert.Contains("You have received 50,000 chips", play.TextsIn(front));
        Assert.NotNull(play.Find("ChipFall", front));

        // Enter answers the one in front, then the one behind it, whose OK still leads where it did.
        play.Press(Key.Enter).Seconds(0.3);
        Assert.Equal(["Read me first"], play.Visible<PopupErrorScript>().SelectMany(notice => play.TextsIn(notice)).Where(text => text != "OK" && text != play.Text("notice")));
        Assert.Empty(oks);
        play.Press(Key.Enter).Seconds(0.3);
        Assert.Equal(["first"], oks);
        Assert.Empty(play.Visible<PopupErrorScript>());
    }

    [Fact]
    public void The_chips_of_a_bonus_fall_for_a_second_and_a_half_however_soon_its_notice_is_answered()
    {
        using var play = Play.InLobby();
        play.Me.Send("bonusNewAcc", new() { ["moneyBonus"] = 50_000L });
        play.UntilShown("You have received 50,000 chips", 1).Press(Key.Enter).Seconds(1.1);

        Assert.Empty(play.Visible<PopupErrorScript>());
        Assert.NotNull(play.Find("ChipFall"));
        play.Seconds(0.4);
        Assert.Null(play.Find("ChipFall"));
    }

    private static List<Node> Tickers(Play play) =>
        play.Inside(() => play.Game.Scene.Overlay.Children.Where(node => node.Name == "Ticker" && !node.IsDestroyed).ToList());

    private static Label TextOf(Play play, Node ticker) => play.Inside(() => ticker.Descendants().OfType<Label>().Single());
}
