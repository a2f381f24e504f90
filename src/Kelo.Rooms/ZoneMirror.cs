/*
 * Turns the server's frames into a local model of rooms, users and buddies, and tells listeners of
 * changes through raise. Apply is the way in: it looks up the room, user and buddy that a frame
 * names, changes the model and then raises the event, so a listener already sees the new state.
 * Users are held only as MySelf or as members of joined rooms, and are found again by id there.
 * Login and logout empty the whole model. Nothing is locked, so Apply and the readers of the model
 * belong on one thread.
 */
using Kelo.Rooms.Wire;

namespace Kelo.Rooms;

/// <summary>The client's copy of what it may see of the zone, kept current frame by frame.</summary>
internal sealed class ZoneMirror(Action<RoomEvent> raise)
{
    /// <summary>
    /// The most rooms of games kept, the most other rooms, and the most buddies: far more than a real zone holds, so that
    /// only a hostile server's list is cut. Its game rooms cannot crowd out a room to talk in, and a joined room is always kept.
    /// </summary>
    public const int MaxListed = 20_000;

    /// <summary>
    /// In order of joining, the newest last. Each of these rooms is in Rooms too: GroupDrop passes
    /// over joined rooms, and RoomRemove also leaves the room.
    /// </summary>
    private readonly List<Room> joined = [];
    /// <summary>
    /// How many entries of Rooms are games (index 0) and how many are not (index 1). It has to
    /// change together with Rooms, or the limit in ReadRoom would act too early or too late.
    /// </summary>
    private readonly int[] listed = new int[2];

    public User? MySelf { get; private set; }

    public OrderedDictionary<int, Room> Rooms { get; } = [];

    public Room? LastJoinedRoom => joined.Count > 0 ? joined[^1] : null;

    /// <summary>
    /// Null from a login or logout until the Buddies frame comes; until then BuddyAdd is passed
    /// over and no buddy is found by name.
    /// </summary>
    public List<Buddy>? Buddies { get; private set; }

    /// <summary>Frames about rooms, users or buddies that are out of sight are dropped, as are unknown ones.</summary>
    public void Apply(string op, ParamObject frame)
    {
        // Looked up before the switch so that the guards can test them. There is no default case,
        // so a frame whose guard fails changes nothing and raises nothing.
        var room = Rooms.GetValueOrDefault(frame.GetInt("roomId"));
        var user = FindUser(frame.GetInt("userId"));
        var buddy = frame.GetString("buddyName") is { } name ? Buddies?.Find(buddy => buddy.Name == name) : null;
        switch (op)
        {
            case Op.Login:
                Clear();
                var me = frame.Require<ParamObject>("user");
                MySelf = new User(me.GetInt("id"), me.Require<string>("name"), isItMe: true);
                // MySelf is already set here, so ReadUser finds it by id and merges the variables
                // into it, instead of into a new user that nobody keeps.
                ReadUser(me);
                ReadRooms(frame);
                raise(new LoggedIn(frame.GetObject("data") ?? []));
                break;
            case Op.LoginError:
                raise(new LoginError(frame.GetInt("code"), frame.GetString("message") ?? ""));
                break;
            case Op.Logout:
                Clear();
                raise(new LoggedOut());
                break;
            case Op.Ping:
                raise(new PingPong());
                break;
            case Op.Extension:
                raise(new ExtensionResponse(frame.Require<string>("cmd"), frame.GetObject("params") ?? []));
                break;
            case Op.Rooms:
                ReadRooms(frame);
                break;
            case Op.GroupDrop:
                string group = frame.Require<string>("group");
                // The list is a copy, because Forget removes from Rooms, which must not change
                // while it is being enumerated.
                Rooms.Values.Where(r => r.GroupId == group && !r.IsJoined).ToList().ForEach(Forget);
                break;
            // The guard itself adds the room. A full list gives null and so no event, while an id
            // already held is updated and announced again.
            case Op.RoomAdd when ReadRoom(frame.Require<ParamObject>("room"), isListed: true) is { } added:
                raise(new RoomAdded(added));
                break;
            case Op.RoomRemove when room is not null:
                Forget(room);
                Leave(room);
                raise(new RoomRemoved(room));
                break;
            case Op.RoomCount when room is not null:
                room.UserCount = frame.GetInt("count");
                raise(new UserCountChanged(room));
                break;
            case Op.RoomVariables when room is not null:
                raise(new RoomVariablesUpdated(room, Update(room.Variables, frame)));
                break;
            case Op.Join:
                Join(ReadRoom(frame.Require<ParamObject>("room"), isListed: false)!, frame.Require<ParamObject[]>("users"));
                break;
            case Op.JoinError:
                raise(new RoomJoinError(frame.GetString("message") ?? ""));
                break;
            case Op.UserEnter when room is { IsJoined: true }:
                raise(new UserEnteredRoom(Admit(room, frame.Require<ParamObject>("user")), room));
                break;
            // The guard's last test does the removal, so a user who was not a member raises no
            // event.
            case Op.UserExit when user is not null && room is not null && room.Members.Remove(user):
                room.UserCount = room.Members.Count;
                // The count was taken before Leave empties Members: when the user leaves a room of
                // five, UserCount stays 4 although Members is then empty.
                if (user.IsItMe)
                {
                    Leave(room);
                }

                raise(new UserExitedRoom(user, room));
                break;
            case Op.UserVariables when user is not null:
                raise(new UserVariablesUpdated(user, Update(user.Variables, frame)));
                break;
            case Op.PublicMessage when user is not null && room is not null:
                raise(new PublicMessage(room, user, frame.Require<string>("text"), frame.GetObject("params")));
                break;
            case Op.Buddies:
                Buddies = [.. frame.Require<ParamObject[]>("buddies").Take(MaxListed).Select(ReadBuddy)];
                raise(new BuddyListInitialized());
                break;
            case Op.BuddyAdd when Buddies is not null:
                var befriended = ReadBuddy(frame.Require<ParamObject>("buddy"));
                // A buddy of the same name is replaced even in a full list, as RemoveAll first
                // brings 20,000 down to 19,999; a new name needs a free place.
                if (Buddies.RemoveAll(other => other.Name == befriended.Name) > 0 || Buddies.Count < MaxListed)
                {
                    Buddies.Add(befriended);
                    raise(new BuddyAdded(befriended));
                }

                break;
            case Op.BuddyRemove when buddy is not null:
                Buddies!.Remove(buddy);
                raise(new BuddyRemoved(buddy));
                break;
            case Op.BuddyUpdate when buddy is not null:
                bool wasOnline = buddy.IsOnline;
                buddy.IsOnline = frame.GetBool("online");
                Update(buddy.Variables, frame);
                // One event at most: when the online state has changed, new variables are merged
                // but get no event of their own.
                raise(buddy.IsOnline == wasOnline ? new BuddyVariablesUpdated(buddy) : new BuddyOnlineStateChanged(buddy));
                break;
            case Op.BuddyMessage when buddy is not null:
                raise(new BuddyMessageReceived(frame.GetBool("echo") ? null : buddy, frame.Require<string>("text"), frame.GetObject("params")));
                break;
            case Op.Invite:
                raise(new InvitationReceived(frame.Require<string>("from"), frame.GetObject("params") ?? []));
                break;
        }
    }

