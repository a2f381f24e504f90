/*
 * Runs the dialog for sending chips to another player. OnButtonChoChipClicked opens it if the
 * user's VIP level is high enough; the send button or Enter then reads both fields and sends one
 * request through the room client. The answer is not awaited or handled here.
 */
namespace Kelo.Client.Account;

/// <summary>Gives chips to any player by id. The server checks the gift, and the lobby announces its answer.</summary>
public sealed class PanelChoChipScript
{
    private const float FieldWidth = 410;

    private readonly RoomClient gameClient;
    private readonly ModalPanel popupChoChip = new("Send chips", 560, 360, LanguageHelper.GetText("send_chips_title", "Send chips"));
    private readonly TextField inputFieldUserId =
        NumberFields.Create("Receiver", FieldWidth, LanguageHelper.GetText(LanguageHelper.ENTER_USERID_RECEIVE, "Enter UserId Receive..."));

    private readonly TextField inputFieldChip =
        NumberFields.Create("Amount", FieldWidth, LanguageHelper.GetText(LanguageHelper.PLEASE_ENTER_CHIP_AMOUNT, "Enter Chip Amount..."), NumberFields.LongDigits);

    public PanelChoChipScript(RoomClient gameClient)
    {
        this.gameClient = gameClient;
        popupChoChip.Dialog.Add(new Column(Theme.Gap) { Beside(Icon.Person, inputFieldUserId), Beside(Icon.Coins, inputFieldChip) }, 0, 14);
        popupChoChip.Dialog.Add(Buttons.Gold(LanguageHelper.GetText("send", "Send"), OnButtonSetChoChipClicked), Anchor.Bottom, 32).Shortcut = Key.Enter;
    }

    public void OnButtonChoChipClicked()
    {
        int allowed = LogServerManager.Instance.gameConfig.tangquaVipAllow;
        // The configured level itself is enough: with 2 required, VIP 1 gets the notice and VIP 2
        // gets the dialog.
        if (ServerConnection.Instance.GetUserVip() < allowed)
        {
            PopupErrorScript.ShowNotice(LanguageHelper.Format(LanguageHelper.VIP_ALLOW_FUNC, "Please up to VIP {0} to send chip to other account", allowed));
            return;
        }

        popupChoChip.Open();
        inputFieldUserId.Focus();
    }

    private static Row Beside(Icon icon, TextField field) => new(Theme.Gap) { new Image(icon.ToPicture(30)), field };

    private void OnButtonSetChoChipClicked()
    {
        // Read gives null when a field holds no usable number. Either null stops here with the
        // dialog still open, so the user can correct the entry, and nothing is sent.
        if (inputFieldUserId.Read<int>() is not { } receiver || inputFieldChip.Read<long>() is not { } amount)
        {
            PopupErrorScript.ShowNotice(LanguageHelper.GetText(LanguageHelper.PLEASE_ENTER_USERID_RECEIVE, "Please enter UserId receive & Chip amount!"));
            return;
        }

        gameClient.SendToZone(ConstantData.EXT_SAFE_SEND_TO_FRIEND, new() { ["toUserId"] = receiver, ["amount"] = amount });
        // Closes as soon as the request has been handed over, before the server has judged it.
        popupChoChip.Close();
    }
}
