/*
 * Assembles the Samgong table in order of dependence: the screen, then the seats, cards and chips
 * that need it, then the kit that bundles them for the game state. Each step takes earlier results
 * as arguments, so the order cannot be changed freely.
 */
using Kelo.Client.Table;
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.Samgong;

public static class SamgongTableScene
{
    public static void Build(Scene scene)
    {
        // Without a screen nothing is attached.
        if (TableScreen.Build(scene, TableArt.Table(Felt.Blue, "SAMGONG")) is not { } screen)
        {
            return;
        }

        var seats = scene.Attach(new BankerRoster(screen));
        var cards = scene.Attach(new SamgongDistributeCard(screen, seats));
        var chips = scene.Attach(new KeloChipManager(screen, KeloUtils.listMoneyMusty));
        // Every hand holds three cards; the dealer's early showdown is with those who drew more.
        var buttons = new KeloButtonController(screen, showChosenText: LanguageHelper.GetText("samgong_bt_show_drawn", "Show drawn"));
        var kit = new BankerKit(screen, seats, cards, chips, buttons);
        kit.AddMenu(new RuleGameManager(screen, "samgong_rule_url", "samgong-rules.html"));
        scene.Attach(new SamgongGameState(kit));
    }
}
