/*
 * Turns the buttons of the table list into server commands and the replies into scene changes,
 * popups or chip notices. Request raises the loading cover before it sends, and listeners for
 * several kinds of room event lower it again. OnStart registers the handlers first and then deals
 * with what the player brings back from a table: a pending change of table, or having left it
 * without chips. Errors on joining lead to a reload of the list.
 */
namespace Kelo.Client.Lobby;

/// <summary>The table list's requests, and what the server says to them. It works on the group of the room joined last.</summary>
public sealed class GameLobbyController(RoomClient client, Label title) : Component
{
    private const double FadeSeconds = 0.2;

    // The server offers a broke player chips to go on with 2 s after he has left a table.
    private const double LifelineSeconds = 3;

    public void JoinRoom(int roomId) => Request(ConstantData.EXT_ROOM_JOIN, new() { [ConstantData.ROOM_ID] = roomId });

    /// <summary>
    /// Goes past Request, so no loading cover hides the panel that opens with it.
    /// </summary>
    public void GetPivotInfo() => client.SendToZone(ConstantData.EXT_SUGGEST_PIVOT);

    public void OnQuickStartClicked() => Request(ConstantData.EXT_ROOM_AUTO_JOIN, []);

    /// <param name="maxUsers">0 leaves the size to the server.</param>
    public void CreateRoom(int chipValue, int maxUsers, bool isFast) => Request(ConstantData.CREATE_ROOM_CMD, new()
    {
        [ConstantData.ROOM_VARIABLE_MONEY] = chipValue,
        [ConstantData.ROOM_VARIABLE_MAX_USER] = maxUsers > 0 ? maxUsers : null,
        [ConstantData.ROOM_VARIABLE_IS_FAST] = isFast,
    });

    public void Search(int roomId)
    {
        // Only a room that the client already knows as a game is joined; other numbers get the
        // notice without asking the server.
        if (client.GetRoomById(roomId) is { IsGame: true })
        {
            JoinRoom(roomId);
        }
        else
        {
            PopupErrorScript.ShowNotice(LanguageHelper.Format(LanguageHelper.TABLE_NOT_FOUND, "Table {0} not found", roomId));
        }
    }

    public void OnBackClicked()
    {
        // With a room, the lobby is loaded only when the server confirms that the group was left.
        // Without one there is no group to leave, so it loads at once.
        if (client.LastJoinedRoom is { } room)
        {
            Request(ConstantData.EXT_ROOM_GROUP_UNSUBSCRIBE, new() { [ConstantData.ROOM_GROUP_ID] = room.GroupId });
        }
        else
        {
            SceneLoader.LoadScene(Scenes.Lobby);
        }
    }

    protected override void OnStart()
    {
        HideLoadingOn<RoomJoined>();
        HideLoadingOn<RoomAdded>();
        HideLoadingOn<RoomRemoved>();
        HideLoadingOn<UserCountChanged>();
        HideLoadingOn<InvitationReceived>();
        HideLoadingOn<ExtensionResponse>();
        Own(TableJoins.FollowToTable(client));
        Own(client.AddListener<RoomJoined>(_ => ShowTitle()));
        Own(client.AddListener<ExtensionResponse>(OnExtensionResponse));
        Own(client.AddListener<ExtensionResponse>(IngameNotifyController.Handle));
        Own(GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_LIFE_TIME_FREE_CHIP, OnLifeTimeFreeChips));
        // Announces the current money once, so that listeners to this event have an amount before
        // any change happens.
        GUIManager.Instance.NotifyGUIEvent(GUIEvent.GUI_USER_VARIABLE_UPDATE_MONEY, ServerConnection.Instance.GetMoney());
        ShowTitle();

