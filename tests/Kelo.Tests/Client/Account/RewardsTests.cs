/*
 * Checks the ways to get free chips: the daily gift, the timed chips, gift codes and the share
 * code. Where time matters, a test rewrites the dates in the practice server's database and
 * reopens the panel, so that the client picks up the new state. Payments are checked by the
 * message, the balance or the countdown that the player then sees.
 */
using Kelo.Client.Core;
using Kelo.Engine.Drawing;
using Kelo.PracticeServer;

namespace Kelo.Tests.Client.Account;

public sealed class RewardsTests
{
    /// <summary>
    /// The first number is the day last collected, the second how many days ago that was. Day 1
    /// taken yesterday leads to day 2, day 7 taken yesterday wraps to day 1, and day 3 taken two
    /// days ago has missed a day and also falls back to day 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Day 2", "30,000")]
    [InlineData(7, 1, "Day 1", "20,000")]
    [InlineData(3, 2, "Day 1", "20,000")]
    public void A_new_day_offers_the_next_gift_in_the_same_scene_and_a_missed_day_starts_again(int reached, int daysLater, string day, string chips)
    {
        using var play = Play.InLobby().OpenPanel("Free chip").OpenPanel("Open daily gift").Click("Receive").UntilShown("You have received 20,000 chips").Click("OK");
        Assert.DoesNotContain("Receive", play.OpenPanel("Open daily gift").TextsIn(play.Find("Daily gift")!));

        // Moving the clock would also time the session out.
        play.World.Database.Execute($"UPDATE daily_gifts SET day = {reached}, date = date - {daysLater}");
        // One Escape closes the daily gift and the other the free chip panel; both are reopened
        // without leaving the scene.
        play.Press(Key.Escape).Press(Key.Escape).OpenPanel("Free chip").OpenPanel("Open daily gift");
        // The marker for today sits inside the cell of its day, so the name of its parent tells
        // which day is on offer.
        Assert.Equal(day, play.Find("Today")!.Parent!.Name);
        play.Click("Receive").UntilShown($"You have received {chips} chips");
    }

    [Fact]
    public void A_refused_daily_gift_greys_its_button_as_a_paid_one_does()
    {
        using var play = Play.InLobby().OpenPanel("Free chip");
        // The same button object is kept for the whole test, so its tone must be restored on
        // reopening and not merely be that of a new button.
        var open = play.Find("Open daily gift")!;
        Assert.Equal(Tone.Normal, open.Tone);
        play.Me.Refuse("recvChipDaily", new Refusal(ErrorCode.NotNow));
        play.UntilShown("That is not possible right now.").Click("OK");
        Assert.Equal(Tone.Grey, open.Tone);

        play.Press(Key.Escape).OpenPanel("Free chip");
        Assert.Equal(Tone.Normal, open.Tone);
        play.OpenPanel("Open daily gift").Click("Receive").Frames(3);
        Assert.Equal(Tone.Grey, open.Tone);
    }

    [Theory]
    [InlineData(false, "Free chip")]
    [InlineData(true, "Free chips")]
    public void A_countdown_shows_its_new_time_on_the_first_frame(bool inTableList, string button)
    {
        using var play = inTableList ? Play.InLobby().OpenTableList() : Play.InLobby();
        // 3,725 seconds are 1 hour, 2 minutes and 5 seconds. The display is expected one second
        // lower, since the clock has moved on a little since the row was written.
        play.World.Database.Execute($"INSERT OR REPLACE INTO timed_chips VALUES ({play.AccountId}, {play.World.Clock.GetUtcNow().ToUnixTimeSeconds() + 3725})");
        // The wait ends as soon as the countdown exists, so a placeholder or an outdated time
        // would be caught.
        play.Click(button).Until(() => play.Find("Countdown") is not null, seconds: 2);
        Assert.Equal("01:02:04", play.TextsIn(play.Find("Countdown")!).Single());

        play.World.Database.Execute($"UPDATE timed_chips SET due = 0");
        play.Press(Key.Escape).Seconds(1).OpenPanel(button).Click("Get timed chips").UntilShown("You have received 10,000 chips").Click("OK");
        // After the payment a new hour runs. The first text must be 00:59:59 and not a leftover of
        // the earlier 01:02:04.
        play.Click(button).Until(() => play.Find("Countdown") is not null, seconds: 2);
        Assert.Equal("00:59:59", play.TextsIn(play.Find("Countdown")!).Single());
    }

