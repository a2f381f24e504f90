/*
 * Shows one conversation at a time. OnShowChat opens the panel and sets BuddyOnChat, the friend
 * whose lines are drawn; the close button hides it and sets BuddyOnChat to null before it tells
 * the owner. A typed line leaves through the send delegate and is not drawn by Send: it appears
 * when OnUpdateBuddyChat next redraws the list from the session's history.
 */
namespace Kelo.Client.Account;

/// <summary>The conversation with one friend. Its lines belong to the session and outlive the scene.</summary>
public sealed class BuddyChatPanel : Node
{
    private const float Width = 860;
    private const float LineWidth = Width - 60;

    private readonly AvatarScript chatBuddyAvatar = new(60);
    private readonly Label textChatBuddyName = new("", Theme.Heading.Left, 600);
    private readonly Label textChatBuddyStatus = new("", Theme.Small.Left, 300);
    private readonly ScrollList messageChatBox = Controls.List("Chat lines", LineWidth + 20, 392);
    private readonly TextField inputFieldMsgChat =
        Controls.Field("Chat line", Width - 186, LanguageHelper.GetText("friends_type_message", "Type a message..."), Theme.ButtonHeight);

    private readonly Action<string, string> send;

    /// <param name="send">Given the friend's account name and the line.</param>
    public BuddyChatPanel(Action<string, string> send, Action onClosed)
        : base("Friend chat")
    {
        (this.send, Active) = (send, false);
        var panel = Add(new Image(Surfaces.Panel(Width, 500)), 0, 4);
        panel.Add(chatBuddyAvatar, -380, 208);
        panel.Add(textChatBuddyName, -336, 220);
        panel.Add(textChatBuddyStatus, -336, 192);
        panel.Add(new Box(Width - 40, 1, Theme.Hairline), 0, 168);
        panel.Add(messageChatBox, 0, -40);
        panel.Add(Buttons.Close(Close), Anchor.TopRight, 20);
        var entry = Add(new Row(Theme.Gap), 0, LobbyFrame.FooterY);
        entry.Add(inputFieldMsgChat).Submitted += _ => Send();
        entry.Add(Buttons.Primary(LanguageHelper.GetText("send", "Send"), Send));

        // BuddyOnChat is cleared before onClosed runs, so that a line arriving from now on is no
        // longer taken for one the player is reading.
        void Close()
        {
            (Active, BuddyOnChat) = (false, null);
            onClosed();
        }
    }

    public BuddyEntity? BuddyOnChat { get; private set; }

    public void OnShowChat(BuddyEntity friend)
    {
        (Active, BuddyOnChat, textChatBuddyName.Text) = (true, friend, friend.fullName);
        chatBuddyAvatar.LoadAvatar(friend.avatar, friend.avatarType);
        // Works only after BuddyOnChat is set above, because the method ignores a name that is not
        // the open friend's.
        OnUpdateBuddyChatStatus(friend.accountName, friend.isOnline);
        OnUpdateBuddyChat();
        inputFieldMsgChat.Focus();
    }

    public void OnUpdateBuddyChatStatus(string buddyName, bool isOnline)
    {
        if (buddyName == BuddyOnChat?.accountName)
        {
            OnlineStatus.Show(textChatBuddyStatus, isOnline);
        }
    }

    /// <summary>Draws the open conversation, if there is one, and marks it as read.</summary>
    public void OnUpdateBuddyChat()
    {
        // Cleared even when no history is found, or a friend without lines would show those of the
        // previous one.
        messageChatBox.Content.DestroyChildren();
        if (BuddyOnChat is not null && ServerConnection.Instance.BuddiesMessage.TryGetValue(BuddyOnChat.userId, out var history))
        {
            foreach (var line in history.Messages)
            {
                messageChatBox.Content.Add(new MessageItemScript(RichText.Escape(line.message), line.isItMe, LineWidth));
            }

            // FriendLine.Of reads this flag, so the unread badge goes at the next update of the
            // friend list.
            history.hasNewMessage = false;
            messageChatBox.ScrollToEnd();
        }
    }

    private void Send()
    {
        if (inputFieldMsgChat.Text.Length > 0)
        {
            // BuddyOnChat is set whenever the panel is active, since opening and closing change
            // both together.
            send(BuddyOnChat!.accountName, inputFieldMsgChat.Text);
            inputFieldMsgChat.Text = "";
            inputFieldMsgChat.Focus();
        }
    }
}
