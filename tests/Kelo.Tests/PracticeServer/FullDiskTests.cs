using System.Runtime.CompilerServices;
using Kelo.PracticeServer;
using Kelo.PracticeServer.Storage;

namespace Kelo.Tests.PracticeServer;

public sealed class FullDiskTests
{
    private const string NotSavedText = "The server could not save that, so nothing was changed. Please try again later.";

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
        for (int code; (code = play.Ask("sendToMyself", deposit)) == 0; deposits++)
        {
            Assert.True(deposits < 1_000, "the file never filled up");
        }

        long lastEntry = rig.World.Ledger.LastEntry;
        Assert.Equal([(int)ErrorCode.NotSaved, (int)ErrorCode.NotSaved], [play.Ask("sendToMyself", deposit), play.Ask("sendToFriend", gift)]);
        play.OpenPanel("Free chip").OpenPanel("Open daily gift").Click("Receive").UntilShown(NotSavedText).Click("OK");
        Assert.Equal(lastEntry, rig.World.Ledger.LastEntry);
        Assert.Equal((1_000_000 - (deposits * 1_000), deposits * 1_000), (rig.World.Ledger.MoneyOf(me), rig.World.Ledger[Pocket.Vault(me)]));

        // Screens that keep a refusal to themselves leave the telling to a notice.
        play.Until(() => play.ShowsPart(NotSavedText), seconds: 5);

        SetPageLimit(db, 1_000_000);
        Assert.Equal([0, 0, 0], [play.Ask("sendToMyself", deposit), play.Ask("sendToFriend", gift), play.Ask("recvChipDaily", [])]);

        rig.RestartServer();
        Assert.Empty(rig.World.Ledger.Audit());
        long vault = (deposits + 1) * 1_000;
        Assert.Equal((1_000_000 - vault - 5_000 + 20_000, vault), (rig.World.Ledger.MoneyOf(me), rig.World.Ledger[Pocket.Vault(me)]));
        Assert.Equal(5_000, rig.World.Ledger[new Pocket(friend, "mail")]);
    }

    private static void SetPageLimit(Database db, long pages) => db.Execute(FormattableStringFactory.Create($"PRAGMA max_page_count = {pages}"));
}
