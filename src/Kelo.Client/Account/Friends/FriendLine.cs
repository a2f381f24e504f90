namespace Kelo.Client.Account;

/// <summary>As much of a friend as his row shows.</summary>
public sealed record FriendLine(BuddyEntity Player, bool HasUnread)
{
    public static FriendLine Of(BuddyEntity friend) =>
        new(friend with { money = 0 }, ServerConnection.Instance.BuddiesMessage.GetValueOrDefault(friend.userId) is { hasNewMessage: true });
}
