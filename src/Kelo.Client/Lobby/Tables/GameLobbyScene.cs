/*
 * Lays out the table list screen around one GameLobbyController, whose methods the buttons,
 * invitations, table list and panels receive as callbacks. The controller is therefore created
 * before them, and right after the title label that it writes to. No state is kept here: once
 * built, the parts work through the controller and the shared client.
 */
using Kelo.Client.Account;

namespace Kelo.Client.Lobby;

/// <summary>The list of one game's tables.</summary>
public static class GameLobbyScene
{
    public static void Build(Scene scene)
    {
        if (LobbyFrame.Open(scene) is not { } client)
        {
            return;
        }

        // Empty at first; the controller sets the text when it starts and again whenever a room is
        // joined.
        var title = scene.Add(LobbyFrame.Title(""), 0, LobbyFrame.HeaderY);
        var lobby = scene.Attach(new GameLobbyController(client, title));
        scene.Attach(new Invitations(client, lobby.JoinRoom));
        scene.Attach(new TableList(client, lobby.JoinRoom));
        var create = scene.Attach(new CreateTableController(client, lobby.CreateRoom));
        scene.Attach(new FreeChipMain(client));
        scene.Attach(new AddFacebookMessage());
        var search = new SearchTableScript(lobby.Search);

        scene.Add(Buttons.Round("Back", Icon.Back, lobby.OnBackClicked), -590, LobbyFrame.HeaderY).Shortcut = Key.Escape;
        scene.Add(CurrentChipScript.CreatePill().Node, -424, LobbyFrame.HeaderY);
        var headerButtons = scene.Add(new Row(gap: 14) { Pivot = Anchor.Right }, 616, LobbyFrame.HeaderY);
        headerButtons.Add(Buttons.Round("Vault", Icon.Lock, LobbyRoutes.OnButtonSafeClicked));
        headerButtons.Add(Buttons.Round("Free chips", Icon.Gift, LobbyRoutes.OpenFreeChip));
        // Only the caption depends on GetIsMau; the button takes the same route either way.
        string moreChips = ServerConnection.Instance.GetIsMau() ? LanguageHelper.GetText(LanguageHelper.BUY_CHIP, "Buy chip") : LanguageHelper.GetText(LanguageHelper.FREE_CHIP, "Free chip");
        headerButtons.Add(Buttons.Gold(moreChips, LobbyRoutes.OpenBomMau, height: 50));

        scene.Add(Buttons.Quiet(LanguageHelper.GetText(LanguageHelper.SEARCH_TABLE, "Search table"), search.TogglePanel, 220), -480, LobbyFrame.FooterY);
        // One click does two things: it asks the server for bets and toggles the panel. The panel
        // may thus open with blank plates, which the reply replaces.
        scene.Add(Buttons.Blue(LanguageHelper.GetText(LanguageHelper.CREATE_TABLE, "Create table"), lobby.GetPivotInfo, 220), -244, LobbyFrame.FooterY).Clicked += create.TogglePanel;
        scene.Add(Buttons.Primary(LanguageHelper.GetText("quick_start", "Quick start"), lobby.OnQuickStartClicked, 280, 62), 450, LobbyFrame.FooterY);
    }
}
