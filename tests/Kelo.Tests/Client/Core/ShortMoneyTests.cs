using Kelo.Client.Lobby;
using Kelo.Tests.Client.Table;

namespace Kelo.Tests.Client.Core;

/// <summary>Money written short where the screen has little room, at the amounts where its unit changes.</summary>
public sealed class ShortMoneyTests
{
    // Whole millions and billions, rounded down; below a million in full. A float carries 7 digits, so 999,999,999 is 1B.
    [Fact]
    public void The_richest_rows_show_money_in_full_below_a_million_and_in_whole_units_above()
    {
        using var play = Play.InLobby();
        long[] money = [999_999, 1_000_000, 1_999_999, 999_999_999, 1_000_000_000, 12_345_678_901];
        play.Me.Send("topVip", new() { ["lVip"] = money.Select(amount => new ParamObject { ["fullName"] = "Thiri", ["money"] = amount, ["avatar"] = "", ["avatarType"] = 1 }).ToArray() });

        Assert.Equal(["999,999", "1M", "1M", "1B", "1B", "12B"], play.Frames(3).Visible<TopVipItemScript>().Select(row => play.TextsIn(row)[2]));
    }

    // Two decimals at most, an exact half going down; thousands stay K up to a million.
    [Fact]
    public void The_header_and_the_bets_at_a_table_show_thousands_and_millions_to_two_decimals()
    {
        using var play = BankerScript.InRound(others: 3);
        (long Amount, string Shown)[] cases = [(999, "999"), (1_000, "1K"), (1_005, "1K"), (1_375, "1.37K"), (1_500, "1.5K"), (999_999, "1000K"), (1_000_000, "1M"), (123_456_789, "123.46M")];
        foreach (var (amount, shown) in cases)
        {
            play.Server.Room.Set(new() { ["moneyReq"] = (int)amount });
            play.Server.ChangeState(0).Bet(3, amount).Seconds(1.5);
            Assert.True(play.Shows($"Table Bet: {shown}"), $"{amount}: {string.Join(" | ", play.Texts)}");
            Assert.True(play.Shows(shown), $"the bet of {amount}: {string.Join(" | ", play.Texts)}");
        }
    }

    // A value below a thousand in full, above it rounded down to whole thousands, millions or billions.
    [Fact]
    public void The_stakes_offered_to_the_dealer_are_written_short()
    {
        using var play = BankerScript.InRound(dealer: 1, arrange: table => table.Room.Set(new() { ["listBetMoney"] = new[] { 100, 999, 1_000, 1_999, 999_999, 1_000_000, 999_999_999 } }));
        play.Click("Menu").Click("Change bet").Seconds(0.5);
        Assert.Equal(["999", "1K", "1K", "999K", "1M", "1B"], play.Visible<Button>().Select(button => button.Name).Where(name => char.IsAsciiDigit(name[0])));
    }

    [Fact]
    public void A_room_with_four_stakes_fills_four_of_the_six_buttons_and_leaves_two_disabled()
    {
        using var play = BankerScript.InRound(dealer: 1, arrange: table => table.Room.Set(new() { ["listBetMoney"] = new[] { 500, 1_000, 2_500, 5_000 } }));
        play.Click("Menu").Click("Change bet").Seconds(0.5);
        var row = play.Visible<Button>().Single(button => button.Name == "500").Parent!;
        Assert.Equal(
            [("500", true), ("1K", true), ("2K", true), ("5K", true), ("", false), ("", false)],
            row.Children.OfType<Button>().Select(button => (button.Children.OfType<Label>().FirstOrDefault()?.PlainText ?? "", button.Enabled)));
    }
}