    /// <summary>
    /// Merges the frame's "vars" and returns their keys, including those whose value was sent again
    /// unchanged.
    /// </summary>
    private static string[] Update(ParamObject variables, ParamObject frame)
    {
        var changed = frame.GetObject("vars") ?? [];
        variables.Merge(changed);
        return [.. changed.Keys];
    }

    private static Buddy ReadBuddy(ParamObject record)
    {
        var buddy = new Buddy(record.GetInt("id"), record.Require<string>("name")) { IsOnline = record.GetBool("online") };
        Update(buddy.Variables, record);
        return buddy;
    }

    private User? FindUser(int id) => MySelf?.Id == id ? MySelf : joined.SelectMany(room => room.Members).FirstOrDefault(user => user.Id == id);

    private User ReadUser(ParamObject record)
    {
        var user = FindUser(record.GetInt("id")) ?? new User(record.GetInt("id"), record.Require<string>("name"), isItMe: false);
        Update(user.Variables, record);
        return user;
    }

    private void ReadRooms(ParamObject frame) => Array.ForEach(frame.GetArray<ParamObject>("rooms") ?? [], record => ReadRoom(record, isListed: true));

    /// <param name="isListed">A room of a list, which is dropped once the list is full, rather than one that the user joins.</param>
    private Room? ReadRoom(ParamObject record, bool isListed)
    {
        int id = record.GetInt("id");
        // For a room already held, only the count and the variables are refreshed; name, group,
        // kind and maximum stay as first read.
        if (!Rooms.TryGetValue(id, out var room))
        {
            bool isGame = record.GetBool("game");
            // With 20,000 games held the next listed game is dropped, but another kind of room
            // still fits. A joined room skips this test yet is counted, so the count can pass the
            // limit.
            if (isListed && listed[KindOf(isGame)] >= MaxListed)
            {
                return null;
            }

            Rooms[id] = room = new Room(id, record.Require<string>("name"), record.Require<string>("group"), isGame, record.GetInt("max"));
            listed[KindOf(isGame)]++;
        }

        room.UserCount = record.GetInt("count");
        Update(room.Variables, record);
        return room;
    }

    private static int KindOf(bool isGame) => isGame ? 0 : 1;

    private void Forget(Room room)
    {
        // Lowers the count only if the room was really held, so forgetting it twice does no harm.
        if (Rooms.Remove(room.Id))
        {
            listed[KindOf(room.IsGame)]--;
        }
    }

    private void Join(Room room, ParamObject[] users)
    {
        // Makes a repeated join start afresh: the room is not entered in joined twice, moves to
        // its end, and loses its old members before the new ones are admitted.
        Leave(room);
        joined.Add(room);
        room.IsJoined = true;
        Array.ForEach(users, record => Admit(room, record));
        raise(new RoomJoined(room));
    }

    private User Admit(Room room, ParamObject record)
    {
        var user = ReadUser(record);
        // Entering a room that is not a game leaves the player id from a game room as it was.
        user.PlayerId = room.IsGame ? record.GetInt("playerId") : user.PlayerId;
        // Removed first, so that a user who enters again is not listed twice. The count then
        // follows Members, not the number the room's record gave.
        room.Members.Remove(user);
        room.Members.Add(user);
        room.UserCount = room.Members.Count;
        return user;
    }

    private void Leave(Room room)
    {
        joined.Remove(room);
        room.IsJoined = false;
        room.Members.Clear();
    }

    private void Clear()
    {
        (MySelf, Buddies) = (null, null);
        joined.Clear();
        Rooms.Clear();
        Array.Clear(listed);
    }
}
