using Kelo.Rooms.Wire;

namespace Kelo.PracticeServer.Zone;

/// <summary>The zone: its users, rooms and groups, and the dispatch of what clients send. It knows no casino.</summary>
public sealed class RoomServer
{
    public const string ZoneName = "Zorvik";

    /// <summary>The group that every user lists from his login on.</summary>
    public const string DefaultGroup = "default";

    private const int MaxTextLength = 500;

    // What is relayed to a whole room must stay small: a lobby holds a thousand users.
    private const int MaxRelayedBytes = 512;

    private readonly Gateway gateway;
    private readonly Action<Exception> onFault;
    private readonly Dictionary<string, Func<Request, ParamObject?>> commands = [];
    private readonly OrderedDictionary<string, ServerUser> users = [];
    private readonly OrderedDictionary<int, ServerRoom> rooms = [];
    private int lastUserId;
    private int lastRoomId = 1000;

    public RoomServer(Timeline timeline, Action<string> log, Action<Exception> onFault)
    {
        this.onFault = onFault;
        gateway = new Gateway(timeline, log, Receive, Detach);
        Buddies = new BuddyLists(this);
    }

    /// <summary>Raised before the login is answered: the time to set the user's variables. Also raised for bots.</summary>
    public event Action<ServerUser>? LoggingIn;

    /// <summary>Raised after a client's public message has gone to its room.</summary>
    public event Action<ServerUser, string>? Spoke;

    /// <summary>Raised with sender, recipient and parameters before an invitation goes out; a handler may rewrite the parameters.</summary>
    public event Action<ServerUser, ServerUser, ParamObject>? Inviting;

    /// <summary>Raised after an extension request has been refused.</summary>
    public event Action<ServerUser, Refusal>? Refused;

    /// <summary>Raised after a user has entered or left a room, or gone offline.</summary>
    public event Action<ServerUser>? Moved;

    /// <summary>Checks a login's user name and parameters and gives its account id, or throws a <see cref="Refusal"/>.</summary>
    public Func<string, ParamObject, int> Authenticate { get; set; } = (_, _) => throw new Refusal(ErrorCode.BadLogin);

    public BuddyLists Buddies { get; }

    public IReadOnlyList<ServerUser> Users => users.Values;

    public IReadOnlyList<ServerRoom> Rooms => rooms.Values;

    /// <summary>How many requests have been refused since the start.</summary>
    public int Refusals { get; private set; }

    /// <summary>How many sessions have been ended for a frame that broke the protocol.</summary>
    public int BadFrames => gateway.BadFrames;

    /// <summary>Takes a new client's link. Unlike everything else here, it may be called from any thread.</summary>
    public void Accept(ILink link) => gateway.Accept(link);

    public void Tick() => gateway.Tick();

    /// <summary>Handles a zone command. What the handler returns is the reply's data; a <see cref="Refusal"/> is an error reply.</summary>
    public void Handle(string cmd, Func<Request, ParamObject?> handler) => commands[cmd] = handler;

    public ServerUser? FindUser(string name) => users.GetValueOrDefault(name);

    public ServerUser? FindUser(int accountId) => Users.FirstOrDefault(user => user.AccountId == accountId);

    public ServerRoom? FindRoom(int id) => rooms.GetValueOrDefault(id);

    public ServerUser AddBot(int accountId, string name)
    {
        var bot = users[name] = new ServerUser(++lastUserId, accountId, name, isBot: true);
        LoggingIn?.Invoke(bot);
        return bot;
    }

    /// <param name="logic">Given for a game room.</param>
    public ServerRoom CreateRoom(string name, string groupId, int maxUsers, IRoomLogic? logic = null, ParamObject? variables = null)
    {
        var room = new ServerRoom(this, ++lastRoomId, name, groupId, maxUsers, logic);
        room.Variables.Merge(variables ?? []);
        rooms[room.Id] = room;
        room.SendToOnlookers(Op.RoomAdd, new() { ["room"] = room.Describe() });
        return room;
    }

    public void RemoveRoom(ServerRoom room)
    {
        room.Users.ToList().ForEach(room.Remove);
        rooms.Remove(room.Id);
        room.SendToOnlookers(Op.RoomRemove, new() { ["roomId"] = room.Id });
    }

    /// <summary>Sends the user a group's rooms and keeps them current.</summary>
    public void Subscribe(ServerUser user, string groupId)
    {
        user.Groups.Add(groupId);
        user.SendFrame(Op.Rooms, new() { ["rooms"] = DescribeGroup(groupId) });
    }

    public void Unsubscribe(ServerUser user, string groupId)
    {
        if (groupId != DefaultGroup && user.Groups.Remove(groupId))
        {
            user.SendFrame(Op.GroupDrop, new() { ["group"] = groupId });
        }
    }

    public IEnumerable<ServerUser> SubscribersOf(string groupId) => Users.Where(user => user.Groups.Contains(groupId));

    /// <summary>Invites a user to the sender's table.</summary>
    public void Invite(ServerUser sender, ServerUser recipient, ParamObject parameters)
    {
        Inviting?.Invoke(sender, recipient, parameters);
        recipient.SendFrame(Op.Invite, new() { ["from"] = sender.Name, ["params"] = parameters });
    }

    internal void OnMoved(ServerUser user)
    {
        if (user is { IsOnline: false, Room: null })
        {
            users.Remove(user.Name);
        }

        Buddies.AnnounceChanged(user.Name);
        Moved?.Invoke(user);
    }

