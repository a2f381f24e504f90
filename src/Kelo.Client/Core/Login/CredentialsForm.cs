namespace Kelo.Client.Core;

/// <summary>An e-mail, a password and the button that sends them.</summary>
public sealed class CredentialsForm : Node
{
    private readonly TextField inputEmail;
    private readonly TextField inputPassword;

    public CredentialsForm(string title, string submitCaption)
    {
        const float Width = LoginScene.FormWidth;
        Active = false;
        Add(new Label(title, Theme.Title, Width - 100), 0, 178);
        var back = Add(Buttons.Round("Back", Icon.Back, () => Cancelled?.Invoke(), 44), -172, 178);
        back.Shortcut = Key.Escape;
        inputEmail = Add(Controls.Field("Email", Width, LanguageHelper.GetText("login_email", "E-mail"), 54), 0, 98);
        inputPassword = Add(Controls.Field("Password", Width, LanguageHelper.GetText("login_password", "Password"), 54), 0, 30);
        inputPassword.IsMasked = true;
        Add(Buttons.Gold(submitCaption, Submit, Width, 60), 0, -52).Shortcut = Key.Enter;
    }

    /// <summary>Raised with the e-mail and the password, never with either empty.</summary>
    public event Action<string, string>? Submitted;

    public event Action? Cancelled;

    public void Fill(string email, string password) => (inputEmail.Text, inputPassword.Text) = (email, password);

    public void Focus() => inputEmail.Focus();

    private void Submit()
    {
        if (inputEmail.Text != "" && inputPassword.Text != "")
        {
            Submitted?.Invoke(inputEmail.Text, inputPassword.Text);
        }
    }
}
