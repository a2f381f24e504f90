/*
 * Builds a modal dialog around a number field and passes the number typed to the callback from the
 * constructor. The dialog gets TogglePanel as its own callback, and its owner calls the same
 * method to open or close it.
 */
using System.Globalization;

namespace Kelo.Client.Lobby;

/// <summary>The panel that asks for a table's number.</summary>
public sealed class SearchTableScript
{
    private readonly Action<int> onSearch;
    private readonly TextField inputFieldTableId = Controls.Field("Table ID", 400, LanguageHelper.GetText(LanguageHelper.ENTER_TABLE_ID, "Enter table ID..."));
    private readonly BasePanelTransition transition;

    public SearchTableScript(Action<int> onSearch)
    {
        this.onSearch = onSearch;
        var dialog = Controls.Dialog(520, 280, LanguageHelper.GetText(LanguageHelper.SEARCH_TABLE, "Search table"), TogglePanel);
        dialog.Add(inputFieldTableId, 0, 12);
        dialog.Add(Buttons.Gold(LanguageHelper.GetText(LanguageHelper.FIND, "Find"), OnButtonFindClicked), Anchor.Bottom, 28).Shortcut = Key.Enter;
        transition = BasePanelTransition.Modal(dialog);
        transition.SetPanelShowingCallback(isShowing => dialog.Game.Input.Focus = isShowing ? inputFieldTableId : null);
    }

    public void TogglePanel() => transition.TogglePanel();

    private void OnButtonFindClicked()
    {
        // Text that is no whole number in the int range, such as "", "4.2" or "3000000000", leaves
        // the field as it is and calls nothing.
        if (int.TryParse(inputFieldTableId.Text, CultureInfo.InvariantCulture, out int number))
        {
            inputFieldTableId.Text = "";
            onSearch(number);
        }
    }
}
