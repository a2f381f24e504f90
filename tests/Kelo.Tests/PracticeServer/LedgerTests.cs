using Kelo.PracticeServer;
using Kelo.PracticeServer.Storage;

namespace Kelo.Tests.PracticeServer;

public sealed class LedgerTests
{
    [Theory]
    [InlineData(401)]
    [InlineData(-1)]
    public void One_bad_transfer_undoes_the_whole_movement(long second)
    {
        using var rig = new Rig();
        var ledger = rig.World.Ledger;
        ledger.Grant(7, 1000);
        ledger.WalletChanged += _ => Assert.Fail("a refused movement was announced");

        Assert.Throws<Refusal>(() => ledger.Move([new(Pocket.Wallet(7), Pocket.Vault(7), 600), new(Pocket.Wallet(7), Pocket.Wallet(8), second)]));
        Assert.Equal((1000, 0), (ledger.MoneyOf(7), ledger[Pocket.Vault(7)]));
    }

    [Fact]
    public void Stakes_of_a_round_that_was_cut_off_come_back()
    {
        using var rig = new Rig(onDisk: true);
        rig.World.Ledger.Grant(7, 1000);
        rig.World.Ledger.Move(Pocket.Wallet(7), Pocket.Stake(7), 300);

        rig.RestartServer();
        Assert.Equal((1000, 0), (rig.World.Ledger.MoneyOf(7), rig.World.Ledger[Pocket.Stake(7)]));
    }
}