    [Fact]
    public void Timed_chips_come_back_when_the_countdown_ends_also_in_the_table_list()
    {
        using var play = Play.InLobby().OpenTableList().OpenPanel("Free chips").Click("Get timed chips").UntilShown("You have received 10,000 chips").Click("OK");
        Assert.True(play.OpenPanel("Free chips").ShowsPart("00:59:5") && !play.CanClick("Get timed chips"));

        // Taking 3,595 seconds off the hour leaves at most about five, which the wait below
        // covers.
        play.World.Database.Execute($"UPDATE timed_chips SET due = due - 3595");
        play.Press(Key.Escape).OpenPanel("Free chips").Until(() => play.CanClick("Get timed chips"), seconds: 5).Click("Get timed chips").Seconds(1);
        // Two payments of 10,000 on top of a starting balance of 1,000,000.
        Assert.True(play.Shows("1,020,000"));
    }

    [Fact]
    public void A_gift_code_is_trimmed_and_paid_into_the_inbox_once()
    {
        using var play = Play.InLobby().OpenPanel("Free chip").Click("Submit").UntilShown("That code is not valid.").Click("OK");
        // Blanks and lower case are accepted here, and the upper-case spelling below then counts
        // as the same code, already used.
        play.Type("Code", " kelo2026 ").Press(Key.Enter).UntilShown("The chips have been sent to your inbox.").Click("OK");
        play.OpenPanel("Free chip").Type("Code", "KELO2026").Click("Submit").UntilShown("You have already used that code, or one like it.").Click("OK");
        // The code only sends a mail; the balance rises by 200,000 once that mail is received.
        play.Press(Key.Escape).OpenPanel("Inbox").Click("Mail row").Click("Receive").UntilShown("1,200,000");
    }

    [Theory]
    [InlineData(10, true, true, true)]
    [InlineData(11, false, false, false)]
    public void The_configuration_decides_which_codes_are_offered(int vipForGiftCode, bool enableShare, bool hasGiftCode, bool hasShareCode)
    {
        // Starts before the lobby, because the configuration has to be in place when PlayNow logs
        // the player in. The new player's level meets a limit of 10 but not one of 11.
        using var play = Play.Start();
        (play.World.Config.Values["user_vip_giftcode"], play.World.Config.Values["enable_shareCode"]) = (vipForGiftCode, enableShare);
        play.PlayNow().OpenPanel("Free chip");
        Assert.Equal((hasGiftCode, hasShareCode), (play.Shows("Gift Code"), play.Shows("Facebook Share Code")));
    }

    [Fact]
    public void The_free_chip_panels_take_their_words_from_the_text_file()
    {
        using var play = Play.Start(PlayOptions.Myanmar);
        play.PlayNow().OpenPanel(play.Text("free_chip"));
        // Running in Myanmar exposes words fixed in English in the code. The key is passed as the
        // message, so a failure names the missing text.
        Assert.All(["get", "submit", "enter_code", "share_fb_code", "show"], key => Assert.True(play.Shows(play.Text(key)), key));
        Assert.True(play.OpenPanel(play.Text("show")).Shows(play.Text("share_fb_code")));
    }

    [Fact]
    public void Sharing_works_again_after_an_unusable_link_and_after_a_cancelled_share()
    {
        using var play = Play.InLobby().OpenPanel("Free chip").OpenPanel("Show");
        Assert.True(play.Shows("50100001"));
        var config = play.Inside(() => LobbyManager.Instance.UserConfig);
        // An empty configuration leaves no usable link to share. The real one is kept aside and
        // put back for the second half.
        play.Inside(() => LobbyManager.Instance.UserConfig = new());
        play.Click("Share").Click("Confirm").UntilShown(play.Text("cannot_share_this_code_to_facebook")).Click("OK");

        play.Inside(() => LobbyManager.Instance.UserConfig = config);
        play.Click("Share").Click("Cancel").Click("Share").Seconds(0.3);
        Assert.True(play.ShowsPart("/invite"));
    }
}
