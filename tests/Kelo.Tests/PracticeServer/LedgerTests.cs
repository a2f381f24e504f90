/*
 * Checks the ledger that keeps the practice server's money in pockets (wallet, vault, stake) and
 * journals each transfer between them. The first test plays rounds at a table and reads their
 * entries through Books; the others move money directly in a Rig's ledger, for accounts 7 and 8.
 * Tests that restart the server keep the database on disk, so that the new server opens what the
 * old one left.
 */
using Kelo.Harness.Soaks;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Storage;

namespace Kelo.Tests.PracticeServer;

public sealed class LedgerTests
{
    [Theory]
    [InlineData("kelotibzal")]
    [InlineData("9k")]
    [InlineData("hilo")]
    public void Every_entry_of_a_table_names_the_round_in_which_it_was_made(string game)
    {
        using var play = Play.AtTable(game, bots: 2);
        var (table, books) = (play.Table, new Books(play.World, play.Table));
        List<int[]> rounds = [];
        while (rounds.Count < 3)
        {
            int played = table.RoundsPlayed;
            play.Until(() => table.RoundsPlayed > played, seconds: 120);
            // Check must hand back only what was entered since its last call, so that each list
            // holds a single round. An entry without a round would throw here.
            rounds.Add([.. books.Check($"After round {table.RoundsPlayed}").Select(entry => entry.At!.Value.Round).Distinct()]);
        }

        // The rounds are counted from 1, the first that the table deals.
        Assert.Equal([[1], [2], [3]], rounds);
    }

    [Theory]
    [InlineData(401)]
    [InlineData(-1)]
    public void One_bad_transfer_undoes_the_whole_movement(long second)
    {
        using var rig = new Rig();
        var ledger = rig.World.Ledger;
        ledger.Grant(7, 1000, Reason.Adjustment);
        // Subscribed after the grant, so that only the refused movement is watched.
        ledger.WalletChanged += _ => Assert.Fail("a refused movement was announced");

        // The first transfer would leave 400 in the wallet, so 401 is one too many, and -1 is no
        // amount to move. Either way the 600 must be back in the wallet.
        Assert.Throws<Refusal>(() => ledger.Move([new(Pocket.Wallet(7), Pocket.Vault(7), 600, Reason.VaultIn), new(Pocket.Wallet(7), Pocket.Wallet(8), second, Reason.Gift)]));
        Assert.Equal((1000, 0), (ledger.MoneyOf(7), ledger[Pocket.Vault(7)]));
    }

    [Fact]
    public void Each_movement_is_journaled_once_and_a_balance_changed_behind_the_journal_is_found()
    {
        using var rig = new Rig();
        var (ledger, round) = (rig.World.Ledger, new TableRound("t-1", 4));
        long before = ledger.LastEntry;
        ledger.Grant(7, 1000, Reason.Adjustment);
        // The second transfer spends the 300 that the first puts into the stake, so their order
        // matters.
        ledger.Move([new(Pocket.Wallet(7), Pocket.Stake(7), 300, Reason.Bet), new(Pocket.Stake(7), Pocket.Wallet(8), 300, Reason.Lost)], round);
        // The wallet holds 700 by now; the refused 701 must leave no entry.
        Assert.Throws<Refusal>(() => ledger.Move(Pocket.Wallet(7), Pocket.Vault(7), 701, Reason.VaultIn));

        Assert.Equal(
            [(Pocket.House, Pocket.Wallet(7), 1000, Reason.Adjustment, null), (Pocket.Wallet(7), Pocket.Stake(7), 300, Reason.Bet, round), (Pocket.Stake(7), Pocket.Wallet(8), 300, Reason.Lost, (TableRound?)round)],
            ledger.EntriesAfter(before).Select(entry => (entry.From, entry.To, entry.Amount, entry.Reason, entry.At)));
        Assert.Empty(ledger.Audit());

        // Written past the ledger: the pocket now says 305 while the journal adds up to 300.
        rig.World.Database.Execute($"UPDATE pockets SET amount = amount + 5 WHERE account = 8");
        Assert.Equal([(Pocket.Wallet(8), 305L, 300L)], ledger.Audit());
    }

    [Fact]
    public void A_file_from_before_the_journal_opens_it_with_the_balances()
    {
        using var rig = new Rig(onDisk: true);
        rig.World.Ledger.Grant(7, 1000, Reason.Adjustment);
        rig.World.Ledger.Move(Pocket.Wallet(7), Pocket.Vault(7), 400, Reason.VaultIn);
        // The old entries go with the table, so the restarted server has only the balances, 600
        // and 400, to start a journal from.
        rig.World.Database.Execute($"DROP TABLE journal");

        rig.RestartServer();
        Assert.Empty(rig.World.Ledger.Audit());
        Assert.All(rig.World.Ledger.EntriesAfter(0), entry => Assert.Equal(Reason.Opening, entry.Reason));
    }

    [Fact]
    public void Stakes_of_a_round_that_was_cut_off_come_back()
    {
        using var rig = new Rig(onDisk: true);
        rig.World.Ledger.Grant(7, 1000, Reason.Adjustment);
        rig.World.Ledger.Move(Pocket.Wallet(7), Pocket.Stake(7), 300, Reason.Adjustment);

        rig.RestartServer();
        Assert.Equal((1000, 0), (rig.World.Ledger.MoneyOf(7), rig.World.Ledger[Pocket.Stake(7)]));
    }
}
