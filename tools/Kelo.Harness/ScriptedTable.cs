using Kelo.PracticeServer.Zone;

namespace Kelo.Harness;

/// <summary>A table room without a dealer: a test sets its variables and sends its messages by hand.</summary>
public sealed class ScriptedTable : IRoomLogic
{
    public const long Money = 100_000;

    private readonly Play play;

    internal ScriptedTable(Play play, string gameId, int seats, int others)
    {
        this.play = play;
        Room = play.World.Zone.CreateRoom("scripted", gameId, seats, this, new()
        {
            ["moneyReq"] = 1000,
            ["listBetMoney"] = new[] { 100, 200, 500, 1000, 2500, 5000, 10_000, 20_000 },
            ["owner"] = play.Me.AccountId,
        });
        for (int playerId = 2; playerId <= others + 1; playerId++)
        {
            Room.Add(play.World.Bots.Hire(1000), playerId);
        }

        for (int playerId = 1; playerId <= others + 1; playerId++)
        {
            SetInfo(playerId, new() { ["moneyIngame"] = Money });
        }
    }

    public ServerRoom Room { get; }

    public ServerUser this[int playerId] => playerId == 1 ? play.Me : Room.Users.First(user => user.PlayerId == playerId);

    /// <summary>Changes keys of a player's "playerInfo".</summary>
    public void SetInfo(int playerId, ParamObject keys) =>
        this[playerId].Set(new() { ["playerInfo"] = new ParamObject().Merge(this[playerId].Variables.GetObject("playerInfo") ?? []).Merge(keys) });

    /// <summary>Sends a message to the table, then lets it arrive and the client's requests come back.</summary>
    public Play Send(string cmd, ParamObject? data = null)
    {
        Room.Broadcast(cmd, data);
        return play.Frames(2);
    }

    /// <summary>A banker table's change of state.</summary>
    public Play ChangeState(int state, int seconds = 0)
    {
        Room.Set(new() { ["gameState"] = state });
        return Send("changeState", new() { ["gameState"] = state, ["countDownInSeconds"] = seconds });
    }

    void IRoomLogic.OnRequest(Request request)
    {
        // The test reads requests from Play.Sent and answers them itself.
    }

    void IRoomLogic.OnLeaveRequest(ServerUser user) => Room.Remove(user);
}
