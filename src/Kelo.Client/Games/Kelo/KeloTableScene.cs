/*
 * Puts together the main game's table in order of need: the cards take the seats, the kit takes
 * the seats, cards and chips, and the round takes the kit. When TableScreen.Build returns null,
 * nothing is attached.
 */
using Kelo.Client.Table;
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.KeloTibZal;

public static class KeloTableScene
{
    public static void Build(Scene scene)
    {
        if (TableScreen.Build(scene, TableArt.Table(Felt.Green, "KELO TIB ZAL")) is not { } screen)
        {
            return;
        }

        var seats = scene.Attach(new KeloPlayerManager(screen));
        var cards = scene.Attach(new KeloDistributeCard(screen, seats));
        var chips = scene.Attach(new KeloChipManager(screen, KeloUtils.listMoneyMusty));
        var kit = new BankerKit(screen, seats, cards, chips, new KeloButtonController(screen));
        kit.AddMenu(new RuleGameManager(screen, "kelo_rule_url", "kelo-rules.html"));
        scene.Attach(new KeloGameState(kit, seats, cards));
    }
}
