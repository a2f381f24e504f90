/*
 * Sends a group subscription when a game is clicked and lets the replies decide what follows: the
 * game's table list, an automatic join, an error or a return to the idle lobby. On start it either
 * asks for the last room again or joins the chat room. The loading cover goes up with a request
 * and comes down in the reply cases that leave the player in the lobby.
 */
namespace Kelo.Client.Lobby;

/// <summary>Takes the player from the lobby to a game: to its table list, to any of its tables, or back to the seat that he left.</summary>
public sealed class LobbySceneController(RoomClient client, Action joinRoomChat) : Component
{
    private static LobbyManager Store => LobbyManager.Instance;

    public static void OnClickSubcribeRoomGroup(RoomClient client, string groupId)
    {
        ShowLoading(true);
        client.SendToZone(ConstantData.EXT_ROOM_GROUP_SUBSCRIBE, new() { [ConstantData.ROOM_GROUP_ID] = groupId });
    }

    protected override void OnStart()
    {
        // The listeners are in place before AutoJLR sends its request below, so that its reply
        // finds them.
        Own(TableJoins.FollowToTable(client));
        Own(client.AddListener<ExtensionResponse>(OnExtensionResponse));
        Own(client.AddListener<ExtensionResponse>(IngameNotifyController.Handle));

        // No change of table passes through here, so one that is still pending was cut off.
        IPreferences.Current.SetInt(ConstantData.KEY_PLAYER_CHANGE_ROOM_9K, 0);

        if (ServerConnection.Instance.IsLastJoinedRoom)
        {
            // Cleared before the request, so that one lost seat leads to one attempt and not to
            // another at each lobby start.
            ServerConnection.Instance.IsLastJoinedRoom = false;
            ShowLoading(true);
            AutoJLR();
        }
        else
        {
            joinRoomChat();
        }
    }

    private static void ShowLoading(bool isShow) => LoadingController.Instance.ShowLoading(isShow);

    private static void OnExtAutoBonusNewAcc(ParamObject data) =>
        ChipFall.Show(ChipNotices.ChipFallSeconds, behind: ChipNotices.ShowReceived(data.GetLong("moneyBonus")));

    private void AutoJLR() => client.SendToZone(ConstantData.EXT_ROOM_AUTO_JOIN_LAST_ROOM);

    private void OnExtensionResponse(ExtensionResponse response)
    {
        switch (response.Cmd, response.ErrorCode)
        {
            case (ConstantData.EXT_ROOM_GROUP_SUBSCRIBE, 0):
                HandleSubcribeSuccess(response.Data.GetString(ConstantData.ROOM_GROUP_ID) ?? "");
                break;
            case (ConstantData.EXT_ROOM_GROUP_SUBSCRIBE, _):
                ShowLoading(false);
                PopupErrorScript.ShowError(response);
                break;
            // Has to stand above the general error case for the same command, which would
            // otherwise take this code too.
            case (ConstantData.EXT_ROOM_AUTO_JOIN, TableJoins.TooPoorForAnyTable):
                OnTooPoor(response.Data.GetString(ConstantData.ROOM_GROUP_ID));
                break;
            case (ConstantData.EXT_ROOM_AUTO_JOIN, not 0):
                ShowLoading(false);
                PopupErrorScript.ShowError(response, () => SceneLoader.LoadScene(Scenes.GameLobby));
                break;
            // Both mean that the player stays in the lobby: he has left the group, or his last
            // room could not be joined. The chat room, which OnStart skipped for a rejoin, is
            // joined now.
            case (ConstantData.EXT_ROOM_GROUP_UNSUBSCRIBE, 0) or (ConstantData.EXT_ROOM_AUTO_JOIN_LAST_ROOM, not 0):
                ShowLoading(false);
                joinRoomChat();
                break;
            case (ConstantData.EXT_AUTO_BONUS_NEW_ACC, 0) when response.Data.ContainsKey("moneyBonus"):
                OnExtAutoBonusNewAcc(response.Data);
                break;
        }
    }

    private void HandleSubcribeSuccess(string groupId)
    {
        if (!Store.InitGame(groupId))
        {
            return;
        }

        // The table list needs a game that is not auto-join and a VIP level above the limit. With
        // a limit of 2, level 3 gets the list and level 2 is seated automatically. Without a
        // config the limit is 0, so level 1 is enough.
        if (!Store.IsGameAutoJr(groupId) && ServerConnection.Instance.GetUserVip() > (Store.UserConfig?.user_vip_autojr ?? 0))
        {
            SceneLoader.LoadScene(Store.GetSceneGameLobby(groupId));
        }
        else
        {
            ShowLoading(true);
            client.SendToZone(ConstantData.EXT_ROOM_AUTO_JOIN);
        }
    }

    private void OnTooPoor(string? groupId)
    {
        // An auto-join game has its group left again, and the reply to that lifts the loading
        // cover and joins the chat. In other games, or without a group id, the player gets the
        // table list instead, even if his VIP level alone would not have led there.
        if (groupId is not null && Store.IsGameAutoJr(groupId))
        {
            client.SendToZone(ConstantData.EXT_ROOM_GROUP_UNSUBSCRIBE, new() { [ConstantData.ROOM_GROUP_ID] = groupId });
            LobbyRoutes.ShowPopupNotEnoughMoney();
        }
        else
        {
            SceneLoader.LoadScene(Scenes.GameLobby);
        }
    }
}
