using Kelo.Rooms.Wire;

namespace Kelo.PracticeServer.Zone;

/// <summary>Who is friends with whom, by account name, and the variables that friends see of each other.</summary>
public interface IBuddySource
{
    IReadOnlyList<string> BuddiesOf(string name);

    (int Id, ParamObject Variables) Describe(string name);
}

/// <summary>Keeps the clients' buddy lists current and carries messages between buddies.</summary>
public sealed class BuddyLists(RoomServer zone)
{
    /// <summary>Raised with sender, recipient and text after a message has been delivered.</summary>
    public event Action<ServerUser, ServerUser, string>? MessageSent;

    /// <summary>Without one, every list is empty.</summary>
    public IBuddySource? Source { get; set; }

    /// <summary>Tells two accounts that they have become friends.</summary>
    public void AnnounceAdded(string one, string other)
    {
        Listening(one)?.SendFrame(Op.BuddyAdd, new() { ["buddy"] = Describe(other) });
        Listening(other)?.SendFrame(Op.BuddyAdd, new() { ["buddy"] = Describe(one) });
    }

    public void AnnounceRemoved(string one, string other)
    {
        Listening(one)?.SendFrame(Op.BuddyRemove, new() { ["buddyName"] = other });
        Listening(other)?.SendFrame(Op.BuddyRemove, new() { ["buddyName"] = one });
    }

    /// <summary>Sends an account's present state to its friends. Logins, logouts and room changes do so by themselves.</summary>
    public void AnnounceChanged(string name)
    {
        foreach (var friend in BuddiesOf(name).Select(Listening).OfType<ServerUser>())
        {
            friend.SendFrame(Op.BuddyUpdate, new ParamObject { ["buddyName"] = name }.Merge(Describe(name)));
        }
    }

    /// <summary>Delivers a message between friends and echoes it; anything else is dropped.</summary>
    public void SendMessage(ServerUser sender, string to, string text, ParamObject? parameters = null)
    {
        if (!BuddiesOf(sender.Name).Contains(to))
        {
            return;
        }

        sender.SendFrame(Op.BuddyMessage, new() { ["buddyName"] = to, ["echo"] = true, ["text"] = text, ["params"] = parameters });
        if (zone.FindUser(to) is { } recipient)
        {
            recipient.SendFrame(Op.BuddyMessage, new() { ["buddyName"] = sender.Name, ["text"] = text, ["params"] = parameters });
            MessageSent?.Invoke(sender, recipient, text);
        }
    }

    internal void SendList(ServerUser user)
    {
        user.HasBuddyList = true;
        user.SendFrame(Op.Buddies, new() { ["buddies"] = BuddiesOf(user.Name).Select(Describe).ToArray() });
    }

    private IReadOnlyList<string> BuddiesOf(string name) => Source?.BuddiesOf(name) ?? [];

    private ServerUser? Listening(string name) => zone.FindUser(name) is { HasBuddyList: true } user ? user : null;

    private ParamObject Describe(string name)
    {
        var (id, variables) = Source!.Describe(name);
        return new() { ["id"] = id, ["name"] = name, ["online"] = zone.FindUser(name) is { IsOnline: true }, ["vars"] = variables };
    }
}