    private static string TextOf(ParamObject frame) =>
        frame.Require<string>("text") is { Length: > 0 and <= MaxTextLength } text ? text : throw new Refusal(ErrorCode.BadRequest);

    private static ParamObject? RelayedOf(ParamObject frame) => frame.GetObject("params") switch
    {
        { } relayed when FrameCodec.Encode(relayed).Length > MaxRelayedBytes => throw new Refusal(ErrorCode.BadRequest),
        var relayed => relayed,
    };

    private ParamObject[] DescribeGroup(string groupId) => [.. Rooms.Where(room => room.GroupId == groupId).Select(room => room.Describe())];

    private void Receive(Session session, string op, ParamObject frame)
    {
        try
        {
            if (op == Op.Ping)
            {
                session.Frames.Send(Op.Ping);
            }
            else if (op == Op.Login)
            {
                Login(session, frame);
            }
            else if (session.User is { } user)
            {
                Dispatch(user, op, frame);
            }
        }
        catch (Refusal refusal) when (op is Op.Login or Op.Join)
        {
            Refusals++;
            session.Frames.Send(op == Op.Login ? Op.LoginError : Op.JoinError, new() { ["code"] = (int)refusal.Code, ["message"] = refusal.Message });
        }
        catch (Refusal)
        {
            Refusals++; // the other frames have no error reply
        }
        catch (Exception fault) when (fault is not ProtocolException)
        {
            onFault(fault);
        }
    }

    private void Dispatch(ServerUser user, string op, ParamObject frame)
    {
        var room = FindRoom(frame.GetInt("roomId"));
        bool isInRoom = room is not null && room == user.Room;
        switch (op)
        {
            case Op.Logout:
                user.SendFrame(Op.Logout);
                Detach(user.Session!);
                break;
            case Op.Extension:
                Execute(new Request(user, frame.Require<string>("cmd"), frame.GetObject("params") ?? []), frame.ContainsKey("roomId"), isInRoom);
                break;
            case Op.Join:
                // A table is only entered through a command, which checks the player's chips.
                Refusal.Unless(room is { IsGame: false } && user.Groups.Contains(room.GroupId), ErrorCode.UnknownRoom);
                room.Add(user);
                break;
            case Op.Leave when isInRoom && room!.Logic is { } logic:
                logic.OnLeaveRequest(user);
                break;
            case Op.Leave when isInRoom:
                room!.Remove(user);
                break;
            case Op.PublicMessage when isInRoom:
                room!.Say(user, TextOf(frame), RelayedOf(frame));
                Spoke?.Invoke(user, TextOf(frame));
                break;
            case Op.Buddies:
                Buddies.SendList(user);
                break;
            case Op.BuddyMessage:
                Buddies.SendMessage(user, frame.Require<string>("buddyName"), TextOf(frame), RelayedOf(frame));
                break;
            case Op.Invite when isInRoom && room!.IsGame && FindUser(frame.Require<string>("to")) is { } recipient:
                Invite(user, recipient, RelayedOf(frame) ?? []);
                break;
        }
    }

    private void Execute(Request request, bool isForRoom, bool isInRoom)
    {
        try
        {
            if (isForRoom)
            {
                Refusal.Unless(isInRoom && request.User.Room!.IsGame, ErrorCode.UnknownRoom);
                request.User.Room.Logic!.OnRequest(request);
            }
            else
            {
                Refusal.Unless(commands.TryGetValue(request.Cmd, out var handler), ErrorCode.BadRequest);
                request.User.Send(request.Cmd, handler(request));
            }
        }
        catch (Exception error) when (error is Refusal or ProtocolException)
        {
            Refusals++;
            var refusal = error as Refusal ?? new Refusal(ErrorCode.BadRequest);
            request.User.Refuse(request.Cmd, refusal);
            Refused?.Invoke(request.User, refusal);
        }
    }

    private void Login(Session session, ParamObject frame)
    {
        Refusal.Unless(session.User is null && frame.GetString("zone") == ZoneName, ErrorCode.BadLogin);
        var (name, parameters) = (frame.Require<string>("name"), frame.GetObject("params") ?? []);
        int accountId = Authenticate(name, parameters);
        if (FindUser(name)?.Session is { } earlier)
        {
            gateway.End(earlier, "logged in elsewhere");
        }

        var user = FindUser(name) ?? (users[name] = new ServerUser(++lastUserId, accountId, name, isBot: false));
        user.LoginParameters = parameters;
        LoggingIn?.Invoke(user);
        (user.Session, session.User) = (session, user);
        user.Groups.Add(DefaultGroup);
        user.SendFrame(Op.Login, new()
        {
            ["user"] = user.Describe(user),
            ["rooms"] = DescribeGroup(DefaultGroup),
            ["data"] = new ParamObject { ["err_code"] = 0, ["userId"] = accountId, ["is_last_joined_room"] = user.IsAway },
        });
        Buddies.AnnounceChanged(name);
    }

    /// <summary>Parts a session from its user, who stays in the zone for as long as a table holds his seat.</summary>
    private void Detach(Session session)
    {
        if (session.User is not { } user)
        {
            return;
        }

        (session.User, user.Session, user.HasBuddyList) = (null, null, false);
        user.Groups.Clear();
        user.IsAway = user.Room is { IsGame: true };
        if (user is { IsAway: false, Room: { } room })
        {
            room.Remove(user);
        }
        else
        {
            OnMoved(user);
        }
    }
}
