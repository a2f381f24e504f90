/*
 * Builds the login scene in one pass: the title screen, a dialog holding three forms, and the two
 * components that run them. The nodes come first, then the LoginController that receives them,
 * then the LoginManager that needs this controller; the events are wired last. Clicks that only
 * change the form go to the controller, and those that log in or register go to the manager.
 */
namespace Kelo.Client.Core;

public static class LoginScene
{
    internal const float FormWidth = 360;

    internal static readonly Vector2 EmblemAside = new(-250, 70);

    public static void Build(Scene scene)
    {
        var emblem = TitleScreen.Build(scene);
        var panel = scene.Add(Controls.Dialog(440, 450), 372, 50);
        // The dialog starts hidden, and nothing in Build shows it; the controller receives it as
        // Panel.
        panel.Active = false;

        // Any value but 1 hides the e-mail button. As the register form is reached from the e-mail
        // form, this closes the way to both.
        bool canRegister = IPreferences.Current.GetInt(ConstantData.KEY_ENABLE_REGISTER) == 1;
        // The buttons get no handler here because the manager does not exist yet; their Clicked
        // events are wired at the end.
        var playNow = Buttons.Gold(PlayNowCaption(), null, FormWidth, 76);
        var facebook = Buttons.Blue("Facebook", null, FormWidth, 58);
        var email = Buttons.Quiet(LanguageHelper.GetText("LOGIN_BTN_EMAIL", "Login with e-mail"), null, FormWidth, 58);
        playNow.Name = "PlayNow"; // no key: Enter here would log in as the device when a player means his own account
        (email.Name, email.Active) = ("ToEmail", canRegister);
        playNow.Caption!.Style = playNow.Caption.Style.Sized(30);

        var baseForm = panel.Add(new Node("BaseForm"));
        baseForm.Add(new Label(LanguageHelper.GetText("login_welcome", "Welcome"), Theme.Title.Sized(36), FormWidth), 0, 170);
        baseForm.Add(new Column(gap: 20) { playNow, facebook, email }, 0, 4);
        baseForm.Add(Link(LanguageHelper.GetText("login_erase", "Forget this device"), Theme.Note, LoginManager.OnDeletePlayerRefs), 0, -192);

        string register = LanguageHelper.GetText("login_register", "Register"), newAccount = LanguageHelper.GetText("login_new_account", "Create an account");
        // The form takes its title from the button that opens it, so the two texts stay the same.
        var emailForm = panel.Add(new CredentialsForm(email.Caption!.Text, LanguageHelper.GetText("login_submit", "Login")));
        var registerForm = panel.Add(new CredentialsForm(newAccount, register));
        string benefit = LanguageHelper.GetText("login_register_note", "With an account, your chips follow you to any device.");
        registerForm.Add(new Label(benefit, Theme.Body.In(Theme.Muted).Sized(18), FormWidth) { Wraps = true }, 0, -150);
        var toRegister = emailForm.Add(Buttons.Quiet(newAccount, null, FormWidth, 50), 0, -160);
        toRegister.Name = "ToRegister";

        var view = scene.Attach(new LoginController
        {
            Emblem = emblem,
            Panel = panel,
            BaseForm = baseForm,
            LoginEmailForm = emailForm,
            RegisterForm = registerForm,
            buttonFacebook = facebook,
            errorText = baseForm.Add(new Label("", Theme.Small.In(Theme.Loss), FormWidth + 40) { Wraps = true, MaxHeight = 50 }, 0, -146),
        });
        // The manager takes the view in its constructor, so the controller must be attached before
        // it.
        var manager = scene.Attach(new LoginManager(view));
        playNow.Clicked += manager.OnPlayNowBtnClicked;
        facebook.Clicked += manager.OnFacebookBtnClicked;
        email.Clicked += view.ChangeToEmailLoginForm;
        toRegister.Clicked += view.ChangeToRegisterForm;
        emailForm.Submitted += manager.OnLoginEmailClicked;
        emailForm.Cancelled += view.ChangeToBaseForm;
        registerForm.Submitted += manager.OnRegisterClicked;
        registerForm.Cancelled += view.ChangeToBaseForm;
    }

    /// <summary>
    /// An empty timestamp counts as a first run and gives "PLAY NOW"; any stored one gives the
    /// caption for continuing.
    /// </summary>
    private static string PlayNowCaption() => IPreferences.Current.GetString(ConstantData.KEY_TIMESTAMP) == ""
        ? LanguageHelper.GetText("LOGIN_BTN_PLAYNOW", "PLAY NOW")
        : LanguageHelper.GetText("LOGIN_BTN_CONTINUE", TextDefined.TEXT_BTN_LABEL_CONTINUE);

    /// <summary>
    /// Replaces the button's own caption with a plain styled label, leaving a clickable area of 220
    /// by 32.
    /// </summary>
    private static Button Link(string caption, TextStyle style, Action onClick) =>
        new(caption, new Vector2(220, 32), onClick) { Caption = new Label(caption, style, 220) };
}
