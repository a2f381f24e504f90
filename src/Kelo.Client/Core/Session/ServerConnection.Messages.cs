/*
 * Sends the account, buddy and reward requests, and turns the server's answers into stored
 * conversations and GUIManager events. Requests go out through gameClient and are dropped without
 * an error while it is null. Answers reach OnBuddyMessage and OnExtensionResponse once
 * AddConnectionListener has registered them, and are handled as OnUpdate pumps the client.
 */
namespace Kelo.Client.Core;

// The requests and messages that belong to no one scene.
public sealed partial class ServerConnection
{
    /// <summary>The conversations of this login, by the friend's account id.</summary>
    public Dictionary<int, BuddyMessage> BuddiesMessage { get; } = [];

    public void SendInitBuddyListRequest()
    {
        if (gameClient is { IsConnected: true })
        {
            // A repeated call within one login also discards the messages gathered so far.
            BuddiesMessage.Clear();
            gameClient.InitBuddyList();
        }
    }

    public void GetRewardAds() => gameClient?.SendToZone(ConstantData.EXT_REWARD_VIDEO_ADS_REMAINING);

    public void RequestLinkAccount(string email, string password) =>
        gameClient?.SendToZone(ConstantData.EXT_LINK_ACCOUNT, SignAccountRequest(email, password).Merge(new() { ["email"] = email, ["password"] = password }));

    /// <summary>
    /// Signed with the current password; the new one is merged in beside the signature and takes no
    /// part in it.
    /// </summary>
    public void RequestChangePwd(string currentPwd, string newPwd) => gameClient?.SendToZone(
        ConstantData.EXT_CHANGE_PWD,
        SignAccountRequest(GetEmail(), currentPwd).Merge(new() { ["oldPassword"] = currentPwd, ["newPassword"] = newPwd }));

    private static ParamObject SignAccountRequest(string email, string password)
    {
        // Read once, so that both signatures are made from the same device id and stamp.
        string deviceId = LoginKeys.Get(ConstantData.KEY_DEVICE_ID), stamp = CommonUtils.GetFirstTimeStamp();
        // The stamp goes into the signatures for every source, but timeFirstLogin carries it for
        // play-now users only: Facebook users send "0", and other sources or a missing profile
        // send null.
        return new()
        {
            ["deviceId"] = deviceId,
            ["timeFirstLogin"] = Profile?.source switch { ConstantData.USER_SOURCE_PLAYNOW => stamp, ConstantData.USER_SOURCE_FACEBOOK => "0", _ => null },
            ["sig"] = PassportRequests.DeviceSignature(deviceId, stamp),
            ["totalSig"] = PassportRequests.TotalSignature(deviceId, email, password, stamp),
            ["ipAddress"] = IPreferences.Current.GetString(ConstantData.KEY_USER_IP),
        };
    }

    private void OnBuddyMessage(BuddyMessageReceived received)
    {
        // A sender's own variables give the id. The echo of an own message has no Buddy, so
        // SendToBuddy names the conversation: a message to friend 42 comes back with SendToBuddy
        // 42 and is filed under 42.
        int friendId = received.Buddy?.Variables.GetInt("$userId") ?? received.Data?.GetInt("SendToBuddy") ?? 0;
        BuddiesMessage.TryAdd(friendId, new BuddyMessage());
        BuddiesMessage[friendId].Add(new BuddyMessageEntiy(friendId, received.Message, received.IsItMe));
        // Announced after the message is stored, because listeners run at once and may read the
        // conversation.
        GUIManager.Instance.NotifyGUIEvent(GUIEvent.GUI_BUDDY_MESSAGE, received.Buddy);
    }

    private void OnExtensionResponse(ExtensionResponse response)
    {
        var bus = GUIManager.Instance;
        switch (response.Cmd)
        {
            case ConstantData.EXT_BUDDY_NOTIFY_HAVE_REQ_BUDDY:
                bus.NotifyGUIEvent(GUIEvent.GUI_BUDDY_NEW_REQUEST);
                // Set after the listeners have run, so during the event they still read the
                // earlier value.
                LobbyManager.Instance.IsNewBuddyNotice = true;
                break;
            case ConstantData.EXT_LIFE_TIME_FREE_CHIP when Grants("totalChipsReceived"):
                bus.NotifyGUIEvent(GUIEvent.GUI_LIFE_TIME_FREE_CHIP, response.Data);
                break;
            case ConstantData.EXT_REWARD_VIDEO_ADS_REMAINING when Grants("money"):
                bus.NotifyGUIEvent(GUIEvent.GUI_REWARD_ADS_REMAINING, response.Data);
                break;
            case ConstantData.EXT_REWARD_VIDEO_ADS_FINISHED:
                // Asks for the new remainder; the answer comes back as the case above.
                GetRewardAds();
                break;
            case ConstantData.USER_UP_VIP_LV:
                PopupErrorScript.ShowNotice(LanguageHelper.GetText(LanguageHelper.LEVEL_UP_VIP, "Congration! You have up level!!!!"));
                break;
            case ConstantData.USER_BANNED:
                OnBanned();
                break;
            case ConstantData.EXT_LINK_ACCOUNT:
                bus.NotifyGUIEvent(GUIEvent.GUI_USER_LINK_ACCOUNT, response);
                break;
            case ConstantData.EXT_CHANGE_PWD:
                bus.NotifyGUIEvent(GUIEvent.GUI_USER_CHANGE_PWD, response);
                break;
        }

        // Listeners get the data without an error code, so it must be complete: a reply with
        // "money" but no "totalRemaining" raises no event.
        bool Grants(string amountKey) => response.ErrorCode == 0 && response.Data.ContainsKey(amountKey) && response.Data.ContainsKey("totalRemaining");
    }
}
