/*
 * Plays the vault and the chip-sending panel through a simulated client joined to a practice
 * server, then compares what the screen shows with the messages the client sent. Each test starts
 * a fresh lobby, puts packages in by Deposit and takes them out by the group's button. The
 * expected balances follow from the 1,000,000 chips that the player starts with.
 */
using Kelo.Client.Core;
using Kelo.PracticeServer.Storage;

namespace Kelo.Tests.Client.Account;

public sealed class VaultTests
{
    [Fact]
    public void Packages_are_grouped_largest_first_and_taken_out_singly_or_by_count()
    {
        using var play = Play.InLobby().OpenTableList().OpenVault();
        Assert.True(play.Shows("1,000,000"));
        Deposit(play, "1K", "100K", "100K", "100K", "10K");
        Assert.Equal(["100K", "x3", "10K", "x1", "1K", "x1"], play.TextsIn(play.Find("Take out 1K")!.Parent!.Parent!));
        Assert.Equal("Send To Safe 100000", play.Sent("sendToMyself")[1].GetString("note"));
        // The deposits sum to 311,000 (1K + 3 x 100K + 10K), which leaves 689,000 in hand.
        Assert.True(play.Shows("311,000") && play.Shows("689,000"));

        play.Click("Take out 10K").Frames(5).OpenPanel("Take out 100K");
        // A group of one went out on the click alone; this group of three asks for a count. 0 and
        // 4 lie outside 1 to 3, so just the 2 is sent, and 311,000 - 10,000 - 200,000 leaves
        // 101,000.
        Array.ForEach(["0", "4", "2"], count => play.Type("Count", count).Press(Key.Enter));
        Assert.Equal([(10_000L, 1), (100_000L, 2)], play.Sent("takeOutMoney").Select(sent => (sent.GetLong("packageMoney"), sent.GetInt("count"))));
        Assert.True(play.Seconds(1).Shows("101,000") && play.Shows("899,000"));
        play.Click("Back").UntilScene(Scenes.GameLobby);
    }

    [Fact]
    public void A_count_is_taken_from_the_field_and_only_one_within_the_group_is_sent()
    {
        using var play = Play.InLobby().OpenVault();
        Deposit(play, "1K", "1K", "1K");
        var field = (TextField)play.OpenPanel("Take out 1K").Type("Count", "4").Press(Key.Enter).Find("Count")!;
        Assert.Equal(("", 0), (field.Text, play.Sent("takeOutMoney").Count));
        Assert.True(play.CanClick("Max"));

        play.Type("Count", "3").Press(Key.Enter);
        Assert.Equal(("", 3), (field.Text, play.Sent("takeOutMoney").Single().GetInt("count")));
    }

    [Fact]
    public void Refusals_are_silent_and_leave_the_vault_usable()
    {
        using var play = Play.InLobby().OpenVault();
        Deposit(play, "10M", "1K", "1K");
        // The 10M deposit was more than the player had. Emptying the vault on the server's side
        // makes the next request fail too, while the client still shows two packages.
        play.World.Ledger.Move(Pocket.Vault(play.AccountId), Pocket.House, 2_000, Reason.Adjustment);
        play.OpenPanel("Take out 1K").Click("Max").Click("Get").Seconds(1);
        Assert.Single(play.Sent("takeOutMoney"));
        Assert.True(play.CanClick("Deposit 1K") && play.Shows("x2") && play.Shows("998,000"));
    }

    [Fact]
    public void The_seventh_group_is_reached_by_holding_or_clicking_the_arrow()
    {
        using var play = Play.InLobby().OpenVault();
        // The deposits up to 10M need 11,660,000 chips, more than the starting million.
        play.World.Ledger.Grant(play.AccountId, 20_000_000, Reason.Adjustment);
        Deposit(play, "10K", "50K", "100K", "500K", "1M", "10M");
        Assert.False(play.CanClick("Right"));
        // Six groups fit without scrolling. 1K is the smallest, so it sorts last and lands out of
        // view.
        Deposit(play, "1K");
        Assert.False(play.CanClick("Take out 1K") || play.CanClick("Left"));

        play.Hold(play.PointOf("Right"), seconds: 0.5);
        Assert.True(play.CanClick("Take out 1K") && play.CanClick("Left") && !play.CanClick("Right"));
        Assert.False(play.Click("Left").Frames(2).CanClick("Take out 1K"));
        Assert.True(play.Click("Right").Frames(2).Click("Take out 1K").Frames(5).CanClick("Take out 10M"));
    }

    [Fact]
    public void Sending_chips_needs_the_level_and_both_fields()
    {
        using var play = Play.InLobby();
        play.OpenPanel("Send chips").Type("100002").Click("Send");
        Assert.True(play.Shows("Please enter the receiver's player ID and the number of chips."));
        Assert.Empty(play.Sent("sendToFriend"));

        play.Me.Set(new() { ["vip"] = 9 });
        play.Click("OK").Press(Key.Escape).Click("Send chips");
        Assert.True(play.Shows("Reach VIP 10 to send chips to another player."));
    }

    /// <summary>
    /// Half a second passes after each click, so that one deposit is dealt with before the next.
    /// </summary>
    private static void Deposit(Play play, params string[] values) => Array.ForEach(values, value => play.Click($"Deposit {value}").Seconds(0.5));
}
