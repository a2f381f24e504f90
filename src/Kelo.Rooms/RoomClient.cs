using Kelo.Rooms.Wire;

namespace Kelo.Rooms;

/// <summary>
/// The room server's client. Nothing changes and no listener runs except inside <see cref="ProcessEvents"/>,
/// so it is used from one thread and needs no locks. Requests made without a connection are dropped.
/// </summary>
public sealed class RoomClient
{
    private readonly Connector connector;
    private readonly TimeProvider clock;
    private readonly Action<string> log;
    private readonly Action<Exception> onFault;
    private readonly Listeners listeners;
    private readonly ZoneMirror zone;
    private readonly Action<string, ParamObject> apply;
    private readonly Queue<RoomEvent> events = [];
    private ClientSession? session;
    private TimeSpan? pingInterval;
    private long lastPing;
    private bool isPumping;
    private bool isHandingOver;

    /// <param name="onFault">Told of an exception that ended a listener, or a link.</param>
    public RoomClient(Connector connector, TimeProvider clock, Action<string> log, Action<Exception> onFault)
    {
        (this.connector, this.clock, this.log, this.onFault) = (connector, clock, log, onFault);
        listeners = new Listeners(onFault);
        zone = new ZoneMirror(events.Enqueue);
        apply = zone.Apply;
    }

    /// <summary>Stays true while the client is trying to resume.</summary>
    public bool IsConnected => session is { IsConnected: true };

    /// <summary>The own user; null outside the zone.</summary>
    public User? MySelf => zone.MySelf;

    /// <summary>The latest of the rooms that the own user is in.</summary>
    public Room? LastJoinedRoom => zone.LastJoinedRoom;

    /// <summary>The rooms of the subscribed groups, and those joined.</summary>
    public IReadOnlyList<Room> Rooms => zone.Rooms.Values;

    /// <summary>Null until <see cref="InitBuddyList"/> has been answered.</summary>
    public IReadOnlyList<Buddy>? Buddies => zone.Buddies;

    public Room? GetRoomById(int id) => zone.Rooms.GetValueOrDefault(id);

    /// <summary>Listens for one kind of event until the result is disposed or all listeners are removed.</summary>
    public IDisposable AddListener<T>(Action<T> listener)
        where T : RoomEvent => listeners.Add(listener);

    /// <summary>Also ends a pump under way, which leaves the events behind this one to the next set of listeners.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        isHandingOver = true;
    }

    /// <summary>Delivers what has arrived, in order. A call from inside a listener does nothing.</summary>
    public void ProcessEvents()
    {
        if (isPumping || session is null)
        {
            return;
        }

        if (pingInterval is { } interval && clock.GetElapsedTime(lastPing) >= interval)
        {
            SendPing();
        }

        (isPumping, isHandingOver) = (true, false);
        while (!isHandingOver && (events.Count > 0 || session.Poll(apply) || events.Count > 0))
        {
            if (events.TryDequeue(out var next))
            {
                listeners.Deliver(next);
            }
        }

        isPumping = false;
    }

    public void Connect(string host, int port)
    {
        Disconnect();
        session = new ClientSession(() => connector(host, port), () => zone.MySelf is not null, clock, events.Enqueue, log, onFault);
        session.Connect();
    }

    public void Disconnect() => session?.Close(ConnectionLost.Manual);

    /// <summary>Pings at an interval, which also keeps an idle session open; each reply is a <see cref="PingPong"/>.</summary>
    public void EnableLagMonitor(int seconds) => (pingInterval, lastPing) = (TimeSpan.FromSeconds(seconds), clock.GetTimestamp());

    public void SendPing()
    {
        lastPing = clock.GetTimestamp();
        session?.Send(Op.Ping);
    }

    public void Login(string userName, string password, string zoneName, ParamObject parameters) =>
        session?.Send(Op.Login, new() { ["name"] = userName, ["password"] = password, ["zone"] = zoneName, ["params"] = parameters });

    public void Logout() => session?.Send(Op.Logout);

    public void JoinRoom(Room room) => session?.Send(Op.Join, new() { ["roomId"] = room.Id });

    /// <summary>Asks to leave the room joined last.</summary>
    public void LeaveRoom() => SendInRoom(Op.Leave, []);

    /// <summary>An extension request to the zone.</summary>
    public void SendToZone(string cmd, ParamObject? parameters = null) =>
        session?.Send(Op.Extension, new() { ["cmd"] = cmd, ["params"] = parameters ?? [] });

    /// <summary>An extension request to the room joined last.</summary>
    public void SendToRoom(string cmd, ParamObject? parameters = null) =>
        SendInRoom(Op.Extension, new() { ["cmd"] = cmd, ["params"] = parameters ?? [] });

    /// <summary>Speaks in the room joined last. An empty text is not sent.</summary>
    public void SendPublicMessage(string text, ParamObject? parameters = null)
    {
        if (text.Length > 0)
        {
            SendInRoom(Op.PublicMessage, new() { ["text"] = text, ["params"] = parameters });
        }
    }

    public void InitBuddyList() => session?.Send(Op.Buddies);

    public void SendBuddyMessage(Buddy buddy, string text, ParamObject? parameters = null) =>
        session?.Send(Op.BuddyMessage, new() { ["buddyName"] = buddy.Name, ["text"] = text, ["params"] = parameters });

    /// <summary>Invites an account to play in the room joined last.</summary>
    public void SendInvitation(string accountName, int expirySeconds, ParamObject parameters) =>
        SendInRoom(Op.Invite, new() { ["to"] = accountName, ["expiry"] = expirySeconds, ["params"] = parameters });

    private void SendInRoom(string op, ParamObject fields)
    {
        if (LastJoinedRoom is { } room)
        {
            fields["roomId"] = room.Id;
            session?.Send(op, fields);
        }
    }
}
