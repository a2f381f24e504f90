namespace Kelo.Client.Core;

/// <summary>The login scene's view: its three forms, the loading overlay and the notices.</summary>
public sealed class LoginController : Component
{
    private const double timeToShow = 5;

    private FrameTask? errorTimer;
    private bool isShowErrorPopup;

    public required Node Emblem { private get; init; }

    /// <summary>The panel of the forms. It stays away from a player who is logged in by his stored session.</summary>
    public required Node Panel { private get; init; }

    public required Node BaseForm { private get; init; }

    public required CredentialsForm LoginEmailForm { private get; init; }

    public required CredentialsForm RegisterForm { private get; init; }

    public required Button buttonFacebook { private get; init; }

    public required Label errorText { private get; init; }

    public void ChangeToBaseForm() => ChangeTo(BaseForm);

    public void ChangeToRegisterForm()
    {
        ChangeTo(RegisterForm);
        RegisterForm.Focus();
    }

    public void ChangeToEmailLoginForm()
    {
        ChangeTo(LoginEmailForm);
        if (IPreferences.Current.GetString(ConstantData.KEY_LOGINMAIL) is not "" and var email)
        {
            LoginEmailForm.Fill(email, RememberedPassword());
        }

        LoginEmailForm.Focus();
    }

    public void SetTextFBButton(bool isLoggedIn) => buttonFacebook.Caption!.Text = isLoggedIn
        ? LanguageHelper.GetText("LOGIN_BTN_CONTINUE_FB", TextDefined.TEXT_BTN_LABEL_CONTINUE_FACEBOOK)
        : LanguageHelper.GetText("LOGIN_BTN_LOGINFB", TextDefined.TEXT_BTN_LABEL_LOGIN_FACEBOOK);

    public void ShowError(string message)
    {
        errorText.Text = message;
        errorTimer?.Stop();
        errorTimer = message == "" ? null : Run(Tween.After(timeToShow, () => errorText.Text = ""));
    }

    public void ShowLoading(bool isShow)
    {
        if (!isShowErrorPopup)
        {
            LoadingController.Instance.ShowLoading(isShow);
        }
    }

    public void ShowNoInternetPopup() =>
        ShowPopup(LanguageHelper.GetText("login_error", "ERROR"), LanguageHelper.GetText("login_no_internet", "There is no Internet connection"));

    /// <summary>Its OK opens the login scene afresh, which connects again.</summary>
    public void ShowUnreadablePopup() => ShowPopup(
        LanguageHelper.GetText("login_error", "ERROR"),
        LanguageHelper.GetText("server_unreadable", "The server sent something that this game cannot read, so the connection was closed. Press OK to connect again."));

    public void ShowNoticePopup(string msg) => ShowPopup(LanguageHelper.GetText("login_register", "Register"), msg);

    protected override void OnStart()
    {
        LoadingController.Instance.SetOnLoadingTimeout(ShowNoInternetPopup);
        Own(GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_NOTIFY_USER_BANNED, OnUserBanned));
    }

    private static void OnUserBanned() =>
        PopupErrorScript.ShowNotice(LanguageHelper.GetText("userBanned", "You have been banned!!!!. Please contact admin Facebook Fanpage!!!"));

    /// <summary>A password that an earlier version left among the plain preferences moves to the protected store.</summary>
    private static string RememberedPassword()
    {
        var (preferences, secrets) = (IPreferences.Current, ISecretStore.Current);
        if (preferences.GetString(ConstantData.KEY_LOGINKEY) is not "" and var plain)
        {
            secrets.Set(ConstantData.KEY_LOGINKEY, plain);
            preferences.DeleteKey(ConstantData.KEY_LOGINKEY);
        }

        return secrets.Get(ConstantData.KEY_LOGINKEY);
    }

    private void ChangeTo(Node form)
    {
        (BaseForm.Active, LoginEmailForm.Active, RegisterForm.Active) = (form == BaseForm, form == LoginEmailForm, form == RegisterForm);
        if (!Panel.Active)
        {
            (Panel.Active, Panel.Alpha) = (true, 0);
            Run(Tween.Move(Emblem, LoginScene.EmblemAside, 0.4));
            Run(Tween.Fade(Panel, 1, 0.3));
        }
    }

    private void ShowPopup(string title, string message)
    {
        if (!isShowErrorPopup)
        {
            ShowLoading(false);
            isShowErrorPopup = true;
            PopupErrorScript.Show(title, message, () => SceneLoader.LoadScene(Scenes.Login));
        }
    }
}
