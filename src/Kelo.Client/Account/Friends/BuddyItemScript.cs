/*
 * Builds a friend's row from a FriendLine, adding the table plate, chat button and unread badge to
 * the Actions of PlayerRow. A finished row does not change; the list makes a new one instead.
 */
namespace Kelo.Client.Account;

/// <summary>A friend's row. A click on it opens his card.</summary>
public sealed class BuddyItemScript : PlayerRow
{
    public BuddyItemScript(FriendLine line, Action onProfile, Action onChat)
        : base(line.Player, OnlineStatus.Text(line.Player.isOnline), OnlineStatus.Color(line.Player.isOnline), onProfile)
    {
        if (line.Player.lastJoinedRoomIsGame)
        {
            Actions.Add(new Image(Surfaces.Plate(150, 32, 16, Theme.Well, Theme.Hairline)))
                .Add(new Label(LanguageHelper.GetText("friends_at_table", "At a table"), Theme.Small.In(Theme.Amber), 130));
        }

        var buttonChat = Actions.Add(Buttons.Round("Chat", Icon.Chat, onChat, 56));
        // Disabled for an offline friend, though his unread badge is still added below.
        buttonChat.Enabled = line.Player.isOnline;
        if (line.HasUnread)
        {
            buttonChat.Add(new CountBadge("Unread")).Mark();
        }
    }
}
