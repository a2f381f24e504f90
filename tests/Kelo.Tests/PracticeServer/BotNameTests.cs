/*
 * Opens practice worlds on a database file in a temporary folder and checks that no two bots'
 * names come out the same from TextUtils.FormatNameInGame. Both tests end in AssertNoneReadAlike.
 * The second opens the same file twice, so that its later world starts from the accounts that the
 * earlier one stored.
 */
using Kelo.Client.Core;
using Kelo.PracticeServer;
using Microsoft.Extensions.Time.Testing;

namespace Kelo.Tests.PracticeServer;

/// <summary>Players tell the bots at a table apart by what their seats show of their names.</summary>
public sealed class BotNameTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    private string DatabasePath => Path.Combine(folder.FullName, "practice.db");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void However_many_bots_are_made_no_two_read_alike_on_a_seat()
    {
        using var world = Open();
        var crowd = world.Zone.CreateRoom("crowd", "baucua", 2000, world.Tables.Open("baucua", 1000, 0));
        // Seating the idle bots uses them up, so the loop ends only if further calls of Idle bring
        // new ones into All.
        while (world.Bots.All.Count < 1000)
        {
            world.Bots.Idle().ForEach(bot => crowd.Add(bot));
        }

        AssertNoneReadAlike(world);
    }

    [Fact]
    public void Bots_of_an_earlier_run_whose_names_read_alike_are_renamed()
    {
        using (var earlier = Open())
        {
            Array.ForEach(["Aung Aye Hla", "Aung Aye Htet", "Aung Aye Lin", "Aung Aye Moe", "Zaw Win"], name => earlier.Accounts.Create(name, 0, 0, isBot: true));
        }

        using var world = Open();
        Assert.True(world.Bots.All.Count >= 5, "the bots come back");
        AssertNoneReadAlike(world);
        // The first of the clashing names stays as it was, and so does one that clashes with none.
        Assert.Contains(world.Accounts.All(), account => account.FullName == "Aung Aye Hla");
        Assert.Contains(world.Accounts.All(), account => account.FullName == "Zaw Win");
    }

    private static void AssertNoneReadAlike(PracticeWorld world)
    {
        var seen = world.Accounts.All().Where(account => account.IsBot).GroupBy(account => TextUtils.FormatNameInGame(account.FullName));
        // Joining the full names makes a failure show which ones clash.
        Assert.Empty(seen.Where(names => names.Count() > 1).Select(names => string.Join(" / ", names.Select(account => account.FullName))));
    }

    private PracticeWorld Open() => new(DatabasePath, new FakeTimeProvider(), new Random(1), TextWriter.Null);
}
