/*
 * Starts the shop view, loads the avatar and follows the balance, celebrating each rise with
 * falling chips and a sound.
 */
namespace Kelo.Client.Account;

/// <summary>The shop's network side. The client never credits chips: the balance follows what the server says.</summary>
public sealed class BomMauHandleEvent(RoomClient gameClient, BomMauSceneScript bommauSceneScript, AvatarScript avatar) : Component
{
    private double balance;

    protected override void OnStart()
    {
        Own(gameClient.AddListener<ExtensionResponse>(IngameNotifyController.Handle));
        bommauSceneScript.SetActiveChanel();
        avatar.LoadAvatar(gameClient.MySelf?.Variables.GetString(UserDef.USER_AVATAR_VARIABLE), ServerConnection.Instance.GetAvatarType());
        balance = ServerConnection.Instance.GetMoney();
        GUIManager.Instance.NotifyGUIEvent(GUIEvent.GUI_USER_VARIABLE_UPDATE_MONEY, balance);
        // Added after the opening broadcast above, which therefore does not reach OnUpdateMoney.
        Own(GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_USER_VARIABLE_UPDATE_MONEY, OnUpdateMoney));
    }

    private void OnUpdateMoney(double money)
    {
        // From 500 to 800 the chips fall; from 800 to 300 the new balance is only stored.
        if (money > balance)
        {
            ChipFall.Show();
            AudioAllManager.Instance.playSoundOneShot(Sounds.Coins);
        }

        balance = money;
    }
}
