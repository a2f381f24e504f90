/*
 * Links the friends scene to the server. The scene's buttons call the public methods, which send a
 * command and return without waiting; OnExtensionResponse later routes each reply by its command
 * to BuddySceneScript or to a popup. Friends are read from gameClient.Buddies, while pending
 * requests must be asked for with a command of their own. Joining a friend's table takes two round
 * trips, first subscribing to the room group and then joining the room, and the joining field
 * carries the friend from one to the other.
 */
namespace Kelo.Client.Account;

/// <summary>The friends scene's traffic: the buddy list, requests, chat lines and the way to a friend's table.</summary>
public sealed class BuddyHandleResponeEvent(RoomClient gameClient) : Component
{
    /// <summary>
    /// Set in OnCreate, before OnStart adds the listeners that use it.
    /// </summary>
    private BuddySceneScript buddySceneScript = null!;
    /// <summary>
    /// Set from the click until the subscription is answered. While it is null, a subscribe reply
    /// is ignored here.
    /// </summary>
    private BuddyEntity? joining;

    public static void BuildScene(Scene scene)
    {
        // Before the scene's own widgets listen: only what others left behind goes.
        GUIManager.Instance.RemoveAllGUIEventListener();
        if (SideScene.Open(scene, LanguageHelper.GetText("friends_title", "FRIENDS")) is { } client)
        {
            scene.Attach(new BuddyHandleResponeEvent(client));
        }
    }

    public void SearchPlayerId(int playerId) => SendAbout(ConstantData.EXT_BUDDY_FIND_USER_BY_ID, playerId);

    public void AddFriendRequest(int playerId) => SendAbout(ConstantData.EXT_BUDDY_ADD_BUDDY, playerId);

    public void OnAccepted(int playerId) => SendAbout(ConstantData.EXT_BUDDY_ACCEPT_BUDDY, playerId);

    public void OnDenied(int playerId) => SendAbout(ConstantData.EXT_BUDDY_CANCLE_REQ_BUDDY, playerId);

    public void OnRemoveFriend(int playerId, string accountName) =>
        gameClient.SendToZone(ConstantData.EXT_BUDDY_REMOVE_BUDDY, new() { ["userId"] = playerId, ["name"] = accountName });

    public void OnSendMessage(string accountName, string message)
    {
        // The client's own Buddy object is needed for sending, so it is looked up by account name.
        // With no list loaded, or no buddy of that name, nothing is sent.
        if (gameClient.Buddies?.FirstOrDefault(buddy => buddy.Name == accountName) is { } buddy)
        {
            gameClient.SendBuddyMessage(buddy, message, new() { ["SendToBuddy"] = buddy.Variables.GetInt("$userId") });
        }
    }

    public void HandleGoToPlayWithBuddy(BuddyEntity friend)
    {
        // An empty group means there is no room to go to, and the click does nothing.
        if (friend.lastJoinedRoomGroup.Length > 0)
        {
            joining = friend; // his card may have changed or closed by the time of the reply
            // Stays up over both round trips. A failed join hides it, and so does the reply to the
            // unsubscribe that follows a failed subscription.
            LoadingController.Instance.ShowLoading(true);
            gameClient.SendToZone(ConstantData.EXT_ROOM_GROUP_SUBSCRIBE, new() { [ConstantData.ROOM_GROUP_ID] = friend.lastJoinedRoomGroup });
        }
    }

    public void UpdateBuddies()
    {
        // Null leaves the lists as they are; BuddyListInitialized calls this again.
        if (gameClient.Buddies is { } buddies)
        {
            buddySceneScript.OnUpdateBuddyList([.. buddies.Select(BuddyEntity.Create)]);
        }
    }

    protected override void OnCreate() => buddySceneScript = Node.Add(new BuddySceneScript(this));

    protected override void OnStart()
    {
        Own(gameClient.AddListener<ExtensionResponse>(OnExtensionResponse));
        Own(gameClient.AddListener<ExtensionResponse>(IngameNotifyController.Handle));
        Own(TableJoins.FollowToTable(gameClient));
        Own(gameClient.AddListener<BuddyListInitialized>(_ => UpdateBuddies()));
        Own(gameClient.AddListener<BuddyAdded>(_ => UpdateBuddies()));
        Own(gameClient.AddListener<BuddyRemoved>(_ => UpdateBuddies()));
        Own(gameClient.AddListener<BuddyOnlineStateChanged>(changed => OnBuddyChanged(changed.Buddy)));
        Own(gameClient.AddListener<BuddyVariablesUpdated>(changed => OnBuddyChanged(changed.Buddy)));
        Own(GUIManager.Instance.AddGUIEventListener(GUIEvent.GUI_BUDDY_MESSAGE, OnHandleGUINotifyEvent));
        // The buddy list may have been loaded before this scene opened, so the first drawing does
        // not wait for an event.
        UpdateBuddies();
        SendReqGetListReqBuddy();
    }

