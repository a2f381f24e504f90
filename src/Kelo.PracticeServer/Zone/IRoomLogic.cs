namespace Kelo.PracticeServer.Zone;

/// <summary>What makes a room a table. Only the logic takes users out of its room.</summary>
public interface IRoomLogic
{
    /// <summary>Throw a <see cref="Refusal"/> for an error reply; nothing else is answered by itself.</summary>
    void OnRequest(Request request);

    /// <summary>The user has sent the protocol's own leave request.</summary>
    void OnLeaveRequest(ServerUser user);
}
