using Kelo.Client.Core;
using Kelo.PracticeServer.Storage;

namespace Kelo.Tests.Client.Lobby;

/// <summary>What the server takes from the lobby's fields, and what it shows back, as a player sees it.</summary>
public sealed class AccountRulesTests
{
    // The field takes 30 text units, and cuts a Myanmar name between syllables; the server takes whatever the field holds.
    [Theory]
    [InlineData("abcdefghijklmnopqrstuvwxyz01234", "abcdefghijklmnopqrstuvwxyz0123")]
    [InlineData("ကျော်ဇောဝင်းကျော်ဇောဝင်းကျော်ဇောဝင်း", "ကျော်ဇောဝင်းကျော်ဇောဝင်းကျော်")]
    public void The_longest_name_the_field_takes_is_accepted(string typed, string name)
    {
        using var play = Play.AsNewcomer(vip: 2).Click("OK");
        play.Type("New name", typed).Click("OK").Seconds(1);
        Assert.Equal(name, play.World.Accounts.Get(play.AccountId).FullName);
        Assert.Equal([TextUtils.FormatName(name, 15), "VIP 2"], play.TextsIn(play.Find("Profile")!));
    }

    // Each text field's longest text, in a script of three bytes a letter, reaches the other players.
    [Fact]
    public void The_longest_lobby_message_reaches_another_player()
    {
        using var play = Play.InLobby();
        using var other = Play.InLobby(new() { Rig = play.Rig });
        string message = string.Concat(Enumerable.Repeat("ကခဂဃင", 20));
        play.Click("Open chat").Seconds(0.5).Type("Message", message + "ကခ").Press(Key.Enter);
        other.Seconds(1);
        Assert.True(other.ShowsPart(message), string.Join(" | ", other.Texts));
    }

    // The days up to today are ticked once today's gift is taken, and the next stay open.
    [Theory]
    [InlineData(2, 3)]
    [InlineData(6, 7)]
    public void The_daily_gifts_list_after_the_gift_is_taken_ticks_the_days_up_to_today(int reached, int today)
    {
        using var play = Play.InLobby();
        play.World.Database.Execute($"INSERT OR REPLACE INTO daily_gifts VALUES ({play.AccountId}, {DateOnly.FromDateTime(play.Rig.Clock.GetLocalNow().DateTime).DayNumber - 1}, {reached})");
        play.OpenPanel("Free chip").OpenPanel("Open daily gift").Click("Receive").Seconds(1).Click("OK");
        play.Press(Key.Escape).Press(Key.Escape).OpenPanel("Free chip").OpenPanel("Open daily gift");

        var days = Enumerable.Range(1, 7).Select(day => play.Find($"Day {day}")!).ToList();
        Assert.Equal(Enumerable.Range(1, 7).Select(day => day <= today), days.Select(day => play.Find("Received", day) is not null));
        Assert.Equal($"Day {today}", play.Find("Today")!.Parent!.Name);
        Assert.DoesNotContain("Receive", play.TextsIn(play.Find("Daily gift")!));
    }

    [Fact]
    public void A_mail_taken_moves_from_the_unread_list_to_the_read_and_the_badge_counts_the_rest()
    {
        using var play = Play.InLobby();
        play.World.Mail.Send("Thiri", Pocket.House, play.AccountId, 500, Reason.Gift, "first");
        play.World.Mail.Send("Aung", Pocket.House, play.AccountId, 700, Reason.Gift, "second");
        play.Restart().UntilScene(Scenes.Lobby).Seconds(1); // the inbox opens by itself on unread chips
        Assert.Equal("2", play.TextsIn(play.Find("Inbox badge")!).Single());

        // Escape closes the notice as OK would, greying the taken mail's Receive.
        play.UntilShown("Aung", 2).Click("Aung").Seconds(0.5).Click("Receive").UntilShown("You have received 700 chips", 2).Press(Key.Escape).Seconds(1);
        Assert.Equal((false, true, false), (play.Shows("You have received 700 chips"), play.Shows("Receive"), play.CanClick("Receive")));
        play.Click("Back").Seconds(0.5);
        Assert.Equal((true, false), (play.Shows("Thiri"), play.Shows("Aung")));
        Assert.Equal("1", play.TextsIn(play.Find("Inbox badge")!).Single());
        Assert.Equal((false, true), (play.Click("Read").Seconds(0.5).Shows("Thiri"), play.Shows("Aung")));
    }

    [Fact]
    public void A_one_letter_name_is_refused_the_first_new_name_is_free_and_the_next_costs_a_thousand()
    {
        using var play = Play.AsNewcomer(vip: 2).Click("OK");
        play.Type("New name", "A").Click("OK").UntilShown("A name needs 2 to 30 characters.", 1);
        Assert.Equal(("Player", 1_050_000), (play.World.Accounts.Get(play.AccountId).FullName, play.World.Ledger.MoneyOf(play.AccountId)));

        play.Click("OK").Type("New name", "Thiri").Click("OK").Seconds(1);
        play.Inside(() => GameServerConnection.Connection.SendToZone("changeName", new() { ["name"] = "Thiri Aung" }));
        play.Frames(3);
        Assert.Equal(("Thiri Aung", 1_049_000), (play.World.Accounts.Get(play.AccountId).FullName, play.World.Ledger.MoneyOf(play.AccountId)));
    }
}
