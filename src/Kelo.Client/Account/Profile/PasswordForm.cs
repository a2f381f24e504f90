/*
 * Shows the caller's field above two password fields and hands the texts to the caller's send
 * action. Begin opens the form and focuses the first field; Submit checks the input, sends it and
 * wipes the masked fields, as closing does.
 */
namespace Kelo.Client.Account;

/// <summary>Asks for a new password twice, below one other field. No password stays in it once it is sent or closed.</summary>
public sealed class PasswordForm : ModalPanel
{
    private const float FieldWidth = 440;

    private readonly TextField first;
    private readonly TextField password = Field("New password", LanguageHelper.GetText("profile_new_password", "New password"));
    private readonly TextField retyped = Field("Retyped password", LanguageHelper.GetText("profile_retype_password", "Re-type password"));
    private readonly Toggle showPasswords = Controls.CheckBox(LanguageHelper.GetText("profile_show_password", "Show password"), FieldWidth);
    private readonly List<TextField> secrets;

    /// <param name="send">Given the first field's text and the new password.</param>
    public PasswordForm(string title, TextField first, Predicate<string> isFirstValid, Action<string, string> send)
        : base(title, 560, 470, title)
    {
        this.first = first;
        // Chosen once, while the masks still have their starting values. A first field that is not
        // masked stays out of the list, so it keeps its text and the check box does not affect it.
        secrets = new List<TextField> { first, password, retyped }.FindAll(field => field.IsMasked);
        Dialog.Add(new Column(gap: 14) { first, password, retyped, showPasswords }, 0, 14);
        Dialog.Add(Buttons.Gold(LanguageHelper.GetText("ok", "OK"), () => Submit(isFirstValid, send)), Anchor.Bottom, 30).Shortcut = Key.Enter;
        showPasswords.Changed += isShow => secrets.ForEach(field => field.IsMasked = !isShow);
        Closed += Forget;
    }

    public static TextField Field(string name, string placeholder, bool isMasked = true)
    {
        var field = Controls.Field(name, FieldWidth, placeholder, Theme.ButtonHeight);
        field.IsMasked = isMasked;
        return field;
    }

    public void Begin()
    {
        Open();
        first.Focus();
    }

    private void Submit(Predicate<string> isFirstValid, Action<string, string> send)
    {
        // Two empty fields count as equal, so they raise no notice and are stopped by the length
        // test below.
        if (password.Text != retyped.Text)
        {
            PopupErrorScript.ShowNotice(LanguageHelper.GetText(LanguageHelper.password_not_match, "New password and re-type password does not match"));
        }
        else if (password.Text.Length > 0 && isFirstValid(first.Text))
        {
            LoadingController.Instance.ShowLoading(true);
            // The texts must be read and sent before Forget empties the fields.
            send(first.Text, password.Text);
            Forget();
        }
    }

    private void Forget()
    {
        secrets.ForEach(field => field.Text = "");
        showPasswords.IsOn = false;
    }
}