    /// <summary>
    /// An error or a missing array gives null, which fails the "when" guards below and leaves the
    /// screen unchanged. An empty array gives an empty list, which is shown as no requests or no
    /// player found.
    /// </summary>
    private static List<BuddyEntity>? UsersIn(ExtensionResponse response) =>
        response.ErrorCode == 0 ? response.Data.GetArray<ParamObject>("listReqFriend")?.Select(BuddyEntity.Create).ToList() : null;

    private void SendReqGetListReqBuddy() => gameClient.SendToZone(ConstantData.EXT_BUDDY_GET_REQ_BUDDY);

    private void SendAbout(string cmd, int playerId) => gameClient.SendToZone(cmd, new() { ["userId"] = playerId });

    /// <summary>
    /// The list is refreshed for any buddy, whereas the chat and the card each ignore one they are
    /// not showing.
    /// </summary>
    private void OnBuddyChanged(Buddy buddy)
    {
        UpdateBuddies();
        buddySceneScript.Chat.OnUpdateBuddyChatStatus(buddy.Name, buddy.IsOnline);
        buddySceneScript.Card.SetOnBuddyInfoStatusChange(BuddyEntity.Create(buddy));
    }

    /// <summary>
    /// With A's chat open, a line from A redraws the chat, which also marks it as read; a line from
    /// B goes to the friend list, where unread friends are counted again. A null sender redraws the
    /// chat.
    /// </summary>
    private void OnHandleGUINotifyEvent(Buddy? sender)
    {
        if (sender is null || sender.Name == buddySceneScript.Chat.BuddyOnChat?.accountName)
        {
            buddySceneScript.Chat.OnUpdateBuddyChat();
        }
        else
        {
            UpdateBuddies();
        }
    }

    private void OnExtensionResponse(ExtensionResponse response)
    {
        switch (response.Cmd)
        {
            case ConstantData.EXT_BUDDY_GET_REQ_BUDDY when UsersIn(response) is { } requests:
                buddySceneScript.OnUpdateRequestList(requests);
                break;
            case ConstantData.EXT_BUDDY_FIND_USER_BY_ID when UsersIn(response) is { } found:
                buddySceneScript.ShowFound(found);
                break;
            case ConstantData.EXT_BUDDY_NOTIFY_HAVE_REQ_BUDDY or ConstantData.EXT_BUDDY_CANCLE_REQ_BUDDY:
                SendReqGetListReqBuddy();
                break;
            // Accepting moves a player from one list to the other, so both are refreshed.
            case ConstantData.EXT_BUDDY_ACCEPT_BUDDY:
                SendReqGetListReqBuddy();
                UpdateBuddies();
                break;
            case ConstantData.EXT_BUDDY_REMOVE_BUDDY:
                UpdateBuddies();
                break;
            case ConstantData.EXT_BUDDY_ADD_BUDDY:
                PopupErrorScript.ShowOutcome(
                    response, LanguageHelper.GetText("friends_request_sent", "Your friend request has been sent."), LanguageHelper.GetText(LanguageHelper.NOTICE, "NOTICE"));
                break;
            case ConstantData.EXT_ROOM_GROUP_SUBSCRIBE when joining is not null:
                OnSubscribed(joining, response.ErrorCode == 0);
                break;
            // Has to stand before the general failure case, which would hide the loading screen
            // without a word to the player.
            case ConstantData.EXT_ROOM_JOIN when response.ErrorCode == TableJoins.TooPoorToJoin:
                LoadingController.Instance.ShowLoading(false);
                PopupErrorScript.ShowNotice("There is not enough money in your account for join game.");
                break;
            // A join with error code 0 matches neither case, so the loading screen is not hidden
            // here.
            case ConstantData.EXT_ROOM_JOIN when response.ErrorCode != 0:
            case ConstantData.EXT_ROOM_GROUP_UNSUBSCRIBE:
                LoadingController.Instance.ShowLoading(false);
                break;
        }
    }

    private void OnSubscribed(BuddyEntity friend, bool succeeded)
    {
        // Cleared before anything is sent, so one click leads to one join at most.
        joining = null;
        if (succeeded)
        {
            gameClient.SendToZone(ConstantData.EXT_ROOM_JOIN, new() { [ConstantData.ROOM_ID] = friend.lastJoinedRoomId });
        }
        else
        {
            // The reply to this command is what takes the loading screen down after a failed
            // subscription.
            gameClient.SendToZone(ConstantData.EXT_ROOM_GROUP_UNSUBSCRIBE, new() { [ConstantData.ROOM_GROUP_ID] = friend.lastJoinedRoomGroup });
        }
    }
}
