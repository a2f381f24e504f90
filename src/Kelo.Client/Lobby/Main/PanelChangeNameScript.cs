/*
 * Builds the rename popup on demand and sends the trimmed name to the server. The popup closes
 * without waiting for the reply. A refusal shows the error and is given Show, which builds a fresh
 * popup; success is left to the other components that listen for the same command.
 */
namespace Kelo.Client.Lobby;

/// <summary>The rename popup. It offers the free rename once per login, and comes back when the server refuses a name.</summary>
public sealed class PanelChangeNameScript(RoomClient client) : Component
{
    private const int MaxNameLength = 30;

    public void Show()
    {
        var popup = Game.Scene.Overlay.Add(Controls.Scrim());
        var dialog = popup.Add(Controls.Dialog(560, 320, LanguageHelper.GetText(LanguageHelper.CHANGE_NAME, "Change name"), popup.Destroy));
        var field = dialog.Add(Controls.Field("New name", 440, LanguageHelper.GetText(LanguageHelper.ENTER_NAME, "Enter name...")), 0, 36);
        field.MaxLength = MaxNameLength;
        field.Focus();

        string note = ServerConnection.Instance.IsFreeChangeName()
            ? LanguageHelper.GetText(LanguageHelper.ONE_FREE_TIME_EDIT_NAME, TextDefined.TEXT_LABEL_NOTE_CHANGE_NAME_FREE)
            : TextDefined.TEXT_LABEL_NOTE_CHANGE_NAME_GOLD; // the operator's fixed words, in every language
        dialog.Add(new Label(note, Theme.Note.Sized(18), 480), 0, -22);
        dialog.Add(Buttons.Gold(LanguageHelper.GetText("ok", "OK"), () => Submit(popup, field)), Anchor.Bottom, 28).Shortcut = Key.Enter;
    }

    protected override void OnStart()
    {
        Own(client.OnReply(ConstantData.EXT_CHANGE_NAME, response =>
        {
            if (response.ErrorCode != 0)
            {
                PopupErrorScript.ShowError(response, Show);
            }
        }));

        var (store, session) = (LobbyManager.Instance, ServerConnection.Instance);
        // Without a config the comparison with null is false, so nothing is offered. The same
        // holds before the profile has been loaded.
        if (store is { UserProfile: not null, IsShowChangeName: false } && session.IsFreeChangeName() && session.GetUserVip() >= store.UserConfig?.user_vip_change_name)
        {
            // Lives in the LobbyManager and not in this component, so a lobby built anew does not
            // offer the rename again.
            store.IsShowChangeName = true;
            Show();
        }
    }

    private void Submit(Node popup, TextField field)
    {
        // Trimmed before the check, so a name of spaces alone counts as empty and is not sent.
        string name = field.Text.Trim();
        if (name.Length == 0)
        {
            // The popup stays, so the player can type at once after the notice.
            PopupErrorScript.ShowNotice(LanguageHelper.GetText(LanguageHelper.PLEASE_ENTER_NEW_NAME, TextDefined.TEXT_MSG_ENTER_NAME), field.Focus);
            return;
        }

        client.SendToZone(ConstantData.EXT_CHANGE_NAME, new() { ["name"] = name });
        popup.Destroy();
    }
}
