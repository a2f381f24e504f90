/*
 * Builds the Pokdeng table, or nothing when there is no screen. The roster comes first because the
 * cards need it, then the kit gathers the parts, and the game state is attached last, once the
 * menu is in place.
 */
using Kelo.Client.Table;
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.Pokdeng;

public static class PokdengTableScene
{
    public static void Build(Scene scene)
    {
        if (TableScreen.Build(scene, TableArt.Table(Felt.Amber, "POKDENG")) is not { } screen)
        {
            return;
        }

        var seats = scene.Attach(new BankerRoster(screen));
        var cards = scene.Attach(new PokdengDistributeCard(screen, seats));
        var chips = scene.Attach(new PokdengChipManager(screen));
        var kit = new BankerKit(screen, seats, cards, chips, new KeloButtonController(screen, offersShowChosen: false));
        kit.AddMenu(new RuleGameManager(screen, "pokdeng_rule_url", "pokdeng-rules.html"), offersChangeOfTable: false);
        scene.Attach(new PokdengGameState(kit));
    }
}
