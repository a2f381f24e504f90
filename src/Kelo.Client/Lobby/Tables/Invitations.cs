/*
 * Turns each invitation event into a popup with three answers and passes an accepted room to
 * joinRoom. A flag in memory keeps a second popup away while one is open, and a stored preference
 * switches invitations off beyond this scene.
 */
namespace Kelo.Client.Lobby;

/// <summary>Puts invitations to the player, one at a time, until he refuses them all.</summary>
public sealed class Invitations(RoomClient client, Action<int> joinRoom) : Component
{
    private bool invitePopupShowing;

    protected override void OnStart() => Own(client.AddListener<InvitationReceived>(invitation => OnInvationResponse(invitation.Params)));

    private void OnInvationResponse(ParamObject invitation)
    {
        // Invitations that come while one is open are dropped, not queued.
        if (invitePopupShowing || IPreferences.Current.GetInt(ConstantData.KEY_POPUP_INVITATION_ENABLE) != 1)
        {
            return;
        }

        int roomId = (int)invitation.GetLong("roomId");
        string message = LanguageHelper.Format(
            LanguageHelper.INVITATION_MSG,
            "{0} {1} chips invite you to join in the room bet {2}",
            invitation.GetString("username") ?? "",
            invitation.GetDouble("moneyUser"),
            invitation.GetInt("moneyRoom"));
        // Set before the popup opens and reset by OnAnswer, whatever the answer is.
        invitePopupShowing = true;
        PopupCommonScript.Show(
            LanguageHelper.GetText(LanguageHelper.INVITATION, "Invitation"),
            message,
            LanguageHelper.GetText(LanguageHelper.ACCEPT, "Accept"),
            LanguageHelper.GetText(LanguageHelper.REFUSE, "Refuse"),
            answer => OnAnswer(answer, roomId),
            LanguageHelper.GetText(LanguageHelper.REFUSE_ALL, "Refuse All"),
            isUnasked: true);
    }

    private void OnAnswer(PopupCommonScript.EventType answer, int roomId)
    {
        invitePopupShowing = false;
        if (answer == PopupCommonScript.EventType.POSITIVE)
        {
            joinRoom(roomId);
        }
        else if (answer == PopupCommonScript.EventType.NEGATIVE_ALL)
        {
            // A plain refusal ends this invitation only. This one stores 0, and since the check
            // above asks for 1, later invitations are dropped until the preference is 1 again.
            IPreferences.Current.SetInt(ConstantData.KEY_POPUP_INVITATION_ENABLE, 0);
        }
    }
}
