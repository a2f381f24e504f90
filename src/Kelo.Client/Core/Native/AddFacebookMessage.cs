namespace Kelo.Client.Core;

public static class AddFacebookMessage
{
    public static void ShowShareFBCodePopup(int result)
    {
        if (result == IPhoneActivity.Failed)
        {
            PopupErrorScript.ShowNotice(LanguageHelper.GetText("cannot_share_this_code_to_facebook", "Canot share this code to Facebook"));
        }
    }
}
