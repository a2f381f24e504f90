/*
 * Lets the player pick one of the room's stakes from a dialog and sends the choice to the server.
 * OnCreate builds the row of buttons once from the room's variables, OnChangeBet opens the dialog
 * if the callback grants the right at that moment, and a click runs Send. A click changes nothing
 * locally: the outcome arrives as an extension response, which closes the dialog and is reported
 * in a notice.
 */
namespace Kelo.Client.Table;

/// <summary>The panel in which a player chooses the table's stake.</summary>
/// <param name="mayChange">Whether the player has the right just now.</param>
public sealed class ChangeBet(TableScreen screen, Func<bool> mayChange) : Component
{
    private readonly TableDialog dialog = new(screen, LanguageHelper.GetText(LanguageHelper.CHANGE_BET, "Change bet"), 720, 230);

    public void OnChangeBet()
    {
        if (mayChange())
        {
            dialog.Show();
        }
        else
        {
            PanelNotice.Show(LanguageHelper.GetText(LanguageHelper.NOT_DEALER_IN_TABLE, "You are not a dealer"));
        }
    }

    protected override void OnCreate()
    {
        Own(screen.Client.AddListener<ExtensionResponse>(OnExtensionResponse));
        var row = dialog.Body.Add(new Row(10), 0, -30);
        // Only the last entries of the list are kept: with eight stakes and six places, the first
        // two are dropped. A missing variable counts as an empty list, which leaves every button
        // disabled.
        var stakes = (screen.Room.Variables.GetArray<int>("listBetMoney") ?? []).TakeLast(TableWords.StakeChoices).ToList();
        for (int tier = 0; tier < TableWords.StakeChoices; tier++)
        {
            var face = Surfaces.ButtonFace(102, 108, Theme.Violet);
            if (tier >= stakes.Count)
            {
                row.Add(new Button($"No stake {tier + 1}", face) { Enabled = false }); // the row keeps its six places
                continue;
            }

            // Declared inside the loop, so that each button's click handler captures its own
            // stake.
            int stake = stakes[tier];
            string caption = TextUtils.AbbreviateNumber(stake);
            var button = row.Add(new Button(caption, face, () => Send(stake)));
            button.Add(new Image(Treasure.Pile(tier), 80, 64), 0, 16);
            button.Add(new Label(caption, Theme.Money.Sized(22), 90), 0, -32);
        }
    }

    private void Send(long stake) => screen.Client.SendToZone(ConstantData.CHANGE_TABLE_BET, new() { ["money"] = stake });

    private void OnExtensionResponse(ExtensionResponse response)
    {
        dialog.Hide(); // whatever happens at the table must not be missed behind the panel
        if (response.Cmd == ConstantData.CHANGE_TABLE_BET)
        {
            PanelNotice.Show(response.ErrorCode == 0
                ? LanguageHelper.GetText(LanguageHelper.SUCCESS_TO_CHANGE_TABLE_BET, "You changed bet successful.")
                : LanguageHelper.GetText(LanguageHelper.FAILED_TO_CHANGE_TABLE_BET, "Failed to change table bet"));
        }
    }
}
