/*
 * Keeps a room's members in order of arrival and tells clients of arrivals, departures and changed
 * variables. Frames take two paths: SendFrame reaches members who are not away, while
 * SendToOnlookers reaches the group's subscribers who are outside or away, so nobody gets the same
 * news by both. Add and Remove change the member list together with the user's Room, PlayerId and
 * IsAway, then hand over to the zone's OnMoved. A room with a logic is a game room, with seats
 * numbered from 1.
 */
using Kelo.Rooms.Wire;

namespace Kelo.PracticeServer.Zone;

public sealed class ServerRoom
{
    private readonly RoomServer zone;
    private readonly List<ServerUser> users = [];

    internal ServerRoom(RoomServer zone, int id, string name, string groupId, int maxUsers, IRoomLogic? logic) =>
        (this.zone, Id, Name, GroupId, MaxUsers, Logic) = (zone, id, name, groupId, maxUsers, logic);

    public int Id { get; }

    public string Name { get; }

    public string GroupId { get; }

    public int MaxUsers { get; }

    public IRoomLogic? Logic { get; }

    public bool IsGame => Logic is not null;

    public bool IsFull => users.Count >= MaxUsers;

    /// <summary>In order of arrival.</summary>
    public IReadOnlyList<ServerUser> Users => users;

    public ParamObject Variables { get; } = [];

    /// <summary>Sets variables for those in the room, or with <paramref name="listed"/> for all who list its group.</summary>
    public void Set(ParamObject variables, bool listed = false)
    {
        Variables.Merge(variables);
        var fields = new ParamObject { ["roomId"] = Id, ["vars"] = variables };
        SendFrame(Op.RoomVariables, fields);
        if (listed)
        {
            SendToOnlookers(Op.RoomVariables, fields);
        }
    }

    /// <summary>Sends a successful extension response to everyone in the room.</summary>
    public void Broadcast(string cmd, ParamObject? data = null, ServerUser? except = null) => SendFrame(Op.Extension, ServerUser.Envelope(cmd, data), except);

    /// <summary>A public message, echoed to its sender too.</summary>
    public void Say(ServerUser sender, string text, ParamObject? parameters = null) =>
        SendFrame(Op.PublicMessage, new() { ["roomId"] = Id, ["userId"] = sender.Id, ["text"] = text, ["params"] = parameters });

    /// <summary>Moves a user in from wherever he is, to the lowest free seat unless one is given.</summary>
    public void Add(ServerUser user, int? playerId = null)
    {
        if (user.Room != this)
        {
            // Both checks come before the old room is left, so a refused user stays where he was.
            Refusal.Unless(!IsFull, ErrorCode.RoomFull);
            Refusal.Unless(user.Room is not { IsGame: true }, ErrorCode.NotNow);
            user.Room?.Remove(user);
            // A seat is free here because the room is not full: with four seats and 1 and 3 taken,
            // First gives 2. Outside game rooms everyone has 0.
            user.PlayerId = IsGame ? playerId ?? FreeSeats().First() : 0;
            // Sent before the user is on the list, so he does not get his own entry; the join
            // frame below lists him.
            SendFrame(Op.UserEnter, new() { ["roomId"] = Id, ["user"] = user.Describe(viewer: null) });
            users.Add(user);
            user.Room = this;
            AnnounceCount();
        }

        // Also reached by a member who comes back: he keeps his seat and gets the room's state
        // afresh.
        user.IsAway = false;
        user.SendFrame(Op.Join, new() { ["room"] = Describe(), ["users"] = users.Select(member => member.Describe(user)).ToArray() });
        zone.OnMoved(user);
    }

    public void Remove(ServerUser user)
    {
        if (user.Room == this)
        {
            // Sent while he is still listed, so the leaver hears it too unless he is away.
            SendFrame(Op.UserExit, new() { ["roomId"] = Id, ["userId"] = user.Id });
            users.Remove(user);
            (user.Room, user.PlayerId, user.IsAway) = (null, 0, false);
            // Room is null by now, so a leaver who subscribes to the group gets the new count as
            // well.
            AnnounceCount();
            zone.OnMoved(user);
        }
    }

    public IEnumerable<int> FreeSeats() => Enumerable.Range(1, MaxUsers).Except(users.Select(user => user.PlayerId));

    internal void SendFrame(string op, ParamObject fields, ServerUser? except = null)
    {
        foreach (var user in users.Where(user => user != except && !user.IsAway))
        {
            user.SendFrame(op, fields);
        }
    }

    /// <summary>To those who list the room's group without being in the room.</summary>
    internal void SendToOnlookers(string op, ParamObject fields)
    {
        foreach (var user in zone.SubscribersOf(GroupId).Where(user => user.Room != this || user.IsAway))
        {
            user.SendFrame(op, fields);
        }
    }

    internal ParamObject Describe() =>
        new() { ["id"] = Id, ["name"] = Name, ["group"] = GroupId, ["game"] = IsGame, ["max"] = MaxUsers, ["count"] = users.Count, ["vars"] = Variables };

    private void AnnounceCount() => SendToOnlookers(Op.RoomCount, new() { ["roomId"] = Id, ["count"] = users.Count });
}
