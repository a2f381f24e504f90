namespace Kelo.Client.Table;

/// <summary>A game's rules page.</summary>
/// <param name="keyRuleGame">The key of the text that holds the page's address in the player's language.</param>
/// <param name="defaultUrlRule">The address when there is no such text.</param>
public sealed class RuleGameManager(TableScreen screen, string keyRuleGame, string defaultUrlRule)
{
    private TableDialog? dialog;

    public void OnShowRuleGame()
    {
        if (dialog is null)
        {
            dialog = new TableDialog(screen, LanguageHelper.GetText(LanguageHelper.RULE, "Rule"), 1000, 620);
            string address = LanguageHelper.GetText(keyRuleGame, "");
            dialog.Body.Add(new PageView(952, 520), Anchor.Bottom, 24).Load(address.Length > 0 ? address : defaultUrlRule);
        }

        dialog.Show();
    }
}
