/*
 * Fills tables of each game to the last seat and checks that the seats in view can be clicked, lie
 * apart and stand behind the player's own.
 */
namespace Kelo.Tests.Client.Table;

public sealed class SeatTests
{
    // A dice table shows the first eight others who came and counts the rest.
    [Theory]
    [InlineData("kelotibzal", 5, 4)]
    [InlineData("kelotibzal", 7, 6)]
    [InlineData("kelotibzal", 9, 8)]
    [InlineData("samgong", 5, 4)]
    [InlineData("samgong", 7, 6)]
    [InlineData("samgong", 9, 8)]
    [InlineData("pokdeng", 5, 4)]
    [InlineData("pokdeng", 7, 6)]
    [InlineData("pokdeng", 9, 8)]
    [InlineData("9k", 5, 4)]
    [InlineData("9k", 9, 8)]
    [InlineData("9k2", 5, 4)]
    [InlineData("9k2", 9, 8)]
    [InlineData("hilo", 20, 8)]
    [InlineData("baucua", 20, 8)]
    public void Every_other_player_at_a_full_table_has_a_seat_of_his_own_in_view(string game, int seats, int inView)
    {
        using var play = Play.AtScriptedTable(game, seats, others: seats - 1);
        string[] others = [.. Enumerable.Range(2, seats - 1).Select(id => $"Seat {id}")];
        // Where keeps the order, so this also proves that the seats beyond the first inView cannot
        // be clicked.
        Assert.Equal(others[..inView], others.Where(seat => play.CanClick(seat)));

        var bodies = play.Visible<Button>().Where(button => button.Name.StartsWith("Seat ", StringComparison.Ordinal)).Select(button => button.WorldBounds).ToList();
        var own = play.Find("My seat")!.WorldBounds;
        Assert.Equal(inView, bodies.Count);
        // Comparing only a lower index with a higher one takes each pair once and no seat with
        // itself; five seats give ten pairs.
        Assert.Empty(from a in bodies.Append(own).Index() from b in bodies.Append(own).Index() where a.Index < b.Index && Rects.Overlap(a.Item, b.Item) select $"{a.Item} and {b.Item}");
        Assert.True(bodies.TrueForAll(body => body.Center.Y > own.Center.Y), "the own seat is at the front");
        // With 20 seats there are 19 others, 8 in view and 11 counted. Five seats leave nobody
        // over.
        if (seats > inView + 1)
        {
            Assert.Equal($"{seats - 1 - inView}", play.TextsIn(play.Find("Other players")!).Single());
        }
    }
}
