/*
 * Creates the room and keeps its latest 50 lines, oldest first, fed by the zone's Spoke event and
 * by Say for bots.
 */
namespace Kelo.PracticeServer.Lobby;

/// <summary>The lobby's public room and what was last said in it.</summary>
public sealed class ChatRoom
{
    private const int HistoryLength = 50;

    private readonly Queue<ParamObject> history = [];

    internal ChatRoom(RoomServer zone)
    {
        Room = zone.CreateRoom("chat_default", RoomServer.DefaultGroup, maxUsers: 1000);
        zone.Spoke += Remember;
    }

    public ServerRoom Room { get; }

    internal ParamObject[] History => [.. history];

    /// <summary>Has a bot come in and speak.</summary>
    public void Say(ServerUser bot, string text)
    {
        // The bot has to be in the room first, since Remember drops a line whose speaker is
        // elsewhere.
        Room.Add(bot);
        Room.Say(bot, text);
        Remember(bot, text);
    }

    private void Remember(ServerUser user, string text)
    {
        // Spoke belongs to the zone, not to this room, so lines spoken in other rooms are left out
        // here.
        if (user.Room != Room)
        {
            return;
        }

        history.Enqueue(new() { ["userId"] = user.AccountId, ["fullName"] = user.Variables["fullName"], ["message"] = text });
        if (history.Count > HistoryLength)
        {
            history.Dequeue();
        }
    }
}
