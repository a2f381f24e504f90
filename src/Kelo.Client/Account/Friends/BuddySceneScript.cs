/*
 * Lays out the friends scene and hands the player's actions to BuddyHandleResponeEvent, which
 * talks to the server and brings results back through OnUpdateBuddyList, OnUpdateRequestList and
 * ShowFound. The panel with the lists and the chat take turns on screen: opening a chat hides
 * panelFriends, and closing it shows the panel again. Two fields keep the friend list steady:
 * friends has the newest records, and shownLines has what the rows were last built from.
 */
namespace Kelo.Client.Account;

/// <summary>What the friends scene shows: the two lists, the search, a friend's card and the chat.</summary>
public sealed class BuddySceneScript : Node
{
    private const float TabWidth = 240;

    private readonly BuddyHandleResponeEvent handleResEvent;
    private readonly Node panelFriends = new();
    private readonly PlayerList panelFriendGroup = new("Friend list", LanguageHelper.GetText("friends_none", "No friends yet. Find a player by id to add one."));
    private readonly PlayerList panelRequest = new("Request list", LanguageHelper.GetText("friends_no_requests", "No requests")) { Active = false };
    private readonly CountBadge unreadDot = new("Unread dot");
    private readonly CountBadge imageRequestRedDot = new("Request dot");
    private readonly TextField inputFieldSearchId = NumberFields.Create("Player id", 260, LanguageHelper.GetText("friends_enter_id", "Player ID"));
    private readonly ModalPanel panelFound = new("Found", 660, 250, LanguageHelper.GetText("friends_find", "Find a player"));
    private readonly Column foundRows = new(gap: 8);
    /// <summary>
    /// Replaced at every update, even when the rows stay, so clicks and the search result work with
    /// current records.
    /// </summary>
    private IReadOnlyList<BuddyEntity> friends = [];
    /// <summary>
    /// Null until the first update, so that even an empty first list is drawn and gets its note.
    /// </summary>
    private List<FriendLine>? shownLines;

    public BuddySceneScript(BuddyHandleResponeEvent handleResEvent)
    {
        this.handleResEvent = handleResEvent;
        Add(panelFriends);
        AddTabs();
        AddSearch();
        Chat = Add(new BuddyChatPanel(handleResEvent.OnSendMessage, OnButtonCloseChatClicked));
        // Not added to this node, because a ModalPanel puts itself on the scene's overlay.
        Card = new BuddyInfoCard(OnShowChat, OnShowDelete, handleResEvent.HandleGoToPlayWithBuddy);
        panelFound.Dialog.Add(foundRows, 0, -26);
    }

    public BuddyChatPanel Chat { get; }

    public BuddyInfoCard Card { get; }

    public void OnUpdateBuddyList(IReadOnlyList<BuddyEntity> newFriends)
    {
        friends = newFriends;
        // FriendLine.Of sets money to 0 and records compare by value, so a friend whose money goes
        // from 500 to 700 gives an equal line and keeps his row. A new unread message gives a
        // different line and rebuilds the rows.
        List<FriendLine> lines = [.. friends.Select(FriendLine.Of)];
        int unread = lines.Count(line => line.HasUnread);
        unreadDot.SetCount(unread);
        LobbyManager.Instance.IsNewBuddyNotice = unread > 0;

        // A friend at a table changes with every bet, and a row rebuilt under the pointer would lose its click.
        if (shownLines?.SequenceEqual(lines) != true)
        {
            shownLines = lines;
            // The handlers look the friend up again at the click, because the line's own record
            // has its money set to 0 and may be older than the newest update.
            panelFriendGroup.Show(lines, line => new BuddyItemScript(line, () => Card.OnShowBuddyInfo(Latest(line)), () => OnShowChat(Latest(line))), line => line.Player.userId);
        }

        // First finds a match: when a friend leaves the list the lines differ, and the rows that
        // could ask for him are replaced.
        BuddyEntity Latest(FriendLine line) => friends.First(friend => friend.userId == line.Player.userId);
    }

    public void OnUpdateRequestList(IReadOnlyList<BuddyEntity> requests)
    {
        imageRequestRedDot.SetCount(requests.Count);
        LobbyManager.Instance.IsNewBuddyNotice = requests.Count > 0;
        panelRequest.Show(requests, request => new RequestItemScript(request, handleResEvent.OnAccepted, handleResEvent.OnDenied), request => request.userId);
    }