        // A 9K table changes by leaving, which brings the player here first.
        if (IPreferences.Current.GetInt(ConstantData.KEY_PLAYER_CHANGE_ROOM_9K) == 1)
        {
            // Cleared before leaving, or the next visit to this scene would go to the loading
            // scene again.
            IPreferences.Current.SetInt(ConstantData.KEY_PLAYER_CHANGE_ROOM_9K, 0);
            // Events that come during the scene change no longer reach the handlers registered
            // above.
            client.RemoveAllListeners();
            SceneLoader.LoadScene(Scenes.Loading);
        }
        else if (LobbyManager.Instance.HasLeftTableOutOfChips)
        {
            LobbyManager.Instance.HasLeftTableOutOfChips = false;
            Run(SayWhyOutOfChips());
        }
    }

    /// <summary>Says, as when Quick start finds no table that he can afford, why the player is back, unless chips to go on with come first.</summary>
    private IEnumerable<Wait> SayWhyOutOfChips()
    {
        bool isHelped = false;
        // Listens beside OnLifeTimeFreeChips, which handles the grant itself; this one only notes
        // that it came. A grant after 2 s falls within the wait of 3 s and keeps the popup away.
        Own(GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_LIFE_TIME_FREE_CHIP, _ => isHelped = true));
        yield return Wait.Seconds(LifelineSeconds);
        if (!isHelped)
        {
            LobbyRoutes.ShowPopupNotEnoughMoney();
        }
    }

    private static void OnLifeTimeFreeChips(ParamObject grant)
    {
        // Matches amounts above 0 and binds them to chips. A grant of 0 opens the other route
        // instead of a notice about nothing.
        if (grant.GetLong("totalChipsReceived") is > 0 and var chips)
        {
            ChipNotices.ShowReceived(chips);
        }
        else
        {
            LobbyRoutes.OpenBomMau();
        }
    }

    /// <summary>
    /// Registers for one event type per call and ignores its content, as any such event is reason
    /// enough to lower the cover.
    /// </summary>
    private void HideLoadingOn<T>()
        where T : RoomEvent =>
        Own(client.AddListener<T>(_ => LoadingController.Instance.ShowLoading(false)));

    private void ShowTitle() => title.Text = GameItemController.TitleOf(client.LastJoinedRoom?.GroupId ?? "").ToUpperInvariant();

    private void Request(string cmd, ParamObject parameters)
    {
        LoadingController.Instance.ShowLoading(true);
        client.SendToZone(cmd, parameters);
    }

    private void OnExtensionResponse(ExtensionResponse response)
    {
        switch (response.Cmd, response.ErrorCode)
        {
            case (ConstantData.EXT_ROOM_GROUP_UNSUBSCRIBE, 0):
                SceneLoader.LoadScene(Scenes.Lobby);
                break;
            // Each command has its own code for too few chips. Both must be caught before the
            // general error cases below, which would show an error and reload the list.
            case (ConstantData.EXT_ROOM_JOIN, TableJoins.TooPoorToJoin) or (ConstantData.EXT_ROOM_AUTO_JOIN, TableJoins.TooPoorForAnyTable):
                LobbyRoutes.ShowPopupNotEnoughMoney();
                break;
            case (ConstantData.EXT_ROOM_JOIN, not 0):
                PopupErrorScript.ShowError(response, () => SceneLoader.LoadScene(Scenes.GameLobby));
                break;
            case (ConstantData.EXT_ROOM_AUTO_JOIN, not 0):
                // Reloads through a fade, whereas a failed join of a chosen table reloads
                // directly.
                PopupErrorScript.ShowError(response, () => Run(FadeAndReload()));
                break;
            case (ConstantData.EXT_SAFE_SEND_TO_FRIEND, 0):
                ChipNotices.AnnounceGift(response.Data);
                break;
            case (ConstantData.EXT_AUTO_BONUS_NEW_ACC, 0) when response.Data.ContainsKey("moneyBonus"):
                PopupErrorScript.Show(
                    LanguageHelper.GetText(LanguageHelper.RECEIVE, "Receive"),
                    LanguageHelper.Format(LanguageHelper.MSG_RECIEVED_CHIPS_BONUS_NEW_ACC, TextDefined.TEXT_MSG_RECIEVED_CHIPS_BONUS_NEW_ACC, response.Data.GetLong("moneyBonus")));
                break;
        }
    }

    private IEnumerable<Wait> FadeAndReload()
    {
        // Starts fully transparent and covers the whole stage. The wait below lets it reach full
        // black in 0.2 s before the scene is replaced.
        var black = Game.Scene.Overlay.Add(new Box(Stage.Width, Stage.Height, "#000000") { Alpha = 0 });
        yield return Wait.For(Tween.Fade(black, 1, FadeSeconds));
        SceneLoader.LoadScene(Scenes.GameLobby);
    }
}
