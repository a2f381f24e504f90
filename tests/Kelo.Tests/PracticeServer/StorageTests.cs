/*
 * Opens a PracticeWorld on a database file in a temporary folder and checks what becomes of
 * damaged bytes, a second opening and a clashing name. xUnit makes a new instance for each test
 * case, so each starts without a database, and Dispose deletes the folder afterwards.
 */
using Kelo.PracticeServer;
using Kelo.PracticeServer.Storage;
using Microsoft.Data.Sqlite;

namespace Kelo.Tests.PracticeServer;

public sealed class StorageTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    private string DatabasePath => Path.Combine(folder.FullName, "practice.db");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_database_is_set_aside_and_replaced(int intactBytes)
    {
        Open().Dispose();
        byte[] file = File.ReadAllBytes(DatabasePath);
        // With 0 the whole file is overwritten; with 4096 the SQLite header at its start survives
        // and the damage begins further in.
        file.AsSpan(intactBytes).Fill(0xAB);
        File.WriteAllBytes(DatabasePath, file);

        using var world = Open();
        Assert.Equal(0, world.Ledger.Total);
        Assert.Equal(file, File.ReadAllBytes(DatabasePath + ".damaged"));
    }

    [Fact]
    public void A_second_server_on_the_same_file_does_not_hand_back_the_stakes_of_the_first()
    {
        using var world = Open();
        world.Ledger.Move(Pocket.House, Pocket.Stake(7), 300, Reason.Adjustment);
        // The first world is still open here, so the second must fail before it touches the stake.
        Assert.Throws<SqliteException>(Open);
        Assert.Equal(300, world.Ledger[Pocket.Stake(7)]);
    }

    [Fact]
    public void A_player_who_took_the_next_newcomers_name_does_not_keep_him_out()
    {
        using var world = Open();
        world.Accounts.Create("Player", 0, 0);
        var squatter = world.Accounts.Create("Thiri", 0, 0);
        // Takes the name built from the next id, as if ids rise by one.
        world.Accounts.Update(squatter with { FullName = $"Player {squatter.Id + 1}" });
        Assert.StartsWith("Player ", world.Accounts.Create("Player", 0, 0).FullName);
    }

    private PracticeWorld Open() => new(DatabasePath, TimeProvider.System, new Random(1), TextWriter.Null);
}
