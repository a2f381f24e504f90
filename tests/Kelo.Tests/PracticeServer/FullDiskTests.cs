/*
 * Checks that changes which the SQLite file cannot keep are refused and undone, and that saving
 * works again afterwards. SetPageLimit makes the file full by capping it at its present page
 * count, and a higher cap gives it room again. Two tests play through a Rig with its world on
 * disk, then restart the server and audit the ledger, so that the final balances are those the
 * file kept. The third uses a Database alone and makes the commit itself fail.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Kelo.Client.Core;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Storage;
using Kelo.PracticeServer.Web;
using Microsoft.Data.Sqlite;

namespace Kelo.Tests.PracticeServer;

public sealed class FullDiskTests
{
    private const string NotSavedText = "Not saved. Try again later.";

    [Fact]
    public void What_a_full_file_cannot_keep_is_refused_and_undone_and_saving_resumes_once_there_is_room()
    {
        using var rig = new Rig(onDisk: true);
        using var play = Play.InLobby(new() { Rig = rig });
        var (me, friend, db) = (play.AccountId, rig.World.Accounts.Create("Friend", 0, 1).Id, rig.World.Database);
        var deposit = new ParamObject { ["amount"] = 1_000L };
        var gift = new ParamObject { ["toUserId"] = friend, ["amount"] = 5_000L };

        // The file may not grow: deposits fill what room is left in it.
        SetPageLimit(db, db.Number($"PRAGMA page_count"));
        int deposits = 0;
        // The count goes up only after an accepted deposit, so the refused one that ends the loop
        // is not in it and the balances below can be worked out from it.
        for (int code; (code = play.Ask("sendToMyself", deposit)) == 0; deposits++)
        {
            Assert.True(deposits < 1_000, "the file never filled up");
        }

        // Read after the first refusal: the requests that follow must all leave the ledger at this
        // entry.
        long lastEntry = rig.World.Ledger.LastEntry;
        Assert.Equal([(int)ErrorCode.NotSaved, (int)ErrorCode.NotSaved], [play.Ask("sendToMyself", deposit), play.Ask("sendToFriend", gift)]);
        play.OpenPanel("Free chip").OpenPanel("Open daily gift").Click("Receive").UntilShown(NotSavedText).Click("OK");
        int accounts = rig.World.Accounts.All().Count;
        // A newcomer needs a new account, so this refusal is checked against the number of
        // accounts as well as the ledger.
        var newcomer = rig.World.Web.Handle(new WebCall("GET", new Uri(play.Inside(() => PassportRequests.PlayNow("", "1000", "")))));
        Assert.Equal((int)ErrorCode.NotSaved, (int)JsonNode.Parse(newcomer.Body)!["errorCode"]!);
        Assert.Equal((lastEntry, accounts), (rig.World.Ledger.LastEntry, rig.World.Accounts.All().Count));
        // Each accepted deposit moved 1,000 into the vault: after 12 of them the player has
        // 988,000 and the vault 12,000.
        Assert.Equal((1_000_000 - (deposits * 1_000), deposits * 1_000), (rig.World.Ledger.MoneyOf(me), rig.World.Ledger[Pocket.Vault(me)]));

        // Screens that keep a refusal to themselves leave the telling to a notice.
        play.Until(() => play.ShowsPart(NotSavedText), seconds: 5);

        SetPageLimit(db, 1_000_000);
        // The same requests as were refused before, now taken.
        Assert.Equal([0, 0, 0], [play.Ask("sendToMyself", deposit), play.Ask("sendToFriend", gift), play.Ask("recvChipDaily", [])]);

        rig.RestartServer();
        Assert.Empty(rig.World.Ledger.Audit());
        // One more than the loop counted, for the deposit just repeated. After 12 in the loop the
        // vault holds 13,000, and the player 1,000,000 - 13,000 - 5,000 for the gift + 20,000 from
        // the daily chips = 1,002,000.
        long vault = (deposits + 1) * 1_000;
        Assert.Equal((1_000_000 - vault - 5_000 + 20_000, vault), (rig.World.Ledger.MoneyOf(me), rig.World.Ledger[Pocket.Vault(me)]));
        Assert.Equal(5_000, rig.World.Ledger[new Pocket(friend, "mail")]);
    }

    [Fact]
    public void A_table_whose_round_a_full_file_broke_hands_the_stakes_back_once_there_is_room()
    {
        using var rig = new Rig(onDisk: true);
        using var play = Play.AtTable("kelotibzal", options: new() { Rig = rig });
        var (me, db, ledger) = (play.AccountId, rig.World.Database, rig.World.Ledger);
        // The stake must be in the ledger before the file fills up, or there would be nothing to
        // hand back.
        play.BetLeast().Until(() => ledger[Pocket.Stake(me)] == 1_000, seconds: 5);

        // Created before the cap, since a new table needs a page of its own. Its rows then use up
        // the space still free inside the existing pages, which the cap alone leaves open.
        db.Execute($"CREATE TABLE filler (x BLOB)");
        SetPageLimit(db, db.Number($"PRAGMA page_count"));
        var full = Assert.Throws<Refusal>(() =>
        {
            for (int row = 0; row < 100_000; row++)
            {
                db.Execute($"INSERT INTO filler VALUES (randomblob(300))");
            }
        });
        Assert.Equal(ErrorCode.NotSaved, full.Code);

        // The round breaks down as soon as it has to pay; the stake stays where it is until the file can record its way back.
        Assert.True(PlayTakingFullDisk(play, seconds: 30) > 0);
        Assert.Equal((1_000, 999_000), (ledger[Pocket.Stake(me)], ledger.MoneyOf(me)));

        SetPageLimit(db, 1_000_000);
        play.Until(() => ledger[Pocket.Stake(me)] == 0 && play.Scene == Scenes.GameLobby, seconds: 10);
        rig.RestartServer();
        Assert.Empty(rig.World.Ledger.Audit());
        Assert.Equal(1_000_000, rig.World.Ledger.MoneyOf(me));
    }

    [Fact]
    public void A_commit_that_fails_is_undone_and_the_next_change_is_kept()
    {
        string path = Path.Combine(Directory.CreateTempSubdirectory().FullName, "commit.db");
        using (var db = new Database(path, _ => { }))
        {
            // A deferred constraint is judged only as the outermost savepoint is released, so the commit itself fails
            // and SQLite leaves the transaction open, as a disk that fills while committing does.
            db.Execute($"PRAGMA foreign_keys = ON");
            db.Execute($"CREATE TABLE parent (id INTEGER PRIMARY KEY)");
            db.Execute($"CREATE TABLE child (parent INTEGER REFERENCES parent (id) DEFERRABLE INITIALLY DEFERRED)");
            // The commit's own failure reaches the caller, not one of the undo that follows it.
            var failure = Assert.Throws<SqliteException>(() => db.InTransaction(() => db.Execute($"INSERT INTO child VALUES (7)")));
            // The extended code shows that the deferred foreign key caused the failure.
            Assert.Equal((SQLitePCL.raw.SQLITE_CONSTRAINT, SQLitePCL.raw.SQLITE_CONSTRAINT_FOREIGNKEY), (failure.SqliteErrorCode, failure.SqliteExtendedErrorCode));
            db.InTransaction(() => db.Execute($"INSERT INTO parent VALUES (1)"));
        }

        using (var db = new Database(path, _ => { }))
        {
            // Read through a newly opened Database, so the counts come from the file: the failed
            // insert is gone and the later one was kept.
            Assert.Equal((1, 0), (db.Number($"SELECT count(*) FROM parent"), db.Number($"SELECT count(*) FROM child")));
        }
    }

    /// <returns>How many faults the full file caused.</returns>
    private static int PlayTakingFullDisk(Play play, double seconds)
    {
        int faults = 0;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            try
            {
                // One frame per call, so that a fault ends only that frame and the table plays on.
                // Failures with any other cause pass the filter by and fail the test.
                play.Frames(1);
            }
            catch (HarnessFailure fault) when (fault.InnerException is Refusal { Code: ErrorCode.NotSaved })
            {
                faults++;
            }
        }

        return faults;
    }

    private static void SetPageLimit(Database db, long pages) => db.Execute(FormattableStringFactory.Create($"PRAGMA max_page_count = {pages}"));
}
