using Kelo.Rooms.Wire;

namespace Kelo.PracticeServer.Zone;

/// <summary>Someone in the zone: a client, a bot, or a player who has lost his connection while a table holds his seat.</summary>
public sealed class ServerUser
{
    private readonly ParamObject shared = [];

    internal ServerUser(int id, int accountId, string name, bool isBot) => (Id, AccountId, Name, IsBot) = (id, accountId, name, isBot);

    public int Id { get; }

    public int AccountId { get; }

    /// <summary>The account name.</summary>
    public string Name { get; }

    public bool IsBot { get; }

    public bool IsOnline => IsBot || Session is not null;

    /// <summary>The one room that he is in.</summary>
    public ServerRoom? Room { get; internal set; }

    /// <summary>His seat in a game room, from 1.</summary>
    public int PlayerId { get; internal set; }

    /// <summary>Whether he is seated but his client has not yet come back to the table.</summary>
    public bool IsAway { get; internal set; }

    /// <summary>All his variables, the private ones included. Change them through <see cref="Set"/> and <see cref="SetPrivate"/>.</summary>
    public ParamObject Variables { get; } = [];

    /// <summary>What his latest login sent besides his name, such as the key that let him in.</summary>
    public ParamObject LoginParameters { get; internal set; } = [];

    internal Session? Session { get; set; }

    internal HashSet<string> Groups { get; } = [];

    internal bool HasBuddyList { get; set; }

    /// <summary>Sets variables that everyone in his room sees.</summary>
    public void Set(ParamObject variables)
    {
        shared.Merge(variables);
        SetPrivate(variables);
        Room?.SendFrame(Op.UserVariables, new() { ["userId"] = Id, ["vars"] = variables }, except: this);
    }

    /// <summary>Sets variables that only he sees.</summary>
    public void SetPrivate(ParamObject variables)
    {
        Variables.Merge(variables);
        SendFrame(Op.UserVariables, new() { ["userId"] = Id, ["vars"] = variables });
    }

    /// <summary>Sends a successful extension response.</summary>
    public void Send(string cmd, ParamObject? data = null) => SendFrame(Op.Extension, Envelope(cmd, data));

    public void Refuse(string cmd, Refusal refusal) => SendFrame(Op.Extension, Envelope(cmd, refusal.Details, (int)refusal.Code, refusal.Message));

    internal static ParamObject Envelope(string cmd, ParamObject? data, int code = 0, string message = "") => new()
    {
        ["cmd"] = cmd,
        ["params"] = new ParamObject { ["err_code"] = code, ["err_msg"] = message, ["data"] = data ?? [] },
    };

    internal void SendFrame(string op, ParamObject? fields = null) => Session?.Frames.Send(op, fields);

    internal ParamObject Describe(ServerUser? viewer) =>
        new() { ["id"] = Id, ["name"] = Name, ["playerId"] = PlayerId, ["vars"] = viewer == this ? Variables : shared };
}
