namespace Kelo.Client.Core;

/// <summary>The button that shares a screenshot, and the chips that sharing earns.</summary>
public sealed class ShareFBScript(Button button) : Component
{
    /// <summary>A holder with the button, which shows only when the configuration allows sharing.</summary>
    public static Node Create(float diameter = 52)
    {
        var holder = new Node { Size = new Vector2(diameter) };
        holder.Attach(new ShareFBScript(holder.Add(Buttons.Round("Share", Icon.Share, null, diameter))));
        return holder;
    }

    protected override void OnStart()
    {
        button.Active = LobbyManager.Instance.UserConfig?.enable_shareScreenshot ?? false;
        if (!GameServerConnection.IsInitialized)
        {
            SceneLoader.LoadScene(Scenes.Awake);
            return;
        }

        var native = NativeHandleManager.Instance;
        button.Clicked += native.ShareImageFacebook;
        native.ShowAniWatingEvent += isTaking => button.Active = !isTaking;
        native.ShareImageFacebookEvent += ShareImageCallBack;
        Own(GameServerConnection.Connection.AddListener<ExtensionResponse>(OnExtensionResponse));
    }

    private static void ShareImageCallBack(int result)
    {
        IPhoneActivity.Current.printLog($"picture share: {result}");
        if (result == IPhoneActivity.Shared)
        {
            GameServerConnection.Connection.SendToZone(ConstantData.EXT_RECEIVE_CHIP_BY_SHARE_FB);
        }
    }

    private static void OnExtensionResponse(ExtensionResponse response)
    {
        // Whatever its code, a reply that names an amount is news of chips.
        if (response.Cmd == ConstantData.EXT_RECEIVE_CHIP_BY_SHARE_FB && response.Data.ContainsKey("money"))
        {
            string title = LanguageHelper.GetText(LanguageHelper.NOTICE, "notice");
            PopupErrorScript.Show(title, LanguageHelper.Format(LanguageHelper.DAILY_LOGIN_RECEIVE_SUCCESS, "You have received {0} chips", response.Data.GetLong("money")));
        }
    }
}
