namespace Kelo.Client.Account;

/// <summary>Asks how many packages of a value to take out of the vault.</summary>
public sealed class PopupTakeOutMoney
{
    private readonly BasePanelTransition panel;
    private readonly Label textPackages = new("", Theme.Money.Sized(24), 440);
    private readonly TextField inputFieldMoneyCount = NumberFields.Create("Count", 280, LanguageHelper.GetText("vault_count", "How many?"));
    private Action<int>? takeOut;
    private int held;

    public PopupTakeOutMoney()
    {
        var dialog = Controls.Dialog(520, 330, LanguageHelper.GetText("vault_take_out", "Take out"), () => panel!.TogglePanel());
        panel = BasePanelTransition.Modal(dialog);
        dialog.Add(textPackages, 0, 66);
        dialog.Add(new Row(Theme.Gap) { inputFieldMoneyCount, Buttons.Blue(LanguageHelper.GetText("vault_max", "Max"), OnButtonMaxClicked, 130) }, 0, -4);
        dialog.Add(Buttons.Gold(LanguageHelper.GetText("vault_get", "Get"), OnButtonGetClicked), Anchor.Bottom, 32).Shortcut = Key.Enter;
    }

    /// <param name="onTakeOut">Only ever given a count from 1 to <paramref name="packages"/>.</param>
    public void Ask(long value, int packages, Action<int> onTakeOut)
    {
        (held, takeOut, inputFieldMoneyCount.Text) = (packages, onTakeOut, "");
        textPackages.Text = $"{TextUtils.FormatMoney(value)}  x{packages}";
        panel.TogglePanel();
        inputFieldMoneyCount.Focus();
    }

    private void OnButtonMaxClicked() => inputFieldMoneyCount.Text = $"{held}";

    private void OnButtonGetClicked()
    {
        if (inputFieldMoneyCount.Text == "")
        {
            return;
        }

        // Any count given is taken from the field; one that cannot be taken sends nothing and the popup stays.
        int count = inputFieldMoneyCount.Read<int>() ?? 0;
        inputFieldMoneyCount.Text = "";
        if (count <= 0 || count > held || !panel.IsShowing)
        {
            return;
        }

        // A panel that has only just opened refuses to close, and must not send until it does.
        panel.TogglePanel();
        if (!panel.IsShowing)
        {
            takeOut?.Invoke(count);
        }
    }
}
