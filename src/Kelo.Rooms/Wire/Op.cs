/*
 * Names the kinds of frame that the two ends of a session exchange: FrameSequence writes the
 * string it is given under "op", and ZoneMirror.Apply chooses its case by it. As constants they
 * can stand as case labels. The values themselves go over the wire, so changing one cuts off a
 * peer that still uses the old string.
 */
namespace Kelo.Rooms.Wire;

/// <summary>The values of a frame's "op". docs/protocol.md gives each one's keys.</summary>
public static class Op
{
    public const string Hello = "hello";
    public const string Welcome = "welcome";
    public const string Resume = "resume";
    public const string Resumed = "resumed";
    /// <summary>
    /// FrameSequence sends this after each 32nd frame it has counted, with the total so far under
    /// "received"; the frame itself is not counted.
    /// </summary>
    public const string Ack = "ack";
    public const string Bye = "bye";
    public const string Ping = "ping";
    public const string Login = "login";
    public const string LoginError = "loginError";
    public const string Logout = "logout";
    public const string Rooms = "rooms";
    public const string RoomAdd = "roomAdd";
    public const string RoomRemove = "roomRemove";
    public const string RoomCount = "roomCount";
    public const string GroupDrop = "groupDrop";
    public const string Join = "join";
    public const string JoinError = "joinError";
    public const string Leave = "leave";
    public const string UserEnter = "userEnter";
    public const string UserExit = "userExit";
    public const string RoomVariables = "roomVars";
    public const string UserVariables = "userVars";
    public const string Extension = "ext";
    public const string PublicMessage = "public";
    public const string Buddies = "buddies";
    public const string BuddyAdd = "buddyAdd";
    public const string BuddyRemove = "buddyRemove";
    public const string BuddyUpdate = "buddyUpdate";
    public const string BuddyMessage = "buddyMessage";
    public const string Invite = "invite";
}