    public void ShowFound(IReadOnlyList<BuddyEntity> found)
    {
        foundRows.DestroyChildren();
        // Only the first result is shown; an empty list gives the note instead.
        foundRows.Add<Node>(found is [var user, ..] ? FoundRow(user) : new Label(LanguageHelper.GetText("friends_not_found", "No player has that ID."), Theme.Body, 580));
        panelFound.Open();
    }

    /// <summary>
    /// A friend gets a label, a stranger gets the add button, and the player's own row gets
    /// neither.
    /// </summary>
    private PlayerRow FoundRow(BuddyEntity user)
    {
        var row = new PlayerRow(user, $"ID {user.userId}", Theme.Muted);
        if (friends.Any(friend => friend.userId == user.userId))
        {
            row.Actions.Add(new Label(LanguageHelper.GetText("friends_already", "Already your friend"), Theme.Strong.In(Theme.Gain), 220));
        }
        else if (user.userId != ServerConnection.Instance.GetUserID())
        {
            row.Actions.Add(Buttons.Primary(LanguageHelper.GetText("friends_add", "Add friend"), Add, 190, PlayerRow.ButtonHeight)).Shortcut = Key.Enter;
        }

        return row;

        void Add()
        {
            panelFound.Close();
            handleResEvent.AddFriendRequest(user.userId);
        }
    }

    private void AddTabs()
    {
        string[] captions = [LanguageHelper.GetText("friends", "Friends"), LanguageHelper.GetText("friends_requests", "Requests")];
        // Both lists lie in the same place, so each switch sets the two together: tab 0 gives true
        // and false, tab 1 the reverse.
        var tabs = panelFriends.Add(new ToggleSwitch(captions, TabWidth, tab => (panelFriendGroup.Active, panelRequest.Active) = (tab == 0, tab == 1)), 0, 228);
        tabs.Add(unreadDot, -16, 20);
        tabs.Add(imageRequestRedDot, TabWidth - 8, 20);
        panelFriends.Add(panelFriendGroup, 0, -30);
        panelFriends.Add(panelRequest, 0, -30);
    }

    private void AddSearch()
    {
        string ownId = LanguageHelper.Format("friends_own_id", "Your ID: {0}", ServerConnection.Instance.GetUserID());
        panelFriends.Add(new Label(ownId, Theme.Heading.Left.In(Theme.Cream), 400), -598, LobbyFrame.FooterY);
        var search = panelFriends.Add(new Row(Theme.Gap) { Pivot = Anchor.Right }, 598, LobbyFrame.FooterY);
        search.Add(inputFieldSearchId).Submitted += _ => WithTypedId(handleResEvent.SearchPlayerId);
        search.Add(Buttons.Blue(LanguageHelper.GetText("friends_search", "Search"), () => WithTypedId(handleResEvent.SearchPlayerId)));
        search.Add(Buttons.Primary(LanguageHelper.GetText("friends_add", "Add friend"), () => WithTypedId(handleResEvent.AddFriendRequest), 210));
    }

    /// <summary>
    /// Read gives null for an empty field or anything but digits, and then nothing is sent. The
    /// field takes nine digits, so the largest id, 999,999,999, still fits an int.
    /// </summary>
    private void WithTypedId(Action<int> send)
    {
        if (inputFieldSearchId.Read<int>() is { } id)
        {
            send(id);
        }
    }

    private void OnShowChat(BuddyEntity friend)
    {
        panelFriends.Active = false;
        Card.Close();
        // Drawing the chat marks its lines as read, so it comes before the update below, which
        // then counts without this friend.
        Chat.OnShowChat(friend);
        handleResEvent.UpdateBuddies();
    }

    /// <summary>
    /// Lines that arrived for the open chat were drawn there without refreshing the friend list, so
    /// it is brought up to date on return.
    /// </summary>
    private void OnButtonCloseChatClicked()
    {
        panelFriends.Active = true;
        handleResEvent.UpdateBuddies();
    }

    /// <summary>
    /// Closing the card clears BuddyOnView, but the friend passed in here stays the same until the
    /// question is answered. His row goes only with a later list update.
    /// </summary>
    private void OnShowDelete(BuddyEntity friend) => PopupCommonScript.Show(
        LanguageHelper.GetText("friends_confirm_title", "Confirmation"),
        LanguageHelper.GetText("friends_confirm_delete", "Are you sure you want to delete this friend?"),
        onYes: () =>
        {
            Card.Close();
            handleResEvent.OnRemoveFriend(friend.userId, friend.accountName);
        });
}
