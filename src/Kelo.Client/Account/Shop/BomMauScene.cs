/*
 * Lays out the shop page and connects its view to its network side.
 */
namespace Kelo.Client.Account;

public static class BomMauScene
{
    private const float Gap = 14;
    /// <summary>
    /// Two rows of tiles with their gaps: 2 * (280 + 14) = 588.
    /// </summary>
    private const float BodyHeight = 2 * (BomMauItemScript.Height + Gap);
    private const float BodyY = -46;

    public static void Build(Scene scene)
    {
        // Without a client from SideScene the page gets no content.
        if (SideScene.Open(scene, LanguageHelper.GetText(LanguageHelper.BUY_CHIP, "Buy chip").ToUpperInvariant(), hasFooter: false) is not { } client)
        {
            return;
        }

        scene.Add(CurrentChipScript.CreatePill().Node, 416, LobbyFrame.HeaderY);
        var avatar = scene.Add(new AvatarScript(68), 584, LobbyFrame.HeaderY);

        var tabBar = scene.Add(new Image(Surfaces.Panel(240, BodyHeight - Gap)), -496, BodyY);
        var tabs = tabBar.Add(Controls.List("Channels", 228, BodyHeight - Gap - 36, new Column(Gap))).Content;
        var grid = new Grid(3, BomMauItemScript.Width + Gap, BomMauItemScript.Height + Gap);
        var packages = scene.Add(Controls.List("Packages", 976, BodyHeight, grid), 134, BodyY);
        // The inner Attach runs first, so the view is already attached when the event component,
        // which calls it on start, receives it.
        scene.Attach(new BomMauHandleEvent(client, scene.Attach(new BomMauSceneScript(tabBar, tabs, packages)), avatar));
    }
}
