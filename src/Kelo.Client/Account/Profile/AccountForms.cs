/*
 * Offers either account protection or a password change, depending on the profile. OnCreate builds
 * both forms and their buttons; a form's request goes out through the session, and the reply
 * returns as a GUI event to OnGUINotify. Success marks the profile as protected and calls
 * OfferNextStep, which swaps the buttons. The owner must also call OfferNextStep when it shows the
 * profile, since OnCreate does not choose between them.
 */
namespace Kelo.Client.Account;

/// <summary>The profile's button that protects the account with an e-mail and a password or, after that, changes the password.</summary>
public sealed class AccountForms : Component
{
    private const float ButtonWidth = 270;

    private Button buttonProtected = null!;
    private Button buttonChangePassword = null!;

    public void OfferNextStep()
    {
        // Any value but 1 hides both buttons.
        bool isOffered = IPreferences.Current.GetInt(ConstantData.KEY_ENABLE_REGISTER) == 1;
        // A profile that is not loaded counts as unprotected.
        bool isProtected = LobbyManager.Instance.UserProfile is { isProtected: true };
        (buttonProtected.Active, buttonChangePassword.Active) = (isOffered && !isProtected, isOffered && isProtected);
    }

    protected override void OnCreate()
    {
        var session = ServerConnection.Instance;
        string protect = LanguageHelper.GetText("profile_protect", "Protect account"), change = LanguageHelper.GetText("profile_change_password", "Change password");
        var email = PasswordForm.Field("Email", LanguageHelper.GetText("login_email", "E-mail"), isMasked: false);
        var current = PasswordForm.Field("Current password", LanguageHelper.GetText("profile_current_password", "Current password"));
        var register = new PasswordForm(protect, email, EmailUtils.IsEmail, session.RequestLinkAccount);
        // The current password is only checked for being present; the reply tells whether it was
        // accepted.
        var changePwd = new PasswordForm(change, current, password => password.Length > 0, session.RequestChangePwd);
        buttonProtected = Node.Add(Buttons.Primary(protect, register.Begin, ButtonWidth));
        buttonChangePassword = Node.Add(Buttons.Blue(change, changePwd.Begin, ButtonWidth));
        Own(GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_USER_LINK_ACCOUNT, reply => OnGUINotify(reply, register, LanguageHelper.GetText("profile_protected", "Your account is protected. You can now log in with your e-mail."))));
        Own(GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_USER_CHANGE_PWD, reply => OnGUINotify(reply, changePwd, LanguageHelper.GetText("profile_password_changed", "Your password has been changed."))));
    }

    private void OnGUINotify(ExtensionResponse reply, PasswordForm form, string ownWords)
    {
        LoadingController.Instance.ShowLoading(false);
        PopupErrorScript.ShowOutcome(reply, ownWords);
        // After an error the form is not closed, so the player can try again.
        if (reply.ErrorCode == 0)
        {
            LobbyManager.Instance.UserProfile?.isProtected = true;
            form.Close();
            OfferNextStep();
        }
    }
}
