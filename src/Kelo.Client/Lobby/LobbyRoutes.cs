/*
 * Gathers the lobby's exits as static methods that buttons and popups can take as callbacks. Side
 * scenes go through OpenSideScene, while the requests for chips end in the shop or in the free
 * chip panel.
 */
using Kelo.Client.Account;

namespace Kelo.Client.Lobby;

/// <summary>The ways out of both lobbies: to a side scene, or to more chips.</summary>
public static class LobbyRoutes
{
    public static void OnButtonSafeClicked() => OpenSideScene(Scenes.Safe);

    public static void OnButtonFriendClicked() => OpenSideScene(Scenes.Buddy);

    /// <summary>The shop, or free chips when it is closed to the player or has nothing to sell.</summary>
    public static void OpenBomMau()
    {
        if (ServerConnection.Instance.GetIsMau() && LobbyManager.Instance.BomMauChanelInfos.Count > 0)
        {
            OpenSideScene(Scenes.BomMau);
        }
        else
        {
            OpenFreeChip();
        }
    }

    public static void OpenFreeChip() => FreeChipMain.Instance.open();

    public static void ShowPopupNotEnoughMoney()
    {
        // With no UserConfig the right side is null and the comparison false, so the player gets
        // the popup with both choices. Below the level, only free chips are offered.
        if (ServerConnection.Instance.GetUserVip() < LobbyManager.Instance.UserConfig?.auto_level)
        {
            PopupErrorScript.ShowNotice("Get more chips to continue", OpenFreeChip);
            return;
        }

        PopupCommonScript.Show(
            LanguageHelper.GetText(LanguageHelper.NOTICE, "Notice"),
            LanguageHelper.GetText(LanguageHelper.BUY_CHIP_TO_CONTINUE, "Buy chip to continue"),
            LanguageHelper.GetText(LanguageHelper.BUY_CHIP, "Buy chip"),
            LanguageHelper.GetText(LanguageHelper.FREE_CHIP, "Free chip"),
            answer => (answer == PopupCommonScript.EventType.POSITIVE ? OpenBomMau : (Action)OpenFreeChip)(),
            negativeMovesOn: true);
    }

    private static void OpenSideScene(string scene)
    {
        // Recorded before the load, while the current scene is still the one being left.
        LobbyManager.Instance.SetPreviousScene(Game.Current.Scene.Name);
        SceneLoader.LoadScene(scene);
    }
}
