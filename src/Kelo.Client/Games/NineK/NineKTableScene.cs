/*
 * Assembles the two 9K tables, or nothing when TableScreen.Build returns null. One Kit9K is made
 * first and passed to both the table and its controller, so that they work on the same seats,
 * chips and round state.
 */
using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

public static class NineKTableScene
{
    public static void Build(Scene scene)
    {
        if (TableScreen.Build(scene, TableArt.Table(Felt.Wine, "9K")) is { } screen)
        {
            var kit = new Kit9K(screen);
            kit.Chips.SoundsPlainMoves = true;
            var table = scene.Attach(new Game9K(kit, new DistributeCard(screen, kit.Seats, kit.Effects, kit.Sound)));
            scene.Attach(new Main9K(kit, table));
        }
    }

    public static void BuildTwoDeals(Scene scene)
    {
        if (TableScreen.Build(scene, TableArt.Table(Felt.Plum, "9K2")) is { } screen)
        {
            var kit = new Kit9K(screen);
            var table = scene.Attach(new Game9K2(kit, new DistributeCard2(screen, kit.Seats, kit.Effects, kit.Sound)));
            scene.Attach(new Main9K2(kit, table));
        }
    }
}
