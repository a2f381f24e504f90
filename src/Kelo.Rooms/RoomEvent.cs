namespace Kelo.Rooms;

/// <summary>What <see cref="RoomClient.ProcessEvents"/> delivers. The client's state already reflects the event.</summary>
public abstract record RoomEvent;

public sealed record ConnectionResult(bool Success) : RoomEvent;

/// <param name="IsUnreadable">The server sent a frame that breaks the protocol, so the session cannot go on.</param>
public sealed record ConnectionLost(string Reason, bool IsUnreadable = false) : RoomEvent
{
    public const string Manual = "manual";

    public bool IsManual => Reason == Manual;
}

/// <summary>The socket broke and the client is trying to get the session back.</summary>
public sealed record ConnectionRetry : RoomEvent;

public sealed record ConnectionResume : RoomEvent;

public sealed record PingPong : RoomEvent;

public sealed record LoggedIn(ParamObject Data) : RoomEvent;

public sealed record LoginError(int ErrorCode, string ErrorMessage) : RoomEvent;

public sealed record LoggedOut : RoomEvent;

public sealed record RoomAdded(Room Room) : RoomEvent;

public sealed record RoomRemoved(Room Room) : RoomEvent;

public sealed record UserCountChanged(Room Room) : RoomEvent;

public sealed record RoomJoined(Room Room) : RoomEvent;

public sealed record RoomJoinError(string ErrorMessage) : RoomEvent;

public sealed record UserEnteredRoom(User User, Room Room) : RoomEvent;

/// <summary>Also raised for the own user.</summary>
public sealed record UserExitedRoom(User User, Room Room) : RoomEvent;

public sealed record RoomVariablesUpdated(Room Room, IReadOnlyList<string> ChangedVars) : RoomEvent;

public sealed record UserVariablesUpdated(User User, IReadOnlyList<string> ChangedVars) : RoomEvent;

/// <summary>A reply or a push from the server's own logic, in the common envelope.</summary>
public sealed record ExtensionResponse(string Cmd, ParamObject Params) : RoomEvent
{
    public int ErrorCode => Params.GetInt("err_code");

    public string ErrorMessage => Params.GetString("err_msg") ?? "";

    /// <summary>The payload; empty when the message has none.</summary>
    public ParamObject Data => Params.GetObject("data") ?? [];
}

/// <summary>Also raised for the own messages, when the server echoes them.</summary>
public sealed record PublicMessage(Room Room, User Sender, string Message, ParamObject? Data) : RoomEvent;

public sealed record BuddyListInitialized : RoomEvent;

public sealed record BuddyAdded(Buddy Buddy) : RoomEvent;

public sealed record BuddyRemoved(Buddy Buddy) : RoomEvent;

public sealed record BuddyOnlineStateChanged(Buddy Buddy) : RoomEvent;

public sealed record BuddyVariablesUpdated(Buddy Buddy) : RoomEvent;

/// <param name="Buddy">The sender; null for the echo of an own message.</param>
public sealed record BuddyMessageReceived(Buddy? Buddy, string Message, ParamObject? Data) : RoomEvent
{
    public bool IsItMe => Buddy is null;
}

public sealed record InvitationReceived(string Inviter, ParamObject Params) : RoomEvent;
