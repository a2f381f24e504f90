namespace Kelo.Client.Core;

/// <summary>Asks after the messenger app when its scene starts, and tells the player when his code could not be shared.</summary>
public sealed class AddFacebookMessage : Component
{
    public static void OnCheckFacebookMessageInstallCallback(int result)
    {
        // Nothing here depends on the messenger app yet.
    }

    public static void ShowShareFBCodePopup(int result)
    {
        if (result == IPhoneActivity.Failed)
        {
            PopupErrorScript.ShowNotice(LanguageHelper.GetText(LanguageHelper.SHARE_CODE_FB_FAILED, "Canot share this code to Facebook"));
        }
    }

    protected override void OnStart()
    {
        var native = NativeHandleManager.Instance;
        native.CheckInstallFacebookMessageEvent += OnCheckFacebookMessageInstallCallback;
        native.CheckFacebookMessageInstall();
    }
}
