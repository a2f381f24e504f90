/*
 * Puts the lobby together and hands its parts to each other as callbacks, keeping no state of its
 * own. The player summary comes first, because its profile button also tells whether the lobby is
 * uncovered, which the inbox and the banner wait for. The chat is created before the controller
 * and the bottom bar that use it, and is attached last.
 */
using Kelo.Client.Account;

namespace Kelo.Client.Lobby;

/// <summary>The hub: the player, the games, the top VIP list, the inbox and the chat.</summary>
public static class LobbyScene
{
    public static void Build(Scene scene)
    {
        // Without a client there is nothing to build on, so the scene gets none of the parts
        // below.
        if (LobbyFrame.Open(scene) is not { } client)
        {
            return;
        }

        AudioAllManager.IsAudioOn = IPreferences.Current.GetInt(ConstantData.KEY_MUSIC, ConstantData.SWITCH_ON) == ConstantData.SWITCH_ON;

        var summary = scene.Attach(new PlayerSummary(client));
        scene.Add(CurrentChipScript.CreatePill().Node, -220, LobbyFrame.HeaderY);
        scene.Add(LobbyFrame.Title(TitleArt.Title.ToUpperInvariant()), 168, LobbyFrame.HeaderY).Attach(new TickerSpot());
        var headerButtons = scene.Add(new Row(gap: 14) { Pivot = Anchor.Right }, 622, LobbyFrame.HeaderY);

        // A click only sends the subscription. The reply is handled by the LobbySceneController
        // attached below.
        scene.Add(new Node(), 136, 4).Attach(new GameTiles(client, gameId => LobbySceneController.OnClickSubcribeRoomGroup(client, gameId)));
        scene.Add(new Node(), -471, 4).Attach(new TopVipList(client));

        // What opens by itself waits its turn, so that a new player is not buried under four panels at once.
        bool IsUncovered() => scene.Game.Input.IsReachable(summary.ProfileButton);
        headerButtons.Add(Buttons.Round("Send chips", Icon.Coins, new PanelChoChipScript(client).OnButtonChoChipClicked));
        headerButtons.Add(scene.Attach(new Inbox(client, IsUncovered)).Button);
        headerButtons.Add(Buttons.Round("Settings", Icon.Menu, new PanelSettingController().TogglePanel));
        // Must exist before the profile panel, which takes its Show as the way to the rename
        // popup.
        var rename = scene.Attach(new PanelChangeNameScript(client));
        summary.ProfileButton.Clicked += scene.Attach(new PanelProfileScript(client, rename.Show)).TogglePanel;
        scene.Attach(new FreeChipMain(client));
        scene.Attach(new AddFacebookMessage());

        var chat = new GlobalChat(client);
        scene.Attach(new LobbySceneController(client, chat.joinRoomChat));
        scene.Attach(new LobbyBanner(client, IsUncovered));
        scene.Add(new Node(), 0, LobbyFrame.FooterY).Attach(new BottomBar(chat));
        scene.Attach(chat);
    }
}
